using Tavik.Content.Motions;
using Tavik.Content.People;
using Tavik.Content.Vehicles;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Traffic;
using Tavik.Platform.Animation;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;
using Tavik.Tests.Game.Player;
using Tavik.Tests.Platform.Physics;

namespace Tavik.Tests.Game.Town;

/// <summary>The player is at the origin of a level road, looking along +z.</summary>
public sealed class StreetLifeTests : OnFootTest
{
    public StreetLifeTests()
    {
        Stage.Objects(found => found.Get<BoxCollider>() is { Body: null }).Single().Name = "Jalan_tipe1";
        GraphicsQuality.SetLevel(GraphicsLevel.Normal);
    }

    /// <summary>Stood means moved less than a centimetre in a tenth of a second.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Vehicles_queue_before_the_player_whether_riding_or_on_foot(bool onFoot)
    {
        var x = onFoot ? 10f : 0f;
        if (onFoot)
            StandAt(x);
        var traffic = AddTraffic(Lane(x, 150, -60));
        var (leadGaps, followGaps) = (new List<float>(), new List<float>());
        var last = new Dictionary<SceneObject, float>();
        for (var look = 0; look < 400; look++)
        {
            Seconds(0.1f);
            var queue = OnTheStreet(traffic)
                .Select(car => car.Require<KendaraanVisual>())
                .Where(car => car.Owner.Position.Z > 0f && MathF.Abs(car.Owner.Position.X - x) < 0.05f)
                .OrderBy(car => car.Owner.Position.Z)
                .ToList();
            for (var i = 0; i < queue.Count; i++)
            {
                var (car, front) = (queue[i], queue[i].Owner.Position.Z - queue[i].Size.X / 2f);
                var stood = last.TryGetValue(car.Owner, out var before) && MathF.Abs(before - front) < 0.01f;
                last[car.Owner] = front;
                if (stood && i == 0)
                    leadGaps.Add(front);
                else if (stood && last.GetValueOrDefault(queue[i - 1].Owner) is var ahead)
                    followGaps.Add(front - ahead - queue[i - 1].Size.X);
            }
        }
        Assert.NotEmpty(leadGaps);
        Assert.NotEmpty(followGaps);
        Assert.All(leadGaps, gap => Assert.Equal(5f, gap, 0.3f));
        Assert.All(followGaps, gap => Assert.Equal(4f, gap, 0.3f));
    }

    /// <summary>A player who stands in the lane holds the vehicle nearest them up for a moment, and none comes within reach.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Vehicles_go_round_a_player_who_stands_in_the_lane(bool onFoot)
    {
        var x = onFoot ? 10f : 0f;
        if (onFoot)
            StandAt(x);
        var player = onFoot ? Dismount.Walker!.Owner : Root;
        var traffic = AddTraffic(Lane(x, 150, -60));
        var (stoodSince, longest, nearest) = (new Dictionary<SceneObject, (float Z, float Time)>(), 0f, float.MaxValue);
        var gone = new HashSet<SceneObject>();
        for (var look = 0; look < 1200; look++)
        {
            Seconds(0.05f);
            var cars = OnTheStreet(traffic).Select(car => car.Require<KendaraanVisual>()).ToList();
            var lead = cars.Where(car => car.Owner.Position.Z > player.Position.Z).MinBy(car => car.Owner.Position.Z);
            foreach (var car in cars)
            {
                var seen = car.Owner.Rotation.Inverted * (player.Position - car.Owner.Position);
                nearest = MathF.Min(
                    nearest,
                    MathF.Max(MathF.Abs(seen.X) - car.Size.Y / 2f, MathF.Abs(seen.Z) - car.Size.X / 2f)
                );
                if (car.Owner.Position.Z < player.Position.Z - car.Size.X)
                    gone.Add(car.Owner);
                var z = car.Owner.Position.Z;
                if (!stoodSince.TryGetValue(car.Owner, out var stood) || MathF.Abs(stood.Z - z) > 0.05f || car != lead)
                    stoodSince[car.Owner] = (z, Clock.Time);
                else
                    longest = MathF.Max(longest, Clock.Time - stood.Time);
            }
        }
        Assert.InRange(longest, 2f, 8f);
        Assert.InRange(gone.Count, 3, 100);
        Assert.InRange(nearest, 0.3f, float.MaxValue);
    }

