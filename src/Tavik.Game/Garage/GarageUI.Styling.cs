/*
 * Chooses what stands under the item cards. ShowStyle sorts the slot into one of three cases:
 * styled slots open on texture or paint, unstyled wheel slots on the fit page, and the rest get a
 * sentence in place of the pages. SetStyleMode is the one switch between pages and also opens or
 * closes the decal editor. The pages share _edited and report changes through the callbacks given
 * in BuildStylePanel, which bring the apply button up to date.
 */
using Tavik.Game.Garage.Styling;
using Tavik.Game.Items;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage;

// The section under the item cards: which pages a slot offers, and which of them shows.
public sealed partial class GarageUI
{
    private readonly Dictionary<StyleMode, Button> _modeButtons = [];

    private Widget _styleGroup = null!;
    private TexturePage _texturePage = null!;
    private PaintPage _paintPage = null!;
    private WheelCoverPage _dopPage = null!;
    private FitPages _fitPages = null!;
    /// <summary>
    /// Its Active flag does a second job: ShowSlot reads it to lay the cards out on shelves.
    /// </summary>
    private Widget _styleInfo = null!;
    private Label _styleInfoText = null!;

    private enum StyleMode
    {
        Texture,
        Paint,
        Decal,
        WheelCover,
        Fit,
    }

    private void BuildStylePanel(Widget column)
    {
        _styleGroup = MakeSection(column, "TEXTURE & WARNA");
        var modeRow = MakeRow(_styleGroup, "Mode", height: 34f, spacing: 6f);
        AddMode("TEXTURE", StyleMode.Texture);
        AddMode("CAT", StyleMode.Paint);
        AddMode("DECAL", StyleMode.Decal, OnDecalMode);
        AddMode("WHEELDOP", StyleMode.WheelCover);
        AddMode("FITMEN", StyleMode.Fit);

        _texturePage = new(_styleGroup, _garage, _edited, StyleFonts, Refresh);
        _paintPage = new(_styleGroup, _garage, _edited, OnPaintChanged);
        _dopPage = new(_styleGroup, _garage, _edited);
        _fitPages = new(_styleGroup, column, _garage, _edited, RefreshApply);

        _styleInfo = Image.Box("KeteranganGaya", column, SectionColor);
        _styleInfo.PreferredHeight = 84f;
        _styleInfoText = MakeText(_styleInfo, "Teks", 18, Align.MiddleCenter, Dim).Stretch(24f, 10f, 24f, 10f);

        // A button without an action of its own just switches the page; DECAL goes through
        // OnDecalMode instead.
        void AddMode(string caption, StyleMode mode, Action? open = null) =>
            _modeButtons[mode] = MakeButton(modeRow, caption, 16, open ?? (() => SetStyleMode(mode)));
    }

    private void ShowStyle()
    {
        var slot = _edited.Slot;
        var styled = slot.SupportsStyle();
        var tyre = !styled && Loadout.IsWheelSlot(slot);
        ShowSizeSections();
        RefreshDecalAvailability();
        (_styleGroup.Active, _styleInfo.Active) = (styled || tyre, !styled && !tyre);
        // An unstyled wheel slot keeps the group for its fit page, so only the texture and paint
        // buttons are hidden.
        _modeButtons[StyleMode.Texture].Active = _modeButtons[StyleMode.Paint].Active = !tyre;

        if (styled)
        {
            OpenFirstStylePage();
        }
        else if (tyre)
        {
            SetStyleMode(StyleMode.Fit);
        }
        else
        {
            // This case never reaches SetStyleMode, which closes the decal editor in the other
            // two.
            SetDecalEditorOpen(false);
            _styleInfoText.Text = $"WARNA & TEXTURE\n\n{slot.Label()} tidak bisa diganti warna atau texture-nya.";
        }
    }

    /// <summary>
    /// Rebuild comes first because HasTextures is read from its result. A part with a colour opens
    /// on paint; one without opens on texture if it wears or could wear one, and otherwise on paint
    /// too. The finish is preset only where there is no colour yet, so a painted part's finish is
    /// not replaced here.
    /// </summary>
    private void OpenFirstStylePage()
    {
        var style = _garage.GetStyle(_edited.PrimaryTarget);
        _texturePage.Rebuild();
        if (!style.hasColor)
            _paintPage.FinishId = _edited.Slot == CustomSlot.Rambut ? "satin" : PartFinishes.DefaultId;
        var textured = !style.hasColor && (style.HasTexture || _texturePage.HasTextures);
        SetStyleMode(textured ? StyleMode.Texture : StyleMode.Paint);
    }

    /// <summary>
    /// Also called after a tap or a switch of side, because the fit pages must be refreshed for the
    /// new item or target.
    /// </summary>
    private void ShowSizeSections()
    {
        _modeButtons[StyleMode.Fit].Active = GarageController.IsFitSlot(_edited.Slot);
        _modeButtons[StyleMode.WheelCover].Active = _edited.Slot == CustomSlot.VelgDepan;
        _fitPages.Refresh();
    }

    /// <summary>
    /// At most one page shows. For Decal all four are hidden and the decal editor opens, so
    /// choosing any other mode is also the way to close it.
    /// </summary>
    private void SetStyleMode(StyleMode mode)
    {
        _texturePage.Active = mode == StyleMode.Texture;
        _paintPage.Active = mode == StyleMode.Paint;
        _dopPage.Active = mode == StyleMode.WheelCover;
        _fitPages.SetShown(mode == StyleMode.Fit);
        foreach (var (buttonMode, button) in _modeButtons)
            button.ShowSelected(buttonMode == mode);
        SetDecalEditorOpen(mode == StyleMode.Decal);
        _dopPage.Refresh();
    }

    /// <summary>
    /// A slot without style support leaves both pages as they were, hidden or out of reach.
    /// </summary>
    private void RefreshStyle()
    {
        if (!_edited.Slot.SupportsStyle())
            return;
        _texturePage.Refresh();
        _paintPage.Refresh();
    }

    /// <summary>
    /// The change came from the paint page, so only the texture page and the apply button have to
    /// catch up; the cards do not depend on paint.
    /// </summary>
    private void OnPaintChanged()
    {
        _texturePage.Refresh();
        RefreshApply();
    }
}
