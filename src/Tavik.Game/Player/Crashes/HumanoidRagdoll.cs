/*
 * Turns an animated skeleton into jointed physics bodies for the length of one fall. Build
 * measures the skeleton in its present pose, then adds bodies, colliders and joints to the trunk,
 * the legs and the arms, recording each one in a shared list. Throw, PassThrough and BorrowTag
 * work through that list, so they have an effect only after Build. Destroy takes the recorded
 * parts off the bones again and gives back the borrowed tags.
 */
using Tavik.Platform.Animation;
using Tavik.Platform.Physics;
using static Tavik.Platform.Animation.HumanBone;

namespace Tavik.Game.Player.Crashes;

/// <summary>
/// Makes a skeleton limp, in whatever pose it is in, for one fall. The caller switches the animator off; when the
/// ragdoll is destroyed the bones stay where they lie.
/// </summary>
/// <param name="forward">Where the person faces.</param>
internal sealed class HumanoidRagdoll(Animator animator, Vector3 forward)
{
    /// <summary>The hips-to-head distance of the person whom the radii below fit.</summary>
    private const float StandardTorso = 0.55f;

    /// <summary>A limb that is bent less than this many degrees does not tell which way it bends.</summary>
    private const float LeastBend = 8f;

    /// <summary>
    /// Level and of unit length, so that Right, its cross product with Up, has unit length too
    /// without being normalized.
    /// </summary>
    private readonly Vector3 _forward = forward.Flat.Normalized;
    private readonly List<Component> _built = [];
    /// <summary>
    /// The tag that each bone had before BorrowTag, kept so that Destroy can put it back.
    /// </summary>
    private readonly Dictionary<SceneObject, string> _ownTags = [];
    private float _totalMass;
    /// <summary>
    /// The person's size relative to the standard torso; LocalRadius scales the collider radii by
    /// it.
    /// </summary>
    private float _size;

    /// <summary>Every body, collider and joint, in the order they were added.</summary>
    public IReadOnlyList<Component> Parts => _built;

    public SceneObject Hips => animator.Bone(HumanBone.Hips);

    public SceneObject Head => animator.Bone(HumanBone.Head);

    private Vector3 Right => Vector3.Cross(Vector3.Up, _forward);

    /// <summary>
    /// The trunk must come first: the thigh and arm sockets require the bodies of the hips and the
    /// chest, which BuildTrunk adds.
    /// </summary>
    public void Build(float totalMass)
    {
        _totalMass = totalMass;
        // A hips-to-head distance of 0.44 gives 0.44 / 0.55 = 0.8, so radii shrink by a fifth. The
        // clamp keeps a curled-up pose or an odd skeleton from giving uselessly thin or fat limbs.
        _size = Scalar.Clamp(Vector3.Distance(Hips.Position, Head.Position) / StandardTorso, 0.6f, 1.6f);
        BuildTrunk();
        foreach (var side in (float[])[-1f, 1f])
            BuildLeg(side);
        foreach (var side in (float[])[-1f, 1f])
            BuildArm(side);
    }

    /// <summary>Gives every body one velocity, and the hips a spin in radians a second.</summary>
    public void Throw(Vector3 velocity, Vector3 hipsSpin)
    {
        // All bodies start with the same velocity, so the joints are not pulled apart at the first
        // step; the hips' spin then sets the tumble going.
        foreach (var body in _built.OfType<Body>())
            body.Velocity = velocity;
        Hips.Require<Body>().AngularVelocity = hipsSpin;
    }

    /// <summary>
    /// Works on pairs of colliders, so it must follow Build; before that the list holds none of the
    /// ragdoll's own.
    /// </summary>
    public void PassThrough(IEnumerable<Collider> others)
    {
        foreach (var other in others)
        {
            foreach (var own in _built.OfType<Collider>())
                own.Ignore(other);
        }
    }

