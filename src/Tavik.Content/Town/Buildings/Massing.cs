/*
 * Puts a coloured box under a pointed roof on every plot whose kind has a height. One pass over
 * the shared layout adds the boxes to a chunked model, each at its plot's position and yaw, and
 * the finished pieces are then placed in the scene as solid shadow casters. Colours come from a
 * generator seeded by the plot, so a plot keeps its look from run to run.
 */
using Tavik.Content.Town.Layout;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Buildings;

// PENDING: the building kits take the place of these blocks.
/// <summary>A plain block under a hipped roof on every built plot.</summary>
internal static class Massing
{
    private static readonly Color[] Walls =
    [
        Color.Hex(0xF4EFE2),
        Color.Hex(0xBFE3CF),
        Color.Hex(0xF6CFAE),
        Color.Hex(0xB9D9EE),
        Color.Hex(0xF5E3A1),
    ];

    public static void Place(SceneObject town)
    {
        ChunkedModel blocks = new("Bangunan", new Material("Tembok"));
        foreach (var plot in TownLayout.Shared.Plots)
        {
            // The open-ended arm follows the named kinds, so any of those that sort at or above
            // Square keep their own height. A height of 0 leaves the plot empty.
            var (height, margin) = plot.Kind switch
            {
                PlotKind.Shophouse or PlotKind.Gym => (7f, 0f),
                PlotKind.Villa or PlotKind.Office => (6.4f, 2f),
                PlotKind.House => (3.1f, 2f),
                PlotKind.Garage => (3.6f, 0f),
                PlotKind.Mosque or PlotKind.Market => (7f, 8f),
                PlotKind.Garden or PlotKind.Boat or >= PlotKind.Square => (0f, 0f),
                _ => (2.8f, 0.5f),
            };
            if (height == 0f)
                continue;

            Random random = new(plot.Seed);
            var half = plot.Area.Grown(-margin).Size / 2f;
            var builder = blocks.At(plot.Area.Centre);
            using var _ = builder.At(plot.Position, plot.Yaw);
            builder.Paint(random.Pick(Walls)).Block(new(-half.X, -0.5f, -half.Y), new(half.X, height, half.Y));
            builder.Paint(Color.Hex(0xB85C38).Shaded(random.Range(0.75f, 1.1f)));
            // The roof overhangs the walls by 0.5 and its triangles meet 2.2 above them: a House
            // of 3.1 peaks at 5.3.
            var eaves = new Footprint(default, Vector2.UnitY, half * 2f).Grown(0.5f).Corners;
            for (var i = 0; i < eaves.Length; i++)
                builder.Triangle(
                    eaves[i].AtHeight(height),
                    eaves[(i + 1) % eaves.Length].AtHeight(height),
                    Vector3.Up * (height + 2.2f)
                );
        }
        SceneryPiece.PlaceAll(
            [.. blocks.Pieces("Bangunan", solid: true).Select(piece => piece with { CastsShadows = true })],
            town
        );
    }
}
