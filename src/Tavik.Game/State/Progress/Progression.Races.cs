using Tavik.Game.Player.Bike;
using Tavik.Game.State.Hud;
using Tavik.Platform.Storage;

namespace Tavik.Game.State.Progress;

// What the chosen race class does to rewards and rivals.
internal static partial class Progression
{
    public const string ClassPrefKey = "kelas_balap";

    private const float MinOpponentStamina = 0.3f;

    /// <summary>Races lost in a row since the game started.</summary>
    public static int LossStreak { get; private set; }

    /// <summary>A player who never chose races in the highest class that is open.</summary>
    public static int SelectedClass =>
        Preferences.GetInt(ClassPrefKey) is var chosen and > 0 ? Math.Min(chosen, HighestOpenClass) : HighestOpenClass;

    public static float RewardScale => MathF.Max(0f, Tuning.coinRewardScale);

    public static string ClassLabel =>
        $"KELAS {ClassName(SelectedClass)}  x{CoinMultiplier(SelectedClass).ToString("0.##", Indonesian.Numbers)}";

    public static int AdResetCooldownSeconds => Math.Max(0, Tuning.adResetCooldownSeconds);

    /// <summary>The share by which rivals ease off for a player who keeps losing.</summary>
    public static float LossAssist =>
        MathF.Min(Tuning.lossAssistMax, Tuning.lossAssistPerLoss * Math.Max(0, LossStreak - 1));

    public static float OpponentSpeedFactor => (1f + OpponentSpeedBonus(SelectedClass)) * (1f - LossAssist);

    public static float OpponentStaminaFactor =>
        MathF.Max(MinOpponentStamina, OpponentStaminaBase(SelectedClass) * (1f - LossAssist));

    private static int HighestOpenClass => UnlockedClasses(PlayerProfile.Level);

    public static void SetSelectedClass(int raceClass)
    {
        Preferences.SetInt(ClassPrefKey, Math.Clamp(raceClass, 1, HighestOpenClass));
        Preferences.Flush();
    }

    public static string ClassName(int raceClass) => Row(Tuning.classNames, raceClass - 1, raceClass.ToString());

    public static float CoinMultiplier(int raceClass) => Row(Tuning.classCoinMultiplier, raceClass - 1, 1f);

    public static float XpMultiplier(int raceClass) => Row(Tuning.classXpMultiplier, raceClass - 1, 1f);

    public static float OpponentSpeedBonus(int raceClass) => Row(Tuning.classOpponentSpeedBonus, raceClass - 1, 0f);

    public static float OpponentStaminaBase(int raceClass) => Row(Tuning.classOpponentStamina, raceClass - 1, 1f);

    /// <summary>What a win really pays.</summary>
    public static int ScaleCoins(int baseReward) =>
        Scalar.RoundToInt(CoinMultiplier(SelectedClass) * baseReward * RewardScale);

    /// <summary>Makes a rival as strong as the class asks. Call it once, on a bike that is awake.</summary>
    public static void ApplyOpponent(BikeController? rival)
    {
        if (rival?.Stats is not { } stats)
            return;
        var (speed, stamina) = (OpponentSpeedFactor, OpponentStaminaFactor);
        stats.maxSpeed *= speed;
        stats.sprintStartSpeed *= speed;
        stats.acceleration *= 1f + (speed - 1f) / 2f;
        stats.staminaDrainPerSecond /= stamina;
        stats.staminaRegenPerSecond *= stamina;
    }

    public static int RaceXp(int baseReward, bool won)
    {
        var baseXp = Tuning.raceXpBase + Math.Max(0, baseReward) / Math.Max(1, Tuning.raceRewardPerXp);
        var winXp = Scalar.RoundToInt(XpMultiplier(SelectedClass) * baseXp);
        return won ? winXp : Math.Max(1, Scalar.RoundToInt(Tuning.participationFraction * winXp));
    }

    /// <summary>Pays and announces a finished race's XP, and returns it. Coins and quotas are the race's own affair.</summary>
    public static int ReportRace(int baseReward, bool won)
    {
        var xp = RaceXp(baseReward, won);
        LossStreak = won ? 0 : LossStreak + 1;
        if (LossAssist > 0f)
            HudNotif.Show("Lawan jadi sedikit lebih santai di balapan berikutnya");
        HudNotif.Show($"+{xp} XP");
        PlayerProfile.AddXp(xp);
        return xp;
    }

    internal static void ResetStatics() => LossStreak = 0;
}
