/*
 * Paints windows, doors and other building details onto one atlas sheet: static fields call
 * Sheet.Add with a size and a painter method. The drawings measure 100 units across, and their
 * height follows the proportions, so 160 by 160 gives 100 by 100 and 200 by 160 gives 100 by 80.
 * Later shapes cover earlier ones, so grounds come first and details last. Pane, Slats, Raised and
 * DoorFrame are the parts that the larger painters share. Static fields of one file are set in the
 * order written, so Sheet has to stay above the pictures that use it.
 */
using Tavik.Content.Pictures;
using static Tavik.Platform.Maths.Color;

namespace Tavik.Content.Town.Buildings;

/// <summary>Windows, doors and shutters. Their woodwork is white, to take the colour that a building gives it.</summary>
internal static partial class Fittings
{
    private static readonly Atlas Sheet = new(new("Town fittings"), 2048, 768);
    /// <summary>
    /// Black at about a third strength, so it darkens what lies under it instead of hiding it. Pane
    /// lays it beneath opaque glass, where just the rim shows.
    /// </summary>
    private static readonly Color Groove = Grey(0f, 0.35f);

    /// <summary>
    /// Enum.GetValues sorts by value, so a trade's number is also its index here only while the
    /// values run from 0 without a gap.
    /// </summary>
    public static readonly Picture[] Interiors =
    [
        .. Enum.GetValues<Trade>().Select(trade => Sheet.Add(332, 208, painter => PaintInterior(painter, trade))),
    ];

    public static readonly Picture[] Doors =
    [
        Sheet.Add(100, 200, PanelledDoor),
        Sheet.Add(100, 200, GlazedDoor),
        Sheet.Add(100, 200, LouvredDoor),
    ];

    public static readonly Picture ArchedWindow = Sheet.Add(100, 200, PaintArch);

    public static readonly Picture[] Windows =
    [
        Sheet.Add(160, 160, painter => Casement(painter, panes: 2, Hex(0xF2E2C0))),
        Sheet.Add(160, 160, painter => Casement(painter, panes: 3, Hex(0xE8A8A0))),
        Sheet.Add(160, 160, painter => Grille(Casement(painter, panes: 2, Hex(0xB8DCC8)))),
        Sheet.Add(160, 160, Shuttered),
        Sheet.Add(160, 160, GlassLouvres),
    ];

    /// <summary>
    /// Two panes side by side, from 2 to 49 and from 51 to 98. The inner call returns the painter,
    /// which the outer one then draws on.
    /// </summary>
    public static readonly Picture Glazing = Sheet.Add(
        160,
        160,
        painter => Pane(Pane(painter.Wash(Grey(0.85f)), 2, 2, 47, 96), 51, 2, 47, 96)
    );

    /// <summary>A wall mirror in a thin frame, with the light of the room slanting across it.</summary>
    public static readonly Picture Mirror = Sheet.Add(
        160,
        160,
        painter =>
            painter
                .Wash(Grey(0.82f))
                .Rect(3, 3, 94, 94, Hex(0xAFC4CC))
                .Path("M20 97L60 3h14L34 97Z", Color.White.WithAlpha(0.3f))
                .Path("M42 97L82 3h5L47 97Z", Color.White.WithAlpha(0.22f))
    );
    public static readonly Picture RollerDoor = Sheet.Add(200, 160, PaintRollerDoor);
    public static readonly Picture FoldingDoor = Sheet.Add(200, 160, PaintFoldingDoor);
    public static readonly Picture FoodCase = Sheet.Add(240, 120, PaintFoodCase);
    public static readonly Picture Produce = Sheet.Add(96, 96, PaintProduce);
    public static readonly Picture ScooterWheel = Sheet.Add(96, 96, PaintScooterWheel);
    public static readonly Picture AirConditioner = Sheet.Add(96, 64, PaintAirConditioner);
    public static readonly Picture Vent = Sheet.Add(160, 40, PaintVent);
    public static readonly Picture Frieze = Sheet.Add(320, 40, PaintFrieze);

