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
                using var name = Font.Heading.Outline("TAVIK RAYA", 100f);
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

                Brush[] coats = [Brush.Stroke(Color.Black.WithAlpha(0.65f), 9f) with { Softness = 2.5f }, Color.White];
                foreach (var coat in coats)
                {
                    using var paint = coat.ToPaint();
                    painter.Canvas.DrawPath(name, paint);
                }
            }
        );
}
