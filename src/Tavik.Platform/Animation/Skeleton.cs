using static Tavik.Platform.Animation.HumanBone;

namespace Tavik.Platform.Animation;

/// <summary>
/// The proportions of every person, in metres from a root between the soles. At rest the figure stands in a T, facing
/// +z with its right along +x and its palms down, and every bone has the identity rotation.
/// </summary>
public static class Skeleton
{
    public const int BoneCount = (int)RightToes + 1;

    public const float Height = 1.62f;

    /// <summary>From the ankle down to the sole.</summary>
    public const float AnkleHeight = 0.075f;

    private const int BonesPerSide = RightShoulder - LeftShoulder;

    private static readonly Vector3[] RestPositions = new Vector3[BoneCount];
    private static readonly Vector3[] Offsets = new Vector3[BoneCount];
    private static readonly HumanBone[] Parents = new HumanBone[BoneCount];

    static Skeleton()
    {
        RestPositions[(int)Hips] = Offsets[(int)Hips] = new(0f, 0.88f, 0f);
        Chain(Hips, Spine, new(0f, 0.98f, 0f), new(0f, 1.13f, 0f), new(0f, 1.335f, -0.01f), new(0f, 1.42f, 0f));
        Chain(
            Chest,
            RightShoulder,
            new(0.03f, 1.29f, -0.01f),
            new(0.16f, 1.29f, -0.01f),
            new(0.43f, 1.29f, -0.01f),
            new(0.67f, 1.29f, -0.01f)
        );
        Chain(
            RightHand,
            RightThumb1,
            new(0.692f, 1.28f, 0.012f),
            new(0.718f, 1.272f, 0.038f),
            new(0.739f, 1.266f, 0.059f)
        );
        Finger(RightIndex1, new(0.755f, 1.29f, 0.02f), 0.036f, 0.025f);
        Finger(RightMiddle1, new(0.758f, 1.29f, 0f), 0.039f, 0.027f);
        Finger(RightRing1, new(0.755f, 1.29f, -0.02f), 0.036f, 0.025f);
        Finger(RightLittle1, new(0.75f, 1.29f, -0.039f), 0.03f, 0.021f);
        Chain(
            Hips,
            RightUpperLeg,
            new(0.085f, 0.855f, 0f),
            new(0.085f, 0.465f, 0f),
            new(0.085f, AnkleHeight, 0f),
            new(0.085f, 0.025f, 0.12f)
        );
    }

    /// <summary>The hips are their own parent.</summary>
    public static HumanBone Parent(HumanBone bone) => Parents[(int)bone];

    /// <summary>Where the bone's joint is at rest, from the root.</summary>
    public static Vector3 RestPosition(HumanBone bone) => RestPositions[(int)bone];

    /// <summary>Where the bone's joint is in its parent's frame.</summary>
    public static Vector3 Offset(HumanBone bone) => Offsets[(int)bone];

    /// <summary>-1 on the left, 1 on the right, 0 for the trunk and head.</summary>
    public static int Side(HumanBone bone) =>
        bone >= RightShoulder ? 1
        : bone >= LeftShoulder ? -1
        : 0;

    /// <summary>The same bone on the other side.</summary>
    public static HumanBone Opposite(HumanBone bone) => bone - Side(bone) * BonesPerSide;

    /// <summary>The same bone on the left (below 0) or on the right.</summary>
    public static HumanBone OnSide(HumanBone bone, float side) => Side(bone) * side < 0f ? Opposite(bone) : bone;

    /// <summary>Whether the bone is <paramref name="ancestor"/> or is carried by it.</summary>
    public static bool IsUnder(HumanBone bone, HumanBone ancestor) =>
        bone == ancestor || (bone != Hips && IsUnder(Parent(bone), ancestor));

    /// <summary>Makes the bone objects under a root, at rest, named and ordered as <see cref="HumanBone"/>.</summary>
    public static SceneObject[] Build(SceneObject root)
    {
        var bones = new SceneObject[BoneCount];
        for (var bone = Hips; (int)bone < BoneCount; bone++)
            bones[(int)bone] = (bone == Hips ? root : bones[(int)Parent(bone)]).Child(bone.ToString(), Offset(bone));
        return bones;
    }

    private static void Finger(HumanBone first, Vector3 knuckle, float firstLength, float secondLength) =>
        Chain(
            RightHand,
            first,
            knuckle,
            knuckle + Vector3.Right * firstLength,
            knuckle + Vector3.Right * (firstLength + secondLength)
        );

    private static void Chain(HumanBone parent, HumanBone bone, params ReadOnlySpan<Vector3> joints)
    {
        foreach (var joint in joints)
        {
            Place(Opposite(bone), Opposite(parent), joint.WithX(-joint.X));
            Place(bone, parent, joint);
            parent = bone++;
        }
    }

    private static void Place(HumanBone bone, HumanBone parent, Vector3 joint)
    {
        Parents[(int)bone] = parent;
        RestPositions[(int)bone] = joint;
        Offsets[(int)bone] = joint - RestPosition(parent);
    }
}
