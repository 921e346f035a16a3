using Tavik.Game.State.Hud;
using Tavik.Platform.Cameras;
using Tavik.Platform.Input;

namespace Tavik.Game.Player.Phone;

/// <summary>
/// Frees the cursor and stops the mouse from turning the camera while an overlay is open. Sessions do not nest: the
/// first <see cref="End"/> ends it.
/// </summary>
internal static class PhoneSession
{
    private static bool _active;
    private static bool _cursorWasLocked;
    private static bool _lookWasEnabled;
    private static OrbitLookInput? _look;
    private static CursorLock? _cursorLock;

    /// <summary>Whether an overlay has the cursor: a phone, the emote wheel or photo mode.</summary>
    public static bool IsHeld => _active;

    public static void Begin()
    {
        if (_active)
            return;
        (_active, _cursorWasLocked, CursorLock.Suspended) = (true, Devices.Mouse.CursorLocked, true);
        if (_cursorWasLocked)
            CursorLock.SetLocked(false);
        (_look, _cursorLock) = (Stage.First<OrbitLookInput>(), Stage.First<CursorLock>());
        _lookWasEnabled = _look?.Enabled ?? false;
        _look?.Enabled = false;
    }

    public static void End()
    {
        if (!_active)
            return;
        _look?.Enabled = _lookWasEnabled;

        // A session that ends with its scene must not take the cursor into the next one.
        if (_cursorWasLocked && _cursorLock is not { IsRunning: false })
            CursorLock.SetLocked(true);
        Reset();
    }

    internal static void Reset() => (_active, _look, _cursorLock, CursorLock.Suspended) = (false, null, null, false);
}
