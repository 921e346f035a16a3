using Tavik.Content.Modelling;
using Tavik.Content.Town.Layout;
using Tavik.Content.Town.Maps;
using Tavik.Content.Town.Vegetation;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Ground;

/// <summary>
/// The woods, groves and plantation as they look from afar: a picture of a tree for each, which its shader turns to the
/// camera. They are left out within the global shader values <c>_PohonR</c> and <c>_SawitR</c>, where the card fields
/// of trees and of oil palms take over.
/// </summary>
internal static class FarTrees
{
    private const float Spacing = 9.5f;
    private const float RootDepth = 0.2f;
    private const float ThinnedFrom = 330f;
    private const float SparseFrom = 800f;

    /// <summary>The width that a vertex's alpha of 1 stands for; the shader repeats it.</summary>
    private const float WidestTree = 48f;

    public static IEnumerable<SceneryPiece> Pieces(TownLayout town) => Pieces(TreesOf(town));

    /// <summary>The same pictures for any other woods.</summary>
    public static IEnumerable<SceneryPiece> Pieces(IEnumerable<(Species Tree, Vector3 Foot, float Height)> trees)
    {
        Material material = new("Kartu Pohon Jauh")
        {
            Shader = "town-far-trees",
            BaseMap = TreePictures.Atlas,
            Blending = Blending.Cutout,
            TwoSided = true,
        };
        ChunkedModel all = new("Pohon Jauh", material),
            thinned = new("Pohon Jauh", material),
            sparse = new("Pohon Jauh", material);
        Random random = new(7);
        foreach (var (tree, foot, height) in trees)
        {
            var place = foot.XZ;
            AddTree(all.At(place), tree, foot, new(height));

            // Far away, fewer and broader trees cover the same ground.
            var rank = random.NextSingle();
            if (rank < 0.4f)
                AddTree(thinned.At(place), tree, foot - Vector3.Up * 2f, height * new Vector2(1.7f, 1.25f));
            if (rank < 0.13f)
                AddTree(sparse.At(place), tree, foot - Vector3.Up * 6f, height * new Vector2(2.8f, 1.6f));
        }

        foreach (var piece in all.Pieces("Pohon Jauh", solid: false, (ThinnedFrom, thinned), (SparseFrom, sparse)))
        {
            piece.Model.Mesh.Bounds = piece.Model.Mesh.Bounds.Padded(WidestTree / 2f);
            yield return piece with
            {
                Layer = Layers.Cards,
            };
        }
    }

    private static IEnumerable<(Species, Vector3, float)> TreesOf(TownLayout town) =>
        from tree in TownMaps.Shared.Woods.Trees.Concat(TownMaps.Shared.Plantation.Trees)
        where !TreePictures.IsUndergrowth(tree.Species)
        select (tree.Species, town.OnGround(tree.Place) + Vector3.Down * RootDepth, tree.Height);

    /// <summary>Rows of points in equal triangles, as oil palms are planted.</summary>
    public static IEnumerable<Vector2> Lattice(Rect area)
    {
        const float rowPitch = Spacing * 0.866f;
        for (var row = 0; row * rowPitch < area.Height; row++)
        {
            for (var x = row % 2 * Spacing / 2f; x < area.Width; x += Spacing)
                yield return area.Min + new Vector2(x, row * rowPitch);
        }
    }

    /// <summary>All four corners stand on the trunk; the shader spreads them by their u.</summary>
    private static void AddTree(MeshBuilder builder, Species tree, Vector3 foot, Vector2 size)
    {
        var top = foot + Vector3.Up * size.Y;
        builder.UvRect = TreePictures.CellOf(tree);
        builder.Paint(Color.White.WithAlpha(size.X / WidestTree)).Quad(foot, top, top, foot);
    }
}
