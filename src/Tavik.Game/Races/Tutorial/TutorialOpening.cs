using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Town.Doors;
using Tavik.Platform.Cameras;
using Tavik.Platform.Physics;

namespace Tavik.Game.Races.Tutorial;

/// <summary>
/// Parks the bike before the garage, and stands the player beside it, facing the street: the first lessons walk,
/// run and jump, and a player facing the bike would walk straight into it.
/// </summary>
internal static class TutorialOpening
{
    private const float GarageFront = 3.4f;
    private const float GarageSide = 1.9f;
    private const float CameraPitch = 18f;

    private static readonly Spot BikeWithoutGarage = new(new(-83.38f, 7.59f, 378.7f), 247.04f);
    private static readonly Spot WalkerWithoutGarage = new(new(-69.82f, 8.08f, 370.99f), 337.48f);

    /// <summary>False when the player cannot be put on foot.</summary>
    public static bool Arrange(BikeController bike, BikeDismount dismount)
    {
        var (parked, standing) = Spots();
        var camera = OrbitCamera.Following(bike.Owner);
        bike.Place(GroundAt(parked.Point, 0.15f, bike), Quaternion.FromYaw(parked.Yaw));
        camera?.TargetWarped();
        if (!dismount.BeginAsWalker(GroundAt(standing.Point, 0.02f, bike), standing.Yaw))
            return false;
        camera?.Pitch.Value = CameraPitch;
        camera?.Heading.Value = standing.Yaw;
        return true;
    }

    private static (Spot Bike, Spot Walker) Spots()
    {
        if (Doorway.Find(Doorway.GarageHouse) is not { } door || door.Outward == Vector3.Zero)
            return (BikeWithoutGarage, WalkerWithoutGarage);
        var front = door.Outside(GarageFront) + Vector3.Up;
        var side = Vector3.Cross(Vector3.Up, door.Outward);
        return (new(front, door.Outward.Yaw), new(front + side * GarageSide, door.Outward.Yaw));
    }

    private static Vector3 GroundAt(Vector3 point, float lift, BikeController bike) =>
        Casts.RayPast(bike.Owner, point + Vector3.Up * 2.5f, Vector3.Down, 8f)?.Point + Vector3.Up * lift ?? point;

    private readonly record struct Spot(Vector3 Point, float Yaw);
}
