using Tavik.Platform.Physics;

namespace Tavik.Game.Photo.Capture;

/// <summary>Finds what spoils a camera's view, and counts the frames of one shot in which anything did.</summary>
/// <param name="camRadius">The room that the camera needs round itself.</param>
internal sealed class CameraCheck(float camRadius = 0.35f)
{
    private const float GroundProbeHeight = 50f;
    private const float GroundProbeLength = 120f;
    private const float LeastHeight = 0.3f;
    private const float SightRadiusShare = 0.6f;

    /// <summary>What stands this near to the point looked at is part of the subject.</summary>
    private const float SubjectRadius = 0.5f;

    private readonly Hit[] _hits = new Hit[16];
    private readonly Collider[] _touched = new Collider[1];
    private int _frames;
    private int _blockedFrames;
    private string? _firstProblem;

    public static string? Underground(Vector3 eye) =>
        Casts.Ray(eye + Vector3.Up * GroundProbeHeight, Vector3.Down, GroundProbeLength, out var hit)
        && eye.Y - hit.Point.Y < LeastHeight
            ? "kamera di bawah tanah"
            : null;

    public string? InsideCollider(Vector3 eye) =>
        Casts.Overlap(eye, camRadius, _touched) > 0 ? "kamera menembus collider" : null;

    public string? SightBlocked(Vector3 eye, Vector3 target, Func<SceneObject, bool>? isSubject = null)
    {
        var length = MathF.Max(0f, Vector3.Distance(eye, target) - SubjectRadius);
        var count = Casts.SphereAll(eye, SightRadiusShare * camRadius, target - eye, length, _hits);
        foreach (var hit in _hits.AsSpan(0, count))
        {
            if (isSubject?.Invoke(hit.Owner) != true)
                return $"garis tatap terhalang {hit.Owner.Name}";
        }
        return null;
    }

    public void Note(ShotFrame frame, string? problem)
    {
        _frames++;
        if (problem is null)
            return;
        _blockedFrames++;
        _firstProblem ??= $"t={frame.Seconds:0.0}s {problem}";
    }

    public string Summary(string shotName) =>
        $"SHOT {shotName}: kamera bermasalah {_blockedFrames}/{_frames} frame"
        + (_firstProblem is null ? " (bersih)" : $" (pertama: {_firstProblem})");
}
