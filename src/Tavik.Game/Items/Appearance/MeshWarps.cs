using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Appearance;

/// <summary>
/// One bike's private, reshaped copies of shared meshes. A copy remembers the fit that it shows as a key, so that a
/// slider pays only for the part that it moves.
/// </summary>
internal sealed class MeshWarps<TKey>(string copySuffix = "_Fit")
    where TKey : struct, IEquatable<TKey>
{
    private readonly List<Warp> _warps = [];

    /// <summary>The authored mesh behind whatever the renderer shows.</summary>
    public Mesh? SourceOf(MeshRenderer renderer) => Shown(renderer)?.Source ?? renderer.Mesh;

    public bool Shows(MeshRenderer renderer, TKey key) => Shown(renderer) is { } warp && warp.Key.Equals(key);

    public void ShowSource(MeshRenderer renderer)
    {
        if (Shown(renderer) is { } warp)
            (renderer.Mesh, renderer.DetailLevels) = (warp.Source, warp.SourceLevels);
    }

    /// <summary>Shows a copy whose vertices are moved within another space. Normals stay as they are.</summary>
    public void Show(MeshRenderer renderer, TKey key, Matrix4x4 meshToSpace, Func<Vector3, Vector3> move)
    {
        if (Shows(renderer, key) || SourceOf(renderer) is not { } source)
            return;

        var warp = _warps.Find(known => known.Renderer == renderer && known.Source == source);
        if (warp is null)
            _warps.Add(warp = new(renderer, source, source.Copy(source.Name + copySuffix), renderer.DetailLevels));

        var spaceToMesh = meshToSpace.Inverse();
        for (var i = 0; i < source.Positions.Length; i++)
            warp.Copy.Positions[i] = spaceToMesh.Point(move(meshToSpace.Point(source.Positions[i])));
        warp.Copy.Changed();
        warp.Key = key;

        // The lighter meshes still have the authored shape.
        (renderer.Mesh, renderer.DetailLevels) = (warp.Copy, []);
    }

    public void Destroy()
    {
        foreach (var warp in _warps)
            warp.Copy.Destroy();
    }

    private Warp? Shown(MeshRenderer renderer)
    {
        foreach (var warp in _warps)
        {
            if (warp.Copy == renderer.Mesh)
                return warp;
        }
        return null;
    }

    private sealed record Warp(MeshRenderer Renderer, Mesh Source, Mesh Copy, DetailLevel[] SourceLevels)
    {
        public TKey Key { get; set; }
    }
}
