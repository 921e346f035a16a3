/*
 * Turns a shot's settings and its timed cues into what the bike and the walker do. ApplyStart sets
 * the state up, and on each recorded frame Play runs the cues that are due before it calls
 * DriveWalker, DriveBike and ApplyStamina, so a cue takes effect in its own frame. A cue's
 * throttle, brake or wheelie value stays in the fields until another cue or the next ApplyStart
 * replaces it. SetScene registers ReleaseCast to give the controls back after the run.
 */
using Tavik.Game.Player.Emotes;
using Tavik.Game.Player.Walker;
using Tavik.Game.Races;

namespace Tavik.Game.Photo.Capture;

public sealed partial class TrailerCapture
{
    private const float WaypointRadius = 4f;
    private const float FullLockDegrees = 25f;
    private const float WalkTargetRadius = 0.6f;
    private const float EmptyStamina = 0.001f;

    /// <summary>A cue's value above this means "on".</summary>
    private const float On = 0.5f;

    private bool _drive;
    private float _throttle;
    private float _brake;
    private float _frontBrake;
    private bool _wheelie;
    /// <summary>
    /// Index of the waypoint being steered for; it equals the list's count once the last is
    /// reached.
    /// </summary>
    private int _waypoint;
    private Vector3? _walkTarget;
    private bool _curveExhausted;
    private bool _startedRace;

    private bool IsOnFoot => _dismount is { IsWalkMode: true };

    private void ApplyStart(Shot shot)
    {
        if (shot.placeBike)
            PlaceBike(shot);

        (_drive, _throttle, _wheelie) = (shot.driveBike, shot.throttle, shot.wheelie);
        (_brake, _frontBrake, _waypoint) = (0f, 0f, 0);
        StopWalking();
        // Decided after PlaceBike, because mounting there can change whether the player is on
        // foot.
        if (_drive && !IsOnFoot)
            _input.SetOverride(_throttle, wheelie: _wheelie);
        else
            LetGoOfBike();
        // Runs twice for the first shot, since WarmUp and Play both call ApplyStart with it.
        shot.onStart?.Invoke();
    }

    // An earlier shot may have left a race running, or the player on foot or tired, and this one knows nothing of it.
    private void PlaceBike(Shot shot)
    {
        CallOffRace();
        // Without driveBike the bike is still moved, but a player on foot is not put back on it.
        if (shot.driveBike)
            _dismount?.MountAtOnce();
        _bike.CarryTo(shot.bikePos, Vector3.FromYaw(shot.bikeYaw), shot.startSpeed);
        _bike.ForceStamina(1f, exhausted: false);
    }

    private void ReleaseCast()
    {
        // Cleared even on foot, where LetGoOfBike would keep the override.
        _input.ClearOverride();
        StopWalking();

        // Left to run, the race would write its result to the player's own save.
        CallOffRace();
    }

    private void CallOffRace()
    {
        // The flag limits this to a race that a cue started; any other is left running.
        if (_startedRace && _race.Exists() && _bike.Exists())
            _race.Abort();
        _startedRace = false;
    }

    private void RunCue(Cue cue)
    {
        switch (cue.type)
        {
            case CueType.Drive:
                _drive = cue.value > On;
                if (!_drive)
                    LetGoOfBike();
                break;
            case CueType.Throttle:
                _throttle = cue.value;
                break;
            case CueType.Brake:
                _brake = cue.value;
                break;
            case CueType.FrontBrake:
                _frontBrake = cue.value;
                break;
            case CueType.Wheelie:
                _wheelie = cue.value > On;
                break;
            case CueType.WalkerStart:
                if (_dismount?.BeginAsWalker(cue.pos, cue.value) == false)
                    ReportFailedCue("WalkerStart");
                break;
            case CueType.WalkTo:
                _walkTarget = cue.pos;
                break;
            case CueType.StopWalk:
                StopWalking();
                break;
            case CueType.MountToggle:
                _dismount?.RequestToggle();
                break;
            case CueType.Emote:
                // Comparing with true reports a missing BikeEmote as well as a refused emote. The
                // cast drops fractions, so 2.9 plays emote 2.
                if (_bike.Owner.Get<BikeEmote>()?.Play((int)cue.value) != true)
                    ReportFailedCue($"Emote {(int)cue.value}");
                break;
            case CueType.StartRace:
                StartRace();
                break;
            case CueType.UnlockDismount:
                _dismount?.DismountLocked = false;
                break;
        }
    }

