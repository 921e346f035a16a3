/*
 * Checks the courier job from offer to bill: pricing, food damage, the map route, and how orders
 * get along with races and the gym guide. An order goes from an offer through Accept to the
 * seller's ring and then the customer's, and about five seconds after delivery the job is idle
 * again with new offers. UseRingAt drives both stops by moving the player and pressing F. The
 * points lie along one straight road, so distances can be worked out by hand.
 */
using Tavik.Content.Bikes;
using Tavik.Content.Races;
using Tavik.Content.Town.Activities;
using Tavik.Game.Races.Downhill;
using Tavik.Game.Races.Drag;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Game.Town.Courier;
using Tavik.Game.Town.Courier.Display;
using Tavik.Game.Town.Doors;
using Tavik.Game.Town.Gym;
using Tavik.Lab.Ui;
using Tavik.Platform.Input;
using Tavik.Tests.Game.Races;

namespace Tavik.Tests.Game.Town;

public sealed class CourierJobTests : ActivityTest
{
    // The rings lie 1.6 m before their figures, at z = 0. Only one customer is in a new courier's range.
    private const string Points = """
        W 0 Warung x -150 0 -1.6 0 -150 0 0
        H 1 Dekat x -100 0 -1.6 0 -100 0 0
        H 2 Sedang x 150 0 -1.6 0 150 0 0
        H 3 Jauh x 400 0 -1.6 0 400 0 0
        """;

    private const string StraightRoad = "R 0 550,550 1250,550";

    private readonly DeliveryManager _job;

    /// <summary>
    /// Placing the job runs a frame, after which the first offer is ready without RefreshOffers.
    /// </summary>
    public CourierJobTests() =>
        _job = Place(
            new DeliveryManager
            {
                Points = Points,
                RoadGraph = StraightRoad,
                BagTemplate = CourierBagModel.Template,
            }
        );

    [Fact]
    public void Longer_orders_come_with_rank()
    {
        Assert.Equal(["Sedang"], CustomersOffered());
        SaveManager.Data.vaverov.count = 5;
        Assert.Equal(["Jauh", "Sedang"], CustomersOffered());

        IEnumerable<string> CustomersOffered()
        {
            SortedSet<string> names = [];
            // One refresh gives a single offer, so the names are gathered over 20 and sorted to
            // make the order fixed. The customer 50 m from the shop is too near to appear at
            // either rank.
            for (var i = 0; i < 20; i++)
            {
                _job.RefreshOffers();
                names.Add(_job.Offers.Single().customerName);
            }
            return names;
        }
    }

    [Fact]
    public void An_order_is_priced_by_road_from_where_it_is_accepted()
    {
        // 300 m of road from the shop to the customer and 1.6 m from the road to the figure.
        const float leg = 301.6f;
        Assert.Equal(80f + (151.6f + leg) / 4.2f, _job.Offers[0].timeLimit, 0.1f);
        StepTo(-50f);

        // There is one offer, so -1 and 1 are out of range, and a second 0 fails because an order
        // is already running. From x = -50 the time is 80 + 403.2 / 4.2 = 176 seconds, not the
        // 187.9 first shown.
        Assert.Equal([false, false, true, false], ((int[])[-1, 1, 0, 0]).Select(_job.Accept));
        Assert.Equal(80f + (101.6f + leg) / 4.2f, _job.TimeLimit, 0.1f);
        Assert.Equal(80_320, _job.Fare);
    }

    [Fact]
    public void Food_suffers_only_once_it_is_picked_up()
    {
        _job.Accept(0);
        _job.SpillFood(1f);
        // This is 2.2 m from the ring and out of reach; the next try, at 2 m, works.
        UseRingAt(-147.8f);
        Assert.Equal(DeliveryState.ToSeller, _job.State);
        UseRingAt(-148f);
        // Just below the 0.55 at which landings begin to cost.
        _job.JoltFood(0.54f);
        Assert.Equal(100f, _job.Condition);

        _job.JoltFood(0.775f);
        Frames();
        Assert.True(Sees("MENDARAT KERAS -13%") && Sees("MAKANAN 87%"));
        _job.SpillFood(1f);
        _job.SpillFood(1f);
        // 87 less 55 leaves 32, and the second crash stops at zero instead of going negative.
        Assert.Equal(0f, _job.Condition);
    }

