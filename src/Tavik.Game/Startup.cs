/*
 * Prepares the game in three phases: clearing static state, setting up graphics before the first
 * scene, and starting the longer-lived services after it. The clearing must come before the other
 * two, since it would wipe what they set up. A static service that gains state needs its reset
 * added to ClearStatics, or that state carries over into the next run.
 */
using Tavik.Game.Garage;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Decals.Livery;
using Tavik.Game.Photo;
using Tavik.Game.Photo.Capture.Sets;
using Tavik.Game.Player;
using Tavik.Game.Player.Phone;
using Tavik.Game.Player.Walker;
using Tavik.Game.Races.Downhill;
using Tavik.Game.Screens.Hud;
using Tavik.Game.State.Ads;
using Tavik.Game.State.Cloud;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Music;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Game.State.Saving;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Anomalies;
using Tavik.Game.Town.Courier;
using Tavik.Game.Town.Prompts;

namespace Tavik.Game;

/// <summary>The game's three start-up phases.</summary>
public static class Startup
{
    /// <summary>Every static service forgets the last run, so that one process can boot the game many times.</summary>
    public static void ClearStatics()
    {
        SaveManager.ResetStatics();
        SaveRunner.ResetStatics();
        HudNotif.ResetStatics();
        PhoneSession.Reset();
        TypingOverlay.ForceOnDesktop = false;
        GameMode.Current = GameMode.Story;
        ProgressionData.ResetStatics();
        PlayerProfile.ResetStatics();
        TrainingStats.ResetStatics();
        WalkInput.ResetStatics();
        Progression.ResetStatics();
        DailyMissions.ResetStatics();
        RedeemCodes.ResetStatics();
        RaceCatalog.ResetStatics();
        DownhillCatalog.ResetStatics();
        BikeStatCalc.ResetStatics();
        NpcAppearance.ResetStatics();
        LiveryStore.ResetStatics();
        LiveryPicker.ResetStatics();
        WorldPrompt.ResetStatics();
        // A leftover initialised flag would make the next Boot skip the network's start, and no
        // rewarded provider would be installed.
        AdService.ResetStatics();
        // Busy must be cleared as well: left true, it would make RewardedAds.Show return without
        // reporting.
        RewardedAds.ResetStatics();
        PlayGamesLogin.ResetStatics();
        CloudSave.ResetStatics();
        VaverovStats.ResetStatics();
        AnomalyHunt.ResetStatics();
        GarageUI.ResetStatics();
        TikTokCaptureSetup.ResetStatics();
        PhotoMode.ResetStatics();
    }

    public static void BeforeFirstScene()
    {
        GraphicsQuality.Init();
    }

    public static void AfterFirstScene()
    {
        GameplayTracker.Boot();
        MusicPlayer.Boot();
        // Starts the delay before the first interstitial and asks for consent. The rewarded
        // provider is installed later, by the network's callback, so it may still be missing when
        // this phase ends.
        AdService.Boot();
        CloudSave.Init();
        PlayGamesLogin.AutoSignIn();
        RespawnButton.Init();
    }
}