    private void StartRace()
    {
        if (_race is null)
            ReportFailedCue("DragRace tidak ada");
        _race?.StartRace();
        _startedRace = true;
    }

    private void ReportFailedCue(string reason) => Report.Add($"CUE gagal: {reason}");

    // On foot the override is the parked bike's brake.
    private void LetGoOfBike()
    {
        if (!IsOnFoot)
            _input.ClearOverride();
    }

    private void DriveBike(Shot shot, ShotFrame frame)
    {
        // Sent again on every driven frame, which is how changed cue values and new steering reach
        // the bike.
        if (_drive && !IsOnFoot)
            _input.SetOverride(Gas(shot, frame), _brake, Steering(shot), wheelie: _wheelie, frontBrake: _frontBrake);
    }

    private float Gas(Shot shot, ShotFrame frame)
    {
        // A window includes its start but not its end.
        if (!shot.mashWindows.Exists(window => window.Start <= frame.Seconds && frame.Seconds < window.End))
            return _throttle;
        // One tap in frames, counted from the start of the shot and not of the window. At 60
        // frames a second and 6 Hz the period is 10: gas on frames 0 to 4, none on 5 to 9. An odd
        // period of 5 gives three on and two off. The minimum of 2 leaves a released frame in
        // every tap.
        var period = Math.Max(2, Scalar.RoundToInt(Fps / MathF.Max(1f, shot.mashHz)));
        return frame.Index % period < (period + 1) / 2 ? _throttle : 0f;
    }

    private float Steering(Shot shot)
    {
        if (_waypoint >= shot.waypoints.Count)
            return 0f;
        var goal = shot.waypoints[_waypoint];
        // Height is ignored, so a waypoint above or below the road still counts as reached.
        // Reaching one steers straight for that frame, and the next goal is taken up on the
        // following frame.
        if ((goal - _bike.Owner.Position).Flat.Length() >= WaypointRadius)
            return _bike.SteerTowards(goal, FullLockDegrees);
        _waypoint++;
        return 0f;
    }

    private void DriveWalker()
    {
        // Cleared first, so that no earlier input lingers when the target is gone or the walker is
        // scripted.
        WalkInput.Move = Vector2.Zero;
        if (_walkTarget is not { } target || _dismount?.Walker is not { IsScripted: false } walker)
            return;
        // The move is relative to the camera's yaw: a target lying the way the camera faces gives
        // a difference of 0. The camera is posed later in the frame, so this uses its previous
        // pose.
        var way = (target - walker.Owner.Position).Flat;
        if (way.Length() < WalkTargetRadius)
            StopWalking();
        else
            WalkInput.Move = Vector3.FromYaw(way.Yaw - _cam.Owner.Yaw).XZ;
    }

    private void StopWalking() => (_walkTarget, WalkInput.Move) = (null, Vector2.Zero);

    private void ApplyStamina(Shot shot, float progress)
    {
        if (shot.staminaCurve is null)
            return;
        var stamina = Scalar.Clamp01(shot.staminaCurve(progress));
        // Exhaustion starts at empty and lasts until the threshold is reached, so it must be
        // remembered between frames. With a threshold of 0.3, stamina of 0, 0.2 and 0.3 in turn
        // gives exhausted, exhausted, recovered.
        _curveExhausted = stamina <= EmptyStamina || (_curveExhausted && stamina < _bike.StaminaRecoverThreshold);
        _bike.ForceStamina(stamina, _curveExhausted);
    }
}
