namespace Tavik.Platform.Input;

/// <summary>The keys as they stand this frame. Reading consumes nothing: every caller sees the same press.</summary>
public sealed class Keyboard
{
    private const int KeyCount = 256;

    private readonly ButtonSet _keys = new(KeyCount);
    private readonly KeyTimes _times = new(KeyCount);
    private List<Keystroke> _arriving = [];
    private List<Keystroke> _strokes = [];

    /// <summary>The modifiers down at this moment, as the presses arrive: not as the frame shows them.</summary>
    private KeyModifiers _modifiersDown;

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

    /// <summary>
    /// The share of the time that this frame covers for which the key was really down. It is what a held control
    /// should be worth this frame: at a low frame rate, a tap far shorter than a frame still holds the key for a
    /// whole frame, but is worth only its own length. Without stamped presses, it is whether the key is held.
    /// </summary>
    public float HeldShare(Key key) =>
        _times.IsStamped ? _times.Share((int)key)
        : Held(key) ? 1f
        : 0f;

    /// <summary>Every press and release stamped up to this moment, in seconds on the clock of their stamps, is in.</summary>
    public void Polled(double seconds) => _times.Polled(seconds);

    /// <summary>A key went down, repeats while down, or came up; <paramref name="seconds"/> stamps when.</summary>
    public void Feed(Key key, bool down, double seconds = double.NaN)
    {
        if (IsBlocked)
            return;
        _keys.Feed((int)key, down);
        _times.Feed((int)key, down, seconds);
        var modifier = ModifierOf(key);
        _modifiersDown = down ? _modifiersDown | modifier : _modifiersDown & ~modifier;
        if (down)
            _arriving.Add(new(key, default, _modifiersDown));
    }

    public void FeedText(string text)
    {
        if (IsBlocked)
            return;
        foreach (var character in text)
            _arriving.Add(new(null, character));
    }

    internal void ReleaseAll()
    {
        _modifiersDown = KeyModifiers.None;
        _keys.ReleaseAll();
        _times.ReleaseAll();
    }

    internal void BeginFrame()
    {
        _keys.BeginFrame();
        _times.BeginFrame();
        (_strokes, _arriving) = (_arriving, _strokes);
        _arriving.Clear();
    }

    private static KeyModifiers ModifierOf(Key key) =>
        key switch
        {
            Key.LeftShift or Key.RightShift => KeyModifiers.Shift,
            Key.LeftCtrl or Key.RightCtrl or Key.LeftCommand or Key.RightCommand => KeyModifiers.Command,
            Key.RightAlt => KeyModifiers.AltGr,
            _ => KeyModifiers.None,
        };
}

/// <summary>
/// A key going down or, when <paramref name="Key"/> is null, a typed character. <paramref name="Modifiers"/> are those
/// down as the key went down: a quick Ctrl+A can come and go within one frame, or go in the frame that sees the A.
/// </summary>
public readonly record struct Keystroke(Key? Key, char Character, KeyModifiers Modifiers = KeyModifiers.None);

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Ctrl, or on a Mac the Command key.</summary>
    Command = 2,

    /// <summary>The right Alt key, which types characters on many layouts.</summary>
    AltGr = 4,
}
