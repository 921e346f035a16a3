using Tavik.Game.Player.Cameras;

namespace Tavik.Game.Player.Rider.Direct;

// Hips, spine, shoulders and head.
internal sealed partial class RiderIK
{
    private readonly float _standHeight = 0.14f;
    private readonly float _standForward = 0.04f;
    private readonly float _hipShift = 0.05f;
    private readonly float _stopHipRise = 0.08f;
    private readonly float _reverseHipDrop = 0.07f;
    private readonly float _jumpCrouchDepth = 0.16f;
    private readonly float _jumpCrouchLean = 14f;
    private readonly float _jumpStrain = 1.2f;
    private readonly float _wheelieUpright = 0.7f;
    private readonly float _wheelieLeanBack = -30f;
    private readonly float _wheelieHipDown = 0.14f;
    private readonly float _wheelieHipBack = 0.26f;
    private readonly float _wheelieHipSway = 0.07f;
    private readonly float _wheelieHipBob = 0.04f;
    private readonly float _wheelieChestCalm = 0.55f;
    private readonly float _swaySeated = 4f;
    private readonly float _swayStanding = 16f;
    private readonly float _bobAmount = 1.5f;
    private readonly float _torsoTwist = 8f;
    private readonly float _breathAmount = 0.8f;
    private readonly float _reverseBodySway = 3f;
    private readonly float _bodyMotionScale = 0.3f;
    private readonly Vector3 _spineSplit = new(0.55f, 0.3f, 0.15f);
    private readonly float _lookBackTwist = 40f;
    private readonly float _lookBackShoulderDrop = 14f;
    private readonly float _lookBackHeadYaw = 65f;
    private readonly float _lookBackHeadTilt = 28f;
    private readonly float _lookBackNod = 6f;
    private readonly float _lookBackLevel = 1f;
    private readonly float _neckYawShare = 0.5f;
    private readonly float _headLevelCompensation = 0.7f;
    private readonly float _headLookYaw = 25f;
    private readonly float _headNoise = 2.5f;
    private readonly float _headSmoothTime = 0.15f;

    private RestBone? _root;
    private RestBone? _spine;
    private RestBone? _spine2;
    private RestBone? _spine3;
    private RestBone? _neck;
    private RestBone? _head;
    private Vector3 _rootRestPosition;
    private float _leanSeated;
    private float _leanStanding;
    private Smoothed _headYaw;

    private float CrankRadians =>
        rig.Right.Pedal?.Parent?.LocalRotation is { } turn ? 2f * MathF.Atan2(turn.X, turn.W) : 0f;

    /// <summary>How hard the pedalling rocks the body, 0..1.</summary>
    private float Effort => _pedalBlend * (BikeSpeedFov.SpeedShare(_bike) ?? 0f);

    private float Uprightness => _bike.WheelieAmount * _wheelieUpright;

    private Vector3 SpineAxis => _neck is null || _spine is null ? Up : _neck.Bone.Position - _spine.Bone.Position;

    private void RememberTorso()
    {
        (_root, _spine, _neck, _head) = (
            RestBone.Of(rig.RiderRoot),
            RestBone.Of(rig.Spine),
            RestBone.Of(rig.Neck),
            RestBone.Of(rig.Head)
        );
        _rootRestPosition = rig.RiderRoot?.LocalPosition ?? default;
        if (IsRigify && rig.Spine?.FindChild("spine.002") is { } middle && middle.FindChild("spine.003") is { } upper)
            (_spine2, _spine3) = (new(middle), new(upper));
        (_leanSeated, _leanStanding) = (FindExtraLean(standing: 0f), FindExtraLean(standing: 1f));
    }

