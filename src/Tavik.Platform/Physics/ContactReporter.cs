/*
 * Gathers the touches of one physics step and delivers them when it ends. PhysicsWorld calls Note
 * for each barrier before the solver runs, so the stored velocities are those of the approach, and
 * TellBodies once after the poses are written back. Two pair sets swap places each step, which
 * shows whether a touch is new.
 */
namespace Tavik.Platform.Physics;

/// <summary>Keeps a step's touches from before the solver runs, and tells the bodies of them afterwards.</summary>
internal sealed class ContactReporter
{
    private const float TouchDistance = 0.01f;

    private readonly List<Touch> _touches = [];
    private HashSet<(long, long)> _pairs = [];
    private HashSet<(long, long)> _earlierPairs = [];

    public void Note(in Barrier barrier, float dt)
    {
        var (body, normal) = (barrier.Own.Body!, barrier.Gap.Normal);
        var relative = body.Velocity - (barrier.Other.Body?.Velocity ?? Vector3.Zero);
        var closing = -Vector3.Dot(relative, normal);
        // A gap of 0.05 closing at 3 with a dt of 0.02 ends at -0.01 and counts; separating speed
        // is taken as zero.
        if (barrier.Gap.Distance - MathF.Max(closing, 0f) * dt < TouchDistance)
            _touches.Add(
                new(body, barrier.Own, new(barrier.Other, barrier.Gap.Point, normal, relative, false), closing)
            );
    }

    public void TellBodies()
    {
        (_pairs, _earlierPairs) = (_earlierPairs, _pairs);
        _pairs.Clear();
        _touches.Sort(static (a, b) => b.Closing.CompareTo(a.Closing));
        foreach (var (body, own, contact, _) in _touches)
        {
            var pair = (own.Serial, contact.Other.Serial);
            // Add comes first so that a lasting pair is recorded again; it fails for a pair's
            // later points, leaving only the hardest one new.
            var isNew = _pairs.Add(pair) && !_earlierPairs.Contains(pair);
            if (body.IsRunning)
                body.Tell(contact with { IsNew = isNew });
        }
        _touches.Clear();
    }

    private readonly record struct Touch(Body Body, Collider Own, Contact Contact, float Closing);
}
