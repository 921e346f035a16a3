using Silk.NET.OpenGL;
using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.World;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Lighting;

/// <summary>A stack of depth pictures that stays bound to one texture unit, and the drawing of casters into them.</summary>
internal sealed unsafe class ShadowMaps(
    GlDevice device,
    int unit,
    VisibleSet visible,
    DrawCollector collector,
    SurfacePainter surfaces
)
{
    private const TextureTarget Kind = TextureTarget.Texture2DArray;

    /// <summary>
    /// Sixteen bits of depth are steps of 0.15 mm over the finest cascade, 1 mm over the coarsest and 6 cm over the
    /// far scenery's 4 km, all well inside the casters' offset; a software renderer keeps them at half the memory of
    /// floats, 20 MB less in town at <c>High</c>.
    /// </summary>
    private const InternalFormat Depth = InternalFormat.DepthComponent16;

    private readonly GL _gl = device.Gl;
    private readonly uint _framebuffer = device.Gl.GenFramebuffer();
    private uint _texture;
    private (int Size, int Layers) _shape;

    /// <param name="compares">False for maps that are read as depth, not as shadow.</param>
    public void Reserve(int size, int layers, bool repeats = false, bool compares = true)
    {
        if (_shape.Size == size && _shape.Layers >= layers)
            return;
        _shape = (size, layers);
        _gl.DeleteTexture(_texture);
        _texture = _gl.NewTexture(Kind);
        _gl.SetSampling(Kind, mipmaps: false, repeats);
        _gl.TexParameter(Kind, GLEnum.TextureCompareMode, (int)(compares ? GLEnum.CompareRefToTexture : GLEnum.None));
        _gl.TexImage3D(
            Kind,
            0,
            Depth,
            (uint)size,
            (uint)size,
            (uint)layers,
            0,
            PixelFormat.DepthComponent,
            PixelType.UnsignedShort,
            null
        );
        device.BindTexture(unit, _texture, Kind);
    }

    /// <param name="area">The texels to draw, if not all.</param>
    /// <param name="under">What to lay under the casters: a square of a larger stack's layer, by its corner.</param>
    /// <param name="isLaid">The layer holds what the casters go over already, by <see cref="Copy"/>.</param>
    public void Paint(
        int layer,
        in ViewBlock view,
        in CasterFilter filter,
        Rect? area = null,
        Square? under = null,
        bool isLaid = false
    )
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.FramebufferTextureLayer(GLEnum.Framebuffer, GLEnum.DepthAttachment, _texture, 0, layer);
        _gl.DrawBuffer(GLEnum.None);
        _gl.ReadBuffer(GLEnum.None);
        if (isLaid)
            _gl.Viewport(0, 0, (uint)_shape.Size, (uint)_shape.Size);
        else
            Prepare(area, under);

        // The sun's map begins near the camera; whatever stands nearer to the sun is flattened onto its front.
        var isSun = filter.Within is null;
        device.Switch(EnableCap.DepthClamp, isSun);
        _gl.Enable(EnableCap.PolygonOffsetFill);
        _gl.PolygonOffset(1.5f, 2f);
        collector.CollectCasters(visible, new Frustum(view.ViewProjection, openTowardsEye: isSun), filter);
        surfaces.BeginPass(view, new(ShaderFeatures.ShadowCaster));
        surfaces.Paint(collector.Solid);
        _gl.Disable(EnableCap.PolygonOffsetFill);
        _gl.Disable(EnableCap.DepthClamp);
    }

    private void Prepare(Rect? area, Square? under)
    {
        if (under is { } square && area is null)
            LayWhole(square);
        else
        {
            Clear(area ?? new Rect(0f, 0f, _shape.Size, _shape.Size));
            if (under is { } laid)
                Lay(laid);
        }
    }

    /// <summary>Whether <see cref="Copy"/> can be used.</summary>
    public bool CanCopy => device.CopiesImages;

    /// <summary>
    /// Copies the square into the whole of a layer, where <see cref="Paint"/> with <c>under</c> would lay it by a draw.
    /// A software renderer copies on the thread that issues the draws, which is idle at the start of a frame, but only
    /// once neither stack is being drawn into: so this is for before anything is drawn into either this frame. The
    /// draw that it spares filled each texel on the renderer's threads, which set the pace of a frame at <c>High</c>.
    /// </summary>
    public void Copy(int layer, Square square)
    {
        const CopyImageSubDataTarget Layers = CopyImageSubDataTarget.Texture2DArray;
        var size = (uint)_shape.Size;
        _gl.CopyImageSubData(
            square.Maps._texture,
            Layers,
            0,
            square.X,
            square.Y,
            square.Layer,
            _texture,
            Layers,
            0,
            0,
            0,
            layer,
            size,
            size,
            1
        );
    }

    /// <summary>
    /// Lays the square over the whole map in place of a clear: it writes every texel anyway, and a software renderer
    /// that clears first fills the whole map once more, and then compares each laid texel with what it cleared to.
    /// </summary>
    private void LayWhole(Square square)
    {
        _gl.Viewport(0, 0, (uint)_shape.Size, (uint)_shape.Size);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.DepthFunc(DepthFunction.Always);
        Lay(square);
        _gl.DepthFunc(DepthFunction.Lequal);
    }

    private void Lay(Square square)
    {
        device.BindTexture(TextureUnits.KeptScenery, square.Maps._texture, Kind);
        var program = device.Shaders.Use("kept-depth");
        program.Set("corner", new Vector4(square.X, square.Y, square.Layer, 0f));
        device.SetState(Blending.Opaque, DepthUse.Write);
        device.DrawOverViewport();
    }

    private void Clear(Rect area)
    {
        _gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        _gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        device.Switch(EnableCap.ScissorTest, area.Size != new Vector2(_shape.Size));
        device.Clear(Color.Black);
        _gl.Disable(EnableCap.ScissorTest);
    }
}

/// <summary>A square of a layer of <paramref name="Maps"/>, whose lower corner is at texel (<paramref name="X"/>, <paramref name="Y"/>).</summary>
internal readonly record struct Square(ShadowMaps Maps, int Layer, int X, int Y);
