using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Town.Doors;
using Tavik.Platform.Cameras;
using Tavik.Platform.Physics;

namespace Tavik.Game.Races.Tutorial;

/// <summary>
/// Parks the bike at the edge of the street before the garage, facing the way to the lesson's race, and stands the
/// player across the forecourt from it, facing it. The first cards ask for a walk, a run and a jump: a player who does
/// just that, straight ahead, ends at the bike with it in view all the while, and rides off towards the race.
/// </summary>
internal static class TutorialOpening
{
    /// <summary>
    /// Out from the garage's wall to the bike: the forecourt reaches 7.4 m out, to the street's edge, where the bike
    /// stands at the kerb, a metre and more clear of the cars that pass in the near lane and of the player beside it.
    /// </summary>
    private const float BikeOut = 7.4f;

    /// <summary>
    /// Along the wall from the door to the bike, towards the race, past the forecourt's corner at 6 m: far enough that
    /// a player who walks, runs and jumps straight ahead stops some 3 m short of it, with the bike ahead, and the
    /// card that sends them to it has a moment of its own.
    /// </summary>
    private const float BikeAlong = 10f;

    /// <summary>
    /// Degrees that the parked bike is turned out towards the street's middle, so that a player who rides off straight
    /// rolls onto the asphalt rather than along the kerb.
    /// </summary>
    private const float TurnedOut = 4f;

    /// <summary>Out from the wall to where the player stands, at the forecourt's back.</summary>
    private const float WalkerOut = 1f;

    /// <summary>Along the wall from the door to where the player stands, away from the race.</summary>
    private const float WalkerAlong = 4.5f;

    /// <summary>
    /// To the left of the bike, from its middle, where the player is headed: the side that the mount takes them up
    /// on, on the forecourt, and a line that passes the bike within reach of its saddle rather than running into it
    /// and knocking it over.
    /// </summary>
    private const float PassBeside = 1f;

    /// <summary>Degrees down at the start: high enough to look over the forecourt's potted plants to the bike.</summary>
    private const float CameraPitch = 28f;

    private static readonly Spot BikeWithoutGarage = new(new(-83.38f, 7.59f, 378.7f), 247.04f);
    private static readonly Spot WalkerWithoutGarage = new(new(-69.82f, 8.08f, 370.99f), 337.48f);

    /// <summary>False when the player cannot be put on foot.</summary>
    /// <param name="race">Where the lesson's race starts, which the parked bike faces towards; null when unknown.</param>
    public static bool Arrange(BikeController bike, BikeDismount dismount, Vector3? race)
    {
        var (parked, standing) = Spots(race);
        var camera = OrbitCamera.Following(bike.Owner);
        bike.Place(GroundAt(parked.Point, 0.15f, bike), Quaternion.FromYaw(parked.Yaw));
        camera?.TargetWarped();
        if (!dismount.BeginAsWalker(GroundAt(standing.Point, 0.02f, bike), standing.Yaw))
            return false;
        camera?.Pitch.Value = CameraPitch;
        camera?.Heading.Value = standing.Yaw;
        return true;
    }

    private static (Spot Bike, Spot Walker) Spots(Vector3? race)
    {
        if (Doorway.Find(Doorway.GarageHouse) is not { } door || door.Outward == Vector3.Zero)
            return (BikeWithoutGarage, WalkerWithoutGarage);

        // Along the wall, which the street before the garage runs beside, on the side that the race lies.
        var along = Vector3.Cross(Vector3.Up, door.Outward);
        if (race is { } start && Vector3.Dot(start - door.Point, along) < 0f)
            along = -along;
        var bike = door.Outside(BikeOut) + along * BikeAlong + Vector3.Up;
        var walker = door.Outside(WalkerOut) - along * WalkerAlong + Vector3.Up;
        var beside = bike + Vector3.Cross(along, Vector3.Up) * PassBeside;
        var outward = Vector3.Dot(Vector3.Cross(Vector3.Up, along), door.Outward) > 0f ? TurnedOut : -TurnedOut;
        return (new(bike, along.Yaw + outward), new(walker, (beside - walker).Yaw));
    }

    private static Vector3 GroundAt(Vector3 point, float lift, BikeController bike) =>
        Casts.RayPast(bike.Owner, point + Vector3.Up * 2.5f, Vector3.Down, 8f)?.Point + Vector3.Up * lift ?? point;

    private readonly record struct Spot(Vector3 Point, float Yaw);
}
