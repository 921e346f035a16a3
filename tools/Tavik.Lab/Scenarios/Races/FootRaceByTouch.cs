/*
 * Plays a whole sprint with simulated fingers and no keys, from the start prompt to getting back
 * on the bike. Finger 1 holds the stick throughout the race, while finger 0 does all the tapping
 * through Touch, so the two never disturb each other.
 */
using Tavik.Game.Races;
using Tavik.Game.Races.Foot;
using Tavik.Lab.Driving;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Races;

/// <summary>Wins a sprint on a phone, with one thumb on the stick and the other on the run button.</summary>
internal sealed class FootRaceByTouch : Scenario
{
    public override string Name => "foot-race-touch";

    public override void Play(Playthrough play)
    {
        // Set before the boot, so that the game starts up as on a phone.
        play.Host = play.Host with { HasTouchscreen = true, IsPhone = true };
        play.BootAsRacer();
        var race = play.Find<FootRace>();
        play.GoToStart(race, category: 0);
        play.ExpectNoText("ENTER");
        Touch(play, race.PromptRect!.ScreenRect.Center);
        play.Seconds(1f);
        // This tap skips the intro, so the countdown must be running right after it.
        Touch(play, new(600f, 300f));
        play.ExpectEqual(RaceState.Countdown, race.Current);

        play.Until(() => race.Current == RaceState.Racing);
        play.ExpectText("dorong ANALOG");
        play.Picture("foot-touch");
        var run = play.Widget<Widget>("LARI").ScreenRect.Center;
        var stick = Canvas.InScene().SelectMany(canvas => canvas.Tree()).OfType<Joystick>().First().ScreenRect.Center;
        play.Finger(1, stick);
        // A frame at the centre lets the stick take hold of the finger before it is pushed 100
        // pixels up.
        play.Frames();
        play.Finger(1, stick + Vector2.UnitY * 100f);
        play.Until(() => race.Current == RaceState.Finished, withinSeconds: 15f, () => Touch(play, run));
        play.Finger(1, stick, down: false);
        play.ExpectText("MENANG!");

        play.Seconds(4f);
        Touch(play, play.Widget<Button>("SELESAI").ScreenRect.Center);
        play.Seconds(0.5f);
        play.GetOn();
        play.Frames();
        play.ExpectText("GAS");
    }

    /// <summary>
    /// One full tap takes 0.24 seconds. The wait after lifting keeps two taps in a row from merging
    /// into one long press.
    /// </summary>
    private static void Touch(Playthrough play, Vector2 pixel)
    {
        play.Finger(0, pixel);
        play.Seconds(0.12f);
        play.Finger(0, pixel, down: false);
        play.Seconds(0.12f);
    }
}
