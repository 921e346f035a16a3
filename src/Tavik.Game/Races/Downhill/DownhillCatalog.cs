using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;

namespace Tavik.Game.Races.Downhill;

/// <summary>The long bike races: the trail in a scene of its own, and the street race through the town.</summary>
internal static class DownhillCatalog
{
    public const string ReturnScene = SceneNames.Town;

    public static Track[] Tracks { get; } =
    [
        new()
        {
            id = 1,
            scene = SceneNames.Downhill,
            name = "HUTAN & KEBUN SAWIT",
            bestKey = "dh1_best",
            length = 1500f,
            opponents = 3,
            reward = 400_000,
            entrancePx = new(1085f, 265f),
            entranceDirPx = new(4.6f, -4.2f),
        },
        new()
        {
            id = 3,
            scene = SceneNames.Town,
            name = "KOTA BERKELOK",
            title = "BALAP LIAR",
            bestKey = "dh3_best",
            length = 2400f,
            opponents = 3,
            reward = 500_000,
            inScene = true,
            color = RaceThemes.Liar,
            routeResource = "BalapLiar/rute",
            gridScale = 0.62f,
        },
    ];

    /// <summary>The street track, while it is being raced.</summary>
    public static Track? StreetActive { get; internal set; }

    /// <summary>The id of the track at whose entrance the player stands when the town has loaded; 0 for none.</summary>
    public static int ReturnToEntrance { get; set; }

    public static Track Current => StreetActive ?? ByScene(Stage.Current.Name) ?? Tracks[0];

    /// <summary>The track that has this scene to itself.</summary>
    public static Track? ByScene(string? scene)
    {
        foreach (var track in Tracks)
        {
            if (!track.inScene && track.scene == scene)
                return track;
        }
        return null;
    }

    public static int RewardFor(int place) => place == 1 ? Progression.ScaleCoins(Current.reward) : 0;

    internal static void ResetStatics() => (StreetActive, ReturnToEntrance) = (null, 0);

    public sealed class Track
    {
        public int id;
        public string scene = "";
        public string name = "";
        public string title = "DOWNHILL";
        public string bestKey = "";

        /// <summary>Metres; the daily wins are counted under it too.</summary>
        public float length;
        public int opponents;

        /// <summary>Coins for a win, before the class and the reward scale.</summary>
        public int reward;

        /// <summary>Where the entrance is and which way it faces, on the town's map: x east, y south.</summary>
        public Vector2 entrancePx;
        public Vector2 entranceDirPx;

        /// <summary>A street race, ridden in the town itself along <see cref="routeResource"/>.</summary>
        public bool inScene;
        public string routeResource = "";
        public Color color = RaceThemes.Downhill;

        /// <summary>Narrows the starting grid.</summary>
        public float gridScale = 1f;

        /// <summary>"DOWNHILL 1", or the street race's title alone.</summary>
        public string FullTitle => inScene ? title : $"{title} {id}";
    }
}
