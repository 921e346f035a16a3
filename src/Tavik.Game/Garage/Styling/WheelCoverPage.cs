using Tavik.Game.Garage.Editor;
using Tavik.Game.Items;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;

namespace Tavik.Game.Garage.Styling;

/// <summary>The size and paint of the discs over the spokes. They need no applying, and going back keeps them.</summary>
internal sealed class WheelCoverPage : Widget
{
    /// <summary>The slider's first stretch takes the cover off.</summary>
    private const float OffBelow = 0.03f;

    /// <summary>
    /// A cover starts off, so that a new bike shows its spokes. Paint chosen for a cover that is off would change nothing
    /// to be seen, and the player would take the page for broken: it puts the cover on over the whole wheel first.
    /// </summary>
    private const int SizeWhenPainted = FitRange.Max;

    private readonly GarageController _garage;
    private readonly EditedSlot _edited;
    private readonly Slider _dopSlider;
    private readonly FinishRow _dopChips;
    private readonly Widget _palette;
    private string _dopFinishId = PartFinishes.DefaultId;

    public WheelCoverPage(Widget section, GarageController garage, EditedSlot edited)
        : base("HalamanWheeldop", section)
    {
        (_garage, _edited) = (garage, edited);
        Layout = Stack(6f);
        _dopSlider = TrackSlider.BuildSizeRow(this, "KECIL", "BESAR", OnDopSlider, "LEPAS", resetValue: 0f);
        _palette = MakePalette(this, color => PaintCovers(cover => garage.PreviewPaint(cover, color, _dopFinishId)));
        _dopChips = new(this, OnDopFinish);
        MakeButton(this, "IKUT WARNA VELG", 14, () => Restyle(garage.ClearStyle)).FixedHeight(28f);
    }

    public void Refresh()
    {
        if (!Active)
            return;
        var rim = _edited.PrimaryTarget;
        var style = _garage.GetStyle(DopStyleSlot(rim));
        if (style.hasColor)
            _dopFinishId = PartFinishes.Get(style.finishId).id;
        _dopSlider.SetSilently((float)_garage.DopSize(rim) / FitRange.Max);
        _dopChips.Select(style.hasColor ? _dopFinishId : null);
        MarkChosen(_palette, style.hasColor ? style.color : null);
    }

    private static CustomSlot DopStyleSlot(CustomSlot rim) =>
        rim == CustomSlot.VelgBelakang ? CustomSlot.WheeldopBelakang : CustomSlot.WheeldopDepan;

    private void OnDopSlider(float position)
    {
        foreach (var rim in _edited.Targets)
            _garage.PreviewDopSize(rim, position < OffBelow ? 0 : Scalar.RoundToInt(position * FitRange.Max));
    }

    private void OnDopFinish(string id)
    {
        _dopFinishId = id;
        PaintCovers(cover =>
            _garage.PreviewPaint(cover, _garage.GetStyle(cover) is { hasColor: true } own ? own.color : Color.White, id)
        );
    }

    private void Restyle(Action<CustomSlot> change)
    {
        foreach (var rim in _edited.Targets)
            change(DopStyleSlot(rim));
        Refresh();
    }

    private void PaintCovers(Action<CustomSlot> paint)
    {
        foreach (var rim in _edited.Targets)
        {
            if (_garage.DopSize(rim) <= 0)
                _garage.PreviewDopSize(rim, SizeWhenPainted);
        }
        Restyle(paint);
    }
}
