/*
 * Maps names to drawing steps for white icons and holds the bike that ControlIcons draws as well.
 * Entries run when called with a pen, each step painting over or cutting into the earlier ones.
 * Repeated parts such as spokes, teeth and tread are drawn once about an origin, pointing up, and
 * Around turns the copies. Bike is likewise drawn about the origin, so that a caller can place,
 * tilt and shrink it with At. It spans about 45 units to either side, which just fits the square
 * when centred on 48; a larger bike would be cropped in "base".
 */
using static Tavik.Content.Pictures.UiIcons.IconPen;

namespace Tavik.Content.Pictures.UiIcons;

/// <summary>The icons of the garage's tabs.</summary>
internal static class TabIcons
{
    /// <summary>
    /// Measures in the repeated parts depend on each other. In "velg" five spokes, 72 degrees
    /// apart, end at 39.5 with their round caps, inside a rim that covers 33.5 to 42.5, so no tip
    /// sticks out. In "gear" the teeth start at 33, within the disc of 36, to join it without a
    /// seam. In "crank" the arm is cut 21 wide and drawn 13, which parts it from the ring by 4 on
    /// either side; the hub's dot follows the cut, and its hole comes after the dot or it would be
    /// filled.
    /// </summary>
    public static Dictionary<string, Action<IconPen>> All { get; } =
        new()
        {
            ["base"] = pen => pen.At(48, 48, 0, Bike),
            ["stang"] = pen =>
                pen.Line("M10 24H22Q29 24 31 31L38 62Q39 67 44 67H52Q57 67 58 62L65 31Q67 24 74 24H86", 8f)
                    .Line("M35 42H61", Fine)
                    .Line("M10 24H19M77 24H86", 14f)
                    .Box(40, 60, 16, 26, 4),
            ["grip"] = pen =>
                pen.At(
                    48,
                    48,
                    -40,
                    grip =>
                        grip.Box(-41, -12, 80, 24, 4)
                            .Box(-44, -16, 10, 32, 4)
                            .Box(33, -20, 9, 40, 4)
                            .Line("M-24 -13V13M-12 -13V13M0 -13V13M12 -13V13M24 -13V13", 7f)
                            .CutLine("M-18 -5V5M-6 -5V5M6 -5V5M18 -5V5", 3.5f)
                ),
            ["shock"] = pen =>
                pen.Line("M48 9V29", 11f)
                    .Line("M29 54V38Q29 30 37 30H59Q67 30 67 38V54", 8f)
                    .Box(21, 52, 16, 39)
                    .Box(59, 52, 16, 39)
                    .CutDot(29, 82, 3.5f)
                    .CutDot(67, 82, 3.5f),
            ["velg"] = pen =>
                pen.Ring(48, 48, 38)
                    .Around(48, 48, 5, spoke => spoke.Line("M0 0V-36", 7f))
                    .Dot(48, 48, 12)
                    .CutDot(48, 48, 4.5f),
            ["ban"] = pen =>
                pen.Ring(48, 48, 33, 20f)
                    .Around(48, 48, 16, tread => tread.CutLine("M-1.5 -44L1.5 -36", 4.5f))
                    .Ring(48, 48, 15, 5f),
            ["jok"] = pen =>
                pen.Shape("M9 27C14 19 28 21 42 26S72 28 84 29C90 30 90 38 84 39C66 40 58 48 40 48C22 48 6 39 9 27Z")
                    .Line("M28 50L34 57H54L62 46", 5f)
                    .Line("M44 58L49 83", 11f),
            ["gear"] = pen =>
                pen.Dot(48, 48, 36)
                    .Around(48, 48, 14, tooth => tooth.Shape("M-3.5 -33L-0.5 -42H0.5L3.5 -33Z"))
                    .Around(48, 48, 5, hole => hole.CutDot(0, -20, 8))
                    .CutDot(48, 48, 6),
            ["crank"] = pen =>
                pen.Ring(37, 38, 25, 8f)
                    .Around(37, 38, 14, tooth => tooth.Line("M0 -27V-31", 5f))
                    .CutLine("M37 38L69 77", 21f)
                    .Line("M37 38L69 77", 13f)
                    .Dot(37, 38, 12)
                    .CutDot(37, 38, 4.5f)
                    .Box(56, 73, 35, 13),
            ["pedal"] = pen =>
                pen.Box(26, 21, 64, 54, 11)
                    .CutShape("M37 32H54V42H37ZM63 32H79V42H63ZM37 54H54V64H37ZM63 54H79V64H63Z")
                    .Line("M10 48H28")
                    .Box(12, 38, 9, 20, 3)
                    .Line("M40 16V22M58 16V22M76 16V22M40 74V80M58 74V80M76 74V80", Fine),
            ["baju"] = pen => pen.Shape("M33 14Q48 30 63 14L89 28L80 47L69 42V84H27V42L16 47L7 28Z"),
            ["rambut"] = pen =>
                pen.Line("M23 50C23 74 35 86 48 86S73 74 73 50", Fine)
                    .Shape(
                        "M17 56C8 34 18 20 29 17L27 10C36 10 41 12 44 12C70 5 90 26 79 56L69 36C60 45 46 47 38 45L41 38C34 43 28 44 25 44Z"
                    )
                    .Dot(38, 59, 4)
                    .Dot(58, 59, 4),
            ["aksesoris"] = pen =>
                pen.Shape("M8 44H41V54Q40 69 25 69T8 54ZM55 44H88V54Q86 69 71 69T55 54Z")
                    .Line("M40 47H56M8 44L17 26H25M88 44L79 26H71", Fine),
        };

    /// <summary>A bicycle from the side, about the origin.</summary>
    public static void Bike(IconPen pen) =>
        pen.Ring(-26, 12, 16, 6.5f)
            .Ring(26, 12, 16, 6.5f)
            .Line("M-26 12L-11 -11H17L-2 12ZM-2 12L-14 -19M26 12L13 -26H23", Fine)
            .Line("M-21 -21H-8", 7f);
}
