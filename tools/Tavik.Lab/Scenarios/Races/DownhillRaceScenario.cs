/*
 * Plays the first downhill track from its entrance in town and back: a forced fall, a restart, a
 * clean win, and a second visit that is abandoned. The saved XP is set one point short of level 6
 * before the town boots, so that the win is certain to cross that level and announce the new
 * class. The helpers steer by the race's progress along the track and compare it with the gaps,
 * whose X is the near edge and Y the far one. The closing check on coins and quota shows that only
 * the one win counted.
 */
using Tavik.Content.Town.Layout;
using Tavik.Game;
using Tavik.Game.Player.Bike;
using Tavik.Game.Races;
using Tavik.Game.Races.Downhill;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Game.State.Saving;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Races;

/// <summary>
/// From the entrance in town down the trail: a fall and a restart, a clean winning run that opens a race class, and the
/// way back.
/// </summary>
internal sealed class DownhillRaceScenario : Scenario
{
    private const int LevelThatOpensAClass = 6;

    private static readonly DownhillCatalog.Track Track = DownhillCatalog.Tracks[0];

    public override string Name => "downhill-race";

    public override bool ChecksSound => true;

    public override void Play(Playthrough play)
    {
        play.HasTraffic = false;
        // Having chosen the lowest class, the player keeps it when the next one opens, and so do the rewards.
        var xpBefore = XpUpTo(LevelThatOpensAClass) - 1;
        play.BootInTown(() =>
        {
            SaveManager.Data.profile.xp = xpBefore;
            Progression.SetSelectedClass(1);
        });
        play.GoToEntrance(Track);
        play.ExpectTidyText();
        play.Picture("1-entrance");
        play.Tap(Key.Enter);

        var race = play.WatchIntro("DOWNHILL 1", "HUTAN & KEBUN SAWIT   -   1500 M   -   TURUN ");
        play.MeasureFromHere();
        FallIntoTheFirstGap(play, race);
        RaceInterruptions.Choose(play, "ULANGI BALAPAN");
        // A restart goes straight to the countdown, with no second intro and the progress back at
        // zero.
        play.ExpectEqual((RaceState.Countdown, 0f), (race.State, race.Progress));
        play.UntilRaceIs(RaceState.Racing);
        ClearEveryGap(play, race);
        play.ExpectWinOf(Track, xpBefore);
        play.MeasureUpToHere();
        ExpectTheNewClassAnnounced(play);

        play.Click("KEMBALI KE KOTA");
        ExpectBackAtTheEntrance(play);
        play.Picture("9-back-in-town");

        play.Tap(Key.Enter);
        play.UntilRaceIs(RaceState.Intro);
        // The intro can be reached while the scene is still loading, so the race is left only
        // after that is over.
        play.Until(() => !SceneLoader.IsLoading);
        RaceInterruptions.Choose(play, "KELUAR BALAPAN");
        ExpectBackAtTheEntrance(play);
        // The balance must be exactly one scaled reward, which also relies on the save having
        // started without coins.
        play.ExpectEqual(
            (Progression.ScaleCoins(Track.reward), 1),
            (PlayerWallet.Coins, RaceLimits.Used(Track.length))
        );
    }

    /// <summary>
    /// Approaches the gap too slowly to clear it, checks where the rider is put back, then rides
    /// over it properly.
    /// </summary>
    private static void FallIntoTheFirstGap(Playthrough play, DownhillRace race)
    {
        var (gap, bike) = (play.Find<DownhillTrack>().Gaps[0], BikeController.Player!);
        play.RideTrack(boost: false, upTo: gap.X - 50f);
        play.Until(() => race.Progress >= gap.X, eachFrame: Dawdle);
        // The last frame of dawdling may have left either key down.
        play.Release(Key.W, Key.Space);
        play.Seconds(0.8f);
        play.Picture("6-falling");
        // He is put back 40 m before the edge. For a gap at 300 m the wait ends once the progress
        // drops below 270, and it must then read 260.
        play.Until(() => race.Progress < gap.X - 30f, withinSeconds: 4f);
        play.ExpectEqual(gap.X - 40f, race.Progress);
        play.UntilText("Jatuh ke lembah! Coba lompat lagi");
        play.RideTrack(upTo: gap.Y + 20f);

        // Holds the speed between 4 and 5: brakes above that, pedals below it, and touches neither
        // key in between.
        void Dawdle()
        {
            play.SetKey(Key.Space, bike.Speed > 5f);
            play.SetKey(Key.W, bike.Speed < 4f);
        }
    }

    private static void ClearEveryGap(Playthrough play, DownhillRace race)
    {
        var (track, bike, furthest) = (play.Find<DownhillTrack>(), BikeController.Player!, 0f);
        HashSet<Vector2> flown = [];
        play.RideTrack(eachFrame: () =>
        {
            // Being put back after a fall costs far more than 10 m of progress, so a drop of that
            // size gives away a fall even if the bike is already upright again. Smaller dips are
            // let pass.
            if (bike.IsDown || race.Progress < furthest - 10f)
                throw new ScenarioFailure($"The rider fell at {furthest} m.");
            furthest = MathF.Max(furthest, race.Progress);
            // Add is true only the first time, so each gap gets one picture, on the first airborne
            // frame within its edges.
            if (track.GapAround(race.Progress, 0f, 0f) is { } gap && !bike.IsGrounded && flown.Add(gap))
                play.Picture($"7-gap-{flown.Count}");
        });
        play.ExpectEqual(track.Gaps.Length, flown.Count);
    }

    /// <summary>The longest toast that a race result brings, after its XP.</summary>
    private static void ExpectTheNewClassAnnounced(Playthrough play)
    {
        var title = Progression.TitleFor(LevelThatOpensAClass);
        play.UntilText($"NAIK LEVEL! LV {LevelThatOpensAClass}  -  {title}, kelas balap baru terbuka!");
        play.Seconds(0.5f);
        play.ExpectTidyText();
        play.Picture("8-result-level-up");
    }

    /// <summary>
    /// The total needed to reach a level from nothing: level 6 sums the steps from 1 to 5, and
    /// level 1 gives 0.
    /// </summary>
    private static int XpUpTo(int level)
    {
        var xp = 0;
        for (var below = 1; below < level; below++)
            xp += Progression.XpToNext(below);
        return xp;
    }

    private static void ExpectBackAtTheEntrance(Playthrough play)
    {
        play.Until(() => Stage.Current.Name == SceneNames.Town && !SceneLoader.IsLoading, withinSeconds: 60f);
        play.UntilText("MULAI DOWNHILL 1");
        var bike = BikeController.Player!.Owner;
        play.ExpectBetween(5.8f, 6.2f, Vector2.Distance(bike.Position.XZ, Landmarks.DownhillEntrance));
        play.ExpectBetween(47f, 48f, bike.Yaw);
        // The order to return to the entrance must be used up by now, or it would still be pending
        // at a later load of the town.
        play.ExpectEqual((false, 0), (AnyRace.IsActive, DownhillCatalog.ReturnToEntrance));
    }
}
