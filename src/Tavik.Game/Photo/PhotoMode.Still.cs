using Tavik.Game.Photo.Framing;
using Tavik.Game.Photo.Stills;
using Tavik.Game.State.Hud;
using Tavik.Game.Town.Plants;
using Tavik.Game.Town.Weather;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Photo;

// Taking a photo.
public sealed partial class PhotoMode
{
    private const int PhotoSamples = 4;

    private readonly int _photoLongSide = 2560;
    private readonly int _jpgQuality = 92;

    private bool _busy;

    private void OnShutter()
    {
        if (_busy || _take is TakeState.CountingDown or TakeState.Finishing)
            return;
        if (_kind == Kind.Foto)
            Run(TakePhoto());
        else if (_take == TakeState.Recording)
            StopRecording();
        else
            Run(RunTake());
    }

    // Photo mode cannot be left while it is busy, so a photo that fails must not leave it so.
    private IEnumerable<Wait> TakePhoto()
    {
        _busy = true;
        try
        {
            foreach (var wait in MakePhoto())
                yield return wait;
        }
        finally
        {
            _screen.Loading.Hide();
            _busy = false;
        }
    }

    /// <summary>Near the rice field the plants are drawn densely, which is slow enough to want a progress bar.</summary>
    private IEnumerable<Wait> MakePhoto()
    {
        var rice = PadiKartu.Instance is { } field && field.CaptureWouldDraw(_main.Owner.Position) ? field : null;
        if (rice is not null)
        {
            yield return Announce("Menyiapkan padi 3D", 0.08f);
            yield return Wait.NextFrame;
            yield return Announce("Merender foto", 0.35f);
        }
        yield return Wait.EndOfFrame;

        var framed = Framed;
        var (width, height) = PhotoFrame.CaptureSize(framed, _photoLongSide, alignment: 2);
        var target = new RenderTarget("Foto", width, height) { Msaa = PhotoSamples };
        RenderFrame(target, framed, rice);
        target.StampWatermark();

        if (rice is not null)
            yield return Announce("Membaca piksel", 0.7f);
        var photo = target.Read();
        target.Destroy();

        if (rice is not null)
            yield return Announce("Menyimpan foto", 0.9f);
        var saved = PhotoMedia.SavePhoto(ImageCodec.EncodeJpeg(photo, _jpgQuality), PhotoMedia.NewName(".jpg"));

        // The next frame counts all the time that this work took, which would use up the flash and the notice.
        yield return Wait.NextFrame;
        _screen.ShowPhoto(photo);
        var success = Engine.Host.IsPhone ? "Foto tersimpan di Galeri" : "Foto tersimpan";
        HudNotif.Show(saved ? success : "Gagal menyimpan foto");
    }

    private Wait Announce(string stage, float progress)
    {
        _screen.Loading.Show(stage, progress);
        return Wait.NextFrame;
    }

    /// <summary>Draws exactly the framed part of the screen, with the plants that this frame has queued.</summary>
    /// <param name="framed">In pixels.</param>
    private void RenderFrame(RenderTarget target, Rect framed, PadiKartu? denseRice)
    {
        // Dense for this one draw only: the screen's own frames behind the overlay would each take as long as the photo.
        denseRice?.BeginCapture();
        denseRice?.DrawFor(_main.Owner);
        denseRice?.EndCapture();

        // The late frame sets it back before the screen is drawn again.
        _grade.FramedShare = Vector2.One;
        _grade.Apply();

        // A frame off the screen's middle is seen through a lens shifted from the screen's own, which itself slides the
        // subject towards the frame's middle.
        var (fov, aspect, shift) = (_main.FieldOfView, _main.AspectOverride, _main.ProjectionShift);
        (_main.FieldOfView, _main.ProjectionShift) = PhotoFrame.LensFor(framed, Screen.Size, fov, shift);
        _main.AspectOverride = (float)target.Width / target.Height;
        Stage.First<WeatherPuddles>()?.RedrawReflection(_main);
        try
        {
            _main.Render(target);
        }
        finally
        {
            (_main.FieldOfView, _main.AspectOverride, _main.ProjectionShift) = (fov, aspect, shift);
        }
    }
}
