using Tavik.Game.State.Hud;

namespace Tavik.Game.State.Ads;

/// <summary>Ads that the player chooses to watch for a reward.</summary>
internal static class RewardedAds
{
    /// <summary>What an ad's button says while <see cref="Busy"/>.</summary>
    public const string BusyCaption = "MEMUAT IKLAN...";

    /// <summary>What an ad's button says while no ad can be had at all.</summary>
    public const string UnavailableCaption = "IKLAN BELUM TERSEDIA";

    private static FakeProvider? _fake;

    /// <summary>For development: a toast and a short wait stand in while there is no provider.</summary>
    public static bool Simulate
    {
        get => _fake is not null;
        set => _fake = value ? _fake ?? new() : null;
    }

    public static bool Available => Source is not null;

    public static bool Ready => Source is { Ready: true };

    public static bool Loading => Source is { Loading: true };

    /// <summary>From <see cref="Show"/> until it reports.</summary>
    public static bool Busy { get; private set; }

    /// <summary>Installed once the ad network is ready.</summary>
    internal static IRewardedAdProvider? Provider { get; set; }

    private static IRewardedAdProvider? Source => Provider ?? _fake;

    public static void Preload()
    {
        if (!Busy && !Ready && !Loading)
            Source?.Preload();
    }

    /// <summary>Reports whether the reward was earned. While <see cref="Busy"/> it does nothing, and never reports.</summary>
    public static void Show(Action<bool> done)
    {
        if (Busy)
            return;
        if (Source is not { } source)
        {
            done(false);
            return;
        }

        Busy = true;
        source.Show(earned =>
        {
            Busy = false;
            done(earned);
        });
    }

    internal static void ResetStatics() => (Provider, Simulate, Busy) = (null, false, false);

    private sealed class FakeProvider : IRewardedAdProvider
    {
        private const float LoadSeconds = 1.2f;
        private const float ShowSeconds = 2f;

        private float? _readyAt;

        public bool Ready => Clock.RealTime >= _readyAt;

        public bool Loading => Clock.RealTime < _readyAt;

        public void Preload() => _readyAt = Clock.RealTime + LoadSeconds;

        public void Show(Action<bool> done)
        {
            HudNotif.Show("Iklan (simulasi)...");
            RealTimer.Begin(
                "IklanSimulasi",
                ShowSeconds,
                () =>
                {
                    _readyAt = null;
                    done(true);
                }
            );
        }
    }
}
