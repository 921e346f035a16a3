namespace Tavik.Game.Races.Downhill;

/// <summary>One rider's line in the result of a long race.</summary>
internal readonly record struct Standing(string Name, float Time, Timing Timing)
{
    private const float SlowestEstimate = 6f;

    public static Standing OfPlayer(float time) => new("KAMU", time, Timing.Player);

    /// <summary>A rival that is still on its way is given the time that its speed promises.</summary>
    public static Standing OfRival(int number, float? finishTime, float now, float metresLeft, float speed) =>
        finishTime is { } time
            ? new($"LAWAN {number}", time, Timing.Finished)
            : new($"LAWAN {number}", now + metresLeft / MathF.Max(speed, SlowestEstimate), Timing.Estimated);

    public static IEnumerable<Standing> Ranked(IEnumerable<Standing> standings) =>
        standings.OrderBy(standing => standing.Time).ThenBy(standing => standing.Timing);
}

/// <summary>In the order in which equal times are placed.</summary>
internal enum Timing
{
    Finished,
    Player,
    Estimated,
}
