/*
 * Makes the rain's emitter and sound and keeps them in step with the weather. BuildRain runs when
 * the system is switched on. From then on ApplyLook caps the drops at each call and goes on to
 * Pour when the intensity has changed or it is forced, and the late frame moves the emitter over
 * the camera.
 */
using Tavik.Game.State.Settings;
using Tavik.Platform.Audio;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Weather;

public sealed partial class WeatherSystem
{
    private const float FaintestDrop = 0.4f;
    private const float ShortestDrop = 0.5f;

    private ParticleEmitter? _drops;
    private SoundSource? _sound;
    private Camera? _followed;

    /// <summary>The way that a drop goes while it falls one metre.</summary>
    private Vector3 Slant => new(MathF.Tan(windTilt * Scalar.DegToRad), -1f, 0f);

    public int CountForLevel() =>
        GraphicsQuality.Level switch
        {
            GraphicsLevel.Potato => countPotato,
            GraphicsLevel.Low => countLow,
            GraphicsLevel.High => countHigh,
            GraphicsLevel.Premium => countPremium,
            GraphicsLevel.Max => countMax,
            _ => countNormal,
        };

    private void BuildRain()
    {
        // The ring of roofs must exist before the emitter, which finds each drop's floor through
        // LandingHeight.
        KeepRoofsFor(areaSize);
        // From 12 m up at 24 m/s a drop lives 1 s and passes the camera's height after 0.5 s. A
        // tilt of 6 degrees carries it about 2.5 m sideways in that second.
        _drops = new SceneObject("Hujan", Owner) { Rotation = Quaternion.Identity }.Add(
            new ParticleEmitter
            {
                Material = rainMaterial,
                Shape = EmitterShapes.Box(new(areaSize, 0.1f, areaSize)),
                UsesRealTime = IgnoreTimeScale,

                // Long enough to fall as far below the camera as it began above.
                Lifetime = 2f * spawnHeight / fallSpeed,
                Drift = Slant * fallSpeed,
                FloorUnder = LandingHeight,
                Size = (dropSize.X, dropSize.X),
                StreakLength = (dropSize.Y * ShortestDrop, dropSize.Y),
                Colors = (dropColor.WithAlpha(dropColor.A * FaintestDrop), dropColor),
            }
        );
        if (rainLoop is not null)
            _sound = Owner
                .Child("SuaraHujan")
                .Add(
                    new SoundSource
                    {
                        Clip = rainLoop,
                        Loops = true,
                        Volume = 0f,
                    }
                );
    }

    private void RemoveRain()
    {
        _drops?.Owner.Destroy();
        _sound?.Owner.Destroy();
        (_drops, _sound) = (null, null);
    }

    private void LimitDrops() => _drops?.MaxParticles = Math.Max(1, CountForLevel());

    private void Pour(float strength)
    {
        // Rate times lifetime is the number in the air, so 550 drops at most means 550 in full
        // rain and 275 at half intensity.
        _drops?.Rate = Intensity * _drops.MaxParticles / _drops.Lifetime;
        if (_sound is null)
            return;
        _sound.Volume = strength * rainVolume;
        if (strength <= 0f)
            _sound.Stop();
        else if (!_sound.IsPlaying)
            _sound.Play();
    }

    private void KeepRainOverCamera()
    {
        // A camera once found is kept until it is destroyed, so a newly set followCamera waits
        // until then.
        if (_followed is null or { IsDestroyed: true })
            _followed = followCamera is { IsDestroyed: false } ? followCamera : Camera.Main;
        if (_followed is null)
            return;
        // LandingHeight takes spawnHeight off a drop's birth height to get the camera's, so the
        // two must agree.
        _drops?.Owner.Position = _followed.Owner.Position + Vector3.Up * spawnHeight;
    }
}
