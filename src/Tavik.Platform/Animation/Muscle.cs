namespace Tavik.Platform.Animation;

/// <summary>
/// One axis of one joint, as a value that runs from -1 to 1 over the joint's natural range and on beyond it.
/// Setting it leaves the joint's other axes as they are.
/// </summary>
/// <param name="Axis">A unit vector in the bone's frame.</param>
/// <param name="Along">The bone's own direction: a turn about it is twist, any other is swing.</param>
/// <param name="Low">The degrees about the axis at -1.</param>
/// <param name="High">The degrees at 1.</param>
public sealed record Muscle(string Name, HumanBone Bone, Vector3 Axis, Vector3 Along, float Low, float High)
{
    public float Get(Pose pose) => (Vector3.Dot(Angles(pose[Bone]), Axis) - Low) / (High - Low) * 2f - 1f;

    public void Set(Pose pose, float value)
    {
        var angles = Angles(pose[Bone]).OnPlane(Axis) + Axis * float.Lerp(Low, High, (value + 1f) / 2f);
        var swing = angles.OnPlane(Along);
        pose[Bone] =
            Quaternion.AngleAxis(swing.Length(), swing) * Quaternion.AngleAxis(Vector3.Dot(angles, Along), Along);
    }

    /// <summary>Swing and twist, each as its axis times its degrees, summed.</summary>
    private Vector3 Angles(Quaternion rotation)
    {
        var twist = Pose.Twist(rotation, Along);
        twist.ToAngleAxis(out var twistDegrees, out var twistAxis);
        (rotation * twist.Inverted).ToAngleAxis(out var swingDegrees, out var swingAxis);
        return swingAxis * swingDegrees + twistAxis * twistDegrees;
    }
}
