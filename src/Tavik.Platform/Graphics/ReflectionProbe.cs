namespace Tavik.Platform.Graphics;

/// <summary>
/// Makes paint and metal mirror the room as seen from this object, in place of the sky. The room is pictured once,
/// when the probe is first drawn.
/// </summary>
public sealed class ReflectionProbe : Component
{
    public static ReflectionProbe? Current { get; private set; }

    /// <summary>Things that lie wholly within this many metres are no part of the room: they do the mirroring.</summary>
    public float Clearance { get; init; } = 1.3f;

    protected override void SwitchedOn() => Current = this;

    protected override void SwitchedOff()
    {
        if (Current == this)
            Current = null;
    }
}
