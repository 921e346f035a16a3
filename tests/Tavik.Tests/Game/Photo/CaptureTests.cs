/*
 * Checks the recorders that play scripted shots and write them as numbered image files. The
 * constructor builds a small world with floor, bike, cameras, sun and screens, and a
 * TrailerCapture that writes below a temporary folder. Record puts a single shot in place and Play
 * steps the engine until the run ends, handing each recorded frame to a callback. Besides the
 * frames and the report, the tests check that a run leaves the game and the player's save as they
 * were, however it ends.
 */
using Tavik.Content.Bikes;
using Tavik.Content.Scenes;
using Tavik.Game.Items;
using Tavik.Game.Photo.Capture;
using Tavik.Game.Photo.Capture.Sets;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Controls;
using Tavik.Game.Player.Mounting;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Weather;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;
using static Tavik.Game.Photo.Capture.TrailerCapture;

namespace Tavik.Tests.Game.Photo;

public sealed class CaptureTests : StateTest
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tavik-capture-");
    private readonly BikeController _bike;
    private readonly Camera _camera;
    private readonly SceneObject _sun;
    private readonly TrailerCapture _capture;

    public CaptureTests()
    {
        // The box is 2 high with its centre at y = -1, so its top, the ground of the tests, lies
        // at y = 0.
        new SceneObject("Floor").Add(new BoxCollider { Center = Vector3.Down, Size = new(400f, 2f, 400f) });
        _bike = BikeTemplates.Player.Create().Require<BikeController>();
        _camera = RideRig.AddCameras(_bike.Owner);
        _sun = RideRig.AddDaylight().Owner;
        RideRig.AddScreens();
        _capture = new SceneObject("Recorder").Add(new TrailerCapture { OutputRoot = Root, Size = (16, 8) });
        // Lets the new objects run for a few frames before a test uses them.
        Frames(5);
    }

    /// <summary>
    /// Lies one level below the temporary folder, so that a file written outside the root can still
    /// be noticed and is deleted with the rest.
    /// </summary>
    private string Root => Path.Combine(_folder.FullName, "frames");

    public override void Dispose()
    {
        _folder.Delete(recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// One second gives 30 frames, and the last of them stands exactly at camEnd. A shot shorter
    /// than one frame still gives a single file, taken at camStart.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 30, "f_00029.jpg", 9f)]
    [InlineData(0.02f, false, 1, "f_00000.png", 5f)]
    public void A_shot_becomes_numbered_files(float duration, bool jpg, int files, string last, float lastCameraX)
    {
        _capture.SaveJpg = jpg;
        var cameraX = 0f;
        List<string> said = [];
        // Kept in a variable because the same delegate is needed to unsubscribe from the static
        // event afterwards.
        Action<Severity, string> listen = (_, line) => said.Add(line);
        Log.Written += listen;
        Record(
            new()
            {
                duration = duration,
                camStart = new(5f, 2f, 0f),
                camEnd = new(9f, 2f, 0f),
            },
            _ => cameraX = _camera.Owner.Position.X
        );
        Log.Written -= listen;

        Assert.Equal((files, last, lastCameraX), (FilesOf("shot").Count, FilesOf("shot")[^1], cameraX));
        Assert.Equal((16, 8), ImageCodec.ReadSize(File.ReadAllBytes(Path.Combine(Root, "shot", last))));

        // The closing line tells how to join the frames, which have the extension of their kind.
        Assert.Contains(said, line => line.Contains($"-i <shot>/f_%05d{Path.GetExtension(last)} "));
    }

    /// <summary>
    /// The wall fills z from -6.2 to -5.8 and the bike stands at the origin. The cameras are placed
    /// in turn inside the wall, below the floor, behind the wall and in front of it. None of them
    /// moves, so a verdict holds for all 30 frames or for none.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, -6f, "30/30 frame (pertama: t=0.0s kamera menembus collider)")]
    [InlineData(9f, -5f, 0f, "30/30 frame (pertama: t=0.0s kamera di bawah tanah)")]
    [InlineData(0f, 1f, -9f, "30/30 frame (pertama: t=0.0s garis tatap terhalang Wall)")]
    [InlineData(0f, 1f, -3f, "0/30 frame (bersih)")]
    public void A_dry_run_reports_the_camera_and_writes_no_frame(float x, float y, float z, string verdict)
    {
        new SceneObject("Wall").Add(new BoxCollider { Center = new(0f, 1f, -6f), Size = new(4f, 2f, 0.4f) });
        _capture.DryRun = true;
        Record(
            new()
            {
                duration = 1f,
                camStart = new(x, y, z),
                camEnd = new(x, y, z),
            }
        );

        // Rounding can print a negative zero, so the pattern accepts a minus sign before each 0.
        Assert.Matches(@"^shot t=0s bike=\(-?0, -?0, -?0\) v=0\.0 tanah=Floor race=-$", _capture.Report[0]);
        Assert.Equal($"SHOT shot: kamera bermasalah {verdict}", _capture.Report[1]);
        // FilesOf throws when the folder is missing, so a dry run still creates the folder but
        // leaves it empty.
        Assert.Empty(FilesOf("shot"));
    }

    [Fact]
    public void Cues_run_by_time_then_by_order_and_a_window_taps_the_gas()
    {
        var gas = "";
        // The cues are listed out of time order on purpose. The two at 0.59 run in list order, so
        // 0.5 wins over 0, and the one at 5 seconds lies beyond the shot and must leave no line in
        // the report.
        Record(
            new()
            {
                duration = 0.8f,
                driveBike = true,
                mashWindows = [(0.16f, 0.49f)],
                cues =
                [
                    new(0.59f, CueType.Throttle, 0f),
                    new(0.59f, CueType.Throttle, 0.5f),
                    new(0f, CueType.Throttle, 0.8f),
                    new(0f, CueType.StartRace),
                    new(0f, CueType.Emote, 99.5f),
                    new(5f, CueType.Emote, 98f),
                ],
            },
            _ => gas += Scalar.RoundToInt(_bike.Owner.Require<BikeInput>().Throttle * 10f)
        );

        // One digit per frame, 24 in all. Frames 5 to 14, from 0.167 to 0.467 seconds, lie in the
        // window, where the held 0.8 is tapped three frames on and two off. The cue at 0.59 takes
        // effect at frame 18, which is 0.6 seconds.
        Assert.Equal("88888" + "8880088800" + "888" + "555555", gas);
        // A cue that cannot run is reported and the shot goes on. The value 99.5 is cut to 99 and
        // not rounded.
        Assert.Equal(["CUE gagal: DragRace tidak ada", "CUE gagal: Emote 99"], _capture.Report.SkipLast(1));
    }

    [Fact]
    public void Bike_and_walker_go_where_they_are_sent()
    {
        _capture.DryRun = true;
        Vector3 goal = new(-15f, 0f, 25f);
        var nearest = float.MaxValue;
        Record(
            new()
            {
                duration = 10f,
                placeBike = true,
                driveBike = true,
                waypoints = [new(6f, 0f, 12f), goal],
            },
            _ => nearest = MathF.Min(nearest, Vector3.Distance(_bike.Owner.Position, goal))
        );
        Assert.InRange(nearest, 0f, 4f);

        // Both cues fall on time 0 and run in list order, so WalkerStart has to come first: WalkTo
        // needs the walker it puts on foot.
        Record(
            new()
            {
                duration = 6f,
                camStart = new(3f, 2f, -4f),
                cues = [new(0f, CueType.WalkerStart), new(0f, CueType.WalkTo, pos: new(4f, 0f, 3f))],
                camEnd = new(-9f, 2f, 0f),
            }
        );
        Assert.InRange(
            Vector3.Distance(_bike.Owner.Require<BikeDismount>().Avatar.Position, new(4f, 0f, 3f)),
            0f,
            0.7f
        );
    }

    [Fact]
    public void Emptied_stamina_stays_exhausted_until_it_has_recovered()
    {
        List<bool> exhausted = [];
        // The curve is given the progress of the shot from 0 to 1. Five frames give 0, 0.25, 0.5,
        // 0.75 and 1, so each reads its own entry. The same 0.2 counts as exhausted only between
        // the drop to 0 and the recovery to 0.9.
        float[] stamina = [0.2f, 0f, 0.2f, 0.9f, 0.2f];
        Record(
            new() { duration = 5f / 30f, staminaCurve = t => stamina[Scalar.RoundToInt(t * 4f)] },
            _ => exhausted.Add(_bike.IsExhausted)
        );
        Assert.Equal([false, true, true, false, false], exhausted);
    }

    [Theory]
    [InlineData("finished")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    [InlineData("throws")]
    [InlineData("unwritable")]
    public void However_a_run_ends_the_game_and_the_save_are_as_they_were(string ending)
    {
        // This jump has not been saved when the run starts, and it must still count once the run
        // is over.
        PlayerProfile.AddJump();
        var (sun, level, coins) = (_sun.Rotation, GraphicsQuality.Level, PlayerWallet.Coins);
        var marker = new SceneObject("PenandaDrag_0").Child("Beam").Add(new MeshRenderer(null));
        _capture.SunElevation = 15f;
        // The first shot earns coins that have to be gone afterwards, and the second calls End,
        // which brings about the ending under test while the run is under way.
        _capture.Shots.AddRange(
            new() { duration = 0.2f, onStart = () => PlayerWallet.AddCoins(500) },
            new()
            {
                name = "next",
                duration = 0.2f,
                onStart = End,
            }
        );
        _capture.StartCapture();
        // Read after the start, so it holds what the player's file must still contain at the end.
        var save = Disk.Read(SaveManager.FileName);
        // Both shots together take only about 12 frames, so 100 leave ample time for the run to
        // end and clean up.
        Frames(100);

        Assert.Equal(ending is "throws" or "unwritable" ? 1 : 0, Errors.Count);
        Errors.Clear();
        Assert.False(_capture.IsRecording || SaveManager.IsRedirected);
        Assert.Equal((0, level, sun), (Clock.CaptureFrameRate, GraphicsQuality.Level, _sun.Rotation));
        Assert.True(marker.Enabled && Stage.First<TouchControls>()!.Enabled && Stage.First<CameraBlender>()!.Enabled);
        Assert.Equal(save, Disk.Read(SaveManager.FileName));
        Assert.Equal((coins, 1), (PlayerWallet.Coins, Saved.stats.jumps));
        // The redirected save has its own folder, which must be emptied again for every ending.
        Assert.Empty(Disk.List("trailer1"));

        // First checks that the run really changed the scene, since the later comparison would
        // otherwise prove nothing. For "finished" no branch applies and the shot plays to its end.
        void End()
        {
            Assert.False(marker.Enabled);
            Assert.Equal(15f, _sun.Rotation.EulerAngles.X, 0.01f);
            _capture.Enabled = ending != "disabled";
            if (ending == "destroyed")
                _capture.Owner.Destroy();
            if (ending == "unwritable")
                Directory.CreateDirectory(Path.Combine(Root, "next", "f_00002.jpg"));
            if (ending == "throws")
                throw new InvalidOperationException();
        }
    }

    [Fact]
    public void The_first_shot_waits_for_the_rain_to_clear()
    {
        var weather = new SceneObject("Weather").Add(new WeatherSystem { rainMaterial = new("Rain") });
        weather.ForceRain();
        Seconds(8f);
        // Makes sure that it is raining, as the check in onStart would otherwise pass without any
        // waiting.
        Assert.True(weather.Intensity > 0.3f);

        Record(new() { duration = 0f, onStart = () => Assert.False(weather.autoSwitch || weather.Intensity > 0.01f) });
        Assert.True(weather.autoSwitch);
    }

    [Fact]
    public void Quitting_in_a_run_leaves_the_save_alone()
    {
        _capture.Shots.Add(new() { placeBike = true, driveBike = true });
        // Puts a save on the disk first, so that there is something to compare after the shutdown.
        SaveManager.Save();
        var save = Disk.Read(SaveManager.FileName);
        _capture.StartCapture();
        Frames(100);
        Engine.Shutdown();
        Assert.Equal(save, Disk.Read(SaveManager.FileName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_redirect_nothing_is_recorded(bool hasUnsavedProgress)
    {
        // Saving first clears the unsaved mark, so that afterwards only the jump can set it.
        SaveManager.Save();
        if (hasUnsavedProgress)
            PlayerProfile.AddJump();
        Disk.Fail(DiskFault.Full);
        Record(new() { onStart = () => Assert.Fail("The shot began.") });

        Assert.Contains(Warnings, warning => warning.StartsWith("[TrailerCapture] Gagal mengalihkan save: "));
        // The mark must be unchanged after the failed start. If it were lost, the jump would count
        // as saved although it never reached the disk.
        Assert.Equal((false, hasUnsavedProgress), (SaveManager.IsRedirected, SaveManager.IsDirty));
    }

    [Fact]
    public void The_copy_of_a_killed_run_is_neither_used_nor_replaced()
    {
        // Stands for the copy left by a run that never got to clean up. The new run has to move on
        // to the next folder and leave these bytes alone.
        Disk.Write("trailer1/tavik_trailer_save.json", [1]);
        Record(
            new() { duration = 0f, onStart = () => Assert.Equal("trailer2/tavik_trailer_save.json", SaveManager.Path) }
        );
        Assert.Equal([1], Disk.Read("trailer1/tavik_trailer_save.json"));
    }

    [Fact]
    public void A_name_that_leads_out_of_the_root_is_refused()
    {
        // One name climbs out with "..", the other is an absolute path, for which Path.Combine
        // drops the root altogether.
        foreach (var name in (string[])["../outside", Path.Combine(_folder.FullName, "outside")])
        {
            Record(new() { name = name });
            // RemoveAll returns how many errors it took out, so this counts one refusal per name
            // and clears the list for the next.
            Assert.Equal(1, Errors.RemoveAll(error => error.Contains("lies outside")));
        }
        // Not even the root folder may be created for a refused name.
        Assert.Empty(_folder.GetFileSystemInfos());
    }

    [Fact]
    public void The_garage_recorder_eases_the_camera_and_gives_its_lens_back()
    {
        // The blender would move the camera as well, so it is switched off to leave the path to
        // the recorder alone.
        _camera.Owner.Require<CameraBlender>().Enabled = false;
        _camera.ProjectionShift = Vector2.One;
        var garage = new SceneObject("Garage").Add(new GarageCapture { OutputRoot = Root, Size = 8 });
        garage.Shots.Add(new("pan", new(0f, 3f, 0f), new(32f, 3f, 0f), default, default, duration: 5f / 30f));
        List<float> path = [];
        // Adding the lens shift to the position shows that it is 0 during the shot; the 1 set
        // before would raise each value.
        Play(garage, _ => path.Add(_camera.Owner.Position.X + _camera.ProjectionShift.X));

        // Ease-in and ease-out over 32 units, by 3t² - 2t³: a quarter of the way gives 0.15625,
        // which is 5, and three quarters give 27.
        Assert.Equal([0f, 5f, 16f, 27f, 32f], path);
        Assert.Equal(["SHOT pan 5 frame", "SELESAI"], garage.Report);
        Assert.Equal((5, Vector2.One, 0), (FilesOf("pan").Count, _camera.ProjectionShift, Clock.CaptureFrameRate));
    }

    [Theory]
    [InlineData("A2", "a02_part1 a02_part2 a02_part3 a02_part4 a02_part_api a03_race")]
    [InlineData("R", "a03_race2")]
    [InlineData("B", "a05_gym_luar a06_gym_masuk")]
    [InlineData("a", "")]
    public void A_set_replaces_the_shots(string set, string names)
    {
        // Fills the list first, so that shots left over from the earlier set would show up in the
        // names.
        TutorialCaptureSetup.Build(_capture);
        TikTokCaptureSetup.Build(_capture, set);
        Assert.Equal(names, string.Join(' ', _capture.Shots.Select(shot => shot.name)));
    }

    [Fact]
    public void The_bike_is_set_down_under_a_roof_or_on_a_rise_and_unknown_items_are_reported()
    {
        new SceneObject("Roof").Add(new BoxCollider { Center = Vector3.Up * 5f, Size = new(9f, 0.2f, 9f) });
        TikTokCaptureSetup.Build(_capture, "A2");
        // The bike is set 0.1 above the floor. A plain search from above would stop on the roof at
        // 5.1.
        Assert.Equal(0.1f, _capture.Shots[0].bikePos.Y, 0.001f);

        // The gym stands on a rise, which is not a roof over its forecourt.
        new SceneObject("Rise").Add(new BoxCollider { Center = new(-209f, 9f, 170f), Size = new(20f, 2f, 20f) });
        TikTokCaptureSetup.Build(_capture, "B");
        Assert.All(_capture.Shots, shot => Assert.Equal(10.1f, shot.bikePos.Y, 0.001f));

        Assert.False(TikTokCaptureSetup.Equip("base_kayu"));
        Assert.Equal("item tidak ada: base_kayu", TikTokCaptureSetup.Info[^1]);
        Assert.Equal(ItemCatalog.Loaded!.GetItems(CustomSlot.Base).Count, TikTokCaptureSetup.BaseItemIds().Count);
    }

    /// <summary>
    /// One step comes before the first test of IsRecording, so a run that ends at once never
    /// reaches the callback. Progress is null while no frame is being recorded, for example during
    /// a wait, and those steps are skipped.
    /// </summary>
    private static void Play(FrameRecorder recorder, Action<ShotFrame>? afterFrame)
    {
        recorder.StartCapture();
        for (Frames(); recorder.IsRecording; Frames())
        {
            if (recorder.Progress is { } frame)
                afterFrame?.Invoke(frame);
        }
    }

    private void Record(Shot shot, Action<ShotFrame>? afterFrame = null)
    {
        // The list is cleared so that a test can record several times without repeating earlier
        // shots.
        _capture.Shots.Clear();
        _capture.Shots.Add(shot);
        Play(_capture, afterFrame);
    }

    /// <summary>
    /// Frame numbers are padded to five digits, so sorting by name is sorting by time and the last
    /// entry is the last frame.
    /// </summary>
    private List<string> FilesOf(string shot) =>
        [.. new DirectoryInfo(Path.Combine(Root, shot)).GetFiles().Select(file => file.Name).Order()];
}
