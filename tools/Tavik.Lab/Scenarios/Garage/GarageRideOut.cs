/*
 * Plays the ride from sofa to bike to street in one garage session, then restarts for each kind of
 * race. The stages of that session depend on their order: cancelling returns the character to the
 * sofa, and the decal stage ends seated on the bike, which the story ride starts from. One watch
 * runs from before the first walk until the bike has left, and supplies both the swap count and
 * the head height at the door. Waiting is done on game state where possible, with fixed pauses
 * before pictures.
 */
using Tavik.Content.Garage;
using Tavik.Game;
using Tavik.Game.Garage;
using Tavik.Game.Garage.Staging;
using Tavik.Game.Items.Decals;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Walker;
using Tavik.Game.Races;
using Tavik.Game.State.Loading;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>Onto the bike and off again, changing one's mind at every stage, and out of the door to each kind of race.</summary>
internal sealed class GarageRideOut : Scenario
{
    private const string Start = "MULAI MAIN";
    private const float HalfHandlebar = 0.35f;
    private const float HairAboveHeadBone = 0.25f;

    public override string Name => "garage-ride-out";

    public override bool ChecksSound => true;

    /// <summary>
    /// Looked up at each use, so it follows the current stage when a restart or a scene change
    /// replaces it.
    /// </summary>
    private static GarageRide Ride => Stage.First<GarageRide>()!;

    public override void Play(Playthrough play)
    {
        play.HasTraffic = false;
        play.Boot(SceneNames.Garage, RegularPlayer.Arrange);
        var watch = new SceneObject("Watch").Add(new SwapWatch(play));
        CancelHalfWay(play);
        MountAndDismount(play);
        EditDuringTheDismount(play);

        // The benchmark: riding out while the town loads, up to the fade. The warm-up is spent sitting on the bike.
        play.MeasureFromHere();
        play.Seconds(1f);
        play.Click("STORY");
        RideThroughTheDoor(play, watch);
        // The count spans every stage since the watch was added, so adding or removing a mount
        // above can change it.
        play.ExpectEqual(16, watch.Swaps);
        Arrive(play, SceneNames.Town, "story");
        play.Expect(!AnyRace.IsActive);

        // Each race restarts the game first, so these four do not depend on one another or on the
        // story ride.
        RideToRace(play, "DRAG", SceneNames.Town);
        play.ExpectText("MULAI DRAG");
        RideToRace(play, "BALAP LARI", SceneNames.Town);
        play.ExpectText("MULAI LARI");
        RideToRace(play, "BALAP LIAR", SceneNames.Town);
        play.ExpectText("MULAI BALAP LIAR");
        RideToRace(play, "DOWNHILL", SceneNames.Downhill);
        play.Expect(AnyRace.IsActive);
    }

    private static void CancelHalfWay(Playthrough play)
    {
        var character = play.Find<GarageController>().CharacterRoot;
        var sofa = character.Position;
        // Two moments to cancel at: once the character is more than 0.8 from the sofa, and once
        // the walker's script is past its half.
        foreach (var halfWay in (Func<bool>[])[() => Vector3.Distance(character.Position, sofa) > 0.8f, IsHalfMounted])
        {
            play.Click(Start);
            play.Until(halfWay);
            play.Tap(Key.Escape);
            // Checked straight after the key, before the walk back: the ride must already be off
            // and no bike may have a player.
            play.Expect(!Ride.IsActive && BikeController.Player is null);
            play.ExpectText(Start);
            // The second round measures its distance from the same sofa position, so the character
            // has to be back there first.
            play.Until(() => Vector3.Distance(character.Position, sofa) < 0.001f);
            play.Seconds(1.5f);
        }

        // Without a walker on the stage the pattern does not match, so the wait simply goes on.
        static bool IsHalfMounted() => Stage.First<PlayerWalker>() is { ScriptProgress: > 0.5f };
    }

    private static void MountAndDismount(Playthrough play)
    {
        play.Click(Start);
        // Twelve pictures 0.28 seconds apart cover about 3.4 seconds of the mount.
        play.Sheet("mount", 12, 3, _ => After(play, 0.28f), 640, 360);
        play.Until(() => Ride.IsRiding);
        play.Seconds(1f);
        play.Picture("modes");
        play.ExpectTidyText();

        play.Click("KEMBALI");
        play.ExpectText(Start);
        play.Sheet("dismount", 9, 3, _ => After(play, 0.2f), 640, 360);
        play.Until(() => !Ride.IsActive);

        // Starting again while still getting off waits for that to end.
        play.Click(Start);
        play.Until(() => Ride.IsRiding);
        play.Tap(Key.Escape);
        play.Click(Start);
        // The click must not cut the dismount short; only the next wait sees the character riding
        // again.
        play.Expect(Ride.IsDismounting);
        play.Until(() => Ride.IsRiding);
        play.Seconds(0.5f);
    }

