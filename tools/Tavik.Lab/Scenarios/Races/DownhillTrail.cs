/*
 * Rides the downhill trail twice over in different classes to judge its looks and its fairness.
 * The first race starts with a slow ride that takes a picture at each sight, and is then
 * restarted. There the rivals are waited for before the player sets off, so his own run, gap by
 * gap and down to the finish, is a lost one. A second boot with the highest class chosen then only
 * watches the rivals.
 */
using Tavik.Content.Downhill;
using Tavik.Game;
using Tavik.Game.Player.Bike;
using Tavik.Game.Races;
using Tavik.Game.Races.Downhill;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Races;

/// <summary>
/// The trail itself: how it looks from the saddle, that rivals of the lowest and the highest class get down it without
/// a mishap, and that each gap can be cleared from its restart without so much as pedalling.
/// </summary>
internal sealed class DownhillTrail : Scenario
{
    /// <summary>
    /// Metres along the trail, in rising order: only the front of the queue is looked at, so a
    /// smaller number after a larger one would be photographed too late.
    /// </summary>
    private static readonly float[] Sights =
    [
        30,
        76,
        122,
        176,
        266,
        276,
        294,
        299,
        306,
        356,
        438,
        510,
        584,
        790,
        900,
        1020,
        1090,
        1190,
        1330,
        1474,
    ];

    public override string Name => "downhill-trail";

    public override void Play(Playthrough play)
    {
        play.Boot(SceneNames.Downhill, () => PlayerProfile.SetTutorialDone(true));
        var race = play.UntilRaceIs(RaceState.Racing);
        play.Picture("from-above", new(Trail.PointAt(200f) + new Vector3(60f, 150f, -190f), Trail.PointAt(420f), 60f));
        play.Picture("ravine", new(Trail.PointAt(312f, 17f) + Vector3.Up * 7f, Trail.PointAt(301f), 60f));

        Queue<float> sights = new(Sights);
        play.RideTrack(
            boost: false,
            eachFrame: () =>
            {
                // At most one sight is taken in a frame. If two were passed at once, the second
                // would follow in the next frame.
                if (sights.TryPeek(out var along) && race.Progress >= along)
                    play.Picture($"at-{sights.Dequeue():0000}");
            }
        );
        play.MeasureUpToHere();

        play.Click("ULANGI");
        WatchRivals(play);
        play.Tap(Key.M);
        play.ExpectTidyText();
        play.Picture("full-map");
        play.Tap(Key.M);
        foreach (var gap in play.Find<DownhillTrack>().Gaps)
            CoastOver(play, race, gap);
        Lose(play);

        play.Boot(SceneNames.Downhill, ChooseHighestClass);
        WatchRivals(play);
    }

    /// <summary>
    /// The XP comes first, so that the class is open when it is chosen. Classes count from 1, so
    /// the count is also the highest.
    /// </summary>
    private static void ChooseHighestClass()
    {
        PlayerProfile.AddXp(1_000_000);
        Progression.SetSelectedClass(Progression.ClassCount);
    }

    private static void WatchRivals(Playthrough play)
    {
        play.UntilRaceIs(RaceState.Racing);
        play.WaitForRivals(withinSeconds: 100f);
    }

    /// <summary>
    /// Riding up to 10 m before the edge brings this gap's restart into force, about 40 m before
    /// it: 258 to 262 for a gap at 300. From there no key is pressed.
    /// </summary>
    private static void CoastOver(Playthrough play, DownhillRace race, Vector2 gap)
    {
        var bike = BikeController.Player!;
        play.RideTrack(upTo: gap.X - 10f);
        race.RespawnPlayer();
        play.ExpectBetween(gap.X - 42f, gap.X - 38f, race.Progress);
        // Ends on success or on the message of a fall, so a failed jump is reported at once by the
        // check below.
        play.Until(() => race.Progress > gap.Y + 8f || play.Sees("Jatuh ke lembah"));
        play.Expect(race.Progress > gap.Y && !bike.IsDown, $"coasting clears the gap at {gap.X} m");
    }

    private static void Lose(Playthrough play)
    {
        // Noted before the finish, because a lost race must change neither the coins nor the wins
        // left.
        var (coins, winsLeft) = (PlayerWallet.Coins, RaceLimits.Remaining(TrailPlan.Length));
        play.RideTrack();
        play.Picture("lost");
        play.ExpectText("SELESAI");
        play.ExpectNoText("~");
        play.ExpectEqual((coins, winsLeft), (PlayerWallet.Coins, RaceLimits.Remaining(TrailPlan.Length)));

        // The run-out holds even a rider who keeps going.
        play.HoldFor(12f, Key.W);
        play.ExpectBetween(TrailPlan.Length, Trail.Last, Trail.Nearest(BikeController.Player!.Owner.Position.XZ).Along);
    }
}
