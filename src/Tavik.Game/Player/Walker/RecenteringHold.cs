using Tavik.Platform.Cameras;

namespace Tavik.Game.Player.Walker;

/// <summary>
/// Keeps the orbit camera on its object from swinging behind its target. Holds are counted, because walkers come and
/// go in any order.
/// </summary>
internal sealed class RecenteringHold : Component
{
    private int _holds;
    private (bool Heading, bool Pitch) _saved;

    private OrbitCamera Orbit => field ??= Owner.Require<OrbitCamera>();

    public void Take()
    {
        if (_holds++ > 0)
            return;
        _saved = (Orbit.Heading.Recenters, Orbit.Pitch.Recenters);
        Orbit.Heading.Recenters = Orbit.Pitch.Recenters = false;
    }

    public void Release()
    {
        if (--_holds == 0)
            (Orbit.Heading.Recenters, Orbit.Pitch.Recenters) = _saved;
    }
}
