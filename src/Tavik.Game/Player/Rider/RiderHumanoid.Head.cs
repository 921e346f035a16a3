/*
 * Turns the bar's angle, the phone and reversing into a gaze, and adds roll and pitch to the posed
 * neck and head. Look has TurnGaze swing a smoothed direction, then returns a point along it with
 * weights for body and head. LevelHead and DipHead multiply into the bones' present rotation, so a
 * second call on the same pose would add to the first.
 */
using Tavik.Game.Player.Phone;
using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Rider;

// Where the rider looks, and how the head keeps the horizon and dips into a sprint.
public sealed partial class RiderHumanoid
{
    private const float PhoneHeadWeight = 0.9f;
    private const float BodyWeightAlongBar = 0.05f;
    private const float DipSmoothTime = 0.06f;

    private readonly float _lookDistance = 7f;
    private readonly float _lookClamp = 0.5f;

    // Over the shoulder, while reversing.
    private readonly float _lookBackYaw = 80f;
    private readonly float _lookBackDown = -0.3f;
    private readonly float _lookBackBodyWeight = 0f;

    private Vector3 _lookDir;
    private Vector3 _lookDirVel;
    private Smoothed _headLevelCur;
    private Smoothed _dipCur;
    private float _sprintT;
    private float _sprintHang;

    /// <summary>The head turns all the way with the handlebar, and the body hardly at all.</summary>
    public bool LookAlongBar { get; set; }

    /// <summary>1 while riding along, 0 while looking at the phone or behind.</summary>
    private float EyesOnRoad => (1f - PhoneBlend) * (1f - _reverseBlend);

    private Gaze Look(float dt)
    {
        TurnGaze(dt);
        var down = Scalar.Lerp(_style._lookDown, _lookBackDown, _reverseBlend);
        // A drop of 1.8 m over 7 m looks about 14° below level; the negative look-back drop raises
        // the point instead.
        var road = PositionOf(HumanBone.Head) + _lookDir * _lookDistance + Vector3.Down * down;
        var target = Vector3.Mix(road, PhoneHandPosition + Owner.Up * PhoneHold.GazeLift, PhoneBlend);
        var head = Scalar.Lerp(Scalar.Lerp(_style._lookHeadWeight, 1f, _reverseBlend), PhoneHeadWeight, PhoneBlend);
        var body = Scalar.Lerp(_style._lookBodyWeight, _lookBackBodyWeight, _reverseBlend);
        return LookAlongBar
            ? new Gaze(target, Weight: 1f, MathF.Min(body, BodyWeightAlongBar), Head: 1f, _lookClamp)
            : new Gaze(target, Weight: 1f, body, head, _lookClamp);
    }

    private void TurnGaze(float dt)
    {
        var level = Owner.Forward.Flat;
        var ahead = level.LengthSquared() > 0.0001f ? level.Normalized : Owner.Forward;
        var intoTurn = HandlebarYaw * (LookAlongBar ? 1f : _style._lookIntoTurn);
        var wanted = Quaternion.FromYaw(Scalar.Lerp(intoTurn, _lookSide * _lookBackYaw, _reverseBlend)) * ahead;
        // The first call starts on the goal, as zero is no direction to swing from. Normalizing
        // keeps the distance in Look true.
        if (_lookDir == Vector3.Zero)
            _lookDir = wanted;
        _lookDir = Vector3.SmoothDamp(_lookDir, wanted, ref _lookDirVel, _style._lookSmoothTime, dt).Normalized;
    }

    private void LevelHead(float dt)
    {
        if (_style._headLevel <= 0f)
            return;
        var head = Animator.Bone(HumanBone.Head);

        // Seen along the gaze, so that looking down does not read as a roll.
        var roll = Vector3.SignedAngle(Vector3.Up.OnPlane(head.Forward), head.Up, head.Forward);
        // The goal is set relative to the present angle to go the short way round: from 100° to
        // -100° it becomes 260°.
        var wanted = _headLevelCur + Scalar.DeltaAngle(_headLevelCur, EyesOnRoad * -roll * _style._headLevel);
        _headLevelCur.Follow(wanted, MathF.Max(_style._headLevelSmooth, 0.01f), dt);
        head.LocalRotation *= Quaternion.AngleAxis(_headLevelCur, Vector3.Forward);
    }

    private void DipHead(float dt)
    {
        var target = AdvanceDip(dt);
        // The release time also slows the ease from peak to sustained dip, because the target is
        // then below the present value.
        _dipCur.Follow(target, MathF.Max(target >= _dipCur ? 0f : _style._sprintDipRelease, DipSmoothTime), dt);

        var dip = _dipCur * EyesOnRoad;
        var neckDip = dip * _style._sprintNeckShare;
        Animator.Bone(HumanBone.Neck).LocalRotation *= Quaternion.AngleAxis(neckDip, Vector3.Right);
        Animator.Bone(HumanBone.Head).LocalRotation *= Quaternion.AngleAxis(dip - neckDip, Vector3.Right);
    }

    private float AdvanceDip(float dt)
    {
        var tapping = _style._sprintDip > 0f && IsSprinting;
        _sprintHang = tapping ? _style._sprintDipHang : MathF.Max(0f, _sprintHang - dt);
        // While the hang lasts, _sprintT runs on, so a tap within it continues the same dip
        // instead of starting another.
        if (!tapping && _sprintHang <= 0f)
        {
            _sprintT = 0f;
            return 0f;
        }

        _sprintT += dt;
        if (_sprintT < _style._sprintDipIn)
            return _style._sprintDip * Scalar.Smooth(_sprintT / MathF.Max(_style._sprintDipIn, 0.01f));
        // Negative during the hold. With 0.12 s in, 0.9 s held and 1.3 s out, 1.67 s gives 0.5,
        // halfway from 38° to 24°, so 31°.
        var eased = (_sprintT - _style._sprintDipIn - _style._sprintDipHold) / MathF.Max(_style._sprintDipOut, 0.01f);
        return Scalar.SmoothLerp(_style._sprintDip, _style._sprintDipSustain, eased);
    }
}
