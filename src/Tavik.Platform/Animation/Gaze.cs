using static Tavik.Platform.Animation.HumanBone;

namespace Tavik.Platform.Animation;

/// <summary>A look at a world point.</summary>
/// <param name="Body">The share of the turn that the spine and chest make.</param>
/// <param name="Head">The share of what is left that the neck and head make.</param>
/// <param name="Clamp">0 turns any way, 0.5 up to 90° from where the clip looks, 1 not at all.</param>
public readonly record struct Gaze(Vector3 Target, float Weight, float Body, float Head, float Clamp)
{
    private const float NeckShare = 0.4f;

    /// <summary>Turns a pose towards the target, given here in the pose's own space.</summary>
    internal void Turn(Pose pose, Vector3 target)
    {
        var head = pose.ModelRotation(HumanBone.Head);
        var facing = head * Vector3.Forward;
        var wanted = target - pose.ModelPosition(HumanBone.Head);
        if (wanted.Normalized == Vector3.Zero)
            return;

        // By heading and pitch: the shortest turn to a point far to one side would tip the head over.
        var turned = Quaternion.Look(wanted) * Quaternion.Look(facing).Inverted * head;
        turned = Quaternion.RotateTowards(head, turned, (1f - Scalar.Clamp01(Clamp)) * 180f);
        turned = Quaternion.Mix(head, turned, Weight);

        Share(pose, Spine, Chest, lowerShare: 0.5f, (turned * head.Inverted).Partly(Body));
        var left = turned * pose.ModelRotation(HumanBone.Head).Inverted;
        Share(pose, Neck, HumanBone.Head, NeckShare, left.Partly(Head));
    }

    private static void Share(Pose pose, HumanBone lower, HumanBone upper, float lowerShare, Quaternion turn)
    {
        var upperTurned = turn * pose.ModelRotation(upper);
        pose.SetModelRotation(lower, turn.Partly(lowerShare) * pose.ModelRotation(lower));
        pose.SetModelRotation(upper, upperTurned);
    }
}
