using Tavik.Platform.Animation;

namespace Tavik.Game.Garage.Staging;

// What the character handles, if the scene has it: the phone, the chair, the keyboard and the mouse.
public sealed partial class GarageCharacterPose
{
    /// <summary>The share of sitting down after which the hands go to the desk.</summary>
    private const float HandsRiseAt = 0.6f;

    private readonly SceneObject? _phone;
    private readonly SceneObject? _chair;
    private readonly Vector3 _chairPullOut = new(0f, 0f, -0.7f);
    private readonly Vector3 _chairSeated = new(0f, 0f, -0.2f);
    private readonly float _chairMoveTime = 0.8f;
    private readonly SceneObject? _leftHandTarget;
    private readonly SceneObject? _rightHandTarget;
    private readonly float _handBlendTime = 0.5f;

    private Vector3 _chairTucked;
    private Vector3 _chairOffset;
    private float _handW;

    public SceneObject? Phone
    {
        init => _phone = value;
    }

    /// <summary>As it stands tucked under the desk, which is on its +z side.</summary>
    public SceneObject? Chair
    {
        init => _chair = value;
    }

    /// <summary>Where the wrists rest at the desk.</summary>
    public (SceneObject? Left, SceneObject? Right) HandTargets
    {
        init => (_leftHandTarget, _rightHandTarget) = value;
    }

    private void MoveChair(float dt)
    {
        var wanted = _phase switch
        {
            Phase.SitDown or Phase.Seated => _chairSeated,
            Phase.WalkToBed or Phase.TurnToSit or Phase.StandUp => _chairPullOut,

            // Someone who comes from the sofa or the bike has no use for the chair.
            Phase.WalkBack when _waypoint >= 0 => _chairPullOut,
            _ => Vector3.Zero,
        };
        _chairOffset = Vector3.MoveTowards(_chairOffset, wanted, _chairPullOut.Length() / _chairMoveTime * dt);
        _chair?.Position = _chairTucked + _chairOffset;
    }

    private void PlaceHands(IkPass pass)
    {
        var atDesk = IsSeated || (_phase == Phase.SitDown && _phaseTime > HandsRiseAt * _sitDownTime);
        _handW = Scalar.MoveTowards(_handW, atDesk ? 1f : 0f, pass.Delta / _handBlendTime);
        Reach(ref pass[Limb.LeftArm], _leftHandTarget);
        Reach(ref pass[Limb.RightArm], _rightHandTarget);
    }

    private void Reach(ref LimbGoal hand, SceneObject? target)
    {
        if (target is not null)
            (hand.Position, hand.PositionWeight, hand.RotationWeight) = (target.Position, _handW, _handW);
    }
}
