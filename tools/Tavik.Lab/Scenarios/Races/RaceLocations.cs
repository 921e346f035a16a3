using Tavik.Game.Races;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;
using Tavik.Game.Races.Routes;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;

namespace Tavik.Lab.Scenarios.Races;

/// <summary>At every location of every drag and foot race, all rivals get through, and good tapping wins in class E.</summary>
internal sealed class RaceLocations : Scenario
{
    private const int LocationsPerRace = 3;

    /// <summary>A bike that falls below this on the way has met something.</summary>
    private const float SlowestRival = 5f;

    public override string Name => "race-locations";

    public override bool IsLong => true;

    public override void Play(Playthrough play)
    {
        play.BootAsRacer(() => Progression.SetSelectedClass(1));
        var (drag, foot) = (play.Find<DragRace>(), play.Find<FootRace>());
        TryAll(play, drag, () => WatchRiders(play, drag), () => play.RideRace(drag));
        TryAll(play, foot, () => play.Until(() => foot.Rival.HasCrossed, withinSeconds: 35f), () => play.RunRace(foot));
    }

    private static void TryAll(Playthrough play, TownRace race, Action watchRivals, Action takePart)
    {
        foreach (var venues in race.Locations)
        {
            play.ExpectEqual(LocationsPerRace, venues.Length);
            foreach (var venue in venues)
            {
                var rivals = Time(play, race, venue, watchRivals);
                var player = Time(play, race, venue, takePart);
                play.Expect(race.Venue != venue, $"a win at {venue.Route.Caption}");
                Console.WriteLine(
                    $"{venue.Offer.Prompt}, {venue.Route.Name}: rivals {rivals:F1} s, player {player:F1} s"
                );
            }
        }
    }

    private static float Time(Playthrough play, TownRace race, RaceVenue venue, Action act)
    {
        // Losses in a row would make the rivals ease off.
        Progression.ResetStatics();
        RaceLimits.ResetAll();
        race.MoveTo(venue);
        play.GoToStart(race, venue.Category);
        play.StartQuickly(race);
        play.Picture($"{venue.Offer.Prompt} {venue.Route.Name}".Replace(' ', '-').ToLowerInvariant());

        var start = Clock.Time;
        act();
        var seconds = Clock.Time - start;
        play.UntilText("SELESAI");
        play.Click("SELESAI");
        play.Frames();
        play.Until(() => Clock.Delta > 0f);
        return seconds;
    }

    /// <summary>The first across the line ends the race, so the others are judged by how they stand then.</summary>
    private static void WatchRiders(Playthrough play, DragRace race)
    {
        play.Seconds(4f);
        play.Until(() => race.Current == RaceState.Finished, withinSeconds: 60f, ExpectAllUnderWay);
        play.ExpectText("KALAH!");
        foreach (var rival in race.Rivals)
            play.ExpectBetween(0.85f, 1.01f, rival.ProgressOn(race.Route) / race.Route.Length);

        void ExpectAllUnderWay()
        {
            foreach (var rival in race.Rivals)
            {
                if (rival.Bike.Speed < SlowestRival)
                    throw new ScenarioFailure(
                        $"A rival is held up at {rival.ProgressOn(race.Route):F0} m of {race.Route.Caption}."
                    );
            }
        }
    }
}
