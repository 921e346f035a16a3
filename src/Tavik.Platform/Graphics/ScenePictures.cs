namespace Tavik.Platform.Graphics;

/// <summary>
/// The large pictures of a scene just built, compressed on the threads that built it. The renderer then makes its copy
/// of each from a short-lived buffer of its own, so the pictures need not stand whole in the heap beside that copy
/// through the scene's first frame, which is what used to set the peak of the whole run as the town came in.
/// </summary>
internal static class ScenePictures
{
    /// <summary>Smaller pictures are few, and some are painted again as the scene plays.</summary>
    private const int PixelsWorthPacking = 512 * 512;

    public static void PackFinished(Scene scene)
    {
        HashSet<Texture> found = [];
        foreach (var root in scene.RootList)
        {
            foreach (var renderer in root.AllBelow<MeshRenderer>(includeInactive: true))
                Gather(renderer, found);
        }
        Work.ForEach(found, static texture => texture.Pack());
    }

    /// <summary>
    /// A picture that has never changed since it was made is finished; data are left whole, as the game may read them.
    /// </summary>
    internal static bool IsWorthPacking(Texture texture) =>
        texture is { Version: 0, IsData: false, IsPacked: false, IsDestroyed: false }
        && texture.Width * texture.Height >= PixelsWorthPacking;

    private static void Gather(MeshRenderer renderer, HashSet<Texture> found)
    {
        foreach (var material in renderer.Materials)
            Gather(material, found);
        foreach (var level in renderer.DetailLevels)
        {
            foreach (var material in level.Materials ?? [])
                Gather(material, found);
        }
        Add(renderer.Override.BaseMap, found);
    }

    private static void Gather(Material? material, HashSet<Texture> found)
    {
        if (material is null)
            return;
        Add(material.BaseMap, found);
        Add(material.GlossMap, found);
        foreach (var texture in material.Values.Textures)
            Add(texture, found);
    }

    private static void Add(Texture? texture, HashSet<Texture> found)
    {
        if (texture is not null && texture is not RenderTarget && IsWorthPacking(texture))
            found.Add(texture);
    }
}
