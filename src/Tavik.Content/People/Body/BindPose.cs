using Tavik.Platform.Animation;

namespace Tavik.Content.People;

/// <summary>
/// The pose that the body is modelled in. The arms hang half-way down from the skeleton's T, near where they spend
/// their time, so that the shoulders keep their shape both at the sides and overhead.
/// </summary>
internal static class BindPose
{
    private static readonly Quaternion ArmDrop = Quaternion.AngleAxis(-48f, Vector3.Forward);

    public static Matrix4x4[] Matrices { get; } =
    [.. Enum.GetValues<HumanBone>().Select(bone => Frame(bone).Inverse())];

    /// <summary>Where a point of the outstretched right arm lies in this pose.</summary>
    public static Vector3 OnArm(Vector3 restPoint)
    {
        var shoulder = Skeleton.RestPosition(HumanBone.RightUpperArm);
        return shoulder + ArmDrop * (restPoint - shoulder);
    }

    private static Matrix4x4 Frame(HumanBone bone)
    {
        var rest = Skeleton.RestPosition(bone);
        if (!Skeleton.IsUnder(Skeleton.OnSide(bone, 1f), HumanBone.RightUpperArm))
            return Matrix4x4.CreateTranslation(rest);
        var flip = new Vector3(Skeleton.Side(bone), 1f, 1f);
        return Matrix4x4.Place(OnArm(rest * flip) * flip, flip.X > 0f ? ArmDrop : ArmDrop.Inverted, Vector3.One);
    }
}
