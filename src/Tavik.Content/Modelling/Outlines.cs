namespace Tavik.Content.Modelling;

/// <summary>Closed flat shapes that do not cross themselves, with y up.</summary>
internal static class Outlines
{
    public static Vector2[] Clockwise(IReadOnlyList<Vector2> outline)
    {
        var turning = outline.Select((point, i) => Vector2.Cross(point, outline[(i + 1) % outline.Count])).Sum();
        return turning > 0f ? [.. outline.Reverse()] : [.. outline];
    }

    /// <summary>The outward normal of the edge that begins at a point of a clockwise outline; the index wraps.</summary>
    public static Vector2 Outward(Vector2[] outline, int edge)
    {
        edge = (edge + outline.Length) % outline.Length;
        return (outline[(edge + 1) % outline.Length] - outline[edge]).Normalized.Rotated(90f);
    }

    /// <summary>A clockwise outline with every edge moved inwards.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance) =>
        [
            .. outline.Select(
                (point, i) =>
                {
                    var mitre = (Outward(outline, i - 1) + Outward(outline, i)).Normalized;
                    return point - mitre * distance / MathF.Max(0.5f, Vector2.Dot(mitre, Outward(outline, i)));
                }
            ),
        ];

    /// <summary>Cuts a clockwise outline into clockwise triangles, by clipping one ear after another.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangles(Vector2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        for (int at = 0, misses = 0; left.Count > 2; at = (at + 1) % left.Count)
        {
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            var isEar =
                Side(a, b, c) < 0f
                && !left.Any(other =>
                    other != a
                    && other != b
                    && other != c
                    && Side(a, b, other) <= 0f
                    && Side(b, c, other) <= 0f
                    && Side(c, a, other) <= 0f
                );

            // When only points in a straight line remain there is no ear, and any of them may go.
            if (!isEar && ++misses <= left.Count)
                continue;
            yield return (a, b, c);
            left.RemoveAt(at);
            misses = 0;
        }

        float Side(int from, int to, int point) =>
            Vector2.Cross(outline[to] - outline[from], outline[point] - outline[from]);
    }
}
