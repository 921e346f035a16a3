/*
 * Checks what the player sees while riding: the chase view, the first-person view that Key.C
 * switches to, and the separate plain follow camera. Tests press keys or change the bike's state,
 * let time pass, and then read the main camera and the rider's head bone. The wait matters,
 * because a change of view is a movement and not a jump. First person shrinks the head out of
 * sight, so several tests also make sure that the shadow, a crash and a return to the chase view
 * still have a head of full size.
 */
using Tavik.Game.Player.Cameras;
using Tavik.Game.Player.Crashes;
using Tavik.Platform.Animation;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Game.Player;

public sealed class BikeCameraTests : OnFootTest
{
    private static Camera View => Camera.Main!;

    private SceneObject Head => Rider.Animator.Bone(HumanBone.Head);

    private bool SeesFromTheHead => Vector3.Distance(View.Owner.Position, Head.Position) < 0.4f;

    /// <summary>
    /// The head is hidden by shrinking its bone and not by disabling a mesh, so anything that
    /// shares the bone shrinks with it.
    /// </summary>
    private bool HeadIsHidden => Head.LocalScale.X < 0.01f;

    /// <summary>One body casts the rider's shadow, and its head is full size; the eye sees only the real body.</summary>
    private bool ShadowHasItsHead
    {
        get
        {
            // Sharing the hips bone marks the renderers that belong to this rider's body; other
            // skinned meshes are left out.
            var bodies = Stage
                .All<SkinnedRenderer>()
                .Where(body => body.Bones.Contains(Rider.Animator.Bone(HumanBone.Hips)));
            // The list pattern matches only when there is exactly one caster. Its head is read
            // from its own bones, since the animator's head may be shrunk at that moment.
            return bodies.Where(body => body.CastsShadows).ToList() is [var caster]
                && caster.Bones[(int)HumanBone.Head].WorldScale.X > 0.5f
                && bodies.Single(body => !body.ShadowOnly).Enabled;
        }
    }

    [Fact]
    public void First_person_hides_the_head_once_the_camera_is_in_it_and_gives_way_to_a_crash()
    {
        Press(Key.C);
        // Right after the key the camera is still outside, where a missing head would be seen.
        Assert.False(HeadIsHidden);
        Assert.True(ShadowHasItsHead);
        Seconds(0.4f);
        Assert.Equal((true, true, true), (SeesFromTheHead, HeadIsHidden, ShadowHasItsHead));

        // A fallen bike gives up the view from the head without a key press, and setting it
        // upright brings that view back, so the choice itself is kept.
        Bike.SetDown(true);
        Seconds(0.4f);
        Assert.Equal((false, false, true), (SeesFromTheHead, HeadIsHidden, ShadowHasItsHead));

        Bike.SetDown(false);
        Seconds(0.4f);
        Assert.Equal((true, true, true), (SeesFromTheHead, HeadIsHidden, ShadowHasItsHead));
    }

    [Fact]
    public void A_crash_in_first_person_throws_a_rider_of_normal_size_who_keeps_his_head()
    {
        var size = Head.LocalScale;
        Press(Key.C);
        Seconds(0.4f);
        Root.Require<BikeCrash>().TriggerCrash(1f);
        Seconds(1f);
        // A limb stretched or scaled by the hidden head would have bounds larger than this.
        Assert.All(Rider.Owner.AllBelow<Collider>(), limb => Assert.InRange(limb.Bounds.Size.Length(), 0f, 1f));

        Seconds(4f);
        Assert.True(SeesFromTheHead && HeadIsHidden);
        Press(Key.C);
        Seconds(0.4f);
        Assert.Equal(size, Head.LocalScale);
    }

    [Fact]
    public void On_foot_there_is_no_first_person()
    {
        Press(Key.C);
        Seconds(0.4f);
        // First person is chosen before getting off, so both the earlier choice and a new press
        // must be without effect on foot.
        StandAt(2f);
        Press(Key.C);
        Seconds(0.4f);
        Assert.Equal(
            (false, false, false),
            (Root.Require<BikeViewToggle>().IsFirstPerson, SeesFromTheHead, HeadIsHidden)
        );
    }

    [Fact]
    public void The_eye_stays_over_the_frame_and_hardly_rises_when_the_rider_stands()
    {
        Press(Key.C);
        Hold(0.6f, Key.W);
        // The seated height is taken first, as the measure for all 60 frames after the rider has
        // stood up.
        var eye = View.Owner.Position.Y;
        Until(() => Rider.StandingBlend > 0.98f);
        for (var frame = 0; frame < 60; frame++)
        {
            Frames();
            Assert.Equal(0f, Root.PointToLocal(View.Owner.Position).X, 0.001f);
            Assert.Equal(eye, View.Owner.Position.Y, 0.05f);
        }
    }

