using Tavik.Game.State.Saving;

namespace Tavik.Game.Items.Decals;

/// <summary>
/// The decal designs of each surface, and which is active. A key is the id of the item that carries the surface, or
/// empty for the main one. Every key always has at least one design.
/// </summary>
internal static class DecalLibrary
{
    public const int MaxSlots = 12;

    /// <summary>The active index of a surface that shows no decals.</summary>
    public const int NoSlot = -1;

    private static readonly List<DecalStamp> NoDecals = [];

    public static int Count(string? key) => EnsureSlot(key).Slots.Count;

    public static int ActiveIndex(string? key) => EnsureSlot(key).Active;

    public static string SlotName(string? key, int index) =>
        EnsureSlot(key).Slots.ElementAtOrDefault(index)?.name is { Length: > 0 } name ? name : NameAt(index);

    /// <summary>The live list, to be edited in place. With no active design, nothing added to it survives.</summary>
    public static List<DecalStamp> ActiveStamps(string? key)
    {
        var surface = EnsureSlot(key);
        if (surface.Active != NoSlot)
            return surface.Slots[surface.Active].stamps;
        NoDecals.Clear();
        return NoDecals;
    }

    public static void SetActive(string? key, int index)
    {
        var surface = EnsureSlot(key);
        if (!surface.Accepts(index) || index == surface.Active)
            return;
        surface.Active = index;
        SaveManager.MarkDirty();
    }

    /// <summary>Adds an empty design and makes it active; its index, or -1 when there is no room.</summary>
    public static int AddSlot(string? key)
    {
        var surface = EnsureSlot(key);
        if (surface.Slots.Count >= MaxSlots)
            return NoSlot;
        surface.Active = surface.Slots.Count;
        surface.Slots.Add(new() { name = NameAt(surface.Active) });
        SaveManager.MarkDirty();
        return surface.Active;
    }

    /// <summary>The last design is only emptied.</summary>
    public static void DeleteActive(string? key)
    {
        var surface = EnsureSlot(key);
        var deleted = surface.Active;
        if (deleted == NoSlot)
            return;

        if (surface.Slots.Count == 1)
            surface.Slots[0].stamps.Clear();
        else
        {
            surface.Slots.RemoveAt(deleted);
            surface.Active = Math.Min(deleted, surface.Slots.Count - 1);
            foreach (var (index, design) in surface.Slots.Index())
                design.name = NameAt(index);
            KeepStoredBikesOnTheirDesigns(key ?? "", deleted);
        }
        SaveManager.MarkDirty();
    }

    private static string NameAt(int index) => $"Slot {index + 1}";

    private static void KeepStoredBikesOnTheirDesigns(string key, int deleted)
    {
        var picks = SaveManager.Data.bikes.slots.SelectMany(bike => bike.decals);
        foreach (var pick in picks.Where(pick => pick.key == key && pick.active >= deleted))
            pick.active = pick.active == deleted ? NoSlot : pick.active - 1;
    }

    // These repairs do not mark the save dirty: merely looking at a surface is no progress.
    private static Surface EnsureSlot(string? key)
    {
        var surface = SurfaceOf(key);
        if (surface.Slots.Count == 0)
            surface.Slots.Add(new() { name = NameAt(0) });
        if (!surface.Accepts(surface.Active))
            surface.Active = 0;
        return surface;
    }

    private static Surface SurfaceOf(string? key)
    {
        var decals = SaveManager.Data.decals;
        if (string.IsNullOrEmpty(key))
            return new(decals.slots, ref decals.active);
        foreach (var other in decals.others)
        {
            if (other.key == key)
                return new(other.slots, ref other.active);
        }
        var added = new DecalSurfaceSave { key = key };
        decals.others.Add(added);
        return new(added.slots, ref added.active);
    }

    /// <summary>One view of the two shapes in which the save holds a surface.</summary>
    private readonly ref struct Surface(List<DecalSlotSave> slots, ref int active)
    {
        public readonly ref int Active = ref active;

        public List<DecalSlotSave> Slots { get; } = slots;

        public bool Accepts(int index) => index >= NoSlot && index < Slots.Count;
    }
}
