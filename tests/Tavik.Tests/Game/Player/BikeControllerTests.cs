/*
 * Rides a real bike on a flat floor with simulated keys, and checks its speed, stamina, tricks,
 * steering, locks and the statistics saved from a ride. Hold keeps keys down for a time, or lets
 * the bike roll when none are given, and TapGas presses the gas again and again; each test then
 * reads the controller, its input or its physics body. Steps within a test build on the speed and
 * stamina left by the ones before, so their order and lengths matter. Two tests boot the game
 * again for each frame rate and have to lay the floor and make the bike anew.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Player.Bike;
using Tavik.Game.State.Saving;
using Tavik.Platform.Input;
using Tavik.Tests.Platform.Physics;

namespace Tavik.Tests.Game.Player;

public sealed class BikeControllerTests : RidingTest
{
    public BikeControllerTests() => Scenery.Floor();

    [Fact]
    public void Pedals_to_top_speed_without_boost_then_coasts_brakes_and_reverses()
    {
        Hold(1f, Key.W);
        Assert.Equal(3f, Bike.Speed, 0.07f);
        Hold(2f, Key.W);
        // Holding the gas stops at 7 and costs no stamina; going faster takes tapping.
        Assert.Equal((7f, 1f), (Bike.Speed, Bike.Stamina));
        Assert.Equal(7f, Body.Velocity.Z, 0.01f);
        Hold(1f);
        // Rolling loses about 1 a second, from 7 to 6, while the brake below takes 4 in half a
        // second.
        Assert.Equal(6f, Bike.Speed, 0.03f);
        Hold(0.5f, Key.Space);
        Assert.Equal(2f, Bike.Speed, 0.03f);
        Hold(2f, Key.Space);
        Hold(0.2f, Key.S);
        // Just after the stop, 0.2 seconds of S must not move the bike yet. Only a longer hold
        // reverses.
        Assert.Equal(0f, Bike.Speed);
        Hold(2f, Key.S);
        Assert.Equal(-1.3f, Body.Velocity.Z, 0.01f);
    }

    [Fact]
    public void Tapping_boosts_until_stamina_is_spent_and_rest_brings_it_back()
    {
        TapGas(1f);
        Assert.True(Bike.Speed > 7f, $"the standing start reached only {Bike.Speed}");
        TapGas(2.8f);
        Assert.InRange(Bike.Speed, 9f, 9.8f);
        // Stamina lasts through 3.8 seconds of tapping and is gone within one more.
        Assert.False(Bike.IsExhausted);
        TapGas(1f);
        Assert.Equal((true, 0f, 0f), (Bike.IsExhausted, Bike.Stamina, Bike.Mash));
        // Two seconds of rest are not enough to end exhaustion, but 2.2 are.
        Hold(2f);
        Assert.True(Bike.IsExhausted);
        Hold(0.2f);
        Assert.False(Bike.IsExhausted);
    }

    [Fact]
    public void Auto_boost_waits_for_full_stamina_after_exhaustion()
    {
        Bike.AutoMode = true;
        Hold(3f, Key.W);
        Assert.InRange(Bike.Speed, 9.6f, 9.8f);
        Hold(5f, Key.W);
        // Exhaustion is already over here, yet auto boost still holds back, since it waits for
        // stamina to be full and not just usable.
        Assert.Equal((false, false), (Bike.IsExhausted, Bike.IsBoosting));
        Hold(1.5f, Key.W);
        Assert.True(Bike.IsBoosting);
    }

    [Fact]
    public void The_ride_is_the_same_at_any_frame_rate()
    {
        var ends = new[] { 20, 60, 144 }
            .Select(rate =>
            {
                // A fresh game for each rate keeps stamina, position and timing of one ride out of
                // the next.
                Boot();
                Scenery.Floor();
                Bike = NewBike();
                Hold(3f, rate, Key.W);
                Hold(1f, rate, Key.W, Key.D);
                Hold(1f, rate, Key.W, Key.F);
                Hold(2f, rate, Key.W);
                return Body.Position;
            })
            .ToList();
        // The ride at 20 frames a second is the yardstick for the others, which may end up to 0.02
        // away.
        Assert.All(ends, end => Assert.True(Vector3.Distance(end, ends[0]) < 0.02f, string.Join(' ', ends)));
    }

    [Fact]
    public void A_tap_on_the_steering_turns_as_far_as_it_was_held_at_a_low_frame_rate_as_at_a_high_one()
    {
        // After a second of riding, taps as a player makes them, stamped by the window: short ones, far shorter than
        // a slow frame, and a longer one, each begun part way through a frame.
        (double At, double Held)[] taps = [(1.51, 0.04), (2.23, 0.03), (2.87, 0.1), (3.47, 0.25)];
        var turns = new[] { 15, 60 }
            .Select(rate =>
            {
                Boot();
                Scenery.Floor();
                Bike = NewBike();
                (Bike.Stats!.maxSpeed, Bike.Stats.acceleration) = (6f, 45f);
                var heading = new List<float>();
                var frame = 1.0 / rate;
                for (var i = 1; i <= 4 * rate; i++)
                {
                    var (from, to) = ((i - 1) * frame, i * frame);
                    // The keyboard learns the time at which this frame's input ends before it gets
                    // the key events stamped within the frame.
                    Devices.Keyboard.Polled(to);
                    if (i == 1)
                        Devices.Keyboard.Feed(Key.W, true, 0.0);
                    foreach (var (at, held) in taps)
                    {
                        // The heading is read 0.2 seconds before each tap, when the turn of the
                        // one before has died down. With the reading after the loop, that makes
                        // five headings and so four turns.
                        if (at - 0.2 >= from && at - 0.2 < to)
                            heading.Add((Body.Rotation * Vector3.Forward).Yaw);
                        // The range includes its start and excludes its end, so an event falls in
                        // just one frame. At 15 frames a second the tap at 2.23 goes down and up
                        // within the frame from 2.2 to 2.267, and only the stamps tell how long it
                        // was held.
                        if (at >= from && at < to)
                            Devices.Keyboard.Feed(Key.D, true, at);
                        if (at + held >= from && at + held < to)
                            Devices.Keyboard.Feed(Key.D, false, at + held);
                    }
                    Frames(1, (float)frame);
                }
                heading.Add((Body.Rotation * Vector3.Forward).Yaw);
                // Each heading is paired with the next one, and DeltaAngle keeps a turn across 360
                // degrees small.
                return heading.Zip(heading.Skip(1), Scalar.DeltaAngle).ToArray();
            })
            .ToList();
        var (slow, fast) = (turns[0], turns[1]);
        for (var tap = 0; tap < taps.Length; tap++)
        {
            var why = $"a tap of {taps[tap].Held} s turned {slow[tap]} degrees at 15 fps and {fast[tap]} at 60 fps";
            // The lower bound grows with the time held, so two rates that both ignored a tap could
            // not pass by agreeing.
            Assert.True(fast[tap] > taps[tap].Held * 80f * BikeInput.KeySteerStart, why);
            Assert.True(MathF.Abs(slow[tap] - fast[tap]) < 0.05f * fast[tap], why);
        }
    }

    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void No_tap_is_lost_however_short(int rate)
    {
        Seconds(0.2f);
        // The key is down for a single frame, at either rate.
        Hold(1f / rate, rate, Key.X);
        Hold(0.2f, rate);
        Assert.Equal(1, Bike.TauntCount);

        for (var i = 0; i < 3; i++)
        {
            // Pressed and released before the frame runs, the key is already up when the frame
            // looks at it, so the press itself has to be counted.
            Devices.Keyboard.Feed(Key.W, true);
            Devices.Keyboard.Feed(Key.W, false);
            Frames(1, 1f / rate);
        }
        Seconds(0.15f, rate);
        Assert.Equal(3, Input.ThrottlePressCount);
        Assert.InRange(Bike.Mash, 0.45f, 0.8f);
    }

    [Theory]
    [InlineData(0.02f, 0.1f, 0.16f)]
    [InlineData(1f, 0.88f, 1f)]
    public void A_jump_rises_with_its_charge_and_lands_once_without_floating(float held, float least, float most)
    {
        var (jumps, landings, top) = (0, 0, 0f);
        Bike.Jumped += _ => jumps++;
        Bike.Landed += _ => landings++;
        Hold(1f, Key.W);
        Hold(held, Key.F);
        // Sampling 42 times at 0.02 seconds follows the jump for 0.84 seconds, by which time the
        // bike must be down again.
        for (var i = 0; i < 42; i++)
        {
            Hold(0.02f);
            top = MathF.Max(top, Body.Position.Y);
        }
        Assert.InRange(top, least, most);
        Assert.Equal(1, jumps);
        // The charged jump must report exactly one landing. A very small hop may go without one,
        // but must not report two.
        Assert.InRange(landings, held > 0.5f ? 1 : 0, 1);
        Assert.Equal(0f, Body.Position.Y, 0.02f);
    }

    [Fact]
    public void A_wheelie_lifts_the_front_about_the_rear_axle_and_limits_the_speed()
    {
        List<float> landings = [];
        Bike.FrontLanded += landings.Add;
        Hold(3f, Key.W);
        Hold(0.06f, Key.W, Key.R);
        Hold(0.3f, Key.W);
        Hold(1f, Key.W, Key.R);
        // A forward Y of 0.5 is the sine of 30 degrees, the angle at which the wheelie is held.
        Assert.Equal(0.5f, Bike.Owner.Forward.Y, 0.03f);
        // The axle keeps its height while the front rises, which shows that the bike turns about
        // it and not about its middle.
        Assert.Equal(0.275f, Bike.RearWheelPoint!.Position.Y, 0.02f);
        // The limit is 0.85 of the top speed of 7.
        Assert.Equal(5.95f, Bike.Speed, 0.01f);
        Hold(0.5f, Key.W);
        // Only the last landing is checked, since the short tap of R before may have caused one of
        // its own.
        Assert.Equal(1f, landings[^1]);
        Assert.Equal(0f, Bike.Owner.Forward.Y, 0.01f);
    }

    [Fact]
    public void The_front_brake_lifts_the_rear_and_steering_swings_it()
    {
        var (side, thumps) = (0f, 0);
        Bike.RearSwung += swung => side = swung;
        Bike.RearLanded += _ => thumps++;
        Hold(3f, Key.W);
        Hold(0.7f, Key.X, Key.D);
        // The nose points 25 degrees down, so the forward direction has a negative Y.
        Assert.Equal(-MathF.Sin(25f * Scalar.DegToRad), Bike.Owner.Forward.Y, 0.03f);
        Assert.Equal((1f, true), (side, Bike.SteerLocked));
        Assert.InRange(Bike.SwayDeg, -72f, -40f);
        // While the rear is up, steering swings it instead of turning the bike, so the path stays
        // straight.
        Assert.Equal(0f, Body.Position.X, 0.01f);
        Hold(2f);
        Assert.Equal((1, false), (thumps, Bike.IsTricking));
    }

    [Fact]
    public void A_drift_slips_to_its_limit_and_locks_when_held_too_long()
    {
        Hold(3f, Key.W);
        Hold(1f, Key.W, Key.Space, Key.A);
        // The space bar brakes in normal riding, but in a drift the full speed of 7 is kept.
        Assert.Equal((true, 7f), (Bike.IsDrifting, Bike.Speed));
        Assert.Equal(-40f, Bike.DriftSlipDeg, 0.1f);
        Hold(1.7f, Key.W, Key.Space, Key.A);
        // The keys are still held after 2.7 seconds, so the drift has ended by itself.
        Assert.False(Bike.IsDrifting);
    }

    [Fact]
    public void Locks_hold_the_bike_and_the_gas_lock_leaves_brakes_and_steering()
    {
        Input.Locked = true;
        Hold(0.5f, Key.W, Key.X, Key.D);
        // The full lock brakes although no brake key is down, and swallows steering and taunts.
        Assert.Equal((1f, 0f, 0f, 0), (Input.Brake, Input.Steer, Bike.Speed, Input.TauntPressCount));
        (Input.Locked, Input.GasLocked) = (false, true);
        Hold(0.5f, Key.W, Key.S, Key.D, Key.F);
        // Under the gas lock S and D still count, while the gas and the jump charge do nothing.
        Assert.Equal((1f, 1f, 0f, 0f), (Input.Brake, Input.Steer, Bike.Speed, Bike.JumpCharge));
    }

    [Fact]
    public void Tuning_is_cloned_at_waking_and_a_bike_without_any_switches_itself_off()
    {
        // Raising the bike's own top speed must not reach the shared template, which still has 7
        // below.
        Bike.Stats!.maxSpeed = 20f;
        Bike.SetBaseStats(new());
        Assert.Same(BikeTemplates.Stats, Bike.BaseStats);
        Assert.Equal(7f, BikeTemplates.Stats.maxSpeed);

        var untuned = Bike.Owner.Add(new BikeController(null));
        // Without stats the component is disabled, but its properties must still give plain values
        // instead of throwing.
        Assert.Equal((false, 0.4f, 0f), (untuned.Enabled, untuned.StaminaRecoverThreshold, untuned.WheelieAmount));
        Assert.True(Errors.Remove("[BikeController] BikeStats belum diisi di Inspector."));
    }

    [Fact]
    public void The_tracker_counts_riding_but_not_a_teleport()
    {
        Hold(3f, Key.W);
        var ridden = Body.Position.Z;
        // The bike is moved 100 units sideways. The distance may differ by only 1 from the ride
        // before, so neither the move nor further rolling may be counted.
        Bike.Place(Vector3.Right * 100f, Quaternion.Identity);
        Hold(0.1f, Key.F);
        Hold(2f);

        var stats = SaveManager.Data.stats;
        Assert.Equal(ridden, stats.distanceMeters, 1f);
        // The top speed of 7 is 25.2 km/h and the time is 3 + 0.1 + 2 = 5.1 seconds; both are
        // stored as whole numbers.
        Assert.Equal((25f, 5f), (stats.topSpeedKmh, stats.playTimeSeconds));
        Assert.Equal(1, stats.jumps);
    }
}
