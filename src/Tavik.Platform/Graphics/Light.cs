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

/// <summary>The sun or a lamp. It shines along its object's forward axis.</summary>
public sealed class Light(LightKind kind) : Component
{
    public LightKind Kind { get; } = kind;

    public Color Color { get; set; } = Color.White;

    /// <summary>At 1, a white surface that faces the sun, or a lamp one metre away, is drawn white.</summary>
    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    /// <summary>The whole width of a spot's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 60f;

    public ShadowKind Shadows { get; set; }

    internal static List<Light> Running { get; } = [];

    protected override void SwitchedOn() => Running.Add(this);

    protected override void SwitchedOff() => Running.Remove(this);
}
