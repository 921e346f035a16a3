namespace Tavik.Platform.Scenes;

/// <summary>What a <see cref="Routine"/> yields: when it wants to go on. That is never sooner than the next frame,
/// except for <see cref="EndOfFrame"/>. To run another routine's steps in place, yield each of its waits.</summary>
public readonly record struct Wait(double GameTime, double RealTime, bool AtEndOfFrame)
{
    public static Wait NextFrame => default;

    /// <summary>After this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(0, 0, true);

    public static Wait Seconds(float seconds) => new(Clock.ExactTime + seconds, 0, false);

    public static Wait RealSeconds(float seconds) => new(0, Clock.ExactRealTime + seconds, false);
}
