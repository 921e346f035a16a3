using System.Globalization;
using Tavik.Game.State.Progress;
using Tavik.Game.Town.Courier;

namespace Tavik.Game.State.Saving;

internal static partial class SaveLimits
{
    /// <summary>Longer than any customer's name in the courier app.</summary>
    private const int MaxCustomerLength = 40;

    /// <summary>"yyyy-MM-dd".</summary>
    private const int DateLength = 10;

    private static void HoldDaily(DailySave daily)
    {
        daily.loginDate = Date(daily.loginDate);
        daily.missionDate = Date(daily.missionDate);
        daily.raceDate = Date(daily.raceDate);
        daily.streak = Math.Clamp(daily.streak, 0, DailyMissions.LoginRewards.Count);

        // A mission that the pool no longer has stays the day's: the day is not given a new one for it.
        HashSet<string> picked = [];
        daily.missions =
        [
            .. daily
                .missions.Where(mission => mission is { id.Length: > 0 and <= MaxIdLength } && picked.Add(mission.id))
                .Take(DailyMissions.MissionsPerDay),
        ];
        foreach (var mission in daily.missions)
            mission.progress = Count(mission.progress);

        // Wins past the day's quota count as the quota, and a race that began before it ran out may add one.
        HashSet<int> lengths = [];
        daily.race = [.. daily.race.Where(wins => wins is { length: > 0, used: > 0 } && lengths.Add(wins.length))];
    }

    private static string Date(string? text) =>
        text is { Length: DateLength }
        && DateOnly.TryParseExact(text, GameDay.Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out _)
            ? text
            : "";

    private static void HoldRedeem(RedeemSave redeem)
    {
        // A code stays used even when the list no longer has it, or could not be read: it may come back.
        redeem.used = Plausible(redeem.used);
    }

    private static void HoldCourier(VaverovSave courier)
    {
        (courier.count, courier.earned) = (Count(courier.count), Count(courier.earned));
        courier.stars = Math.Clamp(
            courier.stars,
            0,
            (int)Math.Min(int.MaxValue, (long)courier.count * VaverovStats.MaxStars)
        );
        courier.history = [.. courier.history.Where(entry => entry is not null).Take(VaverovStats.MaxHistory)];
        foreach (var entry in courier.history)
        {
            entry.customer = TypedText.Clean(entry.customer, MaxCustomerLength);
            entry.total = Count(entry.total);
            entry.stars = Math.Clamp(entry.stars, 1, VaverovStats.MaxStars);
        }
    }

    private static void HoldRecords(RecordsSave records)
    {
        // The races choose their own record keys, so any key that could be one is kept, the first time of each.
        HashSet<string> keys = [];
        records.times =
        [
            .. records
                .times.Where(record =>
                    record is { time: > 0f }
                    && float.IsFinite(record.time)
                    && IsItem(record.key)
                    && keys.Add(record.key)
                )
                .Take(MaxIds),
        ];
    }

    private static void HoldAnomalies(AnomalySave anomaly)
    {
        anomaly.found = Plausible(anomaly.found);
        anomaly.claimed = Plausible(anomaly.claimed);
    }
}
