using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Tavik.Platform.Graphics;
using Texture = Tavik.Platform.Graphics.Texture;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>The GPU's copies of textures, kept up to date. They hold the stored bytes: shaders decode sRGB themselves.</summary>
internal sealed class TextureCache
{
    private const TextureTarget Kind = TextureTarget.Texture2D;
    private const float Anisotropy = 8f;

    /// <summary>The town's walls, roofs and paving are 256 x 256, and forty of them held 10 MB of the heap whole.</summary>
    private const int PixelsWorthPacking = 128 * 128;

    /// <summary>
    /// The originals of the pictures packed as a scene's first frame sends them, about 100 MB in town, are garbage
    /// beside the driver's copies until a collection: given back after every so many, they never all stand at once.
    /// </summary>
    private const long OriginalsBetweenCollections = 40L << 20;

    // Smaller pictures are few and small in memory, and some are seen up close, such as a frame's decals.
    private const int PixelsWorthCompacting = 512 * 512;

    // Stands in for anisotropic filtering, without which a road is a blur a few metres ahead.
    private const float SharperMipmaps = -0.75f;

    private readonly Texture _white = new("White", 1, 1, [Color.White]) { Mipmaps = false };
    private readonly GL _gl;
    private readonly bool _anisotropic;
    private readonly bool _mipmapsByHand;
    private readonly GpuCache<Texture, Upload> _uploads;
    private readonly GpuCache<RenderTarget, Framebuffer> _targets;
    private readonly List<Task> _packing = [];
    private long _originalsPacked;
    private readonly bool _compacts;
    private unsafe ushort* _compacted;
    private bool _compactsCutAlpha;

    public TextureCache(GlDevice device)
    {
        _gl = device.Gl;
        _anisotropic = !device.IsSoftware && _gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic");
        // A software renderer takes ten times as long to make mipmaps as plain halving does.
        _mipmapsByHand = device.IsSoftware;
        // A software renderer keeps its textures in the game's own memory, where the largest pictures weigh most.
        _compacts = device.IsSoftware;
        _uploads = new(_ => new Upload(_gl), static texture => texture.IsDestroyed);
        _targets = new(
            target => new Framebuffer(_gl, new(target.Width, target.Height, HasDepth: true)),
            static target => target.IsDestroyed,
            idleFrames: int.MaxValue
        );
    }

    /// <summary>
    /// While set, each large, finished picture is compressed on other threads as soon as the GPU has its copy, which
    /// the renderer never reads again. The game must not run until <see cref="FinishPacking"/>, lest it paint on one.
    /// </summary>
    public bool PacksWhenSent { get; set; }

    public Framebuffer FramebufferOf(RenderTarget target) => _targets[target];

    /// <summary>A missing or destroyed texture is plain white.</summary>
    public uint HandleOf(Texture? texture)
    {
        if (texture is null or { IsDestroyed: true })
            texture = _white;
        if (texture is RenderTarget target)
            return _targets[target].ColorTexture;

        var upload = _uploads[texture];
        if (upload.Version != texture.Version)
        {
            upload.Version = texture.Version;
            Fill(upload.Handle, texture);
            if (PacksWhenSent && IsWorthPacking(texture))
                Pack(texture);
        }
        return upload.Handle;
    }

    private void Pack(Texture texture)
    {
        _packing.Add(Work.Start(texture.Pack));
        _originalsPacked += texture.Width * texture.Height * Unsafe.SizeOf<Pixel>();
        if (_originalsPacked < OriginalsBetweenCollections)
            return;
        _ = WaitForPacking();
        ManagedMemory.GiveBack();
    }

    public void EndFrame()
    {
        _uploads.EndFrame();
        _targets.EndFrame();
    }

    /// <summary>Waits for the pictures packed as they were sent, and packs no more of them.</summary>
    /// <returns>Whether the originals of some are garbage now.</returns>
    public bool FinishPacking()
    {
        PacksWhenSent = false;
        return WaitForPacking();
    }

    private bool WaitForPacking()
    {
        _originalsPacked = 0;
        if (_packing.Count == 0)
            return false;
        Task.WaitAll(CollectionsMarshal.AsSpan(_packing));
        _packing.Clear();
        return true;
    }

