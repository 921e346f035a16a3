/*
 * Carries a sprint from the offer at its start to the result, by filling in the steps of TownRace.
 * StartRace and Rematch lead to BeginRace, which creates the rivals, lines them up and enters the
 * intro or the countdown; ReleaseRacers then frees the bikes, Judge decides from progress along
 * the route, and Dismiss clears up. The grid is worked out from the number of rivals in _npcs, so
 * CreateNpcs has to run before LineUp. Open fetches the player's components, on which nearly all
 * other steps rely.
 */
using Tavik.Game.Player.Bike;
using Tavik.Game.Races.Downhill;
using Tavik.Game.Races.Screens;
using Tavik.Game.Races.Tutorial;
using Tavik.Game.State.Ads;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Platform.Physics;

namespace Tavik.Game.Races.Drag;

/// <summary>The town's sprints on the bike, against one to four rivals. The first across the line ends the race.</summary>
public sealed partial class DragRace() : TownRace(Rules)
{
    /// <summary>Bikes are set down from this high above the road.</summary>
    private const float DropHeight = 0.15f;

    private const float RespawnBack = 8f;
    private const float RespawnWidestLane = 3f;
    private const float RespawnSpeed = 4f;

    private static readonly RaceKind Rules = new()
    {
        Name = "Drag",
        Title = "DRAG RACE",
        HudName = "HudBalap",
        LogTag = "[DragRace]",
        NoPlayerError = "Sepeda player tidak ditemukan.",
        Accent = RaceThemes.Drag,
        LaneOffset = DragGrid.LaneOffset,
        TriggerRadius = 30f,
        Timeout = 90f,
        DefaultReward = 100_000,
        CrowdSeed = 2026,
    };

    /// <summary>
    /// Without the player, who is rider 0 on the grid: the rival at index i takes slot i + 1.
    /// </summary>
    private readonly List<Racer> _npcs = [];
    private BikeController _playerCtrl = null!;
    private BikeInput _playerInput = null!;
    private Body _playerRb = null!;
    /// <summary>
    /// Written by Judge on each call and read afterwards by LossText, so it holds the placing at
    /// the last judgement.
    /// </summary>
    private int _rank;

    public static DragRace? Instance { get; private set; }

    /// <summary>
    /// Also true during the intro, the countdown and the result, until the race is back to idle.
    /// </summary>
    public static bool IsRaceActive => Instance is { Current: not RaceState.Idle };

    /// <summary>A newcomer's rivals are easy to beat.</summary>
    public static bool TutorialEasy => !PlayerProfile.TutorialDone || TutorialManager.Running;

    /// <summary>The rivals' bike and rider.</summary>
    public required Template NpcBike { get; init; }

    /// <summary>
    /// UpdateMapGuide and GuideGoal use this too, to choose between the way to the finish and the
    /// way to a start; a change here alters the map as well.
    /// </summary>
    public bool CanRestartFromMenu => Current is RaceState.Countdown or RaceState.Racing;

    internal ListView<Racer> Rivals => new(_npcs);

    private protected override string LossText =>
        RacerCount == 2 ? base.LossText : $"Kamu posisi {_rank} dari {RacerCount}";

    private int RacerCount => _npcs.Count + 1;

    private GridSlot PlayerSlot => DragGrid.Slot(0, RacerCount, Route.Def.RoadWidth);

    /// <summary>
    /// The pattern on _playerCtrl also fails on null, so before Open has run this gives false
    /// without touching _playerInput.
    /// </summary>
    private bool PlayerCanStart =>
        !Dismount.IsWalkMode
        && !DownhillRace.IsRaceActive
        && _playerCtrl is { IsRunning: true, IsDown: false }
        && !_playerInput.Locked;

    public override void StartRace()
    {
        // FindOffer sets the entrance only when no sprint start made an offer, so a value here
        // means that the long race is the one on offer.
        if (Current == RaceState.Idle && _entranceInReach is { } entrance)
        {
            GoDownhill(entrance.Track);
            return;
        }

        if (Current is not (RaceState.Idle or RaceState.Finished))
            return;
        if (CheckQuota())
            BeginRace();
        else if (Current == RaceState.Finished)
            Close();
    }

    /// <summary>Back to the grid with the same rivals, without an intro.</summary>
    public void ResetRace()
    {
        if (!CanRestartFromMenu)
            return;
        LineUp();
        BeginCountdown();
    }

    public override void Rematch()
    {
        // Tested before the ad, so a player with no wins left goes straight back to the town.
        if (QuotaIsSpent)
        {
            Close();
            return;
        }
        AdService.TryShowInterstitial();
        BeginRace();
    }

    public override void Abort()
    {
        // Each state undoes its own hold on the player: the intro overrides the input, the
        // countdown fixes the bike to the grid.
        if (Current == RaceState.Intro)
            EndIntro(blendBack: false);
        else if (Current == RaceState.Countdown)
            _playerCtrl.ReleaseFromGrid();
        if (Current != RaceState.Idle)
            Close();
    }

