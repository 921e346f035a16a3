using Tavik.Game.Player.Phone;
using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Rider;

// Fists round the grips, unless the phone or an emote needs a hand.
public sealed partial class RiderHumanoid
{
    // Muscle values for the knuckle, the middle and the tip.
    private readonly Vector3 _fingerGrip = new(-0.9f, -1f, -1f);
    private readonly Vector3 _thumbGrip = new(-1.2f, -1.5f, -1.5f);

    // Corrections in the handlebar's space, for the right hand.
    private readonly Vector3 _wristOffset = Vector3.Zero;
    private readonly Vector3 _handRotationOffset = Vector3.Zero;

    private readonly Vector3 _elbowHint = new(0.4f, -0.25f, -0.3f);
    private readonly float _elbowFollowBar = 0.5f;

    // An arm folded between these shares of its length, as under a tall or near bar at a stop, takes the second hint.
    private readonly Vector3 _foldedElbowHint = new(0.2f, -0.6f, 0f);
    private readonly float _elbowFoldStart = 0.15f;
    private readonly float _elbowFoldFull = 0.45f;

    private readonly Vector3 _phoneFromHead = new(0.08f, -0.2f, 0.35f);
    private readonly Vector3 _phoneElbowFromHead = new(0.3f, -0.45f, 0.05f);
    private readonly Vector3 _phonePalmNormal = new(0f, 0.8f, -0.6f);
    private readonly Vector3 _phoneFingerDir = new(-0.25f, 0.55f, 0.8f);

    private readonly Hand _leftHand = new(Left);
    private readonly Hand _rightHand = new(Right);
    private readonly Pose _fists = new();
    private SceneObject? _gripLeft;
    private SceneObject? _gripRight;

    private Vector3 PhoneHandPosition => PositionOf(HumanBone.Head) + Outward(_phoneFromHead, Right);

    /// <summary>The middle of a closed fist, where its grip belongs.</summary>
    public Vector3 FistCenter(int side)
    {
        var hand = side < 0 ? _leftHand : _rightHand;
        var bone = Animator.Bone(hand.Arm.End);
        return bone.Position - bone.Rotation * hand.WristFromFist;
    }

    /// <summary>The IK goal that closes an arm's fist round its grip; none on a bike without that grip.</summary>
    public (Vector3 Position, Quaternion Rotation)? WristOnGrip(Limb arm)
    {
        var (side, hand) = (arm.Side, arm.Side < 0 ? _leftHand : _rightHand);
        if ((side < 0 ? _gripLeft : _gripRight) is not { } grip || _handlebarPivot is not { } pivot)
            return null;
        if (!_calibrated)
            Calibrate();

        var rotation =
            pivot.Rotation * Quaternion.Euler(_handRotationOffset * new Vector3(1f, side, side)) * hand.OnBar;
        var wrist =
            grip.Position
            + rotation * hand.WristFromFist
            + pivot.VectorToWorld(_wristOffset.WithX(_wristOffset.X * side));
        return (wrist, rotation * arm.GoalToBone.Inverted);
    }

    private void CalibrateHands()
    {
        foreach (var hand in (ReadOnlySpan<Hand>)[_leftHand, _rightHand])
        {
            Muscles.CurlHand(_fists, hand.Side, _fingerGrip, _thumbGrip);
            var fist = Fist.Measure(_fists, hand.Side);
            var rotation = Animator.Bone(hand.Arm.End).Rotation;
            var alongBar = Quaternion.FromTo(rotation * fist.KnuckleLine, _handlebarPivot!.Right * hand.Side);
            hand.OnBar = _handlebarPivot.Rotation.Inverted * alongBar * rotation;
            hand.WristFromFist = -fist.Center * Owner.WorldScale.X;
        }
    }

    private void HoldGrip(ref LimbGoal goal, Hand hand, Vector3 bodyPosition, Quaternion bodyTurn)
    {
        if (WristOnGrip(hand.Arm) is not var (wrist, rotation))
            return;
        hand.WristGoal = wrist;
        hand.ShoulderFromHips = bodyTurn * FromHips(hand.Arm.Upper);
        var hint = ElbowHint(bodyPosition + hand.ShoulderFromHips, wrist, hand.Arm);
        var elbowTurn = Quaternion.AngleAxis(HandlebarYaw * _elbowFollowBar, Owner.Up);
        var elbow = (wrist + PositionOf(hand.Arm.Upper)) / 2f + elbowTurn * Outward(hint, hand.Side);
        goal = LimbGoal.Full(wrist, rotation, elbow);
    }

    // A grip level with the shoulder and out beside it lies along the hint's outward push, which leaves the elbow only
    // the backward one: it would wing out behind the back. Folded that far, an arm lets its elbow hang instead.
    private Vector3 ElbowHint(Vector3 shoulder, Vector3 wrist, Limb arm)
    {
        var folded = 1f - Vector3.Distance(shoulder, wrist) / LengthOf(arm);
        return Vector3.Lerp(_elbowHint, _foldedElbowHint, Scalar.SmoothStep(_elbowFoldStart, _elbowFoldFull, folded));
    }

    private void RaisePhone(ref LimbGoal goal)
    {
        if (PhoneBlend <= Faint)
            return;
        var rotation = PhoneHold.BoneRotation(Outward(_phoneFingerDir, Right), Outward(_phonePalmNormal, Right));
        goal.Position = Vector3.Mix(goal.Position, PhoneHandPosition, PhoneBlend);
        goal.Rotation = Quaternion.Mix(goal.Rotation, rotation * Limb.RightArm.GoalToBone.Inverted, PhoneBlend);
        goal.Hint = Vector3.Mix(
            goal.Hint,
            PositionOf(HumanBone.Head) + Outward(_phoneElbowFromHead, Right),
            PhoneBlend
        );
        goal.HintWeight = 1f;
    }

    private void ReleaseForEmote(ref LimbGoal goal, int side)
    {
        if (EmoteRelease(side) > Faint)
            goal.PositionWeight = goal.RotationWeight = goal.HintWeight = 1f - EmoteRelease(side);
    }

    /// <summary>How far an emote has taken a hand off its grip. The flags outlast the emote, so they alone say nothing.</summary>
    private float EmoteRelease(int side) =>
        (side < 0 ? EmoteReleaseLeft : EmoteReleaseRight) ? Scalar.Clamp01(EmoteBlend) : 0f;

    // A hand that has left its grip keeps the clip's fingers, to wave with or to cradle the phone.
    private void CloseFists(Pose pose)
    {
        pose.BlendTowards(_fists, 1f - EmoteRelease(Left), _leftHand.Fingers);
        pose.BlendTowards(_fists, (1f - EmoteRelease(Right)) * (1f - Scalar.Clamp01(PhoneBlend)), _rightHand.Fingers);
    }

    private sealed class Hand(int side)
    {
        public int Side => side;

        public Limb Arm => Limb.Arm(side);

        public BoneMask Fingers { get; } = BoneMask.Below(Limb.Arm(side).End);

        /// <summary>The hand bone's rotation in the handlebar's frame.</summary>
        public Quaternion OnBar { get; set; } = Quaternion.Identity;

        /// <summary>In the hand's frame.</summary>
        public Vector3 WristFromFist { get; set; }

        /// <summary>Where the last IK pass wanted the wrist; nowhere without a grip.</summary>
        public Vector3? WristGoal { get; set; }

        /// <summary>Where the body's lean alone put the shoulder in that pass, before the back gave.</summary>
        public Vector3 ShoulderFromHips { get; set; }
    }
}
