/*
 * Prepares the game for recording and registers the undoing of each change through Afterwards,
 * mostly as a closure over the value read beforehand. Record calls RedirectSave first and stops if
 * it fails, then steps through SetScene, which spreads over several frames while the town dries.
 * AboutToDraw stands apart from this: it redraws the plants for the camera's final pose.
 */
using Tavik.Game.Player.Controls;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Plants;
using Tavik.Game.Town.Weather;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Photo.Capture;

// What a run changes in the game for the camera's sake, each with the step that puts it back.
public sealed partial class TrailerCapture
{
    private const float Dry = 0.01f;
    private const float LongestDryingSeconds = 40f;

    private static readonly string[] DragMarkerPrefixes = ["PenandaDrag", "GarisStart", "GarisFinis"];

    private readonly bool _forceClear = true;
    private readonly bool _hideDragMarkers = true;

    /// <summary>The sun's height in degrees, low for long evening shadows; 0 leaves it where it is.</summary>
    public float SunElevation { get; set; }

    // The plants were laid out round the camera before it took this frame's pose.
    private protected override void AboutToDraw(Camera camera)
    {
        PadiKartu.Instance?.DrawFor(camera.Owner);
        SawitKartu.Instance?.DrawFor(camera.Owner);
        PohonKartu.Instance?.DrawFor(camera.Owner);
        RumputKartu.Instance?.DrawFor(camera.Owner);
    }

    private bool RedirectSave()
    {
        try
        {
            // What Begin returns is itself the undo step. Only an IOException becomes false, on
            // which Record ends before the scene is changed; other exceptions pass through.
            Afterwards(SaveRedirect.Begin());
            return true;
        }
        catch (IOException exception)
        {
            Log.Warning($"{LogTag} Gagal mengalihkan save: {exception.Message}");
            return false;
        }
    }

    private IEnumerable<Wait> SetScene()
    {
        // Registered ahead of the other steps, so it is already in place if a later one fails.
        Afterwards(ReleaseCast);
        SwitchOff(Stage.First<TouchControls>());
        SwitchOff(_cam.Owner.Get<CameraBlender>());
        SkipRaceIntro();
        // The waits must be passed on one by one: an iterator that is called but not enumerated
        // does nothing.
        foreach (var wait in ClearWeather())
            yield return wait;

        if (_hideDragMarkers)
            HideDragMarkers();
        LowerSun();
        GraphicsQuality.BeginTemporary(GraphicsLevel.Max);
        Afterwards(GraphicsQuality.EndTemporary);
        LoadFilm(Size.Width, Size.Height);
    }

    private void SkipRaceIntro()
    {
        // The pattern reads the old value before it is zeroed, and skips a town without a race.
        if (_race is not { IntroSeconds: var seconds } race)
            return;
        race.IntroSeconds = 0f;
        Afterwards(() => race.IntroSeconds = seconds);
    }

    private IEnumerable<Wait> ClearWeather()
    {
        if (!_forceClear || Stage.First<WeatherSystem>() is not { autoSwitch: var switchesItself } weather)
            yield break;
        // Switched off before the rain is stopped, so that the weather cannot change by itself
        // during the wait.
        weather.autoSwitch = false;
        Afterwards(() => weather.autoSwitch = switchesItself);
        weather.SetRaining(false);

        // Both rain and wetness must fall to 0.01. After 40 real seconds the run goes on with
        // whatever is left.
        var giveUpAt = Clock.RealTime + LongestDryingSeconds;
        while (MathF.Max(weather.Intensity, weather.Wetness) > Dry && Clock.RealTime < giveUpAt)
            yield return Wait.NextFrame;
    }

    private void HideDragMarkers()
    {
        // Matched by prefix, so "GarisStart2" counts too. Inactive markers are included, as they
        // might be activated during a shot.
        foreach (var marker in Stage.Objects(IsDragMarker, includeInactive: true))
        {
            marker.AllBelow<MeshRenderer>(includeInactive: true).ForEach(SwitchOff);

            // A board that is only disabled would enable itself again as the camera nears it.
            foreach (var board in marker.Tree().OfType<Canvas>().Where(canvas => canvas.Active))
            {
                // Boards already inactive were filtered out, so the undo does not turn on one that
                // was off before.
                board.Active = false;
                Afterwards(() => board.Active = true);
            }
        }

        static bool IsDragMarker(SceneObject found) =>
            DragMarkerPrefixes.Any(prefix => found.Name.StartsWith(prefix, StringComparison.Ordinal));
    }

    private void LowerSun()
    {
        if (SunElevation <= 0f || (Atmosphere.Current?.Sun ?? Stage.First<Light>())?.Owner is not { } sun)
            return;
        var rotation = sun.Rotation;
        // Keeping the yaw leaves the shadows' direction alone and changes only their length: at 15
        // degrees they are about 3.7 times as long as the object is high.
        sun.Rotation = Quaternion.Euler(SunElevation, sun.Yaw, 0f);
        Afterwards(() => sun.Rotation = rotation);
    }
}
