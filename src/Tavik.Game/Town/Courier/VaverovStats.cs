using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Courier;

/// <summary>The player's record as a courier, and the rank that follows from the number of deliveries.</summary>
internal static class VaverovStats
{
    public const int MaxHistory = 10;
    public const int MaxStars = 5;

    /// <summary>Per level from 1: the deliveries that reach it, its title, and how far apart an order's two stops may lie.</summary>
    public static IReadOnlyList<int> LevelAt { get; } = [0, 5, 15, 30, 60];

    public static IReadOnlyList<string> LevelTitle { get; } =
    ["Mitra Baru", "Mitra Reguler", "Mitra Aktif", "Mitra Andalan", "Mitra Legenda"];

    public static IReadOnlyList<float> LevelMaxLeg { get; } = [450f, 650f, 850f, 1050f, 1250f];

    private static bool _migrated;
    private static Texture? _star;

    public static int Count => Saved.count;

    public static int TotalEarned => Saved.earned;

    public static float Rating => Count > 0 ? (float)Saved.stars / Count : 0f;

    public static int MaxLevel => LevelAt.Count;

    public static int Level
    {
        get
        {
            var (count, level) = (Count, 1);
            for (var next = 1; next < MaxLevel; next++)
            {
                if (count >= LevelAt[next])
                    level = next + 1;
            }
            return level;
        }
    }

    public static int CurrentLevelAt => LevelAt[Level - 1];

    /// <summary>The deliveries that the next level takes; 0 at the top.</summary>
    public static int NextLevelAt => Level < MaxLevel ? LevelAt[Level] : 0;

    public static float LevelProgress => Level < MaxLevel ? Scalar.InverseLerp(CurrentLevelAt, NextLevelAt, Count) : 1f;

    public static string Tier => LevelTitle[Level - 1];

    /// <summary>How far apart, as the crow flies, the seller and the customer of an offer may be.</summary>
    public static float MaxLegMeters => LevelMaxLeg[Level - 1];

    /// <summary>A copy, newest first.</summary>
    public static IReadOnlyList<Entry> History =>
        Saved.history.ConvertAll(entry => new Entry(entry.customer, entry.total, entry.stars, entry.late));

    /// <summary>White, for tinting.</summary>
    public static Texture StarSprite => _star ??= StarPicture.Draw("BintangVaverov");

    private static VaverovSave Saved
    {
        get
        {
            if (!_migrated)
            {
                _migrated = true;
                LegacyCourierRecord.MoveInto(SaveManager.Data.vaverov);
            }
            return SaveManager.Data.vaverov;
        }
    }

    /// <summary>Adds a delivery and saves. True when it raised the level.</summary>
    public static bool Record(string customer, int total, int stars, bool late)
    {
        var (saved, levelBefore) = (Saved, Level);
        stars = Math.Clamp(stars, 1, MaxStars);
        saved.earned = Tally.Add(saved.earned, total);
        saved.count = Tally.Add(saved.count, 1);
        saved.stars = Tally.Add(saved.stars, stars);
        saved.history.Insert(
            0,
            new()
            {
                customer = customer,
                total = total,
                stars = stars,
                late = late,
            }
        );
        if (saved.history.Count > MaxHistory)
            saved.history.RemoveAt(saved.history.Count - 1);
        SaveManager.Save();
        return Level > levelBefore;
    }

    public static void Reset()
    {
        (Saved.count, Saved.stars, Saved.earned) = (0, 0, 0);
        Saved.history.Clear();
        SaveManager.Save();
    }

    internal static void ResetStatics() => _migrated = false;

    public readonly record struct Entry(string customer, int total, int stars, bool late);
}
