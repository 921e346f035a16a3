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
    private const int ButtonCount = 3;

    private readonly ButtonSet _buttons = new(ButtonCount);

    /// <summary>Where each button's waiting changes happened, oldest first.</summary>
    private readonly Vector2[,] _changePositions = new Vector2[ButtonCount, ButtonSet.MostWaitingChanges];

    private readonly Vector2[] _changedAt = new Vector2[ButtonCount];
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

    /// <summary>
    /// Where the button went down or up, for this frame's press or release. At a low frame rate a quick drag presses,
    /// moves and lets go within a frame or two, and the movement after the press counts only from there.
    /// </summary>
    public Vector2 ChangedAt(MouseButton button = MouseButton.Left) => _changedAt[(int)button];

    public void Feed(MouseButton button, bool down)
    {
        var index = (int)button;
        if ((uint)index >= ButtonCount)
            return;
        var waiting = _buttons.Waiting(index);
        _buttons.Feed(index, down);
        if (_buttons.Waiting(index) > waiting)
            _changePositions[index, waiting] = _nextPosition;
    }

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
        for (var button = 0; button < ButtonCount; button++)
        {
            if (_buttons.Waiting(button) == 0)
                continue;
            _changedAt[button] = _changePositions[button, 0];
            for (var later = 1; later < ButtonSet.MostWaitingChanges; later++)
                _changePositions[button, later - 1] = _changePositions[button, later];
        }
        _buttons.BeginFrame();
        (Position, Delta, Wheel) = (_nextPosition, _nextDelta, _nextWheel);
        _nextDelta = _nextWheel = Vector2.Zero;
    }
}