    /// <summary>
    /// The riding player stands beside the lane, on either side of the vehicles' middles and at either edge of their
    /// bodies: each one that comes holds back or goes round, and none takes a wheel or the saddle inside its body, even
    /// while it stands beside him and eases aside; once past him, each steers back into its lane.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1.3f)]
    [InlineData(-0.6f)]
    [InlineData(0.6f)]
    [InlineData(1.3f)]
    [InlineData(2f)]
    public void Vehicles_never_touch_the_rider_beside_their_lane(float laneX)
    {
        var traffic = AddTraffic(Lane(laneX, 150, -60));
        var (inside, gone, farthestOut) = (0, new HashSet<SceneObject>(), 0f);
        for (var look = 0; look < 1200; look++)
        {
            Seconds(0.05f);
            foreach (var car in OnTheStreet(traffic).Select(car => car.Require<KendaraanVisual>()))
            {
                var here = car.Owner.Position;
                if (here.Z < -car.Size.X)
                    gone.Add(car.Owner);
                if (here.Z < -30f)
                    farthestOut = MathF.Max(farthestOut, MathF.Abs(here.X - laneX));
                foreach (
                    var part in (ReadOnlySpan<Vector3>)[new(0f, 0.35f, 0.6f), new(0f, 0.35f, -0.6f), new(0f, 0.8f, 0f)]
                )
                {
                    var seen = Vector3.Abs(car.Owner.Rotation.Inverted * (Root.PointToWorld(part) - here));
                    inside += seen.X < car.Size.Y / 2f && seen.Z < car.Size.X / 2f && seen.Y < 2f ? 1 : 0;
                }
            }
        }
        Assert.Equal(0, inside);
        Assert.InRange(gone.Count, 2, 100);
        Assert.InRange(farthestOut, 0f, 0.1f);
    }

