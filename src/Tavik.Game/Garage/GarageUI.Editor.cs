/*
 * Runs the editing of one slot, whose state every method shares through _edited: the slot, the
 * wheel side and the tapped item. SelectCategory builds the tabs and ShowSlot opens a slot. OnCard
 * and OnPairSide then preview on the live loadout, and OnApply buys and commits target by target.
 * Refresh redraws the cards, the stats and the apply button from the live and the committed
 * loadout, so it has to follow a change to either. RevertCurrent must run before _edited.Slot
 * moves on, because it reads the group to restore from there.
 */
using System.Globalization;
using Tavik.Game.Garage.Editor;
using Tavik.Game.Garage.Kit;
using Tavik.Game.Items;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;
using static Tavik.Game.Items.CustomSlot;

namespace Tavik.Game.Garage;

// The item editor: a card previews, the apply button buys and commits, and every way out of a slot reverts it.
public sealed partial class GarageUI
{
    private const float TabColumnWidth = 100f;

    /// <summary>
    /// The order in both lists is that of the tabs, and the first entry is the slot that
    /// SelectCategory opens.
    /// </summary>
    private static readonly CustomSlot[] CharacterSlots = [Baju, Rambut, Aksesoris];
    private static readonly CustomSlot[] PartSlots =
    [
        Base,
        Stang,
        Stem,
        Grip,
        Shock,
        VelgDepan,
        BanDepan,
        Jok,
        Gear,
        GearBelakang,
        Crank,
        Pedal,
    ];

    /// <summary>
    /// One instance, handed to the style pages as well, so they follow the slot and side without
    /// being told. It is built from the constructor parameter because a field initializer cannot
    /// read _garage.
    /// </summary>
    private readonly EditedSlot _edited = new(garage.Loadout.Catalog);
    private Category _category;
    private List<SlotTab> _tabs = [];
    private List<ItemCard> _cards = [];

    private Image _panel = null!;
    private Widget _editorHeader = null!;
    private BalanceBox _editorBalance = null!;
    private StatsPanel _statsPanel = null!;
    private BikeSlotRow _bikeSlotRow = null!;
    private Widget _tabColumn = null!;
    private Label _slotCaption = null!;
    private Label _itemName = null!;
    private ScrollView _cardsScroll = null!;
    private Button _applyButton = null!;
    private SideRow _pairRow = null!;

    private enum Category
    {
        Character,
        Bike,
    }

    private ItemCatalog Catalog => _garage.Loadout.Catalog;

    private void BuildEditorPanel()
    {
        _panel = new("Editor", _safeArea, Glass);
        BuildEditorHeader();

        _tabColumn = new Widget("Tab", _panel)
        {
            Layout = new ColumnLayout { Spacing = 4f, Align = Align.UpperCenter },
        };
        // Both anchors lie on the panel's right edge, so the insets alone make the width: from 112
        // to 12 units inside the edge, which is 100.
        _tabColumn.Span(1f, 0f, 1f, 1f, left: -TabColumnWidth - 12f, bottom: 80f, right: 12f, top: 16f);
        _slotCaption = MakeBoldText(_panel, "Slot", 14, Align.LowerLeft, Dim).At(16f, 16f, 300f, 20f);
        _itemName = MakeBoldText(_panel, "NamaItem", 26, Align.MiddleLeft).At(16f, 40f, 340f, 36f);
        _applyButton = MakeButton(_panel, "PASANG", 24, OnApply).AlongBottom(56f, gap: 12f, inset: 10f);
        _pairRow = new(_panel, OnPairSide);

        // The right inset of 124 ends this column 12 units short of the tabs, which take the outer
        // 112.
        var column = new Widget("Kolom", _panel) { Layout = Stack(8f) }.Stretch(10f, 80f, TabColumnWidth + 24f, 82f);
        _itemSection = MakeSection(column, "ITEM");
        _cardsScroll = MakeHorizontalScroll(_itemSection, "Daftar", 124f);
        _cardsScroll.Color = Color.Black.WithAlpha(0.2f);
        _cardsScroll.WheelStep = ItemCard.CardWidth / 2f;
        BuildShelf();
        BuildStylePanel(column);
    }

    /// <summary>
    /// The header hangs from the safe area and not from the panel, so whoever shows or hides the
    /// editor has to switch both.
    /// </summary>
    private void BuildEditorHeader()
    {
        _editorHeader = new("KepalaEditor", _safeArea);
        MakeBackButton(_editorHeader, OnBack);
        _editorBalance = new(_editorHeader, side: 0f, x: 182f, height: 48f);
        _statsPanel = new(_editorHeader, _garage, BikeStats);
        _bikeSlotRow = new(_editorHeader, _safeArea, _garage, RevertCurrent, AfterBikeSlotChange);
        BuildDecalEditor();
    }

    /// <summary>
    /// Reverts nothing itself: it is reached from the menu, and OnBack has reverted the last slot
    /// on the way there.
    /// </summary>
    private void SelectCategory()
    {
        var slots = _category == Category.Bike ? PartSlots : CharacterSlots;
        _tabColumn.ClearChildren();
        _tabs = [.. slots.Select(slot => new SlotTab(_tabColumn, slot, slots.Length, () => OnTab(slot)))];
        StyleFonts(_tabColumn);
        ShowSlot(slots[0]);
    }

    private void OnTab(CustomSlot slot)
    {
        RevertCurrent();
        ShowSlot(slot);
    }

