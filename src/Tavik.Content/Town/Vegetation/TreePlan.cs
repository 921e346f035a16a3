using Tavik.Game.Town.Plants;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Vegetation;

internal readonly record struct PlannedTree(Species Species, Vector2 Place, float Height);

/// <summary>
/// What grows in each cell of a card field's lattice. The cards read it from <see cref="Map"/> and the far trees from
/// <see cref="Trees"/>, so that a tree stays the same tree as one rides up to it.
/// </summary>
internal sealed class TreePlan
{
    /// <summary>The farthest that a tree stands from its cell along either axis; tree-cards.glsl repeats it.</summary>
    private const float MostStray = 4f;

    private readonly List<PlannedTree> _trees = [];

    /// <param name="stray">How far trees stray from their cells, as a share of the most.</param>
    /// <param name="choose">Given a place and whether its cell is one of the evenly spread quarter that has room for a big tree.</param>
    public TreePlan(Rect area, float spacing, float stray, Func<Vector2, bool, Random, Species?> choose)
    {
        (Area, Spacing) = (area, spacing);
        Vector2 cell = new(spacing, spacing * PohonKartu.RowFactor);
        FirstCell = Vector2.Truncate(area.Min / cell);
        Map = new("Tree plan", (int)(area.Width / cell.X), (int)(area.Height / cell.Y))
        {
            IsData = true,
            Mipmaps = false,
        };
        Random random = new(8);
        for (var i = 0; i < Map.Pixels.Length; i++)
        {
            var (column, row) = ((int)FirstCell.X + i % Map.Width, (int)FirstCell.Y + i / Map.Width);
            Pixel drawn = new Color(0f, random.NextSingle(), Stray(), Stray());
            var offset = (new Vector2(drawn.B, drawn.A) / 127.5f - Vector2.One) * MostStray;
            var place = new Vector2(column + (row & 1) / 2f, row) * cell + offset;
            if (choose(place, (row & 1) == 0 && (column + row / 2 & 1) == 0, random) is not { } species)
                continue;
            var size = TreePictures.SizeOf(species);
            _trees.Add(new(species, place, size.Y * float.Lerp(size.Z, size.W, drawn.G / 255f)));
            Map.Pixels[i] = drawn with { R = (byte)(species + 1) };
        }

        float Stray() => 0.5f + random.Range(-stray, stray) / 2f;
    }

    public Rect Area { get; }

    public float Spacing { get; }

    /// <summary>The lattice's column and row at the map's first pixel.</summary>
    public Vector2 FirstCell { get; }

    /// <summary>A pixel a cell: the species plus one in red, its size in green, and how it strays in blue and alpha.</summary>
    public Texture Map { get; }

    public IReadOnlyList<PlannedTree> Trees => _trees;
}
