using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Rider;

/// <summary>A curled hand, measured in the hand bone's frame.</summary>
/// <param name="Center">The middle of the tube that the fingers close round.</param>
/// <param name="KnuckleLine">The direction from the index finger's knuckle to the little finger's.</param>
internal readonly record struct Fist(Vector3 Center, Vector3 KnuckleLine)
{
    private const int JointsPerFinger = 3;

    /// <summary>Straight fingers are left out; with none curled, the centre is the wrist.</summary>
    public static Fist Measure(Pose pose, int side)
    {
        var hand = Limb.Arm(side).End;
        var index = Skeleton.OnSide(HumanBone.RightIndex1, side);
        var little = Skeleton.OnSide(HumanBone.RightLittle1, side);
        var (sum, curled) = (Vector3.Zero, 0);
        for (var knuckle = index; knuckle <= little; knuckle += JointsPerFinger)
        {
            if (CircleCenter(Joint(knuckle), Joint(knuckle + 1), Joint(knuckle + 2)) is { } center)
                (sum, curled) = (sum + center, curled + 1);
        }
        return new Fist(sum / Math.Max(curled, 1), (Joint(little) - Joint(index)).Normalized);

        Vector3 Joint(HumanBone bone) =>
            pose.ModelRotation(hand).Inverted * (pose.ModelPosition(bone) - pose.ModelPosition(hand));
    }

    private static Vector3? CircleCenter(Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var normal = Vector3.Cross(ab, ac);
        var divisor = 2f * normal.LengthSquared();
        if (divisor < 1e-12f)
            return null;
        return a
            + (Vector3.Cross(normal, ab) * ac.LengthSquared() + Vector3.Cross(ac, normal) * ab.LengthSquared())
                / divisor;
    }
}
