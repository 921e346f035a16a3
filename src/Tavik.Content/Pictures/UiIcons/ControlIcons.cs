/*
 * Maps names to drawing steps for white icons, run when a caller passes a pen. Two of them go
 * through Saddle, which draws the bike from TabIcons, clears a wider copy of an arrow out of it
 * and then draws the arrow in the gap. Without the clearing, white on white would merge into one
 * blob.
 */
using static Tavik.Content.Pictures.UiIcons.IconPen;

namespace Tavik.Content.Pictures.UiIcons;

/// <summary>The icons of the on-screen buttons and of the maps.</summary>
internal static class ControlIcons
{
    /// <summary>
    /// Where parts overlap, a cut wider than the next stroke keeps them apart. In Saddle the shaft
    /// is cut 20 wide and drawn 11, leaving 4.5 on either side; the head is cut 13 wide and
    /// outlined 5, leaving 4. In "foto" a hole of radius 20 takes a dot of 12.5, so a ring of 7.5
    /// stays clear. "wheelie" tilts only the bike, because the ground line is drawn after At has
    /// restored the frame.
    /// </summary>
    public static Dictionary<string, Action<IconPen>> All { get; } =
        new()
        {
            ["panah"] = pen => pen.Shape("M11 38H48V16L86 48L48 80V58H11Z"),
            ["penanda"] = pen => pen.Shape("M48 9L80 85L48 68L16 85Z"),
            ["gas"] = pen => pen.Line("M19 45L48 16L77 45M19 79L48 50L77 79", 15f),
            ["rem"] = pen =>
                pen.Dot(48, 48, 29)
                    .CutLine("M48 33V49", Bold)
                    .CutDot(48, 63, 5)
                    .Line("M18 21A40 40 0 0 0 18 75M78 21A40 40 0 0 1 78 75", 8f),
            ["wheelie"] = pen => pen.At(46, 43, -32, TabIcons.Bike).Line("M10 88H86", Fine),
            ["lompat"] = pen => pen.Shape("M48 9L78 41H58V64H38V41H18Z").Line("M16 83H80"),
            ["turun"] = pen => Saddle(pen, "M73 12V38", "M73 56L57 36H89Z"),
            ["naik"] = pen => Saddle(pen, "M73 26V53", "M73 8L57 28H89Z"),
            ["sprint"] = pen =>
                pen.Dot(66, 15, 10)
                    .Line("M57 33L45 55", 14f)
                    .Line("M26 42L37 30L57 32L68 46L83 43M45 55L62 66L57 87M45 55L35 72L14 73"),
            ["kamera"] = pen => pen.Box(6, 25, 58, 46, 9).Shape("M71 42L88 30V66L71 54Z"),
            ["foto"] = pen =>
                pen.Box(6, 25, 84, 58, 10).Shape("M30 27L37 15H59L66 27Z").CutDot(48, 54, 20).Dot(48, 54, 12.5f),
            ["emote"] = pen =>
                pen.Dot(48, 48, 41).CutLine("M34 34V41M62 34V41", Bold).CutShape("M27 56H69A21.5 21.5 0 0 1 27 56Z"),
            ["hp"] = pen => pen.Box(23, 5, 50, 86, 10).CutShape("M32 17H64V70H32Z").CutDot(48, 81, 4),
            ["pause"] = pen => pen.Box(19, 13, 21, 70).Box(56, 13, 21, 70),
            ["reset"] = pen => pen.Line("M25 28A32 32 0 1 1 18 58", 11f).Shape("M11 13V42H40Z"),
            ["loading"] = pen => pen.Line("M48 13A35 35 0 1 1 13 48", 11f).Dot(17.7f, 30.5f, 5).Dot(30.5f, 17.7f, 4),
            ["video"] = pen =>
                pen.Box(7, 15, 82, 66, 10)
                    .CutShape("M39 35L62 48L39 61Z")
                    .CutLine("M17 27V29M17 47V49M17 67V69M79 27V29M79 47V49M79 67V69"),
            ["garasi"] = pen =>
                pen.Shape("M9 38L48 11L87 38V85H9Z")
                    .CutShape("M26 45H70V90H26Z")
                    .Line("M34 55H62M34 68H62M34 81H62", 7f),
        };

    /// <summary>A small bike under an arrow, for getting on and off.</summary>
    private static void Saddle(IconPen pen, string shaft, string head) =>
        pen.At(40, 64, 0, TabIcons.Bike, scale: 0.84f)
            .CutLine(shaft, 20f)
            .CutLine(head, 13f)
            .Line(shaft, 11f)
            .Shape(head);
}
