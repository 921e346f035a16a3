namespace Tavik.Platform.Animation;

/// <summary>A movement, kept as evenly spaced poses. The hips' travel stays in the poses. Shared and never changed.</summary>
public sealed class Clip
{
    private const float DefaultFrameRate = 30f;

    private readonly Pose[] _frames;

    /// <summary>
    /// Samples <paramref name="poseAt"/> from 0 to <paramref name="seconds"/>, both included, so a loop should end
    /// as it begins. The poses are copied.
    /// </summary>
    public Clip(string name, float seconds, bool loops, Func<float, Pose> poseAt, float frameRate = DefaultFrameRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        (Name, Length, Loops) = (name, seconds, loops);
        var steps = Math.Max(1, Scalar.CeilToInt(seconds * frameRate));
        _frames = [.. Enumerable.Range(0, steps + 1).Select(step => poseAt(seconds * step / steps).Clone())];
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    /// <summary>A loop of one second that holds a pose.</summary>
    public static Clip Still(string name, Pose pose) => new(name, 1f, loops: true, _ => pose, frameRate: 1f);

    /// <summary>The pose at a share of the length. Past the end, a loop wraps and a one-shot holds its last frame.</summary>
    public void Sample(float progress, Pose into)
    {
        var place = (Loops ? Scalar.Repeat(progress, 1f) : Scalar.Clamp01(progress)) * (_frames.Length - 1);
        var frame = Math.Min((int)place, _frames.Length - 2);
        into.CopyFrom(_frames[frame]);
        into.BlendTowards(_frames[frame + 1], place - frame);
    }
}
