using Tavik.Game.Town.Courier;
using Tavik.Platform.Storage;

namespace Tavik.Tests.Game.Town;

public sealed class CourierRecordTests : StateTest
{
    [Theory]
    [InlineData(180f, 100f, 33_000, 198_000, 5)]
    [InlineData(0f, 100f, 0, 165_000, 4)]
    [InlineData(-30f, 80f, 0, 92_400, 3)]
    [InlineData(180f, 0f, 33_000, 143_000, 2)]
    [InlineData(-900f, 0f, 0, 66_000, 1)]
    public void Pay_and_stars_follow_the_clock_and_the_food(
        float timeLeft,
        float condition,
        int timeBonus,
        int total,
        int stars
    )
    {
        DeliveryResult result = new(110_000, timeLeft, TimeLimit: 300f, condition);
        Assert.Equal((timeBonus, total, stars), (result.TimeBonus, result.Total, result.Stars));
    }

    [Theory]
    [InlineData(0, "Mitra Baru", 5, 0f, 450f)]
    [InlineData(20, "Mitra Aktif", 30, 0.333f, 850f)]
    [InlineData(60, "Mitra Legenda", 0, 1f, 1250f)]
    public void Rank_follows_the_deliveries(int count, string tier, int nextAt, float progress, float maxLeg)
    {
        Saved.vaverov.count = count;
        Assert.Equal((tier, nextAt, maxLeg), (VaverovStats.Tier, VaverovStats.NextLevelAt, VaverovStats.MaxLegMeters));
        Assert.Equal(progress, VaverovStats.LevelProgress, 0.001f);
    }

    [Fact]
    public void Every_delivery_is_saved_and_the_newest_ten_are_listed()
    {
        var promotions = Enumerable
            .Range(1, 15)
            .Where(n => VaverovStats.Record("Pak_Budi", n, n - 1, late: false))
            .ToList();
        Restart();

        Assert.Equal([5, 15], promotions);
        Assert.Equal([15, 14, 13, 12, 11, 10, 9, 8, 7, 6], VaverovStats.History.Select(entry => entry.total));
        Assert.Equal((120, 61f / 15f), (VaverovStats.TotalEarned, VaverovStats.Rating));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(0)]
    public void An_old_record_is_on_the_disk_before_its_preferences_go(int oldCount)
    {
        StoreOldRecord(oldCount);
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

        Assert.True(Disk.HasFailed);
        Assert.Equal((7, 1), (VaverovStats.Count, VaverovStats.History.Count));
    }

    [Fact]
    public void An_old_record_never_replaces_deliveries_in_the_save()
    {
        StoreOldRecord(7);
        Saved.vaverov.count = 2;

        Assert.Equal((2, 0), (VaverovStats.Count, VaverovStats.History.Count));
        Assert.False(Preferences.Has("vaverov_antar"));
    }

    [Fact]
    public void Points_are_read_up_to_the_first_broken_number()
    {
        var points = CourierPoint.Read(
            "# warung\nW 3 Warung_NasiPadang makanan 120.5 2.1 -340 90 118 -352.5 14\r\nH 4 Pendek rumah 1 2 3\n"
                + "H 5 RumahABC rumah 1 2 3 0 1 1 0 lagi\nH 6 Rusak rumah 1 x 3 0 1 1 0\nH 7 Sesudah rumah 1 2 3 0 1 1 0"
        );

        Assert.Equal(["Warung Nasi Padang", "Rumah ABC"], points.Select(point => point.ShownName));
        Assert.Equal(new(true, "Warung_NasiPadang", new(120.5f, 2.1f, -340f), 90f, new(118f, -352.5f)), points[0]);
    }

    private static void StoreOldRecord(int count)
    {
        Assert.Equal(0, Saved.vaverov.count);
        Preferences.SetInt("vaverov_antar", count);
        Preferences.SetString("vaverov_riwayat", "Toko_A|12000|5|1;broken;Toko_B|x|3|0");
        Preferences.Flush();
    }
}