    /// <summary>Tags the limbs as their owner is tagged, until the ragdoll is destroyed.</summary>
    public void BorrowTag(string tag)
    {
        foreach (var part in _built)
        {
            // A bone with a body, a collider and a joint comes up three times here. TryAdd keeps
            // the tag read the first time; by the second time the bone already carries the
            // borrowed one.
            _ownTags.TryAdd(part.Owner, part.Owner.Tag);
            part.Owner.Tag = tag;
        }
    }

    public void Destroy()
    {
        // Joints go first because each one is tied to two bodies, then colliders, and the bodies
        // last, when nothing depends on them any more. OrderBy reads the whole list before it
        // yields the first part.
        foreach (
            var part in _built.OrderBy(part =>
                part is Joint ? 0
                : part is Collider ? 1
                : 2
            )
        )
            part.DestroyNow();
        foreach (var (bone, tag) in _ownTags)
            bone.Tag = tag;
        _built.Clear();
        _ownTags.Clear();
    }

    /// <summary>
    /// Works outwards from the hips, as each socket requires a body on its parent: spine to hips,
    /// chest to spine, head to chest.
    /// </summary>
    private void BuildTrunk()
    {
        var (spine, chest, neck) = (animator.Bone(Spine), animator.Bone(Chest), animator.Bone(Neck));
        var (leftHip, rightHip) = (animator.Bone(LeftUpperLeg), animator.Bone(RightUpperLeg));
        AddBody(Hips, 0.2f);
        // This capsule lies across the pelvis from one hip joint to the other, and the overhang of
        // two radii lets it reach a full radius past each.
        AddCapsule(Hips, leftHip, rightHip, 0.11f, overhang: 2f);

        AddLimb(spine, chest, 0.12f, 0.12f);
        AddSocket(spine, Hips, chest.Position, twist: 15f, swing: 25f, sideSwing: 15f);
        AddLimb(chest, neck, 0.22f, 0.13f);
        AddSocket(chest, spine, neck.Position, twist: 15f, swing: 25f, sideSwing: 15f);

        const float skullRadius = 0.105f;
        // The centre lies one scaled radius beyond the head bone, on the line from the neck, so
        // the sphere's edge just touches the bone.
        var skull = Head.Position + (Head.Position - neck.Position).Normalized * skullRadius * _size;
        AddBody(Head, 0.08f);
        AddSphere(Head, skull, skullRadius);
        AddSocket(Head, chest, skull, twist: 40f, swing: 45f, sideSwing: 35f);
    }

    private void BuildLeg(float side)
    {
        var (thigh, shin, foot) = (Bone(LeftUpperLeg, side), Bone(LeftLowerLeg, side), Bone(LeftFoot, side));
        AddLimb(thigh, shin, 0.1f, 0.075f);
        AddSocket(thigh, Hips, shin.Position, twist: 30f, swing: 70f, sideSwing: 30f);
        AddLimb(shin, foot, 0.05f, 0.06f);
        // A knee takes the shin backwards, which is a turn about the person's right; that axis
        // serves when the leg is too straight to show its own.
        AddElbow(thigh, shin, foot, Right, largestFlex: 150f);
        // The foot gets a collider but no body or joint of its own. The hand is treated likewise.
        AddCapsule(foot, foot, Bone(LeftToes, side), 0.05f);
    }

    private void BuildArm(float side)
    {
        var (upper, lower, hand) = (Bone(LeftUpperArm, side), Bone(LeftLowerArm, side), Bone(LeftHand, side));
        AddLimb(upper, lower, 0.03f, 0.05f);
        AddSocket(upper, animator.Bone(Chest), lower.Position, twist: 35f, swing: 75f, sideSwing: 45f);
        AddLimb(lower, hand, 0.02f, 0.04f);
        // An elbow folds forwards, opposite to a knee, hence the negated axis.
        AddElbow(upper, lower, hand, -Right, largestFlex: 145f);
        AddSphere(hand, hand.Position, 0.045f);
    }

