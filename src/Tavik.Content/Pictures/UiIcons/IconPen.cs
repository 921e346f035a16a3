using Tavik.Platform.Graphics;

namespace Tavik.Content.Pictures.UiIcons;

/// <summary>Draws the icons' one family: white, on a square of 96 units, in two weights of round stroke.</summary>
internal readonly struct IconPen(Painter painter)
{
    public const float Bold = 9f;
    public const float Fine = 6f;

    private const int Pixels = 256;
    private const float Units = 96f;

    /// <summary>How much a filled shape's corners are rounded, by stroking it as well.</summary>
    private const float Rounding = 5f;

    public static Texture Paint(string name, Action<IconPen> draw) =>
        PaintInColor(name, Color.White, painter => draw(new(painter)));

    /// <param name="rim">The colour at the shape's edge, which the clear pixels get so that no dark fringe is filtered in.</param>
    public static Texture PaintInColor(string name, Color rim, Action<Painter> draw)
    {
        var icon = Painter.Paint(name, Pixels, Pixels, draw, Units);
        icon.Repeats = false;
        icon.Pixels.AsSpan().Replace(default, rim.WithAlpha(0f));
        return icon;
    }

    public IconPen Line(string path, float width = Bold) => With(painter.Path(path, Brush.Stroke(Color.White, width)));

    public IconPen Shape(string path) => With(painter.Path(path, Color.White)).Line(path, Rounding);

    public IconPen Box(float x, float y, float width, float height, float corner = 5f) =>
        With(painter.Rect(x, y, width, height, Color.White, corner));

    public IconPen Dot(float x, float y, float radius) => With(painter.Circle(x, y, radius, Color.White));

    public IconPen Ring(float x, float y, float radius, float width = Bold) =>
        With(painter.Circle(x, y, radius, Brush.Stroke(Color.White, width)));

    public IconPen CutLine(string path, float width = Fine) =>
        With(painter.Path(path, Brush.Eraser with { Width = width }));

    public IconPen CutShape(string path) => With(painter.Path(path, Brush.Eraser)).CutLine(path, Rounding / 2f);

    public IconPen CutDot(float x, float y, float radius) => With(painter.Circle(x, y, radius, Brush.Eraser));

    /// <summary>Draws about an origin at (x, y), turned clockwise.</summary>
    public IconPen At(float x, float y, float degrees, Action<IconPen> draw, float scale = 1f) =>
        With(painter.At(x, y, moved => draw(new(moved)), degrees, scale));

    /// <summary>Draws the same thing several times round an origin at (x, y).</summary>
    public IconPen Around(float x, float y, int count, Action<IconPen> draw)
    {
        for (var i = 0; i < count; i++)
            At(x, y, 360f * i / count, draw);
        return this;
    }

    private static IconPen With(Painter painted) => new(painted);
}
