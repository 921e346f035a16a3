using Tavik.Game.Races.Screens;
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Intro;

/// <summary>The black bars and the title card of an intro.</summary>
internal sealed class Letterbox
{
    private const float BarHeight = 80f;
    private const float BarsInSeconds = 0.5f;
    private const float BarsOutSeconds = 0.45f;
    private const float TitleInSeconds = 0.6f;
    private const float TitleOutSeconds = 0.5f;

    /// <summary>The title is gone this long before the moment that it is timed to.</summary>
    private const float TitleLead = 0.6f;

    private const float SubtitleShare = 0.38f;

    private readonly Image _barTop;
    private readonly Image _barBottom;
    private readonly Widget _card;

    public Letterbox(SceneObject owner, string canvasName, string title, Color color)
    {
        var area = HudStyle.MakeCanvas(owner, canvasName, CanvasOrder.Letterbox, takesPointer: false);
        Canvas = area.Canvas!;
        _barTop = Image.Box("PitaAtas", Canvas, Color.Black);
        // A toast must not be lost under the bar, which covers the top of the screen above it.
        _barTop.Add<ToastObstacle>();
        _barBottom = Image.Box("PitaBawah", Canvas, Color.Black);
        _card = new Widget("Judul", area).Anchor(0f, 0f, 700f, 100f, 48f, 104f);
        RaceStyle.NewHeading(_card, "Nama", 54, color, title, Align.LowerLeft).Span(0f, SubtitleShare, 1f, 1f);
        Subtitle = RaceStyle
            .NewText(_card, "Keterangan", 22, Color.White.WithAlpha(0.9f), Align.UpperLeft)
            .Span(0f, 0f, 1f, SubtitleShare);
        Canvas.Active = false;
    }

    public Canvas Canvas { get; }

    public Label Subtitle { get; }

    /// <summary>All are seconds since the intro began.</summary>
    public void Show(float time, float end, float titleStart, float titleEnd)
    {
        var bars = BarHeight * Scalar.Clamp01(MathF.Min(time / BarsInSeconds, (end - time) / BarsOutSeconds));
        _barTop.AlongTop(bars);
        _barBottom.AlongBottom(bars);
        _card.Opacity = Scalar.Clamp01(
            MathF.Min((time - titleStart) / TitleInSeconds, (titleEnd - TitleLead - time) / TitleOutSeconds)
        );
    }
}
