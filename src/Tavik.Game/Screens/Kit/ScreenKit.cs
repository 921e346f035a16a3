using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;

namespace Tavik.Game.Screens.Kit;

/// <summary>The widgets that pages and windows are made of. Each fills its parent until it is placed.</summary>
internal static class ScreenKit
{
    /// <summary>Boxes are fixed while names and amounts are not, so a long text shrinks this far before it is cut.</summary>
    private const int SmallestText = 8;

    private const float CaptionMargin = 3f;
    private const float ScrollStep = 40f;

    private static readonly Texture RoundedSquare = HudStyle.WhiteSprite(nameof(RoundedSquare), RoundedAlpha);

    public static Image Box(this Widget parent, string name, Color color) => Image.Box(name, parent, color);

    public static Label Text(this Widget parent, string name, int size, Align align, Color color, string text = "") =>
        new(name, parent, size, align, color, text) { ShrinksTo = SmallestText, RichText = false };

    public static Label Bold(this Widget parent, string name, int size, Align align, Color color, string text = "")
    {
        var label = parent.Text(name, size, align, color, text);
        label.Bold = true;
        return label;
    }

    /// <summary>A button with a bold white caption.</summary>
    public static Button Button(this Widget parent, string caption, int size, Color color, Action? onClick = null)
    {
        var button = new Button("Tombol", parent, color, caption, size, onClick)
        {
            HoverTint = Color.Grey(1.2f),
            PressedTint = Color.Grey(0.75f),
        };
        (button.Label.Bold, button.Label.ShrinksTo, button.Label.RichText) = (true, SmallestText, false);
        button.Label.Stretch(left: CaptionMargin, right: CaptionMargin).Wraps = false;
        return button;
    }

    /// <summary>An app's square on a home screen. Without its icon it shows the first letter of its name.</summary>
    public static Button AppTile(this Widget parent, string name, Color color, Texture? icon, float size, Action open)
    {
        var tile = parent.Button(icon is null ? name[..1] : "", Scalar.RoundToInt(size * 0.6f), color, open);
        (tile.Name, tile.Sprite) = (name, RoundedSquare);
        if (icon is not null)
            Image.Icon("Ikon", tile, icon, color.Luminance > 0.75f ? Dark : White).Centered(size * 0.58f, size * 0.58f);
        return tile;
    }

    public static Button Paint(this Button button, Color background, Color caption)
    {
        (button.Color, button.Label.Color) = (background, caption);
        return button;
    }

    /// <summary>Lit while its action is possible; greyed and dead while it is not.</summary>
    public static Button Offer(this Button button, bool possible, Color? lit = null)
    {
        button.Interactable = possible;
        return possible ? button.Paint(lit ?? Accent, Dark) : button.Paint(Tile, Dim);
    }

    /// <summary>Colours one of several choices.</summary>
    public static void Mark(this Button button, bool chosen) =>
        button.Paint(chosen ? Accent : Off, chosen ? Dark : White);

    public static ScrollView Scroll(this Widget parent, string name) => new(name, parent) { WheelStep = ScrollStep };

    public static void Badge(this Widget parent, string text, Color color, Color ink, float x, float y, float width) =>
        parent.Box("Lencana", color).At(x, y, width, 15).Bold("Teks", 9, Align.MiddleCenter, ink, text);

    /// <summary>A coloured line down a card's left edge.</summary>
    public static void Stripe(this Widget card, Color color, string name = "Garis") =>
        card.Box(name, color).AlongLeft(3);

    private static float RoundedAlpha(Vector2 point)
    {
        const float Radius = 0.42f;
        const float Sharpness = 32f;
        var beyond = Vector2.Max(Vector2.Abs(point) - new Vector2(1f - Radius), Vector2.Zero);
        return Scalar.Clamp01((Radius - beyond.Length()) * Sharpness);
    }
}
