using Tavik.Content.Modelling;
using Tavik.Content.Town.Layout;

namespace Tavik.Content.Town.Ground;

/// <summary>
/// The rice fields and their dykes. At the edge of the terraces they run on under the rising land. Far off the dykes
/// are no longer modelled but painted, from each field's own coordinates; see <see cref="LandMaterials.Rice"/>.
/// </summary>
internal static class TerraceModel
{
    private const float CoarseFrom = 110f;

    /// <summary>From here on the dykes are only painted.</summary>
    public const float WithoutDykesFrom = 330f;

    /// <summary>Metres that a dyke stands above the higher of its two fields.</summary>
    public const float DykeHeight = 0.24f;

    private const float DrawDistance = 1000f;

    // Wide enough that a bike rolls over a dyke instead of hitting it.
    private const float DykeRun = 1.9f;

    // The sides are grassy and shaded darker than the rice, and the top is trodden to earth, so that far off a dyke
    // still reads as a line between two fields and not as more of the same green.
    private const float GrassySide = -0.4f;
    private const float SideShade = 0.6f;
    private const float TroddenTop = 0.35f;

    public static IEnumerable<SceneryPiece> Pieces(TownLayout town)
    {
        ChunkedModel near = new("Medan_Sawah", LandMaterials.Rice),
            coarse = new("Medan_Sawah", LandMaterials.Rice),
            flat = new("Medan_Sawah", LandMaterials.Rice);
        for (var row = 0; row < Terraces.Rows; row++)
        {
            for (var field = 0; Terraces.FieldStart(row, field) < Terraces.Area.Max.X; field++)
            {
                AddField(near, row, field, spacing: 7f, withDykes: true);
                AddField(coarse, row, field, spacing: 18f, withDykes: true);
                AddField(flat, row, field, spacing: 40f, withDykes: false);
            }
        }
        return near.Pieces("Sawah", solid: true, (CoarseFrom, coarse), (WithoutDykesFrom, flat))
            .Select(piece => piece with { DrawDistance = DrawDistance });
    }

    private static void AddField(ChunkedModel model, int row, int field, float spacing, bool withDykes)
    {
        var (west, east) = (Terraces.FieldStart(row, field), Terraces.FieldStart(row, field + 1));
        var xs = Polyline.Steps(west, east, spacing).ToArray();
        var builder = model.At(Terraces.OnRow(row + 0.5f, (west + east) / 2f));
        var floor = Terraces.FloorOf(row);

        // The dyke to the north has its corners elsewhere along the curve, so the field reaches a little under it.
        var north = row - (Terraces.FloorOf(row - 1) > floor ? 0.06f : 0.012f);
        for (var i = 1; i < xs.Length; i++)
        {
            var (southWest, northWest) = (Terraces.OnRow(row + 1f, xs[i - 1]), Terraces.OnRow(north, xs[i - 1]));
            var (southEast, northEast) = (Terraces.OnRow(row + 1f, xs[i]), Terraces.OnRow(north, xs[i]));
            Vector2[] corners = [southWest, northWest, northEast, southEast];
            if (
                corners.All(corner => Terraces.Depth(corner) < 0f)
                || corners.Any(corner => Geography.EastOfRiver(corner) < Geography.ValleyHalfWidth)
            )
                continue;

            builder.Use(LandMaterials.Rice, FieldShade(row, field));
            var (alongWest, alongEast) = (xs[i - 1] - west, xs[i] - west);
            Vector2[] fromDykes =
            [
                new(alongWest, 0f),
                new(alongWest, Vector2.Distance(southWest, northWest)),
                new(alongEast, Vector2.Distance(southEast, northEast)),
                new(alongEast, 0f),
            ];
            var vertices = new int[4];
            for (var corner = 0; corner < 4; corner++)
                vertices[corner] = builder.Vertex(corners[corner].AtHeight(floor), Vector3.Up, fromDykes[corner]);
            builder.Face(vertices[0], vertices[1], vertices[2], vertices[3]);

            if (!withDykes)
                continue;
            builder.Use(LandMaterials.Ground);
            AddDyke(builder, southWest, southEast, floor, Terraces.FloorOf(row + 1), Vector2.UnitY);
            if (i == 1)
                AddDyke(builder, northWest, southWest, floor, floor, Vector2.UnitX);
        }
    }

    /// <summary>
    /// A little darker or lighter, greener or yellower than its neighbours, as each farmer's seed and water differ.
    /// This and the dykes are what still tell one field from the next where the rows have blurred away.
    /// </summary>
    private static Color FieldShade(int row, int field)
    {
        var (value, hue) = (Noise.Hash(row, field, seed: 7), Noise.Hash(row, field, seed: 8) - 0.5f);
        var shade = Color.Grey(0.8f + 0.2f * value, alpha: Terraces.Ripeness(row, field));
        return shade * new Color(1f - 0.1f * MathF.Max(-hue, 0f), 1f, 1f - 0.24f * MathF.Max(hue, 0f));
    }

    /// <summary>A grassy ridge between two fields, with a trodden top.</summary>
    private static void AddDyke(
        MeshBuilder builder,
        Vector2 from,
        Vector2 to,
        float leftFloor,
        float rightFloor,
        Vector2 left
    )
    {
        var top = MathF.Max(leftFloor, rightFloor) + DykeHeight;
        (float Offset, float Height, float Lean, float Shade, float Bare)[] section =
        [
            ((top - leftFloor) * DykeRun, leftFloor - 0.02f, 0.5f, SideShade, GrassySide),
            (0f, top, 0f, 1f, TroddenTop),
            ((rightFloor - top) * DykeRun, rightFloor - 0.02f, -0.5f, SideShade, GrassySide),
        ];
        foreach (var (offset, height, lean, shade, bare) in section)
        {
            var normal = (left * lean).AtHeight(1f);
            builder.Paint(Color.Grey(shade));
            builder.Vertex((from + left * offset).AtHeight(height), normal, new(bare, 0f));
            builder.Vertex((to + left * offset).AtHeight(height), normal, new(bare, 0f));
        }

        for (var first = builder.VertexCount - 6; first < builder.VertexCount - 2; first += 2)
            builder.Face(first, first + 1, first + 3, first + 2);
    }
}
