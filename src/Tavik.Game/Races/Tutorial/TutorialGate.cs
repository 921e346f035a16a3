using Tavik.Game.Races.Screens;
using Tavik.Game.State.Hud;
using Tavik.Game.Town.Prompts;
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
        // Over the player's head, like every prompt.
        var title = RaceStyle.NewHeading(shade, "Judul", 64, HudStyle.Accent, "TUTORIAL");
        WorldPrompt.PlaceOverHead(title, 700f, 90f, lift: 110f);
        var about = RaceStyle.NewText(shade, "Keterangan", 20, Color.White.WithAlpha(0.9f));
        WorldPrompt.PlaceOverHead(about, 700f, 30f, lift: 72f).Text =
            "Belajar jalan, naik sepeda, dan menang balapan 100 m";
        var hint = TutorialTexts.IsTouch ? "SENTUH LAYAR UNTUK MULAI" : "KLIK / ENTER UNTUK MULAI";
        _hint = WorldPrompt.PlaceOverHead(RaceStyle.NewHeading(shade, "Sentuh", 26, Color.White, hint), 700f, 40f, 12f);
    }

    /// <summary>The hint breathes, and never fades so far that it cannot be read.</summary>
    public void Pulse() => _hint.Alpha = 0.8f + 0.2f * MathF.Sin(4f * Clock.RealTime);

    public void Destroy() => _canvas.Destroy();
}
