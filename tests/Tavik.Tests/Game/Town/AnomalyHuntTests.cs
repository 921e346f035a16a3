/*
 * Checks that completing a category of finds pays its coins, XP and item once. A small list
 * replaces the real asset, and finds go through Collect into the save, so restarts and disk faults
 * show whether the last find and its reward are stored together.
 */
using Tavik.Game.State.Progress;
using Tavik.Game.Town.Anomalies;

namespace Tavik.Tests.Game.Town;

public sealed class AnomalyHuntTests : StateTest
{
    /// <summary>
    /// The second category lacks "ready", so its spot can neither be collected nor counted.
    /// </summary>
    private const string Categories = """
        { "categories": [
            { "id": "malam", "title": "Malam", "ready": true, "rewardCoins": 5000, "rewardXp": 20,
              "rewardItemId": "base_rangka_hantu",
              "spots": [{ "id": "a", "name": "Pocong" }, { "id": "b", "name": "Tuyul" }] },
            { "id": "nanti", "spots": [{ "id": "c" }] }
        ] }
        """;

    public AnomalyHuntTests() => RestartWithAsset(AnomalyHunt.AssetPath, Categories);

    [Fact]
    public void The_last_find_pays_the_reward_once()
    {
        // A repeated, unready or unknown spot returns false and shows no toast.
        Assert.Equal(
            [true, false, false, false, true],
            ((string[])["a", "a", "c", "?", "b"]).Select(AnomalyHunt.Collect)
        );
        Assert.Equal(
            [
                "Anomali ditemukan: Pocong (1/2)",
                "Anomali ditemukan: Tuyul (2/2)",
                "Semua anomali Malam terkumpul! 5.000 koin, 20 XP",
                "Item eksklusif didapat: Rangka Hantu",
            ],
            Toasts
        );

        Restart();
        // Putting the hunt back to one find before the end must not pay again, because the claim
        // is stored apart from the finds.
        Saved.anomaly.found = ["a", "c"];
        Assert.True(AnomalyHunt.Collect("b"));
        Assert.Equal((5000, 20), (PlayerWallet.Coins, PlayerProfile.Xp));
        Assert.Equal((2, 2), (AnomalyHunt.TotalFound, AnomalyHunt.TotalSpots));
    }

    [Fact]
    public void A_crash_never_keeps_the_last_find_without_its_reward()
    {
        // The crash moves one disk operation later each round.
        for (var operations = 0; operations < 20; operations++)
        {
            Disk = new();
            Restart();
            AnomalyHunt.Collect("a");
            Disk.Fail(DiskFault.Crash, operations);
            AnomalyHunt.Collect("b");
            Disk.Heal();
            Restart();

            Assert.Equal(AnomalyHunt.IsFound("b") ? 5000 : 0, PlayerWallet.Coins);
        }
    }

    [Fact]
    public void An_earned_item_that_is_not_owned_is_granted_later_and_only_once()
    {
        // The category is claimed but its item is missing, so the first call grants it and the
        // second finds nothing to do.
        Saved.anomaly.claimed.Add("malam");
        AnomalyHunt.GrantPendingItems();
        AnomalyHunt.GrantPendingItems();

        Assert.Equal(["Item eksklusif didapat: Rangka Hantu"], Toasts);
    }

    [Fact]
    public void A_broken_list_is_an_empty_one()
    {
        RestartWithAsset(AnomalyHunt.AssetPath, "{ \"categories\": [");

        Assert.False(AnomalyHunt.Collect("a"));
        Assert.Single(Warnings);
    }
}
