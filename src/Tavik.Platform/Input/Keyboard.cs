namespace Tavik.Platform.Input;

/// <summary>The keys as they stand this frame. Reading consumes nothing: every caller sees the same press.</summary>
public sealed class Keyboard
{
    private readonly ButtonSet _keys = new(256);
    private List<Keystroke> _arriving = [];
    private List<Keystroke> _strokes = [];

    public bool AnyPressed => _keys.AnyPressed;

    /// <summary>Either Enter key went down this frame.</summary>
    public bool EnterPressed => Pressed(Key.Enter) || Pressed(Key.NumpadEnter);

    /// <summary>What was typed since the last frame, in order and with key repeat: for text fields.</summary>
    public ListView<Keystroke> Strokes => new(_strokes);

    /// <summary>Set while a text field has focus, so that the window sends characters.</summary>
    public bool WantsText { get; set; }

    /// <summary>Something that is not the game covers the window: held keys come up, and no others go down.</summary>
    internal bool IsBlocked
    {
        get;
        set
        {
            field = value;
            if (value)
                ReleaseAll();
        }
    }

    public bool Held(Key key) => _keys.Held((int)key);

    public bool Pressed(Key key) => _keys.Pressed((int)key);

    /// <summary>A key went down, repeats while down, or came up.</summary>
    public void Feed(Key key, bool down)
    {
        if (IsBlocked)
            return;
        _keys.Feed((int)key, down);
        if (down)
            _arriving.Add(new(key, default));
    }

    public void FeedText(string text)
    {
        if (IsBlocked)
            return;
        foreach (var character in text)
            _arriving.Add(new(null, character));
    }

    internal void ReleaseAll() => _keys.ReleaseAll();

    internal void BeginFrame()
    {
        _keys.BeginFrame();
        (_strokes, _arriving) = (_arriving, _strokes);
        _arriving.Clear();
    }
}

/// <summary>A key going down or, when <paramref name="Key"/> is null, a typed character.</summary>
public readonly record struct Keystroke(Key? Key, char Character);
