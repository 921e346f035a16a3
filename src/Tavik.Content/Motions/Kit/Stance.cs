using Tavik.Platform.Animation;

namespace Tavik.Content.Motions;

/// <summary>
/// A key pose as an animator thinks of it: where the hips, hands and feet are, and how the trunk leans. Limbs are
/// solved for every frame, so whatever holds still between two keys does not slide. Angles are (pitch, yaw, roll):
/// forwards, to the right, and to the left. A new stance stands at ease.
/// </summary>
internal sealed record Stance
{
    public const float StandingHips = 0.878f;

    public static Stance Standing { get; } = new();

    public Vector3 Hips { get; init; } = new(0f, StandingHips, 0f);

    public Vector3 Pelvis { get; init; }

    /// <summary>The bend of the back, on top of the pelvis.</summary>
    public Vector3 Torso { get; init; }

    /// <summary>Where the face points, whatever the trunk does.</summary>
    public Vector3 Gaze { get; init; }

    public Foot LeftFoot { get; init; } = Foot.At(-0.105f, 0f, 0f, splay: 9f);

    public Foot RightFoot { get; init; } = Foot.At(0.105f, 0f, 0f, splay: 9f);

    public Hand LeftHand { get; init; } = Hand.Hanging;

    public Hand RightHand { get; init; } = Hand.Hanging;

    public Stance WithHands(Hand right) => this with { LeftHand = right.Mirrored(), RightHand = right };

    public Stance WithFeet(Foot right) => this with { LeftFoot = right.Mirrored(), RightFoot = right };

    /// <summary>The hips and the feet moved together.</summary>
    public Stance Shifted(Vector3 by) =>
        this with
        {
            Hips = Hips + by,
            LeftFoot = LeftFoot.Shifted(by),
            RightFoot = RightFoot.Shifted(by),
        };

    public Stance Mirrored() =>
        new()
        {
            Hips = Hips.WithX(-Hips.X),
            Pelvis = Mirrored(Pelvis),
            Torso = Mirrored(Torso),
            Gaze = Mirrored(Gaze),
            LeftFoot = RightFoot.Mirrored(),
            RightFoot = LeftFoot.Mirrored(),
            LeftHand = RightHand.Mirrored(),
            RightHand = LeftHand.Mirrored(),
        };

    /// <summary>The pose from the hips to the head, with the limbs still at rest.</summary>
    public Pose Trunk()
    {
        var pose = new Pose { HipsPosition = Hips };
        pose[HumanBone.Hips] = Quaternion.Euler(Pelvis);
        pose[HumanBone.Spine] = pose[HumanBone.Chest] = Quaternion.Euler(Torso / 2f);
        var gaze = Quaternion.Euler(Gaze);
        pose.SetModelRotation(HumanBone.Neck, Quaternion.Mix(pose.ModelRotation(HumanBone.Chest), gaze, 0.45f));
        pose.SetModelRotation(HumanBone.Head, gaze);
        return pose;
    }

    public Pose Solve()
    {
        var pose = Trunk();
        LeftFoot.ApplyTo(pose, Limb.LeftLeg);
        RightFoot.ApplyTo(pose, Limb.RightLeg);
        LeftHand.ApplyTo(pose, Limb.LeftArm);
        RightHand.ApplyTo(pose, Limb.RightArm);
        return pose;
    }

    private static Vector3 Mirrored(Vector3 angles) => new(angles.X, -angles.Y, -angles.Z);
}
