namespace Tavik.Desktop.Rendering.World;

/// <summary>Which renderers a shadow map is drawn from.</summary>
/// <param name="Within">The box that a lamp's light reaches.</param>
/// <param name="Smallest">Metres across, below which a shadow would be a flickering speck.</param>
/// <param name="OnlyScenery">All static renderers and no others, in full detail wherever the camera is.</param>
internal readonly record struct CasterFilter(Bounds? Within = null, float Smallest = 0f, bool OnlyScenery = false)
{
    public bool Admits(in Sighting sighting) =>
        sighting.Renderer.CastsShadows
        && sighting.Bounds.Size.Length() >= Smallest
        && Within?.Overlaps(sighting.Bounds) != false;
}
