/*
 * Steers the system's screen recorder through PhotoMedia, whose shared ScreenState tells how far
 * it has got. AskPermission must come before Begin. The state is reset before the question and
 * after the outcome is read, so one take does not see the result of another.
 */
using Tavik.Game.Photo.Framing;
using Tavik.Platform.Services;
using static Tavik.Platform.Services.ScreenRecorderState;

namespace Tavik.Game.Photo.Video;

/// <summary>A take that the system records from the whole screen, once the player has allowed it.</summary>
internal sealed class ScreenRecording : Recording
{
    private const int LongSide = 1280;
    private const int Dpi = 320;
    private const int Bitrate = 10_000_000;
    private const float LongestQuestion = 90f;

    /// <summary>Long enough for the countdown to have left the screen.</summary>
    public override float LeadInSeconds => 0.3f;

    private static bool IsRecording => PhotoMedia.ScreenState == ScreenRecorderState.Recording;

    public override IEnumerable<Wait> AskPermission()
    {
        PhotoMedia.ResetScreenState();
        PhotoMedia.RequestScreenRecord();
        yield return Wait.NextFrame;
        foreach (var wait in While(static () => PhotoMedia.ScreenState == Asking, LongestQuestion))
            yield return wait;
        // An unanswered question counts as a refusal: after 90 s the state is still Asking, not
        // Ready.
        IsPermitted = TellIfNot(PhotoMedia.ScreenState == Ready, "Izin rekam layar ditolak");
    }

    public override bool Begin()
    {
        var (width, height) = PhotoFrame.Whole.CaptureSize(LongSide, Alignment);
        return TellIfNot(
            PhotoMedia.BeginScreenRecord(width, height, Dpi, FramesPerSecond, Bitrate, PhotoMedia.NewName(Extension)),
            "Gagal memulai rekam layar"
        );
    }

    public override void Cancel()
    {
        // Also reached with permission granted, when the countdown is cancelled or Begin fails.
        PhotoMedia.StopScreenRecord();
        PhotoMedia.ResetScreenState();
    }

    /// <summary>
    /// Turns false when the recorder stops by itself, which ends the loop in Record.
    /// </summary>
    public override bool Keep(float seconds) => IsRecording;

    public override void Stop() => PhotoMedia.StopScreenRecord();

    public override IEnumerable<Wait> Finish()
    {
        foreach (var wait in While(static () => IsRecording || PhotoMedia.ScreenState == Saving, LongestSave))
            yield return wait;
        // A save that outlasts the 60 s wait is reported as failed.
        TellOutcome(saved: PhotoMedia.ScreenState == Done);
        PhotoMedia.ResetScreenState();
    }

    public override void Abandon() => Stop();
}
