/*
 * Checks how Animator blends, fades, layers and skips poses on a built skeleton. The clips move
 * the hips to depths that differ from state to state, so HipsZ alone tells which clips are mixed
 * and how strongly. Some tests let frames drive the animator through Seconds or Frames; others
 * call Step to set the exact time.
 */
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;

namespace Tavik.Tests.Platform.Animation;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// Move blends from Idle at speed 0 to Run at speed 2, and is the state a new animator is in.
    /// The Top layer's pose turns a leg as well as the chest, though its mask covers the upper body
    /// only.
    /// </summary>
    private static readonly MotionSet Motions = new(
        [
            new("Move", "Speed", (0f, Glide("Idle", 2f, true, 0f, 0f)), (2f, Glide("Run", 1f, true, 2f, 2f))),
            new("Slide", Glide("Slide", 1f, false, 10f, 20f)),
            new("Far", Glide("Far", 1f, true, -50f, -50f)),
        ],
        new MotionLayer("Top", BoneMask.UpperBody, new MotionState("Twist", Clip.Still("Twist", Twisted())))
    );

    private readonly Animator _animator;

    public AnimatorTests()
    {
        var root = new SceneObject("Figure");
        _animator = root.Add(new Animator(Skeleton.Build(root), Motions));
    }

    private float HipsZ => _animator.Bone(HumanBone.Hips).LocalPosition.Z;

    /// <summary>
    /// Speed is held within 0 to 2. At speed 1 both clips weigh half: the hips stand at 1 and the
    /// length is 1.5 s, so 0.5 s is a third of the way. The outer cases use one clip alone, 2 s or
    /// 1 s long.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0.25f)]
    [InlineData(1f, 1f, 1f / 3f)]
    [InlineData(5f, 2f, 0.5f)]
    public void A_blend_mixes_poses_and_lengths(float speed, float hipsZ, float progress)
    {
        _animator.SetFloat("Speed", speed);
        Seconds(0.5f);

        Assert.Equal(hipsZ, HipsZ, 0.001f);
        Assert.Equal(progress, _animator.Progress, 0.001f);
    }

    [Fact]
    public void A_one_shot_poses_at_once_by_hand_and_holds_its_last_frame()
    {
        // Switched off, the animator ignores the second that passes below and moves only by Step.
        // Step(0) poses without advancing: a quarter of the way from 10 to 20 is 12.5.
        _animator.Enabled = false;
        _animator.Play("Slide", 0.25f);
        _animator.Step(0f);
        Seconds(1f);
        Assert.Equal(12.5f, HipsZ, 0.001f);

        // Two seconds overrun the 1 s clip, which must stay at its end and not start over.
        _animator.Step(2f);
        Assert.Equal(20f, HipsZ, 0.001f);
        Assert.True(_animator.HasReached("Slide", 1f));
    }

    /// <summary>
    /// After 0.2 s the fade is half done and Slide has reached 12, so the hips stand at 6. The
    /// second fade must start from that mixed pose. Until it is over, State still names Move, the
    /// state last fully entered.
    /// </summary>
    [Fact]
    public void An_interrupted_fade_makes_no_jump_and_reports_its_source()
    {
        _animator.CrossFade("Slide", 0.4f);
        _animator.Step(0.2f);
        var midway = HipsZ;
        _animator.CrossFade("Far", 0.1f);
        _animator.Step(0f);

        Assert.Equal(6f, midway, 0.001f);
        Assert.Equal(midway, HipsZ, 0.001f);
        Assert.Equal(("Move", true), (_animator.State!.Name, _animator.IsFading));

        _animator.Step(0.1f);
        Assert.Equal(-50f, HipsZ, 0.001f);
        Assert.Equal(("Far", false), (_animator.State!.Name, _animator.IsFading));
    }

    [Fact]
    public void A_layer_overrides_only_its_masked_bones_by_its_weight()
    {
        _animator.SetLayerWeight(_animator.LayerIndex("Top"), 0.5f);
        Frames();

        // Half of the layer's 40 degrees reaches the chest; the leg, turned equally in the pose,
        // is outside the mask and stays at 0.
        Assert.Equal(20f, _animator.Bone(HumanBone.Chest).Yaw, 0.01f);
        Assert.Equal(0f, _animator.Bone(HumanBone.LeftUpperLeg).Yaw, 0.01f);
    }

    /// <summary>
    /// Posing writes each bone's position and rotation afresh, so edits to them last only until the
    /// next frame, while a scale set from outside stays.
    /// </summary>
    [Fact]
    public void A_step_undoes_edits_of_the_bones_but_keeps_their_scale()
    {
        var head = _animator.Bone(HumanBone.Head);
        head.SetLocalPose(Vector3.One, Quaternion.FromYaw(40f));
        head.LocalScale = new Vector3(0.001f);
        Frames();

        Assert.Equal(Skeleton.Offset(HumanBone.Head), head.LocalPosition);
        Assert.Equal(Quaternion.Identity, head.LocalRotation);
        Assert.Equal(0.001f, head.LocalScale.X);
    }

    [Fact]
    public void An_unseen_figure_is_not_posed()
    {
        // From here the camera does not see the figure until LookAt turns it round. Time runs on
        // meanwhile, so the pose that then appears is already well into the slide.
        var camera = new SceneObject("Camera") { Position = new(0f, 1f, 10f) }.Add<Camera>();
        _animator.WhileUnseen = WhileUnseen.SkipPosing;
        _animator.Play("Slide");
        Seconds(0.5f);
        Assert.Equal(0f, HipsZ);
        Assert.Equal(0.5f, _animator.Progress, 0.001f);

        camera.Owner.LookAt(Vector3.Zero);
        Frames();
        Assert.True(HipsZ > 10f);
    }

    [Fact]
    public void An_unknown_state_is_reported_and_changes_nothing()
    {
        _animator.CrossFade("Fly", 0.2f);

        // The mistake is reported as one warning that names the state, not thrown.
        Assert.Contains("Fly", Assert.Single(Warnings));
        Assert.False(_animator.IsFading);
    }

    [Fact]
    public void Stepping_allocates_nothing()
    {
        // The handler and the layer weight bring inverse kinematics and layering into the measured
        // step. The Step before the measurement lets first-use allocations happen outside it.
        _animator.IkRequested += pass => pass[Limb.LeftArm].PositionWeight = 1f;
        _animator.SetLayerWeight(1, 0.5f);
        _animator.Step(0.01f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _animator.CrossFade("Slide", 0.2f);
        _animator.SetFloat("Speed", 1f, 0.1f, 0.01f);
        _animator.Step(0.01f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Moves the hips evenly in depth over the clip's length: Slide, 0.2 s in, gives 12.
    /// </summary>
    private static Clip Glide(string name, float seconds, bool loops, float from, float to) =>
        new(
            name,
            seconds,
            loops,
            time => new Pose { HipsPosition = new(0f, 1f, float.Lerp(from, to, time / seconds)) }
        );

    private static Pose Twisted() =>
        new() { [HumanBone.Chest] = Quaternion.FromYaw(40f), [HumanBone.LeftUpperLeg] = Quaternion.FromYaw(40f) };
}
