using Jitter2.Dynamics.Constraints;

namespace Tavik.Platform.Physics;

/// <summary>
/// Pins its object's body to another at the object's origin; the two no longer collide. The pose in which they meet
/// the next physics step is zero for all limits. Axes are in the object's local space, angles in degrees.
/// </summary>
public abstract class Joint(Body parent) : Component
{
    private const float LargestDrift = 0.01f;

    private readonly List<Constraint> _constraints = [];
    private Body _child = null!;
    private Vector3 _anchorOnParent;

    internal void HandToSolver()
    {
        if (_constraints.Count > 0 || !parent.IsRunning || !_child.IsRunning)
            return;
        _anchorOnParent = parent.Rotation.Inverted * (_child.Position - parent.Position);
        Constrain<BallSocket>().Initialize(_child.Position);
        Limit();
    }

    /// <summary>A hard blow stretches a joint, and a stretched limb shows.</summary>
    internal void CloseDrift()
    {
        if (_constraints.Count == 0)
            return;
        var drift = parent.PointToWorld(_anchorOnParent) - _child.PointToWorld(Vector3.Zero);
        _child.Shift(drift - drift.ClampLength(LargestDrift));
    }

    internal void LetGoOf(Body body)
    {
        if (body != parent && body != _child)
            return;
        foreach (var constraint in _constraints)
            PhysicsWorld.Solver.Remove(constraint);
        _constraints.Clear();
    }

    /// <summary>Adds the constraints on turning.</summary>
    private protected abstract void Limit();

    private protected T Constrain<T>()
        where T : Constraint, new()
    {
        var constraint = PhysicsWorld.Solver.CreateConstraint<T>(parent.Twin, _child.Twin);
        _constraints.Add(constraint);
        return constraint;
    }

    protected override void SwitchedOn()
    {
        _child = Owner.Require<Body>();
        _child.Joined.Add(parent);
        parent.Joined.Add(_child);
        PhysicsWorld.Joints.Add(this);
    }

    protected override void SwitchedOff()
    {
        LetGoOf(parent);
        _child.Joined.Remove(parent);
        parent.Joined.Remove(_child);
        PhysicsWorld.Joints.Remove(this);
    }
}
