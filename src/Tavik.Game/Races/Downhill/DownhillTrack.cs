namespace Tavik.Game.Races.Downhill;

/// <summary>The line that a long race follows, as evenly spaced points. Distances are metres from its start.</summary>
/// <param name="points">At least two, <see cref="Spacing"/> apart.</param>
/// <param name="gaps">The stretches without ground, each from x to y.</param>
public sealed class DownhillTrack(Vector3[] points, params Vector2[] gaps) : Component
{
    public const float Spacing = 2f;

    private const int SearchBack = 10;
    private const int SearchAhead = 40;
    private const float CurvatureSpan = 12f;

    public Vector3[] Points { get; } = points;

    public Vector2[] Gaps { get; } = gaps;

    public int Count => Points.Length;

    public float Length => Spacing * (Count - 1);

    /// <summary>The index of the point that is nearest on the plan.</summary>
    /// <param name="hint">
    /// The last answer, which confines the search to its surroundings: that is quick, and a rider who cuts across to a
    /// later stretch gains nothing. Negative searches the whole track.
    /// </param>
    public int Nearest(Vector3 position, int hint = -1)
    {
        var first = hint < 0 ? 0 : Math.Max(0, hint - SearchBack);
        var last = hint < 0 ? Count - 1 : Math.Min(Count - 1, hint + SearchAhead);
        var (nearest, least) = (first, float.PositiveInfinity);
        for (var i = first; i <= last; i++)
        {
            if (Vector2.DistanceSquared(Points[i].XZ, position.XZ) is var square && square < least)
                (nearest, least) = (i, square);
        }
        return nearest;
    }

    /// <summary>Distances beyond the ends stick to them.</summary>
    public Vector3 PointAt(float distance)
    {
        var index = Scalar.Clamp(distance / Spacing, 0f, Count - 1.001f);
        return Vector3.Mix(Points[(int)index], Points[(int)index + 1], index - (int)index);
    }

    /// <summary>Level, and of unit length. Beyond the ends the track runs on as it ended.</summary>
    public Vector3 ForwardAt(float distance)
    {
        distance = Scalar.Clamp(distance, 0f, Length);
        var run = (PointAt(distance + Spacing) - PointAt(distance - Spacing)).Flat;
        return run.LengthSquared() > 0.0001f ? run.Normalized : Vector3.Forward;
    }

    /// <summary>Radians a metre, to either side.</summary>
    public float CurvatureAt(float distance) =>
        Vector3.Angle(ForwardAt(distance - CurvatureSpan / 2f), ForwardAt(distance + CurvatureSpan / 2f))
        * Scalar.DegToRad
        / CurvatureSpan;

    /// <summary>Metres to where the next gap begins; negative when there is none ahead.</summary>
    public float DistToNextGap(float distance)
    {
        var nearest = -1f;
        foreach (var gap in Gaps)
        {
            var ahead = gap.X - distance;
            if (ahead > -Spacing && (nearest < 0f || ahead < nearest))
                nearest = ahead;
        }
        return nearest;
    }

    public bool InGap(float distance, float margin) => GapAround(distance, margin, margin) is not null;

    /// <summary>The first gap that the distance lies in, when gaps are taken to begin earlier and end later.</summary>
    public Vector2? GapAround(float distance, float before, float after)
    {
        foreach (var gap in Gaps)
        {
            if (distance > gap.X - before && distance < gap.Y + after)
                return gap;
        }
        return null;
    }
}
