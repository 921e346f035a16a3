using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Cameras;

// The eye keeps out of walls, props and cars: a face pushed into a hedge or against the back of a sign would otherwise
// look out from inside it, at faces drawn to be seen from the other side.
public sealed partial class BikeViewToggle
{
    /// <summary>Metres that the eye keeps from a wall or a car, a little more than the near clip's corners reach.</summary>
    private const float EyeRoom = 0.15f;

    /// <summary>
    /// Metres that the eye keeps from a prop's collider: a bush's leaves, a sign's letters and a stall's awning are drawn
    /// well beyond the coarse shape that stops a bike.
    /// </summary>
    private const float PropRoom = 0.4f;

    /// <summary>
    /// The eye may go back this far to keep its room, and stays inside the hidden head; any farther, and it would look
    /// down the rider's own neck, so the third person shows instead.
    /// </summary>
    private const float MostPullBack = 0.12f;

    /// <summary>Once cramped, the third person stays this long after the room comes back, so that the view never flickers.</summary>
    private const float CrampedHoldSeconds = 0.5f;

    private readonly Hit[] _roomHits = new Hit[8];
    private readonly Collider[] _around = new Collider[8];
    private float _crampedFor;

    /// <summary>Whether the eye has too little room for the first person, now or a moment ago.</summary>
    private bool IsCramped(float dt)
    {
        if (!_wantFirstPerson || _bike.IsDown)
            return false;
        var (_, pulledBack) = Room(_active ? _smoothEye : EyeLocalNow());
        _crampedFor = pulledBack > MostPullBack ? CrampedHoldSeconds : MathF.Max(0f, _crampedFor - dt);
        return _crampedFor > 0f;
    }

    /// <summary>
    /// Where the eye may be, on the way to where it would be from the bike's middle at the same height, which the bike's
    /// wheels keep out of walls; and how far short of the wanted eye that is. An eye that still ends in something, as
    /// under a shop's sign that the wheels pass beneath, has no room at all.
    /// </summary>
    private (Vector3 Eye, float PulledBack) Room(Vector3 eyeLocal)
    {
        var wanted = Owner.PointToWorld(eyeLocal);
        var origin = Owner.PointToWorld(new(0f, eyeLocal.Y, MathF.Min(eyeLocal.Z, 0f)));
        var way = wanted - origin;
        var length = way.Length();
        if (length < 0.001f)
            return (wanted, 0f);
        var direction = way / length;
        var free = MathF.Min(
            FreeAlong(origin, direction, length, EyeRoom, Layers.All),
            FreeAlong(origin, direction, length, PropRoom, Layers.Mask(Layers.Props))
        );
        var eye = origin + direction * free;
        return (eye, IsInSomething(eye) ? float.PositiveInfinity : length - free);
    }

    // A cast passes through what it starts in, so what the bike's middle is already in is found here.
    private bool IsInSomething(Vector3 eye) =>
        IsNearSomething(eye, EyeRoom, Layers.All) || IsNearSomething(eye, PropRoom, Layers.Mask(Layers.Props));

    private bool IsNearSomething(Vector3 eye, float room, int mask)
    {
        var count = Casts.Overlap(eye, room, _around, mask);
        foreach (var collider in _around.AsSpan(0, count))
        {
            var isSolid = collider.Body is null or { IsKinematic: true } && collider is not CharacterMover;
            if (isSolid && !collider.Owner.IsUnder(Owner))
                return true;
        }
        return false;
    }

    private float FreeAlong(Vector3 origin, Vector3 direction, float length, float radius, int mask)
    {
        var count = Casts.SphereAll(origin, radius, direction, length, _roomHits, mask);
        foreach (var hit in _roomHits.AsSpan(0, count))
        {
            var isSolid = hit.IsScenery || hit.Body is { IsKinematic: true };
            if (isSolid && !hit.Owner.IsUnder(Owner))
                return hit.Distance;
        }
        return length;
    }
}
