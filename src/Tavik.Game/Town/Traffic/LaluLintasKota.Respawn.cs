using Tavik.Game.Player.Crashes;

namespace Tavik.Game.Town.Traffic;

// Where a bike that is put back on the road may stand: in a lane, with room round it and no vehicle close by.
public sealed partial class LaluLintasKota
{
    /// <summary>Metres between the points of a lane that are tried.</summary>
    private const float RespawnSpacing = 2f;

    /// <summary>Farther than this from the place asked about, a lane point would put the player somewhere else.</summary>
    private const float RespawnReach = 80f;

    /// <summary>No vehicle may be nearer than this, or it would run into the bike as it stands up.</summary>
    private const float RespawnTrafficClearance = 12f;

    /// <summary>More than enough for the nearest free points; each costs a few casts.</summary>
    private const int MostRespawnTries = 60;

    /// <summary>
    /// A lane that runs against the way the player was going counts as this many metres farther, so a bike put back
    /// keeps its way on the lane across the road rather than needing a turn on the spot.
    /// </summary>
    private const float RespawnAgainstWayMetres = 10f;

    /// <summary>
    /// The nearest point of a lane to a place where <paramref name="hasRoom"/> holds and no vehicle is near, with the
    /// lane's level heading there, preferring lanes that run the way of <paramref name="facing"/>. It searches every
    /// lane, so it is for a button press, not for every frame.
    /// </summary>
    public bool FindClearLanePoint(
        Vector3 near,
        Vector3 facing,
        BikeCrash.RoomTest hasRoom,
        out Vector3 point,
        out Vector3 heading
    )
    {
        List<(float Distance, Lane Lane, float Along)> candidates = [];
        foreach (var lane in _lanes.All)
        {
            for (var along = 0f; along <= lane.Length; along += RespawnSpacing)
            {
                var distance = Vector2.Distance(lane.PointAt(along, out var direction), near.XZ);
                if (distance > RespawnReach)
                    continue;
                var against = Vector2.Dot(direction, facing.XZ) < 0f;
                candidates.Add((distance + (against ? RespawnAgainstWayMetres : 0f), lane, along));
            }
        }
        candidates.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

        foreach (var (_, lane, along) in candidates.Take(MostRespawnTries))
        {
            var onLane = lane.PointAt(along, out var direction);
            if (Occupied(onLane, RespawnTrafficClearance) || StreetGround.RoadY(onLane) is not { } height)
                continue;
            (point, heading) = (onLane.AtHeight(height), direction.AtHeight(0f).Normalized);
            if (hasRoom(point, heading))
                return true;
        }
        (point, heading) = (near, Vector3.Forward);
        return false;
    }
}
