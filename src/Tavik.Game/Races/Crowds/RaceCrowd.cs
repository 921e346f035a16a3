/*
 * Peoples both ends of a route once, on construction, and afterwards only shows or hides the two
 * groups by the player's distance. Places come from the crowd layout as offsets along and across
 * the road, which are turned into points on the ground and handed to the spectators. One seeded
 * generator serves both the layout and the facing, so the order of the draws is part of the
 * result.
 */
using Tavik.Game.Races.Routes;

namespace Tavik.Game.Races.Crowds;

/// <summary>The people at a race's start and finish. A route always gets the same places, but new faces.</summary>
internal sealed class RaceCrowd
{
    /// <summary>A group shows only within this distance of the player.</summary>
    private const float CrowdRadius = 110f;

    private const float CheckSeconds = 0.5f;

    /// <summary>Degrees by which people may face past the middle of the line.</summary>
    private const float Glance = 12f;

    private readonly RaceRoute _route;
    private readonly Spectators _spectators;
    private readonly Random _random;
    private readonly SceneObject[] _groups;
    private float _nextCheck;

    public RaceCrowd(SceneObject owner, RaceRoute route, float outerLane, Spectators spectators, RaceKind kind)
    {
        (_route, _spectators, _random) = (route, spectators, new(kind.CrowdSeed));
        var (width, factor) = (route.Def.RoadWidth, CrowdLayout.CrowdFactor);
        _groups = [owner.Child($"KerumunanStart{kind.Suffix}"), owner.Child($"KerumunanFinis{kind.Suffix}")];
        // Each person at the start takes one more draw for the facing before the finish is laid
        // out, so their number also shifts the places there.
        SpawnCrowd(_groups[0], 0f, CrowdLayout.AtStart(width, outerLane, factor, _random));
        SpawnCrowd(_groups[1], route.Length, CrowdLayout.AtFinish(width, outerLane, factor, _random));
    }

    public void Cull(Vector3 player)
    {
        if (Clock.Time < _nextCheck)
            return;
        _nextCheck = Clock.Time + CheckSeconds;
        // Height is ignored, and distance is measured from the middle of the line, where the group
        // was put.
        foreach (var group in _groups)
            group.Active = Vector2.Distance(group.Position.XZ, player.XZ) < CrowdRadius;
    }

    public void Destroy() => Array.ForEach(_groups, static group => group.DestroyNow());

    private void SpawnCrowd(SceneObject group, float line, List<Vector2> places)
    {
        // Comes before the people, since each of them turns towards this point.
        group.Position = _route.LanePoint(0f, line);
        foreach (var place in places)
        {
            var position = SidePoint(line + place.X, place.Y);
            var yaw = (group.Position - position).Yaw + _random.Range(-Glance, Glance);
            _spectators.AddOne(group, position, yaw);
        }
    }

    private Vector3 SidePoint(float s, float lateral)
    {
        var point = _route.LanePoint(lateral, s);
        // The road's centre at the same distance gives the height to look near, so the ground
        // found belongs to this stretch.
        return point.WithY(RaceGround.GroundNear(point, _route.GroundPoint(0f, s).Y));
    }
}
