using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Rider;

// Where the hips belong. They are pulled there a share a frame, through an offset that the next IK pass applies.
public sealed partial class RiderHumanoid
{
    // A saddle this much too high to reach the ground from is left: the rider stands over the frame ahead of it.
    private const float LeastSaddleExcess = 0.01f;
    private const float FullSaddleExcess = 0.05f;
    private const float AheadOfSaddle = 0.2f;

    // A bar this near ahead of the saddle, as on a chopper, would end up in the belly of a rider who stood and leant
    // over it as on any other bike: between the two, the nearer it is, the more upright the rider stands.
    private const float RoomyBarLead = 0.45f;
    private const float CrowdedBarLead = 0.25f;

    private readonly float _jumpCrouchDepth = 0.12f;

    // At a stop the hips move over the planted foot, and rise until that leg is nearly straight.
    private readonly float _hipShift = 0.04f;
    private readonly float _stopStandForward = 0.05f;
    private readonly float _stopLegStraight = 0.985f;
    private readonly float _stopStandMax = 0.3f;

    // Standing, they drop until both feet reach their pedals.
    private readonly float _legReachMaxDrop = 0.25f;
    private readonly float _legReachSlack = 0.985f;
    private readonly float _legReachTime = 0.05f;

    /// <summary>From the clip's hips, in the rider's space.</summary>
    private Vector3 _bodyOffset;
    private Smoothed _legDrop;

    /// <summary>How far the hips would have to sink below the saddle for a sole to reach the ground.</summary>
    private float _saddleExcess;

    public float LegReachSlack
    {
        init => _legReachSlack = value;
    }

    /// <summary>Where the hips are when the rider just sits, whatever the rider is doing now.</summary>
    public Vector3 SeatedHips =>
        _hipTarget?.Position + Owner.VectorToWorld(Vector3.Back * (_profile ?? _style)._hipBack)
        ?? PositionOf(HumanBone.Hips);

    /// <summary>The hips' height above the seat, before the arms or legs ask for less.</summary>
    private float HipLift
    {
        get
        {
            var standing = _standBlend * _style._standHeight;
            var jumping = MathF.Max(_hop - _crouch * _jumpCrouchDepth, -standing);
            return standing + jumping - _standBlend * MathF.Abs(_turnBlend) * _style._turnHipDrop;
        }
    }

    /// <summary>0 for a bar with room in front of the body, up to 1 for one so near that standing must not lean.</summary>
    private float BarCrowding
    {
        get
        {
            if (_hipTarget is null || _gripLeft is null || _gripRight is null)
                return 0f;
            var bar = (_gripLeft.Position + _gripRight.Position) / 2f - _hipTarget.Position;
            return Scalar.InverseLerp(RoomyBarLead, CrowdedBarLead, Vector3.Dot(bar, Owner.Forward));
        }
    }

    private float LeavesSaddle => Scalar.InverseLerp(LeastSaddleExcess, FullSaddleExcess, _saddleExcess);

    /// <summary>Where a foot is put down, along the bike.</summary>
    private float StandingZ => _groundFootZ + LeavesSaddle * AheadOfSaddle;

    private void PinHips(float gain)
    {
        if (_hipTarget is not null)
            _bodyOffset += gain * Owner.VectorToLocal(HipGoal(_hipTarget) - PositionOf(HumanBone.Hips));
    }

    private Vector3 HipGoal(SceneObject seat) => HipGoalBase(seat) + Owner.Up * _legDrop + OffSaddleShift();

    // Forward first and down after, so that the hips clear the saddle's nose.
    private Vector3 OffSaddleShift() =>
        LeavesSaddle * FootOnGround * (Owner.Forward * AheadOfSaddle + Vector3.Down * _saddleExcess * FootOnGround);

    private Vector3 HipGoalBase(SceneObject seat)
    {
        var stroke = _pedalRight is null ? 0f : Forwardness(_pedalRight.Position);
        var sideways =
            _pedalBlend * _standBlend * _style._standSway * stroke
            + (1f - _reverseBlend) * (_groundR - _groundL) * _hipShift
            + _turnBlend * _style._turnHipShift;
        var forward =
            _bodyLag
            + _standBlend * _style._standForward * (1f - BarCrowding)
            + StopStandAmount * _stopStandForward
            - _style._hipBack
            - _sprintBlend * _style._sprintHipBack;
        var goal =
            seat.Position + Owner.VectorToWorld(new Vector3(sideways, HipLift, forward) + ReachHipShift(_reachLean));

        var rise =
            StopStandAmount > Faint
                ? StopStandAmount * Scalar.Clamp(StraightLegRise(goal, _pushZ), 0f, _stopStandMax)
                : 0f;
        return goal + Vector3.Up * MathF.Max(0f, rise - _standBlend * _style._standHeight);
    }

    private float StraightLegRise(Vector3 hips, float footShift)
    {
        var leg = Limb.Leg(_footSide);
        var length = LengthOf(leg) * _stopLegStraight;
        var ankle = GroundPoint(_footSide, footShift + _groundFootZ) + Vector3.Up * Skeleton.AnkleHeight;
        var fromAnkle = hips + FromHips(leg.Upper) - ankle;
        var straightHeight = MathF.Sqrt(MathF.Max(length * length - fromAnkle.Flat.LengthSquared(), 0f));
        return straightHeight - fromAnkle.Y;
    }

    private void UpdateLegReach(float dt)
    {
        _saddleExcess = FootOnGround > Faint ? Scalar.Clamp(-StraightLegRise(SeatedHips, 0f), 0f, _stopStandMax) : 0f;

        var move = 0f;
        if (_hipTarget is not null && _standBlend > 0.01f)
        {
            var hips = HipGoalBase(_hipTarget);
            move = MathF.Min(MoveToReachPedal(_leftFoot, hips), MoveToReachPedal(_rightFoot, hips));
        }
        _legDrop.Follow(Scalar.Clamp(move, -_legReachMaxDrop, 0f) * _standBlend, _legReachTime, dt);
    }

    /// <summary>How far up the hips must move, so usually down, for a leg to span the way to its pedal.</summary>
    private float MoveToReachPedal(Foot foot, Vector3 hips)
    {
        var length = LengthOf(foot.Leg) * _legReachSlack;
        var fromAnkle = hips + FromHips(foot.Leg.Upper) - foot.AnkleGoal;
        if (foot.OnPedal < 0.5f || fromAnkle.Length() <= length)
            return 0f;
        var heightSquared = length * length - fromAnkle.OnPlane(Owner.Up).LengthSquared();
        return heightSquared > 0f ? MathF.Sqrt(heightSquared) - Vector3.Dot(Owner.Up, fromAnkle) : -_legReachMaxDrop;
    }

    private Vector3 FromHips(HumanBone bone) => PositionOf(bone) - PositionOf(HumanBone.Hips);

    private float LengthOf(Limb limb) => limb.Length * Owner.WorldScale.X;
}
