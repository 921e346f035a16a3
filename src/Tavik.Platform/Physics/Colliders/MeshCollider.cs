using Tavik.Platform.Graphics;
using Tavik.Platform.Physics.Geometry;

namespace Tavik.Platform.Physics;

/// <summary>
/// The front faces of a mesh, for scenery and kinematic bodies. The mesh is indexed when the collider is made, so that
/// the thread that builds a scene does that work and waking the scene stays quick.
/// </summary>
public sealed class MeshCollider(Mesh mesh) : Collider
{
    private readonly TriangleIndex _index = TriangleIndex.Of(mesh);
    private PlacedMesh _placed;

    internal override bool Cast(Ray ray, float length, out Hit hit)
    {
        FollowPose();
        var found = _placed.Cast(ray, length, out var distance, out var normal);
        hit = found ? new(this, ray.At(distance), normal, distance) : default;
        return found;
    }

    internal override void CollectSolids(Bounds area, List<Solid> into)
    {
        FollowPose();
        _placed.CollectSolids(this, area, into);
    }

    private protected override Bounds Place()
    {
        _placed = new(_index, Owner.LocalToWorld);
        return _index.Bounds.Transformed(Owner.LocalToWorld);
    }
}
