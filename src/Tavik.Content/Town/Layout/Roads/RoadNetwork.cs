/*
 * Turns the street plan into roads that run from junction to junction, and answers where the
 * nearest road is and how the ground must be shaped to carry it. The constructor does all the
 * building, and its order matters: lines are rounded and snapped, junctions found, streets split,
 * arms set back, and only then are heights surveyed. Two distance fields, to the carriageway and
 * to the back of the roadside, are measured once so that later lookups need not visit the roads.
 * Nearest does go through the roads and gives exact positions.
 */
using Tavik.Game.Town.Roads;

namespace Tavik.Content.Town.Layout;

/// <summary>The streets of the plan, split into roads at their junctions.</summary>
internal sealed class RoadNetwork
{
    /// <summary>
    /// Serves both as the reach within which a street's end is pulled onto another street and as
    /// the spacing below which two meeting points become one junction.
    /// </summary>
    private const float SnapDistance = 8f;
    private const float MeetingDistance = 1.5f;

    /// <summary>Distances from roads are known up to this far.</summary>
    private const float FieldReach = 22f;

    private readonly List<Road> _roads = [];
    private readonly List<Junction> _junctions = [];
    private readonly Field _toTarmac = new(2f, FieldReach);
    private readonly Field _toRoadside = new(2f, FieldReach);

    public RoadNetwork(IReadOnlyList<Street> streets)
    {
        var lines = streets
            .Select(street =>
                Polyline.Rounded([.. street.Corners.Select(c => new Vector2(c.X, c.Z))], street.BendRadius)
            )
            .ToArray();
        // Lines are replaced one by one, so later streets snap to the already snapped form of
        // earlier ones.
        for (var i = 0; i < lines.Length; i++)
            lines[i] = WithEndsSnapped(lines[i], lines);

        FindJunctions(lines);
        foreach (var (street, line) in streets.Zip(lines))
            SplitAtJunctions(street, line);
        // Needs every arm in place, since a road's setback depends on its neighbours. Survey in
        // turn reads the Start and End set here.
        _junctions.ForEach(junction => junction.SetBackArms());
        Work.ForEach(_roads, road => road.Survey());
        Work.Invoke(() => Measure(_toTarmac, _ => 0f), () => Measure(_toRoadside, road => road.Side.Width));
    }

    public IReadOnlyList<Road> Roads => _roads;

    public IReadOnlyList<Junction> Junctions => _junctions;

    /// <summary>Metres to the edge of the nearest carriageway of any surface; negative on it.</summary>
    public float DistanceToTarmac(Vector2 point) => _toTarmac.At(point);

    /// <summary>Metres to the back of the nearest pavement, drain or verge; negative on it.</summary>
    public float DistanceToRoadside(Vector2 point) => _toRoadside.At(point);

    /// <summary>The nearest road, how far along it the point lies, and how far to its right.</summary>
    public (Road Road, float Along, float Offset) Nearest(Vector2 point)
    {
        (Road Road, float Along, float Offset) best = (_roads[0], 0f, float.MaxValue);
        foreach (var road in _roads)
        {
            // A road can be no nearer than the box around it, so a box further off than the best
            // so far rules the road out without searching its line.
            if (-TownFrame.DepthIn(road.Line.Box, point) >= MathF.Abs(best.Offset))
                continue;
            var (along, offset) = road.Line.Nearest(point);
            if (MathF.Abs(offset) < MathF.Abs(best.Offset))
                best = (road, along, offset);
        }
        return best;
    }

    /// <summary>Ground of the given height, once it is cut or filled to carry the roads.</summary>
    public float Grade(Vector2 point, float height)
    {
        const float levelStrip = 4.5f;
        var distance = DistanceToTarmac(point);
        // The blend below also ends at 18 m from the edge, so the ground has no step where this
        // early return takes over.
        if (distance > FieldReach - 4f)
            return height;
        var (road, along, _) = Nearest(point);
        var bed = road.HeightAt(along) - Road.Thickness;

        // On slopes the ground's coarse triangles would break through a road that lay as close as it does in town.
        var allowance = MathF.Min(0.2f, MathF.Abs(bed - Geography.TownLevel) * 0.5f);
        // Where the bed is within 2 mm of the town's level, the ground is set to exactly that
        // level, which keeps the town flat. A bed 0.1 m off gets an allowance of 0.05 m, and from
        // 0.4 m on it stays at 0.2 m.
        if (allowance < 0.001f)
            (bed, allowance) = (Geography.TownLevel, 0f);
        // The ground goes from the road bed at 4.5 m from the edge to its natural height at 18 m;
        // 11.25 m is halfway.
        return Scalar.SmoothLerp(bed - allowance, height, Scalar.InverseLerp(levelStrip, FieldReach - 4f, distance));
    }

