namespace Tavik.Game.Player.Rider.Direct;

/// <summary>A bone that remembers the local rotation that it had when this was made.</summary>
internal sealed class RestBone(SceneObject bone)
{
    public SceneObject Bone { get; } = bone;

    public Quaternion Rest { get; } = bone.LocalRotation;

    public static RestBone? Of(SceneObject? bone) => bone is null ? null : new(bone);

    /// <summary>Puts the bone back at rest, ready to be turned.</summary>
    public SceneObject Reset()
    {
        Bone.LocalRotation = Rest;
        return Bone;
    }
}

internal static class BoneTurning
{
    /// <summary>Turns a bone about world axes.</summary>
    public static void Turn(this SceneObject bone, Quaternion by) => bone.Rotation = by * bone.Rotation;

    public static void Turn(this SceneObject bone, float degrees, Vector3 axis) =>
        bone.Turn(Quaternion.AngleAxis(degrees, axis));
}
