/*
 * Drives the decal editor in the garage as a player would, through labelled buttons and fed keys,
 * mouse and touch, and then reads the stored stamps and the labels on screen. Most tests begin
 * with Open, which puts stamps into the active design before it enters the editor. Picture tests
 * steer the ScriptedShell, which stands in for the system's clipboard, file dialog and picture
 * folders. Input and dialog answers take effect when frames are stepped, so checks come after
 * Frames or Seconds.
 */
using System.Buffers.Binary;
using System.Buffers.Text;
using Tavik.Content.Bikes;
using Tavik.Game.Items;
using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Decals.Livery;
using Tavik.Lab.Scenarios.Bikes;
using Tavik.Lab.Ui;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Services;
using Tavik.Platform.Storage;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Game.Garage;

public sealed class DecalEditorTests : GarageTest
{
    public DecalEditorTests()
        : base(GameCatalog.Items) { }

    /// <summary>
    /// Asked for afresh at each use, so it follows the active design. Open adds to the list it
    /// gets, which works because this is the design's own list and not a copy.
    /// </summary>
    private static List<DecalStamp> Stamps => DecalLibrary.ActiveStamps("");

    private static string Hint => Shown<Label>("Petunjuk").PlainText;

    private static string Status => Shown<Label>("PesanKode").PlainText;

    private static ScriptedShell Shell => (ScriptedShell)Engine.Host.Shell;

    /// <summary>
    /// Names of the rows that the picture chooser shows; the tests take an empty list to mean that
    /// the chooser is closed.
    /// </summary>
    private static List<string> ChooserRows =>
        [.. VisibleWidgets.All.OfType<Label>().Where(label => label.Name == "Nama").Select(label => label.PlainText)];

    [Fact]
    public void A_design_takes_thirty_stamps_by_any_road()
    {
        // One below the limit, so the first DUPLIKAT still succeeds and shows how far a copy is
        // shifted from its source.
        Open(stamps: DecalSurface.MaxStamps - 1);
        Press("DUPLIKAT");
        Assert.Equal(new(0.03f, -0.03f, 0f), Stamps[^1].offset);
        foreach (
            var buttons in (string[][])
                [
                    ["DUPLIKAT"],
                    ["BALIK", "CERMIN"],
                    ["TAMBAH BARU", "+ TAMBAHKAN"],
                ]
        )
        {
            // The three ways run one after another without reopening, so each starts on the screen
            // that the one before left. At the limit the count has to stay 30 and the hint has to
            // say why.
            Press(buttons);
            Assert.Equal((DecalSurface.MaxStamps, "Batas 30 decal tercapai"), (Stamps.Count, Hint));
        }
    }

    [Fact]
    public void A_full_library_refuses_a_code_and_keeps_its_designs()
    {
        Open(stamps: 1);
        Press("SALIN KODE");
        // One design is there already, so eleven pastes fill the twelve slots and the twelfth is
        // refused.
        Press([.. Enumerable.Repeat("TEMPEL KODE", DecalLibrary.MaxSlots)]);
        Assert.Equal("Slot sudah penuh (12). Hapus satu slot dulu ya.", Status);
        // One stamp in each slot shows that the refused paste neither overwrote a design nor left
        // an empty one.
        Assert.Equal(Enumerable.Repeat(1, DecalLibrary.MaxSlots), Saved.decals.slots.Select(slot => slot.stamps.Count));
        Assert.DoesNotContain(Shown<ScrollView>("DaftarSlot").Content.Children, button => button.Name == "+");
    }

    [Fact]
    public void A_pasted_text_that_is_no_good_code_is_refused_for_its_real_reason_and_changes_nothing()
    {
        Open(stamps: 1);
        Press("SALIN KODE");
        var shell = (ScriptedShell)Engine.Host.Shell;
        // Kept aside because the loop below overwrites the clipboard.
        var code = shell.Clipboard;
        (string Pasted, string Answer)[] cases =
        [
            ("", "Belum ada kode."),
            ("TAVIK1:Zm9vYmFyYmF6cXV4cXV1eA", "Kodenya kurang lengkap."),
            ("TAVIK1:!!!!", "Kodenya kurang lengkap."),
            (code[..^3], "Kodenya kurang lengkap."),
            ("\u202E" + code[..^3] + new string('A', 100_000), "Kodenya kurang lengkap."),
            (Recoded(code, index: 0, value: 2), "Kode ini dari versi game yang berbeda."),
            (Recoded(code, index: 1, value: 2), "Kode ini untuk item lain."),
        ];
        // The whole decal record as text, so a change anywhere in it would show, not just in the
        // stamp count.
        var before = Json.Write(Saved.decals);
        foreach (var (pasted, answer) in cases)
        {
            shell.Clipboard = pasted;
            Press("TEMPEL KODE");
            // Compares the start alone, so the status may go on after the reason.
            Assert.StartsWith(answer, Status);
            Assert.Equal(before, Json.Write(Saved.decals));
        }
    }

