using Tavik.Game.Items;
using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;

namespace Tavik.Game.State.Saving;

internal static partial class SaveLimits
{
    /// <summary>Longer than the id of any item or part texture.</summary>
    private const int MaxIdLength = 64;

    /// <summary>RRGGBB.</summary>
    private const int ColorLength = 6;

    /// <summary>
    /// An id that could be an item's, whether or not this build's catalog has it (or is loaded yet): the loadout's own
    /// reading passes over an item it does not know, and keeps it for a build that does.
    /// </summary>
    private static bool IsItem(string id) =>
        id is { Length: > 0 and <= MaxIdLength } && TypedText.Clean(id, MaxIdLength) == id;

    private static void HoldShop(ShopSave shop)
    {
        shop.version = Math.Clamp(shop.version, 0, 1);
        shop.owned = Plausible(shop.owned);
    }

    /// <summary>The loadout's own reading clamps its values again; this keeps the record itself small and sound.</summary>
    private static void HoldLoadout(LoadoutData loadout)
    {
        loadout.seatHeight = FitRange.Signed(loadout.seatHeight);
        loadout.dopFront = FitRange.Positive(loadout.dopFront);
        loadout.dopBack = FitRange.Positive(loadout.dopBack);
        loadout.forkFit = FitRange.Signed(loadout.forkFit);
        var single = new StangFitValue(loadout.stangFit, loadout.stangTilt, loadout.stangScale).Clamped();
        (loadout.stangFit, loadout.stangTilt, loadout.stangScale) = (single.Fit, single.Tilt, single.Scale);

        // The old single rim and tyre slots name ids that no longer exist, so their parts are checked instead.
        loadout.equipped = LastOfEach(
            loadout.equipped,
            entry =>
                SavedSlots.Parse(entry.slot) is not null
                && (entry.itemId.Length == 0 || SavedSlots.Restore(entry).All(part => IsItem(part.ItemId))),
            entry => entry.slot
        );
        loadout.styles = LastOfEach(
            loadout.styles,
            entry => SavedSlots.Parse(entry.slot) is not null && (entry.itemId.Length == 0 || IsItem(entry.itemId)),
            entry => (entry.slot, entry.itemId)
        );
        foreach (var style in loadout.styles)
            HoldStyle(style);

        // A handlebar's entry stays even when it is all zeros: it keeps the old single values off that handlebar.
        var bars = LastOfEach(loadout.stangFits, bar => IsItem(bar.itemId), bar => bar.itemId);
        var fits = new FitSnapshot();
        fits.ReadFrom(loadout, IsItem);
        fits.WriteTo(loadout, _ => true);
        foreach (var bar in bars)
            (bar.fit, bar.tilt, bar.scale) = new StangFitValue(bar.fit, bar.tilt, bar.scale).Clamped();
        loadout.stangFits = bars;
    }

    /// <summary>The entries that pass, the last of each key only, as the loadout's reading would take them.</summary>
    private static List<T> LastOfEach<T, TKey>(List<T> entries, Func<T, bool> passes, Func<T, TKey> keyOf)
        where T : class
    {
        HashSet<TKey> seen = [];
        var kept = entries
            .AsEnumerable()
            .Reverse()
            .Where(entry => entry is not null && passes(entry) && seen.Add(keyOf(entry)))
            .ToList();
        kept.Reverse();
        return kept;
    }

    private static void HoldStyle(StyleEntry style)
    {
        if (style.textureId.Length > MaxIdLength)
            style.textureId = "";
        if (style.color.Length != ColorLength || !Color.TryParse("#" + style.color, out _))
            (style.color, style.hasColor) = ("", false);
        if (style.finishId.Length > 0 && !PartFinishes.Entries.Any(finish => finish.id == style.finishId))
            style.finishId = "";
    }

    /// <summary>No more bikes than the garage lets a player keep; the current one stays, then the lowest numbers.</summary>
    private static void HoldBikes(BikeSlotsSave bikes)
    {
        bikes.slots = [.. bikes.slots.Where(bike => bike is not null)];
        BikeSlots.Normalize(bikes);
        if (bikes.slots.Count >= BikeSlots.MaxCount)
        {
            bikes.slots = [.. bikes.slots.OrderBy(bike => bike.slot).Take(BikeSlots.MaxCount - 1)];
            BikeSlots.Normalize(bikes);
        }
        foreach (var bike in bikes.slots)
        {
            HoldLoadout(bike.build);
            HashSet<string> keys = [];
            bike.decals = [.. bike.decals.Where(pick => pick is not null && keys.Add(pick.key))];
            foreach (var pick in bike.decals)
                pick.active = Math.Clamp(pick.active, DecalLibrary.NoSlot, DecalLibrary.MaxSlots - 1);
        }
    }
}
