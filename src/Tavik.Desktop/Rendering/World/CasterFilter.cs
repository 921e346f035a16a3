namespace Tavik.Desktop.Rendering.World;

internal enum Casters
{
    All,

    /// <summary>Static renderers, in full detail wherever the camera is.</summary>
    Scenery,
    AllButScenery,
}

/// <summary>Which renderers a shadow map is drawn from.</summary>
/// <param name="Smallest">Metres across, below which a shadow would be a flickering speck.</param>
/// <param name="Within">The box that a lamp's light reaches.</param>
internal readonly record struct CasterFilter(Casters Kind, float Smallest = 0f, Bounds? Within = null)
{
    public bool Admits(in Sighting sighting) =>
        sighting.Renderer.CastsShadows
        && !(Kind == Casters.AllButScenery && sighting.Renderer.IsStatic)
        && sighting.Bounds.Size.Length() >= Smallest
        && Within?.Overlaps(sighting.Bounds) != false;
}
