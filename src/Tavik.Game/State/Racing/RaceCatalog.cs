namespace Tavik.Game.State.Racing;

/// <summary>The drag and foot races, for the menus and the town alike, and the race that a menu hands to the town.</summary>
public static class RaceCatalog
{
    private static Entry[]? _drag;

    public static Entry[] Drag => _drag ??= [.. DataAsset.Load<Data>("RaceLokasi/daftar").drag];

    public static Entry[] Foot { get; } =
    [
        FootRace("lari_50", "PERUMAHAN", length: 50f, reward: 40_000),
        FootRace("lari_100", "KOTA KECIL", length: 100f, reward: 80_000),
        FootRace("lari_100r", "TEPI KOTA", length: 100f, reward: 150_000, hurdles: 6),
    ];

    /// <summary>The drag race to line up for when the town has loaded; 0 for none. The race clears it.</summary>
    public static float PendingLength { get; set; }

    /// <summary>Likewise for a foot race.</summary>
    public static float PendingFootLength { get; set; }

    public static int PendingFootObstacles { get; set; }

    internal static void ResetStatics() =>
        (_drag, PendingLength, PendingFootLength, PendingFootObstacles) = (null, 0f, 0f, 0);

    private static Entry FootRace(string key, string name, float length, int reward, int hurdles = 0) =>
        new()
        {
            key = key,
            name = name,
            length = length,
            opponents = 1,
            reward = reward,
            obstacles = hurdles,
        };

    public sealed class Data
    {
        public List<Entry> drag = [];
    }

    public sealed class Entry
    {
        public string key = "";
        public string name = "";

        /// <summary>Metres.</summary>
        public float length;
        public int opponents;

        /// <summary>Coins for a win, before the class and the reward scale.</summary>
        public int reward;
        public int obstacles;
    }
}
