using Tavik.Game.State.Hud;
using Tavik.Platform.Input;

namespace Tavik.Game.Player.Bike;

/// <summary>
/// A bike's controls: the keyboard merged with the touch controls, or whatever code dictates. Presses are counted and
/// releases stamped, so that none is lost between two physics steps.
/// </summary>
public sealed class BikeInput : Component
{
    /// <summary>For this long after the gas is let go, the rider still counts as pedalling.</summary>
    public const float PedalGrace = 0.3f;

    private const float Never = -10f;

    private float _prevThrottle;
    private float _lastThrottleTime = Never;
    private bool _prevTaunt;
    private bool _overridden;

    /// <summary>Seconds of full lock that the keys asked for and the physics steps have not yet turned.</summary>
    private float _steerOwed;

    /// <summary>A frame's worth at the longest, and the step still to take from the one before.</summary>
    private const float MostSteerOwed = Clock.MaxDelta + Clock.PhysicsDelta;

    /// <summary>
    /// A steering key turns the bars this far the moment it goes down, and all the way over <see
    /// cref="KeySteerRampSeconds"/>: a tap nudges the bike across a lane, while a key held for a second still takes it
    /// round a street corner. Above 0.3, a rear brake held with the key drifts at once.
    /// </summary>
    internal const float KeySteerStart = 0.4f;

    internal const float KeySteerRampSeconds = 0.2f;

    /// <summary>
    /// How far each steering key has taken the bars towards full lock, in seconds of its ramp. Let go, they come back
    /// as fast, so that a key pressed again at once goes on from about where it was.
    /// </summary>
    private float _rightHeldFor;
    private float _leftHeldFor;

    public float Throttle { get; private set; }

    /// <summary>The harder of the two brakes.</summary>
    public float Brake { get; private set; }

    public float FrontBrake { get; private set; }

    public float RearBrake { get; private set; }

    /// <summary>From -1, left, to 1, right.</summary>
    public float Steer { get; private set; }

    public float Reverse { get; private set; }

    public bool Wheelie { get; private set; }

    public int ThrottlePressCount { get; private set; }

    /// <summary>Counts the presses of the front brake.</summary>
    public int TauntPressCount { get; private set; }

    public float ReverseHeldTime { get; private set; }

    public bool JumpHeld { get; private set; }

    /// <summary>When the jump control was let go, until that release is consumed.</summary>
    public float JumpReleaseTime { get; private set; } = Never;

    public bool HasJumpRelease => JumpReleaseTime > Never;

    public bool PedalDrive => Throttle > 0f || Clock.Time - _lastThrottleTime < PedalGrace;

    /// <summary>Full brake and nothing else.</summary>
    public bool Locked { get; set; }

    /// <summary>Only the brakes and the steering work.</summary>
    public bool GasLocked { get; set; }

    public float TouchThrottle { get; set; }

    /// <summary>The rear brake, which also reverses.</summary>
    public float TouchBrake { get; set; }

    public float TouchFrontBrake { get; set; }

    public float TouchSteer { get; set; }

    public bool TouchWheelie { get; set; }

    public bool TouchJump { get; set; }

    /// <summary>Code drives the bike until <see cref="ClearOverride"/>. It can tap the gas to boost, too.</summary>
    public void SetOverride(
        float throttle = 0f,
        float brake = 0f,
        float steer = 0f,
        float reverse = 0f,
        bool wheelie = false,
        bool jumpHeld = false,
        float frontBrake = 0f
    )
    {
        (_overridden, _steerOwed) = (true, 0f);
        Apply(throttle, brake, steer, reverse, wheelie, jumpHeld, frontBrake);
    }

    public void ClearOverride() => _overridden = false;

    /// <summary>A bike that falls, or is put somewhere, owes no turn that the keys asked for before.</summary>
    internal void ForgetSteering() => _steerOwed = 0f;

    /// <summary>
    /// Hands this physics step its share of the steering that the keys asked for in the frames before it. A frame
    /// that runs no step keeps its share for the next one, and a step never turns more than its own length at full
    /// lock, so the bike turns as far as the keys were held at any frame rate.
    /// </summary>
    internal void BeginStep(float dt)
    {
        if (_overridden || dt <= 0f)
            return;
        Steer = Scalar.Clamp(_steerOwed / dt, -1f, 1f);
        _steerOwed -= Steer * dt;
    }

    public void ConsumeJumpRelease() => JumpReleaseTime = Never;

