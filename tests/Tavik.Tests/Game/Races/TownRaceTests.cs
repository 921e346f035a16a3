/*
 * Runs a drag race and a foot race in one scene, with both reporting to one list of results. The
 * drag race starts at the origin and the foot races at z = -120 and -40, so where a test puts the
 * player decides which start is in reach. Go starts a race and waits out the countdown; after that
 * the tests mostly move the racers instead of riding them. Requests from the garage and the map's
 * route are shared state, which a race must use or leave alone.
 */
using Tavik.Content.Bikes;
using Tavik.Content.People;
using Tavik.Content.Races;
using Tavik.Game.Player.Controls;
using Tavik.Game.Player.Phone;
using Tavik.Game.Races;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;
using Tavik.Game.Races.Routes;
using Tavik.Game.Screens.Pause;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Game.State.Saving;
using Tavik.Game.Town.Map;
using Tavik.Lab.Ui;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;
using Tavik.Tests.Game.Player;

namespace Tavik.Tests.Game.Races;

/// <summary>Both races on a bare floor with one road, which runs north past the player and turns east after 50 m.</summary>
public sealed class TownRaceTests : OnFootTest
{
    /// <summary>
    /// In map units with y pointing down and the origin at (200, 200), so the road runs from (0,
    /// -190) to (0, 50) and on to (190, 50).
    /// </summary>
    private const string RoadGraph = "R 1 200,390 200,150 390,150";

    private readonly MiniMap _map = new() { MapTexture = new Texture("Map", 2, 2), MapWorldSize = new(400f) };
    private readonly List<bool> _results = [];
    private readonly DragRace _drag = new()
    {
        Routes = [Category(100f, startZ: 0f) with { Opponents = 2 }],
        RoadGraph = RoadGraph,
        Props = RaceFurniture.Props,
        NpcBike = BikeTemplates.Rival,
        IntroSeconds = 0f,
    };
    /// <summary>
    /// The two foot routes are equally long and differ in hurdles and start, so a test can tell by
    /// position which one was picked.
    /// </summary>
    private readonly FootRace _foot = new()
    {
        Routes = [Category(50f, startZ: -120f), Category(50f, startZ: -40f) with { Obstacles = 2 }],
        RoadGraph = RoadGraph,
        Props = RaceFurniture.Props,
        RunnerTemplate = WalkerModel.Player,
    };

    public TownRaceTests()
    {
        PlayerProfile.SetTutorialDone(true);
        new SceneObject("Map").Add(_map);
        new SceneObject("Drag").Add(_drag).RaceFinished += _results.Add;
        new SceneObject("Foot").Add(_foot).RaceFinished += _results.Add;
        Frames();
    }

    [Fact]
    public void Crossing_in_the_same_frame_as_a_rival_wins()
    {
        Go(_drag);
        // Both cross within one frame, the rival 0.4 m further on, and the win still goes to the
        // player.
        Bike.CarryTo(_drag.Route.LanePoint(-2f, 100.1f), Vector3.Right);
        _drag.Rivals[0].Bike.CarryTo(_drag.Route.LanePoint(2f, 100.5f), Vector3.Right);
        Frames();

        Assert.Equal([true], _results);
        Assert.Equal((Progression.ScaleCoins(100_000), 1), (PlayerWallet.Coins, RaceLimits.Used(100f)));
    }

    [Fact]
    public void The_players_training_does_not_make_a_rival_fitter()
    {
        SaveManager.Data.training.points = TrainingStats.MaxLevel;
        Assert.True(TrainingStats.StaminaMultiplier > 1f);
        Go(_drag);
        var rival = _drag.Rivals[0].Bike;
        // Leaves 1.2 s for the start, then measures across 50 * 0.02 = 1 s, so the loss can be
        // compared directly with the drain per second.
        Frames(60, dt: 0.02f);
        var stamina = rival.Stamina;
        Frames(50, dt: 0.02f);

        Assert.Equal(rival.Stats!.staminaDrainPerSecond, stamina - rival.Stamina, 0.005f);
    }

    [Fact]
    public void A_race_that_nobody_finishes_is_called_off_and_counts_for_nothing()
    {
        Go(_drag);
        // With the rivals switched off and the player idle, nobody reaches the line, and the race
        // has to end by itself within the 91 s that follow.
        foreach (var rival in _drag.Rivals)
            rival.Bike.Enabled = false;
        Frames(910, dt: 0.1f);

        Assert.True(Sees("BATAL") && Sees("ULANGI"));
        Assert.Equal((0, 0, 0), (_results.Count, PlayerProfile.Xp, SaveManager.Data.stats.races));
    }

