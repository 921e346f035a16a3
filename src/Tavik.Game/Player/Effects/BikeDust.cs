/*
 * Throws short bursts of dust at the wheels when the bike's controller reports a landing or crash.
 * Wake finds the controller and builds one emitter on a child object, which the bursts at both
 * wheels share. SwitchedOn and SwitchedOff pair the event subscriptions, so nothing bursts while
 * the component is off. Each handler ends in Burst, which moves the emitter to a wheel before
 * emitting.
 */
using Tavik.Game.Player.Bike;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Player.Effects;

/// <summary>A puff of dust under the wheels on landings and crashes.</summary>
public sealed class BikeDust : Component
{
    private const float FallbackWheelRadius = 0.27f;

    private readonly Color _color = new(0.78f, 0.74f, 0.68f, 0.5f);
    private readonly int _minCount = 5;
    private readonly int _maxCount = 12;
    private readonly float _size = 0.22f;
    private readonly float _lifetime = 0.55f;

    private BikeController _bike = null!;
    private ParticleEmitter _dust = null!;

    protected override void Wake()
    {
        _bike = Owner.Require<BikeController>();
        _dust = Owner
            .Child("DustFx")
            .Add(
                new ParticleEmitter
                {
                    MaxParticles = 48,
                    Shape = EmitterShapes.Hemisphere(0.12f),
                    Lifetime = _lifetime,
                    Speed = (0.5f, 1.3f),
                    Size = (0.6f * _size, _size),
                    Colors = (_color, _color),
                    GravityScale = -0.05f,
                    SizeOverLife = static age => 0.6f + age,
                    AlphaOverLife = static age => 1f - age,
                }
            );
    }

    protected override void SwitchedOn()
    {
        _bike.FrontLanded += BurstAtFront;
        _bike.Crashed += BurstAtFront;
        _bike.Landed += BurstAtBoth;
    }

    protected override void SwitchedOff()
    {
        _bike.FrontLanded -= BurstAtFront;
        _bike.Crashed -= BurstAtFront;
        _bike.Landed -= BurstAtBoth;
    }

    private void BurstAtFront(float strength) => Burst(_bike.FrontWheelPoint, strength);

    private void BurstAtBoth(float strength)
    {
        Burst(_bike.FrontWheelPoint, strength);
        Burst(_bike.RearWheelPoint, strength);
    }

    private void Burst(SceneObject? axle, float strength)
    {
        if (axle is null)
            return;
        // The axle's position is lowered by the wheel radius, so the dust starts where the tyre
        // meets the ground. Without stats the fallback radius stands in.
        _dust.Owner.Position = axle.Position + Vector3.Down * (_bike.Stats?.wheelRadius ?? FallbackWheelRadius);
        // Strength blends the count between 5 and 12: 0.4 gives 5 + 0.4 * 7 = 7.8, so 8 particles.
        _dust.Emit(Scalar.RoundToInt(Scalar.Lerp(_minCount, _maxCount, strength)));
    }
}
