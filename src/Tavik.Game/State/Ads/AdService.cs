using Tavik.Platform.Services;

namespace Tavik.Game.State.Ads;

/// <summary>Asks for consent, starts the ad network, and keeps at most one loaded ad of each kind.</summary>
internal static partial class AdService
{
    public const string UnavailableMessage = "Maaf, iklan tidak tersedia sekarang";

    private const string TestInterstitial = "uji-interstisial";
    private const string TestRewarded = "uji-hadiah";

    private static Config _config = new();
    private static bool _initialized;

    /// <summary>The real time at which the ad that covers the screen began; null while there is none.</summary>
    private static float? _showingSince;

    private static IAdNetwork Network => Engine.Host.Ads;

    /// <summary>Whether an ad covers the screen now.</summary>
    public static bool IsShowing => _showingSince is not null;

    internal static void Boot()
    {
        _config = DataAsset.Load<Config>("AdConfig", "[Iklan] AdConfig.json rusak: ");
        HoldBackFirstInterstitial();
        Network.UpdateConsent(ConsentUpdated);
        // Consent given on an earlier run need not wait for the update.
        InitSdkIfAllowed();
    }

    internal static void ResetStatics()
    {
        (_config, _initialized, _showingSince) = (new(), false, null);
        (_interstitial, _interstitialLoading, _nextInterstitialAt) = (null, false, 0f);
        (_rewarded, _rewardedLoad) = (null, null);
    }

    private static void ConsentUpdated(string? updateError)
    {
        if (updateError is null)
        {
            Network.ShowConsentFormIfRequired(ConsentFormDone);
            return;
        }
        Log.Warning($"[Iklan] UMP update: {updateError}");
        InitSdkIfAllowed();
    }

    private static void ConsentFormDone(string? error)
    {
        if (error is not null)
            Log.Warning($"[Iklan] UMP form: {error}");
        InitSdkIfAllowed();
    }

    private static void InitSdkIfAllowed()
    {
        if (_initialized || !Network.CanRequestAds)
            return;
        _initialized = true;
        Network.Initialise(() =>
        {
            Note("SDK siap (init selesai)");
            RewardedAds.Provider = new NetworkProvider();
            LoadInterstitial();
        });
    }

    private static string UnitOr(string configured, string testUnit) => configured.Length > 0 ? configured : testUnit;

    private static void Discard(ref IAd? ad)
    {
        ad?.Destroy();
        ad = null;
    }

    private static void Note(string message) => Log.Info($"[Iklan] {message}");

    /// <summary>An empty unit id means the test unit.</summary>
    public sealed class Config
    {
        public string interstitialId = "";
        public string rewardedId = "";

        /// <summary>From any ad to the next interstitial.</summary>
        public float interstitialCooldownSec = 180f;

        /// <summary>From start-up, and again from the end of the tutorial.</summary>
        public float firstInterstitialDelaySec = 120f;
        public float rewardedLoadTimeoutSec = 12f;
    }
}
