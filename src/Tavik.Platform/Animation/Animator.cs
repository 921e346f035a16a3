namespace Tavik.Platform.Animation;

// PENDING
public sealed class Animator(SceneObject[] bones, MotionSet? motions = null) : Component
{
    public MotionSet? Motions { get; set; } = motions;

    public SceneObject Bone(HumanBone bone) => bones[(int)bone];
}
