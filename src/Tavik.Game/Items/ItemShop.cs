using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;

namespace Tavik.Game.Items;

/// <summary>What the player owns, and buying more. A front rim or tyre and its rear twin are owned as one.</summary>
internal static class ItemShop
{
    private const string Front = "_depan_";
    private const string Rear = "_belakang_";

    private static List<string> Owned => SaveManager.Data.shop.owned;

    public static int Price(ItemData? item) => item is null || item.none ? 0 : Math.Max(0, item.harga);

    /// <summary>The id of the twin for the other wheel, or null.</summary>
    public static string? PairedId(string? id) =>
        id is null ? null
        : id.Contains(Front) ? id.Replace(Front, Rear)
        : id.Contains(Rear) ? id.Replace(Rear, Front)
        : null;

    public static bool IsOwned(ItemData? item, ItemCatalog? catalog)
    {
        if (item is null)
            return false;
        if (!item.exclusive && (Price(item) == 0 || catalog?.GetDefault(item.slot) == item))
            return true;
        Migrate();
        return Owned.Contains(item.id) || (PairedId(item.id) is { } twin && Owned.Contains(twin));
    }

    public static bool IsOwnedId(string? id, ItemCatalog catalog) => IsOwned(catalog.Find(id), catalog);

    public static bool CanAfford(ItemData? item) => item is { exclusive: false } && PlayerWallet.Coins >= Price(item);

    /// <summary>True when the item is the player's afterwards; one that already was costs nothing.</summary>
    public static bool Buy(ItemData? item, ItemCatalog catalog)
    {
        if (IsOwned(item, catalog))
            return true;
        if (item is null || !CanAfford(item))
            return false;

        Own(item.id);
        if (catalog.Find(PairedId(item.id)) is { } twin)
            Own(twin.id);
        // The wallet's write stores the item and its price together.
        PlayerWallet.AddCoins(-Price(item));
        return true;
    }

    /// <summary>Gives an item as a reward.</summary>
    public static void Grant(ItemData? item)
    {
        if (item is not null && Own(item.id))
            SaveManager.Save();
    }

    /// <summary>Once for each save: what the player had equipped before there was a shop stays theirs.</summary>
    public static void Migrate()
    {
        var save = SaveManager.Data;
        if (save.shop.version > 0)
            return;
        save.shop.version = 1;
        // An old wheel is worn under the ids of its front and rear halves, so those are owned as well.
        foreach (var entry in save.loadout.equipped.Where(entry => entry.itemId.Length > 0))
        {
            Own(entry.itemId);
            foreach (var (_, itemId) in SavedSlots.Restore(entry))
                Own(itemId);
        }
        SaveManager.Save();
    }

    private static bool Own(string id)
    {
        if (Owned.Contains(id))
            return false;
        Owned.Add(id);
        return true;
    }
}
