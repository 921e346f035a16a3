using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Player.Phone;

/// <summary>The geometry of the right hand holding a phone.</summary>
public static class PhoneHold
{
    /// <summary>The eyes look this many metres above the hand that holds the phone, at its screen.</summary>
    public const float GazeLift = 0.08f;

    // In the hand bone's frame: towards the middle finger, and out of the palm.
    private static readonly Vector3 Finger = Skeleton.Offset(HumanBone.RightMiddle1).Normalized;
    private static readonly Vector3 PalmNormal = Vector3
        .Cross(Finger, Skeleton.Offset(HumanBone.RightIndex1) - Skeleton.Offset(HumanBone.RightLittle1))
        .Normalized;

    /// <summary>The hand bone's rotation that faces the palm along a normal, with the fingers nearest a direction.</summary>
    public static Quaternion BoneRotation(Vector3 fingers, Vector3 palmNormal) =>
        Quaternion.Look(fingers.OnPlane(palmNormal), palmNormal) * Quaternion.Look(Finger, PalmNormal).Inverted;

    /// <summary>Lays a hidden copy of a model, long side +z and screen +y, in the palm at the given length.</summary>
    public static SceneObject? Attach(Template? model, Animator holder, float length)
    {
        if (model?.Create(holder.Bone(HumanBone.RightHand)) is not { } prop)
            return null;
        (prop.Name, prop.Active) = ("HP_Tangan", false);
        var inPalm = Finger * 0.06f + PalmNormal * 0.02f;
        prop.SetLocalPose(inPalm / prop.Parent!.WorldScale.X, Quaternion.Look(Finger, PalmNormal));
        if (LongestSide(prop) is var longest and > 0.0001f)
            prop.LocalScale *= length / longest;
        return prop;
    }

    /// <summary>Uncurls the fingers of a clip's loose hand, which would close through the screen.</summary>
    public static void OpenFingers(Animator holder, float weight)
    {
        const float openShare = 0.75f;
        for (var joint = HumanBone.RightThumb1; weight > 0f && joint <= HumanBone.RightLittle3; joint++)
        {
            var bone = holder.Bone(joint);
            bone.LocalRotation = Quaternion.Mix(bone.LocalRotation, Quaternion.Identity, openShare * weight);
        }
    }

    private static float LongestSide(SceneObject model)
    {
        var size = Vector3.Zero;
        foreach (var renderer in model.AllBelow<MeshRenderer>(includeInactive: true))
            size = Vector3.Max(size, Vector3.Abs((renderer.Mesh?.Bounds.Size ?? default) * renderer.Owner.WorldScale));
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }
}
