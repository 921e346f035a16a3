using Tavik.Platform.Graphics;

namespace Tavik.Platform.Ui;

public sealed partial class UiMesh
{
    /// <summary>How far a smooth shape's quads reach beyond it, so that its edge has room to fade.</summary>
    private const float Feather = 1f;

    private const float DegreesPerArcStep = 3f;

    public void Box(Rect area, Color color)
    {
        if (IsUpright)
        {
            Rectangle(area, default, color, Ink.Solid);
            return;
        }
        var grown = area.Grown(Feather);
        Rectangle(grown, Rect.Centered(Vector2.Zero, 2f * grown.Size / area.Size), color, Ink.Feathered);
    }

    /// <summary>Four corners in order round the quad, each with its own colour. The edges are not smoothed.</summary>
    public void Quad((Vector2, Color) a, (Vector2, Color) b, (Vector2, Color) c, (Vector2, Color) d)
    {
        foreach (var (position, color) in (ReadOnlySpan<(Vector2, Color)>)[a, b, c, d])
            Corner(position, default, color, Ink.Solid);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Quad((a, color), (b, color), (c, color), (c, color));

    /// <summary>A smooth straight stroke.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var along = (to - from).Normalized;
        var across = new Vector2(-along.Y, along.X);
        Band(from, across, color, to, across, color, thickness);
    }

    /// <summary>A smooth stroke round a centre, blending between two colours. Degrees run counter-clockwise from the right.</summary>
    public void Arc(Vector2 centre, float radius, float thickness, float from, float to, Color start, Color end)
    {
        var steps = Scalar.CeilToInt(MathF.Abs(to - from) / DegreesPerArcStep);
        for (var i = 0f; i < steps; i++)
        {
            var (t0, t1) = (i / steps, (i + 1f) / steps);
            var a = Vector2.UnitX.Rotated(Scalar.Lerp(from, to, t0));
            var b = Vector2.UnitX.Rotated(Scalar.Lerp(from, to, t1));
            Band(
                centre + a * radius,
                a,
                Color.Mix(start, end, t0),
                centre + b * radius,
                b,
                Color.Mix(start, end, t1),
                thickness
            );
        }
    }

    internal void Picture(Texture picture, Rect area, Rect source, Color color)
    {
        _picture = picture;
        Rectangle(area, source, color, Ink.Picture);
    }

    /// <summary>The slice between the centre and two points given as shares of the area.</summary>
    internal void Wedge(Texture? picture, Rect area, Rect source, Vector2 from, Vector2 to, Color color)
    {
        _picture = picture;
        var ink = picture is null ? Ink.Solid : Ink.Picture;
        foreach (var share in (ReadOnlySpan<Vector2>)[new(0.5f), from, to, to])
            Corner(area.Min + area.Size * share, source.Min + source.Size * share, color, ink);
    }

    internal void Letter(Glyph glyph, Vector2 pen, float size, Color color)
    {
        if (glyph.Tile is { } tile)
            Rectangle(
                Rect.Between(pen + tile.Ems.Min * size, pen + tile.Ems.Max * size),
                tile.Texels,
                color,
                Ink.Glyph
            );
    }

    /// <summary>The nearest height that falls between two rows of pixels, where small text is crispest.</summary>
    internal float SnapToPixel(float y)
    {
        if (!IsUpright || _toCanvas.M22 == 0f)
            return y;
        var pixel = (y * _toCanvas.M22 + _toCanvas.M32 - _canvas.Rect.Y) * _canvas.ScaleFactor;
        return y + (MathF.Floor(pixel + 0.501f) - pixel) / (_canvas.ScaleFactor * _toCanvas.M22);
    }

    private void Band(
        Vector2 a,
        Vector2 acrossA,
        Color colorA,
        Vector2 b,
        Vector2 acrossB,
        Color colorB,
        float thickness
    )
    {
        if (thickness <= 0f)
            return;
        var reach = thickness * 0.5f + Feather;
        var edge = new Vector2(0f, reach / (thickness * 0.5f));
        Corner(a - acrossA * reach, -edge, colorA, Ink.Feathered);
        Corner(a + acrossA * reach, edge, colorA, Ink.Feathered);
        Corner(b + acrossB * reach, edge, colorB, Ink.Feathered);
        Corner(b - acrossB * reach, -edge, colorB, Ink.Feathered);
    }
}
