using System.Runtime.CompilerServices;

namespace Tavik.Platform.Scenes;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. It wakes once, when its object first becomes active in a
/// running scene; until then it is inert data, may be built on any thread, and its methods can already be called.
/// </summary>
/// <remarks>
/// Never call the base of a repeating callback: the empty base is how the scheduler learns to stop calling.
/// </remarks>
public abstract class Component
{
    private bool _enabled = true;
    private Phase _unusedPhases;

    /// <summary>The object that carries this component; set when it is added.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>Lower runs earlier within each phase; equal orders run as they were created.</summary>
    public virtual int Order => 0;

    /// <summary>A component that is switched off gets no repeating callbacks, but its routines go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Awake, enabled, and on an active object.</summary>
    public bool IsRunning { get; private set; }

    public bool IsAwake { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal long Serial { get; set; }

    internal bool HasStarted { get; private set; }

    /// <summary>The phase lists that hold this component now.</summary>
    internal Phase ListedPhases { get; set; }

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy() => Scheduler.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Retire();
        Owner.Forget(this);
    }

    /// <summary>
    /// Runs the steps at once up to their first wait, then once a frame. The routine ends early when the object
    /// is deactivated or the component destroyed.
    /// </summary>
    public Routine Run(IEnumerable<Wait> steps) => Scheduler.Run(new Routine(this, steps.GetEnumerator()));

    /// <summary>Calls back after some seconds of game time, unless the routine is stopped.</summary>
    public Routine After(float seconds, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopRoutines() => Scheduler.StopRoutinesOf(this);

    /// <summary>Once, even when disabled. The whole tree exists, but its other components may still sleep.</summary>
    protected virtual void Wake() { }

    /// <summary>After <see cref="Wake"/>, and whenever the component begins to run again.</summary>
    protected virtual void SwitchedOn() { }

    /// <summary>Once, before the first repeating callback, when everything created with it is awake.</summary>
    protected virtual void Start() { }

    /// <summary>Every frame, with the game time that passed: 0 while the world is stopped.</summary>
    protected virtual void Frame(float dt) => _unusedPhases |= Phase.Frame;

    /// <summary>Before each step of the physics world.</summary>
    protected virtual void PhysicsStep(float dt) => _unusedPhases |= Phase.PhysicsStep;

    /// <summary>Every frame, after physics and animation and before the cameras are blended.</summary>
    protected virtual void LateFrame(float dt) => _unusedPhases |= Phase.LateFrame;

    /// <summary>Every frame, once the cameras stand where they will be drawn from.</summary>
    protected virtual void BeforeDraw() => _unusedPhases |= Phase.BeforeDraw;

    /// <summary>Whenever the component stops running, its destruction included.</summary>
    protected virtual void SwitchedOff() { }

    /// <summary>Once, if the component ever woke.</summary>
    protected virtual void Destroyed() { }

    internal bool Uses(Phase phase) => (_unusedPhases & phase) == 0;

    /// <summary>Brings the component in line with its object, waking it if this is its first time.</summary>
    internal void FollowOwner()
    {
        if (!IsAwake && !IsDestroyed && Owner.IsLive)
        {
            IsAwake = true;
            Call(Phase.Wake);
        }
        RefreshRunning();
    }

    internal void StartOnce()
    {
        if (HasStarted || !IsRunning)
            return;
        HasStarted = true;
        Scheduler.List(this);
        Call(Phase.Start);
    }

    internal void Retire()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshRunning();
        if (IsAwake)
            Call(Phase.Destroyed);
    }

    /// <summary>One broken component must not take the frame down with it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal void Call(Phase phase, float dt = 0f)
    {
        try
        {
            switch (phase)
            {
                case Phase.Frame:
                    Frame(dt);
                    break;
                case Phase.PhysicsStep:
                    PhysicsStep(dt);
                    break;
                case Phase.LateFrame:
                    LateFrame(dt);
                    break;
                case Phase.BeforeDraw:
                    BeforeDraw();
                    break;
                case Phase.Wake:
                    Wake();
                    break;
                case Phase.SwitchedOn:
                    SwitchedOn();
                    break;
                case Phase.Start:
                    Start();
                    break;
                case Phase.SwitchedOff:
                    SwitchedOff();
                    break;
                case Phase.Destroyed:
                    Destroyed();
                    break;
            }
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    /// <summary>Logs an exception that escaped from this component's code.</summary>
    internal void Report(Exception exception) => Log.Error($"{GetType().Name} on \"{Owner.Name}\": {exception}");

    private void RefreshRunning()
    {
        var running = IsAwake && _enabled && !IsDestroyed && Owner.IsLive;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
            Scheduler.List(this);
        Call(running ? Phase.SwitchedOn : Phase.SwitchedOff);
    }
}
