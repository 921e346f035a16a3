using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Kit;

/// <summary>A screen's fonts. Its pages share the one set, so they may be made before the fonts are known.</summary>
public sealed class FontSet
{
    private const int SmallPrintBelow = 14;
    private const int SmallPrintGain = 2;

    public Font? Heading { get; set; }

    public Font? Body { get; set; }

    public Font? BodyBold { get; set; }

    public void Set(Font? heading, Font? body, Font? bodyBold) => (Heading, Body, BodyBold) = (heading, body, bodyBold);

    /// <summary>Small print is hard to read on a monitor, so it also grows, as far as its box lets it.</summary>
    public void ApplyTo(SceneObject? root)
    {
        if (root is null)
            return;

        List<Label> unstyled = [.. root.Tree().OfType<Label>().Where(label => label.Font == Font.Default)];
        GarageFonts.Apply(root, Heading, Body, BodyBold);
        foreach (var label in unstyled)
        {
            if (label is { ShrinksTo: not null, FontSize: < SmallPrintBelow } && label.Font != Font.Default)
                label.FontSize = Math.Min(label.FontSize + SmallPrintGain, SmallPrintBelow);
        }
    }
}
