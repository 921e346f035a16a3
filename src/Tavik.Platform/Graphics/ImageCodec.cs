/*
 * Moves pictures between the engine's textures, whose first row is the bottom one, and Skia, whose
 * first row is the top one. Encoding and resizing go out through ToBitmap; results come back
 * through FromStraight, directly after decoding or by way of FromBitmap. Both directions meet in
 * CopyUpsideDown, and they rely on the one pixel format that Layout names. Nothing is kept between
 * calls.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using static SkiaSharp.SKEncodedOrigin;

namespace Tavik.Platform.Graphics;

/// <summary>Textures to and from PNG, JPEG and Skia's images, which all have their top row first.</summary>
public static class ImageCodec
{
    public static byte[] EncodePng(Texture texture) => Encode(texture, SKEncodedImageFormat.Png, 100);

    /// <summary>
    /// JPEG holds no alpha, so transparency does not survive this.
    /// </summary>
    public static byte[] EncodeJpeg(Texture texture, int quality) =>
        Encode(texture, SKEncodedImageFormat.Jpeg, quality);

    /// <summary>The size that a file's header claims, read without decoding; null when it is no picture.</summary>
    public static (int Width, int Height)? ReadSize(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        // This is the size as stored, before turning: a photo kept as 4 x 3 with its axes swapped
        // comes out of Decode as 3 x 4.
        return codec is null ? null : (codec.Info.Width, codec.Info.Height);
    }

    /// <summary>Null when the bytes are no whole picture. Check <see cref="ReadSize"/> first for a stranger's file.</summary>
    public static Texture? Decode(string name, byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        using var bitmap = new SKBitmap(Layout(codec.Info.Width, codec.Info.Height));
        // Asking for the bitmap's own format makes the codec convert whatever the file holds. A
        // file cut short reports something other than success, and so gives null, not half a
        // picture.
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success
            ? Upright(FromStraight(name, bitmap), codec.EncodedOrigin)
            : null;
    }

    /// <summary>A smoothly scaled copy.</summary>
    public static Texture Resize(Texture texture, int width, int height)
    {
        using var bitmap = ToBitmap(texture);
        using var scaled = bitmap.Resize(
            Layout(width, height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
        return FromBitmap(texture.Name, scaled);
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it.
    /// </summary>
    public static SKBitmap ToBitmap(Texture texture)
    {
        var bitmap = new SKBitmap(Layout(texture.Width, texture.Height));
        CopyUpsideDown(texture.Pixels, MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan()), texture.Width);
        return bitmap;
    }

    public static Texture FromBitmap(string name, SKBitmap bitmap)
    {
        using var straight = new SKBitmap(Layout(bitmap.Width, bitmap.Height));
        using var source = bitmap.PeekPixels();
        // Converts any colour type, and premultiplied alpha, to the layout that FromStraight can
        // copy byte for byte.
        source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        return FromStraight(name, straight);
    }

    private static Texture FromStraight(string name, SKBitmap straight)
    {
        var texture = new Texture(name, straight.Width, straight.Height);
        CopyUpsideDown(MemoryMarshal.Cast<byte, Pixel>(straight.GetPixelSpan()), texture.Pixels, texture.Width);
        return texture;
    }

    /// <summary>A camera stores its rows as the sensor lay, and notes in which corner the first one belongs.</summary>
    private static Texture Upright(Texture stored, SKEncodedOrigin origin)
    {
        if (origin == TopLeft)
            return stored;

        // The rows are already bottom first here, so the flips are worked out for y going up.
        // RightTop, stored 4 x 3, becomes 3 x 4: its bottom left pixel (0, 0) swaps to column 0,
        // row 0, and flipsX then reads stored column 3, row 0, the bottom right.
        var swapsAxes = origin is LeftTop or RightTop or RightBottom or LeftBottom;
        var flipsX = origin is TopRight or BottomRight or LeftTop or RightTop;
        var flipsY = origin is BottomRight or BottomLeft or LeftTop or LeftBottom;
        var (width, height) = swapsAxes ? (stored.Height, stored.Width) : (stored.Width, stored.Height);
        var upright = new Texture(stored.Name, width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (column, row) = swapsAxes ? (y, x) : (x, y);
                upright[x, y] = stored[
                    flipsX ? stored.Width - 1 - column : column,
                    flipsY ? stored.Height - 1 - row : row
                ];
            }
        }
        return upright;
    }

    private static byte[] Encode(Texture texture, SKEncodedImageFormat format, int quality)
    {
        using var bitmap = ToBitmap(texture);
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }

    private static SKImageInfo Layout(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>
    /// Both spans must be equally long, with no padding between rows. With width 4 and 12 pixels,
    /// the rows at 0, 4 and 8 land at 8, 4 and 0.
    /// </summary>
    private static void CopyUpsideDown(ReadOnlySpan<Pixel> from, Span<Pixel> to, int width)
    {
        for (var start = 0; start < from.Length; start += width)
            from.Slice(start, width).CopyTo(to[(to.Length - width - start)..]);
    }
}
