namespace Tavik.Platform.Graphics;

/// <summary>A scene's sun, ambient light, fog and sky. The defaults are a warm afternoon.</summary>
public sealed class Atmosphere : Component
{
    public static Atmosphere? Current { get; private set; }

    public Light? Sun { get; set; }

    public Color AmbientSky { get; set; } = new(0.62f, 0.72f, 0.86f);

    public Color AmbientGround { get; set; } = new(0.5f, 0.46f, 0.38f);

    public float AmbientIntensity { get; set; } = 1f;

    /// <summary>Fog thickens linearly from <see cref="FogStart"/> to <see cref="FogEnd"/>.</summary>
    public bool Fog { get; set; } = true;

    public Color FogColor { get; set; } = new(0.74f, 0.84f, 0.88f);

    public float FogStart { get; set; } = 80f;

    public float FogEnd { get; set; } = 900f;

    public float SkyExposure { get; set; } = 1f;

    public Color SkyTint { get; set; } = Color.White;

    protected override void SwitchedOn() => Current = this;

    protected override void SwitchedOff()
    {
        if (Current == this)
            Current = null;
    }
}
