using Tavik.Platform.Graphics;

namespace Tavik.Platform.Ui;

/// <summary>An image that the player operates. Its state tints a graphic; tints multiply and may exceed 1.</summary>
public abstract class Control(string name, SceneObject? parent, Color color, Texture? sprite = null)
    : Image(name, parent, color, sprite)
{
    private const float TintFadeRate = 30f;

    private int _lastSettledFrame = int.MinValue;

    /// <summary>When false the control does nothing, but still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the control's own image unless set.</summary>
    public Graphic? Target { get; set; }

    public Color HoverTint { get; set; } = Color.Grey(0.96f);

    public Color PressedTint { get; set; } = Color.Grey(0.78f);

    public Color DisabledTint { get; set; } = Color.Grey(0.78f, 0.5f);

    private Color StateTint =>
        !Interactable ? DisabledTint
        : Pointers.ArePressing(this) ? PressedTint
        : Pointers.Mouse.Over?.IsUnder(this) == true ? HoverTint
        : Color.White;

    private protected override void Settle(float dt)
    {
        var target = Target ?? this;
        var justShown = _lastSettledFrame != Clock.FrameCount - 1;
        target.Tint = Color.Mix(target.Tint, StateTint, justShown ? 1f : Scalar.Damping(TintFadeRate, dt));
        _lastSettledFrame = Clock.FrameCount;
    }
}
