/*
 * Builds one canvas at a time into a shared mesh, uploads it and draws it batch by batch.
 * PaintScreen takes the canvases laid out in pixels and PaintWorld those placed in the scene. Both
 * end in the same Paint, which overwrites the mesh and the vertex buffer, so one canvas must be
 * drawn before the next is built.
 */
using Tavik.Desktop.Rendering.Device;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Desktop.Rendering.Ui;

/// <summary>Draws canvases into the bound framebuffer.</summary>
internal sealed class CanvasPainter(GlDevice device)
{
    private readonly UiMesh _mesh = new();
    private readonly QuadBuffer _quads = new(device.Gl);
    private readonly GlyphTexture _glyphs = new(device.Gl);
    private readonly List<(float Depth, Canvas Canvas)> _inView = [];

    public void PaintScreen()
    {
        var pixelsToClip = Matrix4x4.CreateOrthographicOffCenter(0f, Screen.Width, 0f, Screen.Height, -1f, 1f);
        foreach (var canvas in Canvas.Running)
        {
            if (canvas is { Enabled: true, IsInWorld: false })
                Paint(canvas, pixelsToClip, DepthUse.Off);
        }
    }

    /// <summary>From the farthest to the nearest, because they blend and leave no depth.</summary>
    public void PaintWorld(Matrix4x4 viewProjection, int layerMask)
    {
        _inView.Clear();
        foreach (var canvas in Canvas.Running)
        {
            if (canvas is { Enabled: true, IsInWorld: true } && Layers.InMask(canvas.Layer, layerMask))
                _inView.Add((Vector4.Transform(canvas.Position, viewProjection).Z, canvas));
        }
        // Sort order outranks depth: swapping the two depths makes them descend while sort order
        // ascends. Canvases of order 0, 0 and 1 at depths 4, 9 and 20 are drawn as 9, 4, 20, so
        // here the farthest lands on top.
        _inView.Sort(static (a, b) => (a.Canvas.SortOrder, b.Depth).CompareTo((b.Canvas.SortOrder, a.Depth)));
        foreach (var (_, canvas) in _inView)
            Paint(canvas, viewProjection, DepthUse.Test);
    }

    private void Paint(Canvas canvas, Matrix4x4 worldToClip, DepthUse depth)
    {
        _mesh.Build(canvas);
        if (_mesh.Vertices.IsEmpty)
            return;
        // Comes after Build, so that tiles the atlas has gained by then are in the texture before
        // a batch samples them.
        _glyphs.Refresh();
        _quads.Fill(_mesh.Vertices);

        device.SetState(Blending.Alpha, depth);

        var canvasToClip = canvas.LocalToWorld * worldToClip;
        var batches = _mesh.Batches;
        // A batch stores just its start, so it ends where the next one begins, or at the last
        // vertex. Starts 0 and 8 among 20 vertices give two quads, then three from quad 2 on.
        for (var i = 0; i < batches.Length; i++)
            Paint(
                batches[i],
                i + 1 < batches.Length ? batches[i + 1].FirstVertex : _mesh.Vertices.Length,
                canvasToClip
            );
    }

    private void Paint(UiBatch batch, int endVertex, Matrix4x4 canvasToClip)
    {
        var features =
            (batch.Picture is null ? ShaderFeatures.None : ShaderFeatures.BaseMap)
            | (batch.HasGlyphs ? ShaderFeatures.Glyphs : ShaderFeatures.None);
        var program = device.Shaders.Use("ui", features);
        program.Set("canvasToClip", canvasToClip);
        program.Set("glyphTexel", Vector2.One / new Vector2(GlyphAtlas.Width, GlyphAtlas.Height));
        program.Set("glyphSpread", GlyphAtlas.Spread);
        program.SetTexture("glyphs", _glyphs.Handle);
        program.SetTexture("picture", batch.Picture);

        var quads = (endVertex - batch.FirstVertex) / 4;
        _quads.Draw(batch.FirstVertex / 4, quads);
        device.CountDraw(quads * 2);
    }
}
