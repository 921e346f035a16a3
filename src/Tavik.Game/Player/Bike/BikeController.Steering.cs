namespace Tavik.Game.Player.Bike;

// The heading, and the direction of travel that lags behind it in a drift.
public sealed partial class BikeController
{
    private const float GrippingSlipRate = 720f;
    private const float GrippingMaxSlip = 180f;

    /// <summary>For this long after touching a wall, the bike takes back whatever turn the wall gave it.</summary>
    private const float WallCorrectionSeconds = 0.25f;

    /// <summary>
    /// Backing with the bars turned into something that holds it, a bike that went on turning would only screw itself
    /// further into a corner: held this long, it backs straight.
    /// </summary>
    private const float HeldBackingSeconds = 0.3f;

    /// <summary>Backing slower than this share of the speed asked, the bike counts as held.</summary>
    private const float HeldShare = 0.25f;

    private float _heldBacking;

    private float _drift;
    private float _driftTime;
    private bool _driftLocked;
    private bool _driftActive;
    private Vector3 _travelFlat;
    private Vector3? _intendedFlat;

    public bool IsDrifting => _drift > 0.3f;

    /// <summary>From the direction of travel to the heading, positive to the right.</summary>
    public float DriftSlipDeg { get; private set; }

    private bool IsSteeringHard => MathF.Abs(_input.Steer) > 0.3f;

    private Vector3 TravelOr(Vector3 heading) => _travelFlat == Vector3.Zero ? heading : _travelFlat;

    // The wall goes too, or a bike that is respawned from one would turn back towards it.
    private void ResetSteering()
    {
        (_drift, _driftTime, _driftLocked, DriftSlipDeg) = (0f, 0f, false, 0f);
        (_travelFlat, _intendedFlat, _wallContactUntil, _heldBacking) = (Vector3.Zero, null, Never, 0f);
    }

    private void UpdateDrift(float dt, ref Handling handling)
    {
        _driftActive = false;
        if (_input.RearBrake <= 0f || _input.FrontBrake > 0f || !IsSteeringHard)
        {
            (_driftTime, _driftLocked) = (0f, false);
        }
        else if (IsGrounded && !_driftLocked && Speed > _stats.driftMinSpeed)
        {
            _driftTime += dt;
            _driftLocked = _driftTime >= _stats.driftMaxSeconds;
            _driftActive = !_driftLocked;
        }

        _drift = Scalar.MoveTowards(_drift, _driftActive ? 1f : 0f, dt * _stats.driftBlendRate);
        handling.Grip *= Scalar.Lerp(1f, _stats.driftGripFactor, _drift);
        handling.YawRate *= Scalar.Lerp(1f, _stats.driftYawBoost, _drift);
    }

    private void NoteHeldBacking(float dt, Vector3 heading)
    {
        var backing = -Vector3.Dot(_rb.Velocity, TravelOr(heading));
        if (Speed >= 0f || _input.Reverse <= 0f)
            _heldBacking = 0f;
        else if (backing < -Speed * HeldShare)
            _heldBacking += dt;
    }

    /// <summary>Returns this step's turn of the body, and lets the direction of travel follow it.</summary>
    private Quaternion Steer(float dt, Vector3 heading, float yawRate)
    {
        NoteHeldBacking(dt, heading);
        var yaw = IsTricking || IsSwinging ? 0f : dt * _input.Steer * yawRate * SteeringAuthority();
        if (_intendedFlat is { } intended && Clock.Time < _wallContactUntil + WallCorrectionSeconds)
            yaw += Vector3.SignedAngle(heading, intended, Vector3.Up);
        var turn = Quaternion.FromYaw(yaw);
        var newHeading = (turn * heading).Normalized;
        _intendedFlat = newHeading;

        var catchUp = dt * Scalar.Lerp(GrippingSlipRate, _stats.driftSlipRate, _drift);
        var maxSlip = Scalar.Lerp(GrippingMaxSlip, _stats.driftMaxSlipDeg, _drift);
        var slip = Scalar.MoveTowards(Vector3.SignedAngle(TravelOr(heading), newHeading, Vector3.Up), 0f, catchUp);
        DriftSlipDeg = Scalar.Clamp(slip, -maxSlip, maxSlip);
        _travelFlat = Quaternion.FromYaw(-DriftSlipDeg) * newHeading;
        return turn;
    }

    /// <summary>
    /// The fastest that the bike can ride round a bend of this curvature, in radians a metre, on full lock. The turn
    /// fades up to top speed and then holds, so above top speed the answer comes from the faded turn.
    /// </summary>
    public float MostSpeedThrough(float curvature)
    {
        if (Stats is null || curvature <= 0f)
            return float.PositiveInfinity;
        var turn = YawRateWithParts * Scalar.DegToRad;
        if (_stats.maxSpeed <= 0f)
            return turn / curvature;
        var faded = turn * _stats.highSpeedYawFactor / curvature;
        return faded >= _stats.maxSpeed
            ? faded
            : turn / (curvature + turn * (1f - _stats.highSpeedYawFactor) / _stats.maxSpeed);
    }

    /// <summary>Grows from a standstill, fades towards top speed, and is negative in reverse.</summary>
    private float SteeringAuthority()
    {
        var rolling = Scalar.Clamp(Speed / MathF.Max(_stats.minSpeedToTurn, 0.01f), -1f, 1f);
        if (_heldBacking >= HeldBackingSeconds)
            rolling = 0f;
        if (_pivoting)
            rolling = PivotShare;
        var speedShare = _stats.maxSpeed > 0f ? MathF.Abs(Speed) / _stats.maxSpeed : 0f;
        return rolling * Scalar.Lerp(1f, _stats.highSpeedYawFactor, speedShare);
    }
}
