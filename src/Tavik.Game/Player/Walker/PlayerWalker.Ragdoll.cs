using Tavik.Game.Player.Crashes;
using Tavik.Platform.Animation;
using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Walker;

// Being thrown, lying until the body settles, and getting up from where it lies.
public sealed partial class PlayerWalker
{
    private const float SettleSeconds = 0.5f;

    /// <summary>A horizontal direction shorter than this points nowhere in particular.</summary>
    private const float LeastDirection = 0.1f;

    /// <summary>How far above the ground each bone stays while getting up.</summary>
    private static readonly (HumanBone Bone, float Clearance)[] SnapBones =
    [
        (HumanBone.Hips, 0.12f),
        (HumanBone.Spine, 0.12f),
        (HumanBone.Chest, 0.12f),
        (HumanBone.Head, 0.12f),
        (HumanBone.LeftHand, 0.05f),
        (HumanBone.RightHand, 0.05f),
        (HumanBone.LeftFoot, 0.09f),
        (HumanBone.RightFoot, 0.09f),
        (HumanBone.LeftToes, 0.03f),
        (HumanBone.RightToes, 0.03f),
        (HumanBone.LeftLowerLeg, 0.07f),
        (HumanBone.RightLowerLeg, 0.07f),
    ];

    private readonly float _ragdollMass = 60f;
    private readonly float _lieMinTime = 1.2f;
    private readonly float _lieMaxTime = 5f;
    private readonly float _settleSpeed = 0.6f;
    private readonly float _getUpTime = 0.3f;
    private readonly string _getUpState = "Bangun";

    private HumanoidRagdoll? _ragdoll;
    private PoseFade? _getUpFade;
    private float _lieTimer;
    private float _settleTimer;
    private Vector3 _ragForward = Vector3.Forward;
    private Func<Vector3, Vector3>? _standAdjust;
    private Action? _onRecovered;
    private bool _snapGround;

    /// <summary>Limp, or only just beginning to get up.</summary>
    public bool IsDown => _ragdoll is not null || (_snapGround && _getUpFade is { IsFading: true });

    /// <summary>The hips, for as long as the body is limp.</summary>
    public SceneObject? RagdollHips => _ragdoll is null ? null : Hips;

    /// <summary>Lets the body go limp in the pose that it has.</summary>
    /// <param name="ignore">Colliders that the body passes through, and that never count as ground again.</param>
    /// <param name="standAdjust">Moves the point at which the walker gets up.</param>
    public void StartRagdoll(
        Vector3 velocity,
        Vector3 forward,
        Vector3 angularVelocity,
        IReadOnlyList<Collider>? ignore = null,
        Func<Vector3, Vector3>? standAdjust = null,
        Action? onRecovered = null
    )
    {
        CancelJump();
        (IsScripted, _snapGround, _lieTimer, _settleTimer) = (false, false, 0f, 0f);
        (_ignore, _standAdjust, _onRecovered) = (ignore ?? [], standAdjust, onRecovered);
        Animator.Enabled = Controller.Enabled = false;
        _ragForward = forward.Flat.Length() > LeastDirection ? forward.Flat.Normalized : Owner.Forward;

        _ragdoll = new HumanoidRagdoll(Animator, forward);
        _ragdoll.Build(_ragdollMass);
        _ragdoll.PassThrough(_ignore);
        _ragdoll.Throw(velocity, angularVelocity);
    }

    private void Lie(float dt)
    {
        // What the body passes through is the bike that it was thrown from, and it must not come to rest inside it.
        if (_ignore.Count > 0)
            BikeRoom.EaseOut(_ragdoll!, _ignore[0].Owner);
        _lieTimer += dt;
        _settleTimer = Hips.Require<Body>().Velocity.Length() < _settleSpeed ? _settleTimer + dt : 0f;
        if (_lieTimer >= _lieMinTime && (_settleTimer > SettleSeconds || _lieTimer > _lieMaxTime))
            BeginGettingUp();
    }

    private void BeginGettingUp()
    {
        var spot = _standAdjust?.Invoke(Hips.Position) ?? Hips.Position;
        var lying = HipsToHead() is var toHead && toHead.Length() >= LeastDirection ? toHead : _ragForward;
        _getUpFade = PoseFade.Begin(Animator, from: Animator, _getUpTime);
        _ragdoll!.Destroy();
        _ragdoll = null;
        Animator.Enabled = Controller.Enabled = true;

        // The clip's first frame is laid where the body lies, with its head the same way.
        Teleport(Vector3.Zero, Quaternion.Identity);
        PoseAt(_getUpState, 0f);
        var rotation = Quaternion.FromYaw(lying.Yaw - HipsToHead().Yaw);
        Teleport((spot - rotation * Hips.Position.Flat).WithY(GroundY(spot)), rotation);

        (_vy, _snapGround) = (0f, true);
        PlayScripted(_getUpState, FinishGettingUp);
    }

    private Vector3 HipsToHead() => (Animator.Bone(HumanBone.Head).Position - Hips.Position).Flat;

    private void SnapToGround()
    {
        if (!TryGroundBelow(Hips.Position, out var ground))
            return;
        var lowest = float.MaxValue;
        foreach (var (bone, clearance) in SnapBones)
            lowest = MathF.Min(lowest, Animator.Bone(bone).Position.Y - clearance);
        Owner.Position += Vector3.Up * (ground - lowest);
    }

    private void FinishGettingUp()
    {
        _snapGround = false;
        Teleport(Hips.Position.WithY(GroundY(Hips.Position)), Owner.Rotation);
        CallOnce(ref _onRecovered);
    }
}
