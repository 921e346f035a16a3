/*
 * Runs the bike into a test wall from growing distances and checks how each hit is graded, from a
 * plain stop to a full fall. Crash strengths gather in one list through the bike's event, and the
 * checks rely on the order of the runs. Each run places the bike afresh, while FallAndRecover must
 * directly follow BoostIntoWall, since it takes its starting time as the moment of the fall. The
 * respawn comes last, on a lane of its own.
 */
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Crashes;
using Tavik.Game.Player.Rider;
using Tavik.Game.Screens.Hud;
using Tavik.Platform.Animation;
using Tavik.Platform.Cameras;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Player;

/// <summary>The three grades of hitting a wall, the fall and recovery, the same in first person, and a respawn.</summary>
internal sealed class RideCrash : Scenario
{
    private static readonly Vector3 Impact = TestGround.WallLane + Vector3.Forward * TestGround.ObstacleZ;
    private static readonly Viewpoint Beside = new(
        Impact + new Vector3(3.8f, 1.5f, -2.6f),
        Impact + new Vector3(0f, 0.9f, -0.9f)
    );

    public override string Name => "ride-crash";

    public override void Play(Playthrough play)
    {
        var bike = TestGround.Ride(play, TestGround.WallLane);
        List<float> crashes = [];
        bike.Crashed += crashes.Add;
        TestGround.OutwaitKeyHint(play, "PetunjukKeyboard");

        RollIntoWall(play, bike, runUp: 2.5f);
        play.ExpectEqual(0, crashes.Count);
        play.Picture("stopped-at-the-wall", Beside);

        // Single also proves that this hit was reported just once; the stop before it added
        // nothing.
        RollIntoWall(play, bike, runUp: 7f);
        play.ExpectBetween(0.3f, 0.7f, crashes.Single());
        play.Expect(!bike.IsDown);

        BoostIntoWall(play, bike);
        play.ExpectEqual(1f, crashes[^1]);
        FallAndRecover(play, bike, "fall");

        // C switches to first person for the second fall, and the same key switches back
        // afterwards.
        play.Tap(Key.C);
        BoostIntoWall(play, bike);
        FallAndRecover(play, bike, "fall-from-first-person");
        play.Tap(Key.C);

        Respawn(play, bike);
    }

    /// <summary>
    /// The run-up decides the speed at the wall. The bike must end 0.74 to 0.9 metres short of it,
    /// so neither going through nor bouncing away passes.
    /// </summary>
    private static void RollIntoWall(Playthrough play, BikeController bike, float runUp)
    {
        bike.Place(Impact + Vector3.Back * runUp, Quaternion.Identity);
        play.HoldFor(3f, Key.W);
        play.Seconds(0.6f);
        play.ExpectBetween(0.74f, 0.9f, Impact.Z - bike.Owner.Position.Z);
    }

    private static void BoostIntoWall(Playthrough play, BikeController bike)
    {
        bike.Place(Impact + Vector3.Back * 20f, Quaternion.Identity);
        // W is down for 8 frames of every 12 and up for 4, which makes repeated presses instead of
        // one long hold. The wait can end with the key down, hence the release after it.
        play.Until(() => bike.IsDown, 6f, () => play.SetKey(Key.W, Clock.FrameCount % 12 < 8));
        play.Release(Key.W);
    }

    private static void FallAndRecover(Playthrough play, BikeController bike, string picture)
    {
        var (rider, camera, fellAt) = (play.Find<RiderHumanoid>(), play.Find<OrbitCamera>(), Clock.Time);
        var hips = rider.Animator.Bone(HumanBone.Hips);
        // In a fall the rider leaves the bike's hierarchy and the camera follows the hips; both
        // are undone on recovery.
        play.Expect(!rider.Owner.IsUnder(bike.Owner) && camera.Follow == hips);
        var gauge = (Canvas)play.Find<StaminaBar>().Owner.FindChild("StaminaArcCanvas")!;
        var gaugeShown = 0;
        play.Strip(picture, 12, 7, () => Beside);
        play.Seconds(2.5f, () => gaugeShown += gauge.Opacity > 0f ? 1 : 0);
        play.ExpectEqual(0, gaugeShown);
        play.Picture(picture + "-at-rest");

        // No part may be taller than 0.6 metres at rest, which catches a limb left standing
        // upright.
        foreach (var limb in rider.Owner.AllBelow<Collider>())
            play.ExpectBetween(0f, 0.6f, limb.Bounds.Size.Y);
        // Both limb checks return null when all is well and otherwise a description, which
        // completes the failure message.
        var through = Limbs.ThroughAWall(rider.Owner, hips);
        play.Expect(through is null, $"At rest, {through}");
        var sunk = Limbs.InsideTheWorld(rider.Owner);
        play.Expect(sunk is null, $"At rest, {sunk}");
        play.ExpectEqual(
            0,
            rider.Owner.AllBelow<Body>().Count(limb => BikeRoom.Holds(bike.Owner, limb.Owner.Position)),
            "limbs that lie inside the bike"
        );
        play.ExpectBetween(0f, 0.15f, hips.Require<Body>().Velocity.Length());
        play.ExpectBetween(0.05f, 0.4f, hips.Position.Y);
        play.Expect(hips.Position.Z < Impact.Z);

        // The four seconds run from the fall, so the strip, the wait and the checks above must fit
        // within them.
        play.Until(() => !bike.IsDown);
        play.ExpectBetween(3.95f, 4.05f, Clock.Time - fellAt);
        play.Seconds(1f);
        play.Expect(rider.Enabled && rider.Owner.IsUnder(bike.Owner) && camera.Follow!.IsUnder(bike.Owner));
        // The ragdoll must be gone completely: no physics body left under the rider, and the tag
        // cleared from the hips.
        play.Expect(rider.Owner.GetBelow<Body>() is null && hips.Tag == "");
        play.ExpectBetween(2.5f, 12f, Impact.Z - bike.Owner.Position.Z);
        play.Picture(picture + "-recovered");
    }

    private static void Respawn(Playthrough play, BikeController bike)
    {
        bike.Place(TestGround.OpenLane, Quaternion.Identity);
        play.HoldFor(6f, Key.W);
        // The position is read before the respawn moves the bike, which must then stand 21 to 23.1
        // metres further back.
        var reached = bike.Owner.Position.Z;
        play.Expect(bike.Owner.Require<BikeCrash>().RespawnToSafe(3f));
        play.Seconds(0.5f);
        play.ExpectBetween(3f * 7f, 3.3f * 7f, reached - bike.Owner.Position.Z);
        play.Expect(bike is { IsGrounded: true, Speed: 0f });
    }
}
