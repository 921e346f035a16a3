using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Tavik.Platform.Ui;

/// <summary>A cut of the Inter typeface. Lengths are in ems unless a size is given. Safe on any thread.</summary>
public sealed class Font
{
    public const float LineHeight = 1.15f;

    /// <summary>From the top of a line to its baseline, chosen so that capitals sit in the middle of the line.</summary>
    public const float Ascent = 0.94f;

    /// <summary>Outlines are read at this size, large enough for Skia's rounding not to show.</summary>
    private const float DesignSize = 256f;

    private const int Placeholder = '□';

    private readonly ConcurrentDictionary<int, Glyph> _glyphs = [];
    private readonly ConcurrentDictionary<(int, int), float> _pairs = [];
    private readonly Kerning _kerning;
    private readonly Lock _gate = new();
    private readonly SKFont _source;
    private readonly SKMatrix _shaping;
    private readonly float _stroke;
    private readonly float _tracking;

    private Font(
        string weight,
        float width,
        float tracking = 0f,
        float slant = 0f,
        float stroke = 0f,
        Font? bold = null
    )
    {
        _source = new(InterFamily.Open(weight), DesignSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

        _kerning = new(_source.Typeface);

        // Leaning about half the height of a capital keeps a slanted line centred.
        _shaping = new(width, -slant, -slant * DesignSize * 0.36f, 0f, 1f, 0f, 0f, 0f, 1f);
        (_stroke, _tracking, Bold) = (stroke, tracking, bold ?? this);
    }

    public static Font Default { get; } =
        new("Medium", width: 0.9f, tracking: 0.008f, bold: new("Bold", width: 0.9f, tracking: 0.012f));

    /// <summary>Heavy and slanted, for titles and large numbers.</summary>
    public static Font Heading { get; } = new("Bold", width: 0.82f, tracking: 0.02f, slant: 0.17f, stroke: 0.03f);

    public static Font BodyBold { get; } = new("Bold", width: 0.88f, tracking: 0.016f);

    public static Font Body { get; } = new("Medium", width: 0.88f, tracking: 0.012f, bold: BodyBold);

    /// <summary>The face of bold text; a face that is heavy already is its own.</summary>
    public Font Bold { get; }

    /// <summary>A character that the font lacks is drawn as an empty box.</summary>
    public bool Has(int character) => GlyphOf(character).Index != 0;

    /// <summary>How far a line of plain text advances.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        while (!text.IsEmpty)
            width += Take(ref text).Advance;
        return width * size;
    }

    /// <summary>One line as a shape to paint with Skia: from the origin along the baseline, y down.</summary>
    public SKPath Outline(ReadOnlySpan<char> text, float size)
    {
        // Glyph shapes come out of path operations, whose counters are holes only by the even-odd rule.
        using var line = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        var pen = 0f;
        while (!text.IsEmpty)
        {
            var (glyph, advance) = Take(ref text);
            lock (_gate)
                line.AddPath(
                    glyph.Shape,
                    SKMatrix.CreateScaleTranslation(size / DesignSize, size / DesignSize, pen, 0f)
                );
            pen += advance * size;
        }
        return line.Detach();
    }

    /// <summary>Takes the first character off a text. Its advance is kerned against the next.</summary>
    internal (Glyph Glyph, float Advance) Take(ref ReadOnlySpan<char> text)
    {
        Rune.DecodeFromUtf16(text, out var rune, out var used);
        text = text[used..];
        var glyph = GlyphOf(rune.Value);

        // A '<' mostly opens a tag, which is not what will stand next to this glyph.
        if (text.IsEmpty || text[0] == '<' || char.IsSurrogate(text[0]))
            return (glyph, glyph.Advance);
        var pair = (glyph.Index, GlyphOf(text[0]).Index);
        var closer = _pairs.GetOrAdd(pair, static (both, kerning) => kerning.Between(both.Item1, both.Item2), _kerning);
        return (glyph, glyph.Advance + closer * _shaping.ScaleX);
    }

    private Glyph GlyphOf(int character) =>
        _glyphs.GetOrAdd(character, static (wanted, font) => font.Cut(wanted), this);

    private Glyph Cut(int character)
    {
        lock (_gate)
        {
            var index = _source.GetGlyph(character);
            var drawn = index != 0 ? index : _source.GetGlyph(Placeholder);
            using var plain = _source.GetGlyphPath(drawn) ?? new SKPath();
            plain.Transform(_shaping);
            var advance = _source.GetGlyphWidths([drawn])[0] * _shaping.ScaleX / DesignSize + _tracking;
            return new(character, index, advance, Thickened(plain), DesignSize);
        }
    }

    /// <summary>Also merges overlapping contours, whose inner edges would show in a distance field.</summary>
    private SKPath Thickened(SKPath plain)
    {
        if (_stroke == 0f || plain.IsEmpty)
            return plain.Simplify() ?? new SKPath(plain);
        using var pen = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = _stroke * DesignSize,
            StrokeMiter = 2f,
        };
        using var rim = pen.GetFillPath(plain);
        return plain.Op(rim, SKPathOp.Union) ?? new SKPath(plain);
    }
}
