using Tavik.Game.Player.Bike;
using Tavik.Platform.Physics;

namespace Tavik.Game.Garage.Staging;

// The door lies to the parked bike's right.
public sealed partial class GarageRide
{
    private const float ExitTurn = 90f;

    /// <summary>From this many degrees off course the steering is at full lock.</summary>
    private const float FullLockDegrees = 25f;

    /// <summary>The share of the view's half width that the bike may leave the middle by before the camera pans.</summary>
    private const float FollowWithin = 0.5f;

    private const float PanRate = 4f;

    private readonly float _rideOutDistance = 2f;
    private readonly float _rideOutMaxTime = 4f;
    private readonly float _doorOpenTime = 1.1f;

    private bool _rideOutQueued;
    private Action? _rideOutDone;

    /// <summary>Looked for as the scene starts, and not in the frame that the bike sets off in.</summary>
    private RollerDoor? _door;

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
        if (_door is not null)
            Run(_door.Open(_doorOpenTime, keepShown: _bike!));

        _bike!.Get<Body>()?.IsKinematic = false;
        foreach (var part in _bike.AllBelow<Component>(includeInactive: true))
            part.Enabled |= part is Collider or BikeController;
        Run(Drive(_bike));
        Run(FollowOnTheSpot(_bike));
    }

    /// <summary>
    /// The start-game view looks at the parked bike, and the door lies well to its left: out of sight in a narrow
    /// window. So the camera stays where it stands and pans after the bike, as a person watching it leave would.
    /// </summary>
    private IEnumerable<Wait> FollowOnTheSpot(SceneObject bike)
    {
        var orbit = _garage.OrbitCamera;
        orbit.Enabled = false;
        var (camera, view) = (orbit.Owner, orbit.Camera);
        var (pitch, yaw) = (camera.Rotation.EulerAngles.X, camera.Rotation.EulerAngles.Y);
        while (true)
        {
            var halfWidth = MathF.Atan(MathF.Tan(view.FieldOfView * 0.5f * Scalar.DegToRad) * view.Aspect);
            var slack = halfWidth * Scalar.RadToDeg * FollowWithin;
            var off = Scalar.DeltaAngle(yaw, (bike.Position - camera.Position).Yaw);
            var wanted = yaw + MathF.Sign(off) * MathF.Max(0f, MathF.Abs(off) - slack);
            yaw = Scalar.LerpAngle(yaw, wanted, Scalar.Damping(PanRate, Clock.Delta));
            camera.Rotation = Quaternion.Euler(pitch, yaw, 0f);
            yield return Wait.NextFrame;
        }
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
