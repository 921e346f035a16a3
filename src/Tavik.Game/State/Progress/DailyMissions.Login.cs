namespace Tavik.Game.State.Progress;

internal static partial class DailyMissions
{
    /// <summary>The coins for each day of a streak. After the last it starts over.</summary>
    public static IReadOnlyList<int> LoginRewards { get; } =
    [50_000, 75_000, 100_000, 150_000, 200_000, 300_000, 500_000];

    public static bool LoginAvailable => Enabled && Daily.loginDate != GameDay.Today;

    /// <summary>The streak day, from 1, of today's bonus, claimed or not.</summary>
    public static int LoginDay =>
        Daily.loginDate == GameDay.Today ? StreakDay(Daily.streak)
        : Daily.loginDate == GameDay.Yesterday ? StreakDay(Daily.streak % LoginRewards.Count + 1)
        : 1;

    public static int LoginReward(int day) => LoginRewards[StreakDay(day) - 1];

    /// <summary>Pays today's bonus, once; the coins paid, or 0.</summary>
    public static int ClaimLogin()
    {
        if (!LoginAvailable)
            return 0;
        (Daily.streak, Daily.loginDate) = (LoginDay, GameDay.Today);
        return Pay(LoginReward(Daily.streak));
    }

    private static int StreakDay(int day) => Math.Clamp(day, 1, LoginRewards.Count);
}