    /// <summary>Puts a racing player back on the road, a little way behind.</summary>
    public void RespawnPlayer()
    {
        if (Current != RaceState.Racing)
            return;
        // At 50 m the player returns to 42 m; at 5 m the result would be negative, so the start
        // line is used.
        var s = MathF.Max(Route.Project(_playerRb.Position.XZ, out var lateral) - RespawnBack, 0f);
        var lane = Scalar.Clamp(lateral, -RespawnWidestLane, RespawnWidestLane);
        _playerCtrl.CarryTo(Route.GroundPoint(lane, s, DropHeight), Route.Dir3(s), RespawnSpeed);
        HudNotif.Show("Dikembalikan ke jalur");
    }

    protected override void Wake() => Instance = this;

    protected override void Destroyed()
    {
        // Another instance may have taken the place in its Wake, and must not be cleared by this
        // one.
        if (Instance == this)
            Instance = null;
        if (Current != RaceState.Idle)
            Dismiss();
    }

    private protected override void Open()
    {
        var bike = Dismount.Owner;
        (_playerCtrl, _playerInput, _playerRb) = (
            bike.Require<BikeController>(),
            bike.Require<BikeInput>(),
            bike.Require<Body>()
        );
        AddFinishPois();
        AfterFrames(HandOffFrames, ApplyPendingRace);
        SetupDownhillEntrance();
    }

    private protected override StartOffer? FindOffer()
    {
        // Cleared first, because CheckDownhillNear is skipped when the player cannot start or a
        // sprint is in reach, and StartRace would then act on an old entrance.
        _entranceInReach = null;
        return PlayerCanStart ? SelectStartInReach()?.Offer ?? CheckDownhillNear() : null;
    }

    private protected override void DriveRacers(float dt)
    {
        // In every state but Racing the rivals are told to brake, while still steering along their
        // lanes.
        foreach (var npc in _npcs)
            npc.Drive(Route, Current == RaceState.Racing, dt);
    }

    private protected override void ReleaseRacers()
    {
        _playerCtrl.ReleaseFromGrid();
        _playerInput.GasLocked = false;
        _npcs.ForEach(static npc => npc.Release());
    }

    /// <summary>
    /// Null keeps the race going. The rank is one more than the number of rivals strictly ahead:
    /// with the player at 120 m and rivals at 130 m and 110 m it is 2, and a level rival does not
    /// count.
    /// </summary>
    private protected override bool? Judge()
    {
        var progress = Route.Progress(_playerRb.Position);
        var rivalCrossed = false;
        _rank = 1;
        foreach (var npc in _npcs)
        {
            var rival = npc.ProgressOn(Route);
            _rank += rival > progress ? 1 : 0;
            rivalCrossed |= rival >= Route.Length;
        }
        Hud.ShowDistance(Route.Length - progress);
        Hud.ShowRank(_rank, RacerCount);

        // A rival that crosses in the same frame as the player loses.
        return progress >= Route.Length ? true
            : rivalCrossed ? false
            : null;
    }

    private protected override void Report(bool playerWon)
    {
        DailyMissions.Report(MissionKind.RaceJoin, 1);
        if (playerWon)
            DailyMissions.Report(MissionKind.RaceWin, 1);
    }

    private protected override void Dismiss()
    {
        DestroyNpcs();
        _playerInput.GasLocked = Dismount.DismountLocked = false;
    }

    private void BeginRace()
    {
        CreateNpcs();
        LineUp();
        if (IntroSeconds > 0f)
            BeginIntro();
        else
            BeginCountdown();
    }

    private void CreateNpcs()
    {
        // A rematch arrives with the last race's rivals still listed; without this they would stay
        // on the road and inflate RacerCount.
        DestroyNpcs();
        for (var number = 1; number <= OpponentsOf(Route); number++)
            _npcs.Add(new(RaceBikes.CreateRival(NpcBike, $"NPC_Drag_{number}", _playerCtrl), TutorialEasy));
    }

    private void DestroyNpcs()
    {
        _npcs.ForEach(static npc => npc.Bike.Owner.DestroyNow());
        _npcs.Clear();
    }

    private void LineUp()
    {
        // The player has the leftmost lane of the front row, a negative number, so its negation is
        // the distance of the outer lane: 1.5 for two riders.
        SetStage(outerLane: -PlayerSlot.Lane);
        Dismount.DismountLocked = true;
        foreach (var (index, npc) in _npcs.Index())
        {
            // With five racers on an 8 m road, index 2 is rider 3: second row, first of two, so
            // lane -1 and 3.6 m back.
            var slot = DragGrid.Slot(index + 1, RacerCount, Route.Def.RoadWidth);
            npc.Lane = slot.Lane;
            PlaceOnGrid(npc.Bike, slot);
            npc.Bike.HoldOnGrid();
        }
    }

    private void BeginCountdown()
    {
        // The player is placed here and not in LineUp, since the intro starts the bike further
        // back and lets it roll; this sets it exactly on its slot whichever way the countdown was
        // reached.
        PlaceOnGrid(_playerCtrl, PlayerSlot);
        _playerCtrl.HoldOnGrid();
        _playerInput.GasLocked = true;
        EnterCountdown(RacerCount);
    }

    /// <summary>
    /// Back counts metres behind the line while the route counts forwards, hence the minus sign.
    /// </summary>
    private void PlaceOnGrid(BikeController bike, GridSlot slot) =>
        bike.CarryTo(Route.GroundPoint(slot.Lane, -slot.Back, DropHeight), Route.Dir3(0f));
}
