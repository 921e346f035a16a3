using Tavik.Game.Player.Bike;
using Tavik.Platform.Cameras;

namespace Tavik.Game.Player.Cameras;

/// <summary>Widens the view of the virtual camera on its object as the bike gains speed.</summary>
public sealed class BikeSpeedFov : Component
{
    private readonly float _smoothing = 4f;

    private BikeController? _bike;
    private float _baseFov = 60f;
    private float _speedFovBoost = 12f;

    public void Configure(BikeController bike, float baseFov, float speedBoost) =>
        (_bike, _baseFov, _speedFovBoost) = (bike, baseFov, speedBoost);

    /// <summary>The speed as a share of the top speed, 0..1; null for a bike that has none.</summary>
    internal static float? SpeedShare(BikeController? bike) =>
        bike?.Stats is { maxSpeed: > 0f } stats ? Scalar.Clamp01(MathF.Abs(bike.Speed) / stats.maxSpeed) : null;

    protected override void Wake() => _bike ??= Stage.First<BikeController>();

    protected override void LateFrame(float dt)
    {
        if (SpeedShare(_bike) is not { } share)
            return;
        var camera = Owner.Require<VirtualCamera>();
        camera.FieldOfView = Scalar.Lerp(
            camera.FieldOfView,
            _baseFov + share * _speedFovBoost,
            Scalar.Damping(_smoothing, dt)
        );
    }
}
