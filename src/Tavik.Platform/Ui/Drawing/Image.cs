using Tavik.Platform.Graphics;

namespace Tavik.Platform.Ui;

public enum ImageFit
{
    Stretch,

    /// <summary>Keeps the picture's shape, as large as fits.</summary>
    Inside,

    /// <summary>Keeps the picture's shape, covers the rectangle and crops what sticks out.</summary>
    Cover,
}

public enum ImageFill
{
    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A tinted picture, or without one a plain colour. It catches the pointer unless told not to.</summary>
public class Image : Graphic
{
    private const int RadialWedges = 8;

    public Image(string name, SceneObject? parent, Color color, Texture? sprite = null)
        : base(name, parent) => (Color, Sprite, CatchesPointer) = (color, sprite, true);

    public Texture? Sprite { get; set; }

    /// <summary>The part of the sprite that shows, in shares of its size from the bottom left.</summary>
    public Rect Source { get; set; } = Rect.Unit;

    public ImageFit Fit { get; set; }

    /// <summary>How much of the image shows, 0..1.</summary>
    public float Fill { get; set; } = 1f;

    public ImageFill FillStyle { get; set; }

    /// <summary>A plain colour that lets the pointer through.</summary>
    public static Image Box(string name, SceneObject parent, Color color) =>
        new(name, parent, color) { CatchesPointer = false };

    /// <summary>A picture that keeps its shape and lets the pointer through.</summary>
    public static Image Icon(string name, SceneObject parent, Texture? sprite, Color? tint = null) =>
        new(name, parent, tint ?? Color.White, sprite) { CatchesPointer = false, Fit = ImageFit.Inside };

    protected internal override void Draw(UiMesh mesh)
    {
        if (Width <= 0f || Height <= 0f || Fill <= 0f || Color.A <= 0f)
            return;
        var sprite = Sprite is { IsDestroyed: false } ? Sprite : null;
        var (area, source) = sprite is null ? (Rect, Source) : Fitted(sprite);
        if (Fill < 1f && FillStyle == ImageFill.Radial)
        {
            DrawWedges(mesh, sprite, area, source);
            return;
        }

        var shown = MathF.Min(Fill, 1f);
        area = area with { Width = area.Width * shown };
        if (sprite is null)
            mesh.Box(area, Color);
        else
            mesh.Picture(sprite, area, source with { Width = source.Width * shown }, Color);
    }

    private protected override float ContentSize(Axis axis) =>
        (axis == Axis.Horizontal ? Sprite?.Width : Sprite?.Height) ?? 0f;

    /// <summary>Where a ray from the centre of the unit square leaves it, some turns clockwise from the top.</summary>
    private static Vector2 OnRim(float turns)
    {
        var (x, y) = MathF.SinCos(turns * MathF.Tau);
        return new Vector2(0.5f) + new Vector2(x, y) * (0.5f / MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    private (Rect Area, Rect Source) Fitted(Texture sprite)
    {
        var zoom = Size / (Source.Size * new Vector2(sprite.Width, sprite.Height));
        return Fit switch
        {
            ImageFit.Inside => (Rect.Centered(Rect.Center, Size / zoom * MathF.Min(zoom.X, zoom.Y)), Source),
            ImageFit.Cover => (Rect, Rect.Centered(Source.Center, Source.Size * zoom / MathF.Max(zoom.X, zoom.Y))),
            _ => (Rect, Source),
        };
    }

    private void DrawWedges(UiMesh mesh, Texture? sprite, Rect area, Rect source)
    {
        for (var i = 0f; i < Fill * RadialWedges; i++)
        {
            var (from, to) = (OnRim(i / RadialWedges), OnRim(MathF.Min(Fill, (i + 1f) / RadialWedges)));
            mesh.Wedge(sprite, area, source, from, to, Color);
        }
    }
}
