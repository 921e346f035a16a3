namespace Tavik.Game.State.Progress;

/// <summary>The tuning of levels, race classes, training and rewards. The class tables all have the same length.</summary>
internal sealed class ProgressionData
{
    private static ProgressionData? _instance;

    public int maxLevel = 30;

    /// <summary>From level n to the next takes this much XP, and <see cref="xpStep"/> more for each level above 1.</summary>
    public int xpBase = 100;
    public int xpStep = 45;

    public int[] classUnlockLevel = [1, 6, 12, 19, 26];
    public string[] titles = ["Pembalap Pemula", "Anak Gowes", "Jagoan Kampung", "Raja Jalanan", "Legenda Tavik"];
    public string[] classNames = ["E", "D", "C", "B", "A"];
    public float[] classCoinMultiplier = [1f, 1.3f, 1.8f, 2.5f, 3.5f];

    /// <summary>Multiplies the coins of every race and delivery, on top of the class.</summary>
    public float coinRewardScale = 2f;
    public float[] classXpMultiplier = [1f, 1.25f, 1.6f, 2f, 2.5f];
    public float[] classOpponentSpeedBonus = [0f, 0.06f, 0.14f, 0.24f, 0.36f];
    public float[] classOpponentStamina = [1f, 1.15f, 1.35f, 1.6f, 1.9f];

    /// <summary>The share by which rivals ease off for each loss in a row after the first.</summary>
    public float lossAssistPerLoss = 0.04f;
    public float lossAssistMax = 0.12f;

    public int maxTrainLevel = 60;
    public int trainCapBase = 4;
    public int trainCapPerLevel = 2;
    public float trainCostBase = 30f;
    public float trainCostGrowth = 1.075f;

    /// <summary>Training points a second.</summary>
    public float trainRate = 8f;

    /// <summary>Per cent.</summary>
    public float staminaBonusPerLevel = 0.8f;

    public int adResetCooldownSeconds = 300;
    public int coinAdAmount = 2_000_000;
    public int coinAdCooldownSeconds = 600;

    /// <summary>A win pays this XP, and one more for every <see cref="raceRewardPerXp"/> coins of its base reward.</summary>
    public int raceXpBase = 20;
    public int raceRewardPerXp = 10_000;

    /// <summary>The share of a win's XP that a loss pays.</summary>
    public float participationFraction = 0.3f;

    public static ProgressionData Instance => _instance ??= DataAsset.Load<ProgressionData>("ProgressionData");

    internal static void ResetStatics() => _instance = null;
}