    /// <summary>The code with one byte changed and its CRC made good again.</summary>
    private static string Recoded(string code, int index, byte value)
    {
        // Past the prefix the code is Base64Url, and its last two bytes hold the CRC of all the
        // bytes before them, high byte first. The index must stay clear of those two, or the new
        // CRC overwrites the change. With the CRC valid again, a refusal has to come from the
        // changed byte itself: byte 0 for the version, byte 1 for the item.
        var payload = Base64Url.DecodeFromChars(code.AsSpan(DecalShareCode.Prefix.Length));
        payload[index] = value;
        BinaryPrimitives.WriteUInt16BigEndian(
            payload.AsSpan(payload.Length - 2),
            DecalShareCode.Crc(payload.AsSpan(0, payload.Length - 2))
        );
        return DecalShareCode.Prefix + Base64Url.EncodeToString(payload);
    }

    [Fact]
    public void A_stamp_changes_kind_at_its_height_and_outlives_its_picture()
    {
        // Stored before the editor opens, so that GBR has a picture to put on the stamp at once.
        LiveryStore.TryAdd(DecalSamples.BadgePng(), out var id, out _);
        Open(stamps: 1);
        Press("Warna", "GBR");
        Assert.Equal((id, Color.White, 0.06f), (Stamps[0].imageId, Stamps[0].color, Stamps[0].scale.X));
        // Deleting the picture leaves the stamp in place, shown as an empty one.
        Press("HAPUS GAMBAR");
        Assert.Equal("Mengedit: Gambar (kosong) (1/1)", Hint);

        Press("Teks");
        // Turning to text drops the picture's id and fits the width to the word while the height
        // is 0.03; the star below keeps that 0.03 on all three axes.
        Assert.Equal(("", "TEKS", 0.03f), (Stamps[0].imageId, Stamps[0].text, Stamps[0].scale.Y));
        Assert.True(Stamps[0].scale.X > 0.06f);
        Shown<InputField>("Isian").Text = "<b>x</b>";
        // Emptying the field does not empty the stamp: the text before it stays, and its tags are
        // shown as typed rather than read as markup.
        Shown<InputField>("Isian").Text = "";
        Assert.Equal("\"<b>x</b>\"", Shown<Button>("\"<b>x</b>\"").Label.PlainText);

        Press("Bintang");
        Assert.Equal(("", 4, new Vector3(0.03f)), (Stamps[0].text, Stamps[0].shape, Stamps[0].scale));
    }

    [Fact]
    public void A_dialog_that_outlasts_the_editor_stores_the_picture_and_changes_no_stamp()
    {
        // The task is completed by hand, so the test decides when the dialog answers.
        var (path, dialog) = (Path.GetTempFileName(), new TaskCompletionSource<string?>());
        File.WriteAllBytes(path, DecalSamples.BadgePng());
        ((ScriptedShell)Engine.Host.Shell).NextPick = dialog.Task;
        Open(stamps: 1);
        // SELESAI leaves the editor while the dialog is still open.
        Press("GBR", "+ PILIH GAMBAR", "SELESAI");
        dialog.SetResult(path);
        // Gives the game a frame to take up the answer and read the file before it is deleted.
        Frames();
        File.Delete(path);
        // The picture is in the library, but the stamp that was being edited has not become an
        // image.
        Assert.Equal((1, false), (LiveryStore.Ids().Count, Stamps[0].IsImage));
    }

