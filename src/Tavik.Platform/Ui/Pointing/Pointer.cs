/*
 * Follows one pointer through moving, pressing, dragging and releasing, and raises the matching
 * events on widgets. Press looks up who listens for the press, the click and the drag and
 * remembers them, so later events go to those widgets even when the pointer has left them. MoveTo
 * must come before Press, which uses the current Position and Over.
 */
namespace Tavik.Platform.Ui;

/// <summary>The mouse or one finger, as widgets see it. Positions are pixels from the bottom left.</summary>
public sealed class Pointer
{
    public const int MouseId = -1;

    /// <summary>In canvas units, so that a large window is no more touchy than a small one.</summary>
    private const float DragThreshold = 10f;

    private Widget? _clickTarget;
    private Widget? _dragTarget;

    internal Pointer(int id) => Id = id;

    public int Id { get; }

    public Vector2 Position { get; private set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; private set; }

    public Vector2 PressPosition { get; private set; }

    /// <summary>Notches in this frame; positive y is away from the player.</summary>
    public Vector2 Wheel { get; private set; }

    /// <summary>The topmost widget under the pointer.</summary>
    public Widget? Over { get; private set; }

    internal Widget? PressTarget { get; private set; }

    internal bool IsDown { get; private set; }

    private bool IsDragging { get; set; }

    internal void MoveTo(Vector2 position, Widget? over)
    {
        (Delta, Position) = (position - Position, position);
        Hover(over);
        if (IsDown && Delta != Vector2.Zero)
            Drag();
    }

    internal void Hover(Widget? over)
    {
        var left = Over;
        Over = over;
        // Climbs from the old widget and stops at the first ancestor that also holds the new one.
        // Going from one button to another in the same panel leaves the button but not the panel;
        // a null target leaves them all.
        for (; left is not null && over?.IsUnder(left) != true; left = left.Parent as Widget)
            left.Raise(PointerEvent.Exit, this);
    }

    internal void Press()
    {
        (IsDown, PressPosition) = (true, Position);
        PressTarget = Over?.Listener(PointerEvent.Press);
        _clickTarget = Over?.Listener(PointerEvent.Click);
        _dragTarget = Over?.Listener(PointerEvent.Drag);
        // Done before the press is raised, so a handler that takes the focus keeps it.
        if (PressTarget != UiSystem.Focused && !KeepsKeys(UiSystem.Focused))
            UiSystem.Focused = null;
        PressTarget?.Raise(PointerEvent.Press, this);
    }

    internal void Release()
    {
        // Compared before LetGo, which clears the click target. The widgets then hear Release,
        // Click and DragEnd in that order.
        var clicked = _clickTarget == Over?.Listener(PointerEvent.Click) ? _clickTarget : null;
        LetGo();
        clicked?.Raise(PointerEvent.Click, this);
        if (IsDragging)
            _dragTarget?.Raise(PointerEvent.DragEnd, this);
        (IsDown, IsDragging, _dragTarget) = (false, false, null);
    }

    internal void Scroll(Vector2 notches)
    {
        Wheel = notches;
        if (notches != Vector2.Zero)
            Over?.Listener(PointerEvent.Scroll)?.Raise(PointerEvent.Scroll, this);
    }

    private void Drag()
    {
        if (_dragTarget is not { } target)
            return;
        if (!IsDragging)
        {
            // At a scale factor of 2 the drag starts after 20 pixels; at 0.5 it still takes 10.
            var threshold = target.DragsAtOnce ? 0f : DragThreshold * MathF.Max(1f, target.Canvas?.ScaleFactor ?? 1f);
            if (Vector2.Distance(Position, PressPosition) < threshold)
                return;
            IsDragging = true;
            // When another widget takes over the drag, the pressed one is released now and gets no
            // click later.
            if (PressTarget != target)
                LetGo();
        }
        target.Raise(PointerEvent.Drag, this);
    }

    private bool KeepsKeys(Control? focused) =>
        PressTarget is null && focused is InputField { KeepsKeysWithin: { } box } && Over?.IsUnder(box) == true;

    private void LetGo()
    {
        // Cleared before the event, so its handler sees no press target and a second call raises
        // nothing.
        var pressed = PressTarget;
        (PressTarget, _clickTarget) = (null, null);
        pressed?.Raise(PointerEvent.Release, this);
    }
}
