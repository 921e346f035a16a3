namespace Tavik.Platform.Input;

public enum MouseButton
{
    Left,
    Middle,
    Right,
}

/// <summary>The mouse as it stands this frame, in pixels from the window's bottom left corner.</summary>
public sealed class Mouse
{
    private readonly ButtonSet _buttons = new(3);
    private Vector2 _nextPosition;
    private Vector2 _nextDelta;
    private Vector2 _nextWheel;

    public Vector2 Position { get; private set; }

    /// <summary>The movement since the last frame, y up; it goes on while the cursor is locked.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Notches since the last frame; positive y is away from the player.</summary>
    public Vector2 Wheel { get; private set; }

    /// <summary>A locked cursor is hidden, stays where it is and points at nothing.</summary>
    public bool CursorLocked { get; set; }

    public bool CursorVisible { get; set; } = true;

    public bool Held(MouseButton button = MouseButton.Left) => _buttons.Held((int)button);

    public bool Pressed(MouseButton button = MouseButton.Left) => _buttons.Pressed((int)button);

    public bool Released(MouseButton button = MouseButton.Left) => _buttons.Released((int)button);

    public void Feed(MouseButton button, bool down) => _buttons.Feed((int)button, down);

    public void FeedMove(Vector2 position, Vector2 delta)
    {
        if (!CursorLocked)
            _nextPosition = position;
        _nextDelta += delta;
    }

    public void FeedWheel(Vector2 notches) => _nextWheel += notches;

    internal void ReleaseAll() => _buttons.ReleaseAll();

    internal void BeginFrame()
    {
        _buttons.BeginFrame();
        (Position, Delta, Wheel) = (_nextPosition, _nextDelta, _nextWheel);
        _nextDelta = _nextWheel = Vector2.Zero;
    }
}
