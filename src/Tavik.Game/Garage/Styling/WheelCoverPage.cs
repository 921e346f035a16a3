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

    private readonly GarageController _garage;
    private readonly EditedSlot _edited;
    private readonly Slider _size;
    private readonly FinishRow _finishes;
    private string _finishId = PartFinishes.DefaultId;

    public WheelCoverPage(Widget section, GarageController garage, EditedSlot edited)
        : base("HalamanWheeldop", section)
    {
        (_garage, _edited) = (garage, edited);
        Layout = Stack(6f);
        _size = TrackSlider.BuildSizeRow(this, "KECIL", "BESAR", OnSize, "LEPAS", resetValue: 0f);
        MakePalette(this, color => Restyle(cover => garage.PreviewPaint(cover, color, _finishId)));
        _finishes = new(this, OnFinish);
        MakeButton(this, "IKUT WARNA VELG", 14, () => Restyle(garage.ClearStyle)).FixedHeight(28f);
    }

    public void Refresh()
    {
        if (!Active)
            return;
        var rim = _edited.PrimaryTarget;
        var style = _garage.GetStyle(CoverOn(rim));
        if (style.hasColor)
            _finishId = PartFinishes.Get(style.finishId).id;
        _size.SetSilently((float)_garage.DopSize(rim) / FitRange.Max);
        _finishes.Select(style.hasColor ? _finishId : null);
    }

    private static CustomSlot CoverOn(CustomSlot rim) =>
        rim == CustomSlot.VelgBelakang ? CustomSlot.WheeldopBelakang : CustomSlot.WheeldopDepan;

    private void OnSize(float position)
    {
        foreach (var rim in _edited.Targets)
            _garage.PreviewDopSize(rim, position < OffBelow ? 0 : Scalar.RoundToInt(position * FitRange.Max));
    }

    private void OnFinish(string id)
    {
        _finishId = id;
        Restyle(cover =>
            _garage.PreviewPaint(cover, _garage.GetStyle(cover) is { hasColor: true } own ? own.color : Color.White, id)
        );
    }

    private void Restyle(Action<CustomSlot> change)
    {
        foreach (var rim in _edited.Targets)
            change(CoverOn(rim));
        Refresh();
    }
}
