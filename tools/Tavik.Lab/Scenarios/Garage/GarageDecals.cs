/*
 * Plays the garage's decal editor from end to end: it lays, shapes and layers stamps on the frame,
 * copies the design as a code, and checks the result on the ridden bike, in town and in a fresh
 * store that receives the code. The steps share one running game, so their order matters: each
 * leaves stamps, a selection and a camera view that the next one counts on. Clicks and drags on
 * the bike are aimed by projecting points through the main camera as it stands at that moment,
 * which is why camera moves are followed by a wait. The frame's pixels, the code and the list of
 * stamps are captured once and handed to the later steps for comparison.
 */
using Tavik.Game;
using Tavik.Game.Garage.Staging;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Decals.Livery;
using Tavik.Game.Player.Bike;
using Tavik.Game.State.Saving;
using Tavik.Lab.Scenarios.Bikes;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Storage;
using Tavik.Platform.Ui;
using static Tavik.Lab.Scenarios.Garage.DecalFrames;
using static Tavik.Lab.Scenarios.Garage.GarageScreens;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>A frame decorated by clicks and drags, seen again in town, and passed to a friend as a code.</summary>
internal sealed class GarageDecals : Scenario
{
    private const string Panel = "EditorDecal";
    /// <summary>
    /// Waited after whatever moves the camera. A pixel worked out while the camera still travels
    /// would be stale by the time the pointer gets there.
    /// </summary>
    private const float CameraSeconds = 1.5f;

    public override string Name => "garage-decals";

    public override void Play(Playthrough play)
    {
        play.Boot(SceneNames.Garage, RegularPlayer.Arrange);
        play.Click("MODIF SEPEDA");
        play.Click("CAT");
        ChooseColor(play, "HalamanCat", 4);
        play.Click("DECAL");
        play.ExpectText("Pilih bentuk dan warna");
        Look(play, "empty", CameraSeconds);
        ExpectTheWheelsClearOfThePads(play);

        ShapeAStar(play);
        ExpectTheStampClearOfThePads(play);
        WriteAName(play);
        AddAPicture(play);
        ChooseItAgainWithoutADialog(play);
        LayerAndMirror(play);
        WorkThePads(play);

        // By now the frame holds six stamps: box, star, text, mirrored text, picture and mirrored
        // picture. The last two are the two the message counts, since pictures do not travel in a
        // code.
        play.Click("SALIN KODE");
        play.ExpectText("2 stiker gambar dikirim sebagai kotak kosong");
        Look(play, "copied", CameraSeconds);
        // Taken before the bar is decorated, because Paste overwrites the clipboard and the code
        // is needed again at the friend's.
        var (code, design) = (play.Shell.Clipboard, Frame.Stamps.ToList());
        play.Click("SELESAI");
        play.Click("PASANG");
        // The spread makes an array of its own, so later comparisons are with the pixels as they
        // were at this moment, not with a canvas that may be redrawn.
        Pixel[] canvas = [.. Frame.Canvas!.Pixels];
        DecorateTheBar(play, code);

        GetOnTheBike(play, canvas);
        SeeItInTown(play, canvas);
        PasteAtAFriends(play, code, design);
    }

    /// <summary>
    /// Holds only for the camera's present position, so callers work it out again after each camera
    /// move instead of keeping the result.
    /// </summary>
    private static Vector2 PixelOf(Vector3 localPos) =>
        Camera.Main!.WorldToScreen(Frame.Owner.PointToWorld(localPos)).AsVector2();

    /// <summary>
    /// The handles follow the stamp, so the position is read again after a drag before the next one
    /// starts.
    /// </summary>
    private static Vector2 Handle(Playthrough play, string name) =>
        play.Widget<Image>(name, "KotakDecal").ScreenPosition;

