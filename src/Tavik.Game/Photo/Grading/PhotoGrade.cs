using Tavik.Platform.Graphics;

namespace Tavik.Game.Photo.Grading;

/// <summary>A preset and the player's own adjustments, laid over the grading that the scene had when it began.</summary>
internal sealed partial class PhotoGrade
{
    public const float LeastBlur = 0.5f;
    public const float MostBlur = 1.5f;

    private const int VolumePriority = 1000;
    private const float FullScale = 100f;
    private const float StrongestVignette = 0.8f;
    private const float BlurStartsBehindSubject = 1.5f;
    private const float BlurIsWholeBehindSubject = 11.5f;

    private GradingVolume? _volume;
    private ColorGrade _base = new();
    private ColorGrade _applied = new();

    public int PresetIndex { get; set; }

    /// <summary>The strength of the preset. Above 1 it exaggerates the numbers, but not the colours.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>In stops.</summary>
    public float Exposure { get; set; }

    public float Contrast { get; set; }

    public float Saturation { get; set; }

    public float Temperature { get; set; }

    public float VignetteExtra { get; set; }

    public bool Blur { get; set; }

    public float BlurAmount { get; set; } = 1f;

    /// <summary>Metres from the camera to the subject.</summary>
    public float FocusDistance { get; set; } = 5f;

    /// <summary>The share of the picture that the photo keeps, so that the screen shows the photo's own vignette.</summary>
    public Vector2 FramedShare { get; set; } = Vector2.One;

    public bool IsModified =>
        PresetIndex != 0
        || Blur
        || (Exposure, Contrast, Saturation, Temperature, VignetteExtra) != (0f, 0f, 0f, 0f, 0f);

    public void Begin(SceneObject parent)
    {
        End();
        _base = GradingVolume.Blended;
        _volume ??= new SceneObject("FilterFoto", parent).Add(new GradingVolume(_ => _applied, VolumePriority));
        _volume.Enabled = true;
        Apply();
    }

    public void Apply()
    {
        var (preset, k) = (Presets[Math.Clamp(PresetIndex, 0, Presets.Count - 1)], Intensity);

        // A vivid scene would otherwise leave a tinge of colour in black and white.
        var saturation = preset.Saturation <= -FullScale ? preset.Saturation - _base.Saturation : preset.Saturation;
        _applied = new()
        {
            Exposure = _base.Exposure + preset.Exposure * k + Exposure,
            Contrast = WithinScale(_base.Contrast + preset.Contrast * k + Contrast),
            Saturation = WithinScale(_base.Saturation + saturation * k + Saturation),
            Filter = Color.Mix(_base.Filter, preset.Filter, k),
            Temperature = WithinScale(_base.Temperature + preset.Temperature * k + Temperature),
            Tint = WithinScale(_base.Tint + preset.Tint * k),
            Vignette = Scalar.Clamp(_base.Vignette + preset.Vignette * k + VignetteExtra, 0f, StrongestVignette),
            VignetteSpan = FramedShare,
            Bloom = _base.Bloom + preset.Bloom * k,
            Grain = preset.Grain * k,
            ChromaticAberration = preset.Chroma * k,
            ShadowTone = Color.Mix(Grey, preset.Shadows, k),
            HighlightTone = Color.Mix(Grey, preset.Highlights, k),
            ToneBalance = preset.Balance * k,
            Blur = Blur ? BlurBehindSubject() : null,
        };
    }

    public void End() => _volume?.Enabled = false;

    public void Destroy()
    {
        End();
        _volume?.Owner.Destroy();
        _volume = null;
    }

    /// <summary>Leaves the preset and the blur as they are.</summary>
    public void ResetAdjust() =>
        (Intensity, Exposure, Contrast, Saturation, Temperature, VignetteExtra) = (1f, 0f, 0f, 0f, 0f, 0f);

    private static float WithinScale(float value) => Scalar.Clamp(value, -FullScale, FullScale);

    private BackgroundBlur BlurBehindSubject() =>
        new(
            FocusDistance + BlurStartsBehindSubject,
            FocusDistance + BlurIsWholeBehindSubject,
            Scalar.Clamp(BlurAmount, LeastBlur, MostBlur)
        );
}
