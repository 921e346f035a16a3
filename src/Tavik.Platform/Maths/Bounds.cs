/*
 * Keeps a box as two corners and derives its centre and size from them. Growing, padding and
 * transforming return a new box, while the overlap, containment and ray tests count a touching
 * face as a hit. All of it relies on Min not exceeding Max on any axis.
 */
namespace Tavik.Platform.Maths;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size * 0.5f;

    public static Bounds FromCenter(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // Starting from the first point keeps the origin out of the box; no points give an empty
        // box at the origin.
        var bounds = points.IsEmpty ? default : new Bounds(points[0], points[0]);
        foreach (var point in points)
            bounds = bounds.Including(point);
        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box with every face moved outwards.</summary>
    public Bounds Padded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The box round this box once it is transformed.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var size = Size;
        // Each row is where one box axis lands, so absolute values add up their reach: a unit cube
        // turned 45 degrees about y becomes 1.41 wide in x and z.
        var span = Vector4.Abs(matrix.X) * size.X + Vector4.Abs(matrix.Y) * size.Y + Vector4.Abs(matrix.Z) * size.Z;
        return FromCenter(Vector3.Transform(Center, matrix), span.AsVector3());
    }

    /// <summary>Whether the ray meets the box. The distance is to where it enters: negative from inside.</summary>
    public bool IsHitBy(Ray ray, out float distance)
    {
        distance = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var (origin, direction) = (ray.Origin[axis], ray.Direction[axis]);
            // A ray parallel to these two faces never crosses them, and dividing could give NaN.
            if (direction == 0f)
            {
                if (origin < Min[axis] || origin > Max[axis])
                    return false;
                continue;
            }
            var (a, b) = ((Min[axis] - origin) / direction, (Max[axis] - origin) / direction);
            // The latest entry and earliest exit survive: from x = 0 towards a box spanning 1 to
            // 3, they are 1 and 3.
            distance = MathF.Max(distance, MathF.Min(a, b));
            exit = MathF.Min(exit, MathF.Max(a, b));
        }
        // A negative exit means the box lies wholly behind the ray.
        return distance <= exit && exit >= 0f;
    }
}
