using SkiaSharp;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Content.Pictures;

/// <summary>
/// The painting kit: smooth-edged shapes on a texture. Coordinates are as on paper, from the top left with y down;
/// paths are SVG path data. What it does not offer can be drawn on its <see cref="Canvas"/>.
/// </summary>
internal sealed class Painter
{
    private Painter(SKCanvas canvas) => Canvas = canvas;

    public SKCanvas Canvas { get; }

    /// <summary>Paints a texture that begins transparent.</summary>
    /// <param name="unitsAcross">The width in the painter's units, when those are not pixels.</param>
    public static Texture Paint(string name, int width, int height, Action<Painter> paint, float? unitsAcross = null)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / (unitsAcross ?? width));
        paint(new Painter(canvas));
        return ImageCodec.FromBitmap(name, bitmap);
    }

    /// <summary>Covers the whole picture.</summary>
    public Painter Wash(Brush brush) => With(brush, Canvas.DrawPaint);

    public Painter Rect(float x, float y, float width, float height, Brush brush, float cornerRadius = 0f) =>
        With(brush, paint => Canvas.DrawRoundRect(x, y, width, height, cornerRadius, cornerRadius, paint));

    public Painter Circle(float x, float y, float radius, Brush brush) => Oval(x, y, radius, radius, brush);

    public Painter Oval(float x, float y, float radiusX, float radiusY, Brush brush) =>
        With(brush, paint => Canvas.DrawOval(x, y, radiusX, radiusY, paint));

    public Painter Line(float x0, float y0, float x1, float y1, Brush brush) =>
        With(brush, paint => Canvas.DrawLine(x0, y0, x1, y1, paint));

    public Painter Path(string svg, Brush brush)
    {
        using var path = SKPath.ParseSvgPathData(svg) ?? throw new ArgumentException($"Not a path: {svg}", nameof(svg));
        return With(brush, paint => Canvas.DrawPath(path, paint));
    }

    public Painter Polyline(IEnumerable<Vector2> points, Brush brush, bool closed = false) =>
        Path($"M{string.Join('L', points.Select(point => $"{point.X:F3} {point.Y:F3}"))}{(closed ? "Z" : "")}", brush);

    /// <summary>A line in the heading face, centred on x.</summary>
    public Painter Text(string text, float x, float baseline, float size, Brush brush)
    {
        using var outline = Font.Heading.Outline(text, size);
        outline.Offset(x - Font.Heading.Measure(text, size) / 2f, baseline);
        return With(brush, paint => Canvas.DrawPath(outline, paint));
    }

    /// <summary>Paints in a frame that is moved, then turned clockwise and scaled.</summary>
    public Painter At(float x, float y, Action<Painter> paint, float degrees = 0f, float scale = 1f)
    {
        using var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.Translate(x, y);
        Canvas.RotateDegrees(degrees);
        Canvas.Scale(scale);
        paint(this);
        return this;
    }

    private Painter With(Brush brush, Action<SKPaint> draw)
    {
        using var paint = brush.ToPaint();
        draw(paint);
        return this;
    }
}
