/*
 * Each frame BlendAll aims the running virtual cameras, then has each running blender copy the
 * foremost one's view onto its own object and Camera. When the foremost changes, BeginBlend
 * records the view to leave from, and Blend eases from it to the new camera's current view, which
 * may itself be moving.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Platform.Cameras;

/// <summary>Drives the <see cref="Camera"/> on its object from the virtual cameras. Switched off, it leaves it alone.</summary>
public sealed class CameraBlender : Component
{
    private static readonly List<CameraBlender> Running = [];

    private Camera _camera = null!;
    private float _ownFarClip;
    private View _from;
    private VirtualCamera? _movingFrom;
    private float _blendLength;
    private float _blended;

    /// <summary>How long the next change of camera eases in and out; 0 is a cut.</summary>
    public float BlendSeconds { get; set; } = 0.5f;

    /// <summary>Blends go on while the world is stopped.</summary>
    public bool UsesRealTime { get; set; }

    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => _blended < _blendLength;

    internal static void BlendAll(float dt)
    {
        // Aiming comes first, so that the blenders read this frame's poses and not the last
        // frame's.
        foreach (var camera in VirtualCamera.Running)
            camera.Aim(dt);
        foreach (var blender in Running)
            blender.Blend(blender.UsesRealTime ? Clock.RealDelta : dt);
    }

    protected override void Wake()
    {
        _camera = Owner.Require<Camera>();
        _ownFarClip = _camera.FarClip;
    }

    protected override void SwitchedOn()
    {
        // With no camera to come from, the first blend after switching on has length 0 and cuts.
        Live = null;
        Running.Add(this);
    }

    protected override void SwitchedOff() => Running.Remove(this);

    private static VirtualCamera? Foremost()
    {
        VirtualCamera? foremost = null;
        foreach (var camera in VirtualCamera.Running)
        {
            // On equal priority the later in the list wins.
            if (foremost is null || camera.Priority >= foremost.Priority)
                foremost = camera;
        }
        return foremost;
    }

    private void Blend(float dt)
    {
        // With no virtual camera running, the view stays put and a blend under way waits.
        if (Foremost() is not { } live)
            return;
        if (live != Live)
            BeginBlend(live);

        // Time is added before the share is taken: 0.1 s into a 0.5 s blend, Smooth gets 0.2.
        _blended += dt;
        // A camera left behind is tracked while it runs; once it stops, its last view stands.
        if (_movingFrom is { IsRunning: true })
            _from = ViewOf(_movingFrom);
        var (to, share) = (ViewOf(live), IsBlending ? Scalar.Smooth(_blended / _blendLength) : 1f);
        Owner.SetPose(
            Vector3.Lerp(_from.Position, to.Position, share),
            Quaternion.Mix(_from.Rotation, to.Rotation, share)
        );
        _camera.FieldOfView = float.Lerp(_from.FieldOfView, to.FieldOfView, share);
        _camera.NearClip = float.Lerp(_from.NearClip, to.NearClip, share);
        // The far clip switches at once, unblended.
        _camera.FarClip = live.FarClip ?? _ownFarClip;
    }

    private void BeginBlend(VirtualCamera live)
    {
        // An interrupted blend goes on from the picture as it stands, not from either of its cameras.
        _movingFrom = IsBlending ? null : Live;
        _from = new(Owner.Position, Owner.Rotation, _camera.FieldOfView, _camera.NearClip);
        (_blendLength, _blended) = (Live is null ? 0f : BlendSeconds, 0f);
        Live = live;
    }

    private static View ViewOf(VirtualCamera camera) =>
        new(camera.Owner.Position, camera.Owner.Rotation, camera.FieldOfView, camera.NearClip);

    private readonly record struct View(Vector3 Position, Quaternion Rotation, float FieldOfView, float NearClip);
}
