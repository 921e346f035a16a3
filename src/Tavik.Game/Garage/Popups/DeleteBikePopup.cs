/*
 * Names the current bike slot in a confirmation box and leaves the deletion itself to the callback
 * given to the constructor. The box is built once; Open reads BikeSlots afresh for its texts each
 * time, then shows it.
 */
using Tavik.Game.Items;
using Tavik.Game.Items.Loadouts;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Popups;

/// <summary>Asks before the current bike is deleted.</summary>
internal sealed class DeleteBikePopup : Popup
{
    private readonly Label _title;
    private readonly Label _body;

    public DeleteBikePopup(Widget parent, Action onConfirmed)
        : base("HapusSlot", parent, 460f, 250f)
    {
        _title = AddTitle();
        _body = MakeText(Card, "Isi", 17, Align.UpperLeft, Dim).AlongTop(84f, gap: 76f, inset: Padding);
        AddCloseButton("BATAL", 20, 194f);
        // The combined delegate runs in order, so the popup is already closed when onConfirmed
        // starts. The callback is given no slot number.
        var delete = AddActionButton("HAPUS", 20, 194f, Close + onConfirmed);
        (delete.Color, delete.Label.Color) = (SlotDanger, Color.White);
    }

    public void Open(ItemCatalog catalog)
    {
        var number = BikeSlots.Current;
        _title.Text = $"HAPUS SLOT {number}?";
        _body.Text =
            $"Rakitan {BikeSlots.Name(number)} ({BikeSlots.FrameName(number, catalog)}) akan hilang dan tidak bisa"
            + " dikembalikan. Item yang sudah dibeli tetap milikmu.";
        MoveToLast();
        Active = true;
    }
}
