/*
 * Keeps the wheelie and rear-lift pitches, the sideways sway and the pedal-spin timers, which the
 * rest of the controller reads to pose, steer and drive the bike. Both pitches depend on which
 * wheels the ground probes found: a wheelie needs the rear one, a rear lift the front one. The two
 * exclude each other, since UpdateRearLift drops the rear whenever a wheelie is up. Landings and
 * swings are reported through events as they happen.
 */
namespace Tavik.Game.Player.Bike;

// The wheelie, the rear lift with its swing, and the pedal spin at a standstill. Pitches are in radians.
public sealed partial class BikeController
{
    private const float LeastPitch = 0.001f;
    private const float NotableWheelie = 0.3f;

    /// <summary>Higher than this, the rear wheel is clear of the ground and cannot drive.</summary>
    private const float RearClearPitch = 0.05f;

    private const float SwayHoldPitch = 0.02f;
    private const float RearThumpRate = 1f;
    private const float RearBounceRate = 1.2f;
    private const float HardestRearRate = 6f;
    private const float SingleSpinTail = 0.15f;
    private const float ContinuousSpinTail = 0.2f;

    private float _wheeliePitch;
    /// <summary>
    /// The highest WheelieAmount of the current wheelie, kept so that the landing can report it
    /// after the pitch has gone.
    /// </summary>
    private float _wheeliePeak;
    private float _liftPitch;
    /// <summary>
    /// In radians a second: negative while the rear falls, positive while it bounces up.
    /// </summary>
    private float _liftVel;
    private float _swingSide;
    private float _tauntUntil;
    private float _tauntHold;
    private int _lastTauntPressCount;

    /// <summary>How much of a full wheelie is up, 0..1.</summary>
    public float WheelieAmount =>
        Stats is { wheeliePitchDeg: > 0.1f and var degrees }
            ? Scalar.Clamp01(_wheeliePitch / (degrees * Scalar.DegToRad))
            : 0f;

    public bool IsWheelie => _wheeliePitch > LeastPitch;

    /// <summary>The rear wheel is lifted, or still swung aside.</summary>
    public bool IsTricking { get; private set; }

    public float SwayDeg { get; private set; }

    /// <summary>The steering swings the rear instead of turning the handlebar.</summary>
    public bool SteerLocked => IsSwinging || MathF.Abs(SwayDeg) > 0.5f;

    public bool IsTaunting => Clock.Time < _tauntUntil;

    /// <summary>The pedals spin for as long as the front brake is held.</summary>
    public bool TauntContinuous { get; set; }

    /// <summary>Counts the single spins.</summary>
    public int TauntCount { get; set; }

    public bool TauntFollow { get; set; }

    private bool IsSwinging => _swingSide != 0f;

    private void ResetTricks()
    {
        (_wheeliePitch, _wheeliePeak, _swingSide) = (0f, 0f, 0f);
        DropRear();
    }

    /// <summary>
    /// Puts the rear down at once, without a fall, a bounce or a RearLanded event.
    /// </summary>
    private void DropRear() => (_liftPitch, _liftVel, SwayDeg, IsTricking) = (0f, 0f, 0f, false);

    private void UpdateTaunt(float dt)
    {
        // A tap can begin and end between two steps, so the count is watched as well as the brake.
        var braking = _input.FrontBrake > 0f || _input.TauntPressCount != _lastTauntPressCount;
        _lastTauntPressCount = _input.TauntPressCount;

        var idle = IsGrounded && MathF.Abs(Speed) <= StandstillSpeed && _input.Throttle <= 0f;
        if (!idle)
            _tauntUntil = 0f;
        // Runs on release, when the hold time is still that of the previous step; it is updated
        // only further down. With a delay of 0.4 s, letting go after 0.2 s spins once, while a
        // hold of 0.5 s has already become a continuous spin and adds no single one. A tap that
        // falls between two steps counts as one step of braking, so the spin starts in the next.
        if (idle && !braking && _tauntHold > 0f && _tauntHold < _stats.tauntHoldDelay && !IsTaunting)
        {
            TauntFollow = false;
            TauntCount++;
            _tauntUntil = Clock.Time + _stats.tauntSpinDuration + SingleSpinTail;
        }

        _tauntHold = idle && braking ? _tauntHold + dt : 0f;
        TauntContinuous = _tauntHold >= _stats.tauntHoldDelay;
        // Renewed in each step of the hold, so the spin runs on for the tail after release.
        if (TauntContinuous)
            _tauntUntil = Clock.Time + ContinuousSpinTail;
    }

