namespace Tavik.Content.Town.Layout;

/// <summary>
/// The ground's heights once roads, plots, terraces and the river have shaped them, and its triangles. Each chunk is
/// two right triangles, halved again and again where the ground needs it; a grid point that halves one triangle halves
/// its neighbour too, so no cracks open.
/// </summary>
internal sealed class Terrain
{
    public const float CellSize = 4f;
    public const int CellsPerChunk = (int)(TownFrame.ChunkSize / CellSize);

    private const float NearTolerance = 0.14f;
    private const float FarTolerance = 0.9f;

    // Roads and floors lie only centimetres above levelled ground, so it may stray much less there.
    private const float LevelledStrictness = 7f;

    private readonly bool[,] _usedNear;
    private readonly bool[,] _usedFar;

    public Terrain(RoadNetwork roads, IEnumerable<Plot> levelled)
    {
        Heights = new(CellSize, Geography.LandHeight);
        Field strictness = new(CellSize, point => Heights.At(point) == Geography.TownLevel ? LevelledStrictness : 1f);
        foreach (var plot in levelled.Where(plot => plot.Area.Corners.Any(corner => Heights.At(corner) != plot.Level)))
            Level(plot.Area, plot.Level, strictness);
        Heights.Change((point, height) => Geography.CutByRiver(point, SinkTerraces(point, roads.Grade(point, height))));
        strictness.Change(
            (point, value) => Geography.DistanceToRiver(point) < Geography.ValleyHalfWidth - 2f ? 0.6f : value
        );

        _usedNear = ChoosePoints((x, y) => ErrorAt(x, y) * strictness[x, y] > NearTolerance);
        FlattenUnusedPoints();
        _usedFar = ChoosePoints((x, y) => _usedNear[x, y] && (IsOnChunkEdge(x, y) || MattersFromAfar(x, y)));

        bool MattersFromAfar(int x, int y) =>
            ErrorAt(x, y) > (roads.DistanceToTarmac(Heights.PointOf(x, y)) < 6f ? FarTolerance / 4f : FarTolerance);
    }

    public Field Heights { get; }

    public Vector3 NormalAt(Vector2 point)
    {
        var (east, north) = (new Vector2(CellSize, 0f), new Vector2(0f, CellSize));
        return new Vector3(
            Heights.At(point - east) - Heights.At(point + east),
            2f * CellSize,
            Heights.At(point - north) - Heights.At(point + north)
        ).Normalized;
    }

    /// <summary>The grid points of a chunk's triangles, three each. Near and far chunks meet without a gap.</summary>
    public List<(int X, int Y)> Triangles(int column, int row, bool far)
    {
        List<(int X, int Y)> corners = [];
        var used = far ? _usedFar : _usedNear;
        var (x, y, size) = (column * CellsPerChunk, row * CellsPerChunk, CellsPerChunk);
        var (from, to) = LongSide(x + size / 2, y + size / 2);
        Split(from, to, (from.X, to.Y));
        Split(to, from, (to.X, from.Y));
        return corners;

        void Split((int X, int Y) a, (int X, int Y) b, (int X, int Y) apex)
        {
            (int X, int Y) middle = ((a.X + b.X) / 2, (a.Y + b.Y) / 2);
            if (Math.Abs(a.X - apex.X) + Math.Abs(a.Y - apex.Y) > 1 && used[middle.X, middle.Y])
            {
                Split(apex, a, middle);
                Split(b, apex, middle);
                return;
            }

            var facesUp = (b.Y - a.Y) * (apex.X - a.X) > (b.X - a.X) * (apex.Y - a.Y);
            corners.AddRange(a, facesUp ? b : apex, facesUp ? apex : b);
        }
    }

    private static float SinkTerraces(Vector2 point, float height) =>
        Terraces.Depth(point) is var depth and > 0f
            ? Scalar.Lerp(height, Terraces.SlopeHeight(point) - Terraces.Sunk - 0.9f, depth / 9f)
            : height;

    private static bool IsOnChunkEdge(int x, int y) => x % CellsPerChunk == 0 || y % CellsPerChunk == 0;

    /// <summary>Half the side of the square whose edge or diagonal a grid point halves.</summary>
    private static int ScaleOf(int x, int y) => (x | y) & -(x | y);

    private static bool HalvesDiagonal(int x, int y) => (x & y & ScaleOf(x, y)) != 0;

    /// <summary>The ends of the triangle side that a grid point halves.</summary>
    private static ((int X, int Y) From, (int X, int Y) To) LongSide(int x, int y)
    {
        var scale = ScaleOf(x, y);
        var (dx, dy) = (x & scale, y & scale);
        if (HalvesDiagonal(x, y) && ((x ^ y) & 2 * scale) != 0)
            dy = -dy;
        return ((x - dx, y - dy), (x + dx, y + dy));
    }

    private void Level(Footprint area, float level, Field strictness)
    {
        const float margin = 2f;
        const float blend = 7f;
        Heights.ChangeAround(
            area.Centre,
            area.Reach + margin + blend,
            (point, height) => Scalar.SmoothLerp(level, height, (area.DistanceTo(point) - margin) / blend)
        );
        strictness.ChangeAround(
            area.Centre,
            area.Reach,
            (point, value) => area.DistanceTo(point) < margin ? LevelledStrictness : value
        );
    }

    private float ErrorAt(int x, int y) => MathF.Abs(Heights[x, y] - HeightWithout(x, y));

    private float HeightWithout(int x, int y)
    {
        var (from, to) = LongSide(x, y);
        return (Heights[from.X, from.Y] + Heights[to.X, to.Y]) / 2f;
    }

    /// <summary>The wanted points, and with each the apexes of the two triangles that it halves.</summary>
    private bool[,] ChoosePoints(Func<int, int, bool> isWanted)
    {
        var used = new bool[Heights.Columns, Heights.Rows];
        foreach (var (x, y) in HalvingPoints().Where(point => isWanted(point.X, point.Y)))
            Use(x, y);
        return used;

        void Use(int x, int y)
        {
            var isInside = x >= 0 && y >= 0 && x < Heights.Columns && y < Heights.Rows;
            if (!isInside || used[x, y] || (x | y) % CellsPerChunk == 0)
                return;
            used[x, y] = true;
            var (from, _) = LongSide(x, y);
            Use(x + (y - from.Y), y - (x - from.X));
            Use(x - (y - from.Y), y + (x - from.X));
        }
    }

    /// <summary>Puts the points that no triangle uses onto the triangles, so that heights read as they are drawn.</summary>
    private void FlattenUnusedPoints()
    {
        foreach (var (x, y) in HalvingPoints().Where(point => !_usedNear[point.X, point.Y]))
            Heights[x, y] = HeightWithout(x, y);
    }

    /// <summary>Every grid point but the chunks' corners, each after the ends of the side that it halves.</summary>
    private IEnumerable<(int X, int Y)> HalvingPoints()
    {
        for (var scale = CellsPerChunk / 2; scale >= 1; scale /= 2)
        {
            for (var y = 0; y < Heights.Rows; y += scale)
            {
                for (var x = 0; x < Heights.Columns; x += scale)
                {
                    if (ScaleOf(x, y) == scale)
                        yield return (x, y);
                }
            }
        }
    }
}
