namespace Tavik.Game.Photo.Capture;

/// <summary>One of a shot's <paramref name="Count"/> frames, <paramref name="Seconds"/> after the shot began.</summary>
public readonly record struct ShotFrame(string Shot, int Index, int Count, float Seconds)
{
    /// <summary>0 on the first frame and exactly 1 on the last, unless they are the same.</summary>
    public float Progress => Count > 1 ? (float)Index / (Count - 1) : 0f;
}
