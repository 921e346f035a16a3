using Tavik.Game.State.Saving;

namespace Tavik.Game.State.Progress;

/// <summary>The player's coins and diamonds. Neither goes below 0, and every change is saved at once.</summary>
internal static class PlayerWallet
{
    /// <summary>Pay with <see cref="AddCoins"/>: a plain <c>+=</c> can overflow and empty the wallet.</summary>
    public static int Coins
    {
        get => SaveManager.Data.wallet.coins;
        set => Store(value, Diamonds);
    }

    public static int Diamonds
    {
        get => SaveManager.Data.wallet.diamonds;
        set => Store(Coins, value);
    }

    public static void AddCoins(int amount) => Add(amount, diamonds: 0);

    public static void Add(int coins, int diamonds) => Store(Tally.Add(Coins, coins), Tally.Add(Diamonds, diamonds));

    private static void Store(int coins, int diamonds)
    {
        var wallet = SaveManager.Data.wallet;
        (wallet.coins, wallet.diamonds) = (Math.Max(0, coins), Math.Max(0, diamonds));
        SaveManager.Save();
    }
}
