/*
 * Breaks off drag and foot races at each stage and checks that nothing of them stays behind. The
 * measure is DescribeTown, which turns the state of the town into lines of text: a list taken at
 * the start prompt is compared with one taken after quitting through Choose. Play does the drag
 * race from the saddle, then gets off for the foot race. The checks on Enter mean something only
 * with a start prompt up, so GoToStart has to come before them.
 */
using Tavik.Game.Photo;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Crashes;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Phone;
using Tavik.Game.Races;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;
using Tavik.Game.State.Progress;
using Tavik.Game.Town.Map;
using Tavik.Lab.Driving;
using Tavik.Platform.Cameras;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Races;

/// <summary>Quits and restarts the drag and foot races from the pause menu in every state; the town must be as it was.</summary>
internal sealed class RaceInterruptions : Scenario
{
    public override string Name => "race-interruptions";

    public override bool ChecksSound => true;

    public override void Play(Playthrough play)
    {
        play.BootAsRacer();
        var (drag, foot) = (play.Find<DragRace>(), play.Find<FootRace>());
        play.GoToStart(drag, category: 0);
        EnterStartsNothingUnder(play, drag, Key.Escape);
        EnterStartsNothingUnder(play, drag, Key.M);
        EnterStartsNothingUnder(play, drag, Key.V);
        PauseTheIntro(play, drag);
        QuitInEveryState(play, drag);
        Restart(play, drag);

        play.GetOff();
        play.GoToStart(foot, category: 0);
        EnterStartsNothingUnder(play, foot, Key.Escape);
        EnterStartsNothingUnder(play, foot, Key.V);
        StartAfterThePhone(play, foot);
        QuitInEveryState(play, foot);
        play.GetOn();
        // The races that QuitInEveryState lets run to Finished are lost, and neither a loss nor a
        // quit may pay.
        play.ExpectEqual(0, PlayerWallet.Coins);
    }

    /// <summary>
    /// These screens stop the clock, and Enter must not reach the start prompt beneath them. The
    /// second tap of the same key closes the screen, so that the next check finds the prompt again.
    /// </summary>
    private static void EnterStartsNothingUnder(Playthrough play, TownRace race, Key screen)
    {
        play.Tap(screen);
        play.ExpectEqual(0f, Clock.Scale);
        play.Tap(Key.Enter);
        play.ExpectEqual(RaceState.Idle, race.Current);
        play.Tap(screen);
    }

    private static void PauseTheIntro(Playthrough play, DragRace race)
    {
        play.Tap(Key.Enter);
        play.Seconds(1.2f);
        play.Tap(Key.P);
        play.Tap(Key.V);
        play.Expect(!HeldPhone.AnyIsOpen && !PhotoMode.IsActive, "no screen under the letterbox");
        play.Tap(Key.Escape);
        // Space skips a running intro. If this tap got through the pause menu, the race would be
        // in Countdown by the time its state is checked below.
        play.Tap(Key.Space);
        play.ExpectText("KELUAR BALAPAN");
        play.ExpectNoText("ULANGI BALAPAN");
        play.Picture("intro-paused");
        play.Click("LANJUTKAN");
        play.Frames();
        play.ExpectText("DRAG RACE");
        play.ExpectEqual(RaceState.Intro, race.Current);

        // Unlike the phone and photo mode, the map may open over the intro.
        play.Tap(Key.M);
        play.ExpectText("KOTA KECIL");
        play.Tap(Key.M);

        // The next intro begins while the scene's camera blend is still on loan to this one.
        Choose(play, "KELUAR BALAPAN");
        play.Tap(Key.Enter);
        Choose(play, "KELUAR BALAPAN");
        play.Seconds(1.5f);
        // A fresh CameraBlender supplies the default, so a blend time left over from either intro
        // shows up.
        play.ExpectEqual(new CameraBlender().BlendSeconds, play.Find<CameraBlender>().BlendSeconds);
    }

    /// <summary>Enter belongs to the phone while it is up, as it may be typing a code; once it is down, Enter starts.</summary>
    private static void StartAfterThePhone(Playthrough play, FootRace race)
    {
        play.Tap(Key.P);
        play.Seconds(0.6f);
        play.Expect(HeldPhone.AnyIsOpen);
        play.Tap(Key.Enter);
        play.ExpectEqual(RaceState.Idle, race.Current);
        play.Tap(Key.P);
        play.Until(() => !HeldPhone.AnyIsOpen);
        play.StartQuickly(race);
        // Space is the key for sprinting in a foot race, so the walker's own jump has to be locked
        // meanwhile.
        play.Expect(!HeldPhone.AnyIsOpen && race.Player.Walker.JumpLocked);
        Choose(play, "KELUAR BALAPAN");
    }