    /// <summary>Returns the turn by which the rider resists a wheelie.</summary>
    private Quaternion PlaceHips()
    {
        if (_root?.Reset() is not { } root)
            return Quaternion.Identity;
        var rise = _standHeight * _standBlend;
        var planted =
            _stopHipRise * MathF.Max(_groundL, _groundR) * (1f - _reverseBlend) - _reverseBlend * _reverseHipDrop;
        var jump = MathF.Max(0.004f * Strain + _hop - _crouch * _jumpCrouchDepth, -rise);
        root.LocalPosition =
            _rootRestPosition
            + new Vector3((_groundR - _groundL) * _hipShift, rise + planted + jump, _standForward * _standBlend);

        var uprighting = Quaternion.Identity;
        if (
            Uprightness > 0.001f
            && _bike.Stats is { } stats
            && rig.Left.Pedal is { } left
            && rig.Right.Pedal is { } right
        )
        {
            var degrees = Uprightness * stats.wheeliePitchDeg;
            uprighting = Quaternion.AngleAxis(degrees, Right);
            root.RotateAround((left.Position + right.Position) / 2f, Right, degrees);
            root.Position -= (Forward.Flat.Normalized * _wheelieHipBack + Vector3.Up * _wheelieHipDown) * Uprightness;
        }
        var rocking =
            Right * MathF.Sin(CrankRadians) * _wheelieHipSway
            + Vector3.Up * MathF.Cos(2f * CrankRadians) * _wheelieHipBob;
        root.Position += rocking * Effort * _bike.WheelieAmount;
        return uprighting;
    }

    private Angles BodyAngles()
    {
        var wheelie = _bike.WheelieAmount;
        var reach = (1f - Uprightness) * Scalar.Lerp(_leanSeated, _leanStanding, _standBlend);
        var lean = _crashLurch + reach - wheelie * _wheelieLeanBack + _crouch * _jumpCrouchLean + Strain * _jumpStrain;

        var rocking = Effort * (1f - _wheelieChestCalm * wheelie);
        var pedalSway = rocking * MathF.Sin(CrankRadians) * Scalar.Lerp(_swaySeated, _swayStanding, _standBlend);
        var stepSway = _reverseBlend * _reverseBodySway * MathF.Sin(MathF.Tau * _reversePhase);
        var nod = rocking * MathF.Cos(2f * CrankRadians) * _bobAmount + MathF.Sin(1.6f * Clock.Time) * _breathAmount;
        var twist = Scalar.Lerp(_input.Steer * _torsoTwist, _lookSideSmooth * _lookBackTwist, _reverseBlend);

        var scale = IsRigify ? _bodyMotionScale : 1f;
        return new(lean + nod * scale, (pedalSway + stepSway) * scale, twist * scale);
    }

    private void TurnTorso(Angles body)
    {
        if (_spine?.Reset() is { } spine)
        {
            _spine2?.Reset();
            _spine3?.Reset();
            var turn =
                Quaternion.AngleAxis(body.Pitch, Right)
                * Quaternion.AngleAxis(-body.Sway, Forward)
                * Quaternion.AngleAxis(body.Twist, SpineAxis);
            var shares = _spine3 is null ? Vector3.UnitX : _spineSplit / Vector3.Sum(_spineSplit);
            spine.Turn(turn.Partly(shares.X));
            _spine2?.Bone.Turn(turn.Partly(shares.Y));
            _spine3?.Bone.Turn(turn.Partly(shares.Z));
        }
        foreach (var half in (ReadOnlySpan<Half>)[_left, _right])
            half.Shoulder?.Reset().Turn(-half.Side * _lookBackShoulderDrop * LookingBack(half.Side), Forward);
    }

    private void TurnHead(Angles body, float dt)
    {
        if (_neck is null)
            return;
        _headYaw.Follow(
            Scalar.Lerp(_input.Steer * _headLookYaw, _lookSideSmooth * _lookBackHeadYaw, _reverseBlend),
            _headSmoothTime,
            dt
        );
        var yaw = Wander(0.5f * Clock.Time, 0.3f) + _headYaw - body.Twist;
        var levelling = Scalar.Lerp(_headLevelCompensation, _lookBackLevel, _reverseBlend);
        var pitch = _reverseBlend * _lookBackNod + Wander(0.7f, 0.45f * Clock.Time) - body.Pitch * levelling;
        var roll = body.Sway * _headLevelCompensation - _reverseBlend * _lookSideSmooth * _lookBackHeadTilt;

        var (facing, neckYaw) = (Quaternion.AngleAxis(yaw, Up), _head is null ? yaw : yaw * _neckYawShare);
        _neck
            .Reset()
            .Turn(
                Quaternion.AngleAxis(pitch, facing * Right)
                    * Quaternion.AngleAxis(roll, facing * Forward)
                    * Quaternion.AngleAxis(neckYaw, Up)
            );
        _head?.Reset().Turn(yaw - neckYaw, Up);

        float Wander(float x, float y) => _headNoise * 2f * (Noise.Smooth(x, y) - 0.5f);
    }

    private readonly record struct Angles(float Pitch, float Sway, float Twist);
}
