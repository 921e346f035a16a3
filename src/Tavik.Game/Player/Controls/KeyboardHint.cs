using Tavik.Game.Player.Phone;
using Tavik.Game.Races.Foot;
using Tavik.Game.Races.Tutorial;
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Player.Controls;

/// <summary>A strip of keys at the bottom of the screen, which fades for good once it has been up for a while.</summary>
/// <param name="applies">Whether its keys are the ones of the moment.</param>
internal sealed class KeyboardHint(Widget strip, float seconds, Func<bool> applies) : Component
{
    private const float FullOpacity = 0.7f;
    private const float FadeSeconds = 2f;

    /// <summary>Two lines fit between the speed readout and the prompts.</summary>
    private const float Height = 78f;

    private static readonly string RidingKeys =
        Line(
            ("W", "gas"),
            ("S", "rem/mundur"),
            ("A D", "belok"),
            ("SPASI", "rem belakang"),
            ("X", "rem depan / gaya (diam)"),
            ("R", "wheelie"),
            ("F", "tahan, lepas = lompat")
        )
        + "\n"
        + Line(
            ("E", "turun dari sepeda"),
            ("P", "HP"),
            ("B", "emote"),
            ("M", "peta"),
            ("C", "kamera"),
            ("V", "foto"),
            ("ESC", "jeda")
        );

    private static readonly string WalkingKeys = Line(
        ("W A S D", "jalan"),
        ("SHIFT", "lari"),
        ("SPASI", "lompat"),
        ("E", "naik sepeda"),
        ("P", "HP"),
        ("B", "emote"),
        ("M", "peta"),
        ("V", "foto"),
        ("ESC", "jeda")
    );

    private float _secondsLeft = seconds;

    /// <summary>The tutorial and the foot race show keys of their own, and the phone would lie across the strip.</summary>
    private static bool HasTheFloor =>
        PlayerKeys.AreLive && !HeldPhone.AnyIsOpen && !TutorialManager.Running && !FootRace.IsRaceActive;

    /// <summary>One hint for riding and one for walking, each with its own time.</summary>
    public static void AddTo(Widget area, Font font, float seconds, Func<bool> isWalking)
    {
        area.Add(new KeyboardHint(MakeStrip("PetunjukKeyboard", RidingKeys), seconds, () => !isWalking()));
        area.Add(new KeyboardHint(MakeStrip("PetunjukJalan", WalkingKeys), seconds, isWalking));

        Widget MakeStrip(string name, string text)
        {
            var strip = Image.Box(name, area, HudStyle.Glass.WithAlpha(0.55f)).Anchor(0.5f, 0f, 0f, 0f, y: Height);
            strip.Layout = new RowLayout { Padding = new(22f, 8f, 22f, 8f) };
            (strip.FitWidth, strip.FitHeight, strip.Active) = (true, true, false);
            new Label("Teks", strip, 16, Align.MiddleCenter, Color.White.WithAlpha(0.85f), text).Font = font;
            return strip;
        }
    }

    protected override void Frame(float dt)
    {
        strip.Active = _secondsLeft > 0f && HasTheFloor && applies();
        if (!strip.Active)
            return;
        _secondsLeft -= dt;
        strip.Opacity = FullOpacity * Scalar.Clamp01(_secondsLeft / FadeSeconds);
    }

    private static string Line(params (string Key, string Use)[] keys) =>
        string.Join("     ", keys.Select(entry => $"<b><color=#FFD11A>{entry.Key}</color></b>  {entry.Use}"));
}
