using System.Text.Json;
using Tavik.Game.State.Saving;

namespace Tavik.Lab;

/// <summary>What purchases and rewards leave in a save, on one line.</summary>
internal sealed record Holdings(
    int Count,
    int Coins,
    int Diamonds,
    int Xp,
    int TrainingLevel,
    int Deliveries,
    string[] Owned,
    string[] Anomalies,
    string[] Codes,
    string[] Missions,
    int[] RaceWins
)
{
    public static Holdings Now
    {
        get
        {
            var save = SaveManager.Data;
            return new(
                save.stats.jumps,
                save.wallet.coins,
                save.wallet.diamonds,
                save.profile.xp,
                save.training.points,
                save.vaverov.count,
                [.. save.shop.owned],
                [.. save.anomaly.found, .. save.anomaly.claimed],
                [.. save.redeem.used],
                [.. save.daily.missions.Where(mission => mission.claimed).Select(mission => mission.id)],
                [.. save.daily.race.Select(wins => wins.used)]
            );
        }
    }

    public string ToLine() => JsonSerializer.Serialize(this);

    public static Holdings? Parse(string? line)
    {
        try
        {
            return line is null ? null : JsonSerializer.Deserialize<Holdings>(line);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// What is wrong with this save, found on disk, when <paramref name="done"/> were the last holdings reported: it
    /// holds them exactly, or they and the purchase or reward that was under way. Null when nothing is.
    /// </summary>
    public string? FaultAgainst(Holdings done)
    {
        if (Count == done.Count)
            return ToLine() == done.ToLine()
                ? null
                : $"The save holds {ToLine()}\n  where it should hold {done.ToLine()}";
        if (Count != done.Count + 1)
            return $"The save holds {Count} purchases and rewards, where {done.Count} or one more were made.";
        var lost = done.Owned.Except(Owned).Concat(done.Anomalies.Except(Anomalies)).Concat(done.Codes.Except(Codes));
        return lost.Any() || Xp < done.Xp || Deliveries < done.Deliveries || TrainingLevel < done.TrainingLevel
            ? $"The save lost what it held: {ToLine()}\n  after {done.ToLine()}"
            : null;
    }
}
