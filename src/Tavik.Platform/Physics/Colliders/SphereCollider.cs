/*
 * Makes a ball by putting both capsule ends at Center.
 */
namespace Tavik.Platform.Physics;

public sealed class SphereCollider : RoundCollider
{
    private protected override Vector3 HalfShaft => Vector3.Zero;
}
