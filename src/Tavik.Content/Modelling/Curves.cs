namespace Tavik.Content.Modelling;

/// <summary>Paths as lists of points, for tubes, wires and roads.</summary>
internal static class Curves
{
    /// <summary>A function of 0..1 at evenly spaced values, both ends included.</summary>
    public static T[] Sample<T>(int points, Func<float, T> valueAt) =>
        [.. Enumerable.Range(0, points).Select(i => valueAt(i / (points - 1f)))];

    public static Vector3[] Line(Vector3 from, Vector3 to, int points) =>
        Sample(points, t => Vector3.Lerp(from, to, t));

    /// <summary>A bend that leaves towards <paramref name="control"/> and arrives from it.</summary>
    public static Vector3[] Bend(Vector3 from, Vector3 control, Vector3 to, int points = 8) =>
        Sample(points, t => Vector3.Lerp(Vector3.Lerp(from, control, t), Vector3.Lerp(control, to, t), t));

    /// <summary>A smooth curve through every one of the points.</summary>
    public static Vector3[] Through(IReadOnlyList<Vector3> points, int stepsPerSpan = 6)
    {
        var spans = points.Count - 1;
        return Sample(
            spans * stepsPerSpan + 1,
            share =>
            {
                var span = Math.Min((int)(share * spans), spans - 1);
                var t = share * spans - span;
                var (from, to) = (points[span], points[span + 1]);
                var length = Vector3.Distance(from, to);
                var (leaving, arriving) = (Tangent(points, span) * length, Tangent(points, span + 1) * length);
                return Vector3.Lerp(from, to, Scalar.Smooth(t)) + t * (1f - t) * (leaving * (1f - t) - arriving * t);
            }
        );
    }

    /// <summary>Straight runs whose corners are bent round, from <paramref name="reach"/> before each to as far after.</summary>
    public static Vector3[] Rounded(IReadOnlyList<Vector3> corners, float reach, int pointsPerCorner = 5)
    {
        List<Vector3> path = [corners[0]];
        for (var i = 1; i < corners.Count - 1; i++)
            path.AddRange(Bend(Towards(i, i - 1), corners[i], Towards(i, i + 1), pointsPerCorner));
        return [.. path, corners[^1]];

        Vector3 Towards(int from, int to) => corners[from] + ((corners[to] - corners[from]) * 0.49f).ClampLength(reach);
    }

    /// <summary>The unit direction at a point: half way between the runs that meet there.</summary>
    public static Vector3 Tangent(IReadOnlyList<Vector3> path, int index)
    {
        var arriving = path[index] - path[Math.Max(0, index - 1)];
        var leaving = path[Math.Min(path.Count - 1, index + 1)] - path[index];
        return (arriving.Normalized + leaving.Normalized).Normalized;
    }

    /// <summary>For each point, the share of the path's length that lies before it.</summary>
    public static float[] Shares(IReadOnlyList<Vector3> path)
    {
        var distances = new float[path.Count];
        for (var i = 1; i < path.Count; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(path[i - 1], path[i]);
        return Array.ConvertAll(distances, distance => Scalar.InverseLerp(0f, distances[^1], distance));
    }
}
