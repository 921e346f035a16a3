/*
 * Builds the field in two passes. Edges cuts the outline into straight pieces, and Approach lowers
 * the unsigned distance of texels near each piece; then Of asks the shape whether each texel's
 * centre is inside, which gives the distance its sign.
 */
using SkiaSharp;

namespace Tavik.Platform.Ui;

/// <summary>Turns a shape into the distance of each texel from its edge: 128 on the edge, more inside.</summary>
internal static class DistanceField
{
    private const int StepsPerCurve = 6;

    public static byte[] Of(SKPath shape, int width, int height, int spread)
    {
        var distances = new float[width * height];
        // Texels that no edge reaches keep the full spread, so they end at 0 outside and at 255
        // inside.
        Array.Fill(distances, spread);
        foreach (var (from, to) in Edges(shape))
            Approach(distances, width, height, spread, from, to);

        var field = new byte[distances.Length];
        for (var i = 0; i < field.Length; i++)
        {
            var inside = shape.Contains(i % width + 0.5f, i / width + 0.5f);
            // With a spread of 4, a texel 2 inside the edge gives 0.75, about 191, and one 2
            // outside gives 0.25, about 64.
            field[i] = Color.ToByte(0.5f + (inside ? 0.5f : -0.5f) * distances[i] / spread);
        }
        return field;
    }

    /// <summary>Lowers the distances of the texels within reach of one edge.</summary>
    private static void Approach(float[] distances, int width, int height, int reach, Vector2 from, Vector2 to)
    {
        // The edge's box grown by the reach and cut to the field; an edge too far outside leaves
        // the loops empty.
        var min = Vector2.Max(Vector2.Min(from, to) - new Vector2(reach), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(from, to) + new Vector2(reach), new(width, height));
        var edge = to - from;
        // Divided by the squared length, so that the dot product below is the share of the way
        // along the edge. For an edge of (10, 0) and a texel at (3, 4) it is 0.3, the nearest
        // point is (3, 0) and the distance 4. The floor keeps an edge of no length from dividing
        // by zero.
        var perLength = edge / MathF.Max(edge.LengthSquared(), 1e-9f);
        for (var y = (int)min.Y; y < max.Y; y++)
        {
            for (var x = (int)min.X; x < max.X; x++)
            {
                var texel = new Vector2(x + 0.5f, y + 0.5f) - from;
                var distance = (texel - edge * Scalar.Clamp01(Vector2.Dot(texel, perLength))).Length();
                distances[y * width + x] = MathF.Min(distances[y * width + x], distance);
            }
        }
    }

    /// <summary>The outline as straight pieces. TrueType shapes, stroked or not, hold only lines and quadratic curves.</summary>
    private static IEnumerable<(Vector2 From, Vector2 To)> Edges(SKPath shape)
    {
        using var walker = shape.CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        for (var verb = walker.Next(points); verb != SKPathVerb.Done; verb = walker.Next(points))
        {
            var (a, b, c) = ((Vector2)points[0], (Vector2)points[1], (Vector2)points[2]);
            if (verb == SKPathVerb.Line)
                yield return (a, b);
            if (verb is not (SKPathVerb.Quad or SKPathVerb.Conic))
                continue;
            // Each piece ends at the parameter where the next begins, so the outline has no gaps.
            for (var step = 0f; step < StepsPerCurve; step++)
                yield return (
                    Vector2.Bezier(a, b, c, step / StepsPerCurve),
                    Vector2.Bezier(a, b, c, (step + 1f) / StepsPerCurve)
                );
        }
    }
}
