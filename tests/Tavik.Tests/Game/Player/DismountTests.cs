/*
 * Checks the passage between riding and walking: getting off, the parked bike, mounting again, and
 * moving the bike while its rider is elsewhere. Tests get on foot either through the real dismount
 * (E or RequestToggle) or straight through StandAt, then wait with Until for the walker to be at
 * leisure before they measure. Positions are mostly compared with the bike standing at the origin,
 * its left side towards negative X. Where something could still go wrong later, extra seconds are
 * run before the final checks.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Player.Crashes;
using Tavik.Game.Player.Mounting;
using Tavik.Lab.Ui;
using Tavik.Platform.Animation;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;
using Tavik.Tests.Platform.Physics;

namespace Tavik.Tests.Game.Player;

public sealed class DismountTests : OnFootTest
{
    /// <summary>
    /// At 1.4 the rider steps off and at 1.7 he hops, so the limit lies between the two; with boost
    /// at 3 he is thrown.
    /// </summary>
    [Theory]
    [InlineData(1.4f, false, "step")]
    [InlineData(1.7f, false, "hop")]
    [InlineData(3f, true, "throw")]
    public void Speed_and_boost_decide_the_way_off_and_each_ends_on_foot(float speed, bool boosting, string way)
    {
        Cruise(speed);
        Seconds(0.5f);
        Input.ClearOverride();
        Hold(0.1f, Key.W);
        if (boosting)
            TapGas(1f);
        Dismount.RequestToggle();
        Frames();
        Assert.True(Dismount.IsWalkMode);
        // Exactly one way may show: a step is scripted, a hop is hopping, and only a throw has
        // both walker and bike down.
        Assert.Equal(
            (way == "step", way == "hop", way == "throw", way == "throw"),
            (Walker.IsScripted, Walker.IsHopping, Walker.IsDown, Bike.IsDown)
        );

        // Each way off takes its own time, so the wait is for its end; walking at full speed then
        // proves that the keys reach the walker and no longer the bike.
        Until(() => Walker.IsAtLeisure);
        Hold(0.5f, Key.W);
        Assert.Equal((Walker.WalkSpeed, 0f), (Walker.Speed, Bike.Speed));
        Assert.Same(Walker.CameraTarget, Stage.First<OrbitCamera>()!.Follow);
    }

    /// <summary>
    /// The side decides the clip: negative X is the left, "NaikKiri". Reach ends between 2.19 and
    /// 2.3, and a lock refuses even at 1. A null clip means that no mounting is expected, so the
    /// walker stays in "Gerak".
    /// </summary>
    [Theory]
    [InlineData(-2.19f, false, "NaikKiri")]
    [InlineData(2.19f, false, "NaikKanan")]
    [InlineData(2.3f, false, null)]
    [InlineData(1f, true, null)]
    public void The_bike_is_mounted_from_the_near_side_and_rides_again(float x, bool locked, string? clip)
    {
        StandAt(x);
        Dismount.MountLocked = locked;
        Press(Key.E);
        // Half a second falls within the mounting clip; the further 1.5 seconds below let it
        // finish before the gas is tried.
        Seconds(0.5f);
        Assert.Equal(clip ?? "Gerak", Walker.Animator.State!.Name);

        Seconds(1.5f);
        Hold(0.5f, Key.W);
        Assert.Equal(clip is null, Dismount.IsWalkMode);
        Assert.Equal(clip is not null, Bike.Speed > 1f);
        Assert.Equal(clip is not null, Rider.Owner.GetBelow<SkinnedRenderer>()!.Enabled);
    }

    /// <summary>
    /// Whenever E would put the walker back on the bike, the screen says so over his head, with the bike behind the
    /// camera as much as in sight; out of reach, or with mounting locked, it says nothing.
    /// </summary>
    [Theory]
    [InlineData(-2.1f, 0f, 0f, false, true)]
    [InlineData(0f, 2.1f, 0f, false, true)]
    [InlineData(0f, 2.1f, 180f, false, true)]
    [InlineData(0f, -2.1f, 0f, false, true)]
    [InlineData(2.3f, 0f, 0f, false, false)]
    [InlineData(0f, 2.3f, 180f, false, false)]
    [InlineData(-1f, 0f, 0f, true, false)]
    public void The_way_back_onto_the_bike_is_offered_whenever_it_is_in_reach(
        float x,
        float z,
        float cameraTurn,
        bool locked,
        bool offered
    )
    {
        StandAt(x, z: z);
        Dismount.MountLocked = locked;
        Stage.First<OrbitCamera>()!.Heading.Value = cameraTurn;
        Frames(2);
        // The rule and the label are checked separately, so that a prompt which disagrees with
        // what E would do is caught.
        Assert.Equal(offered, Dismount.CanMountNow);
        Assert.Equal(offered, VisibleWidgets.Labels.Any(label => label.Text == "NAIK SEPEDA"));
        if (!offered)
            return;

        Press(Key.E);
        Seconds(2f);
        Assert.False(Dismount.IsWalkMode);
        Assert.DoesNotContain(VisibleWidgets.Labels, label => label.Text == "NAIK SEPEDA");
    }

    [Fact]
    public void A_parked_bike_leans_onto_its_kickstand_on_both_tyres_and_folds_it_to_be_ridden()
    {
        StandAt(-2f);
        Seconds(1f);
        var visual = Node("Visual");
        // The arc cosine of the dot product gives the angle from upright without a sign, so the
        // side of the lean needs its own check against the root's right.
        var lean = MathF.Acos(Vector3.Dot(visual.Up, Vector3.Up)) * Scalar.RadToDeg;
        Assert.InRange(lean, 4f, 12f);
        Assert.True(Vector3.Dot(visual.Up, Root.Right) < 0f, "it leans to the left, where the stand is");
        Assert.Equal(0f, KickstandFoot().Y, 0.01f);
        // A leaning wheel that still touches the floor has its centre at radius times the cosine
        // of the lean: at 10 degrees, about 98.5 % of the radius. A higher centre would float, a
        // lower one would sink in.
        foreach (var wheel in (string[])["FrontWheel", "RearWheel"])
            Assert.Equal(BikeGeometry.TireRadius * MathF.Cos(lean * Scalar.DegToRad), Node(wheel).Position.Y, 0.01f);

        Press(Key.E);
        Seconds(2f);
        Assert.False(Dismount.IsWalkMode);
        Assert.True(KickstandFoot().Y > 0.2f, "the stand is folded up");
    }

    /// <summary>
    /// Got off with its left grip a little way from a pillar, the bike that leans onto its stand towards the pillar is
    /// first moved over, so that the grip stays out of it.
    /// </summary>
    [Theory]
    [InlineData(0.03f)]
    [InlineData(0.12f)]
    public void A_bike_got_off_beside_a_pillar_leans_onto_its_stand_clear_of_it(float gap)
    {
        const float width = 0.3f;
        const float gripEnd = 0.05f;
        var grip = Node("tangan kiri").Position;
        // The pillar's right face lies the gap beyond the outer end of the grip. With the grip at
        // -0.30 and a gap of 0.03 the face is at -0.38, and the box, centred half its width
        // further left, spans -0.68 to -0.38.
        var face = grip.X - gripEnd - gap;
        Scenery.Box(new(face - width / 2f, 0.8f, grip.Z), new(width, 1.6f, width));
        Press(Key.E);
        Until(() => Walker.IsAtLeisure);
        Seconds(1.5f);

        Assert.True(Vector3.Dot(Node("Visual").Up, Root.Right) < 0f, "it leans onto its stand");
        // The grip is read again after the lean has settled, since both the lean and the move
        // aside change where its end lies.
        var leftEnd = Node("tangan kiri").Position.X - gripEnd;
        Assert.True(leftEnd >= face, $"the grip is {face - leftEnd:0.00} m inside the pillar");
    }

    /// <summary>
    /// Walked or jumped straight at from either side, the parked bike stops the walker at it or lets him slide
    /// past; his body never ends inside the bike, straddling the frame.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, 0f, false)]
    [InlineData(-2.5f, 0f, true)]
    [InlineData(2.5f, 0.3f, true)]
    [InlineData(-1.6f, -0.2f, true)]
    public void A_walker_walking_or_jumping_at_the_parked_bike_stays_out_of_its_frame(float x, float z, bool jumps)
    {
        StandAt(x, z: z);
        Seconds(1f);
        var target = Root.PointToWorld(Vector3.Zero);
        var start = Walker.Owner.Position;
        // Walker and camera are both turned towards the bike's middle, so that holding W drives
        // him straight at it.
        Walker.Teleport(start, Quaternion.FromYaw((target - start).Flat.Yaw));
        var camera = Stage.First<OrbitCamera>()!;
        camera.Heading.Value = (target - start).Flat.Yaw;
        for (var frame = 0; frame < 150; frame++)
        {
            Devices.Keyboard.Feed(Key.W, true);
            // Space is down for two frames in every 40, starting at frames 0, 40, 80 and 120,
            // which gives four separate presses in the run.
            Devices.Keyboard.Feed(Key.Space, jumps && frame % 40 < 2);
            Frames();
            var local = Root.PointToLocal(Walker.Owner.Position);
            // Tested every frame in the bike's own space, so a short pass through the frame fails
            // too. Both distances must be small to count as inside: X -0.3 at Z 0 is beside the
            // bike, X 0.1 at Z 0.8 is beyond its end.
            var inside = MathF.Abs(local.X) < BodyClearOfFrame && MathF.Abs(local.Z) < FrameHalfLength;
            Assert.False(inside, $"The walker stands inside the bike at {local} after {frame} frames.");
        }
        Devices.Keyboard.Feed(Key.W, false);
    }

    /// <summary>Less than this from the bike's middle line, the walker's body overlaps the frame.</summary>
    private const float BodyClearOfFrame = 0.25f;

    /// <summary>From the bike's middle to the tyres' ends, less a little: within it lies the frame.</summary>
    private const float FrameHalfLength = 0.7f;

    /// <summary>
    /// Takes the far end of the stand's mesh along its own Z axis and turns it into a world
    /// position; with the floor at 0, its Y is the height above ground.
    /// </summary>
    private Vector3 KickstandFoot()
    {
        var stand = Node("Standar");
        return stand.PointToWorld(Vector3.Forward * stand.Require<MeshRenderer>().Mesh!.Bounds.Max.Z);
    }

    [Fact]
    public void A_scene_that_begins_on_foot_still_mounts_into_the_saddle_with_the_hands_on_the_grips()
    {
        var bike = BikeTemplates.Player.Create(Vector3.Right * 20f, Quaternion.FromYaw(70f));
        var dismount = bike.Require<BikeDismount>();
        // Called before any frame has run on this bike, so mounting has to work without it ever
        // having been ridden.
        dismount.BeginAsWalker(bike.PointToWorld(Vector3.Left), 0f);
        var body = dismount.Walker!.Animator;
        dismount.RequestToggle();
        // Stops at 96 % of the clip, while the walker's own body still plays it, and measures how
        // near that body comes to the saddle and grips.
        Until(() => body.HasReached("NaikKiri", 0.96f));

        Assert.InRange(Gap(HumanBone.Hips, "HipTarget"), 0f, 0.05f);
        Assert.InRange(Gap(HumanBone.LeftMiddle1, "tangan kiri"), 0f, 0.045f);
        Assert.InRange(Gap(HumanBone.RightMiddle1, "tangan kanan"), 0f, 0.045f);

        // Looks below this second bike; Node would search the fixture's bike, 20 metres away.
        float Gap(HumanBone bone, string node) =>
            Vector3.Distance(body.Bone(bone).Position, bike.FindBelow(node)!.Position);
    }

    /// <summary>
    /// He starts on the bike's centre line, in front of it or behind it, so the straight way to its
    /// side would lead through a wheel.
    /// </summary>
    [Theory]
    [InlineData(1.1f)]
    [InlineData(-1.1f)]
    [InlineData(2.1f)]
    public void The_last_steps_lead_round_the_wheels(float ahead)
    {
        StandAt(0f, z: ahead);
        Press(Key.E);
        // Covers only the walk up to the scripted mount. A place passes if it is clear in either
        // direction: (0, 0, 1.1) by its Z, (-0.4, 0, 0.3) by its X.
        for (; !Walker.IsScripted; Frames())
        {
            var place = Walker.Owner.Position;
            Assert.True(MathF.Abs(place.Z) > 0.8f || MathF.Abs(place.X) > 0.35f, $"Through the bike at {place}.");
        }
    }

    [Fact]
    public void Getting_off_beside_a_wall_ends_on_this_side_of_it()
    {
        Scenery.ThinWall(0.4f);
        // Turned by 90 degrees the bike has its sides along Z, so the walker's final Z tells on
        // which side of the wall he ended.
        Dismount.WarpBike(Vector3.Zero, 90f);
        Seconds(0.5f);
        Press(Key.E);
        Until(() => Walker.IsAtLeisure);
        Seconds(0.5f);
        Assert.InRange(Walker.Owner.Position.Z, -1f, 0.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crash_is_over_for_good_once_the_player_is_put_elsewhere(bool onFoot)
    {
        // After one second the crash is still under way, either with the player down or already
        // put on foot at 32; the warp must end it in both cases.
        Root.Require<BikeCrash>().TriggerCrash(1f);
        Seconds(1f);
        if (onFoot)
            StandAt(32f);
        Dismount.WarpBike(Vector3.Right * 30f, 0f);
        Assert.True(Rider.Owner.IsUnder(Root));

        // Left to run on, a crash that was not cancelled could still move the bike, switch the
        // rider or leave its damping behind.
        Seconds(4f);
        Assert.Equal(30f, Root.Position.X, 0.01f);
        Assert.Equal((!onFoot, 0f), (Rider.Enabled, Body.LinearDamping));
        Assert.True(Stage.First<OrbitCamera>()!.Follow!.IsUnder(Dismount.Avatar));
    }

    [Fact]
    public void Keys_do_nothing_to_the_player_while_the_world_stands_still()
    {
        StandAt(-1f);
        Clock.Scale = 0f;
        // With the clock at zero, neither a jump, nor the wheel, the phone or mounting may begin;
        // a freed cursor would betray an overlay.
        foreach (var key in (Key[])[Key.Space, Key.B, Key.P, Key.E])
        {
            Press(key);
            Assert.True(Walker.IsAtLeisure && Devices.Mouse.CursorLocked, $"{key} did something.");
        }
    }

    [Fact]
    public void The_walker_bumps_into_the_bike_that_it_stepped_off()
    {
        Press(Key.E);
        Until(() => Walker.IsAtLeisure);
        // He got off to the left, so D takes him back towards the bike; he must stop short of its
        // middle line at 0.
        Hold(1f, Key.D);
        Assert.InRange(Walker.Owner.Position.X, -0.6f, -0.2f);
    }

    [Fact]
    public void A_hidden_bike_stays_hidden_when_warped_and_comes_back_as_it_was_when_recalled()
    {
        StandAt(5f);
        // The list taken before hiding is the measure for the recall: a part that was off before
        // must not come back switched on.
        var shown = Shown();
        Dismount.HideBike();
        Dismount.WarpBike(new(30f, 0f, 0f), 0f);
        Seconds(1f);
        Assert.Empty(Shown());
        Assert.Equal(new(30f, 0f, 0f), Root.Position);

        Dismount.RecallBike(new(6f, 0.1f, 0f), 90f);
        Seconds(1f);
        Assert.Equal(shown, Shown());
        // Recalled 0.1 above the floor, the bike has to settle first; at X 6 it is then within
        // reach of the walker at 5.
        Assert.True(Bike.IsGrounded && Dismount.CanMountNow);
        Assert.Equal(90f, Root.Yaw, 0.5f);

        List<Component> Shown() =>
            Root.AllBelow<Component>().FindAll(part => part is (MeshRenderer or Collider) and { Enabled: true });
    }
}