    private static bool IsWorthPacking(Texture texture) =>
        texture is { Version: 0, IsData: false, IsPacked: false }
        && texture.Width * texture.Height >= PixelsWorthPacking;

    public void ForgetScene()
    {
        _uploads.Clear();
        _targets.Clear();
    }

    private void Fill(uint handle, Texture texture)
    {
        _gl.BindForUpload(Kind, handle);
        // Told of the mipmaps first, the driver makes room for them at once, and need not move the picture later.
        _gl.SetSampling(Kind, texture.Mipmaps, texture.Repeats);
        if (texture.IsPacked)
            SendUnpacked(texture);
        else
            Send(texture, texture.Pixels);
        if (!texture.Mipmaps)
            return;

        if (!_mipmapsByHand)
            _gl.GenerateMipmap(Kind);
        if (texture.IsData)
            return;
        if (_anisotropic)
            _gl.TexParameter(Kind, GLEnum.TextureMaxAnisotropy, Anisotropy);
        else
            _gl.TexParameter(Kind, GLEnum.TextureLodBias, SharperMipmaps);
    }

    /// <summary>Through native memory, which is given back at once.</summary>
    private unsafe void SendUnpacked(Texture texture)
    {
        var count = texture.Width * texture.Height;
        var room = NativeMemory.Alloc((nuint)(count * sizeof(Pixel)));
        try
        {
            texture.UnpackTo(new(room, count));
            Send(texture, new(room, count));
        }
        finally
        {
            NativeMemory.Free(room);
        }
    }

    private void Send(Texture texture, ReadOnlySpan<Pixel> pixels)
    {
        if (_compacts && IsWorthCompacting(texture))
        {
            if (CompactColour.IsOpaque(pixels))
            {
                SendCompact(texture, pixels, cutAlpha: false);
                return;
            }
            if (texture.AlphaIsCut || CompactColour.HasOnlyCutAlpha(pixels))
            {
                SendCompact(texture, pixels, cutAlpha: true);
                return;
            }
        }
        SendLevel(0, texture.Width, texture.Height, pixels);
        if (texture.Mipmaps && _mipmapsByHand)
            Mipmaps.Make(pixels, texture.Width, texture.Height, SendLevel);
    }

    private static bool IsWorthCompacting(Texture texture) =>
        texture is { Version: 0, IsData: false } && texture.Width * texture.Height >= PixelsWorthCompacting;

    /// <summary>
    /// Each level is made from the full colours of the one above, and only then given its 16 bits: a far cutout keeps
    /// the holes that its blended alpha gives, cut at the same half.
    /// </summary>
    private unsafe void SendCompact(Texture texture, ReadOnlySpan<Pixel> pixels, bool cutAlpha)
    {
        _compacted = (ushort*)NativeMemory.Alloc((nuint)pixels.Length, sizeof(ushort));
        _compactsCutAlpha = cutAlpha;
        try
        {
            SendCompactLevel(0, texture.Width, texture.Height, pixels);
            if (texture.Mipmaps && _mipmapsByHand)
                Mipmaps.Make(pixels, texture.Width, texture.Height, SendCompactLevel);
        }
        finally
        {
            NativeMemory.Free(_compacted);
            _compacted = null;
        }
    }

    private unsafe void SendCompactLevel(int level, int width, int height, ReadOnlySpan<Pixel> pixels)
    {
        Span<ushort> compacted = new(_compacted, pixels.Length);
        CompactColour.Pack(pixels, width, compacted, _compactsCutAlpha);
        var (inside, layout, type) = _compactsCutAlpha
            ? (InternalFormat.Rgb5A1, PixelFormat.Rgba, PixelType.UnsignedShort5551)
            : (InternalFormat.Rgb565, PixelFormat.Rgb, PixelType.UnsignedShort565);
        _gl.TexImage2D(
            Kind,
            level,
            inside,
            (uint)width,
            (uint)height,
            0,
            layout,
            type,
            (ReadOnlySpan<ushort>)compacted
        );
    }

    private void SendLevel(int level, int width, int height, ReadOnlySpan<Pixel> pixels) =>
        _gl.TexImage2D(
            Kind,
            level,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );

    private sealed class Upload(GL gl) : IDisposable
    {
        public uint Handle { get; } = gl.GenTexture();

        public int? Version { get; set; }

        public void Dispose() => gl.DeleteTexture(Handle);
    }
}
