using Tavik.Content.Bikes.Parts;
using Tavik.Game;
using Tavik.Game.Items;
using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Decals.Baking;
using Tavik.Game.Player.Bike;
using Tavik.Lab.Scenarios.Photo;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;
using static Tavik.Lab.Scenarios.Garage.DecalFrames;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>
/// What a new player does first with decals: a star and a name at their first size and angle, tapped onto the top
/// tube of the stock frame, which is thinner than either. Both must show whole, laid along the tube, close up in the
/// garage and from the rider's camera in town.
/// </summary>
internal sealed class GarageDecalTubes : Scenario
{
    private const string Panel = "EditorDecal";
    private const float CameraSeconds = 1.5f;

    /// <summary>How far a stamp's proportions may change as it wraps round a tube; the texels' size alone moves them.</summary>
    private const float MostStretch = 0.2f;

    private const float TopTubeRadius = 0.0175f;

    private const float TurnDegrees = 45f;

    /// <summary>
    /// How far round the top tube, either side of the middle of its face towards the camera, a sticker may show, in
    /// radians: a little more than a stamp is fitted to, for the texels' size. Beyond it the tube turns away.
    /// </summary>
    private const float FaceRadians = 1.3f;

    /// <summary>Close enough for a sticker to fill the middle of the picture.</summary>
    private const float StickerViewMetres = 0.35f;

    /// <summary>
    /// How far a sticker's colour on chrome may lie from its colour on flat paint, 0 to 1 a channel: its thin film's
    /// highlight and the light that the chrome round it throws on the room may move it by this much.
    /// </summary>
    private const float MostStickerShift = 0.12f;

    /// <summary>
    /// How many pixels wide a sticker's cut edge may blur, on average, in a close-up where each texel of the canvas
    /// spans several: a cut as sharp as the screen draws it is two or three, and one filtered between texels is as wide
    /// as a texel spans, which reads as a soft, pale print.
    /// </summary>
    private const float MostEdgePixels = 3.5f;

    /// <summary>A red tint, which a chrome must show as a tinted mirror.</summary>
    private static readonly Color ChromeTint = Color.Hex(0xD0393B);

    private static readonly (string Name, int Width, int Height)[] Sizes =
    [
        ("720", 1280, 720),
        ("1440", 2560, 1440),
        ("portrait", 720, 1280),
    ];

    public override string Name => "garage-decal-tubes";

    public override bool NeedsRenderer => true;

    public override void Play(Playthrough play)
    {
        play.Boot(SceneNames.Garage, RegularPlayer.Arrange);
        play.Click("MODIF SEPEDA");
        play.Click("DECAL");

        play.Click("Bintang", Panel);
        ChooseColor(play, Panel, 2);
        AddOnTopTube(play, 0.3f);
        ExpectWhole(play, Top);
        Pictures(play, "tube-star");

        play.Click("TAMBAH BARU");
        play.Click("Teks", "Bentuk");
        ChooseColor(play, Panel, 6);
        play.TypeInto("Isian", "BUDI JAYA");
        AddOnTopTube(play, 0.62f);
        play.ExpectText("Mengedit: \"BUDI JAYA\" (2/2)");
        var (_, right, _, _) = Frame.GetWorldFrame(Top);
        play.ExpectBetween(
            0.995f,
            1.001f,
            MathF.Abs(Vector3.Dot(right.Normalized, Controller.BikeRoot.VectorToWorld(TopTube).Normalized)),
            "the name's line along the sloping top tube"
        );
        Pictures(play, "tube-text");
        ExpectEveryStampListed(play);
        ExpectTurnedWhole(play);
        Pictures(play, "tube-text-turned");
        ExpectStickerOnChrome(play, Frame.Stamps[0]);
        Pictures(play, "tube-chrome");
        var (laid, turnedHandle) = (Frame.Stamps.ToList(), RotateHandleOfTop(play));

        play.Click("SELESAI");
        play.Click("PASANG");
        play.Restart(SceneNames.Town);
        play.Seconds(1f);
        var bike = BikeController.Player!.Owner;
        play.Expect(FrameOf(bike).Active, "the decals on the ridden bike");
        foreach (var screen in Stage.Objects(found => found is Canvas))
            screen.Active = false;
        Pictures(play, "tube-town");
        Pictures(
            play,
            "tube-town-near",
            new(bike.PointToWorld(new(0.9f, 0.9f, -0.2f)), bike.PointToWorld(new(0f, 0.6f, 0.1f)))
        );
        Pictures(
            play,
            "tube-town-afar",
            new(bike.PointToWorld(new(3.2f, 1.2f, -1.2f)), bike.PointToWorld(new(0f, 0.55f, 0f)), 50f)
        );
        play.EnterPhotoMode();
        Pictures(play, "tube-town-photo");
        ExpectSeenFromAfar(play, bike);
        play.Tap(Key.Escape);
        play.Settle();
        ExpectKeptOverARestart(play, laid, turnedHandle);
    }

