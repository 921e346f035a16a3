/*
 * Orbits a camera around a point above the bike, and holds the cursor lock while it does. Start
 * takes the bike's heading and places the camera at once; after that each LateFrame reads the
 * mouse into yaw and pitch, lets them drift back behind a moving bike, and places the camera from
 * the result. That order lets a mouse move count in the same frame and hold off the drift. Without
 * a bike the camera is left where it stands.
 */
using Tavik.Game.Player.Bike;
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Player.Cameras;

/// <summary>A mouse-orbit view of the bike for a plain camera, in a scene that has no virtual cameras.</summary>
internal sealed class BikeCameraFollow : Component
{
    private const float NearestDistance = 0.5f;

    private readonly float _distance = 3.5f;
    private readonly float _pivotHeight = 1f;
    private readonly float _defaultPitch = 15f;
    private readonly float _minPitch = 0f;
    private readonly float _maxPitch = 60f;
    private readonly float _mouseSensitivity = 0.15f;
    private readonly bool _invertY = false;
    private readonly float _followSmoothing = 10f;
    private readonly float _recenterDelay = 2f;
    private readonly float _recenterSmoothing = 2.5f;
    private readonly float _recenterMinSpeed = 0.5f;
    private readonly int _obstacleMask = Layers.All;
    private readonly float _collisionRadius = 0.2f;
    private readonly float _baseFov = 60f;
    private readonly float _speedFovBoost = 12f;
    private readonly float _fovSmoothing = 4f;

    private Camera _camera = null!;
    private BikeController? _target;
    private float _yaw;
    private float _pitch;
    private Vector3 _pivot;
    /// <summary>
    /// Seconds since the mouse last turned the view; Recenter waits for it to pass the delay.
    /// </summary>
    private float _idleSeconds;

    protected override void Wake()
    {
        _camera = Owner.Require<Camera>();
        _target = Stage.First<BikeController>();
    }

    protected override void Start()
    {
        CursorLock.SetLocked(true);
        if (_target is null)
            return;
        (_yaw, _pitch, _camera.FieldOfView) = (_target.Owner.Yaw, _defaultPitch, _baseFov);
        // The pivot is still at the world's origin, so a full share puts it on the bike instead of
        // letting it glide there.
        Place(_target, pivotShare: 1f);
    }

    protected override void LateFrame(float dt)
    {
        if (!_target.Exists())
            return;
        ReadMouse(dt);
        Recenter(_target, dt);
        Place(_target, Scalar.Damping(_followSmoothing, dt));
        // At half the top speed the view aims for 60 + 0.5 * 12 = 66 degrees; a bike without a top
        // speed keeps the base.
        var wanted = _baseFov + (BikeSpeedFov.SpeedShare(_target) ?? 0f) * _speedFovBoost;
        _camera.FieldOfView = Scalar.Lerp(_camera.FieldOfView, wanted, Scalar.Damping(_fovSmoothing, dt));
    }

    protected override void SwitchedOff() => CursorLock.SetLocked(false);

    private void ReadMouse(float dt)
    {
        var mouse = Devices.Mouse;
        if (Devices.Keyboard.Pressed(Key.Escape))
            CursorLock.SetLocked(false);
        else if (mouse.Pressed() && !Pointers.MouseIsOverUi)
            CursorLock.SetLocked(true);

        _idleSeconds += dt;
        // A free cursor turns nothing and leaves the idle time running, so the view can still
        // recenter.
        if (!mouse.CursorLocked || mouse.Delta.LengthSquared() <= 0.01f)
            return;
        _yaw += mouse.Delta.X * _mouseSensitivity;
        _pitch = Scalar.Clamp(
            _pitch + mouse.Delta.Y * (_invertY ? _mouseSensitivity : -_mouseSensitivity),
            _minPitch,
            _maxPitch
        );
        _idleSeconds = 0f;
    }

    private void Recenter(BikeController bike, float dt)
    {
        if (MathF.Abs(bike.Speed) <= _recenterMinSpeed || _idleSeconds <= _recenterDelay)
            return;
        var share = Scalar.Damping(_recenterSmoothing, dt);
        // In reverse the view swings round to face the way the bike is going: heading 90 gives a
        // yaw of 270.
        _yaw = Scalar.LerpAngle(_yaw, bike.Owner.Yaw + (bike.Speed < 0f ? 180f : 0f), share);
        _pitch = Scalar.Lerp(_pitch, _defaultPitch, share);
    }

    private void Place(BikeController bike, float pivotShare)
    {
        _pivot = Vector3.Mix(_pivot, bike.Owner.Position + Vector3.Up * _pivotHeight, pivotShare);
        var back = Quaternion.Euler(_pitch, _yaw, 0f) * Vector3.Back;
        var mask = _obstacleMask & Layers.AllBut(Layers.Props);
        // A sphere swept from the pivot stops the camera short of obstacles, props aside. A hit at
        // 0.2 still leaves it 0.5 away, so that it never lands on the pivot it has to look at.
        var distance = Casts.Sphere(_pivot, _collisionRadius, back, _distance, out var hit, mask)
            ? MathF.Max(hit.Distance, NearestDistance)
            : _distance;
        Owner.Position = _pivot + back * distance;
        Owner.LookAt(_pivot);
    }
}
