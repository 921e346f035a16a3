/*
 * Carries a foot race from the prompt at the start to the return of the bike; Current tells which
 * stage it is in, and the base class calls the overrides. StartRace gets the player on foot, sets
 * the locks, builds hurdles and runners and begins the intro. BeginCountdown follows, then
 * DriveRacers moves both runners while Judge looks for a winner. Rematch clears the course and
 * starts over; Dismiss also frees the player and recalls the bike. Player, Rival and Hurdles are
 * null before the first race, so check the state before reading them.
 */
using Tavik.Game.Player.Phone;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Screens;
using Tavik.Game.Races.Tutorial;
using Tavik.Game.State.Ads;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Platform.Cameras;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Foot;

/// <summary>The town's races on foot, some over hurdles, against one rival. The bike is put away meanwhile.</summary>
public sealed partial class FootRace() : TownRace(Rules)
{
    private const float LaneOffset = 1.2f;
    private const float GridBack = 0.8f;
    private const float ToastSeconds = 1.1f;
    private const float BikeBeside = 1.7f;
    private const float BikeDropHeight = 0.15f;

    private static readonly RaceKind Rules = new()
    {
        Name = "Lari",
        Title = "BALAP LARI",
        Suffix = "Lari",
        HudName = "HudLari",
        LogTag = "[FootRace]",
        NoPlayerError = "BikeDismount (pemain) tidak ditemukan.",
        Accent = RaceThemes.Lari,
        LaneOffset = LaneOffset,
        TriggerRadius = 20f,
        Timeout = 120f,
        DefaultReward = 50_000,
        CrowdSeed = 2027,
    };

    private RunnerStaminaBar _staminaBar = null!;
    private Label _toast = null!;
    /// <summary>
    /// The game time until which the stumble toast may show; a further stumble moves it on.
    /// </summary>
    private float _toastUntil;

    public static FootRace? Instance { get; private set; }

    /// <summary>
    /// Stays true after the finish, until the state is Idle again.
    /// </summary>
    public static bool IsRaceActive => Instance is { Current: not RaceState.Idle };

    /// <summary>The touch controls show their layout for running.</summary>
    public static bool RunUiActive => Instance is { Current: RaceState.Countdown or RaceState.Racing };

    /// <summary>A walker like the player's, from which the rival is made.</summary>
    public required Template RunnerTemplate { get; init; }

    /// <summary>This and the next two are those of the current race, or else of the last one.</summary>
    internal PlayerRunner Player { get; private set; } = null!;

    internal RivalRunner Rival { get; private set; } = null!;

    internal Hurdles Hurdles { get; private set; } = null!;

    /// <summary>
    /// Someone on foot must be up, on the ground and under their own control. A rider qualifies by
    /// being able to get off now, because StartRace does that for them.
    /// </summary>
    private bool PlayerCanStart =>
        PlayerProfile.TutorialDone
        && !TutorialManager.Running
        && !AnyRace.IsActive
        && DragRace.Instance?.PromptRect is null
        && (
            Dismount.Walker is { IsScripted: false, IsDown: false, IsAirborne: false, ExternalDrive: false }
            || Dismount.CanDismountNow
        );

    public override void StartRace()
    {
        if (Current != RaceState.Idle || !CheckQuota())
            return;

        // Putting the phone away frees the jump, so it has to come before the race locks that.
        HeldPhone.CloseAny();
        if (!Dismount.IsWalkMode)
            Dismount.BeginAsWalker(Dismount.Owner.Position, Dismount.Owner.Yaw);
        // Without a walker the start ends here, before a lock is set or anything is built, so
        // there is nothing to undo.
        if (Dismount.Walker is not { } walker)
            return;

        Dismount.HideBike();
        Dismount.MountLocked = walker.JumpLocked = true;
        SetStage(outerLane: LaneOffset);
        // Both runners take the hurdles, so these are built first. Lanes are metres right of the
        // centre line: the player runs on the left at -1.2, the rival on the right at 1.2.
        Hurdles = new(Owner, Route, Props);
        Player = new(walker, -LaneOffset, Route, Hurdles);
        // Each race has a new Player, so this handler does not pile up over rematches.
        Player.Stumbled += () => _toastUntil = Clock.Time + ToastSeconds;
        Rival = new(RunnerTemplate, LaneOffset, Route, Hurdles);
        BeginIntro();
    }

    public override void Rematch()
    {
        if (Current != RaceState.Finished)
            return;
        if (QuotaIsSpent)
        {
            Close();
            return;
        }
        AdService.TryShowInterstitial();
        ClearCourse();
        DestroyCrowd();
        // StartRace returns at once unless the state is Idle, so this has to come before it.
        Current = RaceState.Idle;
        StartRace();
    }

