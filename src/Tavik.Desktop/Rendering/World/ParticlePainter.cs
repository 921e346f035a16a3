/*
 * Rebuilds an emitter's quads on the CPU, uploads them and has the surface painter draw them, then
 * goes on to the next emitter. The lists and the GPU buffer are shared, so each batch must be
 * painted before the next overwrites it. BuildQuads finds a particle's two axes in world space,
 * and AddQuad spreads four vertices along them.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Tavik.Desktop.Rendering.Device;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.World;

/// <summary>Draws each emitter's particles as one batch of quads turned to the eye.</summary>
internal sealed class ParticlePainter(GlDevice device, SurfacePainter surfaces)
{
    private readonly GeometryBuffer _buffer = new(device.Gl);
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indexes = [];

    /// <summary>The two triangles of a quad, as offsets from its first vertex.</summary>
    private static ReadOnlySpan<int> QuadCorners => [0, 2, 1, 1, 2, 3];

    public void Paint(in Viewpoint viewpoint)
    {
        foreach (var emitter in ParticleEmitter.Running)
        {
            if (emitter.LiveCount == 0 || !Layers.InMask(emitter.Owner.Layer, viewpoint.LayerMask))
                continue;
            BuildQuads(emitter, viewpoint);
            _buffer.Reserve(_vertices.Count, _indexes.Count, BufferUsageARB.StreamDraw);
            _buffer.WriteVertices(0, CollectionsMarshal.AsSpan(_vertices));
            _buffer.WriteIndexes(0, CollectionsMarshal.AsSpan(_indexes));
            var look = new MaterialOverride(BaseMap: emitter.Material.BaseMap ?? SoftSpot.Texture);
            surfaces.Paint(new Draw(new(_buffer, 0, _indexes.Count), emitter.Material) { Override = look });
        }
    }

    private void BuildQuads(ParticleEmitter emitter, in Viewpoint viewpoint)
    {
        _vertices.Clear();
        _indexes.Clear();
        var toWorld = emitter.InLocalSpace ? emitter.Owner.LocalToWorld : Matrix4x4.Identity;
        // The view matrix's second column is the camera's up axis in world space, as vectors are
        // rows here.
        var viewUp = new Vector3(viewpoint.View.M12, viewpoint.View.M22, viewpoint.View.M32);
        foreach (ref readonly var particle in emitter.Particles)
        {
            var centre = toWorld.Point(particle.Position);
            var toEye = viewpoint.Eye - centre;
            var size = particle.Size * emitter.SizeOverLife(particle.Age);
            var along = viewUp * size;
            if (emitter.StreakLength is not null)
            {
                var velocity = toWorld.Vector(particle.Velocity);
                // A streak has a fixed length plus the way flown in StreakSeconds: length 0.2 at
                // speed 10 for 0.05 seconds gives 0.7. Size then sets its width alone.
                along = velocity.Normalized * particle.Length + velocity * emitter.StreakSeconds;
            }
            // Square to both the line to the eye and the quad's long axis, so a streak turns about
            // its path to face the eye without leaving it.
            var across = Vector3.Cross(toEye, along).Normalized * size;
            var alpha = particle.Color.A * emitter.AlphaOverLife(particle.Age);
            AddQuad(centre, across, along, particle.Color.WithAlpha(alpha), viewpoint.Eye, emitter.NearFade);
        }
    }

    /// <summary>Each end fades by its own distance from the eye, so a streak that reaches past the eye thins out.</summary>
    private void AddQuad(Vector3 centre, Vector3 across, Vector3 along, Color color, Vector3 eye, float nearFade)
    {
        // Taken before the vertices are added, so that the corners count from this quad's first:
        // the second quad gets 4, 6, 5, 5, 6, 7.
        var first = _vertices.Count;
        foreach (var corner in QuadCorners)
            _indexes.Add(first + corner);
        for (var end = 0; end < 2; end++)
        {
            // Ends and sides run from -0.5 to 0.5, so both axes are full lengths and the centre
            // stays in the middle. The vertices come out as two at the tail, then two at the head,
            // the order that QuadCorners expects.
            var middle = centre + along * (end - 0.5f);
            Pixel shade = color.WithAlpha(color.A * Scalar.Smooth(Vector3.Distance(middle, eye) / nearFade));
            for (var side = 0; side < 2; side++)
                _vertices.Add(new(middle + across * (side - 0.5f), Vector3.Up, new(side, end), shade));
        }
    }
}
