using Tavik.Game.Player.Phone;
using Tavik.Game.Screens.Pause;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Screens;

/// <summary>
/// Takes a race's screen away while the pause menu or the phone is up. They draw above it, but through the pause
/// menu's dimming a countdown numeral or a prompt would still read as if it lay over the menu's own words.
/// </summary>
internal sealed class GivesWayToMenus(Widget area) : Component
{
    public static bool MenuIsUp => PauseMenu.IsPaused || HeldPhone.AnyIsOpen;

    protected override void LateFrame(float dt) => area.Active = !MenuIsUp;
}
