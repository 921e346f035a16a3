/*
 * Tests how a race route is cut from a path, how positions are converted to and from it, which
 * locations a planner accepts and how the ground height is found. Bent builds a route on a fixed
 * path with one corner, and Category a definition for the planner's single road, which has its
 * corner at the same place. Paths are given as (x, z), and the ground tests stack slabs over the
 * origin.
 */
using Tavik.Game.Races;
using Tavik.Game.Races.Routes;
using Tavik.Game.Town.Roads;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Game.Races;

public sealed class RaceRouteTests : EngineTest
{
    // One road on a map of no size, so that (x, y) is the world's (x, -z): north for 100 m, then east for 200 m.
    private readonly RoutePlanner _planner = new(new RoadRouter("R 1 0,0 0,-100 200,-100", 0f, 0f), "[Test]", 1.5f);

    /// <summary>
    /// The path has 100 m north and 130 m east. A length of 280 m therefore runs 50 m past its last
    /// point, to x = 180, while 60 m ends before the corner.
    /// </summary>
    [Theory]
    [InlineData(200f, 100f, 100f)]
    [InlineData(280f, 180f, 100f)]
    [InlineData(100f, 0f, 100f)]
    [InlineData(60f, 0f, 60f)]
    public void A_path_is_cut_or_extended_to_the_length_of_the_race(float length, float x, float z)
    {
        var route = Bent(length);

        Assert.Equal(new(x, z), route.PointAt(length, out _));
        // Progress goes on past the finish, so a racer who overshoots by 5 m is measured there.
        Assert.Equal(length + 5f, route.Progress(route.LanePoint(1f, length + 5f)), 0.001f);
    }

    /// <summary>
    /// Three centimetres are too short to give a direction, so the route falls back to +X: 5 + 50 =
    /// 55.
    /// </summary>
    [Fact]
    public void A_path_that_goes_nowhere_runs_due_east() =>
        Assert.Equal(
            new(55f, 5f),
            new RaceRoute(new() { Length = 50f }, [new(5f, 5f), new(5f, 5.03f)]).PointAt(50f, out _)
        );

    /// <summary>
    /// On the eastern leg the right is south, so (40, 103) is 100 + 40 m along and 3 m to the left,
    /// hence -3. Points before the start count negative. LanePoint must turn the result back into
    /// the same position.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, -5f, 0f)]
    [InlineData(2f, 50f, 50f, 2f)]
    [InlineData(40f, 103f, 140f, -3f)]
    [InlineData(105f, 100f, 205f, 0f)]
    public void A_position_is_measured_along_the_route_and_to_its_right(float x, float z, float progress, float lateral)
    {
        Assert.Equal(progress, Bent(200f).Project(new(x, z), out var measured), 0.001f);
        Assert.Equal(lateral, measured, 0.001f);
        Assert.Equal(new(x, 0f, z), Bent(200f).LanePoint(lateral, progress));
    }

    /// <summary>
    /// CORNER_BEHIND starts 1 m after the corner and is dropped either way. CORNER_AHEAD starts at
    /// z = 49, finishes at 99, 1 m before the corner, and fails just when a run-out is needed.
    /// </summary>
    [Theory]
    [InlineData(false, "OWN CLEAR CORNER_AHEAD")]
    [InlineData(true, "OWN CLEAR")]
    public void Alternatives_need_straight_road_at_their_ends_but_the_own_location_stays(bool needsRunOut, string kept)
    {
        var category = Category(
            new("CORNER_BEHIND", new(1f, 100f), new(90f, 100f)),
            new("CLEAR", new(50f, 100f), new(150f, 100f)),
            new("CORNER_AHEAD", new(0f, 49f), new(0f, 100f))
        );

        var locations = _planner.Locations(category, needsRunOut);

        Assert.Equal(kept, string.Join(' ', locations.Select(route => route.Name)));
        Assert.Equal((3f, 14f), (locations[0].BackClear, locations[1].BackClear));
    }

    [Fact]
    public void Of_bent_locations_only_the_straightest_is_kept_and_only_if_there_is_no_other()
    {
        // The corner is at 100 m, so these end 10 m before it, 8 m after it and 100 m after it.
        var (straight, gentle, sharp) = (Bent(90f), Bent(108f), Bent(200f));

        Assert.Equal([straight], _planner.Straight([sharp, straight, gentle], 2.5f));
        Assert.Empty(Warnings);
        // With no straight one left, the least bent is taken, and that is what the warning
        // reports.
        Assert.Equal([gentle], _planner.Straight([sharp, gentle], 2.5f));
        Assert.Single(Warnings);
    }

    [Fact]
    public void The_ground_is_found_under_vehicles_and_people_and_if_asked_under_a_roof()
    {
        // With nothing below, both return the height that was passed in.
        Assert.Equal((7f, 7f), (RaceGround.GroundY(default, 7f), RaceGround.GroundNear(default, 7f)));
        Slab(top: 1f);
        Slab(top: 2.5f).Add(new Body { IsKinematic = true });
        new SceneObject("Walker") { Position = Vector3.Up * 2f }.Add(
            new CharacterMover { Height = 1.6f, Radius = 0.2f }
        );
        Frames(2);
        Assert.Equal(1f, RaceGround.GroundY(default, 7f), 0.001f);

        // The roof is now the highest ground, which GroundY reports, while GroundNear looks around
        // the given height and finds the slab at 1 beneath it.
        Slab(top: 6f);
        Frames(2);
        Assert.Equal(6f, RaceGround.GroundY(default, 7f), 0.001f);
        Assert.Equal(1f, RaceGround.GroundNear(default, 1.2f), 0.001f);
    }

    private static RaceRoute Bent(float length) =>
        new(new() { Length = length }, [new(0f, 0f), new(0f, 100f), new(130f, 100f)]);

    private static RaceRouteDef Category(params RaceAltLocation[] alternatives) =>
        new()
        {
            Name = "OWN",
            Length = 50f,
            Start = Vector3.Zero,
            FinishHint = new(0f, 80f),
            Alternatives = alternatives,
        };

    private static SceneObject Slab(float top)
    {
        // The slab is 0.5 m thick, so its centre lies 0.25 m under the wanted top.
        var slab = new SceneObject("Slab") { Position = Vector3.Up * (top - 0.25f) };
        slab.Add(new BoxCollider { Size = new(4f, 0.5f, 4f) });
        return slab;
    }
}
