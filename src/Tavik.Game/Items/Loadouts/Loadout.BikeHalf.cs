using Tavik.Game.State.Saving;

namespace Tavik.Game.Items.Loadouts;

// A stored bike is the bike half of a loadout: the fitted parts with their own styles and fits, and nothing of the rider.
public sealed partial class Loadout
{
    public HashSet<string> BikeItemIds() => [.. BikeParts().Select(item => item.id)];

    /// <summary>The record names every part, defaults included.</summary>
    public LoadoutData ExportBike()
    {
        var ids = BikeItemIds();
        var equipped = BikeParts().Select(item => SavedSlots.Entry(item.slot, item.id));
        return ToRecord(equipped, key => BelongsToBike(key, ids), ids.Contains);
    }

    /// <summary>A slot for which the record has no part that the player owns keeps the one it has.</summary>
    public void ImportBike(LoadoutData? record)
    {
        if (record is null)
            return;
        foreach (var entry in record.equipped)
        {
            var item = Catalog.Find(entry.itemId);
            if (
                item is not null
                && item.slot == SavedSlots.Parse(entry.slot)
                && item.slot.IsBikeSlot()
                && ItemShop.IsOwned(item, Catalog)
            )
                _equipped[item.slot] = item.id;
        }

        var ids = BikeItemIds();
        ReadWholeBikeValues(record);
        _fits.ReadFrom(record, ids.Contains);
        ImportBikeStyles(record, ids);
        Changed?.Invoke();
    }

    private static bool BelongsToBike(StyleKey key, HashSet<string> ids) =>
        IsDopSlot(key.Slot) || (key.Slot.IsBikeSlot() && ids.Contains(key.ItemId));

    private IEnumerable<ItemData> BikeParts() => CustomSlotExtensions.BikeSlots.Select(Get).OfType<ItemData>();

    private void ImportBikeStyles(LoadoutData record, HashSet<string> ids)
    {
        foreach (var key in _styles.Keys.Where(key => BelongsToBike(key, ids)).ToList())
            _styles.Remove(key);
        foreach (var entry in record.styles)
        {
            if (SavedSlots.Parse(entry.slot) is not { } slot)
                continue;
            var key = new StyleKey(slot, IsDopSlot(slot) ? "" : entry.itemId);
            if (BelongsToBike(key, ids))
                ReadStyle(key, entry);
        }
    }
}
