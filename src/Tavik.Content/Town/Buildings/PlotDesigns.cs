/*
 * Turns a plot into a placing: a design, where it stands, its yaw and its stretch. A plot with a
 * seller's name gets a food stall of its own; any other is dealt the next variant for its kind and
 * size, and dealt again while the same design stands close by. Designs are made on first need and
 * then reused. The counters and the list of placings carry over from call to call, so the order in
 * which plots are passed in decides what they get.
 */
using Tavik.Content.Town.Layout;
using Tavik.Content.Town.PublicPlaces;

namespace Tavik.Content.Town.Buildings;

/// <summary>
/// Chooses what stands on each plot. Plots of one kind and about one size share a set of variants, each stretched a
/// little to fit; they are dealt out in turn along the street, so that no two neighbours are alike.
/// </summary>
internal sealed class PlotDesigns
{
    private const float SizeStep = 3f;
    private const float TwinSpacing = 60f;

    /// <summary>
    /// Deals so far for each kind and size. It counts on without wrapping; NextVariant takes the
    /// remainder to find the variant.
    /// </summary>
    private readonly Dictionary<(PlotKind, Vector2), int> _dealt = [];
    private readonly Dictionary<(PlotKind, Vector2, int), Design> _designs = [];
    private readonly List<Placing> _placed = [];
    private int _shopsOpened;

    public Placing For(Plot plot)
    {
        var design = plot.Name is { } seller
            ? new(
                seller,
                plot.Area.Size,
                plot.Seed,
                Sight.Building,
                site => FoodStalls.Stall(site, Menus.OfSeller(seller))
            )
            : UnlikeItsNeighbours(plot);
        // A 10 by 14 house plot shares the 9 by 15 design, so it is stretched by 1.11 and 0.93.
        // Height stays at 1, and a named stall, made to its plot's size, is not stretched.
        var stretch = plot.Area.Size / design.Size;
        _placed.Add(new(design, plot.Position + Vector3.Up * LiftOf(plot), plot.Yaw, stretch.AtHeight(1f)));
        return _placed[^1];
    }

    /// <summary>A floor beside a pavement lies level with it.</summary>
    private static float LiftOf(Plot plot)
    {
        var isPaved = plot.IsTrade || plot.Kind is PlotKind.Mosque or PlotKind.PrayerHouse;
        var isAtPavement =
            isPaved && TownLayout.Shared.Network.Nearest(plot.Front.Position.XZ).Road.Side == Roadside.Pavement;
        // The lift makes up what the floor height lacks to reach the top of the pavement, and
        // stops 0.01 short of it.
        return isAtPavement ? Road.Thickness + Roadside.Pavement.Rise - Site.FloorHeight - 0.01f : 0f;
    }

    /// <summary>
    /// Also bounds the redeals in UnlikeItsNeighbours. A higher count means more designs to build,
    /// a lower one more repeats within TwinSpacing.
    /// </summary>
    private static int VariantsOf(PlotKind kind) =>
        kind switch
        {
            PlotKind.Shophouse => 19,
            PlotKind.House => 16,
            PlotKind.Cottage => 12,
            PlotKind.Garden or PlotKind.WatchHut or PlotKind.PrayerHouse or PlotKind.PaddyHut => 3,
            _ => 8,
        };

    private static string NameOf(PlotKind kind) => kind == PlotKind.Garage ? "RumahGarasi" : kind.ToString();

    private Design UnlikeItsNeighbours(Plot plot)
    {
        var design = NextVariant(plot);
        // One full round of variants is tried at most. If all of them already stand nearby, the
        // last one dealt is taken, so the loop ends even in a crowded street.
        for (var left = VariantsOf(plot.Kind); left > 0 && _placed.Exists(IsTwin); left--)
            design = NextVariant(plot);
        return design;

        bool IsTwin(Placing other) =>
            other.Design == design && Vector3.Distance(other.Position, plot.Position) < TwinSpacing;
    }

    private Design NextVariant(Plot plot)
    {
        // Relies on the order of PlotKind: moving a kind across StiltHouse changes whether its
        // plots share rounded sizes or need an exact match.
        var variesInSize = plot.Kind is <= PlotKind.StiltHouse or PlotKind.Garden;
        var size = variesInSize ? Vector2.Round(plot.Area.Size / SizeStep) * SizeStep : plot.Area.Size;
        var turn = _dealt[(plot.Kind, size)] = _dealt.GetValueOrDefault((plot.Kind, size)) + 1;
        // With 16 house variants, deals 1 to 15 use keys 1 to 15, deal 16 uses key 0, and deal 17
        // comes back to the design of deal 1.
        var key = (plot.Kind, size, turn % VariantsOf(plot.Kind));
        if (!_designs.TryGetValue(key, out var design))
        {
            var sight = plot.Kind >= PlotKind.Square ? Sight.Landmark : Sight.Building;
            _designs[key] = design = new(NameOf(plot.Kind), size, plot.Seed, sight, KitFor(plot, turn));
        }
        return design;
    }

    /// <summary>
    /// Runs once per new design, for the plot that first needs it. A food stall's menu is fixed by
    /// that first turn, so later plots with the same variant sell the same food.
    /// </summary>
    private Action<Site> KitFor(Plot plot, int turn) =>
        plot.Kind switch
        {
            PlotKind.House => Houses.House,
            PlotKind.Villa => Houses.Villa,
            PlotKind.Cottage => Cottages.Cottage,
            PlotKind.StiltHouse => Cottages.StiltHouse,
            PlotKind.Shophouse => NextTerrace(plot),
            PlotKind.Kiosk => Businesses.Kiosk,
            PlotKind.FoodStall => site => FoodStalls.Stall(site, Menus.Unnamed[turn % Menus.Unnamed.Length]),
            PlotKind.Workshop => Businesses.Workshop,
            PlotKind.Minimarket => Businesses.Minimarket,
            PlotKind.Office => Businesses.Office,
            PlotKind.PrayerHouse => Mosques.PrayerHouse,
            PlotKind.WatchHut => Huts.WatchHut,
            PlotKind.Warehouse => Businesses.Warehouse,
            PlotKind.Garden => Cottages.Garden,
            PlotKind.PaddyHut => Huts.PaddyHut,
            PlotKind.Boat => Huts.Boat,
            PlotKind.Square => Commons.Square,
            PlotKind.Mosque => Mosques.GreatMosque,
            PlotKind.Market => Market.Describe,
            PlotKind.School => School.Describe,
            PlotKind.FuelStation => Businesses.FuelStation,
            PlotKind.FootballField => Commons.FootballField,
            PlotKind.Cemetery => Commons.Cemetery,
            PlotKind.WaterTower => Commons.WaterTower,
            PlotKind.PlantationShed => Businesses.PlantationShed,
            PlotKind.Lookout => Huts.Lookout,
            PlotKind.Gym => Gym.Describe,
            PlotKind.Garage => GarageHouse.Describe,
            _ => throw new ArgumentOutOfRangeException(nameof(plot), plot.Kind, "No kit builds this kind of plot."),
        };

    private Action<Site> NextTerrace(Plot plot)
    {
        // The number is copied to a local because the kit must keep its own first shop while the
        // field moves on. After a terrace three units wide starts at 0, the next new one starts at
        // 3.
        var firstShop = _shopsOpened;
        _shopsOpened += Scalar.RoundToInt(plot.Width / Shophouses.UnitWidth);
        return site => Shophouses.Terrace(site, firstShop);
    }
}
