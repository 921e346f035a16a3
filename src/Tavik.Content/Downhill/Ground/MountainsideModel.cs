/*
 * Cuts the mountainside into 64-metre squares and models them in parallel as grids. Pieces picks
 * the corners, Piece chooses a square's levels of detail by its distance from the trail, and Chunk
 * takes points and normals from Mountainside. HeightAt and IsUnderRibbon make room for
 * TrailModel's ribbon and both measure from its Reach, so a change of that width moves the dip and
 * the hole together.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Town;

namespace Tavik.Content.Downhill;

/// <summary>The terrain around the trail, in square chunks. It dips under the trail's own ribbon.</summary>
internal static class MountainsideModel
{
    private const float ChunkSize = 64f;
    private const int NearCells = 16;
    private const int MiddleCells = 6;
    private const int FarCells = 2;
    private const float MiddleFrom = 90f;
    private const float FarFrom = 360f;

    /// <summary>Chunks further than this from the trail are only ever seen through the trees.</summary>
    private const float FineReach = 130f;

    /// <summary>A hem hangs from each chunk's edge, to close the cracks towards a coarser neighbour.</summary>
    private const float HemDepth = 5f;

    public static IEnumerable<SceneryPiece> Pieces()
    {
        var (columns, rows) = ((int)(Mountainside.Area.Width / ChunkSize), (int)(Mountainside.Area.Height / ChunkSize));
        return Work.Map(
            [.. Enumerable.Range(0, columns * rows)],
            i => Piece(Mountainside.Area.Min + new Vector2(i % columns, i / columns) * ChunkSize)
        );
    }

    private static SceneryPiece Piece(Vector2 corner)
    {
        var distance = MathF.Abs(Trail.Nearest(corner + new Vector2(ChunkSize / 2f)).Offset);
        // The centre of an adjoining square is 64 metres away, so past 130 + 64 = 194 metres no
        // such neighbour has finer levels, and there is no crack to close.
        var far = Chunk(corner, FarCells, hemmed: distance < FineReach + ChunkSize);
        if (distance > FineReach)
            return new("Medan", far) { Solid = far.Mesh };
        var (near, middle) = (Chunk(corner, NearCells, hemmed: true), Chunk(corner, MiddleCells, hemmed: true));
        return new("Medan", near)
        {
            Solid = near.Mesh,
            DetailLevels = [new(MiddleFrom, middle.Mesh), new(FarFrom, far.Mesh)],
        };
    }

    private static Model Chunk(Vector2 corner, int cells, bool hemmed)
    {
        MeshBuilder builder = new(SlopeMaterials.Ground) { Color = SlopeMaterials.Loam };
        var (cell, side) = (ChunkSize / cells, cells + 1);
        List<(Vector3 Point, Vector3 Normal)> vertices = [];
        for (var i = 0; i < side * side; i++)
        {
            var point = corner + new Vector2(i % side, i / side) * cell;
            vertices.Add((point.AtHeight(HeightAt(point, cell)), Mountainside.NormalAt(point, 2f)));
            builder.Vertex(vertices[i].Point, vertices[i].Normal);
            // Vertex i closes the cell behind it: with two cells a side, vertex 4 joins 0, 3, 4
            // and 1. The first column and row have none to close.
            if (i % side > 0 && i > side && !IsUnderRibbon(point - new Vector2(cell / 2f), cell))
                builder.Face(i - side - 1, i - 1, i, i - side);
        }

        for (var i = 0; hemmed && i < cells; i++)
        {
            Hem(i, i + 1);
            Hem(i * side + cells, (i + 1) * side + cells);
            Hem(cells * side + i + 1, cells * side + i);
            Hem((i + 1) * side, i * side);
        }
        return builder.Build("Medan_Lereng");

        void Hem(int left, int right) => builder.Face(Below(left), left, right, Below(right));

        int Below(int top) => builder.Vertex(vertices[top].Point + Vector3.Down * HemDepth, vertices[top].Normal);
    }

    private static bool IsUnderRibbon(Vector2 middle, float cell)
    {
        var (along, offset) = Trail.Nearest(middle);
        // The margin grows with the cell, so that a dropped one lies wholly under the ribbon.
        // Cells of 4 metres go within 6.5 metres of the trail's middle; for the coarser grids the
        // limit is negative and none goes.
        return MathF.Abs(offset) < TrailModel.Reach - 1.5f * cell
            && along > Trail.First + 2f * cell
            && along < Trail.Last - 2f * cell;
    }

    private static float HeightAt(Vector2 point, float cell)
    {
        var (along, offset) = Trail.Nearest(point);
        var height = Mountainside.HeightAt(point, along, offset);
        var depthUnder = TrailModel.Reach - MathF.Abs(offset);
        if (depthUnder < 1f || along < Trail.First + cell || along > Trail.Last - cell)
            return height - 0.15f;

        // A cell that spans a ravine's wall would stand out of it.
        if (Trail.IsOverGap(along, margin: 1.5f * cell))
            height = MathF.Min(height, Trail.BedAt(along) - 20f * Scalar.Clamp01(depthUnder / 3f));
        // Coarser cells stray further from the true surface and so sink deeper: under the trail's
        // middle by 2 metres for a 4-metre cell, by 16 for a 32-metre one.
        return height - 0.5f * cell * Scalar.Clamp01(depthUnder / 4.5f);
    }
}
