using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Decals.Baking;

/// <summary>A stamp's picture, ready for smooth sampling: premultiplied, and halved as often as a small stamp needs.</summary>
internal sealed class StampPicture
{
    private static readonly ConditionalWeakTable<Texture, StampPicture> Prepared = [];

    private readonly int _width;
    private readonly int _height;
    private readonly Pixel[] _pixels;
    private StampPicture? _half;

    private StampPicture(int width, int height, Pixel[] pixels) => (_width, _height, _pixels) = (width, height, pixels);

    /// <summary>The picture with about one pixel for each texel of a stamp of that size.</summary>
    public static StampPicture Of(Texture texture, Vector2 texels)
    {
        var picture = Prepared.GetValue(
            texture,
            static source => new(source.Width, source.Height, Array.ConvertAll(source.Pixels, Premultiplied))
        );
        while (picture._width / 2 >= MathF.Max(1f, texels.X) && picture._height / 2 >= MathF.Max(1f, texels.Y))
            picture = picture._half ??= picture.Halved();
        return picture;
    }

    /// <summary>The colour at a point from 0 to 1, as 0 to 255.</summary>
    public Vector4 Sample(float u, float v)
    {
        var (x, y) = (MathF.Max(0f, u * _width - 0.5f), MathF.Max(0f, v * _height - 0.5f));
        var (left, bottom) = (float.ConvertToIntegerNative<int>(x), float.ConvertToIntegerNative<int>(y));
        var (right, top) = (Math.Min(left + 1, _width - 1), Math.Min(bottom + 1, _height - 1));
        return Vector4.Lerp(
            Vector4.Lerp(At(left, bottom), At(right, bottom), x - left),
            Vector4.Lerp(At(left, top), At(right, top), x - left),
            y - bottom
        );
    }

    private static Pixel Premultiplied(Pixel pixel) =>
        new((byte)(pixel.R * pixel.A / 255), (byte)(pixel.G * pixel.A / 255), (byte)(pixel.B * pixel.A / 255), pixel.A);

    // Widened all at once, because a bake may read millions of these.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector4 At(int x, int y)
    {
        var bytes = Vector128.CreateScalar(Unsafe.BitCast<Pixel, uint>(_pixels[y * _width + x])).AsByte();
        return Vector128.ConvertToSingle(Vector128.WidenLower(Vector128.WidenLower(bytes)).AsInt32()).AsVector4();
    }

    private StampPicture Halved()
    {
        var (width, height) = (_width / 2, _height / 2);
        var pixels = new Pixel[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = Color.FromVector(Sample((i % width + 0.5f) / width, (i / width + 0.5f) / height) / 255f);
        return new(width, height, pixels);
    }
}
