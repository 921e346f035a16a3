using System.Runtime.InteropServices;
using Tavik.Platform.Physics.Geometry;

namespace Tavik.Platform.Physics;

/// <summary>A plane that one of a body's shapes may not cross in the coming step.</summary>
/// <param name="Gap">How far the shape is from the plane now.</param>
/// <param name="OwnPoint">The point of the shape that is nearest to it.</param>
internal readonly record struct Barrier(RoundCollider Own, Collider Other, Gap Gap, Vector3 OwnPoint);

/// <summary>
/// Finds what a free body's shapes rest on and what they will run into during a step. Looking along the path keeps a
/// fast body out of thin walls; dropping edges that lie flush with a face keeps it from tripping over a mesh's seams.
/// </summary>
internal sealed class ContactFinder
{
    /// <summary>Faces count from afar, since joints and other contacts may yet throw a shape at them.</summary>
    private const float FaceReach = 0.12f;

    private const float EdgeReach = 0.015f;
    private const float FlushTolerance = 0.004f;
    private const float SweepSlack = 0.005f;
    private const float SameDirection = 0.99995f;
    private const int MaxDeflections = 3;

    private readonly List<Solid> _solids = [];
    private readonly List<Barrier> _candidates = [];
    private int _firstOfShape;
    private int _firstOfProbe;

    public List<Barrier> Barriers { get; } = [];

    public void Examine(Body body, float dt)
    {
        foreach (var collider in body.Shapes)
        {
            var shape = collider.Shape;
            var fastest = MathF.Max(body.VelocityAt(shape.A).Length(), body.VelocityAt(shape.B).Length());
            PhysicsWorld.Colliders.CollectObstacles(collider, shape.Bounds.Padded(fastest * dt + FaceReach), _solids);
            _firstOfShape = Barriers.Count;

            // A capsule that lies on the ground needs a contact at each end.
            if (!shape.IsBall)
            {
                Examine(collider, Capsule.Ball(shape.A, shape.Radius), dt);
                Examine(collider, Capsule.Ball(shape.B, shape.Radius), dt);
            }
            Examine(collider, shape, dt);
        }
    }

    private static bool IsFree(Collider collider) => collider.Body is { IsKinematic: false };

    private static Vector3 VelocityOf(Collider collider, Vector3 point) => collider.Body?.VelocityAt(point) ?? default;

    private static Barrier BarrierAt(RoundCollider own, in Capsule probe, Collider other, Gap gap, Vector3 travelled)
    {
        var onShaft = Segments.NearestPoint(probe.A, probe.B, gap.Point - travelled);
        var distance = Vector3.Dot(onShaft - gap.Point, gap.Normal) - probe.Radius;
        return new(own, other, gap with { Distance = distance }, onShaft - gap.Normal * probe.Radius);
    }

    private void Examine(RoundCollider own, in Capsule probe, float dt)
    {
        _firstOfProbe = probe.IsBall ? Barriers.Count : _firstOfShape;
        AddNearby(own, probe);
        for (var i = 0; i < MaxDeflections && FirstAhead(own, probe, dt) is { } ahead; i++)
            Barriers.Add(ahead);
    }

    private void AddNearby(RoundCollider own, in Capsule probe)
    {
        _candidates.Clear();
        foreach (ref readonly var solid in CollectionsMarshal.AsSpan(_solids))
        {
            var gap = solid.GapTo(probe);
            if (gap.Distance < (gap.OnFace ? FaceReach : EdgeReach))
                _candidates.Add(BarrierAt(own, probe, solid.Collider, gap, Vector3.Zero));
        }
        _candidates.Sort(static (a, b) => a.Gap.Distance.CompareTo(b.Gap.Distance));
        foreach (var candidate in _candidates)
        {
            if (!IsCovered(candidate))
                Barriers.Add(candidate);
        }
    }

    /// <summary>The first thing on the path that is left once the barriers found so far have deflected it.</summary>
    private Barrier? FirstAhead(RoundCollider own, in Capsule probe, float dt)
    {
        var motion = VelocityOf(own, probe.Center) * dt;
        var sunk = 0f;
        foreach (ref readonly var barrier in CollectionsMarshal.AsSpan(Barriers)[_firstOfProbe..])
        {
            if (barrier.Other.Body is not null)
                continue;
            var excess = -Vector3.Dot(motion, barrier.Gap.Normal) - MathF.Max(barrier.Gap.Distance, 0f);
            motion += barrier.Gap.Normal * MathF.Max(excess, 0f);
            sunk = MathF.Max(sunk, -barrier.Gap.Distance);
        }

        var slim = probe with { Radius = MathF.Max(probe.Radius - sunk - SweepSlack, probe.Radius * 0.5f) };
        var (first, earliest) = ((Barrier?)null, float.PositiveInfinity);
        foreach (ref readonly var solid in CollectionsMarshal.AsSpan(_solids))
        {
            var relative = motion - VelocityOf(solid.Collider, probe.Center) * dt;
            if (!solid.Stops(slim, relative, out var share, out var gap) || share >= earliest)
                continue;
            var barrier = BarrierAt(own, probe, solid.Collider, gap, relative * share);
            if (!IsCovered(barrier))
                (first, earliest) = (barrier, share);
        }
        return first;
    }

    /// <summary>Whether a barrier already found keeps the shape away from this one.</summary>
    private bool IsCovered(in Barrier candidate)
    {
        foreach (ref readonly var known in CollectionsMarshal.AsSpan(Barriers)[_firstOfProbe..])
        {
            if (known.Other.Body != candidate.Other.Body)
                continue;
            var parallel = Vector3.Dot(known.Gap.Normal, candidate.Gap.Normal) > SameDirection;
            var height = Vector3.Dot(candidate.Gap.Point - known.Gap.Point, known.Gap.Normal);
            var mayHide = parallel || (!candidate.Gap.OnFace && !IsFree(known.Other));
            if (mayHide && height < FlushTolerance)
                return true;
        }
        return false;
    }
}