    /// <summary>The camera faces a new stamp, wherever it was laid, and the player steps back from it.</summary>
    private static void AddStamp(Playthrough play)
    {
        play.Click("+ TAMBAHKAN");
        play.Seconds(CameraSeconds);
        // Looks for the surface in edit mode instead of using Frame, so the same helper serves the
        // handlebar too. Single throws unless exactly one surface is being edited.
        var part = Controller.BikeRoot.AllBelow<DecalSurface>().Single(surface => surface.EditMode);
        var (frame, shown) = (part.GetWorldFrame(part.Stamps[^1]), part.ShownSize(part.Stamps[^1]));
        var centre = Camera.Main!.WorldToScreen(frame.Center).AsVector2();
        // Half the shown width to the side of the centre; the check below doubles the distance on
        // the screen to get the full width in pixels.
        var corner = Camera.Main!.WorldToScreen(frame.Center + frame.Right * shown.X / 2f).AsVector2();
        // The panel's left edge must lie to the right of the stamp's centre, or the new stamp
        // would be hidden behind the panel.
        play.Expect(
            play.Widget<Widget>(Panel).ScreenRect.X > centre.X && centre is { X: > 0f, Y: > 0f },
            $"a new stamp in the view, at {centre}"
        );
        play.ExpectBetween(30f, 600f, 2f * (corner - centre).Length(), "a new stamp's width across");

        var camera = Controller.OrbitCamera.Owner;
        var near = Vector3.Distance(camera.Position, frame.Center);
        StepBack(play);
        // Holding minus for 0.7 s should a little more than double the distance. This agrees with
        // WorkThePads, where 0.25 s of plus leaves about 0.74 of it: compounded over 0.7 s that is
        // about 0.43, and 1 / 0.43 is about 2.3.
        play.ExpectBetween(2f, 2.6f, Vector3.Distance(camera.Position, frame.Center) / near, "a step back with ZOOM -");
    }

    /// <summary>Taps the spot, has the camera face it, and turns the stamp with the handle.</summary>
    private static void Place(Playthrough play, DecalStamp like)
    {
        play.ClickAt(PixelOf(like.localPos));
        play.Seconds(CameraSeconds);
        // The first tap was aimed from the old view. Now that the camera has moved, the pixel is
        // worked out again, and this second tap has to bring the stamp within 0.015 of the wanted
        // spot.
        play.ClickAt(PixelOf(like.localPos));
        play.ExpectBetween(0f, 0.015f, Vector3.Distance(Top.localPos, like.localPos));

        // Turn reads the centre and the handle only once at its start, so the camera has to be at
        // rest before it is called.
        play.Click("FOKUS");
        play.Seconds(CameraSeconds);
        Turn(play, like.rotation.Z);
    }

    /// <summary>
    /// A nudge of the rotate handle turns the stamp as far as the pointer goes round its centre, and so does a drag drawn
    /// out from the stamp and round.
    /// </summary>
    private static void Turn(Playthrough play, float degrees)
    {
        var (center, handle, before) = (PixelOf(Top.localPos), Handle(play, "Putar"), Top.rotation.Z);
        var arm = handle - center;
        // Six pixels at a right angle to the arm. With an arm of 60 px, for example, that is a
        // turn of about 5.7 degrees.
        var nudge = arm + arm.Normalized.Rotated(90f) * 6f;
        play.Drag(handle, center + nudge);
        // Only the sizes of the two turns are compared here; the direction is tested by the second
        // drag, which has to end at a given angle.
        var nudged = MathF.Abs(Scalar.DeltaAngle(arm.Angle, nudge.Angle));
        play.ExpectBetween(
            nudged - 1f,
            nudged + 1f,
            MathF.Abs(Scalar.DeltaAngle(before, Top.rotation.Z)),
            "the turn of a nudge of the rotate handle"
        );

        // The nudge has carried the handle round, so the second drag must start from its new
        // place.
        handle = Handle(play, "Putar");
        arm = handle - center;
        // At least 140 px from the centre, where one pixel of pointer movement is only about 0.4
        // degrees, well inside the 2 degrees allowed at the end.
        var far = arm.Normalized * MathF.Max(arm.Length(), 140f);
        // The pointer is on the handle before the button goes down, so that the press takes hold
        // of the handle and not of whatever was under the pointer before.
        play.MoveMouse(handle);
        play.SetButton(down: true);
        // Straight outwards, so the angle stays the same and drawing out alone should not turn the
        // stamp.
        for (var step = 1; step <= 4; step++)
            play.MoveMouse(center + Vector2.Lerp(arm, far, step / 4f));
        // Measured with the button still down, from the angle the stamp has now. The pointer then
        // goes round in twelve equal parts, so a half turn becomes steps of 15 degrees.
        var spun = Scalar.DeltaAngle(Top.rotation.Z, degrees);
        for (var step = 1; step <= 12; step++)
            play.MoveMouse(center + far.Rotated(spun * step / 12f));
        play.SetButton(down: false);
        play.ExpectBetween(-2f, 2f, Scalar.DeltaAngle(degrees, Top.rotation.Z));
    }

