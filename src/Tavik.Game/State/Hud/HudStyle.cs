using Tavik.Game.Garage;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.State.Hud;

/// <summary>The small kit from which the screens of the play scenes are built.</summary>
public static class HudStyle
{
    private const int SpriteSize = 128;
    private const float HalfSprite = SpriteSize / 2f;
    private const float EdgeThickness = 0.045f;

    /// <summary>The dark, see-through ground of panels.</summary>
    public static Color Glass { get; } = new(0.04f, 0.05f, 0.07f, 0.78f);

    /// <summary>The lighter, nearly solid ground of menus.</summary>
    public static Color Slate { get; } = new(0.13f, 0.14f, 0.17f, 0.92f);

    public static Color Accent { get; } = new(1f, 0.82f, 0.1f);

    /// <summary>Text and icons on <see cref="Accent"/>.</summary>
    public static Color Dark { get; } = new(0.06f, 0.06f, 0.08f);

    /// <summary>For a text that stands straight on the world.</summary>
    public static Silhouette TextShadow { get; } = new(Color.Black.WithAlpha(0.45f), 1.5f, -1.5f);

    /// <summary>A white square whose edge stays smooth when it is turned.</summary>
    public static Texture Box { get; } = Square(nameof(Box), _ => 1f);

    /// <summary>The outline of <see cref="Box"/>.</summary>
    public static Texture BoxEdge { get; } =
        Square(nameof(BoxEdge), distance => HalfSprite * (distance + EdgeThickness));

    /// <summary>Makes a canvas over the screen, and returns the part of it to build into: on a desktop, all of it.</summary>
    public static Widget MakeCanvas(SceneObject owner, string name, int sortOrder, bool takesPointer) =>
        new("SafeArea", new Canvas(name, owner, sortOrder, takesPointer));

    public static Font FontOr(Font? font) => font ?? Font.Default;

    /// <summary>A button face standing on its corner, <paramref name="size"/> from tip to tip. The edge takes the hits.</summary>
    public static (Image Edge, Image Fill) MakeDiamond(Widget parent, float size, Color edgeColor, Color fillColor)
    {
        var side = size / MathF.Sqrt(2f);
        var edge = new Image("Bentuk", parent, edgeColor, BoxEdge) { Angle = 45f, HitMargin = 0.1f * side };
        edge.Centered(side, side);
        return (edge, new Image("Isi", edge, fillColor, Box) { CatchesPointer = false }.Inset(0.1f * side));
    }

    /// <summary>A centred icon with a shadow, or null when there is none of that name.</summary>
    public static Image? MakeIcon(Widget parent, string? iconName, float size) =>
        !string.IsNullOrEmpty(iconName) && GarageUI.Icon(iconName) is { } icon
            ? Image.Icon("Ikon", parent, icon).Centered(size, size).AddShadow()
            : null;

    /// <summary>Four lines along the inside of a box.</summary>
    public static Widget AddEdges(this Widget box, float width, Color color)
    {
        Line().AlongTop(width);
        Line().AlongBottom(width);
        Line().AlongLeft(width);
        Line().AlongRight(width);
        return box;

        Image Line() => Image.Box("Garis", box, color);
    }

    public static T AddShadow<T>(this T graphic)
        where T : Graphic
    {
        graphic.Shadow = new(Color.Black.WithAlpha(0.35f), 1f, -1f);
        return graphic;
    }

    /// <summary>A white sprite whose alpha is given for points from -1 to 1 about its centre.</summary>
    public static Texture WhiteSprite(string name, Func<Vector2, float> alphaAt)
    {
        var sprite = Texture.Generate(
            name,
            SpriteSize,
            SpriteSize,
            (x, y) => Color.White.WithAlpha(alphaAt(new Vector2(x + 0.5f, y + 0.5f) / HalfSprite - Vector2.One))
        );
        sprite.Repeats = false;
        return sprite;
    }

    private static Texture Square(string name, Func<float, float> keptAtDistance) =>
        WhiteSprite(
            name,
            point =>
            {
                var beyond = Vector2.Abs(point) - new Vector2(1f - 1f / HalfSprite);
                var distance =
                    MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f) + Vector2.Max(beyond, Vector2.Zero).Length();
                return Scalar.Clamp01(-HalfSprite * distance) * Scalar.Clamp01(keptAtDistance(distance));
            }
        );
}