    /// <summary>Decals are offered only once the show bike is back, and then go onto that one.</summary>
    private static void EditDuringTheDismount(Playthrough play)
    {
        play.Tap(Key.Escape);
        play.Click("MODIF SEPEDA");
        play.Expect(Ride.IsDismounting && VisibleWidgets.All.All(widget => widget.Name != "DECAL"));
        play.Until(() => !Ride.IsActive);
        play.Click("DECAL");
        play.Seconds(1f);
        play.Click("+ TAMBAHKAN");
        // Fetched only now that the ride is over, and holding exactly the one stamp just added.
        var frame = play.Find<GarageController>().BikeRoot.GetBelow<DecalSurface>()!;
        play.Expect(frame is { Active: true, Stamps.Count: 1 });

        play.Tap(Key.Escape);
        play.Tap(Key.Escape);
        // Mounts again, because the caller goes on from a seated rider.
        play.Click(Start);
        play.Until(() => Ride.IsRiding);
        play.Seconds(0.5f);
    }

    private static void RideThroughTheDoor(Playthrough play, SwapWatch watch)
    {
        // The bike is held in a local so that its destruction can still be polled when the
        // player's bike is gone.
        var (bike, doorway) = (BikeController.Player!.Owner, GaragePlan.Doorway);
        var door = Stage.Find(RollerDoor.DoorName)!;
        play.Sheet("ride-out", 6, 3, _ => After(play, 0.2f, ExpectToClearTheDoor), 640, 360);
        // The measurement ends before the street picture, which keeps that picture out of it.
        play.MeasureUpToHere();
        play.Picture("street");
        play.Until(() => bike.IsDestroyed, eachFrame: ExpectToClearTheDoor);

        void ExpectToClearTheDoor()
        {
            var nose = bike.PointToWorld(Vector3.Forward * 0.8f);
            // The ride runs towards smaller Z, so nothing is checked until the nose, 0.8 ahead of
            // the bike's origin, reaches the doorway's near limit.
            if (nose.Z > doorway.Min.Z)
                return;
            // Half a handlebar is kept free on both sides: a doorway 3 wide leaves the nose a band
            // of 2.3.
            play.ExpectBetween(doorway.Min.X + HalfHandlebar, doorway.Max.X - HalfHandlebar, nose.X);
            // The door hangs from the top of the doorway and its Y scale is the share still
            // covered. At scale 0.2 in a doorway 2.5 high, its lower edge is 0.5 below the top,
            // and the hair must pass under that.
            play.Expect(doorway.Max.Y - door.LocalScale.Y * doorway.Size.Y > watch.Head.Y + HairAboveHeadBone);
        }
    }

    /// <summary>Chooses the tab's first race while the character is still on its way to the bike.</summary>
    private static void RideToRace(Playthrough play, string tab, string scene)
    {
        play.Restart();
        play.Click(Start);
        play.Click("RACE");
        play.Click(tab);
        play.Click("MULAI", within: "PilihRace");
        // Proves that the race was chosen while the ride was still under way.
        play.Expect(Ride.IsBusy);
        // The tab's label becomes the picture's name: "BALAP LARI" gives "arrival-balap-lari".
        Arrive(play, scene, tab.ToLowerInvariant().Replace(' ', '-'));
    }

    private static void Arrive(Playthrough play, string scene, string picture)
    {
        play.Until(() => !SceneLoader.IsLoading, withinSeconds: 15f);
        play.ExpectEqual(scene, Stage.Current.Name);
        play.Seconds(1f);
        play.Picture($"arrival-{picture}");
    }

    /// <summary>
    /// Returns no viewpoint, so a sheet shows the screen as it is played; the optional check runs
    /// on each frame of the wait.
    /// </summary>
    private static Viewpoint? After(Playthrough play, float seconds, Action? eachFrame = null)
    {
        play.Seconds(seconds, eachFrame);
        return null;
    }
}