    private static void PaintScooterWheel(Painter painter)
    {
        var alloy = Hex(0xDDE1E6);
        painter.Wash(Hex(0x222226)).Circle(50, 50, 42, Grey(0.06f)).Circle(50, 50, 41, Brush.Stroke(alloy, 6f));
        // Five spokes 72 degrees apart. Each reaches 40 units out, past the inner edge of the rim
        // at 38, so no gap shows between them.
        for (var spoke = 0; spoke < 5; spoke++)
            painter.At(50, 50, hub => hub.Path("M-6 0L-3 -40H3L6 0Z", alloy), 72f * spoke);
        // The hub comes last to cover the roots of the spokes, which all meet at the centre.
        painter.Circle(50, 50, 13, alloy).Circle(50, 50, 6, Grey(0.35f));
    }

    /// <summary>
    /// The dark rectangle is 0.8 larger on each side, and the glass over it leaves a thin rim. The
    /// glare band climbs from left to right in shares of the height: with y 28 and height 65 it
    /// runs from 60.5–70.25 at the left to 34.5–44.25 at the right.
    /// </summary>
    private static Painter Pane(Painter painter, float x, float y, float width, float height) =>
        painter
            .Rect(x - 0.8f, y - 0.8f, width + 1.6f, height + 1.6f, Groove)
            .Rect(
                x,
                y,
                width,
                height,
                Brush.Gradient(
                    new(x, y),
                    new(x + width * 0.4f, y + height),
                    Hex(0x86B4CC),
                    Hex(0x35566A),
                    Hex(0x1C2A34)
                )
            )
            .Polyline(
                [
                    new(x, y + height * 0.5f),
                    new(x + width, y + height * 0.1f),
                    new(x + width, y + height * 0.25f),
                    new(x, y + height * 0.65f),
                ],
                Grey(1f, 0.1f),
                closed: true
            );

    private static Painter Casement(Painter painter, int panes, Color curtain)
    {
        painter.Wash(Grey(0.95f)).Rect(0, 0, 100, 100, Brush.Stroke(Groove, 2f));
        // Each pane takes an equal share of 92 units, 6 of them for the bar beside it. Two panes
        // give a step of 46 and glass at 7–47 and 53–93; the next x, 99, ends the loop.
        var width = 92f / panes;
        for (var x = 7f; x < 90f; x += width)
        {
            Pane(painter, x, 7, width - 6, 15);
            Pane(painter, x, 28, width - 6, 65);
        }
        // The curtains go over the finished glass and start at 28, the top of the lower panes, so
        // the small upper panes stay clear.
        return painter
            .Path("M7 28H30Q27 58 13 70L17 93H7ZM93 28H70Q73 58 87 70L83 93H93Z", curtain.WithAlpha(0.8f))
            .Path(
                "M14 29Q14 55 10 69M22 29Q20 55 12 69M86 29Q86 55 90 69M78 29Q80 55 88 69",
                Brush.Stroke(Grey(0f, 0.2f), 1.5f)
            );
    }

    /// <summary>
    /// Goes on top of a finished Casement: the bars run from 28 to 93, the height of its lower
    /// panes.
    /// </summary>
    private static void Grille(Painter painter)
    {
        // Bars at 17, 39, 61 and 83, each with a kink 8 units to either side. The steps are whole
        // numbers, so the path text needs no decimal separator, which interpolation would take
        // from the current culture.
        for (var x = 17f; x < 90f; x += 22f)
            painter.Path($"M{x} 28V46L{x - 8} 60L{x} 74V93M{x} 46L{x + 8} 60L{x} 74", Brush.Stroke(Grey(0.9f), 1.3f));
    }

