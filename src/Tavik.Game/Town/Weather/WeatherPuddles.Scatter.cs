/*
 * Strews puddle quads over the road around an anchor, close to the mirror's plane. The plane must
 * be set before Scatter runs, since RoadAt measures each ray's hit against it. Scatter walks a
 * grid of cells, and PlacePuddle tries random spots in a cell until one has road at its middle
 * and, by HoldsWater, at its four shores. The puddles of one build share a quad and a material,
 * and RemovePuddles destroys them before the quad and mask they draw with.
 */
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Game.Town.Weather;

public sealed partial class WeatherPuddles
{
    private const float RoadProbeRise = 3f;
    private const float RoadProbeLength = 8f;

    /// <summary>The cosine of the most that two normals may differ.</summary>
    private const float Parallel = 0.97f;

    /// <summary>Where the water ends, as a share of the quad's size from its middle.</summary>
    private const float Shore = 0.34f;

    private static readonly Vector2[] Shores = [new(Shore, 0f), new(-Shore, 0f), new(0f, Shore), new(0f, -Shore)];

    public bool spawnPuddles;
    public float radius = 45f;

    /// <summary>A cell holds one puddle at most, and the same one every time.</summary>
    public float cellSize = 4.5f;
    public float chance = 1f;

    /// <summary>The narrowest and the widest puddle.</summary>
    public Vector2 size = new(1.5f, 6f);
    public int maxPuddles = 300;
    public int attemptsPerCell = 16;

    /// <summary>How far a puddle may lie from the mirror's plane.</summary>
    public float planeTolerance = 0.7f;

    /// <summary>How much the ground may rise or fall inside one puddle.</summary>
    public float levelTolerance = 0.12f;
    public float lift = 0.03f;

    private readonly List<SceneObject> _puddles = [];
    private Texture? _mask;
    private Mesh? _quad;

    private static Mesh BuildQuad() =>
        new("QuadGenangan")
        {
            Positions = [new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f)],
            Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
            Normals = [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up],
            SubMeshes =
            [
                [0, 1, 2, 0, 2, 3],
            ],
        };

    private void Scatter(Vector2 anchor, Material source)
    {
        // The mask goes on a copy, so that the source material keeps its own values.
        var material = source.Copy();
        material.Name = $"{source.Name} (Aktif)";
        material.Values["_Mask"] = _mask = WetMasks.BuildPuddleMask();
        _quad = BuildQuad();

        // With a radius of 45 m and cells of 4.5 m, an anchor at 0 gives cells -10 to 10 each way,
        // 441 in all. The cap of 300 can thus end the walk early, and the cells with the highest X
        // then go without.
        for (var x = CellOf(anchor.X - radius); x <= CellOf(anchor.X + radius); x++)
        {
            for (var z = CellOf(anchor.Y - radius); z <= CellOf(anchor.Y + radius) && _puddles.Count < maxPuddles; z++)
            {
                if (PlacePuddle(x, z, anchor) is not { } puddle)
                    continue;
                puddle.Add(new MeshRenderer(_quad, material) { CastsShadows = false, ReceivesShadows = false });
                _puddles.Add(puddle);
            }
        }

        int CellOf(float metres) => Scalar.FloorToInt(metres / cellSize);
    }

    private SceneObject? PlacePuddle(int cellX, int cellZ, Vector2 anchor)
    {
        // Seeded by the cell alone, so a cell draws the same candidates in each build, while the
        // anchor, plane and ground decide which is taken. An added or reordered draw moves the
        // puddles.
        Random random = new(unchecked((cellX * 73856093) ^ (cellZ * 19349663)));
        if (random.NextSingle() > chance)
            return null;
        for (var attempt = 0; attempt < attemptsPerCell; attempt++)
        {
            var middle = new Vector2(cellX + random.NextSingle(), cellZ + random.NextSingle()) * cellSize;
            var extent = random.Range(size.X, size.Y) * new Vector2(1f, random.Range(0.6f, 1.4f));
            var turn = Quaternion.FromYaw(random.Range(0f, 360f));
            if (
                Vector2.Distance(middle, anchor) > radius
                || RoadAt(middle) is not { } bed
                || !HoldsWater(bed, extent, turn)
            )
                continue;

            SceneObject puddle = new("Genangan", Owner) { Layer = PuddleLayer, LocalScale = extent.AtHeight(1f) };
            // The turn spins the quad about its upright first, then the whole is tilted to the
            // road. The lift keeps the quad out of the road's own surface.
            puddle.SetPose(bed.Point + bed.Normal * lift, Quaternion.FromTo(Vector3.Up, bed.Normal) * turn);
            return puddle;
        }
        return null;
    }

    /// <summary>
    /// Height is measured along the bed's normal, so an even slope passes: on a 10% grade a shore 2
    /// m uphill lies 0.2 m higher, yet 0 m off the bed's plane. A shore with no road under it
    /// fails.
    /// </summary>
    private bool HoldsWater(Hit bed, Vector2 extent, Quaternion turn) =>
        Shores.All(shore =>
            RoadAt((bed.Point + turn * (shore * extent).AtHeight(0f)).XZ) is { } edge
            && MathF.Abs(Vector3.Dot(edge.Point - bed.Point, bed.Normal)) <= levelTolerance
            && Vector3.Dot(edge.Normal, bed.Normal) >= Parallel
        );

    /// <summary>The floor at a point, if it lies in the mirror's plane.</summary>
    private Hit? RoadAt(Vector2 point)
    {
        // Solves the plane's equation for Y: with a normal of (0.1, 0.995, 0), the plane is 0.2 m
        // lower 2 m along X. The ray runs from 3 m above that height to 5 m below it.
        var planeHeight = _planeP.Y - Vector2.Dot(_planeN.XZ, point - _planeP.XZ) / _planeN.Y;
        return
            Casts.RayAtScenery(point.AtHeight(planeHeight + RoadProbeRise), Vector3.Down, RoadProbeLength) is { } hit
            && MathF.Abs(HeightOverPlane(hit.Point)) <= planeTolerance
            && Vector3.Dot(hit.Normal, _planeN) >= Parallel
            ? hit
            : null;
    }

    private void RemovePuddles()
    {
        foreach (var puddle in _puddles)
            puddle.Destroy();
        _puddles.Clear();
        _mask?.Destroy();
        _quad?.Destroy();
        (_mask, _quad) = (null, null);
    }
}
