using Tavik.Platform.Physics.Geometry;

namespace Tavik.Platform.Physics;

/// <summary>A ball or a capsule: the shapes that a free body can be made of.</summary>
public abstract class RoundCollider : Collider
{
    private Capsule _shape;

    public Vector3 Center { get; init; }

    public float Radius { get; init; } = 0.5f;

    internal Capsule Shape
    {
        get
        {
            FollowPose();
            return _shape;
        }
    }

    /// <summary>From the centre to the middle of one cap, in local units.</summary>
    private protected abstract Vector3 HalfShaft { get; }

    /// <summary>How much of <see cref="Radius"/> counts in the present pose.</summary>
    private protected virtual float RadiusShare => 1f;

    internal override bool Cast(Ray ray, float length, out Hit hit)
    {
        var (solid, start) = (new Solid(this, Shape), Capsule.Ball(ray.Origin, 0f));
        hit = default;
        if (
            solid.GapTo(start).Distance <= 0f
            || !solid.Stops(start, ray.Direction * length, out var share, out var gap)
        )
            return false;
        hit = new(this, gap.Point, gap.Normal, share * length);
        return true;
    }

    internal override void CollectSolids(Bounds area, List<Solid> into) => into.Add(new(this, Shape));

    private protected override Bounds Place()
    {
        var scale = Vector3.Abs(Owner.WorldScale);
        var radius = Radius * RadiusShare * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        _shape = new(Owner.PointToWorld(Center - HalfShaft), Owner.PointToWorld(Center + HalfShaft), radius);
        return _shape.Bounds;
    }
}