    private static void Slats(Painter painter, float x, float y, float width, float height)
    {
        painter.Rect(x, y, width, height, Grey(0.3f));
        // A slat is 4.3 high in a step of 6, and the dark backing shows between. The limit stops a
        // slat from passing the foot by 0.3 or more: for y 6 and height 88 the last starts at 85
        // and ends at 89.3.
        for (var top = y + 1f; top < y + height - 4f; top += 6f)
            painter.Rect(
                x + 0.7f,
                top,
                width - 1.4f,
                4.3f,
                Brush.Gradient(new(0f, top), new(0f, top + 4f), Grey(0.68f), White)
            );
    }

    private static void Shuttered(Painter painter)
    {
        painter.Wash(Grey(0.92f)).Rect(0, 0, 100, 100, Brush.Stroke(Groove, 2f));
        Slats(painter, 4, 6, 19, 88);
        Slats(painter, 77, 6, 19, 88);
        // The glass is 42 wide from 29, so upright bars 10.5 apart, at 39.5, 50 and 60.5, divide
        // it into quarters.
        Pane(painter, 29, 6, 42, 88).Path("M39.5 6V94M50 6V94M60.5 6V94M29 36H71", Brush.Stroke(Grey(0.9f), 2f));
    }

    private static void GlassLouvres(Painter painter)
    {
        Pane(painter.Wash(Grey(0.95f)), 36, 6, 58, 88).Rect(72, 6, 22, 88, Hex(0xF0E6D0, 0.6f));
        // Eight blades, from 6 to 93. The gap of 1 between them is filled by the 0.8 rims that
        // Pane adds above and below.
        for (var y = 6f; y < 90f; y += 11f)
            Pane(painter, 6, y, 24, 10);
    }

    /// <summary>
    /// Has to run before the panels, as its wash covers the whole picture. The frame reaches down
    /// to 204 in a picture 200 high, so its lower edge falls outside and the door stands open at
    /// the foot.
    /// </summary>
    private static Painter DoorFrame(Painter painter) =>
        painter
            .Wash(Grey(0.92f))
            .Rect(8, 8, 84, 196, Brush.Stroke(Groove, 2.5f))
            .Rect(80, 102, 5, 16, Hex(0xD8B860), 2f);

    /// <summary>
    /// Three nested rectangles set off centre make the bevel. At width 27 the dark edge is 3 wide
    /// on the left but 1 on the right, and the face runs from 5 to 23. Width and height must be
    /// more than 9, or no face is left.
    /// </summary>
    private static void Raised(Painter painter, float x, float y, float width, float height) =>
        painter
            .Rect(x, y, width, height, Grey(0.6f))
            .Rect(x + 3, y + 3, width - 4, height - 4, White)
            .Rect(x + 5, y + 5, width - 9, height - 9, Grey(0.84f));

    private static void PanelledDoor(Painter painter)
    {
        DoorFrame(painter);
        // The remainder picks the column and the whole division the row: panel 5 lands at x 51, y
        // 136 and ends at 78, just short of the handle at 80.
        for (var panel = 0; panel < 6; panel++)
            Raised(painter, 19 + panel % 2 * 32, 20 + panel / 2 * 58, 27, 50);
    }

    private static void GlazedDoor(Painter painter)
    {
        // The bars cross at 49 and 64, the middle of the glass.
        Pane(DoorFrame(painter), 22, 22, 54, 84).Path("M49 22V106M22 64H76", Brush.Stroke(Grey(0.9f), 4f));
        Raised(painter, 22, 124, 54, 62);
    }

    private static void LouvredDoor(Painter painter)
    {
        DoorFrame(painter).Line(50, 8, 50, 200, Brush.Stroke(Groove, 2f));
        foreach (var x in (float[])[16, 56])
        {
            Slats(painter, x, 18, 27, 100);
            Raised(painter, x, 128, 27, 60);
        }
    }

