using Tavik.Content.Modelling;
using Tavik.Content.Town.Layout;

namespace Tavik.Content.Town.Ground;

/// <summary>Dark volcanic boulders in the river, on the beach and along the hill road, and wooded stacks out at sea.</summary>
internal sealed class Rocks(TownLayout town)
{
    private const float DrawDistance = 170f;

    private static readonly Color Basalt = Color.Hex(0x958E84);
    private static readonly Color Moss = Color.Hex(0x62953F);

    private static readonly (Vector2 Point, Vector3 Radii)[] SeaStacks =
    [
        (new(-735f, -290f), new(19f, 17f, 14f)),
        (new(-706f, -312f), new(7f, 9f, 6f)),
        (new(-690f, -303f), new(4f, 2.5f, 3f)),
        (new(-560f, -505f), new(24f, 15f, 17f)),
        (new(-590f, -482f), new(6f, 7f, 6f)),
        (new(-1050f, -640f), new(95f, 42f, 60f)),
        // Headlands close the beach at both ends.
        (new(-768f, -160f), new(21f, 17f, 21f)),
        (new(-763f, -192f), new(14f, 9f, 14f)),
        (new(-772f, -128f), new(24f, 13f, 24f)),
        (new(-358f, -568f), new(21f, 16f, 21f)),
        (new(-390f, -563f), new(14f, 8f, 14f)),
        (new(-326f, -573f), new(25f, 13f, 25f)),
    ];

    private readonly Random _random = new(13);
    private readonly ChunkedModel _boulders = new("Batu", RoadMaterials.Concrete, tileMetres: 2f);

    public static IEnumerable<SceneryPiece> Pieces(TownLayout town)
    {
        Rocks rocks = new(town);
        rocks.Strew(Geography.River, spacing: 22f, -9f, 9f);
        rocks.Strew(Geography.Coast, spacing: 34f, -3f, 9f);
        foreach (
            var road in town.Network.Roads.Where(road => road.From.Height + road.To.Height > 3f * Geography.TownLevel)
        )
            rocks.Strew(road.Line, spacing: 16f, -18f, 18f);

        return
        [
            .. rocks
                ._boulders.Pieces("Batu", solid: true)
                .Select(piece => piece with { Layer = Layers.Props, DrawDistance = DrawDistance, CastsShadows = true }),
            .. SeaStacks.Select(rocks.SeaStack),
        ];
    }

    /// <summary>Groups of one large boulder and some smaller, between two offsets from a line.</summary>
    private void Strew(Polyline line, float spacing, float left, float right)
    {
        for (var along = 0f; along < line.Length; along += spacing * _random.Range(0.4f, 1.6f))
        {
            var (point, radius) = (line.At(along, _random.Range(left, right)), _random.Range(0.7f, 1.5f));
            for (var count = _random.Next(2, 5); count > 0; count--)
            {
                if (HasRoom(point, radius))
                {
                    var centre = point.AtHeight(town.LandHeight(point) + 0.25f * radius);
                    AddRock(_boulders.At(point), _random, centre, radius * new Vector3(1.2f, 0.8f, 0.9f), sides: 6);
                }
                point += Vector2.FromYaw(_random.Range(0f, 360f)) * radius * 1.5f;
                radius *= 0.68f;
            }
        }
    }

    private bool HasRoom(Vector2 point, float radius) =>
        TownFrame.Map.Contains(point)
        && town.Network.DistanceToRoadside(point) > radius + 1.5f
        && MathF.Min(town.PlotAreas.DistanceTo(point), town.KeptClear.DistanceTo(point)) > radius + 1f;

    private SceneryPiece SeaStack((Vector2 Point, Vector3 Radii) stack)
    {
        MeshBuilder builder = new(RoadMaterials.Concrete) { TileMetres = 9f };
        AddRock(builder, _random, stack.Point.AtHeight(0.25f * stack.Radii.Y), stack.Radii, sides: 13);
        var model = builder.Build("Karang");
        return new("Batu", model)
        {
            Solid = model.Mesh,
            Layer = Layers.Props,
            DrawDistance = 350f + 25f * stack.Radii.X,
        };
    }

    /// <summary>How far a facet's corners take the normal of the smooth lump: enough to hide the facets up close.</summary>
    private const float Worn = 0.9f;

    /// <summary>A lumpy ball of facets, shaded as a worn stone, dark at its foot and green on top.</summary>
    public static void AddRock(MeshBuilder builder, Random random, Vector3 centre, Vector3 radii, int sides)
    {
        var (rings, seed) = (sides / 2, random.Next(1000));
        var (yaw, first) = (random.Range(0f, 360f), builder.VertexCount);
        using var _ = builder.At(centre, yaw);
        builder.Paint(Color.White);
        for (var ring = 0; ring < rings; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                builder.Triangle(Corner(side, ring), Corner(side, ring + 1), Corner(side + 1, ring), Round, Worn);
                if (ring < rings - 1)
                    builder.Triangle(
                        Corner(side + 1, ring),
                        Corner(side, ring + 1),
                        Corner(side + 1, ring + 1),
                        Round,
                        Worn
                    );
            }
        }

        builder.Tint(
            (point, normal) =>
            {
                var height = (point.Y - centre.Y) / radii.Y;
                var overgrown = MathF.Min(1f, radii.Y / 5f) * Scalar.Clamp01(3f * (normal.Y + height) - 2.6f);
                return Color.Mix(Basalt.Shaded(0.8f + 0.4f * height), Moss, overgrown);
            },
            first
        );

        // The normal of the ellipsoid that the corners lie near.
        Vector3 Round(Vector3 corner) => (corner / (radii * radii)).Normalized;

        Vector3 Corner(int side, int ring)
        {
            var direction =
                Quaternion.Euler(float.Lerp(35f, -90f, (float)ring / rings), -360f * (side + 0.5f * ring) / sides, 0f)
                * Vector3.Forward;
            return direction * radii * (ring == rings ? 0.9f : 0.82f + 0.36f * Noise.Hash(side % sides, ring, seed));
        }
    }
}
