/*
 * Lays out a column of headings, rows, chips and sliders, and ties them to the state they show.
 * NewRow sets the row that AddChip fills, while AddChoice, AddDetail and AddSlider begin rows of
 * their own and leave the last one current. Controls with a state to show register with the shared
 * Bindings, so they are right only after its Refresh has run, which is needed once the page is
 * built and whenever the state changes by another path.
 */
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;
using static Tavik.Game.Photo.Panel.PhotoKit;

namespace Tavik.Game.Photo.Panel;

/// <summary>A page of the photo panel, written from the top down. Chips go into the row that was begun last.</summary>
internal sealed class PanelPage : Widget
{
    private const float Gap = 4f;
    private const float ChipRowHeight = 28f;
    private const int SmallText = 11;

    private readonly Bindings _bindings;
    /// <summary>
    /// Null until the first NewRow, which therefore has to come before AddChip. Header does not
    /// change it, so a chip added straight after a heading would land in the row above.
    /// </summary>
    private Widget _row = null!;

    public PanelPage(string name, Widget parent, Bindings bindings)
        : base(name, parent) =>
        (_bindings, Layout) = (bindings, new ColumnLayout { Spacing = Gap, ExpandWidth = true });

    /// <summary>
    /// Gives a new layout at each call, which lets AddDetail and AddSlider switch off ExpandWidth
    /// for their own row alone.
    /// </summary>
    public static Layout ChipRowLayout() =>
        new RowLayout
        {
            Spacing = Gap,
            ExpandWidth = true,
            ExpandHeight = true,
        };

    public PanelPage Header(string text)
    {
        this.NewTitle(text, SmallText, Align.MiddleLeft).FixedHeight(16f).Color = Accent;
        return this;
    }

    public PanelPage NewRow(float height = ChipRowHeight)
    {
        _row = new Widget("Baris", this) { Layout = ChipRowLayout() }.FixedHeight(height);
        return this;
    }

    /// <summary>A chip that is yet to be given something to do.</summary>
    public Chip AddChip(string text) => new(_row, text);

    public Chip AddChip(string text, Action click, Func<bool>? isOn = null) =>
        _bindings.Bind(AddChip(text), click, isOn);

    /// <summary>Rows of up to three chips, of which the one for the present value is lit.</summary>
    public void AddChoice<T>(Func<T> current, Action<T> choose, params IEnumerable<(string Text, T Value)> options)
    {
        // Seven options make rows of 3, 3 and 1. Options with equal values would light together,
        // since each chip compares its own value with the current one.
        foreach (var row in options.Chunk(3))
        {
            NewRow();
            foreach (var (text, value) in row)
                AddChip(text, () => choose(value), () => EqualityComparer<T>.Default.Equals(current(), value));
        }
    }

    /// <summary>A row with a caption, and a chip beside it for the value.</summary>
    public Chip AddDetail(string caption)
    {
        NewRow();
        _row.Layout!.ExpandWidth = false;
        _row.NewText(caption, SmallText, Align.MiddleLeft, alpha: 0.8f).FixedWidth(110f);
        return new(_row, "") { FlexibleWidth = 1f };
    }

    public Label AddNote(string text, int size, Align align, float alpha, float height) =>
        new Label("Teks", this, size, align, Color.White.WithAlpha(alpha), text).FixedHeight(height);

    public void AddSlider(
        string label,
        float min,
        float max,
        Func<float> current,
        Action<float> change,
        Func<float, string> format
    )
    {
        NewRow(22f);
        _row.Layout!.ExpandWidth = false;
        _row.NewTitle(label, SmallText, Align.MiddleLeft).FixedWidth(70f);
        var slider = NewSlider(_row, min, max);
        var valueText = _row.NewText("", SmallText, Align.MiddleRight, alpha: 0.8f).FixedWidth(36f);

        // The state is changed first, then the text. Dragging does not itself call Refresh, so
        // other controls that show the same state are not updated from here.
        slider.Changed += change + (value => valueText.Text = format(value));
        _bindings.OnRefresh(() =>
        {
            slider.SetSilently(current());
            // Read back from the slider and not from current(), so that the text agrees with the
            // handle.
            valueText.Text = format(slider.Value);
        });
    }

    private static Slider NewSlider(Widget row, float min, float max)
    {
        var slider = new Slider("Geser", row, min, max) { FlexibleWidth = 1f };
        var track = Image
            .Box("Jalur", slider, Color.White.WithAlpha(0.22f))
            .Span(0f, 0.5f, 1f, 0.5f, 0f, -1.5f, 0f, -1.5f);
        slider.Bar = Image.Box("Isi", track, Accent);
        // The handle is a square of 8 turned by 45 degrees; half its diagonal is about 5.7, which
        // fits in the 6 left free at each end.
        var travel = new Widget("AreaGagang", slider).Span(0f, 0.5f, 1f, 0.5f, 6f, -4f, 6f, -4f);
        slider.Handle = new Image("Gagang", travel, Accent, HudStyle.Box) { Angle = 45f }.AlongLeft(8f);
        return slider;
    }
}
