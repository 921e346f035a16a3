using Tavik.Game.Player.Bike;
using Tavik.Game.Races;
using Tavik.Game.Races.Downhill;
using Tavik.Game.Races.Drag;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Game.State.Saving;
using Tavik.Lab.Driving;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Races;

/// <summary>Takes part in the downhill and the street race, by the keys and the mouse.</summary>
internal static class LongRacing
{
    /// <summary>A good rider takes every bend of both courses without braking.</summary>
    private const float Daring = 40f;

    extension(Playthrough play)
    {
        /// <summary>Teleports to a track's entrance, as the phone does, and waits for its prompt.</summary>
        public void GoToEntrance(DownhillCatalog.Track track)
        {
            play.Until(() => play.Find<DragRace>().TeleportToDownhill(track.id), withinSeconds: 3f);
            play.Frames();
            play.UntilText($"MULAI {track.FullTitle}  -  {track.length} M");
        }

        public DownhillRace UntilRaceIs(RaceState state)
        {
            play.Until(() => DownhillRace.Instance?.State == state && Clock.Delta > 0f, withinSeconds: 60f);
            return DownhillRace.Instance!;
        }

        /// <summary>Sits through the intro and the countdown, with the gas held to no effect.</summary>
        public DownhillRace WatchIntro(string title, string subtitle)
        {
            play.UntilRaceIs(RaceState.Intro);
            play.Seconds(1.4f);
            play.ExpectText(title);
            play.ExpectText(subtitle);
            play.ExpectTidyText();
            play.Picture("2-intro-crane");
            play.Seconds(1.9f);
            play.Picture("3-intro-grid");

            play.UntilRaceIs(RaceState.Countdown);
            var slot = BikeController.Player!.Owner.Position;
            play.HoldFor(1.4f, Key.W, Key.E);
            play.ExpectBetween(0f, 0.05f, Vector3.Distance(slot, BikeController.Player.Owner.Position));
            play.ExpectTidyText();
            play.Picture("4-countdown");
            return play.UntilRaceIs(RaceState.Racing);
        }

        /// <summary>The result of a first win, on the screen and in the save.</summary>
        public void ExpectWinOf(DownhillCatalog.Track track, int xpBefore = 0)
        {
            play.ExpectText("JUARA 1 - REKOR!");
            play.ExpectRewardsOnDisk();
            play.ExpectText($"REKOR BARU  {RaceRecords.Format(RaceRecords.Get(track.bestKey))}");
            play.ExpectText("Sisa jatah menang 3/4");
            play.Seconds(2.5f);
            play.ExpectTidyText();
            play.Picture("8-result");
            play.ExpectEqual(Progression.ScaleCoins(track.reward), PlayerWallet.Coins);
            play.ExpectEqual(xpBefore + Progression.RaceXp(track.reward, won: true), PlayerProfile.Xp);
            play.Expect(File.ReadAllText(Path.Combine(play.DataFolder, SaveManager.Path)).Contains(track.bestKey));
        }

        /// <summary>Stands still until all rivals have finished. None may fall, or have to put itself back on the track.</summary>
        public void WaitForRivals(float withinSeconds)
        {
            const float leapMetres = 2f;
            DownhillRival[] rivals = [.. DownhillRace.Instance!.Rivals];
            var places = Array.ConvertAll(rivals, rival => rival.Position);
            play.Until(
                () => rivals.All(rival => rival.FinishTime is not null),
                withinSeconds,
                Watch,
                "all rivals finish"
            );

            void Watch()
            {
                foreach (var (i, rival) in rivals.Index())
                {
                    if (rival.Racing && (rival.Bike.IsDown || Vector3.Distance(places[i], rival.Position) > leapMetres))
                        throw new ScenarioFailure($"{rival.Owner} came to grief at {rival.Progress} m.");
                    places[i] = rival.Position;
                }
            }
        }

        /// <summary>Rides the track's own line until the race is over, or until so many metres are behind the rider.</summary>
        /// <param name="boost">Taps the gas while there is stamina, rather than only holding it.</param>
        public void RideTrack(bool boost = true, float upTo = float.PositiveInfinity, Action? eachFrame = null)
        {
            var (race, track, bike) = (DownhillRace.Instance!, play.Find<DownhillTrack>(), BikeController.Player!);
            var resting = false;
            play.RideAlong(
                [
                    .. track.Points.Skip(track.Nearest(bike.Owner.Position) + 5),
                    track.Points[^1] + track.ForwardAt(track.Length) * 20f,
                ],
                stop: false,
                until: () => race.State != RaceState.Racing || race.Progress >= upTo,
                eachFrame: Pedal,
                cornering: Daring
            );

            void Pedal()
            {
                resting = bike.Stamina < (resting ? 0.6f : 0.1f);
                play.SetKey(Key.W, !boost || resting || Racing.IsPressed(Racing.GasTapsPerSecond));
                eachFrame?.Invoke();
            }
        }
    }
}
