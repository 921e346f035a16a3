using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using static SDL.SDL3;

namespace Tavik.Desktop.Windowing;

/// <summary>Passes the window's events to the engine, and the game's wishes for cursor and typing to the window.</summary>
internal sealed unsafe class EventPump
{
    /// <summary>No finger presses again so soon after letting go.</summary>
    private const ulong EchoNanoseconds = 30_000_000;

    private const double SecondsPerNanosecond = 1e-9;

    /// <summary>An X11 event's type, and where a key event keeps the server's time, in a 64-bit process.</summary>
    private const int X11KeyPress = 2,
        X11KeyRelease = 3,
        X11KeyTimeOffset = 56;

    private static readonly ServerKeyClock ServerKeys = new();

    /// <summary>The server's time of the X11 key event that SDL is turning into its own, or none.</summary>
    private static ulong? _serverKeyTime;

    private readonly GlWindow _window;
    private SDL_MouseButtonEvent _lastRelease;

    public EventPump(GlWindow window)
    {
        _window = window;
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        StampKeysByTheServer();
        FollowSize();
    }

    public static bool HasTouchscreen
    {
        get
        {
            using var devices = SDL_GetTouchDevices();
            for (var i = 0; i < (devices?.Count ?? 0); i++)
            {
                if (IsScreen(devices![i]))
                    return true;
            }
            return false;
        }
    }

    public void Pump()
    {
        FollowCursorAndTyping();
        Devices.Keyboard.Polled(SDL_GetTicksNS() * SecondsPerNanosecond);
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
            Handle(happening);
        FollowSize();
    }

    private static void StampKeysByTheServer()
    {
        if (!Environment.Is64BitProcess || SDL_GetCurrentVideoDriver() != "x11")
            return;
        SDL_SetX11EventHook(&SeeX11Event, 0);
        SDL_AddEventWatch(&RestampKey, 0);
    }

    /// <summary>Runs as SDL takes each event from the X server, just before it makes its own of it.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool SeeX11Event(nint userData, nint x11Event)
    {
        var type = Marshal.ReadInt32(x11Event);
        _serverKeyTime = type is X11KeyPress or X11KeyRelease
            ? (ulong)Marshal.ReadInt64(x11Event, X11KeyTimeOffset)
            : null;
        return true;
    }

    /// <summary>Runs as SDL queues an event: a key's gets the time at which the server saw it.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool RestampKey(nint userData, SDL_Event* happening)
    {
        if (
            happening->Type is SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
            && _serverKeyTime is { } server
        )
        {
            var stamp = ServerKeys.Stamp(server, happening->key.timestamp * SecondsPerNanosecond);
            happening->key.timestamp = (ulong)(stamp / SecondsPerNanosecond);
        }
        return true;
    }

    /// <summary>Touch pads report fingers too, but they move the mouse.</summary>
    private static bool IsScreen(SDL_TouchID device) =>
        SDL_GetTouchDeviceType(device) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Engine.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Devices.ReleaseAll();
                Engine.SendToBackground();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                var key = happening.key;
                Devices.Keyboard.Feed((Key)key.scancode, key.down, key.timestamp * SecondsPerNanosecond);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Devices.Keyboard.FeedText(happening.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                var motion = happening.motion;
                Devices.Mouse.FeedMove(ToScreen(motion.x, motion.y), new Vector2(motion.xrel, -motion.yrel) * Density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                FeedButton(happening.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Devices.Mouse.FeedWheel(new(happening.wheel.x, happening.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION:
                FeedFinger(happening.tfinger, down: true);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                FeedFinger(happening.tfinger, down: false);
                break;
        }
    }

    private void FeedButton(SDL_MouseButtonEvent click)
    {
        if (!click.down)
            _lastRelease = click;
        else if (IsEcho(click))
            return;
        Devices.Mouse.FeedMove(ToScreen(click.x, click.y), Vector2.Zero);
        Devices.Mouse.Feed((MouseButton)(click.button - 1), click.down);
    }

    /// <summary>
    /// Some X11 window managers catch every click and play it again, so one as brief as a touch pad's tap arrives twice.
    /// </summary>
    private bool IsEcho(SDL_MouseButtonEvent press) =>
        (press.button, press.x, press.y) == (_lastRelease.button, _lastRelease.x, _lastRelease.y)
        && press.timestamp - _lastRelease.timestamp < EchoNanoseconds;

    private static void FeedFinger(SDL_TouchFingerEvent finger, bool down)
    {
        if (IsScreen(finger.touchID))
            Devices.Touchscreen.Feed(
                (int)finger.fingerID & int.MaxValue,
                new Vector2(finger.x, 1f - finger.y) * Screen.Size,
                down
            );
    }

    private float Density => SDL_GetWindowPixelDensity(_window.Handle);

    private Vector2 ToScreen(float x, float y) => new(x * Density, Screen.Height - y * Density);

    private void FollowSize() => Screen.Resize(_window.PixelSize.Width, _window.PixelSize.Height);

    /// <summary>Looking round pushes the hidden cursor to some edge of the window, where nobody would find it.</summary>
    private void CentreCursor()
    {
        var centre = Screen.Size / 2f;
        SDL_WarpMouseInWindow(_window.Handle, centre.X / Density, centre.Y / Density);
        Devices.Mouse.FeedMove(centre, Vector2.Zero);
    }

    private void FollowCursorAndTyping()
    {
        var mouse = Devices.Mouse;
        var window = _window.Handle;
        if (mouse.CursorLocked != SDL_GetWindowRelativeMouseMode(window))
        {
            if (!mouse.CursorLocked)
                CentreCursor();
            SDL_SetWindowRelativeMouseMode(window, mouse.CursorLocked);
        }
        if (mouse.CursorVisible != SDL_CursorVisible())
            _ = mouse.CursorVisible ? SDL_ShowCursor() : SDL_HideCursor();
        if (Devices.Keyboard.WantsText != SDL_TextInputActive(window))
            _ = Devices.Keyboard.WantsText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }
}