    private static Polyline WithEndsSnapped(Polyline line, Polyline[] all)
    {
        return new([Snapped(line.Points[0]), .. line.Points[1..^1], Snapped(line.Points[^1])]);

        Vector2 Snapped(Vector2 end)
        {
            var other = all.Where(other => other != line).MinBy(other => other.DistanceTo(end))!;
            return other.DistanceTo(end) < SnapDistance ? other.At(other.Nearest(end).Along) : end;
        }
    }

    private static IEnumerable<Vector2> Crossings(Polyline first, Polyline second)
    {
        foreach (var (a, b) in first.Points.Zip(first.Points.Skip(1)))
        {
            for (var i = 1; i < second.Points.Length; i++)
            {
                var (c, d) = (second.Points[i - 1], second.Points[i]);
                var turn = Vector2.Cross(b - a, d - c);
                // Gives the shares along both segments at which they cross. From (0, 0) to (10, 0)
                // against (4, -5) to (4, 5) they are 0.4 and 0.5, so the point is (4, 0). Parallel
                // segments divide by zero, and the infinity or NaN fails the range test.
                var (onFirst, onSecond) = (Vector2.Cross(c - a, d - c) / turn, Vector2.Cross(c - a, b - a) / turn);
                if (onFirst is >= 0f and <= 1f && onSecond is >= 0f and <= 1f)
                    yield return Vector2.Lerp(a, b, onFirst);
            }
        }
    }

    private void FindJunctions(Polyline[] lines)
    {
        var ends = lines.SelectMany(line => new[] { line.Points[0], line.Points[^1] });
        var crossings = lines.SelectMany((line, i) => lines.Skip(i + 1).SelectMany(other => Crossings(line, other)));
        foreach (var point in ends.Concat(crossings))
        {
            // The first point to arrive keeps its exact place and later ones within 8 m are
            // dropped. Street ends come before crossings, so they win.
            if (_junctions.All(junction => Vector2.Distance(junction.Centre, point) > SnapDistance))
                _junctions.Add(new(_junctions.Count + 1, point));
        }
    }

    private void SplitAtJunctions(Street street, Polyline line)
    {
        var stops = _junctions
            .Where(junction => line.DistanceTo(junction.Centre) < MeetingDistance)
            .Select(junction => (Junction: junction, line.Nearest(junction.Centre).Along))
            .OrderBy(stop => stop.Along)
            .ToArray();
        foreach (var (from, to) in stops.Zip(stops.Skip(1)))
        {
            // The cut ends are replaced by the junctions' centres, so that all roads at a junction
            // share exactly the same point.
            var inner = line.Between(from.Along, to.Along).Skip(1).SkipLast(1);
            Road road = new(
                street,
                new([from.Junction.Centre, .. inner, to.Junction.Centre]),
                from.Junction,
                to.Junction
            );
            from.Junction.Arms.Add(new(road, Leaves: true));
            to.Junction.Arms.Add(new(road, Leaves: false));
            _roads.Add(road);
        }
    }

    private void Measure(Field distances, Func<Road, float> margin)
    {
        const float pieceLength = 24f;
        foreach (var road in _roads)
        {
            var edge = road.HalfWidth + margin(road);
            foreach (var (a, b) in road.Line.Points.Zip(road.Line.Points.Skip(1)))
            {
                var pieces = Scalar.CeilToInt(Vector2.Distance(a, b) / pieceLength);
                for (var piece = 0; piece < pieces; piece++)
                {
                    // Long segments are updated in pieces, as one circle around a whole street
                    // would cover far too much ground. A 60 m segment makes three pieces of 20 m;
                    // with an edge at 4 m each circle has a radius of 10 + 4 + 22 = 36 m.
                    distances.ChangeAround(
                        Vector2.Lerp(a, b, (piece + 0.5f) / pieces),
                        Vector2.Distance(a, b) / pieces / 2f + edge + FieldReach,
                        (point, known) => MathF.Min(known, RoadRouter.DistanceToSegment(point, a, b) - edge)
                    );
                }
            }
        }
    }
}
