using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Styling;

/// <summary>Sliders from 0 to 1 over a gradient, alone or in a row with their two ends named.</summary>
internal static class TrackSlider
{
    private const int TrackPixels = 64;

    /// <summary>In a narrow panel the captions and the button give way, so that a size can still be set finely.</summary>
    private const float LeastSizeSliderWidth = 124f;

    private static readonly Texture SizeTrack = NewTrack().Fill(new(0.25f, 0.26f, 0.3f), Accent);

    public static Texture NewTrack() => new("Jalur", TrackPixels, 1) { Repeats = false, Mipmaps = false };

    public static Texture Fill(this Texture track, Color from, Color to) =>
        track.Fill(share => Color.Mix(from, to, share));

    public static Texture Fill(this Texture track, Func<float, Color> colorAt)
    {
        for (var i = 0; i < TrackPixels; i++)
            track[i, 0] = colorAt(i / (TrackPixels - 1f));
        track.Changed();
        return track;
    }

    public static Slider MakeSlider(Widget parent, string name, Texture track, Action<float> onChange)
    {
        var slider = new Slider(name, parent).FixedHeight(24f);
        new Image("Jalur", slider, Color.White, track).Stretch(bottom: 5f, top: 5f);
        var travel = new Widget("AreaGagang", slider).Stretch(left: 8f, right: 8f);
        var edge = new Silhouette(Color.Black.WithAlpha(0.8f), 1.5f, -1.5f);
        slider.Handle = new Image("Gagang", travel, Color.White) { Outline = edge }.AlongLeft(16f);
        slider.Changed += onChange;
        return slider;
    }

    /// <summary>The button at the row's end moves the slider to <paramref name="resetValue"/> as a drag would.</summary>
    public static Slider BuildSizeRow(
        Widget parent,
        string low,
        string high,
        Action<float> onChange,
        string resetText,
        float resetValue
    )
    {
        var row = new Widget("Baris", parent).FixedHeight(30f);
        row.Layout = new RowLayout { Spacing = 8f, Align = Align.MiddleCenter };
        Sized(MakeBoldText(row, "Rendah", 15, Align.MiddleLeft, Dim, low), least: 62f, preferred: 74f);
        var slider = MakeSlider(row, "Slider", SizeTrack, onChange);
        (slider.MinWidth, slider.FlexibleWidth) = (LeastSizeSliderWidth, 1f);
        Sized(MakeBoldText(row, "Tinggi", 15, Align.MiddleRight, Dim, high), least: 56f, preferred: 64f);
        Sized(MakeButton(row, resetText, 14, () => slider.Value = resetValue), least: 40f, preferred: 96f);
        return slider;

        static void Sized(Widget widget, float least, float preferred) =>
            (widget.MinWidth, widget.PreferredWidth, widget.PreferredHeight) = (least, preferred, 28f);
    }
}
