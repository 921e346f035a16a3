using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Loadouts;

namespace Tavik.Game.Items.Appearance;

/// <summary>Dresses the player's rider and bike from the save. It is also where a scene finds the catalog.</summary>
public sealed class SavedLoadoutApplier : Component
{
    public ItemCatalog? Catalog { get; init; }

    public CharacterAppearance? Appearance { get; init; }

    public BikeAppearance? Bike { get; init; }

    /// <summary>Shows the bike that is now current in the save; the rider stays as they are.</summary>
    public void ReloadBike()
    {
        if (Bike is null || Catalog is null)
            return;
        foreach (var surface in Bike.Owner.AllBelow<DecalSurface>(includeInactive: true))
            surface.MarkDirty();
        Bike.Bind(Loadout.FromSave(Catalog));
    }

    protected override void Wake()
    {
        if (Catalog is null)
            return;
        var loadout = Loadout.FromSave(Catalog);
        Appearance?.Bind(loadout, useChosenFace: false);
        Bike?.Bind(loadout);
    }
}
