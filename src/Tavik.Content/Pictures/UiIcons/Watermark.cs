/*
 * Builds the lettering as one vector outline and paints it into a 1024 by 96 texture. SpacedOut
 * joins the letters, then Paint fits the outline into a fixed rectangle and draws it twice, as a
 * dark rim and as white letters.
 */
using SkiaSharp;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Content.Pictures.UiIcons;

/// <summary>The game's name for the corner of a photo, rimmed so that it reads on bright and dark pictures.</summary>
internal static class Watermark
{
    /// <summary>Photo mode places the picture by where its lettering begins and ends.</summary>
    private static readonly SKRect Lettering = new(149f, 13f, 876f, 83f);

    public static Texture Paint() =>
        Painter.Paint(
            "watermark",
            1024,
            96,
            painter =>
            {
                using var name = SpacedOut("TAVIK RAYA");
                // Where SpacedOut puts the outline doesn't matter: its bounds go to the origin,
                // then each axis is stretched by its own factor. Another text or font would still
                // fill 727 by 70 pixels from (149, 13).
                var drawn = name.TightBounds;
                name.Transform(SKMatrix.CreateTranslation(-drawn.Left, -drawn.Top));
                name.Transform(
                    SKMatrix.CreateScaleTranslation(
                        Lettering.Width / drawn.Width,
                        Lettering.Height / drawn.Height,
                        Lettering.Left,
                        Lettering.Top
                    )
                );

                // The rim has to come first, or its inner half would darken the white letters.
                Brush[] coats = [Brush.Stroke(Color.Black.WithAlpha(0.65f), 9f) with { Softness = 2.5f }, Color.White];
                foreach (var coat in coats)
                {
                    using var paint = coat.ToPaint();
                    painter.Canvas.DrawPath(name, paint);
                }
            }
        );

    private static SKPath SpacedOut(string text)
    {
        const float Size = 100f,
            Spacing = 12f;
        using var line = new SKPathBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            using var letter = Font.Heading.Outline(text.AsSpan(i, 1), Size);
            // Each letter starts left of zero by the width of the text still to come, so the steps
            // between letters follow the font, plus 12 for each letter passed.
            line.AddPath(letter, i * Spacing - Font.Heading.Measure(text.AsSpan(i), Size), 0f);
        }
        return line.Detach();
    }
}
