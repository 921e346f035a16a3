namespace Tavik.Platform.Cameras;

/// <summary>
/// A ball round someone's head that an <see cref="OrbitCamera"/> keeps out of, rising to look over it: a face so near
/// the view would fill a corner of the screen.
/// </summary>
public sealed class ViewKeepOut : Component
{
    internal static List<ViewKeepOut> Running { get; } = [];

    /// <summary>In the object's space.</summary>
    public Vector3 Centre { get; init; } = Vector3.Up * 1.35f;

    public float Radius { get; init; } = 1.3f;

    internal bool Holds(Vector3 point) => Vector3.DistanceSquared(point, Owner.PointToWorld(Centre)) < Radius * Radius;

    protected override void SwitchedOn() => Running.Add(this);

    protected override void SwitchedOff() => Running.Remove(this);
}
