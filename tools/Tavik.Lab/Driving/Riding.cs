using Tavik.Game.Player.Bike;
using Tavik.Platform.Input;

namespace Tavik.Lab.Driving;

/// <summary>Rides the player's bike by the keys. It follows its line and looks out for nothing.</summary>
internal static class Riding
{
    extension(Playthrough play)
    {
        /// <summary>Rides straight to a point and stops there.</summary>
        public void RideTo(Vector3 point) => play.RideAlong([point]);

        /// <summary>Rides through the points in their order, slowing for bends, and lets go of the keys.</summary>
        /// <param name="boost">Taps the gas wherever the way is clear.</param>
        /// <param name="stop">Comes to rest at the last point, rather than riding through it.</param>
        /// <param name="until">Ends the ride early, at speed.</param>
        /// <param name="cornering">The sideways acceleration that it dares, in metres a second squared.</param>
        public void RideAlong(
            IEnumerable<Vector3> path,
            bool boost = false,
            bool stop = true,
            Func<bool>? until = null,
            Action? eachFrame = null,
            float cornering = 4f
        )
        {
            var pilot = new Pilot(play, play.Find<BikeController>(), path, boost, stop, cornering);
            play.Until(
                () => pilot.HasArrived || until?.Invoke() == true,
                pilot.PatienceSeconds,
                Step,
                "riding the path"
            );
            play.Release(Key.W, Key.A, Key.D, Key.S);
            play.Frames();
            if (stop && pilot.HasArrived)
                play.StopBike();

            void Step()
            {
                pilot.WorkKeys();
                eachFrame?.Invoke();
            }
        }

        public void StopBike()
        {
            var bike = play.Find<BikeController>();
            play.Hold(Key.Space);
            play.Until(() => MathF.Abs(bike.Speed) < 0.05f);
            play.Release(Key.Space);
            play.Frames();
        }
    }
}
