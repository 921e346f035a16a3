namespace Tavik.Game.Town.Roads;

public sealed partial class RoadRouter
{
    // Rounding must not make a node's best queue entry look like an outdated one.
    private const float StaleMargin = 0.001f;

    // Guides search twice a second, so the working space is kept between searches.
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<Vector2> _path = [];
    private float[] _cost = [];
    private int[] _cameFrom = [];
    private Vector2 _origin;
    private Vector2 _goal;

    // A search adds two nodes of its own, where its two points meet the roads.
    private int StartNode => NodeCount;

    private int EndNode => NodeCount + 1;

    /// <summary>
    /// Fills <paramref name="result"/> with the shortest way along the roads, from the road point nearest to one place
    /// to that nearest the other. A tolerance of 0 keeps every node. Without a way it is left empty.
    /// </summary>
    public bool Find(Vector2 from, Vector2 to, List<Vector2> result, float simplify = SimplifyTolerance)
    {
        result.Clear();
        if (!Project(from, out var first, out _origin, out _) || !Project(to, out var last, out _goal, out _))
            return false;
        if (!Search(first, last))
            return false;

        _path.Clear();
        for (var node = EndNode; node >= 0; node = _cameFrom[node])
            _path.Add(PositionOf(node));
        _path.Reverse();

        if (simplify > 0f)
            Simplify(_path, result, simplify);
        else
            result.AddRange(_path);
        return true;
    }

    private bool Search(int firstSegment, int lastSegment)
    {
        ForgetLastSearch();
        _cost[StartNode] = 0f;
        RelaxStraight(StartNode, _segA[firstSegment]);
        RelaxStraight(StartNode, _segB[firstSegment]);
        if (firstSegment == lastSegment)
            RelaxStraight(StartNode, EndNode);

        while (_open.TryDequeue(out var node, out var estimate) && node != EndNode)
        {
            if (estimate - Vector2.Distance(_p[node], _goal) > _cost[node] + StaleMargin)
                continue;
            foreach (var (neighbour, length) in _adj[node])
                Relax(node, neighbour, length);
            if (node == _segA[lastSegment] || node == _segB[lastSegment])
                RelaxStraight(node, EndNode);
        }
        return _cameFrom[EndNode] >= 0;
    }

    private void ForgetLastSearch()
    {
        Array.Resize(ref _cost, NodeCount + 2);
        Array.Resize(ref _cameFrom, NodeCount + 2);
        Array.Fill(_cost, float.MaxValue);
        Array.Fill(_cameFrom, -1);
        _open.Clear();
    }

    private void RelaxStraight(int from, int to) => Relax(from, to, Vector2.Distance(PositionOf(from), PositionOf(to)));

    private void Relax(int from, int to, float length)
    {
        var cost = _cost[from] + length;
        if (cost >= _cost[to])
            return;
        (_cost[to], _cameFrom[to]) = (cost, from);
        _open.Enqueue(to, cost + Vector2.Distance(PositionOf(to), _goal));
    }

    private Vector2 PositionOf(int node) =>
        node == StartNode ? _origin
        : node == EndNode ? _goal
        : _p[node];
}
