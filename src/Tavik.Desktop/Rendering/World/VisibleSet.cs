using System.Runtime.InteropServices;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.World;

/// <summary>A renderer with the detail level that a viewpoint sees it in, for that view and for its shadows alike.</summary>
internal readonly record struct Sighting(
    MeshRenderer Renderer,
    Mesh Mesh,
    Material[] Materials,
    Bounds Bounds,
    float Distance
);

/// <summary>The renderers that are near and large enough to matter to a viewpoint, in whatever direction they lie.</summary>
internal sealed class VisibleSet
{
    /// <summary>Size over distance below which a thing covers no more than two or three pixels.</summary>
    private const float SmallestAngle = 0.004f;

    /// <summary>Room for the busiest view and for all the town's scenery from the start, so that no frame has to make more.</summary>
    private const int ViewRoom = 4096;

    private const int SceneryRoom = 8192;

    private readonly List<Sighting> _sightings = new(ViewRoom);
    private readonly List<Sighting> _scenery = new(SceneryRoom);

    public ReadOnlySpan<Sighting> Sightings => CollectionsMarshal.AsSpan(_sightings);

    /// <summary>Every static renderer, in the detail that casts its kept shadow.</summary>
    public ReadOnlySpan<Sighting> GatherScenery()
    {
        _scenery.Clear();
        foreach (var renderer in MeshRenderer.Running)
        {
            if (
                renderer.IsStatic
                && renderer.DetailAt(renderer.KeptShadowDetail) is ({ IsDestroyed: false } mesh, var materials)
            )
                _scenery.Add(new(renderer, mesh, materials, renderer.WorldBounds, 0f));
        }
        return CollectionsMarshal.AsSpan(_scenery);
    }

    public void AddStandIns(Vector3 eye) => _sightings.AddRange(Rehearsal.StandIns(eye));

    public void Gather(in Viewpoint viewpoint)
    {
        _sightings.Clear();
        var (eye, bias) = (viewpoint.Eye, RenderQuality.DetailBias);
        var cleared = Bounds.FromCenter(eye, new Vector3(2f * viewpoint.Clearance));
        foreach (var renderer in MeshRenderer.Running)
        {
            if (!Layers.InMask(renderer.Owner.Layer, viewpoint.LayerMask))
                continue;
            var bounds = renderer.WorldBounds;
            var distance = Vector3.Distance(bounds.ClosestPoint(eye), eye);
            var apparent = viewpoint.ApparentDistance(distance) / bias;
            if (
                bounds.Size.Length() < apparent * SmallestAngle
                || (cleared.Contains(bounds.Min) && cleared.Contains(bounds.Max))
            )
                continue;
            if (renderer.DetailAt(apparent) is ({ IsDestroyed: false } mesh, var materials))
                _sightings.Add(new(renderer, mesh, materials, bounds, distance));
        }
    }
}
