/*
 * Defines each shirt as an Outfit: its colours, plus delegates that draw a repeating pattern, a
 * chest print or a back print. The delegates run only when the outfit is painted, with the origin
 * already set by Outfit. Tile repeats a motif over the cloth, and the other helpers draw single
 * motifs round the origin. Those that return the painter can be nested or chained, and the
 * innermost call draws first.
 */
using Tavik.Content.Pictures;

namespace Tavik.Content.People;

/// <summary>The shirts' designs.</summary>
internal static class Outfits
{
    /// <summary>
    /// These colours must stay above the designs. Static initialisers run in textual order, and a
    /// design that reads a colour at once, as Trim = Cream does, would otherwise get an unset
    /// value.
    /// </summary>
    private static readonly Color Cream = Color.Hex(0xFFF4DE);
    private static readonly Color Navy = Color.Hex(0x1F3358);
    private static readonly Color Red = Color.Hex(0xD62F2F);
    private static readonly Color Denim = Color.Hex(0x3A5A86);
    private static readonly Color Charcoal = Color.Hex(0x34353D);
    private static readonly Color Khaki = Color.Hex(0xBFA276);
    private static readonly Color Gold = Color.Hex(0xFFC93C);

    public static Outfit Cyclist { get; } =
        new(Color.Hex(0xF2762E), Denim, Color.Hex(0x1F8F8A))
        {
            Trim = Cream,
            Front = chest => Lettering(Bicycle(chest, Cream), "GOWES", 66f, 40f, Cream),
            Back = back => Lettering(Lettering(Sunset(back), "TAVIK", 48f, 44f, Cream), "RAYA", 86f, 38f, Cream),
        };

    /// <summary>
    /// The tile is 800 wide so that a stripe runs on without joins; only its height of 42 matters
    /// to the look, 17 of it navy and 25 bare cloth.
    /// </summary>
    public static Outfit Stripes { get; } =
        new(Cream, Khaki, Red)
        {
            Trim = Navy,
            Pattern = cloth => Tile(cloth, 800f, 42f, row => row.Rect(-10f, 0f, 800f, 17f, Navy)),
            Front = chest => chest.Path("M32 -34H84V10L58 22L32 10Z", Red),
        };

    /// <summary>
    /// The tie comes last because it hangs over the placket and its upper buttons.
    /// </summary>
    public static Outfit SchoolUniform { get; } =
        new(Color.Hex(0xF7F7F4), Color.Hex(0x7C8FA8), Color.Hex(0x24242A))
        {
            Front = chest =>
                Placket(chest, Color.Hex(0xE6E7E8))
                    .Path("M36 -24H90V28L63 38L36 28Z", Brush.Stroke(Color.Grey(0.7f), 2f))
                    .Path("M50 -12H76V12L63 23L50 12Z", Color.Hex(0x8A5A2B))
                    .Circle(63f, 3f, 7f, Gold)
                    .Rect(-92f, -30f, 54f, 13f, Charcoal, 2f)
                    .Path("M-11 -130H11L7 -104L19 70L0 94L-19 70L-7 -104Z", Color.Hex(0x6C80A0)),
        };

    public static Outfit Football { get; } =
        new(Red, Color.Hex(0xECEAE4), Red)
        {
            Sleeves = Cream,
            Trim = Color.Hex(0x1C7A4A),
            Front = chest =>
                Lettering(
                        chest.Rect(-180f, -8f, 360f, 16f, Cream).Rect(-180f, 14f, 360f, 5f, Cream),
                        "17",
                        110f,
                        84f,
                        Cream
                    )
                    .Path("M44 -62H76V-38L60 -24L44 -38Z", Gold),
            Back = back => Lettering(Lettering(back, "MERDEKA", -36f, 34f, Cream), "17", 104f, 160f, Cream),
        };

