/*
 * Covers a courier's pay, rank and saved record, and the text the record and the delivery points
 * are read from. Older records live in preferences, and reading VaverovStats moves them into the
 * save. The tests of that move therefore store the old record first, read a statistic to set it
 * off, and often restart to see what was really kept. StoreOldRecord supplies a partly broken
 * record for them.
 */
using Tavik.Game.Town.Courier;
using Tavik.Platform.Storage;

namespace Tavik.Tests.Game.Town;

public sealed class CourierRecordTests : StateTest
{
    // A 1000 m leg pays 110000; the limit is 300 s.
    [Theory]
    [InlineData(180f, 100f, 33_000, 55_000, 198_000, 1f, 5)]
    [InlineData(0f, 100f, 0, 55_000, 165_000, 0.7f, 4)]
    [InlineData(-30f, 80f, 0, 44_000, 92_400, 0.4f, 3)]
    [InlineData(180f, 0f, 33_000, 0, 143_000, 1f, 2)]
    [InlineData(0f, 0f, 0, 0, 110_000, 0.7f, 2)]
    [InlineData(-900f, 0f, 0, 0, 66_000, 0f, 1)]
    public void Pay_and_stars_follow_the_clock_and_the_food(
        float timeLeft,
        float condition,
        int timeBonus,
        int conditionBonus,
        int total,
        float timeScore,
        int stars
    )
    {
        // The time bonus is half the pay times the share of time left: 110000 * 0.5 * 180 / 300 =
        // 33000. The food bonus is half the pay times the condition. A late delivery keeps 0.6 of
        // the sum: (110000 + 44000) * 0.6 = 92400. Exactly zero seconds left is not late.
        var result = new DeliveryManager().Score(110_000, timeLeft, timeLimit: 300f, condition);
        Assert.Equal(
            (timeBonus, conditionBonus, total, stars),
            (result.timeBonus, result.conditionBonus, result.total, result.stars)
        );
        Assert.Equal(
            (timeScore, condition / 100f, timeLeft < 0f),
            (result.timeScore, result.conditionScore, result.late)
        );
    }

    [Theory]
    [InlineData(0, "Mitra Baru", 5, 0f, 450f)]
    [InlineData(20, "Mitra Aktif", 30, 0.333f, 850f)]
    [InlineData(60, "Mitra Legenda", 0, 1f, 1250f)]
    public void Rank_follows_the_deliveries(int count, string tier, int nextAt, float progress, float maxLeg)
    {
        // Progress runs between two thresholds: with 20 deliveries it is (20 - 15) / (30 - 15) =
        // 0.333. At the top rank the next threshold reads 0 and progress stays at 1.
        Saved.vaverov.count = count;
        Assert.Equal((tier, nextAt, maxLeg), (VaverovStats.Tier, VaverovStats.NextLevelAt, VaverovStats.MaxLegMeters));
        Assert.Equal(progress, VaverovStats.LevelProgress, 0.001f);
    }

    [Fact]
    public void Every_delivery_is_saved_and_the_newest_ten_are_listed()
    {
        // ToList makes the deliveries happen here; a lazy query would record them only after the
        // restart.
        var promotions = Enumerable
            .Range(1, 15)
            .Where(n => VaverovStats.Record("Pak_Budi", n, n - 1, late: false))
            .ToList();
        Restart();

        Assert.Equal([5, 15], promotions);
        Assert.Equal([15, 14, 13, 12, 11, 10, 9, 8, 7, 6], VaverovStats.History.Select(entry => entry.total));
        // Totals cover all fifteen deliveries, not just the ten listed. Stars count as 1 to 5, so
        // the given 0 to 14 add up to 1 + 1 + 2 + 3 + 4 + 10 * 5 = 61.
        Assert.Equal((120, 61f / 15f), (VaverovStats.TotalEarned, VaverovStats.Rating));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(0)]
    public void An_old_record_is_on_the_disk_before_its_preferences_go(int oldCount)
    {
        StoreOldRecord(oldCount);
        // This read starts the move. With a count of 0 the history alone is enough for the record
        // to be moved.
        Assert.Equal(oldCount, VaverovStats.Count);
        Restart();

        Assert.False(Preferences.Has("vaverov_antar") || Preferences.Has("vaverov_riwayat"));
        Assert.Equal(oldCount, VaverovStats.Count);
        Assert.Equal([new("Toko_A", 12_000, 5, true)], VaverovStats.History);
    }

