/*
 * Rides a bike over built scenery and checks how it copes with slopes, kerbs, walls, banks, jumps,
 * other bikes, decks and flooded fields, and where it is put back on respawn. A test lays the
 * ground first, places the bike or sets it cruising, lets simulated time run, then checks
 * position, heading, speed and reported crashes. Several tests check after every short step, so
 * that a brief dip or loss of speed is caught as well as a wrong end state. Severities from the
 * bike's crash event gather in one list that the tests share by name but not by content, as xUnit
 * creates a new instance per case.
 */
using Tavik.Content.People;
using Tavik.Game.Player.Crashes;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Town.Ground;
using Tavik.Platform.Input;
using Tavik.Tests.Platform.Physics;

namespace Tavik.Tests.Game.Player;

public sealed class BikeTerrainTests : RidingTest
{
    private readonly List<float> _crashes = [];

    /// <summary>
    /// Subscribed before any test body runs, so an empty list later means that no crash was
    /// reported since the start.
    /// </summary>
    public BikeTerrainTests() => Bike.Crashed += _crashes.Add;

    private BikeCrash Crash => Bike.Owner.Require<BikeCrash>();

    [Theory]
    [InlineData(7f, 0.3f)]
    [InlineData(22f, 0.3f)]
    [InlineData(45f, 0.1f)]
    public void Rolling_mesh_ground_costs_no_speed_and_causes_no_crash(float speed, float swell)
    {
        Scenery.Solid(Scenery.Terrain(300, 1.5f, (x, z) => swell * (MathF.Sin(z * 0.15f) + MathF.Sin(x * 0.2f))));
        Bike.Place(Vector3.Up * 0.1f, Quaternion.FromYaw(17f));
        Cruise(speed);
        Seconds(1.5f);
        // The 150 steps of 0.02 s cover 3 s. At 22 m/s the speed must stay between about 21.3 and
        // 25.3 in each of them, so a single snag on a mesh seam fails the test.
        for (var i = 0; i < 150; i++)
        {
            Seconds(0.02f, 50);
            Assert.InRange(Body.Velocity.Length(), speed * 0.97f, speed * 1.15f);
        }
        Assert.Empty(_crashes);
        Assert.Equal(17f, Bike.Owner.Yaw, 1f);
    }

    [Theory]
    [InlineData(20f, 0f, true)]
    [InlineData(8f, 180f, false)]
    [InlineData(15f, 90f, false)]
    public void A_stopped_bike_does_not_creep_on_a_slope(float slope, float yaw, bool braked)
    {
        Scenery.Solid(Scenery.Terrain(8, 5f), pitch: slope);
        Bike.Place(Vector3.Up * 0.2f, Quaternion.FromYaw(yaw));
        // Full braking for two seconds lets the bike drop and settle before its rest position is
        // taken. The brake is then released in two of the cases, which leaves the bike to hold
        // itself across or facing the slope.
        Input.SetOverride(brake: 1f);
        Seconds(2f);
        Input.SetOverride(brake: braked ? 1f : 0f);
        var rest = Body.Position;
        Seconds(10f);
        Assert.InRange(Vector3.Distance(rest, Body.Position), 0f, 0.02f);
    }

    [Theory]
    [InlineData(0.07f, 2f, true)]
    [InlineData(0.07f, 9.8f, true)]
    [InlineData(0.07f, 22f, true)]
    [InlineData(0.16f, 3f, false)]
    public void A_low_kerb_is_ridden_over_and_a_high_one_stops_the_bike(float height, float speed, bool passes)
    {
        Scenery.Floor();
        // The box is centred at half its height, so its top lies exactly at the given height, and
        // its front face is at z = 110 - 100 = 10.
        Scenery.Box(new(0f, height / 2f, 110f), new(9f, height, 200f));
        Cruise(speed);
        for (var i = 0; i < 350; i++)
        {
            Seconds(0.02f, 50);
            Assert.InRange(Body.Position.Y, -0.02f, 0.45f);
        }
        Assert.Empty(_crashes);
        // The 350 steps last 7 s, in which 2 m/s covers about 14 m, so even the slowest passing
        // case gets beyond z = 12, while a stopped bike stays near the face at 10.
        Assert.Equal(passes, Body.Position.Z > 12f);
    }

