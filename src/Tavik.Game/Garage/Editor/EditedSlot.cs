using Tavik.Game.Items;

namespace Tavik.Game.Garage.Editor;

/// <summary>The editor's open tab, and the slots that it stands for: the rim and tyre tabs each serve both wheels.</summary>
internal sealed class EditedSlot(ItemCatalog catalog)
{
    public CustomSlot Slot { get; set; }

    /// <summary>It stays as chosen from tab to tab.</summary>
    public WheelSide Side { get; set; } = WheelSide.Both;

    /// <summary>The card last tapped on this tab, which follows the player to the other wheel.</summary>
    public ItemData? Tapped { get; set; }

    public bool IsPair => Rear is not null;

    /// <summary>Every slot that the tab can change, whatever the side.</summary>
    public CustomSlot[] Group => Rear is { } rear ? [Slot, rear] : [Slot];

    /// <summary>The slots that an edit goes to.</summary>
    public CustomSlot[] Targets => Side == WheelSide.Both ? Group : [PrimaryTarget];

    /// <summary>The slot that the pages and the camera show.</summary>
    public CustomSlot PrimaryTarget => Side == WheelSide.Rear ? Rear ?? Slot : Slot;

    private CustomSlot? Rear =>
        Slot switch
        {
            CustomSlot.VelgDepan => CustomSlot.VelgBelakang,
            CustomSlot.BanDepan => CustomSlot.BanBelakang,
            _ => null,
        };

    /// <summary>The item, or its twin, that goes into a slot; null when neither does.</summary>
    public ItemData? MapItem(ItemData? item, CustomSlot target) =>
        item?.slot == target ? item
        : catalog.Find(ItemShop.PairedId(item?.id)) is { } twin && twin.slot == target ? twin
        : null;

    /// <summary>The item as its card names it.</summary>
    public ItemData? FrontOf(ItemData? item) => MapItem(item, Slot) ?? item;

    public bool IsOnEveryTarget(ItemData item, Func<CustomSlot, ItemData?> itemIn) =>
        Targets.All(target => MapItem(item, target) is { } mapped && mapped == itemIn(target));
}
