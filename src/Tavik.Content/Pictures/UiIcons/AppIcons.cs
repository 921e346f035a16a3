/*
 * Maps names to drawing steps for a set of white icons. Each entry is a delegate that does nothing
 * until it is called with a pen, and then chains shapes and cuts on the pen's square of 96 units.
 * The chain's order is part of the drawing: a cut clears whatever lies beneath it so far, and
 * later steps paint over the gap.
 */
using static Tavik.Content.Pictures.UiIcons.IconPen;

namespace Tavik.Content.Pictures.UiIcons;

/// <summary>The icons of the phone's and the PC's apps, and of the garage menu.</summary>
internal static class AppIcons
{
    /// <summary>
    /// Built once and shared by all callers. Shapes grow past their path by half their rounding
    /// stroke, 2.5 units, and cut shapes by 1.25: the window in "pc" is written as 15 to 81 but
    /// clears 13.75 to 82.25, leaving 8.75 of frame on either side. In "misi" the wide cut must
    /// come before the small box: it clears down to y 25.5 while the box ends at 21, which leaves a
    /// gap of 4.5 between clip and board.
    /// </summary>
    public static Dictionary<string, Action<IconPen>> All { get; } =
        new()
        {
            ["orang"] = pen => pen.Dot(48, 28, 20).Shape("M15 86C15 66 28 57 48 57S81 66 81 86Z"),
            ["pc"] = pen => pen.Box(5, 12, 86, 58, 8).CutShape("M15 22H81V59H15Z").Line("M48 68V82M29 83H67"),
            ["race"] = pen =>
                pen.Line("M15 11V87")
                    .Box(15, 9, 74, 54, 4)
                    .CutShape(
                        "M37 17H49V27H37ZM67 17H80V27H67ZM22 31H34V41H22ZM52 31H64V41H52ZM37 45H49V55H37ZM67 45H80V55H67Z"
                    ),
            ["misi"] = pen =>
                pen.Box(14, 14, 68, 77, 9)
                    .CutLine("M36 14H60", 23f)
                    .Box(30, 5, 36, 16, 6)
                    .CutLine("M31 57L44 70L66 43", Bold),
            ["gym"] = pen =>
                pen.At(
                    48,
                    48,
                    -35,
                    bar =>
                        bar.Line("M-42 0H42")
                            .Box(-27, -25, 13, 50)
                            .Box(14, -25, 13, 50)
                            .Box(-41, -16, 11, 32)
                            .Box(30, -16, 11, 32)
                ),
            ["kredit"] = pen => pen.Shape("M48 9L60 35L88 38L67 57L73 85L48 71L23 85L29 57L8 38L36 35Z"),
            ["youtube"] = pen => pen.Ring(48, 48, 37).Shape("M39 32L66 48L39 64Z"),
            ["vaverov"] = pen =>
                pen.Shape("M10 65A38 36 0 0 1 86 65Z")
                    .Dot(48, 20, 7)
                    .Line("M9 79H87")
                    .CutLine("M24 56A26 24 0 0 1 42 40"),
            ["musik"] = pen =>
                pen.Dot(24, 74, 15).Dot(70, 65, 15).Line("M34.5 74V24M80.5 65V14").Shape("M33 19L82 9V27L33 37Z"),
            ["toko"] = pen =>
                pen.Shape("M18 33H78L83 87H13Z")
                    .Line("M33 32V24A15 15 0 0 1 63 24V32", 8f)
                    .CutLine("M33 49A15 15 0 0 0 63 49", 7f),
            ["anomali"] = pen =>
                pen.Shape("M16 86V41A32 32 0 0 1 80 41V86L69 76L58.5 86L48 76L37.5 86L27 76Z")
                    .CutLine("M36 38V45M60 38V45", 11f)
                    .CutDot(48, 60, 5),
            ["news"] = pen =>
                pen.Box(8, 14, 80, 68, 8).CutShape("M20 27H43V48H20Z").CutLine("M55 29H76M55 45H76M21 60H76M21 71H60"),
            ["redeem"] = pen =>
                pen.Box(8, 30, 80, 18)
                    .Box(14, 53, 68, 37)
                    .CutLine("M48 34V92", 8f)
                    .Line("M48 28C42 6 24 8 27 19C29 26 38 28 48 28C58 28 67 26 69 19C72 8 54 6 48 28", 7f),
        };
}
