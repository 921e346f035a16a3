using Tavik.Game.Items.Decals;
using Tavik.Game.State.Saving;

namespace Tavik.Game.Items.Loadouts;

/// <summary>
/// The player's bikes, numbered from 1. The current one lives in the saved loadout and the decal library's active
/// designs; the others are stored. Every change is written at once, and a refusal changes nothing.
/// </summary>
internal static class BikeSlots
{
    public const int MaxCount = 5;

    public static int Count => Tidy.slots.Count + 1;

    public static int Current => Tidy.current;

    private static BikeSlotsSave Raw => SaveManager.Data.bikes;

    private static BikeSlotsSave Tidy => Normalize(Raw);

    public static string Name(int slot) => $"Sepeda {slot}";

    public static BikeSlotSave? Find(int slot) => Raw.slots.Find(bike => bike.slot == slot);

    /// <summary>The name of a bike's frame; empty when there is no such bike, or no such frame.</summary>
    public static string FrameName(int slot, ItemCatalog? catalog)
    {
        if (catalog is null)
            return "";
        var frame =
            slot == Current
                ? Loadout.FromSave(catalog).Get(CustomSlot.Base)
                : catalog.Find(
                    Find(slot)?.build.equipped.FindLast(entry => entry.slot == nameof(CustomSlot.Base))?.itemId
                );
        return frame?.displayName ?? "";
    }

    public static bool Switch(int slot, ItemCatalog? catalog)
    {
        if (catalog is null || slot == Current || Find(slot) is not { } target)
            return false;
        var live = Loadout.FromSave(catalog);
        StoreCurrent(live);
        TakeOut(target, live);
        return Commit(live, slot);
    }

    /// <summary>Stores the current bike and starts a new one of default parts, with no decals.</summary>
    public static bool Add(ItemCatalog? catalog)
    {
        if (catalog is null || Count >= MaxCount)
            return false;
        var live = Loadout.FromSave(catalog);
        StoreCurrent(live);

        var stock = new Loadout(catalog).ExportBike();
        live.ImportBike(stock);
        foreach (var pick in CurrentDecalPicks(stock))
            DecalLibrary.SetActive(pick.key, DecalLibrary.NoSlot);
        return Commit(live, Raw.slots.Count + 1);
    }

    /// <summary>Discards the current bike for the one before it, or the second for the first. Its designs remain.</summary>
    public static bool DeleteCurrent(ItemCatalog? catalog)
    {
        var deleted = Current;
        if (catalog is null || Find(deleted == 1 ? 2 : deleted - 1) is not { } neighbour)
            return false;
        var live = Loadout.FromSave(catalog);
        TakeOut(neighbour, live);
        foreach (var bike in Raw.slots.Where(bike => bike.slot > deleted))
            bike.slot--;
        return Commit(live, Math.Max(1, deleted - 1));
    }

    private static bool Commit(Loadout live, int current)
    {
        Raw.current = current;
        live.Save();
        return true;
    }

    private static void StoreCurrent(Loadout live)
    {
        var build = live.ExportBike();
        Raw.slots.Add(
            new()
            {
                slot = Raw.current,
                build = build,
                decals = CurrentDecalPicks(build),
            }
        );
    }

    private static void TakeOut(BikeSlotSave target, Loadout live)
    {
        live.ImportBike(target.build);
        foreach (var pick in target.decals)
            DecalLibrary.SetActive(pick.key, pick.active);
        Raw.slots.Remove(target);
    }

    private static List<BikeDecalPick> CurrentDecalPicks(LoadoutData build)
    {
        var decals = SaveManager.Data.decals;
        var onBike = decals.others.Where(surface => build.equipped.Exists(part => part.itemId == surface.key));
        return
        [
            new() { active = decals.active },
            .. onBike.Select(surface => new BikeDecalPick { key = surface.key, active = surface.active }),
        ];
    }

    /// <summary>Repairs the numbers in memory, so that they run from 1 without gaps or repeats, in their old order.</summary>
    internal static BikeSlotsSave Normalize(BikeSlotsSave bikes)
    {
        bikes.current = Math.Max(1, bikes.current);
        if (IsTidy(bikes))
            return bikes;

        SortedSet<int> taken = [bikes.current];
        bikes.slots = [.. bikes.slots.Where(bike => bike.slot > 0 && taken.Add(bike.slot))];
        List<int> numbers = [.. taken];
        foreach (var bike in bikes.slots)
            bike.slot = numbers.IndexOf(bike.slot) + 1;
        bikes.current = numbers.IndexOf(bikes.current) + 1;
        return bikes;
    }

    // Screens poll the count, so the usual case allocates nothing.
    private static bool IsTidy(BikeSlotsSave bikes)
    {
        for (var number = 1; number <= bikes.slots.Count + 1; number++)
        {
            var found = number == bikes.current;
            foreach (var bike in bikes.slots)
                found |= bike.slot == number;
            if (!found)
                return false;
        }
        return true;
    }
}
