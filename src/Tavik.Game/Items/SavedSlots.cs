using Tavik.Game.State.Saving;

namespace Tavik.Game.Items;

/// <summary>Slots as the save holds them: by name, and in old saves with one slot for both rims and one for both tyres.</summary>
internal static class SavedSlots
{
    public static SlotEntry Entry(CustomSlot slot, string itemId) => new() { slot = slot.ToString(), itemId = itemId };

    public static CustomSlot? Parse(string name) =>
        Enum.TryParse(name, out CustomSlot slot) && Enum.IsDefined(slot) ? slot : null;

    /// <summary>What an entry equips today: one item, the front and rear of the same design, or nothing.</summary>
    public static (CustomSlot Slot, string ItemId)[] Restore(SlotEntry entry) =>
        Parse(entry.slot) switch
        {
            null => [],
            CustomSlot.Velg => Pair(entry.itemId, "velg_", CustomSlot.VelgDepan, CustomSlot.VelgBelakang),
            CustomSlot.Ban => Pair(entry.itemId, "ban_", CustomSlot.BanDepan, CustomSlot.BanBelakang),
            { } slot => [(slot, entry.itemId)],
        };

    private static (CustomSlot, string)[] Pair(string itemId, string prefix, CustomSlot front, CustomSlot rear)
    {
        if (!itemId.StartsWith(prefix, StringComparison.Ordinal))
            return [];
        var design = itemId[prefix.Length..];
        return [(front, $"{prefix}depan_{design}"), (rear, $"{prefix}belakang_{design}")];
    }
}
