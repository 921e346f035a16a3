namespace Tavik.Platform.Animation;

/// <summary>
/// What is asked of a figure in one step, on top of its clips and in world space. Every step begins with nothing
/// asked. The body is moved first, then the gaze, then the back and the limbs.
/// </summary>
public sealed class IkPass
{
    private readonly Animator _animator;
    private readonly LimbGoal[] _goals = new LimbGoal[4];
    private Vector3 _clipBodyPosition;
    private Quaternion _clipBodyRotation;

    internal IkPass(Animator animator) => _animator = animator;

    /// <summary>The seconds that this step covers.</summary>
    public float Delta { get; private set; }

    /// <summary>Of the hips, which carry the whole skeleton.</summary>
    public Vector3 BodyPosition { get; set; }

    /// <summary>Identity is upright, facing +z.</summary>
    public Quaternion BodyRotation { get; set; }

    public Gaze Gaze { get; set; }

    /// <summary>The degrees by which the back may turn after a hand whose goal is out of reach.</summary>
    public float BackGive { get; set; }

    /// <summary>Until it is set, a goal lies on the clip's own limb and has no weight.</summary>
    public ref LimbGoal this[Limb limb] => ref _goals[(int)limb];

    internal void Begin(Pose clipPose, float dt)
    {
        var hips = _animator.Bone(HumanBone.Hips);
        Delta = dt;
        BodyPosition = _clipBodyPosition = hips.Position;
        BodyRotation = _clipBodyRotation = hips.Rotation;
        Gaze = default;
        BackGive = 0f;
        for (var limb = Limb.LeftArm; limb <= Limb.RightLeg; limb++)
        {
            var end = _animator.Bone(limb.End);
            this[limb] = new LimbGoal
            {
                Position = end.Position,
                Rotation = end.Rotation * limb.GoalToBone.Inverted,
                Hint = _animator.Owner.PointToWorld(clipPose.BendHint(limb)),
            };
        }
    }

    /// <summary>Whether anything was asked.</summary>
    internal bool ApplyTo(Pose pose)
    {
        var root = _animator.Owner;
        var toModel = new ModelSpace(root.Position, root.WorldToLocal, root.Rotation.Inverted);
        var asked = false;
        if (BodyPosition != _clipBodyPosition || BodyRotation != _clipBodyRotation)
        {
            pose.HipsPosition = toModel.Point(BodyPosition);
            pose[HumanBone.Hips] = toModel.Rotation * BodyRotation;
            asked = true;
        }
        if (Gaze.Weight > 0f)
        {
            Gaze.Turn(pose, toModel.Point(Gaze.Target));
            asked = true;
        }
        for (var arm = Limb.LeftArm; BackGive > 0f && arm <= Limb.RightArm; arm++)
            pose.StrainTowards(arm, toModel.Point(this[arm].Position), BackGive * this[arm].PositionWeight);
        for (var limb = Limb.LeftArm; limb <= Limb.RightLeg; limb++)
            asked |= Solve(pose, limb, toModel);
        return asked;
    }

    private bool Solve(Pose pose, Limb limb, in ModelSpace toModel)
    {
        var goal = this[limb];
        if (goal.PositionWeight > 0f)
        {
            var hint = Vector3.Mix(pose.BendHint(limb), toModel.Point(goal.Hint), goal.HintWeight);
            pose.Reach(limb, toModel.Point(goal.Position), hint, goal.PositionWeight);
        }
        if (goal.RotationWeight > 0f)
            pose.Aim(limb, toModel.Rotation * goal.Rotation, goal.RotationWeight);
        return goal.PositionWeight > 0f || goal.RotationWeight > 0f;
    }

    private readonly record struct ModelSpace(Vector3 Origin, Matrix4x4 Axes, Quaternion Rotation)
    {
        // Subtracting first keeps the precision far from the world's origin.
        public Vector3 Point(Vector3 world) => Axes.Vector(world - Origin);
    }
}
