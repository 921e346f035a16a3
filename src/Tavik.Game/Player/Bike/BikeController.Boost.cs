using Tavik.Game.State.Progress;

namespace Tavik.Game.Player.Bike;

// Tapping the gas builds boost, which is paid for with stamina.
public sealed partial class BikeController
{
    private const float AutoTapsPerSecond = 10f;
    private const float FullStamina = 0.999f;
    private const float ExhaustedDecayFactor = 3f;

    private bool _sprintStart;
    private float _lastTapTime = Never;
    private float _mashActiveUntil;
    private int _lastPressCount;
    private bool _autoWait;

    /// <summary>The boost, 0..1.</summary>
    public float Mash { get; private set; }

    public bool IsBoosting => Mash > 0.05f;

    public float Stamina { get; private set; } = 1f;

    /// <summary>Stamina ran out, and is not back at <see cref="StaminaRecoverThreshold"/> yet.</summary>
    public bool IsExhausted { get; private set; }

    public float StaminaRecoverThreshold => Stats?.staminaRecoverThreshold ?? 0.4f;

    /// <summary>Holding the gas boosts as tapping would.</summary>
    public bool AutoMode { get; set; }

    /// <summary>Sets the gauge for a staged shot, with no other effect.</summary>
    public void ForceStamina(float stamina, bool exhausted) =>
        (Stamina, IsExhausted) = (Scalar.Clamp01(stamina), exhausted);

    /// <summary>
    /// Forgets the taps so far: a press that comes after the bike was stood somewhere anew is a lone press, and does not
    /// carry on a sprint from before.
    /// </summary>
    private void ResetBoost() => (_sprintStart, _lastTapTime, _mashActiveUntil) = (false, Never, 0f);

    private Drive UpdateBoost(float dt)
    {
        var taps = _input.ThrottlePressCount - _lastPressCount;
        _lastPressCount = _input.ThrottlePressCount;
        if (!_stats.mashEnabled)
        {
            (Mash, _sprintStart) = (0f, false);
            return new(_stats.maxSpeed, _stats.acceleration, 1f);
        }

        BoostAutomatically(dt);
        CountTaps(taps);
        UpdateStamina(dt);
        Mash = MathF.Max(0f, Mash - dt * _stats.mashDecay * (IsExhausted ? ExhaustedDecayFactor : 1f));
        if (IsExhausted || Clock.Time >= _mashActiveUntil || Speed >= _stats.sprintStartSpeed || _input.Brake > 0f)
            _sprintStart = false;

        var bonus = _stats.mashAccelBonus * Mash;
        return new(
            _stats.maxSpeed * (1f + _stats.mashBoostFactor * Mash),
            _stats.acceleration * (1f + (_sprintStart ? MathF.Max(bonus, _stats.sprintStartBonus) : bonus)),
            Scalar.Lerp(1f, _stats.mashCoastFactor, Mash)
        );
    }

    private void BoostAutomatically(float dt)
    {
        if (!AutoMode || Stamina >= FullStamina)
            _autoWait = false;
        if (!AutoMode || _input.Throttle <= 0f || _input.Brake > 0f || IsExhausted || _autoWait || IsDrifting)
            return;
        _lastTapTime = Clock.Time;
        AddBoost(dt * (AutoTapsPerSecond * _stats.mashPerTap + _stats.mashDecay));
    }

    private void CountTaps(int taps)
    {
        if (taps < 1)
            return;

        // A lone press must not boost, or simply holding the gas would drain stamina.
        var tapping = taps > 1 || Clock.Time - _lastTapTime <= _stats.mashTapWindow;
        _lastTapTime = Clock.Time;
        if (tapping && !IsExhausted)
            AddBoost(_stats.mashPerTap * taps);
    }

    private void AddBoost(float amount)
    {
        Mash = MathF.Min(1f, Mash + amount);
        _mashActiveUntil = Clock.Time + _stats.mashTapWindow;
        _sprintStart |= MathF.Abs(Speed) < _stats.sprintStartFromSpeed;
    }

    private void UpdateStamina(float dt)
    {
        // Rivals ride this model too, and the player's training must not make them fitter.
        var fitness = this == Player ? TrainingStats.StaminaMultiplier : 1f;
        var straining = Clock.Time < _mashActiveUntil;
        if (straining && !IsExhausted)
        {
            Stamina = MathF.Max(0f, Stamina - dt * _stats.staminaDrainPerSecond / fitness);
            IsExhausted = Stamina <= 0f;
            _autoWait |= IsExhausted && AutoMode;
        }

        var rest = dt * _stats.staminaRegenPerSecond * fitness;
        if (!straining && Clock.Time - _lastTapTime > _stats.staminaRegenDelay)
            Regain(rest);
        if (IsDrifting)
            Regain(rest * _stats.driftStaminaRegenMultiplier);
    }

    private void Regain(float amount)
    {
        Stamina = MathF.Min(1f, Stamina + amount);
        IsExhausted &= Stamina < _stats.staminaRecoverThreshold;
    }

    /// <summary>What the legs give in this step; the coast factor scales the rolling loss.</summary>
    private readonly record struct Drive(float TopSpeed, float Acceleration, float CoastFactor);
}
