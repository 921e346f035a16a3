using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Tavik.Desktop.Rendering.Device;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.World;

/// <summary>Draws each emitter's particles as one batch of quads turned to the eye.</summary>
internal sealed class ParticlePainter(GlDevice device, SurfacePainter surfaces)
{
    /// <summary>A particle fades within this many metres of the eye, where it would blot out the view.</summary>
    private const float NearFade = 0.8f;

    private readonly GeometryBuffer _buffer = new(device.Gl);
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indexes = [];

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
                along = velocity.Normalized * particle.Length + velocity * emitter.StreakSeconds;
            }
            var across = Vector3.Cross(toEye, along).Normalized * size;
            var alpha =
                particle.Color.A * emitter.AlphaOverLife(particle.Age) * Scalar.Smooth(toEye.Length() / NearFade);
            AddQuad(centre, across, along, particle.Color.WithAlpha(alpha));
        }
    }

    private void AddQuad(Vector3 centre, Vector3 across, Vector3 along, Pixel color)
    {
        var first = _vertices.Count;
        _indexes.AddRange([first, first + 2, first + 1, first + 1, first + 2, first + 3]);
        for (var corner = 0; corner < 4; corner++)
        {
            var uv = new Vector2(corner & 1, corner >> 1);
            _vertices.Add(new(centre + across * (uv.X - 0.5f) + along * (uv.Y - 0.5f), Vector3.Up, uv, color));
        }
    }
}
