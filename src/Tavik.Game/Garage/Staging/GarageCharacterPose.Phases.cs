/*
 * Moves the garage character, one frame at a time, between its stand spot, desk, sofa and bike.
 * Frame adds to _phaseTime, then calls StepPhase, which hands over to the desk, sofa or bike
 * steps; FollowPace then fits the animator to the phase. WalkTo, TurnTo and ChangeHeight are
 * called in conditions but have side effects: each does this frame's movement and returns true
 * once finished, upon which Enter starts the next phase and resets _phaseTime.
 */
using Tavik.Game.Player.Walker;

namespace Tavik.Game.Garage.Staging;

// Each goal is a walk, a turn and perhaps sitting down. Every way from one to another leads through the walk back.
public sealed partial class GarageCharacterPose
{
    private const float TurnedDegrees = 0.5f;
    private const float WalkingTurnFactor = 1.5f;
    private const float PaceChangePerSecond = 6f;

    private readonly float _walkSpeed = 1.5f;
    private readonly float _runSpeed = 3.8f;
    private readonly float _turnSpeed = 280f;
    private readonly float _sitDownTime = 1.1f;
    private readonly float _standUpTime = 1.1f;
    private readonly float _loungeDownTime = 0.6f;
    private readonly float _loungeUpTime = 0.6f;

    private float _speedParam;

    /// <summary>
    /// Depends on the goal, not the phase, so the way back round the chair is already a run when
    /// the bike is the goal.
    /// </summary>
    private float MoveSpeed => _goal == Goal.Ride ? _runSpeed : _walkSpeed;

    private void StepPhase(float dt)
    {
        switch (_phase)
        {
            // Stands before the plain turn, so that a new goal breaks off the turn at the stand
            // spot. Standing with the goal Stand matches no case and stays put.
            case Phase.Standing or Phase.TurnBack when _goal != Goal.Stand:
                SetOut();
                break;
            case Phase.TurnBack when TurnTo(_standYaw, dt):
                Enter(Phase.Standing);
                break;
            case Phase.WalkBack:
                WalkBack(dt);
                break;
            // These ranges rely on the order in which Phase is declared: a new phase must go
            // inside its own group to reach the right method.
            case >= Phase.WalkToBed and <= Phase.StandUp:
                StepDesk(dt);
                break;
            case >= Phase.WalkToLounge and <= Phase.LoungeUp:
                StepSofa(dt);
                break;
            case >= Phase.WalkToRide:
                StepBike(dt);
                break;
        }
    }

    private void SetOut() =>
        Enter(
            _goal switch
            {
                Goal.Seated => Phase.WalkToBed,
                Goal.Lounge => Phase.WalkToLounge,
                _ => Phase.WalkToRide,
            }
        );

    private void WalkBack(float dt)
    {
        // A wish for the seat turns the character round at once, while other goals wait until it
        // has cleared the chair and _waypoint is below 0. With three approach points the index
        // runs 2, 1, 0, -1.
        if (WantSeated || (_waypoint < 0 && _goal != Goal.Stand))
            SetOut();
        else if (_waypoint >= 0)
            _waypoint -= WalkTo(_approach[_waypoint], dt) ? 1 : 0;
        else if (WalkTo(_standPosition, dt))
            Enter(Phase.TurnBack);
    }

    private void StepDesk(float dt)
    {
        switch (_phase)
        {
            // A changed goal breaks off only the walk and the turn. SitDown and StandUp run to
            // their end, and the phase after them looks at the goal.
            case Phase.WalkToBed or Phase.TurnToSit when !WantSeated:
                Enter(Phase.WalkBack);
                break;
            case Phase.WalkToBed when _waypoint < _approach.Length:
                _waypoint += WalkTo(_approach[_waypoint], dt) ? 1 : 0;
                break;
            case Phase.WalkToBed when WalkTo(_sitPosition, dt):
                Enter(Phase.TurnToSit);
                break;
            case Phase.TurnToSit when TurnTo(_sitYaw, dt):
                FadeInto(Phase.SitDown, SeatedState, _sitDownTime);
                break;
            case Phase.SitDown when ChangeHeight(_standPosition, _sitPosition, _sitDownTime):
                Enter(Phase.Seated);
                break;
            case Phase.Seated when !WantSeated:
                FadeInto(Phase.StandUp, PlayerWalker.MoveState, _standUpTime);
                break;
            case Phase.StandUp when ChangeHeight(_sitPosition, _standPosition, _standUpTime):
                Enter(Phase.WalkBack);
                break;
        }
    }

