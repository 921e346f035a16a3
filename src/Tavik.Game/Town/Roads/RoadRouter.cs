using System.Globalization;

namespace Tavik.Game.Town.Roads;

/// <summary>
/// The town's roads as a graph: how far a point is from them, and the way along them between two points. It reads map
/// coordinates (metres from the top left corner, y southward) and answers in world (x, z).
/// </summary>
public sealed partial class RoadRouter
{
    public const float ConnectRadius = 3f;
    public const float SimplifyTolerance = 1.5f;

    private readonly List<Vector2> _p = [];
    private readonly List<List<(int Neighbour, float Length)>> _adj = [];
    private readonly List<int> _segA = [];
    private readonly List<int> _segB = [];

    /// <exception cref="FormatException">A coordinate is not a number.</exception>
    public RoadRouter(string? graphText, float mapW, float mapH)
    {
        List<Range> roads = [];
        foreach (var line in (graphText ?? "").Split('\n'))
        {
            if (line.Trim().Split(' ') is ["R", _, _, _, ..] tokens)
                roads.Add(ReadRoad(tokens.AsSpan(2), mapW, mapH));
        }

        foreach (var road in roads.Where(road => road.End.Value - road.Start.Value >= 2))
        {
            JoinToOtherRoads(road.Start.Value, road);
            JoinToOtherRoads(road.End.Value - 1, road);
        }
    }

    public int NodeCount => _p.Count;

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b) =>
        Vector2.Distance(p, NearestOnSegment(p, a, b));

    /// <summary>Appends the points that keep the line within the tolerance of itself; both ends always stay.</summary>
    public static void Simplify(IReadOnlyList<Vector2> pts, List<Vector2> result, float tolerance)
    {
        if (pts.Count == 0)
            return;

        result.Add(pts[0]);
        if (pts.Count > 1)
            AddUpTo(0, pts.Count - 1);

        void AddUpTo(int first, int last)
        {
            var (farthest, distance) = (-1, 0f);
            for (var i = first + 1; i < last; i++)
            {
                var offLine = DistanceToSegment(pts[i], pts[first], pts[last]);
                if (offLine > distance)
                    (farthest, distance) = (i, offLine);
            }

            if (farthest < 0 || distance <= tolerance)
            {
                result.Add(pts[last]);
                return;
            }
            AddUpTo(first, farthest);
            AddUpTo(farthest, last);
        }
    }

    /// <summary>
    /// The next bend of a way to go: the first point after the part of the way nearest to a place that lies farther
    /// than <paramref name="reach"/> from it, else the way's end. Heading straight for it keeps one on the way.
    /// </summary>
    public static Vector2 NextBend(IReadOnlyList<Vector2> way, Vector2 from, float reach)
    {
        if (way.Count < 2)
            return way.Count == 1 ? way[0] : from;

        var (next, nearest) = (1, float.MaxValue);
        for (var k = 0; k + 1 < way.Count; k++)
        {
            var square = Vector2.DistanceSquared(NearestOnSegment(from, way[k], way[k + 1]), from);
            if (square < nearest)
                (nearest, next) = (square, k + 1);
        }
        while (next < way.Count - 1 && Vector2.Distance(way[next], from) <= reach)
            next++;
        return way[next];
    }

    /// <summary>The nearest point on any road; false when there is no road.</summary>
    public bool Project(Vector2 world, out int segment, out Vector2 point, out float distance)
    {
        (segment, point) = (-1, world);
        var nearest = float.MaxValue;
        for (var k = 0; k < _segA.Count; k++)
        {
            var candidate = NearestOnSegment(world, _p[_segA[k]], _p[_segB[k]]);
            var square = Vector2.DistanceSquared(candidate, world);
            if (square < nearest)
                (nearest, segment, point) = (square, k, candidate);
        }

        distance = segment < 0 ? float.MaxValue : MathF.Sqrt(nearest);
        return segment >= 0;
    }

    /// <summary>In metres; <see cref="float.MaxValue"/> when there is no road.</summary>
    public float DistanceToRoad(Vector2 world)
    {
        Project(world, out _, out _, out var distance);
        return distance;
    }

    private static Vector2 NearestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var square = along.LengthSquared();
        return square > 1e-6f ? a + along * Scalar.Clamp01(Vector2.Dot(p - a, along) / square) : a;
    }

    /// <summary>Adds a road's nodes and returns their indexes.</summary>
    private Range ReadRoad(ReadOnlySpan<string> points, float mapW, float mapH)
    {
        var first = _p.Count;
        foreach (var token in points)
        {
            if (token.Split(',') is not [var x, var y, ..])
                continue;
            _p.Add(new(Number(x) - mapW / 2f, mapH / 2f - Number(y)));
            _adj.Add([]);
            if (_p.Count - first > 1)
                Link(_p.Count - 2, _p.Count - 1);
        }
        return first.._p.Count;

        static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
    }

    private void JoinToOtherRoads(int end, Range ownRoad)
    {
        for (var node = 0; node < _p.Count; node++)
        {
            var isOwn = node >= ownRoad.Start.Value && node < ownRoad.End.Value;
            if (!isOwn && Vector2.DistanceSquared(_p[end], _p[node]) <= ConnectRadius * ConnectRadius)
                Link(end, node);
        }
    }

    private void Link(int a, int b)
    {
        var length = Vector2.Distance(_p[a], _p[b]);
        _adj[a].Add((b, length));
        _adj[b].Add((a, length));
        _segA.Add(a);
        _segB.Add(b);
    }
}