    /// <summary>
    /// A walker is held to be in a car's way while his middle is within 0.9 m of its side: one a little further out, at
    /// the edge of the lane, is passed at speed, and one a little nearer stops it.
    /// </summary>
    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(1f, false)]
    public void Vehicles_stop_only_for_a_walker_within_reach_of_their_side(float beyondSide, bool stops)
    {
        var hatchback = TownTraffic.CarVariants[0];
        var width = hatchback.Template.CreateAsleep().Require<KendaraanVisual>().Size.Y;
        StandAt(20f + width / 2f + beyondSide);
        var traffic = Started(new LaluLintasKota(Lane(20f, 150, -60)) { CarVariants = [hatchback] });
        var (stood, gone) = (false, new HashSet<SceneObject>());
        var last = new Dictionary<SceneObject, float>();
        for (var look = 0; look < 600; look++)
        {
            Seconds(0.05f);
            foreach (var car in OnTheStreet(traffic))
            {
                var z = car.Position.Z;
                stood |= last.TryGetValue(car, out var before) && z > 0f && MathF.Abs(before - z) < 0.05f;
                last[car] = z;
                if (z < -5f)
                    gone.Add(car);
            }
        }
        Assert.Equal(stops, stood);
        Assert.InRange(gone.Count, 2, 100);
    }

    /// <summary>
    /// The bike is put down in the way of a vehicle that is already close: on a straight, at the way out of a bend, just
    /// past a junction, with the walker further on where a vehicle going round the bike meets him. No vehicle takes a
    /// wheel or the saddle inside its body, none shoves the bike along, and none stands for good.
    /// </summary>
    [Theory]
    [InlineData("straight", 0f, 3f, 30f, 0f)]
    [InlineData("straight", 90f, 1f, 30f, 0f)]
    [InlineData("straight", 60f, -0.6f, 30f, 0f)]
    [InlineData("straight", 0f, 6f, -2.2f, -18f)]
    [InlineData("straight", 30f, 6f, 0.5f, -18f)]
    [InlineData("bend", 0f, 2f, 40f, 40f)]
    [InlineData("bend", 90f, 6f, 40f, 40f)]
    [InlineData("junction", 0f, 2f, 40f, 40f)]
    [InlineData("junction", 45f, 6f, 40f, 40f)]
    public void Vehicles_spare_the_bike_put_down_in_their_way(
        string road,
        float turn,
        float aheadOfFront,
        float walkerX,
        float walkerZ
    )
    {
        var (lanes, spot, heading) = road switch
        {
            "bend" => (Bend, new Vector3(-20f, 0f, 5f), Vector3.Left),
            "junction" => (Junction, new Vector3(-12f, 0f, 10f), Vector3.Left),
            _ => (Lane(0, 150, -60), Vector3.Zero, Vector3.Back),
        };
        StandAt(walkerX, 0f, walkerZ);
        Bike.Place(new(60f, 0f, -30f), Quaternion.Identity);
        var traffic = AddTraffic(lanes);
        Until(
            () =>
                OnTheStreet(traffic)
                    .Select(car => car.Require<KendaraanVisual>())
                    .Any(car => RouteToSpot(car) is { } left && left <= aheadOfFront && left > aheadOfFront - 0.5f),
            withinSeconds: 60f
        );
        Bike.Place(spot, Quaternion.Look(heading) * Quaternion.Euler(0f, turn, 0f));
        Frames();
        var at = Root.Position;
        var (inside, moved, longest) = (0, 0f, 0f);
        var stood = new Dictionary<SceneObject, (Vector3 At, float Since)>();
        var gone = new HashSet<SceneObject>();
        for (var look = 0; look < 1200; look++)
        {
            Seconds(0.05f);
            moved = MathF.Max(moved, (Root.Position - at).Flat.Length());
            foreach (var car in OnTheStreet(traffic).Select(car => car.Require<KendaraanVisual>()))
            {
                var here = car.Owner.Position;
                if (!stood.TryGetValue(car.Owner, out var last) || Vector3.Distance(last.At, here) > 0.5f)
                    stood[car.Owner] = (here, Clock.Time);
                else
                    longest = MathF.Max(longest, Clock.Time - last.Since);
                if (Vector3.Dot(car.Owner.Forward, at - here) < -car.Size.X)
                    gone.Add(car.Owner);
                foreach (
                    var part in (ReadOnlySpan<Vector3>)[new(0f, 0.35f, 0.6f), new(0f, 0.35f, -0.6f), new(0f, 0.8f, 0f)]
                )
                {
                    var seen = Vector3.Abs(car.Owner.Rotation.Inverted * (Root.PointToWorld(part) - here));
                    inside +=
                        look >= MomentLooks && seen.X < car.Size.Y / 2f && seen.Z < car.Size.X / 2f && seen.Y < 2f
                            ? 1
                            : 0;
                }
            }
        }
        // A bike put down inside a vehicle's front is pushed out of it, and the vehicle does not drive on over it.
        var putInside = aheadOfFront < 0f;
        Assert.Equal((0, true, true), (inside, moved < MostBikeNudge || putInside, longest < LongestStandstill));
        Assert.InRange(gone.Count, 2, 100);

        float? RouteToSpot(KendaraanVisual car)
        {
            var offset = spot - car.Owner.Position;
            var along = Vector3.Dot(car.Owner.Forward, offset);
            return along > 0f && offset.Flat.Length() < 30f ? offset.Flat.Length() - car.Size.X / 2f : null;
        }
    }

    /// <summary>
    /// However the bike came to be inside a standing vehicle, the walker beside the vehicle still gets on it: the bike
    /// is not left where nobody can reach it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0.8f)]
    public void The_bike_inside_a_vehicle_can_still_be_ridden_off(float turn, float fromMiddle)
    {
        StandAt(30f);
        Bike.Place(new(60f, 0f, -30f), Quaternion.Identity);
        var traffic = AddTraffic(Lane(0, 150, -60));
        var car = (KendaraanVisual?)null;
        Until(
            () =>
                (
                    car = OnTheStreet(traffic)
                        .Select(found => found.Require<KendaraanVisual>())
                        .FirstOrDefault(found => found.Size.X > 3.5f && MathF.Abs(found.Owner.Position.Z) < 0.2f)
                )
                    is not null,
            withinSeconds: 120f
        );
        traffic.Enabled = false;
        var middle = car!.Owner.Position;
        Bike.Place(middle + Vector3.Forward * fromMiddle, Quaternion.Euler(0f, turn, 0f));
        Walker.Teleport(middle + Vector3.Right * (car.Size.Y / 2f + 0.6f), Quaternion.Euler(0f, -90f, 0f));
        Frames(10);
        Press(Key.E);
        Until(() => !Dismount.IsWalkMode, withinSeconds: 6f);
    }

    /// <summary>A parked bike settles on its stand by a few centimetres; one that a vehicle shoves moves much further.</summary>
    private const float MostBikeNudge = 0.25f;

    /// <summary>A second of looks, a twentieth of a second apart.</summary>
    private const int MomentLooks = 20;

    /// <summary>Longer than any vehicle waits for the player before it goes round.</summary>
    private const float LongestStandstill = 12f;

    [Fact]
    public void Counts_follow_the_graphics_level()
    {
        var traffic = AddTraffic(string.Join('\n', Enumerable.Range(1, 6).Select(i => Lane(i * 15, 150, -60))));
        var people = AddPeople("P K 30,0 30,5 30,10 30,15 30,20");
        Seconds(10f);
        Assert.Equal((12, 12), (traffic.ActiveCount, people.ActiveCount));

        GraphicsQuality.SetLevel(GraphicsLevel.Potato);
        Seconds(2.1f);
        Assert.Equal((4, 4), (OnTheStreet(traffic).Count, OnTheStreet(people).Count));
    }

    [Fact]
    public void Vehicles_leave_at_a_dead_end_and_are_used_again()
    {
        var traffic = AddTraffic(Lane(10f, 130, 100));
        var seen = new HashSet<SceneObject>();
        for (var i = 0; i < 600; i++)
        {
            Frames(3);
            seen.UnionWith(OnTheStreet(traffic));
            Assert.InRange(traffic.ActiveCount, 0, 4);
        }
        Assert.InRange(seen.Count, 4, 16);
    }

    [Fact]
    public void Pedestrians_pace_their_path_and_need_named_ground()
    {
        Scenery.Box(new(30f, 0.1f, 5f), new(4f, 0.2f, 30f)).SetParent(new SceneObject("Trotoar"));
        Scenery.Box(new(30f, 1f, 5f), new(1f, 0.2f, 30f));
        var people = AddPeople("P R 30,0 30,5 30,10");
        Seconds(2f);

        var walker = OnTheStreet(people)[0];
        List<Vector3> trail = [];
        for (var i = 0; i < 250; i++)
        {
            Frames(6);
            trail.Add(walker.Position);
        }
        Assert.All(trail, point => Assert.Equal(0.2f, point.Y, 0.01f));
        Assert.InRange(trail.Min(point => point.Z), 0f, 0.2f);
        Assert.InRange(trail.Max(point => point.Z), 9.8f, 10f);
    }

    [Fact]
    public void Scooter_riders_are_frozen_on_their_markers()
    {
        var rider = AddTraffic(Lane(10f, 130, 100)).Owner.GetBelow<MotorRiderPose>(includeInactive: true)!;
        var animator = rider.Owner.Require<Animator>();
        Seconds(5f);
        Assert.False(animator.Enabled);
        Assert.InRange(Vector3.Distance(rider.Seat!.Position, animator.Bone(HumanBone.Hips).Position), 0f, 0.005f);
        Assert.All(
            rider.Limbs,
            pin => Assert.InRange(Vector3.Distance(pin.Goal.Position, animator.Bone(pin.Limb.End).Position), 0f, 0.005f)
        );
    }

    /// <summary>Down -z to a quarter turn of 15 m radius, then along -x.</summary>
    private static readonly string Bend =
        "T 6 0 0 "
        + string.Join(' ', Enumerable.Range(0, 27).Select(i => $"0,{150 - i * 5}"))
        + " "
        + string.Join(
            ' ',
            Enumerable
                .Range(1, 6)
                .Select(i => i * MathF.PI / 12f)
                .Select(a =>
                    FormattableString.Invariant($"{-15f + 15f * MathF.Cos(a):0.00},{20f - 15f * MathF.Sin(a):0.00}")
                )
        )
        + " "
        + string.Join(' ', Enumerable.Range(1, 27).Select(i => $"{-15 - i * 5},5"));

    /// <summary>Down -z to a junction, and on along -x from a lane that starts beside it.</summary>
    private static readonly string Junction =
        "T 6 1 2 "
        + string.Join(' ', Enumerable.Range(0, 27).Select(i => $"0,{150 - i * 5}"))
        + "\nT 6 2 3 "
        + string.Join(' ', Enumerable.Range(0, 28).Select(i => $"{-10 - i * 5},10"));

    private static string Lane(float x, int fromZ, int toZ) =>
        "T 6 0 0 " + string.Join(' ', Enumerable.Range(0, (fromZ - toZ) / 5 + 1).Select(i => $"{x},{fromZ - i * 5}"));

    private static List<SceneObject> OnTheStreet(StreetLife life) =>
        [.. life.Owner.Children.Where(member => member.Active)];

    private static LaluLintasKota AddTraffic(string lanes) =>
        Started(
            new LaluLintasKota(lanes) { CarVariants = TownTraffic.CarVariants, BikeVariants = TownTraffic.BikeVariants }
        );

    private static PejalanKota AddPeople(string paths) =>
        Started(
            new PejalanKota(
                paths,
                PersonModel.Bystander("Orang", BystanderMotions.Pedestrian),
                BystanderMotions.Pedestrian
            )
        );

    private static T Started<T>(T life)
        where T : StreetLife
    {
        new SceneObject("Jalanan").Add(life);
        Frames();
        return life;
    }
}
