/*
 * Runs three drag races in one session: a loss and a win over 100 m, then a last place over 400 m.
 * The day's quota is set up with a single win left, so the loss must leave it alone and the win
 * must exhaust it, after which an ad restores it for the last race. Each helper picks up where the
 * one before it stopped, be it a countdown, a result screen or a spent quota. A restart at the end
 * shows that the coins, the XP and the race count were saved.
 */
using Tavik.Game.Player.Bike;
using Tavik.Game.Races;
using Tavik.Game.Races.Drag;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Game.State.Saving;
using Tavik.Game.Town.Map;
using Tavik.Lab.Driving;
using Tavik.Lab.Scenarios.Town;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Races;

/// <summary>Loses and wins the 100 m, uses up its quota and resets that by an ad, and races a full field over 400 m.</summary>
internal sealed class DragRaceScenario : Scenario
{
    /// <summary>
    /// The texts expected on screen spell out the 100 themselves, so a change here has to be made
    /// there too.
    /// </summary>
    private const float Sprint = 100f;

    public override string Name => "drag-race";

    public override bool ChecksSound => true;

    public override void Play(Playthrough play)
    {
        play.BootAsRacer(() =>
        {
            RaceCatalog.PendingLength = Sprint;
            // Starts at 1 and so adds one win fewer than the day allows: three of four.
            for (var win = 1; win < RaceLimits.PerDay; win++)
                RaceLimits.AddWin(Sprint);
        });
        var race = play.Find<DragRace>();
        RideUpToTheStart(play, race);
        WatchTheIntro(play, race);
        Lose(play, race);
        WinTheLastOfTheDay(play, race);
        ResetTheQuota(play, race);
        RaceAFullField(play, race);

        var (coins, xp) = (PlayerWallet.Coins, PlayerProfile.Xp);
        play.Restart();
        // The three races are the loss, the win and the full field. The one refused for want of
        // quota doesn't count.
        play.ExpectEqual((coins, xp, 3), (PlayerWallet.Coins, PlayerProfile.Xp, SaveManager.Data.stats.races));
    }

    private static void RideUpToTheStart(Playthrough play, DragRace race)
    {
        // The chosen length must have been used up by the boot.
        play.ExpectEqual(0f, RaceCatalog.PendingLength);
        play.ExpectText("MULAI DRAG 100 M");

        // Distances before the line are negative. The prompt must be gone 36 m short of the line
        // and back at 13 m.
        play.Find<BikeController>().CarryTo(race.Route.GroundPoint(-1.5f, -36f, 0.1f), race.Route.Dir3(0f));
        play.Seconds(0.5f);
        play.ExpectNoText("MULAI DRAG");
        play.RideTo(race.Route.LanePoint(-1.5f, -13f));
        play.ExpectText("MULAI DRAG 100 M");
        play.ExpectTidyText();
        play.Picture("drag-marker");
    }

    private static void WatchTheIntro(Playthrough play, DragRace race)
    {
        play.Tap(Key.Enter);
        // A second press, as from an impatient player, must not skip the intro.
        play.Tap(Key.Enter);
        play.ExpectEqual(RaceState.Intro, race.Current);
        play.Seconds(1.2f);
        play.ExpectText("DRAG RACE");
        play.ExpectTidyText();
        play.Picture("drag-intro-sweep");
        play.Seconds(2.6f);
        play.Picture("drag-intro-crank");

        // Any longer, and the bike never settled in its slot.
        play.Until(() => race.Current == RaceState.Countdown, withinSeconds: 3f);
        play.ExpectEmptyStreets();
        play.Seconds(1.3f);
        play.ExpectText("SISA 100 M");
        play.ExpectTidyText();
        play.Picture("drag-countdown");
        play.Expect(play.Find<MiniMap>().Route.Count > 0, "a guide to the finish");
    }

    private static void Lose(Playthrough play, DragRace race)
    {
        var (coins, xp) = (PlayerWallet.Coins, PlayerProfile.Xp);
        // Pedalling during the countdown must not move the bike out of its slot, about 1.2 m
        // behind the line.
        play.HoldFor(1f, Key.W);
        play.ExpectBetween(-1.25f, -1.15f, race.Route.Progress(play.Find<BikeController>().Owner.Position));

        // No key is pressed from here on, so the rival is bound to win.
        play.UntilText("KALAH!", withinSeconds: 25f);
        play.ExpectRewardsOnDisk();
        play.ExpectText("Lawan lebih cepat");
        play.ExpectText("Sisa jatah menang 100 M hari ini: 1/4");
        play.ExpectTidyText();
        play.Picture("drag-lost");
        play.ExpectEqual(coins, PlayerWallet.Coins);
        // The loser gets no coins but still earns the smaller XP of a lost race.
        play.ExpectEqual(xp + Progression.RaceXp(RaceCatalog.Drag[0].reward, won: false), PlayerProfile.Xp);
        play.Expect(!Devices.Mouse.CursorLocked);
        play.Click("ULANGI");
        play.Expect(!Devices.Mouse.CursorLocked, "the cursor left to the hand that clicked the button");
    }

