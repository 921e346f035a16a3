namespace Tavik.Content.Garage;

/// <summary>The few colours that everything in the garage shares.</summary>
internal static class Palette
{
    public static readonly Color Cream = Color.Hex(0xF6EEDA);
    public static readonly Color Yellow = Color.Hex(0xF5BE2E);
    public static readonly Color Orange = Color.Hex(0xE9772B);
    public static readonly Color Red = Color.Hex(0xCE3329);
    public static readonly Color Teal = Color.Hex(0x2A9D94);
    public static readonly Color Blue = Color.Hex(0x3577C4);
    public static readonly Color Navy = Color.Hex(0x22344F);
    public static readonly Color Leaf = Color.Hex(0x4C9140);
    public static readonly Color Charcoal = Color.Hex(0x303136);
    public static readonly Color Zinc = Color.Hex(0xB4BAC0);
    public static readonly Color Pine = Color.Hex(0xD9A866);
    public static readonly Color Teak = Color.Hex(0x96603A);
    public static readonly Color Cardboard = Color.Hex(0xC69A62);

    /// <summary>For tins, books and other small things that come in many colours.</summary>
    public static readonly Color[] Assorted = [Red, Yellow, Teal, Blue, Orange, Cream, Leaf];
}
