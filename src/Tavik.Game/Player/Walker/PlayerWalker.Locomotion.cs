using Tavik.Game.Player.Controls;
using Tavik.Game.State.Hud;
using Tavik.Platform.Input;

namespace Tavik.Game.Player.Walker;

// Walking and running, by the player's input or by a drive from outside.
public sealed partial class PlayerWalker
{
    private const float MaxSprintAnimScale = 1.7f;
    private const float LeastInput = 0.1f;
    private const float StickDeadZone = 0.02f;
    private const float LeastDriveSpeed = 0.05f;

    // The ground speeds of the two clips, so that the feet do not slide.
    private readonly float _walkSpeed = 1.5f;
    private readonly float _runSpeed = 3.8f;

    private readonly float _acceleration = 12f;
    private readonly float _sprintStickThreshold = 0.5f;
    private readonly float _sprintStickHysteresis = 0.08f;
    private readonly float _turnSmoothTime = 0.1f;
    private readonly float _speedDamp = 0.08f;

    private float _turnVel;
    private bool _stickRunning;
    private Vector3 _driveDir;
    private float _driveSpeed;
    private float _driveAccel = 14f;
    private bool _driveJump;

    /// <summary>Over the ground, in metres a second.</summary>
    public float Speed { get; private set; }

    /// <summary>
    /// Metres a second that the body really went over the ground in its last step: 0 for a walker who walks into a
    /// wall, where <see cref="Speed"/> is the pace of his legs.
    /// </summary>
    public float GroundSpeed { get; private set; }

    public float WalkSpeed => _walkSpeed;

    public float RunSpeed => _runSpeed;

    /// <summary>Code steers the walker; the player's input is not read.</summary>
    public bool ExternalDrive { get; set; }

    /// <summary>The movement keys: x to the right, y forward, at most 1 long, and zero while typing.</summary>
    public static Vector2 ReadKeys()
    {
        if (TextEntry.Kb is not { } keys)
            return Vector2.Zero;
        var right = Either(Key.D, Key.Right) - Either(Key.A, Key.Left);
        var forward = Either(Key.W, Key.Up) - Either(Key.S, Key.Down);
        return new Vector2(right, forward).ClampLength(1f);

        float Either(Key letter, Key arrow) => keys.Held(letter) || keys.Held(arrow) ? 1f : 0f;
    }

    /// <summary>Steers the walker in a world direction until <see cref="ClearDrive"/>.</summary>
    public void SetDrive(Vector3 direction, float speed, float acceleration) =>
        (ExternalDrive, _driveDir, _driveSpeed, _driveAccel) = (
            true,
            direction.Flat,
            MathF.Max(speed, 0f),
            acceleration
        );

    public void ClearDrive()
    {
        if (ExternalDrive)
            (ExternalDrive, _driveSpeed, Animator.Speed) = (false, 0f, 1f);
    }

    /// <summary>Asks a driven walker for a jump in its next frame; the request is dropped if it cannot jump then.</summary>
    public void RequestJump() => _driveJump = true;

    private void FollowPlayer(float dt)
    {
        var keys = ReadKeys();
        var input = (keys + WalkInput.Move).ClampLength(1f);
        var wantsToMove = input.Length() > LeastInput;
        Speed = Scalar.MoveTowards(Speed, WantedSpeed(keys, wantsToMove), _acceleration * dt);

        var direction = Vector3.Zero;
        if (wantsToMove)
        {
            var heading = (_camera?.Yaw ?? 0f) + input.AtHeight(0f).Yaw;
            direction = Vector3.FromYaw(heading);
            TurnTowards(heading, dt);
        }
        if (IsLockedByLanding(dt))
            direction = Vector3.Zero;

        var jump = !JumpLocked && (WalkInput.Jump || PlayerKeys.Pressed(Key.Space));
        WalkInput.Jump = false;
        Advance(direction, wantsToMove, jump, dt);
    }

    private float WantedSpeed(Vector2 keys, bool wantsToMove)
    {
        var stick = MathF.Min(WalkInput.Move.Length(), 1f);
        if (keys.Length() < LeastInput && stick > StickDeadZone)
            return StickSpeed(stick);

        _stickRunning = false;
        if (!wantsToMove)
            return 0f;
        return WalkInput.Sprint || TextEntry.Kb?.Held(Key.LeftShift) == true ? _runSpeed : _walkSpeed;
    }

    // Either a walk or the full run: a lasting speed between the two would look like neither.
    private float StickSpeed(float deflection)
    {
        var limit = _sprintStickThreshold - (_stickRunning ? _sprintStickHysteresis : 0f);
        _stickRunning = WalkInput.Sprint && deflection >= limit;
        var fullWalk = WalkInput.Sprint ? _sprintStickThreshold : 1f;
        return _stickRunning ? _runSpeed : _walkSpeed * MathF.Min(deflection / fullWalk, 1f);
    }

    private void FollowDrive(float dt)
    {
        Speed = Scalar.MoveTowards(Speed, _driveSpeed, _driveAccel * dt);
        var direction = Vector3.Zero;
        if (_driveDir.Length() > LeastInput)
        {
            TurnTowards(_driveDir.Yaw, dt);
            if (MathF.Max(_driveSpeed, Speed) > LeastDriveSpeed)
                direction = _driveDir.Normalized;
        }
        if (IsLockedByLanding(dt))
            direction = Vector3.Zero;

        var jump = _driveJump;
        _driveJump = false;
        Advance(direction, wantsToMove: direction != Vector3.Zero, jump, dt);
        Animator.Speed = Scalar.Clamp(Speed / _runSpeed, 1f, MaxSprintAnimScale);
    }

    private void TurnTowards(float heading, float dt) =>
        Owner.Rotation = Quaternion.FromYaw(
            Scalar.SmoothDampAngle(Owner.Yaw, heading, ref _turnVel, _turnSmoothTime, dt)
        );

    private void Advance(Vector3 direction, bool wantsToMove, bool wantsToJump, float dt)
    {
        if (wantsToJump && IsGrounded && !IsJumping && _lockT <= 0f)
            StartJump();
        if (IsJumping)
            UpdateJump(dt);
        else
            UpdateGroundOrFall(dt);
        if (IsLanding)
            UpdateLanding(wantsToMove, dt);

        var before = Owner.Position;
        Controller.Move((direction * Speed + Vector3.Up * _vy) * dt);
        GroundSpeed = dt > 0f ? (Owner.Position - before).Flat.Length() / dt : GroundSpeed;
        if (!IsAirborne && !IsLanding)
            Animator.SetFloat(SpeedParameter, Speed, _speedDamp, dt);
    }
}