    /// <summary>
    /// Drags a corner handle out or in, as far as the stamp's own corner is to move, and sees the stamp take that size
    /// as it shows; a handle stands a little beyond the corner, so that it leaves a small stamp in sight.
    /// </summary>
    private static void Scale(Playthrough play, float factor)
    {
        var (before, handle, centre) = (Frame.ShownSize(Top), Handle(play, "SudutSkala"), Centre());
        var corner = StampCorner(before) - centre;
        var outwards = (handle - centre).Normalized;
        // The distance comes from the stamp's corner, not from the handle, which stands further
        // out. With the corner 80 px from the centre, a factor of 0.5 gives -40 px, a drag
        // inwards.
        play.Drag(handle, handle + outwards * (corner.Length() * (factor - 1f)));
        var after = Frame.ShownSize(Top);
        play.ExpectBetween(factor * 0.95f, factor * 1.05f, after.X / before.X, "the width shown after a scale");
        play.ExpectBetween(factor * 0.95f, factor * 1.05f, after.Y / before.Y, "the height shown after a scale");
        // The stored size must equal the shown one, so that no hidden excess is left over from the
        // drag.
        play.ExpectEqual(after, Top.scale.AsVector2());
    }

    /// <summary>
    /// A new star is as wide as the tube's face lets it show; drawn further out, it stays so and says why, and the first
    /// pixels of a drag inwards already make it smaller.
    /// </summary>
    private static void GrowPastTheTube(Playthrough play)
    {
        // Expects a star still at its first, full width; after any shrinking, the outward drag
        // would simply enlarge it and the check on its width would fail.
        var (before, handle) = (Frame.ShownSize(Top), Handle(play, "SudutSkala"));
        var outwards = (handle - Centre()).Normalized;
        play.Drag(handle, handle + outwards * 60f);
        play.ExpectText("Sudah selebar pipanya");
        play.ExpectBetween(0.99f, 1.01f, Frame.ShownSize(Top).X / before.X, "the width of a star as wide as its tube");

        handle = Handle(play, "SudutSkala");
        play.Drag(handle, handle - outwards * 20f);
        // If the size had gone on growing unseen during the outward drag, these 20 px would only
        // use up the excess and the star would look unchanged.
        play.Expect(Frame.ShownSize(Top).X < before.X * 0.9f, "a smaller star after a drag inwards of 20 px");
        play.ExpectText("Mengedit: Bintang");
    }

    private static Vector2 Centre() => Camera.Main!.WorldToScreen(Frame.GetWorldFrame(Top).Center).AsVector2();

    /// <summary>The first corner of the stamp as it shows, where the first corner handle stands beyond.</summary>
    private static Vector2 StampCorner(Vector2 shown)
    {
        var frame = Frame.GetWorldFrame(Top);
        return Camera.Main!.WorldToScreen(frame.Center - (frame.Right * shown.X + frame.Up * shown.Y) / 2f).AsVector2();
    }

