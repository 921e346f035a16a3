using Tavik.Platform.Input;

namespace Tavik.Platform.Ui;

/// <summary>Turns the mouse and the fingers into widgets' events, before the components' frame.</summary>
public static class Pointers
{
    private static readonly List<Pointer> All = [];

    public static Pointer Mouse { get; private set; } = new(Pointer.MouseId);

    /// <summary>Whether the mouse was over a widget when this frame began, even if a click has since hidden it.</summary>
    public static bool MouseIsOverUi => Mouse.Over is not null;

    /// <summary>The topmost widget that catches the pointer at a pixel.</summary>
    public static Widget? WidgetAt(Vector2 pixel)
    {
        var canvases = Canvas.Running;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].HitAtPixel(pixel) is { } hit)
                return hit;
        }
        return null;
    }

    internal static bool ArePressing(Widget widget)
    {
        foreach (var pointer in All)
        {
            if (pointer.PressTarget == widget)
                return true;
        }
        return false;
    }

    internal static void Dispatch()
    {
        DispatchMouse(Devices.Mouse);
        foreach (var touch in Devices.Touchscreen.Touches)
            DispatchTouch(touch);
    }

    internal static void Reset()
    {
        All.Clear();
        All.Add(Mouse = new(Pointer.MouseId));
    }

    private static void DispatchMouse(Input.Mouse device)
    {
        // A press that began on a widget is seen through, even if the cursor was locked meanwhile.
        // A press or release is dealt with where it happened, and what the mouse moved after it within the frame
        // follows: a quick drag that a low frame rate gets in one frame or two drags as far as a slow one.
        var (pressed, released) = (device.Pressed(), device.Released());
        if (pressed || released)
            MoveMouseTo(device.ChangedAt(), device);
        if (pressed)
            Mouse.Press();
        else if (released)
            Mouse.Release();
        MoveMouseTo(device.Position, device);
        Mouse.Scroll(device.Wheel);
    }

    private static void MoveMouseTo(Vector2 pixel, Input.Mouse device)
    {
        var points = !device.CursorLocked || Mouse.PressTarget is not null;
        Mouse.MoveTo(pixel, points ? WidgetAt(pixel) : null);
    }

    private static void DispatchTouch(Touch touch)
    {
        var finger = Finger(touch.Id);
        finger.MoveTo(touch.Position, WidgetAt(touch.Position));
        if (touch.Began)
            finger.Press();
        if (!touch.Ended)
            return;
        finger.Release();
        finger.Hover(null);
        All.Remove(finger);
    }

    private static Pointer Finger(int id)
    {
        foreach (var pointer in All)
        {
            if (pointer != Mouse && pointer.Id == id)
                return pointer;
        }
        All.Add(new(id));
        return All[^1];
    }
}
