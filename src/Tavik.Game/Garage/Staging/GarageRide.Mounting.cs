using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Phone;
using Tavik.Game.Player.Walker;
using Tavik.Platform.Animation;

namespace Tavik.Game.Garage.Staging;

// Getting on and off. Each body begins in the pose of the one that it replaces, so no swap shows.
public sealed partial class GarageRide
{
    private const int FramesToSettleRider = 3;
    private const float ClipEnd = 0.999f;
    private const float HandoverSeconds = 0.25f;

    private readonly string _mountState = "NaikKiri";
    private readonly string _dismountState = "TurunKiri";
    private readonly float _walkTimeout = 25f;

    private PlayerWalker? _walker;
    private Vector3 _seatHipsLocal;
    private Vector3 _alignTo;

    // A clip plays in place, so its root is moved from one height to the other meanwhile.
    private Vector3 _clipRoot;
    private float _clipEndY;

    private Vector3 Seat => _bike!.PointToWorld(_seatHipsLocal);

    private Animator CharacterAnimator => _garage.CharacterRoot.Require<Animator>();

    /// <summary>Gets off the bike, if the rider sits on it, and calls back as that begins.</summary>
    public void Exit(Action? onExited)
    {
        if (!IsRiding)
            return;
        _state = State.Dismounting;
        onExited?.Invoke();
        _rider.Enabled = false;
        ShowRider(false);
        _bike!.Get<BikeInput>()?.SetOverride();

        var walker = CreateWalker();
        (_clipRoot, _clipEndY) = (Seat - _yaw * walker.SampleHipsOffset(_dismountState, 0f), _ground);
        Run(PlayClip(_dismountState, from: _rider.Animator, FinishDismounting));
    }

    private IEnumerable<Wait> ApproachAndMount()
    {
        _state = State.Preparing;
        SwapInRideBike();
        for (var frame = 0; frame < FramesToSettleRider; frame++)
            yield return Wait.NextFrame;
        MeasureMount();

        _state = State.Walking;
        _garage.Pose?.SetRideSpot(_alignTo, Heading);
        _garage.Pose?.SetGoal(GarageCharacterPose.Goal.Ride);
        _garage.FocusRide();
        for (var waited = 0f; _garage.Pose is { IsRideReady: false } && waited < _walkTimeout; waited += Clock.Delta)
            yield return Wait.NextFrame;

        _state = State.Mounting;
        _garage.CharacterRoot.Active = false;
        _walker!.Owner.Active = true;
        Run(PlayClip(_mountState, from: CharacterAnimator, FinishMounting));
    }

    /// <summary>Places the clip so that it ends with the hips on the seat; where it begins, the character must stand.</summary>
    private void MeasureMount()
    {
        _seatHipsLocal = _bike!.PointToLocal(_rider.Animator.Bone(HumanBone.Hips).Position).WithX(0f);
        _rider.Enabled = false;

        var walker = CreateWalker();
        var endRoot = Seat - _yaw * walker.SampleHipsOffset(_mountState, ClipEnd);
        (_clipRoot, _clipEndY) = (endRoot.WithY(_ground), endRoot.Y);
        _alignTo = (_clipRoot + _yaw * walker.SampleHipsOffset(_mountState, 0f)).WithY(_ground);
        walker.Owner.Active = false;
    }

    private PlayerWalker CreateWalker()
    {
        var root = _walkerTemplate!.Create(_bike!.Position, _yaw);
        root.Get<PlayerPhone>()?.Enabled = false;
        root.Get<WalkerAudio>()?.Enabled = false;
        return _walker = root.Require<PlayerWalker>();
    }

    private IEnumerable<Wait> PlayClip(string state, Animator from, Action onDone)
    {
        var walker = _walker!;
        walker.Teleport(_clipRoot, _yaw);
        walker.PlayScripted(state, onDone);
        PoseFade.Begin(walker.Animator, from, HandoverSeconds);
        while (walker == _walker)
        {
            walker.Teleport(_clipRoot.WithY(Scalar.SmoothLerp(_clipRoot.Y, _clipEndY, walker.ScriptProgress)), _yaw);
            yield return Wait.NextFrame;
        }
    }

    private void FinishMounting()
    {
        PoseFade.Begin(_rider.Animator, from: _walker!.Animator, HandoverSeconds, carrier: _bike);
        DestroyWalker();
        _rider.Enabled = true;
        ShowRider(true);

        // The bar is turned towards the door only now: the clip's hands reach for a straight one.
        _bike!.Get<BikeInput>()?.SetOverride(steer: 1f);
        _state = State.Riding;
        if (_rideOutQueued)
            StartRidingOut();
    }

    private void FinishDismounting()
    {
        HandBackToCharacter(_walker!.Animator.Bone(HumanBone.Hips).Position.WithY(_ground));
        DestroyWalker();
        RestoreShowBike();
    }

    private void HandBackToCharacter(Vector3 position)
    {
        _garage.CharacterRoot.Active = true;
        _garage.Pose?.PlaceAt(position, Heading);
        PoseFade.Begin(CharacterAnimator, from: _walker!.Animator, HandoverSeconds);
    }

    private void DestroyWalker()
    {
        // Switched off first, or two bodies would be drawn in this frame.
        _walker?.Owner.Active = false;
        _walker?.Owner.Destroy();
        _walker = null;
    }
}
