using SkiaSharp;

namespace Tavik.Platform.Ui;

/// <summary>One character of one font. Its shape is y down, with <paramref name="unitsPerEm"/> to the em.</summary>
internal sealed class Glyph(int character, int index, float advance, SKPath shape, float unitsPerEm)
{
    private readonly bool _isBlank = shape.IsEmpty;
    private GlyphTile? _tile;

    public int Character => character;

    /// <summary>The number in the typeface; 0 for a character that it lacks.</summary>
    public int Index => index;

    /// <summary>In ems.</summary>
    public float Advance => advance;

    public SKPath Shape => shape;

    /// <summary>The glyph's place in the atlas, which it gets when it is first drawn; null for a space.</summary>
    public GlyphTile? Tile => _isBlank ? null : _tile ??= GlyphAtlas.Add(shape, unitsPerEm);
}

/// <summary>A glyph's quad from the pen, y up, and the part of the atlas that it shows.</summary>
internal readonly record struct GlyphTile(Rect Ems, Rect Texels);
