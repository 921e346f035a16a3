namespace Tavik.Platform.Input;

/// <summary>
/// Turns presses and releases, which arrive at any time, into states that last a whole frame. A button changes at
/// most once a frame and further changes wait their turn, so that no tap is lost at a low frame rate.
/// </summary>
internal sealed class ButtonSet(int count)
{
    public const int MostWaitingChanges = 4;

    private readonly bool[] _held = new bool[count];
    private readonly bool[] _changed = new bool[count];
    private readonly int[] _waitingChanges = new int[count];

    public bool AnyPressed { get; private set; }

    public bool Held(int button) => _held[button];

    public bool Pressed(int button) => _changed[button] && _held[button];

    public bool Released(int button) => _changed[button] && !_held[button];

    /// <summary>The changes that wait for later frames, this frame's own among them until it begins.</summary>
    public int Waiting(int button) => _waitingChanges[button];

    public void Feed(int button, bool down)
    {
        if ((uint)button >= count || down == (_held[button] ^ (_waitingChanges[button] % 2 == 1)))
            return;
        _waitingChanges[button] += _waitingChanges[button] < MostWaitingChanges ? 1 : -1;
    }

    public void ReleaseAll()
    {
        for (var button = 0; button < count; button++)
            Feed(button, down: false);
    }

    public void BeginFrame()
    {
        AnyPressed = false;
        for (var button = 0; button < count; button++)
        {
            _changed[button] = _waitingChanges[button] > 0;
            if (!_changed[button])
                continue;
            _waitingChanges[button]--;
            _held[button] = !_held[button];
            AnyPressed |= _held[button];
        }
    }
}