    private static void QuitInEveryState(Playthrough play, TownRace race)
    {
        foreach (var state in Enum.GetValues<RaceState>().Where(state => state != RaceState.Idle))
        {
            play.GoToStart(race, category: 0);
            var before = DescribeTown(play);
            play.Tap(Key.Enter);
            // Relies on the order of RaceState, in which the later stages compare greater than
            // Intro. Skipping when Intro itself is wanted would run past it.
            if (state > RaceState.Intro)
                play.SkipIntro(race);
            // No key is pressed from here on, so Finished comes about through the rivals, and the
            // time allowed has to cover their whole race.
            play.Until(() => race.Current == state, withinSeconds: 25f);
            play.Seconds(0.5f);
            play.Expect(!play.Find<DragRace>().TeleportToStart(1) && !play.Find<FootRace>().TeleportToStart(1));

            Choose(play, "KELUAR BALAPAN");
            play.Seconds(1.5f);
            var after = DescribeTown(play);
            // The difference is taken both ways, so that lines which came and lines which went are
            // both named. A clock left stopped, for example, would give the view line twice, with
            // time 0 and with time 1. Except works on sets, so order and repeated lines do not
            // count here.
            play.ExpectEqual(
                "",
                string.Join(", ", after.Except(before).Concat(before.Except(after))),
                $"changed by quitting in {state}"
            );
        }
    }

    private static void Restart(Playthrough play, DragRace race)
    {
        var bike = play.Find<BikeController>();
        play.GoToStart(race, category: 1);
        var before = DescribeTown(play);
        play.Tap(Key.Enter);
        play.SkipIntro(race);
        // Copied, so that the later comparison is with the racers of the first start, even if the
        // race's own list has changed by then.
        Racer[] rivals = [.. race.Rivals];
        play.Seconds(2f);
        Choose(play, "ULANGI BALAPAN");
        // The restart comes 2 s into the countdown, and a full count of about 3 s must follow
        // without an intro. Carrying on with the old count would leave only about 1 s.
        play.ExpectBetween(2.9f, 3.1f, play.Until(() => race.Current == RaceState.Racing));

        play.RideRace(race, until: () => bike.Speed > 8f);
        // The second restart comes out of a crash. The checks below want the bike back on its slot
        // behind the line and answering to the gas.
        bike.Owner.Require<BikeCrash>().TriggerCrash(1f);
        play.Seconds(1.5f);
        Choose(play, "ULANGI BALAPAN");
        play.Until(() => race.Current == RaceState.Racing);
        // Looked at as soon as the race is on, before the rivals have ridden over the line: they
        // must be the same racers in the same order.
        play.Expect(race.Rivals.SequenceEqual(rivals) && rivals.All(rival => rival.ProgressOn(race.Route) < 0f));
        play.Picture("restarted-out-of-a-crash");
        play.ExpectBetween(-1.3f, -1.1f, race.Route.Progress(bike.Owner.Position));
        play.HoldFor(3f, Key.W);
        play.ExpectBetween(6f, 8f, bike.Speed);

        Choose(play, "KELUAR BALAPAN");
        play.Seconds(1.5f);
        // Stricter than the comparison in QuitInEveryState, as order and repeated lines count too.
        play.Expect(DescribeTown(play).SequenceEqual(before));
    }

    /// <summary>
    /// Picks an item from the pause menu, then waits for the clock to run again, so that callers go
    /// on in a moving world.
    /// </summary>
    public static void Choose(Playthrough play, string item)
    {
        play.Tap(Key.Escape);
        play.Click(item);
        play.Frames();
        play.Until(() => Clock.Delta > 0f);
    }

    /// <summary>All that a race changes while it runs, one fact a line.</summary>
    public static List<string> DescribeTown(Playthrough play)
    {
        // Anything more that a race comes to change needs a line here, or the comparisons cannot
        // notice it being left behind.
        var (bike, map, blender) = (play.Find<BikeDismount>(), play.Find<MiniMap>(), play.Find<CameraBlender>());
        var input = bike.Owner.Require<BikeInput>();
        // Parts with "/Mulai" in their text are passed over, so they may come and go without
        // counting as a change. Where there is no walker, its fields come out empty instead of
        // failing.
        return
        [
            .. Stage
                .All<TownRace>()
                .SelectMany(race => race.Owner.Tree())
                .Where(part => part.ActiveInTree && !part.ToString().Contains("/Mulai"))
                .Select(part => part.ToString()),
            .. Canvas
                .InScene()
                .Where(canvas => canvas is { IsInWorld: false, Enabled: false })
                .Select(canvas => $"{canvas} off"),
            .. map.Pois.Where(poi => poi.Visible).Select(poi => poi.Label),
            $"guide of {map.Route.Count} points",
            $"{Stage.All<BikeController>().Count} bikes",
            $"rival runner {Stage.Find("NPC_Lari")}",
            $"view {blender.Live?.Owner}, blend {blender.BlendSeconds}, time {Clock.Scale}",
            $"bike {(bike.IsBikeHidden, bike.MountLocked, bike.DismountLocked, bike.Owner.Require<Body>().Locks)}",
            $"input {(input.Locked, input.GasLocked, input.Brake)}",
            $"walker {(bike.Walker?.Enabled, bike.Walker?.ExternalDrive, bike.Walker?.JumpLocked)}",
        ];
    }
}
