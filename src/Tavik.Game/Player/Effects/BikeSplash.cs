/*
 * Sheds drops at the front wheel in proportion to the distance ridden through water. Wake finds
 * the bike's controller and builds the emitter; Frame then adds each frame's share of drops to a
 * running debt and emits only whole ones.
 */
using Tavik.Game.Player.Bike;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Player.Effects;

/// <summary>Muddy water thrown up by the front wheel while the bike wades through a flooded field.</summary>
public sealed class BikeSplash : Component
{
    private const float FallbackWheelRadius = 0.27f;

    /// <summary>Slower than this the wheel pushes the water aside without throwing it.</summary>
    private const float StillSpeed = 0.4f;

    private readonly Color _color = new(0.62f, 0.66f, 0.6f, 0.55f);
    private readonly float _dropsPerMetre = 9f;
    private readonly float _size = 0.12f;
    private readonly float _lifetime = 0.5f;

    private BikeController _bike = null!;
    private ParticleEmitter _drops = null!;
    private float _owed;

    protected override void Wake()
    {
        _bike = Owner.Require<BikeController>();
        _drops = Owner
            .Child("SplashFx")
            .Add(
                new ParticleEmitter
                {
                    MaxParticles = 64,
                    Shape = EmitterShapes.Hemisphere(0.1f),
                    Lifetime = _lifetime,
                    Speed = (1f, 2.2f),
                    Size = (0.5f * _size, _size),
                    Colors = (_color, _color),
                    GravityScale = 1f,
                    SizeOverLife = static age => 1f - 0.5f * age,
                    AlphaOverLife = static age => 1f - age,
                }
            );
    }

    protected override void Frame(float dt)
    {
        var speed = MathF.Abs(_bike.Speed);
        if (!_bike.IsWading || speed < StillSpeed || _bike.FrontWheelPoint is not { } axle)
        {
            // Dropping the fraction here makes the next wade start from nothing.
            _owed = 0f;
            return;
        }
        // At 3 m/s a frame of 0.02 s owes 0.02 * 3 * 9 = 0.54 drops: the first frame emits none,
        // the second reaches 1.08 and emits one.
        _owed += dt * speed * _dropsPerMetre;
        var count = Scalar.FloorToInt(_owed);
        if (count == 0)
            return;
        // The remainder is carried over, 0.08 in that case, so the number of drops per metre does
        // not depend on the frame rate.
        _owed -= count;
        _drops.Owner.Position = axle.Position + Vector3.Down * (_bike.Stats?.wheelRadius ?? FallbackWheelRadius);
        _drops.Emit(count);
    }
}