    [Fact]
    public void An_old_record_outlives_a_failed_write()
    {
        StoreOldRecord(7);
        Disk.Fail(DiskFault.Hiccup);
        Assert.Equal(7, VaverovStats.Count);
        Restart();

        // Shows that the fault was really met; otherwise the test would pass without a failed
        // write.
        Assert.True(Disk.HasFailed);
        Assert.Equal((7, 1), (VaverovStats.Count, VaverovStats.History.Count));
    }

    [Fact]
    public void An_old_record_never_replaces_deliveries_in_the_save()
    {
        // The order matters, as StoreOldRecord insists on a saved count of zero.
        StoreOldRecord(7);
        Saved.vaverov.count = 2;

        Assert.Equal((2, 0), (VaverovStats.Count, VaverovStats.History.Count));
        Assert.False(Preferences.Has("vaverov_antar"));
    }

    [Fact]
    public void A_long_old_history_moves_whole_and_keeps_its_length()
    {
        Preferences.SetInt("vaverov_antar", 15);
        Preferences.SetString(
            "vaverov_riwayat",
            string.Join(';', Enumerable.Range(1, 15).Select(n => $"Toko_{n}|{n}|9|0"))
        );
        Assert.Equal(15, VaverovStats.History.Count);

        VaverovStats.Record("Baru", 100, 5, late: false);
        VaverovStats.Record("Lagi", 200, 5, late: false);
        var history = VaverovStats.History;
        // Old entries are stored newest first, so two new ones go in front and push Toko_14 and
        // Toko_15 off the end. The length stays 15, above the usual ten.
        Assert.Equal([200, 100, 1, 2, 3], history.Select(entry => entry.total).Take(5));
        Assert.Equal((15, "Toko_13", 9), (history.Count, history[^1].customer, history[^1].stars));
    }

    [Fact]
    public void Damage_in_an_old_record_is_counted_as_nothing_and_logged()
    {
        // History alone, with a saved count of zero, does not block the move; the old entries are
        // added behind it.
        Saved.vaverov.history.Add(
            new()
            {
                customer = "Bu_Sri",
                total = 5,
                stars = 4,
            }
        );
        Preferences.SetInt("vaverov_antar", -3);
        Preferences.SetInt("vaverov_pendapatan", 9_000);
        Preferences.SetString("vaverov_riwayat", "Toko_A|12000|5|1;rusak");

        Assert.Equal((0, 9_000), (VaverovStats.Count, VaverovStats.TotalEarned));
        Assert.Equal(["Bu_Sri", "Toko_A"], VaverovStats.History.Select(entry => entry.customer));
        // One warning is for the negative count, the other for the entry without fields.
        Assert.Equal(2, Warnings.Count(warning => warning.StartsWith("[Vaverov] ")));
    }

    [Fact]
    public void Points_are_read_up_to_the_first_broken_number()
    {
        var points = CourierPoint.Read(
            "# warung\nW 3 Warung_NasiPadang makanan 120.5 2.1 -340 90 118 -352.5 14\r\nH 4 Pendek rumah 1 2 3\n"
                + "H 5 RumahABC rumah 1 2 3 0 1 1 0 lagi\nH 6 Rusak rumah 1 x 3 0 1 1 0\nH 7 Sesudah rumah 1 2 3 0 1 1 0"
        );

        // The line with too few numbers is skipped and surplus words are ignored, but the x in
        // Rusak ends the reading, so the sound line after it is lost too.
        Assert.Equal(["Warung Nasi Padang", "Rumah ABC"], points.Select(point => point.ShownName));
        Assert.Equal(new(true, "Warung_NasiPadang", new(120.5f, 2.1f, -340f), 90f, new(118f, -352.5f)), points[0]);
    }

    [Theory]
    [InlineData("Warung_NasiPadang", "Warung Nasi Padang")]
    [InlineData("TokoKue", "Toko Kue")]
    [InlineData("ABC", "ABC")]
    [InlineData("RumahABC", "Rumah ABC")]
    [InlineData("Kios_Bu_Sri", "Kios Bu Sri")]
    [InlineData("", "")]
    public void Place_names_are_shown_with_spaces(string raw, string shown) =>
        Assert.Equal(shown, DeliveryManager.PrettyName(raw));

    private static void StoreOldRecord(int count)
    {
        Assert.Equal(0, Saved.vaverov.count);
        Preferences.SetInt("vaverov_antar", count);
        Preferences.SetString("vaverov_riwayat", "Toko_A|12000|5|1;broken;Toko_B|x|3|0");
        // Of the three entries only Toko_A can be read: one has no fields and one has x for its
        // total.
        Preferences.Flush();
    }
}
