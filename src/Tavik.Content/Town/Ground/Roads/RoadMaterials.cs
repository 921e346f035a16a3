/*
 * Paints the textures of roads, pavements, drains, markings and concrete in code and wraps each in
 * a material. A property's first use runs its painter, and the Lazy behind it keeps the result for
 * later calls. Pavement and drain are laid out in metres from the road's edge, and CrossSection
 * cuts its strips at the same distances, so a measure changed here usually has to change there
 * too. The textures repeat along the road, so patterns must divide their length evenly.
 */
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Ground;

/// <summary>The paved surfaces. The weather wets a material by the word in its name.</summary>
internal static class RoadMaterials
{
    public const float AsphaltMetres = 18f;
    public const float PavingMetres = 2.4f;

    /// <summary>A roadside's texture covers its whole width, and this much of its length.</summary>
    public const float RoadsideMetres = 3.2f;

    /// <summary>Metres out from the road's edge beyond which the drain's texture is plain weathered cement.</summary>
    public const float DrainBareCementFrom = 1.95f;

    /// <summary>
    /// Shared by the pavement's outer rim and the drain, so that the two match.
    /// </summary>
    private static readonly Color Cement = Color.Hex(0xB4AFA2);

    /// <summary>
    /// Each painter gets its own generator with a fixed seed, so a texture comes out the same
    /// whichever material is asked for first, and a change to one leaves the others as they were.
    /// </summary>
    private static readonly Lazy<Material> MadeAsphalt = new(() => new("Aspal") { BaseMap = PaintAsphalt(new(3)) });
    private static readonly Lazy<Material> MadePavement = new(() => new("Trotoar") { BaseMap = PaintPavement(new(4)) });
    private static readonly Lazy<Material> MadeDrain = new(() => new("Beton Selokan") { BaseMap = PaintDrain(new(5)) });
    private static readonly Lazy<Material> MadePaving = new(() =>
        new("Beton Paving") { BaseMap = PaintPaving(new(6)) }
    );
    /// <summary>
    /// Nearly white, because RoadMarkings brings the yellow or white of each line as a vertex
    /// colour.
    /// </summary>
    private static readonly Lazy<Material> MadeMarking = new(() =>
        new("Marka") { BaseMap = Plain(Color.Hex(0xEDEBE2)).Weathered(6, 0.2f, 0.08f), IsOverlay = true }
    );
    private static readonly Lazy<Material> MadeConcrete = new(() =>
        new("Cor Jembatan") { BaseMap = Plain(Color.Grey(0.92f)).Weathered(4, 0.16f, 0.03f) }
    );

    public static Material Asphalt => MadeAsphalt.Value;

    public static Material Pavement => MadePavement.Value;

    public static Material Drain => MadeDrain.Value;

    public static Material Paving => MadePaving.Value;

    public static Material Marking => MadeMarking.Value;

    /// <summary>Stained and nearly white, for vertex colours to paint.</summary>
    public static Material Concrete => MadeConcrete.Value;

    private static Texture Plain(Color color) => Texture.Generate("Plain", 128, 128, (_, _) => color);

    /// <summary>
    /// Measured in pixels, unlike the other painters, as no size in metres is passed to Paint.
    /// </summary>
    private static Texture PaintAsphalt(Random random)
    {
        const int size = 1024;
        return Painter
            .Paint(
                "Asphalt",
                size,
                size,
                painter =>
                    painter
                        .Wash(Color.Hex(0x6F6C6A))
                        .Scatter(random, 4, size, 150f, Patch(painter))
                        .Scatter(random, 9, size, 190f, Crack(painter))
            )
            .Weathered(blotches: 5, stain: 0.13f, grain: 0.085f);

        // The outer function picks size and tone, and the action it returns only draws them at a
        // place. Random picks moved into the inner action would give another shape each time it is
        // drawn.
        Func<Action<float, float>> Patch(Painter painter) =>
            () =>
            {
                var (width, height, tone) = (
                    random.Range(50f, 140f),
                    random.Range(40f, 110f),
                    random.Range(0.05f, 0.13f)
                );
                return (x, y) =>
                    painter
                        .Rect(x, y, width, height, Color.Black.WithAlpha(tone), 9f)
                        .Rect(x, y, width, height, Brush.Stroke(Color.Black.WithAlpha(0.1f), 2.5f), 9f);
            };

        Func<Action<float, float>> Crack(Painter painter) =>
            () =>
            {
                // Each of the 16 steps turns up to 60 degrees from the one fixed heading, not from
                // the step before, so the crack wanders but never doubles back. It is at most 16 *
                // 11 = 176 pixels long.
                var (heading, at) = (random.Range(0f, 360f), Vector2.Zero);
                // ToArray fixes the points. Left lazy, the query would walk on from the last point
                // with new angles whenever it was read again.
                var points = Enumerable
                    .Range(0, 16)
                    .Select(_ => at += new Vector2(11f, 0f).Rotated(heading + random.Range(-60f, 60f)))
                    .ToArray();
                return (x, y) =>
                    painter.At(x, y, p => p.Polyline(points, Brush.Stroke(Color.Black.WithAlpha(0.24f), 1.5f)));
            };
    }

