/*
 * Runs the walk-up before the countdown. BeginIntro puts the player some way behind the grid and
 * starts the film; UpdateIntro then drives the runners, aims the camera and asks Intro whether it
 * is over, which a skip can also bring about. They share _holdStart, which DriveIntroRunners sets
 * once as the player halts and which fixes the end.
 */
using Tavik.Game.Races.Intro;

namespace Tavik.Game.Races.Foot;

// The player jogs up to the line under one sweep of the camera, and stands there for a moment.
public sealed partial class FootRace
{
    private readonly float _introSeconds = 4f;
    private const float IntroStartBehind = 6f;
    private readonly float _introHold = 1f;

    private readonly float _introRunSpeed = 3.8f;
    private const float IntroAcceleration = 9f;

    private static readonly GridSweep Sweep = new(
        From: new(7f, 3f, 7f),
        Via: new(5f, 2.2f, 0.5f),
        To: new(-LaneOffset, 2.3f, -4.2f),
        EndFieldOfView: 60f
    );

    /// <summary>The intro's time at which the runner came to a stand.</summary>
    private float? _holdStart;

    private protected override void UpdateIntro()
    {
        Rival.Stand();
        DriveIntroRunners();
        PoseIntroCamera();
        // Until the player halts, _holdStart is null, so the sum is null too and the longer limit
        // applies. A halt at 2.5 s ends the intro at 3.5 s.
        var end = _holdStart + _introHold ?? _introSeconds + IntroPatience;
        if (!Intro.Advance(end, titleEnd: end))
            return;
        Intro.End(blendBack: true);
        BeginCountdown();
    }

    private void BeginIntro()
    {
        Player.Place(-Scalar.Clamp(Route.BackClear - 0.5f, GridBack + 0.6f, IntroStartBehind));
        Rival.Place(-GridBack);
        (Current, _holdStart) = (RaceState.Intro, null);
        Intro.Begin(Route.Caption);
        PoseIntroCamera();
    }

    private void DriveIntroRunners()
    {
        Player.Measure();
        // From 6 m behind the line the gap is 5.2 and the player jogs. At a gap of 1 m the speed
        // is 2.2, and the floor of 1.2 stops the last half metre from dragging on.
        var gap = -GridBack - Player.Progress;
        var speed = gap switch
        {
            > 1.6f => _introRunSpeed,
            > 0.05f => MathF.Max(2.2f * gap, 1.2f),
            _ => 0f,
        };
        Player.Walker.SetDrive(speed > 0f ? Player.AlongLane(3f) : Route.Dir3(0f), speed, IntroAcceleration);
        if (speed == 0f && Player.Walker.Speed < 0.2f)
            _holdStart ??= Intro.Time;
    }

    private void PoseIntroCamera() =>
        Sweep.Pose(Intro, Route, Intro.Time / _introSeconds, PlayerPosition + Vector3.Up * 1.2f);
}
