using Tavik.Content.Sounds;
using Tavik.Game.Player.Effects;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Bikes;

internal static class BikeEffects
{
    /// <summary>Gives a bike that is ridden its sounds, its dust and splashes, its wind and its patch of shade.</summary>
    public static void AddTo(SceneObject bike)
    {
        bike.Add(
            new BikeAudio
            {
                Ride = BikeSounds.Rolling,
                Steps = new(FootSounds.Paved.Walk),
                BrakeStops = BikeSounds.Brakes,
                Crash = BikeSounds.Crash,
                Bump = BikeSounds.Bump,
                Falls = new(BikeSounds.Falls),
                Landing = BikeSounds.Landing,
            }
        );
        bike.Add<BikeDust>();
        bike.Add<BikeSplash>();
        bike.Add<BikeWindFx>();
        bike.Add(new GroundShadow(new(0.8f, 2f)));
    }
}