    /// <summary>
    /// From as far as photo mode first frames the bike, with the rider hidden to show it, each sticker on the side that
    /// faces the camera shows its colour over a fair share of its own box, a few pixels wide as it is: a star is no speck
    /// and a name no faint tint of the paint. The share is its colour's change from the bare paint at each pixel, as a
    /// part of its full change from that paint.
    /// </summary>
    private static void ExpectSeenFromAfar(Playthrough play, SceneObject bike)
    {
        play.Choose("SEMBUNYIKAN", "PLAYER");
        var view = new Viewpoint(bike.PointToWorld(new(3.2f, 1.2f, -1.2f)), bike.PointToWorld(new(0f, 0.55f, 0f)), 50f);
        var surface = FrameOf(bike);
        var stamps = surface.Stamps.ToList();
        var boxes = stamps.Select(stamp => BoxOnScreen(play, view, surface, stamp)).ToList();
        var stamped = play.Shoot(view);
        play.SavePicture("tube-town-afar-stamped", stamped);
        var design = DecalLibrary.ActiveIndex(surface.Key);
        DecalLibrary.SetActive(surface.Key, -1);
        play.Frames(2);
        var bare = play.Shoot(view);
        DecalLibrary.SetActive(surface.Key, design);
        play.Frames(2);
        for (var i = 0; i < stamps.Count; i++)
        {
            var (from, to) = boxes[i];
            var (change, full, count) = (0f, 0f, 0);
            for (var y = (int)from.Y; y <= (int)to.Y; y++)
            {
                for (var x = (int)from.X; x <= (int)to.X; x++)
                {
                    var (seen, paint) = ((Color)stamped[x, y], (Color)bare[x, y]);
                    change += ColorDistance(seen, paint);
                    full += ColorDistance(stamps[i].color, paint);
                    count++;
                }
            }
            var share = change / MathF.Max(full, 1e-4f);
            Console.WriteLine(
                $"sticker {DecalName(stamps[i])} from afar: {count} pixels in its box, its colour seen over {share:0.00}"
            );
            play.ExpectBetween(
                LeastSeenFromAfar,
                1f,
                share,
                $"the share of the box of {DecalName(stamps[i])} that shows its colour from afar"
            );
        }
        play.Choose("SEMBUNYIKAN", "PLAYER");
    }

    /// <summary>
    /// How much of a sticker's box must show its colour from afar: a star covers about half of its box, a name's thin
    /// letters less. A sticker on a thin tube is fitted to the tube's face, so from there it is only as wide as the tube
    /// is thick, a few pixels, but it must show whole, not wash out into the paint.
    /// </summary>
    private const float LeastSeenFromAfar = 0.3f;

    private static string DecalName(DecalStamp stamp) => stamp.IsText ? $"\"{stamp.text}\"" : $"shape {stamp.shape}";

