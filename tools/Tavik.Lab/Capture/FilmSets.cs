using Tavik.Content.Town.Layout;
using Tavik.Game;
using Tavik.Game.Photo.Capture;
using Tavik.Game.Photo.Capture.Sets;
using Tavik.Game.Player.Bike;
using Tavik.Game.Races;
using Tavik.Game.Races.Drag;
using Tavik.Lab.Scenarios.Garage;
using Tavik.Platform.Input;

namespace Tavik.Lab.Capture;

/// <summary>Boots the game where a recorder's shots take place, and hands over that recorder with its shots loaded.</summary>
internal static class FilmSets
{
    private const float SettlingSeconds = 0.5f;
    private const float TapsPerSecond = 5f;

    public static TrailerCapture Trailer(this Playthrough play, string setName)
    {
        var capture = play.BootEmptyStreets();
        TikTokCaptureSetup.Build(capture, setName);
        return capture;
    }

    public static TrailerCapture Tutorial(this Playthrough play)
    {
        var capture = play.BootEmptyStreets();

        // These shots begin far behind the player, and behind the place of arrival stands the garage.
        var roadside = Landmarks.StraightRoadside;
        BikeController.Player!.CarryTo(roadside.Position, Vector3.FromYaw(roadside.Yaw));
        TutorialCaptureSetup.Build(capture);
        return capture;
    }

    public static GarageCapture Garage(this Playthrough play)
    {
        play.Boot(SceneNames.Garage, RegularPlayer.Arrange);
        play.Seconds(SettlingSeconds);
        return play.Find<GarageCapture>();
    }

    /// <summary>Plays a whole run, however long it is.</summary>
    public static void Record(this Playthrough play, FrameRecorder recorder, Action? eachFrame = null)
    {
        recorder.StartCapture();
        play.Until(() => !recorder.IsRecording, float.PositiveInfinity, eachFrame + RideAnyRace);
        play.Release(Key.W);

        // The race shots only start their race, and leave the riding to whoever sits at the keys.
        void RideAnyRace() =>
            play.SetKey(Key.W, DragRace.IsRaceActive && Scalar.Repeat(Clock.Time * TapsPerSecond, 1f) < 0.5f);
    }

    // A scripted bike gives way to nothing.
    private static TrailerCapture BootEmptyStreets(this Playthrough play)
    {
        play.HasTraffic = false;
        play.BootInTown();
        play.Seconds(SettlingSeconds);
        return play.Find<TrailerCapture>();
    }
}
