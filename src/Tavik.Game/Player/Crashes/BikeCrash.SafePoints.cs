using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Crashes;

// Where a bike can be stood up again.
public sealed partial class BikeCrash
{
    private const int MaxSafePoints = 48;
    private const float ChestHeight = 0.7f;
    private const float StandingRoom = 0.45f;
    private const float RidingRoom = 0.4f;
    private const float FlattestUnridableY = 0.9f;
    private const float LargestRidableStep = 0.5f;

    /// <summary>
    /// A bike put back on the road keeps this far from anything at the height of its bars, and has this much clear
    /// behind it as well as <see cref="_safeClearAhead"/> in front, so that it can ride off either way.
    /// </summary>
    private const float RoomAround = 0.9f;

    private const float RoomHeight = 1f;
    private const float ClearBehind = 1.5f;

    /// <summary>Thinner than a bike, so that the way to a stand point is not refused for a post beside it.</summary>
    private const float ReachRadius = 0.15f;

    private static readonly Vector3[] RidableOffsets =
    [
        Vector3.Zero,
        Vector3.Right,
        Vector3.Left,
        Vector3.Forward,
        Vector3.Back,
    ];

    private readonly float _respawnBackOff = 1.5f;
    private readonly float _safeMaxDistance = 12f;
    private readonly float _safeSkipSeconds = 0.6f;
    private readonly float _safeRecordInterval = 0.25f;
    private readonly float _safeMinSpeed = 1f;
    private readonly float _safeClearAhead = 2.5f;

    private readonly List<SafePoint> _safe = new(MaxSafePoints);

    /// <summary>The newest safe point that was on a road, kept when the safe list has long moved on.</summary>
    private SafePoint? _lastOnRoad;

    // Roomy enough that a ragdoll's own limbs cannot crowd out the one thing that matters.
    private readonly Hit[] _hits = new Hit[24];
    private readonly Collider[] _overlaps = new Collider[24];
    private float _nextSafeAt;

    private void RecordRide()
    {
        (_prevVel, _prevPos) = (_rb.Velocity, _rb.Position);
        var heading = (_rb.Rotation * Vector3.Forward).Flat;
        if (heading.LengthSquared() <= 0.1f)
            return;
        _prevFlatForward = heading.Normalized;
        if (Clock.Time < _nextSafeAt || _prevVel.Length() <= _safeMinSpeed)
            return;

        _nextSafeAt = Clock.Time + _safeRecordInterval;
        var ground = OnGround(_prevPos);
        if (!IsLevel(ground))
            return;
        if (_safe.Count == MaxSafePoints)
            _safe.RemoveAt(0);
        _safe.Add(new(ground, _prevFlatForward, Clock.Time));
        if (Roads is { } roads && roads(ground))
            _lastOnRoad = _safe[^1];
    }

    private bool IsOnRoad(Vector3 ground) => Roads is not { } roads || roads(ground);

    /// <summary>
    /// The last road that the bike rode: on its lane, facing along it, where the scene has lanes and one there has
    /// room; else where the bike passed, if that is still free.
    /// </summary>
    private SafePoint? BackOnTheRoad(LaneSearch? lanes)
    {
        if (_lastOnRoad is not { } road)
            return null;
        return OnALane(lanes, road) ?? (IsFree(road.Position) ? road : null);
    }

    private SafePoint PickStandPoint(Vector3 restingPlace)
    {
        var nearby = FreeGroundNear(restingPlace);
        return
            LatestSafe(_downSince - _safeSkipSeconds) is { } safe
            && (!IsRidable(nearby) || (safe.Position - nearby).Flat.Length() > _safeMaxDistance)
            ? safe
            : new(nearby, _prevFlatForward, Clock.Time);
    }

    private Vector3 FreeGroundNear(Vector3 place)
    {
        if (_thrown is null && IsFree(OnGround(place)) && IsReachable(OnGround(place)))
            return OnGround(place);
        var ahead = _prevFlatForward;
        foreach (var offset in (Vector3[])[ahead * -0.8f, ahead * 0.8f, ahead * -1.6f, FallRight, -FallRight])
        {
            if (OnGround(place + offset) is var ground && IsFree(ground) && IsReachable(ground))
                return ground;
        }
        return OnGround(_prevPos - ahead * _respawnBackOff);
    }