    private static void WinTheLastOfTheDay(Playthrough play, DragRace race)
    {
        // The venue is noted too, because the race moves elsewhere after the win and the old one
        // is needed to tell.
        var (coins, xp, venue) = (PlayerWallet.Coins, PlayerProfile.Xp, race.Venue);
        var (reward, winXp) = (race.GetRouteInfo(0).Reward, Progression.RaceXp(RaceCatalog.Drag[0].reward, won: true));
        play.SkipIntro(race);
        play.Until(() => race.Current == RaceState.Racing);
        // Ridden in two parts only to get a picture 9 m before the finish. The second call carries
        // on from there.
        play.RideRace(race, until: () => play.Sees("SISA 9 M"));
        play.Picture("drag-finish-line");
        play.RideRace(race);

        play.ExpectCrowdClearOfTheView(0.5f, "on the win");
        play.ExpectText("MENANG!");
        play.ExpectRewardsOnDisk();
        play.ExpectText("Jatah menang 100 M hari ini habis");
        // With the last win of the day spent, no rerun may be offered.
        play.ExpectNoText("ULANGI");
        play.Picture("drag-won");
        ExpectCoinsOverNoText(play);
        play.ExpectEqual((coins + reward, xp + winXp), (PlayerWallet.Coins, PlayerProfile.Xp));
        play.StopBike();
        play.Click("SELESAI");
        play.Expect(race.ActiveVenues[0] != venue, "the race to move on");
        play.UntilText($"Drag 100 M pindah ke {race.Route.Name}", withinSeconds: 15f);
    }

    /// <summary>The coins fly from the reward into the balance over none of the texts that the player is reading.</summary>
    private static void ExpectCoinsOverNoText(Playthrough play)
    {
        const int FlightFrames = 100;
        // A set, so a text that is crossed for many frames is reported once.
        HashSet<string> crossed = [];
        for (var frame = 0; frame < FlightFrames; frame++)
        {
            // Gathered anew in each frame, as the coins in flight come and go.
            var coins = VisibleWidgets.All.OfType<Image>().Where(image => image.Canvas?.Name == "KoinTerbang").ToList();
            // On a narrow screen a toast spans the whole way from the reward to the balance, and nothing flies round it.
            // They land in the balance's block, which they reach from below, over its level row.
            var read = VisibleWidgets.Labels.Where(label =>
                label.Canvas?.Name is not ("KoinCanvas" or "KoinTerbang" or HudNotif.CanvasName)
            );
            foreach (var label in read)
            {
                // Measured against the ink of the letters, so a coin may pass through the empty
                // part of a label's box.
                var ink = TextAudit.InkOnScreen(label);
                if (coins.Exists(coin => !coin.ScreenRect.Intersection(ink).IsEmpty))
                    crossed.Add(label.PlainText);
            }
            // Pictures at frames 25 and 50 of the 100.
            if (frame == FlightFrames / 4)
                play.Picture("drag-coins-flying");
            if (frame == FlightFrames / 2)
                play.Picture("drag-coins-landing");
            // Only this lets the game move on. Without it every pass would look at the same
            // moment.
            play.Frames();
        }
        play.ExpectEqual("", string.Join(" | ", crossed), "the texts that the coins fly over");
    }

    private static void ResetTheQuota(Playthrough play, DragRace race)
    {
        play.Expect(race.TeleportToStart(0));
        play.Seconds(0.6f);
        play.ExpectTidyText();
        play.Picture("drag-teleport");
        play.UntilText("JATAH MENANG 100 M HABIS");
        // With no wins left, the key that would start a race must leave it idle.
        play.Tap(Key.Enter);
        play.ExpectEqual(RaceState.Idle, race.Current);
        play.ExpectTidyText();
        play.Picture("drag-quota-spent");

        play.Expect(!Devices.Mouse.CursorLocked);
        play.Click("RESET SEMUA JATAH (IKLAN)");
        play.UntilText("MULAI DRAG 100 M");
        // The ad gives back the full number of wins, not just one.
        play.ExpectEqual(RaceLimits.PerDay, RaceLimits.Remaining(Sprint));
    }

    private static void RaceAFullField(Playthrough play, DragRace race)
    {
        play.GoToStart(race, category: 2);
        play.Tap(Key.Enter);
        play.SkipIntro(race);
        // Checked once the intro is skipped, while the crowd stands at the start.
        play.ExpectCrowdOffTheRoad(race);
        play.MeasureFromHere();
        play.Seconds(2f);
        play.Picture("drag-grid", race.Route.View(eye: new(2.5f, 1.7f, 6.5f), target: new(0f, 0.9f, -2f)));
        play.Until(() => race.Current == RaceState.Racing);

        // Late off the line and without a tap, the player trails the whole field.
        play.Seconds(1f);
        play.HoldFor(2f, Key.W);
        play.ExpectText("POSISI 5/5");
        play.Picture("drag-race");
        // Left to roll after two seconds of pedalling, the player comes in last, which can take a
        // while over 400 m.
        play.UntilText("Kamu posisi 5 dari 5", withinSeconds: 60f);
    }
}
