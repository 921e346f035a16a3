/*
 * Keeps a world-space block that Place rebuilds when the pose version changes, so both queries
 * call FollowPose before they read it.
 */
using Tavik.Platform.Physics.Geometry;

namespace Tavik.Platform.Physics;

/// <summary>A box, for scenery and kinematic bodies.</summary>
public sealed class BoxCollider : Collider
{
    private Block _block;

    public Vector3 Center { get; init; }

    public Vector3 Size { get; init; } = Vector3.One;

    internal override bool Cast(Ray ray, float length, out Hit hit)
    {
        FollowPose();
        // A hit at exactly the given length still counts.
        var found = _block.IsHitBy(ray, out var distance, out var normal) && distance <= length;
        hit = found ? new(this, ray.At(distance), normal, distance) : default;
        return found;
    }

    internal override void CollectSolids(Bounds area, List<Solid> into)
    {
        FollowPose();
        into.Add(new(this, _block));
    }

    private protected override Bounds Place()
    {
        // Abs keeps half extents positive under a mirrored scale: size 2 at scale -3 gives 3.
        _block = new(Owner.PointToWorld(Center), Owner.Rotation, Vector3.Abs(Size * Owner.WorldScale) * 0.5f);
        return _block.Bounds;
    }
}
