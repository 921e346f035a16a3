namespace Tavik.Platform.Animation;

/// <summary>Something an animator can play by name: one clip, or several blended in phase over a float parameter.</summary>
public sealed class MotionState
{
    private readonly (float At, Clip Clip)[] _clips;

    public MotionState(string name, Clip clip) => (Name, _clips) = (name, [(0f, clip)]);

    /// <summary>Each clip shows alone when the parameter is at its value.</summary>
    public MotionState(string name, string parameter, params (float At, Clip Clip)[] clips)
    {
        ArgumentOutOfRangeException.ThrowIfZero(clips.Length);
        (Name, Parameter, _clips) = (name, parameter, [.. clips.OrderBy(entry => entry.At)]);
    }

    public string Name { get; }

    public string? Parameter { get; }

    /// <summary>0 freezes the state wherever it is started.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>The only clip, or the first of a blend.</summary>
    public Clip Clip => _clips[0].Clip;

    /// <summary>The seconds that one pass takes at a value of the parameter.</summary>
    public float LengthAt(float value)
    {
        var (low, high, share) = Neighbours(value);
        return float.Lerp(low.Length, high.Length, share);
    }

    internal void Sample(float progress, float value, Pose into, Pose scratch)
    {
        var (low, high, share) = Neighbours(value);
        low.Sample(progress, into);
        if (share <= 0f)
            return;
        high.Sample(progress, scratch);
        into.BlendTowards(scratch, share);
    }

    private (Clip Low, Clip High, float Share) Neighbours(float value)
    {
        var index = 0;
        while (index + 1 < _clips.Length && value >= _clips[index + 1].At)
            index++;
        var (low, high) = (_clips[index], _clips[Math.Min(index + 1, _clips.Length - 1)]);
        return (low.Clip, high.Clip, Scalar.InverseLerp(low.At, high.At, value));
    }
}
