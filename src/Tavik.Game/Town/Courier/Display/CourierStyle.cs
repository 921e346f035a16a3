using Tavik.Platform.Ui;

namespace Tavik.Game.Town.Courier.Display;

/// <summary>The colours and the lettering of the courier job.</summary>
internal static class CourierStyle
{
    public static Color SellerColor { get; } = new(1f, 0.55f, 0.15f);

    public static Color CustomerColor { get; } = new(0.3f, 0.9f, 0.45f);

    internal static Color DimText { get; } = new(0.72f, 0.74f, 0.8f);

    /// <summary>The empty part of a bar, and a star that was not earned.</summary>
    internal static Color Unlit { get; } = Color.White.WithAlpha(0.16f);

    internal static Label MakeText(
        Widget parent,
        Font font,
        int size,
        Align align,
        Color? color = null,
        string text = ""
    ) => new("Teks", parent, size, align, color, text) { Font = font, Overflows = true };

    internal static (int Minutes, int Seconds) OnTheClock(float seconds) => Math.DivRem((int)MathF.Abs(seconds), 60);
}
