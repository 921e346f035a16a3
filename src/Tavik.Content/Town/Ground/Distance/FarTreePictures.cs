/*
 * Paints a strip of four tree pictures and tells which part of it belongs to which tree. Paint
 * sets the pictures 100 units apart, Broadleaf draws the first two and Palm the last two, and
 * CellOf turns an enum value into a share of the strip's width. The enum order, the offsets in
 * Paint and Count must therefore agree. One seeded Random runs through all four, so the strip
 * comes out alike each time, but an added or dropped draw also changes what is painted after it.
 */
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Ground;

/// <summary>In the order of their pictures.</summary>
internal enum FarTree
{
    Round,
    Layered,
    Coconut,
    OilPalm,
}

/// <summary>One square picture of each <see cref="FarTree"/>, side by side, painted on a field of 100 units.</summary>
internal static class FarTreePictures
{
    /// <summary>
    /// Both the painted width and the division in CellOf rest on this, so a fifth tree needs it
    /// raised along with a picture at 400 units.
    /// </summary>
    private const int Count = 4;
    private const int CellPixels = 384;

    private static readonly Color Bark = Color.Hex(0x5F4B38);
    private static readonly Color Shade = Color.Hex(0x27502B);
    private static readonly Color Sunlit = Color.Hex(0x86B545);

    /// <summary>
    /// A hundredth of a cell is left off at either side, so that filtering does not pick up the
    /// neighbouring tree: Coconut, value 2, spans u 0.5025 to 0.7475 instead of 0.5 to 0.75.
    /// </summary>
    public static Rect CellOf(FarTree tree) => new(((int)tree + 0.01f) / Count, 0f, 0.98f / Count, 1f);

    public static Texture Paint()
    {
        Random random = new(11);
        var pictures = Painter.Paint(
            "Far trees",
            Count * CellPixels,
            CellPixels,
            painter =>
                painter
                    .At(
                        0f,
                        0f,
                        p =>
                            Broadleaf(
                                p,
                                random,
                                [
                                    (26, 58, 17),
                                    (73, 57, 18),
                                    (50, 60, 18),
                                    (33, 36, 19),
                                    (67, 35, 18),
                                    (50, 23, 17),
                                    (50, 44, 17),
                                ]
                            )
                    )
                    .At(
                        100f,
                        0f,
                        p =>
                            Broadleaf(
                                p,
                                random,
                                [
                                    (30, 62, 12),
                                    (68, 56, 14),
                                    (22, 42, 14),
                                    (78, 36, 13),
                                    (46, 46, 14),
                                    (36, 24, 14),
                                    (60, 19, 14),
                                ]
                            )
                    )
                    .At(
                        200f,
                        0f,
                        p =>
                            Palm(
                                p,
                                random,
                                crown: new(54f, 26f),
                                frond: 30f,
                                fronds: 13,
                                trunk: 2.4f,
                                Color.Hex(0x8F7D62)
                            )
                    )
                    .At(
                        300f,
                        0f,
                        p => Palm(p, random, crown: new(50f, 46f), frond: 45f, fronds: 20, trunk: 5.5f, Bark)
                    ),
            unitsAcross: Count * 100f
        );
        // Round and OilPalm lie at opposite ends of the strip, and repeating would let filtering
        // blend one into the other.
        pictures.Repeats = false;

        // Smaller copies blend in the colour of clear pixels, which would give far crowns a black rim.
        Pixel clearLeaf = Color.Mix(Shade, Sunlit, 0.4f).WithAlpha(0f);
        // Only wholly clear pixels equal default, so painted ones keep their colour, and with
        // alpha still 0 the clear ones stay unseen.
        pictures.Pixels.AsSpan().Replace(default, clearLeaf);
        return pictures;
    }

    private static void Broadleaf(Painter painter, Random random, (float X, float Y, float Radius)[] boughs)
    {
        painter.Path("M46 100Q48.500 85 47.500 62H52.500Q51.500 85 54 100Z", Bark);
        // The limbs all fork from the trunk at (50, 80) and come before any leaves, so that each
        // crown covers the ends of them.
        foreach (var (x, y, _) in boughs)
            painter.Path($"M50 80Q50 {y + 14f} {x} {y}", Brush.Stroke(Bark, 2f));
        foreach (var (x, y, radius) in boughs)
        {
            painter.Oval(x, y, radius * 0.9f, radius * 0.75f, Shade);
            for (var leaf = 0; leaf < 150; leaf++)
            {
                // The square root spreads the leaves evenly over the disc; a plain random radius
                // would crowd them at the middle.
                var offset = new Vector2(MathF.Sqrt(random.NextSingle()), 0f).Rotated(random.Range(0f, 360f));
                // Y grows downwards, so leaves high on a bough and boughs high in the tree are
                // lighter. Before the random part, the top leaf of a bough at y 23 gets 0.45 +
                // 0.42 + 0.15, about 1.02, and its bottom leaf 0.18.
                var light = 0.45f - 0.42f * offset.Y + (40f - y) / 110f + random.Range(-0.14f, 0.14f);
                var color = Color.Mix(Shade, Sunlit, light);
                painter.At(
                    x + offset.X * radius,
                    y + offset.Y * radius * 0.85f,
                    p => p.Oval(0f, 0f, 2.9f, 1.6f, color),
                    offset.X * 50f + random.Range(-25f, 25f)
                );
            }
        }
    }

    private static void Palm(
        Painter painter,
        Random random,
        Vector2 crown,
        float frond,
        int fronds,
        float trunk,
        Color bark
    )
    {
        painter.Path($"M50 100Q48 65 {crown.X} {crown.Y}", Brush.Stroke(bark, trunk));
        for (var i = 0; i < fronds; i++)
        {
            // The drooping, shaded fronds first, on either side in turn.
            var raised = (float)i / (fronds - 1);
            // Degrees from straight up: the first frond hangs at 112, below the level, and the
            // last stands at 8, painted over the rest.
            var heading = new Vector2(0f, -1f).Rotated(
                (i % 2 == 0 ? 1f : -1f) * float.Lerp(112f, 8f, raised) + random.Range(-6f, 6f)
            );
            var leaf = Brush.Stroke(Color.Mix(Shade, Sunlit, 0.1f + 0.7f * raised + random.Range(-0.1f, 0.1f)), 0.75f);
            var previous = crown;
            for (var t = 0.05f; t <= 1f; t += 0.05f)
            {
                // The sag grows with the cube of t and is greater for level fronds: at the tip a
                // level one drops by about 0.72 of its length, an upright one by about 0.17.
                var point =
                    crown + frond * t * (heading + new Vector2(0f, 0.55f * t * t * (0.3f + MathF.Abs(heading.X))));
                var along = (point - previous).Normalized * (frond * 0.105f * MathF.Sin(0.1f + 2.8f * t));
                var droop = new Vector2(0f, 1f);
                // One stroke draws a leaflet, the piece of rib back to the previous point, and the
                // leaflet on the other side.
                painter.Polyline(
                    [point + along.Rotated(55f) + droop, point, previous, point, point + along.Rotated(-55f) + droop],
                    leaf
                );
                previous = point;
            }
        }
    }
}
