namespace Tavik.Platform.Animation;

// Inverse kinematics, in model space. Clips are authored with it and the animator's IK pass ends in it.
public sealed partial class Pose
{
    private const float ShortestReach = 0.04f;

    /// <summary>The back gives just before the elbow would lock.</summary>
    private const float StrainedArmShare = 0.985f;

    /// <summary>Wrung at the wrist alone, the skin there would pinch.</summary>
    private const float ForearmTwistShare = 0.5f;

    /// <summary>
    /// Bends a limb so that its wrist or ankle is at the goal, or as near as its length allows, with the elbow or
    /// knee on the side of the hint point. The hand or foot keeps its model rotation.
    /// </summary>
    public void Reach(Limb limb, Vector3 goal, Vector3 hint, float weight = 1f)
    {
        var start = ModelPosition(limb.Upper);
        var direction = (goal - start).Normalized;
        if (direction == Vector3.Zero)
            return;

        var outward = (hint - start).OnPlane(direction).Normalized;
        var hinge =
            outward != Vector3.Zero
                ? Vector3.Cross(outward, direction)
                : (ModelRotation(limb.Upper) * limb.Hinge).OnPlane(direction);
        var upperLength = Skeleton.Offset(limb.Lower).Length();
        var lowerLength = Skeleton.Offset(limb.End).Length();
        var distance = Scalar.Clamp(Vector3.Distance(start, goal), ShortestReach, upperLength + lowerLength);
        var swing = AngleBetweenSides(upperLength, distance, opposite: lowerLength);
        var flex = 180f - AngleBetweenSides(upperLength, lowerLength, opposite: distance);
        var upper =
            Quaternion.Look(Quaternion.AngleAxis(-swing, hinge) * direction, hinge)
            * Quaternion.Look(Skeleton.Offset(limb.Lower), limb.Hinge).Inverted;

        var end = ModelRotation(limb.End);
        var lower = Quaternion.AngleAxis(flex, limb.Hinge) * Twist(this[limb.Lower], Skeleton.Offset(limb.End));
        SetModelRotation(limb.Upper, Quaternion.Mix(ModelRotation(limb.Upper), upper, weight));
        this[limb.Lower] = Quaternion.Mix(this[limb.Lower], lower, weight);
        SetModelRotation(limb.End, end);
    }

    /// <summary>
    /// Turns the back, by no more than some degrees, until an arm can reach a goal. The head keeps its direction.
    /// </summary>
    public void StrainTowards(Limb arm, Vector3 goal, float maxDegrees)
    {
        var waist = ModelPosition(HumanBone.Spine);
        var (shoulder, target) = (ModelPosition(arm.Upper) - waist, goal - waist);
        var allowed = AngleBetweenSides(shoulder.Length(), target.Length(), opposite: arm.Length * StrainedArmShare);
        var excess = Vector3.Angle(shoulder, target) - allowed;
        if (excess is not > 0f)
            return;

        var head = ModelRotation(HumanBone.Head);
        var turn = Quaternion.AngleAxis(MathF.Min(excess, maxDegrees), Vector3.Cross(shoulder, target));
        SetModelRotation(HumanBone.Spine, turn * ModelRotation(HumanBone.Spine));
        SetModelRotation(HumanBone.Head, head);
    }

    /// <summary>Turns a hand or foot to a goal rotation (see <see cref="LimbExtensions"/>); a forearm twists along.</summary>
    public void Aim(Limb limb, Quaternion goal, float weight = 1f)
    {
        var end = Quaternion.Mix(ModelRotation(limb.End), goal * limb.GoalToBone, weight);
        if (limb.IsArm)
        {
            var along = Skeleton.Offset(limb.End);
            var untwisted = this[limb.Lower] * Twist(this[limb.Lower], along).Inverted;
            var twist = Twist((ModelRotation(limb.Upper) * untwisted).Inverted * end, along);
            var shared = untwisted * twist.Partly(ForearmTwistShare);
            this[limb.Lower] = Quaternion.Mix(this[limb.Lower], shared, weight);
        }
        SetModelRotation(limb.End, end);
    }

    /// <summary>A hint point for <see cref="Reach"/> that keeps the elbow or knee pointing as it does now.</summary>
    public Vector3 BendHint(Limb limb)
    {
        // The joint itself says nothing about a straight limb, but the hinge does.
        var along = ModelPosition(limb.End) - ModelPosition(limb.Upper);
        var outward = Vector3.Cross(along, ModelRotation(limb.Upper) * limb.Hinge).Normalized;
        return ModelPosition(limb.Lower) + outward * limb.Length;
    }

    /// <summary>The part of a rotation that turns about an axis, when that part is applied first.</summary>
    internal static Quaternion Twist(Quaternion rotation, Vector3 axis)
    {
        var twist = new Quaternion(new Vector3(rotation.X, rotation.Y, rotation.Z).Along(axis), rotation.W);
        return twist.LengthSquared() > 1e-10f ? Quaternion.Normalize(twist) : Quaternion.Identity;
    }

    private static float AngleBetweenSides(float a, float b, float opposite) =>
        MathF.Acos(Scalar.Clamp((a * a + b * b - opposite * opposite) / (2f * a * b), -1f, 1f)) * Scalar.RadToDeg;
}
