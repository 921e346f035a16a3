using Tavik.Game.Items;
using Tavik.Game.State;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;

namespace Tavik.Game.Town.Anomalies;

/// <summary>Keeps count of the collectibles hidden in town, and pays a category's reward when its last one is found.</summary>
public static class AnomalyHunt
{
    public const string AssetPath = "AnomalyCategories";

    /// <summary>A found spot's picture is the asset of its id in this folder.</summary>
    public const string PhotoFolder = "AnomaliFoto/";

    private static Data? _data;

    public static event Action? Changed;

    public static IReadOnlyList<Category> Categories => (_data ??= DataAsset.Load<Data>(AssetPath)).categories;

    public static int TotalFound => Ready.Sum(FoundIn);

    public static int TotalSpots => Ready.Sum(category => category.spots.Count);

    private static AnomalySave Saved => SaveManager.Data.anomaly;

    private static IEnumerable<Category> Ready => Categories.Where(category => category.ready);

    public static bool IsFound(string spotId) => Saved.found.Contains(spotId);

    public static bool IsClaimed(Category category) => Saved.claimed.Contains(category.id);

    public static int FoundIn(Category category) => category.spots.Count(spot => IsFound(spot.id));

    public static bool Complete(Category category) =>
        category is { ready: true, spots.Count: > 0 } && FoundIn(category) >= category.spots.Count;

    public static Category? CategoryOf(string spotId) =>
        Categories.FirstOrDefault(category => category.spots.Exists(spot => spot.id == spotId));

    public static Spot? FindSpot(string spotId) => CategoryOf(spotId)?.spots.Find(spot => spot.id == spotId);

    /// <summary>False, and nothing changes, unless the spot is in a ready category and has not been found yet.</summary>
    public static bool Collect(string spotId)
    {
        if (CategoryOf(spotId) is not { ready: true } category || IsFound(spotId))
            return false;

        Saved.found.Add(spotId);
        HudNotif.Show($"Anomali ditemukan: {FindSpot(spotId)!.name} ({FoundIn(category)}/{category.spots.Count})");

        // The last find and its reward go into the same write: a file with only the find could never be paid.
        if (Complete(category) && !IsClaimed(category))
            Claim(category);
        else
            SaveManager.Save();
        Changed?.Invoke();
        return true;
    }

    public static string RewardText(Category category)
    {
        List<string> parts = [];
        if (category.rewardCoins > 0)
            parts.Add(CoinHud.Format(category.rewardCoins) + " koin");
        if (category.rewardDiamonds > 0)
            parts.Add(category.rewardDiamonds + " diamond");
        if (category.rewardXp > 0)
            parts.Add(category.rewardXp + " XP");
        if (category.rewardItemName.Length > 0)
            parts.Add(category.rewardItemName);
        return string.Join(", ", parts);
    }

    /// <summary>Hands over every reward item that was earned and that the player does not own.</summary>
    public static void GrantPendingItems()
    {
        foreach (var category in Ready.Where(category => category.rewardItemId.Length > 0 && IsClaimed(category)))
        {
            if (ItemCatalog.Loaded is not { } catalog)
                return;

            if (catalog.Find(category.rewardItemId) is not { } item)
                Log.Warning($"[Anomali] rewardItemId '{category.rewardItemId}' tidak ada di ItemCatalog.");
            else if (!ItemShop.IsOwned(item, catalog))
            {
                ItemShop.Grant(item);
                HudNotif.Show("Item eksklusif didapat: " + item.displayName);
            }
        }
    }

    internal static void ResetStatics() => (_data, Changed) = (null, null);

    private static void Claim(Category category)
    {
        Saved.claimed.Add(category.id);
        if (category.rewardXp > 0)
            PlayerProfile.AddXp(category.rewardXp);
        PlayerWallet.Add(Math.Max(0, category.rewardCoins), Math.Max(0, category.rewardDiamonds));
        SaveManager.Save();
        HudNotif.Show($"Semua anomali {category.title} terkumpul! {RewardText(category)}");
        GrantPendingItems();
    }

    public sealed class Data
    {
        public List<Category> categories = [];
    }

    public sealed class Category
    {
        public string id = "";
        public string title = "";
        public string tagline = "";

        /// <summary>A category that is not ready is only announced: it cannot be collected, and counts nowhere.</summary>
        public bool ready;
        public int rewardCoins;
        public int rewardDiamonds;
        public int rewardXp;
        public string rewardItemId = "";
        public string rewardItemName = "";
        public List<Spot> spots = [];
    }

    public sealed class Spot
    {
        public string id = "";
        public string name = "";
        public string hint = "";
    }
}
