namespace Tavik.Platform.Physics;

public class CapsuleCollider : RoundCollider
{
    /// <summary>The whole length, caps included.</summary>
    public float Height { get; init; } = 2f;

    /// <summary>The local unit direction of the length.</summary>
    public Vector3 Axis { get; init; } = Vector3.Up;

    private protected override Vector3 HalfShaft => Axis * MathF.Max(0f, Height * 0.5f - Radius);
}
