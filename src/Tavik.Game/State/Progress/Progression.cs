namespace Tavik.Game.State.Progress;

/// <summary>The level curve, and the race classes that levels open. Classes are numbered from 1.</summary>
internal static partial class Progression
{
    public static int MaxLevel => Math.Max(2, Tuning.maxLevel);

    public static int ClassCount => Math.Max(1, Tuning.classUnlockLevel.Length);

    private static ProgressionData Tuning => ProgressionData.Instance;

    public static int XpToNext(int level) => Math.Max(1, Tuning.xpBase + Tuning.xpStep * Math.Max(0, level - 1));

    /// <summary>The level that opens a class, by its index from 0.</summary>
    public static int ClassUnlockLevel(int index) => Row(Tuning.classUnlockLevel, index, 1);

    public static int UnlockedClasses(int level)
    {
        var unlocked = ClassCount;
        while (unlocked > 1 && level < ClassUnlockLevel(unlocked - 1))
            unlocked--;
        return unlocked;
    }

    public static string TitleFor(int level) => Row(Tuning.titles, UnlockedClasses(level) - 1, "Pembalap");

    private static T Row<T>(T[] table, int index, T whenEmpty) =>
        table.Length == 0 ? whenEmpty : table[Math.Clamp(index, 0, table.Length - 1)];
}