    /// <summary>
    /// Two half-transparent navy bands cross in each tile. Where they overlap, the navy covers 1 -
    /// 0.5 × 0.5, or 0.75, which gives the check its third, darkest tone. The cream front is opaque
    /// and hides the pattern beneath it.
    /// </summary>
    public static Outfit Flannel { get; } =
        new(Color.Hex(0x2F8A5B), Charcoal, Color.Hex(0xA9682F))
        {
            Pattern = cloth =>
                Tile(
                    cloth,
                    60f,
                    56f,
                    check =>
                        check
                            .Rect(0f, 0f, 60f, 26f, Navy.WithAlpha(0.5f))
                            .Rect(0f, 0f, 28f, 56f, Navy.WithAlpha(0.5f))
                            .Rect(0f, 40f, 60f, 2f, Gold.WithAlpha(0.7f))
                            .Rect(43f, 0f, 2f, 56f, Gold.WithAlpha(0.7f))
                ),
            Front = chest =>
                chest
                    .Path("M-44 -180H44L34 -60L40 280H-40L-34 -60Z", Cream)
                    .Path("M-44 -180L-34 -60L-40 280M44 -180L34 -60L40 280", Brush.Stroke(Navy, 6f)),
        };

    /// <summary>
    /// The two flowers sit in opposite corners of the tile, and the second is turned and smaller,
    /// so the repeat is less plain.
    /// </summary>
    public static Outfit Beach { get; } =
        new(Color.Hex(0x18A9B8), Color.Hex(0xE6D6B4), Color.Hex(0xF2762E))
        {
            Pattern = cloth =>
                Tile(cloth, 120f, 124f, tile => tile.At(30f, 30f, Frangipani).At(90f, 92f, Frangipani, 140f, 0.8f)),
            Front = chest => Placket(chest, Color.Hex(0x128D9B)),
        };

    public static Outfit Batik { get; } =
        new(Color.Hex(0x4A2616), Color.Hex(0x26242A), Color.Hex(0x6B3A1E))
        {
            Trim = Color.Hex(0xC98A3A),
            Pattern = cloth => Tile(cloth, 60f, 56f, tile => tile.At(30f, 28f, Kawung)),
            Front = chest => Placket(chest, Color.Hex(0xC98A3A)),
        };

    /// <summary>
    /// The line down the chest stops at y -30, just above the black band that starts at -22.
    /// </summary>
    public static Outfit Racer { get; } =
        new(Color.Hex(0xFFD21F), Color.Hex(0x1E1F26), Color.Hex(0xEDEDED))
        {
            Sleeves = Color.Hex(0x1E1F26),
            Trim = Red,
            Front = chest => RacingBands(chest).Line(0f, -170f, 0f, -30f, Brush.Stroke(Charcoal, 4f)),
            Back = back => RacingBands(back),
        };

    /// <summary>
    /// Starts one tile before the panel's corner, which fills the bleed there and lets motifs that
    /// overhang their tile, such as the frangipani's leaves, show at the edge. The range is the
    /// torso's even when a sleeve is painted; Panel's clip cuts off the rest. Width and height must
    /// be positive, or the loops would not end.
    /// </summary>
    private static void Tile(Painter cloth, float width, float height, Action<Painter> paint)
    {
        var area = OutfitSheet.Torso;
        for (var y = -height; y < area.Height + OutfitSheet.Bleed; y += height)
        {
            for (var x = -width; x < area.Width + OutfitSheet.Bleed; x += width)
                cloth.At(x, y, paint);
        }
    }

    private static Painter Lettering(Painter painter, string text, float baseline, float size, Color colour) =>
        painter.Text(text, 0f, baseline, size, colour);

