using Tavik.Game.State.Progress;

namespace Tavik.Game.State.Saving;

/// <summary>
/// Brings a save from outside (the file, its backup, the cloud copy, the old storage) within what the game itself
/// could have written: the checksum shows that nothing was damaged, not that the game made the file. Every number is
/// finite and in its range, every list within its limit, every id one that could be an id, every text as a player could
/// type it. Ids are not checked against what this build happens to know, so the pass is the same whenever it runs and a
/// code retired since, or an item of a later version, stays the player's. What older versions wrote is kept as they
/// wrote it.
/// </summary>
internal static partial class SaveLimits
{
    /// <summary>Longer than a time in the round-trip form that every write stamps.</summary>
    private const int MaxStampLength = 40;

    /// <summary>Far more ids of one kind than the game has: items, redeem codes, hunt spots, race records.</summary>
    private const int MaxIds = 1000;

    /// <summary>
    /// Older versions stored the name as it was typed, without the name field's limit, and the first start copies it
    /// as it is; this keeps any such name and still keeps the HUD's line short.
    /// </summary>
    private const int MaxStoredNameLength = 32;

    public static SaveData Apply(SaveData save)
    {
        // The stamp is only compared, with the cloud's and with the device's marker, so it is kept, only not at length.
        if (save.savedAtUtc.Length > MaxStampLength)
            save.savedAtUtc = save.savedAtUtc[..MaxStampLength];
        HoldProfile(save.profile);
        (save.wallet.coins, save.wallet.diamonds) = (Count(save.wallet.coins), Count(save.wallet.diamonds));
        HoldStats(save.stats);
        HoldTraining(save.training);
        HoldDaily(save.daily);
        HoldRedeem(save.redeem);
        HoldCourier(save.vaverov);
        HoldRecords(save.records);
        HoldAnomalies(save.anomaly);
        HoldShop(save.shop);
        HoldLoadout(save.loadout);
        HoldDecals(save.decals);
        HoldBikes(save.bikes);
        return save;
    }

    private static void HoldProfile(ProfileSave profile)
    {
        profile.name = TypedText.Clean(profile.name, MaxStoredNameLength);
        profile.xp = Count(profile.xp);
    }

    private static void HoldStats(StatsSave stats)
    {
        stats.distanceMeters = Amount(stats.distanceMeters);
        stats.topSpeedKmh = Amount(stats.topSpeedKmh);
        stats.playTimeSeconds = Amount(stats.playTimeSeconds);
        (stats.jumps, stats.races) = (Count(stats.jumps), Count(stats.races));
    }

    private static void HoldTraining(TrainingSave training)
    {
        training.points = Math.Clamp(training.points, 0, TrainingStats.MaxLevel);
        training.sessions = Count(training.sessions);
        // No more progress than the next level costs: training stops there.
        training.trainCenti = Math.Clamp(training.trainCenti, 0, TrainingStats.CentiFor(training.points));
    }

    private static int Count(int value) => Math.Max(0, value);

    private static float Amount(float value) => float.IsFinite(value) ? MathF.Max(0f, value) : 0f;

    /// <summary>Each id once, in its first place, cleaned as typed text; one that is empty or too long is dropped.</summary>
    private static List<string> Plausible(IEnumerable<string> ids)
    {
        HashSet<string> seen = [];
        return
        [
            .. ids.Where(id => id is { Length: > 0 and <= MaxIdLength })
                .Select(id => TypedText.Clean(id, MaxIdLength))
                .Where(id => id.Length > 0 && seen.Add(id))
                .Take(MaxIds),
        ];
    }
}
