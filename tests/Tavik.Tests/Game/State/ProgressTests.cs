/*
 * Checks the rules of the player's progress: name, XP, wallet, training, daily missions, login
 * streak and redeem codes. Tests change progress through the public classes, or write to Saved to
 * set up a state directly, and often restart to prove that the result was stored. Now is the clock
 * that decides the day, so moving it forward brings a new mission set or login reward. Most
 * rewards are open only after SetTutorialDone.
 */
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;

namespace Tavik.Tests.Game.State;

public sealed class ProgressTests : StateTest
{
    /// <summary>
    /// A name is trimmed and cut to 16 UTF-16 units, which may leave a space at the end. The
    /// bicycle takes units 16 and 17 and is dropped whole instead of being split. Control and
    /// direction marks and lone surrogates vanish, but the joiner inside an emoji stays.
    /// </summary>
    [Theory]
    [InlineData("  ", "Player Tamu", false)]
    [InlineData("Dezo", "Player Tamu", false)]
    [InlineData("  Raden Mas Gowes Terus ", "Raden Mas Gowes ", true)]
    [InlineData("123456789012345🚲", "123456789012345", true)]
    [InlineData("\u202E\u2066 Budi\nSari\u2029\u0007\ud800", "BudiSari", true)]
    [InlineData("\u200E\n\t", "Player Tamu", false)]
    [InlineData("Sari 👩\u200D🔧", "Sari 👩\u200D🔧", true)]
    public void Names_are_trimmed_and_cut(string typed, string shown, bool isSet)
    {
        PlayerProfile.Login(typed);
        Restart();
        Assert.Equal((shown, isSet), (PlayerProfile.Name, PlayerProfile.NameIsSet));
    }

    /// <summary>
    /// Level 1 needs 100 XP and each further level 45 more. For 250 XP, 100 + 145 are used up,
    /// leaving 5 of 190 in level 3. Level 30 is the last: 21170 just reaches it, and its bar shows
    /// full instead of 0 of 1405. A jump over several levels gives one toast.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 99, 100, null)]
    [InlineData(250, 3, 5, 190, "NAIK LEVEL! LV 3")]
    [InlineData(950, 6, 0, 325, "NAIK LEVEL! LV 6  -  Anak Gowes, kelas balap baru terbuka!")]
    [InlineData(21170, 30, 1405, 1405, "NAIK LEVEL! LV 30  -  Legenda Tavik, kelas balap baru terbuka!")]
    [InlineData(-5, 1, 0, 100, null)]
    public void Xp_gives_levels_with_one_notice(int xp, int level, int into, int need, string? toast)
    {
        PlayerProfile.AddXp(xp);
        PlayerProfile.LevelProgress(out var actualLevel, out var actualInto, out var actualNeed);
        Assert.Equal((level, into, need, toast), (actualLevel, actualInto, actualNeed, Toasts.SingleOrDefault()));
    }

    [Fact]
    public void Totals_stop_at_their_limits()
    {
        for (var i = 0; i < 2; i++)
        {
            // The second round would overflow an int, so each sum has to stop at the maximum
            // instead of turning negative.
            PlayerWallet.Add(coins: int.MaxValue - 1, diamonds: int.MaxValue - 1);
            PlayerProfile.AddXp(int.MaxValue - 1);
        }
        Assert.All(
            [PlayerWallet.Coins, PlayerWallet.Diamonds, PlayerProfile.Xp],
            total => Assert.Equal(int.MaxValue, total)
        );
        PlayerWallet.Coins = -5;
        Assert.Equal(0, PlayerWallet.Coins);
    }

    [Fact]
    public void Training_carries_fractions_and_stops_full_at_the_cap()
    {
        // Progress is stored in whole hundredths. Two steps make 0.008, which is carried along
        // without marking the save dirty; the third makes 0.012 and stores 1.
        TrainingStats.Add(0.004f);
        TrainingStats.Add(0.004f);
        Assert.False(SaveManager.IsDirty);
        TrainingStats.Add(0.004f);
        Assert.Equal((1, true), (Saved.training.trainCenti, SaveManager.IsDirty));

        // Add returns the levels gained: 4 on the way to the cap, then none.
        Assert.Equal(4, TrainingStats.Add(1000f));
        Assert.Equal(0, TrainingStats.Add(1000f));
        Restart();
        Assert.Equal((4, 4006), (TrainingStats.Level, Saved.training.trainCenti));
    }

    [Fact]
    public void The_daily_draw_is_the_subtractive_generator()
    {
        // A seeded Random is that generator too, for as long as the library keeps it so.
        foreach (var seed in new[] { 0, 77, -123_456_789, int.MaxValue, int.MinValue })
        {
            var (draw, reference) = (new DailyDraw(seed), new Random(seed));
            for (var i = 0; i < 200; i++)
                Assert.Equal(reference.Next(1000), draw.IndexBelow(1000));
        }
    }

