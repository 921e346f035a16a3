/*
 * Shows an interstitial at a break in play and keeps the next one loaded. TryShowInterstitial
 * either names a reason to skip, shows the loaded ad, or starts a load for a later break. When an
 * ad ends it is destroyed and a new load begins. The showing time and the cooldown are shared with
 * the rewarded ads, so neither kind is followed too soon by an interstitial.
 */
using Tavik.Game.State.Progress;
using Tavik.Platform.Services;

namespace Tavik.Game.State.Ads;

internal static partial class AdService
{
    /// <summary>An ad that has not reported its end by now never will.</summary>
    private const float StuckAfterSeconds = 90f;

    private static IAd? _interstitial;
    private static bool _interstitialLoading;
    private static float _nextInterstitialAt;

    /// <summary>For natural breaks in play. Nothing visible happens unless an ad is due.</summary>
    public static void TryShowInterstitial()
    {
        // While nothing is showing, the null makes this comparison false. A stuck rewarded ad is
        // cleared here too.
        if (Clock.RealTime - _showingSince > StuckAfterSeconds)
        {
            Note("Interstisial: status tampil macet, direset");
            _showingSince = null;
            Discard(ref _interstitial);
        }

        if (ReasonToSkip() is { } reason)
            Note($"Interstisial dilewati: {reason}");
        else if (_interstitial is { CanShow: true } ad)
            ShowInterstitial(ad);
        else
        {
            Note("Interstisial dilewati: belum termuat");
            LoadInterstitial();
        }
    }

    internal static void NotifyTutorialDone() => HoldBackFirstInterstitial();

    private static void HoldBackFirstInterstitial() =>
        _nextInterstitialAt = Clock.RealTime + _config.firstInterstitialDelaySec;

    private static void StartInterstitialCooldown() =>
        _nextInterstitialAt = Clock.RealTime + _config.interstitialCooldownSec;

    /// <summary>
    /// The first match wins. With the next ad due at 500 and the time at 470.4, the wait of 29.6 is
    /// reported as 30 seconds.
    /// </summary>
    private static string? ReasonToSkip() =>
        !_initialized ? "SDK belum siap"
        : _showingSince is not null ? "iklan sedang tampil"
        : RewardedAds.Busy ? "iklan hadiah sedang jalan"
        : !PlayerProfile.TutorialDone ? "tutorial belum lolos"
        : _nextInterstitialAt - Clock.RealTime is var wait and > 0f ? $"jeda {Scalar.CeilToInt(wait)} dtk lagi"
        : null;

    private static void ShowInterstitial(IAd ad)
    {
        Note("Interstisial: tampil");
        _showingSince = Clock.RealTime;
        // The cooldown counts from the start of the ad, so one that then fails to show still uses
        // it up.
        StartInterstitialCooldown();
        ad.Show(rewardEarned: null, InterstitialEnded);
    }

    private static void InterstitialEnded(string? error)
    {
        Note(error is null ? "Interstisial ditutup" : $"Interstisial gagal tampil: {error}");
        _showingSince = null;
        Discard(ref _interstitial);
        LoadInterstitial();
    }

    // A failure is not retried until the next break asks for an ad.
    private static void LoadInterstitial()
    {
        // The flag falls only when the network answers, which keeps a second request from starting
        // meanwhile.
        if (_interstitialLoading || _interstitial is { CanShow: true })
            return;
        Discard(ref _interstitial);
        _interstitialLoading = true;
        Note("Interstisial: memuat...");
        Network.Load(
            UnitOr(_config.interstitialId, TestInterstitial),
            (ad, error) =>
            {
                (_interstitial, _interstitialLoading) = (ad, false);
                Note(ad is null ? $"Interstisial gagal dimuat: {error}" : "Interstisial: siap");
            }
        );
    }
}
