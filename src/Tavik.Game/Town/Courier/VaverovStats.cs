using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Courier;

/// <summary>The player's record as a courier, and the rank that follows from the number of deliveries.</summary>
internal static class VaverovStats
{
    public const int MaxHistory = 10;
    public const int MaxStars = 5;

    private static readonly Rank[] Ranks =
    [
        new(0, "Mitra Baru", 450f),
        new(5, "Mitra Reguler", 650f),
        new(15, "Mitra Aktif", 850f),
        new(30, "Mitra Andalan", 1050f),
        new(60, "Mitra Legenda", 1250f),
    ];

    private static bool _migrated;

    public static int Count => Saved.count;

    public static int TotalEarned => Saved.earned;

    public static float Rating => Count > 0 ? (float)Saved.stars / Count : 0f;

    public static int MaxLevel => Ranks.Length;

    public static int Level => Math.Max(1, Array.FindLastIndex(Ranks, static rank => Count >= rank.Deliveries) + 1);

    public static int CurrentLevelAt => Ranks[Level - 1].Deliveries;

    /// <summary>The deliveries that the next level takes; 0 at the top.</summary>
    public static int NextLevelAt => Level < MaxLevel ? Ranks[Level].Deliveries : 0;

    public static float LevelProgress => Level < MaxLevel ? Scalar.InverseLerp(CurrentLevelAt, NextLevelAt, Count) : 1f;

    public static string Tier => Ranks[Level - 1].Title;

    /// <summary>How far apart, as the crow flies, the seller and the customer of an offer may be.</summary>
    public static float MaxLegMeters => Ranks[Level - 1].MaxLeg;

    /// <summary>A copy, newest first.</summary>
    public static IReadOnlyList<Entry> History =>
        Saved.history.ConvertAll(entry => new Entry(entry.customer, entry.total, entry.stars, entry.late));

    /// <summary>White, for tinting.</summary>
    public static Texture StarSprite => field ??= StarPicture.Draw("BintangVaverov");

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

    private readonly record struct Rank(int Deliveries, string Title, float MaxLeg);
}
