using Tavik.Game.State.Saving;

namespace Tavik.Game.State.Progress;

/// <summary>The gym's training level and the stamina that it adds. The player's own level caps it.</summary>
internal static class TrainingStats
{
    private const float Hundredths = 100f;

    // A frame's training is a fraction of the hundredths that the save counts in.
    private static float _uncountedHundredths;

    public static int Level => Training.points;

    public static int Sessions => Training.sessions;

    /// <summary>Training points gathered towards the next level.</summary>
    public static float Progress => Training.trainCenti / Hundredths;

    public static int MaxLevel => Math.Max(1, Tuning.maxTrainLevel);

    public static int Cap => CapForPlayerLevel(PlayerProfile.Level);

    public static bool AtCap => Level >= Cap;

    public static bool Maxed => Level >= MaxLevel;

    public static float CostNext => CostFor(Level);

    /// <summary>Points a second on a treadmill.</summary>
    public static float Rate => MathF.Max(0.01f, Tuning.trainRate);

    public static float BonusPercent => Tuning.staminaBonusPerLevel * Level;

    public static float StaminaMultiplier => 1f + BonusPercent / 100f;

    private static TrainingSave Training => SaveManager.Data.training;

    private static ProgressionData Tuning => ProgressionData.Instance;

    private static int CostNextInHundredths => CentiFor(Level);

    public static int CapForPlayerLevel(int playerLevel) =>
        Math.Min(MaxLevel, Tuning.trainCapBase + Tuning.trainCapPerLevel * Math.Max(0, playerLevel - 1));

    /// <summary>The points that lead from a training level to the next.</summary>
    public static float CostFor(int level) =>
        MathF.Max(1f, Tuning.trainCostBase * MathF.Pow(MathF.Max(1.0001f, Tuning.trainCostGrowth), Math.Max(0, level)));

    /// <summary>The cost of a level in the hundredths that the save counts progress in.</summary>
    public static int CentiFor(int level) => Scalar.RoundToInt(CostFor(level) * Hundredths);

    /// <summary>Adds training points, and returns the levels gained.</summary>
    public static int Add(float points)
    {
        var whole = AtCap ? 0 : TakeWholeHundredths(points);
        Training.trainCenti = Tally.Add(Training.trainCenti, whole);

        var gained = 0;
        for (; !AtCap && Training.trainCenti >= CostNextInHundredths; gained++)
        {
            Training.trainCenti -= CostNextInHundredths;
            Training.points++;
        }
        if (AtCap)
            Training.trainCenti = Math.Min(Training.trainCenti, CostNextInHundredths);

        if (gained > 0)
            SaveManager.Save();
        else if (whole > 0)
            SaveManager.MarkDirty();
        return gained;
    }

    public static void CountSession()
    {
        Training.sessions++;
        SaveManager.MarkDirty();
    }

    internal static void ResetStatics() => _uncountedHundredths = 0f;

    private static int TakeWholeHundredths(float points)
    {
        _uncountedHundredths += MathF.Max(0f, points) * Hundredths;
        var whole = MathF.Floor(_uncountedHundredths);
        _uncountedHundredths -= whole;
        return (int)whole;
    }
}
