/*
 * Rides into the town, opens photo mode three times and works its panel as a player would, by
 * clicks, drags and keys. Visit wraps each stay: it records the state of the game, runs the steps
 * given to it, leaves and compares. The steps share one open panel, so each relies on the tab,
 * frame, filter and weather that the step before leaves behind. The photo checks compare a saved
 * file with a shot of the same view taken just before the shutter, cut to the frame that the panel
 * leaves free.
 */
using Tavik.Game.Photo;
using Tavik.Game.Photo.Framing;
using Tavik.Game.Photo.Grading;
using Tavik.Game.Photo.Panel;
using Tavik.Game.Photo.Stills;
using Tavik.Game.Player.Bike;
using Tavik.Game.Screens.Pc;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Weather;
using Tavik.Lab.Driving;
using Tavik.Platform.Audio;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;
using static Tavik.Lab.Scenarios.Photo.Photographing;

namespace Tavik.Lab.Scenarios.Photo;

/// <summary>Photo mode in the town, riding and on foot: every control, a photo in the gallery, and the game as it was.</summary>
internal sealed class PhotoModeScenario : Scenario
{
    /// <summary>The long side of a saved photo that the game starts with.</summary>
    private const int PhotoLongSide = 2560;

    /// <summary>
    /// In pixels of the 1280 by 720 window, clear of the panel, so that drags and scrolls begin on
    /// the picture.
    /// </summary>
    private static readonly Vector2 OverPicture = new(800f, 560f);

    /// <summary>Beside the run's own: a tall window, where the frame beside the panel is far off the middle, and a large one.</summary>
    private static readonly (int Width, int Height)[] OtherSizes = [(720, 1280), (2560, 1440)];

    public override string Name => "photo-mode";

    public override bool ChecksSound => true;

    public override bool NeedsRenderer => true;

    /// <summary>
    /// A point one metre above the bike's origin, read afresh on each use. It needs a player's bike
    /// in the scene.
    /// </summary>
    private static Vector3 Bike => BikeController.Player!.Owner.Position + Vector3.Up;

    public override void Play(Playthrough play)
    {
        play.HasTraffic = false;
        play.BootInTown();
        play.Seconds(1f);
        play.HoldFor(1.2f, Key.W);

        // The order matters. TryWeather leaves the filter tab open and the rain falling, and
        // TakePhoto needs both: it picks a preset without opening the tab first.
        Visit(
            play,
            () => play.Tap(Key.Escape),
            FrameTheBike,
            TurnByFlicks,
            TryRatios,
            TryFilters,
            TryGraphics,
            TryWeather,
            TakePhoto
        );
        // The rain chosen in photo mode goes on in the game, while the photo look ends with the
        // visit.
        play.Expect(play.Find<WeatherSystem>() is { IsRaining: true, PhotoLook: false });

        play.Find<WeatherSystem>().ForceClear();
        play.Resize(720, 1280);
        Visit(play, () => play.Tap(Key.Escape), FrameInATallWindow);
        // The walker's visit points at OverPicture again, which lies outside a window 720 wide.
        play.Resize(1280, 720);
        play.StopBike();
        play.GetOff();
        play.HoldFor(1f, Key.W);
        // Leaves by the button, where the other visits use the Escape key, so that both ways out
        // have to restore the game.
        Visit(play, () => play.Click("TUTUP"), FrameTheWalker);
    }

    private static void Visit(Playthrough play, Action leave, params Action<Playthrough>[] steps)
    {
        var before = StateOfGame();
        play.EnterPhotoMode();
        // Inside, the clock stands still, the sound is paused, graphics are at their highest, the
        // cursor is free and no other counted canvas shows.
        play.ExpectEqual((0f, true, GraphicsLevel.Max, false, "FotoCanvas"), StateOfGame());
        foreach (var step in steps)
            step(play);
        leave();
        play.Expect(!PhotoMode.IsActive);
        play.ExpectEqual(before, StateOfGame());
        play.Settle();
    }

    private static (float, bool, GraphicsLevel, bool, string) StateOfGame()
    {
        // Notifications come and go by themselves, so their canvas would make two equal states
        // differ. The names are sorted for the same reason: the order of the canvases does not
        // count.
        var shown = Canvas.InScene().Where(canvas => canvas is { Enabled: true, Name: not "NotifCanvas" });
        var names = string.Join(", ", shown.Select(canvas => canvas.Name).Order());
        return (Clock.Scale, Mixer.Paused, GraphicsQuality.Level, Devices.Mouse.CursorLocked, names);
    }