    [Fact]
    public void Without_a_system_dialog_the_games_own_chooser_takes_a_picture_by_keys_and_gives_way_to_escape()
    {
        var home = Directory.CreateTempSubdirectory("tavik-home-").FullName;
        Directory.CreateDirectory(Path.Combine(home, "Liburan"));
        File.WriteAllBytes(Path.Combine(home, "Liburan", "pantai.png"), DecalSamples.BadgePng());
        File.WriteAllText(Path.Combine(home, "catatan.txt"), "bukan gambar");
        Shell.HasPictureDialog = false;
        Shell.PictureFolders = [new("Rumah", home)];
        Open(stamps: 1);

        Press("GBR", "+ PILIH GAMBAR");
        // The text file is not listed, and a folder is marked by a slash.
        Assert.Equal(["Liburan  /"], ChooserRows);
        // Escape closes the chooser alone; the editor behind it must still show its button.
        Tap(Key.Escape);
        Assert.Equal((0, ""), (ChooserRows.Count, Status));
        Assert.True(Shown<Button>("+ PILIH GAMBAR").ActiveInTree);

        Press("+ PILIH GAMBAR");
        // No arrow key is needed, since the first row is already chosen: one Enter goes into the
        // folder, and the next takes the picture.
        Tap(Key.Enter);
        Assert.Equal(["pantai.png"], ChooserRows);
        Tap(Key.Enter);
        Directory.Delete(home, recursive: true);
        Assert.Equal(("Gambar ditambahkan.", true), (Status, Stamps[0].IsImage));
        Assert.Empty(ChooserRows);
    }

