/*
 * Plays the 2400 m street race from its entrance in town and checks that the town recovers after
 * each exit. Play takes one description of the town at the entrance, quits from three states
 * against it, then wins, and races again to show that missed gates deny the finish. Last it uses
 * up the day's wins and expects to be refused. The order matters: the win has to be the first on
 * this save, and the final count builds on it.
 */
using Tavik.Game.Player.Bike;
using Tavik.Game.Races;
using Tavik.Game.Races.Downhill;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;
using Tavik.Game.State.Racing;
using Tavik.Game.Town.Traffic;
using Tavik.Lab.Driving;
using Tavik.Lab.Scenarios.Town;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Races;

/// <summary>The street race: quit in every state, then won through every gate; each time the town comes back to life.</summary>
internal sealed class StreetRaceScenario : Scenario
{
    private static readonly DownhillCatalog.Track Track = DownhillCatalog.Tracks[1];

    public override string Name => "street-race";

    public override bool ChecksSound => true;

    private static bool StreetsAreAlive =>
        IsAbout(Stage.First<LaluLintasKota>()) && IsAbout(Stage.First<PejalanKota>());

    public override void Play(Playthrough play)
    {
        // The garage's race picker hands over like this.
        play.BootInTown(() => DownhillCatalog.ReturnToEntrance = Track.id);
        play.UntilText("MULAI BALAP LIAR  -  2400 M");
        play.GoToEntrance(Track);
        play.Seconds(2f);
        play.ExpectTidyText();
        play.Picture("1-entrance");
        // The later comparisons all use this one list, so that something left behind by one quit
        // cannot become part of the measure for the next.
        var town = RaceInterruptions.DescribeTown(play);

        foreach (var state in (RaceState[])[RaceState.Intro, RaceState.Countdown, RaceState.Racing])
        {
            // Nothing moves the rider between rounds, so quitting must itself leave them at the
            // entrance, ready for this Enter.
            play.Tap(Key.Enter);
            play.UntilRaceIs(state);
            play.Expect(Stage.First<LaluLintasKota>() is null && Stage.First<PejalanKota>() is null);
            play.Expect(!play.Find<DragRace>().TeleportToDownhill(1) && !play.Find<DragRace>().TeleportToStart(0));
            play.Expect(!play.Find<FootRace>().TeleportToStart(0));
            RaceInterruptions.Choose(play, "KELUAR BALAPAN");
            ExpectTownAsItWas(play, town);
        }

        play.Tap(Key.Enter);
        play.WatchIntro("BALAP LIAR", "KOTA BERKELOK   -   2400 M   -   BANYAK TIKUNGAN SIKU");
        RideTheFirstGateAndRestart(play);
        play.RideTrack(upTo: 1300f);
        play.Picture("7-half-way");
        // Stops at 2374 m, where the last gate has been counted but the race is still on, so the
        // full count can be read.
        play.RideTrack(upTo: Track.length - 26f);
        play.ExpectText("GERBANG 23/23");
        play.Picture("7-last-metres");
        play.RideTrack();
        play.ExpectWinOf(Track);

        play.Click("ULANGI");
        play.UntilRaceIs(RaceState.Racing);
        play.ExpectEmptyStreets();
        // The race must stay open to the player even with all rivals in, as MissTheGates goes on
        // in it.
        play.WaitForRivals(withinSeconds: 380f);
        MissTheGates(play);
        RaceInterruptions.Choose(play, "KELUAR BALAPAN");
        play.GoToEntrance(Track);
        ExpectTownAsItWas(play, town);
        play.Picture("9-town-again");

        // Starts at 1 because the race won above has used one. With four wins a day, as the
        // result's 3/4 shows, three are added here, and the next Enter must be refused.
        for (var win = 1; win < RaceLimits.PerDay; win++)
            RaceLimits.AddWin(Track.length);
        play.Tap(Key.Enter);
        play.ExpectText("JATAH MENANG BALAP LIAR HABIS");
        play.Expect(!AnyRace.IsActive);
    }

    /// <summary>
    /// A missing crowd gives null, which the comparison with true turns into false, just like a
    /// crowd without an active member.
    /// </summary>
    private static bool IsAbout(Component? crowd) => crowd?.Owner.Children.Any(member => member.Active) == true;

    private static void RideTheFirstGateAndRestart(Playthrough play)
    {
        play.RideTrack(boost: false, upTo: 34f);
        play.Picture("6-gate");
        play.RideTrack(upTo: 70f);
        play.ExpectText("GERBANG 1/23");
        RaceInterruptions.Choose(play, "ULANGI BALAPAN");
        // The restart must clear both the distance and the gate just counted.
        play.ExpectText("SISA 2400 M   GERBANG 0/23");
        play.UntilRaceIs(RaceState.Racing);
    }

    /// <summary>Leaps along the course, past the gates, and rides over the finish line.</summary>
    private static void MissTheGates(Playthrough play)
    {
        var (track, race) = (play.Find<DownhillTrack>(), DownhillRace.Instance!);
        for (var along = 40f; along < track.Length; along += 40f)
        {
            BikeController.Player!.CarryTo(track.PointAt(along), track.ForwardAt(along));
            play.Frames();
        }
        // Rides to 4 m past the end, so that the line is crossed on the wheels rather than by a
        // leap. The race must then point back to the gates and stay in Racing.
        play.RideTo(track.Points[^1] + track.ForwardAt(track.Length) * 4f);
        play.UntilText("Ada gerbang terlewat! Kembali ke gerbang");
        play.ExpectEqual(RaceState.Racing, race.State);
    }

    private static void ExpectTownAsItWas(Playthrough play, List<string> before)
    {
        play.Seconds(2f);
        var after = RaceInterruptions.DescribeTown(play);
        play.ExpectEqual("", string.Join(", ", after.Except(before).Concat(before.Except(after))));
        play.Expect(Stage.Find("BalapLiar") is null && DownhillCatalog.StreetActive is null);
        // The description of the town says nothing of the crowds, so they are checked apart, with
        // a wait because they may take longer to return.
        play.Until(() => StreetsAreAlive, what: "traffic and pedestrians are back");
    }
}