    /// <summary>Painted in metres from the road's edge: the striped kerb, paving blocks, and the yellow guiding strip.</summary>
    private static Texture PaintPavement(Random random) =>
        Painter
            .Paint(
                "Pavement",
                512,
                512,
                painter =>
                {
                    // Covers the full width first; guiding strip, rim and kerb are then painted
                    // over it. The colour goes by a block pair's left edge, so the reddish field
                    // runs from 0.8 to 2.6 m.
                    LayBlocks(
                        painter,
                        random,
                        RoadsideMetres,
                        (x, _) => x is < 0.75f or > 2.55f ? Color.Hex(0xA39E94) : Color.Hex(0xB7816B)
                    );
                    // Ten tiles of 0.32 m fill the 3.2 m exactly. The 0.01 keeps rounding in the
                    // running sum from adding an eleventh.
                    for (var y = 0f; y < RoadsideMetres - 0.01f; y += 0.32f)
                    {
                        painter
                            .Rect(1.64f, y, 0.32f, 0.32f, Color.Hex(0x9A7E3A))
                            .Rect(1.65f, y + 0.01f, 0.3f, 0.3f, Color.Hex(0xDDB545));
                        for (var rib = 0; rib < 4; rib++)
                            painter.Rect(1.675f + rib * 0.07f, y + 0.03f, 0.035f, 0.26f, Color.Hex(0xEBC95E), 0.015f);
                    }

                    // The cement starts at 2.8 m, where CrossSection.Pavement begins to slope
                    // down. The dark band stays visible as joints around the kerb stones.
                    painter
                        .Rect(2.8f, 0f, 0.4f, RoadsideMetres, Cement)
                        .Rect(0f, 0f, 0.385f, RoadsideMetres, Color.Grey(0.3f));
                    // Four stones of 0.8 m fill the length. Their number must stay even, or two of
                    // the same shade would meet where the texture repeats.
                    for (var stone = 0; stone < 4; stone++)
                        painter.Rect(
                            0f,
                            stone * 0.8f + 0.008f,
                            0.37f,
                            0.784f,
                            Color.Grey(stone % 2 == 0 ? 0.92f : 0.17f)
                        );
                    // Grime at the foot of the kerb, fading out within 0.1 m. It has to come after
                    // the stones to lie on them.
                    painter.Rect(
                        0f,
                        0f,
                        0.1f,
                        RoadsideMetres,
                        Brush.Gradient(default, new(0.1f, 0f), Color.Hex(0x3A342C, 0.7f), Color.Hex(0x3A342C, 0f))
                    );
                },
                RoadsideMetres
            )
            .Weathered(blotches: 3, stain: 0.12f, grain: 0.04f);

