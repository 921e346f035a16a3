/*
 * Follows one player's progress through a race win, an ad, a scene change and a restart, then
 * through the loss of the local save and its recovery from the cloud. The steps build on each
 * other's coins and XP, and ExpectProgress compares the same totals after the restart and after
 * the recovery.
 */
using Tavik.Content.Scenes;
using Tavik.Game.State.Ads;
using Tavik.Game.State.Cloud;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Lab.Scenarios.Engine;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.State;

/// <summary>Earning, an ad, a scene change and a restart; then the save is lost, and comes back from the cloud.</summary>
internal sealed class HudAndSave : Scenario
{
    private const int RaceReward = 800_000;
    /// <summary>
    /// The race's 800.000 doubled by ScaleCoins to 1.600.000, plus 2.000.000 for the ad.
    /// </summary>
    private const int Earned = 3_600_000;

    public override string Name => "hud-and-save";

    public override void Play(Playthrough play)
    {
        play.Boot(BuildScene, arrange: () => PlayerProfile.Login("Sari"));
        WinRace(play);
        WatchAd(play);
        ChangeScene(play);

        PlayGamesLogin.SignInManual();
        play.Until(() => CloudSave.State == CloudSave.CloudState.Synced);
        // Comes after the first sync, so the cloud copy must be brought up to date once more. With
        // the race's 100 XP this makes the 105 that ExpectProgress looks for.
        PlayerProfile.AddXp(5);
        play.Restart();
        ExpectProgress(play, "restarted");

        LoseSaveAndTakeCloudCopy(play);
        play.Restart();
        ExpectProgress(play, "recovered");
    }

    private static void BuildScene()
    {
        RenderingSets.Street();
        RideRig.AddScreens();
    }

    private static void WinRace(Playthrough play)
    {
        // Worked out once, so that the wallet and the flying coins use the same amount.
        var coins = Progression.ScaleCoins(RaceReward);
        Progression.ReportRace(RaceReward, won: true);
        PlayerWallet.AddCoins(coins);
        play.Find<CoinHud>().AnimateGain(coins);
        play.Seconds(1.35f);
        play.ExpectText("+100 XP");
        play.Picture("flying-coins");

        play.UntilText("NAIK LEVEL! LV 2");
        play.Seconds(0.5f);
        play.ExpectText("1.600.000");
        play.Picture("level-up");
    }

    private static void WatchAd(Playthrough play)
    {
        play.Seconds(2f);
        CoinAd.Claim();
        play.UntilText("Hadiah dalam 2 detik");
        play.ExpectTidyText();
        play.Picture("ad");
        play.UntilText("+2.000.000 koin");
    }

    private static void ChangeScene(Playthrough play)
    {
        // Loads the scene that is already open. The picture is taken 0.4 seconds in, within the
        // fade of 0.6.
        SceneLoader.Load(Stage.Current.Name, Font.Heading, fadeSeconds: 0.6f);
        play.Seconds(0.4f);
        play.Picture("loader");
        play.Until(() => !SceneLoader.IsLoading);
    }

    private static void LoseSaveAndTakeCloudCopy(Playthrough play)
    {
        // The backup goes too, or a copy of the progress would remain on the disk.
        foreach (var file in new[] { SaveManager.Path, SaveManager.BackupPath })
            play.Host.Files.Delete(file);
        play.Restart();
        play.UntilText("Disarankan PAKAI CLOUD.");
        play.ExpectTidyText();
        play.Picture("cloud-conflict");

        play.Click("PAKAI CLOUD");
        play.ExpectText("Data cloud dipakai.");
        play.Picture("cloud-adopted");
        play.Click("OK");
        // Taking the cloud copy ends in a request to quit, so Play restarts the game before it
        // checks the progress.
        play.Expect(Platform.Engine.QuitRequested);
    }

    private static void ExpectProgress(Playthrough play, string picture)
    {
        // Waiting for the sync also matters for the next step: the first call comes just before
        // the local save is deleted, when the cloud must already hold the last XP.
        play.Until(() => CloudSave.State == CloudSave.CloudState.Synced);
        play.ExpectEqual(("Sari", 105, Earned), (PlayerProfile.Name, PlayerProfile.Xp, PlayerWallet.Coins));
        play.ExpectText(CoinHud.Format(Earned));
        play.Picture(picture);
    }
}
