/*
 * Puts a lone bike under simulated input for the derived tests. Hold and TapGas feed the shared
 * keyboard and then let time pass, while Cruise goes round the keys with a throttle override and
 * leaves it to the caller to run time. Keys stay down after Hold returns, until a later call
 * leaves them out.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Player.Bike;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Game.Player;

/// <summary>A bare bike at the origin, ridden by the keyboard.</summary>
public abstract class RidingTest : EngineTest
{
    protected RidingTest() => Bike = NewBike();

    protected BikeController Bike { get; set; }

    protected Body Body => Bike.Owner.Require<Body>();

    protected BikeInput Input => Bike.Owner.Require<BikeInput>();

    protected static BikeController NewBike() => new Template(() =>
        {
            var root = BikeTemplates.Chassis("Bike");
            root.Tag = BikeController.PlayerTag;
            return root;
        }).Create().Require<BikeController>();

    protected static void Hold(float seconds, params Key[] keys) => Hold(seconds, 50, keys);

    /// <summary>Plays on with exactly these keys down.</summary>
    protected static void Hold(float seconds, int framesPerSecond, params Key[] keys)
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            // Feeds a key just when its state changes, so one held across two calls is not sent
            // down twice.
            if (Devices.Keyboard.Held(key) != keys.Contains(key))
                Devices.Keyboard.Feed(key, keys.Contains(key));
        }
        Seconds(seconds, framesPerSecond);
    }

    protected static void TapGas(float seconds)
    {
        // One tap takes 0.14 + 0.06 = 0.2 s, hence five to the second: 2 s gives ten.
        for (var i = 0; i < Scalar.RoundToInt(seconds * 5f); i++)
        {
            Hold(0.14f, Key.W);
            Hold(0.06f);
        }
    }

    /// <summary>Makes this the top speed, and gets there almost at once.</summary>
    protected void Cruise(float speed)
    {
        (Bike.Stats!.maxSpeed, Bike.Stats.acceleration) = (speed, 45f);
        Input.SetOverride(throttle: 1f);
    }
}
