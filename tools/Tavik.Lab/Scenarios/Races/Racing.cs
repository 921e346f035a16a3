using Tavik.Game.Player.Bike;
using Tavik.Game.Races;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;
using Tavik.Game.Races.Routes;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Lab.Driving;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Races;

/// <summary>Takes part in the town's drag and foot races, by the keys and the mouse.</summary>
internal static class Racing
{
    internal const float GasTapsPerSecond = 5f;
    private const float RunTapsPerSecond = 4f;

    /// <summary>A good runner stops tapping at this much stamina, and goes again at twice as much.</summary>
    private const float Reserve = 0.08f;

    private const float TakeOffSeconds = 0.28f;

    extension(Playthrough play)
    {
        /// <summary>Starts in the town as someone who has the tutorial behind them.</summary>
        public void BootAsRacer(Action? arrange = null)
        {
            play.BootInTown(arrange);
            play.Seconds(0.3f);
        }

        /// <summary>Checks that the file on disk would do, were the program killed now.</summary>
        public void ExpectRewardsOnDisk()
        {
            SaveManager.TryParseBytes(play.Host.Files.Read(SaveManager.Path), out var onDisk);
            play.ExpectEqual((PlayerWallet.Coins, PlayerProfile.Xp), (onDisk!.wallet.coins, onDisk.profile.xp));
        }

        /// <summary>Teleports to a category, as the phone does, and waits for its prompt.</summary>
        public void GoToStart(TownRace race, int category)
        {
            play.Until(() => race.TeleportToStart(category), withinSeconds: 3f);
            play.Frames();
            play.Until(() => race.PromptRect is not null && race.Venue.Category == category);
        }

        public void SkipIntro(TownRace race)
        {
            play.Until(() => race.Current == RaceState.Intro && Clock.Delta > 0f);
            play.Seconds(0.7f);
            play.Tap(Key.Space);
            play.ExpectEqual(RaceState.Countdown, race.Current);
        }

        /// <summary>Starts the race on offer, skips its intro and waits for "GO!".</summary>
        public void StartQuickly(TownRace race)
        {
            play.Tap(Key.Enter);
            play.SkipIntro(race);
            play.Until(() => race.Current == RaceState.Racing);
        }

        /// <summary>Taps the gas down the lane, holding it while out of breath, until the race is over, or until told to stop.</summary>
        public void RideRace(DragRace race, Func<bool>? until = null)
        {
            var lane = DragGrid.Slot(0, race.Rivals.Count + 1, race.Route.Def.RoadWidth).Lane;
            var bike = play.Find<BikeController>();
            play.RideAlong(
                [race.Route.LanePoint(lane, race.Route.Length + 10f)],
                stop: false,
                until: () => race.Current != RaceState.Racing || until?.Invoke() == true,
                eachFrame: () => play.SetKey(Key.W, bike.IsExhausted || IsPressed(GasTapsPerSecond))
            );
        }

        /// <summary>Runs straight on, tapping as far as stamina allows, until the race is over or until told to stop.</summary>
        public void RunRace(FootRace race, bool jumps = true, Func<bool>? until = null)
        {
            var (runner, resting) = (race.Player, false);
            play.Hold(Key.W);
            play.Until(() => race.Current != RaceState.Racing || until?.Invoke() == true, withinSeconds: 60f, Step);
            play.Release(Key.W, Key.Space, Key.F);
            play.Frames();

            void Step()
            {
                resting = runner.Effort.Stamina < (resting ? 2f * Reserve : Reserve);
                play.SetKey(Key.Space, !resting && IsPressed(RunTapsPerSecond));
                play.SetKey(Key.F, jumps && runner.MetresToHurdle < runner.Walker.Speed * TakeOffSeconds);
            }
        }
    }

    extension(RaceRoute route)
    {
        /// <summary>A view from one point beside the route to another; both are (right, up, along).</summary>
        public Viewpoint View(Vector3 eye, Vector3 target) =>
            new(route.GroundPoint(eye.X, eye.Z, eye.Y), route.GroundPoint(target.X, target.Z, target.Y), 55f);
    }

    public static bool IsPressed(float tapsPerSecond) => Clock.Time * tapsPerSecond % 1f < 0.5f;
}
