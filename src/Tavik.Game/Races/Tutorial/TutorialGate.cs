using Tavik.Game.Races.Screens;
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Tutorial;

/// <summary>The title screen that the tutorial waits behind.</summary>
internal sealed class TutorialGate
{
    private readonly Canvas _canvas;
    private readonly Label _hint;

    public TutorialGate(SceneObject owner, Action begin)
    {
        _canvas = new Canvas("TutorialMulai", owner, CanvasOrder.TutorialGate, takesPointer: true);
        var shade = new Image("Mulai", _canvas, Color.Black.WithAlpha(0.5f));
        shade.Clicked += begin;
        RaceStyle.NewHeading(shade, "Judul", 64, HudStyle.Accent, "TUTORIAL").Centered(700f, 90f, y: 40f);
        RaceStyle.NewText(shade, "Keterangan", 20, Color.White.WithAlpha(0.9f)).Centered(700f, 30f, y: -10f).Text =
            "Belajar jalan, naik sepeda, dan menang balapan 100 m";
        var hint = TutorialTexts.IsTouch ? "SENTUH LAYAR UNTUK MULAI" : "KLIK / ENTER UNTUK MULAI";
        _hint = RaceStyle.NewHeading(shade, "Sentuh", 26, Color.White, hint).Centered(700f, 40f, y: -80f);
    }

    /// <summary>The hint breathes from nearly gone to whole, so that the eye finds it on the still screen.</summary>
    public void Pulse() => _hint.Alpha = 0.55f + 0.45f * MathF.Sin(4f * Clock.RealTime);

    public void Destroy() => _canvas.Destroy();
}
