using Tavik.Content.Town.Layout;
using Tavik.Game.Player.Mounting;
using Tavik.Lab.Driving;
using Tavik.Lab.Scenarios.Town;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Activities;

/// <summary>What the scenarios of the town's activities have in common.</summary>
internal static class Errands
{
    extension(Playthrough play)
    {
        public void OpenApp(string name)
        {
            play.Tap(Key.P);
            play.Seconds(1f);
            play.Click(name);
            play.Seconds(0.4f);
        }

        /// <summary>Leaves out a ride: the bike is put on the road nearest to the goal, and the player gets off there.</summary>
        public void GetOffNear(Vector3 goal)
        {
            if (play.Find<BikeDismount>().IsWalkMode)
                play.WalkBackToBike();
            var (road, along, _) = TownLayout.Shared.Network.Nearest(goal.XZ);
            var point = road.Line.At(along - 4f);
            new Cyclist(play).StartAt(point, (road.Line.At(along + 1f) - point).Yaw);
            play.GetOff();
        }

        public void WalkBackToBike()
        {
            play.WalkRoundTo(play.Find<BikeDismount>().Owner.Position, reach: 1.6f, run: true);
            play.GetOn();
        }

        /// <summary>Lets time pass in long frames, until something holds.</summary>
        public void WaitFor(Func<bool> condition, float withinSeconds)
        {
            var usual = play.FrameSeconds;
            play.FrameSeconds = Clock.MaxDelta;
            play.Until(condition, withinSeconds);
            play.FrameSeconds = usual;
        }

        /// <summary>Turns the view by the mouse, until it looks along a heading.</summary>
        public void LookAlong(float yaw)
        {
            for (var frame = 0; frame < 40; frame++)
                play.NudgeMouse(new(Scalar.DeltaAngle(Camera.Main!.Owner.Yaw, yaw), 0f));
        }

        /// <summary>A moment whose texts have to be tidy.</summary>
        public void TidyPicture(string name)
        {
            play.ExpectTidyText();
            play.Picture(name);
        }
    }
}
