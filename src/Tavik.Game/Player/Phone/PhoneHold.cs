using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Phone;

/// <summary>The geometry of the right hand holding a phone.</summary>
public static class PhoneHold
{
    // In the hand bone's frame: towards the middle finger, and out of the palm.
    private static readonly Vector3 Finger = Skeleton.Offset(HumanBone.RightMiddle1).Normalized;
    private static readonly Vector3 PalmNormal = Vector3
        .Cross(Finger, Skeleton.Offset(HumanBone.RightIndex1) - Skeleton.Offset(HumanBone.RightLittle1))
        .Normalized;

    /// <summary>The hand bone's rotation that faces the palm along a normal, with the fingers nearest a direction.</summary>
    public static Quaternion BoneRotation(Vector3 fingers, Vector3 palmNormal) =>
        Quaternion.Look(fingers.OnPlane(palmNormal), palmNormal) * Quaternion.Look(Finger, PalmNormal).Inverted;

    // PENDING: Attach
}
