using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Screens;

/// <summary>The colours, texts and buttons that the screens of all races are made of.</summary>
internal static class RaceStyle
{
    public static Color Glass => HudStyle.Slate;

    public static Color PillBg => HudStyle.Glass;

    public static Color Overlay { get; } = Color.Black.WithAlpha(0.6f);

    /// <summary>A race's screen, which steps aside for the pause menu and the phone.</summary>
    public static Widget MakeCanvas(SceneObject owner, string name)
    {
        var area = HudStyle.MakeCanvas(owner, name, CanvasOrder.Race, takesPointer: true);
        owner.Add(new GivesWayToMenus(area));
        return area;
    }

    /// <summary>The heading font, unless it lacks one of the sample's characters.</summary>
    public static Font HeadingFont(string sample) =>
        GarageFonts.HasAll(Font.Heading, sample) ? Font.Heading : Font.Body;

    public static Label NewText(Widget parent, string name, int size, Color color, Align align = Align.MiddleCenter) =>
        new(name, parent, size, align, color)
        {
            Font = Font.Body,
            Overflows = true,
            Shadow = HudStyle.TextShadow,
        };

    public static Label NewHeading(
        Widget parent,
        string name,
        int size,
        Color color,
        string text = "",
        Align align = Align.MiddleCenter
    )
    {
        var label = NewText(parent, name, size, color, align);
        (label.Font, label.Text) = (HeadingFont(text), text);
        return label;
    }

    /// <summary>Keeps the text inside its rectangle, by making it as small as <paramref name="smallest"/> if need be.</summary>
    public static Label Shrinking(this Label label, int smallest)
    {
        (label.Overflows, label.ShrinksTo) = (false, smallest);
        return label;
    }

    public static Button NewMenuButton(Widget parent, string caption, Color background, Color text, Action onClick)
    {
        var button = new Button(caption, parent, background, caption, 22, onClick)
        {
            HoverTint = Color.Grey(1.15f),
            PressedTint = Color.Grey(0.75f),
        };
        (button.Label.Font, button.Label.Color) = (HeadingFont(caption), text);
        return button;
    }

    /// <summary>Rich text that stands out in the race's colour.</summary>
    public static string Highlight(string text, Color accent) => $"<b><color=#{accent.ToHex()}>{text}</color></b>";
}
