/*
 * Paints a small round sprite in code, once, and shares it.
 */
namespace Tavik.Platform.Graphics;

/// <summary>A white disc that fades out towards its rim.</summary>
internal static class SoftSpot
{
    private const int Size = 32;

    public static Texture Texture { get; } = Paint();

    private static Texture Paint()
    {
        var spot = Texture.Generate("Soft spot", Size, Size, static (x, y) => ColorAt(new Vector2(x, y) / (Size - 1)));
        (spot.Repeats, spot.Mipmaps) = (false, false);
        return spot;
    }

    /// <summary>
    /// The eased value is 1.3 at the centre, 1 at 0.23 of the radius and 0 at the rim.
    /// </summary>
    private static Color ColorAt(Vector2 uv) =>
        Color.White.WithAlpha(Scalar.Smooth((1f - (uv * 2f - Vector2.One).Length()) * 1.3f));
}
