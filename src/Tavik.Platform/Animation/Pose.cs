namespace Tavik.Platform.Animation;

/// <summary>
/// One posture of the <see cref="Skeleton"/>: where the hips are, and each bone's rotation in its parent's frame.
/// "Model" values are relative to the figure's root. A new pose is the rest pose.
/// </summary>
public sealed partial class Pose
{
    private readonly Quaternion[] _rotations = new Quaternion[Skeleton.BoneCount];

    public Pose() => Array.Fill(_rotations, Quaternion.Identity);

    public Vector3 HipsPosition { get; set; } = Skeleton.RestPosition(HumanBone.Hips);

    public ref Quaternion this[HumanBone bone] => ref _rotations[(int)bone];

    public Pose Clone()
    {
        var copy = new Pose();
        copy.CopyFrom(this);
        return copy;
    }

    public void CopyFrom(Pose other)
    {
        HipsPosition = other.HipsPosition;
        other._rotations.CopyTo(_rotations.AsSpan());
    }

    /// <summary>A copy with left and right swapped.</summary>
    public Pose Mirrored()
    {
        var mirrored = new Pose { HipsPosition = HipsPosition.WithX(-HipsPosition.X) };
        for (var i = 0; i < _rotations.Length; i++)
        {
            var rotation = _rotations[i];
            mirrored[Skeleton.Opposite((HumanBone)i)] = rotation with { Y = -rotation.Y, Z = -rotation.Z };
        }
        return mirrored;
    }

    /// <summary>Moves the masked bones a share of the way to another pose.</summary>
    public void BlendTowards(Pose other, float share, BoneMask? mask = null)
    {
        var blended = mask ?? BoneMask.All;
        if (blended.Has(HumanBone.Hips))
            HipsPosition = Vector3.Lerp(HipsPosition, other.HipsPosition, share);
        for (var i = 0; i < _rotations.Length; i++)
        {
            if (blended.Has((HumanBone)i))
                _rotations[i] = Blend(_rotations[i], other._rotations[i], share);
        }
    }

    public Quaternion ModelRotation(HumanBone bone)
    {
        var rotation = this[bone];
        while (bone != HumanBone.Hips)
        {
            bone = Skeleton.Parent(bone);
            rotation = this[bone] * rotation;
        }
        return rotation;
    }

    public Vector3 ModelPosition(HumanBone bone)
    {
        var fromHips = Vector3.Zero;
        while (bone != HumanBone.Hips)
        {
            var parent = Skeleton.Parent(bone);
            fromHips = this[parent] * (Skeleton.Offset(bone) + fromHips);
            bone = parent;
        }
        return HipsPosition + fromHips;
    }

    public void SetModelRotation(HumanBone bone, Quaternion rotation) =>
        this[bone] = bone == HumanBone.Hips ? rotation : ModelRotation(Skeleton.Parent(bone)).Inverted * rotation;

    // A normalised straight blend, written on vectors because crowds run it thousands of times a frame.
    private static Quaternion Blend(Quaternion from, Quaternion to, float share)
    {
        var (a, b) = (from.AsVector4(), to.AsVector4());
        var sum = a * (1f - share) + b * MathF.CopySign(share, Vector4.Dot(a, b));
        return (sum / sum.Length()).AsQuaternion();
    }
}
