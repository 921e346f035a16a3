namespace Tavik.Platform.Input;

/// <summary>The player's input. The window or the lab feeds it; the game reads it, one steady state a frame.</summary>
public static class Devices
{
    public static Keyboard Keyboard { get; private set; } = new();

    public static Mouse Mouse { get; private set; } = new();

    public static Touchscreen Touchscreen { get; private set; } = new();

    /// <summary>The releases that happen while another window has focus are never reported.</summary>
    internal static void ReleaseAll()
    {
        Keyboard.ReleaseAll();
        Mouse.ReleaseAll();
    }

    internal static void BeginFrame()
    {
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        Touchscreen.BeginFrame();
    }

    internal static void Reset() =>
        (Keyboard, Mouse, Touchscreen) = (new(), new(), new() { IsPresent = Engine.Host.HasTouchscreen });
}
