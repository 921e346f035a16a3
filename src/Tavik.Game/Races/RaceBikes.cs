using Tavik.Game.Items.Appearance;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Effects;
using Tavik.Game.Player.Rider;
using Tavik.Game.State.Progress;
using Tavik.Platform.Cameras;
using Tavik.Platform.Physics;

namespace Tavik.Game.Races;

/// <summary>What the bike races do with bikes: make rivals, hold them on the grid and steer them.</summary>
internal static class RaceBikes
{
    /// <summary>A rival's loudness, as a share of the player's.</summary>
    private const float OpponentVolume = 0.1f;

    /// <summary>A bike and rider in random looks, tuned like the player's and then made as strong as the race class asks.</summary>
    public static BikeController CreateRival(Template template, string name, BikeController player)
    {
        var root = template.CreateAsleep();
        (root.Name, root.Tag) = (name, "Untagged");
        var bike = root.Require<BikeController>();
        bike.SetBaseStats(player.BaseStats);
        NpcAppearance.Prepare(root);
        root.GetBelow<RiderHumanoid>()?.CopyPoseFrom(player.Owner.GetBelow<RiderHumanoid>());

        root.SetParent(null);
        if (player.Owner.GetBelow<BikeAudio>() is { } audio)
            root.GetBelow<BikeAudio>()?.Master = OpponentVolume * audio.Master;
        Progression.ApplyOpponent(bike);
        return bike;
    }

    /// <summary>Stands the bike somewhere, even out of a crash, and takes along the camera that follows it.</summary>
    public static void CarryTo(this BikeController bike, Vector3 position, Vector3 forward, float speed = 0f)
    {
        bike.Place(position, Quaternion.Look(forward), speed);
        if (bike == BikeController.Player)
            OrbitCamera.Following(bike.Owner)?.TargetWarped();
    }

    /// <summary>Pins the bike to its spot, where it still settles onto the ground. Standing it up anew frees it.</summary>
    public static void HoldOnGrid(this BikeController bike) =>
        bike.Owner.Require<Body>().Locks |= MotionLocks.Horizontal;

    public static void ReleaseFromGrid(this BikeController bike)
    {
        bike.SetDown(false);
        bike.Owner.Require<Body>().Halt();
    }

    /// <summary>The steering, -1..1, that turns the bike towards a point; it is full from the given angle on.</summary>
    public static float SteerTowards(this BikeController bike, Vector3 aim, float fullLockDegrees)
    {
        var angle = Vector3.SignedAngle(bike.Owner.Forward.Flat, (aim - bike.Owner.Position).Flat, Vector3.Up);
        return Scalar.Clamp(angle / fullLockDegrees, -1f, 1f);
    }
}
