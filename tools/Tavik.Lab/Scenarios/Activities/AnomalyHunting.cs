/*
 * Plays the whole hunt for the hidden anomalies in the town and checks that its reward is paid
 * once. Play visits the spots in turn through Catch, checking before each that nothing has been
 * paid yet, then restarts the game to see that the finds and the reward were saved.
 */
using Tavik.Content.Bikes.Parts;
using Tavik.Game.Items;
using Tavik.Game.State.Progress;
using Tavik.Game.Town.Anomalies;
using Tavik.Lab.Driving;
using Tavik.Lab.Scenarios.People;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Activities;

/// <summary>Walks from the nearest road to every ghost and takes it. The reward comes with the last, and only once.</summary>
internal sealed class AnomalyHunting : Scenario
{
    public override string Name => "anomaly-hunt";

    private static bool OwnsReward => ItemShop.IsOwnedId(Frames.GhostId, ItemCatalog.Loaded!);

    public override void Play(Playthrough play)
    {
        play.FrameSeconds = 1f / 30f;
        play.HasTraffic = false;
        play.BootInTown();
        var spots = Stage.All<AnomalySpot>();
        play.Sheet(
            "hiding-places",
            spots.Count,
            columns: 4,
            i => Studio.View(spots[i].Owner.Position, 12f, spots[i].Visual!.Yaw, 32f),
            480,
            360
        );

        var coins = PlayerWallet.Coins;
        foreach (var spot in spots)
        {
            // Checked before each catch, so a reward paid early, after any spot but the last, is
            // noticed.
            play.Expect(PlayerWallet.Coins == coins && !OwnsReward);
            play.GetOffNear(spot.Owner.Position);
            Catch(play, spot);
        }

        play.UntilText("Semua anomali Halloween terkumpul!");
        play.Seconds(0.5f);
        play.TidyPicture("reward");
        play.UntilText("Item eksklusif didapat: Rangka Hantu");

        // The same data folder is booted again, so what follows can only come from the save.
        play.Restart();
        play.Seconds(1f);
        play.Expect(OwnsReward && !play.Sees("Item eksklusif"));
        // With 100 coins and a reward of 500 this wants 600; a second payment on loading would
        // make it 1100.
        play.ExpectEqual(coins + AnomalyHunt.Categories[0].rewardCoins, PlayerWallet.Coins);
        play.Expect(Stage.All<AnomalySpot>().TrueForAll(spot => spot.Visual is { Active: false }));
        play.OpenApp("Anomali");
        play.Click("Halloween");
        play.TidyPicture("album");
    }

    /// <summary>Walks up to a ghost and takes it.</summary>
    public static void Catch(Playthrough play, AnomalySpot spot)
    {
        var place = spot.Owner.Position;
        play.WalkRoundTo(place, reach: 2.4f, run: true);
        // Looks 22 degrees to the side of the ghost, so the prompt has to appear without exact
        // aim.
        play.LookAlong((place - play.Walker.Owner.Position).Yaw + 22f);
        play.ExpectText("AMBIL");
        play.TidyPicture(spot.id);

        play.Tap(Key.Enter);
        play.Expect(spot is { Found: true, Visual.Active: false }, spot.id + " is taken");
        play.ExpectNoText("AMBIL");
    }
}
