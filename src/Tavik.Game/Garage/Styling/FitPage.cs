/*
 * Chained calls build the page from top to bottom, and each control that shows a value also
 * appends a reader to one shared delegate, which Refresh runs in the order of adding. Input goes
 * the other way: Change passes the value to the preview callback, refreshes this page, then tells
 * the owner. The page keeps no values itself, so its readers first run when Refresh is called.
 */
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Styling;

/// <summary>A stack of fit controls, each given a way to read its value. After any change, all of them read again.</summary>
internal sealed class FitPage : Widget
{
    private const float LineHeight = 20f;

    private readonly Action _changed;
    /// <summary>
    /// Null until a control with a reader is added, so a page of headings alone refreshes to
    /// nothing.
    /// </summary>
    private Action? _refresh;

    public FitPage(string name, Widget parent, Action changed)
        : base(name, parent) => (Layout, _changed) = (Stack(4f), changed);

    public void Refresh() => _refresh?.Invoke();

    public FitPage Heading(string text)
    {
        MakeBoldText(this, "Judul", 14, Align.MiddleLeft, Accent, text).FixedHeight(LineHeight);
        return this;
    }

    public FitPage Slider(string low, string high, Func<int> read, Action<int> preview, FitScale? scale = null)
    {
        var along = scale ?? FitScale.Centred;
        var slider = TrackSlider.BuildSizeRow(
            this,
            low,
            high,
            position => Change(preview, along.ValueAt(position)),
            "STANDAR",
            along.Standard
        );
        // Set silently, since a set that called back into Change would refresh again without end.
        _refresh += () => slider.SetSilently(along.PositionOf(read()));
        return this;
    }

    /// <summary>The value is the index of the chosen caption.</summary>
    public FitPage Choice(string name, string[] captions, Func<int> read, Action<int> preview)
    {
        var row = MakeRow(this, name, height: 30f, spacing: 6f);
        foreach (var (index, caption) in captions.Index())
        {
            var button = MakeButton(row, caption, 14, () => Change(preview, index));
            _refresh += () => button.ShowSelected(read() == index);
        }
        return this;
    }

    public FitPage Readout(Func<string> describe)
    {
        var label = MakeText(this, "Rentang", 14, Align.MiddleLeft, Dim).FixedHeight(LineHeight);
        _refresh += () => label.Text = describe();
        return this;
    }

    /// <summary>
    /// The preview runs first, so that the readers fetch the value as it stands after the change.
    /// </summary>
    private void Change(Action<int> preview, int value)
    {
        preview(value);
        Refresh();
        _changed();
    }
}
