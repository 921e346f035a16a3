/*
 * Drives the vertical speed and the states of being off the ground. In each step Advance may call
 * StartJump, then runs either UpdateJump or UpdateGroundOrFall, then UpdateLanding, and only after
 * that moves the body by the speed left in _vy. Both ways down end in Land, which picks the clip,
 * the slowdown and the lock from the fastest descent recorded by Drop.
 */
namespace Tavik.Game.Player.Walker;

// Jumps, falls from a height, and landings graded by their impact.
public sealed partial class PlayerWalker
{
    /// <summary>The vertical speed that keeps the walker pressed to the ground.</summary>
    private const float GroundPress = -2f;

    private const float StandingSpeed = 0.3f;
    private const float ShortestJump = 0.12f;
    private const float LongestLanding = 2f;
    private const float LandingShare = 0.8f;
    private const float MediumLandingSlowdown = 0.4f;

    // From a stand, a walk and a run.
    private readonly string[] _jumpTakeoffStates = ["LompatDiam", "LompatJalan", "LompatLari"];
    private readonly string[] _jumpLandStates = ["MendaratDiam", "MendaratJalan", "MendaratLari"];

    private readonly string _jumpFallState = "LompatJatuh";
    private readonly string _fallBigState = "LompatJatuhBesar";
    private readonly string _landMediumState = "MendaratSedang";
    private readonly string _landHardState = "MendaratKeras";
    private readonly float _gravity = -20f;
    private readonly float _jumpHeight = 0.9f;
    private readonly float _landCancelTime = 0.18f;
    private readonly float _fallDelay = 0.15f;
    private readonly float _fallGravity = -12f;
    private readonly float _maxFallSpeed = 12f;
    private readonly float _bigFallTime = 0.5f;
    private readonly float _mediumImpact = 7.5f;
    private readonly float _hardImpact = 10.5f;
    private readonly float _mediumLockTime = 0.2f;
    private readonly float _hardLockTime = 0.7f;

    private float _vy;
    private bool _jumpFalling;
    private int _jumpVariant;
    private float _jumpT;
    private bool _falling;
    private bool _fallBig;
    private float _airT;
    private float _fallT;
    /// <summary>
    /// The greatest downward speed since the jump or fall began, in metres a second; Land compares
    /// it with the impact limits.
    /// </summary>
    private float _fallPeak;
    private string? _landState;
    private float _landT;
    private float _lockT;

    public bool IsJumping { get; private set; }

    /// <summary>
    /// A jump that carries on past a ledge stays a jump until Land, and never turns into a fall.
    /// </summary>
    public bool IsAirborne => IsJumping || _falling;

    private bool IsLanding => _landState is not null;

    /// <summary>Forgets any jump, fall, landing and lock.</summary>
    public void CancelJump() => (IsJumping, _falling, _landState, _airT, _lockT) = (false, false, null, 0f, 0f);

    /// <summary>
    /// The clips change halfway between walk and run, at 2.65: a speed of 0.2 gives 0, 1.5 gives 1
    /// and 3.8 gives 2. The result indexes both the takeoff and the landing states, so the two
    /// arrays must keep the same order.
    /// </summary>
    private int VariantAt(float speed) =>
        speed < StandingSpeed ? 0
        : speed < (_walkSpeed + _runSpeed) / 2f ? 1
        : 2;

    /// <summary>
    /// Both FollowPlayer and FollowDrive ask this before Advance, and drop their direction when it
    /// is true. It also counts the lock down, so it must be called just once a frame.
    /// </summary>
    private bool IsLockedByLanding(float dt)
    {
        if (_lockT <= 0f)
            return false;
        Speed = 0f;
        _lockT -= dt;
        return true;
    }

    private void StartJump()
    {
        (IsJumping, _jumpFalling, _jumpT, _fallPeak, _landState) = (true, false, 0f, 0f, null);
        // The speed that just reaches the jump height, from v² = 2gh: with 20 and 0.9 it is 6.
        // Coming down on level ground gives an impact of about 6 too, which is below the medium
        // limit.
        _vy = MathF.Sqrt(-2f * _gravity * _jumpHeight);
        _jumpVariant = VariantAt(Speed);
        Animator.CrossFade(_jumpTakeoffStates[_jumpVariant], 0.06f);
        JumpStarted?.Invoke();
    }

    private void UpdateJump(float dt)
    {
        _jumpT += dt;
        Drop(_gravity, dt);
        if (_vy < 0f && !_jumpFalling)
        {
            _jumpFalling = true;
            Animator.CrossFade(_jumpFallState, 0.15f);
        }
        // The ground may still be in reach just after takeoff, and without the minimum time the
        // jump would land at once.
        if (_jumpT > ShortestJump && IsGrounded)
            Land(_jumpVariant);
    }

    private void UpdateGroundOrFall(float dt)
    {
        if (IsGrounded)
        {
            if (_falling)
                Land(VariantAt(Speed));
            (_airT, _vy) = (0f, GroundPress);
            return;
        }

        // Losing the ground for up to 0.15 seconds, as on a step or a bump, starts no fall and no
        // landing.
        _airT += dt;
        if (!_falling && _airT > _fallDelay)
        {
            // A landing that ran off a ledge would end in mid-air, and put the walk in place of the fall.
            (_falling, _fallBig, _fallT, _fallPeak, _landState) = (true, false, 0f, 0f, null);
            Animator.CrossFade(_jumpFallState, 0.2f);
        }
        // Full gravity acts during the delay, and the weaker fall gravity once the fall has begun.
        Drop(_falling ? _fallGravity : _gravity, dt);
        if (!_falling)
            return;
        _fallT += dt;
        if (_fallT > _bigFallTime && !_fallBig)
        {
            _fallBig = true;
            Animator.CrossFade(_fallBigState, 0.3f);
        }
    }

    private void Drop(float gravity, float dt)
    {
        // The cap of 12 lies above the hard limit of 10.5, so a long fall can still reach a hard
        // landing.
        _vy = MathF.Max(_vy + gravity * dt, -_maxFallSpeed);
        _fallPeak = MathF.Max(_fallPeak, -_vy);
    }

    private void Land(int variant)
    {
        if (_fallPeak >= _hardImpact)
            (_landState, Speed, _lockT) = (_landHardState, 0f, _hardLockTime);
        else if (_fallPeak >= _mediumImpact)
            (_landState, Speed, _lockT) = (_landMediumState, Speed * MediumLandingSlowdown, _mediumLockTime);
        else
            _landState = _jumpLandStates[variant];

        (IsJumping, _falling, _vy, _landT) = (false, false, GroundPress, 0f);
        Animator.CrossFade(_landState, 0.05f);
        Landed?.Invoke(_fallPeak);
    }

    private void UpdateLanding(bool wantsToMove, float dt)
    {
        _landT += dt;
        // Movement can cut a landing short only after 0.18 seconds and once the lock has run out.
        // Otherwise it lasts until 80% of the clip has played, or 2 seconds if the clip never gets
        // there.
        var walksOn = wantsToMove && _lockT <= 0f && _landT > _landCancelTime;
        if (!walksOn && _landT <= LongestLanding && !Animator.HasReached(_landState!, LandingShare))
            return;
        _landState = null;
        Animator.CrossFade(MoveState, 0.15f);
    }
}
