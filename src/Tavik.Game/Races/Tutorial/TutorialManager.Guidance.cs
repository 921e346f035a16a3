/*
 * Turns the current lesson and the state of the bike and race into hints, a progress bar, markers
 * and a pointer. UpdateUi does it all in one pass and never changes Step, which the lesson rules
 * own. What it keeps between calls is the race's start, once found, and the cursor loan.
 */
using Tavik.Game.Player.Walker;
using Tavik.Game.Races.Screens;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Game.Races.Tutorial.TutorialStep;

namespace Tavik.Game.Races.Tutorial;

// What the screen says and points at in each lesson.
public sealed partial class TutorialManager
{
    private const float RaceLength = 100f;

    /// <summary>Over the parked bike's grips, from the place it stands at.</summary>
    private const float ParkedBikeTop = 1.05f;

    private readonly float _gowesNudgeSeconds = 2.5f;
    private readonly float _raceNearRadius = 30f;
    private readonly TutorialTexts _texts = new();

    /// <summary>
    /// Null until UpdateUi finds the route during KeBalap; until then IsNearRace is false and the
    /// hint sends the player to the race.
    /// </summary>
    private Vector3? _raceStart;

    /// <summary>
    /// Take or GiveBack is called on every UpdateUi, so both must bear repeating.
    /// </summary>
    private CursorLoan _cursorLoan;

    private bool IsNearRace =>
        _raceStart is { } start && Vector2.Distance(start.XZ, _bike.Owner.Position.XZ) <= _raceNearRadius;

    /// <summary>
    /// Guarded arms must stay above the plain arm of the same step, or they would never be reached.
    /// The last arm serves Menang and whatever follows it.
    /// </summary>
    private string Hint =>
        Step switch
        {
            Gerak => _texts.Walk,
            Lari => WalkInput.Sprint ? _texts.RunWithSprintOn : _texts.Run,
            Lompat => _texts.Jump,
            KeSepeda => _texts.GoToBike,
            Naik => _texts.Mount,
            Gowes when _bike.IsBoosting => _texts.TappingWell,
            Gowes => _stepTime >= _gowesNudgeSeconds ? _texts.DoNotHold : _texts.Tap,
            Energi => _bike.IsExhausted ? _texts.Exhausted : _texts.Energy,
            KeBalap when IsNearRace => _retryNote ? _texts.StartRaceAgain : _texts.StartRace,
            KeBalap => _retryNote ? _texts.GoToRaceAgain : _texts.GoToRace,
            _ => _texts.Win,
        };

    private string? RaceHint =>
        (Step, _race.Current) switch
        {
            (Menang, RaceState.Countdown) => _texts.AtGo,
            // An empty bike gains nothing by tapping, and the energy lesson has told the player to hold the gas.
            (Menang, RaceState.Racing) when !_bike.IsBoosting && !_bike.IsExhausted => _texts.TapFaster,
            _ => null,
        };

    /// <summary>
    /// Null without touch controls, except in KeBalap, which points at the start button while that
    /// is on the screen.
    /// </summary>
    private Widget? ControlToPointAt =>
        Step switch
        {
            Gerak => _touch?.GetUiTarget("joystick"),
            Lari => _touch?.GetUiTarget(WalkInput.Sprint ? "joystick" : "sprint"),
            Lompat => _touch?.GetUiTarget("lompat"),
            Naik => _touch?.GetUiTarget("naik"),
            Gowes => _touch?.GetUiTarget("gas"),
            Energi when _bike.IsExhausted => _touch?.GetUiTarget("gas"),
            KeBalap => _race.PromptRect,
            _ => null,
        };

    private void UpdateUi()
    {
        // Relies on the order of the enum: the steps before Menang are the ones that teach.
        var teaching = Step < Menang && !RaceBusy;
        _hud.ShowRaceHint(RaceHint);
        _hud.ShowLesson(teaching, Step, Hint, Step is Gerak or Lari or Gowes ? _progress : null);
        _race.SetStartGuide(teaching && Step == KeBalap ? RaceLength : -1f);
        // Follows ShowLesson, which decides whether the button shows, and precedes the early
        // return, so that the cursor is also given back when teaching stops.
        FreeTheCursorForTheButton();

        var pointer = _hud.Pointer;
        // Cleared before the return, so that no old mark lingers once teaching stops.
        pointer.Clear();
        if (!teaching || Camera.Main is not { } camera)
            return;
        if (Step == KeBalap && _raceStart is null && _race.TryGetRouteStart(RaceLength, out var found))
            _raceStart = found;

        // On the way to the bike the distance counts from the player on foot; on the way to the
        // race, from the bike being ridden.
        if (Step is KeSepeda or Naik)
            pointer.MarkOver("SEPEDA", _bike.Owner.Position, ParkedBikeTop, _dismount.Avatar.Position, camera);
        else if (Step == KeBalap && _raceStart is { } start)
            pointer.Mark("BALAP 100 M", start, _bike.Owner.Position, camera);

        if (ControlToPointAt is { } control)
            pointer.PointAt(control);
        else if (Step == Energi)
            pointer.PointAt(EnergyArcPlace(camera), camera);
    }

    /// <summary>A captured cursor points at nothing, so while the lesson's button shows the cursor is lent to it.</summary>
    private void FreeTheCursorForTheButton()
    {
        if (_hud.ShowsButton)
            _cursorLoan.Take();
        else
            _cursorLoan.GiveBack();
    }

    /// <summary>
    /// The sideways shift follows the camera's right, so the point stays on the same side of the
    /// bike on screen from any angle.
    /// </summary>
    private Vector3 EnergyArcPlace(Camera camera) =>
        _bike.Owner.Position + Vector3.Up * 0.75f + camera.Owner.Right * 0.45f;
}
