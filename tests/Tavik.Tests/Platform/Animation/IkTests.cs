/*
 * Poses one figure through the animator's IK callback and measures where its bones end up. The
 * constructor builds the figure with a single still clip, a test hands its goals to Ask, and once
 * Ask has run the frames, At reads bone positions in world space. The muscle test works on a bare
 * Pose instead and runs no frames.
 */
using Tavik.Platform.Animation;

namespace Tavik.Tests.Platform.Animation;

public sealed class IkTests : EngineTest
{
    private readonly SceneObject _root;
    private readonly Animator _animator;

    public IkTests()
    {
        // The figure stands away from the origin and is turned, so a solve that mixed up world and
        // model space would miss its goals.
        _root = new("Figure") { Position = new(30f, 2f, -8f), Rotation = Quaternion.FromYaw(70f) };
        _animator = _root.Add(
            new Animator(Skeleton.Build(_root), new MotionSet([new("Rest", Clip.Still("Rest", new Pose()))]))
        );
    }

    [Theory]
    [InlineData(Limb.LeftArm, -0.2f, 1.1f, 0.3f, -1f)]
    [InlineData(Limb.RightArm, 0.2f, 1.1f, 0.3f, -1f)]
    [InlineData(Limb.LeftLeg, -0.1f, 0.4f, 0.1f, 1f)]
    [InlineData(Limb.RightLeg, 0.2f, 0.5f, -0.2f, 1f)]
    public void A_limb_reaches_its_goal_and_bends_its_hinge_towards_the_hint(
        Limb limb,
        float x,
        float y,
        float z,
        float hintZ
    )
    {
        var goal = _root.PointToWorld(new(x, y, z));
        var hint = _root.PointToWorld(new(x, y, hintZ));
        Ask(pass =>
            pass[limb] = new()
            {
                Position = goal,
                PositionWeight = 1f,
                Hint = hint,
                HintWeight = 1f,
            }
        );

        var start = At(limb.Upper);
        AssertNear(goal, At(limb.End));
        // Both directions are flattened onto the plane across the line from start to goal, because
        // with both ends fixed the middle joint can only swing round that line.
        AssertNear(
            (hint - start).OnPlane(goal - start).Normalized,
            (At(limb.Lower) - start).OnPlane(goal - start).Normalized
        );
        // The sign counts here: a joint bent the wrong way would give the opposite axis.
        _animator.Bone(limb.Lower).LocalRotation.ToAngleAxis(out _, out var axis);
        AssertNear(limb.Hinge, axis);
    }

