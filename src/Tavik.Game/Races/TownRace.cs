using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Phone;
using Tavik.Game.Races.Crowds;
using Tavik.Game.Races.Intro;
using Tavik.Game.Races.Markers;
using Tavik.Game.Races.Routes;
using Tavik.Game.Races.Screens;
using Tavik.Game.State.Ads;
using Tavik.Game.Town.Map;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races;

/// <summary>
/// What the drag race and the foot race have in common. Each has a few categories, which are held at one of their
/// locations at a time, and runs one race from prompt through intro and countdown to the result, on game time.
/// </summary>
public abstract partial class TownRace : Component
{
    /// <summary>How long past the camera's sweep the intro waits for a player who does not reach the start.</summary>
    private protected const float IntroPatience = 5f;

    private readonly float _goShowTime = 0.9f;

    private Countdown _countdown = null!;
    private RaceCrowd? _crowd;
    private float _raceStart;

    private protected TownRace(RaceKind kind) => Kind = kind;

    public required RaceRouteDef[] Routes { get; init; }

    /// <summary>Without it, or without a minimap, routes are straight lines.</summary>
    public string? RoadGraph { get; init; }

    public required RaceProps Props { get; init; }

    public Spectators? Spectators { get; init; }

    public RaceState Current { get; private protected set; }

    /// <summary>The start button, while it is on the screen.</summary>
    public Widget? PromptRect => Prompt?.Shown;

    private protected RaceKind Kind { get; }

    private protected BikeDismount Dismount { get; private set; } = null!;

    private protected MiniMap? Map { get; private set; }

    private protected StartPrompt Prompt { get; private set; } = null!;

    private protected RaceHud Hud { get; private set; } = null!;

    private protected RaceIntro Intro { get; private set; } = null!;

    /// <summary>Where the player is, on foot or on the bike.</summary>
    private protected Vector3 PlayerPosition => Dismount.Avatar.Position;

    /// <summary>Starts the race that the prompt offers.</summary>
    public abstract void StartRace();

    /// <summary>Goes again from the result screen, or leaves it when today's wins are used up.</summary>
    public abstract void Rematch();

    /// <summary>Quits from any state.</summary>
    public abstract void Abort();

    /// <summary>Leaves the result screen.</summary>
    public void Close()
    {
        if (Current == RaceState.Finished)
            AdService.TryShowInterstitial();
        Leave();
    }

    protected override void Start()
    {
        Map = Stage.First<MiniMap>();
        if (!FindPlayer() || !BuildCategories())
        {
            Enabled = false;
            return;
        }

        BuildUi();
        Intro = new(Owner, Kind.Title, Kind.Accent, $"Sinematik{Kind.Suffix}Canvas");
        BuildVenues();
        Open();
    }

    protected override void Frame(float dt)
    {
        UpdateStartMarker();
        _crowd?.Cull(PlayerPosition);
        switch (Current)
        {
            case RaceState.Idle:
                Prompt.Offer(IsAnyTeleporting || HeldPhone.AnyIsOpen ? null : FindOffer());
                break;
            case RaceState.Intro:
                UpdateIntro();
                break;
            case RaceState.Countdown:
                UpdateCountdown(dt);
                break;
            case RaceState.Racing:
                UpdateRace(dt);
                break;
            case RaceState.Finished:
                DriveRacers(dt);
                break;
        }
    }

    /// <summary>Everything shared has been built.</summary>
    private protected abstract void Open();

    /// <summary>The race that the player can start here and now.</summary>
    private protected abstract StartOffer? FindOffer();

    private protected abstract void UpdateIntro();

    /// <summary>Moves those whom the race steers, every frame from the countdown on.</summary>
    private protected abstract void DriveRacers(float dt);

    /// <summary>The count has reached "GO!".</summary>
    private protected abstract void ReleaseRacers();

    /// <summary>Updates the HUD; once anyone has crossed the line, says whether the player won.</summary>
    private protected abstract bool? Judge();

    /// <summary>Takes the rivals away and gives the player back full control.</summary>
    private protected abstract void Dismiss();

    private protected virtual void BuildExtraUi(Widget area) { }

    /// <summary>Clears the screen for a race, and calls its crowd unless that is still there.</summary>
    /// <param name="outerLane">How far from the centre line the outermost racers go.</param>
    private protected void SetStage(float outerLane)
    {
        Prompt.Hide();
        HideRaceUi();
        if (Spectators is not null)
            _crowd ??= new(Owner, Route, outerLane, Spectators, Kind);
    }

    private protected void EnterCountdown(int racers)
    {
        (Current, Hud.Active) = (RaceState.Countdown, true);
        Hud.ShowDistance(Route.Length);
        Hud.ShowRank(1, racers);
        _countdown.Begin();
    }

    private protected void DestroyCrowd()
    {
        _crowd?.Destroy();
        _crowd = null;
    }

    /// <summary>Puts the town back as it was, except that a race that was won moves on.</summary>
    private protected void Leave()
    {
        HideRaceUi();
        DestroyCrowd();
        Dismiss();
        Current = RaceState.Idle;
        RotateWonCategory();
    }

    private bool FindPlayer()
    {
        Dismount = Stage.First<BikeDismount>()!;
        if (Dismount is null)
            Log.Error($"{Kind.LogTag} {Kind.NoPlayerError}");
        return Dismount is not null;
    }

    private void BuildUi()
    {
        var area = RaceStyle.MakeCanvas(Owner, $"{Kind.Name}Canvas");
        Prompt = new($"Mulai{Kind.Name}", area, Kind.Accent, StartRace);
        _countdown = new(area, Kind.Accent);
        Hud = new(Kind.HudName, area, Kind.Accent, Map);
        BuildExtraUi(area);
        BuildResultUi(area);
    }

    private void HideRaceUi()
    {
        Hud.Active = false;
        _countdown.Hide();
        _result.Hide();
    }

    private void UpdateCountdown(float dt)
    {
        DriveRacers(dt);
        if (!_countdown.Advance(dt))
            return;
        (Current, _raceStart) = (RaceState.Racing, Clock.Time);
        ReleaseRacers();
    }

    private void UpdateRace(float dt)
    {
        DriveRacers(dt);
        var raceTime = Clock.Time - _raceStart;
        if (raceTime > _goShowTime)
            _countdown.Hide();
        _countdown.Ease(dt);

        if (Judge() is { } playerWon)
            Finish(playerWon);
        else if (raceTime > Kind.Timeout)
            CallOff();
    }
}