    /// <summary>
    /// The callers name the left bone as a pattern, and OnSide turns it into the bone of the side
    /// asked for, -1 or 1.
    /// </summary>
    private SceneObject Bone(HumanBone bone, float side) => animator.Bone(Skeleton.OnSide(bone, side));

    /// <summary>
    /// Collider sizes are in the bone's own space, so the bone's scale is divided out: 0.1 at size
    /// 0.8 on a bone scaled by 0.5 gives 0.16. Only the X scale is read, and the floor avoids a
    /// division by zero.
    /// </summary>
    private float LocalRadius(SceneObject bone, float metres) => metres * _size / MathF.Max(bone.WorldScale.X, 0.0001f);

    private void Add(SceneObject bone, Component part) => _built.Add(bone.Add(part));

    private void AddBody(SceneObject bone, float massShare) =>
        Add(
            bone,
            new Body
            {
                Mass = _totalMass * massShare,
                LinearDamping = 0.05f,
                AngularDamping = 0.6f,
            }
        );

    private void AddLimb(SceneObject bone, SceneObject end, float massShare, float radius)
    {
        AddBody(bone, massShare);
        AddCapsule(bone, bone, end, radius);
    }

    private void AddSphere(SceneObject bone, Vector3 center, float radius) =>
        Add(bone, new SphereCollider { Center = bone.PointToLocal(center), Radius = LocalRadius(bone, radius) });

    /// <param name="overhang">By how many radii the capsule is longer than the distance that it spans.</param>
    private void AddCapsule(SceneObject bone, SceneObject from, SceneObject to, float radius, float overhang = 1f)
    {
        // Both ends are taken into the bone's space, where the radius is also expressed, so
        // centre, axis and height agree on one unit.
        var (a, b) = (bone.PointToLocal(from.Position), bone.PointToLocal(to.Position));
        radius = LocalRadius(bone, radius);
        Add(
            bone,
            new CapsuleCollider
            {
                Center = (a + b) / 2f,
                Axis = (b - a).Normalized,
                Radius = radius,
                Height = Vector3.Distance(a, b) + radius * overhang,
            }
        );
    }

    private void AddSocket(SceneObject bone, SceneObject parent, Vector3 aim, float twist, float swing, float sideSwing)
    {
        var axis = (aim - bone.Position).Normalized;
        var swingAxis = Vector3.Cross(axis, _forward);
        // A limb within about six degrees of the facing direction gives a cross product too short
        // to trust. Such a limb is nearly square to Right, which then yields a sound axis.
        if (swingAxis.LengthSquared() < 0.01f)
            swingAxis = Vector3.Cross(axis, Right);
        Add(
            bone,
            new SocketJoint(parent.Require<Body>())
            {
                Axis = bone.DirectionToLocal(axis),
                SwingAxis = bone.DirectionToLocal(swingAxis.Normalized),
                Twist = twist,
                Swing = swing,
                SideSwing = sideSwing,
            }
        );
    }

    /// <summary>
    /// Takes the limits from the present pose, since the limb may already be bent when the ragdoll
    /// is built. A knee bent by 40 degrees gets -40 to 110: it can straighten fully and fold to
    /// 150, but not bend the wrong way.
    /// </summary>
    private void AddElbow(
        SceneObject upper,
        SceneObject lower,
        SceneObject end,
        Vector3 straightAxis,
        float largestFlex
    )
    {
        var (above, below) = ((lower.Position - upper.Position).Normalized, (end.Position - lower.Position).Normalized);
        var (bend, axis) = (Vector3.Angle(above, below), Vector3.Cross(above, below));
        // A nearly straight limb has no reliable bending plane, and one folded right back has a
        // vanishing cross product. Both count as unbent about the fallback axis.
        if (bend < LeastBend || axis.LengthSquared() < 0.0001f)
            (bend, axis) = (0f, straightAxis);
        Add(
            lower,
            new ElbowJoint(upper.Require<Body>())
            {
                Axis = lower.DirectionToLocal(axis.Normalized),
                MinAngle = -bend,
                MaxAngle = largestFlex - bend,
            }
        );
    }
}
