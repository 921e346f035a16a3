using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.State.Loading;

/// <summary>What a <see cref="SceneLoader"/> shows: a black screen, and over it a label and a bar.</summary>
internal sealed class LoadingScreen
{
    private const float FullBar = 0.999f;
    private const float DotsPerSecond = 2f;

    private static readonly string[] Waiting = ["MEMUAT", "MEMUAT.", "MEMUAT..", "MEMUAT..."];

    private readonly Label _label;
    private readonly Image _bar;
    private float _dots;

    public LoadingScreen(Font font)
    {
        Canvas = new("PemuatScene", null, CanvasOrder.Loading, takesPointer: true);
        Black = new("Hitam", Canvas, Color.Black) { Opacity = 0f, CatchesPointer = false };
        Progress = new("Progres", Canvas) { Opacity = 0f, IgnoresPointer = true };
        _label = new Label("Teks", Progress, 30, Align.LowerRight, text: Waiting[0])
        {
            Font = font,
            Shadow = new(Color.Black.WithAlpha(0.8f), 2f, -2f),
        }.Anchor(1f, 0f, 500f, 50f, -48f, 52f);
        var track = new Image("Bar", Progress, Color.Black.WithAlpha(0.55f)).Anchor(1f, 0f, 320f, 8f, -48f, 40f);
        _bar = new("Isi", track, HudStyle.Accent) { Fill = 0f };
    }

    public Canvas Canvas { get; }

    public Image Black { get; }

    public Widget Progress { get; }

    public bool IsFull => _bar.Fill >= FullBar;

    /// <summary>Moves the bar towards a share by at most a step, and lets the dots run on.</summary>
    public void Advance(float target, float step, float dt)
    {
        _bar.Fill = Scalar.MoveTowards(_bar.Fill, target, step);
        _dots += DotsPerSecond * dt;
        _label.Text = IsFull ? "SIAP" : Waiting[(int)_dots % Waiting.Length];
    }
}