    private static void FrameTheBike(Playthrough play)
    {
        var entered = Eye.Position;
        play.ExpectTidyText();
        play.Picture("entered");

        play.Click("TERBANG BEBAS");
        play.ExpectText("WASD: gerak");
        // Half a second of climbing gives about 2 metres, or 4 metres a second, although the
        // game's clock is at 0. The camera must therefore not move by game time.
        play.ExpectBetween(1.9f, 2.1f, play.CameraMovedBy(() => play.HoldFor(0.5f, Key.E)).Y);
        play.ExpectTidyText();
        play.Click("FOKUS SUBJEK");
        play.Slide("MIRING", 0.75f);
        play.ExpectText("15°");
        play.Click("KAMERA HALUS");
        play.Click("ATUR ULANG KAMERA");
        play.Settle();
        // Flying, tilting and the other switches came before the reset, and the camera still has
        // to be within a centimetre of where it entered.
        play.ExpectBetween(0f, 0.01f, Vector3.Distance(entered, Eye.Position));

        // Turns and moves the camera away, so that the focus choices below have something to
        // correct.
        play.Drag(OverPicture, OverPicture + new Vector2(-400f, 40f));
        play.HoldFor(0.55f, Key.D);
        play.Slide("ZOOM", 0.75f);
        play.Settle();
        play.ExpectBetween(39.9f, 40.1f, Camera.Main!.FieldOfView);

        // The other subject goes first, so that choosing the bike is a change and the aim measured
        // below comes from it.
        play.Choose("FOKUS KE", "PLAYER");
        play.Choose("FOKUS KE", "SEPEDA");
        play.Settle();
        play.ExpectBetween(0f, 0.5f, Vector3.Angle(Eye.Forward, Bike - Eye.Position));
        foreach (var subject in new[] { "PLAYER", "SEPEDA" })
        {
            play.Choose("SEMBUNYIKAN", subject);
            play.Picture($"hidden-{subject.ToLowerInvariant()}");
            // Choosing the same subject again shows it once more, before the next one is hidden.
            play.Choose("SEMBUNYIKAN", subject);
        }

        play.Click("BLUR LATAR");
        play.Slide("KUAT BLUR", 1f);
        play.Expect(GradingVolume.Blended.Blur is { Radius: 1.5f });
        play.Picture("depth-of-field");
        play.Click("BLUR LATAR");
    }

    /// <summary>Pixels of a quick drag across the picture.</summary>
    private static readonly Vector2 FlickPixels = new(250f, 0f);

    /// <summary>
    /// A quick drag turns the view as far as a slow one of the same pixels does: 170 degrees for the window's height.
    /// A window whose frames come slowly gets a quick one between two frames, press, movement and release.
    /// </summary>
    private static void TurnByFlicks(Playthrough play)
    {
        // In a window 720 high, 250 pixels make 250 * 170 / 720, about 59 degrees.
        var wanted = FlickPixels.X * 170f / Screen.Height;
        var slow = TurnBy(() => play.Drag(OverPicture, OverPicture + FlickPixels));
        // Goes the opposite way, from right to left, so its turn is negative and is negated for
        // the check.
        var quick = TurnBy(() => play.Flick(OverPicture + FlickPixels, OverPicture));
        play.ExpectBetween(wanted - 1f, wanted + 1f, slow, "degrees that a slow drag turns the view");
        play.ExpectBetween(wanted - 1f, wanted + 1f, -quick, "degrees that a quick drag back turns the view");
        play.Click("ATUR ULANG KAMERA");
        play.Settle();

        float TurnBy(Action drag)
        {
            var before = Eye.Yaw;
            drag();
            play.Settle();
            // Takes the short way round the circle: from 350 to 49 degrees is 59, not -301.
            return Scalar.DeltaAngle(before, Eye.Yaw);
        }
    }

    /// <summary>The least share of a tall window that the framed picture keeps beside the panel.</summary>
    private const float LeastFramedShare = 0.4f;