    [Fact]
    public void Finished_orders_leave_no_icons_on_either_map()
    {
        // Opening and closing the large map first creates its widgets, so they are part of the
        // count that is compared later.
        Press(Key.M);
        Press(Key.M);
        var widgets = Map.Owner.Tree().Count;

        _job.Accept(0);
        UseRingAt(-150f);
        UseRingAt(150f);
        Seconds(5f);
        Assert.True(_job.Accept(0));
        _job.Cancel();
        Frames();

        // The cancelled order does not count as a delivery.
        Assert.Equal((1, widgets), (VaverovStats.Count, Map.Owner.Tree().Count));
    }

    [Fact]
    public void A_street_race_keeps_its_route_while_the_order_runs_on()
    {
        _job.Accept(0);
        // The race claims the map's route by being in the scene, even while disabled.
        var race = Place(new DownhillRace { Enabled = false });
        Vector2[] raceRoute = [new(1f, 2f)];
        Map.SetRoutePath(raceRoute);

        UseRingAt(-150f);
        UseRingAt(150f);
        Seconds(5f);
        Assert.Equal((1, DeliveryState.Idle), (VaverovStats.Count, _job.State));
        Assert.Equal(raceRoute, Map.Route);

        _job.Accept(0);
        race.DestroyNow();
        // The order draws its route again only after a short wait, here to the seller at x = -150.
        Seconds(0.6f);
        Assert.Equal(-150f, Map.Route[^1].X, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_race_ends_the_order_and_bars_the_next(bool delivered)
    {
        var race = Place(
            new DragRace
            {
                Routes = [TownRaceTests.Category(100f, startZ: 0f)],
                Props = RaceFurniture.Props,
                NpcBike = BikeTemplates.Rival,
            }
        );
        _job.Accept(0);
        if (delivered)
        {
            UseRingAt(-150f);
            UseRingAt(150f);
        }
        // Taken after a possible delivery, so that its pay is not mistaken for something the race
        // gave.
        var coins = PlayerWallet.Coins;
        race.StartRace();
        Frames();

        Assert.Equal((DeliveryState.Idle, coins), (_job.State, PlayerWallet.Coins));
        Assert.False(Sees("PESANAN"));
        Assert.False(_job.Accept(0));
    }

    [Fact]
    public void Every_change_of_state_and_every_new_list_of_offers_is_one_version()
    {
        var versions = new List<int> { _job.Version };
        _job.RefreshOffers();
        versions.Add(_job.Version);
        _job.Accept(0);
        versions.Add(_job.Version);
        UseRingAt(-150f);
        versions.Add(_job.Version);
        UseRingAt(150f);
        versions.Add(_job.Version);
        Seconds(5.1f);
        versions.Add(_job.Version);

        Assert.Equal(DeliveryState.Idle, _job.State);
        // The last step is two versions, one for returning to idle and one for the new offers.
        // Whoever redraws by version would miss a change that did not count.
        Assert.Equal([0, 1, 2, 3, 4, 6], versions.Select(version => version - versions[0]));
    }

    [Fact]
    public void Sellers_all_out_of_reach_still_give_orders()
    {
        // The only shop is now 750 m away and still gives the order.
        StepTo(-900f);
        _job.RefreshOffers();
        Assert.Equal(("Warung", "Sedang"), (_job.Offers.Single().sellerName, _job.Offers.Single().customerName));
    }

    [Fact]
    public void A_broken_road_graph_leaves_ways_as_the_crow_flies_and_says_so()
    {
        var job = Place(new DeliveryManager { Points = Points, RoadGraph = "R 0 550,550 jalan,550" });

        Assert.Contains(Warnings, warning => warning.StartsWith("[Antar] Graf jalan tidak terbaca"));
        // The straight distance is stretched by 1.3, which makes about 390 m. One bad number
        // spoils the graph but not the job.
        Assert.Equal(1.3f * MathF.Sqrt(300f * 300f + 1.6f * 1.6f), job.Offers.Single().legMeters, 0.01f);
        Assert.True(job.Accept(0));
    }

    // Crash or landing, its strength, and the per cent of the food that it costs.
    [Theory]
    [InlineData(true, 0f, 25f)]
    [InlineData(true, 1f, 55f)]
    [InlineData(true, 3f, 55f)]
    [InlineData(false, 0.549f, 0f)]
    [InlineData(false, 0.55f, 4f)]
    [InlineData(false, 0.775f, 13f)]
    [InlineData(false, 1f, 22f)]
    public void Blows_cost_the_food_by_their_strength(bool crash, float strength, float loss)
    {
        // Blows count only with the food on board. A crash costs 25 at strength 0 and at most 55,
        // reached at 1. A landing costs nothing below 0.55 and then rises from 4 to 22 at strength
        // 1, so 0.775, halfway, costs 13.
        _job.Accept(0);
        UseRingAt(-148f);
        if (crash)
            _job.SpillFood(strength);
        else
            _job.JoltFood(strength);
        Assert.Equal(100f - loss, _job.Condition, 0.01f);
    }

    // Time left, and whether the level rose: what the panel then says, what it must not say, and its height.
    [Theory]
    [InlineData(83f, false, "Bonus waktu (sisa 01:23)", "Terlambat", 286f)]
    [InlineData(-5f, false, "Bonus waktu (terlambat)", "LEVEL NAIK", 286f)]
    [InlineData(-5f, false, "x0.6", "sisa", 286f)]
    [InlineData(0f, true, "LEVEL NAIK  LV 2  Mitra Baru", "x0.6", 316f)]
    public void The_result_panel_shows_the_bill(float timeLeft, bool levelUp, string shown, string absent, float height)
    {
        var area = HudStyle.MakeCanvas(new SceneObject("Uji"), "Uji", CanvasOrder.Courier, takesPointer: false);
        var result = _job.Score(110_000, timeLeft, timeLimit: 300f, condition: 100f);
        // The level is set on the result by hand, so no deliveries are needed to reach it. Its
        // line makes the panel 30 higher.
        new ResultPanel(area, 0.6f).Show(result with { levelUp = levelUp, level = 2 });
        Frames();

        Assert.True(Sees(shown) && !Sees(absent));
        Assert.Equal(height, VisibleWidgets.All.Single(widget => widget.Name == "Hasil").Height);
        var timeBonus = VisibleWidgets.Labels.Single(label => label.Text == "+" + CoinHud.Format(result.timeBonus));
        // A late order earns no time bonus, and its +0 is dimmed.
        Assert.Equal(result.timeBonus > 0 ? Color.White : CourierStyle.DimText, timeBonus.Color);
    }

    [Fact]
    public void The_gym_guide_gives_way_to_an_order()
    {
        PlaceDoor(Doorway.Gym, new(0f, 0f, 90f));
        var guide = Place(new GymGuide());
        _job.Accept(0);
        Frames();
        // An odd number of toggles leaves the guide switched on, so its route can appear once the
        // order is cancelled.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            guide.Toggle();
            Assert.Equal(-150f, Map.Route[^1].X, 0.01f);
        }

        _job.Cancel();
        Seconds(0.6f);
        // The route comes to the door from 6 m outdoors, on its -x side.
        Assert.Equal([new(-6f, 90f), new(0f, 90f)], Map.Route);
    }

    [Fact]
    public void A_running_order_allocates_nothing()
    {
        _job.Accept(0);
        UseRingAt(-150f);
        // Lets the pick-up's effects settle, and the flush keeps a pending save out of the
        // measured second.
        Seconds(3f);
        SaveManager.Flush();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The ring reacts within 2 m, and its meaning depends on the state: pick up at the seller,
    /// hand over at the customer.
    /// </summary>
    private void UseRingAt(float x)
    {
        StepTo(x);
        Press(Key.F);
    }
}