    [Fact]
    public void Missions_hold_for_the_day_on_every_device_and_change_at_local_midnight()
    {
        var today = MissionIds();
        // An empty disk plays the part of another device: the draw may depend on the date but not
        // on anything saved.
        Disk = new();
        Restart();
        Now += TimeSpan.FromSeconds(DailyMissions.SecondsUntilReset - 1);
        Assert.Equal(today, MissionIds());
        Assert.Equal(3, today.Distinct().Count());

        Saved.daily.missions[0].progress = 1;
        // Two seconds from one before the reset cross midnight, which clears the progress and
        // moves the stored date.
        Now += TimeSpan.FromSeconds(2);
        Assert.Equal((0, "2026-08-18"), (DailyMissions.Progress(0), Saved.daily.missionDate));
    }

    [Fact]
    public void A_mission_counts_after_the_tutorial_and_is_announced_and_paid_once()
    {
        (Saved.daily.missionDate, Saved.daily.missions) = (
            GameDay.Today,
            [new() { id = "jarak1000" }, new() { id = "kecepatan30" }, new() { id = "hilang" }]
        );
        DailyMissions.Report(MissionKind.Distance, 700);
        PlayerProfile.SetTutorialDone(true);
        // Only this report counts. Had the one before the tutorial counted too, 1400 would have
        // completed the mission and the claim would pay.
        DailyMissions.Report(MissionKind.Distance, 700);
        Assert.Equal(0, DailyMissions.ClaimMission(0));

        // Distance adds up and stops at the goal of 1000 without overflow, while top speed keeps
        // the best value, 28 and not 25.
        DailyMissions.Report(MissionKind.Distance, int.MaxValue);
        DailyMissions.Report(MissionKind.Distance, 700);
        DailyMissions.Report(MissionKind.TopSpeed, 28);
        DailyMissions.Report(MissionKind.TopSpeed, 25);
        Assert.Equal((1000, 28), (DailyMissions.Progress(0), DailyMissions.Progress(1)));
        Assert.Equal(["Misi selesai: Gowes sejauh 1.000 m. Ambil hadiahnya di app Misi."], Toasts);

        // The indexes run from -1 to 3. Only 0 is finished and pays; 1 is short of its goal, 2 has
        // an unknown id, and the two ends are out of range.
        Assert.Equal([0, 100_000, 0, 0, 0], Enumerable.Range(-1, 5).Select(DailyMissions.ClaimMission));
        Restart();
        Assert.Equal((0, 100_000, 25), (DailyMissions.ClaimMission(0), PlayerWallet.Coins, PlayerProfile.Xp));
    }

    [Fact]
    public void The_login_streak_runs_seven_days_and_a_missed_day_ends_it()
    {
        Assert.Equal(0, DailyMissions.ClaimLogin());
        PlayerProfile.SetTutorialDone(true);
        List<int> thousands = [];
        // The second 0 is another claim on the same day and pays nothing. The day after the
        // seventh starts again at 50, and so does a gap of two days.
        foreach (var daysLater in new[] { 0, 0, 1, 1, 1, 1, 1, 1, 1, 1, 2 })
        {
            Now += TimeSpan.FromDays(daysLater);
            thousands.Add(DailyMissions.ClaimLogin() / 1000);
        }
        Assert.Equal([50, 0, 75, 100, 150, 200, 300, 500, 50, 75, 50], thousands);
    }

    /// <summary>
    /// Case and spaces, even inside the code, do not matter.
    /// </summary>
    [Theory]
    [InlineData(" sepeda77 jaya kita ", "Berhasil! 10.000.000 koin")]
    [InlineData("GOWESRIANG58", "Berhasil! 10.000.000 koin")]
    [InlineData(" ", "Ketik kodenya dulu.")]
    [InlineData("GOWES", "Kode tidak ditemukan. Cek lagi huruf dan angkanya.")]
    public void The_announced_codes_are_good(string typed, string message) =>
        Assert.Equal(message, RedeemCodes.Redeem(typed).Message);

    [Fact]
    public void A_code_pays_once_and_is_good_through_its_last_day()
    {
        // The test day is the 17th, so the first code is still good on its last day and the second
        // ended the day before.
        RestartWithAsset(
            "RedeemCodes",
            """{"codes":[{"code":"a","coins":1500,"diamonds":2,"xp":3,"expires":"2026-08-17"},{"code":"b","expires":"2026-08-16"}]}"""
        );
        Assert.Equal("Berhasil! 1.500 koin, 2 diamond, 3 XP", RedeemCodes.Redeem("A").Message);
        Restart();
        Assert.Equal(RedeemCodes.Status.AlreadyUsed, RedeemCodes.Redeem("A").status);
        Assert.Equal(RedeemCodes.Status.Expired, RedeemCodes.Redeem("B").status);
        Assert.Equal((1500, 2, 3), (PlayerWallet.Coins, PlayerWallet.Diamonds, PlayerProfile.Xp));
    }

    private static List<string> MissionIds() =>
        [.. Enumerable.Range(0, DailyMissions.Count).Select(index => DailyMissions.Definition(index)!.id)];
}