    /// <summary>
    /// Opens a slot with nothing tapped. ShowStyle has to come before MakeCards, since it sets
    /// _styleInfo.Active, which decides between strip and shelves, and Refresh has to come after,
    /// since it marks the new cards.
    /// </summary>
    private void ShowSlot(CustomSlot slot)
    {
        (_edited.Slot, _edited.Tapped) = (slot, null);
        _garage.FocusFor(_edited.PrimaryTarget);
        ShowStyle();
        _pairRow.Show(_edited);
        foreach (var tab in _tabs)
            tab.ShowCurrent(slot);
        _slotCaption.Text = SlotTab.TabLabel(slot).ToUpperInvariant();

        _cards = MakeCards(Catalog.GetItems(slot), onShelves: _styleInfo.Active);
        StyleFonts(_cardsScroll);
        StyleFonts(_cardsShelf);
        Refresh();

        // The cards are compared with the front item, so a rear target still finds its card. The
        // panel is laid out before scrolling because the cards were only just made and have no
        // final positions yet.
        var fitted = _edited.FrontOf(_garage.Loadout.Get(_edited.PrimaryTarget));
        _panel.LayOut();
        _cardsScroll.CentreOn(_cards.Find(card => card.Item == fitted)?.Widget);
        _texturePage.ScrollToSelected();
    }

    /// <summary>Brings the whole editor in line with the live loadout.</summary>
    private void Refresh()
    {
        foreach (var card in _cards)
        {
            // With front and rear both targeted, a card is marked only if both wear its item; one
            // on the front alone stays unmarked.
            card.Show(
                selected: _edited.IsOnEveryTarget(card.Item, _garage.Loadout.Get),
                committed: _edited.IsOnEveryTarget(card.Item, _garage.Committed),
                owned: ItemShop.IsOwned(card.Item, Catalog)
            );
        }
        _itemName.Text = _edited.FrontOf(_garage.Loadout.Get(_edited.PrimaryTarget))?.displayName ?? "-";
        RefreshStyle();
        _statsPanel.Refresh(_edited.Slot);
        RefreshApply();
    }

    private void RefreshApply()
    {
        // The first target whose item is not owned sets the caption and the price. If neither of
        // two targets is owned, the button shows the price of the first, not a sum.
        var toBuy = _edited
            .Targets.Select(_garage.Loadout.Get)
            .FirstOrDefault(item => !ItemShop.IsOwned(item, Catalog));
        // The arms are tried from the top. A null toBuy means that there is nothing to pay for, so
        // only a pending change enables the button. An exclusive item is caught before the price
        // is looked at, so enough coins never turn it into a purchase.
        var (caption, enabled) = toBuy switch
        {
            null when _edited.Targets.Any(_garage.HasPendingChange) => ("PASANG", true),
            null => ("TERPASANG", false),
            { exclusive: true } => ("EKSKLUSIF  -  HADIAH ANOMALI", false),
            _ when ItemShop.CanAfford(toBuy) => ($"BELI  {PriceText(ItemShop.Price(toBuy))}", true),
            _ => ($"KOIN KURANG  {PriceText(ItemShop.Price(toBuy))}", false),
        };
        _applyButton.Label.Text = caption;
        _applyButton.SetEnabled(enabled);
    }

    /// <summary>The full price, written as the device writes numbers, like the stats beside it.</summary>
    private static string PriceText(int price) => price.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>
    /// The tap is stored first because PreviewTapped reads it from _edited. No coins are spent
    /// until OnApply.
    /// </summary>
    private void OnCard(ItemData item)
    {
        _edited.Tapped = item;
        PreviewTapped();
        Refresh();
        RefreshDecalAfterItemChange();
        ShowSizeSections();
    }

    /// <summary>
    /// Side is set first, so that Targets already means the new choice. If the targets shrink from
    /// front and rear to the front alone, the rear is what Except leaves, and it is reverted while
    /// the front keeps the tapped item.
    /// </summary>
    private void OnPairSide(WheelSide side)
    {
        _edited.Side = side;
        foreach (var slot in _edited.Group.Except(_edited.Targets))
            _garage.Revert(slot);
        PreviewTapped();
        _garage.FocusFor(_edited.PrimaryTarget);
        _pairRow.Show(_edited);
        ShowSizeSections();
        _dopPage.Refresh();
        Refresh();
    }

    /// <summary>
    /// Tapped is null from ShowSlot until a card is tapped, and a switch of side in between brings
    /// that null here.
    /// </summary>
    private void PreviewTapped()
    {
        foreach (var target in _edited.Targets)
            _garage.Preview(_edited.MapItem(_edited.Tapped, target));
    }

    // An owned item is "bought" for nothing, and so is the rear twin once the front is paid for.
    private void OnApply()
    {
        foreach (var target in _edited.Targets)
        {
            // Stops at the first target that fails. Those before it stay committed, and the
            // refresh below shows what is still to buy.
            if (!_garage.BuyAndCommit(target))
                break;
        }
        RefreshCurrency();
        Refresh();
    }

    /// <summary>
    /// Goes through the whole group and not just the targets, so both wheels are restored whichever
    /// side is chosen.
    /// </summary>
    private void RevertCurrent()
    {
        foreach (var slot in _edited.Group)
            _garage.Revert(slot);
    }

    /// <summary>The editor may have been opened during the dismount, while the show bike was still hidden.</summary>
    private void OnShowBikeReturned()
    {
        _garage.RedrawBike();
        // _inMenu also stays true over the PC, the profile board and the ride panel, so the camera
        // is not pulled away from those.
        if (_inMenu)
            return;
        _garage.FocusFor(_edited.PrimaryTarget);
        RefreshDecalAfterItemChange();
    }

    /// <summary>
    /// Opening the same slot again clears the tapped item, so a later switch of side cannot preview
    /// a choice made before the change.
    /// </summary>
    private void AfterBikeSlotChange()
    {
        ShowSlot(_edited.Slot);
        RefreshDecalAfterItemChange();
    }
}
