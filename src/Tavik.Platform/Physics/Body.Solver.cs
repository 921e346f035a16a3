/*
 * Carries the body's state to its Jitter2 twin before a solve and back afterwards. HandToSolver
 * weighs changed shapes, turns forces or the kinematic goal into velocities and writes them to the
 * twin with mass and pose; TakeFromSolver then reads the outcome. The twin's position is the
 * centre of mass while _position is the object's own origin, so both ways convert through
 * _localCenter. JoinSolver has to come first, since it creates the twin.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tavik.Platform.Physics;

// The solver's twin of the body has no shape and sits at the centre of mass; it gets its contacts from ContactFinder.
public sealed partial class Body
{
    /// <summary>Thin limbs would otherwise spin about their length faster than their joints can follow.</summary>
    private const float LeastGyrationRadius = 0.09f;

    private const float LockedInverseInertia = 1e-7f;

    /// <summary>In radians a second.</summary>
    private const float MaxAngularSpeed = 25f;

    /// <summary>Working space, since pooled bodies come and go all the time.</summary>
    private static readonly List<Collider> Regrouped = [];

    private readonly List<RoundCollider> _shapes = [];
    private Vector3 _localCenter;
    private Vector3 _inertiaPerKilogram = Vector3.One;
    private bool _shapeChanged;

    internal RigidBody Twin { get; private set; } = null!;

    internal ListView<RoundCollider> Shapes => new(_shapes);

    /// <summary>The bodies that share a joint with this one.</summary>
    internal List<Body> Joined { get; } = [];

    private Vector3 CenterOfMass => _position + _rotation * _localCenter;

    internal bool PassesThrough(Body? other) => other == this || (other is not null && Joined.Contains(other));

    internal Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - CenterOfMass);

    internal Vector3 PointToWorld(Vector3 offset) => _position + _rotation * offset;

    /// <summary>
    /// Moves neither the twin nor the earlier pose, so frames blend the shift in; between
    /// HandToSolver and TakeFromSolver it would be lost on a free body.
    /// </summary>
    internal void Shift(Vector3 offset) => _position += offset;

    internal void Carry(Collider collider)
    {
        PhysicsWorld.Colliders.ExpectToMove(collider);
        if (collider is RoundCollider round)
            _shapes.Add(round);
        _shapeChanged = true;
    }

    /// <summary>
    /// The right side of |= runs even when the flag is already set, so the shape is removed either
    /// way; || would skip that.
    /// </summary>
    internal void Release(Collider collider) =>
        _shapeChanged |= collider is RoundCollider round && _shapes.Remove(round);

    internal void HandToSolver(float dt)
    {
        if (_shapeChanged)
            WeighShapes();
        if (IsKinematic)
            HeadForGoal(dt);
        else
            ApplyForces(dt);
        if (!(Velocity + AngularVelocity).AllFinite)
        {
            // The solver would throw, and take every other body's step down with it.
            Log.Error($"Body on \"{Owner.Name}\" was given a motion that is not a number.");
            // A goal left here would still be taken up by TakeFromSolver, although the velocities
            // are zero.
            _kinematicGoal = null;
            Halt();
        }
        // Cleared for kinematic bodies too, or pushes would pile up and act all at once when the
        // body is freed.
        _acceleration = Vector3.Zero;

        var type = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Twin.MotionType != type)
            Twin.MotionType = type;
        var axes = Locks.HasFlag(MotionLocks.Horizontal) ? MotionAxes.LinearY | MotionAxes.Angular : MotionAxes.All;
        if (Twin.AllowedMotion != axes)
            Twin.AllowedMotion = axes;
        // Written every step because Mass and Locks can change at any time.
        Twin.SetMassInertia(InverseInertia(), 1f / Mass, setAsInverse: true);
        (Twin.Position, Twin.Orientation) = (CenterOfMass, _rotation);
        (Twin.Velocity, Twin.AngularVelocity) = (Velocity, AngularVelocity);
    }

    internal void TakeFromSolver()
    {
        if (IsKinematic)
        {
            (_position, _rotation) = _kinematicGoal ?? (_position, _rotation);
            // A goal lasts one step, and is reached exactly rather than by way of the twin's
            // rounded pose.
            _kinematicGoal = null;
            return;
        }

        // Going by the change keeps rounding from walking a body at rest across the ground.
        var (travel, offsetBefore) = ((Vector3)Twin.Position - CenterOfMass, _rotation * _localCenter);
        // CenterOfMass and the old offset depend on _rotation, so both are read before this
        // changes it.
        _rotation = Quaternion.Normalize(Twin.Orientation);
        _position += travel + (offsetBefore - _rotation * _localCenter);
        (Velocity, AngularVelocity) = (Twin.Velocity, Twin.AngularVelocity);
    }

    private void JoinSolver()
    {
        Twin = PhysicsWorld.Solver.CreateRigidBody();
        // ApplyForces adds gravity and damping itself; the solver's own would count them twice.
        Twin.AffectedByGravity = false;
        Twin.Damping = (0f, 0f);
    }

    private void LeaveSolver() => PhysicsWorld.Solver.Remove(Twin);

    private void HeadForGoal(float dt)
    {
        // Without a goal the present pose stands in, so both velocities become zero and the body
        // stays put.
        var (position, rotation) = _kinematicGoal ?? (_position, _rotation);
        (rotation * _rotation.Inverted).ToAngleAxis(out var degrees, out var axis);
        Velocity = (position - _position) / dt;
        AngularVelocity = axis * (degrees * Scalar.DegToRad / dt);
    }

    private void ApplyForces(float dt)
    {
        // The floor at 0 makes heavy damping stop the body instead of reversing it. Damping 2 over
        // 0.02 s keeps 0.96 of the velocity.
        Velocity = (Velocity + (PhysicsWorld.Gravity + _acceleration) * dt) * MathF.Max(0f, 1f - LinearDamping * dt);
        AngularVelocity = (AngularVelocity * MathF.Max(0f, 1f - AngularDamping * dt)).ClampLength(MaxAngularSpeed);
        if (Locks.HasFlag(MotionLocks.Horizontal))
            Velocity = Vector3.Up * Velocity.Y;
        if (Locks.HasFlag(MotionLocks.Roll))
            AngularVelocity = AngularVelocity.OnPlane(_rotation * Vector3.Forward);
    }

    private JSymmetricMatrix InverseInertia()
    {
        var inverse = Vector3.One / (_inertiaPerKilogram * Mass);
        // ApplyForces strips the roll already there; this near-zero value keeps contacts and
        // joints from adding much during the solve.
        if (Locks.HasFlag(MotionLocks.Roll))
            inverse.Z = LockedInverseInertia;
        return new()
        {
            M11 = inverse.X,
            M22 = inverse.Y,
            M33 = inverse.Z,
        };
    }

    /// <summary>Finds the centre of mass and the inertia about the body's own axes, for shapes of one density.</summary>
    private void WeighShapes()
    {
        _shapeChanged = false;
        var (volume, moment, spread) = (0f, Vector3.Zero, Vector3.Zero);
        foreach (var collider in _shapes)
        {
            var shape = collider.Shape;
            // Shapes are in world space, so undoing the body's pose brings them into its own axes.
            var center = _rotation.Inverted * (shape.Center - _position);
            var shaft = _rotation.Inverted * (shape.B - shape.A);
            var radiusSquared = shape.Radius * shape.Radius;
            // A capsule's volume, ball plus cylinder, without the factor pi, which cancels in the
            // divisions by volume below.
            var share = radiusSquared * (shape.Radius * 4f / 3f + shaft.Length());
            volume += share;
            moment += center * share;
            spread += (center * center + shaft * shaft / 12f + new Vector3(radiusSquared / 5f)) * share;
        }
        // With no volume to divide by, the previous centre and inertia stay in force.
        if (volume <= 0f)
            return;
        _localCenter = moment / volume;
        // Moves the mean squares from the object's origin to the centre of mass.
        spread = spread / volume - _localCenter * _localCenter;
        // Inertia about an axis sums the spread along the other two. A lone ball of radius 0.5
        // spreads 0.05 along each, giving 0.1 per kilogram.
        var inertia = new Vector3(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y);
        _inertiaPerKilogram = Vector3.Max(inertia, new(LeastGyrationRadius * LeastGyrationRadius));
    }
}
