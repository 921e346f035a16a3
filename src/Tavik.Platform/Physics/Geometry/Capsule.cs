/*
 * Describes a capsule and measures its gap to another by treating both as segments with a
 * thickness. The distance between the nearest points of the segments, less both radii, is the gap.
 */
namespace Tavik.Platform.Physics.Geometry;

/// <summary>Everything within a radius of a line segment; a ball when the two ends meet.</summary>
internal readonly record struct Capsule(Vector3 A, Vector3 B, float Radius)
{
    public bool IsBall => A == B;

    public Vector3 Center => (A + B) * 0.5f;

    public Bounds Bounds => new Bounds(Vector3.Min(A, B), Vector3.Max(A, B)).Padded(Radius);

    public static Capsule Ball(Vector3 center, float radius) => new(center, center, radius);

    public Capsule Moved(Vector3 offset) => new(A + offset, B + offset, Radius);

    public Gap GapTo(in Capsule probe)
    {
        var (own, other) = Segments.NearestPair(A, B, probe.A, probe.B);
        var normal = (other - own).Normalized;
        // Segments that meet give no direction, yet the solver needs one, so the overlap of both
        // radii is resolved upwards.
        if (normal == Vector3.Zero)
            normal = Vector3.Up;
        return new(Vector3.Distance(own, other) - Radius - probe.Radius, own + normal * Radius, normal, false);
    }
}
