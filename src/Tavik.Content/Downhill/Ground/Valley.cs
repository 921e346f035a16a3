/*
 * Builds the distant scenery as a flat painted floor with a coarse grid of wooded slopes rising
 * through it, and adds the mountains of Horizon. Floor and FloorAt share one lazily painted
 * picture, so colours asked for elsewhere match the floor that is drawn. The slopes take their
 * heights from Mountainside and leave a hole where its own terrain lies.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Pictures;
using Tavik.Content.Town;
using Tavik.Content.Town.Ground;
using Tavik.Platform.Graphics;
using static Tavik.Platform.Maths.Color;

namespace Tavik.Content.Downhill;

/// <summary>The country around the mountainside, which is only looked at: wooded slopes, and rice fields along a river.</summary>
internal static class Valley
{
    /// <summary>
    /// Half the side of the square, which is centred on the origin. It is 18 times Cell, so the
    /// grid of slopes ends exactly at its border.
    /// </summary>
    private const float Extent = 2304f;
    private const float Cell = 128f;
    private const float CanopyMetres = 210f;
    private const int PictureSize = 2048;
    private const float FieldMetres = 46f;

    private static readonly Color[] Crops =
    [
        Hex(0x8DBE45),
        Hex(0x74AE3E),
        Hex(0xA9CB52),
        Hex(0xD2C45A),
        Hex(0x7FB544),
        Hex(0x9CC4BC),
    ];

    private static readonly Lazy<Texture> Fields = new(() =>
        Painter.Paint("Valley", PictureSize, PictureSize, PaintFields, 2f * Extent)
    );

    /// <summary>The colour of the valley's floor at a point.</summary>
    public static Color FloorAt(Vector2 point)
    {
        // One pixel covers 2.25 metres, and the origin falls on pixel 1024. The point must lie
        // inside the square: at Extent itself the index would be 2048, one past the last.
        var pixel = (point + new Vector2(Extent)) * (PictureSize / (2f * Extent));
        return Fields.Value[(int)pixel.X, (int)pixel.Y];
    }

    public static IEnumerable<SceneryPiece> Pieces() =>
        [new("Cakrawala", Floor()), new("Cakrawala", Slopes()), Horizon.Mountains()];

    private static Model Floor()
    {
        Material fields = new("Lembah") { BaseMap = Fields.Value };
        return new MeshBuilder(fields)
            .Panel(Vector3.Up * (Mountainside.ValleyFloor + 1.5f), new(2f * Extent), Vector3.Up)
            .Build("Lembah");
    }

    private static Model Slopes()
    {
        MeshBuilder builder = new(new("Hutan Jauh") { BaseMap = Horizon.PaintCanopy(new(12)) });
        var side = (int)(2f * Extent / Cell) + 1;
        var heights = new float[side * side];
        for (var i = 0; i < heights.Length; i++)
        {
            var point = new Vector2(i % side, i / side) * Cell - new Vector2(Extent);
            heights[i] = Mountainside.HeightAt(point);
            builder.Vertex(point.AtHeight(heights[i] - 5f), Vector3.Up, point / CanopyMetres);
            // The vertex is added before this test, so that i stays its index even where no face
            // is made.
            if (i % side == 0 || i < side || Mountainside.Area.Contains(point - new Vector2(Cell / 2f)))
                continue;
            int[] corners = [i - side - 1, i - 1, i, i - side];
            // Vertices sit 5 metres below the true height and the floor 1.5 above ValleyFloor. A
            // cell with no corner above 6 therefore reaches 1 at most and would be hidden under
            // the floor.
            if (corners.Any(corner => heights[corner] > Mountainside.ValleyFloor + 6f))
                builder.Face(corners[0], corners[1], corners[2], corners[3]);
        }

        var model = builder.Build("Pedesaan");
        // The upward normals given above merely fill the vertices until the faces exist.
        model.Mesh.RecalculateNormals();
        return model;
    }

    private static void PaintFields(Painter painter)
    {
        Random random = new(22);
        painter.Wash(Hex(0x5C8C3A));
        for (var y = 0f; y < 2f * Extent; y += FieldMetres)
        {
            for (var x = 0f; x < 2f * Extent; x += FieldMetres)
            {
                // The 3 metres left over show the wash as a green bank between fields. Corners are
                // warped by their position alone, so neighbouring fields bend together.
                var size = FieldMetres - 3f;
                Vector2[] corners = [new(x, y), new(x + size, y), new(x + size, y + size), new(x, y + size)];
                painter.Polyline(corners.Select(Warped), random.Pick(Crops), closed: true);
            }
        }

        // Painted in metres from the picture's corner, so world coordinates are Extent less. The
        // wider green stroke goes first and leaves 17 metres of bank on either side of the water.
        var river = Curves.Sample(
            160,
            t => new Vector2(
                Extent - 900f + 700f * t * t + 110f * MathF.Sin(t * 46f) + 70f * MathF.Sin(t * 19f),
                2f * Extent * (1f - t)
            )
        );
        painter.Polyline(river, Brush.Stroke(Hex(0x3C6B38), 64f)).Polyline(river, Brush.Stroke(Hex(0xA6D2E6), 30f));
        for (var village = 0; village < 130; village++)
            PaintVillage(painter, random, new Vector2(random.NextSingle(), random.NextSingle()) * 2f * Extent);

        static Vector2 Warped(Vector2 point) =>
            point
            + 150f
                * new Vector2(
                    Noise.Smooth(point.X / 330f, point.Y / 330f, 65),
                    Noise.Smooth(point.X / 330f, point.Y / 330f, 66)
                );
    }

    private static void PaintVillage(Painter painter, Random random, Vector2 centre)
    {
        for (var i = 0; i < 110; i++)
        {
            // Adding two draws thickens the village towards its centre; it reaches 90 metres in x
            // and 110 in y.
            var at =
                centre
                + new Vector2(
                    random.Range(-50f, 50f) + random.Range(-40f, 40f),
                    random.Range(-50f, 50f) + random.Range(-60f, 60f)
                );
            // The first 71 are trees. Of the last 39 about 23 become houses, painted late so that
            // they lie over most of the trees.
            if (i > 70 && random.Chance(0.6f))
                painter.Rect(at.X, at.Y, 11f, 9f, random.Pick([Hex(0xD9703F), Hex(0xC4603C), Hex(0xF0E8D8)]));
            else
                painter.Circle(at.X, at.Y, random.Range(8f, 15f), Hex(0x3C6B38).Shaded(random.Range(0.85f, 1.25f)));
        }
    }
}
