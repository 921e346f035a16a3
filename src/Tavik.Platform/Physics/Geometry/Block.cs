/*
 * Measures rays and capsules against a turned box by taking them into the box's own space, where
 * it is axis-aligned about the origin. GapTo reduces the capsule to the point of its segment
 * nearest the box, takes that point's gap from LocalGap, and turns the result back into world
 * space. Rotation and translation keep lengths, so distances need no conversion.
 */
namespace Tavik.Platform.Physics.Geometry;

/// <summary>A solid box in any orientation.</summary>
internal readonly record struct Block(Vector3 Center, Quaternion Rotation, Vector3 Extents)
{
    private const int SearchSteps = 14;

    public Bounds Bounds => LocalBounds.Transformed(Matrix4x4.Place(Center, Rotation, Vector3.One));

    private Bounds LocalBounds => new(-Extents, Extents);

    /// <summary>A ray that starts inside misses.</summary>
    public bool IsHitBy(Ray ray, out float distance, out Vector3 normal)
    {
        var local = new Ray(ToLocal(ray.Origin), Rotation.Inverted * ray.Direction);
        var hit = LocalBounds.IsHitBy(local, out distance) && distance >= 0f;
        normal = hit ? Rotation * NearestFace(local.At(distance)).Normal : default;
        return hit;
    }

    public Gap GapTo(in Capsule probe)
    {
        var (from, to) = (ToLocal(probe.A), ToLocal(probe.B));
        // The radius plays no part in the search, since it shortens the distance from every point
        // of the segment equally.
        var gap = LocalGap(probe.IsBall ? from : NearestOnSegment(from, to));
        return new(gap.Distance - probe.Radius, Center + Rotation * gap.Point, Rotation * gap.Normal, gap.OnFace);
    }

    private Vector3 ToLocal(Vector3 point) => Rotation.Inverted * (point - Center);

    // The signed distance to a box is convex along a line, so its slope tells which half holds the least.
    private Vector3 NearestOnSegment(Vector3 from, Vector3 to)
    {
        var along = to - from;
        // The normal points the way the distance grows, so a slope that is not negative at the
        // start means that no later point is nearer.
        if (Vector3.Dot(LocalGap(from).Normal, along) >= 0f)
            return from;
        if (Vector3.Dot(LocalGap(to).Normal, along) <= 0f)
            return to;
        // Each pass halves the stretch, so 14 passes leave 1/16384 of it, about 0.12 mm of 2 m.
        for (var i = 0; i < SearchSteps; i++)
        {
            var middle = (from + to) * 0.5f;
            (from, to) = Vector3.Dot(LocalGap(middle).Normal, along) > 0f ? (from, middle) : (middle, to);
        }
        return from;
    }

    private Gap LocalGap(Vector3 point)
    {
        var (height, normal) = NearestFace(point);
        var surface = LocalBounds.ClosestPoint(point);
        var distance = Vector3.Distance(point, surface);
        // Beyond an edge or corner the surface is farther than the face's plane. With extents of
        // 1, the point (2, 2, 0) has height 1 but distance 1.41, so it gets a slanted normal; (0,
        // 1.5, 0) has 0.5 for both and stays on the face.
        return distance > MathF.Max(height, 0f) + 1e-6f
            ? new(distance, surface, (point - surface) / distance, false)
            : new(height, point - normal * height, normal, true);
    }

    private (float Height, Vector3 Normal) NearestFace(Vector3 point)
    {
        // Inside the box all heights are negative and the largest marks the shallowest way out;
        // ties prefer Y, then X.
        var heights = Vector3.Abs(point) - Extents;
        var axis =
            heights.Y >= heights.X && heights.Y >= heights.Z ? 1
            : heights.X >= heights.Z ? 0
            : 2;
        var normal = Vector3.Zero;
        normal[axis] = Scalar.Sign(point[axis]);
        return (heights[axis], normal);
    }
}
