/*
 * Checks the shared town plan and the texts that the game reads, without booting a scene. Roads,
 * plots and prompts are measured on the plan itself, while the router, lanes, courier points and
 * street course are read from their texts, so a text that has drifted from the plan shows up here.
 * Records splits those texts into fields that the tests pick out by position, so a change in field
 * order has to be made here too.
 */
using Tavik.Content.Town.Layout;
using Tavik.Game.State.Racing;
using Tavik.Game.Town.Roads;
using Tavik.Platform.Storage;

namespace Tavik.Tests.Content.Town;

/// <summary>The plan and the texts written from it keep what the game's rules count on.</summary>
public sealed class TownLayoutTests : EngineTest
{
    private static TownLayout Town => TownLayout.Shared;

    /// <summary>
    /// Each use builds a new router from the road graph, so tests that ask it many times keep it in
    /// a local first.
    /// </summary>
    private static RoadRouter Router => new(TownTexts.RoadGraph, TownFrame.Map.Width, TownFrame.Map.Height);

    [Fact]
    public void Every_road_can_be_reached_from_the_garage_and_ridden_up()
    {
        var router = Router;
        Assert.True(Town.Network.Roads.Sum(road => road.Line.Length) > 8000f);
        Assert.All(
            Town.Network.Roads,
            road =>
            {
                Assert.True(router.Find(Landmarks.Arrival.Position.XZ, road.Line.At(road.Line.Length / 2f), []));
                Assert.True(road.End - road.Start > 5f, road.Name);
                // Heights one metre apart are compared every 4 m, so the difference is the slope
                // itself: 0.14 is a rise of 14 cm in a metre.
                var steepest = Polyline
                    .Steps(0f, road.Line.Length, 4f)
                    .Max(along => MathF.Abs(road.HeightAt(along + 1f) - road.HeightAt(along)));
                Assert.True(steepest < 0.14f, $"{road.Name} climbs at {steepest}");
            }
        );
    }

    [Fact]
    public void Plots_are_many_and_varied_and_keep_off_each_other_and_the_roads()
    {
        Assert.True(Town.Plots.Count > 600);
        // The distinct kinds, sorted, must equal the whole enum, so a newly added kind fails here
        // until some plot uses it.
        Assert.Equal(Enum.GetValues<PlotKind>(), Town.Plots.Select(plot => plot.Kind).Distinct().Order());
        Assert.All(
            Town.Plots,
            plot =>
            {
                // Shrinking the plot by 0.1 m lets neighbours share an edge without counting as
                // overlapping.
                var inner = plot.Area.Grown(-0.1f);
                // The plot overlaps its own shrunken area, so the single match allowed is itself.
                Assert.Single(Town.Plots, other => other.Area.Overlaps(inner));
                Assert.True(inner.Samples(3f).All(point => Town.Network.DistanceToRoadside(point) > -0.2f));
            }
        );
    }

    [Fact]
    public void Traffic_can_drive_on_from_every_lane_and_buses_from_every_main_one()
    {
        var lanes = Records(TownTexts.Lanes).Select(lane => (Type: lane[1], From: lane[2], To: lane[3])).ToArray();
        // A lane needs a successor that starts where it ends and does not lead straight back. A
        // lane of type 1 from A to B needs another of type 1 from B to somewhere other than A;
        // other types may go on into any type.
        Assert.All(
            lanes,
            lane =>
                Assert.Contains(
                    lanes,
                    next => next.From == lane.To && next.To != lane.From && (lane.Type != "1" || next.Type == "1")
                )
        );
    }

    [Fact]
    public void Race_sites_lie_straight_along_a_road_with_room_at_both_ends()
    {
        var router = Router;
        foreach (var (length, sites) in RaceSites.Drag.Concat(RaceSites.Foot))
        {
            Assert.All(
                sites,
                site =>
                {
                    Assert.True(Vector2.Distance(site.Start, site.FinishHint) >= length);
                    Assert.Equal(site.RoadWidth, 2f * Town.Network.Nearest(site.Start).Road.HalfWidth);
                    // For a 100 m race the samples start 14 m behind the line and reach towards
                    // 120 m, which takes in the run-up and the braking room.
                    foreach (var along in Polyline.Steps(-14f, length + 20f, 5f))
                        Assert.True(router.DistanceToRoad(site.Start + site.Direction * along) < 0.5f, $"at {along}");
                }
            );
        }
    }

