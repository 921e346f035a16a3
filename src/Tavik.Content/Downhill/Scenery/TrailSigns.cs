/*
 * Paints the race's banners, sponsor cloths, bend arrows and distance boards into one shared
 * atlas. The picture fields reserve a rectangle by its pixel size through Sheet.Add and pass a
 * callback, which draws with one of the private methods below. Those methods work in units of a
 * hundredth of the picture's width, so a 1024 by 128 banner is 100 wide and 12.5 high. Static
 * fields are set from top to bottom, so Sheet must stay above the pictures that are added to it.
 */
using Tavik.Content.Pictures;
using Tavik.Content.Town.Buildings;
using Tavik.Game.State.Racing;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Platform.Maths.Color;

namespace Tavik.Content.Downhill;

/// <summary>The boards and banners of the downhill race.</summary>
internal static class TrailSigns
{
    public static readonly Color Violet = Mix(RaceThemes.Downhill, Hex(0x3A1470), 0.55f);
    public static readonly Color Yellow = Hex(0xFFD028);

    private static readonly Atlas Sheet = new(new("Papan Jalur"), 1088, 1088);

    public static readonly Picture Start = Sheet.Add(1024, 128, painter => Banner(painter, "START"));
    public static readonly Picture Finish = Sheet.Add(1024, 128, painter => Banner(painter, "FINISH"));

    public static readonly Picture[] Sponsors =
    [
        Sheet.Add(512, 128, painter => Sponsor(painter, "KOPI LERENG", Hex(0x5A2E1A), Hex(0xFFE0A0))),
        Sheet.Add(512, 128, painter => Sponsor(painter, "BAN GESIT", Yellow, Palette.Charcoal)),
        Sheet.Add(512, 128, painter => Sponsor(painter, "TIRTA EMBUN", Hex(0x2384D0), White)),
        Sheet.Add(512, 128, painter => Sponsor(painter, "TAVIK RAYA", Violet, White)),
    ];

    /// <summary>
    /// The arrow points right when it isn't turned, so half a turn serves for the left bend.
    /// </summary>
    public static readonly Picture RightBend = Sheet.Add(128, 128, painter => Chevron(painter, 0f));
    public static readonly Picture LeftBend = Sheet.Add(128, 128, painter => Chevron(painter, 180f));
    public static readonly Picture Ravine = Sheet.Add(
        256,
        160,
        painter => Board(painter, "AWAS JURANG", "GAS POL!", Palette.Red)
    );
    public static readonly Picture Hazard = Sheet.Add(512, 32, PaintHazard);
    /// <summary>
    /// 32 squares of 3.125 fill the width of 100, and 4 rows reach 12.5, the full height of a 512
    /// by 64 picture.
    /// </summary>
    public static readonly Picture Chequers = Sheet.Add(512, 64, painter => Chequer(painter, 0f, 32, 4, 3.125f));

    /// <summary>By the metres that are left.</summary>
    public static readonly (int Left, Picture Board)[] Distances =
    [
        .. ((int[])[1000, 500, 100]).Select(left =>
            (left, Sheet.Add(256, 160, painter => Board(painter, "FINISH", $"{left} M", Violet)))
        ),
    ];

    /// <summary>For a picture that lies flat on the trail.</summary>
    public static Material GroundPaint { get; } =
        new("Cat Jalur") { BaseMap = Sheet.Material.BaseMap, IsOverlay = true };

    private static void Banner(Painter painter, string text)
    {
        painter.Wash(Brush.Gradient(default, new(0f, 12.5f), RaceThemes.Downhill.Shaded(0.8f), Violet));
        painter.Letter(text, new(50f, 6.25f), 11.5f, 40f, White, Font.Heading);
        painter.Letter("DOWNHILL", new(20f, 6.25f), 4.2f, 17f, Yellow, Font.Heading);
        painter.Letter("TAVIK RAYA", new(80f, 6.25f), 4.2f, 17f, Yellow, Font.Heading);
        Chequer(painter, 0f, 3, 4, 3.125f);
        // Three squares take 9.375, so starting at 90.625 ends the right block exactly at 100.
        Chequer(painter, 90.625f, 3, 4, 3.125f);
    }

    private static void Chequer(Painter painter, float left, int columns, int rows, float size)
    {
        for (var i = 0; i < columns * rows; i++)
        {
            // Square 5 of 3 columns falls in column 2, row 1; the sum 3 is odd, so it is charcoal.
            var (column, row) = (i % columns, i / columns);
            painter.Rect(
                left + column * size,
                row * size,
                size,
                size,
                (column + row) % 2 == 0 ? Palette.Whitewash : Palette.Charcoal
            );
        }
    }

    private static void Sponsor(Painter painter, string name, Color cloth, Color ink) =>
        painter
            .Wash(cloth)
            .Rect(0, 2, 100, 1, ink)
            .Rect(0, 22, 100, 1, ink)
            .Letter(name, new(50f, 12.5f), 15f, 86f, ink, Font.Heading);

    /// <summary>
    /// The arrow is drawn about its own origin, from -28 to 32 across, and then placed at the
    /// middle, so that turning it keeps it on the board.
    /// </summary>
    private static void Chevron(Painter painter, float turn) =>
        painter
            .Wash(Palette.Charcoal)
            .Rect(4, 4, 92, 92, Yellow, 6)
            .At(50, 50, arrow => arrow.Path("M-28-36H-2L32 0L-2 36H-28L6 0Z", Palette.Charcoal), turn);

    /// <summary>
    /// A 256 by 160 picture is 62.5 units high, so the coloured panel leaves a white rim of 2.5 on
    /// each side.
    /// </summary>
    private static void Board(Painter painter, string above, string below, Color color) =>
        painter
            .Wash(White)
            .Rect(2.5f, 2.5f, 95, 57.5f, color, 4)
            .Letter(above, new(50f, 17f), 17f, 86f, White, Font.Heading)
            .Letter(below, new(50f, 42f), 27f, 86f, Yellow, Font.Heading);

    private static void PaintHazard(Painter painter)
    {
        painter.Wash(Yellow);
        // Each stripe is 4 wide and leans 4 to the right; the step of 8 leaves as much yellow
        // between them. Starting at -4 fills the upper left corner, and the depth of 7 overruns
        // the picture's 6.25.
        for (var x = -4f; x < 100f; x += 8f)
            painter.Path($"M{x} 7l4-7h4l-4 7Z", Palette.Charcoal);
    }
}
