/*
 * Builds the main menu and keeps its name, balance and coin button up to date. BuildMenuPanel runs
 * once from the start, and ApplyLayout then calls PlaceMenuButtons whenever the canvas changes
 * size. RefreshName and RefreshCurrency copy the profile and the wallet into the labels, so they
 * have to be called after a change to either. The balance is shown in the editor too, so both
 * boxes are written together. The coin button is polled from the frame loop while the menu shows.
 */
using Tavik.Game.Garage.Kit;
using Tavik.Game.State.Ads;
using Tavik.Game.State.Progress;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage;

public sealed partial class GarageUI
{
    private const float MenuButtonWidth = 264f;
    private const float MenuButtonHeight = 76f;
    private const float MenuButtonGap = 12f;
    private const float StartButtonWidth = 340f;
    private const float CoinAdTickSeconds = 0.5f;

    private Widget _menuPanel = null!;

    /// <summary>The back button of the PC and the profile board.</summary>
    private Widget _profileBar = null!;
    private Button[] _menuButtons = [];
    private Label _nameText = null!;
    private Label _nameSub = null!;
    private Label _levelBadge = null!;
    private BalanceBox _menuBalance = null!;
    private Button _coinAdButton = null!;
    private Image _coinAdIcon = null!;
    private float _nextCoinAdTick;

    private void BuildMenuPanel()
    {
        _menuPanel = new("MenuUtama", _safeArea);
        BuildNamePanel();
        _menuBalance = new(_menuPanel, side: 1f, -Margin, height: 64f);
        BuildCoinAdButton();
        _menuButtons =
        [
            MakeMenuButton("MODIF SEPEDA", "base", () => OpenEditor(Category.Bike)),
            MakeMenuButton("KARAKTER", "orang", () => OpenEditor(Category.Character)),
            MakeMenuButton("KOMPUTER", "pc", OpenPc),
        ];
        MakePrimaryButton(_menuPanel, "MULAI MAIN  ›", 36, OnStart)
            .Anchor(1f, 0f, StartButtonWidth, 88f, -Margin, Margin);
        MakeButton(_menuPanel, "CINEMATIK", 22, StartCinematic, Glass)
            .Anchor(1f, 0f, StartButtonWidth, 56f, -Margin, 124f);

        // A sibling of the menu panel, not a child, because it shows while the menu is hidden.
        _profileBar = new("BarProfil", _safeArea);
        MakeBackButton(_profileBar, ShowMenu);
    }

    private void BuildNamePanel()
    {
        var panel = new Button("PanelNama", _menuPanel, Glass).SoftHighlight().OnClick(OpenProfile);
        panel.At(Margin, Margin, 330f, 76f);
        // The right inset of 92 keeps a long name off the level badge, which reaches 84 units in
        // from the edge.
        _nameText = MakeBoldText(panel, "Nama", 30, Align.MiddleLeft).Stretch(18f, 30f, 92f, 10f);
        (_nameText.RichText, _nameText.Wraps) = (false, false);
        _nameSub = MakeText(panel, "Julukan", 16, Align.LowerLeft, Dim).Stretch(18f, 10f, 12f);
        var badge = Image.Box("Level", panel, Accent).Anchor(1f, 1f, 72f, 32f, -12f, -12f);
        _levelBadge = MakeBoldText(badge, "Teks", 20, Align.MiddleCenter, Dark);
    }

    private void BuildCoinAdButton()
    {
        // The lambda puts off reading _coinAdPopup until the click: BuildPopups runs after this,
        // so the field is still null here.
        _coinAdButton = MakeButton(_menuPanel, "KOIN GRATIS", 16, () => _coinAdPopup.Open());
        _coinAdButton.Anchor(1f, 1f, 300f, 38f, -Margin, -94f).Label.Stretch(left: 40f);
        _coinAdIcon = Image.Icon("IkonVideo", _coinAdButton, Icon("video")).Anchor(0f, 0.5f, 30f, 30f, 12f);
    }

    private Button MakeMenuButton(string caption, string iconName, Action onClick)
    {
        var button = MakeButton(_menuPanel, caption, 21, onClick, Glass);
        button.Label.Stretch(left: 84f, right: 8f).Align = Align.MiddleLeft;
        Image.Icon("Ikon", button, Icon(iconName)).AlongLeft(40f, gap: 18f, inset: 18f);
        return button;
    }

    /// <summary>In a row, or in a column where a row would run into the start button.</summary>
    private void PlaceMenuButtons()
    {
        // Three buttons take 3 × 276 = 828 units, so the row needs a safe area of 1168 units plus
        // two margins. Anything narrower gets the column.
        var rowWidth = _menuButtons.Length * (MenuButtonWidth + MenuButtonGap);
        var inRow = rowWidth + StartButtonWidth + 2f * Margin <= _safeArea.Width;
        foreach (var (index, button) in _menuButtons.Index())
        {
            var x = inRow ? index * (MenuButtonWidth + MenuButtonGap) : 0f;
            // Heights count from the bottom, so the index is turned round to keep the first button
            // on top: of three, they stand at 176, 88 and 0.
            var y = inRow ? 0f : (_menuButtons.Length - 1 - index) * (MenuButtonHeight + MenuButtonGap);
            button.Anchor(0f, 0f, MenuButtonWidth, MenuButtonHeight, Margin + x, Margin + y);
        }
    }

    private void RefreshName()
    {
        _nameText.Text = PlayerProfile.Name.ToUpperInvariant();
        _nameSub.Text = $"{PlayerProfile.Title.ToUpperInvariant()}  ›";
        _levelBadge.Text = $"LV {PlayerProfile.Level}";
    }

    /// <summary>
    /// While CoinGainRoutine counts up, the wallet already holds the reward, and writing it here
    /// would make the number jump to its end. The routine clears the flag and calls this again when
    /// it is done.
    /// </summary>
    private void RefreshCurrency()
    {
        _menuBalance.ShowDiamonds(PlayerWallet.Diamonds);
        _editorBalance.ShowDiamonds(PlayerWallet.Diamonds);
        if (!_coinCounting)
            ShowCoins(PlayerWallet.Coins);
    }

    private void ShowCoins(int amount)
    {
        _menuBalance.ShowCoins(amount);
        _editorBalance.ShowCoins(amount);
    }

    /// <summary>
    /// Called each frame but does its work only every half second, on real time. CoinGainRoutine
    /// forces it, so the button changes as soon as a reward arrives.
    /// </summary>
    private void TickCoinAd(bool force)
    {
        if (!force && Clock.RealTime < _nextCoinAdTick)
            return;
        _nextCoinAdTick = Clock.RealTime + CoinAdTickSeconds;
        _coinAdButton.Label.Text = CoinAd.Label(out var enabled);
        _coinAdButton.SetEnabled(enabled);
        // Copied after SetEnabled, so the icon follows whatever colour the label ends up with.
        _coinAdIcon.Color = _coinAdButton.Label.Color;
    }
}
