using Tavik.Platform.Graphics;
using Tavik.Platform.Storage;

namespace Tavik.Game.Photo.Stills;

/// <summary>The game's name in the lower right corner of a photo.</summary>
internal static class Watermark
{
    private const string AssetPath = "IkonUI/watermark";

    // Where the lettering lies in the picture, and the picture's height, as shares of its width.
    private const float WatermarkTextLeft = 149f / 1024f;
    private const float WatermarkTextRight = 876f / 1024f;
    private const float WatermarkAspect = 96f / 1024f;

    /// <summary>The share of the picture's height that is empty below the lettering.</summary>
    private const float BlankBelow = 0.05f;

    // The lettering's width and its distance from the corner, as shares of the photo.
    private const float WatermarkWidth = 0.2f;
    private const float WatermarkMargin = 0.025f;

    private const float WatermarkOpacity = 0.9f;

    /// <summary>In pixels from the photo's bottom left.</summary>
    public static Rect AreaOn(int photoWidth, int photoHeight)
    {
        var width = photoWidth * WatermarkWidth / (WatermarkTextRight - WatermarkTextLeft);
        var height = width * WatermarkAspect;
        var left = (1f - WatermarkMargin) * photoWidth - WatermarkTextRight * width;
        return new(left, WatermarkMargin * photoHeight - BlankBelow * height, width, height);
    }

    public static void StampWatermark(this RenderTarget photo)
    {
        if (Assets.Load<Texture>(AssetPath) is { } mark)
            photo.Draw(mark, AreaOn(photo.Width, photo.Height), Color.White.WithAlpha(WatermarkOpacity));
    }
}
