using Tavik.Content.Downhill;

namespace Tavik.Tests.Content.Downhill;

public sealed class MountainsidePlantingTests
{
    /// <summary>
    /// Riders would strike what stands on the trail, and beside the start and the finish the tents reach six metres
    /// out from its edge, with the hoardings and the crowds in front of them.
    /// </summary>
    [Fact]
    public void Nothing_grows_on_the_trail_nor_on_the_ground_of_the_race_day()
    {
        var (closest, closestAtTheEnds) = (float.PositiveInfinity, float.PositiveInfinity);
        foreach (var placing in Woods.Placings())
        {
            var (along, offset) = Trail.Nearest(placing.Position.XZ);
            var fromEdge = MathF.Abs(offset) - Trail.HalfWidthAt(along);
            closest = MathF.Min(closest, fromEdge);
            if (TrailEnds.IsInUse(along) && along > Trail.First && along < Trail.Last)
                closestAtTheEnds = MathF.Min(closestAtTheEnds, fromEdge);
        }

        Assert.InRange(closest, 2f, 5f);
        Assert.InRange(closestAtTheEnds, 7f, 12f);
    }
}
