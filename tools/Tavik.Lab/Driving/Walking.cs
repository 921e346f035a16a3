using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Walker;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;

namespace Tavik.Lab.Driving;

/// <summary>Takes the player about on foot, by the keys and the mouse. It goes straight: give it corners to turn at.</summary>
internal static class Walking
{
    private const float MousePixelsPerDegree = 1f;

    /// <summary>A key is down when the way lies within 67.5 degrees of its own direction.</summary>
    private const float KeyShare = 0.383f;

    extension(Playthrough play)
    {
        public PlayerWalker Walker =>
            play.Find<BikeDismount>().Walker ?? throw new ScenarioFailure("The player is not on foot.");

        /// <summary>Stops the bike and steps off it.</summary>
        public void GetOff()
        {
            play.StopBike();
            play.Tap(Key.E);
            var walker = play.Walker;
            play.Until(() => walker.IsAtLeisure);
        }

        /// <summary>Walks to the bike and gets on.</summary>
        public void GetOn()
        {
            var dismount = play.Find<BikeDismount>();
            play.WalkTo(dismount.Owner.Position, near: 1.2f);
            play.Tap(Key.E);
            play.Until(() => !dismount.IsWalkMode);
        }

        /// <summary>Finds the way round walls and fences, and goes until the goal is within reach.</summary>
        public void WalkRoundTo(Vector3 goal, float reach, bool run = false)
        {
            var from = play.Walker.Owner.Position;
            var way =
                Footway.Find(from, goal, reach)
                ?? throw new ScenarioFailure($"No footway leads from {from} to {goal}.");
            foreach (var corner in way.Skip(1))
                play.WalkTo(corner.AtHeight(0f), run);
        }

        /// <summary>Goes until a point is near on the plan, and lets go of the keys.</summary>
        public void WalkTo(Vector3 point, bool run = false, float near = 0.3f, Action? eachFrame = null)
        {
            var walker = play.Walker;
            var seconds = 5f + 2f * Way().Length() / walker.WalkSpeed;
            play.SetKey(Key.LeftShift, run);
            play.Until(() => Way().Length() <= near, seconds, Step, $"walking to {point}");
            play.Release(Key.W, Key.A, Key.S, Key.D, Key.LeftShift);
            play.Frames();

            Vector3 Way() => (point - walker.Owner.Position).Flat;

            void Step()
            {
                HeadFor(play, Way());
                eachFrame?.Invoke();
            }
        }
    }

    // The keys give the nearest of eight directions at once, while the mouse brings the view round to the exact one.
    private static void HeadFor(Playthrough play, Vector3 way)
    {
        var offCourse = Scalar.DeltaAngle(Camera.Main!.Owner.Yaw, way.Yaw);
        var onScreen = Vector3.FromYaw(offCourse);
        play.SetKey(Key.W, onScreen.Z > KeyShare);
        play.SetKey(Key.S, onScreen.Z < -KeyShare);
        play.SetKey(Key.D, onScreen.X > KeyShare);
        play.SetKey(Key.A, onScreen.X < -KeyShare);
        if (Devices.Mouse.CursorLocked)
            Devices.Mouse.FeedMove(Devices.Mouse.Position, new(offCourse * MousePixelsPerDegree, 0f));
    }
}
