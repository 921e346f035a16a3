using Tavik.Game.Player.Rider;
using Tavik.Platform.Animation;
using static Tavik.Platform.Animation.HumanBone;

namespace Tavik.Content.Motions;

/// <summary>
/// Sitting on the stock bike, from a root at the bike's origin. The rider's IK makes pedalling, standing and stopping
/// out of this one posture, so it only has to carry the back, the shoulders and the angle of the wrists.
/// </summary>
internal static class RiderMotions
{
    private const float BreathSeconds = 3.2f;
    private const float FullLock = 30f;

    private static readonly Vector3 BarCenter = new(0f, 1.03f, 0.27f);
    private static readonly Vector3 WristFromBar = new(0.26f, 0f, -0.05f);
    private static readonly Vector3 Ankle = new(0.12f, 0.36f, -0.2f);

    public static Vector3 SeatedHips { get; } = new(0f, 0.865f, -0.275f);

    /// <summary>The seated blend, under a layer for the emotes, whose states count as the emote wheel's entries do.</summary>
    public static MotionSet Set(params MotionState[] emotes) =>
        new(
            [new MotionState("Duduk", "Belok", (-1f, Breathing(-1f)), (0f, Breathing(0f)), (1f, Breathing(1f)))],
            new MotionLayer(RiderHumanoid.EmoteLayerName, BoneMask.UpperBody, emotes)
        );

    /// <param name="steer">-1 at full left lock, 1 at full right.</param>
    /// <param name="breath">-1 breathed out, 1 breathed in.</param>
    public static Pose Seated(float steer, float breath = 0f)
    {
        // The chest turns after the bar, so that the outer arm still reaches its grip.
        var pose = new Pose
        {
            HipsPosition = SeatedHips,
            [Hips] = Quaternion.Euler(12f, 3f * steer, 0f),
            [Spine] = Quaternion.Euler(9f - 0.6f * breath + 3f * MathF.Abs(steer), 8f * steer, 0f),
            [Chest] = Quaternion.Euler(8f - 1.2f * breath, 12f * steer, 0f),
            [Neck] = Quaternion.Euler(-8f + breath, -8f * steer, 0f),
        };
        pose.SetModelRotation(Head, Quaternion.Euler(4f, 8f * steer, 0f));

        var bar = Quaternion.FromYaw(FullLock * steer);
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var mirror = new Vector3(side, 1f, 1f);
            var outer = MathF.Max(0f, -side * steer);
            pose[Skeleton.OnSide(RightShoulder, side)] = Quaternion.Euler(
                0f,
                -side * (10f + 12f * outer),
                side * breath
            );

            var wrist = BarCenter + bar * (WristFromBar * mirror);
            pose.Reach(Limb.Arm(side), wrist, hint: new Vector3(0.6f, 0.8f, -0.2f) * mirror);
            pose.Aim(Limb.Arm(side), bar * Quaternion.Euler(2f, 0f, 0f));
            Muscles.CurlHand(pose, side, fingers: new(0.6f, 0.4f, 0.5f), thumb: new(0.6f, 0.8f, 0.8f));

            pose.Reach(Limb.Leg(side), Ankle * mirror, hint: new Vector3(0.2f, 0.8f, 0.6f) * mirror);
            pose.Aim(Limb.Leg(side), Quaternion.Euler(12f, 6f * side, 0f));
        }
        return pose;
    }

    private static Clip Breathing(float steer) =>
        new(
            "Duduk",
            BreathSeconds,
            loops: true,
            time => Seated(steer, MathF.Sin(MathF.Tau * time / BreathSeconds)),
            frameRate: 5f
        );
}