    [Fact]
    public void A_respawn_past_a_bend_rolls_on_along_the_road()
    {
        Go(_drag);
        // The bike is put 10 m north of the eastern leg and faces south. The respawn must take its
        // heading from the road there, so x grows while z stays at 53.
        Bike.CarryTo(new(30f, 0.1f, 60f), Vector3.Back);
        _drag.RespawnPlayer();
        Seconds(0.5f);

        Assert.InRange(Root.Position.X, 23.5f, 24.1f);
        Assert.Equal(53f, Root.Position.Z, 0.05f);
    }

    [Fact]
    public void A_newcomer_races_slow_rivals_without_a_quota_and_is_not_carried_anywhere()
    {
        PlayerProfile.SetTutorialDone(false);
        // A foot race is still asked for. The drag race must drop that request, or the player
        // would be carried off to its start afterwards.
        RaceCatalog.PendingFootLength = 50f;
        Go(_drag);
        Seconds(1.5f);
        Assert.All(_drag.Rivals, rival => Assert.Equal(0f, rival.Bike.Speed, 0.01f));
        Seconds(8f);
        // Rivals of a newcomer wait at first and then keep to 0.7 of 7 m/s, which is 4.9.
        Assert.All(_drag.Rivals, rival => Assert.InRange(rival.Bike.Speed, 4f, 0.7f * 7f + 0.01f));

        Until(() => _drag.Current == RaceState.Finished, withinSeconds: 30f);
        Assert.True(Sees("Kamu posisi 3 dari 3") && !Sees("Sisa jatah"));
        Assert.Equal(0f, RaceCatalog.PendingFootLength);
    }

    /// <summary>
    /// Lengths match up to half a metre, so 50.5 finds a route and 50.6 none. For hurdles it
    /// matters whether there are any, not how many: 6 finds the route with 2. The player is set 2.5
    /// m behind the start, and the request is cleared even without a match.
    /// </summary>
    [Theory]
    [InlineData(50.5f, 0, -122.5f)]
    [InlineData(50f, 6, -42.5f)]
    [InlineData(50.6f, 0, 0f)]
    public void A_foot_race_chosen_in_the_garage_is_matched_by_length_and_hurdles(float length, int hurdles, float z)
    {
        (RaceCatalog.PendingFootLength, RaceCatalog.PendingFootObstacles) = (length, hurdles);
        Seconds(2f);

        Assert.Equal(z, Root.Position.Z, 0.1f);
        Assert.Equal((0f, 0, false), (RaceCatalog.PendingFootLength, RaceCatalog.PendingFootObstacles, Input.Locked));
    }

    [Fact]
    public void While_a_teleport_runs_no_race_starts_and_no_other_teleport_does()
    {
        // The foot start must be on offer first, or the Enter below would prove nothing.
        StandAt(3f, z: -45f);
        Until(() => _foot.PromptRect is not null);

        Assert.True(_drag.TeleportToStart(0));
        Assert.False(_foot.TeleportToStart(0));
        Press(Key.Enter);
        Seconds(2f);

        Assert.False(AnyRace.IsActive);
        Assert.True(Walker.IsAtLeisure);
        // The walker arrives 1.3 m beside the bike, so the two are brought along together without
        // overlapping.
        Assert.True(Vector2.Distance(new(-2.8f, -1.2f), Walker.Owner.Position.XZ) < 0.1f);
        Assert.True(Vector2.Distance(new(-1.5f, -1.2f), Root.Position.XZ) < 0.1f);
    }

    [Fact]
    public void A_drag_start_in_reach_masks_a_foot_start()
    {
        // The drag start is 25 m ahead and the foot start 15 m behind, yet on the bike the drag
        // race is offered. From the same spot on foot it is the other way round.
        Bike.CarryTo(new(0f, 0f, -25f), Vector3.Forward);
        Seconds(0.3f);
        Assert.True(Sees("MULAI DRAG 100 M") && !Sees("MULAI LARI"));

        StandAt(2f, z: -25f);
        Seconds(0.3f);
        Assert.True(Sees("MULAI LARI 50 M RINTANGAN") && !Sees("MULAI DRAG"));
    }

    [Theory]
    [InlineData(false, Key.P)]
    [InlineData(true, Key.P)]
    [InlineData(true, Key.M)]
    [InlineData(true, Key.Escape)]
    public void Enter_starts_no_race_under_another_screen(bool onFoot, Key opensScreen)
    {
        if (onFoot)
            StandAt(2f, z: -25f);
        else
            Bike.CarryTo(new(0f, 0f, -25f), Vector3.Forward);
        Seconds(0.3f);
        var prompt = onFoot ? "MULAI LARI" : "MULAI DRAG";
        Assert.True(Sees(prompt));

        Press(opensScreen);
        Seconds(1f);
        Assert.True(HeldPhone.AnyIsOpen || MiniMap.IsFullOpen || PauseMenu.IsPaused);
        // The pause menu may leave the prompt in view, but the phone and the map must hide it.
        // Enter has to do nothing in either case.
        Assert.False(Sees(prompt) && !PauseMenu.IsPaused);
        Press(Key.Enter);
        Seconds(0.5f);
        Assert.False(AnyRace.IsActive);
    }

