using Tavik.Game.Player.Bike;
using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Rider.Direct;

/// <summary>
/// Poses a rider that has no animator by writing its bones, for models on other skeletons than the game's own. It sits
/// on the bike, in place of a <see cref="RiderHumanoid"/>; such a rider cannot get off.
/// </summary>
internal sealed partial class RiderIK(RiderIK.RigKind kind, RiderRig rig) : Component, IRiderState
{
    private readonly float _elbowSplay = 0.3f;
    private readonly float _legKneeSplay = 0.15f;
    private readonly float _jumpExtendKick = 1.3f;
    private readonly float _crashLurchKick = 380f;

    private BikeController _bike = null!;
    private BikeInput _input = null!;
    private Half _left = null!;
    private Half _right = null!;

    /// <summary>The two families of skeleton, which differ in their bones' names and in how hands are modelled.</summary>
    public enum RigKind
    {
        Mixamo,
        Rigify,
    }

    // After the crank, the pedals and the handlebar have moved.
    public override int Order => 100;

    /// <summary>At 0 or less, nothing is posed.</summary>
    public float Weight { get; set; } = 1f;

    /// <summary>From the grip to the wrist, in the handlebar's space.</summary>
    public Vector3 WristOffset { get; init; }

    /// <summary>From the pedal to the ankle, in the bike's space.</summary>
    public Vector3 AnkleOffset { get; init; } = new(0f, 0.06f, 0f);

    /// <summary>Degrees about the bar's forward axis, to tune the fists.</summary>
    public float HandRoll { get; init; }

    /// <summary>Looking back, the hand on that side leaves the bar and rests on the thigh.</summary>
    public bool ReleaseLookSideHand { get; init; }

    private bool IsRigify => kind == RigKind.Rigify;

    private Vector3 Forward => rig.BikeVisual.Forward;

    private Vector3 Right => rig.BikeVisual.Right;

    private Vector3 Up => rig.BikeVisual.Up;

    protected override void Wake()
    {
        (_bike, _input) = (Owner.Require<BikeController>(), Owner.Require<BikeInput>());
        if (IsRigify)
            rig.RiderRoot?.AllBelow<Animator>(includeInactive: true).ForEach(animator => animator.Enabled = false);
        (_left, _right) = (BuildHalf(rig.Left, -1f), BuildHalf(rig.Right, 1f));
        RememberTorso();
    }

    protected override void SwitchedOn()
    {
        _bike.Jumped += OnJumped;
        _bike.Crashed += OnCrashed;
    }

    protected override void SwitchedOff()
    {
        _bike.Jumped -= OnJumped;
        _bike.Crashed -= OnCrashed;
    }

    protected override void LateFrame(float dt)
    {
        if (Weight <= 0f)
            return;
        DecideStanding(dt);
        UpdateGroundState(dt);
        UpdateSprings(dt);

        var uprighting = PlaceHips();
        var body = BodyAngles();
        TurnTorso(body);
        TurnHead(body, dt);

        PlaceLeg(_left, _groundL, _reversePhase);
        PlaceLeg(_right, _groundR, _reversePhase + 0.5f);
        AssistReach();
        PlaceArm(_left, uprighting);
        PlaceArm(_right, uprighting);
    }

    private void OnJumped(float power) => _hop.Kick((power + 0.4f) * _jumpExtendKick);

    private void OnCrashed(float strength) => _crashLurch.Kick(_crashLurchKick * strength);

    private Half BuildHalf(RiderSide links, float side)
    {
        var (axes, bar) = (rig.RiderRoot ?? rig.BikeVisual, rig.HandlebarPivot);
        HandRig? hand =
            links.Arm is null ? null
            : IsRigify ? CurlingHand.TryBuild(links.Arm.End, bar, links.Grip)
            : new ClosedHand(links.Arm.End, bar);
        hand?.Roll = HandRoll;
        var leg = BuildLimb(links.Leg, rig.BikeVisual, axes.Right, _legKneeSplay);
        return new(
            side,
            links,
            leg,
            BuildLimb(links.Arm, bar, axes.Up * -side, _elbowSplay),
            hand,
            RestBone.Of(links.Shoulder)
        );
    }

    private ReachingLimb? BuildLimb(LimbBones? bones, SceneObject frame, Vector3 hinge, float splay) =>
        bones is null ? null
        : IsRigify ? new HingedLimb(bones, frame, hinge) { PoleLateral = splay }
        : new PlainLimb(bones, frame);

    /// <param name="Side">-1 for the left, 1 for the right.</param>
    private sealed record Half(
        float Side,
        RiderSide Links,
        ReachingLimb? Leg,
        ReachingLimb? Arm,
        HandRig? Hand,
        RestBone? Shoulder
    );
}
