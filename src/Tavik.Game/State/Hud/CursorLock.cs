using Tavik.Game.Screens.Pause;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.State.Hud;

/// <summary>Captures the mouse during play. Escape frees it, and a click on the world takes it back.</summary>
public sealed class CursorLock : Component
{
    /// <summary>Set while a phone-like overlay has the cursor.</summary>
    public static bool Suspended { get; set; }

    /// <summary>Ahead of the overlays, or the Escape that closes one would pass for a wish to free the cursor.</summary>
    public override int Order => -95;

    public static void SetLocked(bool locked) =>
        (Devices.Mouse.CursorLocked, Devices.Mouse.CursorVisible) = (locked, !locked);

    protected override void Start() => SetLocked(true);

    protected override void Frame(float dt)
    {
        // The pause screen covers the world, but a click must not capture the cursor even where it does not.
        if (Suspended || PauseMenu.IsPaused)
            return;
        if (Devices.Keyboard.Pressed(Key.Escape))
            SetLocked(false);
        else if (Devices.Mouse.Pressed() && !Devices.Mouse.CursorLocked && !Pointers.MouseIsOverUi)
            SetLocked(true);
    }

    protected override void SwitchedOff() => SetLocked(false);
}
