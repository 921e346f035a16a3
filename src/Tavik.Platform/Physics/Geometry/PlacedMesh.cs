/*
 * Answers casts and area queries for a mesh by taking the question into mesh space, where its
 * TriangleIndex lies, and only the triangles found back into the world.
 */
namespace Tavik.Platform.Physics.Geometry;

/// <summary>An indexed mesh at a pose in the world.</summary>
internal readonly struct PlacedMesh(TriangleIndex index, Matrix4x4 toWorld)
{
    /// <summary>
    /// Scratch shared by all placed meshes, so two calls of CollectSolids must not overlap.
    /// </summary>
    private static readonly List<Triangle> Found = [];

    private readonly Matrix4x4 _toLocal = toWorld.Inverse();
    private readonly bool _mirrored = toWorld.GetDeterminant() < 0f;

    public bool Cast(Ray ray, float length, out float distance, out Vector3 normal)
    {
        distance = length;
        // The local direction keeps its scaled length, so a hit 3 lengths along is 3 lengths along
        // in the world too.
        var found = index.Cast(_toLocal.Point(ray.Origin), _toLocal.Vector(ray.Direction), ref distance, out var face);
        normal = found ? InWorld(face).Normal : default;
        return found;
    }

    public void CollectSolids(Collider collider, Bounds area, List<Solid> into)
    {
        Found.Clear();
        index.Collect(area.Transformed(_toLocal), Found);
        foreach (var triangle in Found)
            into.Add(new(collider, InWorld(triangle)));
    }

    private Triangle InWorld(in Triangle local)
    {
        var (a, b, c) = (toWorld.Point(local.A), toWorld.Point(local.B), toWorld.Point(local.C));
        // A mirroring pose reverses the winding; swapping two corners keeps the front face in
        // front.
        return _mirrored ? new(a, c, b) : new(a, b, c);
    }
}
