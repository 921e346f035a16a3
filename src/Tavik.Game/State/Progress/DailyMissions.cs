/*
 * Draws a day's missions from Pool, moves them along as play is reported and pays the finished
 * ones. The save keeps a mission's id, progress and claimed flag, while its target, reward and
 * text are looked up in Pool by id. Reads, Report and ClaimMission reach the stored list through
 * EnsureToday, so the first of them on a new date replaces it. Report hands matching missions to
 * Advance; the coins wait for ClaimMission.
 */
using Tavik.Game.State.Hud;
using Tavik.Game.State.Saving;

namespace Tavik.Game.State.Progress;

/// <summary>Three small goals a day, the same for every player, and the login bonus. Both wait for the tutorial.</summary>
internal static partial class DailyMissions
{
    public const int MissionsPerDay = 3;

    /// <summary>A mission or the login bonus has been paid.</summary>
    public static event Action? Claimed;

    /// <summary>
    /// Saves refer to these ids, so renaming one leaves a mission already drawn without a
    /// definition, and it can neither advance nor be claimed. Targets use the unit of their kind:
    /// 600 seconds for 10 minutes. The pool needs at least MissionsPerDay entries, as EnsureToday
    /// draws without repeats.
    /// </summary>
    public static IReadOnlyList<Def> Pool { get; } =
    [
        new("menang1", "Menang 1 balapan drag", "", MissionKind.RaceWin, target: 1, reward: 150_000, xp: 40),
        new("ikut2", "Ikut 2 balapan drag", "", MissionKind.RaceJoin, target: 2, reward: 100_000, xp: 25),
        new("jarak1000", "Gowes sejauh 1.000 m", "m", MissionKind.Distance, target: 1000, reward: 100_000, xp: 25),
        new("lompat10", "Lompat 10 kali", "x", MissionKind.Jump, target: 10, reward: 75_000, xp: 20),
        new(
            "kecepatan30",
            "Capai kecepatan 30 km/j",
            "km/j",
            MissionKind.TopSpeed,
            target: 30,
            reward: 100_000,
            xp: 25
        ),
        new("main10", "Main selama 10 menit", "detik", MissionKind.PlayTime, target: 600, reward: 100_000, xp: 25),
    ];

    public static bool Enabled => PlayerProfile.TutorialDone;

    public static int SecondsUntilReset => GameDay.SecondsLeft;

    public static int Count => EnsureToday().Count;

    private static DailySave Daily => SaveManager.Data.daily;

    /// <summary>Null for a stored mission that the pool no longer has.</summary>
    public static Def? Definition(int index) => Find(At(index)?.id);

    public static int Progress(int index) => At(index)?.progress ?? 0;

    public static bool IsClaimed(int index) => At(index)?.claimed ?? false;

    /// <summary>
    /// A mission without a definition has a null target, and comparing with null gives false, so it
    /// does not count as complete.
    /// </summary>
    public static bool IsComplete(int index) => Progress(index) >= Definition(index)?.target;

    public static Def? Find(string? id)
    {
        for (var i = 0; i < Pool.Count; i++)
        {
            if (Pool[i].id == id)
                return Pool[i];
        }
        return null;
    }

    public static void Report(MissionKind kind, int amount)
    {
        if (amount <= 0 || !Enabled)
            return;
        foreach (var mission in EnsureToday())
        {
            if (Find(mission.id) is { } definition && definition.kind == kind && !mission.claimed)
                Advance(mission, definition, amount);
        }
    }

    /// <summary>Pays a finished mission, once; the coins paid, or 0.</summary>
    public static int ClaimMission(int index)
    {
        if (!Enabled || At(index) is not { claimed: false } mission)
            return 0;
        if (Find(mission.id) is not { } definition || mission.progress < definition.target)
            return 0;
        mission.claimed = true;
        // AddXp only marks the save as dirty, so it comes before Pay, whose write then covers the
        // XP too.
        PlayerProfile.AddXp(definition.xp);
        return Pay(definition.reward);
    }

    internal static void ResetStatics() => Claimed = null;

    private static MissionSave? At(int index) => EnsureToday().ElementAtOrDefault(index);

    // The wallet's write stores the claim along with its coins.
    private static int Pay(int coins)
    {
        PlayerWallet.AddCoins(coins);
        Claimed?.Invoke();
        return coins;
    }

    private static void Advance(MissionSave mission, Def definition, int amount)
    {
        // A speed report stands alone, while other kinds add up: 990 m and a report of 25 make
        // 1015, then capped to the target of 1000.
        var reached = definition.kind == MissionKind.TopSpeed ? amount : Tally.Add(mission.progress, amount);
        reached = Math.Min(reached, definition.target);
        // Keeps a slower speed from lowering the best, and a full mission from being announced
        // again.
        if (reached <= mission.progress)
            return;
        mission.progress = reached;
        SaveManager.MarkDirty();
        if (reached == definition.target)
            HudNotif.Show($"Misi selesai: {definition.title}. Ambil hadiahnya di app Misi.");
    }

    private static List<MissionSave> EnsureToday()
    {
        var today = GameDay.Today;
        // The dates need only differ, so a clock set back also brings a new draw, as does an empty
        // list.
        if (Daily.missionDate == today && Daily.missions.Count > 0)
            return Daily.missions;

        var draw = new DailyDraw(today);
        // A copy to remove drawn entries from, so that no mission comes twice: the three draws
        // choose among 6, 5 and 4.
        List<Def> candidates = [.. Pool];
        (Daily.missionDate, Daily.missions) = (today, []);
        while (Daily.missions.Count < MissionsPerDay)
        {
            var index = draw.IndexBelow(candidates.Count);
            Daily.missions.Add(new() { id = candidates[index].id });
            candidates.RemoveAt(index);
        }
        SaveManager.MarkDirty();
        return Daily.missions;
    }

    /// <param name="unit">Shown after the progress figures.</param>
    public sealed record Def(string id, string title, string unit, MissionKind kind, int target, int reward, int xp);
}
