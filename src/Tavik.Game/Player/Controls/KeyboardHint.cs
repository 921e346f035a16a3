using System.Text;
using Tavik.Game.Player.Phone;
using Tavik.Game.Races;
using Tavik.Game.Races.Tutorial;
using Tavik.Game.State.Ads;
using Tavik.Game.State.Hud;
using Tavik.Game.Town.Courier;
using Tavik.Game.Town.Prompts;
using Tavik.Platform.Ui;

namespace Tavik.Game.Player.Controls;

/// <summary>
/// A strip of keys at the top of the screen, which fades for good once it has been up for a while: in the lane of sky
/// between the minimap and the corner buttons where that is wide enough, else under them. The follow camera keeps the
/// player's head below <see cref="WorldPrompt.TopShare"/> in every window shape, and through the rider's eyes the
/// hands and handlebar fill the bottom, so up here it never lies over the rider, the bike or the walker. Its lines
/// break between keys to fit the room. Toasts come to rest beside or under it.
/// </summary>
/// <param name="applies">Whether its keys are the ones of the moment.</param>
internal sealed class KeyboardHint(
    Widget strip,
    Label text,
    KeyboardHint.Entry[][] lines,
    float seconds,
    Func<bool> applies
) : Component
{
    public const int FontSize = 16;

    private const float FadeSeconds = 2f;

    /// <summary>From the top of the screen: clear of the minimap, and in a tall window of the second row of buttons.</summary>
    private const float TopRowDepth = 204f;

    /// <summary>Where the lane between the top corners is wide enough, the strip stands in it, over the sky.</summary>
    private const float TopLaneDepth = 16f;

    /// <summary>A narrower lane would stack the keys too high.</summary>
    private const float NarrowestTopLane = 420f;

    /// <summary>About how tall the strip stands, wrapped to the lane between the corners.</summary>
    private const float TopLaneHeight = 140f;

    /// <summary>Dark enough that the letters read over a bright sky as well as over the roofs.</summary>
    private static readonly Color Ground = HudStyle.Glass.WithAlpha(0.86f);

    private const float SidePadding = 22f;
    private const float ScreenMargin = 12f;
    private const string Separator = "     ";
    private const string KeyGap = "  ";

    internal static readonly Entry[][] RidingKeys =
    [
        [
            new("W", "gas"),
            new("S", "rem/mundur"),
            new("A D", "belok"),
            new("SPASI", "rem belakang"),
            new("X", "rem depan / gaya (diam)"),
            new("R", "wheelie"),
            new("F", "tahan, lepas = lompat"),
        ],
        [
            new("E", "turun dari sepeda"),
            new("T", "kembali ke jalan"),
            new("P", "HP"),
            new("B", "emote"),
            new("M", "peta"),
            new("C", "kamera"),
            new("V", "foto"),
            new("ESC", "jeda"),
        ],
    ];

    internal static readonly Entry[][] WalkingKeys =
    [
        [
            new("W A S D", "jalan"),
            new("SHIFT", "lari"),
            new("SPASI", "lompat"),
            new("E", "naik sepeda"),
            new("P", "HP"),
            new("B", "emote"),
            new("M", "peta"),
            new("V", "foto"),
            new("ESC", "jeda"),
        ],
    ];

    private float _secondsLeft = seconds;
    private float _laidOutFor = -1f;

    /// <summary>
    /// The tutorial and the foot race show keys of their own, the phone, the emote wheel or an ad would lie across the
    /// strip, and a race has the top of the screen for its count, its standings and its results, as a prompt over the
    /// player's head has it with the board of its race above, and a delivery's bill with its stars. Its time stands
    /// still while it is away, so it comes back once the race, the prompt or the bill is off.
    /// </summary>
    private static bool HasTheFloor =>
        PlayerKeys.AreLive
        && !AdService.IsShowing
        && !HeldPhone.AnyIsOpen
        && !PhoneSession.IsHeld
        && !TutorialManager.Running
        && !AnyRace.IsActive
        && !WorldPrompt.AnyOverHead
        && DeliveryManager.Instance is not { State: DeliveryState.Done };

    /// <summary>One hint for riding and one for walking, each with its own time.</summary>
    public static void AddTo(Widget area, Font font, float seconds, Func<bool> isWalking)
    {
        Add("PetunjukKeyboard", RidingKeys, () => !isWalking());
        Add("PetunjukJalan", WalkingKeys, isWalking);

        void Add(string name, Entry[][] lines, Func<bool> applies)
        {
            var strip = Image.Box(name, area, Ground).Anchor(0.5f, 1f, 0f, 0f, y: -TopRowDepth);
            strip.Layout = new RowLayout { Padding = new(SidePadding, 8f, SidePadding, 8f) };
            (strip.FitWidth, strip.FitHeight, strip.Active) = (true, true, false);
            strip.Add<ToastObstacle>();
            var text = new Label("Teks", strip, FontSize, Align.MiddleCenter, Color.White)
            {
                Font = font,
                Shadow = HudStyle.TextShadow,
            };
            area.Add(new KeyboardHint(strip, text, lines, seconds, applies));
        }
    }

    /// <summary>
    /// The text of the lines, each broken between keys where it would be wider than <paramref name="room"/>, into as
    /// few lines of as even a width as it can; a key stays with what it does.
    /// </summary>
    public static string Flow(Entry[][] lines, Font font, float room)
    {
        const int Steps = 12;
        var (text, separator) = (new StringBuilder(), Width(Separator));
        foreach (var line in lines)
        {
            var widths = line.Select(entry => Width(entry.Key, bold: true) + Width(KeyGap + entry.Use)).ToArray();
            var rows = Breaks(widths, separator, room).Count(breaks => breaks);
            var (tooNarrow, wideEnough) = (0f, MathF.Max(room, widths.Max()));
            for (var step = 0; step < Steps; step++)
            {
                var width = (tooNarrow + wideEnough) / 2f;
                if (Breaks(widths, separator, width).Count(breaks => breaks) <= rows)
                    wideEnough = width;
                else
                    tooNarrow = width;
            }
            var breaksBefore = Breaks(widths, separator, wideEnough);
            for (var i = 0; i < line.Length; i++)
                text.Append(breaksBefore[i] ? (text.Length > 0 ? "\n" : "") : Separator).Append(line[i].Marked);
        }
        return text.ToString();

        float Width(string plain, bool bold = false) => (bold ? font.Bold : font).Measure(plain, FontSize);
    }

    protected override void Frame(float dt)
    {
        strip.Active = _secondsLeft > 0f && HasTheFloor && applies();
        if (!strip.Active)
            return;
        var area = (Widget)strip.Parent!;
        var lane = ToastObstacle.LaneAt(area, TopLaneDepth, TopLaneHeight, asking: strip);
        var inTheLane = lane >= NarrowestTopLane;
        var room = (inTheLane ? lane : area.Width) - 2f * (ScreenMargin + SidePadding);
        if (room != _laidOutFor)
            LayOut(room);
        strip.Offset = inTheLane
            ? ToastObstacle.FreePlace(area, strip.Size, TopLaneDepth, asking: strip)
            : new(0f, -TopRowDepth);
        // Counted in the player's own seconds, so a slow frame, which the world's clock cuts short, keeps it no longer
        // on screen than a quick one; while the world stands still, so does its time.
        _secondsLeft -= dt > 0f ? Clock.RealDelta : 0f;
        strip.Opacity = Scalar.Clamp01(_secondsLeft / FadeSeconds);
    }

    private void LayOut(float room)
    {
        (text.Text, _laidOutFor) = (Flow(lines, text.Font, room), room);
        strip.LayOut();
    }

    /// <summary>Which entries begin a line, when each line takes as many as fit.</summary>
    private static bool[] Breaks(float[] widths, float separator, float room)
    {
        var (breaks, used) = (new bool[widths.Length], 0f);
        for (var i = 0; i < widths.Length; i++)
        {
            breaks[i] = i == 0 || used + separator + widths[i] > room;
            used = breaks[i] ? widths[i] : used + separator + widths[i];
        }
        return breaks;
    }

    /// <summary>A key, or keys pressed together or in turn, and what they do.</summary>
    public readonly record struct Entry(string Key, string Use)
    {
        public string Marked => $"<b><color=#FFD11A>{Key}</color></b>{KeyGap}{Use}";
    }
}
