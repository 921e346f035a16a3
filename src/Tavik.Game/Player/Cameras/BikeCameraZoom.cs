using Tavik.Platform.Cameras;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.Player.Cameras;

/// <summary>Brings the orbit camera nearer or farther, by mouse wheel or pinch.</summary>
public sealed class BikeCameraZoom : Component
{
    private readonly float _minZoom = 0.5f;
    private readonly float _maxZoom = 2.2f;
    private readonly float _scrollStep = 0.12f;
    private readonly float _smoothTime = 0.08f;

    private OrbitCamera? _orbit;
    private float _target = 1f;
    private float _vel;

    public void ZoomBy(float factor) => _target = Scalar.Clamp(_target * factor, _minZoom, _maxZoom);

    protected override void Wake()
    {
        _orbit = Owner.Get<OrbitCamera>() ?? Stage.First<OrbitCamera>();
        if (_orbit is null)
        {
            Enabled = false;
            return;
        }
        (_orbit.Zoom.Min, _orbit.Zoom.Max, _orbit.Zoom.Value) = (_minZoom, _maxZoom, 1f);
    }

    protected override void Frame(float dt)
    {
        // With the cursor free, the wheel belongs to the phone's lists, the map and photo mode.
        var wheel = Devices.Mouse.Wheel.Y;
        if (MathF.Abs(wheel) > 0.01f && dt > 0f && !Pointers.MouseIsOverUi)
            ZoomBy(MathF.Exp(-Scalar.Sign(wheel) * _scrollStep));
        _orbit!.Zoom.Value = Scalar.SmoothDamp(_orbit.Zoom.Value, _target, ref _vel, _smoothTime, dt);
    }
}
