using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Kit;

/// <summary>The widgets from which every garage page is built. Sizes are in units of the 1280 x 720 canvas.</summary>
internal static class GarageKit
{
    /// <summary>From the edge of the screen to what floats over the room.</summary>
    public const float Margin = 24f;

    /// <summary>A text that is short of room shrinks as far as this.</summary>
    public const int SmallestText = 9;

    public static Silhouette SelectionBorder { get; } = new(Accent, 2f, -2f);

    /// <summary>Keeps the darkest quick colour apart from the dark panel that it lies on.</summary>
    private static Silhouette SwatchRim { get; } = new(Color.White.WithAlpha(0.3f), 1f, -1f);

    public static Label MakeText(
        Widget parent,
        string name,
        int size,
        Align align,
        Color? color = null,
        string text = ""
    ) => new(name, parent, size, align, color, text) { ShrinksTo = SmallestText };

    public static Label MakeBoldText(
        Widget parent,
        string name,
        int size,
        Align align,
        Color? color = null,
        string text = ""
    )
    {
        var label = MakeText(parent, name, size, align, color, text);
        label.Bold = true;
        return label;
    }

    /// <summary>A dark button with a bold caption, which is also its name.</summary>
    public static Button MakeButton(Widget parent, string caption, int size, Action onClick, Color? color = null) =>
        new Button(caption, parent, color ?? GlassLight, caption, size, onClick)
        {
            Label = { Bold = true, ShrinksTo = SmallestText },
            // In a row, a longer caption gets a wider button.
            PreferredWidth = Font.BodyBold.Measure(caption, size),
        }.SoftHighlight();

    public static Button MakePrimaryButton(Widget parent, string caption, int size, Action onClick) =>
        MakeButton(parent, caption, size, onClick).ShowSelected(true);

    public static Button MakeBackButton(Widget parent, Action onClick) =>
        MakeButton(parent, "‹  KEMBALI", 18, onClick, Glass).At(Margin, Margin, 150f, 48f);

    /// <summary>A disabled button keeps the colours that it is given.</summary>
    public static Button SoftHighlight(this Button button)
    {
        (button.HoverTint, button.PressedTint, button.DisabledTint) = (
            Color.Grey(1.35f),
            Color.Grey(0.75f),
            Color.White
        );
        return button;
    }

    /// <summary>Colours one of a row of choices.</summary>
    public static Button ShowSelected(this Button button, bool selected)
    {
        (button.Color, button.Label.Color) = selected ? (Accent, Dark) : (GlassLight, Color.White);
        return button;
    }

    /// <summary>Switches a primary button on or off, colours and all.</summary>
    public static void SetEnabled(this Button button, bool enabled)
    {
        button.Interactable = enabled;
        (button.Color, button.Label.Color) = enabled ? (Accent, Dark) : (Disabled, Dim);
    }

    /// <summary>A layout that stacks its children at full width.</summary>
    public static ColumnLayout Stack(float spacing, Insets padding = default) =>
        new()
        {
            Spacing = spacing,
            Padding = padding,
            ExpandWidth = true,
        };

    /// <summary>A row in a stack, which its children fill.</summary>
    public static Widget MakeRow(Widget parent, string name, float height, float spacing) =>
        new Widget(name, parent)
        {
            Layout = new RowLayout
            {
                Spacing = spacing,
                ExpandWidth = true,
                ExpandHeight = true,
            },
        }.FixedHeight(height);

    /// <summary>A row with a button for each of the quick colours.</summary>
    public static Widget MakePalette(Widget parent, Action<Color> onChosen)
    {
        var row = MakeRow(parent, "Palet", height: 28f, spacing: 6f);
        foreach (var color in QuickColors)
            new Button("Warna", row, color) { Outline = SwatchRim }
                .SoftHighlight()
                .OnClick(() => onChosen(color));
        return row;
    }

    /// <summary>Rims the palette's quick colour that is the chosen one; none, when the choice is none of them.</summary>
    public static void MarkChosen(Widget palette, Color? chosen)
    {
        for (var i = 0; i < palette.Children.Count && i < QuickColors.Count; i++)
        {
            var isChosen = chosen is { } color && (Pixel)color.WithAlpha(1f) == (Pixel)QuickColors[i].WithAlpha(1f);
            ((Button)palette.Children[i]).Outline = isChosen ? SelectionBorder : SwatchRim;
        }
    }

    /// <summary>A titled box that stacks whatever is added to it.</summary>
    public static Widget MakeSection(Widget parent, string title)
    {
        var section = Image.Box($"Kolom {title}", parent, SectionColor);
        section.Layout = Stack(4f, Insets.Sides(8f, 6f));
        MakeBoldText(section, "Judul", 16, Align.MiddleLeft, Dim, title).FixedHeight(20f);
        return section;
    }

    /// <summary>A strip that scrolls sideways. Add to its <see cref="ScrollView.Content"/>.</summary>
    public static ScrollView MakeHorizontalScroll(Widget parent, string name, float height)
    {
        var strip = new ScrollView(name, parent, Axis.Horizontal, Color.Black.WithAlpha(0.12f)).FixedHeight(height);
        strip.Content.FitWidth = true;
        strip.Content.Layout = new RowLayout
        {
            Spacing = 6f,
            Padding = Insets.All(4f),
            Align = Align.MiddleLeft,
        };
        strip.AddScrollbar(8f, Color.White.WithAlpha(0.08f), Color.White.WithAlpha(0.5f), spacing: 2f);
        return strip;
    }

    /// <summary>Brings one of a strip's laid-out entries to its middle, as far as it scrolls; with none, its start.</summary>
    public static void CentreOn(this ScrollView strip, Widget? entry) =>
        strip.Scroll = Scalar.Clamp((entry?.Offset.X ?? 0f) - strip.Width / 2f, 0f, strip.Range);
}
