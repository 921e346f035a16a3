using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Cameras;
using Tavik.Game.Player.Mounting;
using Tavik.Platform.Animation;
using Tavik.Platform.Cameras;
using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Crashes;

/// <summary>
/// Turns a hard impact into a fall: the bike tumbles, the rider is thrown as a ragdoll, and a few seconds later both
/// stand again at a free spot nearby or at the last safe place they passed.
/// </summary>
public sealed partial class BikeCrash : Component
{
    private const float RecoveryLift = 0.1f;
    private const float RespawnLift = 0.15f;

    private readonly float _ragdollMinSpeed = 8f;
    private readonly float _riderMass = 60f;
    private readonly float _carryMomentum = 1.1f;
    private readonly float _throwUp = 2.6f;
    private readonly float _riderSpin = 4f;
    private readonly float _bikeNoseDownSpin = 3f;
    private readonly float _bikeRollSpin = 2f;
    private readonly float _bikeAngularDamping = 0.6f;
    private readonly float _settleDelay = 0.4f;
    private readonly float _settleLinearDamping = 3.5f;
    private readonly float _settleAngularDamping = 3f;
    private readonly float _recoverDelay = 4f;

    private BikeController _bike = null!;
    private Body _rb = null!;
    private Collider[] _colliders = [];
    private bool _down;
    private float _downSince;
    private float _ridingLinearDamping;
    private ThrownRider? _thrown;

    // The motion as the last step began, which is from before any impact in it.
    private Vector3 _prevVel;
    private Vector3 _prevPos;
    private Vector3 _prevFlatForward = Vector3.Forward;

    private Vector3 FallRight => Vector3.Cross(Vector3.Up, _prevFlatForward);

    /// <summary>Throws the rider as an impact of this strength, 0..1, would.</summary>
    public void TriggerCrash(float strength)
    {
        if (_down || Owner.GetBelow<Animator>(includeInactive: true) is not { } animator)
            return;
        TriggerBikeFall(strength);

        // First person shrinks the head, and the ragdoll would be measured from that.
        Owner.Get<BikeViewToggle>()?.ShowHead();
        _thrown = new(Owner, animator, _prevFlatForward, _riderMass);
        _thrown.Ragdoll.PassThrough(_colliders);
        _thrown.Ragdoll.Throw(_prevVel * _carryMomentum + Vector3.Up * _throwUp, FallRight * _riderSpin);
    }

    /// <summary>Lays the bike down with a spin, and leaves the rider alone.</summary>
    public void TriggerBikeFall(float strength)
    {
        if (_down)
            return;
        (_down, _downSince, _ridingLinearDamping) = (true, Clock.Time, _rb.LinearDamping);
        _bike.SetDown(true);
        (_rb.Locks, _rb.AngularDamping) = (MotionLocks.None, _bikeAngularDamping);
        var side = Dice.Value < 0.5f ? -1f : 1f;
        _rb.AngularVelocity =
            FallRight * _bikeNoseDownSpin * (strength + 0.5f) + _prevFlatForward * _bikeRollSpin * side;
    }

    /// <summary>
    /// Puts the bike back on the road: when the scene has lanes, at the clear point of a lane that is nearest to the
    /// newest safe point at least this old, facing along it; else at the newest such safe point that has room round
    /// it, or, failing that, that is free; else it stands the bike up where it is. Where the scene knows its roads and
    /// that place is off them, as it is deep in the woods, the bike goes back to the last road it rode instead, along
    /// the lane there. False during a fall; <see cref="PutOnRoad"/> then tells whether a road was reached.
    /// </summary>
    /// <param name="lanes">The scene's riding lanes, if it has any.</param>
    public bool RespawnToSafe(float secondsBack, LaneSearch? lanes = null)
    {
        if (_down || !IsAwake)
            return false;
        var heading = (_rb.Rotation * Vector3.Forward).Flat;
        var here = new SafePoint(_rb.Position, heading.LengthSquared() < 0.01f ? Vector3.Forward : heading, Clock.Time);
        var notAfter = Clock.Time - secondsBack;
        var spot =
            OnALane(lanes, LatestSafe(notAfter) ?? here)
            ?? LatestSafe(notAfter, roomy: true)
            ?? LatestSafe(notAfter)
            ?? here;
        PutOnRoad = IsOnRoad(spot.Position);
        if (!PutOnRoad && BackOnTheRoad(lanes) is { } road)
            (spot, PutOnRoad) = (road, true);
        _bike.Place(spot.Position + Vector3.Up * RespawnLift, Quaternion.Look(spot.Forward));
        OrbitCamera.Following(Owner)?.TargetWarped();
        return true;
    }

    /// <summary>
    /// Whether the last <see cref="RespawnToSafe"/> left the bike on a road. It always does in a scene that knows no
    /// roads, where every ridable place counts as one.
    /// </summary>
    public bool PutOnRoad { get; private set; } = true;

    /// <summary>
    /// Tells a road from the rest of the ground, in a scene that has roads. The bike keeps the last place where it
    /// rode on one, however long ago, to go back to from off them.
    /// </summary>
    public RoadTest? Roads { get; set; }

    /// <summary>
    /// The scene's riding lanes, if it has any. A rider stood up after a fall is put on the nearest clear one and along
    /// it, not facing the kerb or the wall that he came off at.
    /// </summary>
    public LaneSearch? Lanes { get; set; }

    /// <summary>Ends a fall now, as its timer would.</summary>
    public void Recover()
    {
        if (!_down)
            return;
        var spot = PickStandPoint(_thrown?.Ragdoll.Hips.Position ?? _rb.Position);
        if (
            _thrown is not null
            && OnALane(Lanes, spot) is { } onLane
            && (onLane.Position - spot.Position).Flat.Length() <= _safeMaxDistance
        )
            spot = onLane;
        _bike.Place(spot.Position + Vector3.Up * RecoveryLift, Quaternion.Look(spot.Forward));
    }

    protected override void Wake()
    {
        _bike = Owner.Require<BikeController>();
        _rb = Owner.Require<Body>();
        _colliders = [.. Owner.Components.OfType<Collider>()];
        _bike.StoodUp += EndFall;
    }

    protected override void SwitchedOn() => _bike.Crashed += OnImpact;

    protected override void SwitchedOff() => _bike.Crashed -= OnImpact;

    protected override void Destroyed() => _thrown?.Rider.Destroy();

    protected override void PhysicsStep(float dt)
    {
        if (!_down)
            RecordRide();
        else if (Clock.Time >= _downSince + _settleDelay)
            (_rb.LinearDamping, _rb.AngularDamping) = (_settleLinearDamping, _settleAngularDamping);
        if (_thrown is not null)
            BikeRoom.EaseOut(_thrown.Ragdoll, Owner);
    }

    protected override void Frame(float dt)
    {
        if (Clock.Time >= _downSince + _recoverDelay)
            Recover();
    }

    private void OnImpact(float strength)
    {
        if (_bike.Stats is not { } stats || strength < stats.CrashSeverity(_ragdollMinSpeed))
            return;
        if (Owner.Get<BikeDismount>() is { IsWalkMode: true })
            TriggerBikeFall(strength);
        else
            TriggerCrash(strength);
    }

    private void EndFall()
    {
        if (!_down)
            return;
        _thrown?.Reseat();
        (_down, _thrown, _rb.LinearDamping) = (false, null, _ridingLinearDamping);
    }
}
