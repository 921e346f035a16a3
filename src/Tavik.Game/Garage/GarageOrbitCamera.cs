using Tavik.Platform.Graphics;

namespace Tavik.Game.Garage;

/// <summary>
/// Orbits a target, in front of the furniture and above the floor. It sits beside the garage's <see cref="Camera"/>;
/// switched off, it leaves that to others and later carries on where it was. Metres and degrees.
/// </summary>
public sealed partial class GarageOrbitCamera : Component
{
    public const float CloseMinDistance = 0.3f;

    private readonly float _minDistance = 1.2f;
    private readonly float _maxDistance = 5f;
    private readonly float _minPitch = -10f;
    private readonly float _maxPitch = 60f;
    private readonly float _smoothing = 12f;
    private readonly float _focusSmoothing = 4f;
    private readonly float _floorHeight = 0f;
    private readonly float _floorClearance = 0.15f;
    private const float PanRadius = 1.5f;
    private const float CloseNearClip = 0.05f;

    private float _baseFov;
    private float _baseNear;
    private float _targetFov;
    private bool _closeZoom;

    /// <summary>The window of angles of a menu's view: yaw within the centre ± the range, pitch within its band.</summary>
    private bool _limited;

    private float _limitCenter;
    private float _limitRange;
    private float _limitMinPitch;
    private float _limitMaxPitch;

    /// <summary>Where on the screen the look-at point shows, from -1 to 1, and how much the picture is scaled.</summary>
    private Vector2 _viewCenter;

    private float _viewScale = 1f;

    private SceneObject? _target;
    private Vector3 _baseOffset;
    private Vector3 _targetOffset;
    private Vector3 _focus;

    /// <summary>False until the first frame with a target, which is not flown into.</summary>
    private bool _focusReady;

    private float _targetYaw = 180f;
    private float _targetPitch = 10f;
    private float _curYaw = 180f;
    private float _curPitch = 10f;
    private float _curDistance = 3f;
    private float _targetDistance = 3f;

    public Camera Camera => field ??= Owner.Require<Camera>();

    /// <summary>
    /// Whether the last frame found the camera at rest where it was sent, so that what a pixel shows no longer slides
    /// under a pointer held still.
    /// </summary>
    public bool HasArrived { get; private set; }

    /// <summary>
    /// Metres that the look-at point may still lag and degrees that the lens may still widen or narrow, at rest. Framing
    /// a monitor from half a metre, a centimetre of lag is a few pixels.
    /// </summary>
    private const float ArrivedFocusLag = 0.01f;

    private const float ArrivedFovLag = 0.25f;

    /// <summary>The distance that the camera is heading for.</summary>
    public float Distance => _targetDistance;

    public float MinZoom => _closeZoom ? CloseMinDistance : _minDistance;

    private (float Min, float Max) PitchBand => _limited ? (_limitMinPitch, _limitMaxPitch) : (_minPitch, _maxPitch);

    /// <summary>The lowest pitch that keeps the camera off the floor.</summary>
    private float FloorPitch =>
        _target is null
            ? -90f
            : PitchOf(
                (_floorHeight + _floorClearance - _target.Position.Y - _targetOffset.Y)
                    / MathF.Max(_targetDistance, 0.01f)
            );

    /// <summary>The distance may be less than <see cref="MinZoom"/>. An angle that is left out stays as it is.</summary>
    public void SetTarget(SceneObject target, Vector3 offset, float distance, float? yaw = null, float? pitch = null)
    {
        (_target, _baseOffset, _targetOffset) = (target, offset, offset);
        _targetDistance = MathF.Min(distance, _maxDistance);
        _targetYaw = yaw ?? _targetYaw;
        if (pitch is { } wanted)
            _targetPitch = Scalar.Clamp(wanted, _minPitch, _maxPitch);
    }

    /// <summary>Holds the view within a window of angles, and stops zoom and pan.</summary>
    public void LimitView(float centreYaw, float range, float pitch, float minPitch, float maxPitch)
    {
        (_limited, _limitCenter, _limitRange) = (true, centreYaw, range);
        (_limitMinPitch, _limitMaxPitch) = (minPitch, maxPitch);
        _targetPitch = Scalar.Clamp(pitch, minPitch, maxPitch);
    }

    public void ClearLimits() => (_limited, _targetFov) = (false, _baseFov);

    /// <param name="fov">0 or less for the camera's own.</param>
    public void SetFov(float fov) => _targetFov = fov > 0f ? fov : _baseFov;

    /// <summary>
    /// Shows the look-at point at a place on the screen, from -1 to 1, and scales the picture about it. It holds in every
    /// frame, so the lens comes back by itself after a showcase or a capture has had the camera.
    /// </summary>
    public void SetView(Vector2 centre, float scale)
    {
        (_viewCenter, _viewScale) = (centre, scale);
        ApplyView();
    }

