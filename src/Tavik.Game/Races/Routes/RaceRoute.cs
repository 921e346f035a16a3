namespace Tavik.Game.Races.Routes;

/// <summary>
/// One location of a race: a line through the town, in world x and z, exactly as long as the race. A distance s
/// counts metres from the start; beyond either end the line runs on straight. Lanes count metres to the right.
/// </summary>
internal sealed class RaceRoute
{
    /// <summary>The clearance of a route that no road graph was there to measure.</summary>
    public const float Unmeasured = 99f;

    private const float ShortestSegment = 0.05f;
    private const float BendSampleStep = 4f;

    private readonly List<Vector2> _points = [];

    /// <summary>The distance from the start to each point.</summary>
    private readonly List<float> _cum = [];

    /// <param name="path">It is cut, or extended straight, to the definition's length.</param>
    public RaceRoute(RaceRouteDef def, IReadOnlyList<Vector2> path)
    {
        Def = def;
        foreach (var point in path)
        {
            if (_points.Count == 0 || Vector2.Distance(_points[^1], point) > ShortestSegment)
                Append(point);
        }
        if (_points.Count < 2)
            Append(_points[0] + Vector2.UnitX * Length);
        EndAt(Length);
    }

    public RaceRouteDef Def { get; }

    public string Name => Def.Name;

    public float Length => Def.Length;

    public Vector3 StartPos => _points[0].AtHeight(Def.Start?.Y ?? 0f);

    /// <summary>The second line of the start's board and of the intro's title.</summary>
    public string Caption => $"{Name}   -   {Length:F0} M";

    /// <summary>Whole metres of straight road behind the start.</summary>
    public float BackClear { get; set; } = Unmeasured;

    /// <summary>Likewise beyond the finish.</summary>
    public float FrontClear { get; set; } = Unmeasured;

    /// <summary>The farthest that the route strays from the straight line between its ends.</summary>
    public float Bend
    {
        get
        {
            var chord = PointAt(Length, out _) - _points[0];
            if (chord.LengthSquared() < 1f)
                return float.PositiveInfinity;
            var bend = 0f;
            for (var s = 0f; s <= Length; s += BendSampleStep)
                bend = MathF.Max(bend, MathF.Abs(RightOf(chord.Normalized, PointAt(s, out _) - _points[0])));
            return bend;
        }
    }

    public Vector2 PointAt(float s, out Vector2 direction)
    {
        var segment = SegmentAt(s);
        direction = SegDir(segment);
        return _points[segment] + direction * (s - _cum[segment]);
    }

    public Vector3 Dir3(float s) => SegDir(SegmentAt(s)).AtHeight(0f);

    public Vector3 Right3(float s) => Vector3.Cross(Vector3.Up, Dir3(s));

    /// <summary>At height 0.</summary>
    public Vector3 LanePoint(float lane, float s) => PointAt(s, out _).AtHeight(0f) + Right3(s) * lane;

    /// <summary>The same point on the ground, or <paramref name="lift"/> above it.</summary>
    public Vector3 GroundPoint(float lane, float s, float lift = 0f) =>
        RaceGround.Settle(LanePoint(lane, s), StartPos.Y, lift);

    public float Progress(Vector3 position) => Project(position.XZ, out _);

    /// <summary>The distance along the route of its nearest point, and how far to the right of that the position lies.</summary>
    public float Project(Vector2 position, out float lateral)
    {
        var (nearest, progress) = (float.PositiveInfinity, 0f);
        lateral = 0f;
        for (var i = 0; i < _points.Count - 1; i++)
        {
            var (direction, offset) = (SegDir(i), position - _points[i]);
            var along = Scalar.Clamp(
                Vector2.Dot(offset, direction),
                i == 0 ? float.NegativeInfinity : 0f,
                i == _points.Count - 2 ? float.PositiveInfinity : _cum[i + 1] - _cum[i]
            );
            var miss = Vector2.DistanceSquared(offset, direction * along);
            if (miss < nearest)
                (nearest, progress, lateral) = (miss, _cum[i] + along, RightOf(direction, offset));
        }
        return progress;
    }

    private static float RightOf(Vector2 direction, Vector2 offset) => direction.Y * offset.X - direction.X * offset.Y;

    private Vector2 SegDir(int segment) => (_points[segment + 1] - _points[segment]).Normalized;

    private int SegmentAt(float s)
    {
        var found = _cum.BinarySearch(s);
        return Math.Clamp(found >= 0 ? found : ~found - 1, 0, _points.Count - 2);
    }

    private void Append(Vector2 point)
    {
        _cum.Add(_points.Count == 0 ? 0f : _cum[^1] + Vector2.Distance(_points[^1], point));
        _points.Add(point);
    }

    private void EndAt(float length)
    {
        // A finish that falls on a corner must not leave a stub there, too short to have a direction.
        var kept = SegmentAt(length - ShortestSegment) + 1;
        var finish = _points[kept - 1] + SegDir(kept - 1) * (length - _cum[kept - 1]);
        _points.RemoveRange(kept, _points.Count - kept);
        _cum.RemoveRange(kept, _cum.Count - kept);
        Append(finish);
    }
}
