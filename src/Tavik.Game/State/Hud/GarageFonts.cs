using Tavik.Platform.Ui;

namespace Tavik.Game.State.Hud;

/// <summary>Swaps the default font of a built panel for the game's heading and body fonts.</summary>
internal static class GarageFonts
{
    public const int HeadingMinSize = 18;
    public const float BodyScale = 0.85f;

    private const int SmallestSize = 10;

    /// <summary>Restyles every text from the root down, hidden ones too. It may be repeated as a panel grows.</summary>
    public static void Apply(SceneObject root, Font? heading, Font? body, Font? bodyBold)
    {
        foreach (var label in root.Tree().OfType<Label>())
        {
            if (label.Font == heading || label.Font == body || label.Font == bodyBold)
                continue;
            if (
                label is { Bold: true, FontSize: >= HeadingMinSize }
                && heading is not null
                && HasAll(heading, label.Text)
            )
                (label.Font, label.Bold, label.ShrinksTo) = (heading, false, SmallestSize);
            else if (label.Bold && bodyBold is not null)
                (label.Font, label.Bold, label.FontSize) = (bodyBold, false, BodySize(label.FontSize));
            else if (body is not null)
                (label.Font, label.FontSize) = (body, BodySize(label.FontSize));
        }
    }

    public static bool HasAll(Font font, string text) =>
        text.EnumerateRunes().All(rune => rune.Value == '\n' || font.Has(rune.Value));

    public static int BodySize(int size) => Math.Max(SmallestSize, Scalar.RoundToInt(size * BodyScale));
}
