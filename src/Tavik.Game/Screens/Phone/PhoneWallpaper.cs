/*
 * Makes the home screen's ground from a 48 by 96 copy of the picture, averaged over three
 * neighbours sideways and then vertically in each of two passes. Without a picture there is no
 * sprite, and the plain tint shows. The sprite is a texture generated here, not the caller's
 * picture, and Release destroys it.
 */
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Phone;

/// <summary>The ground of the home screen: a small blurred copy of a picture, or else a plain colour.</summary>
internal sealed class PhoneWallpaper : Image
{
    private const int CopyWidth = 48;
    private const int CopyHeight = 96;
    private const int BlurPasses = 2;

    private static readonly Color Plain = new(0.14f, 0.16f, 0.26f);

    public PhoneWallpaper(Widget screen, Texture? picture)
        : base("Wallpaper", screen, picture is null ? Plain : Color.White) =>
        (Sprite, Fit) = (picture is null ? null : MakeBlurred(picture), ImageFit.Cover);

    public void Release() => Sprite?.Destroy();

    private static Texture MakeBlurred(Texture source)
    {
        var copy = ImageCodec.Resize(source, CopyWidth, CopyHeight);
        for (var pass = 0; pass < BlurPasses; pass++)
            copy = Smeared(Smeared(copy, 1, 0), 0, 1);
        copy.Repeats = false;
        return copy;
    }

    private static Texture Smeared(Texture source, int stepX, int stepY)
    {
        return Texture.Generate(
            source.Name,
            CopyWidth,
            CopyHeight,
            (x, y) => Color.FromVector((At(x - stepX, y - stepY) + At(x, y) + At(x + stepX, y + stepY)) / 3f)
        );

        // Clamping repeats the border pixels: at x = 0 a sideways step averages pixel 0 twice and
        // pixel 1 once.
        Vector4 At(int x, int y) =>
            ((Color)source[Math.Clamp(x, 0, CopyWidth - 1), Math.Clamp(y, 0, CopyHeight - 1)]).ToVector();
    }
}
