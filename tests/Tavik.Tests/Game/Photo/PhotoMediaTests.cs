using Tavik.Content.Bikes;
using Tavik.Content.Scenes;
using Tavik.Game.Photo;
using Tavik.Platform.Graphics;
using Tavik.Platform.Services;
using Tavik.Tests.Game.Screens;

namespace Tavik.Tests.Game.Photo;

/// <summary>Photos and videos on their way to the device.</summary>
public sealed class PhotoMediaTests : StateTest
{
    private readonly FaultyDisk _pictures = new();
    private readonly ScriptedRecorder _recorder = new();
    /// <summary>
    /// Stays null until Open has run, so a test must open the mode before using it.
    /// </summary>
    private PhotoMode _mode = null!;

    [Fact]
    public void Photos_taken_in_one_second_are_all_kept()
    {
        Open();

        // With the panel put away, a photo holds the whole screen.
        ClickAndWait("PANEL");
        for (var i = 0; i < 3; i++)
            ClickAndWait("JEPRET");

        // The name ends in whole seconds, so photos in the same second collide and the later ones
        // get _2 and _3. The expected name is built from the clock afterwards, which works only
        // while that second lasts.
        var name = $"TavikRaya/TavikRaya_{Clock.LocalNow:yyyyMMdd_HHmmss}";
        Assert.Equal([$"{name}.jpg", $"{name}_2.jpg", $"{name}_3.jpg"], _pictures.List("TavikRaya"));
        Assert.Equal((2560, 1440), ImageCodec.ReadSize(_pictures.Read($"{name}_3.jpg")));
    }

    [Fact]
    public void A_full_disk_is_told_and_leaves_no_broken_photo()
    {
        Open();
        // The disk fails only after opening, so the fault meets the photo and nothing before it.
        _pictures.Fail(DiskFault.Full);
        ClickAndWait("JEPRET");

        Assert.Equal(["Gagal menyimpan foto"], Toasts);
        Assert.Empty(_pictures.List("TavikRaya"));
        // RemoveAll takes the expected error off the list and counts it, which also shows that it
        // was logged just once.
        Assert.Equal(1, Errors.RemoveAll(error => error.StartsWith("[Foto] Simpan foto gagal: ")));
    }

    [Fact]
    public void A_photo_that_cannot_be_drawn_does_not_trap_the_player()
    {
        Open(renderer: new PillarboxedScreen { RefusesPhotos = true });
        ClickAndWait("JEPRET");
        _mode.Toggle();

        Assert.False(PhotoMode.IsActive);
        // A photo may give the camera a shape of its own, and that must be gone even when drawing
        // throws.
        Assert.Null(Camera.Main!.AspectOverride);
        Assert.Equal(1, Errors.RemoveAll(error => error.Contains(nameof(InsufficientMemoryException))));
    }

    [Fact]
    public void It_cannot_be_left_in_the_middle_of_a_photo()
    {
        Open();
        // No frame passes after this click, so the photo is still under way when Toggle asks to
        // leave. ClickAndWait would let it finish first.
        Shown.Click("JEPRET");
        _mode.Toggle();
        Assert.True(PhotoMode.IsActive);
    }

    [Theory]
    [InlineData(PhotoMode.VideoMethod.RekamLayar, "", "Video tersimpan di Galeri")]
    [InlineData(PhotoMode.VideoMethod.RekamLayar, "permission", "Izin rekam layar ditolak")]
    [InlineData(PhotoMode.VideoMethod.RekamLayar, "start", "Gagal memulai rekam layar")]
    [InlineData(PhotoMode.VideoMethod.RekamLayar, "save", "Gagal menyimpan video")]
    [InlineData(PhotoMode.VideoMethod.SalinFrame, "", "Video tersimpan di Galeri")]
    [InlineData(PhotoMode.VideoMethod.SalinFrame, "start", "Gagal memulai rekaman")]
    [InlineData(PhotoMode.VideoMethod.SalinFrame, "save", "Gagal menyimpan video")]
    public void A_take_tells_how_it_ended_and_frees_the_recorder(
        PhotoMode.VideoMethod method,
        string failsAt,
        string notice
    )
    {
        _recorder.FailsAt = failsAt;
        OpenForVideo(method);
        ClickAndWait("REKAM");
        // Nothing clicks a stop button, so the take has to end by itself in this time. In the
        // permission case the recorder stays at Asking, and the mode must give up waiting.
        Pass(125f);

        Assert.Equal(notice, Toasts[^1]);
        // Both ways of recording must end up free, whichever was used and wherever it failed.
        Assert.Equal((ScreenRecorderState.Idle, true), (_recorder.ScreenState, _recorder.VideoFinished));
        Assert.Contains("REKAM", Shown.Texts);
    }

