/*
 * Makes square textures of 256 pixels in two ways: Shade computes each pixel from its place, while
 * Scatter and Kawung draw shapes with a Painter. Opposite edges join where a pattern repeats a
 * whole number of times across u and v; Clouds gives its noise a matching period, and Scatter
 * draws copies past the edges. Seeds are fixed or come from a loop's counter, so a pattern looks
 * the same each time.
 */
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Bikes.Shaping;

/// <summary>Repeating textures that suit any part. On a tube, x runs round it and y along it.</summary>
internal static class Patterns
{
    private const int Size = 256;

    public static Texture Carbon() =>
        Shade(
            "karbon",
            (u, v) =>
            {
                const int Tows = 16;

                var (x, y) = (u * Tows, v * Tows);
                // A twill: each tow goes over two and under two, shifted by one cell in each row.
                // In row 0 cells 0 and 1 are true, in row 1 cells 0 and 3. Tows must be a multiple
                // of 4 for this to tile.
                var overWarp = ((int)x + (int)y) % 4 < 2;
                var sheen = MathF.Sin(MathF.PI * ((overWarp ? x : y) % 1f));
                return Color.Hex(0xE8F0FF).Shaded((overWarp ? 0.17f : 0.09f) + 0.1f * sheen);
            }
        );

    /// <summary>White tape wound on a slant, for a material to tint.</summary>
    public static Texture Wrapping() =>
        Shade("lilitan", (u, v) => Color.Grey(Scalar.SmoothLerp(0.6f, 1f, (v * 6f + u) % 1f * 4f)));

    /// <summary>
    /// The number of squares must be even to tile: with 3, the first and last of a row share a
    /// colour and meet at the edge.
    /// </summary>
    public static Texture Checks(uint first, uint second, int squares) =>
        Shade("kotak", (u, v) => Color.Hex(((int)(u * squares) + (int)(v * squares)) % 2 == 0 ? first : second));

    /// <summary>Slanting stripes, which wind round a tube like a barber's pole.</summary>
    public static Texture Stripes(params uint[] colors) =>
        Shade("garis", (u, v) => Color.Hex(colors[(int)((u + v) * 2f * colors.Length) % colors.Length]));

    public static Texture Rust() =>
        Shade(
            "karat",
            (u, v) =>
            {
                var scale = Color.Mix(
                    Color.Hex(0x4A2213),
                    Color.Hex(0xB9622A),
                    Clouds(u, v, 12, seed: 1) * 1.8f - 0.4f
                );
                // Goes from 0 to 1 while the clouds rise from 0.57 to 0.595, so the paint ends in
                // a sharp edge.
                var paintLeft = (Clouds(u, v, 3, seed: 2) - 0.57f) * 40f;
                return Color
                    .Mix(scale, Color.Hex(0x4F7F7A), paintLeft)
                    .Shaded(0.85f + 0.3f * Clouds(u, v, 64, seed: 3));
            }
        );

    public static Texture Camouflage(params uint[] colors) =>
        Shade(
            "loreng",
            (u, v) =>
            {
                // The first colour is the ground, so at least one is needed. Each later one lies
                // in blotches over those before it, with a seed of its own so that their outlines
                // differ.
                var color = Color.Hex(colors[0]);
                for (var layer = 1; layer < colors.Length; layer++)
                    color = Color.Mix(
                        color,
                        Color.Hex(colors[layer]),
                        (Clouds(u, v, 4, seed: layer * 7, layers: 2) - 0.55f) * 80f
                    );
                return color;
            }
        );

    /// <summary>The colours flow into one another, as oil does on water.</summary>
    public static Texture OilSlick() =>
        Shade("pelangi", (u, v) => Color.FromHsv(v + 0.5f * Clouds(u, v, 2, seed: 5, layers: 2), 0.62f, 0.95f));

