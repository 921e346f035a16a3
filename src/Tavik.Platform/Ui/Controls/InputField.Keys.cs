/*
 * Turns the frame's key strokes into edits of the field's text, caret and selection. TakeKeys
 * sends named keys to Edit and characters to Enter; pasted text also goes through Enter, so typing
 * and pasting obey the same filter and limit. Edits that change the text end in ReplaceSelection,
 * which keeps the label, caret and Changed event in step.
 */
using System.Text;
using Tavik.Platform.Input;

namespace Tavik.Platform.Ui;

public sealed partial class InputField
{
    internal void TakeKeys(Keyboard keyboard)
    {
        try
        {
            var typed = "";
            foreach (var stroke in keyboard.Strokes)
            {
                // Checked for each stroke, because Enter, Escape or an event handler can end the
                // focus midway; the remaining strokes are then dropped.
                if (!IsFocused)
                    return;
                if (stroke.Key is { } key)
                {
                    Edit(key, stroke.Modifiers);
                    continue;
                }

                // A character outside the basic plane arrives as two strokes, so the high half
                // waits here for its partner and both reach the filter and limit together.
                typed += stroke.Character;
                if (char.IsHighSurrogate(stroke.Character))
                    continue;
                Enter(typed);
                typed = "";
            }
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    private void Edit(Key key, KeyModifiers modifiers)
    {
        var shift = (modifiers & KeyModifiers.Shift) != 0;

        // Windows reports the AltGr key, which types characters, as Ctrl with Alt.
        var command = (modifiers & (KeyModifiers.Command | KeyModifiers.AltGr)) == KeyModifiers.Command;
        var hasSelection = _caret != _selectionAnchor;
        switch (key)
        {
            case Key.Enter or Key.NumpadEnter:
                // Comes before the event, so that a handler can focus the field again without
                // having that undone.
                Unfocus();
                Submitted?.Invoke(_text);
                break;
            case Key.Escape:
                Unfocus();
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the neighbouring character is selected first and then
                // removed. At either end of the text the selection stays empty, so nothing changes
                // and Changed is not raised.
                if (!hasSelection)
                    MoveCaret(Neighbour(_caret, key == Key.Delete ? 1 : -1), select: true);
                ReplaceSelection("");
                break;
            case Key.Left:
                MoveCaret(hasSelection && !shift ? SelectionStart : Neighbour(_caret, -1), shift);
                break;
            case Key.Right:
                MoveCaret(hasSelection && !shift ? SelectionEnd : Neighbour(_caret, 1), shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length, shift);
                break;
            case Key.A when command:
                SelectAll();
                break;
            case Key.C or Key.X when command && hasSelection:
                Engine.Host.Shell.Clipboard = _text[SelectionStart..SelectionEnd];
                if (key == Key.X)
                    ReplaceSelection("");
                break;
            case Key.V when command:
                Enter(Engine.Host.Shell.Clipboard);
                break;
        }
    }

    private void Enter(string typed)
    {
        // Selected characters are about to go, so they do not count: with a limit of 10, 8
        // characters and 3 of them selected, 5 may enter. If nothing is accepted, the selection
        // stays.
        if (Accepted(typed, kept: _text.Length - (SelectionEnd - SelectionStart)) is { Length: > 0 } accepted)
            ReplaceSelection(accepted);
    }

    private void ReplaceSelection(string text)
    {
        var (before, caret) = (_text, SelectionStart + text.Length);
        Label.Text = _text = _text[..SelectionStart] + text + _text[SelectionEnd..];
        // The caret must fit the new text before Changed runs, since a handler may read or set the
        // field.
        MoveCaret(caret, select: false);
        if (_text != before)
            Changed?.Invoke(_text);
    }

    /// <summary>What the filter and the limit let through, when some characters are in the field already.</summary>
    private string Accepted(string text, int kept)
    {
        var accepted = new StringBuilder();
        foreach (var character in text)
        {
            if (Limit > 0 && kept + accepted.Length >= Limit)
                break;
            if (!char.IsControl(character) && (Filter is null ? character : Filter(character)) is { } allowed)
                accepted.Append(allowed);
        }
        // The limit can cut a surrogate pair in two: with one place left, only the high half gets
        // in, and it is removed here.
        if (accepted.Length > 0 && char.IsHighSurrogate(accepted[^1]))
            accepted.Length--;
        return accepted.ToString();
    }
}
