/*
 * Checks the rider's pose on the bike: feet, hips, hands, phone arm, profiles, rider choice and
 * joint limits. Most tests change one thing, such as a node's position, a part or a blend, hold
 * keys until the pose has settled, and then measure bones against nodes of the bike. Tolerances
 * are in metres or degrees. The last tests deal with the limits, first on a bare array of muscles
 * and then on a rider.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Player.Rider;
using Tavik.Platform.Animation;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;
using Tavik.Platform.Storage;

namespace Tavik.Tests.Game.Player;

public sealed class RiderTests : RiddenBikeTest
{
    /// <summary>
    /// Steering left ends in a roll of +9 with the left foot down, steering right in -9 with the
    /// right.
    /// </summary>
    [Theory]
    [InlineData(Key.A, 9f, HumanBone.LeftFoot)]
    [InlineData(Key.D, -9f, HumanBone.RightFoot)]
    public void At_a_stop_the_foot_last_steered_towards_goes_down(Key steer, float roll, HumanBone foot)
    {
        Hold(1.5f, Key.W, steer);
        Hold(3f, Key.Space);

        Assert.Equal(roll, Rider.BikeRollOffset, 0.1f);
        Assert.Equal(Skeleton.AnkleHeight, At(foot).Y, 0.01f);
    }

    [Fact]
    public void The_planted_foot_stands_on_a_kerb_beside_the_bike()
    {
        // The box is centred at height 0 and 0.14 high, so its top is at 0.07; it spans X -1.2 to
        // -0.2, under the left foot but clear of the wheels.
        new SceneObject("Kerb").Add(new BoxCollider { Center = new(-0.7f, 0f, 0f), Size = new(1f, 0.14f, 4f) });
        Hold(2f);

        Assert.Equal(0.07f + Skeleton.AnkleHeight, At(HumanBone.LeftFoot).Y, 0.01f);
    }

    [Fact]
    public void Without_a_saddle_the_rider_stands_until_a_foot_goes_down()
    {
        var loadout = new Loadout(GameCatalog.Items);
        loadout.Equip(GameCatalog.Items.GetItems(CustomSlot.Jok).Single(item => item.none));
        Root.Require<BikeAppearance>().Bind(loadout);

        Hold(0.7f, Key.W);
        // Rolling on without gas he must still stand; only braking to a stop puts a foot down and
        // ends it.
        Hold(0.7f);
        Assert.True(Rider.StandingBlend > 0.95f);
        Hold(3f, Key.Space);
        Assert.True(Rider.StandingBlend < 0.05f);
    }

    [Fact]
    public void Standing_hips_drop_until_the_feet_reach_the_pedals()
    {
        // Raising the socket by 0.12 puts the pedals out of reach of a standing rider unless his
        // hips come down.
        Node("RiderSocket").LocalPosition += Vector3.Up * 0.12f;
        Hold(6f, Key.W);
        Hold(1f);

        Assert.InRange(Vector3.Distance(At(HumanBone.LeftToes), Node("PedalL").Position), 0.03f, 0.05f);
        Assert.InRange(Vector3.Distance(At(HumanBone.RightToes), Node("PedalR").Position), 0.03f, 0.05f);
    }

    [Fact]
    public void The_lean_for_a_far_bar_gives_way_to_an_emote_and_returns_after_it()
    {
        // The bar is moved down and forward, beyond what the arms reach from an upright back, so
        // the rider has to lean.
        Node("stang").LocalPosition += new Vector3(0f, -0.12f, 0.22f);
        Hold(2f);
        var lean = Rider.ReachLean;
        Assert.InRange(lean, 8f, 45f);

        Assert.True(Rider.StartEmote(0, releaseLeft: false, releaseRight: true));
        // The blend is set by hand here, and with only the right hand released that fist must
        // leave its grip while the lean fades.
        Rider.EmoteBlend = 1f;
        Hold(1.5f);
        Assert.True(Rider.ReachLean < 0.5f);
        Assert.True(GapToGrip(1) > 0.2f);

        Rider.EmoteBlend = 0f;
        Hold(1.5f);
        Assert.Equal(lean, Rider.ReachLean, 1.5f);
        Assert.True(GapToGrip(1) < 0.005f);
    }

    [Fact]
    public void The_hips_settle_on_the_seat_however_deep_the_lean()
    {
        // The with expression changes a copy, so the profile the rider had before keeps its
        // values.
        Rider.SetProfile(Rider.Profile! with { _leanForward = 100f, _hipBack = 0.2f });
        Hold(1.2f, Key.W);
        Hold(2f);

        // In the rider's own space the hips must sit 0.2 behind the target, just as the profile
        // asks, whatever the lean of 100 does to the back.
        var fromSeat = Rider.Owner.DirectionToLocal(At(HumanBone.Hips) - Node("HipTarget").Position);
        Assert.True(Vector3.Distance(Vector3.Back * 0.2f, fromSeat) < 0.02f);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void Hands_stay_on_the_grips_in_a_slalom_at_any_frame_rate(int framesPerSecond)
    {
        Devices.Keyboard.Feed(Key.W, down: true);
        for (var frame = 0; frame < 7 * framesPerSecond; frame++)
        {
            // Whole-number division gives the current second, and its parity the side: at 20
            // frames a second, frames 0 to 19 steer left and 20 to 39 right. The seven seconds are
            // thus the same ride at both rates.
            Devices.Keyboard.Feed(Key.A, frame / framesPerSecond % 2 == 0);
            Devices.Keyboard.Feed(Key.D, frame / framesPerSecond % 2 == 1);
            Frames(1, 1f / framesPerSecond);
            Assert.InRange(MathF.Max(GapToGrip(-1), GapToGrip(1)), 0f, 0.01f);
        }
    }

    [Fact]
    public void Riding_allocates_nothing()
    {
        Hold(1f);
        // Riding first gets one-time allocations out of the way, so that the 30 measured frames
        // show only what each frame costs on this thread.
        Hold(5f, Key.W, Key.D);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(30);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void The_raised_phone_is_before_the_face_which_looks_at_it()
    {
        Rider.PhoneBlend = 1f;
        Hold(2f);

        // The line from head to hand serves twice: its length is the viewing distance, and its
        // angle to the head's forward shows whether the face is turned to the phone.
        var toHand = At(HumanBone.RightHand) - At(HumanBone.Head);
        Assert.InRange(toHand.Length(), 0.25f, 0.55f);
        Assert.InRange(Vector3.Angle(toHand, Rider.Animator.Bone(HumanBone.Head).Forward), 0f, 20f);
        Assert.True(GapToGrip(-1) < 0.005f);
    }

    [Fact]
    public void An_edited_profile_is_taken_once_touched_and_its_preview_holds_only_the_player()
    {
        var profile = new RiderPoseProfile();
        var rival = BikeTemplates.Rival.Create(Vector3.Right * 5f, Quaternion.Identity).GetBelow<RiderHumanoid>()!;
        Rider.SetProfile(profile);
        rival.CopyPoseFrom(Rider);
        Frames();
        // Changing a field alone must have no effect, which the next second proves; the change
        // counts only after Touch.
        profile._previewBerdiri = true;
        Hold(1f);
        Assert.Equal(0f, Rider.StandingBlend);

        profile.Touch();
        // The preview has to work with the clock at zero too. The rival holds the very same
        // profile and must stay seated all the same.
        Clock.Scale = 0f;
        Hold(2f);
        Assert.Same(profile, rival.Profile);
        Assert.True(Rider.StandingBlend > 0.95f);
        Assert.Equal(0f, rival.StandingBlend);
    }

    [Fact]
    public void The_pose_key_swaps_every_riders_profile()
    {
        var (zorvan, dezo) = (new RiderPoseProfile(), new RiderPoseProfile());
        new SceneObject("Tool").Add(new RiderPoseToggle(zorvan, dezo));
        Frames();
        Assert.Same(zorvan, Rider.Profile);

        // The tool applied the first profile by itself on its first frame; the key moves on to the
        // second.
        Hold(0.1f, Key.F6);
        Assert.Same(dezo, Rider.Profile);
    }

    [Fact]
    public void The_selector_keeps_the_last_rider_for_a_stored_index_beyond_the_list_and_wraps_round()
    {
        SceneObject[] riders = [];
        // Index 7 is beyond three riders, so the last one is chosen and switched on, though it
        // starts inactive. It has to be stored before Boot, because the selector is created there.
        Preferences.SetInt(RiderSelector.PrefKey, 7);
        Preferences.Flush();
        Boot(
            Engine.Host,
            SceneLessGame.OpeningIn(
                "Riders",
                () =>
                {
                    riders = [new("A"), new("B"), new("C") { Active = false }];
                    new SceneObject("Tool").Add(new RiderSelector(riders));
                }
            )
        );
        Assert.Equal([false, false, true], riders.Select(rider => rider.ActiveInTree));

        Hold(0.02f, Key.F2);
        // From the last rider the key wraps to index 0; the default of -1 keeps a missing entry
        // from passing as that.
        Assert.Equal(0, Preferences.GetInt(RiderSelector.PrefKey, -1));
    }

    [Theory]
    [InlineData("Left Index 2 Stretched", -1.3f, -1.3f)]
    [InlineData("Right Lower Leg Stretch", -0.9f, -0.79f)]
    [InlineData("Spine Twist Left-Right", 0.5f, 0.25f)]
    [InlineData("Head Front-Back", 1.4f, 1f)]
    public void Human_limits_clamp_and_count(string muscle, float value, float expected)
    {
        var limits = new HumanJointLimits();
        limits.ResetToHuman();
        var muscles = new float[Muscles.All.Count + 3];
        muscles[Muscles.IndexOf(muscle)] = value;

        // Clamp returns how many values it changed: -0.9 becomes -0.79 and counts 1, while -1.3
        // for the finger is within its range and counts 0.
        Assert.Equal(value == expected ? 0 : 1, limits.Clamp(muscles));
        Assert.Equal(expected, muscles[Muscles.IndexOf(muscle)]);
    }

    [Fact]
    public void Limits_hold_a_riders_joint_back()
    {
        const string knee = "Right Lower Leg Stretch";
        // The fixture's rider is replaced by one that carries its limits from the start, so that
        // two riders do not pose the same body.
        Rider.DestroyNow();
        var limited = Rider.Owner.Add(new RiderHumanoid { Limits = new() { Ranges = [new(knee, 1f, 0f)] } });
        Hold(1f);

        var pose = new Pose();
        limited.Animator.ReadPose(pose);
        // A knee at 0 could be chance; the count shows that the limit really acted in the last
        // frame.
        Assert.True(limited.ClampedLastFrame > 0);
        Assert.Equal(0f, Muscles.All[Muscles.IndexOf(knee)].Get(pose), 0.001f);
    }

    private Vector3 At(HumanBone bone) => Rider.Animator.Bone(bone).Position;

    /// <summary>
    /// A negative side means the left hand, a positive one the right; the result is the distance
    /// from fist to grip.
    /// </summary>
    private float GapToGrip(int side) =>
        Vector3.Distance(Rider.FistCenter(side), Node(side < 0 ? "tangan kiri" : "tangan kanan").Position);
}
