using Tavik.Game.State.Settings;

namespace Tavik.Lab;

/// <summary>
/// The counts of a benchmark that do not vary from run to run, and the most that a ride may reach: the targets of the
/// README's speed table. <c>./lab.sh bench NAME --check</c> fails past them, and <c>./test.sh</c> checks the rides.
/// Times vary, and are never checked.
/// </summary>
internal static class CountLimits
{
    /// <summary>What a frame leaves for the collector on the main thread, in bytes, averaged over the run.</summary>
    public const long AllocBytesPerFrame = 1_000;

    /// <summary>A full collection in a ride would be a stall that the player sees.</summary>
    public const int Gen2Collections = 0;

    /// <summary>
    /// The most resident memory of the whole run, in MB: far enough above the rides' peaks at <c>High</c> (about 600
    /// in town and 650 downhill) that no run has come near it, and low enough to catch a scene that keeps a second
    /// copy of its pictures or scenery.
    /// </summary>
    public const long PeakResidentMb = 760;

    /// <summary>Draw calls and triangles in the busiest frame, all passes, at the levels that the table names.</summary>
    private static readonly Dictionary<GraphicsLevel, (int DrawCalls, int Triangles)> Drawing = new()
    {
        [GraphicsLevel.High] = (700, 500_000),
        [GraphicsLevel.Potato] = (int.MaxValue, 70_000),
    };

    /// <summary>One line for each count past its limit; none when the run kept within them.</summary>
    /// <param name="level">Null leaves the drawing unchecked, as where nothing was drawn.</param>
    public static List<string> Excesses(BenchCounts counts, GraphicsLevel? level)
    {
        List<string> excesses = [];
        Check(excesses, "allocBytesPerFrame", counts.AllocBytesPerFrame, AllocBytesPerFrame);
        Check(excesses, "gen2Collections", counts.Gen2Collections, Gen2Collections);
        Check(excesses, "peakRssMb", counts.PeakResidentMb, PeakResidentMb);
        if (level is { } drawnAt && Drawing.TryGetValue(drawnAt, out var most))
        {
            Check(excesses, "drawCalls", counts.DrawCalls, most.DrawCalls);
            Check(excesses, "triangles", counts.Triangles, most.Triangles);
        }
        return excesses;
    }

    private static void Check(List<string> excesses, string name, long count, long limit)
    {
        if (count > limit)
            excesses.Add($"{name} is {count:N0}, past its limit of {limit:N0}");
    }
}

/// <summary>What <see cref="CountLimits"/> holds a benchmark's run to.</summary>
internal readonly record struct BenchCounts(
    long AllocBytesPerFrame,
    int Gen2Collections,
    int DrawCalls,
    int Triangles,
    long PeakResidentMb = 0
);
