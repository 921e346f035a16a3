using Tavik.Game.Player.Rider;
using Tavik.Platform.Animation;
using Tavik.Platform.Cameras;

namespace Tavik.Game.Player.Crashes;

/// <summary>A rider who is cut loose from the bike as a ragdoll, with all that it takes to seat them again.</summary>
internal sealed class ThrownRider
{
    private readonly Animator _animator;
    private readonly bool _wasAnimated;
    private readonly SceneObject? _seat;
    private readonly BonePose[] _seatedPose;
    private readonly OrbitCamera? _camera;
    private readonly SceneObject? _cameraTarget;

    public ThrownRider(SceneObject bike, Animator animator, Vector3 forward, float mass)
    {
        (_animator, _wasAnimated, _seat) = (animator, animator.Enabled, animator.Owner.Parent);
        Rider.Get<RiderHumanoid>()?.Enabled = false;
        animator.Enabled = false;
        _seatedPose =
        [
            .. Rider.Tree().Select(bone => new BonePose(bone, bone.LocalPosition, bone.LocalRotation, bone.LocalScale)),
        ];
        Rider.SetParent(null, keepWorldPose: true);

        Ragdoll = new(animator, forward);
        Ragdoll.Build(mass);
        Ragdoll.BorrowTag(bike.Tag);

        // Only a camera that was on this bike goes along: a rival's fall is not the player's.
        _camera = OrbitCamera.Following(bike);
        _cameraTarget = _camera?.Follow;
        _camera?.Follow = Ragdoll.Hips;
    }

    public HumanoidRagdoll Ragdoll { get; }

    public SceneObject Rider => _animator.Owner;

    public void Reseat()
    {
        Ragdoll.Destroy();
        Rider.SetParent(_seat);
        foreach (var (bone, position, rotation, scale) in _seatedPose)
        {
            bone.SetLocalPose(position, rotation);
            bone.LocalScale = scale;
        }
        _animator.Enabled = _wasAnimated;
        Rider.Get<RiderHumanoid>()?.Enabled = true;
        _camera?.Follow = _cameraTarget;
    }

    private readonly record struct BonePose(SceneObject Bone, Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