    [Fact]
    public void The_chooser_refuses_a_file_on_the_spot_with_its_reason_and_stays_open_and_an_old_status_goes()
    {
        var home = Directory.CreateTempSubdirectory("tavik-home-").FullName;
        File.WriteAllBytes(Path.Combine(home, "pantai.png"), DecalSamples.BadgePng());
        File.WriteAllText(Path.Combine(home, "y.jpg"), "bukan gambar");
        // SetLength gives the file its size, one byte over the limit, without writing 25 MB. The
        // block closes the file before the chooser opens.
        using (var large = File.Create(Path.Combine(home, "besar.png")))
            large.SetLength(LiveryStore.MaxFileBytes + 1L);
        Shell.HasPictureDialog = false;
        Shell.PictureFolders = [new("Rumah", home)];
        Open(stamps: 1);
        Press("GBR", "+ PILIH GAMBAR");
        // Remembered to show that a refusal leaves the list as it was.
        var rows = string.Join(", ", ChooserRows);

        (string File, string Reason)[] refusals =
        [
            ("y.jpg", "Isi file ini bukan gambar PNG atau JPG."),
            ("besar.png", "Gambarnya terlalu besar (maksimal 25 MB)."),
        ];
        foreach (var (file, reason) in refusals)
        {
            ChooseTwice(file);
            // The reason stands in the chooser's own label, so the editor's status has to stay
            // empty.
            Assert.Equal(
                (reason, rows, ""),
                (Shown<Label>("Penolakan").PlainText, string.Join(", ", ChooserRows), Status)
            );
        }
        ChooseTwice("pantai.png");
        Directory.Delete(home, recursive: true);
        Assert.Equal(("Gambar ditambahkan.", true), (Status, Stamps[0].IsImage));
        Assert.Empty(ChooserRows);
        // Long enough for the success message to have run out.
        Seconds(11f);
        Assert.Equal("", Status);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_missing_dialog_falls_back_to_the_chooser_which_needs_a_folder(bool hasFolder, bool refusedAtOnce)
    {
        var dialog = new TaskCompletionSource<string?>();
        Shell.NextPick = dialog.Task;
        Shell.PictureFolders = hasFolder ? [new("Rumah", Path.GetTempPath())] : [];
        Open(stamps: 1);
        Press("GBR", "+ PILIH GAMBAR");
        // Withdrawn after the press, so the editor has already asked for a dialog when the failure
        // arrives and must fall back midway. The second press below starts without one.
        Shell.HasPictureDialog = false;
        dialog.SetException(new IOException("There is no file dialog."));
        Frames();
        // With a folder the chooser opens and nothing is reported; with none there is nothing to
        // fall back on, so the status tells of the failure.
        Assert.Equal((hasFolder, hasFolder ? "" : "Galeri tidak bisa dibuka."), (ChooserRows.Count > 0, Status));

        // The open chooser has to go before the button can be pressed again.
        if (hasFolder)
            Tap(Key.Escape);
        Press("+ PILIH GAMBAR");
        Assert.Equal(refusedAtOnce ? "Pilih gambar belum tersedia di perangkat ini." : "", Status);
    }

    /// <summary>
    /// A tap of 0.1 s that slips 5 pixels still counts. Held for 0.5 s, or slipping 14 pixels, it
    /// is no tap, and the stamp must stay where it was.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5f, true)]
    [InlineData(0.5f, 0f, false)]
    [InlineData(0.1f, 14f, false)]
    public void Only_a_short_still_press_moves_the_stamp(float seconds, float travel, bool moves)
    {
        Open(stamps: 1);
        // Aims at 0.85 along the down tube, while the stamp sits at 0.5, so a tap that counts has
        // to change its place.
        var pixel = Camera.Main!.WorldToScreen(DecalSamples.OnDownTube(0.85f).localPos).AsVector2();
        Devices.Touchscreen.Feed(1, pixel, down: true);
        Seconds(seconds);
        Devices.Touchscreen.Feed(1, pixel + new Vector2(travel, 0f), down: false);
        Frames(2);
        Assert.Equal(moves, Stamps[0].localPos != DecalSamples.OnDownTube(0.5f).localPos);
    }

    /// <summary>
    /// A new stamp is put on as a sticker is, along the tube under it, and a tap takes it to another tube at the same turn
    /// to that tube; the turn is stored as a spin from the upright.
    /// </summary>
    [Fact]
    public void A_stamp_put_on_a_tube_lies_along_it_and_keeps_to_the_next_tube()
    {
        Open(stamps: 0);
        Press("+ TAMBAHKAN");
        var frame = Garage.BikeRoot.AllBelow<DecalSurface>().Single(part => part.Slot == CustomSlot.Base);
        AssertAlongTube(Stamps[^1]);

        var pixel = Camera.Main!.WorldToScreen(DecalSamples.OnDownTube(0.85f).localPos).AsVector2();
        Devices.Touchscreen.Feed(1, pixel, down: true);
        Frames();
        Devices.Touchscreen.Feed(1, pixel, down: false);
        Frames(2);
        Assert.Equal(DecalSamples.OnDownTube(0.85f).localPos.Y, Stamps[^1].localPos.Y, tolerance: 0.02f);
        AssertAlongTube(Stamps[^1]);

        void AssertAlongTube(DecalStamp stamp)
        {
            var mesh = frame.Owner.Require<MeshRenderer>().Mesh!;
            // Finds the tube from the mesh around the stamp, in the frame's own space; the axis is
            // turned to the world below, where the stamp's right and up are given.
            var tube = TubeFit.Find(mesh, stamp.localPos, stamp.localNormal, frame.Owner.WorldScale.X);
            Assert.NotNull(tube);
            var (_, right, up, _) = frame.GetWorldFrame(stamp);
            var axis = frame.Owner.VectorToWorld(tube.Value.Axis).Normalized;
            // Either side of the stamp may follow the tube, and in either direction, so the larger
            // absolute cosine is taken; 1 is exactly parallel.
            var along = MathF.Max(MathF.Abs(Vector3.Dot(right, axis)), MathF.Abs(Vector3.Dot(up, axis)));
            Assert.InRange(along, 0.999f, 1.001f);
        }
    }

    [Fact]
    public void Decals_paint_an_unpainted_frame_in_the_colour_that_it_shows_so_an_apply_keeps_its_look()
    {
        var frame = Garage
            .BikeRoot.AllBelow<DecalSurface>()
            .First(part => part.Slot == CustomSlot.Base && part.Owner.ActiveInTree);
        var own = frame.Owner.Get<MeshRenderer>()!.Material.BaseColor;
        // A white frame could not tell a kept colour from a plain default, so the test insists on
        // another one first.
        Assert.NotEqual(Color.White, own);
        Open(stamps: 1);
        // The style being edited has the frame's colour as soon as the editor opens; the committed
        // style is checked after PASANG.
        Assert.Equal(own, Garage.GetStyle(CustomSlot.Base).color);
        Press("SELESAI", "PASANG");
        Assert.Equal(
            (true, own),
            (Garage.CommittedStyle(CustomSlot.Base).hasColor, Garage.CommittedStyle(CustomSlot.Base).color)
        );
    }

    [Fact]
    public void Another_bike_that_stands_in_for_the_hidden_show_bike_is_not_offered_for_decals()
    {
        BikeModel.Build(new("Stand-in"));
        Garage.BikeRoot.Active = false;
        Press("MODIF SEPEDA");
        Assert.DoesNotContain(VisibleWidgets.All, widget => widget.Name == "DECAL");
    }

    /// <summary>At the handle's own distance from a small stamp, a nudge and a half turn alike.</summary>
    [Theory]
    [InlineData(20f)]
    [InlineData(180f)]
    public void The_rotate_handle_turns_the_stamp_as_far_as_the_pointer_goes_round_its_centre(float degrees)
    {
        Open(stamps: 1);
        var frame = Garage
            .BikeRoot.AllBelow<DecalSurface>()
            .First(part => part.Slot == CustomSlot.Base && part.Owner.ActiveInTree);
        var center = Camera.Main!.WorldToScreen(frame.GetWorldFrame(Stamps[0]).Center).AsVector2();
        // The arm runs from the stamp's centre to the handle on screen. Turning it about that
        // centre gives the pointer's path at a constant distance.
        var (arm, before) = (Shown<Image>("Putar").ScreenPosition - center, Stamps[0].rotation.Z);
        // The pointer is moved onto the handle before the button goes down, so the press lands
        // there.
        Devices.Mouse.FeedMove(center + arm, Vector2.Zero);
        Devices.Mouse.Feed(MouseButton.Left, down: true);
        Frames();
        // A half turn in one jump would have no clear direction; twelve steps make it 15 degrees
        // at a time.
        const int Steps = 12;
        for (var step = 1; step <= Steps; step++)
        {
            // The mouse is fed its position and its movement, so the movement has to be the
            // difference between two successive positions on the circle.
            var delta = arm.Rotated(degrees * step / Steps) - arm.Rotated(degrees * (step - 1) / Steps);
            Devices.Mouse.FeedMove(center + arm.Rotated(degrees * step / Steps), delta);
            Frames();
        }
        Devices.Mouse.Feed(MouseButton.Left, down: false);
        Frames();
        // DeltaAngle is signed and wraps round, so a half turn may come out as 180 or -180, and
        // the absolute value accepts both.
        Assert.Equal(degrees, MathF.Abs(Scalar.DeltaAngle(before, Stamps[0].rotation.Z)), tolerance: 1f);
    }

    /// <summary>
    /// The editor frames a chosen stamp large beside its handles, and one too small for that, even framed from as near
    /// as the camera goes, gets smaller handles that take a press over the same reach.
    /// </summary>
    [Theory]
    [InlineData(0.08f, false)]
    [InlineData(0.02f, true)]
    public void A_stamp_shows_larger_than_its_handles_which_shrink_for_a_tiny_one(float size, bool shrink)
    {
        Stamps.Add(DecalSamples.OnDownTube(0.5f) with { scale = new(size, size, 0.03f) });
        Press("MODIF SEPEDA", "DECAL");
        Seconds(2f);
        var handle = Shown<Image>("Putar");
        var frame = Garage
            .BikeRoot.AllBelow<DecalSurface>()
            .First(part => part.Slot == CustomSlot.Base && part.Owner.ActiveInTree);
        var (center, right, _, _) = frame.GetWorldFrame(Stamps[0]);
        // Half the shown width along the stamp's right. Projecting both ends to the screen gives
        // its width in pixels as the camera frames it.
        var half = right * (frame.ShownSize(Stamps[0]).X / 2f);
        var wide = Vector2.Distance(
            Camera.Main!.WorldToScreen(center - half).AsVector2(),
            Camera.Main!.WorldToScreen(center + half).AsVector2()
        );

        Assert.Equal(shrink, handle.Extent.X < 22f);
        // What a handle loses in size its margin makes up: one 20 pixels wide needs 10 more on
        // each side to keep the reach of 40.
        Assert.Equal(40f, handle.Extent.X + 2f * handle.HitMargin, tolerance: 0.01f);
        Assert.True(wide > 2f * handle.Extent.X, $"a stamp {wide:0} pixels wide beside handles {handle.Extent.X:0}");
    }

    [Fact]
    public void Following_a_stamp_allocates_nothing()
    {
        Garage.Loadout.SetRearLength(40);
        // Open runs two seconds of frames, so what the editor sets up at the start is allocated
        // before the count begins.
        Open(stamps: 1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(30);
        // The count is exact, so a single small object made in any of the 30 frames on this thread
        // fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A file in the chooser is taken by a second click.</summary>
    private static void ChooseTwice(string file)
    {
        // The label is a child of its row, and the row is the button. It is looked up once, so it
        // has to outlast the first click.
        var row = (Button)VisibleWidgets.All.OfType<Label>().First(label => label.PlainText == file).Parent!;
        for (var click = 0; click < 2; click++)
        {
            row.Raise(PointerEvent.Click, Pointers.Mouse);
            Frames();
        }
    }

    private static void Tap(Key key)
    {
        // A frame passes between press and release, so the game sees the key held and then let go.
        Devices.Keyboard.Feed(key, down: true);
        Frames();
        Devices.Keyboard.Feed(key, down: false);
        Frames();
    }

    private static void Open(int stamps)
    {
        // The stamps go in first, so the editor finds them when it opens; the two seconds after
        // give the view time to settle before a test projects points to the screen.
        Stamps.AddRange(Enumerable.Repeat(DecalSamples.OnDownTube(0.5f), stamps));
        Press("MODIF SEPEDA", "DECAL");
        Seconds(2f);
    }
}
