/*
 * Boots the garage as a levelled player, then works the PC by clicks, keys and typing, checking
 * the texts and game state each step should leave. One playthrough runs through all the steps, so
 * their order matters: each window is closed by opening the next, and settings and account changes
 * carry over. The profile board is read before the PC is used and again after the rename and
 * sign-in, and must show the difference. The lamp shadow check comes last and goes back into the
 * PC from the garage.
 */
using Tavik.Game;
using Tavik.Game.State.Cloud;
using Tavik.Game.State.Music;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Game.State.Settings;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Screens;

/// <summary>Every window of the garage PC, worked on the monitor itself, and the profile board before and after.</summary>
internal sealed class GaragePc : Scenario
{
    /// <summary>
    /// Waited out after each move to the PC or the board, since a click made during the flight is
    /// ignored; a wait shorter than the flight would make the next step fail.
    /// </summary>
    private const float CameraSeconds = 2.5f;

    public override string Name => "garage-pc";

    public override void Play(Playthrough play)
    {
        play.Boot(SceneNames.Garage, () => ScreenActions.BeRegular(level: 7));
        play.Seconds(1f);
        play.Click("NANTI");
        play.Picture("from-the-menu");
        LookAtBoard(play, "board", "SARI WULANDARI", "OFFLINE");

        play.Click("KOMPUTER");
        // Must follow the click on KOMPUTER directly, with no wait between, or the camera would
        // already have arrived.
        ClickWhileTheCameraFliesIn(play);
        play.Seconds(CameraSeconds);
        play.ExpectPage("desktop", "17/08/2026");
        ReadWindows(play);
        UseApps(play);
        ChangeSettings(play);
        RenameAndSignIn(play);

        play.Tap(Key.Escape);
        play.Seconds(0.5f);
        // TERHUBUNG stands in the account window, so its absence shows that Escape has left the
        // monitor before the board is clicked.
        play.ExpectNoText("TERHUBUNG");
        LookAtBoard(play, "board-signed-in", "MUHAMMAD WAHYUDI", "PLAY GAMES");
        SwitchOffLampShadows(play);
    }

    /// <summary>
    /// Starts and ends in the garage view: Escape and the half second bring the camera back, so
    /// that the caller can click in the garage again.
    /// </summary>
    private static void LookAtBoard(Playthrough play, string picture, string name, string status)
    {
        play.Click("PanelNama");
        play.Seconds(CameraSeconds);
        play.ExpectText(name);
        play.ExpectPage(picture, status);
        play.Tap(Key.Escape);
        play.Seconds(0.5f);
    }

    /// <summary>
    /// A click on an icon while the camera still flies in to the monitor opens nothing: the icons slide under a pointer
    /// held still, and by the time that the click is read another may lie where the player saw the one meant.
    /// </summary>
    private static void ClickWhileTheCameraFliesIn(Playthrough play)
    {
        play.Frames(6);
        // The icon's centre is measured at this frame, in mid-flight, so the click does land on
        // the icon and only the camera's movement can be the reason that nothing opens.
        play.ClickAt(play.Widget<Widget>("Setelan", "LayarPC").ScreenRect.Center);
        play.Frames(2);
        // HP MAHAL is a button of the Setelan window, so its absence shows that the window stayed
        // shut.
        play.ExpectNoText("HP MAHAL");
    }

    /// <summary>
    /// Keeps one window open at a time by closing the last one before the icon is clicked. The
    /// names are looked up within LayarPC, so the same text elsewhere on the screen is not hit.
    /// </summary>
    private static void Open(Playthrough play, string window)
    {
        // On the bare desktop no X is shown, and a click on it would find nothing.
        if (play.Texts().Contains("X"))
            play.Click("X", within: "LayarPC");
        play.Click(window, within: "LayarPC");
    }

    private static void ReadWindows(Playthrough play)
    {
        Open(play, "Credits");
        play.Click("BELUM DIISI");
        // The entry clicked is a blank one, which must not send the player to any link.
        play.ExpectEqual(0, play.Shell.OpenedLinks.Count);
        play.ExpectPage("credits", "3D ARTIST");
        Open(play, "Vaverov");
        play.ExpectPage("courier", "Vaverov dipakai saat kamu di kota.");
        Open(play, "Toko");
        play.ExpectPage("shop", "TUNGGU UPDATE");
        Open(play, "News");
        play.ScrollToEnd("Mode Story");
        play.ExpectPage("news", "Rangka dan gear bikin ngebut");
        Open(play, "Anomali");
        play.ExpectPage("anomalies", "0 / 10 ditemukan");
        play.Click("Halloween");
        play.ScrollToEnd("<  KATEGORI");
        play.ExpectPage("anomaly-spots", "HADIAH KALAU SEMUA TERKUMPUL");
    }

