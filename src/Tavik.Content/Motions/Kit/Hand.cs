using Tavik.Platform.Animation;

namespace Tavik.Content.Motions;

/// <summary>
/// Where a hand is in a <see cref="Stance"/>. A free hand is placed from its shoulder and moves with the chest; a
/// pinned one is placed from the figure's root. Offsets and directions count x outwards, so one hand suits both arms.
/// </summary>
internal readonly record struct Hand(Vector3 Wrist, bool IsPinned)
{
    private const float FistCurl = 2.7f;

    /// <summary>Where a relaxed thumb points in the hand's frame, with the palm down: along the index finger's side.</summary>
    private static readonly Vector3 ThumbAtEase = new(0.95f, 0.18f, 0.26f);

    public static Hand Hanging { get; } = Free(0.066f, -0.502f, 0.04f);

    /// <summary>Where the elbow points.</summary>
    public Vector3 Elbow { get; init; } = new(0.35f, -0.3f, -1f);

    /// <summary>Where the palm faces.</summary>
    public Vector3 Palm { get; init; } = new(-1f, 0f, -0.25f);

    /// <summary>Where the fingers point. The shorter it is, the more they follow the forearm.</summary>
    public Vector3 Fingers { get; init; }

    /// <summary>From a flat hand at 0 to a fist at 1.</summary>
    public float Curl { get; init; } = 0.25f;

    public float ThumbCurl { get; init; } = 0.3f;

    public static Hand Free(float outwards, float up, float forward) =>
        new(new(outwards, up, forward), IsPinned: false);

    public static Hand Pinned(float x, float y, float z) => new(new(x, y, z), IsPinned: true);

    public Hand Mirrored() => IsPinned ? this with { Wrist = Wrist.WithX(-Wrist.X) } : this;

    public Hand Shifted(Vector3 by) => this with { Wrist = Wrist + by };

    public Hand Fist() => this with { Curl = 1f, ThumbCurl = 1f };

    public Hand Open() => this with { Curl = 0.04f, ThumbCurl = 0f };

    /// <summary>The same hand, pinned where the pose's chest carries it.</summary>
    public Hand PinnedTo(Pose trunk, Limb arm)
    {
        if (IsPinned)
            return this;
        var (chest, flip) = (trunk.ModelRotation(HumanBone.Chest), new Vector3(arm.Side, 1f, 1f));
        return this with
        {
            IsPinned = true,
            Wrist = trunk.ModelPosition(arm.Upper) + chest * (Wrist * flip),
            Elbow = chest * (Elbow * flip) * flip,
            Palm = chest * (Palm * flip) * flip,
            Fingers = chest * (Fingers * flip) * flip,
        };
    }

    public void ApplyTo(Pose pose, Limb arm)
    {
        var (hand, flip) = (PinnedTo(pose, arm), new Vector3(arm.Side, 1f, 1f));
        var fromShoulder = pose.ModelRotation(HumanBone.Chest).Inverted * (hand.Wrist - pose.ModelPosition(arm.Upper));
        var shrug = Scalar.Lerp(-5f, 17f, Scalar.InverseLerp(-0.3f, 0.45f, fromShoulder.Y));
        pose[arm.Upper - 1] = Quaternion.Euler(0f, 0f, shrug * arm.Side);
        pose.Reach(arm, hand.Wrist, pose.ModelPosition(arm.Upper) + hand.Elbow * flip);

        var forearm = (pose.ModelPosition(arm.End) - pose.ModelPosition(arm.Lower)).Normalized;
        var fingers = hand.Fingers * flip + forearm * Scalar.Clamp01(1f - hand.Fingers.Length());
        pose.Aim(arm, Quaternion.Look(fingers, -hand.Palm * flip));
        Muscles.CurlHand(
            pose,
            arm.Side,
            Vector3.One - new Vector3(0.95f, 1.05f, 0.9f) * (Curl * FistCurl),
            Vector3.One - new Vector3(2.2f * ThumbCurl)
        );

        // A thumb at ease lies against the side of the index finger, and not spread below the palm as the skeleton has it.
        var thumb = Skeleton.OnSide(HumanBone.RightThumb1, arm.Side);
        var tuck = Scalar.InverseLerp(-0.05f, 0.3f, ThumbCurl) * Scalar.InverseLerp(1f, 0.4f, ThumbCurl);
        pose[thumb] = Quaternion.Mix(Quaternion.Identity, ThumbTuck(arm.Side), tuck) * pose[thumb];
    }

    private static Quaternion ThumbTuck(float side)
    {
        var flip = new Vector3(side, 1f, 1f);
        var spread = Skeleton.RestPosition(HumanBone.RightThumb3) - Skeleton.RestPosition(HumanBone.RightThumb1);
        return Quaternion.FromTo(spread * flip, ThumbAtEase * flip);
    }
}
