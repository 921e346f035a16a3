namespace Tavik.Platform.Physics.Geometry;

/// <summary>One convex piece of a collider, in world space. A union rather than a hierarchy, so that lists of them allocate nothing.</summary>
internal readonly struct Solid
{
    private const float TouchDistance = 0.0005f;
    private const int MaxAdvances = 16;

    private readonly Shape _shape;
    private readonly Triangle _triangle;
    private readonly Block _block;
    private readonly Capsule _capsule;

    public Solid(Collider collider, in Triangle triangle) =>
        (Collider, _shape, _triangle) = (collider, Shape.Triangle, triangle);

    public Solid(Collider collider, in Block block) => (Collider, _shape, _block) = (collider, Shape.Block, block);

    public Solid(Collider collider, in Capsule capsule) =>
        (Collider, _shape, _capsule) = (collider, Shape.Capsule, capsule);

    private enum Shape
    {
        Triangle,
        Block,
        Capsule,
    }

    public Collider Collider { get; }

    public Gap GapTo(in Capsule probe) =>
        _shape switch
        {
            Shape.Triangle => _triangle.GapTo(probe),
            Shape.Block => _block.GapTo(probe),
            _ => _capsule.GapTo(probe),
        };

    /// <summary>Whether a moving capsule touches this, and after what share of its motion. One that moves away never does.</summary>
    public bool Stops(in Capsule probe, Vector3 motion, out float share, out Gap gap)
    {
        // The gap between convex shapes is convex in time, so following its tangent cannot overshoot.
        (share, gap) = (0f, default);
        for (var i = 0; i < MaxAdvances; i++)
        {
            gap = GapTo(probe.Moved(motion * share));
            var closing = -Vector3.Dot(motion, gap.Normal);
            if (closing <= 1e-6f)
                return i > 0 && gap.Distance <= 0f;
            if (gap.Distance <= TouchDistance)
                return true;
            share += gap.Distance / closing;
            if (share > 1f)
                return false;
        }
        return true;
    }
}
