using Tavik.Game.Races.Routes;
using Tavik.Game.Races.Screens;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Game.State.Saving;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races;

// The end of a race: the daily quota, coins and XP, and the screen that tells of them.
public abstract partial class TownRace
{
    private ResultScreen _result = null!;
    private Label _resultDetail = null!;
    private Label _resultQuota = null!;
    private int? _rotateCategory;

    /// <summary>A race ended with somebody crossing the line; says whether the player won. The result shows already.</summary>
    public event Action<bool>? RaceFinished;

    private protected bool QuotaIsSpent => RaceLimits.Exhausted(Venue.Offer.LimitKey);

    private protected virtual string LossText => "Lawan lebih cepat";

    private string QuotaText =>
        !RaceLimits.Enabled ? ""
        : QuotaIsSpent ? $"Jatah menang {Venue.Title} hari ini habis"
        : $"Sisa jatah menang {Venue.Title} hari ini: {RaceLimits.Remaining(Venue.Offer.LimitKey)}/{RaceLimits.PerDay}";

    /// <summary>The coins that a win pays in the class that the player races in now.</summary>
    private protected int RewardFor(RaceRoute route) => Progression.ScaleCoins(BaseRewardFor(route));

    /// <summary>False, with a notice, when today's wins of the selected race are used up.</summary>
    private protected bool CheckQuota()
    {
        if (QuotaIsSpent)
            HudNotif.Show($"Jatah menang {Kind.Name.ToLowerInvariant()} {Venue.Title} hari ini habis");
        return !QuotaIsSpent;
    }

    /// <summary>Counts the race wherever else it counts.</summary>
    private protected virtual void Report(bool playerWon) { }

    private int BaseRewardFor(RaceRoute route) => route.Def.WinReward > 0 ? route.Def.WinReward : Kind.DefaultReward;

    private void BuildResultUi(Widget area)
    {
        _result = new($"Hasil{Kind.Suffix}", area, new(340f, 330f), Kind.Accent, Rematch, Close);
        _resultDetail = _result.AddLine("Keterangan", 22, alpha: 0.85f, height: 40f);
        _resultQuota = _result.AddLine("Jatah", 16, alpha: 0.6f, height: 24f);
    }

    private void CallOff() => ShowResult("BATAL", "Tidak ada yang sampai finis", playerWon: false);

    private void Finish(bool playerWon)
    {
        PlayerProfile.AddRace();
        Report(playerWon);
        Progression.ReportRace(BaseRewardFor(Route), playerWon);
        if (playerWon)
        {
            var coins = RewardFor(Route);
            // Paid first, so that no file holds the spent quota without its reward.
            PlayerWallet.AddCoins(coins);
            RaceLimits.AddWin(Venue.Offer.LimitKey);
            ShowResult("MENANG!", $"+{CoinHud.Format(coins)} KOIN  ({Progression.ClassLabel})", playerWon);
            CoinHud.Instance?.AnimateGain(coins, _resultDetail);
            _rotateCategory = Venue.Category;
        }
        else
        {
            SaveManager.Flush();
            ShowResult("KALAH!", LossText, playerWon);
        }
        RaceFinished?.Invoke(playerWon);
    }

    private void ShowResult(string title, string detail, bool playerWon)
    {
        Current = RaceState.Finished;
        HideRaceUi();
        (_result.Title.Text, _result.Title.Color) = (title, playerWon ? Kind.Accent : Color.White);
        (_resultDetail.Text, _resultQuota.Text) = (detail, QuotaText);
        _result.Show(offersRematch: !playerWon && !QuotaIsSpent);
    }

    private void RotateWonCategory()
    {
        if (_rotateCategory is { } category)
            RotateCategory(category);
        _rotateCategory = null;
    }
}
