/*
 * Takes a player through three foot races in one playthrough, checking text, coins, experience and
 * the day's wins along the way. Play boots the town with a 50 m race pending, and its four steps
 * must run in order, as each picks up where the one before left the player: in the countdown, back
 * beside the bike, or on the result screen of a lost race. A restart at the end shows that the
 * totals come back from the save.
 */
using Tavik.Game.Player.Mounting;
using Tavik.Game.Races;
using Tavik.Game.Races.Foot;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Game.State.Saving;
using Tavik.Lab.Driving;
using Tavik.Lab.Scenarios.Town;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Races;

/// <summary>Wins a sprint from the saddle; then stumbles over the hurdles, runs out of breath, and wins the rematch.</summary>
internal sealed class FootRaceScenario : Scenario
{
    public override string Name => "foot-race";

    public override void Play(Playthrough play)
    {
        play.BootAsRacer(() => RaceCatalog.PendingFootLength = 50f);
        var race = play.Find<FootRace>();
        WatchTheIntro(play, race);
        WinTheSprint(play, race);
        Stumble(play, race);
        WinTheRematch(play, race);

        // Read before the restart, so that the values compared afterwards have been through the
        // save. The 3 counts the lost hurdle race along with the two wins.
        var (coins, xp) = (PlayerWallet.Coins, PlayerProfile.Xp);
        play.Restart();
        play.ExpectEqual((coins, xp, 3), (PlayerWallet.Coins, PlayerProfile.Xp, SaveManager.Data.stats.races));
        // Wins are kept per length and kind of race. The sprint used one, the second entry was not
        // run, and the hurdles used one for the rematch, as the defeat cost none.
        var wins = RaceCatalog.Foot.Select(entry => RaceLimits.Used(RaceLimits.FootKey(entry.length, entry.obstacles)));
        play.Expect(wins.SequenceEqual([1, 0, 1]));
    }

    private static void WatchTheIntro(Playthrough play, FootRace race)
    {
        play.ExpectText("Turun dari sepeda (E) lalu lari ke garis start");
        play.UntilText("MULAI LARI 50 M");
        play.ExpectTidyText();
        play.Picture("foot-prompt");
        play.Picture("foot-marker", race.Route.View(eye: new(-2f, 1.8f, -13f), target: new(0f, 2.6f, 0f)));

        play.Tap(Key.Enter);
        play.Seconds(1.3f);
        play.ExpectText("BALAP LARI");
        play.Picture("foot-intro");

        // Any longer, and the runner never settled at the line.
        play.Until(() => race.Current == RaceState.Countdown, withinSeconds: 3f);
        play.ExpectEmptyStreets();
        // Both running keys go down early, and the runner must still stand about 0.8 m behind the
        // line, where progress is negative.
        play.HoldFor(1.3f, Key.W, Key.Space);
        play.ExpectBetween(-0.85f, -0.75f, race.Player.Progress);
        play.ExpectTidyText();
        play.Picture("foot-countdown");
    }

    private static void WinTheSprint(Playthrough play, FootRace race)
    {
        var (coins, xp, reward) = (PlayerWallet.Coins, PlayerProfile.Xp, race.GetRouteInfo(0).Reward);
        play.Until(() => race.Current == RaceState.Racing);
        play.RunRace(race, until: () => race.Player.Progress > 40f);
        play.Picture("foot-sprint");
        play.RunRace(race);
        // RunRace returns as soon as the race leaves Racing, so the beaten rival needs this time
        // to reach the line.
        play.Seconds(2.5f);
        play.ExpectText("MENANG!");
        play.ExpectText("Sisa jatah menang 50 M hari ini: 3/4");
        play.ExpectTidyText();
        play.Picture("foot-won");
        play.Expect(race.Rival.HasCrossed, "the beaten rival to run on over the line");
        play.ExpectEqual(coins + reward, PlayerWallet.Coins);
        play.ExpectEqual(xp + Progression.RaceXp(RaceCatalog.Foot[0].reward, won: true), PlayerProfile.Xp);

        play.Click("SELESAI");
        play.Seconds(1f);
        var bike = play.Find<BikeDismount>();
        play.Expect(bike is { IsBikeHidden: false, MountLocked: false });
        play.ExpectBetween(1.5f, 3f, Vector3.Distance(bike.Owner.Position, play.Walker.Owner.Position));
    }

    private static void Stumble(Playthrough play, FootRace race)
    {
        play.GoToStart(race, category: 2);
        play.ExpectText("MULAI LARI 100 M RINTANGAN");
        play.StartQuickly(race);
        play.MeasureFromHere();
        play.RunRace(race, until: () => race.Player.Progress > 15.6f);
        play.Picture("foot-hurdle", race.Route.View(eye: new(-5f, 1.2f, 20f), target: new(-0.5f, 0.7f, 16f)));
        // With jumps on, RunRace presses F once a hurdle is within 0.28 s of running, which is 1.4
        // m at 5 m/s. The next leg turns jumps off to force a stumble.
        play.RunRace(race, until: () => race.Player.Progress > 25f);
        play.ExpectNoText("TERSANDUNG!");
        play.Picture("foot-hurdles");

        play.RunRace(race, jumps: false, until: () => play.Sees("TERSANDUNG!"));
        // RunRace lets go of W when it ends. Without a new press, the speed below would be that of
        // a runner coming to a halt.
        play.Hold(Key.W);
        play.Seconds(0.5f);
        play.ExpectBetween(2f, 2.4f, play.Walker.Speed);
        play.ExpectTidyText();
        play.Picture("foot-stumble");

        // Space is down for four frames and up for four, without the rest that RunRace takes at
        // low stamina, and that wears the runner out.
        play.Until(() => play.Sees("KELELAHAN"), eachFrame: () => play.SetKey(Key.Space, Clock.FrameCount % 8 < 4));
        play.Picture("foot-exhausted");
        play.Release(Key.W, Key.Space);
        play.UntilText("KALAH!", withinSeconds: 30f);
        play.ExpectText("Sisa jatah menang 100 M RINTANGAN hari ini: 4/4");
    }

    private static void WinTheRematch(Playthrough play, FootRace race)
    {
        play.Click("ULANGI");
        // ULANGI leads straight into the intro, with no prompt to answer, hence SkipIntro rather
        // than StartQuickly, which would press Enter first.
        play.SkipIntro(race);
        play.Until(() => race.Current == RaceState.Racing);
        play.RunRace(race);
        play.ExpectText("MENANG!");
        play.Click("SELESAI");
        play.Seconds(3f);
        play.GetOn();
    }
}
