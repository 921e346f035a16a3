using static Tavik.Platform.Animation.HumanBone;

namespace Tavik.Platform.Animation;

/// <summary>
/// Every <see cref="Muscle"/> of the skeleton. In a name such as "Front-Back" the first word is the -1 end;
/// a "Stretch" or a finger's "Stretched" is straight at 1.
/// </summary>
public static class Muscles
{
    private static readonly Vector3 X = Vector3.UnitX;
    private static readonly Vector3 Y = Vector3.UnitY;
    private static readonly Vector3 Z = Vector3.UnitZ;

    private static readonly Muscle[] Table = [.. Trunk(), .. Side("Left", -1), .. Side("Right", 1)];

    private static readonly Muscle?[] Curls =
    [
        .. Enum.GetValues<HumanBone>()
            .Select(bone => Array.Find(Table, muscle => muscle.Bone == bone && IsCurl(muscle))),
    ];

    public static IReadOnlyList<Muscle> All => Table;

    /// <summary>The place in <see cref="All"/>, or -1.</summary>
    public static int IndexOf(string name) => Array.FindIndex(Table, muscle => muscle.Name == name);

    public static void Read(Pose pose, Span<float> values)
    {
        for (var i = 0; i < Table.Length; i++)
            values[i] = Table[i].Get(pose);
    }

    /// <summary>Values as they were read leave the pose as it is.</summary>
    public static void Write(Pose pose, ReadOnlySpan<float> values)
    {
        for (var i = 0; i < Table.Length; i++)
        {
            if (Table[i].Get(pose) != values[i])
                Table[i].Set(pose, values[i]);
        }
    }

    /// <summary>Sets one hand's curls, each given for the knuckle, the middle and the tip: 1 is straight, -1 a fist.</summary>
    public static void CurlHand(Pose pose, float side, Vector3 fingers, Vector3 thumb)
    {
        var first = Skeleton.OnSide(RightThumb1, side);
        for (var joint = 0; joint <= RightLittle3 - RightThumb1; joint++)
            Curls[(int)first + joint]!.Set(pose, (joint < 3 ? thumb : fingers)[joint % 3]);
    }

    private static bool IsCurl(Muscle muscle) => muscle.Name.EndsWith("Stretched");

    private static IEnumerable<Muscle> Trunk()
    {
        foreach (var bone in new[] { Spine, Chest, Neck, Head })
        {
            yield return new($"{bone} Front-Back", bone, X, Y, 45f, -45f);
            yield return new($"{bone} Left-Right", bone, Z, Y, 40f, -40f);
            yield return new($"{bone} Twist Left-Right", bone, Y, Y, -50f, 50f);
        }
    }

    // An axis is mirrored by reversing its y and z.
    private static IEnumerable<Muscle> Side(string name, int side) =>
        RightLimbs()
            .Concat(RightFingers())
            .Select(muscle =>
                muscle with
                {
                    Name = $"{name} {muscle.Name}",
                    Bone = Skeleton.OnSide(muscle.Bone, side),
                    Axis = muscle.Axis * new Vector3(1f, side, side),
                    Along = muscle.Along.WithX(muscle.Along.X * side),
                }
            );

    private static Muscle[] RightLimbs() =>
        [
            new("Shoulder Down-Up", RightShoulder, Z, X, -15f, 30f),
            new("Shoulder Front-Back", RightShoulder, Y, X, -25f, 20f),
            new("Arm Down-Up", RightUpperArm, Z, X, -110f, 100f),
            new("Arm Front-Back", RightUpperArm, Y, X, -140f, 70f),
            new("Arm Twist In-Out", RightUpperArm, X, X, 120f, -120f),
            new("Forearm Stretch", RightLowerArm, Y, X, -165f, 0f),
            new("Forearm Twist In-Out", RightLowerArm, X, X, 90f, -90f),
            new("Hand Down-Up", RightHand, Z, X, -85f, 85f),
            new("Hand In-Out", RightHand, Y, X, -60f, 60f),
            new("Upper Leg Front-Back", RightUpperLeg, X, Y, -150f, 50f),
            new("Upper Leg In-Out", RightUpperLeg, Z, Y, -45f, 70f),
            new("Upper Leg Twist In-Out", RightUpperLeg, Y, Y, -70f, 70f),
            new("Lower Leg Stretch", RightLowerLeg, X, Y, 172f, 0f),
            new("Lower Leg Twist In-Out", RightLowerLeg, Y, Y, -90f, 90f),
            new("Foot Up-Down", RightFoot, X, Z, -70f, 90f),
            new("Foot Twist In-Out", RightFoot, Z, Z, -40f, 40f),
            new("Toes Up-Down", RightToes, X, Z, -60f, 60f),
        ];

    // A fist's joints lie on an arc round a handlebar grip, with the thumb closing it from below.
    private static IEnumerable<Muscle> RightFingers()
    {
        var thumb = Skeleton.Offset(RightThumb2).Normalized;
        var across = Y.OnPlane(thumb).Normalized;
        yield return new("Thumb 1 Stretched", RightThumb1, Vector3.Cross(across, thumb), thumb, 32f, 0f);
        yield return new("Thumb 2 Stretched", RightThumb2, across, thumb, 38f, 0f);
        yield return new("Thumb 3 Stretched", RightThumb3, across, thumb, 50f, 0f);

        var bone = RightIndex1;
        foreach (var finger in new[] { "Index", "Middle", "Ring", "Little" })
        {
            yield return new($"{finger} 1 Stretched", bone++, Z, X, -63f, 0f);
            yield return new($"{finger} 2 Stretched", bone++, Z, X, -70f, 0f);
            yield return new($"{finger} 3 Stretched", bone++, Z, X, -55f, 0f);
        }
    }
}
