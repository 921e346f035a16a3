using Tavik.Game.Garage;
using Tavik.Game.Garage.Staging;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Photo.Capture;

/// <summary>Records camera moves through the garage as square frames.</summary>
public sealed class GarageCapture() : FrameRecorder("TikTokFrames")
{
    private const int SettlingFrames = 20;

    /// <summary>Indoors the camera goes much nearer to things than in the street.</summary>
    private const float CamRadius = 0.15f;

    public List<Shot> Shots { get; init; } = [];

    /// <summary>The frames' width and height in pixels.</summary>
    public int Size { get; set; } = 1080;

    private protected override string LogTag => "[Garasi]";

    private protected override IEnumerable<Wait> Record()
    {
        if (Camera.Main is not { } camera)
        {
            Log.Error($"{LogTag} Main Camera tidak ketemu.");
            yield break;
        }

        MakeFolders(Shots.Select(shot => shot.name));
        TakeOver(camera);
        LoadFilm(Size, Size);
        for (var frame = 0; frame < SettlingFrames; frame++)
            yield return Wait.NextFrame;

        foreach (var wait in Shots.SelectMany(shot => Play(shot, camera)))
            yield return wait;
        Report.Add("SELESAI");
    }

    private void TakeOver(Camera camera)
    {
        Stage.All<GarageOrbitCamera>().ForEach(SwitchOff);
        Stage.All<GarageCinematic>().ForEach(SwitchOff);

        // The orbit camera slides its picture clear of the menu, which is not in the frames.
        var lens = (camera.ProjectionShift, camera.ProjectionScale, camera.FieldOfView);
        (camera.ProjectionShift, camera.ProjectionScale) = (Vector2.Zero, Vector2.One);
        Afterwards(() => (camera.ProjectionShift, camera.ProjectionScale, camera.FieldOfView) = lens);
    }

    private IEnumerable<Wait> Play(Shot shot, Camera camera)
    {
        CameraCheck check = new(CamRadius);
        var frames = FramesOf(shot.name, shot.duration).ToList();
        foreach (var frame in frames)
        {
            var eased = Scalar.Smooth(frame.Progress);
            var (eye, target) = (Vector3.Mix(shot.camA, shot.camB, eased), Vector3.Mix(shot.lookA, shot.lookB, eased));
            camera.Owner.SetPose(eye, Quaternion.Look(target - eye));
            camera.FieldOfView = Scalar.Lerp(shot.fovA, shot.fovB, eased);
            yield return Wait.EndOfFrame;

            check.Note(frame, check.InsideCollider(eye) ?? check.SightBlocked(eye, target));
            Expose(camera, frame);
            yield return Wait.NextFrame;
        }
        Report.Add(DryRun ? check.Summary(shot.name) : $"SHOT {shot.name} {frames.Count} frame");
    }

    /// <summary>The camera eases from its A values to its B values. Points are in world space.</summary>
    public sealed record Shot(
        string name,
        Vector3 camA,
        Vector3 camB,
        Vector3 lookA,
        Vector3 lookB,
        float duration = 3f,
        float fovA = 50f,
        float fovB = 50f
    );
}