    /// <summary>Painted in metres from the road's edge: a cement shoulder, then the channel between its two rims.</summary>
    private static Texture PaintDrain(Random random) =>
        Painter
            .Paint(
                "Drain",
                256,
                256,
                painter =>
                {
                    var (dust, moss, water) = (Color.Hex(0x9C917C), Color.Hex(0x4C5A34), Color.Hex(0x232D29));
                    painter
                        .Wash(Cement)
                        .Rect(
                            0f,
                            0f,
                            0.92f,
                            RoadsideMetres,
                            Brush.Gradient(
                                default,
                                new(0.92f, 0f),
                                Color.Hex(0x77726A),
                                dust,
                                Color.Hex(0xAAA18E),
                                dust
                            )
                        );
                    // The channel lies between 1.14 and 1.56 m, the inner edges of the two rims in
                    // CrossSection.Drain.
                    painter.Rect(
                        1.14f,
                        0f,
                        0.42f,
                        RoadsideMetres,
                        Brush.Gradient(
                            new(1.14f, 0f),
                            new(1.56f, 0f),
                            Color.Hex(0x6C6B5A),
                            water,
                            water,
                            water,
                            moss,
                            Color.Hex(0x6C6B5A)
                        )
                    );
                    for (var joint = 0; joint < 2; joint++)
                        painter.Rect(0.92f, joint * 1.6f, 1f, 0.025f, Color.Black.WithAlpha(0.35f));
                    // Weeds grow near the edges of the cement. The margin of 0.15 m is more than
                    // the tallest weed, 0.14 m, so none is cut off where the texture repeats.
                    for (var weed = 0; weed < 46; weed++)
                    {
                        var (x, y) = (
                            random.Pick([0.88f, 0.9f, 1.8f, 1.84f]),
                            random.Range(0.15f, RoadsideMetres - 0.15f)
                        );
                        painter.Oval(
                            x,
                            y,
                            random.Range(0.02f, 0.07f),
                            random.Range(0.04f, 0.14f),
                            Color.Hex(0x5E8436, 0.75f)
                        );
                    }

                    // The precast slabs of the culverts, each a little unlike the next.
                    const float slab = RoadsideMetres / 4f;
                    // Four slabs of 0.8 m, each over a darker rectangle that shows as a joint 0.03
                    // m wide. The drain's own strip ends at 1.92 m and does not reach them; only
                    // the culvert does, up to 1.95 + 1.7 * 0.7 = 3.14 m.
                    for (var y = 0f; y < RoadsideMetres - 0.01f; y += slab)
                        painter
                            .Rect(DrainBareCementFrom, y, RoadsideMetres, slab, Color.Hex(0x5A564C))
                            .Rect(
                                DrainBareCementFrom,
                                y + 0.03f,
                                RoadsideMetres,
                                slab - 0.03f,
                                Cement.Shaded(random.Range(0.93f, 1.05f))
                            );
                },
                RoadsideMetres
            )
            .Weathered(blotches: 4, stain: 0.16f, grain: 0.06f);

    /// <summary>
    /// Only the first row and column start below 0.19 m, so the reddish blocks form a grid of lines
    /// once the texture repeats.
    /// </summary>
    private static Texture PaintPaving(Random random) =>
        Painter
            .Paint(
                "Paving",
                256,
                256,
                painter =>
                    LayBlocks(
                        painter,
                        random,
                        PavingMetres,
                        (x, y) => x < 0.19f || y < 0.19f ? Color.Hex(0xAE8570) : Color.Hex(0xABA69B)
                    ),
                PavingMetres
            )
            .Weathered(blotches: 3, stain: 0.1f, grain: 0.04f);

    /// <summary>Pairs of blocks in a basket weave.</summary>
    private static void LayBlocks(Painter painter, Random random, float size, Func<float, float, Color> colorAt)
    {
        const float pair = 0.2f;
        const float joint = 0.008f;
        // The wash is the colour of the joints, which show because each block is drawn 8 mm short
        // on two sides.
        painter.Wash(Color.Hex(0x6E665A));
        // Rounded, since the division may fall just short of a whole number. Both sizes give an
        // even count, 16 and 12, which the weave needs to carry on across a repeat.
        var pairs = Scalar.RoundToInt(size / pair);
        for (var i = 0; i < pairs * pairs * 2; i++)
        {
            // Two blocks to a square cell, lying or standing by turns. With 16 pairs, i = 35 is
            // the second block of column 1, row 1: it lies, 0.2 by 0.1 m, with its corner at (0.2,
            // 0.3).
            var (column, row, half) = (i / 2 % pairs, i / 2 / pairs, i % 2);
            var block = (column + row) % 2 == 0 ? new Vector2(pair, pair / 2f) : new Vector2(pair / 2f, pair);
            var corner = new Vector2(column, row) * pair + (new Vector2(pair) - block) * half;
            // Both blocks of a pair take their colour from the cell's corner, then each its own
            // random shade.
            var color = colorAt(column * pair, row * pair).Shaded(random.Range(0.92f, 1.07f));
            painter.Rect(corner.X, corner.Y, block.X - joint, block.Y - joint, color);
        }
    }
}
