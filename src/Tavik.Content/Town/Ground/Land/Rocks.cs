/*
 * Scatters boulders along the river, the coast and the higher roads, and sets rock stacks at
 * listed points. Pieces makes one instance, lets Strew fill its chunked model, and only then turns
 * that model and the stacks into scenery. One seeded generator runs through it all, so the order
 * of calls matters: a changed spacing or an added call alters what is made after it.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Town.Layout;

namespace Tavik.Content.Town.Ground;

/// <summary>Dark volcanic boulders in the river, on the beach and along the hill road, and wooded stacks out at sea.</summary>
internal sealed class Rocks(TownLayout town)
{
    private const float DrawDistance = 170f;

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
        // The two ends must sum to over three town levels, a mean above 1.5. The offsets span the
        // road itself, and HasRoom drops what falls on or near it.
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
            // Two to four stones, as the upper bound is exclusive. From a radius of 1.5 they
            // shrink to 1.02, 0.69 and 0.47.
            for (var count = _random.Next(2, 5); count > 0; count--)
            {
                if (HasRoom(point, radius))
                {
                    var centre = point.AtHeight(town.LandHeight(point) + 0.25f * radius);
                    new Boulder(_random).Model(
                        _boulders.At(point),
                        centre,
                        radius * new Vector3(1.2f, 0.8f, 0.9f),
                        sides: 6
                    );
                }
                // Moves on even when there was no room, so a group that starts on a road can still
                // reach free ground.
                point += Vector2.FromYaw(_random.Range(0f, 360f)) * radius * 1.5f;
                radius *= 0.68f;
            }
        }
    }

    /// <summary>
    /// The margins come on top of the radius: a boulder of 1.5 needs over 3 m to the roadside and
    /// over 2.5 m to plots.
    /// </summary>
    private bool HasRoom(Vector2 point, float radius) =>
        TownFrame.Map.Contains(point)
        && town.Network.DistanceToRoadside(point) > radius + 1.5f
        && MathF.Min(town.PlotAreas.DistanceTo(point), town.KeptClear.DistanceTo(point)) > radius + 1f;

    /// <summary>
    /// Wider stacks are drawn from further off: 450 for an X radius of 4, 2725 for 95. The centre's
    /// height counts from 0, not from the land.
    /// </summary>
    private SceneryPiece SeaStack((Vector2 Point, Vector3 Radii) stack)
    {
        MeshBuilder builder = new(RoadMaterials.Concrete) { TileMetres = 9f };
        new Boulder(_random).Model(builder, stack.Point.AtHeight(0.25f * stack.Radii.Y), stack.Radii, sides: 13);
        var model = builder.Build("Karang");
        return new("Batu", model)
        {
            Solid = model.Mesh,
            Layer = Layers.Props,
            DrawDistance = 350f + 25f * stack.Radii.X,
        };
    }
}