    public void SetCloseZoom(bool on)
    {
        _closeZoom = on;
        Camera.NearClip = on ? MathF.Min(_baseNear, CloseNearClip) : _baseNear;
        if (!on)
            _targetDistance = MathF.Max(_targetDistance, _minDistance);
    }

    /// <summary>Turns the view by some degrees, within the limits and above the floor.</summary>
    public void Orbit(float yaw, float pitch)
    {
        var (lowest, highest) = PitchBand;
        _targetPitch = Scalar.Clamp(_targetPitch + pitch, Scalar.Clamp(FloorPitch, lowest, highest), highest);
        _targetYaw += yaw;
        if (_limited)
            _targetYaw =
                _limitCenter + Scalar.Clamp(Scalar.DeltaAngle(_limitCenter, _targetYaw), -_limitRange, _limitRange);
    }

    /// <summary>Heads for a yaw, within the limits.</summary>
    public void TurnTo(float yaw) => Orbit(Scalar.DeltaAngle(_targetYaw, yaw), 0f);

    /// <summary>Moves the look-at point across the view, by metres.</summary>
    public void Pan(float right, float up)
    {
        if (_limited || _target is null)
            return;
        var moved = _targetOffset + Owner.Right * right + Owner.Up * up;
        _targetOffset = _baseOffset + (moved - _baseOffset).ClampLength(PanRadius);
    }

    public void ZoomBy(float exponent) => SetDistance(_targetDistance * MathF.Exp(exponent));

    public void SetDistance(float distance)
    {
        if (!_limited)
            _targetDistance = Scalar.Clamp(distance, MinZoom, _maxDistance);
    }

    /// <summary>Looks at a point until <see cref="ResetFocus"/> or the next target.</summary>
    public void SetFocusWorld(Vector3 point)
    {
        if (_target is not null)
            _targetOffset = point - _target.Position;
    }

    public void ResetFocus() => _targetOffset = _baseOffset;

    /// <summary>Turns to face a surface that faces this way.</summary>
    public void LookAlong(Vector3 outward)
    {
        if (outward.LengthSquared() < 1e-6f)
            return;
        _targetPitch = Scalar.Clamp(PitchOf(outward.Normalized.Y), PitchBand.Min, PitchBand.Max);
        _targetYaw = (-outward).Yaw;
    }

    /// <summary>From how far a rectangle just fits the screen.</summary>
    public float DistanceToFit(Vector2 size, float fov) =>
        MathF.Max(size.X / Camera.Aspect, size.Y)
        * Camera.ProjectionScale.Y
        / (2f * MathF.Tan(fov * 0.5f * Scalar.DegToRad));

    protected override void Wake() =>
        (_baseFov, _targetFov, _baseNear) = (Camera.FieldOfView, Camera.FieldOfView, Camera.NearClip);

    protected override void LateFrame(float dt)
    {
        // The very first view is not flown into.
        var isFirst = !_focusReady;
        var focusShare = isFirst ? 1f : Scalar.Damping(_focusSmoothing, dt);
        Camera.FieldOfView = Scalar.Lerp(Camera.FieldOfView, _targetFov, focusShare);
        ApplyView();
        HasArrived = false;
        if (_target is null)
            return;

        var share = isFirst ? 1f : Scalar.Damping(_smoothing, dt);
        _curYaw = Scalar.LerpAngle(_curYaw, _targetYaw, share);
        _curPitch = Scalar.Lerp(_curPitch, _targetPitch, share);
        _curDistance = Scalar.Lerp(_curDistance, _targetDistance, share);
        var wanted = _target.Position + _targetOffset;
        var focus = isFirst ? wanted : Vector3.Mix(_focus, wanted, focusShare);
        (_focus, _focusReady) = (focus, true);

        var rotation = Quaternion.Euler(_curPitch, _curYaw, 0f);
        var backwards = new Ray(focus, rotation * Vector3.Back);
        // A limited view was composed by hand, so nothing pushes the camera once it has arrived there.
        var clear = _limited && IsSettled(wanted - focus) ? _curDistance : ClearDistance(backwards);
        Owner.SetPose(focus + backwards.Direction * MathF.Min(EaseTo(clear, dt), _curDistance), rotation);
        HasArrived =
            IsSettled(wanted - focus)
            && (wanted - focus).Length() <= ArrivedFocusLag
            && MathF.Abs(Camera.FieldOfView - _targetFov) <= ArrivedFovLag;
    }

    private static float PitchOf(float sine) => MathF.Asin(Scalar.Clamp(sine, -1f, 1f)) * Scalar.RadToDeg;

    private bool IsSettled(Vector3 focusLag) =>
        focusLag.Length() <= 0.05f
        && MathF.Abs(Scalar.DeltaAngle(_curYaw, _targetYaw)) <= 1f
        && MathF.Abs(_curPitch - _targetPitch) <= 1f
        && MathF.Abs(_curDistance - _targetDistance) <= 0.02f;

    private void ApplyView() => (Camera.ProjectionShift, Camera.ProjectionScale) = (_viewCenter, new(_viewScale));
}
