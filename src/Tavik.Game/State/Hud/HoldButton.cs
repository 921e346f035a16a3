using Tavik.Platform.Ui;

namespace Tavik.Game.State.Hud;

/// <summary>Repeats an action every frame while its widget is pressed.</summary>
internal sealed class HoldButton : Component
{
    private bool _pressed;

    /// <summary>Gets the real length of the frame.</summary>
    public Action<float>? Held { get; set; }

    protected override void Wake()
    {
        var widget = (Widget)Owner;
        widget.Pressed += _ => _pressed = true;
        widget.Released += _ => _pressed = false;
        widget.Exited += _ => _pressed = false;
    }

    protected override void Frame(float dt)
    {
        if (_pressed)
            Held?.Invoke(Clock.RealDelta);
    }

    protected override void SwitchedOff() => _pressed = false;
}
