/*
 * Tests street routes parsed from text: which corners get a gate, which input yields no route, and
 * how points find their height. Route writes points 2 m apart along z, followed by any corner
 * lines.
 */
using Tavik.Game.Races.Street;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Game.Races;

public sealed class StreetRouteTests : EngineTest
{
    /// <summary>
    /// With an index at the end, points 9, 89 and 99 are too near the ends, and 23 is too near the
    /// gate at 20. Without one, the nearest point counts: z = 60.5 gives 30, a corner 13 m off the
    /// route none, and the line with five numbers is skipped.
    /// </summary>
    [Theory]
    [InlineData("T 0 0 0 1 1 0 0 9|T 0 0 0 1 1 0 0 10|T 0 0 0 1 1 0 0 88|T 0 0 0 1 1 0 0 99", new[] { 10, 88 })]
    [InlineData("T 0 0 0 1 1 0 1 20|T 0 0 0 1 1 0 1 23|T 0 0 0 1 1 0 1 24|T 0 0 0 1 1 0 1 89", new[] { 20, 24 })]
    [InlineData("T 3 60.5 0 1 1 0|T 13 100 0 1 1 0|T 0 120 0 1 1|T 0 140 0 1 1 0 0", new[] { 30, 70 })]
    public void A_corner_gets_a_gate_where_there_is_room_for_one(string corners, int[] gates) =>
        Assert.Equal(gates, Route(100, corners.Split('|'))!.GatePoints());

    [Fact]
    public void A_route_that_is_missing_or_too_short_is_none()
    {
        Assert.Null(Route(9));
        Assert.Null(StreetRoute.Load("BalapLiar/hilang"));
        Assert.Equal(["[StreetRoute] Rute tidak ditemukan: Resources/BalapLiar/hilang"], Errors);
        Errors.Clear();
    }

    [Fact]
    public void Points_lie_on_the_road_under_traffic_beside_posts_and_over_holes()
    {
        // The road's top is at 5 and it ends at z = 25, while the points run on to z = 38. Those
        // beyond it must still get 5.04, like those under the moving box and at the thin post.
        AddBox(new(0f, 0f, 10f), new(8f, 10f, 30f));
        AddBox(new(0f, 6f, 7f), new(2f, 2f, 5f)).Add(new Body { IsKinematic = true });
        AddBox(new(0f, 6f, 16f), new(0.3f, 4f, 0.3f));
        Frames(2);
        Assert.All(Route(20)!.ResolveHeights(), point => Assert.Equal(5.04f, point.Y, 0.001f));

        static SceneObject AddBox(Vector3 centre, Vector3 size) =>
            new SceneObject("Box") { Position = centre }
                .Add(new BoxCollider { Size = size })
                .Owner;
    }

    private static StreetRoute? Route(int points, params string[] lines) =>
        StreetRoute.Parse(
            string.Join("\r\n", [.. Enumerable.Range(0, points).Select(i => $"P 0 {2 * i}"), "", .. lines])
        );
}
