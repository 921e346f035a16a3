using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Apps;

/// <summary>An app whose buttons pay the player.</summary>
internal abstract class RewardApp : PhoneApp
{
    /// <summary>Announces what a claim paid, if anything, and sends the coins flying from its button.</summary>
    protected static void ShowCoinGain(int coins, Widget from, int xp = 0)
    {
        if (coins <= 0)
            return;
        HudNotif.Show($"+{CoinHud.Format(coins)} koin{(xp > 0 ? $"  +{xp} XP" : "")}");
        CoinHud.Instance?.AnimateGain(coins, from);
    }
}
