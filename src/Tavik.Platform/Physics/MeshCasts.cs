using Tavik.Platform.Graphics;
using Tavik.Platform.Physics.Geometry;

namespace Tavik.Platform.Physics;

/// <summary>Picking on a mesh that needs no collider.</summary>
public static class MeshCasts
{
    /// <summary>Where a ray first meets a front face. Everything is in the mesh's own space.</summary>
    public static bool Raycast(this Mesh mesh, Ray ray, float reach, out Vector3 point, out Vector3 normal)
    {
        var isHit = TriangleIndex.Of(mesh).Cast(ray.Origin, ray.Direction, ref reach, out var face);
        (point, normal) = isHit ? (ray.At(reach), face.Normal) : (Vector3.Zero, Vector3.Up);
        return isHit;
    }
}
