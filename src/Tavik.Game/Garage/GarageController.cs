using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;

namespace Tavik.Game.Garage;

/// <summary>
/// Owns what the player is editing: the live loadout that every page previews into, and beside it the items, styles
/// and fits as they were last committed. A preview costs nothing and is not saved.
/// </summary>
public sealed partial class GarageController(ItemCatalog catalog, CharacterAppearance character, BikeAppearance bike)
    : Component
{
    private readonly Dictionary<CustomSlot, ItemData?> _committed = [];

    // By item, because every bike part keeps a style of its own, fitted or not.
    private readonly Dictionary<ItemData, PartStyle> _committedStyle = [];
    private FitSnapshot _committedFits = new();

    public Loadout Loadout { get; } = new(catalog);

    public SceneObject CharacterRoot => character.Owner;

    public SceneObject BikeRoot => bike.Owner;

    public static bool IsFitSlot(CustomSlot slot) =>
        slot is CustomSlot.Base or CustomSlot.Stang or CustomSlot.Jok or CustomSlot.Grip or CustomSlot.Shock
        || Loadout.IsGearSlot(slot)
        || Loadout.IsWheelSlot(slot);

    public ItemData? Committed(CustomSlot slot) => _committed.GetValueOrDefault(slot);

    public PartStyle GetStyle(CustomSlot slot) => Loadout.GetStyle(slot);

    public PartStyle CommittedStyle(CustomSlot slot) => Committed(slot) is { } item ? _committedStyle[item] : default;

    public bool FitChanged(CustomSlot slot) => Loadout.FitsDiffer(_committedFits, slot);

    /// <summary>Whether a commit of the slot would change its item, style or fit.</summary>
    public bool HasPendingChange(CustomSlot slot) =>
        Loadout.Get(slot) != Committed(slot) || !GetStyle(slot).SameAs(CommittedStyle(slot)) || FitChanged(slot);

    /// <summary>Shows an item, owned or not. A fit that was only tried on the previous one is dropped.</summary>
    public void Preview(ItemData? item)
    {
        if (item is not null && Loadout.Get(item.slot) != item)
            Loadout.RestoreFits(_committedFits, item.slot);
        Loadout.Equip(item);
    }

    public void PreviewTexture(CustomSlot slot, string textureId) => Loadout.SetTexture(slot, textureId);

    /// <summary>What the slot's part shows while unstyled; see <see cref="BikeAppearance.UnstyledColor"/>.</summary>
    public Color UnstyledColor(DecalSurface surface) => bike.UnstyledColor(surface);

    public void PreviewPaint(CustomSlot slot, Color color, string finishId) => Loadout.SetPaint(slot, color, finishId);

    public void ClearStyle(CustomSlot slot) => Loadout.ClearStyle(slot);

    /// <summary>Applies the live loadout to the show bike anew, decals included.</summary>
    public void RedrawBike() => bike.Bind(Loadout);

    /// <summary>Keeps the slot's live item, if it is owned, with its style and fit, and saves the whole loadout.</summary>
    public void Commit(CustomSlot slot)
    {
        var item = Loadout.Get(slot);
        if (!ItemShop.IsOwned(item, catalog))
            return;
        // Paint that was tried on the slot's other parts on the way here was never applied.
        if (slot.IsBikeSlot())
            RestoreStyles(slot, except: item);
        RecordAsCommitted(slot);
        _committedFits.CopyFrom(Loadout.SnapshotFits(), slot);
        Loadout.Save();
    }

    /// <returns>False, with nothing changed, when the purchase is refused.</returns>
    public bool BuyAndCommit(CustomSlot slot)
    {
        if (!ItemShop.Buy(Loadout.Get(slot), catalog))
            return false;
        Commit(slot);
        return true;
    }

    /// <summary>Drops everything that was previewed in a slot.</summary>
    public void Revert(CustomSlot slot)
    {
        Loadout.Equip(Committed(slot));
        RestoreStyles(slot);
        Loadout.RestoreFits(_committedFits, slot);
    }

    /// <summary>Saves the whole live loadout. Seat height and wheel covers belong to no slot, and need no commit.</summary>
    public void SaveSeatHeight() => Loadout.Save();

    /// <param name="number">Counted from 1.</param>
    public bool SwitchBike(int number)
    {
        if (number == BikeSlots.Current)
            return false;
        Loadout.Save();
        return ShowBikeIf(BikeSlots.Switch(number, catalog));
    }

    public bool AddBike()
    {
        Loadout.Save();
        return ShowBikeIf(BikeSlots.Add(catalog));
    }

    public bool DeleteBike() => ShowBikeIf(BikeSlots.DeleteCurrent(catalog));

    public void ReloadFromSave()
    {
        Loadout.Load();
        foreach (var slot in Enum.GetValues<CustomSlot>())
            RecordAsCommitted(slot);
        _committedFits = Loadout.SnapshotFits();
    }

    protected override void Wake()
    {
        ReloadFromSave();
        character.Bind(Loadout, useChosenFace: false);
        bike.Bind(Loadout);
    }

    protected override void Start() => OrbitCamera.SetObstacles(CharacterRoot, BikeRoot);

    private void RecordAsCommitted(CustomSlot slot)
    {
        _committed[slot] = Loadout.Get(slot);
        foreach (var item in catalog.GetItems(slot))
            _committedStyle[item] = Loadout.GetStyle(item);
    }

    private void RestoreStyles(CustomSlot slot, ItemData? except = null)
    {
        foreach (var item in catalog.GetItems(slot))
        {
            if (item != except && !Loadout.GetStyle(item).SameAs(_committedStyle[item]))
                Loadout.SetStyle(item, _committedStyle[item]);
        }
    }

    private bool ShowBikeIf(bool changed)
    {
        if (!changed)
            return false;
        foreach (var surface in BikeRoot.AllBelow<DecalSurface>(includeInactive: true))
            surface.MarkDirty();
        ReloadFromSave();
        return true;
    }
}