    /// <summary>The pixels from and to which a stamp as shown lies in a view, as the camera set there would see it.</summary>
    private static (Vector2 From, Vector2 To) BoxOnScreen(
        Playthrough play,
        Viewpoint view,
        DecalSurface surface,
        DecalStamp stamp
    )
    {
        var camera = Camera.Main!;
        var (position, rotation, fieldOfView) = (
            camera.Owner.LocalPosition,
            camera.Owner.LocalRotation,
            camera.FieldOfView
        );
        camera.Owner.SetPose(view.Eye, Quaternion.Look(view.Target - view.Eye));
        camera.FieldOfView = view.FieldOfView;
        Platform.Engine.FollowCameras();
        var frame = surface.GetWorldFrame(stamp);
        var half = surface.ShownSize(stamp) / 2f;
        var (from, to) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
        {
            var seen = camera.WorldToScreen(frame.Center + frame.Right * (x * half.X) + frame.Up * (y * half.Y));
            (from, to) = (Vector2.Min(from, seen.AsVector2()), Vector2.Max(to, seen.AsVector2()));
        }
        camera.Owner.SetLocalPose(position, rotation);
        camera.FieldOfView = fieldOfView;
        Platform.Engine.FollowCameras();
        return (Vector2.Max(from, Vector2.Zero), Vector2.Min(to, Screen.Size - Vector2.One));
    }

    /// <summary>
    /// Every stamp comes back from the save as it was laid, bit for bit: its place, size, turn and colour; and the
    /// turned text's box comes back turned with it, its rotate handle where it stood before.
    /// </summary>
    private static void ExpectKeptOverARestart(Playthrough play, List<DecalStamp> laid, Vector2 turnedHandle)
    {
        play.Restart(SceneNames.Garage);
        play.Resize(1280, 720);
        play.Seconds(1f);
        play.Click("MODIF SEPEDA");
        play.Click("DECAL");
        play.Expect(laid.SequenceEqual(Frame.Stamps), "every stamp as it was laid, after a restart");
        ExpectFirstViewsClearOfHandles(play);
        play.ExpectBetween(
            0f,
            HandleDriftPixels,
            Vector2.Distance(turnedHandle, RotateHandleOfTop(play)),
            "pixels between the turned text's rotate handle before a restart and after it"
        );
    }

    /// <summary>
    /// The editor opens on the top stamp framed large enough to work on at every size of window, as it was left from the
    /// whole bike's view: its handles are no larger than it, and no pad or zoom is needed to see it.
    /// </summary>
    private static void ExpectFirstViewsClearOfHandles(Playthrough play)
    {
        foreach (var (size, width, height) in Sizes)
        {
            play.Resize(width, height);
            play.Click("SELESAI");
            play.Seconds(CameraSeconds);
            play.Click("DECAL");
            play.Seconds(CameraSeconds);
            play.Picture($"{size}-first-view");
            ExpectStampClearOfHandles(play, $"the editor's first view at {size}");
        }
        play.Resize(1280, 720);
        play.Seconds(CameraSeconds);
    }

    /// <summary>How many of the gizmo's handles a stamp's longer side spans on the screen, at least, once framed.</summary>
    private const float LeastHandlesAlong = 3f;

    /// <summary>How many handles its shorter side spans, at least: a name turned across a tube is long and low.</summary>
    private const float LeastHandlesAcross = 0.5f;

    private static void ExpectStampClearOfHandles(Playthrough play, string moment)
    {
        var camera = Camera.Main!;
        var (center, right, up, _) = Frame.GetWorldFrame(Top);
        var shown = Frame.ShownSize(Top);
        var (wide, high) = (Span(right * shown.X), Span(up * shown.Y));
        var handle = play.Widget<Image>("Putar", "KotakDecal").ScreenRect;
        var handleSide = MathF.Max(handle.Width, handle.Height);
        Console.WriteLine($"{moment}: the stamp {wide:0} x {high:0} pixels, its handles {handleSide:0}");
        play.ExpectBetween(
            LeastHandlesAlong,
            float.PositiveInfinity,
            MathF.Max(wide, high) / handleSide,
            $"handles along the stamp's longer side, in {moment}"
        );
        play.ExpectBetween(
            LeastHandlesAcross,
            float.PositiveInfinity,
            MathF.Min(wide, high) / handleSide,
            $"handles along the stamp's shorter side, in {moment}"
        );

        float Span(Vector3 side) =>
            Vector2.Distance(
                camera.WorldToScreen(center - side / 2f).AsVector2(),
                camera.WorldToScreen(center + side / 2f).AsVector2()
            );
    }

