/*
 * Boots the built town and probes the gym with rays, while the check on neighbouring homes works
 * from the shared plan and the designs chosen for its plots. The rays meet real colliders, so the
 * gym check covers what was built and not only what was planned.
 */
using Tavik.Content;
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Layout;
using Tavik.Game;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Content.Town;

public sealed class TownBuildingsTests : EngineTest
{
    public TownBuildingsTests() => Boot(game: GameContent.Definition with { FirstScene = SceneNames.Town });

    [Fact]
    public void The_gym_is_open_and_every_treadmill_has_a_solid_belt_with_room_behind()
    {
        var door = Landmarks.GymDoor;
        // The ray starts 5 m in front of the door and runs back 9 m, so it must pass the doorway
        // and 4 m beyond it unhindered.
        Assert.False(Casts.Ray(door.Ahead(5f).Position + Vector3.Up, -Vector3.FromYaw(door.Yaw), 9f, out _));

        var stations = Stage.Objects(found => found.Name == "Treadmill").ToArray();
        Assert.Equal(4, stations.Length);
        foreach (var station in stations)
        {
            // The origin is 1 m above the station, so a belt met at distance 1 lies at the
            // station's own height.
            var hips = station.Position + Vector3.Up;
            Assert.True(Casts.Ray(hips, Vector3.Down, 2f, out var belt));
            Assert.Equal(1f, belt.Distance, 0.01f);
            Assert.True(Casts.Ray(hips, station.Right, 1.5f, out _), "The console is ahead of the runner.");
            Assert.False(Casts.Ray(hips, -station.Right, 3f, out _));
        }
    }

    [Fact]
    public void No_two_neighbours_are_alike()
    {
        var homes = TownLayout.Shared.Plots.Where(plot => plot is { FacesStreet: true, Kind: <= PlotKind.Shophouse });
        // One PlotDesigns instance serves the whole row of plots, as the method group is bound
        // once.
        var placings = homes.Select(new PlotDesigns().For).ToArray();
        foreach (var alike in placings.GroupBy(placing => placing.Design).Select(group => group.ToArray()))
        {
            // Each placing is compared only with those before it in its group, which covers each
            // pair once and never sets a placing against itself.
            foreach (var (index, one) in alike.Index())
                Assert.All(alike[..index], other => Assert.True(Vector3.Distance(one.Position, other.Position) > 40f));
        }
    }
}
