using Tavik.Game.State.Hud;
using Tavik.Platform.Input;

namespace Tavik.Game.Races.Screens;

/// <summary>Frees the captured mouse for a panel that has buttons but no keys, and gives it back afterwards.</summary>
internal struct CursorLoan
{
    private bool _owed;

    public void Take()
    {
        _owed |= Devices.Mouse.CursorLocked;
        CursorLock.SetLocked(false);
    }

    public void GiveBack()
    {
        // While the phone is up, the cursor is the phone's.
        if (_owed && !CursorLock.Suspended)
            CursorLock.SetLocked(true);
        _owed = false;
    }
}
