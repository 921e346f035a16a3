/*
 * Builds the closing screen of the tutorial, a heading, a note and a button stacked over an
 * overlay, and hands the canvas to the caller, who has to remove it, as the button does nothing
 * but call finish.
 */
using Tavik.Game.Races.Screens;
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Tutorial;

internal static class TutorialClosing
{
    public static Canvas Build(SceneObject owner, Action finish)
    {
        var canvas = new Canvas("TutorialSelesai", owner, CanvasOrder.TutorialClosing, takesPointer: true);
        var column = new Widget("Isi", new Image("Selesai", canvas, RaceStyle.Overlay)).Centered(540f, 300f);
        // The rows take 80 + 70 + 60 and two gaps of 14, so 238 of the column's 300.
        column.Layout = new ColumnLayout
        {
            Spacing = 14f,
            Align = Align.MiddleCenter,
            ExpandWidth = true,
        };

        RaceStyle.NewHeading(column, "Judul", 44, HudStyle.Accent, "TUTORIAL SELESAI!").Shrinking(24).FixedHeight(80f);
        var note = RaceStyle
            .NewText(column, "Keterangan", 20, Color.White.WithAlpha(0.9f))
            .Shrinking(16)
            .FixedHeight(70f);
        note.Text = "Kamu sudah bisa jalan, naik sepeda, dan menang balapan.\nSekarang jalanan kota terbuka untukmu.";
        RaceStyle.NewMenuButton(column, "LANJUT", HudStyle.Accent, HudStyle.Dark, finish).FixedHeight(60f);
        return canvas;
    }
}
