using System.Runtime.InteropServices;

namespace Tavik.Platform.Ui;

/// <summary>A text as glyphs, broken into lines. Lengths are in ems.</summary>
internal sealed class Paragraph
{
    private const string ColorTag = "<color=";
    private const float Tolerance = 0.001f;

    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private readonly List<Color> _colors = [];
    private int _boldDepth;
    private float _brokenAt = float.NaN;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The width of the longest line as it is broken now.</summary>
    public float Width { get; private set; }

    public float Height => _lines.Count * Font.LineHeight;

    /// <summary>The width of the longest line when only line feeds break it.</summary>
    public float NaturalWidth { get; private set; }

    /// <summary>A word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    public void Read(ReadOnlySpan<char> text, Font font, bool markup)
    {
        _letters.Clear();
        _colors.Clear();
        _boldDepth = 0;
        while (!text.IsEmpty)
        {
            if (markup && text[0] == '<' && ReadTag(text) is var tagLength and > 0)
            {
                text = text[tagLength..];
                continue;
            }
            var (glyph, advance) = (_boldDepth > 0 ? font.Bold : font).Take(ref text);
            _letters.Add(new(glyph, advance, _colors.Count > 0 ? _colors[^1] : null));
        }

        _brokenAt = float.NaN;
        Break(float.PositiveInfinity);
        NaturalWidth = Width;
    }

    /// <summary>Breaks at line feeds, at spaces, and inside a word that is longer than a line.</summary>
    public void Break(float room)
    {
        if (room == _brokenAt)
            return;
        _lines.Clear();
        (_brokenAt, Width, SplitsWord) = (room, 0f, false);
        for (var start = 0; start <= _letters.Count; )
            start = AddLine(start, room);
    }

    /// <summary>Returns where the next line starts.</summary>
    private int AddLine(int start, float room)
    {
        var pen = 0f;
        Line? beforeSpace = null;
        var wordStart = start;
        for (var i = start; i < _letters.Count; i++)
        {
            var (glyph, advance, _) = _letters[i];
            if (glyph.Character == '\n')
                return Finish(new(start, i, pen), i + 1);
            if (glyph.Character == ' ')
            {
                if (i > wordStart)
                    beforeSpace = new(start, i, pen);
                wordStart = i + 1;
            }
            else if (i > start && pen + advance > room + Tolerance)
            {
                SplitsWord |= beforeSpace is null;
                return beforeSpace is { } line ? Finish(line, wordStart) : Finish(new(start, i, pen), i);
            }
            pen += advance;
        }
        return Finish(new(start, _letters.Count, pen), _letters.Count + 1);
    }

    private int Finish(Line line, int next)
    {
        _lines.Add(line);
        Width = MathF.Max(Width, line.Width);
        return next;
    }

    /// <summary>Returns the tag's length, or 0 when this is no tag and stands as text.</summary>
    private int ReadTag(ReadOnlySpan<char> text)
    {
        var tag = text[..(text.IndexOf('>') + 1)];
        if (tag is "<b>")
            _boldDepth++;
        else if (tag is "</b>" && _boldDepth > 0)
            _boldDepth--;
        else if (tag is "</color>" && _colors.Count > 0)
            _colors.RemoveAt(_colors.Count - 1);
        else if (tag.StartsWith(ColorTag) && Color.TryParse(tag[ColorTag.Length..^1], out var color))
            _colors.Add(color);
        else
            return 0;
        return tag.Length;
    }

    public readonly record struct Letter(Glyph Glyph, float Advance, Color? Color);

    public readonly record struct Line(int Start, int End, float Width);
}
