using Tavik.Platform.Physics.Geometry;

namespace Tavik.Platform.Physics;

/// <summary>
/// Questions put to the colliders, at any time and without allocating. Casts pass through back faces and through any
/// collider that they start in. Lists hold one hit a collider, nearest first; a full buffer keeps the nearest.
/// </summary>
public static class Casts
{
    private const float LongestCast = 10_000f;
    private const float SearchPadding = 0.001f;

    private static readonly List<Solid> Solids = [];

    public static bool Ray(Vector3 origin, Vector3 direction, float length, out Hit hit, int mask = Layers.All)
    {
        hit = default;
        return RayAll(origin, direction, length, new Span<Hit>(ref hit), mask) > 0;
    }

    /// <summary>The nearest hit on anything that is not part of one or two objects, such as the one that asks.</summary>
    public static Hit? RayPast(
        SceneObject own,
        Vector3 origin,
        Vector3 direction,
        float length,
        SceneObject? alsoOwn = null
    )
    {
        var ray = new Ray(origin, direction);
        Hit? nearest = null;
        foreach (var collider in PhysicsWorld.Colliders.Near(Swept(ray, length, SearchPadding)))
        {
            var isOwn = collider.Owner.IsUnder(own) || collider.Owner.IsUnder(alsoOwn);
            if (!isOwn && collider.Cast(ray, nearest?.Distance ?? length, out var hit))
                nearest = hit;
        }
        return nearest;
    }

    /// <summary>The nearest hit that counts.</summary>
    public static Hit? RayWhere(
        Vector3 origin,
        Vector3 direction,
        float length,
        Func<Hit, bool> counts,
        int mask = Layers.All
    )
    {
        var ray = new Ray(origin, direction);
        Hit? nearest = null;
        foreach (var collider in PhysicsWorld.Colliders.Near(Swept(ray, length, SearchPadding), mask))
        {
            if (collider.Cast(ray, nearest?.Distance ?? length, out var hit) && counts(hit))
                nearest = hit;
        }
        return nearest;
    }

    /// <summary>The nearest hit on scenery, past whatever moves.</summary>
    public static Hit? RayAtScenery(Vector3 origin, Vector3 direction, float length) =>
        RayWhere(origin, direction, length, static hit => hit.IsScenery);

    /// <summary>Returns how many of <paramref name="hits"/> were filled.</summary>
    public static int RayAll(Vector3 origin, Vector3 direction, float length, Span<Hit> hits, int mask = Layers.All)
    {
        var ray = new Ray(origin, direction);
        length = MathF.Min(length, LongestCast);
        var count = 0;
        foreach (var collider in PhysicsWorld.Colliders.Near(Swept(ray, length, SearchPadding), mask))
        {
            if (collider.Cast(ray, length, out var hit))
                Insert(hit, hits, ref count);
        }
        return count;
    }

    public static bool Sphere(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float length,
        out Hit hit,
        int mask = Layers.All
    )
    {
        hit = default;
        return SphereAll(origin, radius, direction, length, new Span<Hit>(ref hit), mask) > 0;
    }

    /// <summary>Returns how many of <paramref name="hits"/> were filled. Distances are those of the sphere's centre.</summary>
    public static int SphereAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float length,
        Span<Hit> hits,
        int mask = Layers.All
    )
    {
        var ray = new Ray(origin, direction);
        length = MathF.Min(length, LongestCast);
        var (ball, area) = (Capsule.Ball(origin, radius), Swept(ray, length, radius));
        var count = 0;
        foreach (var collider in PhysicsWorld.Colliders.Near(area, mask))
        {
            if (!Overlaps(collider, ball) && Sweep(collider, ball, ray.Direction * length, area) is { } hit)
                Insert(hit, hits, ref count);
        }
        return count;
    }

    /// <summary>The colliders that reach into a sphere. Returns how many of <paramref name="found"/> were filled.</summary>
    public static int Overlap(Vector3 center, float radius, Span<Collider> found, int mask = Layers.All)
    {
        var ball = Capsule.Ball(center, radius);
        var count = 0;
        foreach (var collider in PhysicsWorld.Colliders.Near(ball.Bounds, mask))
        {
            if (count < found.Length && Overlaps(collider, ball))
                found[count++] = collider;
        }
        return count;
    }

    private static Bounds Swept(Ray ray, float length, float radius) =>
        new Capsule(ray.Origin, ray.At(length), radius).Bounds;

    private static bool Overlaps(Collider collider, in Capsule ball)
    {
        Solids.Clear();
        collider.CollectSolids(ball.Bounds, Solids);
        foreach (var solid in Solids)
        {
            if (solid.GapTo(ball).Distance < 0f)
                return true;
        }
        return false;
    }

    private static Hit? Sweep(Collider collider, in Capsule ball, Vector3 motion, Bounds area)
    {
        Solids.Clear();
        collider.CollectSolids(area, Solids);
        return Solids.FirstInTheWay(ball, motion, out var share, out var gap)
            ? new(collider, gap.Point, gap.Normal, share * motion.Length())
            : null;
    }

    private static void Insert(in Hit hit, Span<Hit> hits, ref int count)
    {
        var at = count;
        while (at > 0 && hits[at - 1].Distance > hit.Distance)
            at--;
        if (at == hits.Length)
            return;
        count = Math.Min(count + 1, hits.Length);
        hits[at..(count - 1)].CopyTo(hits[(at + 1)..]);
        hits[at] = hit;
    }
}
