/*
 * Turns a loadout into a LoadoutData and back, for the player's save or a separate file. Save
 * builds the record with ToRecord, which ExportBike also uses with narrower filters. Load empties
 * the loadout and restores the parts before the older single fits and the styles, because those
 * may be keyed by whichever item is fitted. Changed is raised once, when everything is in place.
 */
using System.Text.Json;
using Tavik.Game.Items.Styles;
using Tavik.Game.State.Saving;
using Tavik.Platform.Storage;

namespace Tavik.Game.Items.Loadouts;

public sealed partial class Loadout
{
    /// <summary>A new loadout holding the player's saved look.</summary>
    public static Loadout FromSave(ItemCatalog catalog)
    {
        var loadout = new Loadout(catalog);
        loadout.Load();
        return loadout;
    }

    /// <summary>Writes at once: into the save, or with a path into a file of its own in the data folder.</summary>
    /// <exception cref="IOException">The file of its own could not be written; its old content remains.</exception>
    public void Save(string? path = null)
    {
        // Takes just the slots that were set, so a slot on its default is not written and gets the
        // catalog's default again on loading.
        var equipped = _equipped.Select(entry => SavedSlots.Entry(entry.Key, entry.Value));
        var record = ToRecord(equipped, wantsStyle: _ => true, wantsFit: _ => true);
        if (path is not null)
        {
            Engine.Files.ReplaceText(path, Json.Write(record, indented: true));
            return;
        }
        // The record must be in the save data before it is written. BikeSlots also relies on this
        // call to write its changed slots.
        SaveManager.Data.loadout = record;
        SaveManager.Save();
    }

    /// <summary>Replaces everything with the save's loadout, less what is not owned, or with a file's as it stands.</summary>
    public void Load(string? path = null)
    {
        var record = path is null ? SaveManager.Data.loadout : ReadFile(path);
        _equipped.Clear();
        _styles.Clear();
        _fits = new();

        // An entry may yield no slot, one or two: an old "velg_x" becomes "velg_depan_x" and
        // "velg_belakang_x". A later entry for the same slot wins.
        foreach (var (slot, itemId) in record.equipped.SelectMany(SavedSlots.Restore))
            _equipped[slot] = itemId;
        // Must come before the older fits and the styles, which would otherwise go to an item
        // about to be dropped.
        if (path is null)
            DropUnownedItems();

        ReadWholeBikeValues(record);
        // Takes in unfitted items too, so their fits survive a save and load; entries without an
        // id are skipped.
        _fits.ReadFrom(record, itemId => itemId.Length > 0);
        ReadLegacyFits(record);
        foreach (var entry in record.styles)
        {
            // A bike part's style returns to the item it names, fitted or not. An entry without an
            // id goes to the item now in the slot, and an unknown slot name is skipped.
            if (SavedSlots.Parse(entry.slot) is { } slot)
                ReadStyle(slot.IsBikeSlot() && entry.itemId.Length > 0 ? new(slot, entry.itemId) : KeyOf(slot), entry);
        }
        Changed?.Invoke();
    }

    /// <summary>
    /// A missing, empty or unreadable file gives an empty record, so Load ends with default parts.
    /// </summary>
    private static LoadoutData ReadFile(string path)
    {
        try
        {
            if (Engine.Files.Exists(path) && Engine.Files.ReadText(path) is { Length: > 0 } text)
                return Json.Read<LoadoutData>(text);
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            Log.Warning($"Loadout: data loadout tidak terbaca, pakai bawaan. {exception.Message}");
        }
        return new();
    }

    private static StyleEntry StyleEntryOf(StyleKey key, PartStyle style) =>
        new()
        {
            slot = key.Slot.ToString(),
            textureId = style.textureId ?? "",
            hasColor = style.hasColor,
            color = style.color.ToHex(),
            finishId = style.finishId ?? "",
            itemId = key.ItemId,
        };

    private LoadoutData ToRecord(
        IEnumerable<SlotEntry> equipped,
        Predicate<StyleKey> wantsStyle,
        Predicate<string> wantsFit
    )
    {
        var record = new LoadoutData
        {
            equipped = [.. equipped],
            styles =
            [
                .. _styles.Where(style => wantsStyle(style.Key)).Select(style => StyleEntryOf(style.Key, style.Value)),
            ],
            seatHeight = _seatHeight,
            dopFront = _dopFront,
            dopBack = _dopBack,
        };
        _fits.WriteTo(record, wantsFit);
        return record;
    }

    private void DropUnownedItems()
    {
        // The list is completed before anything is removed from the dictionary it reads. An
        // emptied slot shows its default.
        foreach (var (slot, _) in _equipped.Where(entry => !ItemShop.IsOwnedId(entry.Value, Catalog)).ToList())
            _equipped.Remove(slot);
    }

    /// <summary>
    /// These fields bypass the clamping of FitTable, so it is done here: a cover size of -5 becomes
    /// 0. Raising Changed is left to the caller.
    /// </summary>
    private void ReadWholeBikeValues(LoadoutData record)
    {
        _seatHeight = FitRange.Signed(record.seatHeight);
        _dopFront = FitRange.Positive(record.dopFront);
        _dopBack = FitRange.Positive(record.dopBack);
    }

    private void ReadLegacyFits(LoadoutData record)
    {
        // The single value fills in only where the list left the fitted frame at 0: a listed 12
        // stands against a forkFit of 30.
        if (ForkFit == 0)
            _fits.Frame.Set(FrameId, record.forkFit);
        if (!record.stangFits.Exists(bar => bar.itemId == StangId))
            _fits.Stang.Set(StangId, new(record.stangFit, record.stangTilt, record.stangScale));
    }

    private void ReadStyle(StyleKey key, StyleEntry entry)
    {
        var color = Color.White;
        // Without hasColor the text is not parsed and the colour stays white; a colour that cannot
        // be parsed counts as unpainted.
        var painted = entry.hasColor && Color.TryParse(entry.color, out color);
        var style = new PartStyle
        {
            textureId = entry.textureId,
            hasColor = painted,
            color = color,
            finishId = entry.finishId,
        };
        // Default styles are left out, as in SetStyle, since a missing key already reads as the
        // default.
        if (!style.IsDefault)
            _styles[key] = style;
    }
}