    private void StepSofa(float dt)
    {
        switch (_phase)
        {
            // Both cases go back directly, with _waypoint at -1, since the approach points lead
            // round the desk's chair.
            case Phase.WalkToLounge or Phase.TurnToLounge when _goal != Goal.Lounge:
            case Phase.LoungeUp when ChangeHeight(_loungePosition, _standPosition, _loungeUpTime):
                Enter(Phase.WalkBack, direct: true);
                break;
            case Phase.WalkToLounge when WalkTo(_loungePosition, dt):
                Enter(Phase.TurnToLounge);
                break;
            case Phase.TurnToLounge when TurnTo(_loungeYaw, dt):
                FadeInto(Phase.LoungeDown, LoungeState, _loungeDownTime);
                break;
            case Phase.LoungeDown when ChangeHeight(_standPosition, _loungePosition, _loungeDownTime):
                Enter(Phase.Lounging);
                break;
            case Phase.Lounging when _goal != Goal.Lounge:
                FadeInto(Phase.LoungeUp, PlayerWalker.MoveState, _loungeUpTime);
                break;
        }
    }

    private void StepBike(float dt)
    {
        if (_goal != Goal.Ride)
            Enter(Phase.WalkBack, direct: true);
        else if (_phase == Phase.WalkToRide && WalkTo(_ridePosition, dt))
            Enter(Phase.TurnToRide);
        else if (_phase == Phase.TurnToRide && TurnTo(_rideYaw, dt))
            Enter(Phase.RideReady);
    }

    private void FadeInto(Phase phase, string state, float seconds)
    {
        _animator.CrossFade(state, seconds);
        Enter(phase);
    }

    /// <summary>One frame's step; true on arrival.</summary>
    private bool WalkTo(Vector3 point, float dt)
    {
        // The distance is taken before the move and leaves out height, which ChangeHeight handles.
        // At speed 1.5 and a dt of 0.02 a step is 0.03, so a point 0.05 away takes two frames.
        var way = (point - Owner.Position).Flat;
        var step = MoveSpeed * dt;
        Owner.Position += way.ClampLength(step);
        if (way.Length() <= step)
            return true;
        TurnTo(way.Yaw, WalkingTurnFactor * dt);
        return false;
    }

    private bool TurnTo(float yaw, float dt)
    {
        var turned = Scalar.MoveTowardsAngle(Owner.Yaw, yaw, _turnSpeed * dt);
        Owner.Rotation = Quaternion.FromYaw(turned);
        return MathF.Abs(Scalar.DeltaAngle(turned, yaw)) < TurnedDegrees;
    }

    /// <summary>True when the time is up.</summary>
    private bool ChangeHeight(Vector3 from, Vector3 to, float seconds)
    {
        Owner.Position = Owner.Position.WithY(Scalar.SmoothLerp(from.Y, to.Y, _phaseTime / seconds));
        return _phaseTime >= seconds;
    }

    private void FollowPace(float dt)
    {
        var walking = _phase is Phase.WalkToBed or Phase.WalkToLounge or Phase.WalkBack or Phase.WalkToRide;
        // Only the animation eases in: at 6 per second it reaches the walk's 1.5 after 0.25 s,
        // while WalkTo moves at full speed from its first frame.
        _speedParam = Scalar.MoveTowards(_speedParam, walking ? MoveSpeed : 0f, PaceChangePerSecond * dt);
        _animator.SetFloat(PlayerWalker.SpeedParameter, _speedParam);
    }
}
