using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.World;

/// <summary>
/// Once a scene's first frame is drawn, packs the meshes of its still scenery and their detail levels, which the
/// renderer reads only as it moves them into its shared buffers. That reads them from the packed bytes.
/// </summary>
internal static class SceneryPacking
{
    /// <summary>The town has about 3,500 of them.</summary>
    private const int UsualMeshes = 4096;

    public static Task Begin()
    {
        var meshes = new HashSet<Mesh>(UsualMeshes);
        foreach (var renderer in MeshRenderer.Running)
        {
            if (!renderer.IsStatic || renderer is SkinnedRenderer)
                continue;
            if (renderer.Mesh is { } mesh)
                meshes.Add(mesh);
            foreach (var level in renderer.DetailLevels)
                meshes.Add(level.Mesh);
        }
        meshes.RemoveWhere(static mesh => mesh.Skin.Length > 0);
        return Work.Start(() => Work.ForEach(meshes, static mesh => mesh.Pack()));
    }
}
