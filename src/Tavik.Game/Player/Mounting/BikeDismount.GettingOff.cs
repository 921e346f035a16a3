using Tavik.Game.Player.Crashes;
using Tavik.Game.Player.Walker;
using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Mounting;

// The three ways off: a step at walking pace, a hop off the back, and being thrown at boosted speed.
public sealed partial class BikeDismount
{
    private const string StepOffState = "TurunKiri";
    private const float OverspeedMargin = 0.05f;

    /// <summary>Stepping off takes this much room on the left of the saddle.</summary>
    private const float StepOffRoom = 0.8f;

    /// <summary>A thrown rider gets up at least this far from the bike.</summary>
    private const float StandClearance = 0.9f;

    /// <summary>A horizontal vector shorter than this points nowhere in particular.</summary>
    private const float LeastDirection = 0.1f;

    private readonly float _safeDismountSpeed = 1.5f;
    private readonly float _backHop = 3f;
    private readonly float _backHopUp = 3f;
    private readonly float _backHopCarry = 0.4f;
    private readonly float _mashThreshold = 0.05f;
    private readonly float _carryMomentum = 1f;
    private readonly float _throwUp = 2f;
    private readonly float _sideThrow = 2f;
    private readonly float _spin = 2.5f;
    private readonly float _bikeFallStrength = 0.5f;

    public bool CanDismountNow => CanLeaveSaddle && !DismountLocked && _bike is { IsDown: false, IsGrounded: true };

    private bool CanLeaveSaddle => _state == State.Riding && _rider is not null && _walkerPrefab is not null;

    /// <summary>Puts a riding player on foot at once, wherever the bike is.</summary>
    public bool BeginAsWalker(Vector3 position, float yaw)
    {
        if (!CanLeaveSaddle)
            return false;

        // A thrown rider has the camera, and would hand it back to the bike on recovering.
        Owner.Get<BikeCrash>()?.Recover();
        SwapRiderForWalker(position, Quaternion.FromYaw(yaw));
        BeginWalking();
        return true;
    }

    private void StartDismounting()
    {
        var walker = SwapRiderForWalker(Owner.Position, Heading);
        PassThroughBike(true);
        var speed = MathF.Abs(_bike.Speed);
        var slow = speed <= _safeDismountSpeed;

        // The clip knows of no walls and would carry the player through one, whereas a hop is swept.
        if (slow && Probe(Seat, Heading * Vector3.Left, StepOffRoom) is null)
            StepOff(walker);
        else if (!slow && (speed > _bike.Stats?.maxSpeed + OverspeedMargin || _bike.Mash > _mashThreshold))
            Throw(walker);
        else
            HopOffTheBack(walker);
    }

    /// <summary>Places the walker so that a state's first frame has its hips on the saddle.</summary>
    private void SeatWalker(PlayerWalker walker, string state) =>
        walker.Teleport(Seat - Heading * walker.SampleHipsOffset(state, 0f), Heading);

    private void TakeOverFromRider(PlayerWalker walker, string state)
    {
        SeatWalker(walker, state);
        PoseFade.Begin(walker.Animator, from: _rider!.Animator, HandoverSeconds, carrier: walker.Owner);
        _camera?.Follow = walker.CameraTarget;
        _camera?.AlsoInSight = Owner;
    }

    private void StepOff(PlayerWalker walker)
    {
        _state = State.Dismounting;
        TakeOverFromRider(walker, StepOffState);
        (_clipRoot, _clipEndY) = (walker.Owner.Position, GroundHeight(Seat));
        walker.PlayScripted(StepOffState, StandWhereTheHipsAre);
    }

    private void StandWhereTheHipsAre()
    {
        var hips = Walker!.Animator.Bone(HumanBone.Hips).Position;
        Walker.Teleport(hips.WithY(GroundHeight(hips)), Walker.Owner.Rotation);
        BeginWalking();
    }

    private void HopOffTheBack(PlayerWalker walker)
    {
        _state = State.Hopping;
        var velocity = _body.Velocity.Flat * _backHopCarry + Heading * new Vector3(0f, _backHopUp, -_backHop);
        TakeOverFromRider(walker, walker.HopStartState(velocity));
        walker.StartHop(velocity, BeginWalking);
    }

    private void Throw(PlayerWalker walker)
    {
        _state = State.Falling;
        var travel = _body.Velocity.Flat;
        var ahead = travel.Length() > LeastDirection ? travel.Normalized : Heading * Vector3.Forward;
        var left = Vector3.Cross(ahead, Vector3.Up);
        var velocity = _body.Velocity * _carryMomentum + left * _sideThrow + Vector3.Up * _throwUp;

        // The body goes limp in the very pose in which it was riding.
        SeatWalker(walker, StepOffState);
        PoseFade.Match(walker.Animator, _rider!.Animator);
        Owner.Get<BikeCrash>()?.TriggerBikeFall(_bikeFallStrength);
        walker.StartRagdoll(velocity, ahead, ahead * _spin, _colliders, ClearOfBike, BeginWalking);
        _camera?.Follow = walker.RagdollHips;
        _camera?.AlsoInSight = Owner;
    }

    private Vector3 ClearOfBike(Vector3 point)
    {
        var away = (point - Owner.Position).Flat;
        if (away.Length() >= StandClearance)
            return point;
        var direction = away.Length() > LeastDirection ? away.Normalized : Heading * Vector3.Left;
        return (Owner.Position + direction * StandClearance).WithY(point.Y);
    }
}
