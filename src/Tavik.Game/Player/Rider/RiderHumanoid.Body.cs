using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Rider;

// The IK pass, and the corrections that follow it.
public sealed partial class RiderHumanoid
{
    /// <summary>The reach lean is slow, and held in turns; meanwhile the back gives, so that no hand slips off.</summary>
    private const float BackGive = 30f;

    private readonly float _stopStandLean = 6f;
    private readonly float _pushLean = 8f;
    private readonly float _jumpCrouchLean = 14f;

    private readonly Pose _pose = new();
    private readonly float[] _muscles = new float[Muscles.All.Count];
    private readonly HumanJointLimits? _limits;
    private int _emoteLayer = -1;

    public HumanJointLimits? Limits
    {
        init => _limits = value;
    }

    /// <summary>How many muscles the limits held back in the last frame.</summary>
    public int ClampedLastFrame { get; private set; }

    // Measures the fists in the plain clip pose. From then on, every step of the animator runs the IK pass.
    private void Calibrate()
    {
        _calibrated = true;
        _emoteLayer = Animator.LayerIndex(EmoteLayerName);
        Animator.Step(0f);
        CalibrateHands();
        PinHips(1f);
        Animator.IkRequested += PoseBody;
    }

    private void PoseBody(IkPass pass)
    {
        pass.BodyPosition += Owner.VectorToWorld(_bodyOffset);
        var turn = Quaternion.AngleAxis(BodyRoll(), Owner.Forward) * Quaternion.AngleAxis(ForwardLean(), Owner.Right);
        pass.BodyRotation = turn * pass.BodyRotation;
        pass.BackGive = BackGive;
        pass.Gaze = Look(pass.Delta);

        HoldGrip(ref pass[Limb.LeftArm], _leftHand, pass.BodyPosition, turn);
        HoldGrip(ref pass[Limb.RightArm], _rightHand, pass.BodyPosition, turn);
        RaisePhone(ref pass[Limb.RightArm]);
        ReleaseForEmote(ref pass[Limb.LeftArm], Left);
        ReleaseForEmote(ref pass[Limb.RightArm], Right);

        foreach (var foot in (ReadOnlySpan<Foot>)[_leftFoot, _rightFoot])
            PlaceFoot(ref pass[foot.Leg], foot, hipJoint: pass.BodyPosition + turn * FromHips(foot.Leg.Upper));
    }

    private float ForwardLean() =>
        _style._leanForward
        + (_standBlend * _style._standLean + _sprintBlend * _style._sprintLean) * (1f - BarCrowding)
        + StopStandAmount * _stopStandLean
        + _crouch * _jumpCrouchLean
        + _pushBell * _pushLean
        + _crashLurch
        + _reachLean;

    private float BodyRoll() => -(_visuals?.PedalRock ?? 0f) * _style._rockCounter - _turnBlend * _style._turnBodyRoll;

    private void FinalizePose(float dt)
    {
        Animator.ReadPose(_pose);
        CloseFists(_pose);
        ClampedLastFrame = ApplyLimits(_pose);
        Animator.WritePose(_pose);
        LevelHead(dt);
        DipHead(dt);
    }

    private int ApplyLimits(Pose pose)
    {
        if (_limits is null)
            return 0;
        Muscles.Read(pose, _muscles);
        var clamped = _limits.Clamp(_muscles);
        if (clamped > 0)
            Muscles.Write(pose, _muscles);
        return clamped;
    }
}
