/*
 * Paints two coloured textures straight on a Painter, layer over layer from back to front. Both go
 * through IconPen's PaintInColor, so they share the white icons' size and units, and each passes a
 * rim colour close to its own outline.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Content.Pictures.UiIcons;

/// <summary>The two icons that carry their own colours.</summary>
internal static class CurrencyIcons
{
    private static readonly Color DeepGold = Color.Hex(0xd9a020);
    private static readonly Color Gold = Color.Hex(0xffdc45);
    private static readonly Color PaleGold = Color.Hex(0xfffbcf);
    private static readonly Color DeepBlue = Color.Hex(0x1f9be8);

    /// <summary>Round and seen face on, because it is squeezed sideways to spin.</summary>
    public static Texture Coin()
    {
        // Filled and also stroked 3 wide wherever it is used, which rounds the points and adds 1.5
        // units all round.
        const string Star = "M48 27L54.5 41L69.5 42.5L58.5 53L61.5 68L48 60.5L34.5 68L37.5 53L26.5 42.5L41.5 41Z";
        return IconPen.PaintInColor(
            "koin",
            Gold,
            painter =>
                painter
                    .Circle(48, 48, 45, Brush.Gradient(new(24, 8), new(72, 90), PaleGold, Gold, DeepGold))
                    .Circle(48, 48, 35, DeepGold)
                    .Circle(48, 49, 32, Brush.Gradient(new(30, 20), new(66, 80), Color.Hex(0xf2bd2c), Gold))
                    .At(0, 2.5f, shadow => shadow.Path(Star, DeepGold).Path(Star, Brush.Stroke(DeepGold, 3f)))
                    .Path(Star, PaleGold)
                    .Path(Star, Brush.Stroke(PaleGold, 3f))
        );
    }

    /// <summary>
    /// The whole outline goes down first, so that the soft seams between facets show blue rather
    /// than gaps. The lower right facet has no path of its own: it is that first layer left bare.
    /// </summary>
    public static Texture Diamond() =>
        IconPen.PaintInColor(
            "diamond",
            DeepBlue,
            painter =>
                painter
                    .Path("M24 14H72L93 39L48 88L3 39Z", DeepBlue)
                    .Path("M24 14H72L93 39H3Z", Color.Hex(0x6fd6ff))
                    .Path("M3 39H30L48 88Z", Color.Hex(0x3fbcf7))
                    .Path("M30 39H66L48 88Z", Color.Hex(0x8fe4ff))
                    .Path("M48 14L66 39H30Z", Color.Hex(0xe2f9ff))
                    .Path("M24 14L30 39H3Z", Color.Hex(0xb4eeff))
                    .Path("M72 14L93 39H66Z", Color.Hex(0x3fbcf7))
        );
}