    /// <summary>
    /// With the name's field open in a tall window, the stamp list shows both stamps whole: the field's row and the camera
    /// pads at the panel's foot leave it room for more than one row.
    /// </summary>
    private static void ExpectEveryStampListed(Playthrough play)
    {
        play.Resize(720, 1280);
        play.Seconds(0.5f);
        var list = play.Widget<ScrollView>("Daftar", Panel);
        var rows = list.Content.Children.OfType<Widget>().Where(row => row.Active).ToList();
        play.ExpectEqual(Frame.Stamps.Count, rows.Count);
        foreach (var row in rows)
        {
            var (seen, shown) = (row.ScreenRect, list.Viewport.ScreenRect.Grown(0.5f));
            play.Expect(
                shown.Contains(seen.Min) && shown.Contains(seen.Max),
                $"the stamp row {((Button)row.Children[0]).Label.Text} whole in the list, in a tall window"
            );
        }
        play.Resize(1280, 720);
    }

    /// <summary>The camera comes to rest on the same spot both times, but for its easing's last traces.</summary>
    private const float HandleDriftPixels = 2f;

    /// <summary>Where the rotate handle stands from the last stamp's centre, framed by the focus button.</summary>
    private static Vector2 RotateHandleOfTop(Playthrough play)
    {
        play.Click("FOKUS");
        play.Seconds(CameraSeconds);
        var center = Camera.Main!.WorldToScreen(Frame.Owner.PointToWorld(Top.localPos)).AsVector2();
        return play.Widget<Image>("Putar", "KotakDecal").ScreenPosition - center;
    }

    /// <summary>
    /// The rotate handle turns a text on the tube as a sticker is turned, at the handle's angle to the tube. Turned
    /// across a tube thinner than the text is long, the whole text is shown smaller, in its proportions, on the tube's
    /// face: at its size it would wrap round and round the tube and show a stripe of letters' middles.
    /// </summary>
    private static void ExpectTurnedWhole(Playthrough play)
    {
        var spin = Top.rotation.Z;
        play.Click("FOKUS");
        play.Seconds(CameraSeconds);
        var center = Camera.Main!.WorldToScreen(Frame.Owner.PointToWorld(Top.localPos)).AsVector2();
        var arm = play.Widget<Image>("Putar", "KotakDecal").ScreenPosition - center;
        var far = arm.Normalized * MathF.Max(arm.Length(), 140f);
        play.MoveMouse(center + arm);
        play.SetButton(down: true);
        for (var step = 1; step <= 4; step++)
            play.MoveMouse(center + Vector2.Lerp(arm, far, step / 4f));
        for (var step = 1; step <= 12; step++)
            play.MoveMouse(center + far.Rotated(TurnDegrees * step / 12f));
        play.SetButton(down: false);
        play.Frames(2);
        var turn = MathF.Abs(Scalar.DeltaAngle(spin, Top.rotation.Z));
        play.ExpectBetween(TurnDegrees - 3f, TurnDegrees + 3f, turn, "the text's turn by the handle");

        var (_, right, _, _) = Frame.GetWorldFrame(Top);
        var along = Controller.BikeRoot.VectorToWorld(TopTube).Normalized;
        var angle = MathF.Acos(MathF.Min(1f, MathF.Abs(Vector3.Dot(right.Normalized, along)))) * Scalar.RadToDeg;
        play.ExpectBetween(turn - 2f, turn + 2f, angle, "the turned text's angle to the tube");
        var shown = Frame.ShownSize(Top);
        play.ExpectBetween(
            0.999f,
            1.001f,
            shown.X / shown.Y / (Top.scale.X / Top.scale.Y),
            "the turned text's proportions as shown, over its own"
        );
        var (least, most) = InkRound(Top);
        play.ExpectBetween(-FaceRadians, FaceRadians, least, "the turned text's reach round the tube one way");
        play.ExpectBetween(-FaceRadians, FaceRadians, most, "the turned text's reach round the tube the other way");
    }

