using Tavik.Game.Garage.Popups;
using Tavik.Game.Items.Decals.Livery;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;

namespace Tavik.Game.Garage;

// The popups over the menu, and what follows when they, or the PC, change the player's account.
public sealed partial class GarageUI
{
    /// <summary>The name is asked for once in a run, however often the player comes back without one.</summary>
    private static bool _namePrompted;

    /// <summary>
    /// The name prompt of the start waits under the day's bonus until that is closed, and only then opens and takes
    /// the keys: what is typed while the bonus is up must not go into a field that nobody sees.
    /// </summary>
    private bool _namePromptWaits;

    private NamePopup _loginPopup = null!;
    private CoinAdPopup _coinAdPopup = null!;
    private DailyBonusPopup _dailyPopup = null!;
    private PictureChooser _pictureChooser = null!;

    /// <summary>Lent to the picker while this garage runs, for a desktop whose system has no file dialog.</summary>
    private Func<Task<string?>>? _lentChooser;
    private bool _coinCounting;

    internal static void ResetStatics() => _namePrompted = false;

    private void BuildPopups()
    {
        _loginPopup = new(_safeArea, AfterAccountChanged);
        _coinAdPopup = new(_safeArea, amount => Run(CoinGainRoutine(amount)));
        _dailyPopup = new(_safeArea);
        _pictureChooser = new(_safeArea, StyleFonts, LiveryPicker.Refusal);
        LiveryPicker.OwnChooser = _lentChooser = _pictureChooser.Open;
    }

    private void TakeBackChooser()
    {
        _pictureChooser.Cancel();
        if (LiveryPicker.OwnChooser == _lentChooser)
            LiveryPicker.OwnChooser = null;
    }

    private void ShowNamePromptIfNeeded()
    {
        if (_namePrompted || PlayerProfile.NameIsSet)
            return;
        _namePrompted = _namePromptWaits = true;
        TickNamePrompt();
    }

    private void TickNamePrompt()
    {
        if (!_namePromptWaits || _dailyPopup.Active)
            return;
        _namePromptWaits = false;
        Log.Info("[Garasi] Nama pemain ditanyakan");
        ShowLoginPopup();
    }

    private void ShowLoginPopup() => _loginPopup.Open(HudStyle.FontOr(BodyBoldFont));

    /// <summary>Counts the balance up to a reward that is already in the wallet.</summary>
    private IEnumerable<Wait> CoinGainRoutine(int amount)
    {
        TickCoinAd(force: true);
        var to = PlayerWallet.Coins;
        var from = Math.Max(0, to - amount);
        var flight = new CoinFlight(_safeArea, _coinAdButton, _menuBalance.CoinText);

        _coinCounting = true;
        for (var time = 0f; time < CoinFlight.Seconds; time += Clock.RealDelta)
        {
            flight.Show(time);
            ShowCoins(from + Scalar.RoundToInt(CoinFlight.ShareLanded(time) * (to - from)));
            yield return Wait.NextFrame;
        }
        _coinCounting = false;
        flight.Destroy();
        RefreshCurrency();
    }

    private void OnDailyClaimed()
    {
        RefreshCurrency();
        AfterAccountChanged();
    }

    private void AfterAccountChanged()
    {
        RefreshName();
        _garage.Pc?.RefreshAccount();
        _garage.Board?.Refresh();
    }
}
