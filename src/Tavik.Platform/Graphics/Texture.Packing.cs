using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Tavik.Platform.Graphics;

// Once the renderer has its copy, the pixels here are seldom read again, yet they are most of the game's memory.
public partial class Texture
{
    private Packed? _packed;

    internal bool IsPacked => _pixels is null;

    /// <summary>
    /// Compresses the pixels until they are next asked for, which suits a finished picture that a renderer reads once.
    /// Nobody may be painting them meanwhile.
    /// </summary>
    public void Pack()
    {
        if (_pixels is not { } pixels)
            return;
        using var bytes = new MemoryStream();
        using (var packer = new BrotliStream(bytes, CompressionLevel.Fastest))
            packer.Write(MemoryMarshal.AsBytes(pixels.AsSpan()));
        _packed = new(bytes.ToArray(), new(pixels));
        _pixels = null;
    }

    /// <summary>Reads a packed texture, and leaves it packed.</summary>
    internal void UnpackTo(Span<Pixel> pixels)
    {
        if (!BrotliDecoder.TryDecompress(_packed!.Bytes, MemoryMarshal.AsBytes(pixels), out _))
            throw new InvalidOperationException($"The pixels of \"{Name}\" cannot be unpacked.");
    }

    private Pixel[] Unpack()
    {
        // Whoever kept the array may have painted on in it.
        if (!_packed!.Original.TryGetTarget(out var pixels))
            UnpackTo(pixels = new Pixel[Width * Height]);
        return Interlocked.CompareExchange(ref _pixels, pixels, null) ?? pixels;
    }

    private sealed record Packed(byte[] Bytes, WeakReference<Pixel[]> Original);
}
