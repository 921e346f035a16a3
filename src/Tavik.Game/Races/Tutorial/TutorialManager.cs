using Tavik.Game.Photo;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Controls;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Phone;
using Tavik.Game.Player.Walker;
using Tavik.Game.Races.Drag;
using Tavik.Game.Screens.Pause;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.Town.Map;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Tutorial;

/// <summary>
/// Leads a new player from the first step on foot to a won drag race. It has no race of its own: it steers the player
/// into the town's, and that win is what marks the tutorial done in the save.
/// </summary>
public sealed partial class TutorialManager : Component
{
    /// <summary>Why what the tutorial has not yet taught is refused.</summary>
    public const string FinishFirst = "Selesaikan tutorial dulu";

    private const int FramesBeforeStart = 3;

    private readonly float _gateSettleSeconds = 1.2f;

    private BikeController _bike = null!;
    private BikeDismount _dismount = null!;
    private DragRace _race = null!;
    private TutorialHud _hud = null!;
    private MiniMap? _mini;
    private TouchControls? _touch;
    private SceneObject? _coinHud;
    private int _bikePoi = -1;
    private bool _active;
    private TutorialGate? _gate;
    private float _gateSince;
    private bool _frozen;
    private Widget? _donePanel;

    public static bool Running { get; private set; }

    /// <summary>Runs it although the save says that it is done.</summary>
    public bool ForceRun { get; init; }

    /// <summary>Enter and Space belong to whatever screen has stopped the world.</summary>
    private static bool IsCovered => PauseMenu.IsPaused || MiniMap.IsFullOpen || PhotoMode.IsActive;

    /// <summary>Under the phone, Enter is the phone's.</summary>
    private static bool EnterPressed => !IsCovered && !HeldPhone.AnyIsOpen && Devices.Keyboard.EnterPressed;

    private bool RaceBusy => _race.Current != RaceState.Idle;

    public void EndGate()
    {
        if (_gate is null)
            return;
        _gate.Destroy();
        _gate = null;
        Thaw();

        // The tap that closed the gate must neither move the character nor make it jump.
        (WalkInput.Move, WalkInput.Jump) = (Vector2.Zero, false);
        Walker?.JumpLocked = false;
    }

    public void Finish()
    {
        _donePanel?.Destroy();
        _donePanel = null;
        CursorLock.SetLocked(!CursorLock.Suspended);
        Leave();
        HudNotif.Show("Selamat bermain!");
        Enabled = false;
    }

    protected override void Start() => Run(Begin());

    protected override void Frame(float dt)
    {
        if (!_active || _gate is not null)
            return;
        Teach(dt);
        UpdateUi();
    }

    // The gate's keys are read this late so that the walker has already passed over this frame's Space.
    protected override void LateFrame(float dt)
    {
        if (_gate is not null)
            UpdateGate(_gate);
        else if (_donePanel is not null && EnterPressed)
            Finish();
    }

    protected override void Destroyed()
    {
        Thaw();
        if (_active)
            Leave();
    }

    private IEnumerable<Wait> Begin()
    {
        // The first lesson takes the player off the bike itself, and cannot begin while they are getting off.
        var rider =
            PlayerProfile.TutorialDone && !ForceRun ? null : Stage.First<BikeController>()?.Owner.Get<BikeDismount>();
        rider?.DismountLocked = true;
        for (var frame = 0; frame < FramesBeforeStart; frame++)
            yield return Wait.NextFrame;
        rider?.DismountLocked = false;
        if ((PlayerProfile.TutorialDone && !ForceRun) || !TrySetScene())
        {
            Enabled = false;
            yield break;
        }

        (_mini, _touch) = (Stage.First<MiniMap>(), Stage.First<TouchControls>());
        _hud = new TutorialHud(Owner, EnergyUnderstood);
        _bikePoi = _mini?.AddPoi(_bike.Owner.Position, "SEPEDA", "penanda", HudStyle.Accent, visible: false) ?? -1;
        _race.RaceFinished += OnRaceFinished;
        Running = _active = true;
        SetStep(TutorialStep.Gerak);

        _coinHud = Stage.First<CoinHud>()?.Owner;
        _coinHud?.Active = false;
        (_gate, _gateSince) = (new TutorialGate(Owner, EndGate), Clock.Time);
        Walker?.JumpLocked = true;
    }

    private bool TrySetScene()
    {
        if (Stage.First<BikeController>() is not { } bike || DragRace.Instance is not { } race)
            return Failed("Sepeda player atau DragRace tidak ada di scene.");
        if (bike.Owner.Get<BikeDismount>() is not { } dismount)
            return Failed("BikeDismount tidak ada di sepeda player.");
        (_bike, _race, _dismount) = (bike, race, dismount);
        Vector3? raceStart = race.TryGetRouteStart(RaceLength, out var start) ? start : null;
        return TutorialOpening.Arrange(bike, dismount, raceStart) || Failed("Gagal memulai sebagai karakter berjalan.");

        static bool Failed(string reason)
        {
            Log.Error("[Tutorial] " + reason);
            return false;
        }
    }

    private void UpdateGate(TutorialGate gate)
    {
        gate.Pulse();
        if (IsCovered)
            return;

        // The camera first gets a moment to settle on the character.
        if (Clock.Time - _gateSince >= _gateSettleSeconds)
            (Clock.Scale, _frozen) = (0f, true);

        // A locked cursor points at no button, so the click is read here.
        var clicked = Devices.Mouse is { CursorLocked: true } mouse && mouse.Pressed();
        if (
            EnterPressed
            || Devices.Keyboard.Pressed(Key.Space)
            || clicked
            || Devices.Touchscreen.Touches is [{ Began: true }, ..]
        )
            EndGate();
    }

    private void Thaw()
    {
        if (_frozen)
            (Clock.Scale, _frozen) = (1f, false);
    }

    private void ShowDone()
    {
        CursorLock.SetLocked(false);
        _donePanel = TutorialClosing.Build(Owner, Finish);
    }

    private void OnRaceFinished(bool playerWon)
    {
        if (Step != TutorialStep.Menang || !playerWon)
            return;
        Step = TutorialStep.Selesai;
        PlayerProfile.SetTutorialDone(true);
    }

    private void Leave()
    {
        _race.RaceFinished -= OnRaceFinished;
        _mini?.RemovePoi(_bikePoi);
        _coinHud?.Active = true;
        _touch?.AllowedButtons = null;
        Running = _active = false;
    }
}
