/*
 * Decides what suits a spot beside a road and how large it should be. Of chooses one of the fixed
 * districts from the roadside, the road's kind and the point; PickKind draws a plot kind by the
 * shares in that district's Mix, and SizeOf gives that kind a width and depth. PlotPlanner calls
 * them in that order as it walks along a street. No earlier plots are remembered here, so spacing
 * and overlap are the planner's to check.
 */
using static Tavik.Content.Town.Layout.PlotKind;

namespace Tavik.Content.Town.Layout;

/// <summary>What is built along the streets of a part of town.</summary>
/// <param name="Gap">The most that is left open between neighbours, in metres.</param>
internal sealed record District(float Gap, params (PlotKind Kind, int Share)[] Mix)
{
    // csharpier-ignore-start
    public static readonly District HighStreet = new(0f, (Shophouse, 70), (FoodStall, 6), (Kiosk, 4), (Minimarket, 4), (Workshop, 5), (Office, 6));
    public static readonly District Centre = new(0.6f, (Shophouse, 34), (House, 18), (Villa, 12), (FoodStall, 7), (Kiosk, 6), (Workshop, 7), (Office, 6), (Minimarket, 2), (Warehouse, 3));
    public static readonly District Housing = new(0.3f, (House, 70), (Villa, 13), (Kiosk, 5), (Garden, 5), (FoodStall, 2), (WatchHut, 2), (PrayerHouse, 2));
    public static readonly District Kampung = new(3f, (House, 36), (Cottage, 30), (Garden, 14), (Kiosk, 6), (FoodStall, 4), (Workshop, 4), (WatchHut, 3), (PrayerHouse, 2));
    public static readonly District Shore = new(6f, (StiltHouse, 62), (Cottage, 14), (FoodStall, 9), (Kiosk, 6), (Warehouse, 4), (WatchHut, 3));
    public static readonly District Hamlet = new(6f, (Cottage, 60), (Garden, 16), (Kiosk, 8), (Warehouse, 8), (WatchHut, 6));
    public static readonly District Countryside = new(70f, (Cottage, 58), (Garden, 20), (Kiosk, 10), (WatchHut, 6));
    // csharpier-ignore-end

    public static District Of(Road road, Vector2 point)
    {
        // A main road counts as high street up to 220 m from (-320, 110), other paved streets only
        // up to 125 m. At 150 m a main road gets HighStreet and a lesser one Centre.
        if (road.Side == Roadside.Pavement && point.X < -20f)
            return Vector2.Distance(point, new(-320f, 110f)) < (road.Kind == RoadKind.Main ? 220f : 125f)
                ? HighStreet
                : Centre;
        if (road.Side == Roadside.Pavement)
            return Centre;
        if (road.Side != Roadside.Verge)
            return point.X < -190f && road.Kind != RoadKind.Alley ? Housing : Kampung;
        // Only roads with a verge get this far. The shore is tested first, so it wins where a
        // later test would match too.
        if (Geography.Inland(point) < 95f)
            return Shore;
        if (Terraces.Area.Contains(point) && point.Y < -100f && Geography.EastOfRiver(point) > 0f)
            return Hamlet;
        return point.X < 0f && road.IsTarmac ? Kampung : Countryside;
    }

    /// <summary>A width and depth that suit the kind.</summary>
    public static Vector2 SizeOf(PlotKind kind, Random random) =>
        kind switch
        {
            House => new(random.Range(11.5f, 15f), random.Range(16f, 19f)),
            Villa => new(random.Range(14f, 17f), 19f),
            Cottage => new(random.Range(9f, 12f), random.Range(10f, 13f)),
            StiltHouse => new(random.Range(8f, 10f), 11f),
            Shophouse => new(random.Pick([1, 2, 2, 2, 3, 3, 3]) * 4.8f, 13f),
            Kiosk => new(5f, 6f),
            FoodStall => new(7.5f, 7f),
            Workshop => new(9f, 11f),
            Minimarket => new(14f, 17f),
            Office => new(18f, 18f),
            PrayerHouse => new(12f, 15f),
            WatchHut => new(4f, 4f),
            Warehouse => new(14f, 18f),
            _ => new(random.Range(10f, 15f), 15f),
        };

    public PlotKind PickKind(Random random)
    {
        // Shares are weights and need not add up to 100: those of HighStreet make 95, so its draw
        // runs from 0 to 94.
        var draw = random.Next(Mix.Sum(entry => entry.Share));
        // Each entry takes its share off the draw until it falls below zero. In HighStreet a draw
        // of 72 leaves 2 after Shophouse and -4 after FoodStall, which is picked. The test changes
        // the draw, so it must run once per entry, in order.
        return Mix.First(entry => (draw -= entry.Share) < 0).Kind;
    }
}
