namespace Tavik.Platform.Ui;

// An event goes to the topmost hit widget, or else to its nearest ancestor that listens for that kind.
public partial class Widget
{
    public event Action<Pointer>? Pressed;

    /// <summary>Goes to the widget that was pressed, wherever the pointer is now, and even once it is hidden.</summary>
    public event Action<Pointer>? Released;

    /// <summary>Pressed and released over this widget, with no drag of an ancestor in between.</summary>
    public event Action? Clicked;

    /// <summary>The pressed pointer moved. The widget keeps the drag until the release.</summary>
    public event Action<Pointer>? Dragged;

    public event Action<Pointer>? DragEnded;

    /// <summary>The pointer left this widget and all below it.</summary>
    public event Action<Pointer>? Exited;

    public event Action<Pointer>? Scrolled;

    /// <summary>Stops the pointer, however transparent it is. On for images, off for the rest.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Lets the pointer pass through this widget and everything below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>How far beyond its edges the widget is hit.</summary>
    public float HitMargin { get; set; }

    /// <summary>Drags begin with the first movement, not after a few pixels.</summary>
    public bool DragsAtOnce { get; set; }

    /// <summary>The topmost widget from here down that catches a point measured from this one's pivot.</summary>
    internal Widget? HitAt(Vector2 point)
    {
        if (IgnoresPointer || (Clips && !Rect.Contains(point)))
            return null;
        for (var i = Children.Count - 1; i >= 0; i--)
        {
            if (
                Children[i] is Widget { Active: true } child and not Ui.Canvas
                && Matrix3x2.Invert(child.ToParent, out var toChild)
                && child.HitAt(Vector2.Transform(point, toChild)) is { } hit
            )
                return hit;
        }
        return CatchesPointer && Rect.Grown(HitMargin).Contains(point) ? this : null;
    }

    /// <summary>This widget or the nearest ancestor that listens for an event.</summary>
    internal Widget? Listener(PointerEvent kind)
    {
        var listens = kind switch
        {
            PointerEvent.Press => Pressed is not null || Released is not null || Clicked is not null || this is Control,
            PointerEvent.Click => Clicked is not null || this is Control,
            _ => HandlerOf(kind) is not null,
        };
        return listens ? this : (Parent as Widget)?.Listener(kind);
    }

    internal void Raise(PointerEvent kind, Pointer pointer)
    {
        if (
            IsDestroyed
            || (this is Control { Interactable: false } && kind is not (PointerEvent.Release or PointerEvent.Exit))
        )
            return;
        try
        {
            if (kind == PointerEvent.Click)
                Clicked?.Invoke();
            else
                HandlerOf(kind)?.Invoke(pointer);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    /// <summary>One broken handler must not take the frame down with it.</summary>
    private protected void Report(Exception exception) => Log.Error($"{GetType().Name} \"{this}\": {exception}");

    private Action<Pointer>? HandlerOf(PointerEvent kind) =>
        kind switch
        {
            PointerEvent.Press => Pressed,
            PointerEvent.Release => Released,
            PointerEvent.Drag => Dragged,
            PointerEvent.DragEnd => DragEnded,
            PointerEvent.Exit => Exited,
            PointerEvent.Scroll => Scrolled,
            _ => null,
        };
}
