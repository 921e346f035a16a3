/*
 * Bakes decal stamps onto a bike's parts and reads the baked texels back, to check colour, finish,
 * placement and when a new bake happens. Most tests go through Show, which replaces the frame's
 * stamps, marks the surface dirty and binds the look again, which bakes the canvas. ColorAt and
 * FinishAt then find the texel nearest to a point on the mesh and read it from the canvas or its
 * finish map. The projector and the tube fit are also tested directly, without reading a canvas.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Decals.Baking;
using Tavik.Game.Items.Decals.Livery;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;
using Tavik.Platform.Graphics;
using static Tavik.Game.Items.CustomSlot;
using static Tavik.Lab.Scenarios.Bikes.DecalSamples;

namespace Tavik.Tests.Game.Items;

public sealed class DecalBakingTests : StateTest
{
    private static readonly Color Paint = Color.Hex(0x2060C0);
    private static readonly Color Red = new(1f, 0f, 0f);
    /// <summary>
    /// The starting stamp for most tests, which vary it through with expressions and so leave this
    /// shared one unchanged.
    /// </summary>
    private static readonly DecalStamp Circle = OnDownTube(0.5f);

    private readonly Loadout _look = new(GameCatalog.Items);
    private readonly BikeAppearance _bike;
    private readonly DecalSurface _frame;
    private readonly MeshRenderer _renderer;

    public DecalBakingTests()
    {
        _bike = BikeModel.Build(new("Sepeda")).Appearance;
        _frame = _bike.Owner.AllBelow<DecalSurface>().Single(surface => surface.Slot == Base);
        _renderer = _frame.Owner.Require<MeshRenderer>();
        // The paint is set before the first Bind, so the bike has its metallic blue from the start
        // and the tests can tell bare paint from ink.
        _look.SetPaint(Base, Paint, "metalik");
        _bike.Bind(_look);
    }

    [Fact]
    public void The_canvas_stands_in_for_the_paint_at_every_distance_and_only_while_there_are_decals()
    {
        // Taken before there is a stamp, as the state that must come back in full once the decals
        // are gone.
        var (plain, near, far) = (_renderer.OverrideFor(0), _renderer.Mesh, _renderer.DetailAt(50f).Mesh);
        Assert.Null(_frame.Canvas);

        Show(Circle);
        var canvas = _frame.Canvas!;
        // The paint is baked into the canvas, so the base colour turns white to leave the canvas's
        // colours as they are. Comparing the whole material also proves that its other properties
        // stay as the paint set them.
        Assert.Equal(
            plain with
            {
                BaseColor = Color.White,
                BaseMap = canvas,
                GlossMap = _frame.CanvasFinish,
                HasInkEdges = true,
            },
            _renderer.OverrideFor(0)
        );
        Assert.Equal(plain.BaseColor, ColorAt(OnDownTube(0.2f).localPos));
        // With a canvas, the distant detail shares the near mesh; it gets its own mesh back at the
        // end, when no stamps are left.
        Assert.Same(_renderer.Mesh, _renderer.DetailAt(50f).Mesh);

        // A texture on the frame brings the plain mesh back even though the stamp is still listed.
        _look.SetTexture(Base, PartTextures.ForSlot(Base, "base_rangka_bmx")[0].id);
        Assert.Same(near, _renderer.Mesh);

        // Paint comes back before the stamps are cleared, so that what is left to compare is the
        // plain painted frame from the start.
        _look.SetPaint(Base, Paint, "metalik");
        Show();
        Assert.Equal((plain, near, far), (_renderer.OverrideFor(0), _renderer.Mesh, _renderer.DetailAt(50f).Mesh));
        Assert.True(canvas.IsDestroyed);
    }

    [Fact]
    public void Later_stamps_lie_on_top_and_none_reaches_the_far_side_of_a_tube()
    {
        // The wide white circle comes first and the small red one second. At 0.5 along the tube
        // red covers white, at 0.52 the point is outside the red but inside the white, and at 0.58
        // it is beyond both.
        Show(Circle with { scale = new(0.08f) }, Circle with { color = Red, scale = new(0.02f) });
        Assert.Equal(Red, ColorAt(Circle.localPos));
        Assert.Equal(Color.White, ColorAt(OnDownTube(0.52f).localPos));
        Assert.Equal(Paint, ColorAt(OnDownTube(0.58f).localPos));
        // The mirrored point lies across the same tube, where a projection without a depth or
        // facing limit would print the stamp a second time.
        Assert.Equal(Paint, ColorAt(_frame.Mirror(Circle).localPos));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_picture_reads_from_left_to_right_on_both_sides_unless_flipped(bool mirror, bool flip, bool redAhead)
    {
        // Red fills columns 0 to 7 and white 8 to 15. Unmirrored, the picture's right half points
        // ahead, so the point at 0.52 is white; on the other side left and right swap along the
        // bike and it is red. A flip swaps them as well.
        var redOnTheLeft = Texture.Generate("Bendera", 16, 16, (x, _) => x < 8 ? Red : Color.White);
        LiveryStore.TryAdd(ImageCodec.EncodePng(redOnTheLeft), out var id, out _);
        var stamp = Circle with { imageId = id, flipX = flip, scale = new(0.1f) };
        var ahead = OnDownTube(0.52f);
        Show(mirror ? _frame.Mirror(stamp) : stamp);
        Assert.Equal(redAhead ? Red : Color.White, ColorAt((mirror ? _frame.Mirror(ahead) : ahead).localPos));
    }

    [Fact]
    public void What_cannot_be_drawn_is_left_out_and_a_missing_picture_shows_only_in_the_editor()
    {
        // Blank text, characters that cannot be drawn, a position that is not a number and an
        // image that is missing must each be skipped without stopping the bake: the canvas exists
        // and holds nothing but paint.
        Show(
            Circle with
            {
                text = "  ",
            },
            Circle with
            {
                text = "漢字",
            },
            Circle with
            {
                localPos = new(float.NaN),
            },
            Circle with
            {
                imageId = DecalStamp.EmptyImage,
            }
        );
        Assert.True(Array.TrueForAll(_frame.Canvas!.Pixels, pixel => pixel == (Pixel)Paint));
        Assert.Equal(1f, _frame.TextAspect("漢字", 0));
        // Text is cut off at some length no greater than 18 characters, so 18 and 25 letters have
        // the same aspect.
        Assert.Equal(_frame.TextAspect(new('W', 18), 0), _frame.TextAspect(new('W', 25), 0));

        // Edit mode takes effect with the next Bind, which then draws something in place of the
        // missing picture.
        _frame.EditMode = true;
        _bike.Bind(_look);
        Assert.NotEqual(Paint, ColorAt(Circle.localPos));
    }

    [Fact]
    public void Only_a_change_bakes_anew()
    {
        // The red stamp goes into the first design, then AddSlot makes a new design active for
        // Show to fill. Switching back to design 0 later must bring red back through a new bake.
        DecalLibrary.ActiveStamps("").Add(Circle with { color = Red });
        DecalLibrary.AddSlot("");
        Show(Circle);
        var version = _frame.Canvas!.Version;
        // Neither a new finish in the same colour nor a seat height alters what is on the canvas,
        // so its version must stand still. A new paint colour does alter it, as the paint is baked
        // in.
        _look.SetPaint(Base, Paint, "dof");
        _look.SetSeatHeight(20);
        Assert.Equal(version, _frame.Canvas.Version);

        _look.SetPaint(Base, Color.Black, "dof");
        Assert.Equal(Color.Black, ColorAt(OnDownTube(0.2f).localPos));
        DecalLibrary.SetActive("", 0);
        _bike.Bind(_look);
        Assert.Equal(Red, ColorAt(Circle.localPos));
    }

    /// <summary>
    /// A stamp is a printed sticker over the paint: whatever the finish round it, it is no metal and at most as smooth
    /// as a clear film, so a chrome's mirror never washes out its colour. A new finish needs no new bake.
    /// </summary>
    [Theory]
    [InlineData("krom")]
    [InlineData("metalik")]
    [InlineData("satin")]
    [InlineData("dof")]
    public void A_stamp_keeps_a_stickers_finish_over_any_paint(string finishId)
    {
        Show(Circle);
        var version = _frame.Canvas!.Version;
        _look.SetPaint(Base, Paint, finishId);
        var finish = PartFinishes.Get(finishId);
        var (sticker, paint) = (FinishAt(Circle.localPos), FinishAt(OnDownTube(0.2f).localPos));

        Assert.Equal(version, _frame.Canvas.Version);
        // In the finish map red holds how metallic a texel is and green how much of it a sticker
        // covers, so bare paint has the finish's metallic value, no green and full alpha.
        Assert.Equal((Pixel)new Color(finish.metallic, 0f, 0f), paint);
        Assert.Equal(0, sticker.R);
        // Alpha scales the material's smoothness. Over a finish smoother than the sticker limit it
        // is the limit divided by that smoothness; over a duller one it stays at full, and the
        // sticker is as dull as the paint.
        var smoothness = MathF.Min(finish.smoothness, DecalCanvas.StickerSmoothness);
        Assert.Equal(smoothness, finish.smoothness * sticker.A / 255f, 0.01f);
    }

    /// <summary>
    /// A sticker's cut is kept sharp however near it is seen: no texel mixes the sticker's colour or finish with the
    /// paint's, which would show as a pale rim of paint round the print, on a metal as a flat one where the mirror ends.
    /// The cut itself lies between texels, in how much of each the star covers, where the shader draws it; a
    /// translucent sticker keeps its own opacity over the paint up to its cut.
    /// </summary>
    [Theory]
    [InlineData("krom", 1f)]
    [InlineData("metalik", 1f)]
    [InlineData("satin", 1f)]
    [InlineData("mengkilat", 0.5f)]
    public void A_stickers_cut_edge_is_sharp_and_shows_no_rim_of_paint(string finishId, float opacity)
    {
        _look.SetPaint(Base, Paint, finishId);
        var ink = Red.WithAlpha(opacity);
        Show(Circle with { shape = 4, color = ink, scale = new(0.04f) });
        var (colors, finishes) = (_frame.Canvas!.Pixels, _frame.CanvasFinish!.Pixels);
        var paintsFinish = finishes[TexelAt(OnDownTube(0.2f).localPos)];
        // The one colour a printed texel may have: the ink laid over the paint at its opacity, so
        // at 0.5 halfway between the two.
        var print = (Pixel)Color.FromVector(Vector4.Lerp(Paint.ToVector(), Red.ToVector(), opacity));
        var (inked, onTheCut, mixed, paintUnderTheFinish) = (0, 0, 0, 0);
        for (var i = 0; i < colors.Length; i++)
        {
            var isPrint = ColorsNear(colors[i], print);
            mixed += !isPrint && colors[i] != (Pixel)Paint ? 1 : 0;
            // A green value strictly between 0 and 255 marks a texel that the cut runs through,
            // and its colour must still be pure print or pure paint.
            onTheCut += finishes[i].G is > 0 and < 255 ? 1 : 0;
            // Green is cleared before comparing, since partial cover alone does not make a texel
            // part of the sticker. What then still differs from the paint has the sticker's finish
            // and must have the print's colour too.
            if (finishes[i] with { G = 0 } == paintsFinish)
                continue;
            inked++;
            paintUnderTheFinish += isPrint ? 0 : 1;
        }
        // Without these two checks a canvas with no star on it would pass, as both error counts
        // would be 0.
        Assert.InRange(inked, 1, int.MaxValue);
        Assert.InRange(onTheCut, 1, int.MaxValue);
        Assert.Equal(0, mixed);
        Assert.Equal(0, paintUnderTheFinish);
    }

    /// <summary>
    /// Where the surface turns away from a stamp its ink fades, but the stamp's shape keeps its outline: a texel within
    /// the letters lies on the sticker's side of the cut however faint its ink, so a text does not thin away at one end.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.38f, 0.5f)]
    [InlineData(0.3f, 0f)]
    public void A_stamp_fades_where_the_surface_turns_away_but_keeps_its_shape(float cosine, float inkShown)
    {
        var shape = new Texture("Huruf", 4, 4);
        shape.Pixels.AsSpan().Fill(Color.White.WithAlpha(0.8f));
        var frame = new StampFrame(Vector3.Zero, Vector3.Forward, Vector3.Up, Vector3.Right);
        var stamp = new StampProjector(frame, new(0.1f, 0.1f, 0.05f), shape, Color.White, 0.01f, wrap: null);
        // The height is chosen to give the normal a length of 1, so its dot product with the
        // stamp's outward X axis is exactly the cosine under test.
        var normal = new Vector3(cosine, MathF.Sqrt(1f - cosine * cosine), 0f);
        var texels = new SurfaceMap.Texel[] { new(0, Vector3.Zero, normal) };
        var (inks, reaches) = (new Vector4[1], new float[1]);

        stamp.PaintUnder(texels, inks, reaches);

        // The mask's alpha is 0.8. At cosine 0.38 the ink is halved to 0.4 while the reach stays
        // 0.8; at 0.3 the surface has turned too far and both are 0.
        Assert.Equal(0.8f * inkShown, inks[0].W, tolerance: 0.01f);
        Assert.Equal(inkShown > 0f ? 0.8f : 0f, reaches[0], tolerance: 0.01f);
    }

    /// <summary>
    /// Allows one step per channel for rounding in the blend, and leaves alpha out.
    /// </summary>
    private static bool ColorsNear(Pixel a, Pixel b) =>
        Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1;

    [Theory]
    [InlineData("", 0f, 0.29f, -0.12f)]
    [InlineData("stang_bmx", 0.06f, 0f, 0f)]
    public void A_design_bakes_alike_whatever_the_pose_and_however_often_the_bike_was_dressed(
        string key,
        float x,
        float y,
        float z
    )
    {
        // The bike is already bound, so these setters dress it several times before the stamps
        // exist, while the second bike below is dressed once.
        _look.SetPaint(Stang, Paint, "dof");
        _look.SetStangScale(20);
        _look.SetStangTilt(50);
        var cross = Circle with { shape = 7, localPos = new(x, y, z), scale = new(0.1f) };
        DecalLibrary.ActiveStamps(key).AddRange(cross, cross with { localNormal = Vector3.Up });
        // The handlebar is turned and the second bike stands tilted elsewhere. If the projection
        // used world positions, the two canvases would differ.
        _bike.Owner.FindBelow("HandlebarPivot")!.LocalRotation = Quaternion.FromYaw(30f);
        _bike.Bind(_look);

        var posed = BikeModel.Build(new("Di Tanjakan") { Rotation = Quaternion.Euler(25f, 130f, 10f) }).Appearance;
        posed.Bind(_look);
        // Shows that the crosses were printed at all, as two bare canvases would be equal as well.
        Assert.Contains(Color.White, CanvasOf(posed));
        Assert.True(CanvasOf(_bike).SequenceEqual(CanvasOf(posed)));

        Pixel[] CanvasOf(BikeAppearance bike) =>
            bike.Owner.AllBelow<DecalSurface>().Single(surface => surface.Key == key).Canvas!.Pixels;
    }

    [Fact]
    public void A_stamp_on_lengthened_stays_is_picked_and_framed_where_it_shows()
    {
        Show(Circle);
        var atRest = Vector3.Lerp(BikeGeometry.RearAxle, BikeGeometry.BottomBracket, 0.15f);
        _look.SetRearLength(FitRange.Max);
        var rear = _bike.Owner.FindBelow("RearWheel")!.Position;
        // Where the lengthened stays are seen now, measured from the moved wheel instead of the
        // resting axle.
        var seen = rear + (atRest - BikeGeometry.RearAxle) / 2f;

        Assert.True(_frame.TryRaycast(new(seen + Vector3.Right, Vector3.Left), out var point, out var normal));
        // The ray hits the stretched mesh, but the point it gives back is in the resting shape, in
        // which stamps are stored. GetWorldFrame must then carry it back to where it was hit; a
        // mismatch between the two would make a picked stamp jump.
        Assert.InRange(point.Z, BikeGeometry.RearAxle.Z, atRest.Z);
        var center = _frame.GetWorldFrame(Circle with { localPos = point, localNormal = normal }).Center;
        Assert.Equal(seen.Z, center.Z, tolerance: 0.005f);
    }

    /// <summary>
    /// A stored spin counts from the bike's upright, on a tube as anywhere: designs saved before stamps were laid along
    /// tubes, and codes from other players, keep their look. A line spun by the down tube's slope lies along it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stored_spin_turns_a_stamp_from_the_upright_even_on_a_tube(bool spun)
    {
        var tube = (new Vector3(0f, 0.661f, 0.36f) - BikeGeometry.BottomBracket).Normalized;
        var line = Circle with { shape = 6, scale = new(0.04f, 0.04f, 0.03f) };
        if (!spun)
            line.rotation = Vector3.Zero;
        Show(line);

        var (_, right, up, _) = _frame.GetWorldFrame(line);
        // Unspun, the stamp's right is the bike's forward and its up is the world's. Spun, right
        // follows the tube and up is square to it; for a level tube the cross product gives (-1,
        // 0, 0) x (0, 0, 1) = (0, 1, 0), plain up again.
        var expected = spun
            ? (right: tube, up: Vector3.Cross(Vector3.Left, tube))
            : (right: Vector3.Forward, up: Vector3.Up);
        Assert.InRange(Vector3.Dot(right, expected.right), 0.999f, 1.001f);
        Assert.InRange(Vector3.Dot(up, expected.up), 0.999f, 1.001f);
        // A point 0.015 further along the tube is inked only if the line follows the tube. The one
        // 0.01 beside it must stay paint in both cases, which shows that the mark is a thin line.
        var (ahead, above) = (line.localPos + tube * 0.015f, line.localPos + expected.up * 0.01f);
        Assert.Equal((spun ? Color.White : Paint, Paint), (ColorAt(ahead), ColorAt(above)));
    }

    [Theory]
    [InlineData(0.3f, 0.0175f)]
    [InlineData(0.5f, 0.0205f)]
    public void A_stamp_on_a_tube_finds_its_axis_and_radius(float along, float radius)
    {
        Show(Circle);
        var geometry = new Tavik.Content.Bikes.Parts.FrameGeometry();
        // The two cases lie on different tubes: 0.3 on the one from the head to the seat tube, 0.5
        // on the one from the head to the crank.
        var (start, end) =
            along < 0.4f
                ? (geometry.OnHead(0.7f), geometry.OnSeatTube(geometry.SeatLength - 0.045f))
                : (geometry.OnHead(0.28f), geometry.Crank);
        var point = Vector3.Lerp(start, end, along);
        // Moving the point out by the radius along X puts it on the tube's side, where the surface
        // faces right.
        var fit = TubeFit.Find(_renderer.Mesh!, point.WithX(radius), Vector3.Right, _frame.Owner.WorldScale.X);
        Assert.NotNull(fit);
        // A tube's axis has no front or back, so either direction is accepted. The radius comes in
        // mesh units and is scaled before it is compared, within a fifth of the true one.
        Assert.InRange(MathF.Abs(Vector3.Dot(fit.Value.Axis, (end - start).Normalized)), 0.98f, 1.001f);
        Assert.InRange(fit.Value.Radius * _frame.Owner.WorldScale.X, radius * 0.8f, radius * 1.2f);
    }

    /// <summary>
    /// Called with no stamps, this clears the frame. The list is changed in place, so the surface
    /// has to be marked dirty before Bind.
    /// </summary>
    private void Show(params DecalStamp[] stamps)
    {
        _frame.Stamps.Clear();
        _frame.Stamps.AddRange(stamps);
        _frame.MarkDirty();
        _bike.Bind(_look);
    }

    private Color ColorAt(Vector3 point) => _frame.Canvas!.Pixels[TexelAt(point)];

    private Pixel FinishAt(Vector3 point) => _frame.CanvasFinish!.Pixels[TexelAt(point)];

    /// <summary>
    /// Finds the texel by its position on the mesh shown at the moment, so the point must be in the
    /// frame's own space and the canvas already baked. The index fits both the colour and the
    /// finish map.
    /// </summary>
    private int TexelAt(Vector3 point) =>
        SurfaceMap
            .Of(_renderer.Mesh!)
            .Patches.SelectMany(patch => patch.Texels)
            .MinBy(texel => Vector3.Distance(texel.Position, point))
            .Index;
}
