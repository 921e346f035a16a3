/*
 * Tests what moves in the garage: the character, the ride, the roller door and the showcase
 * camera. The game is booted straight into the garage scene, and the controller, pose and ride are
 * taken from the stage. A test sets a goal or starts a ride, then lets frames run with Seconds for
 * a fixed time or with Until for a state to come about. Tests that need a rider call Mount first,
 * because the ride only has a player bike to steer or watch once mounting is over.
 */
using Tavik.Content;
using Tavik.Content.Garage;
using Tavik.Game;
using Tavik.Game.Garage;
using Tavik.Game.Garage.Staging;
using Tavik.Game.Player.Bike;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;
using Goal = Tavik.Game.Garage.Staging.GarageCharacterPose.Goal;

namespace Tavik.Tests.Game.Garage;

public sealed class GarageStagingTests : EngineTest
{
    private readonly GarageController _garage;
    private readonly GarageCharacterPose _pose;
    private readonly GarageRide _ride;

    public GarageStagingTests()
    {
        Boot(game: GameContent.Definition with { FirstScene = SceneNames.Garage });
        Frames(2);
        _garage = Stage.First<GarageController>()!;
        (_pose, _ride) = (_garage.Pose!, Stage.First<GarageRide>()!);
    }

    private Vector3 Where => _garage.CharacterRoot.Position;

    [Fact]
    public void The_character_begins_on_the_sofa_and_puts_the_phone_away_on_rising()
    {
        var phone = _garage.CharacterRoot.FindBelow("HP_Tangan")!;
        Assert.Equal((GaragePlan.LoungeSpot.Position, true), (Where, phone.Active));

        _pose.SetGoal(Goal.Stand);
        // One frame is enough for the phone to go, while the character has not yet left the sofa.
        Frames();
        Assert.Equal((GaragePlan.LoungeSpot.Position, false), (Where, phone.Active));
    }

    [Fact]
    public void Called_away_while_sitting_down_the_character_sits_first_and_leaves_round_the_chair()
    {
        var chair = Stage.Find("Kursi")!;
        var tucked = chair.Position;
        _pose.SetGoal(Goal.Seated);
        Until(() => Vector3.Distance(Where, GaragePlan.Seat) < 0.001f);
        // Interrupts the movement partway: the seat is reached, but the character is not yet
        // seated.
        Seconds(0.6f);

        _pose.SetGoal(Goal.Stand);
        Until(() => _pose.IsSeated);
        Assert.Equal(GaragePlan.Seat.Z, chair.Position.Z, 0.001f);
        // Leaves time to get up, since the distance check below would fail while the character is
        // still at the chair.
        Seconds(1.1f);
        Until(() =>
        {
            // Until evaluates its condition before each frame, so this holds for the whole walk
            // and not just at its end.
            Assert.True(Vector3.Distance(Where, chair.Position) > 0.35f);
            return Vector3.Distance(Where, GaragePlan.StandSpot.Position) < 0.001f;
        });
        // Position is reached before the final turn is sure to be over, so the yaw and the chair
        // get another second.
        Seconds(1f);
        Assert.Equal(GaragePlan.StandSpot.Yaw, _garage.CharacterRoot.Yaw, 0.5f);
        Assert.Equal(tucked, chair.Position);
    }

