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

    /// <summary>At 1, a surface that faces the light shows its own colour; ambient light comes on top.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>A lamp's light eases to nothing here; half-way, a little over half is left.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The whole width of a spot's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 60f;

    public ShadowKind Shadows { get; set; }

    internal static List<Light> Running { get; } = [];

    protected override void SwitchedOn() => Running.Add(this);

    protected override void SwitchedOff() => Running.Remove(this);
}
