namespace Tavik.Game.Town.Traffic;

// At a junction the first to come is the first to go. Patience runs out, so none can lock up.
internal sealed partial class Car
{
    /// <summary>Metres before a junction at which it chooses its way: enough to stop in from the fastest cruise.</summary>
    private const float Approach = 28f;

    /// <summary>The seconds that it stands at a junction before it goes regardless.</summary>
    private const float Patience = 3f;
    private const float Standing = 1f;
    private const float SideRoom = 0.4f;

    private readonly Lane _conn = Lane.NewConn();

    // The lanes into and out of the junction that it is nearing or crossing; at a dead end there is only the first.
    private Lane? _entry;
    private Lane? _next;
    private float _sinceArrival;
    private float _waited;

    /// <summary>From its middle to the end of its lane; negative once it is in the junction.</summary>
    public float ToJunction => cur == _conn ? -s : cur.Length - s;

    public bool GivesWayTo(Car other) =>
        _next is not null
        && other._next is not null
        && cur == _entry
        && _waited < Patience
        && other._entry != _entry
        && other._entry!.b == _entry.b
        && (other.cur == other._conn || other._sinceArrival > _sinceArrival)
        && WayMeets(other);

    /// <summary>Metres along its own way from its middle to another's; null for one that is not on that way.</summary>
    public float? DistanceTo(Car other) =>
        other.cur == cur ? other.s - s
        : _entry is not null && other._entry == _entry ? ToJunction - other.ToJunction
        : other.cur == _next ? ToJunction + _conn.Length + other.s
        : null;

    /// <summary>Whether its connector comes too near to what the other has yet to drive of its own.</summary>
    private bool WayMeets(Car other)
    {
        var room = (vis.Size.Y + other.vis.Size.Y) / 2f + SideRoom;
        var tail = -other.ToJunction - other.Length / 2f;
        for (var i = 0; i < other._conn.p.Length; i++)
        {
            foreach (var point in _conn.p)
            {
                if (other._conn.cum[i] >= tail && Vector2.Distance(point, other._conn.p[i]) < room)
                    return true;
            }
        }
        return false;
    }

    private void PlanJunction(LaneNetwork lanes, float dt)
    {
        if (_entry is not null)
        {
            _sinceArrival += dt;
            _waited += speed < Standing ? dt : 0f;
        }
        else if (ToJunction < Approach)
        {
            (_entry, _next) = (cur, lanes.PickNext(cur, variant.MainRoadOnly));
            if (_next is not null)
                _conn.BuildConnector(cur, _next);
        }
    }

    private void ForgetJunction() => (_entry, _next, _sinceArrival, _waited) = (null, null, 0f, 0f);

    private bool TakeOnwardLane()
    {
        if (_next is null)
            return false;
        (cur, s) = (cur == _conn ? _next : _conn, 0f);
        if (cur != _conn)
            ForgetJunction();
        return true;
    }
}
