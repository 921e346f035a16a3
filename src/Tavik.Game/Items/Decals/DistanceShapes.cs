using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Decals;

/// <summary>Flat shapes as signed distances, negative inside, over points from -1 to 1 with y up.</summary>
internal static class DistanceShapes
{
    /// <summary>A white picture of a shape, with an edge one texel wide.</summary>
    public static Texture Draw(string name, int size, Func<Vector2, float> distanceAt)
    {
        var half = size / 2f;
        var picture = Texture.Generate(
            name,
            size,
            size,
            (x, y) =>
                Color.White.WithAlpha(0.5f - half * distanceAt(new Vector2(x + 0.5f, y + 0.5f) / half - Vector2.One))
        );
        picture.Repeats = false;
        return picture;
    }

    public static float Box(Vector2 point, float halfWidth, float halfHeight) =>
        MathF.Max(MathF.Abs(point.X) - halfWidth, MathF.Abs(point.Y) - halfHeight);

    public static float Ring(Vector2 point, float radius, float halfWidth) =>
        MathF.Abs(point.Length() - radius) - halfWidth;

    /// <summary>A line with round ends.</summary>
    public static float Bar(Vector2 point, Vector2 from, Vector2 to, float radius)
    {
        var share = Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to);
        return Vector2.Distance(point, Vector2.Mix(from, to, share)) - radius;
    }

    public static float Triangle(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        if (Vector2.Cross(b - a, c - a) < 0f)
            (b, c) = (c, b);
        return MathF.Max(Edge(point, a, b), MathF.Max(Edge(point, b, c), Edge(point, c, a)));
    }

    public static float Union(params ReadOnlySpan<float> distances)
    {
        var nearest = float.PositiveInfinity;
        foreach (var distance in distances)
            nearest = MathF.Min(nearest, distance);
        return nearest;
    }

    /// <summary>Positive on the right of the line.</summary>
    private static float Edge(Vector2 point, Vector2 from, Vector2 to) =>
        Vector2.Cross(point - from, to - from) / Vector2.Distance(from, to);
}
