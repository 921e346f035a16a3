/*
 * Reads the rendered screen at up to 30 frames a second, crops it to the chosen frame, scales it
 * and hands it to the encoder. Begin opens the encoder, Keep feeds it, and Finish polls it after
 * Stop until it is done or time runs out.
 */
using Tavik.Game.Photo.Framing;
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Photo.Video;

/// <summary>A take whose framed part of the screen is copied to the device's encoder. Late frames are dropped, not queued.</summary>
internal sealed class FrameCopyRecording(PhotoFrame frame, bool flipY) : Recording
{
    private const int LongSide = 1024;
    private const int Bitrate = 8_000_000;

    private readonly (int Width, int Height) _size = frame.CaptureSize(LongSide, Alignment);
    private float _nextFrame;
    private bool _isEncoding;

    public override bool Begin() =>
        _isEncoding = TellIfNot(
            PhotoMedia.StartVideo(_size.Width, _size.Height, FramesPerSecond, Bitrate, PhotoMedia.NewName(Extension)),
            "Gagal memulai rekaman"
        );

    public override bool Keep(float seconds)
    {
        if (seconds < _nextFrame || Engine.Host.Renderer is not { } renderer)
            return true;
        // A late frame moves the schedule on to now: if 0.1 was due and it is 0.5, the next is due
        // at 0.5, without a burst to catch up.
        _nextFrame = MathF.Max(_nextFrame + 1f / FramesPerSecond, seconds);
        var picture = ImageCodec.Resize(FramedPartOf(renderer.ReadScreen()), _size.Width, _size.Height);
        // Stamped in microseconds of real time, so dropped frames do not speed the video up.
        PhotoMedia.PushFrame(picture, (long)(seconds * 1e6), flipY);
        return true;
    }

    public override void Stop()
    {
        PhotoMedia.StopVideo();
        HudNotif.Show("Menyimpan video...");
    }

    public override IEnumerable<Wait> Finish()
    {
        foreach (var wait in While(static () => !PhotoMedia.VideoFinished, LongestSave))
            yield return wait;
        TellOutcome(saved: PhotoMedia.VideoResult.Length > 0);
    }

    public override void Abandon()
    {
        // A take can be abandoned in its countdown, before Begin has started the encoder.
        if (_isEncoding)
            PhotoMedia.StopVideo();
    }

    private Texture FramedPartOf(Texture screen) =>
        screen.Middle(Scalar.RoundToInt(frame.FrameRect.Width), Scalar.RoundToInt(frame.FrameRect.Height));
}
