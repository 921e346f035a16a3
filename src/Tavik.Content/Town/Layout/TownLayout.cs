namespace Tavik.Content.Town.Layout;

/// <summary>
/// The one plan of the town, from which its meshes, colliders, maps and route texts are all derived. It is worked out
/// once, never changes, and may be read from any thread.
/// </summary>
internal sealed class TownLayout
{
    private const float WalkerRoom = 0.45f;

    private static readonly Lazy<TownLayout> Planned = new(() => new());

    private TownLayout()
    {
        foreach (var area in Landmarks.ClearAreas.Concat(RaceSites.ClearAreas).Concat(StreetCourse.ClearAreas))
            KeptClear.Add(area);

        PlotPlanner planner = new(Network, KeptClear);
        Plots = planner.Plan();
        PlotAreas = planner.Taken;
        foreach (var plot in Plots.Where(plot => plot.IsTrade))
            TradeAreas.Add(plot.Area);
        CourierStops = CourierStop.Among(Plots, KeptClear);
        HidingPlaces = HidingPlace.At(Plots);
        foreach (var stop in CourierStops)
            KeptClear.Add(stop.ClearArea);
        foreach (var place in HidingPlaces)
            KeptClear.Add(Footprint.Square(place.Point, place.Radius));

        Terrain = new(Network, Plots.Where(plot => plot.Kind is not (PlotKind.PaddyHut or PlotKind.Boat)));
    }

    public static TownLayout Shared => Planned.Value;

    public RoadNetwork Network { get; } = new(StreetPlan.Streets);

    public Terrain Terrain { get; }

    public IReadOnlyList<Plot> Plots { get; }

    public FootprintSet PlotAreas { get; }

    /// <summary>The plots of shops and works, round which no grass survives.</summary>
    public FootprintSet TradeAreas { get; } = new();

    /// <summary>Race verges, forecourts, courier rings and hiding places: nothing may stand in these, or over them.</summary>
    public FootprintSet KeptClear { get; } = new();

    public IReadOnlyList<CourierStop> CourierStops { get; }

    public IReadOnlyList<HidingPlace> HidingPlaces { get; }

    /// <summary>The plot of a kind that the town has only one of.</summary>
    public Plot Landmark(PlotKind kind) => Plots.Single(plot => plot.Kind == kind);

    /// <summary>The height of the terrain or the rice field, under any road.</summary>
    public float LandHeight(Vector2 point) =>
        Terraces.Depth(point) > 0f
            ? MathF.Max(Terrain.Heights.At(point), Terraces.FloorAt(point))
            : Terrain.Heights.At(point);

    /// <summary>The point where one would stand: on the road, its side or its embankment, or else on the land.</summary>
    public Vector3 OnGround(Vector2 point)
    {
        var height = LandHeight(point);
        if (Network.DistanceToRoadside(point) < 4f)
        {
            var (road, along, offset) = Network.Nearest(point);
            var fromEdge = MathF.Min(MathF.Abs(offset) - road.HalfWidth, Network.DistanceToTarmac(point) + 0.1f);
            height = MathF.Max(height, road.HeightAt(along) + road.Side.HeightAt(fromEdge));
        }
        return point.AtHeight(height);
    }

    /// <summary>Whether a prop of this radius would stay off the carriageways, the footpaths and the clear areas.</summary>
    public bool HasRoomForProp(Vector2 point, float radius)
    {
        if (KeptClear.DistanceTo(point) < radius)
            return false;
        if (Network.DistanceToRoadside(point) > radius + 4f)
            return true;

        var (road, along, offset) = Network.Nearest(point);
        var fromEdge = MathF.Abs(offset) - road.HalfWidth;
        var isAtJunction = (along < road.Start || along > road.End) && fromEdge < road.Side.Width + radius;
        var isOnFootpath = road.Side.WalkingLine is { } line && MathF.Abs(fromEdge - line) < radius + WalkerRoom;
        return fromEdge >= radius && !isAtJunction && !isOnFootpath;
    }
}
