/*
 * Shows the two balances in one box, coins in the left half and diamonds in the right. The
 * constructor builds both entries through AddCurrencyEntry with no amounts; ShowCoins and
 * ShowDiamonds fill them in later.
 */
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Garage.Kit;

/// <summary>Coins and diamonds, side by side.</summary>
internal sealed class BalanceBox : Image
{
    private const float BoxWidth = 300f;

    private readonly Label _diamonds;

    /// <summary>It hangs from the parent's top edge, at the left (0) or the right (1).</summary>
    public BalanceBox(Widget parent, float side, float x, float height)
        : base("Saldo", parent, GaragePalette.Glass)
    {
        CatchesPointer = false;
        Add<ToastObstacle>();
        // Comes before the entries are added, since AddCurrencyEntry reads Height to size the icon
        // and the text.
        this.Anchor(side, 1f, BoxWidth, height, x, -GarageKit.Margin);
        CoinText = AddCurrencyEntry("koin", from: 0f);
        _diamonds = AddCurrencyEntry("diamond", from: 0.5f);
        Box("Garis", this, Color.White.WithAlpha(0.16f)).Centered(1f, 0.56f * height);
    }

    public Label CoinText { get; }

    public void ShowCoins(int amount) => CoinText.Text = CoinHud.Format(amount);

    public void ShowDiamonds(int amount) => _diamonds.Text = CoinHud.Format(amount);

    private Label AddCurrencyEntry(string iconName, float from)
    {
        var cell = new Widget(iconName, this).Span(from, 0f, from + 0.5f, 1f);
        // With a Height of 60 the icon is 36 wide, the text begins at 54 and its size is 24; any
        // lower box gets size 20.
        var iconSize = 0.6f * Height;
        Icon("Ikon", cell, GarageUI.Icon(iconName)).Anchor(0f, 0.5f, iconSize, iconSize, 12f);
        return GarageKit
            .MakeBoldText(cell, "Jumlah", Height >= 60f ? 24 : 20, Align.MiddleRight)
            .Stretch(left: iconSize + 18f, right: 12f);
    }
}
