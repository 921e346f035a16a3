/*
 * Builds one UiSampler on a screen canvas and another on a turned panel in the world, and puts
 * both through the same input in Work, so the pointer must hit its mark in either projection. The
 * screen is then enlarged and the page on it is clicked again. Two further steps build faulty
 * texts on purpose, count what TextAudit and LayoutAudit report, and destroy their canvases so
 * that later steps start without them.
 */
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Engine;

/// <summary>The same page on the screen and on a panel in the world, worked by mouse and keys.</summary>
internal sealed class EngineUi : Scenario
{
    public override string Name => "engine-ui";

    public override void Play(Playthrough play)
    {
        // Both are set inside the boot callback and hold null until Boot has run it.
        UiSampler onScreen = null!,
            inWorld = null!;
        play.Boot(() =>
        {
            var camera = new SceneObject("Camera") { Tag = Camera.MainTag };
            camera.Add(new Camera { FieldOfView = 40f, Background = Color.Hex(0x6f9ab8) });
            var area = HudStyle.MakeCanvas(camera, "OnScreen", 0, takesPointer: true);
            onScreen = new(new Widget("Place", area).Anchor(0f, 0.5f, UiSampler.Size.X, UiSampler.Size.Y, x: 30f));

            var panel = Canvas.InWorld("InWorld", null, UiSampler.Size, metresPerUnit: 0.002f);
            panel.SetPose(new(0.72f, 0f, 2.4f), Quaternion.Euler(6f, 42f, 0f));
            panel.TakesPointer = true;
            inWorld = new(panel);
        });
        play.Picture("fresh");

        Work(play, onScreen, "OnScreen");
        Work(play, inWorld, "InWorld");

        // The sampler shows the small sizes on purpose.
        play.ExpectTidyText("Small");
        play.Picture("worked");

        play.Resize(1920, 1080);
        play.Click("Baris 2", within: "OnScreen");
        play.ExpectEqual(2, onScreen.Chosen);
        play.ExpectTidyText("Small");
        play.Picture("large");

        ShowUntidyText(play);
        ShowTextThroughScreens(play);

        // The resize comes before the measurement starts, so its cost is left out.
        play.Resize(1280, 720);
        play.MeasureFromHere();
        play.Seconds(3f);
    }

    private static void Work(Playthrough play, UiSampler page, string canvas)
    {
        // Both pages carry the same texts, so the canvas name picks the page to work. Sliding to
        // 0.65 must give a value of 65, within 0.1.
        play.Slide("VOLUME", 0.65f, canvas);
        play.ExpectBetween(64.9f, 65.1f, page.Slider.Value);

        play.Click("Baris 21", canvas);
        play.ExpectEqual(21, page.Chosen);
        // Read after the click, so that only the drag's own scrolling counts. A drag of 50 units
        // must scroll by more than 30 and leave row 21 chosen.
        var scrolled = page.List.Scroll;
        play.Drag(page.List.LocalToScreen(Vector2.Zero), page.List.LocalToScreen(new(0f, 50f)));
        play.Expect(page.List.Scroll > scrolled + 30f && page.Chosen == 21, "a drag scrolls and does not click");

        play.TypeInto("Code", "gowesriang588", canvas);
        play.Tap(Key.Backspace);
        // The field turns the typed letters into capitals, and Backspace takes off only the last
        // 8.
        play.ExpectEqual("GOWESRIANG58", page.Field.Text);
    }

    /// <summary>One text for each fault that the audit is to find.</summary>
    private static void ShowUntidyText(Playthrough play)
    {
        var canvas = new Canvas("Untidy", null, 1);
        var box = new Image("Box", canvas, Color.Black).At(620f, 10f, 80f, 30f);
        _ = new Label("Spilling", box, 20, Align.MiddleLeft, text: "Terlalu panjang") { Overflows = true };
        new Label("Truncated", canvas, 20, Align.UpperLeft, text: "Dua baris").At(800f, 10f, 60f, 30f);
        new Label("Split", canvas, 20, Align.UpperLeft, text: "MENGKILAT").At(900f, 10f, 60f, 60f);
        // This box spans 1000 to 1090 across, and the next starts at 1020 and 4 units lower, so
        // the two overlap.
        new Label("Under", canvas, 20, Align.UpperLeft, text: "Bawah").At(1000f, 10f, 90f, 30f);
        new Label("Over", canvas, 20, Align.UpperLeft, text: "Atas").At(1020f, 14f, 90f, 30f);
        new Label("Huge", canvas, 260, Align.LowerLeft, text: "GO! 3") { Font = Font.Heading }.At(
            760f,
            400f,
            700f,
            300f
        );
        play.Frames();
        play.ExpectEqual(5, TextAudit.Faults([]).Count());
        play.Picture("untidy");
        canvas.DestroyNow();
    }

    /// <summary>
    /// A text of a higher screen over one of a lower screen is a fault while it shows, and none once its list has
    /// scrolled it out of sight.
    /// </summary>
    private static void ShowTextThroughScreens(Playthrough play)
    {
        var (lower, upper) = (new Canvas("Bawah", null, 1), new Canvas("Atas", null, 2));
        new Label("Satuan", lower, 20, Align.UpperLeft, text: "KM/JAM").At(1000f, 600f, 120f, 30f);
        var list = new Widget("Daftar", upper) { Clips = true };
        var row = new Label("Baris", list, 20, Align.UpperLeft, text: "Berita");
        // The row lands at 400 + 200 or 550 + 50, so both times at 600, over the lower text that
        // spans 600 to 630. A list at 400 is clipped at 500 and hides the row, which makes no
        // fault. A list at 550 reaches 650 and shows it, which makes one.
        foreach (var (listTop, rowTop, faults) in (ReadOnlySpan<(float, float, int)>)[(400f, 200f, 0), (550f, 50f, 1)])
        {
            list.At(990f, listTop, 200f, 100f);
            row.At(0f, rowTop, 120f, 30f);
            play.Frames();
            play.ExpectEqual(faults, LayoutAudit.Faults([]).Count(fault => fault.Contains("shows under")));
        }
        lower.DestroyNow();
        upper.DestroyNow();
    }
}
