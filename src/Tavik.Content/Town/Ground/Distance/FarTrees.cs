using Tavik.Content.Modelling;
using Tavik.Content.Town.Layout;
using Tavik.Content.Town.Maps;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Ground;

/// <summary>
/// The woods, groves and plantation as they look from afar: a picture of a tree for each, which its shader turns to the
/// camera. They shrink away within the global shader values <c>_PohonR</c> and <c>_SawitR</c>, where the card fields
/// of trees and of oil palms take over.
/// </summary>
internal static class FarTrees
{
    private const float Spacing = 9.5f;
    private const float ThinnedFrom = 330f;
    private const float SparseFrom = 800f;

    /// <summary>The width that a vertex's alpha of 1 stands for; the shader repeats it.</summary>
    private const float WidestTree = 48f;

    public static IEnumerable<SceneryPiece> Pieces(TownLayout town) => Pieces(TreesOf(town));

    /// <summary>The same pictures for any other woods.</summary>
    public static IEnumerable<SceneryPiece> Pieces(IEnumerable<(FarTree Tree, Vector3 Foot, float Height)> trees)
    {
        Material material = new("Kartu Pohon Jauh")
        {
            Shader = "town-far-trees",
            BaseMap = FarTreePictures.Paint(),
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
            var tint = new Color(random.Range(0.78f, 1f), random.Range(0.86f, 1f), random.Range(0.75f, 1f));
            AddTree(all.At(place), tree, foot, new(height), tint);

            // Far away, fewer and broader trees cover the same ground.
            var rank = random.NextSingle();
            if (rank < 0.4f)
                AddTree(thinned.At(place), tree, foot - Vector3.Up * 2f, height * new Vector2(1.7f, 1.25f), tint);
            if (rank < 0.13f)
                AddTree(sparse.At(place), tree, foot - Vector3.Up * 6f, height * new Vector2(2.8f, 1.6f), tint);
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

    private static IEnumerable<(FarTree, Vector3, float)> TreesOf(TownLayout town)
    {
        Random random = new(8);
        foreach (var point in Lattice(TownFrame.Land))
        {
            if (Choose(point, random) is not var (tree, place))
                continue;
            var height = tree switch
            {
                FarTree.OilPalm => random.Range(9.5f, 11.5f),
                FarTree.Coconut => random.Range(12f, 17f),
                _ => random.Range(8f, 13f) + MathF.Min(4f, Geography.HillHeight(place)),
            };
            yield return (tree, place.AtHeight(town.LandHeight(place) - 0.3f), height);
        }
    }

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

    private static (FarTree Tree, Vector2 Place)? Choose(Vector2 point, Random random)
    {
        var maps = TownMaps.Shared;
        if (TownMaps.Read(maps.Planting, point).B > 0.8f)
            return (FarTree.OilPalm, point);

        point += new Vector2(random.Range(-4f, 4f), random.Range(-4f, 4f));
        if (!random.Chance(TownMaps.Read(maps.Planting, point).R))
            return null;
        var isCoconut = random.Chance(TownMaps.Read(maps.Heights, point).B);
        return (
            isCoconut ? FarTree.Coconut
            : random.Chance(0.6f) ? FarTree.Round
            : FarTree.Layered,
            point
        );
    }

    /// <summary>All four corners stand on the trunk; the shader spreads them by their u.</summary>
    private static void AddTree(MeshBuilder builder, FarTree tree, Vector3 foot, Vector2 size, Color tint)
    {
        var top = foot + Vector3.Up * size.Y;
        builder.UvRect = FarTreePictures.CellOf(tree);
        builder.Paint(tint.WithAlpha(size.X / WidestTree)).Quad(foot, top, top, foot);
    }
}
