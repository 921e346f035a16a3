namespace Tavik.Game.Player.Rider.Direct;

/// <summary>Starts from the pose at rest, opens or closes the middle joint, and swings the limb onto its target.</summary>
internal sealed class PlainLimb(LimbBones bones, SceneObject frame) : ReachingLimb(bones, frame)
{
    private readonly RestBone _root = new(bones.Root);
    private readonly RestBone _mid = new(bones.Mid);

    protected override void Bend(Vector3 target, Vector3 pole)
    {
        var (root, mid, end) = (_root.Reset(), _mid.Reset(), Bones.End);
        var toTarget = target - root.Position;
        var (upper, lower) = (mid.Position - root.Position, end.Position - mid.Position);
        var reach = Scalar.Clamp(toTarget.Length(), TightestReach, Bones.Length - Slack);
        var opening = MathF.Acos(Cosine(upper.Length(), lower.Length(), reach)) * Scalar.RadToDeg;

        var bendAxis = Vector3.Cross(upper, lower);
        if (bendAxis.LengthSquared() < 1e-8f)
            bendAxis = Vector3.Cross(upper, pole);
        mid.Turn(Vector3.Angle(-upper, lower) - opening, bendAxis);
        root.Turn(Quaternion.FromTo(end.Position - root.Position, toTarget));

        var (joint, wanted) = ((mid.Position - root.Position).OnPlane(toTarget), pole.OnPlane(toTarget));
        if (joint.LengthSquared() > 1e-8f && wanted.LengthSquared() > 1e-8f)
            root.Turn(Vector3.SignedAngle(joint, wanted, toTarget), toTarget);
    }
}
