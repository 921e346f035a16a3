/*
 * Checks race classes and coin scaling, the easing of rivals after losses, daily win limits and
 * best times. Each test feeds the static rules through the profile, preferences or calendar and
 * then reads the results back. Restart discards what the process held without flushing, so values
 * read after it must already have been stored.
 */
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Platform.Storage;

namespace Tavik.Tests.Game.State;

public sealed class RaceRulesTests : StateTest
{
    /// <summary>
    /// A choice of 0 follows the level, and 1 brings even 99,999 XP down to class E. At 950 XP a
    /// choice of 3 still gives D, so choosing cannot raise the class. The coins are twice the
    /// label's factor: 100,000 x 1.3 x 2 = 260,000.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "KELAS E  x1", 200_000, 30, 9)]
    [InlineData(950, 3, "KELAS D  x1,3", 260_000, 38, 11)]
    [InlineData(99_999, 0, "KELAS A  x3,5", 700_000, 75, 22)]
    [InlineData(99_999, 1, "KELAS E  x1", 200_000, 30, 9)]
    public void The_class_follows_the_level_unless_a_lower_one_is_chosen(
        int xp,
        int chosen,
        string label,
        int coins,
        int winXp,
        int lossXp
    )
    {
        PlayerProfile.AddXp(xp);
        Preferences.SetInt(Progression.ClassPrefKey, chosen);
        Assert.Equal((label, coins), (Progression.ClassLabel, Progression.ScaleCoins(100_000)));
        Assert.Equal(
            (winXp, lossXp),
            (Progression.RaceXp(100_000, won: true), Progression.RaceXp(100_000, won: false))
        );
    }

    [Fact]
    public void Rivals_ease_off_from_the_second_loss_until_a_win()
    {
        List<int> percent = [];
        foreach (var won in new[] { false, false, false, false, false, true })
        {
            Progression.ReportRace(0, won);
            percent.Add(Scalar.RoundToInt(Progression.OpponentSpeedFactor * 100f));
        }
        // The first loss changes nothing, the next three take 4 per cent each, and 88 is the floor
        // until a win restores 100.
        Assert.Equal([100, 96, 92, 88, 88, 100], percent);
        Assert.Equal(["+6 XP", "Lawan jadi sedikit lebih santai di balapan berikutnya", "+6 XP"], Toasts[..3]);
    }

    [Fact]
    public void Four_wins_exhaust_a_length_until_an_ad_or_the_next_day()
    {
        WinFourTimes();
        // Wins before the tutorial is done leave all four in place.
        Assert.Equal(4, RaceLimits.Remaining(100f));
        PlayerProfile.SetTutorialDone(true);
        WinFourTimes();
        Restart();
        Assert.Equal((true, false), (RaceLimits.Exhausted(100f), RaceLimits.Exhausted(101.5f)));

        RaceLimits.ResetAll();
        Assert.Equal((false, 300), (RaceLimits.AnyExhausted, RaceLimits.AdResetWaitSeconds));
        WinFourTimes();
        Now += TimeSpan.FromDays(1);
        Assert.Equal((false, true), (RaceLimits.AnyExhausted, RaceLimits.AdResetReady));
    }

    [Fact]
    public void Only_a_faster_time_beats_a_record_even_one_kept_the_old_way()
    {
        // An equal time, zero and NaN are all refused. The 79 must come last, since it replaces
        // the 80.
        Preferences.SetFloat("dh1_best", 80f);
        Assert.Equal(
            [false, false, false, true],
            new[] { 80f, 0f, float.NaN, 79f }.Select(time => RaceRecords.Submit("dh1_best", time))
        );
        Restart();
        Assert.Equal(79f, RaceRecords.Get("dh1_best"));
    }

    /// <summary>
    /// 119.996 s becomes 120.00 first and so 2:00.00; splitting first would give 1:60.00.
    /// </summary>
    [Theory]
    [InlineData(65.32f, "1:05.32")]
    [InlineData(119.996f, "2:00.00")]
    [InlineData(9.5f, "0:09.50")]
    public void Times_are_rounded_before_the_minutes_are_split_off(float seconds, string text) =>
        Assert.Equal(text, RaceRecords.Format(seconds));

    /// <summary>
    /// 3725 s is 1 h 2 min 5 s, and the seconds are dropped. Negative waits show as zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "1 j 02 m")]
    [InlineData(125, "2 m 05 d")]
    [InlineData(-1, "0 m 00 d")]
    public void Waits_show_their_two_largest_units(int seconds, string text) =>
        Assert.Equal(text, RaceLimits.FormatWait(seconds));

    private static void WinFourTimes()
    {
        // The four lengths all count as 100 m, even 100.5.
        foreach (var length in new[] { 99.6f, 100f, 100.4f, 100.5f })
            RaceLimits.AddWin(length);
    }
}
