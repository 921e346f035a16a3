namespace Tavik.Game.Player.Bike;

// The charged jump, the time in the air, and the landing.
public sealed partial class BikeController
{
    /// <summary>For this long after take-off, a bike that still climbs is not put back on the ground.</summary>
    private const float RiseSeconds = 0.6f;

    private const float RiseSpeed = 0.1f;

    /// <summary>With the nose steeper than this, roll and heading cannot be told apart.</summary>
    private const float SteepestLevelledY = 0.98f;

    private readonly float _landMinAirTime = 0.12f;
    private readonly float _landMinFallSpeed = 1.5f;
    private readonly float _landMaxFallSpeed = 7f;

    private float _airTime;
    private float _groundPitch;
    private float _fallSpeed;
    private float _jumpLock;
    private float _lastJumpTime = Never;
    private bool _needLand;
    private float? _pendingCharge;
    private float _pendingUntil;

    /// <summary>0..1, while the jump control is held.</summary>
    public float JumpCharge { get; private set; }

    public bool IsChargingJump => JumpCharge > 0.01f;

    private bool IsTakingOff =>
        _jumpLock > 0f || (Clock.Time - _lastJumpTime < RiseSeconds && _rb.Velocity.Y > RiseSpeed);

    private void ResetFlight() =>
        (JumpCharge, _pendingCharge, _needLand, _airTime, _groundPitch, _fallSpeed) = (0f, null, false, 0f, 0f, 0f);

    private void UpdateJump(float dt)
    {
        if (_jumpLock > 0f)
            _jumpLock -= dt;
        if (IsGrounded && !IsTakingOff)
            _needLand = false;
        var canJump = Clock.Time - _lastGroundedTime <= _stats.jumpCoyote && !_needLand && _jumpLock <= 0f;

        if (!_input.JumpHeld)
            ReleaseCharge();
        else if (canJump)
            JumpCharge = MathF.Min(1f, JumpCharge + dt / MathF.Max(_stats.jumpChargeTime, 0.05f));

        if (Clock.Time > _pendingUntil)
            _pendingCharge = null;
        if (canJump && _pendingCharge is { } charge)
            Launch(charge);
        if (IsTakingOff)
            ForgetGround();
    }

    private void ReleaseCharge()
    {
        if (_input.HasJumpRelease)
        {
            _input.ConsumeJumpRelease();
            (_pendingCharge, _pendingUntil) = (JumpCharge, Clock.Time + _stats.jumpBuffer);
        }
        JumpCharge = 0f;
    }

    private void Launch(float charge)
    {
        (_pendingCharge, _lastJumpTime, _needLand, _jumpLock) = (null, Clock.Time, true, _stats.jumpLockTime);
        (_wheeliePitch, _airTime) = (0f, 0f);
        var noseUp = Scalar.Lerp(0.7f, 1.2f, charge) * _stats.jumpNoseUpDeg * Scalar.DegToRad;
        _groundPitch = Attitude.Of(_rb.Rotation).Pitch + noseUp;

        var lift = Scalar.Lerp(_stats.jumpSpeedMin, _stats.jumpSpeedMax, charge);
        _rb.Velocity = _rb.Velocity.WithY(MathF.Max(_rb.Velocity.Y, 0f) + lift);
        Jumped?.Invoke(charge);
    }

    private void Fly(float dt, Attitude attitude)
    {
        var velocity = _rb.Velocity;
        (SlopeDegrees, _intendedFlat) = (0f, null);
        _airTime += dt;
        _fallSpeed = MathF.Max(_fallSpeed, -velocity.Y);
        Speed = Vector3.Dot(velocity, attitude.Heading);

        var turn = Quaternion.Identity;
        if (_stats.airYawRate > 0f && MathF.Abs(_input.Steer) > 0.01f && velocity.Flat.LengthSquared() > 1f)
        {
            turn = Quaternion.FromYaw(dt * _stats.airYawRate * _input.Steer);
            _rb.Velocity = turn * velocity;
            _travelFlat = (turn * _travelFlat).Normalized;
        }
        _rb.AngularVelocity = Vector3.Zero;
        _rb.MoveTo(_rb.Position, LevelRoll(turn * LevelPitch(attitude, dt) * _rb.Rotation, dt));
    }

    private void TouchDown()
    {
        if (_airTime >= _landMinAirTime && _fallSpeed >= _landMinFallSpeed)
            Landed?.Invoke(Scalar.InverseLerp(_landMinFallSpeed, _landMaxFallSpeed, _fallSpeed));
        _fallSpeed = 0f;
    }

    /// <summary>
    /// Without support the nose starts at the pitch it left the ground with, and eases towards level. With one wheel
    /// down, level means the ground under that wheel, or a bike that lands on a slope would never put the other down.
    /// </summary>
    private Quaternion LevelPitch(Attitude attitude, float dt)
    {
        var level = MathF.Asin(Scalar.Clamp(AlongGround(attitude.Heading).Y, -1f, 1f));
        var target = float.Lerp(level, _groundPitch, MathF.Exp(-_airTime / MathF.Max(_stats.airLevelTime, 0.05f)));
        return PitchToward(attitude, target, _stats.airLevelRate * dt);
    }

    private static Quaternion PitchToward(Attitude attitude, float target, float maxStep) =>
        Quaternion.AngleAxis(
            -Scalar.Clamp(target - attitude.Pitch, -maxStep, maxStep) * Scalar.RadToDeg,
            attitude.Right
        );

    private Quaternion LevelRoll(Quaternion rotation, float dt)
    {
        var forward = rotation * Vector3.Forward;
        return MathF.Abs(forward.Y) > SteepestLevelledY
            ? rotation
            : Quaternion.Mix(rotation, Quaternion.Look(forward), Scalar.Damping(_stats.rollLevelRate, dt));
    }
}
