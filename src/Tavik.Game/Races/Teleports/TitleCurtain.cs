/*
 * Adds a title, a subtitle and a line to the fade that Curtain.Play runs. Play calls Paint with
 * the progress of each fade, and Paint derives the look of texts and line from the shade's
 * resulting alpha, so they stay in step with the darkness. Naming sets the texts and belongs
 * before Play.
 */
using Tavik.Game.Races.Screens;
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Teleports;

/// <summary>A curtain that names the destination, about a red line that grows across the screen.</summary>
internal sealed class TitleCurtain : Curtain
{
    private const float LineThickness = 4f;

    private static readonly Color Red = new(0.86f, 0.14f, 0.17f);

    private readonly Image _line;
    private readonly Widget _texts;
    private readonly Label _title;
    private readonly Label _subtitle;

    public TitleCurtain(SceneObject owner)
        : base(
            "Transisi",
            new("TeleportCanvas", owner, CanvasOrder.TitleCurtain, takesPointer: true),
            (0.35f, 0.7f, 0.5f)
        )
    {
        _line = Image.Box("Garis", Shade, Red);
        _texts = new("Teks", Shade);
        RaceStyle.NewHeading(_texts, "Kicker", 22, Red, "TELEPORT").Centered(600f, 30f, y: 86f);
        _title = RaceStyle.NewHeading(_texts, "Judul", 56, Color.White).Centered(800f, 70f, y: 38f);
        _subtitle = RaceStyle.NewText(_texts, "Sub", 22, Color.White.WithAlpha(0.85f)).Centered(800f, 34f, y: -34f);
    }

    public TitleCurtain Naming(string title, string subtitle)
    {
        (_title.Text, _subtitle.Text) = (title, subtitle);
        return this;
    }

    protected override void Paint(float progress, bool closing)
    {
        // Fast at first, then slowing: half the progress gives 0.75, so the shade's alpha is 0.75
        // when closing and 0.25 when opening. The base must paint first, as the alpha is read back
        // below.
        var eased = 1f - (1f - progress) * (1f - progress);
        base.Paint(eased, closing);

        // The texts come only once the screen is fairly dark, and go before it is clear.
        var shade = Shade.Color.A;
        _texts.Opacity = closing ? Scalar.InverseLerp(0.4f, 1f, shade) : shade * Scalar.InverseLerp(0.2f, 1f, shade);
        _line.Color = Red.WithAlpha(Scalar.Clamp01(1.5f * shade));
        // Grows from the centre both ways: a shade of 0.5 spans 0.25 to 0.75 of the width, and
        // full shade all of it.
        _line.Span(
            0.5f - shade / 2f,
            0.5f,
            0.5f + shade / 2f,
            0.5f,
            bottom: -LineThickness / 2f,
            top: -LineThickness / 2f
        );
    }
}
