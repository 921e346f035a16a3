using Silk.NET.OpenGL;

namespace Tavik.Desktop.Rendering.Device;

/// <param name="IsFloat">Holds light beyond white, and fine steps near black.</param>
/// <param name="Purpose">Tells apart buffers of one size that are needed at the same time.</param>
internal readonly record struct FramebufferFormat(
    int Width,
    int Height,
    string Purpose = "",
    bool HasDepth = false,
    int Samples = 1,
    bool IsFloat = false
);

/// <summary>
/// Something to draw into. Its colour and depth can be sampled unless it is multisampled or it is the window, which has
/// neither a texture nor depth.
/// </summary>
internal sealed unsafe class Framebuffer : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;

    private Framebuffer(GL gl, int width, int height)
    {
        (_gl, Format) = (gl, new(width, height, "window"));
        _handle = 0;
    }

    public Framebuffer(GL gl, FramebufferFormat format)
    {
        (_gl, Format) = (gl, format);

        // A target may be first needed as a texture, in the middle of drawing into another.
        var bound = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        _handle = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _handle);
        ColorTexture = Attach(GLEnum.ColorAttachment0, format.IsFloat ? GLEnum.Rgba16f : GLEnum.Rgba8, GLEnum.Rgba);
        if (format.HasDepth)
            DepthTexture = Attach(GLEnum.DepthAttachment, GLEnum.DepthComponent24, GLEnum.DepthComponent);
        gl.ClearBuffer(GLEnum.Color, 0, [0f, 0f, 0f, 1f]);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, bound);
    }

    /// <summary>The window's own drawing area, of that size in pixels. Only what is drawn last belongs there.</summary>
    public static Framebuffer Window(GL gl, int width, int height) => new(gl, width, height);

    public FramebufferFormat Format { get; }

    public bool IsWindow => _handle == 0;

    public int Width => Format.Width;

    public int Height => Format.Height;

    public Vector2 Size => new(Width, Height);

    public uint ColorTexture { get; }

    public uint DepthTexture { get; }

    public void Bind()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _handle);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Copies into a buffer of the same size, or with null into the window, resolving samples on the way.</summary>
    public void CopyTo(Framebuffer? other, bool withDepth = false)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _handle);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other?._handle ?? 0);
        var parts = ClearBufferMask.ColorBufferBit | (withDepth ? ClearBufferMask.DepthBufferBit : 0);
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, parts, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Stretches the depth alone over a buffer of any size.</summary>
    public void CopyDepthTo(Framebuffer other)
    {
        const ClearBufferMask Depth = ClearBufferMask.DepthBufferBit;
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _handle);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other._handle);
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, other.Width, other.Height, Depth, BlitFramebufferFilter.Nearest);
    }

    public void Read(Span<Pixel> pixels)
    {
        Bind();
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Dispose()
    {
        if (IsWindow)
            return;
        _gl.DeleteFramebuffer(_handle);
        _gl.DeleteTexture(ColorTexture);
        _gl.DeleteTexture(DepthTexture);
    }

    private uint Attach(GLEnum attachment, GLEnum storage, GLEnum channels)
    {
        var (width, height) = ((uint)Width, (uint)Height);
        uint texture;
        if (Format.Samples > 1)
        {
            texture = _gl.GenTexture();
            _gl.BindForUpload(TextureTarget.Texture2DMultisample, texture);
            _gl.TexImage2DMultisample(GLEnum.Texture2DMultisample, (uint)Format.Samples, storage, width, height, true);
        }
        else
        {
            texture = _gl.NewTexture(TextureTarget.Texture2D);
            _gl.TexImage2D(GLEnum.Texture2D, 0, (int)storage, width, height, 0, channels, GLEnum.Float, null);
        }
        _gl.FramebufferTexture(GLEnum.Framebuffer, attachment, texture, 0);
        return texture;
    }
}
