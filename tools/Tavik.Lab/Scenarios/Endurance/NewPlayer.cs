/*
 * Plays the game from the first start in the garage through the town's activities and a downhill
 * race, then restarts and compares what was saved. Play calls the steps in an order that matters:
 * each leaves the player, the bike and the scene as the next one needs them, such as back on the
 * bike after the delivery and after the ghost. Much of the work is done by helpers shared with
 * other scenarios, and ArriveIn waits until the town or the garage is ready.
 */
using Tavik.Content.Town.Layout;
using Tavik.Game;
using Tavik.Game.Garage;
using Tavik.Game.Races;
using Tavik.Game.Races.Downhill;
using Tavik.Game.Races.Foot;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Game.State.Saving;
using Tavik.Game.Town.Anomalies;
using Tavik.Game.Town.Courier;
using Tavik.Lab.Driving;
using Tavik.Lab.Scenarios.Activities;
using Tavik.Lab.Scenarios.Photo;
using Tavik.Lab.Scenarios.Races;
using Tavik.Lab.Scenarios.Town;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Endurance;

/// <summary>
/// A first evening with the game, from an empty data folder to the next start. Nothing is arranged and nobody is carried
/// anywhere: every step has to be possible from where the one before it left the player.
/// </summary>
internal sealed class NewPlayer : Scenario
{
    private const string PlayerName = "Sari";
    private const string BoughtFrame = "base_rangka_jengki";

    /// <summary>
    /// RideTheDownhill starts the race without choosing a track, so the record is expected under
    /// the first one.
    /// </summary>
    private static readonly DownhillCatalog.Track Trail = DownhillCatalog.Tracks[0];

    public override string Name => "new-player";

    public override bool NeedsRenderer => true;

    public override void Play(Playthrough play)
    {
        play.FrameSeconds = 1f / 30f;
        play.Boot(SceneNames.Garage);
        GiveNameAndRideOut(play);
        play.WithoutTraffic(() => TutorialScenario.PlayLessons(play, clickTheButton: true));
        RunAFootRace(play);
        TakeAPhoto(play);
        play.WithoutTraffic(() =>
        {
            DeliverAnOrder(play);
            CatchAGhost(play);
            GymVisit.FollowGuide(play);
            GymVisit.TrainToFirstLevel(play);
            RideHome(play);
        });
        EnterTheGarage(play);
        BuyAndPaintAFrame(play);
        RideTheDownhill(play);

        // Read just before the restart, so that the comparison below is between the running game
        // and what it loads again.
        var (coins, xp) = (PlayerWallet.Coins, PlayerProfile.Xp);
        play.Restart();
        play.Seconds(1f);
        play.TidyPicture("next-start");
        play.ExpectEqual((PlayerName, coins, xp), (PlayerProfile.Name, PlayerWallet.Coins, PlayerProfile.Xp));
        ExpectTheEveningInTheSave(play);
    }

    private static void GiveNameAndRideOut(Playthrough play)
    {
        play.Seconds(1f);
        play.Picture("first-start");
        play.Type(PlayerName);
        play.Tap(Key.Enter);
        play.Click("MULAI MAIN");
        play.Seconds(5f);
        play.Picture("modes");
        play.Click("STORY");
        ArriveIn(play, SceneNames.Town);
    }

    private static void RunAFootRace(Playthrough play)
    {
        var race = play.Find<FootRace>();
        play.OpenApp("Race");
        play.Click("LARI");
        play.Picture("race-app");
        play.Click("TELEPORT");
        // PromptRect is null while there is no offer to show, so this also waits out the teleport.
        play.Until(() => race.PromptRect is not null);
        play.Picture("foot-race-offer");
        play.StartQuickly(race);
        play.RunRace(race);
        play.UntilText("SELESAI");
        play.Seconds(1f);
        play.Picture("foot-race-result");
        play.Click("SELESAI");
        play.Seconds(3f);
        play.Picture("after-foot-race");
    }

    private static void TakeAPhoto(Playthrough play)
    {
        play.Seconds(10f);
        play.EnterPhotoMode();
        play.Picture("photo-mode");
        play.Click("JEPRET");
        play.UntilText("Foto tersimpan");
        play.Tap(Key.Escape);
        play.Settle();
    }

