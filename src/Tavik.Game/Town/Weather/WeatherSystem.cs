namespace Tavik.Game.Town.Weather;

/// <summary>
/// Clear and rainy spells that fade into each other. <see cref="Intensity"/> drives the rain, its sound and the light.
/// Photo mode adds a look of its own, and only then does the ground get wet.
/// </summary>
public sealed partial class WeatherSystem : Component
{
    private bool _photoLook;
    private float _shownIntensity = -1f;

    /// <summary>From 0, clear, to 1, full rain.</summary>
    public float Intensity { get; private set; }

    /// <summary>What <see cref="Intensity"/> is heading for.</summary>
    public bool IsRaining { get; private set; }

    public float SecondsToNextSwitch { get; private set; }

    /// <summary>The rain fades and falls while the world is stopped. The spells still keep to game time.</summary>
    public bool IgnoreTimeScale
    {
        get;
        set
        {
            field = value;
            _drops?.UsesRealTime = value;
        }
    }

    /// <summary>On while photo mode is open. Setting it either way puts the photo settings back to their defaults.</summary>
    public bool PhotoLook
    {
        get => _photoLook;
        set
        {
            _photoLook = IgnoreTimeScale = value;
            (PhotoWetStyle, BrightSky, PhotoLight) = (WetStyle.Black, false, RainLight.Dim);
        }
    }

    public bool BrightSky
    {
        get;
        set => ChangeLook(ref field, value);
    }

    public RainLight PhotoLight
    {
        get;
        set => ChangeLook(ref field, value);
    }

    public WetStyle PhotoWetStyle { get; set; } = WetStyle.Black;

    /// <summary>Begins a fresh spell, to which the weather then fades.</summary>
    public void SetRaining(bool raining)
    {
        IsRaining = raining;
        ScheduleNext();
    }

    public void ForceRain() => SetRaining(true);

    public void ForceClear() => SetRaining(false);

    public void Toggle() => SetRaining(!IsRaining);

    public void ScheduleNext()
    {
        var duration = IsRaining ? rainDuration : clearDuration;
        SecondsToNextSwitch = Dice.Range(MathF.Min(duration.X, duration.Y), MathF.Max(duration.X, duration.Y));
    }

    protected override void SwitchedOn()
    {
        RecordFairLight();
        BuildRain();
        SetRaining(Dice.Value < startRainingChance);
        Intensity = IsRaining ? 1f : 0f;
        ApplyLook(forced: true);
    }

    protected override void Frame(float dt)
    {
        if (autoSwitch)
        {
            SecondsToNextSwitch -= dt;
            if (SecondsToNextSwitch <= 0f)
                Toggle();
        }

        var fadeTime = IgnoreTimeScale ? Clock.RealDelta : dt;
        Intensity = Scalar.MoveTowards(Intensity, IsRaining ? 1f : 0f, fadeTime / transitionSeconds);
        ApplyLook(forced: false);
        UpdateWetness();
    }

    protected override void LateFrame(float dt) => KeepRainOverCamera();

    protected override void SwitchedOff()
    {
        (_photoLook, Wetness, Intensity) = (false, 0f, 0f);
        UpdateWetness();
        ApplyLook(forced: true);
        RemoveRain();
    }

    private void ChangeLook<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        if (IsRunning)
            ApplyLook(forced: true);
    }

    private void ApplyLook(bool forced)
    {
        LimitDrops();
        if (!forced && Scalar.Approximately(Intensity, _shownIntensity))
            return;
        _shownIntensity = Intensity;
        var strength = Scalar.Smooth(Intensity);
        DimSun(strength);
        CloudOver(strength);
        Pour(strength);
    }
}
