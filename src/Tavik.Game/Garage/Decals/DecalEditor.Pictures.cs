/*
 * Keeps the strip of stored pictures and the picture that picture stamps use. Picking runs over
 * several frames: the pick button starts the dialog and raises `_pickingImage`, and `PollPicker`
 * later stores the file and chooses it. Choosing sets `_decalImageId`, which the strip highlights,
 * so the strip is rebuilt after each change of it.
 */
using Tavik.Game.Items.Decals.Livery;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Decals;

// The strip of the player's own pictures.
internal sealed partial class DecalEditor
{
    private ScrollView _imageStrip = null!;
    private string _decalImageId = "";
    private bool _pickingImage;

    /// <summary>Takes the file dialog's answer once there is one. Call it every frame.</summary>
    public void PollPicker()
    {
        if (!_pickingImage || LiveryPicker.Busy())
            return;
        // Lowered before the answer is taken, so that one dialog is handled once, whether it
        // brings a file or not.
        _pickingImage = false;

        // Holds the picker's error unless a file was taken; then `TryAdd` overwrites it with its
        // own. With neither file nor error, the status stays as it is.
        var error = LiveryPicker.Error;
        if (LiveryPicker.TryTake(out var file) && LiveryStore.TryAdd(file, out var id, out error))
        {
            ShowStatus("Gambar ditambahkan.");

            // The dialog may outlast the editor, and then changes no stamp.
            if (Surface is not null)
                OnDecalImageChosen(id);
        }
        else if (error.Length > 0)
        {
            ShowError(error);
        }
    }

    private void RebuildDecalImages()
    {
        var strip = _imageStrip.Content;
        strip.ClearChildren();
        foreach (var id in LiveryStore.Ids())
        {
            var button = AddIconButton(strip, "Gambar", LiveryStore.Get(id), 3f, () => OnDecalImageChosen(id));
            button.FixedWidth(40f).FixedHeight(30f).Color = id == _decalImageId ? Accent : GlassLight;
        }
        if (strip.Children.Count == 0)
        {
            MakeText(strip, "Kosong", 13, Align.MiddleLeft, Dim, "Belum ada gambar. Tekan + PILIH GAMBAR.")
                .FixedWidth(300f)
                .FixedHeight(30f);
        }
        // The children were just made anew, so the fonts must be styled again on each rebuild.
        _styleFonts(strip);
    }

    private void OnDecalPickImage()
    {
        if (!LiveryPicker.Supported)
        {
            ShowError("Pilih gambar belum tersedia di perangkat ini.");
            return;
        }
        if (_pickingImage)
            return;
        ShowStatus("");
        _pickingImage = true;
        LiveryPicker.Begin();
    }

    /// <summary>
    /// Returns to the picture last chosen while the store still has it, or else takes the last one
    /// listed.
    /// </summary>
    private void OnDecalShapeImage() =>
        OnDecalImageChosen(LiveryStore.Exists(_decalImageId) ? _decalImageId : LiveryStore.Ids().LastOrDefault(""));

    private void OnDecalImageChosen(string id)
    {
        (_decalShape, _decalImageId) = (ImageShapeIndex, id);
        RebuildDecalImages();
        EditSelected(stamp => LiveryStore.Exists(id) ? AsImage(stamp, id) : stamp);
    }

    // Stamps that showed the picture stay, as empty boxes.
    private void OnDecalImageDelete()
    {
        if (!LiveryStore.Exists(_decalImageId))
        {
            ShowError("Pilih gambar yang mau dihapus dulu.");
            return;
        }
        LiveryStore.Delete(_decalImageId);
        // Asks the store again whether the picture is gone; if not, the choice and the stamps stay
        // untouched.
        if (LiveryStore.Exists(_decalImageId))
        {
            ShowError("Gambar gagal dihapus.");
            return;
        }

        _decalImageId = "";
        ApplyDecals();
        RebuildDecalImages();
        RebuildDecalList();
        RefreshDecalPanel();
        ShowStatus("Gambar dihapus.");
    }
}
