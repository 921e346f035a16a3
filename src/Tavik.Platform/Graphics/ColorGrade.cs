namespace Tavik.Platform.Graphics;

/// <summary>The colour effects of a finished picture. A new one changes nothing.</summary>
public record struct ColorGrade()
{
    /// <summary>In stops.</summary>
    public float Exposure { get; set; }

    /// <summary>-100..100.</summary>
    public float Contrast { get; set; }

    /// <summary>-100 is grey, 100 twice as vivid.</summary>
    public float Saturation { get; set; }

    /// <summary>-100 is cool, 100 warm.</summary>
    public float Temperature { get; set; }

    /// <summary>-100 is green, 100 magenta.</summary>
    public float Tint { get; set; }

    public Color Filter { get; set; } = Color.White;

    /// <summary>0..1, like bloom, grain and aberration.</summary>
    public float Vignette { get; set; }

    public float VignetteSmoothness { get; set; } = 0.45f;

    /// <summary>The middle share of the picture whose corners the vignette darkens, for a picture that will be cropped.</summary>
    public Vector2 VignetteSpan { get; set; } = Vector2.One;

    public float Bloom { get; set; }

    public float Grain { get; set; }

    public float ChromaticAberration { get; set; }

    /// <summary>Tones the dark half of the picture; mid-grey is neutral.</summary>
    public Color ShadowTone { get; set; } = Color.Grey(0.5f);

    public Color HighlightTone { get; set; } = Color.Grey(0.5f);

    /// <summary>-100 counts everything as shadow, 100 as highlight.</summary>
    public float ToneBalance { get; set; }

    public BackgroundBlur? Blur { get; set; }
}

/// <summary>Blur that sets in <paramref name="Start"/> metres from the camera and is whole at <paramref name="End"/>.</summary>
/// <param name="Radius">About 0.5 to 1.5, whatever the picture's size.</param>
public readonly record struct BackgroundBlur(float Start, float End, float Radius);
