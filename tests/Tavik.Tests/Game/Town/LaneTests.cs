/*
 * Tests the traffic's lane text, the choice of the next lane, the curve that joins two lanes, and
 * the ring in which things may appear. Lanes are written as a class, a start node, an end node and
 * points; a lane leads on to those that start at its end node.
 */
using Tavik.Game.Town.Traffic;

namespace Tavik.Tests.Game.Town;

public sealed class LaneTests : EngineTest
{
    [Theory]
    [InlineData("T 6 12 15 10,4 20,4 30,6\r\n# note\nT 1 0 5 0,0 1.5,0 3,0", 2, false)]
    [InlineData("T 6 12 15 10,4 20,4", 0, false)]
    [InlineData("T 6 12 15 10,4 20,4 skipped", 0, false)]
    [InlineData("T 6 1 2 0,0 1,0 2,0\nT x 1 2 0,0 1,0 2,0", 0, true)]
    [InlineData("T 6 1 2 0,0 NaN,0 2,0", 0, true)]
    public void Short_lines_are_dropped_and_a_broken_number_spoils_the_text(string text, int lanes, bool warns) =>
        Assert.Equal((lanes, warns), (new LaneNetwork(text).All.Count, Warnings.Count > 0));

    [Theory]
    [InlineData("T 6 2 3 25,5 25,10 25,20", false, true)]
    [InlineData("T 6 2 3 25,5 25,10 25,20", true, false)] // a side street, for a bus
    [InlineData("T 1 2 1 25,5 25,10 25,20", false, false)] // the way back
    [InlineData("T 1 2 3 20,4 10,5 0,5", false, false)] // a hairpin
    [InlineData("T 1 0 3 25,0 30,0 40,0", false, false)]
    public void Onward_lanes_exclude_turning_back_and_side_streets_for_buses(string onward, bool bus, bool taken)
    {
        LaneNetwork lanes = new("T 1 1 2 0,0 10,0 20,0\n" + onward);
        // The first lane ends at node 2 heading along +x. The last row lies straight ahead but
        // starts at node 0, so it is not joined.
        Assert.Equal(taken ? lanes.All[1] : null, lanes.PickNext(lanes.All[0], bus));
    }

    [Fact]
    public void Connector_rounds_the_corner()
    {
        var lanes = new LaneNetwork("T 1 1 2 -8,0 -4,0 0,0\nT 1 2 3 10,10 10,14 10,18").All;
        var connector = Lane.NewConn();
        connector.BuildConnector(lanes[0], lanes[1]);
        // The middle of a cubic curve with handles a third of the 14.14 m gap: 5 + 0.375 * 4.71 =
        // 6.77, and 3.23 by symmetry.
        Assert.InRange(Vector2.Distance(new(6.77f, 3.23f), connector.p[4]), 0f, 0.01f);
        Assert.Equal(15.35f, connector.Length, 0.02f);
    }

    [Theory]
    [InlineData(0f, -60f, true, true)]
    [InlineData(0f, -65f, false, true)]
    [InlineData(0f, -71f, false, false)]
    [InlineData(0f, 90f, false, true)]
    [InlineData(0f, 120f, true, true)]
    [InlineData(0f, 176f, false, false)]
    [InlineData(80f, 5f, true, true)]
    [InlineData(40f, 0f, false, true)]
    public void Nothing_appears_close_in_view_or_lasts_far_behind(float x, float z, bool admitted, bool kept)
    {
        // Newcomers need 45 m of distance, or 100 m when ahead. They go beyond 175 m, or 70 m
        // behind; at 65 m behind one is kept but none is admitted.
        SpawnRing ring = new(45f, 150f, 100f, 175f, 70f);
        Assert.Equal((admitted, kept), (ring.Admits(new(x, z), Vector2.UnitY), ring.Keeps(new(x, z), Vector2.UnitY)));
    }
}
