using Tavik.Game.Garage.Editor;
using Tavik.Game.Items.Styles;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;
using static Tavik.Game.Garage.Styling.TrackSlider;

namespace Tavik.Game.Garage.Styling;

/// <summary>Paints the part that shows: a finish, and a colour from the palette or by hue, saturation and value.</summary>
internal sealed class PaintPage : Widget
{
    /// <summary>A colour with less saturation or value than this has no hue to speak of.</summary>
    private const float Faint = 0.001f;

    private readonly GarageController _garage;
    private readonly EditedSlot _edited;
    private readonly Action _changed;
    private readonly Texture _satTrack = NewTrack();
    private readonly Texture _valTrack = NewTrack();
    private readonly Image _colorChip;
    private readonly FinishRow _finishChips;
    private readonly Slider _hueSlider;
    private readonly Slider _satSlider;
    private readonly Slider _valSlider;

    public PaintPage(Widget section, GarageController garage, EditedSlot edited, Action changed)
        : base("HalamanCat", section)
    {
        (_garage, _edited, _changed) = (garage, edited, changed);
        Layout = Stack(6f);

        var row = new Widget("BarisWarna", this).FixedHeight(28f);
        row.Layout = new RowLayout
        {
            Spacing = 8f,
            Align = Align.MiddleRight,
            ExpandHeight = true,
        };
        _colorChip = Image.Box("Kotak", row, GlassLight).FixedWidth(28f);
        MakeButton(row, "HAPUS CAT", 14, OnPaintClear).FixedWidth(110f);

        _finishChips = new(this, OnFinish);
        MakePalette(this, OnQuickColor);
        _hueSlider = MakeSlider(this, "Rona", NewTrack().Fill(hue => Color.FromHsv(hue, 1f, 1f)), OnColorSliders);
        _satSlider = MakeSlider(this, "Kepekatan", _satTrack, OnColorSliders);
        _valSlider = MakeSlider(this, "Kecerahan", _valTrack, OnColorSliders);
        SetSliders(Color.White);
    }

    /// <summary>The finish that the next paint gets.</summary>
    public string FinishId { get; set; } = PartFinishes.DefaultId;

    public void Refresh()
    {
        var style = _garage.GetStyle(_edited.PrimaryTarget);
        if (style.hasColor)
        {
            FinishId = string.IsNullOrEmpty(style.finishId) ? FinishId : style.finishId;
            SetSliders(style.color);
        }
        ShowPaint(style);
    }

    private void ShowPaint(PartStyle style)
    {
        _finishChips.Select(style.hasColor ? FinishId : null);
        _colorChip.Color = style.hasColor ? style.color : GlassLight;
    }

    /// <summary>A grey leaves the hue where it was, and black the saturation too.</summary>
    private void SetSliders(Color color)
    {
        var (hue, saturation, value) = color.ToHsv();
        if (saturation > Faint && value > Faint)
            _hueSlider.SetSilently(hue);
        if (value > Faint)
            _satSlider.SetSilently(saturation);
        _valSlider.SetSilently(value);
        UpdateTracks();
    }

    private void UpdateTracks()
    {
        var pure = Color.FromHsv(_hueSlider.Value, 1f, 1f);
        _satTrack.Fill(Color.White, pure);
        _valTrack.Fill(Color.Black, pure);
    }

    private void OnColorSliders(float _)
    {
        UpdateTracks();
        ApplyPaint();
    }

    private void OnQuickColor(Color color)
    {
        SetSliders(color);
        ApplyPaint();
    }

    private void OnFinish(string id)
    {
        FinishId = id;
        ApplyPaint();
    }

    private void ApplyPaint()
    {
        foreach (var target in _edited.Targets)
            _garage.PreviewPaint(target, Color.FromHsv(_hueSlider.Value, _satSlider.Value, _valSlider.Value), FinishId);
        AfterChange();
    }

    private void OnPaintClear()
    {
        foreach (var target in _edited.Targets)
            _garage.ClearStyle(target);
        AfterChange();
    }

    // The sliders are not set from the result: red lies at both ends of the hue, and a drag would jump between them.
    private void AfterChange()
    {
        ShowPaint(_garage.GetStyle(_edited.PrimaryTarget));
        _changed();
    }
}
