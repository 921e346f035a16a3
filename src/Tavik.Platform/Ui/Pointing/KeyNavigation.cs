using Tavik.Platform.Input;

namespace Tavik.Platform.Ui;

/// <summary>
/// Tab walks through the buttons and fields that a pointer could reach, and Enter presses the chosen button. A click
/// chooses none, so Enter never repeats it.
/// </summary>
internal static class KeyNavigation
{
    public static void Dispatch(Keyboard keyboard)
    {
        if (UiSystem.Focused is Button button && (Devices.Mouse.CursorLocked || !IsReachable(button)))
            UiSystem.Focused = null;

        if (keyboard.Pressed(Key.Tab) && !Devices.Mouse.CursorLocked)
            MoveFocus(keyboard.Held(Key.LeftShift) || keyboard.Held(Key.RightShift));
        else if (keyboard.EnterPressed && UiSystem.Focused is Button chosen)
            chosen.Raise(PointerEvent.Click, Pointers.Mouse);
    }

    private static void MoveFocus(bool backwards)
    {
        List<Control> stops =
        [
            .. Canvas
                .Running.SelectMany(canvas => canvas.Tree())
                .OfType<Control>()
                .Where(control => control is Button or InputField && IsReachable(control)),
        ];
        if (stops.Count == 0)
            return;
        if (backwards)
            stops.Reverse();
        UiSystem.Focused = stops[(stops.FindIndex(stop => stop == UiSystem.Focused) + 1) % stops.Count];
    }

    private static bool IsReachable(Control control) =>
        control is { Interactable: true, ActiveInTree: true }
        && Pointers.WidgetAt(control.LocalToScreen(control.Rect.Center))?.Listener(PointerEvent.Click) == control;
}