    private static void PaintArch(Painter painter)
    {
        const string arch = "M12 194V70Q12 34 50 10Q88 34 88 70V194Z";
        painter.Wash(Palette.Whitewash).Path(arch, Brush.Gradient(default, new(0, 200), Hex(0x4AA89A), Hex(0x163A3C)));
        // Rows start at 70, 101, 132 and 163. Each holds two lozenges in one outline that meets
        // itself at x 50, and the last ends at 193, inside the foot of the arch at 194.
        for (var y = 70f; y < 180f; y += 31f)
            painter.Path(
                $"M12 {y + 15}L31 {y}L50 {y + 15}L69 {y}L88 {y + 15}L69 {y + 30}L50 {y + 15}L31 {y + 30}Z",
                Brush.Stroke(Palette.Gold, 2f)
            );
        // The arch is drawn again as a thick line, after the pattern, to cover the tips that touch
        // its sides.
        painter.Circle(50, 46, 12, Hex(0xF0A030)).Path(arch, Brush.Stroke(Palette.Green, 8f));
    }

    private static void PaintRollerDoor(Painter painter)
    {
        // Slats are 3.3 high in a step of 3.2, so they overlap a little and leave no seam.
        for (var y = 0f; y < 80f; y += 3.2f)
            painter.Rect(
                0,
                y,
                100,
                3.3f,
                Brush.Gradient(new(0f, y), new(0f, y + 3.2f), White, Grey(0.88f), Grey(0.62f))
            );
        // Shade and dirt lie over all the slats at once. The border starts at -3, which puts its
        // top line outside the picture and leaves just the sides and foot visible.
        painter
            .Rect(
                0,
                0,
                100,
                80,
                Brush.Gradient(default, new(0, 80), Grey(0f, 0.25f), Clear, Clear, Hex(0x50381C, 0.3f))
            )
            .Rect(0, -3, 100, 83, Brush.Stroke(Grey(0.45f), 4f))
            .Rect(44, 68, 12, 2, Grey(0.2f), 1f);
    }

    private static void PaintFoldingDoor(Painter painter)
    {
        for (var x = 0f; x < 100f; x += 5f)
            painter.Rect(x, 0, 5.1f, 80, Brush.Gradient(new(x, 0f), new(x + 5f, 0f), Grey(0.6f), White, Grey(0.8f)));
        painter
            .Path("M50 0V80M0 1H100M0 79H100M47 38V46M53 38V46", Brush.Stroke(Grey(0.25f), 1.2f))
            .Rect(0, 55, 100, 25, Brush.Gradient(new(0, 55), new(0, 80), Clear, Hex(0x50381C, 0.35f)));
    }

    private static void PaintAirConditioner(Painter painter)
    {
        painter.Wash(Hex(0xE8E6DC)).Circle(36, 33, 26, Grey(0.3f)).Rect(74, 10, 18, 7, Hex(0x3870B0));
        // Rings at 5, 12, 19 and 26, the last on the rim of the dark opening.
        for (var radius = 5f; radius < 27f; radius += 7f)
            painter.Circle(36, 33, radius, Brush.Stroke(Grey(0.75f), 1.6f));
    }

    private static void PaintVent(Painter painter)
    {
        painter.Wash(Hex(0xEDE6D6));
        // Four lozenges 20 wide in cells of 25 leave 2.5 at both ends, so the spacing of 5 carries
        // on where two vents meet.
        for (var x = 12.5f; x < 100f; x += 25f)
            painter.At(
                x,
                12.5f,
                hole => hole.Path("M0 -10L10 0L0 10L-10 0Z", Hex(0x3A322C)).Circle(0, 0, 3, Hex(0xEDE6D6))
            );
    }

    private static void PaintFrieze(Painter painter)
    {
        painter.Wash(Palette.Green).Path("M0 1H100M0 11.5H100", Brush.Stroke(Palette.Gold, 0.8f));
        for (var x = 6.25f; x < 100f; x += 12.5f)
        {
            // The same square drawn straight and turned by 45 degrees makes a star with eight
            // points.
            foreach (var turn in (float[])[0f, 45f])
                painter.At(
                    x,
                    6.25f,
                    star => star.Rect(-2.8f, -2.8f, 5.6f, 5.6f, Brush.Stroke(Palette.Gold, 0.7f)),
                    turn
                );
        }
    }
}