    public override void Abort()
    {
        // A running intro holds the camera and has hidden the other screens, so it must end before
        // the race is left. It cuts back, with no easing.
        if (Current == RaceState.Intro)
            Intro.End(blendBack: false);
        if (Current != RaceState.Idle)
            Leave();
    }

    protected override void Wake() => Instance = this;

    protected override void LateFrame(float dt)
    {
        _staminaBar.Active = RunUiActive;
        if (RunUiActive)
            _staminaBar.Show(Player.Effort);
        _toast.Active = Current == RaceState.Racing && Clock.Time < _toastUntil;
    }

    protected override void Destroyed()
    {
        // If another instance has registered itself meanwhile, its entry has to stay.
        if (Instance == this)
            Instance = null;
        if (Current != RaceState.Idle)
            ReleaseControl();
    }

    private protected override void BuildExtraUi(Widget area)
    {
        _staminaBar = new(area, Kind.Accent);
        _curtain = new("FadeTeleportLari", area.Canvas!, (FadeOut: 0.3f, Hold: 0.5f, FadeIn: 0.4f));
        _toast = RaceStyle.NewHeading(area, "Toast", 44, new(1f, 0.45f, 0.35f), "TERSANDUNG!");
        _toast.Outline = new(HudStyle.Dark, 2f, -2f);
        _toast.Centered(500f, 70f, y: 90f).Active = false;
    }

    private protected override void Open() => AfterFrames(HandOffFrames, ApplyPendingFoot);

    private protected override StartOffer? FindOffer() => PlayerCanStart ? SelectStartInReach()?.Offer : null;

    private protected override void DriveRacers(float dt)
    {
        // Exactly one of these runs for each runner per call. Before the start they only stand, so
        // no effort is spent and no input is read.
        foreach (var runner in (ReadOnlySpan<Runner>)[Player, Rival])
        {
            if (Current == RaceState.Racing)
                runner.Race(dt);
            else if (Current == RaceState.Finished)
                runner.RunOut();
            else
                runner.Stand();
        }
    }

    private protected override void ReleaseRacers()
    {
        // Taps made during the countdown are still stored, as only Race reads them, and would give
        // the player a burst at the start. The rival gets a drawn reaction time instead.
        PlayerRunner.DropEarlyInput();
        Rival.Release();
    }

    private protected override bool? Judge()
    {
        // A tie in progress shows the player as first. Null lets the race go on, which is also the
        // answer while the player is past the line but too far off the road and the rival has not
        // crossed.
        Hud.ShowDistance(Route.Length - Player.Progress);
        Hud.ShowRank(Rival.Progress > Player.Progress ? 2 : 1, racers: 2);

        // A rival that crosses in the same frame as the player loses.
        return Player.HasCrossed ? true
            : Rival.HasCrossed ? false
            : null;
    }

    private protected override void Dismiss()
    {
        // This destroys the rival's walker but not the player's, which the next two calls still
        // use.
        ClearCourse();
        ReleaseControl();
        RecallBikeNearPlayer();
    }

    private void BeginCountdown()
    {
        // A skipped intro can leave the player short of the grid, so both are placed again for an
        // even start.
        Player.Place(-GridBack);
        Rival.Place(-GridBack);
        AlignCamera();
        EnterCountdown(racers: 2);
    }

    /// <summary>Turns the follow camera along the course, so that "forward" runs down the lane.</summary>
    private void AlignCamera()
    {
        if (Stage.First<OrbitCamera>() is not { } orbit)
            return;
        orbit.Heading.Value = Route.Dir3(0f).Yaw;
        orbit.Heading.CancelRecentering();
    }

    private void ClearCourse()
    {
        Rival.Walker.Owner.DestroyNow();
        Hurdles.Destroy();
    }

    private void ReleaseControl()
    {
        // Undoes the drive given by the runner and the two locks set in StartRace; without it the
        // player could neither jump nor mount again.
        Player.Walker.ClearDrive();
        Player.Walker.JumpLocked = Dismount.MountLocked = false;
    }

    private void RecallBikeNearPlayer()
    {
        var walker = Player.Walker.Owner;
        var beside = walker.Position + walker.Right * BikeBeside;

        // The player may have left the road, and the bike must not come back on a roof.
        Dismount.RecallBike(beside.WithY(RaceGround.GroundNear(beside, beside.Y) + BikeDropHeight), walker.Yaw);
    }
}
