/*
 * Moves the walker by a velocity of its own, _hopVel, instead of through Advance. StartHop sets
 * that velocity and the takeoff pose, then UpdateHop moves the body each frame and hands over to
 * FlyHop until it touches ground, and to SkidToRest after that. The end of the skid clears
 * IsHopping and calls back.
 */
namespace Tavik.Game.Player.Walker;

// The hop off the back of a rolling bike.
public sealed partial class PlayerWalker
{
    private const float HopImpact = 4f;
    private const float ShortestHop = 0.15f;
    private const float LongestHop = 3f;
    private const float HopRestSpeed = 0.4f;
    private const float HopLandingShare = 0.9f;

    private readonly float _hopGravity = -14f;
    private readonly float _hopFriction = 12f;

    private bool _hopLanded;
    private bool _hopFalling;
    private int _hopVariant;
    private Vector3 _hopVel;
    private float _hopAir;
    private Action? _onHopDone;

    public bool IsHopping { get; private set; }

    /// <summary>The state in which a hop at this velocity begins.</summary>
    public string HopStartState(Vector3 velocity) => _jumpTakeoffStates[VariantAt(velocity.Flat.Length())];

    /// <summary>Throws the walker into the air; the player has control again when it calls back.</summary>
    public void StartHop(Vector3 velocity, Action? onDone)
    {
        // A landing or lock left over from before would otherwise still be there when the hop
        // ends.
        CancelJump();
        (IsHopping, IsScripted, _hopLanded, _hopFalling) = (true, false, false, false);
        (_hopVel, _hopAir, Speed, _onHopDone) = (velocity, 0f, 0f, onDone);
        _hopVariant = VariantAt(velocity.Flat.Length());
        PoseAt(_jumpTakeoffStates[_hopVariant], 0f);
        JumpStarted?.Invoke();
    }

    private void UpdateHop(float dt)
    {
        // This builds up only in flight, because SkidToRest sets the height part back to
        // GroundPress each frame.
        _hopVel.Y += _hopGravity * dt;
        Controller.Move(_hopVel * dt);
        _hopAir += dt;
        if (_hopLanded)
            SkidToRest(dt);
        else
            FlyHop();
    }

    private void FlyHop()
    {
        if (_hopVel.Y < 0f && !_hopFalling)
        {
            _hopFalling = true;
            Animator.CrossFade(_jumpFallState, 0.15f);
        }
        if (!IsGrounded || _hopAir <= ShortestHop)
            return;
        _hopLanded = true;
        Animator.CrossFade(_jumpLandStates[_hopVariant], 0.05f);
        Landed?.Invoke(HopImpact);
    }

    private void SkidToRest(float dt)
    {
        _hopVel = Vector3.MoveTowards(_hopVel.Flat, Vector3.Zero, _hopFriction * dt).WithY(GroundPress);
        // _hopAir runs on from takeoff, so the limit covers flight and skid together. It replaces
        // only the wait for the clip: the body must still have slowed below 0.4, which from 6
        // takes about 0.47 seconds.
        var hasRecovered = _hopAir > LongestHop || Animator.HasReached(_jumpLandStates[_hopVariant], HopLandingShare);
        if (!hasRecovered || _hopVel.Flat.Length() >= HopRestSpeed)
            return;
        // The flag and the move state are set before the callback, so whatever the callback starts
        // is not overwritten.
        IsHopping = false;
        Animator.CrossFade(MoveState, 0.2f);
        CallOnce(ref _onHopDone);
    }
}
