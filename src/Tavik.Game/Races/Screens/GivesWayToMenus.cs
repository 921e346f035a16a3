using Tavik.Game.Player.Emotes;
using Tavik.Game.Player.Phone;
using Tavik.Game.Screens.Pause;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Screens;

/// <summary>
/// Takes a race's screen away while the pause menu, the phone or the emote wheel is up. The menu and the phone draw
/// above it, but through the pause menu's dimming a countdown numeral or a prompt still reads as part of the menu;
/// and the wheel draws under it, so a prompt would cut across its names.
/// </summary>
internal sealed class GivesWayToMenus(Widget area) : Component
{
    private EmoteWheel? _wheel;

    public static bool MenuIsUp => PauseMenu.IsPaused || HeldPhone.AnyIsOpen;

    protected override void Start() => _wheel = Stage.First<EmoteWheel>();

    protected override void LateFrame(float dt) => area.Active = !MenuIsUp && _wheel is not { IsOpen: true };
}
