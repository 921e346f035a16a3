using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;

namespace Tavik.Game.State.Ads;

/// <summary>Free coins for a rewarded ad, at most once in each cooldown.</summary>
internal static class CoinAd
{
    public const string Key = "koin_iklan_terakhir";

    public static int Amount => Math.Max(0, ProgressionData.Instance.coinAdAmount);

    public static int CooldownSeconds => Math.Max(0, ProgressionData.Instance.coinAdCooldownSeconds);

    public static bool Available => RewardedAds.Available && !RewardedAds.Busy;

    public static int WaitSeconds => Cooldown.SecondsLeft(Key, CooldownSeconds);

    public static bool Ready => WaitSeconds <= 0;

    /// <summary>The text of the offer's button.</summary>
    public static string Label(out bool enabled)
    {
        enabled = Available && Ready;
        return RewardedAds.Busy ? RewardedAds.BusyCaption
            : enabled ? $"KOIN GRATIS +{CoinHud.Format(Amount)} (IKLAN)"
            : Available ? $"KOIN LAGI {RaceLimits.FormatCooldown(WaitSeconds)}"
            : RewardedAds.UnavailableCaption;
    }

    /// <summary>An ad that fails or is skipped pays nothing, and starts no cooldown.</summary>
    public static void Claim(Action<int>? onGranted = null)
    {
        if (!Ready || !Available)
            return;
        RewardedAds.Show(earned =>
        {
            if (!earned)
                return;
            PlayerWallet.AddCoins(Amount);
            Cooldown.Start(Key);
            HudNotif.Show($"+{CoinHud.Format(Amount)} koin");
            onGranted?.Invoke(Amount);
        });
    }
}
