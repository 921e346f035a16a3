using Tavik.Platform.Storage;

namespace Tavik.Game.Items;

/// <summary>Every item of the game, in the order in which the shop shows them.</summary>
public sealed class ItemCatalog
{
    public const string AssetPath = "ItemCatalog";

    private readonly Dictionary<string, ItemData> _byId = [];
    private readonly Dictionary<CustomSlot, ItemData> _defaults;

    public ItemCatalog(IEnumerable<ItemData?> items)
    {
        Items = [.. items.OfType<ItemData>()];
        _defaults = Items.GroupBy(item => item.slot).ToDictionary(slot => slot.Key, DefaultAmong);
        foreach (var item in Items)
        {
            if (item.id.Length == 0)
                Log.Warning($"ItemCatalog: '{item.displayName}' belum punya id.");
            else if (!_byId.TryAdd(item.id, item))
                Log.Warning($"ItemCatalog: id '{item.id}' dobel.");
        }
    }

    /// <summary>The running game's catalog.</summary>
    public static ItemCatalog? Loaded => Assets.Load<ItemCatalog>(AssetPath);

    public IReadOnlyList<ItemData> Items { get; }

    public ItemData? Find(string? id) => id is null ? null : _byId.GetValueOrDefault(id);

    /// <summary>What a slot shows until something is equipped; null only when it has no items.</summary>
    public ItemData? GetDefault(CustomSlot slot) => _defaults.GetValueOrDefault(slot);

    public List<ItemData> GetItems(CustomSlot slot) => [.. Items.Where(item => item.slot == slot)];

    private static ItemData DefaultAmong(IEnumerable<ItemData> items) =>
        items.FirstOrDefault(item => item.isDefault) ?? items.FirstOrDefault(item => !item.none) ?? items.First();
}