    [Fact]
    public void A_character_wanted_in_the_editor_during_a_dismount_walks_to_its_stand_spot()
    {
        Mount();
        _ride.Exit(null);
        _pose.SetGoal(Goal.Stand);
        Until(() => !_ride.IsActive && Vector3.Distance(Where, GaragePlan.StandSpot.Position) < 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_approach_queued_during_a_dismount_follows_it_unless_dropped(bool dropped)
    {
        Mount();
        _ride.Exit(null);
        // Asked for while the dismount is still running, so it has to wait its turn.
        _ride.Enter();
        if (dropped)
            _ride.DropQueuedEnter();
        Until(() => !_ride.IsDismounting);
        // The displayed bike is hidden while a ride is active, so the two flags are opposites in
        // both cases.
        Assert.Equal((!dropped, dropped), (_ride.IsActive, _garage.BikeRoot.Active));
    }

    [Fact]
    public void A_ride_out_always_calls_back_at_once_with_no_rider_and_after_four_seconds_when_blocked()
    {
        var calls = 0;
        _ride.RideOut(() => calls++);
        // With nobody mounted the callback runs inside the call itself, before any frame.
        Assert.Equal(1, calls);

        Mount();
        _ride.RideOut(() => calls++);
        // Adds to the locks already set and keeps the bike from moving off, so only the time limit
        // can end the ride out. The callback must come between 3.9 and 4.9 seconds, and just once.
        BikeController.Player!.Owner.Require<Body>().Locks |= MotionLocks.Horizontal;
        Seconds(3.9f);
        Assert.Equal(1, calls);
        Seconds(1f);
        Assert.Equal(2, calls);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_bike_stays_in_sight_all_the_way_to_the_door(int width, int height)
    {
        Screen.Resize(width, height);
        Mount();
        var (bike, camera) = (BikeController.Player!.Owner, Camera.Main!);
        _ride.RideOut(null);
        Until(() =>
        {
            var seen = camera.WorldToScreen(bike.PointToWorld(new(0f, 0.6f, 0f)));
            Assert.InRange(seen.X, 0f, width);
            // The way out leads towards smaller Z, so this ends the watch at the doorway.
            return bike.Position.Z < GaragePlan.Doorway.Max.Z;
        });
    }

    [Fact]
    public void The_open_door_leaves_a_hole_of_its_own_size_with_the_street_beyond()
    {
        Mount();
        _ride.RideOut(null);
        Seconds(1.2f);

        var wall = Stage
            .Objects(found => found.Name == RollerDoor.WallName)
            .Select(piece => piece.Require<MeshRenderer>().WorldBounds)
            .ToList();
        var (doorway, inch) = (GaragePlan.Doorway, new Vector3(0.02f, 0f, 0f));
        // Probes 0.02 to either side of both edges: wall, gap, gap, wall. The far corner is
        // lowered to a height of 1, because its own Y is the top of the opening, which is probed
        // separately below.
        Assert.Equal(
            [true, false, false, true],
            new[] { doorway.Min - inch, doorway.Min + inch, doorway.Max.WithY(1f) - inch, doorway.Max + inch }.Select(
                IsWall
            )
        );
        Assert.True(IsWall(doorway.Center.WithY(doorway.Max.Y + 0.02f)));
        Assert.Null(Stage.Find(RollerDoor.RibName));
        Assert.True(Stage.Find("Jalan")!.Require<MeshRenderer>().IsRunning);

        // The probe is moved 0.1 along Back so that it tests the inside of the wall and not its
        // face.
        bool IsWall(Vector3 point) => wall.Exists(piece => piece.Contains(point + Vector3.Back * 0.1f));
    }

    [Fact]
    public void The_showcase_runs_while_time_stands_still_and_cannot_be_skipped_in_its_first_moment()
    {
        var (showcase, ends) = (Stage.First<GarageCinematic>()!, 0);
        // With the scale at 0, the showcase can only advance and end if it does not depend on
        // scaled time.
        Clock.Scale = 0f;
        showcase.Play(() => ends++);
        Seconds(0.2f);
        TapSpace();
        Assert.Equal((true, false), (showcase.IsPlaying, _garage.OrbitCamera.Enabled));

        // The first tap came too early and was ignored; by now a tap must end the showcase once,
        // and give back the orbit camera and a field of view of 60.
        Seconds(0.3f);
        TapSpace();
        Assert.Equal((1, true, 60f), (ends, _garage.OrbitCamera.Enabled, Camera.Main!.FieldOfView));

        // Press and release each get a frame, so that the next tap counts as a new press.
        static void TapSpace()
        {
            Devices.Keyboard.Feed(Key.Space, down: true);
            Frames();
            Devices.Keyboard.Feed(Key.Space, down: false);
            Frames();
        }
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(720, 1280, false)]
    [InlineData(720, 1280, true)]
    [InlineData(1920, 1080, true)]
    public void The_showcase_shows_the_whole_bike_in_any_window(int width, int height, bool turnedDuring)
    {
        // Otherwise the window changes shape only after Play, and the shot must adapt while
        // running.
        if (!turnedDuring)
            Screen.Resize(width, height);
        Stage.First<GarageCinematic>()!.Play(null);
        Screen.Resize(width, height);

        // The side shot, from where the bike's nose and tail are farthest apart on the screen.
        var bike = _garage.BikeRoot;
        var whole = bike.AllBelow<MeshRenderer>().Select(part => part.WorldBounds).Aggregate((a, b) => a.Including(b));
        // Half the length of the bounding box along the bike's heading: with extents (0.3, 0.5,
        // 0.9) and a heading of (0, 0, 1) it is 0.9.
        var (along, middle) = (Vector3.Dot(Vector3.Abs(whole.Extents), Vector3.Abs(bike.Forward)), whole.Center);
        for (var second = 0; second < 6; second++)
        {
            Seconds(1f);
            foreach (var end in (float[])[-along, along])
            {
                var seen = Camera.Main!.WorldToScreen(middle + bike.Forward * end);
                Assert.InRange(seen.X, 0f, width);
            }
        }
    }

    /// <summary>
    /// Checks before the first frame, so a condition that already holds costs no time. After 600
    /// frames without success the test fails instead of hanging.
    /// </summary>
    private static void Until(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 600, "It did not come about within ten seconds.");
            Frames();
        }
    }

    private void Mount()
    {
        _ride.Enter();
        Until(() => _ride.IsRiding);
    }
}
