/*
 * Checks which prompts the town offers the player and what Enter then does, for ghosts, the garage
 * and the gym's treadmill. Tests place the objects, move the player with StepTo, press keys and
 * read the screen with Sees. PlaceGhost and StartTraining hold the set-ups that several tests
 * share.
 */
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Game.Town.Anomalies;
using Tavik.Game.Town.Doors;
using Tavik.Game.Town.Gym;
using Tavik.Platform.Input;

namespace Tavik.Tests.Game.Town;

public sealed class WorldPromptTests : ActivityTest
{
    /// <summary>
    /// Across, the reach ends between 3.4 and 3.6 m. The last ghost is only about 3.26 m from the
    /// origin in a straight line, √(1² + 3.1²), yet out of reach, so height has a limit of its own.
    /// </summary>
    [Theory]
    [InlineData(3.4f, 0f, true)]
    [InlineData(3.6f, 0f, false)]
    [InlineData(1f, 3.1f, false)]
    public void A_ghost_is_taken_only_within_reach(float across, float above, bool isTaken)
    {
        var ghost = PlaceGhost(new(across, above, 0f));
        Press(Key.Enter);
        Assert.Equal(isTaken, ghost.Found);
    }

    [Theory]
    [InlineData(Key.P)]
    [InlineData(Key.M)]
    [InlineData(Key.Escape)]
    public void Nothing_is_offered_under_another_screen(Key opensScreen)
    {
        PlaceGhost(Vector3.Right);
        // Without this check, a prompt that never appeared would pass the test too.
        Assert.True(Sees("AMBIL"));
        Press(opensScreen);
        Assert.False(Sees("AMBIL"));
    }

    /// <summary>
    /// The door is at 3.4, so the walk puts the player 5.4, 17.3, 5.4, 17.5, 9.0 and 8.8 m from it.
    /// Being 17.3 m away does not yet count as away, 17.5 does, and the offer then waits until the
    /// player is nearer than 9 m. The steps must run in this order, since each builds on the last.
    /// </summary>
    [Fact]
    public void The_garage_is_offered_after_the_tutorial_to_a_player_who_has_been_away()
    {
        PlaceDoor(Doorway.GarageHouse, new(3.4f, 0f, 0f));
        Place(new GarageEntrance());
        float[] walk = [-2f, -13.9f, -2f, -14.1f, -5.6f, -5.4f];
        Assert.Equal(
            [-5.4f],
            walk.Where(x =>
            {
                StepTo(x);
                return Sees("MASUK GARASI");
            })
        );

        PlayerProfile.SetTutorialDone(false);
        Frames();
        Assert.False(Sees("MASUK GARASI"));
    }

    /// <summary>
    /// A session lowers the cap to 30 but never raises it: 20 stays 20, and 0 is not taken for a
    /// lower cap.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(60, 30)]
    [InlineData(20, 20)]
    public void A_session_gives_back_the_frame_rate_and_the_bike_however_it_ends(int frameRate, int duringSession)
    {
        Clock.FrameRateCap = frameRate;
        var trainer = StartTraining();
        Assert.Equal((duringSession, true), (Clock.FrameRateCap, Dismount.MountLocked));

        // Destroying the trainer ends the session without the player stopping it, and must still
        // undo everything it set.
        trainer.Owner.DestroyNow();
        Assert.Equal(frameRate, Clock.FrameRateCap);
        Assert.False(GymTrainer.IsTraining || Dismount.MountLocked || Walker.ExternalDrive);
    }

    [Fact]
    public void Training_runs_on_game_time_and_is_saved_when_it_stops()
    {
        StartTraining();
        Seconds(1f);
        Clock.Scale = 0f;
        Seconds(5f);
        Press(Key.Enter);
        // Reads the progress back from the save, so it counts only if stopping has written it. One
        // second of game time earns Rate; the 5 s at scale 0 add nothing.
        SaveManager.Reload();

        Assert.Equal(TrainingStats.Rate, TrainingStats.Progress, 0.3f);
    }

    [Fact]
    public void Enter_starts_no_session_under_the_full_map()
    {
        Place(new GymTrainer { Stations = [new("Treadmill") { Position = new(10f, 0f, 0f) }] });
        // One metre from the treadmill, nearer than where StartTraining succeeds, so distance
        // cannot be what prevents the session.
        StepTo(9f);
        Press(Key.M);
        Press(Key.Enter);

        Assert.False(GymTrainer.IsTraining);
    }

    [Fact]
    public void Enter_ends_no_session_under_the_pause_menu()
    {
        StartTraining();
        Press(Key.Escape);
        Press(Key.Enter);

        Assert.True(GymTrainer.IsTraining);
    }

    [Fact]
    public void A_rider_at_the_treadmill_is_asked_to_get_off()
    {
        Place(new GymTrainer { Stations = [new("Treadmill") { Position = Vector3.Right }] });
        Press(Key.Enter);

        Assert.False(GymTrainer.IsTraining);
        Assert.True(Sees("Turun dari sepeda (E)"));
    }

    private static AnomalySpot PlaceGhost(Vector3 point)
    {
        var ghost = new SceneObject("Hantu") { Position = point }.Add(new AnomalySpot("halloween_1"));
        Place(new AnomalyFinder());
        return ghost;
    }

    /// <summary>
    /// Walks to 2.3 m from the treadmill and asserts that the session has begun, so that callers
    /// can test what follows.
    /// </summary>
    private GymTrainer StartTraining()
    {
        var trainer = Place(new GymTrainer { Stations = [new("Treadmill") { Position = new(10f, 0f, 0f) }] });
        StepTo(7.7f);
        Press(Key.Enter);
        Assert.True(GymTrainer.IsTraining);
        return trainer;
    }
}
