/*
 * Shows the login bonus for each day and today's missions, with buttons to claim them. Build makes
 * one box per login reward and one card per mission and keeps them in arrays. Fill only writes
 * into those widgets, so Tick can call it each time to move the countdown and pick up a new day. A
 * claim goes to DailyMissions, its result to ShowCoinGain, and Fill then redraws the page. While
 * missions are disabled, the body gives way to the locked notice.
 */
using Tavik.Game.Screens.Kit;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Game.Screens.Phone.PhoneUI;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Apps;

/// <summary>The week of login bonuses and today's missions. It follows the date by itself.</summary>
internal sealed class MissionsApp : RewardApp
{
    private const string LockedNotice = "Selesaikan tutorial dulu untuk membuka misi harian dan bonus login.";

    private static readonly Color Taken = new(0.2f, 0.5f, 0.32f);

    private Label _misiReset = null!;
    private Label _misiLocked = null!;
    private Widget _misiBody = null!;
    private Button _misiLoginButton = null!;
    /// <summary>
    /// Filled by Build in reward order, so day 1 is at index 0. The cards line up with mission
    /// indexes directly.
    /// </summary>
    private DayBox[] _days = [];
    private MissionCard[] _cards = [];

    protected override void Build()
    {
        _misiReset = SplitBanner(MisiColor, "MISI HARIAN", White);
        _misiLocked = Page.Text("Terkunci", 14, UpperCenter, Dim, LockedNotice).AlongTop(80, gap: 90, inset: 20);
        _misiBody = new Widget("Isi", Page).Stretch(top: 52);
        _misiBody.Bold("JudulLogin", 12, MiddleLeft, Dim, "BONUS LOGIN HARIAN").At(12, 0, 200, 18);
        _days = [.. DailyMissions.LoginRewards.Select(AddDay)];
        _misiLoginButton = _misiBody.Button("", 12, Accent, OnMisiClaimLogin).At(10, 72, CardWidth, 30);
        _misiBody.Bold("JudulMisi", 12, MiddleLeft, Dim, "MISI HARI INI").At(12, 110, 200, 18);
        _cards = [.. Enumerable.Range(0, DailyMissions.MissionsPerDay).Select(AddCard)];
    }

    protected override void Fill()
    {
        var left = DailyMissions.SecondsUntilReset;
        // Hours, minutes and seconds come from whole divisions: 3725 seconds read 01:02:05.
        _misiReset.Write($"Reset {left / 3600:00}:{left / 60 % 60:00}:{left % 60:00}");
        (_misiBody.Active, _misiLocked.Active) = (DailyMissions.Enabled, !DailyMissions.Enabled);
        // The countdown and the switch between body and notice come before this return, so they
        // stay current while the hidden widgets are left alone.
        if (!DailyMissions.Enabled)
            return;
        FillLogin();
        for (var i = 0; i < _cards.Length; i++)
            FillCard(_cards[i], i);
    }

    protected override void Tick() => Fill();

    /// <summary>
    /// Play time is counted in seconds but shown in whole minutes, so 150 of 600 reads "2 / 10
    /// menit". TrimEnd removes the space left over when a mission has no unit.
    /// </summary>
    private static string ProgressText(DailyMissions.Def mission, int done) =>
        mission.kind == MissionKind.PlayTime
            ? $"{done / 60} / {mission.target / 60} menit"
            : $"{done} / {mission.target} {mission.unit}".TrimEnd();

