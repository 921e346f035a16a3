/*
 * Shows the player's account on one phone page. Build lays out the fixed headings and hands each
 * widget whose content changes to a ProfileView, except the two-line sign-in and cloud status,
 * which it keeps itself. Fill then measures the current bike and saved loadout and writes the
 * results into those widgets, so it relies on Build having run.
 */
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Player.Bike;
using Tavik.Game.Screens.Kit;
using Tavik.Game.Screens.Profile;
using Tavik.Game.State.Cloud;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Apps;

/// <summary>The player's name, level, sign-in state and statistics.</summary>
internal sealed class AccountApp : PhoneApp
{
    private const float RowHeight = 36f;

    private static readonly Color LevelColor = new(0.8f, 0.15f, 0.15f);

    private ProfileView _view = null!;
    private Label _pgsStatus = null!;

    protected override void Build()
    {
        Page.Bold("Judul", 15, MiddleLeft, Dim, "AKUN").At(16, 6, 200, 22);
        Page.Bold("JudulStat", 15, MiddleLeft, Dim, "STATISTIK").At(16, 168, 200, 22);
        _pgsStatus = Page.Text("StatusPlayGames", 11, MiddleRight, Dim).At(90, 132, Width - 106, 30);
        _view = new()
        {
            Initial = Page.Box("Avatar", Accent).At(16, 34, 52, 52).Bold("Huruf", 32, MiddleCenter, Dark),
            Name = Page.Bold("Nama", 20, LowerLeft, White).At(80, 34, Width - 96, 28),
            Title = Page.Text("Julukan", 12, UpperLeft, Accent).At(80, 64, Width - 96, 20),
            Level = Page.Box("Level", LevelColor).At(16, 98, 56, 22).Bold("Teks", 14, MiddleCenter, White),
            XpBar = new ProgressBar("BarXp", Page, Panel, Accent).At(82, 104, Width - 98, 10),
            Xp = Page.Text("Xp", 11, MiddleRight, Dim).At(82, 116, Width - 98, 16),
            Dot = Page.Box("Titik", Grey).At(18, 142, 9, 9),
            Status = Page.Bold("Status", 13, MiddleLeft, White).At(34, 134, 56, 24),
            SignedIn = ("ONLINE", Green),
            Stats = [.. Enumerable.Range(0, ProfileStat.Rows.Count).Select(AddStat)],
        };
    }

    protected override void Fill()
    {
        // Without an applier or its catalog there is no loadout, and the lookup below then answers
        // null for every slot.
        var loadout = Stage.First<SavedLoadoutApplier>()?.Catalog is { } catalog ? Loadout.FromSave(catalog) : null;
        _view.Show(ProfileStat.Measure(Stage.First<BikeController>()?.BaseStats, slot => loadout?.Get(slot)));
        _pgsStatus.Text = $"{PlayGamesLogin.StatusText}\n{CloudSave.StatusText}";
    }

    /// <summary>
    /// Rows are 36 high, and each group number adds 14 more. Row 3 in group 1 starts at 192 + 108 +
    /// 14 = 314, while row 2 in group 0 ends at 300; the separator at 306 to 308 sits midway in
    /// that gap.
    /// </summary>
    private (Label, ProgressBar) AddStat(int row)
    {
        var (label, group) = ProfileStat.Rows[row];
        var (inner, y) = (Width - 32f, 192f + RowHeight * row + 14f * group);
        // The three columns fill inner exactly: the label takes 0.38, the bar starts 6 after it,
        // and the value starts 6 after the bar at 0.78 of inner plus the margin of 16, leaving it
        // 0.22.
        var (barX, barWidth) = (0.38f * inner + 22f, 0.4f * inner - 12f);
        if (ProfileStat.BeginsGroup(row))
            Page.Box("Pemisah", Groove).At(16, y - 8, inner, 2);
        Page.Bold($"Label {label}", 11, MiddleLeft, Dim, label).At(16, y, 0.38f * inner, RowHeight);
        return (
            Page.Bold($"Nilai {label}", 15, MiddleRight, White).At(barX + barWidth + 6, y, 0.22f * inner, RowHeight),
            new ProgressBar($"Slider {label}", Page, Panel, Accent).At(barX, y + 14, barWidth, 8)
        );
    }
}
