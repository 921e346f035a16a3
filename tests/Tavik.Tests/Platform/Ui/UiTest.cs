/*
 * Turns test gestures into fed mouse, key and text input, and calls Frames() after each change so
 * that the engine runs between one and the next.
 */
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Platform.Ui;

/// <summary>An engine with a canvas whose units are pixels, and a hand on the mouse and the keys.</summary>
public abstract class UiTest : EngineTest
{
    protected Canvas Root => field ??= new("Test", null, 0, takesPointer: true);

    protected static void Move(Vector2 pixel)
    {
        Devices.Mouse.FeedMove(pixel, pixel - Devices.Mouse.Position);
        Frames();
    }

    protected static void SetMouse(bool down)
    {
        Devices.Mouse.Feed(MouseButton.Left, down);
        Frames();
    }

    protected static void Click(Vector2 pixel) => Drag(pixel, pixel);

    protected static void Click(Widget widget) => Click(widget.ScreenRect.Center);

    protected static void Drag(Vector2 from, Vector2 to)
    {
        Move(from);
        SetMouse(down: true);
        // The stop halfway gives a drag a move with the button held before it reaches its end.
        Move(Vector2.Lerp(from, to, 0.5f));
        Move(to);
        SetMouse(down: false);
    }

    /// <summary>Presses the keys together, and lets them go.</summary>
    protected static void Tap(params Key[] keys)
    {
        foreach (var down in new[] { true, false })
        {
            // The keys all change before Frames() runs, so two keys make one chord, down and then
            // up, not two presses.
            foreach (var key in keys)
                Devices.Keyboard.Feed(key, down);
            Frames();
        }
    }

    protected static void Type(string text)
    {
        Devices.Keyboard.FeedText(text);
        Frames();
    }

    /// <summary>
    /// The errors of the two corners add up: 0.03 at each makes 0.06 and fails, though either alone
    /// would pass.
    /// </summary>
    protected static void AssertNear(Rect expected, Rect actual) =>
        Assert.True(
            Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.05f,
            $"{actual} is not {expected}"
        );
}
