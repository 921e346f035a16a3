/*
 * Shows the login rewards as a row of days and lets the player take today's. The constructor makes
 * one cell per reward, once; ShowIfAvailable then colours the cells by today's day and opens the
 * popup, or does nothing when no bonus is waiting. Only Claim, behind the action button, marks the
 * bonus as taken, so closing the popup leaves it available.
 */
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Popups;

/// <summary>The week of login bonuses, with today's to take. Put off, it is offered again on the next visit.</summary>
internal sealed class DailyBonusPopup : Popup
{
    private static readonly Color TakenColor = new(0.2f, 0.5f, 0.32f);

    private readonly Label _dayLine;
    private readonly Label _amount;
    /// <summary>
    /// Day 1 is at index 0. The constructor adds the days in order, and ShowIfAvailable relies on
    /// that.
    /// </summary>
    private readonly List<(Image Cell, Label Number, Label Reward)> _days = [];

    public DailyBonusPopup(Widget parent)
        : base("BonusLogin", parent, 640f, 360f)
    {
        AddTitle("BONUS LOGIN HARIAN");
        _dayLine = MakeText(Card, "Hari", 17, Align.MiddleLeft, Dim).AlongTop(28f, gap: 68f, inset: Padding);
        var week = MakeRow(Card, "Minggu", height: 92f, spacing: 8f).AlongTop(92f, gap: 112f, inset: Padding);
        // The number of cells follows the reward list, and they share the row's width, so a longer
        // list makes narrower cells.
        for (var day = 1; day <= DailyMissions.LoginRewards.Count; day++)
            AddDay(week, day);
        _amount = MakeBoldText(Card, "Jumlah", 30, Align.MiddleCenter, Accent).AlongTop(50f, gap: 216f, inset: Padding);
        AddCloseButton("NANTI", 22, 200f);
        AddActionButton("AMBIL", 24, 240f, Claim);
    }

    public void ShowIfAvailable()
    {
        if (!DailyMissions.LoginAvailable)
            return;
        var today = DailyMissions.LoginDay;
        _dayLine.Text =
            $"Hari ke-{today} dari {_days.Count}. Login tiap hari tanpa putus untuk bonus yang makin besar.";
        // Written at each showing, unlike the amounts in the cells, which are set once in AddDay.
        _amount.Text = $"+{CoinHud.Format(DailyMissions.LoginReward(today))} KOIN";
        for (var day = 1; day <= _days.Count; day++)
        {
            // With today at 3, days 1 and 2 turn green as taken, day 3 gets the accent, and later
            // days stay grey. All the cells are coloured again, so nothing remains from an earlier
            // showing.
            var (cell, number, reward) = _days[day - 1];
            (cell.Color, number.Color, reward.Color) =
                day == today ? (Accent, Dark, Dark)
                : day < today ? (TakenColor, Color.White, Color.White.WithAlpha(0.85f))
                : (GlassLight, Color.White, Dim);
        }
        Active = true;
    }

    private void AddDay(Widget week, int day)
    {
        var cell = Box($"Hari {day}", week, GlassLight);
        var number = MakeBoldText(cell, "Hari", 24, Align.UpperCenter, text: $"{day}").Stretch(top: 10f);
        // Uses the short form of the amount, since a cell is only a fraction of the card's width.
        var reward = MakeText(
            cell,
            "Jumlah",
            15,
            Align.LowerCenter,
            text: CoinHud.ShortCoins(DailyMissions.LoginReward(day))
        );
        _days.Add((cell, number, reward.Stretch(bottom: 10f)));
    }

    private void Claim()
    {
        // Pays through DailyMissions alone; the popup passes no amount on to its owner.
        DailyMissions.ClaimLogin();
        Close();
    }
}
