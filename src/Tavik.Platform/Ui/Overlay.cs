/*
 * Reuses labels and buttons by order of call: the third Label call of a frame gets the third
 * label. BeginFrame has to rewind the counters before the calls, and HideUnused has to follow them
 * to switch off what was not asked for. A button's handler notes the click in _clicked, so the
 * click must be raised after BeginFrame and before the Button call that reports it.
 */
namespace Tavik.Platform.Ui;

/// <summary>
/// Labels and buttons for developer tools, which show for as long as they are asked for every frame. Rectangles are
/// in pixels from the screen's top left.
/// </summary>
public static class Overlay
{
    private static readonly Color ButtonColor = new(0.1f, 0.1f, 0.12f, 0.85f);
    private static readonly List<Label> Labels = [];
    private static readonly List<Button> Buttons = [];
    private static Canvas? _canvas;
    private static Button? _clicked;
    private static int _labelsUsed;
    private static int _buttonsUsed;

    private static Canvas Root
    {
        get
        {
            if (_canvas is null)
            {
                _canvas = new("Overlay", null, EngineCanvasOrder.DeveloperOverlay, takesPointer: true)
                {
                    Reference = null,
                };
                _canvas.KeepAcrossScenes();
            }
            return _canvas;
        }
    }

    public static void Label(Rect rect, ReadOnlySpan<char> text, int size)
    {
        // The pool grows only when a frame asks for more than any before it. Position, size and
        // text are set on each call, because the widget may have shown something else last frame.
        if (_labelsUsed == Labels.Count)
            Labels.Add(new("Label", Root, size, Align.UpperLeft) { Shadow = new(Color.Black, 1f, -1f) });
        var label = Labels[_labelsUsed++].At(rect.X, rect.Y, rect.Width, rect.Height);
        (label.Active, label.FontSize) = (true, size);
        label.SetText(text);
    }

    /// <summary>True in the frame in which it is clicked.</summary>
    public static bool Button(Rect rect, ReadOnlySpan<char> text, int size)
    {
        if (_buttonsUsed == Buttons.Count)
            Buttons.Add(NewButton(size));
        var button = Buttons[_buttonsUsed++].At(rect.X, rect.Y, rect.Width, rect.Height);
        (button.Active, button.Label.FontSize) = (true, size);
        button.Label.SetText(text);
        return _clicked == button;
    }

    internal static void BeginFrame() => (_labelsUsed, _buttonsUsed, _clicked) = (0, 0, null);

    internal static void HideUnused()
    {
        for (var i = _labelsUsed; i < Labels.Count; i++)
            Labels[i].Active = false;
        for (var i = _buttonsUsed; i < Buttons.Count; i++)
            Buttons[i].Active = false;
    }

    internal static void Reset()
    {
        // The pooled widgets belong to the old canvas, so lists and canvas are dropped together,
        // and the next call builds new ones.
        Labels.Clear();
        Buttons.Clear();
        _canvas = null;
        BeginFrame();
    }

    private static Button NewButton(int size)
    {
        var button = new Button("Button", Root, ButtonColor, "", size);
        button.Clicked += () => _clicked = button;
        return button;
    }
}
