using Tavik.Platform.Ui;

namespace Tavik.Game.Items.Decals;

/// <summary>The fonts of text stamps, the same in every scene. Saves and share codes hold their indexes.</summary>
internal static class DecalFonts
{
    private static readonly Font[] Fonts = [Font.Heading, Font.BodyBold, Font.Body];

    public static IReadOnlyList<string> Names { get; } = ["Apex", "Montserrat Tebal", "Montserrat"];

    public static int Count => Fonts.Length;

    public static int Clamp(int index) => Math.Clamp(index, 0, Count - 1);

    public static Font Get(int index) => Fonts[Clamp(index)];
}
