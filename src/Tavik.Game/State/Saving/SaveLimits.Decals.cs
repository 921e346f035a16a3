/*
 * Trims the stored decal designs to the library's limits. HoldDecals treats the main surface and
 * each other surface alike through HeldDesigns, which also corrects the active index.
 */
using Tavik.Game.Items.Decals;

namespace Tavik.Game.State.Saving;

internal static partial class SaveLimits
{
    /// <summary>Longer than "Slot 12", the longest name that the library gives a design.</summary>
    private const int MaxDesignNameLength = 16;

    private static void HoldDecals(DecalsSave decals)
    {
        decals.slots = HeldDesigns(decals.slots, ref decals.active);
        // The first surface of each key wins; one with an implausible key is dropped before it can
        // claim the key.
        HashSet<string> keys = [];
        decals.others =
        [
            .. decals
                .others.Where(surface => surface is not null && IsItem(surface.key) && keys.Add(surface.key))
                .Take(MaxIds),
        ];
        foreach (var surface in decals.others)
            surface.slots = HeldDesigns(surface.slots, ref surface.active);
    }

    private static List<DecalSlotSave> HeldDesigns(List<DecalSlotSave> designs, ref int active)
    {
        List<DecalSlotSave> held = [.. designs.Where(design => design is not null).Take(DecalLibrary.MaxSlots)];
        foreach (var design in held)
        {
            design.name = TypedText.Clean(design.name, MaxDesignNameLength);
            design.stamps =
            [
                .. design.stamps.Select(DecalLimits.Held).OfType<DecalStamp>().Take(DecalSurface.MaxStamps),
            ];
        }
        // Checked after trimming, against what is left: with 3 designs held, 5 becomes 0. NoSlot
        // passes unchanged.
        if (active < DecalLibrary.NoSlot || active >= held.Count)
            active = 0;
        return held;
    }
}
