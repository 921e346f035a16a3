using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Gym;

/// <summary>Slides the picture of a treadmill's belt away under the runner.</summary>
/// <param name="surface">This belt's own. Its picture repeats every metre along u, which points the way of the run.</param>
public sealed class TreadmillBelt(Material surface) : Component
{
    public void Roll(float metres) => surface.Offset = new((surface.Offset.X + metres) % 1f, 0f);
}
