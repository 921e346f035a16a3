using Tavik.Game.Player.Bike;
using Tavik.Game.Races.Intro;

namespace Tavik.Game.Races.Drag;

// The bike rolls into its slot under a sweep of the camera; then the rider shows off, seen close by the crank.
public sealed partial class DragRace
{
    private const float IntroStartBehind = 9.5f;

    private const float RollSpeed = 4.2f;
    private const float CutDelay = 0.1f;
    private readonly float _introTauntSeconds = 1.8f;
    private readonly float _introTauntRate = 7f;
    private readonly float _introTail = 0.8f;

    /// <summary>The intro's time at which the bike came to rest in its slot.</summary>
    private float? _tauntStart;

    /// <summary>The length of the camera's sweep over the grid; at 0 a race begins with its countdown.</summary>
    public float IntroSeconds { get; set; } = 4.8f;

    private protected override void UpdateIntro()
    {
        DriveRacers(Clock.Delta);
        DriveIntroPlayer();
        PoseIntroCamera();
        var end = _tauntStart + _introTauntSeconds + _introTail ?? IntroSeconds + IntroPatience;
        if (!Intro.Advance(end, titleEnd: IntroSeconds))
            return;
        EndIntro(blendBack: true);
        BeginCountdown();
    }

    private void BeginIntro()
    {
        var runUp = MathF.Max(MathF.Min(Route.BackClear - 0.5f, IntroStartBehind), DragGrid.GridBack + 0.6f);
        PlaceOnGrid(_playerCtrl, PlayerSlot with { Back = runUp });
        (Current, _tauntStart) = (RaceState.Intro, null);
        Intro.Begin(Route.Caption);
        PoseIntroCamera();
    }

    private void EndIntro(bool blendBack)
    {
        Intro.End(blendBack);
        _playerInput.ClearOverride();
    }

    private void DriveIntroPlayer()
    {
        var (progress, speed) = (Route.Progress(_playerRb.Position), _playerCtrl.Speed);
        var gap = -DragGrid.GridBack - progress;
        var arrived = gap <= 0.02f;
        if (arrived && MathF.Abs(speed) < 0.15f)
            _tauntStart ??= Intro.Time;

        var wanted = arrived ? 0f : MathF.Min(MathF.Sqrt(5f * gap) + 0.6f, RollSpeed);
        var braking = arrived || speed > wanted + 0.5f || _tauntStart is not null;
        var steerLimit = braking ? 0.25f : 1f;
        var steer = _playerCtrl.SteerTowards(Route.LanePoint(PlayerSlot.Lane, progress + 4f), Racer.FullLockAngle);

        // Pumping the front brake at a standstill is what makes the rider kick the pedals round.
        var taunting = Intro.Time - _tauntStart;
        var pumps = taunting < _introTauntSeconds && taunting * _introTauntRate % 1f >= 0.5f;
        _playerInput.SetOverride(
            throttle: speed < wanted ? 1f : 0f,
            brake: braking ? 1f : 0f,
            steer: Scalar.Clamp(steer, -steerLimit, steerLimit),
            frontBrake: pumps ? 1f : 0f
        );
    }

    private void PoseIntroCamera()
    {
        var (bike, stopped) = (_playerCtrl.Owner, Intro.Time - _tauntStart ?? 0f);
        if (stopped >= CutDelay && stopped < _introTauntSeconds && bike.Get<BikeVisuals>()?.Crank is { } crank)
        {
            PoseGearShot(crank.Position, Scalar.InverseLerp(CutDelay, _introTauntSeconds, stopped));
            return;
        }

        var sweep = new GridSweep(new(8f, 3.2f, 7f), new(5.5f, 2.2f, 0.5f), new(PlayerSlot.Lane, 2.7f, -4.6f), 62f);
        sweep.Pose(
            Intro,
            Route,
            stopped < CutDelay ? Intro.Time / IntroSeconds : 1f,
            bike.Position + Vector3.Up * 1.1f
        );
    }

    private void PoseGearShot(Vector3 crank, float share)
    {
        var bike = _playerCtrl.Owner;
        var away = bike.Right * float.Lerp(1.25f, 0.95f, share) + bike.Forward * float.Lerp(0.55f, 0.35f, share);

        // The view trails nothing here, and does not swing from here into the shot that follows.
        Intro.SnapLook();
        Intro.Aim(crank + away + Vector3.Up * 0.1f, crank + Vector3.Up * 0.05f - bike.Forward * 0.02f, 42f);
        Intro.SnapLook();
    }
}
