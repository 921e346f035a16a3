using Tavik.Game.Races.Tutorial;
using Tavik.Game.State.Hud;
using Tavik.Game.Town.Prompts;

namespace Tavik.Game.Player.Mounting;

/// <summary>
/// Over the walker's head whenever E would put him back on the bike, wherever the camera faces and whether or not the
/// bike is in sight; a click does what E does. The touch controls have their own button for it, and the tutorial says
/// so in its lesson. It has nothing above it, so the key strip at the top stays up beside it, and it gives way to any
/// other prompt over the head.
/// </summary>
public sealed class MountPrompt : Component
{
    /// <summary>
    /// Quieter than the bright prompts of the town's activities, as it comes up every time the player is by the bike.
    /// </summary>
    private static readonly Color Fill = HudStyle.Glass.WithAlpha(0.7f);

    private BikeDismount? _dismount;
    private WorldPrompt _prompt = null!;

    protected override void Start()
    {
        _dismount = Stage.First<BikeDismount>();
        var area = HudStyle.MakeCanvas(Owner, "NaikCanvas", CanvasOrder.WorldPrompt, takesPointer: true);
        _prompt = new(
            "NaikSepeda",
            area,
            "NAIK SEPEDA",
            Fill,
            Color.White,
            HudStyle.Accent,
            () => _dismount?.RequestToggle(),
            width: 230f,
            key: "E",
            claimsTheTop: false
        );
    }

    protected override void Frame(float dt) =>
        _prompt.Active =
            _dismount is { CanMountNow: true }
            && !Engine.Host.IsPhone
            && !TutorialManager.Running
            && !WorldPrompt.GameIsCovered
            && !WorldPrompt.AnyOverHead;
}
