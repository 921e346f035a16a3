/*
 * Plans the locations of each race category, keeps one per category in use, and draws that one's
 * lines, marker and map point. BuildCategories must succeed before BuildVenues runs, because the
 * latter reads the two lists the former fills and picks the first Venue. _variants and _all share
 * one index, the category number, which each venue also has to carry. From then on Venue follows
 * the start within reach or the latest move, and UpdateStartMarker hides or shows the starts as
 * races begin and end.
 */
using Tavik.Game.Races.Markers;
using Tavik.Game.Races.Routes;
using Tavik.Game.State.Hud;
using Tavik.Game.Town.Roads;

namespace Tavik.Game.Races;

// Where each category is held now, and how that shows in the world and on the map.
public abstract partial class TownRace
{
    private const float LineLift = 0.02f;

    /// <summary>Every location of each category.</summary>
    private readonly List<RaceVenue[]> _variants = [];

    /// <summary>The location of each category that is in use.</summary>
    private readonly List<RaceVenue> _all = [];

    /// <summary>
    /// Holds what UpdateStartMarker last applied, so that visuals built later, as in MoveTo, start
    /// out in the same state.
    /// </summary>
    private bool _startPoisShown = true;

    /// <summary>The number of categories.</summary>
    public int RouteCount => _all.Count;

    /// <summary>The location that the prompt offers, or where the race runs.</summary>
    internal RaceVenue Venue { get; private protected set; } = null!;

    internal RaceRoute Route => Venue.Route;

    internal ListView<RaceVenue[]> Locations => new(_variants);

    internal ListView<RaceVenue> ActiveVenues => new(_all);

    /// <summary>
    /// Stays null without a road graph or minimap; the planner is then given null.
    /// </summary>
    private protected RoadRouter? Router { get; private set; }

    /// <summary>Whether a category may open at any of its locations, or only at its own.</summary>
    private protected virtual bool OpensAnywhere => true;

    /// <summary>Holds a category at another of its locations from now on.</summary>
    internal void MoveTo(RaceVenue venue)
    {
        // The venue must come from _variants, as its Category is the slot replaced here and
        // BuildVenues has already given it a map point. The old venue is read before the slot is
        // overwritten.
        var old = _all[venue.Category];
        old.DestroyVisuals();
        // The old map point is only hidden, so it can be shown again if the category returns here.
        Map?.SetPoiVisible(old.StartPoi, false);
        Venue = _all[venue.Category] = venue;
        BuildVisuals(venue);
        Map?.SetPoiVisible(venue.StartPoi, _startPoisShown);
    }

    /// <summary>
    /// Must give at least one route, since BuildCategories takes one without checking; the first is
    /// the category's own location when OpensAnywhere is false.
    /// </summary>
    private protected abstract List<RaceRoute> PlanLocations(RoutePlanner planner, RaceRouteDef category);

    private protected abstract RaceVenue MakeVenue(RaceRoute route, int category);

    private protected virtual MarkerStyle StyleMarker(MarkerStyle style) => style;

    /// <summary>Selects the nearest start within reach of the player; of equally near ones, the later.</summary>
    private protected RaceVenue? SelectStartInReach()
    {
        // The reach shrinks to each start found. With a radius of 5 m and starts 4 m and 3 m away,
        // the first narrows it to 4 and the second wins with 3. Height is ignored.
        var (nearest, reach) = ((RaceVenue?)null, Kind.TriggerRadius);
        foreach (var venue in _all)
        {
            var distance = Vector2.Distance(venue.Route.StartPos.XZ, PlayerPosition.XZ);
            if (distance <= reach)
                (nearest, reach) = (venue, distance);
        }
        // With no start in reach Venue keeps its last value, so callers must go by the returned
        // null.
        Venue = nearest ?? Venue;
        return nearest;
    }

