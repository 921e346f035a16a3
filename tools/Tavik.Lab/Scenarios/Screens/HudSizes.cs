/*
 * Checks that HUD widgets keep clear of one another and that key hints stay on the screen at three
 * window sizes. Play brings up one situation after another (riding, walking, downhill race,
 * touchscreen), and LookAtEverySize repeats the same checks and a picture for each. The checks
 * look only at widgets visible at that moment, so one list of names serves all situations.
 */
using Tavik.Game;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Races;
using Tavik.Game.State.Progress;
using Tavik.Lab.Scenarios.Races;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Screens;

/// <summary>The riding and walking HUD in a portrait, a squarer and a wide window, in the town and on the downhill.</summary>
internal sealed class HudSizes : Scenario
{
    /// <summary>
    /// The shapes are 9:16, 4:3 and 16:9.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(720, 1280), (1024, 768), (1280, 720)];

    /// <summary>What stands along the top of the screen, by the names of their widgets.</summary>
    private static readonly string[] TopRow =
    [
        "Peta",
        "PanelKoin",
        "PanelLevel",
        "Pause",
        "Respawn",
        "Kamera",
        "Foto",
        "Auto",
    ];

    /// <summary>
    /// Compared with the fan only, not with each other.
    /// </summary>
    private static readonly string[] Arrows = ["Kiri", "Kanan"];

    /// <summary>The buttons round the gas, whose boxes overlap one another's corners, though their diamonds do not.</summary>
    private static readonly string[] Fan = ["Gas", "Rem", "Standing", "Lompat", "RemDepan", "Turun"];

    private static readonly string[] Hints = ["PetunjukKeyboard", "PetunjukJalan"];

    public override string Name => "hud-sizes";

    public override void Play(Playthrough play)
    {
        play.BootInTown();
        LookAtEverySize(play, "town-riding");
        play.Tap(Key.E);
        // Getting off takes a while, and the walking HUD is wanted, so walk mode is awaited before
        // the sizes are tried.
        play.Until(() => play.Find<BikeDismount>().IsWalkMode, withinSeconds: 3f);
        play.Seconds(1f);
        LookAtEverySize(play, "town-walking");

        play.Boot(SceneNames.Downhill, () => PlayerProfile.SetTutorialDone(true));
        play.UntilRaceIs(RaceState.Racing);
        LookAtEverySize(play, "downhill");

        // Set before the restart, so the town comes up with the touchscreen already there.
        play.Host = play.Host with { HasTouchscreen = true };
        play.Restart(SceneNames.Town);
        LookAtEverySize(play, "town-touch");
        play.Resize(1280, 720);
    }

    private static void LookAtEverySize(Playthrough play, string name)
    {
        foreach (var (width, height) in Sizes)
        {
            play.Resize(width, height);
            // Gives the layout a few frames to follow the new size; rectangles read at once could
            // still belong to the old one.
            play.Frames(3);
            var where = $"{name} at {width}x{height}";
            ExpectApart(play, where, TopRow, TopRow);
            ExpectApart(play, where, Arrows, Fan);
            ExpectHintsOnScreen(play, where);
            play.ExpectTidyText();
            play.Picture($"{name}-{width}x{height}");
        }
    }

    /// <summary>
    /// Compares each visible widget of the first list with each of the second. A name that is not
    /// on the screen is passed over without failing, so a renamed widget drops out of the check
    /// unnoticed.
    /// </summary>
    private static void ExpectApart(Playthrough play, string where, string[] these, string[] those)
    {
        var shown = VisibleWidgets.All.ToList();
        foreach (var a in shown.Where(widget => these.Contains(widget.Name)))
        {
            // The top row is compared with itself, so a widget must be kept from being matched
            // with its own rectangle.
            foreach (var b in shown.Where(widget => widget != a && those.Contains(widget.Name)))
            {
                play.Expect(
                    a.ScreenRect.Intersection(b.ScreenRect).IsEmpty,
                    $"{where}: \"{a.Name}\" {a.ScreenRect} clear of \"{b.Name}\" {b.ScreenRect}"
                );
            }
        }
    }

    private static void ExpectHintsOnScreen(Playthrough play, string where)
    {
        foreach (var hint in VisibleWidgets.All.Where(widget => Hints.Contains(widget.Name)))
        {
            var rect = hint.ScreenRect;
            // Half a unit of slack lets rounding pass: a corner 0.4 beyond the edge is accepted,
            // one 0.6 beyond is not. Two opposite corners inside mean the whole rectangle is
            // inside.
            play.Expect(
                VisibleWidgets.WholeScreen.Grown(0.5f) is var screen
                    && screen.Contains(rect.Min)
                    && screen.Contains(rect.Max),
                $"{where}: \"{hint.Name}\" {rect} on the screen"
            );
        }
    }
}
