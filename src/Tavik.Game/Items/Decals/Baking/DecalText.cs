/*
 * Draws a text's outline in white on a transparent bitmap and keeps the resulting texture by font
 * index and text, so that Get builds only what it does not hold.
 */
using SkiaSharp;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Items.Decals.Baking;

/// <summary>The texts of one surface as white masks, each cut close round its letters.</summary>
internal sealed class DecalText
{
    public const int MaxChars = DecalShareCode.MaxTextLength;

    private const float GlyphSize = 128f;
    private const float Padding = 6f;
    private const float MaxWidth = 2048f;
    private const float MaxHeight = 512f;
    private const int SmallestSide = 8;

    /// <summary>Typing leaves a mask for every keystroke; past this many, all are dropped.</summary>
    private const int MaxKept = 40;

    private readonly Dictionary<(int Font, string Text), Texture?> _texts = [];

    /// <summary>Null for a text with nothing to draw.</summary>
    public Texture? Get(string text, int font)
    {
        // A kept null counts as found, so a text without ink is not built again.
        if (_texts.TryGetValue((font, text), out var mask))
            return mask;
        if (_texts.Count > MaxKept)
            Clear();
        return _texts[(font, text)] = Build(text, DecalFonts.Get(font));
    }

    public void Clear() => _texts.Clear();

    private static Texture? Build(string text, Font font)
    {
        // The limit comes first, so letters the font lacks still use up places.
        var letters = text.EnumerateRunes().Take(MaxChars).Where(letter => font.Has(letter.Value));
        using var outline = font.Outline(string.Concat(letters), GlyphSize);
        var ink = outline.TightBounds;
        if (ink.Width <= 0f || ink.Height <= 0f)
            return null;

        ink.Inflate(Padding, Padding);
        // Only ever shrinks, by the tighter limit: padded ink of 4096 by 300 gets min(0.5, 1.7) =
        // 0.5, a mask of 2048 by 150.
        var scale = MathF.Min(1f, MathF.Min(MaxWidth / ink.Width, MaxHeight / ink.Height));
        using var bitmap = new SKBitmap(Side(ink.Width), Side(ink.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear();
        canvas.Scale(scale);
        // Called after Scale, this moves the outline before it is scaled, so the offset stays in
        // the outline's own units.
        canvas.Translate(-ink.Left, -ink.Top);
        canvas.DrawPath(outline, white);
        return ImageCodec.FromBitmap(nameof(DecalText), bitmap);

        int Side(float length) => Math.Max(SmallestSide, Scalar.CeilToInt(length * scale));
    }
}
