/*
 * Keeps a rectangle as its lowest corner and a size, and works out the other corner, the centre
 * and combined rectangles from those. Around, Centered and Intersection all end in Between, which
 * subtracts corners without sorting them, so a size can come out negative.
 */
namespace Tavik.Platform.Maths;

/// <summary>An upright rectangle, from its lowest corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect Unit => new(0f, 0f, 1f, 1f);

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size * 0.5f;
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>
    /// Crossed corners give a negative size: (2, 0) to (1, 1) has a width of -1, and that is how
    /// Intersection shows that two rectangles lie apart.
    /// </summary>
    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Centered(Vector2 center, Vector2 size) => Between(center - size * 0.5f, center + size * 0.5f);

    /// <summary>The smallest rectangle that holds four points.</summary>
    public static Rect Around(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));

    /// <summary>The upright box round the transformed corners.</summary>
    public Rect BoxAfter(Matrix3x2 transform) =>
        Around(
            Vector2.Transform(Min, transform),
            Vector2.Transform(Max, transform),
            Vector2.Transform(new(Min.X, Max.Y), transform),
            Vector2.Transform(new(Max.X, Min.Y), transform)
        );

    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2f * margin, Height + 2f * margin);

    /// <summary>The part that both cover, which may be <see cref="IsEmpty"/>.</summary>
    public Rect Intersection(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>
    /// Low edges count as inside and high ones do not, so a point on the edge shared by two
    /// neighbours is in one only.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;
}
