/*
 * Walks the player through one rewarded ad: load, watch, get paid. Open writes the offer and asks
 * for an ad; from then on Tick must be called every frame, as it derives text, spinner and button
 * from the state of RewardedAds. The button calls OnCoinAdAction, which claims a ready ad or asks
 * for another. When the claim pays, OnPaid closes the popup and reports the amount.
 */
using Tavik.Game.State.Ads;
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Popups;

/// <summary>Offers coins for watching an ad. It stays open until one has paid, or the player gives up.</summary>
internal sealed class CoinAdPopup : Popup
{
    private readonly Action<int> _paid;
    private readonly Label _detail;
    private readonly Button _action;
    private readonly Image _spinner;
    private string _offer = "";

    public CoinAdPopup(Widget parent, Action<int> paid)
        : base("KoinGratis", parent, 480f, 360f)
    {
        _paid = paid;
        Icon("Ikon", Card, GarageUI.Icon("video"), Accent).Anchor(0.5f, 1f, 84f, 84f, y: -22f);
        AddTitle("KOIN GRATIS").AlongTop(44f, gap: 116f, inset: Padding).Align = Align.MiddleCenter;
        _detail = MakeText(Card, "Keterangan", 18, Align.UpperCenter, Dim).AlongTop(70f, gap: 166f, inset: Padding);
        AddCloseButton("BATAL", 24, 156f);
        _action = AddActionButton("TONTON", 22, 256f, OnCoinAdAction);
        _spinner = Icon("Putaran", _action, GarageUI.Icon("loading"), Dim).CenterOn(0f, 0.5f, 30f, 30f, 31f);
    }

    public void Open()
    {
        // While CoinAd is not ready, the call does nothing and the popup stays shut.
        if (!CoinAd.Ready)
            return;
        _offer =
            $"Tonton 1 video iklan sampai selesai untuk dapat +{CoinHud.Format(CoinAd.Amount)} koin."
            + $" Bisa lagi setiap {CoinAd.CooldownSeconds / 60} menit.";
        Active = true;
        RewardedAds.Preload();
        // Draws the state at once; otherwise the first frame could show the texts of the last
        // visit.
        Tick();
    }

    /// <summary>The ads announce nothing, so their state is read every frame.</summary>
    public void Tick()
    {
        if (!Active)
            return;
        // Covers both the ad in progress and the search for one. Either shows the spinner, moves
        // the caption aside for it and disables the button.
        var waiting = RewardedAds.Busy || RewardedAds.Loading;
        _detail.Text =
            waiting || RewardedAds.Ready ? _offer : "Maaf, iklan tidak tersedia sekarang. Coba lagi sebentar.";
        (_spinner.Active, _spinner.Angle) = (waiting, -360f * Scalar.Repeat(Clock.RealTime, 1f));
        // The first match wins, so the order matters. The last case is an ad that failed to load
        // while ads are available: the button stays enabled, and pressing it loads again.
        _action.Label.Stretch(left: waiting ? 40f : 0f).Text =
            RewardedAds.Busy ? RewardedAds.BusyCaption
            : RewardedAds.Loading ? "MENCARI IKLAN..."
            : !RewardedAds.Available ? RewardedAds.UnavailableCaption
            : RewardedAds.Ready ? "TONTON IKLAN"
            : "GAGAL, COBA LAGI";
        _action.SetEnabled(!waiting && RewardedAds.Available);
    }

    private void OnCoinAdAction()
    {
        if (RewardedAds.Ready)
            CoinAd.Claim(OnPaid);
        else
            RewardedAds.Preload();
        Tick();
    }

    private void OnPaid(int amount)
    {
        // The ad outlives the scene.
        if (IsDestroyed)
            return;
        // Closes before reporting, so the receiver of the amount runs with the popup already shut.
        Close();
        _paid(amount);
    }
}
