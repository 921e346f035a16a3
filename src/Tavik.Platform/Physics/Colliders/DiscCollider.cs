namespace Tavik.Platform.Physics;

/// <summary>
/// Stands in for a wheel on its object's x axis: a ball that reaches as far down as the disc would. Upright it has the
/// full radius, and it shrinks as it tips, so that a fallen wheel lies on the ground instead of hovering over it.
/// </summary>
public sealed class DiscCollider : RoundCollider
{
    private const float ThinnestShare = 0.2f;

    private protected override Vector3 HalfShaft => Vector3.Zero;

    private protected override float RadiusShare => MathF.Max(ThinnestShare, Owner.Right.Flat.Length());
}
