namespace Tavik.Platform.Services;

public enum ScreenRecorderState
{
    Idle,

    /// <summary>The system is asking the player for permission.</summary>
    Asking,
    Ready,
    Recording,
    Saving,
    Done,

    /// <summary>Refused, or failed.</summary>
    Failed,
}

/// <summary>
/// A device's two ways to put a video in the gallery: its encoder, which is fed frames, and its screen recorder. Neither
/// calls back, so their state is polled. Any member may throw.
/// </summary>
public interface IVideoRecorder
{
    /// <summary>The encoder has written all that it will.</summary>
    bool VideoFinished { get; }

    /// <summary>Names the video that the encoder saved; empty when it saved none.</summary>
    string VideoResult { get; }

    ScreenRecorderState ScreenState { get; }

    bool StartVideo(int width, int height, int fps, int bitrate, string name);

    void QueueFrame(ReadOnlySpan<byte> rgba, long microseconds, bool flipY);

    void StopVideo();

    /// <summary>From the next frame on, the state is no longer idle.</summary>
    void RequestScreenRecord();

    bool BeginScreenRecord(int width, int height, int dpi, int fps, int bitrate, string name);

    void StopScreenRecord();

    void ResetScreenState();
}