    public static Texture Wood() =>
        Shade(
            "kayu",
            (u, v) =>
            {
                // Nine whole waves across u let the grain join at the edge, and its lines run
                // along v. The clouds bend them.
                var grain = MathF.Sin(MathF.Tau * (u * 9f + 2.2f * Clouds(u, v, 2, seed: 9, layers: 3)));
                return Color.Mix(Color.Hex(0x8A4E22), Color.Hex(0xCB8F4C), 0.6f + 0.5f * grain);
            }
        );

    public static Texture Splatter(uint ground, params uint[] drops) =>
        Scatter(
            "cipratan",
            ground,
            count: 70,
            (painter, random) =>
            {
                // Scatter seeds the generator anew for each copy of a drop, so the copies at
                // opposite edges match in colour and size.
                var (color, radius) = (Color.Hex(random.Pick(drops)), random.Range(1.5f, 8f));
                painter.Oval(0f, 0f, radius * 1.3f, radius, color).Circle(radius * 2.1f, 0f, radius * 0.35f, color);
            }
        );

    public static Texture Leopard() =>
        Scatter(
            "macan",
            0xE3A63F,
            count: 26,
            (painter, _) =>
                painter
                    .Oval(0f, 0f, 13f, 10f, Color.Hex(0xB36A1E))
                    .Path("M-13 2Q-12-11 1-11M8-9Q17-1 10 8M3 11Q-5 12-9 8", Brush.Stroke(Color.Hex(0x24160C), 6f))
        );

    /// <summary>The kawung batik: four palm fruits round a point, over and over.</summary>
    public static Texture Kawung(uint ground, uint wax) =>
        Painter.Paint(
            "batik",
            Size,
            Size,
            painter =>
            {
                const int Cell = Size / 2;

                painter.Wash(Color.Hex(ground));
                // Four fruits for each of 2 by 2 cells: fruit 6 falls in column 1, row 0, turned
                // by 585 degrees, which is 225.
                for (var fruit = 0; fruit < 16; fruit++)
                    painter.At(
                        (fruit / 4 % 2 + 0.5f) * Cell,
                        (fruit / 8 + 0.5f) * Cell,
                        Fruit,
                        degrees: 45f + 90f * fruit
                    );

                void Fruit(Painter at) =>
                    at.Oval(45f, 0f, 40f, 23f, Color.Hex(wax))
                        .Oval(45f, 0f, 32f, 16f, Brush.Stroke(Color.Hex(ground), 2f))
                        .Circle(36f, 0f, 4.5f, Color.Hex(ground))
                        .Circle(55f, 0f, 4.5f, Color.Hex(ground));
            }
        );

    /// <summary>
    /// Samples pixel centres, so u and v run from 0.5/256 to 255.5/256 and never reach 1.
    /// </summary>
    private static Texture Shade(string name, Func<float, float, Color> colorAt) =>
        Texture.Generate(name, Size, Size, (x, y) => colorAt((x + 0.5f) / Size, (y + 0.5f) / Size));

    private static float Clouds(float u, float v, int cells, int seed, int layers = 3) =>
        Noise.Layered(u * cells, v * cells, layers, seed, period: cells);

    /// <summary>Strews a motif evenly, drawing each again beyond the edges so that the picture tiles.</summary>
    private static Texture Scatter(string name, uint ground, int count, Action<Painter, Random> motif) =>
        Painter.Paint(
            name,
            Size,
            Size,
            painter =>
            {
                painter.Wash(Color.Hex(ground));
                for (var i = 0; i < count; i++)
                {
                    // Steps of the plastic number leave neither clumps nor rows.
                    var (x, y) = (i * 0.7548777f % 1f, i * 0.5698403f % 1f);
                    // Tile 4 is the motif in its own place, and the other eight lie one picture
                    // away all round. A motif cut off at one edge thus goes on at the opposite
                    // one.
                    for (var tile = 0; tile < 9; tile++)
                        painter.At(
                            (x + tile % 3 - 1) * Size,
                            (y + tile / 3 - 1) * Size,
                            at => motif(at, new Random(i)),
                            degrees: i * 137f
                        );
                }
            }
        );
}
