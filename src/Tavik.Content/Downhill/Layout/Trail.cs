using Tavik.Content.Town.Layout;
using Tavik.Game.Races.Downhill;
using static Tavik.Content.Downhill.TrailPlan;

namespace Tavik.Content.Downhill;

/// <summary>
/// The <see cref="TrailPlan"/> worked out, a station a metre, with the world's origin in its middle. "Along" is metres
/// from the start line and "offset" metres to the right.
/// </summary>
internal static class Trail
{
    public const float First = -Paddock;
    public const float Last = Length + RunOut;

    /// <summary>How far a berm reaches beyond the trail's width.</summary>
    public const float Shoulder = 1.4f;

    /// <summary>Bends of this radius and tighter are fully banked.</summary>
    private const float BankedRadius = 25f;

    private const float RollerLength = 12f;
    private const float RollerHeight = 0.55f;

    private static readonly float[] Turns = Eased(along => SectionAt(along).Turn / SectionAt(along).Length, 6);
    private static readonly float[] Headings = RunningSum(Turns);
    private static readonly float[] Descents = RunningSum(Eased(FallAt, 4));
    private static readonly Vector2[] Stations = LayOut();

    private static int StationCount => (int)(Last - First) + 1;

    public static Vector2 At(float along, float offset = 0f)
    {
        var (index, share) = StationAt(along);
        return Vector2.Lerp(Stations[index], Stations[index + 1], share) + Vector2.FromYaw(YawAt(along) + 90f) * offset;
    }

    public static float YawAt(float along) => Read(Headings, along);

    /// <summary>From -1, a full bend to the left, to 1.</summary>
    public static float BendAt(float along) =>
        Scalar.Clamp(Read(Turns, along) * Scalar.DegToRad * BankedRadius, -1f, 1f);

    /// <summary>It opens out for the grid and for the finish.</summary>
    public static float HalfWidthAt(float along) =>
        Scalar.SmoothLerp(6f, 3.7f, MathF.Min(along - 6f, Length - 12f - along) / 34f);

    /// <summary>The height of the earth in the middle, as if there were no ravines.</summary>
    public static float BedAt(float along)
    {
        var height = StartHeight - Read(Descents, along);
        foreach (var gap in Gaps)
            height -= GapDrop * Scalar.InverseLerp(gap, gap + GapLength, along);
        foreach (var (from, to) in Rollers)
            height +=
                RollerHeight
                * MathF.Pow(MathF.Sin(MathF.PI * (Scalar.Clamp(along, from, to) - from) / RollerLength), 2f);
        return height;
    }

    /// <summary>Slightly hollow on the straights, and rising into a berm on the outside of a bend.</summary>
    public static float SurfaceAt(float along, float offset)
    {
        var (bend, halfWidth) = (BendAt(along), HalfWidthAt(along));
        var outward = Scalar.Clamp(-Scalar.Sign(bend) * offset, -halfWidth, halfWidth + Shoulder);
        var berm = 0.15f * outward + 0.06f * MathF.Pow(MathF.Max(0f, outward - 1f), 2f);
        return BedAt(along) + MathF.Abs(bend) * berm + 0.3f * Scalar.Smooth((MathF.Abs(offset) - halfWidth) / 2f);
    }

    public static Vector3 PointAt(float along, float offset = 0f) =>
        At(along, offset).AtHeight(SurfaceAt(along, offset));

    /// <summary>Beyond its ends, the offset is the distance to them.</summary>
    public static (float Along, float Offset) Nearest(Vector2 point)
    {
        const int stride = 20;
        var rough = NearestStation(point, 0, StationCount - 1, stride);
        var index = NearestStation(point, Math.Max(0, rough - stride), Math.Min(StationCount - 1, rough + stride), 1);
        var forward = Vector2.FromYaw(Headings[index]);
        var along = Scalar.Clamp(First + index + Vector2.Dot(point - Stations[index], forward), First, Last);
        var away = point - At(along);
        return (along, away.Length() * Scalar.Sign(Vector2.Dot(away, forward.ToTheRight)));
    }

    /// <summary>Whether the place is in a gap, or within the margin of one.</summary>
    public static bool IsOverGap(float along, float margin = 0f) =>
        Gaps.Any(gap => along > gap - margin && along < gap + GapLength + margin);

    /// <summary>The line that the race measures: over the ramps, and straight on through the air.</summary>
    public static DownhillTrack MakeTrack() =>
        new(
            [
                .. Polyline
                    .Steps(0f, Length, DownhillTrack.Spacing)
                    .Select(along => PointAt(along) + Vector3.Up * TrailPlan.Ramps.Sum(ramp => ramp.HeightAt(along))),
            ],
            Array.ConvertAll(Gaps, gap => new Vector2(gap, gap + GapLength))
        );

    private static (float Length, float Turn, float Fall) SectionAt(float along)
    {
        foreach (var section in Sections)
        {
            if (along < section.Length)
                return section;
            along -= section.Length;
        }
        return Sections[^1];
    }

    private static float FallAt(float along)
    {
        // The run-in alone gives a bike that restarts on it the speed to clear the gap.
        foreach (var gap in Gaps)
        {
            if (along - gap is > -50f and < 34f and var past)
                return past switch
                {
                    < -11f => 0.27f,
                    < GapLength => 0f,
                    _ => 0.2f,
                };
        }
        return along switch
        {
            < 6f or (> Length - 14f and < Length + 12f) => 0f,
            > Length => -0.24f * Scalar.InverseLerp(Length, Length + 50f, along),
            _ => SectionAt(along).Fall,
        };
    }

    /// <summary>The values at all stations, each averaged with its neighbours so that nothing changes with a jolt.</summary>
    private static float[] Eased(Func<float, float> valueAt, int reach) =>
        [
            .. Enumerable
                .Range((int)First, StationCount)
                .Select(along =>
                    Enumerable.Range(along - reach, 2 * reach + 1).Select(near => valueAt(near)).Average()
                ),
        ];

    private static float[] RunningSum(float[] steps)
    {
        var sum = 0f;
        return Array.ConvertAll(steps, step => sum += step);
    }

    private static Vector2[] LayOut()
    {
        var pen = Vector2.Zero;
        var points = Array.ConvertAll(Headings, heading => pen += Vector2.FromYaw(heading));
        var centre = (points.Aggregate(Vector2.Min) + points.Aggregate(Vector2.Max)) / 2f;
        return Array.ConvertAll(points, point => point - centre);
    }

    private static (int Index, float Share) StationAt(float along)
    {
        var index = Math.Clamp((int)(along - First), 0, StationCount - 2);
        return (index, along - First - index);
    }

    private static float Read(float[] values, float along)
    {
        var (index, share) = StationAt(along);
        return Scalar.Lerp(values[index], values[index + 1], share);
    }

    private static int NearestStation(Vector2 point, int first, int last, int stride)
    {
        var (nearest, least) = (first, float.MaxValue);
        for (var i = first; i <= last; i += stride)
        {
            if (Vector2.DistanceSquared(Stations[i], point) is var square && square < least)
                (nearest, least) = (i, square);
        }
        return nearest;
    }
}
