using Tavik.Game.Items.Loadouts;
using Tavik.Game.State.Saving;
using Tavik.Platform.Graphics;
using static Tavik.Game.Items.CustomSlot;

namespace Tavik.Game.Items.Appearance;

/// <summary>Random looks for rivals and bystanders, from the whole catalog, whatever the player owns.</summary>
internal static class NpcAppearance
{
    public const int LightHairMaxVertices = 7500;

    /// <summary>The most rivals that ride in one race beside the player, on a drag strip.</summary>
    private const int RivalsInARace = 4;

    // Rims and tyres are drawn as matching sets, and the stem stays stock.
    private static readonly CustomSlot[] BikeSlots = [Base, Stang, Shock, Jok, Pedal, Crank, Gear, GearBelakang, Grip];

    /// <summary>The shirts of the rivals dressed last, who line up in one race with the next.</summary>
    private static readonly Queue<ItemData> RivalShirts = new();

    /// <summary>Turns a fresh copy of the player's bike and rider into a rival. Call it before the copy wakes.</summary>
    public static void Prepare(SceneObject npc)
    {
        foreach (var component in npc.AllBelow<IPlayerOnly>(includeInactive: true))
            component.DestroyNow();
        if (RemoveAppliers(npc) is not { } catalog)
        {
            Log.Warning("[NpcAppearance] Katalog item tidak ditemukan; NPC memakai penampilan bawaan.");
            return;
        }

        var loadout = new Loadout(catalog);
        Randomize(loadout, PlayersShirt(catalog), RivalShirts);
        if (loadout.Get(Baju) is { } shirt)
            RivalShirts.Enqueue(shirt);
        while (RivalShirts.Count > RivalsInARace - 1)
            RivalShirts.Dequeue();
        npc.GetBelow<CharacterAppearance>(includeInactive: true)?.Bind(loadout, useChosenFace: true);
        npc.Get<BikeAppearance>()?.Bind(loadout);
    }

    /// <summary>Gives someone on foot a face, a shirt not the player's, and a hair that is cheap to draw.</summary>
    /// <param name="name">A title in it, such as "Bu", says who they are.</param>
    public static void PrepareBystander(SceneObject person, ItemCatalog? catalog, string name = "")
    {
        if (person.Get<TownsfolkAppearance>()?.TryDress(name) == true)
            return;
        if (catalog is null || person.GetBelow<CharacterAppearance>(includeInactive: true) is not { } appearance)
            return;
        var loadout = new Loadout(catalog);
        Pick(loadout, Wajah);
        PickShirt(loadout, PlayersShirt(catalog));
        PickLightHair(loadout, person);
        appearance.Bind(loadout, useChosenFace: true);
    }

    /// <summary>Keeps a copy from dressing as the player, and gives the catalog that it would have used.</summary>
    public static ItemCatalog? RemoveAppliers(SceneObject npc)
    {
        ItemCatalog? catalog = null;
        foreach (var applier in npc.AllBelow<SavedLoadoutApplier>(includeInactive: true))
        {
            catalog ??= applier.Catalog;
            applier.DestroyNow();
        }
        return catalog;
    }

    internal static void ResetStatics() => RivalShirts.Clear();

    /// <param name="playersShirt">Never worn where there is another, or the look could be taken for the player.</param>
    /// <param name="othersShirts">Worn by those alongside, and so only where no other shirt is left.</param>
    public static void Randomize(
        Loadout loadout,
        ItemData? playersShirt = null,
        IReadOnlyCollection<ItemData>? othersShirts = null
    )
    {
        Pick(loadout, Wajah);
        PickShirt(loadout, playersShirt, othersShirts);
        foreach (var slot in (CustomSlot[])[Rambut, .. BikeSlots])
            Pick(loadout, slot);
        PickWheelSet(loadout, VelgDepan, VelgBelakang, "velg_");
        PickWheelSet(loadout, BanDepan, BanBelakang, "ban_");
    }

    /// <summary>As saved, whether owned or not: dressing a rival must leave the save alone, and load none.</summary>
    private static ItemData? PlayersShirt(ItemCatalog catalog)
    {
        if (!SaveManager.IsLoaded)
            return null;
        var saved = SaveManager.Data.loadout.equipped.SelectMany(SavedSlots.Restore).Where(entry => entry.Slot == Baju);
        return catalog.Find(saved.Select(entry => entry.ItemId).FirstOrDefault()) ?? catalog.GetDefault(Baju);
    }

    private static void PickShirt(
        Loadout loadout,
        ItemData? playersShirt,
        IReadOnlyCollection<ItemData>? othersShirts = null
    )
    {
        var shirts = Candidates(loadout, Baju).FindAll(shirt => shirt != playersShirt);
        var unworn = shirts.FindAll(shirt => othersShirts?.Contains(shirt) != true);
        loadout.Equip(AnyOf(unworn) ?? AnyOf(shirts) ?? AnyOf(Candidates(loadout, Baju)));
    }

    private static List<ItemData> Candidates(Loadout loadout, CustomSlot slot) =>
        loadout.Catalog.GetItems(slot).FindAll(item => !item.none);

    private static ItemData? AnyOf(List<ItemData> items) => items.Count > 0 ? Dice.Pick(items) : null;

    private static void Pick(Loadout loadout, CustomSlot slot) => loadout.Equip(AnyOf(Candidates(loadout, slot)));

    private static void PickLightHair(Loadout loadout, SceneObject person)
    {
        var lightNames = person
            .AllBelow<MeshRenderer>(includeInactive: true)
            .Where(renderer =>
                renderer is not SkinnedRenderer && renderer.Mesh?.Positions.Length <= LightHairMaxVertices
            )
            .Select(renderer => renderer.Owner.Name)
            .ToHashSet();
        var hairs = Candidates(loadout, Rambut);
        loadout.Equip(AnyOf(hairs.FindAll(hair => lightNames.Contains(hair.objectName))) ?? AnyOf(hairs));
    }

    private static void PickWheelSet(Loadout loadout, CustomSlot frontSlot, CustomSlot rearSlot, string prefix)
    {
        if (AnyOf(Candidates(loadout, frontSlot)) is not { } front)
            return;
        loadout.Equip(front);

        var frontPrefix = prefix + "depan_";
        var twinId = front.id.StartsWith(frontPrefix, StringComparison.Ordinal)
            ? $"{prefix}belakang_{front.id[frontPrefix.Length..]}"
            : null;
        var rears = Candidates(loadout, rearSlot);
        loadout.Equip(rears.Find(rear => rear.id == twinId) ?? AnyOf(rears));
    }
}