    [Theory]
    [InlineData(Key.D)]
    [InlineData(Key.F)]
    [InlineData(Key.R)]
    public void The_eye_is_never_left_beside_or_behind_its_own_neck(Key move)
    {
        Press(Key.C);
        Hold(5f, Key.W);
        Hold(0.8f, Key.W, move);
        // Seen from the bike, X is sideways and Z is ahead, so the limits hold whichever way it
        // has turned. The eye may lead the head by 0.35 but trail it by only 0.02.
        var fromHead = Root.DirectionToLocal(View.Owner.Position - Head.Position);
        Assert.InRange(fromHead.X, -0.15f, 0.15f);
        Assert.InRange(fromHead.Z, -0.02f, 0.35f);
    }

    /// <summary>
    /// Speed widens the chase view by 12 degrees, but first person, already wide, by only 6.
    /// </summary>
    [Theory]
    [InlineData(false, 60f, 72f)]
    [InlineData(true, 92f, 98f)]
    public void Speed_widens_the_view(bool firstPerson, float atRest, float atTopSpeed)
    {
        if (firstPerson)
            Press(Key.C);
        Seconds(1f);
        Assert.Equal(atRest, View.FieldOfView, 0.1f);
        Cruise(10f);
        Seconds(3f);
        Assert.Equal(atTopSpeed, View.FieldOfView, 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Uneven_frames_do_not_shake_the_riding_bike_on_screen(bool firstPerson)
    {
        if (firstPerson)
            Press(Key.C);
        Cruise(8f);
        Seconds(3f);

        // A point of the frame that the pedalling does not rock; the rider's bob may move it, but smoothly.
        Vector3 Seen() => View.WorldToScreen(Root.PointToWorld(new(0f, 0.5f, 0.8f))).WithZ(0f);
        var (last, largestStep) = (Seen(), 0f);
        for (var frame = 0; frame < 120; frame++)
        {
            // At a speed of 8 the bike moves 0.4 in a long frame and 0.056 in a short one. A
            // camera that did not keep step with it would make the point jump on screen.
            Frames(1, frame % 3 == 0 ? 0.05f : 0.007f);
            // Arguments are evaluated from left to right, so the old position is read before the
            // new one replaces it.
            largestStep = MathF.Max(largestStep, Vector3.Distance(last, last = Seen()));
        }
        Assert.InRange(largestStep, 0f, 1f);
    }

    [Fact]
    public void Wheel_and_pinch_multiply_the_distance_within_its_limits()
    {
        var (zoom, axis) = (Stage.First<BikeCameraZoom>()!, Stage.First<OrbitCamera>()!.Zoom);
        Devices.Mouse.FeedWheel(Vector2.UnitY);
        Seconds(1f);
        Assert.Equal(MathF.Exp(-0.12f), axis.Value, 0.001f);

        // Ten pinches go well past each limit: 0.887 x 1.1^10 is about 2.3, above 2.2, and from
        // there 2.2 x 0.8^10 is about 0.24, below 0.5.
        foreach (var (factor, limit) in new[] { (1.1f, 2.2f), (0.8f, 0.5f) })
        {
            for (var pinch = 0; pinch < 10; pinch++)
                zoom.ZoomBy(factor);
            Seconds(1f);
            Assert.Equal(limit, axis.Value, 0.001f);
        }
    }

    /// <summary>
    /// The far wall leaves the full 3.5 and the middle one shortens it. The last has its near face
    /// at -0.3, closer than the least distance of 0.5, and there keeping out of the rider wins.
    /// </summary>
    [Theory]
    [InlineData(-9f, 3.5f)]
    [InlineData(-2.2f, 1.97f)]
    [InlineData(-0.4f, 0.5f)]
    public void The_plain_follow_camera_stays_before_a_wall_but_out_of_the_rider(float wallZ, float distance)
    {
        new SceneObject("Wall").Add(new BoxCollider { Center = new(0f, 2f, wallZ), Size = new(9f, 2f, 0.2f) });
        var camera = AddFollowCamera();
        Seconds(1f);
        Assert.Equal(distance, Vector3.Distance(camera.Position, Root.Position + Vector3.Up), 0.02f);
    }

    [Fact]
    public void The_plain_follow_camera_swings_back_only_while_the_bike_moves()
    {
        var camera = AddFollowCamera();
        Frames();
        Devices.Mouse.FeedMove(Devices.Mouse.Position, new(400f, 0f));
        Seconds(4f);
        // A movement of 400 turns the camera by 60 degrees, and four seconds at rest must not
        // bring it back.
        Assert.Equal(60f, camera.Yaw, 0.1f);
        Hold(3f, Key.W);
        // DeltaAngle makes a yaw just under 360 count as close to 0.
        Assert.Equal(0f, Scalar.DeltaAngle(0f, camera.Yaw), 1f);
    }

    private static SceneObject AddFollowCamera()
    {
        SceneObject owner = new("Plain");
        owner.Add<Camera>();
        owner.Add<BikeCameraFollow>();
        return owner;
    }
}
