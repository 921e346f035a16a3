namespace Tavik.Platform.Graphics;

public enum LightKind
{
    Directional,
    Point,
    Spot,
}

public enum ShadowKind
{
    None,
    Hard,
    Soft,
}

/// <summary>The sun or a lamp. It shines along its object's forward axis. A view is lit by its six nearest lamps.</summary>
public sealed class Light(LightKind kind) : Component
{
    public LightKind Kind { get; } = kind;

    public Color Color { get; set; } = Color.White;

    /// <summary>1 is full daylight for the sun; close to a lamp, 1 shows a surface in its own colour.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>A lamp's light eases to nothing here; half-way, a little over half is left.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The whole width of a spot's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 60f;

    public ShadowKind Shadows { get; set; }

    /// <summary>
    /// A sun that is not realtime, as by default, keeps the shadows of static scenery from frame to frame, and shows
    /// them beyond <see cref="RenderQuality.ShadowDistance"/> however short that is. Turning it is costly.
    /// </summary>
    public bool IsRealtime { get; init; } = kind != LightKind.Directional;

    internal static List<Light> Running { get; } = [];

    protected override void SwitchedOn() => Running.Add(this);

    protected override void SwitchedOff() => Running.Remove(this);
}