    private bool BuildCategories()
    {
        if (Routes.Length == 0)
        {
            Log.Error($"{Kind.LogTag} Daftar rute belum diisi di Inspector.");
            return false;
        }

        if (RoadGraph is not null && Map is not null)
            Router = new(RoadGraph, Map.MapWorldSize.X, Map.MapWorldSize.Y);
        else
            Log.Warning($"{Kind.LogTag} Graf jalan/minimap tidak ada: rute dibuat lurus dari start ke petunjuk arah.");

        var planner = new RoutePlanner(Router, Kind.LogTag, Kind.LaneOffset);
        // Entries without a start are skipped and get no number: if the second of three lacks one,
        // the third becomes category 1.
        foreach (var def in Routes.Where(def => def.Start is not null))
        {
            // The spread runs the query before _all grows, so all locations of this entry get the
            // same category number.
            RaceVenue[] venues = [.. PlanLocations(planner, def).Select(route => MakeVenue(route, _all.Count))];
            _variants.Add(venues);
            _all.Add(OpensAnywhere ? Dice.Pick(venues) : venues[0]);
        }
        if (_all.Count == 0)
            Log.Error($"{Kind.LogTag} Tidak ada rute yang titik startnya terisi.");
        return _all.Count > 0;
    }

    private void BuildVenues()
    {
        _all.ForEach(BuildVisuals);
        // Every location gets a map point now, but only those in use are visible; MoveTo merely
        // switches them. Without a map the number is -1.
        foreach (var venue in _variants.SelectMany(venues => venues))
        {
            var label = $"{Kind.Name.ToUpperInvariant()} {venue.Title}";
            venue.StartPoi = Map?.AddPoi(venue.Route.StartPos, label, "race", Kind.Accent, _all.Contains(venue)) ?? -1;
        }
        Venue = _all[0];
    }

    private void BuildVisuals(RaceVenue venue)
    {
        var route = venue.Route;
        var (width, tail) = (route.Def.RoadWidth, $"_{route.Length:F0}m");
        Props.PaintStart(MakeLine($"GarisStart{Kind.Suffix}{tail}", venue, 0f), width, Kind.Accent);
        Props.PaintFinish(MakeLine($"GarisFinis{Kind.Suffix}{tail}", venue, route.Length), width, Kind.Accent);

        // The gate stands 0.1 m inside each road edge: a 6 m road gives a half width of 2.9 m.
        var style = StyleMarker(new(Kind.Title, route.Caption, Kind.Accent, GateHalf: width / 2f - 0.1f));
        var (name, start) = ($"Penanda{Kind.Name}{tail}", route.GroundPoint(0f, 0f));
        venue.Marker = RaceMarker.Create(name, Owner, start, route.Right3(0f), style, Props);
        venue.Marker.Active = _startPoisShown;
    }

    private SceneObject MakeLine(string name, RaceVenue venue, float s)
    {
        var (route, line) = (venue.Route, Owner.Child(name));
        // Taking the ground 2 m before and 2 m after the line tilts it with the slope. GroundPoint
        // is therefore asked for -2 at the start and for Length + 2 at the finish.
        var uphill = route.GroundPoint(0f, s + 2f) - route.GroundPoint(0f, s - 2f);
        line.SetPose(route.GroundPoint(0f, s, LineLift), Quaternion.Look(uphill));
        venue.Lines.Add(line);
        return line;
    }

    private void UpdateStartMarker()
    {
        // Unequal means already right: starts shown and no race active, or hidden during one. The
        // loop runs only when that changes.
        if (_startPoisShown != AnyRace.IsActive)
            return;
        _startPoisShown = !_startPoisShown;
        foreach (var venue in _all)
        {
            venue.Marker?.Active = _startPoisShown;
            Map?.SetPoiVisible(venue.StartPoi, _startPoisShown);
        }
    }

    private void RotateCategory(int category)
    {
        var others = Array.FindAll(_variants[category], venue => venue != _all[category]);
        if (others.Length == 0)
            return;
        // The move comes first because the message reads the new place through Venue and Route.
        MoveTo(Dice.Pick(others));
        HudNotif.Show($"{Kind.Name} {Venue.Title} pindah ke {Route.Name}");
    }
}
