using System.Globalization;
using System.Text;

namespace Tavik.Game.State;

/// <summary>
/// Text as a player could have typed it into one of the game's fields: no control, line-breaking or direction
/// characters, no half of a character, and no longer than the field takes.
/// </summary>
internal static class TypedText
{
    private const int ZeroWidthNonJoiner = 0x200C;
    private const int ZeroWidthJoiner = 0x200D;

    public static string Clean(string? text, int maxLength)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var kept = new StringBuilder(Math.Min(text.Length, maxLength));
        foreach (var rune in text.EnumerateRunes())
        {
            // A lone surrogate arrives as the replacement character: it is the broken half of something.
            if (rune != Rune.ReplacementChar && IsTypable(rune))
                kept.Append(rune.ToString());
            if (kept.Length > maxLength)
                break;
        }
        return Shortened(kept.ToString(), maxLength);
    }

    /// <summary>At most that many UTF-16 units, never cutting a character in two.</summary>
    private static string Shortened(string text, int maxLength)
    {
        if (text.Length <= maxLength)
            return text;
        var splitsCharacter = char.IsHighSurrogate(text[maxLength - 1]);
        return text[..(splitsCharacter ? maxLength - 1 : maxLength)];
    }

    // Of the invisible formatting characters, only the joiners that hold an emoji or a word together are typed.
    private static bool IsTypable(Rune rune) =>
        Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Format => rune.Value is ZeroWidthNonJoiner or ZeroWidthJoiner,
            UnicodeCategory.Control
            or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator
            or UnicodeCategory.Surrogate => false,
            _ => true,
        };
}