    /// <summary>How far round the top tube a stamp's colour reaches either way from the anchor, in radians.</summary>
    private static (float Least, float Most) InkRound(DecalStamp stamp)
    {
        var (axis, outwards) = (TopTube.Normalized, Vector3.Right);
        var around = Vector3.Cross(axis, outwards);
        var middle = stamp.localPos - outwards * TopTubeRadius;
        var (canvas, paint) = (Frame.Canvas!, (Color)Frame.Canvas!.Pixels[0]);
        var (least, most) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var patch in SurfaceMap.Of(Frame.Owner.Require<MeshRenderer>().Mesh!).Patches)
        {
            foreach (var texel in patch.Texels)
            {
                var from = texel.Position - middle;
                var inked =
                    ColorDistance(canvas.Pixels[texel.Index], stamp.color) < ColorDistance(paint, stamp.color) / 2f;
                var outOfTube = Vector3.Dot(from, axis) * axis - from;
                if (!inked || Vector3.Distance(texel.Position, stamp.localPos) > 0.12f || outOfTube.Length() > 0.03f)
                    continue;
                var round = MathF.Atan2(Vector3.Dot(from, around), Vector3.Dot(from, outwards));
                (least, most) = (MathF.Min(least, round), MathF.Max(most, round));
            }
        }
        return (least, most);
    }

    /// <summary>
    /// A decal is a printed sticker: on a chrome frame its middle shows the sticker's own colour, as on flat paint,
    /// and not the room that the chrome round it mirrors. The frame is left in a red-tinted chrome.
    /// </summary>
    private static void ExpectStickerOnChrome(Playthrough play, DecalStamp stamp)
    {
        var (center, _, _, facing) = Frame.GetWorldFrame(stamp);
        var view = new Viewpoint(center + facing * StickerViewMetres, center, 20f);
        // The garage's panel shifts the picture's middle aside; the stamp is seen where the camera looks.
        var middle = (Camera.Main!.ProjectionShift + Vector2.One) * 0.5f * Screen.Size;
        var screens = Stage.Objects(found => found is Canvas && found.Active).ToList();
        var seen = new List<Vector3>();
        foreach (var finish in (ReadOnlySpan<string>)["dof", "krom"])
        {
            Controller.PreviewPaint(CustomSlot.Base, ChromeTint, finish);
            screens.ForEach(screen => screen.Active = false);
            play.Frames(2);
            var picture = play.Shoot(view);
            screens.ForEach(screen => screen.Active = true);
            play.SavePicture($"tube-sticker-{finish}", picture);
            seen.Add(MeanAround(picture, middle));
            if (finish == "dof")
                ExpectSharpCut(play, picture, middle, stamp.color);
        }
        var (onFlat, onChrome, own) = (seen[0], seen[1], new Vector3(stamp.color.R, stamp.color.G, stamp.color.B));
        Console.WriteLine($"sticker {own} at {middle}: on flat paint {onFlat}, on chrome {onChrome}");
        play.ExpectBetween(
            0f,
            MostStickerShift,
            Vector3.Distance(onChrome, onFlat),
            "the sticker's colour on chrome away from its colour on flat paint"
        );
    }

    /// <summary>
    /// The sticker's cut is drawn as sharp as the screen allows, however near it is seen. Each pixel near the middle is
    /// placed between the paint and the sticker by its hue and saturation, which the light's strength leaves alone; the
    /// pixels part way between, over those on the cut, give how wide the cut blurs.
    /// </summary>
    private static void ExpectSharpCut(Playthrough play, Texture picture, Vector2 middle, Color sticker)
    {
        var (paintHue, stickerHue) = (Chroma(ChromeTint), Chroma(sticker));
        var across = stickerHue - paintHue;
        var (halfWidth, halfHeight) = ((int)(picture.Width * 0.1f), (int)(picture.Height * 0.1f));
        var (left, bottom) = ((int)middle.X - halfWidth, (int)middle.Y - halfHeight);
        var shares = new float[(2 * halfWidth + 1) * (2 * halfHeight + 1)];
        var width = 2 * halfWidth + 1;
        for (var i = 0; i < shares.Length; i++)
        {
            Color seen = picture[left + i % width, bottom + i / width];
            var hue = Chroma(seen);
            var share = Vector2.Dot(hue - paintHue, across) / across.LengthSquared();
            var aside = Vector2.Distance(hue, paintHue + across * Scalar.Clamp01(share));
            shares[i] = seen.R + seen.G + seen.B < 0.1f || aside > across.Length() * 0.3f ? float.NaN : share;
        }
        var isCut = new bool[shares.Length];
        var cut = 0;
        for (var i = width; i < shares.Length - width; i++)
        {
            isCut[i] =
                shares[i] >= 0.5f
                && (
                    shares[i - 1] < 0.5f || shares[i + 1] < 0.5f || shares[i - width] < 0.5f || shares[i + width] < 0.5f
                );
            cut += isCut[i] ? 1 : 0;
        }
        // Only what lies by the cut counts: the tube's own edge and the shade across the star are no blur of it. Where
        // a petal comes near the tube's outline, the paint blended with the room behind has a hue between the paint's
        // and the sticker's, so nothing within a few pixels of the room counts either.
        var blurred = 0;
        for (var i = 0; i < shares.Length; i++)
        {
            if (
                shares[i] is > 0.2f and < 0.8f
                && NearCut(i)
                && !Near(i, BackgroundReach, at => float.IsNaN(shares[at]))
            )
                blurred++;
        }
        var blur = (float)blurred / Math.Max(cut, 1);
        Console.WriteLine($"sticker's cut in the close-up: {cut} pixels along it, {blurred} between, {blur:0.00} wide");
        play.ExpectBetween(40f, float.PositiveInfinity, cut, "the pixels along the sticker's cut in the close-up");
        play.ExpectBetween(0f, MostEdgePixels, blur, "how many pixels wide the sticker's cut blurs in the close-up");

        bool NearCut(int index) => Near(index, CutReach, at => isCut[at]);

        bool Near(int index, int reach, Func<int, bool> test)
        {
            var (x, y) = (index % width, index / width);
            for (var dy = Math.Max(-reach, -y); dy <= reach && y + dy < shares.Length / width; dy++)
            {
                for (var dx = Math.Max(-reach, -x); dx <= reach && x + dx < width; dx++)
                {
                    if (test(index + dy * width + dx))
                        return true;
                }
            }
            return false;
        }
    }

    /// <summary>Pixels from the cut within which a pixel part way between paint and sticker is its blur.</summary>
    private const int CutReach = 6;

    /// <summary>Pixels from the room behind the tube within which the tube's outline blends paint with the room.</summary>
    private const int BackgroundReach = 4;

    private static Vector2 Chroma(Color color) =>
        new Vector2(color.R, color.G) / MathF.Max(color.R + color.G + color.B, 1e-3f);

    /// <summary>The mean colour of a small square round a pixel, 0 to 1.</summary>
    private static Vector3 MeanAround(Texture picture, Vector2 pixel)
    {
        const int Half = 4;
        var sum = Vector3.Zero;
        for (var y = -Half; y <= Half; y++)
        {
            for (var x = -Half; x <= Half; x++)
            {
                Color seen = picture[(int)pixel.X + x, (int)pixel.Y + y];
                sum += new Vector3(seen.R, seen.G, seen.B);
            }
        }
        return sum / ((2 * Half + 1) * (2 * Half + 1));
    }

    private static Vector3 TopTubeStart => new FrameGeometry().OnHead(0.7f);

    private static Vector3 TopTube =>
        new FrameGeometry().OnSeatTube(new FrameGeometry().SeatLength - 0.045f) - TopTubeStart;

    /// <summary>
    /// Adds the stamp, and taps it onto the side of the top tube that faces the camera, as near the share of the tube's
    /// length asked for as the view shows it clear of every button and handle, and clear of the stamps already laid. A
    /// tap on a panel or a handle is no tap on the part, and the stamp would stay where it was added.
    /// </summary>
    private static void AddOnTopTube(Playthrough play, float along)
    {
        var laid = Frame.Stamps.Select(stamp => Frame.Owner.PointToWorld(stamp.localPos)).ToList();
        play.Click("+ TAMBAHKAN");
        play.Seconds(CameraSeconds);
        ExpectStampClearOfHandles(play, "a new stamp's view");
        if (OpenSpotOnTopTube(along, laid) is not var (point, pixel))
        {
            play.Fail($"no open spot on the top tube near {along:0.00} of its length, clear of the panels");
            return;
        }
        play.ClickAt(pixel);
        play.Seconds(CameraSeconds);
        play.Expect(Top.localPos.X > 0.01f && Top.localNormal.X > 0.5f, "the stamp on the tube's side");
        play.ExpectBetween(
            0f,
            TapReachMetres,
            Vector3.Distance(Frame.Owner.PointToWorld(Top.localPos), point),
            "metres from the tap on the tube to the stamp's anchor"
        );
    }

    /// <summary>How far from a tapped point of the tube its stamp may be anchored: the tap snaps to the nearest surface.</summary>
    private const float TapReachMetres = 0.01f;

    /// <summary>Metres between the anchors of two stamps laid on the tube, so that neither lies on the other.</summary>
    private const float StampsApartMetres = 0.12f;

    /// <summary>The share of the tube's length between the spots tried, alternately beyond and short of the one asked.</summary>
    private const float TapStepShare = 0.02f;

    /// <summary>Pixels from the window's edge that a tap keeps.</summary>
    private const float TapMarginPixels = 24f;

    private static (Vector3 Point, Vector2 Pixel)? OpenSpotOnTopTube(float along, List<Vector3> laid)
    {
        var camera = Camera.Main!;
        for (var step = 0; step <= 40; step++)
        {
            var share = along + (step + 1) / 2 * TapStepShare * (step % 2 == 0 ? 1f : -1f);
            if (share is < 0.1f or > 0.9f)
                continue;
            var point = Controller.BikeRoot.PointToWorld((TopTubeStart + TopTube * share).WithX(TopTubeRadius));
            var seen = camera.WorldToScreen(point);
            var pixel = seen.AsVector2();
            var onScreen =
                seen.Z > 0f && Rect.Between(Vector2.Zero, Screen.Size).Grown(-TapMarginPixels).Contains(pixel);
            if (
                onScreen
                && Pointers.WidgetAt(pixel) is null
                && laid.TrueForAll(at => Vector3.Distance(at, point) > StampsApartMetres)
            )
                return (point, pixel);
        }
        return null;
    }

    /// <summary>
    /// Unrolled, the paint that the star covers on the tube is as high round the tube as it is long along it, as the star
    /// is. Thrown flat on a tube thinner than itself, it would cover a long stripe of its middle.
    /// </summary>
    private static void ExpectWhole(Playthrough play, DecalStamp stamp)
    {
        var (axis, outwards) = (TopTube.Normalized, Vector3.Right);
        var around = Vector3.Cross(axis, outwards);
        var middle = stamp.localPos - outwards * TopTubeRadius;
        var (canvas, paint) = (Frame.Canvas!, (Color)Frame.Canvas!.Pixels[0]);
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var patch in SurfaceMap.Of(Frame.Owner.Require<MeshRenderer>().Mesh!).Patches)
        {
            foreach (var texel in patch.Texels)
            {
                var from = texel.Position - middle;
                var inked = ColorDistance(canvas.Pixels[texel.Index], paint) > ColorDistance(stamp.color, paint) / 2f;
                if (!inked || Vector3.Distance(texel.Position, stamp.localPos) > 0.1f)
                    continue;
                var round = MathF.Atan2(Vector3.Dot(from, around), Vector3.Dot(from, outwards)) * TopTubeRadius;
                var seen = new Vector2(Vector3.Dot(from, axis), round);
                (least, most) = (Vector2.Min(least, seen), Vector2.Max(most, seen));
            }
        }
        var (extent, star) = (most - least, InkedBox(DecalShapes.Get(stamp.shape)));
        play.ExpectBetween(
            1f - MostStretch,
            1f + MostStretch,
            extent.Y / extent.X / (star.Y / star.X),
            "the star's height round the tube over its length along it, against its own"
        );
    }

    /// <summary>The size of the part of a picture that has ink.</summary>
    private static Vector2 InkedBox(Texture mask)
    {
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var i = 0; i < mask.Pixels.Length; i++)
        {
            if (mask.Pixels[i].A < 128)
                continue;
            var at = new Vector2(i % mask.Width, i / mask.Width);
            (least, most) = (Vector2.Min(least, at), Vector2.Max(most, at));
        }
        return most - least + Vector2.One;
    }

    private static float ColorDistance(Color a, Color b) => Vector3.Distance(new(a.R, a.G, a.B), new(b.R, b.G, b.B));

    private static void Pictures(Playthrough play, string name, Viewpoint? view = null)
    {
        foreach (var (size, width, height) in Sizes)
        {
            play.Resize(width, height);
            play.Seconds(0.5f);
            play.Picture($"{size}-{name}", view);
        }
        play.Resize(1280, 720);
    }
}
