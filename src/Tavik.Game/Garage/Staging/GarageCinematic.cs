using Tavik.Platform.Graphics;
using Tavik.Platform.Input;

namespace Tavik.Game.Garage.Staging;

/// <summary>
/// The showcase: a run of shots, each out of black and into it, that borrows the garage's camera. It goes by real
/// time, and any key, click or tap skips it.
/// </summary>
public sealed class GarageCinematic : Component
{
    /// <summary>The share of the screen that the board fills at a distance of 1.</summary>
    private const float BoardFill = 0.8f;

    /// <summary>The shots were composed for a wide screen. A narrower one sees them from further off, up to a limit.</summary>
    private const float ComposedAspect = 16f / 9f;

    private const float NarrowestScale = 0.6f;

    private readonly IReadOnlyList<Shot> _shots = Shot.Showcase;
    private readonly float _fadeTime = 0.45f;
    private readonly float _barsTime = 0.8f;
    private readonly float _minHoldBeforeSkip = 0.4f;

    private GarageController _garage = null!;
    private GarageOrbitCamera _orbit = null!;
    private Camera _camera = null!;
    private Action<float, float>? _onVisuals;
    private Action? _onEnd;
    private float _baseFov;
    private bool _playing;
    private int _index;
    private float _elapsed;
    private float _total;
    private float _time;

    public IReadOnlyList<Shot> Shots
    {
        init => _shots = value;
    }

    public bool IsPlaying => _playing;

    private static bool SkipPressed =>
        Devices.Keyboard.AnyPressed
        || Devices.Mouse.Pressed()
        || Devices.Mouse.Pressed(MouseButton.Right)
        || Devices.Touchscreen.Touches is [{ Began: true }, ..];

    /// <param name="onVisuals">Is told in every frame how black the picture is and how far in the bars are, 0..1.</param>
    public void Init(GarageController garage, Action<float, float>? onVisuals)
    {
        (_garage, _orbit, _onVisuals) = (garage, garage.OrbitCamera!, onVisuals);
        _camera = _orbit.Owner.Require<Camera>();
    }

    public void Play(Action? onEnd)
    {
        if (_playing || _shots.Count == 0)
            return;
        (_index, _elapsed, _time, _total) = (0, 0f, 0f, _shots.Sum(shot => shot.Duration));
        (_playing, _onEnd, _baseFov, _orbit.Enabled) = (true, onEnd, _camera.FieldOfView, false);
        Show(_shots[0]);
    }

    public void Stop()
    {
        if (!_playing)
            return;
        (_playing, _camera.FieldOfView, _orbit.Enabled) = (false, _baseFov, true);
        _onVisuals?.Invoke(0f, 0f);
        (var onEnd, _onEnd) = (_onEnd, null);
        onEnd?.Invoke();
    }

    protected override void Frame(float dt)
    {
        if (!_playing)
            return;
        _time += Clock.RealDelta;
        _elapsed += Clock.RealDelta;
        if (_elapsed >= _shots[_index].Duration)
            _elapsed -= _shots[_index++].Duration;
        if (_index == _shots.Count || (_time > _minHoldBeforeSkip && SkipPressed))
            Stop();
    }

    protected override void LateFrame(float dt)
    {
        if (_playing)
            Show(_shots[_index]);
    }

    /// <summary>0 at either end of a span of time, and 1 from some seconds within it.</summary>
    private static float Within(float time, float duration, float edge) =>
        Scalar.Clamp01(MathF.Min(time, duration - time) / edge);

    private void Show(Shot shot)
    {
        // Every frame, since the screens slide the picture aside for their panels whenever the window turns. The orbit
        // camera takes its own lens back once the showcase is over.
        var scale = Scalar.Clamp(_camera.Aspect / ComposedAspect, NarrowestScale, 1f);
        (_camera.ProjectionScale, _camera.ProjectionShift) = (new(scale), Vector2.Zero);
        if (shot.Subject == Subject.Board)
            FrameBoard(shot);
        else
            FrameObject(shot, shot.Subject == Subject.Bike ? _garage.BikeRoot : _garage.CharacterRoot);
        _onVisuals?.Invoke(
            1f - Within(_elapsed, shot.Duration, _fadeTime),
            Scalar.Smooth(Within(_time, _total, _barsTime))
        );
    }

    private void FrameObject(Shot shot, SceneObject subject) =>
        Aim(shot, subject.Position + shot.Offset, pitch: 0f, yaw: 0f, unitDistance: 1f);

    private void FrameBoard(Shot shot)
    {
        if (_garage.Board is not { } board || !board.TryGetFrame(out var center, out var normal, out var size))
            return;
        var fit = _orbit.DistanceToFit(size / BoardFill, Now(shot.Fov));
        Aim(shot, center, MathF.Asin(normal.Y) * Scalar.RadToDeg, (-normal).Yaw, fit);
    }

    private void Aim(Shot shot, Vector3 target, float pitch, float yaw, float unitDistance)
    {
        var rotation = Quaternion.Euler(pitch + Now(shot.Pitch), yaw + Now(shot.Yaw), 0f);
        _camera.Owner.SetPose(target + rotation * Vector3.Back * (unitDistance * Now(shot.Distance)), rotation);
        _camera.FieldOfView = Now(shot.Fov);
    }

    private float Now((float From, float To) value) =>
        Scalar.SmoothLerp(value.From, value.To, _elapsed / _shots[_index].Duration);
}
