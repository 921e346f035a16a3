using System.Runtime.InteropServices;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>
/// Each level of a picture halved from the one above, as a driver would make them: a software renderer takes ten times
/// as long, and a garage's pictures would hold up its first frame by most of a second.
/// </summary>
internal static class Mipmaps
{
    /// <summary>Calls <paramref name="send"/> with every level below the picture itself, largest first.</summary>
    public static unsafe void Make(ReadOnlySpan<Pixel> picture, int width, int height, SendLevel send)
    {
        var room = (nuint)(Math.Max(1, width / 2) * Math.Max(1, height / 2));
        var above = (Pixel*)NativeMemory.Alloc(room, (nuint)sizeof(Pixel));
        var below = (Pixel*)NativeMemory.Alloc(room, (nuint)sizeof(Pixel));
        try
        {
            var source = picture;
            for (var level = 1; width > 1 || height > 1; level++)
            {
                var halfWidth = Math.Max(1, width / 2);
                var halfHeight = Math.Max(1, height / 2);
                Span<Pixel> target = new(above, halfWidth * halfHeight);
                Halve(source, width, height, target, halfWidth, halfHeight);
                send(level, halfWidth, halfHeight, target);
                source = target;
                (width, height) = (halfWidth, halfHeight);
                var filled = above;
                above = below;
                below = filled;
            }
        }
        finally
        {
            NativeMemory.Free(above);
            NativeMemory.Free(below);
        }
    }

    /// <summary>Each pixel is the rounded mean of the two by two above it; an odd last row or column is left out.</summary>
    internal static void Halve(
        ReadOnlySpan<Pixel> source,
        int width,
        int height,
        Span<Pixel> target,
        int halfWidth,
        int halfHeight
    )
    {
        var (right, down) = (width > 1 ? 1 : 0, height > 1 ? width : 0);
        for (var y = 0; y < halfHeight; y++)
        {
            var row = source[(2 * y * width)..];
            var into = target.Slice(y * halfWidth, halfWidth);
            for (var x = 0; x < halfWidth; x++)
            {
                var at = 2 * x;
                var (a, b, c, d) = (row[at], row[at + right], row[at + down], row[at + down + right]);
                into[x] = new(
                    Mean(a.R, b.R, c.R, d.R),
                    Mean(a.G, b.G, c.G, d.G),
                    Mean(a.B, b.B, c.B, d.B),
                    Mean(a.A, b.A, c.A, d.A)
                );
            }
        }
    }

    private static byte Mean(byte a, byte b, byte c, byte d) => (byte)((a + b + c + d + 2) >> 2);

    public delegate void SendLevel(int level, int width, int height, ReadOnlySpan<Pixel> pixels);
}
