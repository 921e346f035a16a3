using Tavik.Game.Races.Routes;
using Tavik.Game.State.Progress;

namespace Tavik.Game.Races.Drag;

// The routes as menus see them, and the way to a start or a finish on the map.
public sealed partial class DragRace
{
    private const int MostOpponents = 4;
    private const float RerouteSeconds = 0.5f;

    private readonly List<Vector2> _routeBuf = [];
    private float _startGuideLength = -1f;
    private Vector2? _guideGoal;
    private int _shownFinishPoi = -1;
    private float _nextRoute;

    /// <summary>The number of locations over all categories.</summary>
    public int LocationCount => Locations.Sum(venues => venues.Length);

    /// <summary>The tutorial leads to a place that is known to lie near the garage.</summary>
    private protected override bool OpensAnywhere => PlayerProfile.TutorialDone;

    /// <summary>A category, where it is held now.</summary>
    public RouteInfo GetRouteInfo(int index) => InfoOf(ActiveVenues[index].Route);

    /// <summary>Any location, in use or not, counted through all categories.</summary>
    public bool TryGetLocation(
        int flat,
        out Vector3 startPos,
        out Vector3 direction,
        out RouteInfo info,
        out bool firstOfCategory
    )
    {
        var venue = Locations.SelectMany(venues => venues).ElementAtOrDefault(flat);
        (startPos, direction, info, firstOfCategory) = venue is { Route: var route }
            ? (route.StartPos, route.Dir3(0f), InfoOf(route), Locations[venue.Category][0] == venue)
            : (Vector3.Zero, Vector3.Forward, default, false);
        return venue is not null;
    }

    /// <summary>Where the race of this length starts now.</summary>
    public bool TryGetRouteStart(float length, out Vector3 position)
    {
        foreach (var venue in ActiveVenues)
        {
            position = venue.Route.StartPos;
            if (MathF.Abs(venue.Route.Length - length) < LengthTolerance)
                return true;
        }
        position = Vector3.Zero;
        return false;
    }

    /// <summary>Shows the way to the start of the race of this length on the map; 0 or less turns that off.</summary>
    public void SetStartGuide(float length) => _startGuideLength = length;

    protected override void LateFrame(float dt)
    {
        UpdateMapGuide();
        UpdateDownhillMarker();
    }

    private protected override List<RaceRoute> PlanLocations(RoutePlanner planner, RaceRouteDef category) =>
        planner.Locations(category, needsRunOut: true);

    private protected override RaceVenue MakeVenue(RaceRoute route, int category)
    {
        var title = $"{route.Length:F0} M";
        return new(
            route,
            category,
            title,
            new($"MULAI DRAG {title}", $"JATAH MENANG {title} HABIS", route.Length, Kind.Accent)
        );
    }

    private static int OpponentsOf(RaceRoute route) => Math.Clamp(route.Def.Opponents, 1, MostOpponents);

    private RouteInfo InfoOf(RaceRoute route) => new(route.Name, route.Length, OpponentsOf(route), RewardFor(route));

    private void AddFinishPois()
    {
        foreach (var venue in Locations.SelectMany(venues => venues))
        {
            var finish = venue.Route.LanePoint(0f, venue.Route.Length);
            venue.FinishPoi = Map?.AddPoi(finish, "FINISH", "race", Color.White, visible: false) ?? -1;
        }
    }

    private void UpdateMapGuide()
    {
        if (Map is null)
            return;
        var finishPoi = CanRestartFromMenu ? Venue.FinishPoi : -1;
        if (finishPoi != _shownFinishPoi)
        {
            Map.SetPoiVisible(_shownFinishPoi, false);
            Map.SetPoiVisible(_shownFinishPoi = finishPoi, true);
        }

        // The map has one route for all who guide, so it is cleared only by whoever drew it.
        var goal = GuideGoal();
        if (goal != _guideGoal || (goal is not null && Clock.Time >= _nextRoute))
            Map.SetRoutePath(goal is { } to ? PathTo(to) : null);
        _guideGoal = goal;
    }

    private Vector2? GuideGoal()
    {
        if (CanRestartFromMenu)
            return Route.PointAt(Route.Length, out _);
        return Current == RaceState.Idle && TryGetRouteStart(_startGuideLength, out var start) ? start.XZ : null;
    }

    private List<Vector2> PathTo(Vector2 goal)
    {
        _nextRoute = Clock.Time + RerouteSeconds;
        if (Router?.Find(_playerRb.Position.XZ, goal, _routeBuf) != true)
            _routeBuf.Clear();
        _routeBuf.Add(goal);
        return _routeBuf;
    }

    /// <param name="Reward">The coins that a win pays now.</param>
    public readonly record struct RouteInfo(string Name, float Length, int Opponents, int Reward);
}
