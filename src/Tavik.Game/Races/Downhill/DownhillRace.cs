/*
 * Drives one race through its states: Start finds the course, spawns the rivals, builds the
 * screens and lines everyone up, and Frame then moves from intro to countdown to racing. The
 * result screen leads back to the grid through Restart or out through ReturnToCity. A street race
 * needs ConfigureStreet before Start, and has to undo its changes to the player's bike on leaving,
 * because the town scene stays loaded.
 */
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Races.Intro;
using Tavik.Game.Races.Screens;
using Tavik.Game.Races.Street;
using Tavik.Game.State.Ads;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Racing;
using Tavik.Game.Town.Map;
using Tavik.Platform.Physics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Downhill;

/// <summary>
/// One long bike race, from the grid to the result: down the trail of a scene of its own, or through the town's
/// streets. It has no idle state, but exists for as long as the race does.
/// </summary>
public sealed partial class DownhillRace : Component
{
    internal const float LoadFadeSeconds = 0.35f;

    /// <summary>
    /// Read from DownhillCatalog.Current in Wake, so the catalogue must point at the right track
    /// before this component wakes.
    /// </summary>
    private DownhillCatalog.Track _info = null!;
    private DownhillTrack _track = null!;
    private SceneObject _start = null!;
    private SceneObject _finish = null!;
    private BikeController _ctrl = null!;
    private Body _rb = null!;
    private BikeInput _input = null!;
    private BikeDismount? _dismount;
    /// <summary>
    /// Stays empty unless ConfigureStreet supplies gates, and the HUD then shows the distance
    /// alone.
    /// </summary>
    private CheckpointGates _gates = new([]);
    /// <summary>
    /// Null when the scene has no minimap.
    /// </summary>
    private DownhillMap? _map;
    private Countdown _countdown = null!;
    private RaceHud _hud = null!;
    private DownhillResult _result = null!;

    public static DownhillRace? Instance { get; private set; }

    /// <summary>
    /// True from Wake until the component is destroyed, so also under the result screen and after a
    /// failed Start.
    /// </summary>
    public static bool IsRaceActive => Instance is not null;

    /// <summary>Without one the player rides alone, against the clock.</summary>
    public Template? RivalTemplate { get; init; }

    public RaceState State { get; private set; }

    public bool CanRestartFromMenu => State is RaceState.Countdown or RaceState.Racing;

    private bool Street => _info.inScene;

    /// <summary>Back to the grid in mid-race, without the intro.</summary>
    public void ResetRace()
    {
        // The state is tested first, because HasWinsLeft puts up a notice when it fails, and that
        // should not appear when no restart was possible anyway.
        if (CanRestartFromMenu && HasWinsLeft(_info))
            LineUp(withIntro: false);
    }

    /// <summary>Leaves the race, in whatever state it is.</summary>
    public void Abort() => ReturnToCity();

    /// <summary>Says so when today's wins on the track are used up.</summary>
    internal static bool HasWinsLeft(DownhillCatalog.Track track)
    {
        if (!RaceLimits.Exhausted(track.length))
            return true;
        HudNotif.Show("Jatah menang Downhill hari ini habis");
        return false;
    }

    /// <summary>Gives it what a scene of its own would hold, and the gates. Call it before the race starts.</summary>
    internal void ConfigureStreet(SceneObject start, SceneObject finish, StreetGate[] gates) =>
        (_start, _finish, _gates) = (start, finish, new(gates));

    protected override void Wake() => (Instance, _info) = (this, DownhillCatalog.Current);

    protected override void Destroyed() => Instance = null;

    protected override void Start()
    {
        if (!FindCourse())
        {
            Log.Error("[DownhillRace] TitikStart/TitikFinis/sepeda tidak ditemukan.");
            Enabled = false;
            return;
        }

        // The order matters: BuildUi reads the rival count for the rank display and hands the
        // rivals to the map, and LineUp uses the HUD, the result screen and the intro that BuildUi
        // creates.
        SpawnRivals();
        BuildUi();
        LineUp(withIntro: true);
    }

    protected override void Frame(float dt)
    {
        if (State != RaceState.Finished)
            _map?.FollowRivals();
        // One branch runs per frame, so the first UpdateRacing comes in the frame after Go.
        if (State == RaceState.Intro)
            UpdateIntro();
        else if (State == RaceState.Countdown && _countdown.Advance(dt))
            Go();
        else if (State == RaceState.Racing)
            UpdateRacing();
    }

    private bool FindCourse()
    {
        // Objects given by ConfigureStreet win over those found by name. The fields are filled
        // only once all four pieces are present.
        var (start, finish) = (_start ?? Stage.Find("TitikStart"), _finish ?? Stage.Find("TitikFinis"));
        var (bike, track) = (BikeController.Player, Stage.First<DownhillTrack>());
        if (start is null || finish is null || bike is null || track is null)
            return false;
        (_start, _finish, _ctrl, _track) = (start, finish, bike, track);
        (_rb, _input) = (bike.Owner.Require<Body>(), bike.Owner.Require<BikeInput>());
        _dismount = bike.Owner.Get<BikeDismount>();
        return true;
    }

    private void BuildUi()
    {
        var (area, mini) = (RaceStyle.MakeCanvas(Owner, "DownhillCanvas"), Stage.First<MiniMap>());
        _countdown = new(area, _info.color);
        _hud = new("HudBalap", area, _info.color, mini, timed: true);
        _hud.Rank.Active = _rivals.Count > 0;
        _result = new(area, _info, Restart, ReturnToCity);
        _intro = new RaceIntro(Owner, _info.FullTitle, _info.color) { TitleStart = 0.4f, LookSmoothTime = 0.1f };
        if (mini is not null)
            _map = new(mini, _track, _gates, _rivals, _info.color);
    }

    private void Restart()
    {
        AdService.TryShowInterstitial();
        // With the quota used up, only the notice appears and the result screen stays open.
        if (HasWinsLeft(_info))
            LineUp(withIntro: true);
    }

    private void ReturnToCity()
    {
        // An ad is tried only when leaving a finished race, not when aborting one.
        if (State == RaceState.Finished)
            AdService.TryShowInterstitial();
        // A street race is cleared away by hand, while a race in its own scene leaves by loading
        // another. The IsLoading check keeps a second press from starting a second load.
        if (Street)
        {
            EndStreet();
        }
        else if (!SceneLoader.IsLoading)
        {
            (RaceCatalog.PendingLength, DownhillCatalog.ReturnToEntrance, Clock.Scale) = (0f, _info.id, 1f);
            SceneLoader.Load(DownhillCatalog.ReturnScene, Font.Heading, LoadFadeSeconds);
        }
    }

    private void EndStreet()
    {
        if (State == RaceState.Intro)
            _intro.End(blendBack: false);
        // Before Go the throttle is locked, the bike is held on the grid and its gears are muted.
        // Without this the player would be left in town with a bike that cannot move.
        if (State is RaceState.Intro or RaceState.Countdown)
            ReleasePlayer();
        // LineUp sets this lock and Go leaves it on, so it has to be lifted whatever the state.
        _dismount?.DismountLocked = false;
        _result.Hide();
        _map?.Remove();
        RemoveRivals();
        (State, Clock.Scale) = (RaceState.Idle, 1f);
        StreetRaceLauncher.End();
    }
}
