/*
 * Lets the player keep several designs under one Key and trade them as text. DecalLibrary holds
 * the slots and knows which is active; the handlers for choosing, adding and deleting change it
 * first and then call AfterDesignChange, which applies the stamps and shows the result. Copying
 * encodes the current stamps and paint to the clipboard, and pasting decodes them into a new slot.
 * Both need a Surface, since its bounds and model id take part in the code.
 */
using Tavik.Game.Items.Decals;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Items.Decals.DecalShareCode;

namespace Tavik.Game.Garage.Decals;

// The strip of design slots, and share codes through the clipboard.
internal sealed partial class DecalEditor
{
    private ScrollView _slotStrip = null!;

    private bool IsPlain => DecalLibrary.ActiveIndex(Key) == DecalLibrary.NoSlot;

    private bool HasRoomForDesign => DecalLibrary.Count(Key) < DecalLibrary.MaxSlots;

    private int PictureCount => Stamps.Count(stamp => stamp.IsImage);

    /// <summary>
    /// Only for a result other than Ok: whatever has no case of its own, Ok included, would get the
    /// text about an incomplete code.
    /// </summary>
    private static string RefusalOf(Result result) =>
        result switch
        {
            Result.NoCode => "Belum ada kode. Salin kode dari chat dulu ya.",
            Result.WrongVersion => "Kode ini dari versi game yang berbeda.",
            Result.WrongPart => "Kode ini untuk item lain. Pilih item yang sama dengan punya temanmu dulu ya.",
            _ => "Kodenya kurang lengkap. Coba salin lagi dari awal sampai habis ya.",
        };

    private void RebuildDecalSlots()
    {
        _slotStrip.Content.ClearChildren();
        List<Button> buttons = [AddSlotButton("POLOS", 14, 66f, () => OnDecalSlot(DecalLibrary.NoSlot))];
        // Each pass has its own index, so a button keeps the slot it was made for. Captions count
        // from one: index 0 reads SLOT 1.
        foreach (var index in Enumerable.Range(0, DecalLibrary.Count(Key)))
            buttons.Add(AddSlotButton($"SLOT {index + 1}", 14, 74f, () => OnDecalSlot(index)));
        if (HasRoomForDesign)
            AddSlotButton("+", 18, 38f, OnDecalAddSlot);
        _styleFonts(_slotStrip);

        // The new buttons need their places before the strip can centre on one of them.
        LayOut();
        // POLOS comes first in the list, so slot 2 is buttons[3], and NoSlot has to be -1 to land
        // on buttons[0]. The + button is left out of the list, as it can't be active.
        _slotStrip.CentreOn(buttons[DecalLibrary.ActiveIndex(Key) + 1].ShowSelected(true));

        Button AddSlotButton(string caption, int size, float width, Action onClick) =>
            MakeButton(_slotStrip.Content, caption, size, onClick).FixedWidth(width).FixedHeight(26f);
    }

    private void OnDecalSlot(int index)
    {
        DecalLibrary.SetActive(Key, index);
        AfterDesignChange();
    }

    private void OnDecalAddSlot()
    {
        DecalLibrary.AddSlot(Key);
        AfterDesignChange();
    }

    private void OnDecalDeleteSlot()
    {
        if (IsPlain)
        {
            ShowError("Polos tidak bisa dihapus. Pilih slot dulu ya.");
            return;
        }
        DecalLibrary.DeleteActive(Key);
        AfterDesignChange();
    }

    private void AfterDesignChange()
    {
        ApplyDecals();
        ShowDesign();
    }

    private void OnDecalCopyCode()
    {
        var style = _garage.GetStyle(Surface!.Slot);
        // Paint alone is worth sharing, so only a slot with neither stamps nor colour is refused.
        if (Stamps.Count == 0 && !style.hasColor)
        {
            ShowError("Slot ini masih kosong. Tambah decal dulu ya.");
            return;
        }
        Engine.Host.Shell.Clipboard = Encode(
            Stamps,
            style.hasColor,
            style.color,
            style.finishId,
            Surface.MeshBounds,
            Surface.ModelId
        );
        ShowStatus(
            PictureCount == 0
                ? "Kode desain sudah disalin! Tempel di chat temanmu."
                : $"Kode desain sudah disalin! {PictureCount} stiker gambar dikirim sebagai kotak kosong, temanmu mengisi gambarnya sendiri."
        );
    }

    private void OnDecalPasteCode()
    {
        // Nothing changes until the code has been decoded and a slot is known to be free; a bad
        // code is reported even when the slots are full.
        var result = TryDecode(Engine.Host.Shell.Clipboard, Surface!.MeshBounds, Surface.ModelId, out var design);
        if (result != Result.Ok)
            ShowError(RefusalOf(result));
        else if (!HasRoomForDesign)
            ShowError($"Slot sudah penuh ({DecalLibrary.MaxSlots}). Hapus satu slot dulu ya.");
        else
            AddDesign(design);
    }

    /// <summary>Always into a new slot, so that a code never replaces the player's own work.</summary>
    private void AddDesign(DecalDesign design)
    {
        // The slot must exist before the stamps are added, because Stamps has to be the new slot's
        // list by then. AddSlot returns an index from zero, so 2 is announced as Slot 3.
        var message = $"Desain masuk ke Slot {DecalLibrary.AddSlot(Key) + 1}!";
        Stamps.AddRange(design.stamps);
        if (design.hasPaint)
        {
            _garage.PreviewPaint(Surface!.Slot, design.color, design.finishId);
            _paintChanged();
            message += " Tekan PASANG supaya warnanya ikut tersimpan.";
        }
        if (PictureCount > 0)
            message += $" Ada {PictureCount} kotak gambar kosong: pilih kotaknya di daftar lalu + PILIH GAMBAR.";

        AfterDesignChange();
        ShowStatus(message);
    }
}
