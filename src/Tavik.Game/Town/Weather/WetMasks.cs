/*
 * Draws two masks by formula, one that tiles and one that stands alone. Each call makes a new
 * texture, which its caller must destroy.
 */
using Tavik.Platform.Graphics;
using static System.MathF;

namespace Tavik.Game.Town.Weather;

/// <summary>The shapes of water on the ground, each in a texture's alpha.</summary>
internal static class WetMasks
{
    private const int Size = 128;

    /// <summary>A repeating gloss map of wet patches with damp ground between.</summary>
    public static Texture BuildWetMask()
    {
        var mask = Texture.Generate(
            "MaskBasah",
            Size,
            Size,
            (x, y) => new(0f, 0f, 1f, Gloss((float)y / Size, (float)x / Size))
        );
        mask.IsData = true;
        return mask;
    }

    /// <summary>One soft blob with a wavy rim.</summary>
    public static Texture BuildPuddleMask()
    {
        var mask = Texture.Generate("MaskGenangan", Size, Size, (x, y) => Color.Grey(1f, Blob(Centred(x), Centred(y))));
        (mask.IsData, mask.Repeats) = (true, false);
        return mask;

        // Divides by Size - 1 so that the first and last pixels land on -1 and 1.
        static float Centred(int pixel) => 2f * pixel / (Size - 1) - 1f;
    }

    /// <summary>
    /// The sines make whole turns from 0 to 1, so the edges meet when tiled. The sum stays within
    /// 2.5 either way, which puts the result between 0.545 and 0.755.
    /// </summary>
    private static float Gloss(float u, float v)
    {
        var along = Sin(Tau * (0.5f * Sin(3f * Tau * u) + 2f * v));
        var across = Sin(Tau * (3f * u + 0.4f * Sin(2f * Tau * v)));
        var ripple = Sin(Tau * (4f * u + 5f * v));
        var patch = Scalar.Smooth((0.5f * ripple + along + across) / 5f + 0.5f);
        return 0.3f + 0.7f * (0.35f + 0.3f * patch);
    }

    private static float Blob(float x, float y)
    {
        var (radius, angle) = (Sqrt(x * x + y * y), Atan2(y, x));
        // Whole multiples of the angle let the rim close on itself. It stays between 0.7 and 1.3,
        // so the division below never meets 0.
        var rim =
            1f
            + 0.1f * Sin(3f * angle + 1.3f)
            + 0.08f * Sin(5f * angle + 0.4f)
            + 0.05f * Sin(9f * angle + 2.1f)
            + 0.07f * Sin(2f * angle + 4.2f);
        // The fade runs from 0.5 to 0.76 of the rim. At the widest rim that ends at 0.988, so the
        // cut at 0.98 keeps the texture's border empty.
        return radius > 0.98f ? 0f : 1f - Scalar.Smooth((radius / rim - 0.5f) / 0.26f);
    }
}
