using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Walker;

/// <summary>
/// Melts a remembered pose into whatever its figure is doing, once everything else has posed it. It hides the moment
/// at which a ragdoll gives way to a clip, or one body takes the place of another.
/// </summary>
internal sealed class PoseFade : Component
{
    private readonly Pose _from = new();
    private readonly Pose _pose = new();
    private Animator _figure = null!;
    private SceneObject? _carrier;
    private Vector3 _hipsPosition;
    private Quaternion _hipsRotation;
    private float _seconds;
    private float _elapsed;

    public override int Order => 200;

    public bool IsFading => _elapsed < _seconds;

    /// <summary>Lets a figure begin in the pose that another one, or it itself, is in now.</summary>
    /// <param name="carrier">What the remembered pose travels with; without one it stays put in the world.</param>
    public static PoseFade Begin(Animator figure, Animator from, float seconds, SceneObject? carrier = null)
    {
        var fade = figure.Owner.GetOrAdd<PoseFade>();
        var hips = from.Bone(HumanBone.Hips);
        from.ReadPose(fade._from);
        (fade._figure, fade._carrier, fade._seconds, fade._elapsed) = (figure, carrier, seconds, 0f);
        fade._hipsPosition = carrier?.PointToLocal(hips.Position) ?? hips.Position;
        fade._hipsRotation = (carrier?.Rotation.Inverted ?? Quaternion.Identity) * hips.Rotation;
        return fade;
    }

    /// <summary>Puts a figure into the pose and the place of another, with nothing to fade into.</summary>
    public static void Match(Animator figure, Animator model)
    {
        var (pose, hips) = (new Pose(), model.Bone(HumanBone.Hips));
        model.ReadPose(pose);
        figure.WritePose(pose);
        figure.Bone(HumanBone.Hips).SetPose(hips.Position, hips.Rotation);
    }

    protected override void LateFrame(float dt)
    {
        if (!IsFading)
            return;
        _elapsed += dt;
        _from.HipsPosition = Owner.PointToLocal(_carrier?.PointToWorld(_hipsPosition) ?? _hipsPosition);
        _from[HumanBone.Hips] = Owner.Rotation.Inverted * (_carrier?.Rotation ?? Quaternion.Identity) * _hipsRotation;
        _figure.ReadPose(_pose);
        _pose.BlendTowards(_from, 1f - Scalar.Smooth(_elapsed / _seconds));
        _figure.WritePose(_pose);
    }
}
