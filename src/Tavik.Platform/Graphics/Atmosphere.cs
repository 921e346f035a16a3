namespace Tavik.Platform.Graphics;

/// <summary>A scene's sun, ambient light, fog and sky. The defaults are a warm afternoon.</summary>
public sealed class Atmosphere : Component
{
    public static Atmosphere? Current { get; private set; }

    /// <summary>The only directional light that is drawn. Without one, the first that runs is taken.</summary>
    public Light? Sun { get; set; }

    public Color AmbientSky { get; set; } = new(0.66f, 0.73f, 0.85f);

    public Color AmbientGround { get; set; } = new(0.62f, 0.57f, 0.49f);

    public float AmbientIntensity { get; set; } = 1f;

    /// <summary>Fog thickens linearly from <see cref="FogStart"/> to <see cref="FogEnd"/>.</summary>
    public bool Fog { get; set; } = true;

    /// <summary>Also the sky's colour at the horizon, so that far land melts into it.</summary>
    public Color FogColor { get; set; } = new(0.74f, 0.84f, 0.88f);

    public float FogStart { get; set; } = 80f;

    public float FogEnd { get; set; } = 900f;

    public float SkyExposure { get; set; } = 1f;

    public Color SkyTint { get; set; } = Color.White;

    /// <summary>0 is fair weather; 1 hides the blue and the sun behind rain cloud.</summary>
    public float Overcast { get; set; }

    /// <summary>How brightly paint and metal mirror the sky, or the room round a <see cref="ReflectionProbe"/>.</summary>
    public float ReflectionStrength { get; set; } = 1f;

    /// <summary>What paint and metal mirror below the horizon out of doors, where no probe pictures the place.</summary>
    public MirroredLand Land { get; set; } = MirroredLand.Street;

    protected override void SwitchedOn() => Current = this;

    protected override void SwitchedOff()
    {
        if (Current == this)
            Current = null;
    }
}