    private static void FillCard(MissionCard card, int index)
    {
        var mission = DailyMissions.Definition(index);
        // Set both ways on each Fill, so a card hidden for lack of a mission returns once its
        // index has one.
        card.Box.Active = mission is not null;
        if (mission is null)
            return;
        // Capped at the target, so 7 of 5 shows as 5 / 5 and the bar does not overrun.
        var done = Math.Min(DailyMissions.Progress(index), mission.target);
        card.Title.Text = mission.title;
        // The cast keeps 3 of 5 at 0.6, where whole division would give 0. A target of 0 leaves
        // the bar empty.
        card.Bar.Fraction = mission.target > 0 ? (float)done / mission.target : 0f;
        card.Progress.Text = ProgressText(mission, done);
        card.Reward.Write($"+{CoinHud.Format(mission.reward)} koin   +{mission.xp} XP");

        var (complete, claimed) = (DailyMissions.IsComplete(index), DailyMissions.IsClaimed(index));
        // Claimed is tested before complete, so a mission that is both reads "SELESAI". The button
        // works only between completion and claim.
        card.Button.Offer(complete && !claimed).Label.Text =
            claimed ? "SELESAI"
            : complete ? "AMBIL"
            : "BELUM";
        if (claimed)
            card.Button.Color = Taken;
    }

    private DayBox AddDay(int coins, int index)
    {
        // The added 4 makes up for the gap that the last box does not need, so the row is exactly
        // CardWidth wide. With a width of 276 and seven rewards, the step is 40 and each box 36.
        var step = (CardWidth + 4f) / DailyMissions.LoginRewards.Count;
        var box = _misiBody.Box($"Hari {index + 1}", Panel).At(10 + step * index, 20, step - 4, 46);
        return new(
            box,
            box.Bold("Hari", 13, UpperCenter, White, $"{index + 1}").Stretch(top: 6),
            box.Text("Jumlah", 9, LowerCenter, Dim, CoinHud.ShortCoins(coins)).Stretch(bottom: 5)
        );
    }

    /// <summary>
    /// Cards repeat every 87 and are 82 tall, so index 1 starts at 217 with a gap of 5 above it.
    /// </summary>
    private MissionCard AddCard(int index)
    {
        var box = _misiBody.Box($"Misi {index + 1}", Tile).At(10, 130 + 87 * index, CardWidth, 82);
        return new(
            box,
            box.Bold("Judul", 13, MiddleLeft, White).AlongTop(18, gap: 6, inset: 8),
            new ProgressBar("BarLatar", box, Panel, MisiColor).AlongTop(7, gap: 30, inset: 8),
            box.Text("Kemajuan", 11, MiddleLeft, Dim).At(8, 40, 130, 14),
            box.Bold("Hadiah", 11, MiddleLeft, Accent).At(8, 58, CardWidth - 104, 16),
            box.Button("", 11, Tile, () => OnMisiClaim(index)).At(CardWidth - 92, 46, 84, 28)
        );
    }

    private void FillLogin()
    {
        var (available, today) = (DailyMissions.LoginAvailable, DailyMissions.LoginDay);
        for (var day = 1; day <= _days.Length; day++)
        {
            // Today's box stands out only while its bonus waits; once claimed, it falls into the
            // taken case. With today at 3, days 1 and 2 look taken and day 4 onwards plain.
            var (box, number, amount) = _days[day - 1];
            (box.Color, number.Color, amount.Color) =
                day == today && available ? (Accent, Dark, Dark)
                : day <= today ? (Taken, White, White.WithAlpha(0.85f))
                : (Panel, White, Dim);
        }
        _misiLoginButton.Offer(available).Label.Text = available
            ? $"AMBIL BONUS HARI KE-{today}  +{CoinHud.Format(DailyMissions.LoginReward(today))}"
            : "SUDAH DIAMBIL - kembali besok";
    }

    private void OnMisiClaimLogin()
    {
        // The claim runs first, as the argument, and Fill then shows the button and today's box in
        // their new state.
        ShowCoinGain(DailyMissions.ClaimLogin(), _misiLoginButton);
        Fill();
    }

    private void OnMisiClaim(int index)
    {
        // Read before the claim runs, and 0 when the index has no mission.
        var xp = DailyMissions.Definition(index)?.xp ?? 0;
        ShowCoinGain(DailyMissions.ClaimMission(index), _cards[index].Button, xp);
        Fill();
    }

    private sealed record DayBox(Image Box, Label Number, Label Amount);

    private sealed record MissionCard(
        Image Box,
        Label Title,
        ProgressBar Bar,
        Label Progress,
        Label Reward,
        Button Button
    );
}
