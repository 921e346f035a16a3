using System.Runtime.InteropServices;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>
/// Pictures at 16 bits a pixel, half the memory of full colour: opaque ones with 5 bits of red, 6 of green and 5 of
/// blue, and those whose alpha only cuts holes with 5 bits of each colour and 1 of alpha. Each colour is rounded up or
/// down by a 4 x 4 pattern of thresholds, so an area keeps its mean colour exactly and a smooth gradient shows no bands,
/// only a grain finer than a step of the colour, which filtering and distance average away.
/// </summary>
internal static class CompactColour
{
    private const uint OpaqueAlpha = 0xFF00_0000;

    // Where a cutout's surface shader cuts: a pixel is kept solid from there up, so the holes fall where they did.
    private const int SolidFrom = 128;
    private const int Side = 4;

    // Enough work for a thread to be worth waking.
    private const int BandRows = 64;

    // The thresholds in the order that spreads each next one farthest from those before.
    private static readonly byte[] Order = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>Whether no pixel lets anything through: only those can lose their alpha.</summary>
    public static bool IsOpaque(ReadOnlySpan<Pixel> pixels)
    {
        foreach (var pixel in MemoryMarshal.Cast<Pixel, uint>(pixels))
        {
            if ((pixel & OpaqueAlpha) != OpaqueAlpha)
                return false;
        }
        return true;
    }

    /// <summary>Whether every pixel is either solid or clear, so that one bit holds its alpha exactly.</summary>
    public static bool HasOnlyCutAlpha(ReadOnlySpan<Pixel> pixels)
    {
        foreach (var pixel in MemoryMarshal.Cast<Pixel, uint>(pixels))
        {
            var alpha = pixel & OpaqueAlpha;
            if (alpha != OpaqueAlpha && alpha != 0)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Writes each pixel's 16 bits, red in the highest bits, in bands of rows on the build's threads: 5-6-5, or with
    /// <paramref name="cutAlpha"/> 5-5-5 and alpha in the lowest bit.
    /// </summary>
    public static unsafe void Pack(ReadOnlySpan<Pixel> pixels, int width, Span<ushort> into, bool cutAlpha = false)
    {
        var rows = pixels.Length / width;
        fixed (Pixel* source = pixels)
        fixed (ushort* target = into)
        {
            var (from, to) = ((nint)source, (nint)target);
            Work.For(
                0,
                (rows + BandRows - 1) / BandRows,
                band =>
                {
                    var first = band * BandRows;
                    var count = Math.Min(BandRows, rows - first) * width;
                    PackRows(
                        new((Pixel*)from + first * width, count),
                        width,
                        first,
                        new((ushort*)to + first * width, count),
                        cutAlpha
                    );
                }
            );
        }
    }

    private static void PackRows(ReadOnlySpan<Pixel> pixels, int width, int firstRow, Span<ushort> into, bool cutAlpha)
    {
        var (greenSteps, greenShift) = cutAlpha ? (31, 6) : (63, 5);
        Span<int> thresholds = stackalloc int[Side * Side];
        // Between 0 and 255 in even steps, so that over the pattern the rounding takes away as much as it adds.
        for (var i = 0; i < thresholds.Length; i++)
            thresholds[i] = (Order[i] * 2 + 1) * 255 / (2 * Side * Side);

        for (var start = 0; start < pixels.Length; start += width)
        {
            var row = pixels.Slice(start, width);
            var rowInto = into.Slice(start, width);
            var pattern = thresholds.Slice((firstRow + start / width) % Side * Side, Side);
            for (var x = 0; x < row.Length; x++)
            {
                var (pixel, threshold) = (row[x], pattern[x % Side]);
                var red = (pixel.R * 31 + threshold) / 255;
                var green = (pixel.G * greenSteps + threshold) / 255;
                var blue = (pixel.B * 31 + threshold) / 255;
                var colour = (red << 11) | (green << greenShift);
                rowInto[x] = (ushort)(cutAlpha ? colour | (blue << 1) | (pixel.A >= SolidFrom ? 1 : 0) : colour | blue);
            }
        }
    }
}
