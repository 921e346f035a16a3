/*
 * Streams streaks past the rider at a rate set by the bike's boost and speed. Wake builds a ring
 * emitter ahead of the bike, and LateFrame sets its rate anew each time. Switching off zeroes the
 * rate, and destruction removes the ring's object.
 */
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Cameras;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Player.Effects;

/// <summary>Speed lines that stream past the rider while boosting at speed.</summary>
public sealed class BikeWindFx : Component
{
    /// <summary>
    /// Metres from the eye within which a line fades out: the lines stream past the rider, and do not sweep over the
    /// camera into the sky like vapour trails.
    /// </summary>
    private const float NearCameraFade = 10f;

    private readonly Color _color = new(1f, 1f, 1f, 0.7f);
    private readonly float _maxRate = 170f;
    private readonly float _minSpeed01 = 0.3f;
    private readonly float _forwardOffset = 4f;
    private readonly float _height = 1.1f;
    private readonly float _ringRadius = 1.8f;
    private readonly float _flySpeed = 30f;
    private readonly float _lifetime = 0.4f;
    private readonly float _lineWidth = 0.03f;
    private readonly float _lineLength = 0.09f;

    private BikeController _bike = null!;
    private ParticleEmitter _wind = null!;

    protected override void Wake()
    {
        _bike = Owner.Require<BikeController>();
        var ring = Owner.Child("WindFx", new(0f, _height, _forwardOffset));
        // The half turn faces the ring back towards the rider. At 30 m/s for 0.4 s a line covers
        // 12 m, from 4 m ahead of the bike to about 8 m behind.
        ring.LocalRotation = Quaternion.FromYaw(180f);
        _wind = ring.Add(
            new ParticleEmitter
            {
                InLocalSpace = true,
                MaxParticles = 300,
                Shape = EmitterShapes.Ring(_ringRadius, thickness: 0.25f),
                Lifetime = _lifetime,
                Speed = (_flySpeed, _flySpeed),
                Size = (_lineWidth, _lineWidth),
                StreakLength = (_lineWidth, _lineWidth),
                StreakSeconds = _lineLength,
                Colors = (_color, _color),
                AlphaOverLife = static age => Scalar.Clamp01(MathF.Min(age / 0.25f, (1f - age) / 0.3f)),
                NearFade = NearCameraFade,
            }
        );
    }

    protected override void LateFrame(float dt)
    {
        // Both boost and speed are needed, as either at zero makes the product zero. Full mash at
        // a speed share of 0.65 gives (0.65 - 0.3) / 0.7 = 0.5, so 85 lines a second. An unknown
        // share counts as standing still.
        var strength = _bike.Mash * Scalar.InverseLerp(_minSpeed01, 1f, BikeSpeedFov.SpeedShare(_bike) ?? 0f);
        _wind.Rate = strength > 0.02f ? strength * _maxRate : 0f;
    }

    /// <summary>
    /// LateFrame no longer updates the rate once this is off, so the last one would otherwise stay
    /// set.
    /// </summary>
    protected override void SwitchedOff() => _wind.Rate = 0f;

    protected override void Destroyed() => _wind.Owner.Destroy();
}
