/*
 * Checks where racers, hurdles and spectators are placed, without a scene. The grid and the
 * hurdles are compared with exact positions. Crowds are random, so they are drawn from fixed seeds
 * and tested for counts, distance from the lanes and distance from one another.
 */
using Tavik.Game.Races.Crowds;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;

namespace Tavik.Tests.Game.Races;

public sealed class RaceLayoutTests
{
    /// <summary>
    /// Each slot reads lane/distance behind the line. The second row stands 2.4 m further back and
    /// is centred by itself: a fourth rider is alone at 0, and a fourth and fifth stand at -1 and
    /// 1, as far apart as those in front.
    /// </summary>
    [Theory]
    [InlineData(2, 7f, "-1.5/1.2 1.5/1.2")]
    [InlineData(3, 4f, "-1.0/1.2 0.0/1.2 1.0/1.2")]
    [InlineData(4, 7f, "-2.0/1.2 0.0/1.2 2.0/1.2 0.0/3.6")]
    [InlineData(5, 8f, "-2.0/1.2 0.0/1.2 2.0/1.2 -1.0/3.6 1.0/3.6")]
    public void The_grid_fills_in_centred_rows_of_three(int riders, float roadWidth, string slots) =>
        Assert.Equal(
            slots,
            string.Join(
                ' ',
                Enumerable
                    .Range(0, riders)
                    .Select(rider => DragGrid.Slot(rider, riders, roadWidth))
                    .Select(slot => $"{slot.Lane:0.0}/{slot.Back:0.0}")
            )
        );

    /// <summary>
    /// The first hurdle is at 16 m and the last 14 m before the finish, so five on 100 m are 70 / 4
    /// = 17.5 m apart, and a single one goes midway at 51. On 25 m the last would come before the
    /// first, so the gap is held at 1 m.
    /// </summary>
    [Theory]
    [InlineData(0, 100f)]
    [InlineData(1, 100f, 51f)]
    [InlineData(5, 100f, 16f, 33.5f, 51f, 68.5f, 86f)]
    [InlineData(2, 25f, 16f, 17f)]
    public void Hurdles_are_spread_evenly(int count, float length, params float[] distances) =>
        Assert.Equal(distances, Hurdles.Spread(count, length));

    /// <summary>
    /// The full crowd is 21 and 12. A factor of 0.2 would leave 2.4 at the finish, but four stay.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 4, 4)]
    [InlineData(0.35f, 7, 4)]
    [InlineData(0.5f, 10, 6)]
    [InlineData(1f, 21, 12)]
    public void A_thinner_crowd_keeps_both_sides_and_stays_out_of_the_lanes(float factor, int atStart, int atFinish)
    {
        const float OuterLane = 2f;
        var start = CrowdLayout.AtStart(7f, OuterLane, factor, new(1));
        var finish = CrowdLayout.AtFinish(7f, OuterLane, factor, new(1));

        Assert.Equal((atStart, atFinish), (start.Count, finish.Count));
        // Y is the signed distance from the middle of the road, so an odd crowd may have one more
        // on either side.
        Assert.InRange(start.Count(place => place.Y < 0f), atStart / 2, atStart / 2 + 1);
        Assert.All(start.Concat(finish), place => Assert.InRange(MathF.Abs(place.Y), OuterLane + 0.6f, 5.8f));
    }

    // A narrow foot-race street and a wide drag-race one, each with its outermost racers' lane.
    [Theory]
    [InlineData(5f, 1.2f)]
    [InlineData(7f, 1.5f)]
    [InlineData(7f, 2f)]
    [InlineData(12f, 4.5f)]
    [InlineData(4f, 1.6f)]
    public void Spectators_stand_off_the_road_and_clear_of_the_lanes(float roadWidth, float outerLane)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var crowd = CrowdLayout
                .AtStart(roadWidth, outerLane, 1f, new(seed))
                .Concat(CrowdLayout.AtFinish(roadWidth, outerLane, 1f, new(seed)));
            var nearest = crowd.Min(place => MathF.Abs(place.Y));
            Assert.True(nearest >= roadWidth / 2f, $"{nearest:0.00} m from the middle of a {roadWidth} m road");
            // This bound decides on the 4 m road, where the lane asks for 2.4 m and the road's
            // edge for 2 m. In the other cases the edge lies further out.
            Assert.True(nearest >= outerLane + 0.8f, $"{nearest - outerLane:0.00} m from the lane, seed {seed}");
        }
    }

    [Theory]
    [InlineData(5f, 1.2f)]
    [InlineData(7f, 2f)]
    [InlineData(12f, 4.5f)]
    public void No_spectator_stands_within_reach_of_another(float roadWidth, float outerLane)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            // Start and finish are checked apart, since a place in one crowd says nothing about
            // the other.
            foreach (
                var crowd in new[]
                {
                    CrowdLayout.AtStart(roadWidth, outerLane, 1f, new(seed)),
                    CrowdLayout.AtFinish(roadWidth, outerLane, 1f, new(seed)),
                }
            )
            {
                // Skipping i + 1 pairs everyone once and nobody with themselves, which would give
                // a distance of zero.
                var nearest = crowd.SelectMany(
                    (one, i) => crowd.Skip(i + 1).Select(other => Vector2.Distance(one, other))
                );
                Assert.True(nearest.Min() >= CrowdLayout.MinGap, $"{nearest.Min():0.00} m apart, seed {seed}");
            }
        }
    }
}
