using Tavik.Platform.Graphics;
using Tavik.Platform.Input;

namespace Tavik.Lab;

// The player's hands. Hold, Release and Finger take effect on the next frame; the rest play the frames that they need.
internal sealed partial class Playthrough
{
    public void Hold(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            SetKey(key, down: true);
    }

    public void Release(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            SetKey(key, down: false);
    }

    public void SetKey(Key key, bool down) => Devices.Keyboard.Feed(key, down);

    /// <summary>Holds the keys for a while, then lets go.</summary>
    public void HoldFor(float seconds, params ReadOnlySpan<Key> keys)
    {
        Hold(keys);
        Seconds(MathF.Max(seconds, FrameSeconds));
        Release(keys);
        Frames();
    }

    public void Tap(Key key) => HoldFor(FrameSeconds, key);

    public void Type(string text)
    {
        Devices.Keyboard.FeedText(text);
        Frames();
    }

    public void MoveMouse(Vector2 to)
    {
        Devices.Mouse.FeedMove(to, Devices.Mouse.CursorLocked ? Vector2.Zero : to - Devices.Mouse.Position);
        Frames();
    }

    /// <summary>Moves the mouse by some pixels, as when looking round with the cursor locked.</summary>
    public void NudgeMouse(Vector2 delta)
    {
        Devices.Mouse.FeedMove(Devices.Mouse.Position + delta, delta);
        Frames();
    }

    public void SetButton(bool down, MouseButton button = MouseButton.Left)
    {
        Devices.Mouse.Feed(button, down);
        Frames();
    }

    public void ClickAt(Vector2 pixel)
    {
        MoveMouse(pixel);
        SetButton(down: true);
        SetButton(down: false);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10, MouseButton button = MouseButton.Left)
    {
        MoveMouse(from);
        SetButton(down: true, button);
        for (var frame = 1; frame <= frames; frame++)
            MoveMouse(Vector2.Lerp(from, to, (float)frame / frames));
        SetButton(down: false, button);
    }

    /// <summary>
    /// Presses, moves and lets go before the next frame, as a flick reaches a window whose frames come slowly: the
    /// whole drag lies between two frames.
    /// </summary>
    public void Flick(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left)
    {
        MoveMouse(from);
        Devices.Mouse.Feed(button, down: true);
        Devices.Mouse.FeedMove(to, to - from);
        Devices.Mouse.Feed(button, down: false);
        Frames(2);
    }

    public void Scroll(float notches)
    {
        Devices.Mouse.FeedWheel(new(0f, notches));
        Frames();
    }

    /// <summary>Puts a finger down, moves it, or lifts it.</summary>
    public void Finger(int id, Vector2 pixel, bool down = true) => Devices.Touchscreen.Feed(id, pixel, down);

    public void Resize(int width, int height)
    {
        Screen.Resize(width, height);
        Frames(2);
    }
}
