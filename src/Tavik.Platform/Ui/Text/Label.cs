using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tavik.Platform.Ui;

/// <summary>
/// A text. Unless told otherwise it wraps, drops the lines that do not fit (never the first), understands
/// <c>&lt;b&gt;</c> and <c>&lt;color=#rrggbb&gt;</c>, and lets the pointer through.
/// </summary>
public sealed class Label : Graphic
{
    /// <summary>Boxes are often drawn to exactly a line's height, and rounding must not cost them that line.</summary>
    private const float Slack = 0.5f;

    private readonly List<char> _characters = [];
    private readonly Paragraph _paragraph = new();
    private string? _text = "";
    private (Font Face, bool RichText)? _readWith;
    private (Vector2 Room, int Min, int Max, bool Wraps)? _fittedFor;
    private int _fittedSize;

    public Label(string name, SceneObject? parent, int size, Align align, Color? color = null, string text = "")
        : base(name, parent) => (FontSize, Align, Color, Text) = (size, align, color ?? Color.White, text);

    public string Text
    {
        get => _text ??= new(CollectionsMarshal.AsSpan(_characters));
        set
        {
            SetText(value);
            _text = value;
        }
    }

    public Font Font { get; set; } = Font.Default;

    /// <summary>In canvas units; with <see cref="ShrinksTo"/>, the largest size.</summary>
    public int FontSize { get; set; }

    public bool Bold { get; set; }

    public Align Align { get; set; }

    public bool Wraps { get; set; } = true;

    /// <summary>Leaves out the lines below the rectangle.</summary>
    public bool Truncates { get; set; } = true;

    /// <summary>Neither wraps nor truncates.</summary>
    public bool Overflows
    {
        get => !Wraps && !Truncates;
        set => Wraps = Truncates = !value;
    }

    /// <summary>Switch it off for a text that the player typed.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Best fit: the text takes the largest size from this one up at which it fits its rectangle.</summary>
    public int? ShrinksTo { get; set; }

    /// <summary>The size at which the text is drawn.</summary>
    public int ShownSize
    {
        get
        {
            Read();
            if (ShrinksTo is not { } min)
                return FontSize;
            if (_fittedFor != (Size, min, FontSize, Wraps))
            {
                _fittedFor = (Size, min, FontSize, Wraps);
                _fittedSize = FontSize;
                while (_fittedSize > min && !FitsAt(_fittedSize))
                    _fittedSize--;
            }
            return _fittedSize;
        }
    }

    /// <summary>The width of the text when it is not wrapped.</summary>
    public float TextWidth => Read().NaturalWidth * FontSize;

    /// <summary>The height of the whole text at the present width.</summary>
    public float TextHeight => BrokenAt(FontSize).Height * FontSize;

    /// <summary>The text without its tags.</summary>
    internal string PlainText =>
        string.Concat(Read().Letters.ToArray().Select(letter => char.ConvertFromUtf32(letter.Glyph.Character)));

    internal Font Face => Bold ? Font.Bold : Font;

    internal bool IsTruncated => ShownLines < BrokenAt(ShownSize).Lines.Length;

    internal bool SplitsWord => BrokenAt(ShownSize).SplitsWord;

    /// <summary>The box round the lines that are drawn, from the pivot.</summary>
    internal Rect TextRect
    {
        get
        {
            var size = ShownSize;
            var block = new Vector2(BrokenAt(size).Width, ShownLines * Font.LineHeight) * size;
            var corner =
                Rect.Min + (Size - block) * new Vector2(Align.Share(Axis.Horizontal), 1f - Align.Share(Axis.Vertical));
            return Rect.Between(corner, corner + block);
        }
    }

    private int ShownLines
    {
        get
        {
            var size = ShownSize;
            var lines = BrokenAt(size).Lines.Length;
            return Truncates ? Math.Clamp((int)((Height + Slack) / (size * Font.LineHeight)), 1, lines) : lines;
        }
    }

    /// <summary>Changes the text without making a string.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(CollectionsMarshal.AsSpan(_characters)))
            return;
        _characters.Clear();
        _characters.AddRange(text);
        (_text, _readWith) = (null, null);
    }

    /// <summary>Changes the text to an interpolated one without making a string: for readouts that change every frame.</summary>
    public void Write(ref DefaultInterpolatedStringHandler text)
    {
        SetText(text.Text);
        text.Clear();
    }

    protected internal override void Draw(UiMesh mesh)
    {
        if (_characters.Count == 0 || Color.A <= 0f || Width < 0f)
            return;
        var size = ShownSize;
        var baseline = TextRect.Max.Y - Font.Ascent * size;
        var shown = ShownLines;
        foreach (var line in _paragraph.Lines[..shown])
        {
            var pen = new Vector2(
                Rect.X + (Width - line.Width * size) * Align.Share(Axis.Horizontal),
                mesh.SnapToPixel(baseline)
            );
            foreach (var (glyph, advance, color) in _paragraph.Letters[line.Start..line.End])
            {
                mesh.Letter(glyph, pen, size, color is { } own ? own.WithAlpha(own.A * Color.A) : Color);
                pen.X += advance * size;
            }
            baseline -= Font.LineHeight * size;
        }
    }

    private protected override float ContentSize(Axis axis) => axis == Axis.Horizontal ? TextWidth : TextHeight;

    private bool FitsAt(int size) =>
        BrokenAt(size) is { SplitsWord: false } text
        && text.Width * size <= Width + Slack
        && text.Height * size <= Height + Slack;

    private Paragraph BrokenAt(int size)
    {
        Read().Break(Wraps ? Width / size : float.PositiveInfinity);
        return _paragraph;
    }

    private Paragraph Read()
    {
        if (_readWith != (Face, RichText))
        {
            (_readWith, _fittedFor) = ((Face, RichText), null);
            _paragraph.Read(CollectionsMarshal.AsSpan(_characters), Face, RichText);
        }
        return _paragraph;
    }
}
