/*
 * Asks the player for one line of text and hands it to a callback. The first Show in a scene
 * builds the canvas, and later calls reuse it with a new title, limit, filter and text. Closing
 * only deactivates it. OK and submitting the field go through Done, which delivers the text, while
 * BATAL and Escape go through Hide, which delivers nothing.
 */
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.State.Hud;

/// <summary>A large text box at the top of the screen, which a phone's keyboard cannot cover. It belongs to its scene.</summary>
internal sealed class TypingOverlay : Component
{
    private static TypingOverlay? _current;

    private readonly Label _title;
    private readonly InputField _field;
    private Action<string>? _onDone;

    private TypingOverlay(Canvas canvas, Font font)
    {
        var dim = new Image("Redup", canvas, Color.Black.WithAlpha(0.55f));
        var box = new Image("Kotak", dim, new(0.06f, 0.07f, 0.09f, 0.98f)).Anchor(0.5f, 1f, 1200f, 270f, y: -20f);
        box.Add<ShrinksToFit>();
        _title = new Label("Judul", box, 30, Align.MiddleLeft, HudStyle.Accent) { Font = font, Bold = true }.At(
            30f,
            16f,
            1140f,
            44f
        );
        _field = new InputField("Kolom", box, new(0.14f, 0.16f, 0.22f), 40, inset: 18f).At(30f, 70f, 1140f, 76f);
        _field.Label.Font = font;
        _field.KeepsKeysWithin = dim;
        _field.Submitted += _ => Done();
        AddButton("BATAL", 30f, new(0.28f, 0.3f, 0.36f), Color.White, Hide);
        // Both buttons are 300 wide, so this one ends at 870 + 300 = 1170, as far from the right
        // edge of the 1200 box as BATAL is from the left.
        AddButton("OK", 870f, HudStyle.Accent, HudStyle.Dark, Done);

        void AddButton(string caption, float x, Color color, Color captionColor, Action onClick)
        {
            var label = new Button(caption, box, color, caption, 30, onClick).At(x, 176f, 300f, 74f).Label;
            (label.Font, label.Bold, label.Color) = (font, true, captionColor);
        }
    }

    public static bool ForceOnDesktop { get; set; }

    /// <summary>Callers use the overlay when this is true, and their own field otherwise.</summary>
    public static bool Wanted => Engine.Host.IsPhone || ForceOnDesktop;

    /// <summary>
    /// A call while the box is still open replaces the earlier callback, which is then never
    /// invoked.
    /// </summary>
    public static void Show(Font font, string title, string? text, int limit, bool upperCase, Action<string> onDone)
    {
        // The static reference outlives the scene that held the canvas, so a destroyed overlay has
        // to be built anew.
        if (!_current.Exists())
        {
            var canvas = new Canvas("KotakKetik", null, CanvasOrder.Typing, takesPointer: true)
            {
                Reference = new(1920f, 1080f),
                MatchHeight = 1f,
            };
            _current = canvas.Add(new TypingOverlay(canvas, font));
        }

        var field = _current._field;
        (_current._onDone, _current._title.Text, _current.Owner.Active) = (onDone, title, true);
        field.Limit = limit;
        // Null also clears the upper-case filter that an earlier caller may have left on the
        // shared field.
        field.Filter = upperCase ? typed => char.ToUpperInvariant(typed) : null;
        field.Text = text ?? "";
        field.Focus();
    }

    /// <summary>Cancels: the callback is forgotten.</summary>
    public static void Hide()
    {
        if (_current.Exists())
            (_current._onDone, _current.Owner.Active) = (null, false);
    }

    public static void Done()
    {
        if (!_current.Exists())
            return;
        // Taken before Hide, which forgets it. Hiding comes before the call so that a callback may
        // open the overlay again without having it closed afterwards.
        var onDone = _current._onDone;
        Hide();
        onDone?.Invoke(_current._field.Text);
    }

    protected override void Frame(float dt)
    {
        if (Devices.Keyboard.Pressed(Key.Escape))
            Hide();
    }
}
