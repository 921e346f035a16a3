using Tavik.Game.Player.Walker;
using Tavik.Platform.Animation;

namespace Tavik.Game.Garage.Staging;

/// <summary>
/// Takes the garage's character to wherever the open screen wants it: its stand spot, the desk, the sofa or the bike.
/// Walks are straight and pass through anything. Where it stands when it wakes is its stand spot.
/// </summary>
public sealed partial class GarageCharacterPose : Component
{
    private const string SeatedState = "Duduk";
    private const string LoungeState = "Santai";

    private readonly float _loungePoseTime = 0.4f;
    private readonly Vector3 _sitPosition;
    private readonly float _sitYaw;
    private readonly Vector3 _loungePosition;
    private readonly float _loungeYaw;
    private readonly Vector3[] _approach = [];

    private Animator _animator = null!;
    private Vector3 _standPosition;
    private float _standYaw;
    private Vector3 _ridePosition;
    private float _rideYaw;
    private Goal _goal;
    private Phase _phase;
    private float _phaseTime;
    private int _waypoint = -1;

    public enum Goal
    {
        Stand,
        Seated,
        Lounge,
        Ride,
    }

    private enum Phase
    {
        Standing,
        WalkToBed,
        TurnToSit,
        SitDown,
        Seated,
        StandUp,
        WalkBack,
        TurnBack,
        WalkToLounge,
        TurnToLounge,
        LoungeDown,
        Lounging,
        LoungeUp,
        WalkToRide,
        TurnToRide,
        RideReady,
    }

    /// <summary>Where the root is, and which way it faces, at the desk.</summary>
    public (Vector3 Position, float Yaw) SitSpot
    {
        init => (_sitPosition, _sitYaw) = value;
    }

    public (Vector3 Position, float Yaw) LoungeSpot
    {
        init => (_loungePosition, _loungeYaw) = value;
    }

    /// <summary>The way round the chair to the seat; it is walked backwards on leaving.</summary>
    public Vector3[] Approach
    {
        init => _approach = value;
    }

    public float StandYaw => _standYaw;

    public bool IsSeated => _phase == Phase.Seated;

    /// <summary>At the seat, turning to it, sitting down or seated.</summary>
    public bool IsAtDesk => _phase is Phase.TurnToSit or Phase.SitDown or Phase.Seated;

    public bool IsRideReady => _phase == Phase.RideReady;

    /// <summary>
    /// The point that the character heads for on its way back to the stand spot, from the moment that it is to leave the
    /// seat or the sofa: the way round the chair, then the spot itself. Null once it turns at the spot, and on a way
    /// elsewhere.
    /// </summary>
    public Vector3? WayBackTo =>
        _goal != Goal.Stand
            ? null
            : _phase switch
            {
                Phase.SitDown or Phase.Seated or Phase.StandUp => _approach.Length > 0 ? _approach[^1] : _standPosition,
                Phase.WalkBack => _waypoint >= 0 ? _approach[_waypoint] : _standPosition,
                Phase.LoungeDown or Phase.Lounging or Phase.LoungeUp => _standPosition,
                _ => null,
            };

    private bool WantSeated => _goal == Goal.Seated;

    /// <param name="instant">Puts a standing character on the sofa at once; it means nothing for other goals.</param>
    public void SetGoal(Goal goal, bool instant = false)
    {
        _goal = goal;
        if (!instant || goal != Goal.Lounge || _phase != Phase.Standing)
            return;
        Owner.SetPose(_loungePosition, Quaternion.FromYaw(_loungeYaw));
        _animator.Play(LoungeState, _loungePoseTime);
        Enter(Phase.Lounging);
    }

    /// <summary>
    /// Ends a way to the sofa at once. The showcase opens from black, so the cut is never seen, and its shots never
    /// catch the character walking off.
    /// </summary>
    public void SettleOnSofa()
    {
        if (_goal != Goal.Lounge || _phase is Phase.Lounging or Phase.LoungeDown)
            return;
        PlaceAt(_loungePosition, _loungeYaw);
        SetGoal(Goal.Lounge, instant: true);
    }

    public void SetRideSpot(Vector3 position, float yaw) => (_ridePosition, _rideYaw) = (position, yaw);

    /// <summary>Stands the character somewhere, from where it heads for its goal.</summary>
    public void PlaceAt(Vector3 position, float yaw)
    {
        Owner.SetPose(position, Quaternion.FromYaw(yaw));
        _speedParam = 0f;
        _animator.SetFloat(PlayerWalker.SpeedParameter, 0f);
        _animator.Play(PlayerWalker.MoveState);

        // Only one who is already at the stand spot may simply stay.
        Enter(_goal == Goal.Stand ? Phase.WalkBack : Phase.Standing, direct: true);
    }

    protected override void Wake()
    {
        _animator = Owner.Require<Animator>();
        _animator.IkRequested += PlaceHands;
        (_standPosition, _standYaw) = (Owner.Position, Owner.Yaw);
        _chairTucked = _chair?.Position ?? default;
    }

    protected override void Frame(float dt)
    {
        _phaseTime += dt;
        StepPhase(dt);
        _phone?.Active = _phase is Phase.LoungeDown or Phase.Lounging;
        FollowPace(dt);
        MoveChair(dt);
    }

    /// <param name="direct">The walk back leaves out the way round the chair.</param>
    private void Enter(Phase phase, bool direct = false)
    {
        (_phase, _phaseTime) = (phase, 0f);
        if (phase == Phase.WalkToBed)
            _waypoint = 0;
        else if (phase == Phase.WalkBack)
            _waypoint = direct ? -1 : _approach.Length - 1;
    }
}