    private static void DeliverAnOrder(Playthrough play)
    {
        // The foot race was reached by teleport and run on foot, so the player has to fetch the
        // bike before RideToStop can ride it.
        play.WalkBackToBike();
        play.TakeOrder("offers");
        play.RideToStop("to-seller");
        play.GetOff();
        play.UseRing("AMBIL", "pickup");
        play.WalkBackToBike();
        play.RideToStop("to-customer");
        play.GetOff();
        play.UseRing("SERAHKAN", "handover");
        play.Seconds(2.5f);
        play.Picture("paid");
        // The job may still be finishing after the handover, so the evening goes on only when it
        // is idle again.
        play.Until(() => Delivering.Job.State == DeliveryState.Idle);
        play.Seconds(3f);
        play.WalkBackToBike();
    }

    private static void CatchAGhost(Playthrough play)
    {
        // The spot is looked up by name in the loaded stage, so a renamed object fails here.
        var ghost = Stage.Find("Beringin Alun-alun")!.Get<AnomalySpot>()!;
        new Cyclist(play).RideByRoad(ghost.Owner.Position.XZ);
        play.GetOff();
        AnomalyHunting.Catch(play, ghost);
        play.Seconds(0.5f);
        play.Picture("ghost-caught");
        play.WalkBackToBike();
    }

    private static void RideHome(Playthrough play)
    {
        play.WalkBackToBike();
        // The ride by road ends 12 ahead of the arrival point, and the last stretch leads straight
        // onto it, where EnterTheGarage expects the prompt.
        new Cyclist(play).RideByRoad(Landmarks.Arrival.Ahead(12f).Position.XZ);
        play.RideTo(Landmarks.Arrival.Position);
    }

    private static void EnterTheGarage(Playthrough play)
    {
        play.ExpectText("MASUK GARASI");
        play.Picture("home");
        play.Tap(Key.Enter);
        ArriveIn(play, SceneNames.Garage);
    }

    private static void BuyAndPaintAFrame(Playthrough play)
    {
        play.Picture("back-in-garage");
        play.Click("AMBIL");
        play.Click("MODIF SEPEDA");
        play.Click("Rangka Jengki");
        play.Seconds(1f);
        play.Picture("buying");
        play.Click("PASANG");
        play.Click("CAT");
        play.Click("Warna");
        play.Click("PASANG");
        play.Picture("painted");
        play.Click("KEMBALI");
    }

    private static void RideTheDownhill(Playthrough play)
    {
        play.Click("MULAI MAIN");
        play.Click("RACE");
        play.Click("DOWNHILL");
        // Limited to the panel of races, so that a button elsewhere with the same text is not
        // clicked instead.
        play.Click("MULAI", within: "PilihRace");
        play.UntilRaceIs(RaceState.Racing);
        play.Picture("downhill-start");
        play.RideTrack();
        play.UntilText("KEMBALI KE KOTA");
        play.Seconds(2.5f);
        play.Picture("downhill-result");
        play.Click("KEMBALI KE KOTA");
        ArriveIn(play, SceneNames.Town);
        play.Seconds(1f);
        play.Picture("after-downhill");
    }

    private static void ExpectTheEveningInTheSave(Playthrough play)
    {
        // The restart has to end in the garage, or there is no controller to find.
        var bike = play.Find<GarageController>().Loadout;
        play.Expect(PlayerProfile.TutorialDone && !play.Sees("BONUS LOGIN HARIAN"));
        // One order, one ghost and one training level: an activity repeated above has to change
        // these numbers.
        play.ExpectEqual((1, 1, 1), (VaverovStats.Count, AnomalyHunt.TotalFound, TrainingStats.Level));
        play.ExpectEqual(BoughtFrame, bike.FrameId);
        play.Expect(SaveManager.Data.shop.owned.Contains(BoughtFrame));
        // Matches a list of just one saved style with this colour; a second style in the save
        // would fail it.
        play.Expect(SaveManager.Data.loadout.styles is [{ color: "E62626" }]);
        // One press of JEPRET leaves one file, which holds only if the gallery was empty at the
        // start.
        play.ExpectEqual(1, Directory.GetFiles(play.GalleryFolder).Length);
        play.Expect(RaceRecords.Get(Trail.bestKey) > 0f);
        // The count of races has to be exact, while the distance is only a lower bound.
        play.Expect(SaveManager.Data.stats is { races: 3, distanceMeters: > 2500f });
    }

    /// <summary>
    /// The name of the stage alone is not enough: the loader may still be at work, or the simulated
    /// advertisement may still be showing.
    /// </summary>
    private static void ArriveIn(Playthrough play, string scene) =>
        play.Until(
            () => Stage.Current.Name == scene && !SceneLoader.IsLoading && !play.Sees("IKLAN (SIMULASI)"),
            withinSeconds: 60f
        );
}
