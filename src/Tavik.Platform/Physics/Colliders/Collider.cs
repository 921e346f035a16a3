using Tavik.Platform.Physics.Geometry;

namespace Tavik.Platform.Physics;

/// <summary>
/// A solid shape that casts hit and bodies bump into, sized in its object's local units. It belongs to the nearest
/// <see cref="Physics.Body"/> on or above its object; without one it is scenery, which is expected to stay put.
/// </summary>
public abstract class Collider : Component
{
    private List<Collider>? _ignored;
    private int _placedVersion = -1;
    private Bounds _bounds;

    public Body? Body { get; private set; }

    /// <summary>The world box round the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            FollowPose();
            return _bounds;
        }
    }

    internal ColliderIndex.Entry? IndexEntry { get; set; }

    /// <summary>Lets the two pass through each other, or makes them collide again. Casts still hit them.</summary>
    public void Ignore(Collider other, bool ignored = true)
    {
        Remember(other, ignored);
        other.Remember(this, ignored);
    }

    internal bool Ignores(Collider other) => _ignored?.Contains(other) ?? false;

    /// <summary>A ray that starts inside the shape, or meets it from behind, misses.</summary>
    internal abstract bool Cast(Ray ray, float length, out Hit hit);

    /// <summary>Adds the convex pieces that may reach into a world box.</summary>
    internal abstract void CollectSolids(Bounds area, List<Solid> into);

    internal void FindBody()
    {
        var body = IsRunning ? Owner.GetAbove<Body>() : null;
        if (body is { IsRunning: false })
            body = null;
        if (body == Body)
            return;
        Body?.Release(this);
        Body = body;
        Body?.Carry(this);
    }

    /// <summary>Works out the shape in world space, and returns the box round it.</summary>
    private protected abstract Bounds Place();

    private protected void FollowPose()
    {
        if (_placedVersion != Owner.PoseVersion)
            (_placedVersion, _bounds) = (Owner.PoseVersion, Place());
    }

    protected override void SwitchedOn()
    {
        FindBody();
        PhysicsWorld.Colliders.Add(this);
    }

    protected override void SwitchedOff()
    {
        FindBody();
        PhysicsWorld.Colliders.Remove(this);
    }

    private void Remember(Collider other, bool ignored)
    {
        _ignored ??= [];
        _ignored.RemoveAll(collider => collider.IsDestroyed || collider == other);
        if (ignored)
            _ignored.Add(other);
    }
}
