namespace Tavik.Platform.Input;

/// <summary>One finger this frame, in pixels from the bottom left. It begins and ends in different frames.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, bool Began, bool Ended);

/// <summary>The fingers on the screen, oldest first.</summary>
public sealed class Touchscreen
{
    private readonly List<Touch> _touches = [];
    private readonly List<(int Id, Vector2 Position, bool Down)> _arriving = [];

    /// <summary>Whether the machine has a touch screen.</summary>
    public bool IsPresent { get; set; }

    public ListView<Touch> Touches => new(_touches);

    /// <summary>A finger landed or moved (<paramref name="down"/>), or was lifted.</summary>
    public void Feed(int id, Vector2 position, bool down) => _arriving.Add((id, position, down));

    internal void BeginFrame()
    {
        _touches.RemoveAll(static touch => touch.Ended);
        for (var i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { Delta = Vector2.Zero, Began = false };

        var taken = 0;
        while (taken < _arriving.Count && TryApply(_arriving[taken]))
            taken++;
        _arriving.RemoveRange(0, taken);
    }

    private bool TryApply((int Id, Vector2 Position, bool Down) change)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            var touch = _touches[i];
            if (touch.Id != change.Id)
                continue;
            if (touch.Ended || (touch.Began && !change.Down))
                return false;
            var delta = touch.Delta + change.Position - touch.Position;
            _touches[i] = touch with { Position = change.Position, Delta = delta, Ended = !change.Down };
            return true;
        }
        if (change.Down)
            _touches.Add(new(change.Id, change.Position, Vector2.Zero, Began: true, Ended: false));
        return true;
    }
}
