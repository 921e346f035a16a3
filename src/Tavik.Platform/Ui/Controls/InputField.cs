namespace Tavik.Platform.Ui;

/// <summary>A line of text that the player edits. A click or <see cref="Focus"/> begins the typing.</summary>
public sealed partial class InputField : Control
{
    private const float BlinkSeconds = 1.1f;
    private const float CaretWidthInEms = 0.08f;

    private static readonly Color SelectionColor = new(0.35f, 0.6f, 1f, 0.5f);

    private readonly Widget _line;
    private readonly Image _caretImage;
    private readonly Image _selectionImage;
    private string _text = "";
    private int _caret;
    private int _selectionAnchor;
    private float _sinceCaretMoved;

    public InputField(string name, SceneObject? parent, Color color, int size, float inset = 12f)
        : base(name, parent, color)
    {
        TextArea = new Widget("TextArea", this) { Clips = true }.Stretch(left: inset, right: inset);
        Placeholder = new("Placeholder", TextArea, size, Align.MiddleLeft, Color.White.WithAlpha(0.35f))
        {
            Overflows = true,
        };
        _line = new("Line", TextArea);
        _selectionImage = Box("Selection", _line, SelectionColor);
        Label = new("Text", _line, size, Align.MiddleLeft) { Overflows = true, RichText = false };
        _caretImage = Box("Caret", _line, Color.White);

        DragsAtOnce = true;
        Pressed += pointer =>
        {
            Focus();
            MoveCaret(IndexAt(pointer), select: false);
        };
        Dragged += pointer => MoveCaret(IndexAt(pointer), select: true);
    }

    public event Action<string>? Changed;

    /// <summary>Enter was pressed, which also ends the typing.</summary>
    public event Action<string>? Submitted;

    /// <summary>The clipped part of the field in which the text stands.</summary>
    public Widget TextArea { get; }

    /// <summary>Style it freely, but change the words through <see cref="Text"/>.</summary>
    public Label Label { get; }

    /// <summary>Shows while the field is empty.</summary>
    public Label Placeholder { get; }

    /// <summary>The most characters; 0 for no limit.</summary>
    public int Limit { get; set; }

    /// <summary>Gives the character to enter in place of a typed one, or null to refuse it.</summary>
    public Func<char, char?>? Filter { get; set; }

    /// <summary>
    /// A box, such as a dialog's veil, in which a press that no other control takes leaves the keys with this field.
    /// </summary>
    public Widget? KeepsKeysWithin { get; set; }

    public bool IsFocused => UiSystem.Focused == this;

    public string Text
    {
        get => _text;
        set
        {
            var before = _text;
            SetSilently(value);
            if (_text != before)
                Changed?.Invoke(_text);
        }
    }

    private int SelectionStart => Math.Min(_caret, _selectionAnchor);

    private int SelectionEnd => Math.Max(_caret, _selectionAnchor);

    public void SetSilently(string text)
    {
        Label.Text = _text = Accepted(text, kept: 0);
        MoveCaret(_text.Length, select: false);
    }

    /// <summary>Takes the keyboard, with the whole text selected. The field must be showing.</summary>
    public void Focus() => UiSystem.Focused = this;

    public void Unfocus()
    {
        if (IsFocused)
            UiSystem.Focused = null;
    }

    internal void SelectAll() => (_selectionAnchor, _caret, _sinceCaretMoved) = (0, _text.Length, 0f);

    private protected override void Settle(float dt)
    {
        base.Settle(dt);
        UiSystem.FieldShown |= Interactable;
        _sinceCaretMoved += dt;
        Placeholder.Active = _text.Length == 0;
        _selectionImage.Active = IsFocused;
        _caretImage.Active = IsFocused && _sinceCaretMoved % BlinkSeconds < BlinkSeconds * 0.6f;

        var size = Label.ShownSize;
        var (height, caretWidth) = (size * Font.LineHeight, MathF.Max(1.5f, size * CaretWidthInEms));
        var (from, to) = (PenAt(SelectionStart), PenAt(SelectionEnd));
        _selectionImage.Anchor(0f, 0.5f, to - from, height, from);
        _caretImage.Anchor(0f, 0.5f, caretWidth, height, PenAt(_caret)).Color = Label.Color;
        KeepCaretInView(TextArea.Width - caretWidth);
    }

    private void KeepCaretInView(float room)
    {
        var caret = PenAt(IsFocused ? _caret : 0);
        var shift = MathF.Max(_line.Offset.X, MathF.Min(0f, room - PenAt(_text.Length)));
        _line.Offset = new(Scalar.Clamp(MathF.Min(shift, 0f), -caret, room - caret), 0f);
    }

    /// <summary>The distance from the line's left edge to a place between characters.</summary>
    private float PenAt(int index) =>
        Label.TextRect.X - Label.Rect.X + Label.Face.Measure(_text.AsSpan(0, index), Label.ShownSize);

    private int IndexAt(Pointer pointer)
    {
        var x = _line.ScreenToLocal(pointer.Position).X - _line.Rect.X;
        var index = 0;
        while (index < _text.Length && x > (PenAt(index) + PenAt(Neighbour(index, 1))) * 0.5f)
            index = Neighbour(index, 1);
        return index;
    }

    private void MoveCaret(int index, bool select) =>
        (_caret, _selectionAnchor, _sinceCaretMoved) = (index, select ? _selectionAnchor : index, 0f);

    /// <summary>The next place to the left or right, stepping over both halves of a surrogate pair.</summary>
    private int Neighbour(int index, int direction)
    {
        index = Math.Clamp(index + direction, 0, _text.Length);
        return index > 0 && index < _text.Length && char.IsLowSurrogate(_text[index]) ? index + direction : index;
    }
}