    private static void UseApps(Playthrough play)
    {
        Open(play, "Musik");
        play.Click(">|");
        // One press on >| goes from the first song to the second. The total is read from the
        // player, so adding songs does not break the check.
        play.ExpectPage("music", $"Lagu 2 dari {MusicPlayer.Instance.Count}");

        Open(play, "Race");
        play.Click("E", within: "LayarPC");
        // Picking a class here only selects it; the texts below tell the player to start the race
        // from the main menu, and no teleport is offered.
        play.ExpectEqual(1, Progression.SelectedClass);
        play.ExpectNoText("TELEPORT");
        play.ExpectPage("race", "Mulai balapan lewat MULAI MAIN > RACE");
        play.Click("LIAR", within: "LayarPC");
        play.ExpectPage("race-street", "Mulai lewat MULAI MAIN > RACE > BALAP LIAR");

        Open(play, "Misi Harian");
        play.Click("AMBIL BONUS", within: "LayarPC");
        play.ExpectPage("missions", "SUDAH DIAMBIL");
        play.Click("AMBIL", within: "Misi 1");
        // Missions count from zero in the code, so the row Misi 1 is index 0. The click is kept
        // within that row because other rows may carry the same button.
        play.Expect(DailyMissions.IsClaimed(0));

        Open(play, "Redeem");
        play.TypeInto("Kolom", "gowesriang58");
        // Typed in lower case, the code must show in capitals.
        play.ExpectPage("redeem", "GOWESRIANG58");
        play.Click("KLAIM");
        play.ExpectText("Kode terpakai: 1");
    }

    private static void ChangeSettings(Playthrough play)
    {
        Open(play, "Setelan");
        play.Click("HP MAHAL");
        play.ExpectEqual(GraphicsLevel.Premium, GraphicsQuality.Level);
        play.Click("Nilai Batas FPS");
        play.Click("NYALA");
        // Premium was chosen first, so changing the single frame rate row has to turn the level
        // into Custom. NYALA is the sound switch: pressing it mutes and its label becomes MATI.
        play.ExpectEqual((GraphicsLevel.Custom, true), (GraphicsQuality.Level, SaveManager.Data.settings.muted));
        play.ExpectPage("settings", "MATI");
    }

    /// <summary>
    /// Relies on the lamp still casting soft shadows after ChangeSettings; one press on the row
    /// then has to take it from Soft to None.
    /// </summary>
    private static void SwitchOffLampShadows(Playthrough play)
    {
        ExpectShadowsOfLamp(ShadowKind.Soft);
        play.Click("KOMPUTER");
        play.Seconds(CameraSeconds);
        Open(play, "Setelan");
        play.Click("Nilai Bayangan Lampu");
        play.Tap(Key.Escape);
        ExpectShadowsOfLamp(ShadowKind.None);

        // Waits for the camera first, so both pictures are taken from the same resting view and
        // differ only in the shadows.
        void ExpectShadowsOfLamp(ShadowKind shadows)
        {
            play.Seconds(CameraSeconds);
            play.ExpectEqual(shadows, Stage.All<Light>().First(light => light.Kind == LightKind.Spot).Shadows);
            play.Picture($"lamp-shadows-{shadows}");
        }
    }

    /// <summary>
    /// Needs a player who is not signed in yet. The new name and the sign-in are what the second
    /// look at the board expects.
    /// </summary>
    private static void RenameAndSignIn(Playthrough play)
    {
        Open(play, "Akun");
        play.ExpectPage("account", "Play Games: belum masuk");
        play.Click("UBAH NAMA");
        play.TypeInto("Isian", "Muhammad Wahyudi");
        play.Tap(Key.Enter);
        play.Click("MASUK", within: "LayarPC");
        // Signing in and saving take time, so the texts are read only once the state is Synced.
        play.Until(() => CloudSave.State == CloudSave.CloudState.Synced);
        play.ExpectText("Cloud: tersimpan");
        play.ExpectPage("account-signed-in", "TERHUBUNG");
    }
}
