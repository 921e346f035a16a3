/*
 * Turns the bike's speed, input and events into the smoothed blends and springs from which the
 * hips' goal is built. LateFrame runs the updates before the animator steps, pedalling first,
 * while Hop and Lurch only kick springs that UpdateJumpAndCrash moves on later. Standing and
 * coasting are remembered between frames, and each ends at a lower speed than it began, so that a
 * speed near one limit does not make the rider flicker between poses.
 */
namespace Tavik.Game.Player.Rider;

// Pedalling or coasting, seated or standing, and how the body answers jumps, knocks and acceleration.
public sealed partial class RiderHumanoid
{
    private const float PedalBlendTime = 0.25f;
    private const float CoastingEndsAt = 0.9f;
    private const float StandTimeForJump = 0.25f;
    private const float StandTimeForBoost = 0.15f;
    private const float HopStiffness = 110f;
    private const float HopDamping = 9f;
    private const float AccelerationSmoothing = 12f;

    private readonly float _sprintMashThreshold = 0.05f;
    private readonly float _jumpExtendKick = 1.3f;
    private readonly float _crashLurchKick = 300f;
    private readonly float _crashStiffness = 90f;
    private readonly float _crashDamping = 8f;

    // The hips trail the bike's acceleration, in metres for each m/s², on a spring.
    private readonly float _lagPerAccel = 0.03f;
    private readonly float _lagBackMax = 0.15f;
    private readonly float _lagFwdMax = 0.06f;
    private readonly float _pushBodyLag = 0.1f;
    private readonly float _lagStiffness = 40f;
    private readonly float _lagDamping = 9f;

    private bool _coasting;
    private bool _standing;
    private float _standTimer;
    private Smoothed _pedalBlend;
    private Smoothed _standBlend;
    private Smoothed _sprintBlend;
    private Smoothed _turnBlend;
    private Smoothed _crouch;
    private Spring _hop;
    private Spring _crashLurch;
    private Spring _bodyLag;
    private float _prevSpeed;
    private float _accelSmooth;

    public float LagPerAccel
    {
        init => _lagPerAccel = value;
    }

    public float PushBodyLag
    {
        init => _pushBodyLag = value;
    }

    public bool IsPedaling =>
        _input is { PedalDrive: true, Brake: <= 0f } && _bike is { Speed: > 0.05f, IsGrounded: true } && !_coasting;

    /// <summary>The bike rolls faster than the legs could drive it.</summary>
    public bool IsCoasting => _coasting;

    public float StandingBlend => _standBlend;

    public float PedalBlend => _pedalBlend;

    private bool IsSprinting => _bike?.Mash > _sprintMashThreshold;

    /// <summary>
    /// The added 0.4 gives even a jump of zero power a kick, of 0.52.
    /// </summary>
    private void Hop(float power) => _hop.Kick((power + 0.4f) * _jumpExtendKick);

    private void Lurch(float strength) => _crashLurch.Kick(_crashLurchKick * strength);

    private void UpdatePedalling(float dt)
    {
        // With a factor of 0.8 and a top speed of 10, coasting starts above 8 and lasts until the
        // speed is down to 7.2.
        _coasting =
            _bike?.Stats is { coastSpeedFactor: > 0f, maxSpeed: > 0f } stats
            && Speed > stats.coastSpeedFactor * stats.maxSpeed * (_coasting ? CoastingEndsAt : 1f);
        _pedalBlend.Follow(IsPedaling, PedalBlendTime, dt);
    }

    private void UpdateStanding(float dt)
    {
        // Without these the stance freezes as it is, blends included; the top speed must be above
        // zero because it divides below.
        if (_bike?.Stats is not { maxSpeed: > 0f } stats || _input is null)
            return;

        var speedShare = Speed / stats.maxSpeed;
        var braking = _input.Brake > 0f;
        var pedallingHard = _input.PedalDrive && !braking && speedShare >= _style._standSpeedFraction;
        // Drains twice as fast as it fills: 0.4 s of hard pedalling and then 0.1 s without leaves
        // 0.2 s.
        _standTimer = pedallingHard ? _standTimer + dt : MathF.Max(0f, _standTimer - 2f * dt);

        var stunting = _bike.IsWheelie || _bike.IsChargingJump;
        var cannotSit = _appearance is { HasSeat: false } || _style._previewBerdiri;
        var footDown = _reverseBlend > 0.05f || (FootOnGround > 0.05f && Speed < 0.4f);
        var held = cannotSit && !footDown;
        // Only ever sets the flag; sitting down is left to the test below.
        _standing |= _standTimer >= _style._standAfterSeconds || stunting || (IsSprinting && !_pushing) || held;

        var wantsToSit = speedShare < _style._sitBelowFraction || braking || cannotSit;
        // A bike without a seat always wants to sit, but gets there only once a foot is down and
        // held is false. Clearing the timer makes the rider earn the next stand from zero.
        if (_standing && wantsToSit && !held && !stunting && !IsSprinting)
            (_standing, _standTimer) = (false, 0f);

        var leansIn = IsSprinting && _style._sprintLean > 0f && !stunting && Speed > 0.5f;
        _sprintBlend.Follow(leansIn, leansIn ? _style._sprintLeanIn : _style._sprintLeanOut, dt);

        // A cap, not a fixed time: a style that already blends faster keeps its own.
        var longest =
            _bike.IsChargingJump ? StandTimeForJump
            : IsSprinting ? StandTimeForBoost
            : float.MaxValue;
        _standBlend.Follow(_standing, MathF.Min(_style._standBlendTime, longest), dt);
    }

    private void UpdateJumpAndCrash(float dt)
    {
        var charge = _bike?.JumpCharge ?? 0f;
        // The crouch deepens slowly and lets go in less than half the time.
        _crouch.Follow(charge, charge > _crouch ? 0.12f : 0.05f, dt);
        _hop.Step(HopStiffness, HopDamping, dt);
        _crashLurch.Step(_crashStiffness, _crashDamping, dt);
    }

    private void UpdateBodyLag(float dt)
    {
        // A frame without time counts as no acceleration, which avoids a division by zero.
        var acceleration = dt > 0.0001f ? (Speed - _prevSpeed) / dt : 0f;
        _prevSpeed = Speed;
        _accelSmooth = Scalar.Lerp(_accelSmooth, acceleration, Scalar.Damping(AccelerationSmoothing, dt));
        // Speeding up by 4 m/s² at 0.03 puts the hips 0.12 m back, and 6 stops at 0.15. The push
        // is taken off after the clamp, so it can go past that limit.
        var lag = Scalar.Clamp(-_accelSmooth * _lagPerAccel, -_lagBackMax, _lagFwdMax) - _pushBell * _pushBodyLag;
        _bodyLag.Step(_lagStiffness, _lagDamping, dt, rest: lag);
    }
}
