/*
 * Passes requests to the host's video recorder and gallery and turns exceptions into plain values.
 * Those requests go as lambdas through Ask, which runs them at once and returns the caller's
 * fallback if they throw. Tell wraps an order without an answer as such a question, with true for
 * done. A missing recorder throws too, so it ends in the same fallback as a failing one.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Tavik.Platform.Graphics;
using Tavik.Platform.Services;

namespace Tavik.Game.Photo;

/// <summary>Hands photos and videos to the device. Whatever goes wrong there comes back as a plain "no".</summary>
internal static class PhotoMedia
{
    /// <summary>On a host without a recorder, as the desktop is, every take is a preview.</summary>
    public static bool VideoSupported => Engine.Host.VideoRecorder is not null;

    /// <summary>
    /// True on failure, so that a wait for this flag ends instead of going on for ever.
    /// </summary>
    public static bool VideoFinished => Ask(static () => Recorder.VideoFinished, fallback: true);

    public static string VideoResult => Ask(static () => Recorder.VideoResult, fallback: "");

    public static ScreenRecorderState ScreenState => Ask(static () => Recorder.ScreenState, ScreenRecorderState.Failed);

    /// <summary>
    /// Read only inside the lambdas, so that its exception is thrown within Ask's try block.
    /// </summary>
    private static IVideoRecorder Recorder =>
        Engine.Host.VideoRecorder ?? throw new NotSupportedException("This device records no video.");

    /// <param name="extension">With its dot.</param>
    public static string NewName(string extension) =>
        $"TavikRaya_{Clock.LocalNow.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture)}{extension}";

    /// <summary>
    /// True means that the gallery call returned without throwing. The JPEG is encoded before this
    /// method is entered, so an exception from that is not caught here.
    /// </summary>
    public static bool SavePhoto(byte[] jpeg, string name) =>
        Tell(() => Engine.Host.Gallery.SavePhoto(jpeg, name), "Simpan foto gagal");

    public static bool StartVideo(int width, int height, int fps, int bitrate, string name) =>
        Ask(() => Recorder.StartVideo(width, height, fps, bitrate, name), fallback: false, "Mulai rekam gagal");

    /// <summary>
    /// AsBytes views the pixel array as bytes without copying it. The result of Tell is dropped, so
    /// a caller learns of a failed frame only from the log.
    /// </summary>
    public static void PushFrame(Texture frame, long microseconds, bool flipY) =>
        Tell(
            () => Recorder.QueueFrame(MemoryMarshal.AsBytes(frame.Pixels.AsSpan()), microseconds, flipY),
            "Kirim frame gagal"
        );

    public static void StopVideo() => Tell(static () => Recorder.StopVideo(), "Henti rekam gagal");

    public static void RequestScreenRecord() =>
        Tell(static () => Recorder.RequestScreenRecord(), "Minta izin rekam layar gagal");

    public static bool BeginScreenRecord(int width, int height, int dpi, int fps, int bitrate, string name) =>
        Ask(
            () => Recorder.BeginScreenRecord(width, height, dpi, fps, bitrate, name),
            fallback: false,
            "Mulai rekam layar gagal"
        );

    public static void StopScreenRecord() => Tell(static () => Recorder.StopScreenRecord(), "Henti rekam layar gagal");

    public static void ResetScreenState() => Tell(static () => Recorder.ResetScreenState(), failure: null);

    private static bool Tell(Action order, string? failure) =>
        Ask(
            () =>
            {
                order();
                return true;
            },
            fallback: false,
            failure
        );

    /// <param name="failure">What to log; a question that is asked on every frame logs nothing.</param>
    private static T Ask<T>(Func<T> question, T fallback, string? failure = null)
    {
        try
        {
            return question();
        }
        catch (Exception exception)
        {
            // Without a failure text the exception leaves no trace but the fallback.
            if (failure is not null)
                Log.Error($"[Foto] {failure}: {exception.Message}");
            return fallback;
        }
    }
}
