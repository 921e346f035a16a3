/*
 * Dresses a bike from a loadout and measures the meshes and nodes that result, to check that
 * resized, tilted and swapped parts still fit one another. The constructor binds the bike to the
 * shared loadout, so a change made through a setter or Equip reaches the bike at once, and tests
 * read the result straight after. Measurements go through helpers that find the shown renderer of
 * a slot and turn its vertices into world points or distances from an axle. A few tests build a
 * second bike, to compare one application of a finished look with many small ones.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Platform.Graphics;
using static Tavik.Game.Items.CustomSlot;

namespace Tavik.Tests.Game.Items;

public sealed class BikeAppearanceTests : EngineTest
{
    /// <summary>
    /// Bound to the bike for the whole test. It is set by a field initializer, which runs before
    /// the constructor body, where Dressed needs it.
    /// </summary>
    private readonly Loadout _look = new(GameCatalog.Items);
    private readonly BikeModel _bike;

    public BikeAppearanceTests() => _bike = Dressed();

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(100, 100, 100)]
    [InlineData(-100, -100, -100)]
    public void Fork_post_and_rear_axle_stay_in_every_frame(int forkFit, int legs, int rear)
    {
        // Frames are swapped on the same bike, and the fits are set again after each swap, so a
        // frame is also tested with whatever the one before it left behind.
        foreach (var frame in GameCatalog.Items.GetItems(Base))
        {
            _look.Equip(frame);
            _look.SetForkFit(forkFit);
            _look.SetShockLeg(legs);
            _look.SetRearLength(rear);
            var tubes = WorldPoints(Shown(Base));

            // The tubes' ends are rings of vertices about the parts that run through them.
            var steerer = _bike.HandlebarPivot.Rotation * BikeGeometry.ForkLean * Vector3.Up;
            var post = Node("SeatPost");
            // Counting vertices at the right distance from the axis proves that the tube's end
            // still surrounds the part: a frame warped without its fork, or the reverse, would
            // leave too few on the ring. The fork gets a wider slack than the other parts.
            Assert.True(RingAbout(_bike.FrontWheel.Position, steerer, 0.0235f, slack: 0.005f) >= 36, frame.id);
            Assert.True(
                RingAbout(post.Position, post.Rotation * BikeAppearance.SeatTubeDirection, 0.0175f) >= 32,
                frame.id
            );
            Assert.True(RingAbout(_bike.Crank.Position, Vector3.Right, 0.025f) >= 32, frame.id);
            Assert.True(RingAbout(_bike.RearWheel.Position, Vector3.Right, 0.007f) >= 16, frame.id);

            // Dropping the component along the axis leaves the distance from the axis line, so a
            // vertex counts wherever it lies along that line. With radius 0.025 and the default
            // slack, distances between 0.0245 and 0.0255 count.
            int RingAbout(Vector3 point, Vector3 axis, float radius, float slack = 0.0005f) =>
                tubes.Count(vertex => MathF.Abs((vertex - point).OnPlane(axis).Length() - radius) < slack);
        }
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(100, 25, -100, 100)]
    [InlineData(-100, -30, -40, -100)]
    public void Hands_are_inside_the_grips_or_the_tape_of_every_bar(int tilt, int scale, int fit, int gripFit)
    {
        // The bike stands moved and turned, so a hand placed in world axes instead of the bar's
        // own would miss its grip.
        _bike.Visual.Parent!.SetPose(new(3f, 1f, -2f), Quaternion.Euler(10f, 70f, 5f));
        foreach (var bar in GameCatalog.Items.GetItems(Stang))
        {
            _look.Equip(bar);
            _look.SetStangTilt(tilt);
            _look.SetStangScale(scale);
            _look.SetStangFit(fit);
            _look.SetGripFit(gripFit);

            Assert.Equal(!bar.hidesGrip, _bike.Appearance.TryGetBounds(Grip, out _));
            foreach (var hand in Node("stang").Children)
            {
                // In the bar's own space X runs along the bar. Without grips a hand must lie
                // within 0.002 of that axis and 0.08 to 0.15 from the middle; with grips it must
                // be 0.01 to 0.024 from the nearest grip vertex.
                var inBar = Shown(Stang).Owner.PointToLocal(hand.Position);
                if (bar.hidesGrip)
                    Assert.True(inBar.WithX(0f).Length() < 0.002f && MathF.Abs(inBar.X) is > 0.08f and < 0.15f, bar.id);
                else
                    Assert.InRange(
                        WorldPoints(Shown(Grip)).Min(point => Vector3.Distance(point, hand.Position)),
                        0.01f,
                        0.024f
                    );
            }
        }
    }

    /// <summary>
    /// Upwards, the first 0.07 comes from sliding and the rest from a longer post: height 50 gives
    /// a rise of 0.07 with no stretch, height 100 a rise of 0.14 of which 0.07 is stretch.
    /// Downwards the post only slides.
    /// </summary>
    [Theory]
    [InlineData(-100, -0.06f, 0f)]
    [InlineData(50, 0.07f, 0f)]
    [InlineData(100, 0.14f, 0.07f)]
    public void The_seat_slides_first_and_then_stretches_its_post(int height, float rise, float stretch)
    {
        var post = Node("SeatPost").GetBelow<MeshRenderer>()!;
        // Both values are taken before the height changes, as the later checks are relative to
        // them.
        var (hips, size) = (_bike.HipTarget.Position, post.Mesh!.Bounds.Size);

        _look.SetSeatHeight(height);

        AssertNear(hips + BikeAppearance.SeatTubeDirection * rise, _bike.HipTarget.Position);
        // The post leans, so its upright bounds grow by the stretch times the Y part of the tube's
        // direction, not by the whole stretch.
        Assert.Equal(size.Y + BikeAppearance.SeatTubeDirection.Y * stretch, post.Mesh.Bounds.Size.Y, 0.0005f);
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(100, -100)]
    [InlineData(-100, 0)]
    public void Resized_tires_still_touch_the_ground(int front, int rear)
    {
        _look.SetWheelSize(BanDepan, front);
        _look.SetWheelSize(BanBelakang, rear);

        Assert.Equal(0f, WorldPoints(Shown(BanDepan)).Min(point => point.Y), 0.002f);
        Assert.Equal(0f, WorldPoints(Shown(BanBelakang)).Min(point => point.Y), 0.002f);
        // The front radius grows by a tenth over the whole range: 0.275 at size 0 and 0.275 +
        // 0.0275 = 0.3025 at size 100.
        Assert.Equal(0.275f + 0.000275f * front, Radii(Shown(BanDepan)).Max(), 0.001f);
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 1f)]
    public void Rim_tire_and_cover_meet_on_the_first_application(int rimFills, float meetAt)
    {
        _look.SetWheelFill(VelgDepan, rimFills);
        _look.SetWheelSize(VelgDepan, -100);
        _look.SetDopSize(VelgDepan, 100);

        // This bike is built after the look is complete, so it meets fill, rim size and cover size
        // in a single application. The bike from the constructor got them one at a time, which
        // could hide a part that relies on a neighbour's earlier state.
        var fresh = Dressed();

        var radius = BikeGeometry.RimRadius * meetAt;
        var cover = fresh.FrontWheel.FindChild("Wheeldop")!.Require<MeshRenderer>();
        // The rim's outer edge and the tire's inner edge share one radius, with no gap or overlap,
        // while the cover reaches 0.004 beyond it. With a fill of 0 that radius is half the rim's
        // usual one.
        Assert.Equal(radius, Radii(Shown(VelgDepan, fresh)).Max(), 0.0005f);
        Assert.Equal(radius, Radii(Shown(BanDepan, fresh)).Min(), 0.0005f);
        Assert.Equal(radius + 0.004f, Radii(cover).Max(), 0.0005f);
    }

    [Fact]
    public void A_cover_takes_its_rims_paint_until_it_has_its_own_and_is_not_rebuilt_for_that()
    {
        _look.SetDopSize(VelgBelakang, 40);
        var cover = Node("Wheeldop").Require<MeshRenderer>();
        var mesh = cover.Mesh;

        // Paint lives in the renderer's material override, so the cover can follow its rim and
        // later take its own colour without a new mesh. The mesh check below would fail if a
        // repaint rebuilt it.
        _look.SetPaint(VelgBelakang, Color.Hex(0xFF0000), "dof");
        Assert.Equal(Color.Hex(0xFF0000), cover.OverrideFor(0).BaseColor);
        _look.SetPaint(WheeldopBelakang, Color.Hex(0x0000FF), "dof");
        Assert.Equal(Color.Hex(0x0000FF), cover.OverrideFor(0).BaseColor);
        Assert.Same(mesh, cover.Mesh);

        _look.SetDopSize(VelgBelakang, 0);
        // At size 0 the cover's node is switched off, and the renderer found earlier can still be
        // asked about it.
        Assert.False(cover.Owner.Active);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(95, true)]
    [InlineData(40, false)]
    public void A_cover_that_reaches_the_hub_caps_it_in_its_own_paint(int size, bool capped)
    {
        _look.SetDopSize(VelgBelakang, size);
        _look.SetPaint(WheeldopBelakang, Color.Hex(0x0000FF), "krom");
        var cover = Node("Wheeldop");
        var cap = cover.FindChild("Wheeldop Tutup");

        // A missing cap and an inactive one both count as uncapped. Of the sizes tried, 95 and 100
        // need a cap and 40 does not.
        Assert.Equal(capped, cap is { Active: true });
        if (cap is null)
            return;
        var renderer = cap.Require<MeshRenderer>();
        Assert.Equal(Color.Hex(0x0000FF), renderer.OverrideFor(0).BaseColor);
        // The cap has to bulge at least 0.01 further out along the axle than the cover, or the hub
        // would poke through it.
        Assert.True(renderer.Mesh!.Bounds.Max.X > cover.Require<MeshRenderer>().Mesh!.Bounds.Max.X + 0.01f);
    }

    [Fact]
    public void The_chain_follows_gear_changes_that_would_cancel_in_a_sum()
    {
        var chain = Node("Rantai").Require<MeshRenderer>();
        // The height is kept as a number because Mesh is read again after the change, when the
        // renderer may hold another mesh.
        var height = chain.Mesh!.Bounds.Size.Y;

        _look.SetGearSize(Gear, 52);
        // One gear grows while the other shrinks. A chain that looked for changes in a combined
        // total could take the two for no change and keep its old shape.
        _look.SetGearSize(GearBelakang, -21);

        Assert.Equal(height * 1.156f, chain.Mesh.Bounds.Size.Y, 0.003f);
    }

    [Fact]
    public void One_application_gives_the_same_bike_as_many_even_while_hidden()
    {
        foreach (var id in (string[])["base_rangka_drag", "jok_pisang", "stem_angsa", "stang_balap", "crank_pendek"])
            _look.Equip(GameCatalog.Items.Find(id));
        _look.SetSeatTilt(100);
        _look.SetStangTilt(-80);
        _look.SetRearLength(60);
        _look.SetShockLeg(70);
        _look.SetWheelSize(BanDepan, -50);
        // The first bike has by now applied the look after every step above, and once more here.
        // Its parts must not have gathered up leftovers from the steps between.
        _bike.Appearance.Bind(_look);

        // The second bike is built and bound while inactive, then switched on before its bounds
        // are read, so the look must take hold without the bike being shown.
        var root = new SceneObject("Sepeda") { Active = false };
        BikeModel.Build(root).Appearance.Bind(_look);
        root.Active = true;

        // Renderers are paired by their order below the two roots, which works because both bikes
        // are built by the same code.
        foreach (var (often, once) in _bike.Visual.AllBelow<MeshRenderer>().Zip(root.AllBelow<MeshRenderer>()))
        {
            AssertNear(often.WorldBounds.Min, once.WorldBounds.Min);
            AssertNear(often.WorldBounds.Max, once.WorldBounds.Max);
        }
    }

    [Fact]
    public void Fixed_grips_return_with_a_bar_that_does_not_hide_them()
    {
        // A bare object with one renderer and no mesh is enough, as the test reads nothing but the
        // owner's Active flag. The grips are handed to the appearance as an existing renderer, so
        // they must be hidden and shown again rather than rebuilt.
        var root = new SceneObject("Sepeda");
        var grips = root.Child("grip.001").Add(new MeshRenderer(null, new Material("Karet")));
        root.Add(new BikeAppearance([new(Grip, [grips], [])], default, default)).Bind(_look);

        _look.Equip(GameCatalog.Items.Find("stang_balap"));
        Assert.False(grips.Owner.Active);
        _look.Equip(GameCatalog.Items.Find("stang_bmx"));
        Assert.True(grips.Owner.Active);
    }

    [Fact]
    public void A_longer_crank_moves_pedals_and_foot_points_together()
    {
        _look.Equip(GameCatalog.Items.Find("crank_karbon"));

        // The two pedals sit half a turn apart, hence 0.216 and -0.216. Setting X to 0 leaves out
        // how far a pedal stands from the bike's middle, so the foot point and the pedal's centre
        // are compared in the plane of the crank's turn.
        foreach (
            var (foot, pedal, y) in (ReadOnlySpan<(string, string, float)>)
                [("PedalR", "kanan", 0.216f), ("PedalL", "kiri", -0.216f)]
        )
        {
            var step = _bike.Crank.AllBelow<MeshRenderer>().Single(renderer => renderer.Owner.Name.EndsWith(pedal));
            AssertNear(Vector3.Up * y, Node(foot).LocalPosition.WithX(0f));
            AssertNear(Node(foot).Position.WithX(0f), step.WorldBounds.Center.WithX(0f));
        }
    }

    [Fact]
    public void Warps_leave_shared_meshes_alone_and_their_copies_go_with_the_bike()
    {
        var frame = Shown(Base);
        // The bounds are noted before the warp and later compared with bounds worked out afresh
        // from the shared vertices, so a warp that wrote into the shared mesh would show even if
        // its stored bounds were untouched.
        var (shared, bounds) = (frame.Mesh!, frame.Mesh!.Bounds);

        _look.SetRearLength(100);
        var copy = frame.Mesh!;
        Assert.Equal(bounds.Min.Z - BikeAppearance.RearGrowMax, copy.Bounds.Min.Z, 0.0005f);
        _look.SetRearLength(0);
        // Back at length 0 the renderer must hold the very same shared mesh, not a copy warped by
        // nothing.
        Assert.Same(shared, frame.Mesh);
        Assert.Equal(bounds, Bounds.Around(shared.Positions));

        _bike.Visual.Parent!.DestroyNow();
        // Changing the look after the bike is destroyed proves that the bike no longer listens:
        // otherwise the frame would get a new warped mesh here.
        _look.SetRearLength(50);
        Assert.True(copy.IsDestroyed && !shared.IsDestroyed);
        Assert.Same(shared, frame.Mesh);
    }

    [Fact]
    public void A_warped_part_keeps_its_shape_from_afar()
    {
        var tire = Shown(BanDepan);

        _look.SetWheelSize(BanDepan, 100);
        // While the tire is warped its distant detail uses the warped mesh too, since the coarser
        // one would still have the old size. At size 0 the coarser mesh comes back, with fewer
        // triangles.
        Assert.Same(tire.Mesh, tire.DetailAt(100f).Mesh);
        _look.SetWheelSize(BanDepan, 0);
        Assert.True(tire.DetailAt(100f).Mesh!.TriangleCount < tire.Mesh!.TriangleCount);
    }

    [Fact]
    public void Binding_twice_subscribes_once_and_unbinding_keeps_the_look()
    {
        var applications = 0;
        // The constructor has already bound this look, so this is the second binding. Were it to
        // subscribe again, the one Equip below would count as two applications.
        _bike.Appearance.Bind(_look);
        _bike.Appearance.Applied += () => applications++;

        _look.Equip(GameCatalog.Items.Find("jok_tanpa"));
        Assert.False(_bike.Appearance.HasSeat);
        _bike.Appearance.Bind(null);
        // After unbinding, this seat must not arrive: the count stays at 1 and the bike keeps the
        // seatless look from before.
        _look.Equip(GameCatalog.Items.Find("jok_per"));

        Assert.Equal(1, applications);
        Assert.False(_bike.Appearance.TryGetBounds(Jok, out _));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.0005f, $"Expected {expected}, but it is {actual}");

    private static Vector3[] WorldPoints(MeshRenderer renderer) =>
        Array.ConvertAll(renderer.Mesh!.Positions, renderer.Owner.PointToWorld);

    /// <summary>
    /// Distances from the parent's X axis, which for a wheel's parts is the axle. Going through
    /// world space lets a renderer's own offset and scale count.
    /// </summary>
    private static IEnumerable<float> Radii(MeshRenderer renderer) =>
        WorldPoints(renderer).Select(point => renderer.Owner.Parent!.PointToLocal(point).WithX(0f).Length());

    private BikeModel Dressed()
    {
        var bike = BikeModel.Build(new SceneObject("Sepeda"));
        bike.Appearance.Bind(_look);
        return bike;
    }

    private SceneObject Node(string name) => _bike.Visual.FindBelow(name)!;

    /// <summary>
    /// Single makes this a check as well: it throws unless the slot has one part and that part has
    /// one active renderer.
    /// </summary>
    private MeshRenderer Shown(CustomSlot slot, BikeModel? bike = null) =>
        (bike ?? _bike)
            .Appearance.Parts.Single(part => part.Slot == slot)
            .AllRenderers.Single(renderer => renderer.Owner.Active);
}