    private void UpdateWheelie(float dt)
    {
        // With the rear wheel off the ground the wheelie ends at once, and the check below then
        // reports no landing.
        if (!_rearHit)
            _wheeliePitch = 0f;
        else if (_input.Wheelie && Speed > _stats.wheelieMinSpeed)
            TiltWheelie(_stats.wheeliePitchDeg * Scalar.DegToRad, dt * _stats.wheelieRaiseRate);
        else
            TiltWheelie(0f, dt * _stats.wheelieLowerRate);

        if (IsWheelie)
        {
            _wheeliePeak = MathF.Max(_wheeliePeak, WheelieAmount);
            return;
        }
        // Clearing the peak afterwards makes this fire once for each wheelie, and small hops of
        // the front wheel stay silent.
        if (_rearHit && _wheeliePeak > NotableWheelie)
            FrontLanded?.Invoke(_wheeliePeak);
        _wheeliePeak = 0f;
    }

    private void TiltWheelie(float target, float step) =>
        _wheeliePitch = Scalar.MoveTowards(_wheeliePitch, target, step);

    private void UpdateRearLift(float dt)
    {
        var possible = _frontHit && !IsWheelie;
        // Once the rear is clear of the ground, half the speed is enough to hold it there. With a
        // minimum of 4, the lift starts above 4 and lasts until 2, so it does not flicker around
        // one threshold.
        var leastSpeed = _stats.trickMinSpeed * (_liftPitch > RearClearPitch ? 0.5f : 1f);
        var wanted = possible && _input.FrontBrake > 0f && Speed > leastSpeed;
        var fullLift = _stats.trickPitchDeg * Scalar.DegToRad;

        // A rear still bouncing up is left to LetRearFall until its rise is spent. Zeroing the
        // velocity stops a fall that the brake has caught.
        if (wanted && _liftVel <= 0.01f)
            (_liftVel, _liftPitch) = (0f, Scalar.MoveTowards(_liftPitch, fullLift, dt * _stats.trickRaiseRate));
        else if (_liftPitch > 0f || _liftVel > 0f)
            LetRearFall(dt, fullLift);
        // The swing depends on the new lift pitch, and IsTricking below on the new sway, so this
        // order must stay.
        SwingRear(dt, wanted, fullLift);

        if (possible)
            IsTricking = _liftPitch > LeastPitch || MathF.Abs(SwayDeg) > 0.01f;
        else
            DropRear();
    }

    private void LetRearFall(float dt, float fullLift)
    {
        _liftVel -= dt * _stats.trickDropAccel;
        _liftPitch += dt * _liftVel;
        // At full lift any upward speed is dropped, or the rear would hang there until gravity had
        // used it up.
        if (_liftPitch >= fullLift)
            (_liftPitch, _liftVel) = (fullLift, MathF.Min(_liftVel, 0f));
        if (_liftPitch > 0f)
            return;

        // With a bounce of 0.25, a rear landing at 3 radians a second rises again at 0.75 and
        // reports a strength of 3 / 6 = 0.5. One landing at 1.1 stays down but still reports.
        var fallRate = -_liftVel;
        (_liftPitch, _liftVel) = (0f, fallRate > RearBounceRate ? fallRate * _stats.trickBounce : 0f);
        if (fallRate > RearThumpRate)
            RearLanded?.Invoke(Scalar.Clamp01(fallRate / HardestRearRate));
    }

    private void SwingRear(float dt, bool lifting, float fullLift)
    {
        var side = lifting && IsSteeringHard ? Scalar.Sign(_input.Steer) : 0f;
        var changed = side != _swingSide;
        _swingSide = side;
        if (!IsSwinging)
        {
            // A rear that is falling keeps its angle until it is down.
            if (lifting || _liftPitch <= SwayHoldPitch)
                SwayDeg = Scalar.MoveTowards(SwayDeg, 0f, dt * _stats.trickSwayReturn);
            return;
        }

        // Fires when a side is taken or switched, not when the swing is let go, because that
        // returns above.
        if (changed)
            RearSwung?.Invoke(side);
        var speedFactor = Scalar.Lerp(1f, _stats.trickYawFastFactor, Speed / MathF.Max(_stats.maxSpeed, 0.1f));
        // The swing reaches its full angle at half of the full lift. With a full lift of 0.8, a
        // pitch of 0.2 allows half the angle and 0.4 or more all of it, so a rear still near the
        // ground hardly swings.
        var liftShare = Scalar.Clamp01(_liftPitch / MathF.Max(fullLift / 2f, 0.01f));
        var target = -side * _stats.trickYawDeg * speedFactor * liftShare;
        SwayDeg = Scalar.MoveTowards(SwayDeg, target, dt * _stats.trickSwayRate);
    }
}
