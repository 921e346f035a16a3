namespace Tavik.Content.Town.Layout;

/// <summary>A rectangle on the plan that faces some way: <c>Size</c> is (width across, depth along the facing).</summary>
internal readonly record struct Footprint(Vector2 Centre, Vector2 Facing, Vector2 Size)
{
    public Vector2 Right => Facing.ToTheRight;

    /// <summary>The radius of the circle round it.</summary>
    public float Reach => Size.Length() / 2f;

    public Vector2[] Corners => [At(-0.5f, -0.5f), At(-0.5f, 0.5f), At(0.5f, 0.5f), At(0.5f, -0.5f)];

    public static Footprint Square(Vector2 centre, float radius) => new(centre, Vector2.UnitY, new(2f * radius));

    /// <summary>The strip from <paramref name="left"/> to <paramref name="right"/> of a line, back to ahead along it.</summary>
    public static Footprint Strip(Vector2 origin, Vector2 facing, float left, float right, float back, float ahead) =>
        new(
            origin + facing.ToTheRight * (right - left) / 2f + facing * (ahead - back) / 2f,
            facing,
            new(left + right, back + ahead)
        );

    /// <summary>The point at shares of the size from the centre: (0, 0.5) is the middle of the front.</summary>
    public Vector2 At(float across, float ahead) => Centre + Right * (across * Size.X) + Facing * (ahead * Size.Y);

    public Footprint Grown(float margin) => this with { Size = Size + new Vector2(2f * margin) };

    /// <summary>Negative inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        var local = new Vector2(Vector2.Dot(point - Centre, Right), Vector2.Dot(point - Centre, Facing));
        var beyond = Vector2.Abs(local) - Size / 2f;
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f);
    }

    public bool Overlaps(Footprint other) =>
        Vector2.Distance(Centre, other.Centre) < Reach + other.Reach
        && !IsApartAlong(Facing, other)
        && !IsApartAlong(Right, other)
        && !IsApartAlong(other.Facing, other)
        && !IsApartAlong(other.Right, other);

    /// <summary>A grid of points over it, edges included.</summary>
    public SampleGrid Samples(float spacing) => new(this, spacing);

    private bool IsApartAlong(Vector2 axis, Footprint other) =>
        MathF.Abs(Vector2.Dot(other.Centre - Centre, axis)) >= ExtentAlong(axis) + other.ExtentAlong(axis);

    private float ExtentAlong(Vector2 axis) =>
        (MathF.Abs(Vector2.Dot(Right, axis)) * Size.X + MathF.Abs(Vector2.Dot(Facing, axis)) * Size.Y) / 2f;
}
