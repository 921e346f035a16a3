using Jitter2;
using Jitter2.Dynamics;

namespace Tavik.Platform.Physics;

/// <summary>Steps the running bodies. Contacts are found here; the solver resolves them together with the joints.</summary>
public static class PhysicsWorld
{
    private const int Substeps = 4;

    /// <summary>Free bodies that overlap more deeply, as a new ragdoll's limbs may, still come apart only this hard.</summary>
    private const float DeepestOverlap = 0.04f;

    /// <summary>An overlap with what does not yield counts this many times over, so that one step undoes most of it.</summary>
    private const float SceneryFirmness = 3f;

    /// <summary>Nearer than this, a shape rests on a barrier.</summary>
    private const float RestingGap = 0.003f;

    // Parents come before their children, so that nested bodies can be written back in order.
    private static readonly List<Body> Bodies = [];
    private static readonly ContactFinder Finder = new();
    private static ContactReporter _reporter = new();

    public static Vector3 Gravity => new(0f, -9.81f, 0f);

    internal static World Solver { get; private set; } = NewSolver();

    internal static ColliderIndex Colliders { get; private set; } = new();

    internal static List<Joint> Joints { get; } = [];

    internal static void Add(Body body)
    {
        var firstBelow = Bodies.FindIndex(other => other.Owner.IsUnder(body.Owner));
        Bodies.Insert(firstBelow < 0 ? Bodies.Count : firstBelow, body);
    }

    internal static void Remove(Body body)
    {
        Bodies.Remove(body);
        foreach (var joint in Joints)
            joint.LetGoOf(body);
    }

    /// <summary>Puts every object at its body's true pose, for the components' physics step.</summary>
    internal static void BeginStep()
    {
        FollowOwners();
        foreach (var body in Bodies)
            body.BeginStep();
    }

    internal static void Step(float dt)
    {
        Colliders.NoticeMovedScenery();
        if (Bodies.Count == 0)
            return;
        FollowOwners();
        foreach (var body in Bodies)
            body.HandToSolver(dt);
        foreach (var joint in Joints)
            joint.HandToSolver();
        foreach (var body in Bodies)
        {
            if (!body.IsKinematic)
                HandContactsToSolver(body, dt);
        }

        Solver.Step(dt, multiThread: false);

        foreach (var body in Bodies)
            body.TakeFromSolver();
        foreach (var joint in Joints)
            joint.CloseDrift();
        foreach (var body in Bodies)
            body.ShowTruePose();
        _reporter.TellBodies();
    }

    /// <summary>Puts every object between its body's last two poses, for the rest of the frame.</summary>
    internal static void ShowBetweenSteps(float share)
    {
        FollowOwners();
        foreach (var body in Bodies)
            body.ShowBetweenSteps(share);
    }

    /// <summary>A used solver keeps an order of its own, and two runs of one seed must end alike.</summary>
    internal static void Reset()
    {
        Solver.Dispose();
        (Solver, Colliders, _reporter) = (NewSolver(), new(), new());
    }

    private static World NewSolver() =>
        new()
        {
            AllowDeactivation = false,
            PersistentContactManifold = false,
            SubstepCount = Substeps,
            SolverIterations = (8, 4),
        };

    private static void FollowOwners()
    {
        foreach (var body in Bodies)
            body.FollowOwnerPose();
    }

    /// <summary>
    /// The solver takes a small gap for a touch and lets a small overlap be. Either would show, as wheels that hover
    /// or sink, so it is told distances that make up for both.
    /// </summary>
    private static float DistanceForSolver(float distance, bool otherYields)
    {
        if (distance > RestingGap)
            return distance + ContactData.Contact.BreakThreshold;
        var felt = otherYields ? MathF.Max(distance, -DeepestOverlap) : distance * SceneryFirmness;
        return felt - ContactData.Contact.AllowedPenetration;
    }

    private static void HandContactsToSolver(Body body, float dt)
    {
        Finder.Barriers.Clear();
        Finder.Examine(body, dt);
        var number = 0ul;
        foreach (var barrier in Finder.Barriers)
        {
            _reporter.Note(barrier, dt);
            var other = barrier.Other.Body;
            var twin = other?.Twin ?? Solver.NullBody;

            // Each point gets an arbiter of its own, since one arbiter would merge near points and keep only four.
            var key = twin.RigidBodyId << 16 | number++;
            Solver.GetOrCreateArbiter(body.Twin.RigidBodyId, key, twin, body.Twin, out var arbiter);

            var yields = other is { IsKinematic: false };
            var otherPoint = barrier.OwnPoint - barrier.Gap.Normal * DistanceForSolver(barrier.Gap.Distance, yields);
            Solver.RegisterContact(arbiter, otherPoint, barrier.OwnPoint, barrier.Gap.Normal);
            ref var contact = ref arbiter.Handle.Data;
            contact.Friction = yields ? MathF.Min(body.Friction, other!.Friction) : body.Friction;
            contact.CcdRelaxationFactor = 1f;
        }
    }
}
