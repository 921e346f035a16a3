/*
 * Carries a video take from the permission question to the end of saving, and moves the camera
 * along a chosen shot. RunTake is the coroutine that walks a Recording through its calls, while
 * _take names the stage for input, the panel and the exit. Code outside the coroutine ends a take
 * by changing shared state: StopRecording leaves the Recording stage, _cancelCountdown breaks off
 * the countdown, and RunTake notices when it resumes. AdvanceShot, run from LateFrame, stops the
 * take when a shot reaches its end.
 */
using Tavik.Game.Photo.Framing;
using Tavik.Game.Photo.Video;
using Tavik.Game.State.Hud;

namespace Tavik.Game.Photo;

// Video takes and their camera moves. The panel does not offer them: its pill for the kind is hidden.
public sealed partial class PhotoMode
{
    private const float CountdownSeconds = 3f;

    private static readonly int[] Durations = [4, 8, 12];

    private readonly float _maxVideoSeconds = 120f;
    private readonly float _shotHold = 0.4f;

    private Recording _recording = new();
    private TakeState _take;
    private bool _cancelCountdown;
    private bool _flipInvert;
    private float _recStart;

    private PhotoShots.Shot _shot;
    private PhotoShots.Start _shotStart;
    private bool _shotPlaying;
    private float _shotTime;
    private int _duration = Durations[1];
    private float _dir = 1f;

    public enum VideoMethod
    {
        /// <summary>The system records the screen.</summary>
        RekamLayar,

        /// <summary>Each frame is copied to an encoder.</summary>
        SalinFrame,
    }

    /// <summary>Whether copied frames are to be turned upside down.</summary>
    public enum FlipMode
    {
        /// <summary>
        /// Auto gives the same result as Ya; _flipInvert turns the outcome of either round, and
        /// that of Tidak too.
        /// </summary>
        Auto,
        Ya,
        Tidak,
    }

    private enum TakeState
    {
        Idle,
        CountingDown,
        Recording,
        Finishing,
    }

    public VideoMethod Method { get; init; }

    public FlipMode Flip { get; init; }

    /// <summary>
    /// Finishing is left out, so the player can leave photo mode while the video saves; Refusal
    /// then bars the way back in until Idle.
    /// </summary>
    private bool TakeIsRunning => _take is TakeState.CountingDown or TakeState.Recording;

    private float RecordedSeconds => Clock.RealTime - _recStart;

    private void SetKind(Kind kind)
    {
        if (_take == TakeState.Recording)
            return;
        _kind = kind;
        if (kind == Kind.Video)
            return;
        _world!.Runs = _shotPlaying = false;
        if (_tab == Tab.Move)
            _tab = Tab.Camera;
    }

    // Our pictures have their bottom row first, so the automatic choice is to flip.
    private Recording NewRecording() =>
        !PhotoMedia.VideoSupported ? new Recording()
        : Method == VideoMethod.RekamLayar ? new ScreenRecording()
        : new FrameCopyRecording(_ratio, flipY: (Flip != FlipMode.Tidak) != _flipInvert);

    private IEnumerable<Wait> RunTake()
    {
        (_recording, _take, _cancelCountdown) = (NewRecording(), TakeState.CountingDown, false);
        foreach (var wait in _recording.AskPermission())
            yield return wait;
        // A refusal skips the countdown and falls through to Cancel below.
        if (_recording.IsPermitted)
        {
            foreach (var wait in CountDown())
                yield return wait;
        }

        // Checked anew, as the player may have cancelled or left during the countdown or the
        // lead-in. Begin comes last, so nothing starts recording after a cancel.
        if (_recording.IsPermitted && IsOpen && !_cancelCountdown && _recording.Begin())
        {
            // The body of Finish runs after Record has ended, and so after Stop.
            foreach (var wait in Record().Concat(_recording.Finish()))
                yield return wait;
        }
        else
        {
            _recording.Cancel();
            _screen.ShowControls();
        }
        _take = TakeState.Idle;
        RefreshUi();
    }

    private IEnumerable<Wait> CountDown()
    {
        _screen.HideControls(keepBars: _recording is ScreenRecording);
        _shotPlaying = false;
        var hint =
            _shot == PhotoShots.Shot.Manual ? "Tekan KEMBALI untuk berhenti" : "Berhenti otomatis di akhir gerakan";
        // Shows 3, 2, 1: with 2.4 seconds left the number rounds up to 3.
        for (var left = CountdownSeconds; left > 0f && IsOpen && !_cancelCountdown; left -= Clock.RealDelta)
        {
            _screen.Take.ShowCountdown(Scalar.CeilToInt(left), hint);
            yield return Wait.NextFrame;
        }
        _screen.Take.HideCountdown();
        if (IsOpen && !_cancelCountdown && _recording.LeadInSeconds > 0f)
            yield return Wait.RealSeconds(_recording.LeadInSeconds);
    }

    private IEnumerable<Wait> Record()
    {
        (_take, _recStart) = (TakeState.Recording, Clock.RealTime);
        if (_shot != PhotoShots.Shot.Manual)
            BeginShot();
        RefreshUi();

        yield return Wait.EndOfFrame;
        // _take is tested first, so Keep is not called once StopRecording has run elsewhere.
        while (_take == TakeState.Recording && RecordedSeconds <= _maxVideoSeconds && _recording.Keep(RecordedSeconds))
            yield return Wait.EndOfFrame;
        StopRecording();
    }

    private void StopRecording()
    {
        // Lets the call be repeated: Record makes it again after Escape or the end of a shot has
        // already stopped the take.
        if (_take != TakeState.Recording)
            return;
        _take = TakeState.Finishing;
        _recording.Stop();
        _screen.ShowControls();
        RefreshUi();
    }

    private void SetShot(PhotoShots.Shot shot)
    {
        if (_take != TakeState.Recording)
            (_shot, _shotPlaying) = (shot, false);
    }

    private void ToggleWorld()
    {
        if (_take == TakeState.Recording)
            return;
        if (!_world!.Runs && _subjects.OnFoot)
            HudNotif.Show("Dunia jalan hanya saat naik sepeda");
        else
            _world.Runs = !_world.Runs;
    }

    /// <summary>Rehearses the chosen move without a take.</summary>
    private void Preview()
    {
        if (_shot == PhotoShots.Shot.Manual)
            HudNotif.Show("Pilih gerakan dulu");
        else if (_take != TakeState.Recording)
            BeginShot();
    }

    private void BeginShot() => (_shotStart, _shotTime, _shotPlaying) = (_rig.ShotStart(), 0f, true);

    private void AdvanceShot(float dt)
    {
        _shotTime += dt;
        // The hold shifts progress beyond 0..1 at both ends: for 8 s with holds of 0.4 s it runs
        // from -0.05 to 1.05 in 8.8 s.
        _rig.ShowShot(_shot, (_shotTime - _shotHold) / _duration, _dir, _shotStart);
        if (_shotTime >= _duration + 2f * _shotHold)
            EndShot();
    }

    private void EndShot()
    {
        _shotPlaying = false;
        StopRecording();
    }
}
