/*
 * Makes one tab button with an icon above its caption, both derived from the slot's name unless a
 * switch overrides it. ShowCurrent only recolours, so every tab has to be told when the open slot
 * changes.
 */
using Tavik.Game.Garage.Kit;
using Tavik.Game.Items;
using Tavik.Platform.Ui;

namespace Tavik.Game.Garage.Editor;

/// <summary>A slot's button in the editor's column of tabs.</summary>
internal sealed class SlotTab
{
    private const int MostTallTabs = 4;

    private readonly CustomSlot _slot;
    private readonly Label _label;
    private readonly Image _icon;

    public SlotTab(Widget column, CustomSlot slot, int tabCount, Action onClick)
    {
        _slot = slot;
        var button = GarageKit.MakeButton(column, TabLabel(slot), 12, onClick);
        (button.Name, button.PreferredWidth) = (slot.ToString(), 92f);
        // Five or more tabs get the lower height, so that the column grows less.
        button.PreferredHeight = tabCount <= MostTallTabs ? 84f : 58f;
        _icon = Image.Icon("Ikon", button, GarageUI.Icon(TabIconName(slot))).Span(0.28f, 0.4f, 0.72f, 0.96f);
        _label = button.Label.Stretch(left: 2f, bottom: 4f, right: 2f);
        _label.Align = Align.LowerCenter;
    }

    public static string TabLabel(CustomSlot slot) =>
        slot switch
        {
            CustomSlot.Base => "Rangka",
            CustomSlot.VelgDepan => "Velg",
            CustomSlot.BanDepan => "Ban",
            CustomSlot.GearBelakang => "Gear Belakang",
            _ => slot.ToString(),
        };

    /// <summary>
    /// The match is exact: VelgBelakang would not light the VelgDepan tab, though that tab serves
    /// both wheels.
    /// </summary>
    public void ShowCurrent(CustomSlot current) =>
        _icon.Color = _label.Color = current == _slot ? GaragePalette.Accent : Color.White;

    /// <summary>
    /// Stem borrows the icon that Stang reaches through the lower-case fallback.
    /// </summary>
    private static string TabIconName(CustomSlot slot) =>
        slot switch
        {
            CustomSlot.VelgDepan => "velg",
            CustomSlot.BanDepan => "ban",
            CustomSlot.GearBelakang => "gear",
            CustomSlot.Stem => "stang",
            _ => slot.ToString().ToLowerInvariant(),
        };
}
