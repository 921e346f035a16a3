using Tavik.Game.State.Saving;

namespace Tavik.Game.State.Progress;

/// <summary>The player's coins and diamonds. Neither goes below 0, and every change is saved at once.</summary>
public static class PlayerWallet
{
    /// <summary>Pay with <see cref="AddCoins"/>: a plain <c>+=</c> can overflow and empty the wallet.</summary>
    public static int Coins
    {
        get => SaveManager.Data.wallet.coins;
        set => Store(out SaveManager.Data.wallet.coins, value);
    }

    public static int Diamonds
    {
        get => SaveManager.Data.wallet.diamonds;
        set => Store(out SaveManager.Data.wallet.diamonds, value);
    }

    public static void AddCoins(int amount) => Coins = Tally.Add(Coins, amount);

    public static void AddDiamonds(int amount) => Diamonds = Tally.Add(Diamonds, amount);

    private static void Store(out int balance, int value)
    {
        balance = Math.Max(0, value);
        SaveManager.Save();
    }
}
