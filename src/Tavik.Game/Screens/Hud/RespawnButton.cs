using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Controls;
using Tavik.Game.Player.Crashes;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Races.Downhill;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;
using Tavik.Game.Screens.Pause;
using Tavik.Game.State.Hud;
using Tavik.Game.Town.Traffic;
using Tavik.Platform.Input;

namespace Tavik.Game.Screens.Hud;

/// <summary>
/// Puts the bike back on the road or on the race track. Every riding scene gets one by itself. While the mouse steers
/// the view the cursor is captured and points at no button, so the key T does what a click on the diamond does.
/// </summary>
internal sealed class RespawnButton : Component
{
    public const float Cooldown = 1.5f;

    private const float SecondsBack = 3f;

    public const Key Shortcut = Key.T;

    private CornerButton _button = null!;
    private BikeCrash? _crash;
    private BikeDismount? _dismount;
    private BikeCrash.LaneSearch? _lanes;
    private float _nextAllowed;

    public static bool Visible { get; private set; }

    internal static void Init()
    {
        Stage.SceneLoaded -= Install;
        Stage.SceneLoaded += Install;
        Install(Stage.Current);
    }

    protected override void Start()
    {
        var bike = Stage.First<BikeController>()?.Owner;
        (_crash, _dismount) = (bike?.Get<BikeCrash>(), bike?.Get<BikeDismount>());
        if (Stage.First<LaluLintasKota>() is { } traffic)
        {
            _lanes = traffic.FindClearLanePoint;
            _crash?.Roads = StreetGround.IsOnRoad;
        }
        _crash?.Lanes = _lanes;
        var area = HudStyle.MakeCanvas(Owner, "RespawnCanvas", CanvasOrder.RespawnButton, takesPointer: true);
        _button = new("Respawn", area, "reset", place: 3, Respawn);
    }

    protected override void Frame(float dt)
    {
        _button.Active = Visible =
            _dismount is not { IsWalkMode: true } && !PauseMenu.IsPaused && !FootRace.IsRaceActive;
        if (Visible && PlayerKeys.Pressed(Shortcut))
            Respawn();
    }

    protected override void Destroyed() => Visible = false;

    private static void Install(Scene scene)
    {
        if (
            scene.Name != SceneNames.Garage
            && Stage.First<RespawnButton>() is null
            && Stage.First<BikeController>() is not null
            && Stage.First<TouchControls>() is not null
        )
            new SceneObject(nameof(RespawnButton)).Add<RespawnButton>();
    }

    private void Respawn()
    {
        if (Clock.RealTime < _nextAllowed)
            return;
        _nextAllowed = Clock.RealTime + Cooldown;
        if (DownhillRace.IsRaceActive)
            DownhillRace.Instance?.RespawnPlayer();
        else if (DragRace.IsRaceActive)
            DragRace.Instance?.RespawnPlayer();
        else if (_crash?.RespawnToSafe(SecondsBack, _lanes) == true)
            HudNotif.Show(_crash.PutOnRoad ? "Sepeda dikembalikan ke jalan" : "Sepeda dikembalikan ke tempat aman");
    }
}
