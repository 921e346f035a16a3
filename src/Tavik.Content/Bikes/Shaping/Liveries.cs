/*
 * Paints pictures that each fit one kind of part. Flames and SideWall lay out a whole picture of
 * their own, while the rest hand Motif a ground colour and a way to paint one band. Motif runs
 * that twice, at the top and 128 pixels lower, so that each half of the square holds the full
 * motif. Coordinates are pixels with y running down, and colours are 0xRRGGBB.
 */
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Bikes.Shaping;

/// <summary>Textures made for one part: the flame frame's side view, the tyres' walls, and the motifs of the deep rim's band.</summary>
internal static class Liveries
{
    /// <summary>
    /// The motifs' paths are written for a band of 256 by 128, so they do not follow a change of
    /// this size.
    /// </summary>
    private const int MotifSize = 256;

    /// <summary>The share of a repeating texture's height that the deep rim's band shows, from its bottom.</summary>
    private const float BandShare = 0.5f;

    /// <summary>Flames that stream back from the head tube, each layer hotter and shorter than the one below.</summary>
    public static Texture Flames(uint ground, params uint[] layers) =>
        Painter.Paint(
            "api",
            1024,
            512,
            painter =>
            {
                const int Tongues = 17;
                const float Pitch = 44f;

                painter.Wash(Color.Hex(ground));
                for (var layer = 0; layer < layers.Length; layer++)
                {
                    // Each root lies 150 further right than the last, at -400, -250, -100, which
                    // leaves the layer beneath in view. The layer's number seeds its random
                    // lengths, so the flames keep their shape from run to run.
                    var (color, root) = (Color.Hex(layers[layer]), -400f + 150f * layer);
                    var random = new Random(layer);
                    painter.At(940f, 90f, Layer, degrees: -24f);

                    void Layer(Painter slanted)
                    {
                        slanted.Rect(root, -400f, 900f, 900f, color);
                        for (var i = 0; i < Tongues; i++)
                        {
                            // With 17 tongues, i - 8 runs from -8 to 8, which centres them. They
                            // stand 26.4 apart and are 28 high at the root, so no gap opens
                            // between neighbours.
                            var (y, length) = (
                                (i - Tongues / 2) * Pitch * 0.6f,
                                random.Range(150f, 300f) - 30f * layer
                            );
                            // The outline begins 2 pixels inside the rectangle, which hides the
                            // seam.
                            slanted.Path(
                                $"M{root + 2f} {y - 14f}C{root - length * 0.4f} {y - 26f} {root - length * 0.6f} {y + 10f} {root - length} {y - 8f}"
                                    + $"C{root - length * 0.6f} {y + 24f} {root - length * 0.4f} {y - 4f} {root + 2f} {y + 14f}Z",
                                color
                            );
                        }
                    }
                }
            }
        );

    /// <summary>Half of a tyre's wall, unrolled, with the tread at the top.</summary>
    public static Texture SideWall(uint wall, uint tread, string brand, uint ink) =>
        Painter.Paint(
            "dinding ban",
            1024,
            64,
            painter =>
                painter
                    .Wash(Color.Hex(wall))
                    .Rect(0f, 0f, 1024f, 14f, Color.Hex(tread))
                    .Rect(0f, 52f, 1024f, 2f, Color.Hex(wall).Shaded(0.75f))
                    .Rect(0f, 60f, 1024f, 4f, Color.Hex(tread))
                    .Text(brand, 300f, 44f, 32f, Color.Hex(ink))
                    .Text("20 x 2.125", 760f, 39f, 17f, Color.Hex(ink))
        );

    /// <summary>
    /// At every height the arrow is 90 wide, which leaves 166 of ground before the next.
    /// </summary>
    public static Texture Chevrons(uint ground, uint ink) =>
        Motif("panah", ground, band => band.Path("M20 0H110L190 64L110 128H20L100 64Z", Color.Hex(ink)));

    public static Texture Lightning() =>
        Motif("petir", 0x2A1670, band => band.Path("M4 84L112 22L124 58L252 40L140 108L128 72Z", Color.Hex(0xFFE23D)));

    /// <summary>
    /// Two teeth of 128 fill the 256 exactly and touch the edges at their base, so the row runs on
    /// through the repeat.
    /// </summary>
    public static Texture SharkTeeth() =>
        Motif("hiu", 0xC81E24, band => band.Path("M0 128L64 14L128 128L192 14L256 128Z", Color.Hex(0xFAF7EE)));

    public static Texture Stars() =>
        Motif(
            "bintang",
            0x12307A,
            band =>
            {
                // Ten points 36 degrees apart, in turn 44 and 18 from the centre, make a star of
                // five tips.
                var star = Enumerable
                    .Range(0, 10)
                    .Select(i => new Vector2(0f, i % 2 == 0 ? 44f : 18f).Rotated(36f * i));
                band.At(70f, 56f, at => at.Polyline(star, Color.White, closed: true));
                band.At(
                    196f,
                    56f,
                    at => at.Polyline(star, Color.Hex(0xFFD23C), closed: true),
                    degrees: 36f,
                    scale: 0.6f
                );
            }
        );

    /// <summary>
    /// The water stands at 92 on both edges, so one wave runs into the next.
    /// </summary>
    public static Texture Waves() =>
        Motif(
            "ombak",
            0xF4F1E4,
            band =>
                band.Path("M0 128V92Q70 96 110 44Q150 0 204 34Q160 34 168 68Q180 94 256 92V128Z", Color.Hex(0x1687D9))
        );

    public static Texture Sunset() =>
        Motif(
            "senja",
            0xFFFFFF,
            band =>
                band.Wash(
                    Brush.Gradient(
                        new(0f, 0f),
                        new(0f, 128f),
                        Color.Hex(0xFFD23C),
                        Color.Hex(0xFF5A3C),
                        Color.Hex(0x7A1FA8)
                    )
                )
        );

    /// <summary>Paints one repeat of a band, 256 by 128, in both halves of a square.</summary>
    private static Texture Motif(string name, uint ground, Action<Painter> paint) =>
        Painter.Paint(
            name,
            MotifSize,
            MotifSize,
            painter => painter.Wash(Color.Hex(ground)).At(0f, 0f, paint).At(0f, MotifSize * BandShare, paint)
        );
}
