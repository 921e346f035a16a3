/*
 * Runs ads through simulated time and checks when one may show, what it pays and how it fails. The
 * tests start ads through CoinAd, RewardedAds or AdService, advance time with Pass, and read the
 * wallet, the toasts or the answers that RewardedAds hands to _results. Ads sets how the local ad
 * service loads, fails or is skipped, so it has to be set before the ad is asked for.
 */
using Tavik.Game.State.Ads;
using Tavik.Game.State.Progress;
using Tavik.Platform.Input;
using Tavik.Platform.Services;
using Tavik.Platform.Storage;

namespace Tavik.Tests.Game.State;

public sealed class AdTests : StateTest
{
    private readonly List<bool> _results = [];

    /// <summary>
    /// xUnit builds the class anew for each case, so these two seconds precede each test body and
    /// _results starts empty.
    /// </summary>
    public AdTests() => Pass(2f);

    [Fact]
    public void Interstitials_wait_for_the_tutorial_and_keep_their_distance_from_every_ad()
    {
        // These 130 seconds earn nothing: the first wait of 120 starts only when the tutorial is
        // done.
        Pass(130f);
        Assert.False(ShowsInterstitial());
        PlayerProfile.SetTutorialDone(true);
        ExpectNextInterstitialIn(120f);
        ExpectNextInterstitialIn(180f);

        // The 100 seconds before the rewarded ad are lost too, since a full 180 must pass after it
        // ends.
        Pass(100f);
        RewardedAds.Show(_results.Add);
        while (RewardedAds.Busy)
            Pass(0.1f);
        ExpectNextInterstitialIn(180f);
    }

    [Fact]
    public void The_coin_ad_stops_the_world_pays_once_and_starts_a_cooldown_that_outlasts_a_restart()
    {
        Assert.Equal(("KOIN GRATIS +2.000.000 (IKLAN)", true), (CoinAd.Label(out var enabled), enabled));
        CoinAd.Claim();
        CoinAd.Claim();
        Pass(1f);
        var time = Clock.Time;
        Pass(1f);
        Assert.Equal((time, "MEMUAT IKLAN..."), (Clock.Time, CoinAd.Label(out _)));
        Pass(2f);
        Assert.True(Clock.Time > time);

        // The cooldown is 600 seconds. About one second of it runs before the restart and six
        // after, which leaves 593, or 9:53. The balance of one reward shows that neither the
        // second claim nor this later one paid.
        Restart();
        Pass(1f);
        CoinAd.Claim();
        Pass(5f);
        Assert.Equal((2_000_000, "KOIN LAGI 9:53"), (PlayerWallet.Coins, CoinAd.Label(out _)));
        Assert.Equal(["+2.000.000 koin"], Toasts);
    }

    [Fact]
    public void No_key_reaches_the_game_under_an_ad()
    {
        var keys = Devices.Keyboard;
        keys.Feed(Key.W, down: true);
        CoinAd.Claim();
        Pass(1f);
        keys.Feed(Key.Escape, down: true);
        Pass(1f);
        Assert.False(keys.Held(Key.W) || keys.Held(Key.Escape));

        Pass(2f);
        keys.Feed(Key.W, down: true);
        Pass(1f);
        Assert.True(keys.Held(Key.W));
    }

    /// <summary>
    /// Text that is no number and the smallest long both mean no wait, while the largest long is
    /// held to the full 600 seconds.
    /// </summary>
    [Theory]
    [InlineData("bukan angka", 0)]
    [InlineData("-9223372036854775808", 0)]
    [InlineData("9223372036854775807", 600)]
    public void A_strange_cooldown_stamp_costs_at_most_one_cooldown(string stamp, int wait)
    {
        Preferences.SetString(CoinAd.Key, stamp);
        Assert.Equal(wait, CoinAd.WaitSeconds);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void An_ad_that_fails_or_is_skipped_pays_nothing_and_can_be_tried_again(bool load, bool show, bool skipped)
    {
        (Ads.LoadsFail, Ads.ShowsFail, Ads.AdsAreSkipped) = (load, show, skipped);
        CoinAd.Claim();
        Pass(5f);
        Assert.Equal((0, true, true), (PlayerWallet.Coins, CoinAd.Ready, CoinAd.Available));
        Assert.Equal(load, Toasts.Contains(AdService.UnavailableMessage));
    }

    [Fact]
    public void A_load_times_out_across_a_scene_change_and_its_late_ad_is_kept()
    {
        Ads.LoadSeconds = 20f;
        RewardedAds.Preload();
        RewardedAds.Show(_results.Add);
        Stage.LoadNow(Stage.Current.Name);
        // Eleven seconds are within the time limit and thirteen are past it, so the first answer
        // is false. The load itself ends at 20, and at 21 its ad is ready for the second request.
        Pass(11f);
        Assert.True(RewardedAds.Busy);
        Pass(2f);
        Assert.False(RewardedAds.Busy);

        Pass(8f);
        Assert.True(RewardedAds.Ready);
        RewardedAds.Show(_results.Add);
        Pass(4f);
        Assert.Equal([false, true], _results);
    }

    [Fact]
    public void Without_consent_there_are_no_ads_but_the_development_stand_in()
    {
        Restart(host => host with { Ads = new LocalAds { ConsentIsRefused = true } });
        Pass(2f);
        Assert.Equal("IKLAN BELUM TERSEDIA", CoinAd.Label(out _));
        RewardedAds.Show(_results.Add);

        RewardedAds.Simulate = true;
        RewardedAds.Show(_results.Add);
        Pass(2.2f);
        Assert.Equal([false, true], _results);
    }

    private static bool ShowsInterstitial()
    {
        AdService.TryShowInterstitial();
        return Stage.First<SimulatedAdCard>() is not null;
    }

    /// <summary>
    /// Asks one second early and again 0.2 seconds late. The refused attempt must not restart the
    /// wait, or the second would fail.
    /// </summary>
    private void ExpectNextInterstitialIn(float seconds)
    {
        Pass(seconds - 1f);
        Assert.False(ShowsInterstitial());
        Pass(1.2f);
        Assert.True(ShowsInterstitial());
    }
}