    [Theory]
    [InlineData(3.5f, 0f, null)]
    [InlineData(6f, 0f, 0.5f)]
    [InlineData(45f, 0f, 1f)]
    [InlineData(9f, 78f, null)]
    public void A_wall_stops_a_slow_bike_crashes_a_fast_one_and_lets_a_glancing_one_by(
        float speed,
        float yaw,
        float? severity
    )
    {
        Scenery.Floor();
        // Puts the wall 1.5 s of riding away whatever the speed and angle: 6 m/s straight ahead
        // gives 9 m, and 9 m/s at 78 degrees gives about 2.8 m. The remaining 0.7 s of the run is
        // for the impact.
        var wall = speed * 1.5f * MathF.Cos(yaw * Scalar.DegToRad);
        Scenery.ThinWall(wall);
        Bike.Place(Vector3.Zero, Quaternion.FromYaw(yaw));
        Cruise(speed);
        Seconds(2.2f);

        // Null stands for no crash. Otherwise Single also fails the test if one impact is reported
        // twice.
        Assert.Equal(severity, _crashes.Count == 0 ? null : MathF.Round(Assert.Single(_crashes), 2));
        Assert.InRange(Body.Position.Z, wall - 1f, wall - 0.25f);
        Assert.Equal(0f, Body.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData(40f, 3.5f)]
    [InlineData(56f, 3.5f)]
    [InlineData(56f, 7.5f)]
    [InlineData(50f, 22f)]
    public void Levelling_never_works_a_wheel_into_a_steep_bank(float slope, float speed)
    {
        Scenery.Floor();
        var bank = Scenery.Solid(Scenery.Terrain(100, 4f), Vector3.Forward * 12f, -slope);
        Cruise(speed);
        for (var i = 0; i < 400; i++)
        {
            Seconds(0.02f, 50);
            // In the bank's own frame Y is the height above its tilted surface, so the same lower
            // limit of 0.2 m for the wheel's centre works at every slope.
            Assert.InRange(bank.PointToLocal(Bike.FrontWheelPoint!.Position).Y, 0.2f, 200f);
        }
    }

    [Theory]
    [InlineData(14f)]
    [InlineData(30f)]
    [InlineData(-20f)]
    public void A_jump_onto_a_slope_ends_on_both_wheels(float downhill)
    {
        Scenery.Solid(Scenery.Terrain(40, 5f), pitch: downhill);
        Bike.Place(Vector3.Up * 2f, Quaternion.Identity);
        Body.Velocity = Vector3.Forward * 7f;
        Hold(1.5f, Key.W);
        // Positive downhill values give a negative slope: 14 expects -14 degrees and a forward Y
        // of about -0.24, while -20 expects a climb of 20 degrees and about 0.34. Agreement of the
        // two shows the frame lying along the ground.
        Assert.Equal(-downhill, Bike.SlopeDegrees, 0.1f);
        Assert.Equal(-MathF.Sin(downhill * Scalar.DegToRad), Bike.Owner.Forward.Y, 0.02f);
    }

    [Fact]
    public void Bikes_bump_each_other_instead_of_passing_through()
    {
        Scenery.Floor();
        var ahead = NewBike();
        ahead.Place(Vector3.Forward * 40f, Quaternion.Identity);
        Cruise(45f);
        // The time limit ends the wait if the bikes pass through each other, and the empty crash
        // list then fails the check below.
        while (_crashes.Count == 0 && Clock.Time < 5f)
            Frames();
        Seconds(0.1f);
        Assert.Equal([1f], _crashes);
        Assert.InRange(ahead.Owner.Position.Z - Body.Position.Z, 1f, 3f);
    }

    [Fact]
    public void A_bike_placed_from_against_a_wall_keeps_its_new_heading()
    {
        Scenery.Floor();
        Scenery.ThinWall(8f);
        Cruise(6f);
        while (_crashes.Count == 0 && Clock.Time < 5f)
            Frames();
        // Placed while still pressed against the wall, so a leftover contact could twist the new
        // heading during the next half second.
        Bike.Place(Vector3.Zero, Quaternion.FromYaw(120f));
        Seconds(0.5f);
        Assert.Equal(120f, Bike.Owner.Yaw, 0.1f);
    }

    [Fact]
    public void Respawn_goes_back_to_an_old_enough_safe_point_and_never_onto_props()
    {
        Scenery.Floor();
        Seconds(0.1f);
        Assert.True(Crash.RespawnToSafe(3f));
        Assert.Equal(0.15f, Body.Position.Y, 0.01f);

        // The slab runs from z = 20 to 120 and is only 0.01 m high, so the bike rides onto it
        // easily. Its layer alone rules it out for respawning, which is why the second respawn
        // lands just short of 20.
        Scenery.Box(new(0f, 0f, 70f), new(9f, 0.02f, 100f)).Layer = Layers.Props;
        Hold(5f, Key.W);
        Crash.RespawnToSafe(3f);
        Assert.InRange(Body.Position.Z, 3.5f, 6f);
        Hold(9f, Key.W);
        Crash.RespawnToSafe(3f);
        Assert.InRange(Body.Position.Z, 17f, 19f);
        Assert.Equal((0f, Vector3.Zero), (Bike.Speed, Body.Velocity));
    }

    /// <summary>
    /// A road runs up the z axis to <c>roadEnds</c>, with a lane down its middle at x = 2 that the lane search finds
    /// only within 10 m; past it is open ground, as the woods beyond the town are. The bike rides at 10 degrees across
    /// it for 8 s at 8 m/s, about 63 m, so that the safe point 3 s back lies some 40 m along.
    /// </summary>
    [Theory]
    [InlineData("on the road", 1000f, false, 38f, 41f, 10f, true)]
    [InlineData("on the road, by its lane", 1000f, true, 38f, 41f, 0f, true)]
    [InlineData("in the woods, a road ridden", 20f, false, 17f, 20f, 10f, true)]
    [InlineData("in the woods, along that road's lane", 20f, true, 17f, 20f, 0f, true)]
    [InlineData("in the woods, no road ever ridden", -1f, false, 38f, 41f, 10f, false)]
    [InlineData("down after a fall", 20f, false, 55f, 70f, 10f, true)]
    public void Respawn_from_off_the_road_goes_back_to_the_last_road_ridden(
        string where,
        float roadEnds,
        bool withLane,
        float leastZ,
        float mostZ,
        float yaw,
        bool onRoad
    )
    {
        const float LaneX = 2f;
        const float LaneReach = 10f;
        Scenery.Floor();
        // With an end of 1000 the whole ride is on the road, with 20 it leaves partway, and with
        // -1 it never touches the road, so the plain safe point 3 s back is used.
        Crash.Roads = ground => ground.Z < roadEnds;
        BikeCrash.LaneSearch? lanes = withLane ? OnTheLane : null;
        Bike.Place(Vector3.Up * 0.1f, Quaternion.FromYaw(10f));
        Cruise(8f);
        Seconds(8f);
        var down = where.StartsWith("down", StringComparison.Ordinal);
        if (down)
            Crash.TriggerBikeFall(1f);
        Input.ClearOverride();

        // A fallen bike is refused a respawn and stays about where it went down, so the heading
        // and lane checks are skipped for it.
        Assert.Equal(!down, Crash.RespawnToSafe(3f, lanes));
        Assert.InRange(Body.Position.Z, leastZ, mostZ);
        Assert.Equal(onRoad, Crash.PutOnRoad);
        if (down)
            return;
        Assert.Equal(yaw, Bike.Owner.Yaw, 1f);
        if (withLane)
            Assert.Equal(LaneX, Body.Position.X, 0.01f);

        bool OnTheLane(Vector3 near, Vector3 facing, BikeCrash.RoomTest hasRoom, out Vector3 point, out Vector3 heading)
        {
            (point, heading) = (new(LaneX, 0f, Math.Clamp(near.Z, 0f, MathF.Max(roadEnds - 1f, 0f))), Vector3.Forward);
            // The point is kept a metre inside the road's end, so for 20 it lies at z = 19 at
            // most. From the ride's end near z = 63 that is over 40 m off and is rejected, so a
            // lane is found only when searching from near the road.
            return Vector3.Distance(point, near.WithY(0f)) <= LaneReach && hasRoom(point, heading);
        }
    }

    [Fact]
    public void A_deck_over_lower_ground_is_judged_by_the_deck_and_respawned_on()
    {
        Scenery.Floor();
        // The deck's top is at 2.9 + 0.1 = 3 m, above the floor at 0. The expected 3.15 is the
        // same 0.15 m of clearance as a respawn on the bare floor, and shows that the deck is
        // taken as the ground.
        Scenery.Box(new(0f, 2.9f, 60f), new(9f, 0.2f, 130f));
        Bike.Place(Vector3.Up * 3.1f, Quaternion.Identity);
        Hold(5f, Key.W);
        Assert.True(Crash.RespawnToSafe(3f));
        Assert.InRange(Body.Position.Z, 3.5f, 6f);
        Assert.Equal(3.15f, Body.Position.Y, 0.01f);
    }

    [Fact]
    public void An_impact_with_nobody_on_the_bike_only_lays_it_down_until_it_recovers()
    {
        Scenery.Floor();
        Scenery.ThinWall(10f);
        RiderModel.Build(Bike.Owner);

        // Switched off, it does not hold the brakes of the empty bike.
        Bike.Owner.Add(new BikeDismount(WalkerModel.Player) { Enabled = false }).BeginAsWalker(Vector3.Left * 5f, 0f);
        Cruise(9f);
        Seconds(4f);
        Input.ClearOverride();
        Assert.True(Bike.IsDown);
        Assert.False(Crash.RespawnToSafe(3f));
        // An upright bike has its right axis level, with Y near 0. A value of 0.85 means a lean of
        // about 58 degrees, so the range accepts only a bike lying on its side, whichever side
        // that is.
        Assert.InRange(MathF.Abs(Bike.Owner.Right.Y), 0.85f, 1f);

        Seconds(2f);
        Assert.False(Bike.IsDown);
        // After recovery the bike stands clear of the wall at z = 10 and faces forward again.
        Assert.InRange(Body.Position.Z, 1f, 7.2f);
        Assert.Equal(1f, Bike.Owner.Forward.Z, 0.01f);
    }

    [Theory]
    [InlineData(500f, 0.97f, 1.03f)] // the road rides as before, with fields ahead
    [InlineData(-500f, 0f, 0.35f)] // pedalling in the water gets a third of the road's speed at most
    [InlineData(15f, 0f, 0.4f)] // riding in from the road, most of the speed goes within a few metres
    public void A_flooded_field_holds_the_bike_back_and_the_road_does_not(float waterFromZ, float least, float most)
    {
        var floor = Scenery.Floor();
        // Measured before the water is added, so the limits are fractions of this bike's own dry
        // speed and survive changes to its tuning.
        var road = SpeedAfterPedalling();
        floor.Add(new FloodedFields { Covers = ground => ground.Z >= waterFromZ });
        Assert.InRange(SpeedAfterPedalling() / road, least, most);
        // Water from z = 500 lies beyond the ride, so only the other two cases end up wading.
        Assert.Equal(waterFromZ < 100f, Bike.IsWading);
    }

    private float SpeedAfterPedalling()
    {
        // Both runs begin from the same place at rest, which leaves the water as the only
        // difference between them.
        Bike.Place(Vector3.Up * 0.1f, Quaternion.Identity);
        Seconds(0.5f);
        Hold(6f, Key.W);
        return Bike.Speed;
    }
}
