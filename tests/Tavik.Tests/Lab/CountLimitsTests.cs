/*
 * Feeds measured counts to CountLimits.Excesses and compares the names of those past their limits,
 * row by row, with rows on and just beyond each limit.
 */
using Tavik.Game.State.Settings;
using Tavik.Lab;

namespace Tavik.Tests.Lab;

public sealed class CountLimitsTests
{
    /// <summary>
    /// A count equal to its limit passes: 1,000 bytes is fine, 1,001 is not. Draw calls and
    /// triangles are judged by level: Potato limits triangles alone, to 70,000, while Low and a run
    /// without a level limit neither.
    /// </summary>
    public static TheoryData<long, int, int, int, long, GraphicsLevel?, string> Runs =>
        new()
        {
            // bytes a frame, full collections, draw calls, triangles, peak resident MB, level drawn at, the counts
            // past their limits
            { 1_000, 0, 700, 500_000, 760, GraphicsLevel.High, "" },
            { 1_001, 0, 349, 259_076, 600, GraphicsLevel.High, "allocBytesPerFrame" },
            { 209, 1, 349, 259_076, 600, GraphicsLevel.High, "gen2Collections" },
            { 209, 0, 701, 500_001, 600, GraphicsLevel.High, "drawCalls triangles" },
            { 209, 0, 397, 248_748, 761, GraphicsLevel.High, "peakRssMb" },
            { 195, 0, 173, 70_001, 500, GraphicsLevel.Potato, "triangles" },
            { 195, 0, 900, 70_000, 500, GraphicsLevel.Potato, "" },
            { 195, 0, 900, 900_000, 500, GraphicsLevel.Low, "" },
            { 5_000, 2, 900, 900_000, 900, null, "allocBytesPerFrame gen2Collections peakRssMb" },
        };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_count_past_its_limit_is_named(
        long bytes,
        int collections,
        int drawCalls,
        int triangles,
        long peakMb,
        GraphicsLevel? level,
        string past
    )
    {
        var excesses = CountLimits.Excesses(new(bytes, collections, drawCalls, triangles, peakMb), level);
        // Keeps the first word of each message, the count's name, so the order of the names
        // matters but the wording after them does not.
        Assert.Equal(past, string.Join(' ', excesses.Select(excess => excess.Split(' ')[0])));
    }
}
