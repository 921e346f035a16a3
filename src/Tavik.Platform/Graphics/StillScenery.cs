namespace Tavik.Platform.Graphics;

/// <summary>
/// Packs the meshes of a built scene's still scenery and their detail levels, which a renderer reads only as it
/// moves them into its shared buffers, and reads from the packed bytes. Done as the scene is built, their arrays are
/// garbage before it is let in, and the collection then gives them back before its first frame copies its pictures.
/// </summary>
internal static class StillScenery
{
    /// <summary>The town has about 3,500 of them.</summary>
    private const int UsualMeshes = 4096;

    public static void Pack(List<SceneObject> roots)
    {
        // Without a renderer nobody reads them, and the tests would build every scene slower for nothing.
        if (Engine.Host.Renderer is null)
            return;
        var renderers = new List<MeshRenderer>(UsualMeshes);
        foreach (var root in roots)
            root.AllBelow(includeInactive: true, renderers);
        var meshes = new HashSet<Mesh>(UsualMeshes);
        foreach (var renderer in renderers)
        {
            if (!renderer.IsStatic || renderer is SkinnedRenderer)
                continue;
            if (renderer.Mesh is { } mesh)
                meshes.Add(mesh);
            foreach (var level in renderer.DetailLevels)
                meshes.Add(level.Mesh);
        }
        meshes.RemoveWhere(static mesh => mesh.Skin.Length > 0);
        Work.ForEach(meshes, static mesh => mesh.Pack());
    }
}
