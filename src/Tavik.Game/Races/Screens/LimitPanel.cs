/*
 * Stands in for a race's start button once its wins are used up. Show is called every idle frame:
 * it opens or closes the panel at once, but rewrites the texts only every half second. Opening may
 * borrow the mouse through the cursor loan, and closing returns it. A press on the button plays an
 * ad, whose outcome arrives in OnAdClosed and may reset the quotas.
 */
using Tavik.Game.State.Ads;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Racing;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Screens;

/// <summary>Says that a race's wins are used up for today, and offers to reset all quotas for an ad.</summary>
internal sealed class LimitPanel : Image
{
    private const string ResetCaption = "RESET SEMUA JATAH (IKLAN)";
    private const float RefreshSeconds = 0.5f;

    private readonly Label _title;
    private readonly Label _timer;
    private readonly Button _adButton;
    private float _nextRefresh;
    private CursorLoan _cursor;

    public LimitPanel(Widget area, Color accent)
        : base("JatahHabis", area, RaceStyle.Glass)
    {
        (CatchesPointer, Active) = (false, false);
        _title = RaceStyle.NewHeading(this, "Judul", 22, accent).Shrinking(12).AlongTop(40f, gap: 10f, inset: 12f);
        _timer = RaceStyle.NewText(this, "Waktu", 18, Color.White).AlongTop(32f, gap: 52f, inset: 12f);
        _adButton = RaceStyle
            .NewMenuButton(this, ResetCaption, accent, HudStyle.Dark, OnLimitAdPressed)
            .AlongBottom(52f, gap: 14f, inset: 16f);
        _adButton.Label.Shrinking(12).FontSize = 20;
    }

    private static bool CanWatchAd => RewardedAds.Available && !RewardedAds.Busy && RaceLimits.AdResetReady;

    /// <summary>
    /// The order decides the caption: a busy ad hides the other reasons, and the cooldown is told
    /// only when an ad could be had.
    /// </summary>
    private static string AdCaption =>
        RewardedAds.Busy ? RewardedAds.BusyCaption
        : !RewardedAds.Available ? RewardedAds.UnavailableCaption
        : RaceLimits.AdResetReady ? ResetCaption
        : "RESET LAGI DALAM " + RaceLimits.FormatCooldown(RaceLimits.AdResetWaitSeconds);

    /// <summary>Keeps the panel up to date under a title, or with null hides it.</summary>
    public void Show(string? title)
    {
        // Compares Active with whether there is a title, so Toggle runs only on a change and the
        // cursor is not taken or given back every frame.
        if (Active != title is not null)
            Toggle();
        if (title is null || Clock.RealTime < _nextRefresh)
            return;

        _nextRefresh = Clock.RealTime + RefreshSeconds;
        _title.Text = title;
        _timer.Text = "Jatah baru dalam " + RaceLimits.FormatWait(RaceLimits.SecondsUntilReset);
        (_adButton.Label.Text, _adButton.Interactable) = (AdCaption, CanWatchAd);
    }

    private void Toggle()
    {
        (Active, _nextRefresh) = (!Active, 0f);
        // GiveBack does nothing if the panel opened without an ad to watch, as no cursor is owed
        // then.
        if (!Active)
            _cursor.GiveBack();
        else if (CanWatchAd)
            _cursor.Take();
    }

    private void OnLimitAdPressed()
    {
        // Asked again, because the button's state may be up to half a second old.
        if (CanWatchAd)
            RewardedAds.Show(OnAdClosed);
    }

    private void OnAdClosed(bool watched)
    {
        if (watched)
            RaceLimits.ResetAll();
        HudNotif.Show(watched ? "Semua jatah menang penuh lagi" : "Iklan belum selesai, jatah tidak direset");
        // Lets the next Show rewrite the caption without waiting out the interval.
        _nextRefresh = 0f;
    }
}
