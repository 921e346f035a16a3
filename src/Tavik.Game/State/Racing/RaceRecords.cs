using Tavik.Game.State.Saving;
using Tavik.Platform.Storage;

namespace Tavik.Game.State.Racing;

/// <summary>Best times in seconds, by a key that the race chooses; 0 is no record.</summary>
internal static class RaceRecords
{
    private static List<RecordEntry> Times => SaveManager.Data.records.times;

    public static float Get(string key)
    {
        if (Find(key) is { time: > 0f } record)
            return record.time;

        // Records were once preferences under the same key.
        var legacyTime = Preferences.GetFloat(key);
        if (legacyTime <= 0f)
            return 0f;
        Store(key, legacyTime);
        SaveManager.MarkDirty();
        return legacyTime;
    }

    /// <summary>True when the time is a new record.</summary>
    public static bool Submit(string key, float time)
    {
        if (!float.IsFinite(time) || time <= 0f || (Get(key) is var best and > 0f && time >= best))
            return false;
        Store(key, time);
        SaveManager.Save();
        return true;
    }

    public static string Format(float time)
    {
        var (minutes, seconds) = Split(time);
        return $"{minutes}:{seconds:00.00}";
    }

    /// <summary>The two figures of <see cref="Format"/>, for a running clock.</summary>
    public static (long Minutes, double Seconds) Split(float seconds)
    {
        const int HundredthsPerMinute = 6000;
        // Rounded first, or the last instant of a minute would read as its 60th second.
        var hundredths = (long)Math.Round(seconds * 100.0);
        return (hundredths / HundredthsPerMinute, hundredths % HundredthsPerMinute / 100.0);
    }

    private static RecordEntry? Find(string key) => Times.Find(record => record.key == key);

    private static void Store(string key, float time)
    {
        if (Find(key) is { } record)
            record.time = time;
        else
            Times.Add(new() { key = key, time = time });
    }
}
