namespace Tavik.Platform.Physics.Geometry;

/// <summary>One face of a mesh, solid only from its front.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>Zero for a triangle without area.</summary>
    public Vector3 Normal => (Vector3.Cross(B - A, C - A) * 1e6f).Normalized;

    public Bounds Bounds => new(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

    /// <summary>Where a ray enters the front, in lengths of <paramref name="direction"/>.</summary>
    public bool IsHitBy(Vector3 origin, Vector3 direction, out float distance)
    {
        var normal = Normal;
        var approach = -Vector3.Dot(direction, normal);
        distance = Vector3.Dot(origin - A, normal) / approach;
        if (approach <= 0f || distance < 0f)
            return false;

        // The edges are widened by the rounding error of the point, or a ray could slip between two neighbours.
        var travel = direction * distance;
        var slack = 1e-6f + 5e-7f * (origin.Length() + travel.Length() + Vector3.Distance(origin, A));
        return Covers(origin + travel, normal, slack);
    }

    /// <summary>Infinitely far for a capsule that lies behind the face.</summary>
    public Gap GapTo(in Capsule probe)
    {
        var normal = Normal;
        var (low, high) = Vector3.Dot(probe.B - probe.A, normal) >= 0f ? (probe.A, probe.B) : (probe.B, probe.A);
        var (lowHeight, highHeight) = (Vector3.Dot(low - A, normal), Vector3.Dot(high - A, normal));
        if (highHeight < 0f)
            return new(float.PositiveInfinity, A, normal, false);

        var foot = lowHeight >= 0f ? low : Vector3.Lerp(low, high, lowHeight / (lowHeight - highHeight));
        if (Covers(foot, normal, 0f))
            return new(lowHeight - probe.Radius, low - normal * lowHeight, normal, true);

        var nearest = Nearer(
            Segments.NearestPair(A, B, low, high),
            Nearer(Segments.NearestPair(B, C, low, high), Segments.NearestPair(C, A, low, high))
        );
        var apart = nearest.Probe - nearest.Own;
        var away = apart.Normalized;
        return new(apart.Length() - probe.Radius, nearest.Own, away == Vector3.Zero ? normal : away, false);
    }

    private static (Vector3 Own, Vector3 Probe) Nearer(
        (Vector3 Own, Vector3 Probe) a,
        (Vector3 Own, Vector3 Probe) b
    ) => Vector3.DistanceSquared(a.Own, a.Probe) <= Vector3.DistanceSquared(b.Own, b.Probe) ? a : b;

    private bool Covers(Vector3 point, Vector3 normal, float slack)
    {
        return Inside(A, B) && Inside(B, C) && Inside(C, A);

        bool Inside(Vector3 from, Vector3 to) =>
            Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= -slack * Vector3.Distance(from, to);
    }
}
