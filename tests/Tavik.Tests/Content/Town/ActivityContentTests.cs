/*
 * Boots the town with the tutorial marked done, runs frames, and then tests the live scene rather
 * than the plan alone. The properties over ghosts and treadmills read the stage each time they are
 * used, so they depend on the constructor having finished. Reachability is judged by footpath
 * searches and ray casts, prompt clashes by flat distances between centres, and courier work by
 * moving the player about and refreshing the offers.
 */
using Tavik.Content;
using Tavik.Content.Town.Layout;
using Tavik.Game;
using Tavik.Game.Items;
using Tavik.Game.Player.Bike;
using Tavik.Game.State.Progress;
using Tavik.Game.Town.Anomalies;
using Tavik.Game.Town.Courier;
using Tavik.Game.Town.Doors;
using Tavik.Game.Town.Gym;
using Tavik.Lab.Driving;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;
using Tavik.Platform.Storage;

namespace Tavik.Tests.Content.Town;

/// <summary>Everything that there is to do in the built town can be got at.</summary>
public sealed class ActivityContentTests : EngineTest
{
    public ActivityContentTests()
    {
        Boot(
            game: GameContent.Definition with
            {
                FirstScene = SceneNames.Town,
                BeforeFirstScene = () => PlayerProfile.SetTutorialDone(true),
            }
        );
        Frames();
    }

    private static TownLayout Town => TownLayout.Shared;

    /// <summary>
    /// Pairs a spot's id with where its owner stands, so a failed assertion can name the ghost as
    /// well as place it.
    /// </summary>
    private static IEnumerable<(string Name, Vector3 Point)> Ghosts =>
        Stage.All<AnomalySpot>().Select(spot => (spot.id, spot.Owner.Position));

    private static IEnumerable<(string Name, Vector3 Point)> Treadmills =>
        Stage.First<GymTrainer>()!.Stations.Select(station => (station.Name, station.Position));

    [Fact]
    public void Every_ring_ghost_treadmill_and_door_can_be_walked_to_from_a_road()
    {
        // The stops come from the courier text, but their places come from the live delivery
        // manager, which turns each stop into a point in the scene.
        var (job, stops) = (Stage.First<DeliveryManager>()!, CourierPoint.Read(TownTexts.CourierPoints));
        // These minimum counts keep the search below from passing merely because the text yielded
        // few or no stops.
        Assert.True(stops.Count(stop => stop.IsSeller) >= 12 && stops.Count(stop => !stop.IsSeller) >= 30);
        Assert.NotEmpty(Treadmills);

        (string Name, Vector3 Point)[] goals =
        [
            .. stops.Select(stop => (stop.Name, job.SpotOf(stop))),
            .. Ghosts,
            .. Treadmills,
            (Doorway.Gym, Doorway.Find(Doorway.Gym)!.Value.Inside(2f)),
            (Doorway.GarageHouse, Doorway.Find(Doorway.GarageHouse)!.Value.Outside(1f)),
        ];
        // A null path means no route ends within half a metre of the goal. What is left in the
        // list is the goals that failed, so the assertion's message shows their names and points.
        Assert.Empty(
            goals.Where(goal => Footway.Find(NearestRoad(goal.Point), goal.Point, reach: 0.5f) is null).ToList()
        );

        static Vector3 NearestRoad(Vector3 point)
        {
            // The sideways offset is dropped, so the walk starts on the road's own line, set down
            // on the ground, and not at the point's side of the road.
            var (road, along, _) = Town.Network.Nearest(point.XZ);
            return Town.OnGround(road.Line.At(along));
        }
    }

    [Fact]
    public void Nothing_stands_between_the_street_and_the_gyms_forecourt()
    {
        var door = Doorway.Find(Doorway.Gym)!.Value;
        var right = Vector3.Cross(Vector3.Up, door.Outward);
        // Parallel rays 0.2 m apart cover 8 m to either side of the door, half a metre up. Each
        // starts 12 m out and runs 11 m further, so the strip tested lies 12 to 23 m from the
        // door.
        var starts = Polyline.Steps(-8f, 8f, 0.2f).Select(x => door.Outside(12f) + right * x + Vector3.Up * 0.5f);

        // Hits on something with a physics body are let through; only a collider without one
        // counts as standing in the way.
        Assert.DoesNotContain(starts, start => Casts.Ray(start, door.Outward, 11f, out var hit) && hit.Body is null);
    }

    [Fact]
    public void A_new_courier_gets_a_full_list_of_offers_on_every_road()
    {
        var job = DeliveryManager.Instance!;
        var points = Town.Network.Roads.SelectMany(road =>
            Polyline.Steps(0f, road.Line.Length, 40f).Select(along => road.Line.At(along))
        );

        // The filter moves the player as it runs, so the list is built once here and the assertion
        // then looks at finished results.
        Assert.Empty(points.Where(point => OffersAt(point) < 3).ToList());

        int OffersAt(Vector2 point)
        {
            // The player has to be moved before the refresh, so that the offers counted are those
            // made with the rider at this point.
            BikeController.Player!.Place(Town.OnGround(point), Quaternion.Identity);
            job.RefreshOffers();
            return job.Offers.Count;
        }
    }

    [Fact]
    public void Every_listed_ghost_is_hidden_once_and_has_a_photo_and_the_reward_is_exclusive()
    {
        // Single throws unless exactly one category is ready, so readying a second one means
        // changing this test.
        var hunt = AnomalyHunt.Categories.Single(category => category.ready);
        var reward = ItemCatalog.Loaded!.Find(hunt.rewardItemId)!;

        // Sorting both sides makes order irrelevant but keeps duplicates: a ghost hidden twice
        // makes the right side longer and fails.
        Assert.Equal(hunt.spots.Select(spot => spot.id).Order(), Ghosts.Select(ghost => ghost.Name).Order());
        Assert.All(hunt.spots, spot => Assert.NotNull(Assets.Load<Texture>(AnomalyHunt.PhotoFolder + spot.id)));
        Assert.Equal((hunt.rewardItemName, true), (reward.displayName, reward.exclusive));
    }

    [Fact]
    public void No_ghost_treadmill_or_garage_door_shares_its_enter_key_with_another_prompt()
    {
        const float ownReach = 3.5f;
        const float garageReach = 5.5f;
        var garage = Landmarks.Arrival.Position.XZ;
        (Vector2 Point, float Reach)[] starts =
        [
            .. RaceSites.Drag.SelectMany(category => category.Sites).Select(site => (site.Start, 30f)),
            .. RaceSites.Foot.SelectMany(category => category.Sites).Select(site => (site.Start, 20f)),
            (Landmarks.DownhillEntrance, 22f),
            (StreetCourse.Line.At(0f), 22f),
        ];
        (Vector2 Point, float Reach)[] others = [.. starts, (garage, garageReach)];

        // The garage is tested apart from the other starts because, within one list, it would meet
        // itself at distance zero. A drag start must be at least 30 + 5.5 = 35.5 m from it.
        Assert.DoesNotContain(starts, start => Vector2.Distance(start.Point, garage) < start.Reach + garageReach);
        Assert.DoesNotContain(
            Ghosts.Concat(Treadmills),
            place => others.Any(other => Vector2.Distance(other.Point, place.Point.XZ) < other.Reach + ownReach)
        );
    }
}
