using Tavik.Platform.Animation;
using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Rider;

// The ball of each foot on its pedal, or the sole on the ground beside the bike.
public sealed partial class RiderHumanoid
{
    private const float GroundRayLift = 0.8f;
    private const float GroundRayLength = 2.5f;
    private const float BackStepToePitch = 25f;
    private const float MostToePoint = 45f;
    private const float StretchedLegShare = 0.99f;

    private static readonly Vector3 BallFromAnkle = Skeleton.Offset(HumanBone.RightToes);
    private static readonly float BallAboveSole = BallFromAnkle.Y + Skeleton.AnkleHeight;
    private static readonly Vector3 PushKneeDirection = new Vector3(0f, 0.4f, 1f).Normalized;

    /// <summary>From the pedal's axle up to the sole.</summary>
    private readonly float _pedalSurface = 0.015f;

    private readonly float _groundFootX = 0.26f;
    private readonly float _groundFootZ = -0.05f;
    private readonly float _footLiftArc = 0.07f;

    // At the end of a push the heel rises, and the leg tucks and swings high on its way back to the pedal.
    private readonly float _pushToeOffPitch = 55f;
    private readonly float _pushToeLift = 0.09f;
    private readonly float _pushSwingExtra = 0.25f;
    private readonly float _pushLegTuck = 0.3f;
    private readonly float _pushKneeBend = 0.35f;

    /// <summary>The share of a backward step for which the foot is planted.</summary>
    private readonly float _reverseStance = 0.6f;
    private readonly float _reverseLift = 0.08f;

    private readonly Foot _leftFoot = new(Left);
    private readonly Foot _rightFoot = new(Right);
    private SceneObject? _pedalLeft;
    private SceneObject? _pedalRight;

    public float GroundFootZ
    {
        init => _groundFootZ = value;
    }

    private SceneObject? Crank => _pedalLeft?.Parent;

    /// <summary>The toe-down pitch, in degrees, of a foot on that pedal.</summary>
    public float PedalPitch(bool right) =>
        (right ? _pedalRight : _pedalLeft) is { } pedal && Crank is not null
            ? SolePitch(pedal.Position) + (right ? _rightFoot : _leftFoot).ToePoint
            : _style._footPitch;

    private float SolePitch(Vector3 pedalPoint) => _style._footPitch - _style._ankling * Forwardness(pedalPoint);

    /// <summary>1 for a pedal straight ahead of the crank's axle, -1 straight behind.</summary>
    private float Forwardness(Vector3 pedalPoint)
    {
        var arm = Crank is { } crank ? Owner.DirectionToLocal(pedalPoint - crank.Position) : Vector3.Forward;
        return MathF.Cos(MathF.Atan2(arm.Y, arm.Z));
    }

    private void PlaceFoot(ref LimbGoal goal, Foot foot, Vector3 hipJoint)
    {
        var side = foot.Side;
        if ((side < 0 ? _pedalLeft : _pedalRight) is not { } pedal)
            return;

        var grounded = Scalar.Clamp01(side < 0 ? _groundL : _groundR);
        var toeOff = side == _footSide ? _pushToe : 0f;
        var (ankle, rotation) = ReachForPedal(pedal, foot, hipJoint);
        if (grounded > Faint)
        {
            var planted = OnGround(side, toeOff);
            var arc = MathF.Sin(MathF.PI * grounded) * (_footLiftArc + _pushSwingExtra * toeOff);
            ankle = Vector3.Mix(ankle, planted.Ankle, grounded) + Vector3.Up * arc;
            rotation = Quaternion.Mix(rotation, planted.Rotation, grounded);
        }

        var hip = PositionOf(foot.Leg.Upper);
        ankle = Vector3.Mix(ankle, hip, _pushLegTuck * toeOff);
        var knee = (ankle + hip) / 2f + Outward(_style._kneeHint + PushKneeDirection * _pushKneeBend * toeOff, side);
        foot.OnPedal = 1f - grounded - Scalar.Clamp01(4f * toeOff);
        goal = LimbGoal.Full(ankle, rotation, knee);
    }

    /// <summary>Seated hips never drop, so under a high saddle the toes are pointed as far as it takes.</summary>
    private (Vector3 Ankle, Quaternion Rotation) ReachForPedal(SceneObject pedal, Foot foot, Vector3 hipJoint)
    {
        var placed = OnPedal(pedal, foot.Side, toePoint: 0f);
        (foot.AnkleGoal, foot.ToePoint) = (placed.Ankle, 0f);
        var reach = LengthOf(foot.Leg) * StretchedLegShare;
        while (foot.ToePoint < MostToePoint && Vector3.Distance(placed.Ankle, hipJoint) > reach)
            placed = OnPedal(pedal, foot.Side, ++foot.ToePoint);
        return placed;
    }

    private (Vector3 Ankle, Quaternion Rotation) OnPedal(SceneObject pedal, int side, float toePoint)
    {
        var (point, lift) = (pedal.Position, 0f);
        if (_visuals is { TauntSpinning: true } && Crank is { Parent: { } frame } crank && pedal.Parent == crank)
        {
            var turn = Quaternion.AngleAxis(_visuals.TauntFootAngle, Vector3.Right);
            point = frame.PointToWorld(crank.LocalPosition + turn * (crank.LocalScale * pedal.LocalPosition));
            lift = _visuals.TauntFootLift * (_bike?.Stats?.tauntFootLift ?? 0f);
        }

        var rotation = Owner.Rotation * Quaternion.Euler(SolePitch(point) + toePoint, side * _style._toeOut, 0f);
        return (point + Owner.Up * (lift + _pedalSurface + BallAboveSole) - rotation * BallFromAnkle, rotation);
    }

    private (Vector3 Ankle, Quaternion Rotation) OnGround(int side, float toeOff)
    {
        var step = BackwardStep.At(_reversePhase + (side < 0 ? 0f : 0.5f), _reverseStance, _reverseStepLength);
        var z = StandingZ + _reverseBlend * step.Stride + (side == _footSide ? _pushZ : 0f);
        var raised = _reverseBlend * step.Lift;
        var height = Skeleton.AnkleHeight + raised * _reverseLift + _pushToeLift * toeOff;
        var pitch = raised * BackStepToePitch + _pushToeOffPitch * toeOff;
        var rotation = Quaternion.Euler(pitch, _bikeRoot.Forward.Yaw + side * _style._toeOut, 0f);
        return (GroundPoint(side, z) + Vector3.Up * height, rotation);
    }

    private Vector3 GroundPoint(int side, float z)
    {
        var origin = _bikeRoot.PointToWorld(new(side * _groundFootX, GroundRayLift, z));
        return Casts.RayPast(_bikeRoot, origin, Vector3.Down, GroundRayLength)?.Point
            ?? origin.WithY(_bikeRoot.Position.Y);
    }

    private sealed class Foot(int side)
    {
        public int Side => side;

        public Limb Leg => Limb.Leg(side);

        /// <summary>Where the pedal wanted the ankle in the last IK pass, before any pointing of the toes.</summary>
        public Vector3 AnkleGoal { get; set; }

        /// <summary>The degrees by which the toes were pointed to reach the pedal.</summary>
        public float ToePoint { get; set; }

        /// <summary>1 while the foot stands on its pedal.</summary>
        public float OnPedal { get; set; }
    }
}
