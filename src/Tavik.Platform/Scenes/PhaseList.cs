/*
 * Holds added components aside until the next run, which sorts them in, calls the running ones and
 * drops those that stopped or lack the callback.
 */
namespace Tavik.Platform.Scenes;

/// <summary>The components that take one repeating callback, in their order. It may change while it runs.</summary>
internal sealed class PhaseList(Phase phase)
{
    private readonly List<Component> _components = [];
    private readonly List<Component> _newcomers = [];

    public void Add(Component component)
    {
        // The bit stays set while listed, so switching off and on between runs adds no duplicate.
        if ((component.ListedPhases & phase) != 0 || !component.Uses(phase))
            return;
        component.ListedPhases |= phase;
        _newcomers.Add(component);
    }

    public void Run(float dt)
    {
        if (_newcomers.Count > 0)
        {
            _components.AddRange(_newcomers);
            _components.Sort(Scheduler.InOrder);
            _newcomers.Clear();
        }

        var kept = 0;
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component.IsRunning)
                component.Call(phase, dt);
            // Checked after the call, which may disable the component or reach the empty base.
            if (component.IsRunning && component.Uses(phase))
                _components[kept++] = component;
            else
                component.ListedPhases &= ~phase;
        }
        // With B of A, B, C dropped, C moved to slot 1, so one entry goes from index 2.
        _components.RemoveRange(kept, _components.Count - kept);
    }

    public void Clear()
    {
        _components.Clear();
        _newcomers.Clear();
    }
}
