namespace Tavik.Platform.Physics;

/// <summary>
/// Lets physics move its object, with the round colliders on and below it as its shape. Physics steps see the object
/// at its true pose and frames see it between the last two; writing the object's pose teleports the body.
/// </summary>
public sealed partial class Body : Component
{
    private Vector3 _acceleration;
    private (Vector3 Position, Quaternion Rotation)? _kinematicGoal;

    /// <summary>Raised after each physics step, for every point at which a free body touches something.</summary>
    public event Action<Contact>? Touched;

    public float Mass { get; set; } = 1f;

    /// <summary>The share of the velocity lost per second.</summary>
    public float LinearDamping { get; set; }

    public float AngularDamping { get; set; } = 0.05f;

    /// <summary>Against another free body the lesser of the two counts. Nothing bounces.</summary>
    public float Friction { get; set; } = 0.6f;

    public MotionLocks Locks { get; set; }

    /// <summary>Moves only by <see cref="MoveTo"/>, and pushes free bodies aside without yielding.</summary>
    public bool IsKinematic { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>About a world axis, in radians a second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Adds to the velocity when the next step is solved, whatever is written to it until then.</summary>
    public void Accelerate(Vector3 acceleration) => _acceleration += acceleration;

    /// <summary>
    /// Moves as part of this step's motion, so that frames see a glide. A free body is there at once and keeps its
    /// velocities; a kinematic one travels there during the step.
    /// </summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        FollowOwnerPose();
        rotation = Quaternion.Normalize(rotation);
        if (IsKinematic)
        {
            _kinematicGoal = (position, rotation);
            return;
        }
        (_position, _rotation) = (position, rotation);
        ShowTruePose();
    }

    /// <summary>Zeroes both velocities.</summary>
    public void Halt() => Velocity = AngularVelocity = Vector3.Zero;

    internal void Tell(in Contact contact)
    {
        try
        {
            Touched?.Invoke(contact);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    protected override void SwitchedOn()
    {
        Teleport(Owner.Position, Owner.Rotation);
        JoinSolver();
        PhysicsWorld.Add(this);
        RegroupColliders();
    }

    protected override void SwitchedOff()
    {
        RegroupColliders();
        PhysicsWorld.Remove(this);
        LeaveSolver();
    }

    private void RegroupColliders()
    {
        foreach (var collider in Owner.AllBelow<Collider>(includeInactive: true, into: Regrouped))
            collider.FindBody();
        Regrouped.Clear();
    }
}
