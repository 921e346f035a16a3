/*
 * Shows the courier page in one of three forms: a locked notice, the profile with the active
 * order, or the profile with offers and history. Fill clears the list, rebuilds it and remembers
 * the job's Version. Tick compares that version with the current one, asks for a refresh when they
 * differ, and otherwise only updates the live text. The sections below the profile are stacked by
 * passing y from one to the next, and the last y sets the scroll height.
 */
using Tavik.Game.Screens.Kit;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.Town.Courier;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Game.Screens.Phone.PhoneUI;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Apps;

/// <summary>Vaverov: the courier's standing, and either the orders on offer or the one under way.</summary>
internal sealed partial class CourierApp : PhoneApp
{
    private const string HowToRegister = "Selesaikan story pengantaran pertama untuk mendaftar.";
    private const int HistoryRows = 6;
    private const float BelowProfile = 142f;

    private Widget _vaverovList = null!;
    /// <summary>
    /// Set only while the card of an active order is on the page.
    /// </summary>
    private Label? _vaverovLive;
    /// <summary>
    /// Null means that the page was last filled without a delivery manager.
    /// </summary>
    private int? _vaverovVersion;

    protected override void Build()
    {
        Banner(VaverovColor, "VAVEROV", height: 52f, size: 26);
        _vaverovList = Page.Scroll("Isi").Stretch(top: 60).Content;
    }

    protected override void Fill()
    {
        // The live label is dropped together with the version, because ClearChildren is about to
        // remove it. AddActiveOrder sets it again if an order is under way.
        var job = DeliveryManager.Instance;
        (_vaverovVersion, _vaverovLive) = (job?.Version, null);
        _vaverovList.ClearChildren();
        // Without a manager the page is locked even for a registered player, and ShowLocked then
        // also says that the town is needed.
        if (job is null || !(job.UnlockedForTesting || PlayerProfile.VaverovRegistered))
        {
            ShowLocked(job is null ? $"Vaverov dipakai saat kamu di kota. {HowToRegister}" : HowToRegister);
            return;
        }

        AddProfile();
        var isUnderWay = job.State is DeliveryState.ToSeller or DeliveryState.ToCustomer;
        // AddOffers runs first as the argument, and the y it returns is where the history starts.
        // The 12 is a margin at the end of the list.
        _vaverovList.Height = (isUnderWay ? AddActiveOrder(job) : AddHistory(AddOffers(job))) + 12f;
    }

    protected override void Tick()
    {
        // Null equals null, so a page without a manager is not refreshed over and over. A manager
        // that appears or goes away makes the two sides differ.
        if (DeliveryManager.Instance?.Version != _vaverovVersion)
            Refresh();
        else if (DeliveryManager.Instance is { } job)
            UpdateVaverovLive(job);
    }

    /// <summary>
    /// Each faint star carries a gold copy filled by its share of the rating: 3.4 fills three
    /// stars, the fourth to 0.4 and any later one not at all. Stars stand 1.2 sizes apart.
    /// </summary>
    private static void AddStars(Widget parent, float rating, float size, float x, float y)
    {
        for (var i = 0; i < VaverovStats.MaxStars; i++)
        {
            var star = Image.Icon($"Bintang{i}", parent, VaverovStats.StarSprite, White.WithAlpha(0.16f));
            star.At(x + 1.2f * size * i, y, size, size);
            Image.Icon("Isi", star, VaverovStats.StarSprite, StarGold).Fill = Scalar.Clamp01(rating - i);
        }
    }

    private void ShowLocked(string reason)
    {
        _vaverovList.Bold("Judul", 18, MiddleCenter, White, "Segera Hadir").AlongTop(36, gap: 24, inset: 16);
        _vaverovList.Text("Isi", 13, UpperCenter, Dim, reason).AlongTop(100, gap: 68, inset: 20);
        _vaverovList.Height = 200f;
    }

    private void AddProfile()
    {
        var (count, level, next) = (VaverovStats.Count, VaverovStats.Level, VaverovStats.NextLevelAt);
        var card = _vaverovList.Box("Profil", Tile).AlongTop(126, gap: 8, inset: 8);
        card.Box("Avatar", VaverovColor)
            .At(10, 10, 44, 44)
            .Bold("Inisial", 22, MiddleCenter, White, PlayerProfile.Initial);
        card.Bold("Nama", 15, MiddleLeft, White, PlayerProfile.Name).At(62, 8, Width - 86, 22);
        card.Text("Gelar", 11, MiddleLeft, VaverovColor, $"LV {level}   {VaverovStats.Tier}")
            .At(62, 30, Width - 86, 16);
        AddStars(card, VaverovStats.Rating, 17f, 62f, 50f);
        // Before the first delivery there is no rating to print, so a dash stands in.
        card.Bold("Rating", 15, MiddleLeft, White, count < 1 ? "-" : $"{VaverovStats.Rating:0.0}").At(170, 47, 40, 22);

        var earned =
            count < 1 ? "Belum ada antaran" : $"{count} antar   Pendapatan {CoinHud.Format(VaverovStats.TotalEarned)}";
        // A next below 1 marks the top level. Otherwise 7 deliveries at level 2 with the next
        // level at 10 read "7 / 10 antar ke LV 3".
        var goal = next < 1 ? "Level tertinggi" : $"{count} / {next} antar ke LV {level + 1}";
        var reach = $"Order sampai {Scalar.RoundToInt(VaverovStats.MaxLegMeters)} m";
        card.Text("Info", 11, MiddleLeft, Dim, earned).AlongTop(18, gap: 74, inset: 10);
        new ProgressBar("ProgresLevel", card, Groove, VaverovColor, VaverovStats.LevelProgress).AlongTop(4, 98, 10);
        card.Text("InfoLevel", 10, MiddleLeft, Dim, $"{goal}   |   {reach}").AlongTop(16, gap: 105, inset: 10);
    }

    /// <summary>
    /// Returns y unchanged when there is no history, so no heading appears. Otherwise it adds 22
    /// for the heading and 32 per row, for up to six rows: two entries from 232 return 318.
    /// </summary>
    private float AddHistory(float y)
    {
        var history = VaverovStats.History;
        if (history.Count == 0)
            return y;
        _vaverovList.Bold("JudulRiwayat", 11, MiddleLeft, Dim, "RIWAYAT").AlongTop(18, gap: y, inset: 12);
        y += 22f;
        foreach (var (index, entry) in history.Take(HistoryRows).Index())
        {
            var row = _vaverovList.Box($"Riwayat{index}", Panel).AlongTop(28, gap: y, inset: 8);
            var name = DeliveryManager.PrettyName(entry.customer) + (entry.late ? " (telat)" : "");
            row.Text("Nama", 12, MiddleLeft, White, name).At(8, 0, 100, 28);
            row.Text("Koin", 11, MiddleRight, StarGold, $"+{CoinHud.Format(entry.total)}").At(110, 0, 58, 28);
            AddStars(row, entry.stars, 9f, Width - 76f, 9.5f);
            y += 32f;
        }
        return y;
    }
}