    /// <summary>
    /// The origin lies midway between the hubs, at x -42 and 42, where the frame and fork lines
    /// also begin.
    /// </summary>
    private static Painter Bicycle(Painter painter, Color colour) =>
        painter
            .Oval(-42f, 0f, 26f, 24f, Brush.Stroke(colour, 6f))
            .Oval(42f, 0f, 26f, 24f, Brush.Stroke(colour, 6f))
            .Path("M-42 0L-20 -34H28L-6 0ZM-6 0L-24 -44M-33 -45H-14M42 0L24 -50H38", Brush.Stroke(colour, 5.5f));

    /// <summary>
    /// The hills are drawn after the sun, so they hide its lower part.
    /// </summary>
    private static Painter Sunset(Painter painter) =>
        painter.Circle(16f, -30f, 30f, Gold).Path("M-70 4L-24 -46H-10L20 -12L34 -24L70 4Z", Navy);

    /// <summary>
    /// Buttons fall at y -90, -28, 34, 96, 158 and 220. Each is a grey disc under a cream one of
    /// smaller radius, which leaves a rim one unit wide.
    /// </summary>
    private static Painter Placket(Painter painter, Color colour)
    {
        painter.Rect(-9f, -180f, 18f, 460f, colour);
        for (var y = -90f; y < 240f; y += 62f)
            painter.Circle(0f, y, 4.5f, Color.Grey(0.5f)).Circle(0f, y, 3.5f, Cream);
        return painter;
    }

    private static Painter RacingBands(Painter painter)
    {
        var black = Color.Hex(0x1E1F26);
        painter.Rect(-190f, -22f, 380f, 66f, black).Rect(-190f, 50f, 380f, 9f, Red);
        for (var column = 0; column < 20; column++)
        {
            // Starting the row at 0 or 1 by the column's parity makes the chequers: even columns
            // fill rows 0 and 2, odd ones 1 and 3. Twenty columns of 18 span x -180 to 180.
            for (var row = column % 2; row < 4; row += 2)
                painter.Rect(-180f + 18f * column, 180f + 17f * row, 18f, 17f, black);
        }
        return Lettering(painter, "JUARA", 29f, 50f, Cream);
    }

    /// <summary>
    /// Leaves go down first, then five petals 72 degrees apart, then a glow that covers the point
    /// where they meet. Each petal sits 3 off its axis, which gives the flower its twist.
    /// </summary>
    private static void Frangipani(Painter painter)
    {
        foreach (var angle in (float[])[20f, 170f, 250f])
            painter.At(0f, 0f, leaf => leaf.Path("M0 0Q26 -18 52 0Q26 14 0 0Z", Color.Hex(0x0E6B62)), angle);
        for (var petal = 0; petal < 5; petal++)
            painter.At(0f, 0f, at => at.Oval(14f, 3f, 14f, 8.5f, Cream), 72f * petal);
        painter.Circle(0f, 0f, 15f, Brush.Glow(default, 15f, Color.Hex(0xFF8A2A), Gold, Gold.WithAlpha(0f)));
    }

    // The palm-fruit motif: four ovals round a point.
    private static void Kawung(Painter painter)
    {
        // The petals point to the tile's corners. Their tips, 38 from the centre, reach about 27
        // across and down, just inside the tile's half-size of 30 by 28, so neighbouring tiles
        // almost touch.
        for (var petal = 0; petal < 4; petal++)
        {
            painter.At(
                0f,
                0f,
                at =>
                    at.Oval(21f, 0f, 17f, 10f, Color.Hex(0xE9CB94))
                        .Oval(21f, 0f, 10f, 5f, Color.Hex(0xB06E2C))
                        .Circle(24f, 0f, 2f, Color.Hex(0x2E160C)),
                45f + 90f * petal
            );
        }
        // One diamond is centred on the tile's right edge and one on its bottom edge. The
        // neighbouring tiles supply those on the left and top, so none is drawn twice. The offsets
        // 30 and 28 are half of Batik's tile and must change with it.
        painter.Path("M30 -5L35 0L30 5L25 0ZM0 23L5 28L0 33L-5 28Z", Color.Hex(0xC98A3A));
    }
}
