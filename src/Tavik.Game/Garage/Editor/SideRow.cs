/*
 * Reports a tapped side through the callback and stores no choice itself, so the highlight moves
 * only when Show is called with the updated EditedSlot.
 */
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;

namespace Tavik.Game.Garage.Editor;

/// <summary>Chooses the front wheel, the rear one or both, on the rim and tyre tabs.</summary>
internal sealed class SideRow : Widget
{
    private readonly Dictionary<WheelSide, Button> _buttons = [];

    public SideRow(Widget panel, Action<WheelSide> onChosen)
        : base("PilihSisi", panel)
    {
        Layout = new RowLayout
        {
            Spacing = 4f,
            Align = Align.MiddleRight,
            ExpandHeight = true,
        };
        // The width of 220 is the three buttons, 58 + 78 + 76, plus two gaps of 4; a wider caption
        // needs all of these adjusted.
        this.Anchor(1f, 1f, 220f, 32f, -124f, -10f);
        AddSide(WheelSide.Front, "DEPAN", 58f);
        AddSide(WheelSide.Rear, "BELAKANG", 78f);
        AddSide(WheelSide.Both, "KEDUANYA", 76f);

        void AddSide(WheelSide side, string caption, float width) =>
            _buttons[side] = MakeButton(this, caption, 12, () => onChosen(side)).FixedWidth(width);
    }

    public void Show(EditedSlot edited)
    {
        // Hides the row on tabs that stand for a single slot.
        Active = edited.IsPair;
        foreach (var (side, button) in _buttons)
            button.ShowSelected(side == edited.Side);
    }
}
