namespace Tavik.Game.Player.Rider.Direct;

// What the rider is doing: sitting or standing, a foot down, walking backwards, crouching for a jump.
internal sealed partial class RiderIK
{
    private const float DecidedSteer = 0.3f;

    private readonly float _standSpeedFraction = 0.75f;
    private readonly float _standAfterSeconds = 1.5f;
    private readonly float _sitBelowFraction = 0.6f;
    private readonly float _standBlendTime = 0.5f;
    private readonly float _stopSpeed = 0.3f;
    private readonly float _stopDelay = 0.25f;
    private readonly float _footDownLean = 9f;
    private readonly float _footDownBlendTime = 0.3f;
    private readonly float _lookBackBlendTime = 0.4f;
    private readonly float _lookSideBlendTime = 0.35f;
    private readonly float _reverseStepLength = 0.8f;
    private readonly float _crashStiffness = 90f;
    private readonly float _crashDamping = 7f;

    private bool _standing;
    private float _standTimer;
    private float _stoppedTimer;
    private float _footSide = -1f;
    private float _lookSide = -1f;
    private float _reversePhase;
    private Smoothed _standBlend;
    private Smoothed _groundL;
    private Smoothed _groundR;
    private Smoothed _reverseBlend;
    private Smoothed _lookSideSmooth = new() { Value = -1f };
    private Smoothed _pedalBlend;
    private Smoothed _crouch;
    private Spring _hop;
    private Spring _crashLurch;

    public bool IsPedaling => IsAwake && IsDriving && _bike.Speed > 0.05f && _bike.IsGrounded;

    public float StandingBlend => _standBlend;

    public float PedalBlend => _pedalBlend;

    public float BikeRollOffset => (_groundL - _groundR) * _footDownLean;

    public float ReversePhase => _reversePhase;

    private bool IsDriving => _input.PedalDrive && _input.Brake <= 0f;

    /// <summary>The tremble, -1..1, of a jump that is almost fully charged.</summary>
    private float Strain => Scalar.InverseLerp(0.6f, 1f, _bike.JumpCharge) * MathF.Sin(55f * Clock.Time);

    /// <summary>How far the rider is looking back over the shoulder on this side, 0..1.</summary>
    private float LookingBack(float side) => _reverseBlend * Scalar.Clamp01(side * _lookSideSmooth);

    private void DecideStanding(float dt)
    {
        if (_bike.Stats is not { maxSpeed: > 0f } stats)
            return;
        var share = _bike.Speed / stats.maxSpeed;
        var inTrick = _bike.IsWheelie || _bike.IsChargingJump;
        _standTimer =
            IsDriving && share >= _standSpeedFraction ? _standTimer + dt : MathF.Max(_standTimer - 2f * dt, 0f);
        _standing |= inTrick || _standTimer >= _standAfterSeconds;
        if (_standing && !inTrick && (share < _sitBelowFraction || _input.Brake > 0f))
            (_standing, _standTimer) = (false, 0f);
        _standBlend.Follow(_standing, _bike.IsChargingJump ? MathF.Min(_standBlendTime, 0.25f) : _standBlendTime, dt);
    }

    private void UpdateGroundState(float dt)
    {
        var (speed, wantsReverse) = (_bike.Speed, _input.Reverse > 0f);
        var (reversing, slow) = (_bike.IsRollingBack, MathF.Abs(speed) < _stopSpeed);
        if (MathF.Abs(_input.Steer) > DecidedSteer)
        {
            if (speed > 0.5f)
                _footSide = Scalar.Sign(_input.Steer);
            if (reversing || wantsReverse)
                _lookSide = Scalar.Sign(_input.Steer);
        }
        _lookSideSmooth.Follow(_lookSide, _lookSideBlendTime, dt);

        _stoppedTimer = slow && !reversing && _input.Throttle <= 0f ? _stoppedTimer + dt : 0f;
        var down = _stoppedTimer >= _stopDelay || (slow && wantsReverse);
        var bothDown = reversing || (down && wantsReverse);
        _groundL.Follow(bothDown || (down && _footSide < 0f), _footDownBlendTime, dt);
        _groundR.Follow(bothDown || (down && _footSide > 0f), _footDownBlendTime, dt);
        _reverseBlend.Follow(reversing, _lookBackBlendTime, dt);
        _pedalBlend.Follow(IsPedaling, 0.25f, dt);
        if (reversing)
            _reversePhase = Scalar.Repeat(_reversePhase - speed / _reverseStepLength * dt, 1f);
    }

    private void UpdateSprings(float dt)
    {
        _crouch.Follow(_bike.JumpCharge, _bike.JumpCharge > _crouch ? 0.12f : 0.05f, dt);
        _hop.Step(stiffness: 110f, damping: 9f, dt);
        _crashLurch.Step(_crashStiffness, _crashDamping, dt);
    }
}
