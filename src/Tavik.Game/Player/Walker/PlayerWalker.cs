using Tavik.Platform.Animation;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Walker;

/// <summary>
/// A person on foot: the player off the bike, or a runner that code steers. Its object also carries a
/// <see cref="CharacterMover"/> and an <see cref="Platform.Animation.Animator"/>. Clips play in place; only the mover
/// and <see cref="Teleport"/> move the root.
/// </summary>
public sealed partial class PlayerWalker : Component
{
    public const string MoveState = "Gerak";
    public const string SpeedParameter = "Speed";

    private readonly Hit[] _hits = new Hit[16];
    private IReadOnlyList<Collider> _ignore = [];
    private SceneObject? _camera;
    private RecenteringHold? _recentering;

    /// <summary>A jump or a hop took off.</summary>
    public event Action? JumpStarted;

    /// <summary>Gives the speed of the impact, in metres a second.</summary>
    public event Action<float>? Landed;

    public CharacterMover Controller => field ??= Owner.Require<CharacterMover>();

    public Animator Animator => field ??= Owner.Require<Animator>();

    /// <summary>What a following camera should follow.</summary>
    public SceneObject CameraTarget => field ??= Owner.FindChild("CameraTarget") ?? Owner;

    public bool IsGrounded => Controller.IsGrounded;

    /// <summary>On the ground and under the player's own control, so free to take out a phone or to emote.</summary>
    public bool IsAtLeisure => Enabled && !IsScripted && !IsDown && !ExternalDrive && !IsHopping && !IsAirborne;

    public bool JumpLocked { get; set; }

    public bool EmoteActive { get; set; }

    private SceneObject Hips => Animator.Bone(HumanBone.Hips);

    /// <summary>Places the walker without sweeping it through the world.</summary>
    public void Teleport(Vector3 position, Quaternion rotation) => Owner.SetPose(position, rotation);

    /// <summary>The height of the ground near a point, or the point's own where there is none.</summary>
    public float GroundY(Vector3 position)
    {
        TryGroundBelow(position, out var height);
        return height;
    }

    /// <summary>Looks straight down from some way above a point, past the walker itself and the bike that it fell from.</summary>
    public bool TryGround(Vector3 position, float raise, float length, out float height, out Vector3 normal)
    {
        var count = Casts.RayAll(position + Vector3.Up * raise, Vector3.Down, length, _hits);
        foreach (var hit in _hits.AsSpan(0, count))
        {
            if (hit.Owner.IsUnder(Owner) || _ignore.Contains(hit.Collider))
                continue;
            (height, normal) = (hit.Point.Y, hit.Normal);
            return true;
        }
        (height, normal) = (position.Y, Vector3.Up);
        return false;
    }

    protected override void SwitchedOn()
    {
        Animator.IkRequested += SolveIk;
        _recentering = Stage.First<OrbitCamera>()?.Owner.GetOrAdd<RecenteringHold>();
        _recentering?.Take();
    }

    protected override void Start() => _camera = Camera.Main?.Owner;

    protected override void Frame(float dt)
    {
        if (IsHopping)
            UpdateHop(dt);
        else if (_ragdoll is not null)
            Lie(dt);
        else if (IsScripted)
            UpdateScripted(dt);
        else if (ExternalDrive)
            FollowDrive(dt);
        else
            FollowPlayer(dt);
    }

    protected override void LateFrame(float dt)
    {
        if (_snapGround)
            SnapToGround();
        TiltFeet();
        KeepCameraTargetOverHips();
    }

    protected override void SwitchedOff()
    {
        Animator.IkRequested -= SolveIk;
        _recentering?.Release();
    }

    private bool TryGroundBelow(Vector3 position, out float height) =>
        TryGround(position, raise: 1f, length: 5f, out height, out _);

    // A scripted clip carries the body away from the root, which only catches up when the clip ends.
    private void KeepCameraTargetOverHips()
    {
        if (CameraTarget != Owner)
            CameraTarget.LocalPosition = (IsScripted ? Hips.LocalPosition : default).WithY(
                CameraTarget.LocalPosition.Y
            );
    }
}
