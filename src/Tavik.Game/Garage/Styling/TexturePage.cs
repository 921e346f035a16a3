/*
 * Shows a scrolling strip of texture buttons and previews the chosen one on the edited parts.
 * Rebuild fills the strip for the item fitted on the primary target and remembers that item's id;
 * Refresh rebuilds only when the id has changed, then marks the swatch in use. A click goes to
 * every target and then to the change callback, and the marks move at the next Refresh.
 */
using Tavik.Game.Garage.Editor;
using Tavik.Game.Items.Styles;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Styling;

/// <summary>The textures on offer for the part that shows, after a swatch for its own look.</summary>
internal sealed class TexturePage : Widget
{
    private const string OwnLook = "";

    private static readonly Color SelectedColor = new(0.25f, 0.26f, 0.32f, 0.98f);

    private readonly GarageController _garage;
    private readonly EditedSlot _edited;
    private readonly Action<Widget> _styleFonts;
    private readonly Action _changed;
    private readonly ScrollView _strip;
    private readonly Dictionary<string, Button> _swatches = [];
    /// <summary>
    /// Null both before the first Rebuild and when no item is fitted, so with no item Refresh alone
    /// does not fill the strip.
    /// </summary>
    private string? _swatchItemId;

    public TexturePage(
        Widget section,
        GarageController garage,
        EditedSlot edited,
        Action<Widget> styleFonts,
        Action changed
    )
        : base("HalamanTexture", section)
    {
        (_garage, _edited, _styleFonts, _changed) = (garage, edited, styleFonts, changed);
        Layout = Stack(0f);
        _strip = MakeHorizontalScroll(this, "Daftar", 72f);
    }

    /// <summary>
    /// The swatch for the part's own look is always there after a Rebuild, so one entry means no
    /// textures.
    /// </summary>
    public bool HasTextures => _swatches.Count > 1;

    private string? CurrentItemId => _garage.Loadout.Get(_edited.PrimaryTarget)?.id;

    public void Rebuild()
    {
        _strip.Content.ClearChildren();
        _strip.Scroll = 0f;
        _swatches.Clear();
        _swatchItemId = CurrentItemId;
        AddTextureSwatch(OwnLook, "ASLI");
        foreach (var texture in PartTextures.ForSlot(_edited.Slot, _swatchItemId))
            AddTextureSwatch(texture.id, texture.label, texture.texture);
        if (!HasTextures)
        {
            const string Note = "Belum ada texture untuk bagian ini, tunggu update game kedepannya";
            MakeText(_strip.Content, "Catatan", 13, Align.MiddleLeft, Dim, Note).FixedWidth(240f).FixedHeight(60f);
        }
        // Comes last, so that the strip already holds the swatches and the note when the callback
        // gets it.
        _styleFonts(_strip);
    }

    public void Refresh()
    {
        // Rebuilding scrolls back to the start, so the strip is left alone while the item stays
        // the same.
        if (CurrentItemId != _swatchItemId)
            Rebuild();
        var style = _garage.GetStyle(_edited.PrimaryTarget);
        foreach (var (id, swatch) in _swatches)
        {
            // The own look has no texture id to match, so it goes by the whole style being
            // default.
            var selected = id == OwnLook ? style.IsDefault : id == style.textureId;
            swatch.Color = selected ? SelectedColor : GlassLight;
            swatch.Outline = selected ? SelectionBorder : null;
        }
    }

    /// <summary>
    /// A style without a texture id falls back to the own look's swatch.
    /// </summary>
    public void ScrollToSelected() =>
        _strip.CentreOn(_swatches.GetValueOrDefault(_garage.GetStyle(_edited.PrimaryTarget).textureId ?? OwnLook));

    private void AddTextureSwatch(string id, string label, Texture? sample = null)
    {
        var swatch = MakeButton(_strip.Content, label, 15, () => OnTexture(id));
        // The width grows with the label: 4 letters come to 72 and are raised to 76, 10 letters
        // give 138.
        swatch.FixedWidth(MathF.Max(76f, 11f * label.Length + 28f)).FixedHeight(52f).Label.Stretch(6f, 2f, 6f, 2f);
        _swatches[id] = swatch;
        if (sample is null)
            return;
        new Image("Contoh", swatch, Color.White, sample) { Fit = ImageFit.Cover }.Stretch(4f, 22f, 4f, 4f);
        swatch.Label.AlongBottom(20f, gap: 1f, inset: 6f);
    }

    private void OnTexture(string id)
    {
        foreach (var target in _edited.Targets)
            _garage.PreviewTexture(target, id);
        _changed();
    }
}