    /// <summary>However small the stamp, the corner handles leave it to be seen.</summary>
    private static void ExpectTheHandlesBesideTheStamp(Playthrough play)
    {
        var frame = Frame.GetWorldFrame(Top);
        // Starting from infinities the wrong way round lets the first corner set both ends of the
        // box.
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var (across, along) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)])
        {
            // Uses the stored scale as the visible size, which holds here because Scale has just
            // checked that the two are equal.
            var corner = frame.Center + (frame.Right * Top.scale.X * across + frame.Up * Top.scale.Y * along) / 2f;
            var seen = Camera.Main!.WorldToScreen(corner).AsVector2();
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }
        var stamp = Rect.Between(min, max);
        foreach (var handle in play.Widget<Widget>("KotakDecal").Children.OfType<Image>())
        {
            // Only the corner handles are held to this; the box also contains others, such as
            // those for turning and moving.
            if (handle.Name == "SudutSkala")
                play.Expect(
                    handle.ScreenRect.Intersection(stamp).IsEmpty,
                    $"a corner handle clear of the stamp at {stamp}"
                );
        }
    }

    private static void StepBack(Playthrough play)
    {
        play.HoldDown("-", 0.7f, within: "NavZoom");
        play.Seconds(CameraSeconds);
    }

    private static void ShapeAStar(Playthrough play)
    {
        play.Click("Bintang", Panel);
        ChooseColor(play, Panel, 2);
        AddStamp(play);
        play.ExpectText("Mengedit: Bintang (1/1)");
        play.Picture("first-stamp");
        Place(play, DecalSamples.OnDownTube(0.7f));
        // Must come before the star is halved, since it tests the limit at full width.
        GrowPastTheTube(play);
        Scale(play, 0.5f);
        ExpectTheHandlesBesideTheStamp(play);

        var (goal, handle) = (DecalSamples.OnDownTube(0.82f).localPos, Handle(play, "Pindah"));
        // The drag adds the way from the stamp to the goal to the handle's own position, so the
        // handle's offset from the stamp does not matter.
        play.Drag(handle, handle + PixelOf(goal) - PixelOf(Top.localPos));
        play.ExpectBetween(0f, 0.01f, Vector3.Distance(Top.localPos, goal));
        Look(play, "shape");
        StepBack(play);
    }

    private static void WriteAName(Playthrough play)
    {
        play.Click("TAMBAH BARU");
        play.Click("Teks", "Bentuk");
        ChooseColor(play, Panel, 6);
        AddStamp(play);
        play.ExpectText("Mengedit: \"TEKS\" (2/2)");
        // The tags must come back as typed characters in the title, not be taken as markup that
        // makes the name bold.
        play.TypeInto("Isian", "<b>Ayu</b>");
        play.ExpectText("Mengedit: \"<b>Ayu</b>\"");
        play.TypeInto("Isian", "TAVIK RAYA");
        Place(play, DecalSamples.OnDownTube(0.52f));
        Scale(play, 0.6f);

        // Closer up, the short way along the tube covers more pixels, which makes the drag below
        // longer on the screen.
        play.HoldDown("+", 0.6f, within: "NavZoom");
        play.Seconds(CameraSeconds);
        play.Click("BEBAS");
        var (before, corner) = (Frame.ShownSize(Top), Handle(play, "SudutSkala"));
        // The direction of the tube on the screen, as long as 0.03 of the tube's run. The drag
        // goes against it, so in free mode only the width should grow: by over a tenth, with the
        // height within 0.003.
        var alongTube =
            PixelOf(DecalSamples.OnDownTube(0.55f).localPos) - PixelOf(DecalSamples.OnDownTube(0.52f).localPos);
        play.Drag(corner, corner - alongTube);
        var after = Frame.ShownSize(Top);
        play.Expect(after.X > before.X * 1.1f && MathF.Abs(after.Y - before.Y) < 0.003f, "only a wider text");
        // Free scaling must not stay on: the picture's later Scale expects width and height to
        // change by the same factor.
        play.Click("PRESISI");
        Look(play, "text");
        StepBack(play);
    }

    /// <summary>
    /// Window shapes beyond the usual three where the pads take another share of the view: a wide, low monitor gives
    /// them more of its height, a square one and a tall phone less of its width.
    /// </summary>
    private static readonly (int Width, int Height)[] OddScreens =
    [
        (2560, 1080),
        (2560, 1440),
        (1024, 768),
        (720, 1560),
    ];

    private static void ExpectTheWheelsClearOfThePads(Playthrough play)
    {
        foreach (var (width, height) in OddScreens)
        {
            play.Resize(width, height);
            play.Seconds(CameraSeconds);
            play.Picture($"pads-{width}x{height}");
            ExpectTheWheelsClear(play, $"{width}x{height}");
        }
        InEachScreen(play, screen => ExpectTheWheelsClear(play, screen));
    }

    /// <summary>
    /// The test uses the box round the whole tyre, which takes in more of the screen than the round
    /// tyre does, so an empty overlap is the stricter demand.
    /// </summary>
    private static void ExpectTheWheelsClear(Playthrough play, string screen)
    {
        var bike = Controller.BikeRoot.Require<BikeAppearance>();
        foreach (var tyre in (ReadOnlySpan<CustomSlot>)[CustomSlot.BanDepan, CustomSlot.BanBelakang])
        {
            bike.TryGetBounds(tyre, out var bounds);
            var seen = SeenBox(bounds);
            foreach (var pad in (ReadOnlySpan<string>)["NavPutar", "NavGeser", "NavZoom"])
            {
                var covered = play.Widget<Widget>(pad).ScreenRect.Intersection(seen);
                play.Expect(covered.IsEmpty, $"{tyre} clear of {pad} at {screen}, but {covered} is covered");
            }
        }
    }

    /// <summary>
    /// A close-up on the stamp being edited frames it between the pads, at every window shape. A tall window has no
    /// room for them beside the bike, which a close-up fills, so there they stand on the panel and leave it the view.
    /// </summary>
    private static void ExpectTheStampClearOfThePads(Playthrough play) =>
        InEachScreen(
            play,
            screen =>
            {
                // Each window shape frames the stamp anew, so the corners are projected only after
                // the camera has settled.
                play.Seconds(CameraSeconds);
                var (centre, right, up, _) = Frame.GetWorldFrame(Top);
                var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
                foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)])
                {
                    var corner = centre + right * (x * Top.scale.X / 2f) + up * (y * Top.scale.Y / 2f);
                    var seen = Camera.Main!.WorldToScreen(corner).AsVector2();
                    (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
                }
                var panel = play.Widget<Widget>("EditorDecal").ScreenRect;
                foreach (var pad in (ReadOnlySpan<string>)["NavPutar", "NavGeser", "NavZoom"])
                {
                    var box = play.Widget<Widget>(pad).ScreenRect;
                    var covered = box.Intersection(Rect.Between(min, max));
                    play.Expect(covered.IsEmpty, $"the stamp clear of {pad} at {screen}, but {covered} is covered");
                    // The overlap equals the pad's own box only when the pad lies wholly on the
                    // panel; a pad partly over the view fails.
                    if (Screen.Width < Screen.Height)
                        play.Expect(box.Intersection(panel) == box, $"{pad} on the panel, off the view, at {screen}");
                }
            }
        );

    /// <summary>The upright box round a world box's corners, on the screen.</summary>
    private static Rect SeenBox(Bounds box)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        // The three bits of the number choose the low or high side of X, Y and Z. Corner 5, binary
        // 101, is high X, low Y, high Z. Any of the eight may be outermost on the screen,
        // depending on the view.
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var seen = Camera.Main!.WorldToScreen(point).AsVector2();
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }
        return Rect.Between(min, max);
    }

    private static void AddAPicture(Playthrough play)
    {
        play.Click("TAMBAH BARU");
        play.Click("GBR");
        // With no picture chosen yet, the button must answer with a hint instead of laying a
        // stamp.
        play.Click("+ TAMBAHKAN");
        play.ExpectText("Pilih gambar dulu");
        Look(play, "no-picture");

        var (path, badge) = (Path.Combine(play.DataFolder, "lencana.png"), DecalSamples.BadgePng());
        File.WriteAllBytes(path, badge);
        // Plays the part of an open file dialog. The task stays unfinished for five frames, during
        // which the game has to keep running, and then yields the path. It must be in place before
        // the click that asks for it.
        var dialog = new TaskCompletionSource<string?>();
        play.Shell.NextPick = dialog.Task;
        play.Click("+ PILIH GAMBAR");
        play.Frames(5);
        dialog.SetResult(path);
        play.UntilText("Gambar ditambahkan.");
        play.Expect(File.ReadAllBytes(path).SequenceEqual(badge), "the player's file as it was");

        AddStamp(play);
        // A new picture is laid 0.1 wide and 0.05 high, twice as wide as high.
        play.ExpectEqual(new(0.1f, 0.05f, 0.03f), Top.scale);
        Place(play, DecalSamples.OnDownTube(0.2f));
        Scale(play, 0.7f);
        Look(play, "picture");
    }

    /// <summary>The same picture from the game's own chooser, so the store keeps one copy and the stamp stays.</summary>
    private static void ChooseItAgainWithoutADialog(Playthrough play)
    {
        var (pictures, home) = (Path.Combine(play.DataFolder, "Gambar"), Path.Combine(play.DataFolder, "rumah"));
        var trip = Directory.CreateDirectory(Path.Combine(pictures, "Liburan ke Pantai Parangtritis 2026")).FullName;
        Directory.CreateDirectory(Path.Combine(pictures, "Tangkapan layar"));
        File.WriteAllBytes(Path.Combine(trip, "lencana.png"), DecalSamples.BadgePng());
        File.WriteAllBytes(Path.Combine(trip, "matahari terbenam di pantai.jpg"), DecalSamples.BadgePng());
        // One byte over the limit, set as a length without writing any content, so the chooser has
        // a file to report as too large.
        using (var huge = File.Create(Path.Combine(trip, "panorama.jpg")))
            huge.SetLength(LiveryStore.MaxFileBytes + 1);
        File.WriteAllText(Path.Combine(trip, "catatan.txt"), "bukan gambar");
        // Without a system dialog, the button opens the game's own chooser, which starts from
        // these folders.
        Directory.CreateDirectory(home);
        (play.Shell.HasPictureDialog, play.Shell.PictureFolders) = (
            false,
            [new("Gambar", pictures), new("Rumah", home)]
        );

        var ids = LiveryStore.Ids();
        play.Click("+ PILIH GAMBAR");
        play.ExpectText("Liburan ke Pantai Parangtritis 2026  /");
        Look(play, "chooser");
        // The first Enter opens the folder and the second takes a picture. Both pictures of
        // acceptable size hold the same badge bytes, so whichever is taken, the store's ids must
        // stay as they were.
        play.Tap(Key.Enter);
        play.ExpectText("panorama.jpg");
        play.ExpectText("lebih dari 25 MB");
        Look(play, "chooser-folder");
        play.Tap(Key.Enter);
        play.UntilText("Gambar ditambahkan.");
        play.Expect(ids.SequenceEqual(LiveryStore.Ids()), "one copy of a picture chosen twice");
        play.Shell.HasPictureDialog = true;
    }

    private static void LayerAndMirror(Playthrough play)
    {
        play.Click("CERMIN");
        // The mirrored copy is now the selected stamp. It lies on the side of negative X and is
        // not flipped, as a flipped picture would read backwards.
        play.Expect(Top is { IsImage: true, flipX: false, localPos.X: < 0f }, "a picture that reads on the left");
        play.Click("\"TAVIK RAYA\"", "Daftar");
        play.Click("CERMIN");
        // The copy goes directly above its source, not on top of everything: star, text, mirrored
        // text, picture, mirrored picture.
        play.ExpectText("(3/5)");

        play.Click("Bintang", "Daftar");
        play.Click("DUPLIKAT");
        play.Click("Kotak", "Bentuk");
        ChooseColor(play, Panel, 0);
        play.Seconds(CameraSeconds);
        // A tap moves the selected stamp, so this lays the box over the star. The star's copy
        // stands second of six, and one press of the down button therefore makes it first, under
        // the star.
        play.ClickAt(PixelOf(Frame.Stamps[0].localPos));
        play.Click(RowButton(play, "Kotak", "Turun"));
        play.ExpectText("Mengedit: Kotak (1/6)");

        play.Click("DUPLIKAT");
        play.Click("Cincin", "Bentuk");
        play.Click(RowButton(play, "Cincin", "Hapus"));
        // The ring was the seventh stamp; deleting it brings the count back to six and the
        // selection back to the box it was copied from.
        play.ExpectText("Mengedit: Kotak (1/6)");
        play.Click("\"TAVIK RAYA\"", "Daftar");
    }

    /// <summary>
    /// Several rows have buttons of the same name, so the row is found by its stamp's label and the
    /// button then looked up beside it.
    /// </summary>
    private static Widget RowButton(Playthrough play, string stamp, string button) =>
        (Widget)play.Widget<Button>(stamp, "Daftar").Parent!.FindChild(button)!;

    private static void WorkThePads(Playthrough play)
    {
        var camera = Controller.OrbitCamera;
        play.Click("FOKUS");
        play.Seconds(CameraSeconds);
        // Looking along the bike's own right means standing at its left. Over 0.5 keeps the view
        // within 60 degrees of straight on.
        play.Expect(Vector3.Dot(camera.Owner.Forward, Controller.BikeRoot.Right) > 0.5f, "a view of the left side");

        var distance = camera.Distance;
        play.HoldDown("+", 0.25f, within: "NavZoom");
        play.ExpectBetween(0.7f, 0.78f, camera.Distance / distance);
        play.Seconds(CameraSeconds);

        // Read once the zoom has settled, so that the remaining camera movement is not mistaken
        // for the effect of the pads.
        var (height, pitch) = (camera.Owner.Position.Y, camera.Owner.Rotation.EulerAngles.X);
        play.HoldDown("Panah", 0.1f, within: "NavGeser");
        play.Seconds(CameraSeconds);
        play.ExpectBetween(0.02f, 0.1f, camera.Owner.Position.Y - height);
        play.HoldDown("Panah", 0.2f, within: "NavPutar");
        play.Drag(new(100f, 500f), new(300f, 400f));
        play.Seconds(CameraSeconds);
        // The pitch is compared once, after both the held arrow and the drag across the view, so
        // the range is for the two together.
        play.ExpectBetween(13f, 17f, Scalar.DeltaAngle(pitch, camera.Owner.Rotation.EulerAngles.X));
    }

    private static void DecorateTheBar(Playthrough play, string frameCode)
    {
        play.Click("Stang", "Tab");
        play.Click("DECAL");
        play.Expect(Controller.GetStyle(CustomSlot.Stang).hasColor, "a primed bar");
        // A code made for the frame must be refused on the handlebar.
        Paste(play, frameCode, "Kode ini untuk item lain.");
        play.Click("POLOS");
        play.ExpectText("POLOS: tanpa decal.");
        play.Click("HAPUS SLOT");
        play.ExpectText("Polos tidak bisa dihapus.");

        play.Click("Silang", "Bentuk");
        ChooseColor(play, Panel, 7);
        play.Seconds(CameraSeconds);
        AddStamp(play);
        // One stamp in all, so neither the refused code nor the plain slot has left anything
        // behind.
        play.ExpectEqual(1, DecalLibrary.ActiveStamps("stang_bmx").Count);
        play.Picture("bar");
        play.Tap(Key.Escape);
        play.Click("PASANG");
        play.Click("Stem", "Tab");
        play.ExpectNoText("DECAL");
    }

    /// <summary>Another bike is swapped in for the show bike, in full view.</summary>
    private static void GetOnTheBike(Playthrough play, Pixel[] onShowBike)
    {
        play.Tap(Key.Escape);
        play.Click("MULAI MAIN");
        // The show bike goes out of view once the other has taken its place; only then is the
        // ridden bike looked up.
        play.Until(() => !Controller.BikeRoot.Active, withinSeconds: 20f);
        var ridden = FrameOf(play.Find<BikeController>().Owner);
        play.Expect(ridden.Canvas!.Pixels.SequenceEqual(onShowBike), "the show bike's canvas on the ridden one");

        // The menu is back before the show bike is, and the ridden one is about to be destroyed.
        play.Until(() => play.Find<GarageRide>().IsRiding, withinSeconds: 20f);
        play.Click("KEMBALI");
        play.Click("MODIF SEPEDA");
        // Opening the editor this early is the point of the step: decals must not be on offer
        // until the show bike is back, and then its canvas must be unchanged.
        play.Expect(!Controller.BikeRoot.Active, "the editor open during the dismount");
        play.ExpectNoText("DECAL");
        play.UntilText("DECAL", withinSeconds: 20f);
        play.Expect(Frame.Canvas!.Pixels.SequenceEqual(onShowBike), "the design back on the show bike");
    }

    private static void SeeItInTown(Playthrough play, Pixel[] inGarage)
    {
        play.Restart(SceneNames.Town);
        play.Seconds(1f);
        var bike = BikeController.Player!.Owner;
        play.Expect(FrameOf(bike).Canvas!.Pixels.SequenceEqual(inGarage), "the garage's canvas in town");
        // Both points are given in the bike's own space, so the picture is framed alike wherever
        // in town the bike stands.
        play.Picture("town", new(bike.PointToWorld(new(1.2f, 0.75f, 0.7f)), bike.PointToWorld(new(0f, 0.55f, 0.1f))));
    }

    private static void PasteAtAFriends(Playthrough play, string code, List<DecalStamp> sent)
    {
        // The game is shut down before the file store is replaced, so that the next boot starts
        // with an empty one, as on a friend's device, with none of the designs or pictures made
        // above.
        Platform.Engine.Shutdown();
        play.Host = play.Host with { Files = new MemoryFileStore() };
        play.Boot(SceneNames.Garage, RegularPlayer.Arrange);
        play.Click("MODIF SEPEDA");
        play.Click("DECAL");

        // The saved decals as text, so that one comparison shows that neither the nonsense nor the
        // cut-off code changed anything.
        var before = Json.Write(SaveManager.Data.decals);
        Paste(play, "halo", "Belum ada kode.");
        // The same code without its last nine characters: still recognised as a code, but reported
        // as incomplete.
        Paste(play, code[..^9], "Kodenya kurang lengkap.");
        play.ExpectEqual(before, Json.Write(SaveManager.Data.decals));

        // The code must be found in the middle of a chat message, with words before and after it.
        Paste(play, $"Coba ini: {code} keren kan?", "Desain masuk ke Slot 2! Tekan PASANG");
        play.ExpectText("Ada 2 kotak gambar kosong");
        play.ExpectText("Gambar (kosong)");
        play.ExpectEqual(sent.Count, Frame.Stamps.Count);
        // Zip pairs the stamps in order and stops at the shorter list, so the equal counts checked
        // above are what make this cover them all.
        foreach (var (stamp, original) in Frame.Stamps.Zip(sent))
            play.Expect(stamp.text == original.text && Vector3.Distance(stamp.localPos, original.localPos) < 1e-4f);
        play.Expect(LiveryStore.Ids().Count == 0, "no picture to travel with the code");
        play.HoldDown("+", 0.5f, within: "NavZoom");
        Look(play, "pasted", CameraSeconds);
    }

    /// <summary>
    /// The answer is expected straight after the click, for refused codes and accepted ones alike.
    /// </summary>
    private static void Paste(Playthrough play, string clipboard, string answer)
    {
        play.Shell.Clipboard = clipboard;
        play.Click("TEMPEL KODE");
        play.ExpectText(answer);
    }
}
