/*
 * Loads and shows rewarded ads for the provider at the end of the class. Callers that ask during a
 * load join its list and are all answered together, by the network or by the timeout, whichever
 * comes first. The list also identifies the load: once it is no longer the current one, a later
 * timeout or answer calls nobody.
 */
using Tavik.Game.State.Hud;
using Tavik.Platform.Services;

namespace Tavik.Game.State.Ads;

internal static partial class AdService
{
    private const float ShortestLoadTimeout = 3f;

    private static IAd? _rewarded;

    /// <summary>The load under way, as those who wait for it. An answer for any other list has come too late.</summary>
    private static List<Action<IAd?>>? _rewardedLoad;

    /// <param name="after">Gets the kept ad, or null when the load failed.</param>
    private static void LoadRewarded(Action<IAd?>? after)
    {
        if (_rewarded is { CanShow: true })
        {
            // A kept ad is handed over at once, before this method returns.
            after?.Invoke(_rewarded);
            return;
        }

        Discard(ref _rewarded);
        _rewardedLoad ??= BeginRewardedLoad();
        if (after is not null)
            _rewardedLoad.Add(after);
    }

    private static List<Action<IAd?>> BeginRewardedLoad()
    {
        List<Action<IAd?>> load = [];
        // A configured 1 second is raised to 3, while the default of 12 stands.
        RealTimer.Begin("AdTimeout", MathF.Max(ShortestLoadTimeout, _config.rewardedLoadTimeoutSec), TimedOut);
        Network.Load(UnitOr(_config.rewardedId, TestRewarded), Answered);
        return load;

        void TimedOut()
        {
            if (_rewardedLoad == load)
                FinishRewardedLoad(load, null);
        }

        void Answered(IAd? ad, string? error)
        {
            // Even one that came too late will do for the next time.
            if (_rewarded is null)
                _rewarded = ad;
            else
                ad?.Destroy();
            if (_rewardedLoad != load)
                return;
            Note(ad is null ? $"Rewarded gagal dimuat: {error}" : "Rewarded: siap");
            // The kept ad is passed on, not the new one, which was destroyed above if another was
            // already held.
            FinishRewardedLoad(load, ad is null ? null : _rewarded);
        }
    }

    private static void FinishRewardedLoad(List<Action<IAd?>> waiting, IAd? ad)
    {
        // Cleared before the callbacks run, so that one asking for another ad begins a new load
        // instead of growing the list being walked.
        _rewardedLoad = null;
        if (ad is null)
            HudNotif.Show(UnavailableMessage);
        foreach (var after in waiting)
            after(ad);
    }

    private static void ShowRewarded(IAd? ad, Action<bool> done)
    {
        if (ad is null)
        {
            done(false);
            return;
        }

        (_rewarded, _showingSince) = (null, Clock.RealTime);
        Note("Rewarded: tampil");
        var earned = false;
        // The reward and the end arrive separately; an error at the end cancels a reward already
        // earned.
        ad.Show(() => earned = true, error => Ended(earned && error is null));

        void Ended(bool rewarded)
        {
            _showingSince = null;
            Note($"Rewarded selesai, hadiah={rewarded}");
            // Counted from the end of the ad, and even when no reward was earned.
            StartInterstitialCooldown();
            ad.Destroy();
            done(rewarded);
        }
    }

    private sealed class NetworkProvider : IRewardedAdProvider
    {
        public bool Ready => _rewarded is { CanShow: true };

        public bool Loading => _rewardedLoad is not null;

        public void Preload() => LoadRewarded(after: null);

        public void Show(Action<bool> done) => LoadRewarded(ad => ShowRewarded(ad, done));
    }
}
