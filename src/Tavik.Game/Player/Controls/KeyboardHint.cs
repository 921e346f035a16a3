using Tavik.Game.Races.Foot;
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Player.Controls;

/// <summary>A line of the riding keys at the bottom of the screen, which fades for good after a while.</summary>
internal sealed class KeyboardHint(float seconds) : Component
{
    private const float FullOpacity = 0.7f;
    private const float FadeSeconds = 2f;

    private static readonly (string Key, string Use)[] Keys =
    [
        ("W", "gas"),
        ("S", "rem/mundur"),
        ("A D", "belok"),
        ("SPASI", "rem belakang"),
        ("X", "rem depan / gaya (diam)"),
        ("R", "wheelie"),
        ("F", "tahan, lepas = lompat"),
        ("C", "kamera"),
        ("V", "foto"),
        ("ESC", "jeda"),
    ];

    private float _secondsLeft = seconds;

    public static void Show(Widget area, Font font, float seconds)
    {
        var strip = Image
            .Box("PetunjukKeyboard", area, HudStyle.Glass.WithAlpha(0.55f))
            .Anchor(0.5f, 0f, 0f, 0f, y: 96f);
        strip.Layout = new RowLayout { Padding = new(22f, 8f, 22f, 8f) };
        strip.FitWidth = strip.FitHeight = true;
        var text = string.Join("     ", Keys.Select(line => $"<b><color=#FFD11A>{line.Key}</color></b>  {line.Use}"));
        new Label("Teks", strip, 16, Align.MiddleCenter, Color.White.WithAlpha(0.85f), text).Font = font;
        strip.Add(new KeyboardHint(seconds));
    }

    protected override void Frame(float dt)
    {
        _secondsLeft -= Clock.RealDelta;

        // A foot race shows its own keys in this place.
        ((Widget)Owner).Opacity = FootRace.IsRaceActive ? 0f : FullOpacity * Scalar.Clamp01(_secondsLeft / FadeSeconds);
        Owner.Active = _secondsLeft > 0f;
    }
}
