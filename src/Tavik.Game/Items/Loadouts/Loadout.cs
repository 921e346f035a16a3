using Tavik.Game.Items.Styles;

namespace Tavik.Game.Items.Loadouts;

/// <summary>One whole look of rider and bike: an item for each slot, their styles, and how the parts are adjusted.</summary>
public sealed partial class Loadout(ItemCatalog catalog)
{
    private readonly Dictionary<CustomSlot, string> _equipped = [];
    private readonly Dictionary<StyleKey, PartStyle> _styles = [];

    /// <summary>Raised by every change of item or style, and by a fit only when its value differs.</summary>
    public event Action? Changed;

    public ItemCatalog Catalog { get; } = catalog;

    /// <summary>The equipped item, or else the slot's default.</summary>
    public ItemData? Get(CustomSlot slot) =>
        Catalog.Find(_equipped.GetValueOrDefault(slot)) is { } item && item.slot == slot
            ? item
            : Catalog.GetDefault(slot);

    /// <summary>Fits an item of this catalog, owned or not.</summary>
    public bool Equip(ItemData? item)
    {
        if (item is null || Catalog.Find(item.id) != item)
            return false;
        _equipped[item.slot] = item.id;
        Changed?.Invoke();
        return true;
    }

    /// <summary>A bike part's style belongs to the fitted item; any other belongs to the slot.</summary>
    public PartStyle GetStyle(CustomSlot slot) => _styles.GetValueOrDefault(KeyOf(slot));

    /// <summary>The style that an item has, or would have if it were fitted.</summary>
    public PartStyle GetStyle(ItemData item) => _styles.GetValueOrDefault(KeyOf(item));

    public void SetStyle(CustomSlot slot, PartStyle style) => SetStyle(KeyOf(slot), style);

    public void SetStyle(ItemData item, PartStyle style) => SetStyle(KeyOf(item), style);

    public void SetTexture(CustomSlot slot, string? textureId) => SetStyle(slot, new() { textureId = textureId });

    public void SetPaint(CustomSlot slot, Color color, string? finishId) =>
        SetStyle(
            slot,
            new()
            {
                hasColor = true,
                color = color,
                finishId = finishId,
            }
        );

    public void ClearStyle(CustomSlot slot) => SetStyle(slot, default);

    private static StyleKey KeyOf(ItemData item) => new(item.slot, item.slot.IsBikeSlot() ? item.id : "");

    private void SetStyle(StyleKey key, PartStyle style)
    {
        if (style.IsDefault)
            _styles.Remove(key);
        else
            _styles[key] = style;
        Changed?.Invoke();
    }

    private string IdIn(CustomSlot slot) => Get(slot)?.id ?? "";

    private StyleKey KeyOf(CustomSlot slot) => new(slot, slot.IsBikeSlot() ? IdIn(slot) : "");

    private readonly record struct StyleKey(CustomSlot Slot, string ItemId);
}