    [Fact]
    public void Far_off_the_road_neither_hurdles_nor_the_finish_line_count()
    {
        Bike.CarryTo(new(0f, 0f, -45f), Vector3.Forward);
        Seconds(0.3f);
        Go(_foot);

        // The finish is at z = 10, so z = 11 is past it and past both hurdles. At 7.5 m to the
        // side neither counts, which the untouched stamina shows as well; at 6.5 m the finish
        // does.
        Walker.Teleport(new(7.5f, 0f, 11f), Quaternion.Identity);
        Frames(2);
        Assert.Equal((RaceState.Racing, 1f), (_foot.Current, _foot.Player.Effort.Stamina));

        Walker.Teleport(new(6.5f, 0f, 11f), Quaternion.Identity);
        Frames(2);
        Assert.Equal([true], _results);
    }

    [Fact]
    public void The_guide_to_a_start_clears_only_a_route_that_it_drew()
    {
        Bike.CarryTo(new(80f, 0f, 50f), Vector3.Left);
        _drag.SetStartGuide(100.4f);
        Frames();
        // A guide for 100.4 m finds the 100 m race, and its route ends at that start, the origin.
        Assert.Equal(Vector2.Zero, _map.Route[^1]);

        // Half a metre off matches no race, so the route drawn before is taken away.
        _drag.SetStartGuide(100.5f);
        Frames();
        Assert.Empty(_map.Route);

        // A route set by someone else must survive, although the guide still has no race to show.
        _map.SetRoutePath([Vector2.One]);
        Seconds(1f);
        Assert.Single(_map.Route);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-45f)]
    public void Neither_a_prompt_nor_a_running_race_makes_garbage_every_frame(float z)
    {
        Bike.CarryTo(Vector3.Forward * z, Vector3.Forward);
        Seconds(1f);
        Assert.Equal(0, MedianBytesOfAFrame());

        // At z = 0 the drag start is in reach and at -45 just the foot start, so this picks the
        // race whose prompt was measured.
        Go(_drag.PromptRect is null ? _foot : _drag);
        Seconds(2f);
        Assert.Equal(0, MedianBytesOfAFrame());
    }

    // Now and then a frame writes the save or loads an ad.
    private static long MedianBytesOfAFrame()
    {
        // Allocated before the first measurement. Of 31 sorted values the middle one is zero as
        // long as at least 16 frames allocate nothing, so up to 15 may do so.
        var bytes = new long[31];
        foreach (ref var made in bytes.AsSpan())
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames();
            made = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes.Order().ElementAt(bytes.Length / 2);
    }

    /// <summary>
    /// The hint lies far along the eastern leg for all routes, and Length cuts the path. From z =
    /// 0, 100 m therefore go round the corner, while 50 m from -40 end at z = 10.
    /// </summary>
    internal static RaceRouteDef Category(float length, float startZ) =>
        new()
        {
            Length = length,
            Start = Vector3.Forward * startZ,
            FinishHint = new(150f, 50f),
        };

    private static bool Sees(string text) => VisibleWidgets.Labels.Any(label => label.Text.Contains(text));

    [Fact]
    public void The_key_strip_gives_way_to_the_start_prompt_and_the_whole_race_and_comes_back_after_it()
    {
        var hud = new Canvas("Hud", null, 0, takesPointer: false);
        KeyboardHint.AddTo(hud, Font.Default, seconds: 30f, isWalking: () => false);
        var strip = (Widget)hud.FindBelow("PetunjukKeyboard")!;
        Frames();
        Assert.True(Sees("MULAI DRAG"));
        Assert.False(strip.Active);

        _drag.StartRace();
        Until(() => _drag.Current == RaceState.Countdown);
        Frames();
        Assert.False(strip.Active);

        Until(() => _drag.Current == RaceState.Racing);
        Frames();
        Assert.False(strip.Active);

        // The player stays at the start, so it is the rivals who bring the race to its end.
        Until(() => _drag.Current == RaceState.Finished, withinSeconds: 30f);
        Frames();
        Assert.False(strip.Active);

        _drag.Close();
        // Moves 40 m away from the start, because back beside it the prompt would return and keep
        // the strip hidden.
        StandAt(-40f);
        Frames(2);
        Assert.False(Sees("MULAI DRAG"));
        Assert.True(strip.Active);
    }

    private static void Go(TownRace race)
    {
        race.StartRace();
        Until(() => race.Current == RaceState.Racing);
    }
}