    /// <summary>
    /// Whether the bike could get there from where it last rode, with nothing in the way at chest height. A rider
    /// thrown over a fence or through a gap is stood up on the bike's side of it, and the bike never passes through.
    /// </summary>
    private bool IsReachable(Vector3 ground)
    {
        var (from, way) = (_prevPos + Vector3.Up * ChestHeight, ground - _prevPos);
        if (way.Length() < ReachRadius)
            return true;
        var count = Casts.SphereAll(from, ReachRadius, way.Normalized, way.Length(), _hits);
        foreach (var hit in _hits.AsSpan(0, count))
        {
            if (!IsOwn(hit.Collider) && hit.Collider.Body is not { IsKinematic: false })
                return false;
        }
        return true;
    }

    /// <param name="roomy">Only a point with room all round, as <see cref="HasRoom"/> asks.</param>
    private SafePoint? LatestSafe(float notAfter, bool roomy = false)
    {
        for (var i = _safe.Count - 1; i >= 0; i--)
        {
            var safe = _safe[i];
            if (safe.Time <= notAfter && (roomy ? HasRoom(safe.Position, safe.Forward) : IsFree(safe.Position)))
                return safe;
        }
        return null;
    }

    private SafePoint? OnALane(LaneSearch? lanes, SafePoint near) =>
        lanes is not null && lanes(near.Position, near.Forward, HasRoom, out var point, out var heading)
            ? new(point, heading, Clock.Time)
            : null;

    /// <summary>Free, level, and clear all round at the height of the bars, ahead and a little behind.</summary>
    private bool HasRoom(Vector3 ground, Vector3 heading)
    {
        if (!IsFree(ground) || !IsLevel(ground) || !IsClearAlong(ground, heading, _safeClearAhead))
            return false;
        if (!IsClearAlong(ground, -heading, ClearBehind))
            return false;
        var count = Casts.Overlap(ground + Vector3.Up * RoomHeight, RoomAround, _overlaps);
        foreach (var collider in _overlaps.AsSpan(0, count))
        {
            if (!IsOwn(collider))
                return false;
        }
        return true;
    }

    private Vector3 OnGround(Vector3 point) =>
        point.WithY(GroundBelow(point + Vector3.Up * 3f, 8f)?.Point.Y ?? _prevPos.Y);

    private bool IsRidable(Vector3 ground) =>
        IsFree(ground) && IsLevel(ground) && IsClearAlong(ground, _prevFlatForward, _safeClearAhead);

    private bool IsFree(Vector3 ground)
    {
        var count = Casts.Overlap(ground + Vector3.Up * ChestHeight, StandingRoom, _overlaps);
        foreach (var collider in _overlaps.AsSpan(0, count))
        {
            if (!IsOwn(collider))
                return false;
        }
        return true;
    }

    private bool IsLevel(Vector3 ground)
    {
        foreach (var offset in RidableOffsets)
        {
            if (
                GroundBelow(ground + offset + Vector3.Up * 2f, 5f) is not { } hit
                || hit.Owner.Layer == Layers.Props
                || hit.Normal.Y < FlattestUnridableY
                || MathF.Abs(hit.Point.Y - ground.Y) > LargestRidableStep
            )
                return false;
        }
        return true;
    }

    private bool IsClearAlong(Vector3 ground, Vector3 direction, float distance)
    {
        var chest = ground + Vector3.Up * ChestHeight;
        var count = Casts.SphereAll(chest, RidingRoom, direction, distance, _hits);
        foreach (var hit in _hits.AsSpan(0, count))
        {
            if (!IsOwn(hit.Collider))
                return false;
        }
        return true;
    }

    private Hit? GroundBelow(Vector3 from, float depth) =>
        Casts.RayPast(Owner, from, Vector3.Down, depth, alsoOwn: _thrown?.Rider);

    private bool IsOwn(Collider collider) => collider.Owner.IsUnder(Owner) || collider.Owner.IsUnder(_thrown?.Rider);

    /// <summary>Whether a ground point is on a road.</summary>
    public delegate bool RoadTest(Vector3 ground);

    /// <summary>Whether a bike could stand at a ground point with a level heading.</summary>
    public delegate bool RoomTest(Vector3 ground, Vector3 heading);

    /// <summary>
    /// Finds a point of a riding lane near a place, where the test finds room, and the lane's heading there; a lane that
    /// runs the way the bike was facing is the better.
    /// </summary>
    public delegate bool LaneSearch(
        Vector3 near,
        Vector3 facing,
        RoomTest hasRoom,
        out Vector3 point,
        out Vector3 heading
    );

    /// <summary>A place on the ground, with the level heading in which the bike passed it and the game time.</summary>
    private readonly record struct SafePoint(Vector3 Position, Vector3 Forward, float Time);
}
