namespace Tavik.Desktop.Rendering.World;

internal enum Casters
{
    All,

    /// <summary>Static renderers, in full detail wherever the camera is.</summary>
    Scenery,
    AllButScenery,

    /// <summary>
    /// The solid parts of static renderers, in the detail that the view sees them in: what never moves. Cut-out parts
    /// are left out, since their shaders may stir them in the breeze.
    /// </summary>
    StillScenery,

    /// <summary>Everything but <see cref="StillScenery"/>.</summary>
    AllButStillScenery,
}

/// <summary>Which renderers a shadow map is drawn from.</summary>
/// <param name="Smallest">Metres across, below which a shadow would be a flickering speck.</param>
/// <param name="Within">The box that a lamp's light reaches.</param>
internal readonly record struct CasterFilter(Casters Kind, float Smallest = 0f, Bounds? Within = null)
{
    /// <summary>From this many metres away, bikes and people are their light models.</summary>
    private const float LightDetail = 30f;

    /// <summary>Things are left out unless their shadow may show there.</summary>
    public CascadeZone? Zone { get; init; }

    /// <summary>Metres from the eye beyond which things that move cast the shadow of their light models.</summary>
    public float? LightBeyond { get; init; }

    public bool Admits(in Sighting sighting) =>
        sighting.Renderer.CastsShadows
        && !(Kind == Casters.AllButScenery && sighting.Renderer.IsStatic)
        && !(Kind == Casters.StillScenery && !sighting.Renderer.IsStatic)
        && sighting.Bounds.Size.Length() >= Smallest
        && Within?.Overlaps(sighting.Bounds) != false
        && Zone?.MayShowShadowOf(sighting.Bounds) != false;

    /// <summary>Whether a part of a renderer that it admits is drawn; still parts are static ones drawn as plain casters.</summary>
    public bool TakesPart(bool isStill) =>
        Kind switch
        {
            Casters.StillScenery => isStill,
            Casters.AllButStillScenery => !isStill,
            _ => true,
        };

    public Sighting Lightened(in Sighting sighting) =>
        !sighting.Renderer.IsStatic
        && sighting.Distance >= LightBeyond
        && sighting.Mesh == sighting.Renderer.Mesh
        && sighting.Renderer.DetailAt(LightDetail) is ({ IsDestroyed: false } mesh, var materials)
            ? sighting with
            {
                Mesh = mesh,
                Materials = materials,
            }
            : sighting;
}
