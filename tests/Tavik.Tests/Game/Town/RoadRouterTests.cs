/*
 * Tests finding a way over a road graph given as text. Find moves both ends to the nearest road
 * points, searches between them and fills the caller's list; Simplify and NextBend then work on
 * plain lists of points. Graph y runs down the map, so it becomes negative z in the world.
 */
using Tavik.Game.Town.Roads;

namespace Tavik.Tests.Game.Town;

public sealed class RoadRouterTests
{
    /// <summary>
    /// Starts with a stale point, which Find must clear even when there is no way.
    /// </summary>
    private readonly List<Vector2> _path = [new(9f, 9f)];

    [Theory]
    [InlineData("R 1 0,0 10,0\nR 2 13,0 20,0", true)]
    [InlineData("R 1 0,0 10,0\nR 2 13.5,0 20,0", false)]
    [InlineData("R 1 0,0 10,0 10,30\r\n# note\r\nR 2  12,0,7 20,0", true)]
    [InlineData("R 1 0,0 10,0 14,0\nR 2 10,-9 10,0 10,9 20,5", false)]
    [InlineData("", false)]
    public void Roads_join_only_where_an_end_is_within_reach_of_a_node(string graph, bool joined)
    {
        // A gap of 3 m joins and 3.5 m does not. An end may join a node in the middle of another
        // road, but two roads that merely cross at a shared middle point stay apart.
        Assert.Equal(joined, Router(graph).Find(new(0f, 0f), new(20f, 0f), _path));
        Assert.Equal(joined, _path.Count > 0);
    }

    [Fact]
    public void The_way_is_the_shortest_between_the_nearest_road_points()
    {
        var router = Router("R 1 0,0 50,0 100,0 100,100\nR 2 0,0 0,300 100,300 100,100");

        Assert.True(router.Find(new(-5f, -20f), new(104f, -80f), _path));
        // This way is 20 + 100 + 80 = 200 m against 600 m round the other road. The straight node
        // at x = 50 is simplified away.
        Assert.Equal([new(0f, -20f), new(0f, 0f), new(100f, 0f), new(100f, -80f)], Rounded(_path));

        Assert.True(router.Find(new(10f, 3f), new(30f, -3f), _path, simplify: 0f));
        // Both ends lie on one segment, so the way runs directly between them without visiting a
        // node.
        Assert.Equal([new(10f, 0f), new(30f, 0f)], Rounded(_path));
    }

    [Fact]
    public void Map_coordinates_run_from_the_top_left_corner()
    {
        // The graph's 0,0 is at (-750, 550), half the map's size from the middle, so the point is
        // 4 m off.
        Assert.Equal(4f, new RoadRouter("R 1 0,0 750,550", 1500f, 1100f).DistanceToRoad(new(-754f, 550f)));
        // A single point makes no segment, so there is no road to measure to.
        Assert.Equal(float.MaxValue, Router("R 1 5,5").DistanceToRoad(default));
        Assert.Throws<FormatException>(() => Router("R 1 0,0 ten,0"));
    }

    [Theory]
    [InlineData(1.5f, 2)]
    [InlineData(1.51f, 3)]
    public void Simplifying_keeps_only_corners_beyond_the_tolerance(float bend, int kept)
    {
        List<Vector2> result = [];
        RoadRouter.Simplify([new(0f, 0f), new(5f, bend), new(10f, 0f)], result, 1.5f);
        // A bend of exactly the tolerance is dropped; both ends stay.
        Assert.Equal(kept, result.Count);
    }

    // An L-shaped way: 40 m east, then 30 m north.
    [Theory]
    [InlineData(-3f, 2f, 40f, 0f)] // beside its start, off the road: the corner, not the end across the fields
    [InlineData(20f, -1f, 40f, 0f)]
    [InlineData(36f, 0f, 40f, 30f)] // within reach of the corner, the leg beyond it
    [InlineData(41f, 10f, 40f, 30f)]
    [InlineData(40f, 29f, 40f, 30f)]
    public void The_next_bend_leads_along_the_way_and_not_across_it(float x, float z, float bendX, float bendZ)
    {
        Vector2[] way = [new(0f, 0f), new(40f, 0f), new(40f, 30f)];
        // The end of the nearest leg is the target until it is within 6 m, then the next one; the
        // last point stays the target. An empty way gives back the asker's own place.
        Assert.Equal(new Vector2(bendX, bendZ), RoadRouter.NextBend(way, new(x, z), reach: 6f));
        Assert.Equal(new Vector2(x, z), RoadRouter.NextBend([], new(x, z), reach: 6f));
    }

    private static RoadRouter Router(string graph) => new(graph, 0f, 0f);

    private static Vector2[] Rounded(List<Vector2> path) => [.. path.Select(point => Vector2.Round(point))];
}
