using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Races.Drag;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Game.Photo.Capture;

/// <summary>
/// Records scripted shots of the player in the town: it places and rides the bike, sends the walker about, and moves
/// the main camera. Meanwhile the game saves to a copy. Its <see cref="Shots"/> come from the builders in Sets.
/// </summary>
public sealed partial class TrailerCapture() : FrameRecorder("TrailerFrames")
{
    private const float GroundProbeHeight = 2f;
    private const float GroundProbeLength = 10f;

    private readonly float _warmupSeconds = 1f;

    private Camera _cam = null!;
    private BikeController _bike = null!;
    private BikeInput _input = null!;
    private BikeDismount? _dismount;
    private DragRace? _race;

    public List<Shot> Shots { get; } = [];

    /// <summary>In pixels.</summary>
    public (int Width, int Height) Size { get; set; } = (1920, 1080);

    public bool AutoStart { get; init; }

    private protected override string LogTag => "[TrailerCapture]";

    /// <summary>A point as the reports write it, in whole metres.</summary>
    internal static string Describe(Vector3 point) => $"({point.X:0}, {point.Y:0}, {point.Z:0})";

    protected override void Start()
    {
        if (AutoStart)
            StartCapture();
    }

    private protected override IEnumerable<Wait> Record()
    {
        if (!FindCast())
            yield break;
        MakeFolders(Shots.Select(shot => shot.name));
        if (!RedirectSave())
            yield break;

        foreach (var wait in SetScene().Concat(WarmUp()).Concat(Shots.SelectMany(Play)))
            yield return wait;
        Log.Info($"{LogTag} SEMUA SELESAI. Folder: {Root}  | ffmpeg -framerate {Fps} -i <shot>/f_%05d{Extension} ...");
    }

    private bool FindCast()
    {
        if (
            Camera.Main is not { } camera
            || Stage.FindByTag(BikeController.PlayerTag)?.Get<BikeController>() is not { } bike
        )
        {
            Log.Error($"{LogTag} Main Camera atau Player tidak ketemu.");
            return false;
        }

        (_cam, _bike, _race) = (camera, bike, Stage.First<DragRace>());
        (_input, _dismount) = (bike.Owner.Require<BikeInput>(), bike.Owner.Get<BikeDismount>());
        return true;
    }

    /// <summary>Gives the rider, the shadows and the crowds time to settle round the first shot's place.</summary>
    private IEnumerable<Wait> WarmUp()
    {
        if (Shots is not [var first, ..])
            yield break;
        ApplyStart(first);
        for (var frames = Scalar.RoundToInt(_warmupSeconds * Fps); frames > 0; frames--)
        {
            PoseCamera(first, 0f);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerable<Wait> Play(Shot shot)
    {
        ApplyStart(shot);

        // Figures out of view are not posed, so the view must be there a frame ahead.
        PoseCamera(shot, 0f);
        yield return Wait.NextFrame;

        CameraCheck check = new();
        Queue<Cue> cues = new(shot.cues.OrderBy(cue => cue.time));
        var frames = FramesOf(shot.name, shot.duration).ToList();
        foreach (var frame in frames)
        {
            while (cues.TryPeek(out var cue) && cue.time <= frame.Seconds)
                RunCue(cues.Dequeue());
            DriveWalker();
            DriveBike(shot, frame);
            ApplyStamina(shot, frame.Progress);
            yield return Wait.EndOfFrame;

            PoseCamera(shot, frame.Progress);
            check.Note(frame, CameraProblem(shot, check));
            if (DryRun && frame.Index % Fps == 0)
                ReportBike(frame);
            Expose(_cam, frame);
            yield return Wait.NextFrame;
        }

        Report.Add(check.Summary(shot.name));
        Log.Info($"{LogTag} Selesai shot '{shot.name}' ({frames.Count} frame) -> {Path.Combine(Root, shot.name)}");
    }

    private SceneObject FocusOf(Shot shot) =>
        shot.focus != Focus.Bike && _dismount?.Walker is { } walker ? walker.Owner : _bike.Owner;

    /// <summary>A rival who rides through the picture is part of the show.</summary>
    private bool IsCast(SceneObject part) =>
        part.GetAbove<BikeController>() is not null || (_dismount?.Walker is { } walker && part.IsUnder(walker.Owner));

    private void PoseCamera(Shot shot, float progress)
    {
        var eased = shot.ease?.Invoke(progress) ?? progress;
        var focus = FocusOf(shot);
        var eye = Vector3.Mix(shot.camStart, shot.camEnd, eased);

        // By its heading alone: pitching with a wheelie would swing the camera into the road.
        if (shot.cameraFollowsBike)
            eye = focus.Position + Quaternion.FromYaw(focus.Yaw) * eye;
        var rotation = shot.lookAtBike
            ? Quaternion.Look(focus.Position + shot.lookOffset - eye)
            : Quaternion.Mix(Quaternion.Euler(shot.rotStart), Quaternion.Euler(shot.rotEnd), eased);
        _cam.Owner.SetPose(eye, rotation);
        _cam.FieldOfView = Scalar.Lerp(shot.fovStart, shot.fovEnd, eased);
    }

    private string? CameraProblem(Shot shot, CameraCheck check)
    {
        var eye = _cam.Owner.Position;
        return check.InsideCollider(eye)
            ?? CameraCheck.Underground(eye)
            ?? (shot.lookAtBike ? check.SightBlocked(eye, FocusOf(shot).Position + shot.lookOffset, IsCast) : null);
    }

    private void ReportBike(ShotFrame frame)
    {
        var position = _bike.Owner.Position;
        var above = position + Vector3.Up * GroundProbeHeight;
        var ground = Casts.RayWhere(above, Vector3.Down, GroundProbeLength, hit => !IsCast(hit.Owner))?.Owner;
        var speed = _bike.Owner.Require<Body>().Velocity.Length();
        Report.Add(
            $"{frame.Shot} t={frame.Seconds:0}s bike={Describe(position)} v={speed:0.0}"
                + $" tanah={ground?.Name ?? "-"} race={_race?.Current.ToString() ?? "-"}"
        );
    }
}