    [Fact]
    public void A_limb_points_at_a_goal_beyond_its_length()
    {
        Ask(pass => (pass[Limb.RightArm].Position, pass[Limb.RightArm].PositionWeight) = (Vector3.Zero, 1f));

        // The goal is the world origin, so the shoulder's own direction, negated, points at it,
        // and the straight arm ends one limb length along that line.
        var shoulder = At(HumanBone.RightUpperArm);
        AssertNear(shoulder - shoulder.Normalized * Limb.RightArm.Length, At(HumanBone.RightHand));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(45f, true)]
    public void The_back_gives_for_a_hand_only_when_allowed_and_the_head_stays_level(float give, bool reaches)
    {
        var goal = _root.PointToWorld(new(0.16f, 1.2f, 0.6f));
        Ask(pass =>
            (pass[Limb.RightArm].Position, pass[Limb.RightArm].PositionWeight, pass.BackGive) = (goal, 1f, give)
        );

        Assert.Equal(reaches, Vector3.Distance(goal, At(HumanBone.RightHand)) < 0.001f);
        AssertNear(_root.Forward, _animator.Bone(HumanBone.Head).Forward);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void An_identity_goal_points_the_fingers_forward_with_the_palm_down(int side)
    {
        var arm = Limb.Arm(side);
        var wrist = At(arm.End);
        // Identity is meant in world space, so the fingers follow world forward although the
        // figure is turned by 70 degrees. No position weight is given, so the wrist has to stay.
        Ask(pass => (pass[arm].Rotation, pass[arm].RotationWeight) = (Quaternion.Identity, 1f));

        AssertNear(wrist, At(arm.End));
        var knuckle = Skeleton.OnSide(HumanBone.RightMiddle1, side);
        // Adding one steps to the next joint of the same finger, which relies on the order of
        // HumanBone.
        AssertNear(Vector3.Forward, (At(knuckle + 1) - At(knuckle)).Normalized);
        AssertNear(Vector3.Up, _animator.Bone(arm.End).Up);
    }

    [Fact]
    public void Pinned_feet_stay_while_the_body_drops_and_the_callback_sees_the_clip_pose()
    {
        var (hips, foot) = (At(HumanBone.Hips), At(HumanBone.LeftFoot));
        Ask(pass =>
        {
            pass.BodyPosition += Vector3.Down * 0.2f;
            // Position is left as the pass supplies it, which is the foot's place in the clip, so
            // the weight alone pins the foot.
            pass[Limb.LeftLeg].PositionWeight = 1f;
            // The bones still show the clip pose after BodyPosition is written. This holds in the
            // later frames too, so the drop does not add up.
            AssertNear(hips, At(HumanBone.Hips));
        });
        Frames(3);

        AssertNear(hips + Vector3.Down * 0.2f, At(HumanBone.Hips));
        AssertNear(foot, At(HumanBone.LeftFoot));
        Assert.True(_root.PointToLocal(At(HumanBone.LeftLowerLeg)).Z > 0.2f);
    }

    /// <summary>
    /// The clamp leaves (1 - clamp) * 180 degrees: 0.5 cuts 150 to 90, and 1 allows no turn. The
    /// chest takes its share first and the head its share of the rest, so 60 at 0.5 and 0.5 gives
    /// the chest 30 and the head 30 + 15 = 45.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f, 1f, 0.5f, 0f, 60f)]
    [InlineData(60f, 0.5f, 0.5f, 0.5f, 30f, 45f)]
    [InlineData(150f, 0f, 1f, 0.5f, 0f, 90f)]
    [InlineData(60f, 0.5f, 1f, 1f, 0f, 0f)]
    public void A_gaze_shares_its_clamped_turn(
        float yaw,
        float body,
        float head,
        float clamp,
        float chestYaw,
        float headYaw
    )
    {
        var target = At(HumanBone.Head) + _root.DirectionToWorld(Vector3.FromYaw(yaw)) * 10f;
        Ask(pass => pass.Gaze = new(target, 1f, body, head, clamp));

        Assert.Equal(chestYaw, _animator.Bone(HumanBone.Chest).Yaw - _root.Yaw, 0.1f);
        Assert.Equal(headYaw, _animator.Bone(HumanBone.Head).Yaw - _root.Yaw, 0.1f);
    }

    [Fact]
    public void Muscles_round_trip_a_solved_pose_and_are_alike_on_both_sides()
    {
        var pose = new Pose();
        pose.Reach(Limb.RightArm, new(0.3f, 1.1f, 0.3f), new(0.6f, 0.9f, -0.2f));
        pose.Aim(Limb.RightArm, Quaternion.Euler(20f, 10f, -30f));
        pose.Reach(Limb.RightLeg, new(0.2f, 0.5f, 0f), new(0.3f, 0.8f, 1f));
        Muscles.CurlHand(pose, 1, new(-0.9f, -1.2f, -1f), new(-1.2f, -0.6f, -0.6f));
        var rewritten = pose.Clone();

        foreach (var muscle in Muscles.All)
        {
            // Writing back the value just read must leave the fingertip where it was, whichever
            // muscle it is.
            muscle.Set(rewritten, muscle.Get(pose));
            AssertNear(pose.ModelPosition(HumanBone.RightIndex3), rewritten.ModelPosition(HumanBone.RightIndex3));
            if (muscle.Name.StartsWith("Right"))
                Assert.Equal(
                    muscle.Get(pose),
                    Named("Left" + muscle.Name["Right".Length..]).Get(pose.Mirrored()),
                    0.001f
                );
        }
        // The value lies beyond -1, so neither curling the hand nor reading the muscle may limit
        // it. The left leg was not posed, and its straight knee reads 1.
        Assert.Equal(-1.2f, Named("Right Ring 2 Stretched").Get(pose), 0.001f);
        Assert.Equal(1f, Named("Left Lower Leg Stretch").Get(pose), 0.001f);
    }

    private static Muscle Named(string name) => Muscles.All[Muscles.IndexOf(name)];

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, got {actual}.");

    private Vector3 At(HumanBone bone) => _animator.Bone(bone).Position;

    /// <summary>
    /// The handler stays subscribed, so it runs again in any frames a test adds afterwards.
    /// </summary>
    private void Ask(Action<IkPass> ask)
    {
        _animator.IkRequested += ask;
        Frames();
    }
}
