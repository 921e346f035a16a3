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
        // While the phone is up, the cursor is the phone's. A player who has just clicked a button with it goes on
        // pointing: captured under his hand, it would leave his next click, at the respawn diamond say, on nothing. His
        // first click on the world captures it again.
        var clicked = Devices.Mouse.Pressed() || Devices.Mouse.Released();
        if (_owed && !CursorLock.Suspended && !clicked)
            CursorLock.SetLocked(true);
        _owed = false;
    }
}
