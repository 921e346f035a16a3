using Tavik.Game.Player.Bike;
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Hud;

/// <summary>
/// A curved gauge that floats beside the rider and fades away while stamina is full. Its object must be unscaled.
/// </summary>
public sealed class StaminaBar : Component
{
    private const float UnitsPerMetre = 100f;
    private const float FollowSpeed = 1.5f;
    private const float Full = 0.999f;

    // Through the rider's own eyes the gauge is small and near, where the road cannot cut into it.
    private const float FirstPersonDistance = 0.7f;
    private const float FirstPersonScale = 0.3f;

    /// <summary>A camera farther off than this is not on the bike, and only looks away from it.</summary>
    private const float FirstPersonReach = 4f;

    /// <summary>The gauge is part of the world, where bloom would bleach a colour at full strength.</summary>
    private const float BelowBloom = 0.88f;

    // In metres from the bike's origin, as the camera sees it.
    private readonly float _radius = 0.6f;
    private readonly float _towardCamera = 0.5f;

    // 1 is to the right of the rider on the screen, -1 to the left.
    private readonly int _side = 1;

    private readonly float _arcDegrees = 90f;
    private readonly float _hideDelay = 1.2f;
    private readonly float _fadeSpeed = 4f;
    private readonly float _ghostDelay = 0.15f;
    private readonly float _ghostSpeed = 0.5f;
    private readonly Color _fullColor = new(0.35f, 0.92f, 0.5f);
    private readonly Color _lowColor = new(1f, 0.78f, 0.25f);
    private readonly Color _boostColor = new(0.4f, 0.88f, 1f);
    private readonly Color _exhaustedColor = new(1f, 0.32f, 0.28f);

    private BikeController? _bike;
    private Canvas _canvas = null!;
    private ArcGraphic _arc = null!;
    private float _ghostTimer;
    private float _idleTimer;

    /// <summary>Of the arc's middle above the bike's origin, in metres.</summary>
    public float Height { get; init; } = 0.5f;

    /// <summary>The arc's thickness in metres, before <see cref="SizeScale"/>.</summary>
    public float Width { get; init; } = 0.032f;

    /// <summary>Scales the arc about its middle, which stays as far from the rider.</summary>
    public float SizeScale { get; init; } = 1f / 3f;

    protected override void Wake()
    {
        _bike = Stage.First<BikeController>();
        var units = SizeScale * UnitsPerMetre;
        _canvas = Canvas.InWorld("StaminaArcCanvas", Owner, new((_radius + 0.3f) * 2f * units), 1f / UnitsPerMetre);
        (_canvas.SortOrder, _canvas.Opacity) = (CanvasOrder.StaminaArc, 0f);
        _arc = new("Arc", _canvas)
        {
            Side = _side,
            Radius = _radius * units,
            Thickness = Width * units,
            ShadowExtra = SizeScale * 3f,
            SpanDegrees = _arcDegrees,
        };
    }

    protected override void Frame(float dt)
    {
        if (_bike is null)
            return;

        // Thrown and lying, the rider has no use for it, and the tumbling bike would only drag it about the screen.
        if (_bike.IsDown)
        {
            (_canvas.Opacity, _idleTimer) = (0f, _hideDelay);
            return;
        }
        _arc.Value = Scalar.MoveTowards(_arc.Value, _bike.Stamina, FollowSpeed * Clock.RealDelta);
        TrailGhost(Clock.RealDelta);
        _arc.Color = FillColor(_bike).Shaded(BelowBloom);
        _arc.Threshold = _bike.IsExhausted ? _bike.StaminaRecoverThreshold : null;
        FadeWhenIdle(_bike, Clock.RealDelta);
    }

    protected override void BeforeDraw()
    {
        if (_bike is null || Camera.Main?.Owner is not { } camera)
            return;
        var middle = _bike.Owner.Position + Vector3.Up * Height - camera.Forward * _towardCamera;
        var scale = 1f;
        var fromCamera = middle - camera.Position;
        if (Vector3.Dot(fromCamera, camera.Forward) <= 0f && fromCamera.Length() < FirstPersonReach)
            (middle, scale) = (camera.Position + camera.Forward * FirstPersonDistance, FirstPersonScale);
        var aside = Scalar.Sign(_side) * _radius * (1f - SizeScale) * scale;
        _canvas.SetPose(middle + camera.Right * aside, camera.Rotation);
        _canvas.LocalScale = new(scale / UnitsPerMetre);
    }

    /// <summary>A drop leaves a pale stretch behind for a moment, which shows how much was just spent.</summary>
    private void TrailGhost(float dt)
    {
        if (_arc.Value >= _arc.Ghost)
            (_arc.Ghost, _ghostTimer) = (_arc.Value, 0f);
        else if ((_ghostTimer += dt) > _ghostDelay)
            _arc.Ghost = Scalar.MoveTowards(_arc.Ghost, _arc.Value, _ghostSpeed * dt);
    }

    private Color FillColor(BikeController bike)
    {
        if (bike.IsExhausted)
            return _exhaustedColor.Shaded(0.65f + 0.35f * MathF.Abs(MathF.Sin(6f * Clock.RealTime)));
        var color = Color.Mix(_lowColor, _fullColor, Scalar.InverseLerp(0.15f, 0.6f, bike.Stamina));
        return bike.IsBoosting ? Color.Mix(color, _boostColor, 0.6f) : color;
    }

    private void FadeWhenIdle(BikeController bike, float dt)
    {
        var inUse = bike.IsExhausted || bike.IsBoosting || bike.Stamina < Full || _arc.Ghost > bike.Stamina + 0.001f;
        _idleTimer = inUse ? 0f : _idleTimer + dt;
        _canvas.Opacity = Scalar.MoveTowards(_canvas.Opacity, _idleTimer > _hideDelay ? 0f : 1f, _fadeSpeed * dt);
    }
}
