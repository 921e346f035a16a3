/*
 * Finds nearest points on segments for the gaps of capsules and triangles. NearestPair picks a
 * point along the first line, drops it onto the second segment, then drops that result back onto
 * the first.
 */
namespace Tavik.Platform.Physics.Geometry;

internal static class Segments
{
    private const float TinySquare = 1e-12f;

    public static Vector3 NearestPoint(Vector3 from, Vector3 to, Vector3 point)
    {
        var span = to - from;
        var square = span.LengthSquared();
        // A share of 1.5 lies past the end and clamps to 1, giving the end itself.
        return square < TinySquare ? from : from + span * Scalar.Clamp01(Vector3.Dot(point - from, span) / square);
    }

    /// <summary>The points at which two segments come nearest to each other.</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) NearestPair(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var across = Vector3.Cross(b - a, d - c);
        var square = across.LengthSquared();
        // Parallel segments, and a ball's segment without length, have no cross product; a share
        // of 0 avoids dividing by zero.
        var share = square < TinySquare ? 0f : Vector3.Dot(Vector3.Cross(c - a, d - c), across) / square;
        var onSecond = NearestPoint(c, d, Vector3.Mix(a, b, share));
        return (NearestPoint(a, b, onSecond), onSecond);
    }
}