    [Fact]
    public void Every_listed_race_has_sites_of_its_length_in_the_same_order_and_no_two_drag_races_share_one()
    {
        // Catalogue and sites are compared as sequences, so the same lengths in another order
        // fail.
        Assert.Equal(RaceCatalog.Drag.Select(race => race.length), RaceSites.Drag.Select(category => category.Length));
        Assert.Equal(RaceCatalog.Foot.Select(race => race.length), RaceSites.Foot.Select(category => category.Length));
        Assert.Distinct(RaceCatalog.Drag.Select(race => race.length));
    }

    [Fact]
    public void No_two_prompts_reach_each_other()
    {
        (Vector2 Point, float Reach)[] prompts =
        [
            .. RaceSites.Drag.SelectMany(category => category.Sites).Select(site => (site.Start, 30f)),
            .. RaceSites.Foot.SelectMany(category => category.Sites).Select(site => (site.Start, 20f)),
            .. Town.HidingPlaces.Select(place => (place.Point, 3.5f)),
            (Landmarks.DownhillEntrance, 22f),
            (StreetCourse.Line.At(0f), 22f),
            (Landmarks.GarageDoor.Position.XZ, 6f),
            (Town.Landmark(PlotKind.Gym).Area.Centre, 12f),
        ];
        // Each prompt matches itself at distance zero, so a single match means no other is in
        // reach. Two drag starts need 60 m between them, a drag start and a hiding place 33.5 m.
        Assert.All(prompts, a => Assert.Single(prompts, b => Vector2.Distance(a.Point, b.Point) < a.Reach + b.Reach));
    }

    [Fact]
    public void The_street_course_stays_on_the_road_and_away_from_itself()
    {
        var records = Records(Assets.Load<string>("BalapLiar/rute")!);
        var points = records
            .Where(r => r[0] == "P")
            .Select(r => new Vector2(float.Parse(r[1]), float.Parse(r[2])))
            .ToArray();
        var gates = records.Where(r => r[0] == "T").Select(r => int.Parse(r[8])).ToArray();

        Assert.Equal(1201, points.Length);
        // The distance is negative on the tarmac, so each point has to lie more than a metre in
        // from its edge.
        Assert.All(points, point => Assert.True(Town.Network.DistanceToTarmac(point) < -1f));
        // Points fewer than 40 places further on are skipped, since neighbours along the course
        // are naturally close; from there on, the course must keep 40 m away from itself.
        for (var i = 0; i < points.Length; i++)
            Assert.DoesNotContain(points.Skip(i + 40), later => Vector2.Distance(later, points[i]) < 40f);
        // Zipping the gates with themselves shifted by one pairs each gate with the one before it,
        // and the first with 6. The first gate therefore lies at index 10 or later, each next one
        // at least 4 on, and none past 1201 - 25 = 1176.
        Assert.All(
            gates.Prepend(6).Zip(gates),
            pair => Assert.InRange(pair.Second, pair.First + 4, points.Length - 25)
        );
    }

    [Fact]
    public void A_new_courier_finds_three_sellers_with_a_customer_from_every_road()
    {
        var customers = Town.CourierStops.Where(stop => !stop.IsSeller).ToArray();
        var sellers = Town.CourierStops.Except(customers).ToArray();

        Assert.True(sellers.Length >= 12 && customers.Length >= 30);
        Assert.All(Records(TownTexts.CourierPoints), record => Assert.Equal(11, record.Length));
        // Both bounds are exclusive, so each seller needs a customer who is neither too near nor
        // too far for a delivery.
        Assert.All(
            sellers,
            seller =>
                Assert.Contains(
                    customers,
                    customer => Vector2.Distance(seller.Point, customer.Point) is > 200f and < 450f
                )
        );
        Assert.All(
            Town.Network.Roads.SelectMany(road => road.Line.Points),
            point => Assert.True(sellers.Count(seller => Vector2.Distance(seller.Point, point) < 700f) >= 3)
        );
    }

    /// <summary>
    /// A line break at the end of a text would give a last record with one empty field, which the
    /// tests that read fields by position, or count them, would fail on.
    /// </summary>
    private static string[][] Records(string text) => [.. text.Split('\n').Select(line => line.Split(' '))];
}
