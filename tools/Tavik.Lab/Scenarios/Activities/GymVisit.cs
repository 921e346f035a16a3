/*
 * Measures what a fixed sprint costs in stamina, trains at the gym in two sessions, and measures
 * the same sprint again after a restart, so that the gain has to come out of the save. FollowGuide
 * needs the player on the bike; TrainToFirstLevel takes over where it ends and leaves the player
 * by the treadmill, where TrainToTheCap starts the second session.
 */
using Tavik.Content.Town.Layout;
using Tavik.Game.Player.Bike;
using Tavik.Game.State.Progress;
using Tavik.Game.Town.Gym;
using Tavik.Game.Town.Map;
using Tavik.Lab.Driving;
using Tavik.Lab.Scenarios.Town;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Activities;

/// <summary>Guided to the gym, trained to a level-up and on to the cap, and longer-winded on the bike afterwards.</summary>
internal sealed class GymVisit : Scenario
{
    public override string Name => "gym";

    public override void Play(Playthrough play)
    {
        play.FrameSeconds = 1f / 30f;
        play.HasTraffic = false;
        play.BootInTown();
        var untrained = StaminaSpentOnSprint(play);
        FollowGuide(play);
        TrainToFirstLevel(play);
        TrainToTheCap(play);

        play.Restart();
        // One session from each of the two training methods, both read back after the restart.
        play.ExpectEqual((TrainingStats.Cap, 2), (TrainingStats.Level, TrainingStats.Sessions));
        // Less stamina spent means a greater gain: 0.33 before and 0.30 after would give 1.1.
        var gain = untrained / StaminaSpentOnSprint(play);
        play.ExpectBetween(TrainingStats.StaminaMultiplier - 0.005f, TrainingStats.StaminaMultiplier + 0.005f, gain);
    }

    /// <summary>
    /// Twelve short taps of W with pauses as long. The result counts down from 1, so it is the
    /// amount spent only when the bike starts with full stamina.
    /// </summary>
    private static float StaminaSpentOnSprint(Playthrough play)
    {
        play.Seconds(1f);
        for (var tap = 0; tap < 12; tap++)
        {
            play.HoldFor(0.1f, Key.W);
            play.Seconds(0.1f);
        }
        return 1f - new Cyclist(play).Bike.Stamina;
    }

    public static void FollowGuide(Playthrough play)
    {
        play.StopBike();
        play.Tap(Key.M);
        play.Click("PETUNJUK KE GYM");
        play.Frames(10);
        play.ExpectText("BATAL PETUNJUK");
        play.Picture("guide");
        play.Tap(Key.M);

        var route = play.Find<MiniMap>().Route;
        play.ExpectEqual(Landmarks.GymDoor.Position.XZ, route[^1]);
        // Taken now, because the route is a live list that has to be empty on arrival. The last
        // point is the door, so this is the one before it.
        var approach = route[^2];
        new Cyclist(play).RideByRoad(approach);
        play.RideTo(approach.AtHeight(0f));
        play.UntilText("Sampai di TAVIK GYM");
        play.Expect(!GymGuide.Instance!.IsOn && route.Count == 0);
        play.Seconds(0.4f);
        play.TidyPicture("arrived");
    }

    /// <summary>From the bike onto a treadmill, and off it again.</summary>
    public static void TrainToFirstLevel(Playthrough play)
    {
        var belt = play.Find<GymTrainer>().Stations[1];
        play.GetOff();
        play.WalkRoundTo(belt.Position - belt.Right * 1.5f, reach: 0.4f);
        play.LookAlong(belt.Right.Yaw - 25f);
        play.ExpectText("LATIHAN LARI  Lv 0/");
        play.TidyPicture("treadmill");
        var parked = BikeController.Player!.Owner;
        play.Picture(
            "parked",
            new(parked.PointToWorld(new(0f, 0.3f, -2.2f)), parked.PointToWorld(new(0f, 0.3f, 0f)), 40f)
        );

        play.Tap(Key.Enter);
        play.UntilText("LEVEL LATIHAN 1!  Stamina +0.8%");
        play.Seconds(0.7f);
        // Running at 3.7 to 3.9 while staying within 0.03 of the belt's position shows that the
        // run does not carry the player forward.
        play.ExpectBetween(0f, 0.03f, Vector3.Distance(play.Walker.Owner.Position, belt.Position));
        play.ExpectBetween(3.7f, 3.9f, play.Walker.Speed);
        play.TidyPicture("level-up");
        play.Strip(
            "running",
            6,
            3,
            () => new(belt.PointToWorld(new(0.2f, 1.2f, -2.6f)), belt.Position + Vector3.Up * 0.8f, 50f)
        );
        play.Picture("weights", WeightsCorner(play.Find<GymTrainer>().Stations));

        play.Tap(Key.Enter);
        play.Expect(!GymTrainer.IsTraining && !play.Sees("LATIHAN LARI"));
    }

    /// <summary>The benches and the rack of barbells, from the treadmills by the front window.</summary>
    private static Viewpoint WeightsCorner(IReadOnlyList<SceneObject> belts)
    {
        var (left, right) = (belts[0].Position, belts[^1].Position);
        var along = (right - left).Normalized;
        // The cross product is square to the row of belts, but its side depends on the order of
        // the belts. The door is on the side to look away from, so a direction towards it is
        // turned round.
        var inward = Vector3.Cross(along, Vector3.Up).Flat.Normalized;
        if (Vector3.Dot(inward, Landmarks.GymDoor.Position - left) > 0f)
            inward = -inward;
        var front = (left + right) / 2f;
        return new(
            front + inward * 3f + along * 1f + Vector3.Up * 1.6f,
            front + inward * 8.6f - along * 4.2f + Vector3.Up,
            50f
        );
    }

    private static void TrainToTheCap(Playthrough play)
    {
        play.UntilText("LATIHAN LARI  Lv 1/4", withinSeconds: 1.6f);
        play.Tap(Key.Enter);
        play.UntilText("Latihan mentok di Lv 4.", withinSeconds: 30f);
        play.Seconds(0.5f);
        play.ExpectText("MENTOK  (naikkan level pemain)");
        play.TidyPicture("capped");
        play.Tap(Key.Enter);
        play.Expect(!GymTrainer.IsTraining);
    }
}