    /// <summary>
    /// Entered in a tall window, the first view shows the whole bike and its rider inside the framed picture, with the
    /// shutter clear of them and the panel leaving the picture most of the window.
    /// </summary>
    private static void FrameInATallWindow(Playthrough play)
    {
        play.Settle();
        play.Picture("entered-tall");
        var framed = PhotoFrame.Whole.FrameIn(BesidePanel(), Screen.Size);
        var subject = OnScreen(BikeController.Player!.Owner);
        // The frame is grown by one pixel to forgive rounding. With both opposite corners inside,
        // the whole box is.
        play.Expect(
            framed.Grown(1f).Contains(subject.Min) && framed.Grown(1f).Contains(subject.Max),
            $"the bike and its rider, {subject}, whole in the framed picture, {framed}"
        );
        var shutter = play.Widget<Widget>("Jepret").ScreenRect;
        // Two boxes overlap when they do so on both axes. Boxes that merely touch at an edge do
        // not count.
        var overlaps =
            shutter.Min.X < subject.Max.X
            && subject.Min.X < shutter.Max.X
            && shutter.Min.Y < subject.Max.Y
            && subject.Min.Y < shutter.Max.Y;
        play.Expect(!overlaps, $"the shutter, {shutter}, clear of the bike and its rider, {subject}");
        // In a window of 720 by 1280, 0.4 is at least 368,640 of its 921,600 pixels.
        play.ExpectBetween(
            LeastFramedShare,
            1f,
            framed.Width * framed.Height / (Screen.Width * Screen.Height),
            "the framed picture's share of a tall window"
        );
        play.ExpectTidyText();
    }

