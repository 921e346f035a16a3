using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Rider.Direct;

// Feet on pedals or ground, hands on grips or thighs, and the lean that brings the grips within reach.
internal sealed partial class RiderIK
{
    private readonly float _groundFootX = 0.3f;
    private readonly float _groundFootZ = 0f;
    private readonly float _groundAnkleHeight = 0.08f;
    private readonly float _footLiftArc = 0.07f;
    private readonly float _reverseStance = 0.6f;
    private readonly float _reverseLift = 0.1f;
    private readonly float _reverseToeDown = 30f;
    private readonly float _thighRestHeight = 0.08f;
    private readonly float _thighRestSide = 0.05f;
    private readonly float _maxExtraLean = 45f;
    private readonly float _reachLimit = 0.93f;
    private readonly float _reachMaxTwist = 42f;
    private readonly float _reachMaxLean = 16f;

    private void PlaceLeg(Half half, float grounded, float phase)
    {
        if (half is not { Leg: { } leg, Links.Pedal: { } pedal })
            return;
        var (stride, lift) = BackwardStep.At(phase, _reverseStance, _reverseStepLength);
        lift *= _reverseBlend;
        var onGround =
            GroundBelow(half.Side, stride * _reverseBlend) + Vector3.Up * (_groundAnkleHeight + lift * _reverseLift);
        var target = Vector3.Mix(pedal.Position + rig.BikeVisual.VectorToWorld(AnkleOffset), onGround, grounded);
        leg.Solve(
            target + Vector3.Up * _footLiftArc * MathF.Sin(MathF.PI * grounded),
            Forward + 0.2f * Up + half.Side * 0.15f * Right
        );

        // A planted foot lies level with the bike's body, which does not lean as its model does.
        var level = Quaternion.AngleAxis(lift * _reverseToeDown, Owner.Right) * Owner.Rotation * leg.EndRestInFrame;
        leg.Bones.End.Rotation = Quaternion.Mix(leg.Bones.End.Rotation, level, grounded);
    }

    private Vector3 GroundBelow(float side, float stride)
    {
        var start = Owner.PointToWorld(new(side * _groundFootX, 0.8f, _groundFootZ + stride));
        return Casts.RayPast(Owner, start, Vector3.Down, 2.5f)?.Point ?? start.WithY(Owner.Position.Y);
    }

    private void PlaceArm(Half half, Quaternion uprighting)
    {
        var release = ReleaseLookSideHand ? LookingBack(half.Side) : 0f;
        if (half is { Arm: { } arm, Links.Grip: { } grip })
        {
            var target = Vector3.Mix(WristAt(grip), ThighRest(half), release);
            if (arm is HingedLimb hinged && half.Shoulder is { } clavicle)
                hinged.SwingClavicle(clavicle.Bone, target, Up);
            arm.Solve(target, uprighting * (-0.3f * Forward - 0.6f * Up + half.Side * 0.8f * Right));
        }
        half.Hand?.Pose(release);
    }

    private Vector3 WristAt(SceneObject grip) => grip.Position + rig.HandlebarPivot.VectorToWorld(WristOffset);

    private Vector3 ThighRest(Half half) =>
        half.Links.Leg is { } leg
            ? (leg.Root.Position + leg.Mid.Position) / 2f + Up * _thighRestHeight + Right * _thighRestSide * half.Side
            : Owner.Position;

    /// <summary>The least lean that brings the grips within reach, or else the one that comes nearest.</summary>
    private float FindExtraLean(float standing)
    {
        if (
            _spine is null
            || rig
                is not { Left: { Arm: { } left, Grip: { } leftGrip }, Right: { Arm: { } right, Grip: { } rightGrip } }
        )
            return 0f;
        rig.RiderRoot?.LocalPosition = _rootRestPosition + new Vector3(0f, _standHeight, _standForward) * standing;
        var (best, nearest) = (0f, float.MaxValue);
        for (var lean = 0f; lean <= _maxExtraLean && nearest > 0.95f * left.Length; lean += 2f)
        {
            _spine.Reset().Turn(lean, Right);
            var gap =
                (
                    Vector3.Distance(left.Root.Position, leftGrip.Position)
                    + Vector3.Distance(right.Root.Position, rightGrip.Position)
                ) / 2f;
            if (gap < nearest)
                (best, nearest) = (lean, gap);
        }
        _spine.Reset();
        rig.RiderRoot?.LocalPosition = _rootRestPosition;
        return best;
    }

    /// <summary>Tries the chest in a few dozen attitudes, and keeps the least contorted one from which both hands reach.</summary>
    private void AssistReach()
    {
        if (
            _spine2?.Bone is not { } chest
            || rig
                is not { Left: { Arm: { } left, Grip: { } leftGrip }, Right: { Arm: { } right, Grip: { } rightGrip } }
        )
            return;
        var (start, twistAxis) = (chest.Rotation, SpineAxis);
        var (best, leastCost) = (start, float.MaxValue);
        for (var lean = 0f; lean <= _reachMaxLean; lean += _reachMaxLean / 2f)
        {
            for (var twist = -_reachMaxTwist; twist <= _reachMaxTwist; twist += 4f)
            {
                chest.Rotation = Quaternion.AngleAxis(lean, Right) * Quaternion.AngleAxis(twist, twistAxis) * start;
                var cost =
                    0.004f * lean
                    + 0.002f * MathF.Abs(twist)
                    + 100f * (Overreach(left, leftGrip) + Overreach(right, rightGrip));
                if (cost < leastCost)
                    (best, leastCost) = (chest.Rotation, cost);
            }
        }
        chest.Rotation = best;
    }

    private float Overreach(LimbBones arm, SceneObject grip) =>
        MathF.Max(0f, Vector3.Distance(arm.Root.Position, WristAt(grip)) - _reachLimit * arm.Length);
}