    [Fact]
    public void Copied_frames_are_the_framed_part_of_the_screen_at_the_videos_rate()
    {
        OpenForVideo(PhotoMode.VideoMethod.SalinFrame, new PillarboxedScreen());
        ClickAndWait("9:16");
        Shown.Click("REKAM");
        Seconds(3.5f);

        // About 15 frames reaching up to half a second means 30 a second. The clicks are followed
        // by 3.5 seconds, so roughly the first three pass without frames.
        Assert.InRange(_recorder.Frames.Count, 14, 16);
        // The size is 576 x 1024 at four bytes a pixel, which is 9:16. One black column from
        // beside the frame would make IsWhite false.
        Assert.All(_recorder.Frames, frame => Assert.Equal((576 * 1024 * 4, true), (frame.Bytes, frame.IsWhite)));
        Assert.InRange(_recorder.Frames[^1].Microseconds, 430_000, 500_000);
    }

    [Fact]
    public void The_next_visit_opens_on_a_page_that_photos_have()
    {
        OpenForVideo(PhotoMode.VideoMethod.RekamLayar);
        ClickAndWait("GERAK");
        // The first call leaves and the second comes back to the same object, so a page it
        // remembered would still be set.
        _mode.Toggle();
        _mode.Toggle();
        Frames();
        Assert.Contains("RASIO BINGKAI", Shown.Texts);
    }

    private static void ClickAndWait(string text)
    {
        // The two frames let work begun by the click, such as taking a photo, come to its end.
        Shown.Click(text);
        Frames(2);
    }

    private void Open(PhotoMode.VideoMethod method = default, IRenderer? renderer = null)
    {
        // The services go in with the restart, before the scene is filled. The cameras come before
        // the mode is switched on, because it refuses to open without a camera blender.
        Restart(host =>
            host with
            {
                Gallery = new LocalGallery(_pictures),
                VideoRecorder = _recorder,
                Renderer = renderer,
            }
        );
        RideRig.AddCameras(BikeTemplates.Chassis("Sepeda"));
        _mode = new SceneObject("Foto").Add(new PhotoMode { Method = method });
        Frames();
        _mode.Toggle();
        Frames(2);
    }

    private void OpenForVideo(PhotoMode.VideoMethod method, IRenderer? renderer = null)
    {
        Open(method, renderer);
        // The button is made active by hand so that it can be clicked; it exists only once Open
        // has built the panel.
        _mode.Owner.FindBelow("VIDEO")!.Active = true;
        ClickAndWait("VIDEO");
    }

    private sealed class ScriptedRecorder : IVideoRecorder
    {
        /// <summary>
        /// Names the step that fails: permission, start or save. Empty means that none does. It is
        /// read at each call, so it can be set before or after opening.
        /// </summary>
        public string FailsAt { get; set; } = "";

        public List<(int Bytes, long Microseconds, bool IsWhite)> Frames { get; } = [];

        public bool VideoFinished { get; private set; } = true;

        public string VideoResult => FailsAt == "save" ? "" : "video";

        public ScreenRecorderState ScreenState { get; private set; }

        /// <summary>
        /// The assignment inside the expression does two jobs: a failed start leaves the video
        /// finished and returns false, and a good one marks it unfinished and returns true.
        /// </summary>
        public bool StartVideo(int width, int height, int fps, int bitrate, string name) =>
            !(VideoFinished = FailsAt == "start");

        /// <summary>
        /// A span cannot be stored in a list, so only its length and whether all its bytes are 255
        /// are kept.
        /// </summary>
        public void QueueFrame(ReadOnlySpan<byte> rgba, long microseconds, bool flipY) =>
            Frames.Add((rgba.Length, microseconds, !rgba.ContainsAnyExcept(byte.MaxValue)));

        public void StopVideo() => VideoFinished = true;

        public void RequestScreenRecord() =>
            ScreenState = FailsAt == "permission" ? ScreenRecorderState.Asking : ScreenRecorderState.Ready;

        /// <summary>
        /// The state becomes Recording even when the start is refused, so the caller has to reset
        /// it.
        /// </summary>
        public bool BeginScreenRecord(int width, int height, int dpi, int fps, int bitrate, string name)
        {
            ScreenState = ScreenRecorderState.Recording;
            return FailsAt != "start";
        }

        public void StopScreenRecord() =>
            ScreenState = FailsAt == "save" ? ScreenRecorderState.Failed : ScreenRecorderState.Done;

        public void ResetScreenState() => ScreenState = ScreenRecorderState.Idle;
    }

    /// <summary>White inside an upright frame, and black beside it.</summary>
    private sealed class PillarboxedScreen : IRenderer
    {
        /// <summary>
        /// White covers columns 436 to 844. A 9:16 frame centred on this screen is 405 wide and
        /// runs from 437.5 to 842.5, so it just fits inside the white.
        /// </summary>
        private readonly Texture _screen = Texture.Generate(
            "Screen",
            1280,
            720,
            (x, _) => Math.Abs(x - 640) < 205 ? Color.White : Color.Black
        );

        public bool RefusesPhotos { get; init; }

        public RenderStats Stats => default;

        public Texture ReadScreen() => _screen;

        public void DrawFrame() { }

        public void DrawCamera(Camera camera, RenderTarget target)
        {
            if (RefusesPhotos)
                throw new InsufficientMemoryException();
        }

        public void DrawPicture(Texture picture, RenderTarget target, Rect area, Color tint) { }

        public void Read(RenderTarget target, Span<Pixel> pixels) { }
    }
}