    /// <summary>The box on the screen round everything that an object and those under it draw.</summary>
    private static Rect OnScreen(SceneObject subject)
    {
        // Begins inside out, so that the first point sets both ends. At least one enabled renderer
        // is needed for a usable box.
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var renderer in subject.AllBelow<MeshRenderer>().Where(renderer => renderer.Enabled))
        {
            var (min, max) = PhotoSubjects.Shown(renderer);
            // Each bit of the number picks an end on one axis: 5, binary 101, is the greatest X,
            // the least Y and the greatest Z. Any of the eight corners can be the outermost one
            // once it is projected.
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? min.X : max.X,
                    (corner & 2) == 0 ? min.Y : max.Y,
                    (corner & 4) == 0 ? min.Z : max.Z
                );
                var seen = Camera.Main!.WorldToScreen(point).AsVector2();
                (least, most) = (Vector2.Min(least, seen), Vector2.Max(most, seen));
            }
        }
        return Rect.Between(least, most);
    }

    private static void TryRatios(Playthrough play)
    {
        play.Click("GARIS BANTU");
        ShowChoices(
            play,
            "ratios",
            PhotoFrame.All.Count,
            index =>
            {
                play.Click(PhotoFrame.All[index].Name);
                var (wanted, shown) = (
                    PhotoFrame.All[index].FrameIn(BesidePanel(), Screen.Size),
                    play.Widget<Widget>("Bingkai").ScreenRect
                );
                // The two corners together may be off by a tenth of a pixel, so the drawn frame
                // has to match the one that the photo is cut to.
                play.ExpectBetween(
                    0f,
                    0.1f,
                    Vector2.Distance(wanted.Min, shown.Min) + Vector2.Distance(wanted.Max, shown.Max)
                );
            }
        );
        play.Click("GARIS BANTU");
        // The later steps compute with the whole screen's frame, so the last ratio must not stay
        // chosen.
        play.Click("PENUH");
    }

    private static void TryFilters(Playthrough play)
    {
        var scene = GradingVolume.Blended;
        play.Click("FILTER");
        play.ExpectTidyText();
        // Adding a grade that is already there returns false, so a preset or slider fails when its
        // look equals any seen earlier in this step.
        HashSet<ColorGrade> grades = [];
        ShowChoices(
            play,
            "presets",
            PhotoGrade.Presets.Count,
            index =>
            {
                play.Click(PhotoGrade.Presets[index].Name);
                play.Expect(grades.Add(GradingVolume.Blended), $"a look of its own for preset {index}");
            }
        );

        (string Slider, string Reads)[] sliders =
        [
            ("KUAT", "90%"),
            ("TERANG", $"{1.6:+0.0}"),
            ("KONTRAS", "40"),
            ("WARNA", "80"),
            ("SUHU", "40"),
            ("VIGNETTE", "90"),
        ];
        // The sliders move one after another without a reset, on top of the last preset. Each is
        // set to nine tenths of its way, and the text is what the row must then read.
        foreach (var (caption, reads) in sliders)
        {
            // "TERANG" is also the name of two chips.
            var row = VisibleWidgets
                .All.OfType<Slider>()
                .Select(slider => slider.Parent!)
                .First(row => ((Label)row.Children[0]).Text == caption);
            // A row holds its caption, its slider and its reading, in that order.
            play.Slide((Slider)row.Children[1], 0.9f);
            play.ExpectEqual(reads, ((Label)row.Children[2]).Text);
            play.Expect(grades.Add(GradingVolume.Blended), $"{caption} to change the picture");
        }
        play.Click("ATUR ULANG FILTER");
        // Equal to the grade from before the first preset, so the reset has to undo the preset as
        // well as the sliders.
        play.ExpectEqual(scene, GradingVolume.Blended);
    }

    private static void TryGraphics(Playthrough play)
    {
        play.Click("GRAFIS");
        play.ExpectTidyText();
        play.Picture("graphics");
        foreach (var row in GaragePcScreen.GraphicsRowNames)
        {
            var value = play.Widget<Button>($"Nilai {row}");
            // Kept before the click, because the button's own label is what changes. Stepping any
            // single row also turns the level into a custom one.
            var before = value.Label.Text;
            play.Click(value);
            play.Expect(value.Label.Text != before && GraphicsQuality.Level == GraphicsLevel.Custom, $"{row} to step");
        }
        // Names and levels are paired by position, so both lists must keep the same order.
        foreach (var (name, level) in GaragePcScreen.GraphicsLevelNames.Zip(GaragePcScreen.GraphicsLevelOrder))
        {
            play.Click(name);
            play.ExpectEqual(level, GraphicsQuality.Level);
        }
        // Back to the level that photo mode opened with, for the photos taken later.
        play.Click("MAX");
    }

    private static void TryWeather(Playthrough play)
    {
        var weather = play.Find<WeatherSystem>();
        (string Header, string Chip, Func<bool> Holds)[] choices =
        [
            ("CUACA", "HUJAN", () => weather is { Intensity: 1f, Wetness: 1f }),
            ("LANTAI BASAH", "KERING", () => weather.Wetness == 0f),
            ("LANTAI BASAH", "BASAH", () => weather is { PhotoWetStyle: WetStyle.Wet, Wetness: 1f }),
            ("LANGIT HUJAN", "TERANG", () => weather.BrightSky),
            ("LAMPU", "NORMAL", () => weather.PhotoLight == RainLight.Normal),
            ("LAMPU", "TERANG", () => weather.PhotoLight == RainLight.Bright),
            ("LAMPU", "REDUP", () => weather.PhotoLight == RainLight.Dim),
            ("LANGIT HUJAN", "GELAP", () => !weather.BrightSky),
            ("LANTAI BASAH", "HITAM", () => weather.PhotoWetStyle == WetStyle.Black),
        ];
        play.Click("FILTER");
        // Starts dry, so that choosing rain in the first entry is a real change.
        play.Choose("CUACA", "CERAH");
        play.Expect(!weather.IsRaining);
        ShowChoices(
            play,
            "weather",
            choices.Length,
            index =>
            {
                var (header, chip, holds) = choices[index];
                // The header is needed to tell chips apart: "TERANG" stands under both the rain's
                // sky and the lamps.
                play.Choose(header, chip);
                // Waited for rather than checked at once, since intensity and wetness have to
                // arrive at exactly 1 or 0.
                play.Until(holds, 20f, what: $"{header} {chip}");
            }
        );
        play.Choose("LAMPU", "NORMAL");
    }

    /// <summary>Upright and in the rain, where a wrong lens or a stale reflection would show.</summary>
    private static void TakePhoto(Playthrough play)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        // The run's own size comes first, and is not done twice if it is also among the others.
        foreach (var (w, h) in new[] { (width, height) }.Concat(OtherSizes).Distinct())
        {
            play.Resize(w, h);
            play.Settle();
            TakePhotoBesidePanel(play, $"{w}x{h}");
        }
        play.Resize(width, height);
        play.Settle();
        play.Click("GOLDEN HOUR");
        play.Click("KAMERA");
        play.Click("9:16");
        play.Click("PANEL");
        // The tab's caption is gone, which shows that the panel is really hidden before the view
        // is shot.
        play.ExpectNoText("KAMERA");
        play.Settle();
        // Taken before the shutter is pressed. At a height of 720 the 9:16 part is the middle 405
        // columns.
        var framed = ShootWithoutScreens(play).Middle(Scalar.RoundToInt(Screen.Height * 9f / 16f), Screen.Height);

        play.Click("JEPRET");
        play.ExpectNoText("MERENDER FOTO");
        play.UntilText("Foto tersimpan");
        play.Seconds(0.5f);
        play.Picture("taken");

        var photo = play.SavedPhoto();
        play.SavePicture("taken-jpeg", photo);
        // The long side is 2560, and 9/16 of it is 1440.
        play.ExpectEqual((1440, 2560), (photo.Width, photo.Height));
        play.ExpectBetween(0f, 0.03f, Difference(photo, framed));
        // Enough white for the mark to be there, and not so much that a bright background could
        // pass for it.
        play.ExpectBetween(0.05f, 0.4f, WhiteShare(photo, Watermark.AreaOn(photo.Width, photo.Height)));

        // Brings the panel back and undoes the ratio and the preset, ending on the camera tab.
        play.Click("PANEL");
        play.Click("PENUH");
        play.Click("FILTER");
        play.Click("ASLI");
        play.Click("KAMERA");
    }

    /// <summary>
    /// With the panel up, the photo holds what the player sees framed beside it, and nothing of what lies behind it;
    /// the whole screen's frame keeps the screen's shape there, and so the size of a photo without the panel.
    /// </summary>
    private static void TakePhotoBesidePanel(Playthrough play, string size)
    {
        var frame = PhotoFrame.Whole.FrameIn(BesidePanel(), Screen.Size);
        var subject = Camera.Main!.WorldToScreen(Bike).AsVector2();
        // One hundredth of the window's height, so 7.2 pixels at 720.
        play.ExpectBetween(
            0f,
            0.01f,
            Vector2.Distance(subject, frame.Center) / Screen.Height,
            "the subject off the frame's middle"
        );

        var screen = ShootWithoutScreens(play);
        var framed = Part(screen, frame);
        // The uncut screen serves as a counterexample: the photo must be nearer to the framed part
        // than to this.
        var whole = Columns(screen, 0, screen.Width);
        play.SavePicture($"framed-beside-panel-{size}", framed);
        play.Click("JEPRET");
        play.UntilText("Foto tersimpan");
        play.Seconds(0.5f);
        play.Picture($"taken-beside-panel-{size}");
        // Audited while the message about the saved photo is still up, so that its place in the
        // layout is covered too.
        var faults = LayoutAudit.Faults([]).ToList();
        play.Expect(faults.Count == 0, $"at {size}: {string.Join("; ", faults)}");

        var photo = play.SavedPhoto();
        play.SavePicture($"photo-beside-panel-{size}", photo);
        // Empties the gallery, so that the photo read at the next size cannot be this one.
        foreach (var file in Directory.GetFiles(play.GalleryFolder))
            File.Delete(file);
        play.ExpectBetween(0f, 0.03f, Difference(photo, framed), $"the photo's difference from the frame at {size}");
        play.Expect(Difference(photo, whole) > Difference(photo, framed), "the photo nearer to the framed part");
        play.ExpectEqual(PhotoFrame.Whole.CaptureSize(PhotoLongSide, alignment: 2), (photo.Width, photo.Height));
    }

    /// <summary>
    /// The view with no screen drawn over it, as a photo holds it. In a tall window the shutter lies inside the frame,
    /// beside the panel as well as at 9:16, where the pills and the last photo's thumbnail join it.
    /// </summary>
    private static Texture ShootWithoutScreens(Playthrough play)
    {
        // The list has to be made before anything is switched off; a lazy query would find no
        // enabled canvas afterwards and bring none back. Canvases that were already off stay off.
        var shown = Canvas.Running.Where(canvas => !canvas.IsInWorld && canvas.Enabled).ToList();
        shown.ForEach(canvas => canvas.Enabled = false);
        try
        {
            return play.Shoot();
        }
        finally
        {
            // Runs even if the shot throws, so a failure does not leave the game without its
            // screens.
            shown.ForEach(canvas => canvas.Enabled = true);
        }
    }

    /// <summary>What a photo can hold while the panel shows: beside it, or over it in a tall window.</summary>
    private static Rect BesidePanel()
    {
        // The panel must be showing, and be the only one. Y grows upwards: a panel along the
        // bottom that is 500 high in a 720 by 1280 window leaves the 780 rows above it.
        var panel = VisibleWidgets.All.OfType<SidePanel>().Single();
        var (edge, top) = (panel.ScreenRect.Max.X, panel.ScreenRect.Max.Y);
        return panel.IsAlongBottom
            ? new(0f, top, Screen.Width, Screen.Height - top)
            : new(edge, 0f, Screen.Width - edge, Screen.Height);
    }

    /// <summary>The pixels of a picture of the screen that lie in a rectangle of it.</summary>
    private static Texture Part(Texture picture, Rect rect)
    {
        // Row 0 of the pixels is the bottom one, as in the rectangle. In a picture 1280 wide, a
        // part that starts at column 400 and row 0 takes its third row from index 2 * 1280 + 400 =
        // 2960. The rectangle must lie within the picture.
        var (left, bottom) = (Scalar.RoundToInt(rect.Min.X), Scalar.RoundToInt(rect.Min.Y));
        var part = new Texture(picture.Name, Scalar.RoundToInt(rect.Width), Scalar.RoundToInt(rect.Height));
        for (var y = 0; y < part.Height; y++)
            Array.Copy(picture.Pixels, (bottom + y) * picture.Width + left, part.Pixels, y * part.Width, part.Width);
        return part;
    }

    /// <summary>
    /// Copies full-height columns from the first up to, but not including, the last, so 0 and the
    /// width give the whole picture.
    /// </summary>
    private static Texture Columns(Texture picture, int from, int to)
    {
        var part = new Texture(picture.Name, to - from, picture.Height);
        for (var y = 0; y < picture.Height; y++)
            Array.Copy(picture.Pixels, y * picture.Width + from, part.Pixels, y * part.Width, part.Width);
        return part;
    }

    /// <summary>The mean difference in brightness, over blocks so coarse that raindrops count for little.</summary>
    private static float Difference(Texture a, Texture b) =>
        ImageCodec
            .Resize(a, 45, 80)
            .Pixels.Zip(ImageCodec.Resize(b, 45, 80).Pixels)
            .Average(pair => MathF.Abs(pair.First.G - pair.Second.G) / 255f);

    /// <summary>
    /// Counts a pixel as white by its blue alone, which warm colours have little of, and divides by
    /// the area's size in pixels.
    /// </summary>
    private static float WhiteShare(Texture photo, Rect area) =>
        photo.Pixels.Where((pixel, i) => area.Contains(new(i % photo.Width, i / photo.Width)) && pixel.B > 200).Count()
        / (area.Width * area.Height);

    private static void FrameTheWalker(Playthrough play)
    {
        // Read once, since the stopped clock keeps the walker in place while the keys move the
        // camera.
        var walker = play.Walker.Owner.Position + Vector3.Up;
        play.HoldFor(1.9f, Key.A);
        // The pointer has to be over the picture before the wheel turns, or the scroll could go to
        // the panel.
        play.MoveMouse(OverPicture);
        play.Scroll(1f);
        play.Settle();
        // After moving sideways and zooming, the camera still has to aim within half a degree of
        // the walker.
        play.ExpectBetween(0f, 0.5f, Vector3.Angle(Eye.Forward, walker - Eye.Position));
        play.Picture("on-foot");
    }

    /// <summary>
    /// The choice, with the checks inside it, is made before its cell is pictured. It returns no
    /// viewpoint, so the picture shows photo mode's own view.
    /// </summary>
    private static void ShowChoices(Playthrough play, string picture, int count, Action<int> choose) =>
        play.Sheet(
            picture,
            count,
            columns: 3,
            index =>
            {
                choose(index);
                return null;
            },
            cellWidth: 640,
            cellHeight: 360
        );
}
