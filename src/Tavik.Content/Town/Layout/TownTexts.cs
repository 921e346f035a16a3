/*
 * Writes the shared town layout as plain text, one record to a line, with a short word or letter
 * at its head that tells the reader what follows. AddTownTexts registers a builder for each text
 * under an asset name, and the properties load four of them back by the same names, so
 * registration has to come first. The builders only read the layout, and they put their numbers
 * through the few formatting helpers at the end, which fix the decimals and the culture.
 */
using Tavik.Game.Town.Roads;
using Tavik.Platform.Storage;
using static System.FormattableString;

namespace Tavik.Content.Town.Layout;

/// <summary>The layout, written out in the line formats that the game's routers, traffic, walkers and jobs read.</summary>
internal static class TownTexts
{
    private const float PointSpacing = 4f;

    private static TownLayout Town => TownLayout.Shared;

    public static string RoadGraph => Assets.Load<string>("jalan_graf")!;

    public static string Lanes => Assets.Load<string>("lalin")!;

    public static string Footpaths => Assets.Load<string>("pejalan")!;

    public static string CourierPoints => Assets.Load<string>("antar_titik")!;

    public static AssetLibrary AddTownTexts(this AssetLibrary library) =>
        library
            .Add("jalan_graf", () => Lines(Town.Network.Roads.Select(GraphLine)))
            .Add("lalin", () => Lines(ThroughRoads().SelectMany(LaneLines)))
            .Add("pejalan", () => Lines(Town.Network.Roads.SelectMany(FootpathLines)))
            .Add("antar_titik", () => Lines(Town.CourierStops.Select(CourierLine)))
            .Add("BalapLiar/rute", () => Lines(StreetRaceLines()));

    /// <summary>
    /// The index is the road's place in Network.Roads, so reordering the streets renumbers the
    /// graph. Unlike the lanes and footpaths, these points go through TownFrame.ToMap and are in
    /// map coordinates.
    /// </summary>
    private static string GraphLine(Road road, int index)
    {
        List<Vector2> points = [];
        RoadRouter.Simplify(road.Line.Points, points, tolerance: 0.1f);
        return $"R {index} {Points(points.Select(TownFrame.ToMap))}";
    }

    /// <summary>The roads that traffic can leave again, since it vanishes at a dead end.</summary>
    private static List<Road> ThroughRoads()
    {
        var roads = Town.Network.Roads.Where(road => road.IsTarmac).ToList();
        // Removing one spur can leave its neighbour with a dead end, so the search starts again
        // after each removal. In a chain A-B-C hanging off a loop, C goes first, then B, then A.
        while (roads.Find(road => IsDeadEnd(road.From) || IsDeadEnd(road.To)) is { } spur)
            roads.Remove(spur);
        return roads;

        // Counts just the arms still in the list, so a junction where one tarmac road meets a dirt
        // track is a dead end too.
        bool IsDeadEnd(Junction junction) => junction.Arms.Count(arm => roads.Contains(arm.Road)) < 2;
    }

    private static IEnumerable<string> LaneLines(Road road)
    {
        var type = road.Kind switch
        {
            RoadKind.Main => 1,
            RoadKind.City => 6,
            _ => 2,
        };

        // Traffic keeps left.
        var offset = road.HalfWidth * 0.47f;
        // The line runs from Start to End, short of the junctions, and a negative offset is the
        // left side in that direction.
        yield return $"T {type} {road.From.Id} {road.To.Id} {Points(Along(road, road.Start, road.End, -offset))}";
        // The way back swaps the junctions and the ends, so its points run in driving order; its
        // left is the road's positive side.
        yield return $"T {type} {road.To.Id} {road.From.Id} {Points(Along(road, road.End, road.Start, offset))}";
    }

    private static IEnumerable<string> FootpathLines(Road road)
    {
        if (road.Side.WalkingLine is not { } line)
            yield break;

        // Records compare by value, so a new Roadside with the same four numbers as Pavement would
        // also be marked K.
        var kind = road.Side == Roadside.Pavement ? 'K' : 'R';

        // The stretch loses a metre at each end below, so the shortest path written is just over
        // 18 m long.
        foreach (var (from, to) in road.StretchesOnLand.Where(stretch => stretch.To - stretch.From > 20f))
        {
            yield return $"P {kind} {Points(Along(road, from + 1f, to - 1f, road.HalfWidth + line))}";
            yield return $"P {kind} {Points(Along(road, from + 1f, to - 1f, -road.HalfWidth - line))}";
        }
    }

    private static string CourierLine(CourierStop stop, int index)
    {
        var feet = Town.OnGround(stop.Point);
        var (road, along, offset) = Town.Network.Nearest(stop.Point);
        var onRoad = road.Line.At(along);
        // Fields are parted by spaces, so a space inside the name would shift all that follow it.
        var heading = $"{(stop.IsSeller ? 'W' : 'H')} {index} {stop.Name.Replace(' ', '_')} {stop.Plot.Kind}";
        // After the standing point and the yaw come the nearest point of the road's middle line
        // and the distance to it.
        return heading + " " + Numbers(feet.X, feet.Y, feet.Z, stop.Plot.Yaw, onRoad.X, onRoad.Y, MathF.Abs(offset));
    }

    private static IEnumerable<string> StreetRaceLines()
    {
        var (line, waypoints) = (StreetCourse.Line, StreetCourse.Waypoints);
        yield return Invariant($"LEBAR {StreetCourse.Width}");
        yield return $"TIKUNGAN {waypoints.Length - 2}";
        foreach (
            var point in Polyline
                .Steps(0f, StreetCourse.Length, StreetCourse.PointSpacing)
                .Select(along => line.At(along))
        )
            yield return "P " + Numbers(point.X, point.Y);

        // The first and last waypoints are the ends of the course and have no turn, so five
        // waypoints give three T lines, matching the TIKUNGAN count.
        for (var i = 1; i < waypoints.Length - 1; i++)
        {
            var corner = waypoints[i];
            var (into, outOf) = ((corner - waypoints[i - 1]).Normalized, (waypoints[i + 1] - corner).Normalized);
            // Converts the distance along the course into the number of the nearest P line,
            // counted from 0: a corner 3.4 spacings along gets 3.
            var index = Scalar.RoundToInt(line.Nearest(corner).Along / StreetCourse.PointSpacing);
            yield return $"T {Numbers(corner.X, corner.Y, into.X, into.Y, outOf.X, outOf.Y)} 0 {index}";
        }
    }

    private static IEnumerable<Vector2> Along(Road road, float from, float to, float offset) =>
        Polyline.Steps(from, to, PointSpacing).Select(along => road.Line.At(along, offset));

    /// <summary>
    /// The comma separates X from Y, so the invariant culture matters: a decimal comma would make
    /// the pairs unreadable.
    /// </summary>
    private static string Points(IEnumerable<Vector2> points) =>
        string.Join(' ', points.Select(point => Invariant($"{point.X:F2},{point.Y:F2}")));

    private static string Numbers(params float[] numbers) =>
        string.Join(' ', numbers.Select(number => Invariant($"{number:F2}")));

    private static string Lines(IEnumerable<string> lines) => string.Join('\n', lines);
}
