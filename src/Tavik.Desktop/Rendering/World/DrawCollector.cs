/*
 * Tests sightings against a frustum and splits those that pass into one draw per submesh, which a
 * DrawList then sorts. CollectView fills both lists, while CollectCasters refills Solid alone and
 * leaves Transparent as it was. The lists are reused, so the draws of one collection must be
 * consumed before the next begins. Instanced fields join in views but not among casters.
 */
using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.Lighting;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.World;

/// <summary>Turns what a view or a shadow map sees into sorted draws.</summary>
internal sealed class DrawCollector(GlDevice device, StaticGeometry scenery)
{
    // All plain casters share this, so that they merge whatever their looks.
    private readonly Material _plainCaster = new("Shadow caster");

    public DrawList Solid { get; } = new();

    public DrawList Transparent { get; } = new();

    public void CollectView(VisibleSet visible, in Viewpoint viewpoint)
    {
        Solid.Clear();
        Transparent.Clear();
        var frustum = new Frustum(viewpoint.ViewProjection);
        foreach (ref readonly var sighting in visible.Sightings)
        {
            if (!sighting.Renderer.ShadowOnly && frustum.Touches(sighting.Bounds))
                Add(sighting, viewpoint.Eye, asCaster: false);
        }
        foreach (var draw in InstancedDraws.ThisFrame)
        {
            if (Layers.InMask(draw.Layer, viewpoint.LayerMask) && frustum.Touches(draw.Bounds))
                Add(draw);
        }
        Solid.Sort();
        Transparent.Sort();
    }

    /// <summary>Fills <see cref="Solid"/> with the casters in a frustum.</summary>
    public void CollectCasters(VisibleSet visible, in Frustum frustum, in CasterFilter filter)
    {
        Solid.Clear();
        var candidates = filter.Kind == Casters.Scenery ? visible.GatherScenery() : visible.Sightings;
        foreach (ref readonly var sighting in candidates)
        {
            // Lightened needs the true distance to choose a light model, so the distance is zeroed
            // after it. At zero, casters share one depth band and plain ones sort by page alone,
            // which keeps those that can merge side by side.
            if (frustum.Touches(sighting.Bounds) && filter.Admits(sighting))
                Add(filter.Lightened(sighting) with { Distance = 0f }, default, asCaster: true, filter);
        }
        Solid.Sort();
    }

    /// <param name="casters">For a caster, which of its parts to take.</param>
    private void Add(in Sighting sighting, Vector3 eye, bool asCaster, in CasterFilter casters = default)
    {
        var (renderer, mesh) = (sighting.Renderer, sighting.Mesh);
        var isSkinned = renderer is SkinnedRenderer && mesh.Skin.Length > 0;
        // Packed scenery is in world space already and needs no placer. Without a placement, the
        // draw falls back to the mesh's own buffer and the renderer places it.
        var placement = renderer.IsStatic && !isSkinned ? scenery.Find(renderer, mesh) : null;
        var shadowsEnd = MathF.Max(SceneryShadows.Reach, RenderQuality.ShadowDistance);
        var first = placement?.FirstIndex ?? 0;
        for (var i = 0; i < Math.Min(mesh.SubMeshCount, sighting.Materials.Length); i++)
        {
            var (material, count) = (sighting.Materials[i], mesh.IndexCount(i));
            // Advances before any part is skipped, because skipped parts still take up room in the
            // packed buffer. With counts 30, 12 and 60, the third part starts at 102 - 60 = 42
            // even if the second isn't drawn.
            first += count;
            if (count == 0 || (asCaster && material.IsTransparent))
                continue;

            // Cut-out casters keep their own material, since its holes must show in the shadow.
            // Opaque ones also drop their overrides below, which would otherwise tell them apart.
            var isPlain = asCaster && material.Blending == Blending.Opaque;
            if (asCaster && !casters.TakesPart(renderer.IsStatic && isPlain))
                continue;
            var range = placement is { } packed
                ? new(packed.Buffer, first - count, count)
                : device.Meshes[mesh].SubMesh(mesh, i);
            var draw = new Draw(range, isPlain ? _plainCaster : material)
            {
                Placer = placement is null ? renderer : null,
                BindPoses = isSkinned ? mesh.BindPoses : null,
                Override = isPlain ? default : renderer.OverrideFor(i),
                ReceivesShadows = renderer.ReceivesShadows && !asCaster && sighting.Distance < shadowsEnd,
            };
            if (material.IsTransparent)
                Transparent.AddTransparent(draw, Vector3.Distance(sighting.Bounds.Center, eye));
            else
                Solid.AddSolid(draw, sighting.Distance, placement?.Page ?? 0);
        }
    }

    private void Add(InstancedDraw field)
    {
        var draw = new Draw(device.Meshes[field.Mesh].SubMesh(field.Mesh, 0), field.Material)
        {
            Instances = field.Count,
        };
        // The greatest distance puts a solid field in the last depth band of its blending, and a
        // transparent one ahead of nearer draws in its layer.
        if (field.Material.IsTransparent)
            Transparent.AddTransparent(draw, float.MaxValue);
        else
            Solid.AddSolid(draw, float.MaxValue);
    }
}
