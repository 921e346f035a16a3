/*
 * Draws text as an outline on the painter's canvas, fitted to a given room. The signs, posters and
 * banners chain it with their other shapes.
 */
using SkiaSharp;
using Tavik.Content.Pictures;
using Tavik.Platform.Ui;

namespace Tavik.Content.Town.Buildings;

internal static class Lettering
{
    /// <summary>One line about a centre, squeezed if it would be wider than <paramref name="room"/>.</summary>
    public static Painter Letter(
        this Painter painter,
        string text,
        Vector2 centre,
        float size,
        float room,
        Brush brush,
        Font? font = null
    )
    {
        const float capHeight = 0.72f;
        font ??= Font.BodyBold;
        var width = font.Measure(text, size);
        using var restore = new SKAutoCanvasRestore(painter.Canvas);
        // Read the steps from last to first: the text is centred on the origin, with its baseline
        // half a capital's height below, then squeezed, then moved into place. Squeezing about the
        // origin keeps it centred: a width of 120 in a room of 90 is scaled by 0.75 and reaches 45
        // to each side. A width of zero leaves the scale at 1.
        painter.Canvas.Translate(centre.X, centre.Y);
        painter.Canvas.Scale(MathF.Min(1f, room / width), 1f);
        painter.Canvas.Translate(-width / 2f, size * capHeight / 2f);
        using var outline = font.Outline(text, size);
        using var paint = brush.ToPaint();
        painter.Canvas.DrawPath(outline, paint);
        return painter;
    }
}
