using Tavik.Game.Garage.Popups;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Editor;

/// <summary>Steps through the player's stored bikes, adds one, and deletes one after asking.</summary>
internal sealed class BikeSlotRow : Image
{
    private const float RowWidth = 280f;
    private const float RowHeight = 48f;
    private const float Gap = 12f;

    /// <summary>What the back button and the balance take of the header's first line.</summary>
    private const float TakenWidth = 494f;

    /// <summary>The top of the header's second line, under the back button.</summary>
    private const float SecondLine = 80f;

    /// <summary>How far below the top of the header the row ends when it takes a line of its own.</summary>
    public const float SecondLineBottom = SecondLine + RowHeight;

    private readonly GarageController _garage;
    private readonly Action _dropPreview;
    private readonly Action _changed;
    private readonly Label _number;
    private readonly Button[] _needSecondBike;
    private readonly Button _add;

    public BikeSlotRow(Widget header, Widget popupLayer, GarageController garage, Action dropPreview, Action changed)
        : base("SlotSepeda", header, Glass)
    {
        (_garage, _dropPreview, _changed) = (garage, dropPreview, changed);
        (Active, CatchesPointer) = (false, false);
        Add<ToastObstacle>();
        Confirmation = new(popupLayer, () => Change(garage.DeleteBike));

        MakeBoldText(this, "Judul", 12, Align.MiddleLeft, Dim, "SLOT SEPEDA").At(8f, 0f, 84f, RowHeight);
        _number = MakeBoldText(this, "Nomor", 17, Align.MiddleCenter, Accent).At(126f, 0f, 42f, RowHeight);
        _add = MakeSlotButton("+", 22, 206f, () => Change(garage.AddBike));
        _needSecondBike =
        [
            MakeSlotButton("‹", 22, 92f, () => OnBikeSlotStep(-1)),
            MakeSlotButton("›", 22, 172f, () => OnBikeSlotStep(1)),
            MakeSlotButton("X", 15, 240f, () => Confirmation.Open(garage.Loadout.Catalog)),
        ];
    }

    public DeleteBikePopup Confirmation { get; }

    /// <summary>It lies under the back button, on a line of its own.</summary>
    public bool IsOnSecondLine { get; private set; }

    public void SetShown(bool shown)
    {
        if (shown == Active)
            return;
        Active = shown;
        if (shown)
            Refresh();
        else
            Confirmation.Close();
    }

    /// <summary>Level with the back button where the width beside the editor allows, else below it.</summary>
    public void Place(float freeWidth)
    {
        var left = freeWidth - Gap - RowWidth;
        IsOnSecondLine = left < TakenWidth;
        if (IsOnSecondLine)
            this.At(Margin, SecondLine, RowWidth, RowHeight);
        else
            this.At(left, Margin, RowWidth, RowHeight);
    }

    private Button MakeSlotButton(string caption, int size, float x, Action onClick) =>
        MakeButton(this, caption, size, onClick).At(x, 6f, 30f, 36f);

    private void OnBikeSlotStep(int step)
    {
        var count = BikeSlots.Count;
        Change(() => _garage.SwitchBike((BikeSlots.Current - 1 + step + count) % count + 1));
    }

    private void Change(Func<bool> change)
    {
        _dropPreview();
        if (!change())
            return;
        _changed();
        Refresh();
    }

    private void Refresh()
    {
        var count = BikeSlots.Count;
        _number.Text = $"{BikeSlots.Current}/{count}";
        _add.SetEnabled(count < BikeSlots.MaxCount);
        foreach (var button in _needSecondBike)
        {
            button.Interactable = count > 1;
            (button.Color, button.Label.Color) = count > 1 ? (GlassLight, Color.White) : (Sunken, Dim);
        }
    }
}
