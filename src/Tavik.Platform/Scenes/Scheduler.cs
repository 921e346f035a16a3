/*
 * Holds the scheduled work of components in static lists: newcomers waiting to start, one list per
 * phase, routines, and two queues of what is to be destroyed. A component enters through List,
 * which puts it into Unstarted or, if it has started, into the phase lists. Code called from here
 * may add to these collections, so StartNewcomers and ResumeRoutines fix their count beforehand,
 * and DestroyDoomed repeats until both queues are empty.
 */
namespace Tavik.Platform.Scenes;

/// <summary>Calls components and their routines at the right moment of the frame.</summary>
internal static class Scheduler
{
    /// <summary>
    /// Lower Order goes first and Serial breaks ties, as List.Sort is not stable: Order 5 with
    /// Serial 7, 0 with 9 and 5 with 3 sort to Serials 9, 3, 7.
    /// </summary>
    public static readonly Comparison<Component> InOrder = (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Serial.CompareTo(b.Serial);

    public static readonly PhaseList Frame = new(Phase.Frame);
    public static readonly PhaseList PhysicsStep = new(Phase.PhysicsStep);
    public static readonly PhaseList LateFrame = new(Phase.LateFrame);
    public static readonly PhaseList BeforeDraw = new(Phase.BeforeDraw);

    private static readonly PhaseList[] Phases = [Frame, PhysicsStep, LateFrame, BeforeDraw];
    private static readonly List<Component> Unstarted = [];
    private static readonly List<Routine> Routines = [];
    private static readonly Queue<Component> DoomedComponents = [];
    private static readonly Queue<SceneObject> DoomedObjects = [];

    /// <summary>Signs a running component up for its start or, once started, for the repeating callbacks.</summary>
    public static void List(Component component)
    {
        if (!component.HasStarted)
        {
            Unstarted.Add(component);
            return;
        }
        foreach (var phase in Phases)
            phase.Add(component);
    }

    /// <summary>Starts what has woken since the last call, and whatever that wakes in turn.</summary>
    public static void StartNewcomers()
    {
        while (Unstarted.Count > 0)
        {
            Unstarted.Sort(InOrder);
            var count = Unstarted.Count;
            // Components that join during this loop land behind count, survive RemoveRange and are
            // sorted in the next round.
            for (var i = 0; i < count; i++)
                Unstarted[i].StartOnce();
            Unstarted.RemoveRange(0, count);
        }
    }

    public static Routine Run(Routine routine)
    {
        // Listed before its first step, so that StopRoutinesOf can find it even while that step
        // runs.
        Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public static void ResumeRoutines(bool atEndOfFrame)
    {
        // A routine begun by a resumed one lands past count and waits for a later pass; foreach
        // would throw once the list grew.
        for (int i = 0, count = Routines.Count; i < count; i++)
            Routines[i].ResumeIfDue(atEndOfFrame);
        Routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public static void StopRoutinesOf(Component component)
    {
        // Stopped routines stay listed, since removing one inside foreach would throw;
        // ResumeRoutines sweeps them out.
        foreach (var routine in Routines)
        {
            if (routine.Host == component)
                routine.Stop();
        }
    }

    public static void StopRoutinesOfInactiveObjects()
    {
        foreach (var routine in Routines)
        {
            if (!routine.Host.Owner.IsLive)
                routine.Stop();
        }
    }

    public static void DestroyLater(Component component) => DoomedComponents.Enqueue(component);

    public static void DestroyLater(SceneObject sceneObject) => DoomedObjects.Enqueue(sceneObject);

    public static void DestroyDoomed()
    {
        // An object queued twice does no harm, because its DestroyNow returns once IsDestroyed is
        // set.
        while (DoomedComponents.Count + DoomedObjects.Count > 0)
        {
            while (DoomedComponents.TryDequeue(out var component))
                component.DestroyNow();
            while (DoomedObjects.TryDequeue(out var sceneObject))
                sceneObject.DestroyNow();
        }
    }

    public static void Clear()
    {
        foreach (var phase in Phases)
            phase.Clear();
        Unstarted.Clear();
        Routines.Clear();
        DoomedComponents.Clear();
        DoomedObjects.Clear();
    }
}