    public void SetJumpHeld(bool held)
    {
        if (JumpHeld && !held)
            JumpReleaseTime = Clock.Time;
        JumpHeld = held;
    }

    protected override void Frame(float dt)
    {
        if (_overridden)
            return;
        if (Locked)
            HoldStill();
        else
            ReadDevices(TextEntry.Kb);
    }

    private void HoldStill()
    {
        (Steer, _steerOwed, Reverse, Wheelie, Throttle, Brake) = (0f, 0f, 0f, false, 0f, 1f);
        (_rightHeldFor, _leftHeldFor) = (0f, 0f);
        SetJumpHeld(false);
        TrackEdges();
    }

    private void ReadDevices(Keyboard? keys)
    {
        var free = !GasLocked;
        var back = MathF.Max(Either(Key.S, Key.Down), TouchBrake);
        Apply(
            throttle: free ? MathF.Max(Either(Key.W, Key.Up), TouchThrottle) : 0f,
            brake: Held(Key.Space) ? 1f : back,
            steer: Share(Key.D, Key.Right) - Share(Key.A, Key.Left) + TouchSteer,
            reverse: free ? back : 0f,
            wheelie: free && (Held(Key.R) || TouchWheelie),
            jumpHeld: free && (Held(Key.F) || TouchJump),
            frontBrake: Held(Key.X) ? 1f : TouchFrontBrake
        );
        var keysTurn =
            FullLockSecondsThisFrame(ref _rightHeldFor, Key.D, Key.Right)
            - FullLockSecondsThisFrame(ref _leftHeldFor, Key.A, Key.Left);
        var turn = Scalar.Clamp(keysTurn + TouchSteer * Clock.Delta, -Clock.Delta, Clock.Delta);
        _steerOwed = Scalar.Clamp(_steerOwed + turn, -MostSteerOwed, MostSteerOwed);

        bool Held(Key key) => keys?.Held(key) ?? false;

        // What the key was worth over the part of this frame for which it was down, on its way to full lock.
        float FullLockSecondsThisFrame(ref float heldFor, Key letter, Key arrow)
        {
            var share = Share(letter, arrow);
            var (before, held) = (heldFor, share * Clock.Delta);
            heldFor += held;
            var worth = before >= KeySteerRampSeconds ? held : FullLockSeconds(heldFor) - FullLockSeconds(before);
            if (!Held(letter) && !Held(arrow))
                heldFor = MathF.Max(0f, MathF.Min(heldFor, KeySteerRampSeconds) - (1f - share) * Clock.Delta);
            return worth;
        }

        float Either(Key letter, Key arrow) => Held(letter) || Held(arrow) ? 1f : 0f;

        // A key is worth the share of the frame for which it was down, so a tap turns the bike as far as it was held,
        // not for as long as the frame that saw it lasted.
        float Share(Key letter, Key arrow) =>
            keys is null ? 0f : MathF.Max(keys.HeldShare(letter), keys.HeldShare(arrow));
    }

    /// <summary>Seconds of full lock that a steering key gives when held for this long.</summary>
    internal static float FullLockSeconds(float held)
    {
        const float Ramp = KeySteerRampSeconds;
        return held < Ramp
            ? KeySteerStart * held + (1f - KeySteerStart) * held * held / (2f * Ramp)
            : held - (1f - KeySteerStart) * Ramp / 2f;
    }

    private void Apply(
        float throttle,
        float brake,
        float steer,
        float reverse,
        bool wheelie,
        bool jumpHeld,
        float frontBrake
    )
    {
        Throttle = Scalar.Clamp01(throttle);
        RearBrake = Scalar.Clamp01(brake);
        FrontBrake = Scalar.Clamp01(frontBrake);
        Brake = MathF.Max(RearBrake, FrontBrake);
        Steer = Scalar.Clamp(steer, -1f, 1f);
        Reverse = Scalar.Clamp01(reverse);
        Wheelie = wheelie;
        SetJumpHeld(jumpHeld);
        TrackEdges();
    }

    private void TrackEdges()
    {
        if (Throttle > 0f)
        {
            if (_prevThrottle <= 0f)
                ThrottlePressCount++;
            _lastThrottleTime = Clock.Time;
        }
        _prevThrottle = Throttle;
        ReverseHeldTime = Reverse > 0f ? ReverseHeldTime + Clock.Delta : 0f;

        var taunt = FrontBrake > 0f && !Locked;
        if (taunt && !_prevTaunt)
            TauntPressCount++;
        _prevTaunt = taunt;
    }
}
