using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;
using Tavik.Tests.Platform.Physics;

namespace Tavik.Tests.Game.Player;

/// <summary>Held on W alone along a straight road, the bike keeps its line, whatever it brushes on the way.</summary>
public sealed class BikeHeadingTests : RidingTest
{
    private const float RoadLength = 320f;
    private const float HalfWidth = 3f;
    private const float KerbRise = 0.11f;
    private const float KerbRamp = 0.17f;

    /// <summary>
    /// A bike that starts angled into the kerb or the wall goes that far across before it is set along it; then it
    /// holds its line, and its heading stays the road's.
    /// </summary>
    private const float MostDrift = 0.75f;

    private const float MostTurn = 0.5f;

    /// <summary>Metres between the road's cross-sections: every one is a seam in its mesh.</summary>
    private const float Spacing = 4f;

    /// <summary>
    /// On a loaded machine the game draws few frames a second, and the keys are read once a frame: a held key still
    /// turns the bike as far in the same time as at a full frame rate.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(60)]
    public void A_held_steering_key_turns_as_far_at_any_frame_rate(int framesPerSecond)
    {
        const float mostDifference = 3f;
        Scenery.Floor();
        Assert.Equal(TurnHeld(60), TurnHeld(framesPerSecond), mostDifference);

        float TurnHeld(int rate)
        {
            Bike.Place(Vector3.Zero, Quaternion.Identity);
            Hold(2f, Key.W);
            var before = Bike.Owner.Yaw;
            Hold(1.4f, rate, Key.W, Key.D);
            return Scalar.DeltaAngle(before, Bike.Owner.Yaw);
        }
    }

    /// <summary>
    /// Steering as a player means it in town: a tap of the key takes the bike across a lane, a second of it about a
    /// street corner at 20 km/h, less sharply the faster it goes, while at walking pace it still turns tightly. The
    /// speed is held, so that only the steering changes the heading.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 95f, 125f)]
    [InlineData(20f, 0.15f, 4f, 12f)]
    [InlineData(20f, 0.3f, 15f, 26f)]
    [InlineData(20f, 1f, 75f, 100f)]
    [InlineData(30f, 0.6f, 35f, 55f)]
    [InlineData(30f, 1f, 65f, 90f)]
    public void A_steering_key_held_for_a_moment_turns_the_bike_as_far_as_the_player_means(
        float kmh,
        float seconds,
        float least,
        float most
    )
    {
        Scenery.Floor();
        (Bike.Stats!.acceleration, Bike.Stats.rollingDecel) = (0f, 0f);
        Bike.Place(Vector3.Zero, Quaternion.Identity, kmh / 3.6f);
        Hold(0.2f, Key.W);
        var before = Bike.Owner.Yaw;
        Hold(seconds, Key.W, Key.D);
        var turned = Scalar.DeltaAngle(before, Bike.Owner.Yaw);
        Assert.InRange(turned, least, most);
        Assert.Equal(kmh, Bike.Speed * 3.6f, 0.5f);
    }

    /// <summary>
    /// Ridden for 20 s on W alone beside a kerb, a wall, a parked car or a car that overtakes it, parallel and close to
    /// it, brushing it, or angled slightly into it: what it touches may push the bike aside, but not turn it off the road.
    /// </summary>
    [Theory]
    [InlineData("kerb", 0.02f, 0f)]
    [InlineData("kerb", 0.1f, 1f)]
    [InlineData("kerb", 0.3f, 3f)]
    [InlineData("wall", 0.05f, 0f)]
    [InlineData("wall", 0.2f, 2f)]
    [InlineData("wall", -0.1f, 0f)]
    [InlineData("wall", -0.1f, -3f)]
    [InlineData("wall", -0.05f, 6f)]
    [InlineData("car", -0.1f, 0f)]
    [InlineData("car", 0.05f, 0f)]
    [InlineData("parked car", -0.1f, 0f)]
    public void Pedalling_along_a_straight_road_keeps_the_line(string side, float gap, float into)
    {
        Scenery.Solid(Road());
        if (side == "wall")
            Scenery.Box(new(HalfWidth + 0.1f, 0.5f, RoadLength / 2f), new(0.2f, 1f, RoadLength));
        if (side != "kerb" && side != "wall")
            Car.Beside(HalfWidth, side == "car" ? 11f : 0f);
        var start = new Vector3(HalfWidth - 0.35f - gap, 0.05f, 5f);
        Bike.Place(start, Quaternion.FromYaw(into));
        var worst = 0f;
        for (var second = 0; second < 20; second++)
        {
            Hold(1f, Key.W);
            worst = MathF.Max(worst, MathF.Abs(Body.Position.X - start.X));
        }
        var heading = Scalar.DeltaAngle(0f, Bike.Owner.Yaw);
        Assert.True(Body.Position.Z > 100f, $"the bike rode only {Body.Position.Z} m");
        Assert.True(
            worst < MostDrift && MathF.Abs(heading) < MostTurn,
            $"drifted {worst:0.00} m across, and turned {heading:0.00} degrees"
        );
    }

    /// <summary>A carriageway with a ramped kerb and a pavement either side, in cross-sections along z.</summary>
    private static Mesh Road()
    {
        (float Out, float Up)[] section =
        [
            (-HalfWidth - KerbRamp - 2.6f, KerbRise),
            (-HalfWidth - KerbRamp, KerbRise),
            (-HalfWidth, 0f),
            (HalfWidth, 0f),
            (HalfWidth + KerbRamp, KerbRise),
            (HalfWidth + KerbRamp + 2.6f, KerbRise),
        ];
        var (points, indexes) = (new List<Vector3>(), new List<int>());
        for (var z = -10f; z <= RoadLength; z += Spacing)
        {
            var row = points.Count;
            points.AddRange(section.Select(point => new Vector3(point.Out, point.Up, z)));
            if (row == 0)
                continue;
            for (var i = 1; i < section.Length; i++)
            {
                var (a, b, c, d) = (row - section.Length + i - 1, row - section.Length + i, row + i - 1, row + i);
                indexes.AddRange([a, c, d, a, d, b]);
            }
        }
        return new("Road")
        {
            Positions = [.. points],
            SubMeshes =
            [
                [.. indexes],
            ],
        };
    }

    /// <summary>A car whose side runs along x = <c>side</c>, from behind the bike, or standing half way along.</summary>
    private sealed class Car(float speed) : Component
    {
        public static void Beside(float side, float speed)
        {
            var car = new SceneObject("Car") { Layer = Layers.Props };
            var z = speed > 0f ? -8f : 30f;
            car.SetPose(new(side + 0.85f, 0f, z), Quaternion.Identity);
            car.Add(new Body { IsKinematic = true });
            car.Add(new BoxCollider { Center = Vector3.Up * 0.8f, Size = new(1.7f, 1.5f, 4.2f) });
            car.Add(new Car(speed));
        }

        protected override void PhysicsStep(float dt) =>
            Owner.Require<Body>().MoveTo(Owner.Position + Vector3.Forward * speed * dt, Owner.Rotation);
    }
}
