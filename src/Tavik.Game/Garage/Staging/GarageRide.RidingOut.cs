using Tavik.Game.Player.Bike;
using Tavik.Platform.Physics;

namespace Tavik.Game.Garage.Staging;

// The door lies to the parked bike's right.
public sealed partial class GarageRide
{
    private const float ExitTurn = 90f;

    /// <summary>From this many degrees off course the steering is at full lock.</summary>
    private const float FullLockDegrees = 25f;

    private readonly float _rideOutDistance = 2f;
    private readonly float _rideOutMaxTime = 4f;
    private readonly float _doorOpenTime = 1.1f;

    private bool _rideOutQueued;
    private Action? _rideOutDone;

    /// <summary>Rides out through the door, once mounted. It always calls back: at once, if nothing can ride.</summary>
    public void RideOut(Action? beforeFade)
    {
        if (!IsApproaching && !IsRiding)
        {
            beforeFade?.Invoke();
            return;
        }
        (_rideOutDone, _rideOutQueued) = (beforeFade, true);
        if (IsRiding)
            StartRidingOut();
    }

    private void StartRidingOut()
    {
        (_state, _rideOutQueued, _rider.LookAlongBar) = (State.RidingOut, false, false);
        if (RollerDoor.Find() is { } door)
            Run(door.Open(_doorOpenTime, keepShown: _bike!));

        _bike!.Get<Body>()?.IsKinematic = false;
        foreach (var part in _bike.AllBelow<Component>(includeInactive: true))
            part.Enabled |= part is Collider or BikeController;
        Run(Drive(_bike));
    }

    private IEnumerable<Wait> Drive(SceneObject bike)
    {
        var (input, origin, exitYaw) = (bike.Get<BikeInput>(), bike.Position, Heading + ExitTurn);
        for (
            var elapsed = Clock.Delta;
            Travelled() <= _rideOutDistance && elapsed <= _rideOutMaxTime;
            elapsed += Clock.Delta
        )
        {
            input?.SetOverride(throttle: 1f, steer: Steer());
            yield return Wait.NextFrame;
        }

        _rideOutDone?.Invoke();
        while (true)
        {
            input?.SetOverride(brake: 1f, steer: Steer());
            yield return Wait.NextFrame;
        }

        float Travelled() => Vector3.Dot(bike.Position - origin, Vector3.FromYaw(exitYaw));

        float Steer() => Scalar.DeltaAngle(bike.Yaw, exitYaw) / FullLockDegrees;
    }
}
