/*
 * Counts the day's wins by race length in the save and tells whether a length has used up its
 * quota. Lookups and AddWin go through EnsureToday, which starts an empty list when the stored
 * date is not today's. Until the tutorial is done no win is counted and no length is exhausted.
 * AddWin does not stop at PerDay, so refusing a race is up to the caller, by way of Exhausted.
 */
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;

namespace Tavik.Game.State.Racing;

/// <summary>The daily quota of wins for each race length, which a rewarded ad can reset.</summary>
internal static class RaceLimits
{
    public const int PerDay = 4;
    public const string AdResetKey = "reset_iklan_terakhir";

    public static bool Enabled => PlayerProfile.TutorialDone;

    public static bool AnyExhausted => Enabled && EnsureToday().Exists(static wins => wins.used >= PerDay);

    public static int AdResetWaitSeconds => Cooldown.SecondsLeft(AdResetKey, Progression.AdResetCooldownSeconds);

    public static bool AdResetReady => AdResetWaitSeconds <= 0;

    public static int SecondsUntilReset => DailyMissions.SecondsUntilReset;

    /// <summary>
    /// Wins are stored and found by whole numbers, so lengths that round alike share one quota.
    /// FootKey's result goes through here too: 100 m becomes 10100, or 10101 with hurdles.
    /// </summary>
    public static int Key(float length) => Scalar.RoundToInt(length);

    /// <summary>The length under which a foot race counts: apart from drag races, and from its twin over hurdles.</summary>
    public static float FootKey(float length, int hurdles) => length + 10_000f + (hurdles > 0 ? 1f : 0f);

    public static int Used(float length) => WinsAt(length)?.used ?? 0;

    /// <summary>
    /// Wins can be counted past the quota, so 5 used gives 0, not -1.
    /// </summary>
    public static int Remaining(float length) => Math.Max(0, PerDay - Used(length));

    public static bool Exhausted(float length) => Enabled && Used(length) >= PerDay;

    public static void AddWin(float length)
    {
        if (!Enabled)
            return;
        if (WinsAt(length) is { } wins)
            wins.used++;
        else
            EnsureToday().Add(new() { length = Key(length), used = 1 });
        SaveManager.Save();
    }

    /// <summary>For after the ad. It starts the cooldown, which is the caller's to check.</summary>
    public static void ResetAll()
    {
        EnsureToday().Clear();
        SaveManager.Save();
        Cooldown.Start(AdResetKey);
    }

    public static string FormatCooldown(int seconds) => $"{seconds / 60}:{seconds % 60:00}";

    /// <summary>
    /// Shows two units: 3725 seconds give "1 j 02 m", 125 give "2 m 05 d", and a negative wait
    /// reads as 0.
    /// </summary>
    public static string FormatWait(int seconds)
    {
        var wait = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return wait.TotalHours >= 1
            ? $"{(int)wait.TotalHours} j {wait.Minutes:00} m"
            : $"{wait.Minutes} m {wait.Seconds:00} d";
    }

    private static RaceUseSave? WinsAt(float length)
    {
        foreach (var wins in EnsureToday())
        {
            if (wins.length == Key(length))
                return wins;
        }
        return null;
    }

    private static List<RaceUseSave> EnsureToday()
    {
        var daily = SaveManager.Data.daily;
        // Even a read can bring the rollover, which therefore only marks the save as dirty; AddWin
        // and ResetAll save right after their change.
        if (daily.raceDate != GameDay.Today)
        {
            (daily.raceDate, daily.race) = (GameDay.Today, []);
            SaveManager.MarkDirty();
        }
        return daily.race;
    }
}
