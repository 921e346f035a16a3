using Silk.NET.OpenGL;
using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.World;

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

    private readonly GL _gl = device.Gl;
    private readonly uint _framebuffer = device.Gl.GenFramebuffer();
    private uint _texture;
    private (int Size, int Layers) _shape;

    public void Reserve(int size, int layers, bool repeats = false)
    {
        if (_shape.Size == size && _shape.Layers >= layers)
            return;
        _shape = (size, layers);
        _gl.DeleteTexture(_texture);
        _texture = _gl.NewTexture(Kind);
        _gl.SetSampling(Kind, mipmaps: false, repeats);
        _gl.TexParameter(Kind, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        _gl.TexImage3D(
            Kind,
            0,
            InternalFormat.DepthComponent32f,
            (uint)size,
            (uint)size,
            (uint)layers,
            0,
            PixelFormat.DepthComponent,
            PixelType.Float,
            null
        );
        device.BindTexture(unit, _texture, Kind);
    }

    /// <param name="area">The texels to draw, if not all.</param>
    public void Paint(int layer, in ViewBlock view, in CasterFilter filter, Rect? area = null)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.FramebufferTextureLayer(GLEnum.Framebuffer, GLEnum.DepthAttachment, _texture, 0, layer);
        _gl.DrawBuffer(GLEnum.None);
        _gl.ReadBuffer(GLEnum.None);
        Clear(area ?? new Rect(0f, 0f, _shape.Size, _shape.Size));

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

    private void Clear(Rect area)
    {
        _gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        _gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        device.Switch(EnableCap.ScissorTest, area.Size != new Vector2(_shape.Size));
        device.Clear(Color.Black);
        _gl.Disable(EnableCap.ScissorTest);
    }
}
