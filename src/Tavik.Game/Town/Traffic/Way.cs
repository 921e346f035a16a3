using System.Globalization;

namespace Tavik.Game.Town.Traffic;

/// <summary>A line of world (x, z) points that is followed by the metres along it: a footpath, or a <see cref="Lane"/>.</summary>
internal class Way
{
    private const int FewestPoints = 3;
    private const float ShortestSegment = 0.0001f;

    public readonly Vector2[] p;

    /// <summary>The metres from the first point to each point.</summary>
    public readonly float[] cum;

    public Way(Vector2[] points)
    {
        (p, cum) = (points, new float[points.Length]);
        Measure();
    }

    public float Length => cum[^1];

    /// <summary>Reads a text of one way a line. A broken number spoils the whole text, which then gives no ways.</summary>
    /// <param name="read">From a line's tokens to its way; null for a line that holds none.</param>
    public static List<T> ReadAll<T>(string? text, Func<string[], T?> read)
        where T : Way
    {
        try
        {
            var lines = (text ?? "").Split('\n', StringSplitOptions.TrimEntries);
            return [.. lines.Select(line => read(line.Split(' '))).OfType<T>()];
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Log.Warning("[LaluLintas] Data jalur rusak, tidak dipakai: " + exception.Message);
            return [];
        }
    }

    /// <summary>The points among tokens written "x,z"; null when they are too few for a way.</summary>
    public static Vector2[]? ReadPoints(string[] tokens)
    {
        var points = tokens
            .Select(token => token.Split(',', 2))
            .Where(pair => pair.Length == 2)
            .Select(pair => new Vector2(Metres(pair[0]), Metres(pair[1])))
            .ToArray();
        return points.Length >= FewestPoints ? points : null;
    }

    public int SegmentAt(float s)
    {
        var (lo, hi) = (0, p.Length - 2);
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            (lo, hi) = cum[mid] <= s ? (mid, hi) : (lo, mid - 1);
        }
        return lo;
    }

    public Vector2 PointAt(float s, out Vector2 direction) => OnSegment(SegmentAt(s), s, out direction);

    /// <summary>Searches from the segment found last time, which is nearly always still the right one.</summary>
    public Vector2 PointAt(ref int segment, float s, out Vector2 direction)
    {
        while (segment < p.Length - 2 && cum[segment + 1] < s)
            segment++;
        while (segment > 0 && s < cum[segment])
            segment--;
        return OnSegment(segment, s, out direction);
    }

    public Vector2 DirectionAt(float s)
    {
        PointAt(s, out var direction);
        return direction;
    }

    protected void Measure()
    {
        for (var i = 1; i < p.Length; i++)
            cum[i] = cum[i - 1] + Vector2.Distance(p[i - 1], p[i]);
    }

    private static float Metres(string token) =>
        float.Parse(token, NumberStyles.Float, CultureInfo.InvariantCulture) is var metres && float.IsFinite(metres)
            ? metres
            : throw new FormatException(token);

    private Vector2 OnSegment(int segment, float s, out Vector2 direction)
    {
        var length = MathF.Max(cum[segment + 1] - cum[segment], ShortestSegment);
        direction = (p[segment + 1] - p[segment]) / length;
        return Vector2.Mix(p[segment], p[segment + 1], (s - cum[segment]) / length);
    }
}
