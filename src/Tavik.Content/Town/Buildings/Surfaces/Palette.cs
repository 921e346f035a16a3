/*
 * Holds the town's colours as values converted once from 0xRRGGBB numbers. Single colours are
 * named for direct use by the painters, while the arrays are choices to pick from. Of builds each
 * array in the order written, so the position and number of its entries matter as much as their
 * values.
 */
using static Tavik.Platform.Maths.Color;

namespace Tavik.Content.Town.Buildings;

/// <summary>The town's colours. One that is listed twice is picked twice as often.</summary>
// csharpier-ignore
internal static class Palette
{
    public static readonly Color Whitewash = Hex(0xF6F1E4);
    /// <summary>
    /// Also letters the tent banners and colours the upper half of the mural's flag.
    /// </summary>
    public static readonly Color Red = Hex(0xDC2A28);
    public static readonly Color Gold = Hex(0xF0BE3C);
    /// <summary>
    /// Shared by the edge of the arched window and the ground of the frieze, so both change with
    /// it.
    /// </summary>
    public static readonly Color Green = Hex(0x1F8A5A);
    public static readonly Color Teak = Hex(0x8A5632);
    public static readonly Color Bamboo = Hex(0xCDB072);
    public static readonly Color Concrete = Hex(0xBDB7AA);
    public static readonly Color Steel = Hex(0x9AA1A6);
    public static readonly Color Charcoal = Hex(0x2D2E33);
    public static readonly Color Terracotta = Hex(0xD9703F);

    /// <summary>
    /// With even picks, the first colour comes up 2 times in 13 and the others once.
    /// </summary>
    public static readonly Color[] Walls = Of(
        0xFAF3E0,
        0xFAF3E0,
        0xA5E0BE,
        0xFBC29A,
        0x9ED2EE,
        0xFBE38E,
        0xF5B4B4,
        0xCDE58C,
        0xF7EBC8,
        0x7FD0C8,
        0xF6A96B,
        0xD5C2EA,
        0xF3D06A
    );
    public static readonly Color[] Accents = Of(
        0x2E8F7A,
        0xC8553A,
        0x3874B4,
        0xE09A2E,
        0x7A4A38,
        0x5E9A3A,
        0xA83A50,
        0x56606A
    );
    /// <summary>
    /// White fills two of the eight places, a quarter of even picks.
    /// </summary>
    public static readonly Color[] Woodwork = Of(
        0xFFFFFF,
        0xFFFFFF,
        0xB07444,
        0x8E5A34,
        0x58AA82,
        0x62A2D2,
        0xF2D070,
        0xC98A4E
    );
    public static readonly Color[] Tiles = Of(
        0xE27A45,
        0xD9693C,
        0xEC8C50,
        0xC4603C,
        0xE27A45,
        0xA85A40,
        0x8A5646,
        0xD05038,
        0xD9693C,
        0x4E8A78,
        0x5A6E8E
    );
    public static readonly Color[] Zinc = Of(0xD2D4D2, 0xB8BCBE, 0x6CA0CC, 0xC27A56, 0x72AC8C, 0xC85A48);
    public static readonly Color[] Bright = Of(
        0xE23A34,
        0xF6C62E,
        0x2C7ED6,
        0x2EAE62,
        0xF28428,
        0xE85C9C,
        0xF6F3EA,
        0x22B2BC,
        0x8A54C4
    );
    /// <summary>
    /// The dark grey stands first and last, which gives it a third of even picks.
    /// </summary>
    public static readonly Color[] Ironwork = Of(0x303236, 0xF4F2EA, 0x2C7458, 0x7A3A2A, 0x30609A, 0x303236);
    public static readonly Color[] Vehicles = Of(
        0xD42A2A,
        0x2A2C32,
        0xF2F2EE,
        0x2868C4,
        0xF0B428,
        0x48B0A4,
        0xE878A0,
        0xA8AEB4
    );

    /// <summary>
    /// Keeps length, order and repeats; dropping the repeats would upset the weights.
    /// </summary>
    private static Color[] Of(params uint[] colors) => Array.ConvertAll(colors, rgb => Hex(rgb));
}
