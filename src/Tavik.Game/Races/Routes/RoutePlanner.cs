using Tavik.Game.Town.Roads;

namespace Tavik.Game.Races.Routes;

/// <summary>Lays the locations of a race category along the roads, and leaves out those that are unfit.</summary>
/// <param name="router">Without one every route is a straight line, and counts as clear.</param>
/// <param name="logTag">Names the race in the log.</param>
/// <param name="laneOffset">How far to either side of the centre line the racers need road.</param>
internal sealed class RoutePlanner(RoadRouter? router, string logTag, float laneOffset)
{
    private const float MinClearance = 7f;
    private const int MostClearance = 14;
    private const float RoadMargin = 0.3f;
    private const float Simplify = 0.4f;

    /// <summary>The category's own location, then its alternatives that have straight road behind the start.</summary>
    /// <param name="needsRunOut">They must have it beyond the finish too.</param>
    public List<RaceRoute> Locations(RaceRouteDef category, bool needsRunOut)
    {
        List<RaceRoute> kept = [MakeVariant(category)];
        foreach (var (index, alternative) in category.Alternatives.Index())
        {
            var route = MakeVariant(MakeAltDef(category, alternative));
            if (route.BackClear >= MinClearance && (!needsRunOut || route.FrontClear >= MinClearance))
            {
                kept.Add(route);
                continue;
            }

            var where = needsRunOut
                ? $"start/depan finis (belakang {route.BackClear:F0} m, depan {route.FrontClear:F0} m)"
                : $"start ({route.BackClear:F0} m)";
            Log.Info(
                $"{logTag} Lokasi alternatif {category.Length:F0} m #{index + 1} dibuang: jalan menikung di belakang {where}."
            );
        }
        return kept;
    }

    /// <summary>Those that bend no more than allowed; if none does, the straightest.</summary>
    public List<RaceRoute> Straight(List<RaceRoute> locations, float maxBend)
    {
        var straight = locations.FindAll(route => route.Bend <= maxBend);
        var category = $"{logTag} Kategori {locations[0].Length:F0} m";
        if (straight.Count == 0)
        {
            Log.Warning($"{category}: tidak ada jalur lurus, memakai yang paling lurus.");
            return [locations.MinBy(route => route.Bend)!];
        }
        if (straight.Count < locations.Count)
            Log.Info($"{category}: {locations.Count - straight.Count} lokasi dibuang (jalur tidak lurus).");
        return straight;
    }

    private static RaceRouteDef MakeAltDef(RaceRouteDef category, RaceAltLocation place) =>
        category with
        {
            Name = place.Name is "" ? category.Name : place.Name,
            Start = RaceGround.Settle(place.Start.AtHeight(0f), fallback: 0f),
            FinishHint = place.FinishHint,
            RoadWidth = place.RoadWidth > 0f ? place.RoadWidth : category.RoadWidth,
            Alternatives = [],
        };

    private RaceRoute MakeVariant(RaceRouteDef def)
    {
        var route = new RaceRoute(def, BuildRoutePath(def));
        if (router is not null)
            (route.BackClear, route.FrontClear) = (ClearAlong(route, 0f, -1f), ClearAlong(route, route.Length, 1f));
        return route;
    }

    private List<Vector2> BuildRoutePath(RaceRouteDef def)
    {
        var from = def.Start.GetValueOrDefault().XZ;
        var to = def.FinishHint ?? from + Vector2.UnitX * def.Length;
        List<Vector2> path = [];
        if (router is not null && router.Find(from, to, path, Simplify) && path.Count >= 2)
            return path;
        Log.Warning($"{logTag} Rute '{def.Name}': jalur jalan tidak ditemukan, dibuat lurus ke petunjuk arah.");
        return [from, to];
    }

    private int ClearAlong(RaceRoute route, float from, float sign)
    {
        var half = route.Def.RoadWidth / 2f + RoadMargin;
        for (var metres = 1; metres <= MostClearance; metres++)
        {
            foreach (var lane in (ReadOnlySpan<float>)[0f, -laneOffset, laneOffset])
            {
                if (router!.DistanceToRoad(route.LanePoint(lane, from + sign * metres).XZ) > half)
                    return metres - 1;
            }
        }
        return MostClearance;
    }
}
