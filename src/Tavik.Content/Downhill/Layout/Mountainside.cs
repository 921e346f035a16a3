using Tavik.Content.Town.Layout;

namespace Tavik.Content.Downhill;

/// <summary>The land that the trail is cut into. It rises to the east, and falls west and north into the valley.</summary>
internal static class Mountainside
{
    public const float ValleyFloor = 18f;

    /// <summary>The land that is modelled closely and can be ridden on.</summary>
    public static readonly Rect Area = new(-384f, -768f, 768f, 1536f);

    private const float RavineDepth = 14f;
    private const float RavineReach = 70f;
    private const float VistaReach = 210f;

    private static readonly Vector3[] Anchors =
    [
        .. Polyline.Steps(Trail.First, Trail.Last, 20f).Select(along => Trail.At(along).AtHeight(Trail.BedAt(along))),
    ];

    public static float HeightAt(Vector2 point)
    {
        var (along, offset) = Trail.Nearest(point);
        return HeightAt(point, along, offset);
    }

    /// <summary>For a caller that knows where the point lies from the trail.</summary>
    public static float HeightAt(Vector2 point, float along, float offset)
    {
        var wildness = (MathF.Abs(offset) - Trail.HalfWidthAt(along) - 2f) / 13f;
        var height = Trail.SurfaceAt(along, offset);
        if (wildness > 0f)
            height = Scalar.SmoothLerp(height, NaturalHeight(point), wildness);
        return height - RavineDepth * RavineAt(point);
    }

    public static Vector3 OnGround(Vector2 point) => point.AtHeight(HeightAt(point));

    public static Vector3 Beside(float along, float offset) => OnGround(Trail.At(along, offset));

    public static Vector3 NormalAt(Vector2 point, float reach)
    {
        var (east, north) = (new Vector2(reach, 0f), new Vector2(0f, reach));
        return new Vector3(
            HeightAt(point - east) - HeightAt(point + east),
            2f * reach,
            HeightAt(point - north) - HeightAt(point + north)
        ).Normalized;
    }

    /// <summary>From 0 outside to 1 at the bottom of a ravine. Sheer where the trail crosses, they open out on both sides.</summary>
    public static float RavineAt(Vector2 point)
    {
        const float half = TrailPlan.GapLength / 2f;
        foreach (var gap in TrailPlan.Gaps)
        {
            var (away, forward) = (point - Trail.At(gap + half), Vector2.FromYaw(Trail.YawAt(gap)));
            if (away.Length() > RavineReach + 20f)
                continue;
            var (across, aside) = (Vector2.Dot(away, forward), MathF.Abs(Vector2.Dot(away, forward.ToTheRight)));
            var flare = 8f * Scalar.Smooth((aside - TrailModel.Reach) / 20f);
            return Scalar.Clamp01((half + flare - MathF.Abs(across)) / (1f + flare))
                * Scalar.Smooth(2f - 2f * aside / RavineReach);
        }
        return 0f;
    }

    /// <summary>From 0 to 1: how far the land is felled and grassy, at the start, at the finish and below a vista.</summary>
    public static float OpennessAt(Vector2 point)
    {
        var openness = MathF.Max(Around(Trail.At(0f), 30f), Around(Trail.At(TrailPlan.Length + 2f), 32f));
        foreach (var vista in TrailPlan.Vistas)
        {
            var away = point - Trail.At(vista);
            away += Ragged(point) * Scalar.Clamp01(away.Length() / VistaReach);
            var fan = -away.X * 0.9f + 16f - MathF.Abs(away.Y + away.X * 0.45f);
            openness = MathF.Max(
                openness,
                Scalar.Clamp01(MathF.Min(MathF.Min(fan, 4f - away.X), VistaReach + away.X) / 8f)
            );
        }
        return MathF.Max(
            openness,
            Scalar.InverseLerp(7f, 2f, NaturalHeight(point) - ValleyFloor)
                * Scalar.InverseLerp(-90f, -130f, point.X + 0.4f * Ragged(point).X)
        );

        float Around(Vector2 centre, float radius) => Scalar.Clamp01((radius - Vector2.Distance(point, centre)) / 8f);
    }

    public static bool IsPlantation(Vector2 point)
    {
        var away = point - Trail.At(TrailPlan.PalmsFrom);
        return away.Y > 0.25f * MathF.Abs(away.X) + Ragged(point).Y * Scalar.Clamp01(MathF.Abs(away.X) / 150f);
    }

    /// <summary>A smooth random shift, which keeps the edge of a wood from running straight.</summary>
    private static Vector2 Ragged(Vector2 point) =>
        150f
        * new Vector2(
            Noise.Smooth(point.X / 80f, point.Y / 80f, 69) - 0.5f,
            Noise.Smooth(point.X / 80f, point.Y / 80f, 70) - 0.5f
        );

    /// <summary>Every stretch of the trail tilts the land around it, and the nearest has the most say.</summary>
    private static float NaturalHeight(Vector2 point)
    {
        var (sum, weights) = (Vector3.Zero, 0f);
        foreach (var anchor in Anchors)
        {
            var spread = 1f / (Vector2.DistanceSquared(point, anchor.XZ) / 400f + 1f);
            var weight = spread * spread * spread;
            (sum, weights) = (sum + anchor * weight, weights + weight);
        }

        var level = sum / weights;
        var (east, north) = (point.X - level.X, point.Y - level.Z);
        var flank = east < 0f ? 0.44f * east : 130f * MathF.Tanh(east / 330f);
        var remoteness = MathF.Abs(east) + MathF.Abs(north);
        var spurs =
            (Noise.Layered(point.X / 110f, point.Y / 70f, 3, seed: 61) - 0.5f) * MathF.Min(44f, 3f + 0.3f * remoteness);
        var aboveFloor =
            level.Y + flank - 60f * MathF.Tanh(north / 200f) - 0.1f * MathF.Abs(north) + spurs - ValleyFloor;

        // The slope eases out onto the valley's floor.
        const float ease = 10f;
        return ValleyFloor
            + (aboveFloor > ease ? aboveFloor : MathF.Pow(MathF.Max(0f, aboveFloor + ease), 2f) / (4f * ease));
    }
}
