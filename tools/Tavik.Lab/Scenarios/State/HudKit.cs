/*
 * Boots a bare stage with a camera, toasts and coin counter, then drives the HUD in three stages:
 * a coin gain under a toast, typed entry, and a reload of the current scene. Each stage is
 * pictured, and its text or result checked.
 */
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Progress;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.State;

/// <summary>The HUD at its fullest: the longest toast, the largest balance, the typing overlay and the loader.</summary>
internal sealed class HudKit : Scenario
{
    public override string Name => "hud-kit";

    public override void Play(Playthrough play)
    {
        play.Boot(() =>
        {
            new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
            new SceneObject("Toasts").Add(new HudNotif { Font = Font.BodyBold });
            new SceneObject("Coins").Add(new CoinHud { NumberFont = Font.Heading });
        });

        PlayerWallet.Coins = int.MaxValue;
        play.Find<CoinHud>().AnimateGain(2_000_000);
        HudNotif.Show("Misi selesai: gowes sejauh 5.000 meter keliling kota. Ambil di app Misi, ya!");
        play.Seconds(1.5f);
        play.Picture("gain");
        play.Seconds(2f);
        // After 3.5 seconds in all, the counter must show the whole balance, int.MaxValue, with
        // dots between thousands.
        play.ExpectText("2.147.483.647");

        // Stays empty until the overlay's callback runs, so the final comparison also fails if OK
        // delivers nothing.
        var typed = "";
        TypingOverlay.Show(Font.Default, "KODE REDEEM", "", 24, upperCase: true, text => typed = text);
        play.Type("sepeda77");
        play.ExpectTidyText();
        play.Picture("typing");
        play.Click("OK");
        play.ExpectEqual("SEPEDA77", typed);

        SceneLoader.Load(Stage.Current.Name, Font.Heading, fadeSeconds: 0.6f);
        // Shorter than the 0.6 second fade, so the check looks while loading is still under way.
        play.Seconds(0.5f);
        play.ExpectText("MEMUAT.");
        play.Picture("loading");
        play.Until(() => !SceneLoader.IsLoading);
    }
}
