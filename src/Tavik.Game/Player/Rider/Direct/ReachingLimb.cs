namespace Tavik.Game.Player.Rider.Direct;

/// <summary>Two bones that reach for a point. The end bone keeps the attitude to <paramref name="frame"/> that it had at rest.</summary>
internal abstract class ReachingLimb(LimbBones bones, SceneObject frame)
{
    /// <summary>A limb stops this short of straight, where its bend would have no direction.</summary>
    protected const float Slack = 0.001f;

    protected const float TightestReach = 0.01f;

    private const float ShortestBone = 0.0001f;

    public LimbBones Bones { get; } = bones;

    public Quaternion EndRestInFrame { get; } = frame.Rotation.Inverted * bones.End.Rotation;

    protected SceneObject Frame { get; } = frame;

    /// <param name="pole">The direction in which the knee or elbow is to point.</param>
    public void Solve(Vector3 target, Vector3 pole)
    {
        if (Bones.UpperLength < ShortestBone || Bones.LowerLength < ShortestBone)
            return;
        Bend(target, pole);
        Bones.End.Rotation = Frame.Rotation * EndRestInFrame;
    }

    /// <summary>The cosine of the angle between two sides of a triangle.</summary>
    protected static float Cosine(float side, float otherSide, float opposite) =>
        Scalar.Clamp((side * side + otherSide * otherSide - opposite * opposite) / (2f * side * otherSide), -1f, 1f);

    protected abstract void Bend(Vector3 target, Vector3 pole);
}
