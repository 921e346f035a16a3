using Tavik.Game.State.Settings;
using Tavik.Lab;

namespace Tavik.Tests.Lab;

public sealed class CountLimitsTests
{
    public static TheoryData<long, int, int, int, GraphicsLevel?, string> Runs =>
        new()
        {
            // bytes a frame, full collections, draw calls, triangles, level drawn at, the counts past their limits
            { 1_000, 0, 700, 500_000, GraphicsLevel.High, "" },
            { 1_001, 0, 349, 259_076, GraphicsLevel.High, "allocBytesPerFrame" },
            { 209, 1, 349, 259_076, GraphicsLevel.High, "gen2Collections" },
            { 209, 0, 701, 500_001, GraphicsLevel.High, "drawCalls triangles" },
            { 195, 0, 173, 70_001, GraphicsLevel.Potato, "triangles" },
            { 195, 0, 900, 70_000, GraphicsLevel.Potato, "" },
            { 195, 0, 900, 900_000, GraphicsLevel.Low, "" },
            { 5_000, 2, 900, 900_000, null, "allocBytesPerFrame gen2Collections" },
        };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_count_past_its_limit_is_named(
        long bytes,
        int collections,
        int drawCalls,
        int triangles,
        GraphicsLevel? level,
        string past
    )
    {
        var excesses = CountLimits.Excesses(new(bytes, collections, drawCalls, triangles), level);
        Assert.Equal(past, string.Join(' ', excesses.Select(excess => excess.Split(' ')[0])));
    }
}
