using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Layout;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Crashes;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Rider;
using Tavik.Game.Races.Drag;
using Tavik.Game.Screens.Hud;
using Tavik.Game.Town.Roads;
using Tavik.Game.Town.Traffic;
using Tavik.Lab.Driving;
using Tavik.Lab.Scenarios.Player;
using Tavik.Platform.Animation;
using Tavik.Platform.Cameras;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;

namespace Tavik.Lab.Scenarios.Town;

/// <summary>
/// Nothing by the road traps the bike or the walker: the bike, ridden into each thing that stands near the garage,
/// turns along it and out, or backs away from it; the respawn button puts it on a clear lane; and the walker steps up
/// every kind of roadside, and the slab before the garage, at a walk and at a run, square on and at a slant.
/// </summary>
internal sealed class NeverStuck : Scenario
{
    /// <summary>Everything modelled with colliders this near the bike's arrival is ridden into.</summary>
    private const float Neighbourhood = 35f;

    private const float RunUp = 4f;

    /// <summary>Of the parked scooters and of the shop fronts by the way, how many are ridden at, and how.</summary>
    private const int ThingsOfAKind = 3;

    private const int LeastOfAKind = 2;

    private const float ByTheWay = 25f;
    private const float GoodsHeight = 0.45f;
    private const float MeetingSpeed = 3f;

    private const float TutorialRaceLength = 100f;

    /// <summary>
    /// Farther from every lane than the respawn's search for one reaches from a place, which is where the button once
    /// left the bike, saying that it was back on the road.
    /// </summary>
    private const float DeepInTheWoods = 90f;

    private const float WoodsRideSeconds = 40f;

    /// <summary>The lane point nearest to the last place ridden on the road, where the bike went off it.</summary>
    private const float BackWhereItLeft = 15f;

    /// <summary>How far the way into the woods must be open, which is further than the bike rides along it.</summary>
    private const float WoodsReach = 150f;

    private const float WoodsStep = 2.5f;

    /// <summary>Gentle enough that the bike rolls on up it at a little speed, and does not run away down it.</summary>
    private const float SteepestWoods = 0.15f;
    private const float WoodsRideOn = 4f;

    /// <summary>Off the road's end at a slant, as a bend is left, and not straight along a track that goes on.</summary>
    private const float IntoTheWoodsSlant = 25f;

    /// <summary>Of the terraces of shops nearest the garage, how many have their piers ridden at, and how.</summary>
    private const int PierTerraces = 2;

    private const int PiersOfATerrace = 2;

    /// <summary>
    /// A slant towards a pier from its side runs up through the pots and scooters in front of the shops beside it; the
    /// rest are ridden.
    /// </summary>
    private const float LeastClearRunUps = 0.35f;

    private static readonly float[] PierSlants = [0f, 20f, 30f, 45f, 60f, -20f, -45f];

    /// <summary>5, 15 and 25 km/h.</summary>
    private static readonly float[] PierSpeeds = [1.4f, 4.2f, 7f];

    /// <summary>As much of the tyre as it squashes against a face.</summary>
    private const float TyreSquash = 0.03f;

    private const float SteepestFloor = 0.7f;

    /// <summary>Beyond the tutorial's race, towards the school in the east of the town.</summary>
    private static readonly Vector2 IntoTown = new(215f, 80f);

    /// <summary>Metres of road between two tries at what lines it, and how far off the road it may stand.</summary>
    private const float TryEvery = 30f;

    private const float LinedWithin = 12f;
    private const float PressSeconds = 2f;
    private const float GetAwaySeconds = 3f;

    /// <summary>
    /// Steering away while pedalling takes the bike this far along its path, unless something holds it; a bike that
    /// rides a circle on full lock counts too, as its way out is then the player's choice.
    /// </summary>
    private const float SteeredAway = 2.5f;

    /// <summary>Nearly every try: a few of the things near the garage stand in pockets that only reversing leaves.</summary>
    private const float LeastSteeredAwayShare = 0.85f;

    private const float BackedAway = 1f;

    /// <summary>Of a straight street, ridden on W alone, and how far across it the bike may stray.</summary>
    private const int StraightRoadsTried = 4;

    private const float StraightLength = 70f;
    private const float LineSeconds = 20f;
    private const float LineLeeway = 0.3f;

    /// <summary>
    /// Backing on full lock, the bike swings its tail round in a circle little wider than this, so it may end the hold
    /// where it began; once it has turned this far it faces out of any corner, and is free.
    /// </summary>
    private const float TurnedRound = 90f;

    /// <summary>Metres of road between two corners tried, and how many are tried at most.</summary>
    private const float CornerEvery = 15f;

    private const int MostCorners = 14;

    /// <summary>The degrees to either side of straight out from the road, in steps, that corners are looked for in.</summary>
    private const float CornerFan = 70f;

    private const float CornerFanStep = 8f;

    /// <summary>Two faces whose flat normals are further apart than about 50 degrees make a corner.</summary>
    private const float CornerTurn = 0.64f;

    private const float CornerWidest = 3f;

    /// <summary>A player who rides into a corner comes at a fair speed, from a way off.</summary>
    private const float CornerSpeed = 5f;

    private const float CornerRunUp = 7f;

    /// <summary>As much room as the respawn promises: clear at the height of the bars, and no vehicle near.</summary>
    private const float BarRoom = 0.85f;

    private const float TrafficRoom = 10f;

    /// <summary>Metres from a parked scooter's middle to the bike's, as a rider stops beside it.</summary>
    private const float ScooterSideRoom = 0.75f;

    private static readonly HumanBone[] LimbsMet =
    [
        HumanBone.LeftFoot,
        HumanBone.RightFoot,
        HumanBone.LeftLowerLeg,
        HumanBone.RightLowerLeg,
        HumanBone.LeftHand,
        HumanBone.RightHand,
        HumanBone.Hips,
    ];

    /// <summary>
    /// Metres along the road of the ride across it, long enough for the bike to record where it rides, and the metres
    /// short of the road's side where it ends in a fall.
    /// </summary>
    private const float FallRunUp = 12f;

    private const float FallShortOfTheSide = 3f;

    /// <summary>
    /// Metres round the fall with no vehicle in them: the stand point may be this far from where the lane search
    /// starts, and the search wants a lane point clear of vehicles by as much again.
    /// </summary>
    private const float FallTrafficRoom = 40f;

    /// <summary>A frame of a slow machine's real window, where the walker was once seen held up by the slab.</summary>
    private const float SlowFrameSeconds = 0.1f;

    private static readonly (string Name, Roadside Side)[] Roadsides =
    [
        ("kerb of a pavement", Roadside.Pavement),
        ("drain", Roadside.Drain),
        ("verge", Roadside.Verge),
    ];

    public override string Name => "never-stuck";

    public override void Play(Playthrough play)
    {
        play.BootInTown();
        play.Seconds(0.5f);
        var bike = play.Find<BikeController>();
        var things = ThingsNear(bike.Owner.Position);
        RideIntoTheThings(play, bike, things);
        var way = TheWayToTheRaceAndOn(play, bike);
        // What is asked of these is that nothing built by the way holds the bike; a car that stops behind a bike
        // pressed into a wall holds it as surely, and is the traffic's to mend.
        play.WithoutTraffic(() =>
        {
            RideAtParkedScootersAndShopGoods(play, bike, way);
            RideIntoTheShopPiers(play, bike);
            RideIntoWhatLinesTheWay(play, bike, way);
            RideIntoTheCorners(play, bike, way);
            KeepTheLine(play, bike);
        });
        // The lab's rider turns onto the road without looking, and a car passing by then is met side on; what is
        // asked here is that nothing built by the drain holds the bike on the strip.
        play.WithoutTraffic(() => LeaveTheStripByTheDrain(play, bike));
        play.WithoutTraffic(() => GetOffBesideAParkedScooter(play, bike));
        RespawnFromAmongThem(play, bike, things[0]);
        // A car by the spot leaves no clear lane near enough, and the rider is stood where the fall would have him;
        // what is asked here is the lane and the heading that an empty road gives.
        var traffic = play.Find<LaluLintasKota>();
        play.WithoutTraffic(() => FallCrossingTheRoad(play, bike, traffic, things[0].Point));
        RespawnFromTheWoods(play, bike, traffic);
        StepUpTheRoadsides(play);

        Tavik.Platform.Engine.Shutdown();
        bike = TestGround.Ride(play, TestGround.FenceLane);
        TestGround.OutwaitKeyHint(play, "PetunjukKeyboard");
        FallAtAFence(play, bike);
        SteerTrue(play, bike);
    }

    /// <summary>
    /// For each thing, the point where a rider from the road meets it, and the way to it: the road's nearest point
    /// to it, then a ray from there.
    /// </summary>
    private static List<(string Name, Vector3 Point, Vector3 Way)> ThingsNear(Vector3 place)
    {
        List<(string, Vector3, Vector3)> things = [];
        foreach (var solid in Stage.Objects(found => found.Name == "Perabot"))
        {
            var centre = solid.Require<Collider>().Bounds.Center;
            if (Vector3.Distance(centre.WithY(place.Y), place) > Neighbourhood)
                continue;
            var (road, along, offset) = TownLayout.Shared.Network.Nearest(centre.XZ);
            var onRoad = road.At(along, Scalar.Clamp(offset, -road.HalfWidth * 0.6f, road.HalfWidth * 0.6f));
            var way = (centre - onRoad).Flat.Normalized;
            if (Casts.Ray(onRoad + Vector3.Up * 0.5f, way, 40f, out var hit) && hit.Owner.IsUnder(solid.Parent!))
                things.Add((solid.Parent!.Name, hit.Point, way));
        }
        things.Sort((a, b) => Vector3.Distance(a.Item2, place).CompareTo(Vector3.Distance(b.Item2, place)));
        return things;
    }

    private static void RideIntoTheThings(
        Playthrough play,
        BikeController bike,
        List<(string Name, Vector3 Point, Vector3 Way)> things
    )
    {
        var (tries, steeredAway) = (0, 0);
        foreach (var (name, point, way) in things)
        {
            foreach (var slant in (float[])[0f, 30f, -30f])
            {
                tries++;
                var heading = Quaternion.FromYaw(slant) * way;
                var pressedAt = PressInto(play, bike, point, heading);
                play.HoldFor(GetAwaySeconds, Key.S);
                play.ExpectBetween(
                    BackedAway,
                    10f,
                    (bike.Owner.Position - pressedAt).Flat.Length(),
                    $"metres backed away from the {name}, met at {slant} degrees"
                );

                steeredAway += SteersAway(play, bike, point, heading, slant) ? 1 : 0;
                if (name == "Becak" && slant > 0f)
                    play.Picture("steered-round-the-becak", Beside(bike));
            }
        }
        play.Expect(tries >= 30, $"{tries} tries at the things near the garage");
        play.ExpectBetween(
            LeastSteeredAwayShare,
            1f,
            steeredAway / (float)tries,
            "the share of tries in which steering away while pedalling freed the bike"
        );
    }

    /// <summary>
    /// The scooters parked by the way, and what the shops along it put out in front (water jugs, tyres, sacks, racks,
    /// counters), stop the bike that is ridden at them: its front wheel never passes the face that the road meets.
    /// </summary>
    private static void RideAtParkedScootersAndShopGoods(Playthrough play, BikeController bike, List<Vector2> way)
    {
        var (scooters, goods) = (0, 0);
        foreach (var solid in Stage.Objects(found => found.Name == "Perabot"))
        {
            var owner = solid.Parent!;
            var isScooter = owner.Name == "Motor";
            var isShop = owner.Name is "Shophouse" or "Kiosk" or "Workshop" or "Minimarket";
            if ((!isScooter || scooters == ThingsOfAKind) && (!isShop || goods == ThingsOfAKind))
                continue;
            var centre = solid.Require<Collider>().Bounds.Center;
            if (!way.Any(point => Vector2.Distance(point, centre.XZ) < ByTheWay))
                continue;
            var (road, along, offset) = TownLayout.Shared.Network.Nearest(centre.XZ);
            var onRoad = road.At(along, Scalar.Clamp(offset, -road.HalfWidth * 0.6f, road.HalfWidth * 0.6f));
            var heading = (centre - onRoad).Flat.Normalized;
            if (!Casts.Ray(onRoad + Vector3.Up * GoodsHeight, heading, 20f, out var hit) || hit.Owner != solid)
                continue;
            var (farthest, start) = (float.MinValue, TownLayout.Shared.OnGround((hit.Point - heading * RunUp).XZ));
            bike.Place(start + Vector3.Up * 0.1f, Quaternion.Look(heading), MeetingSpeed);
            play.Hold(Key.W);
            play.Seconds(
                PressSeconds,
                () => farthest = MathF.Max(farthest, Vector3.Dot(bike.FrontWheelPoint!.Position - hit.Point, heading))
            );
            play.Release(Key.W);
            var what = isScooter ? "parked scooter" : $"{owner.Name}'s goods";
            play.ExpectBetween(-2f, 0f, farthest, $"metres past the face of the {what} at {hit.Point}");
            if (isScooter ? scooters == 0 : goods == 0)
                play.Picture(isScooter ? "stopped-at-a-scooter" : "stopped-at-shop-goods", Beside(bike));
            (scooters, goods) = isScooter ? (scooters + 1, goods) : (scooters, goods + 1);
        }
        play.ExpectBetween(LeastOfAKind, ThingsOfAKind, scooters, "parked scooters ridden at");
        play.ExpectBetween(LeastOfAKind, ThingsOfAKind, goods, "shop fronts ridden at");
    }

    /// <summary>
    /// The piers between the shop fronts of the terraces nearest the garage, met square on and at slants to either side
    /// at the speeds of a player pottering, riding and racing along a high street: the front tyre never passes the face
    /// of anything, and S with the bars turned away, which is what a player presses, frees the bike within seconds.
    /// </summary>
    private static void RideIntoTheShopPiers(Playthrough play, BikeController bike)
    {
        var garage = bike.Owner.Position;
        var (piers, tries, ridden, pictured) = (0, 0, 0, false);
        var terraces = TownLayout
            .Shared.Plots.Where(plot => plot.Kind == PlotKind.Shophouse && plot.FacesStreet)
            .OrderBy(plot => Vector3.Distance(plot.Position, garage))
            .Take(PierTerraces);
        foreach (var plot in terraces)
        {
            var (turn, ofTheTerrace) = (Quaternion.FromYaw(plot.Yaw), 0);
            foreach (var pier in Shophouses.PierFaces(plot.Area.Size))
            {
                var face = TownLayout.Shared.OnGround((plot.Position + turn * pier).XZ);
                var into = turn * Vector3.Back;

                // Most piers have a pot or a parked scooter in front of them, which is another test's to ride into.
                if (ofTheTerrace == PiersOfATerrace || !IsClearRunUp(face - into * RunUp, face))
                    continue;
                (piers, ofTheTerrace) = (piers + 1, ofTheTerrace + 1);
                foreach (var slant in PierSlants)
                {
                    foreach (var speed in PierSpeeds)
                    {
                        tries++;
                        var heading = Quaternion.FromYaw(slant) * into;
                        var start = TownLayout.Shared.OnGround((face - heading * RunUp).XZ);
                        if (!IsClearRunUp(start, face))
                            continue;
                        ridden++;
                        var what = $"the shop's pier at {face}, met at {slant} degrees and {speed * 3.6f:0} km/h";
                        PressIntoThePier(play, bike, start, heading, speed, what);
                        if (!pictured && slant == PierSlants[1])
                        {
                            play.Picture("stopped-at-a-shop-pier", Behind(bike));
                            pictured = true;
                        }
                        BackOffThePier(play, bike, slant, what);
                    }
                }
            }
        }
        play.ExpectEqual(PierTerraces * PiersOfATerrace, piers, "shops' piers ridden at");
        play.ExpectBetween(
            LeastClearRunUps,
            1f,
            ridden / (float)Math.Max(tries, 1),
            "the share of slants at shops' piers with a clear run-up"
        );
    }

    /// <summary>Nothing stands between the start and a little short of the pier, at a wheel's height and a bar's width across.</summary>
    private static bool IsClearRunUp(Vector3 start, Vector3 face)
    {
        var way = (face - start).Flat;
        var across = Vector3.Cross(Vector3.Up, way.Normalized) * 0.3f;
        foreach (var side in (float[])[-1f, 0f, 1f])
        {
            var from = start + Vector3.Up * 0.5f + across * side;
            if (FaceBetween(null, from, from + way * ((way.Length() - 0.8f) / way.Length())) is not null)
                return false;
        }
        return true;
    }

    /// <summary>Rides in at the speed, pedalling on against the pier; the front tyre never passes a face.</summary>
    private static void PressIntoThePier(
        Playthrough play,
        BikeController bike,
        Vector3 start,
        Vector3 heading,
        float speed,
        string what
    )
    {
        bike.Place(start + Vector3.Up * 0.1f, Quaternion.Look(heading), speed);
        var (deepest, crashed) = (0f, false);

        // A crash throws the rider and lays the bike on its side, with its wheels where they may.
        Action<float> crash = _ => crashed = true;
        bike.Crashed += crash;
        play.Seconds(
            PressSeconds,
            () =>
            {
                play.SetKey(Key.W, bike.Speed < speed);
                deepest = crashed || bike.IsDown ? deepest : MathF.Max(deepest, TyreDepth(bike));
            }
        );
        bike.Crashed -= crash;
        play.Release(Key.W);
        play.Until(() => !bike.IsDown, 6f);
        play.ExpectBetween(0f, TyreSquash, deepest, $"metres of the front tyre past a face, at {what}");
        if (deepest > TyreSquash)
            play.Picture($"tyre-in-a-pier-{Clock.FrameCount}", Behind(bike));
    }

    /// <summary>S with the bars turned away, which is what a player presses, frees the bike within seconds.</summary>
    private static void BackOffThePier(Playthrough play, BikeController bike, float slant, string what)
    {
        var (pressedAt, yaw, backed, turned) = (bike.Owner.Position, bike.Owner.Yaw, 0f, 0f);
        play.Hold(Key.S, slant > 0f ? Key.D : Key.A);
        play.Seconds(
            GetAwaySeconds,
            () =>
            {
                backed = MathF.Max(backed, (bike.Owner.Position - pressedAt).Flat.Length());
                turned = MathF.Max(turned, MathF.Abs(Scalar.DeltaAngle(yaw, bike.Owner.Yaw)));
            }
        );
        play.Release(Key.S, Key.A, Key.D);
        play.Expect(
            backed >= BackedAway || turned >= TurnedRound,
            $"S backed {backed:0.00} m and turned {turned:0} degrees from {what}"
        );
    }

    /// <summary>
    /// How far the front tyre stands past the face of something solid: the whole wheel when a face stands between the
    /// axles, else the most of its front half that lies past a face met from its axle.
    /// </summary>
    private static float TyreDepth(BikeController bike)
    {
        var (front, rear) = (bike.FrontWheelPoint!.Position, bike.RearWheelPoint!.Position);
        var (forward, up, radius) = (bike.Owner.Forward, bike.Owner.Up, bike.Stats!.wheelRadius);
        if (FaceBetween(bike, rear + up * 0.1f, front + up * 0.1f) is not null)
            return radius;
        var deepest = 0f;
        for (var angle = -30f; angle <= 90f; angle += 15f)
        {
            var towards = forward * MathF.Cos(angle * Scalar.DegToRad) + up * MathF.Sin(angle * Scalar.DegToRad);
            if (FaceBetween(bike, front, front + towards * radius) is { } met)
                deepest = MathF.Max(deepest, radius - met);
        }
        return deepest;
    }

    /// <summary>How far from a towards b a standing face of scenery is met, if it is, past the bike.</summary>
    private static float? FaceBetween(BikeController? bike, Vector3 a, Vector3 b)
    {
        var (way, length) = ((b - a).Normalized, Vector3.Distance(a, b));
        var hit = bike is null ? Casts.RayAtScenery(a, way, length) : Casts.RayPast(bike.Owner, a, way, length);
        return hit is { } met && met.Collider.Body is null && met.Normal.Y < SteepestFloor ? met.Distance : null;
    }

    /// <summary>
    /// Along the roads from the garage to the tutorial's race, and on from there into the town, the bike is ridden at
    /// whatever lines them (houses, porches, walls, fences, stalls) every so often on either side, at the usual frame
    /// rate and at a slow one, and must back away from each, and mostly steer away too.
    /// </summary>
    private static void RideIntoWhatLinesTheWay(Playthrough play, BikeController bike, List<Vector2> way)
    {
        var (tries, steeredAway, sinceLast) = (0, 0, 0f);
        for (var i = 1; i < way.Count; i++)
        {
            var (from, to) = (way[i - 1], way[i]);
            var ahead = (to - from).AtHeight(0f).Normalized;
            for (var along = 0f; along < Vector2.Distance(from, to); along += 1f)
            {
                sinceLast += 1f;
                if (sinceLast < TryEvery)
                    continue;
                var onRoad = TownLayout.Shared.OnGround(from + ahead.XZ * along) + Vector3.Up * 0.5f;
                var side = tries % 2 == 0 ? 1f : -1f;
                var outward = Vector3.Cross(Vector3.Up, ahead) * side;
                if (!Casts.Ray(onRoad, outward, LinedWithin, out var hit) || !hit.IsScenery)
                    continue;
                sinceLast = 0f;
                var slant = (tries / 2 % 3 - 1) * 30f;
                play.FrameSeconds = tries % 4 >= 2 ? SlowFrameSeconds : 1f / 60f;
                var heading = Quaternion.FromYaw(slant) * outward;
                var what = $"{hit.Owner.Name} at {hit.Point}, met at {slant} degrees";
                var pressedAt = PressInto(play, bike, hit.Point, heading);
                // A bike still rolling as the press ends has met the thing only glancingly: it runs on before it
                // backs, and may end near where it was pressed, so it is measured from where it stopped.
                var (stopped, backed) = (pressedAt, 0f);
                play.Hold(Key.S);
                play.Seconds(
                    GetAwaySeconds,
                    () =>
                    {
                        if (Vector3.Dot(bike.Owner.Position - stopped, heading) > 0f)
                            stopped = bike.Owner.Position;
                        backed = MathF.Max(backed, (bike.Owner.Position - stopped).Flat.Length());
                    }
                );
                play.Release(Key.S);
                play.Frames();
                play.ExpectBetween(BackedAway, 10f, backed, $"metres backed away from the {what}");
                if (backed < BackedAway)
                    play.Picture($"held-at-{hit.Owner.Name}-{tries}", Beside(bike));

                steeredAway += SteersAway(play, bike, hit.Point, heading, slant) ? 1 : 0;
                tries++;
            }
        }
        play.FrameSeconds = 1f / 60f;
        play.Expect(tries >= 20, $"{tries} tries at what lines the way to the race and beyond");
        play.ExpectBetween(
            LeastSteeredAwayShare,
            1f,
            steeredAway / (float)tries,
            "the share of tries along the way in which steering away while pedalling freed the bike"
        );
    }

    /// <summary>The roads from the garage to the tutorial's race, and on from there into the town.</summary>
    private static List<Vector2> TheWayToTheRaceAndOn(Playthrough play, BikeController bike)
    {
        play.Expect(play.Find<DragRace>().TryGetRouteStart(TutorialRaceLength, out var race), "the tutorial's race");
        List<Vector2> way = [],
            onward = [];
        var router = new RoadRouter(TownTexts.RoadGraph, 1500f, 1100f);
        router.Find(bike.Owner.Position.XZ, race.XZ, way);
        router.Find(race.XZ, IntoTown, onward);
        way.AddRange(onward);
        return way;
    }

    /// <summary>
    /// Where two things meet in a corner by the way (a wall and a parked pedicab, a wall and a porch step, two walls),
    /// the bike comes at speed, its front into the corner, and at a slant to either side; then the player does what a
    /// player does: holds the brake, which backs the bike, with the bars turned one way, or the other, or straight.
    /// Each of the three must free it alone, from the bike pressed into the corner anew; and then it pedals off,
    /// steering away.
    /// </summary>
    private static void RideIntoTheCorners(Playthrough play, BikeController bike, List<Vector2> way)
    {
        var corners = CornersAlong(way);
        var (tries, held, steeredAway) = (0, 0, 0);
        foreach (var (corner, into, what) in corners)
        {
            foreach (var slant in (float[])[0f, 25f, -25f])
            {
                var heading = Quaternion.FromYaw(slant) * into;
                foreach (var bars in (Key?[])[Key.A, Key.D, null])
                {
                    tries++;
                    var pressedAt = PressIntoTheCorner(play, bike, corner, heading);
                    var (yaw, farthest, turned) = (bike.Owner.Yaw, 0f, 0f);
                    if (bars is { } turn)
                        play.Hold(Key.S, turn);
                    else
                        play.Hold(Key.S);
                    play.Seconds(
                        GetAwaySeconds,
                        () =>
                        {
                            farthest = MathF.Max(farthest, (bike.Owner.Position - pressedAt).Flat.Length());
                            turned = MathF.Max(turned, MathF.Abs(Scalar.DeltaAngle(yaw, bike.Owner.Yaw)));
                        }
                    );
                    play.Release(Key.S, Key.A, Key.D);
                    if (farthest >= BackedAway || turned >= TurnedRound)
                        continue;
                    held++;
                    var how = bars is { } side ? $"S with {side}" : "S alone";
                    play.Fail(
                        $"Held in the corner of {what} at {corner}, met at {slant} degrees: {how} backed {farthest:0.00} m and turned {turned:0} degrees"
                    );
                    play.Picture($"held-in-a-corner-{held}", Beside(bike));
                }
                steeredAway += SteersAway(play, bike, corner, heading, slant == 0f ? -1f : slant) ? 1 : 0;
                if (tries == 3)
                    play.Picture("into-a-corner", Beside(bike));
            }
        }
        play.Expect(corners.Count >= 8, $"{corners.Count} corners along the way to the race and beyond");
        play.ExpectEqual(0, held, "tries in which the bike could not back out of a corner");
        play.ExpectBetween(
            LeastSteeredAwayShare,
            1f,
            steeredAway / (float)Math.Max(tries / 3, 1),
            "the share of tries at corners in which steering away while pedalling freed the bike"
        );
    }

    /// <summary>Rides from a way off, at a fair speed, into the corner and on against it. Returns where it was held.</summary>
    private static Vector3 PressIntoTheCorner(Playthrough play, BikeController bike, Vector3 corner, Vector3 heading)
    {
        var start = TownLayout.Shared.OnGround((corner - heading * CornerRunUp).XZ);
        bike.Place(start + Vector3.Up * 0.1f, Quaternion.Look(heading), CornerSpeed);
        play.HoldFor(PressSeconds, Key.W);
        play.Until(() => !bike.IsDown, 6f);
        return bike.Owner.Position;
    }

    /// <summary>
    /// Corners within reach of the road: two neighbouring rays out from it that meet faces which turn towards each other.
    /// Returns the point between the two, the flat way in from the road, and what the two faces belong to.
    /// </summary>
    private static List<(Vector3 Corner, Vector3 Into, string What)> CornersAlong(List<Vector2> way)
    {
        List<(Vector3, Vector3, string)> corners = [];
        var sinceLast = CornerEvery;
        for (var i = 1; i < way.Count; i++)
        {
            var (from, to) = (way[i - 1], way[i]);
            var ahead = (to - from).AtHeight(0f).Normalized;
            for (var along = 0f; along < Vector2.Distance(from, to); along += 1f)
            {
                sinceLast += 1f;
                if (sinceLast < CornerEvery || corners.Count == MostCorners)
                    continue;
                var onRoad = TownLayout.Shared.OnGround(from + ahead.XZ * along) + Vector3.Up * 0.5f;
                foreach (var side in (float[])[1f, -1f])
                {
                    var outward = Vector3.Cross(Vector3.Up, ahead) * side;
                    if (FindCorner(onRoad, outward) is not { } found || sinceLast < CornerEvery)
                        continue;
                    corners.Add(found);
                    sinceLast = 0f;
                }
            }
        }
        return corners;
    }

    private static (Vector3 Corner, Vector3 Into, string What)? FindCorner(Vector3 onRoad, Vector3 outward)
    {
        Hit? last = null;
        for (var yaw = -CornerFan; yaw <= CornerFan; yaw += CornerFanStep)
        {
            var ray = Quaternion.FromYaw(yaw) * outward;
            Hit? hit = Casts.Ray(onRoad, ray, LinedWithin, out var met) && met.IsScenery ? met : null;
            if (
                hit is { } b
                && last is { } a
                && Vector3.Dot(a.Normal.Flat.Normalized, b.Normal.Flat.Normalized) < CornerTurn
                && Vector3.Dot(b.Point - a.Point, a.Normal) > 0f
                && Vector3.Dot(a.Point - b.Point, b.Normal) > 0f
                && Vector3.Distance(a.Point, b.Point) < CornerWidest
            )
            {
                var corner = (a.Point + b.Point) / 2f;
                var into = (corner - onRoad).Flat.Normalized;
                return (corner, into, $"{a.Owner.Name} and {b.Owner.Name}");
            }
            last = hit;
        }
        return null;
    }

    /// <summary>
    /// On the strip between a drain and the fences behind it, the bike pedals along, and turns off over the drain back
    /// onto the road.
    /// </summary>
    private static void LeaveTheStripByTheDrain(Playthrough play, BikeController bike)
    {
        var strips = 0;
        foreach (var road in TownLayout.Shared.Network.Roads)
        {
            if (road.Side != Roadside.Drain || road.End - road.Start < 60f || road.Bridge is not null || strips == 4)
                continue;
            strips++;
            var along = (road.Start + road.End) / 2f;
            var strip = road.At(along, road.HalfWidth + 2.1f);
            var ahead = (road.At(along + 1f, road.HalfWidth + 2.1f) - strip).Flat.Normalized;
            bike.Place(strip + Vector3.Up * 0.1f, Quaternion.Look(Quaternion.FromYaw(-20f) * ahead));
            play.HoldFor(PressSeconds, Key.W);
            var nearest = float.MaxValue;
            play.Hold(Key.W, Key.A);
            play.Seconds(0.5f);
            play.Release(Key.A);
            play.Seconds(1.5f, () => nearest = MathF.Min(nearest, road.Line.Nearest(bike.Owner.Position.XZ).Offset));
            play.Release(Key.W);
            play.Expect(nearest < road.HalfWidth / 2f, $"a way off the strip by the drain at {strip}, onto the road");
            if (strips == 1)
                play.Picture("off-the-strip-by-the-drain", Beside(bike));
        }
        play.ExpectEqual(4, strips, "strips by a drain tried");
    }

    /// <summary>Rides from the run-up into the thing, and pedals on against it. Returns where the bike was held.</summary>
    /// <summary>Pressed into a thing again, whether pedalling and steering away gets the bike a fair way off.</summary>
    private static bool SteersAway(Playthrough play, BikeController bike, Vector3 point, Vector3 heading, float slant)
    {
        var last = PressInto(play, bike, point, heading);
        var away = slant < 0f ? Key.A : Key.D;
        play.Hold(Key.W, away);
        var moved = 0f;
        play.Seconds(
            GetAwaySeconds,
            () => (moved, last) = (moved + (bike.Owner.Position - last).Flat.Length(), bike.Owner.Position)
        );
        play.Release(Key.W, away);
        return moved >= SteeredAway;
    }

    private static Vector3 PressInto(Playthrough play, BikeController bike, Vector3 point, Vector3 heading)
    {
        var start = TownLayout.Shared.OnGround((point - heading * RunUp).XZ);
        bike.Place(start + Vector3.Up * 0.1f, Quaternion.Look(heading));
        play.HoldFor(PressSeconds, Key.W);
        return bike.Owner.Position;
    }

    /// <summary>
    /// Beside a parked scooter, its near side to the bike's left, the bike creeps into it with the bars turned towards
    /// it, and the player gets off and on again: no part of the bike, the walker or the rider is then inside it.
    /// </summary>
    private static void GetOffBesideAParkedScooter(Playthrough play, BikeController bike)
    {
        var scooter = Stage
            .Objects(found => found.Name == "Perabot" && found.Parent!.Name == "Motor")
            .MinBy(found => Vector3.Distance(found.Require<Collider>().Bounds.Center, bike.Owner.Position))!;
        var centre = scooter.Require<Collider>().Bounds.Center;
        var (forward, right) = (scooter.Parent!.Forward.Flat.Normalized, scooter.Parent!.Right.Flat.Normalized);
        var along = HalfLength(scooter, centre, forward) > HalfLength(scooter, centre, right) ? forward : right;
        var across = Vector3.Cross(Vector3.Up, along);
        var away = HasRoomBeside(centre, across) ? across : -across;
        var heading = Vector3.Dot(Vector3.Cross(Vector3.Up, along), away) > 0f ? along : -along;
        var start = TownLayout.Shared.OnGround((centre + away * ScooterSideRoom - heading * 0.6f).XZ);
        bike.Place(start + Vector3.Up * 0.05f, Quaternion.Look(heading));
        play.Seconds(0.3f);
        play.HoldFor(1.2f, Key.W, Key.A);
        play.StopBike();
        play.Tap(Key.E);
        play.Until(() => play.Walker.IsAtLeisure);
        play.Seconds(1.5f);
        var dismount = play.Find<BikeDismount>();
        string[] bikeParts = ["tangan kiri", "tangan kanan", "HipTarget", "PedalL", "PedalR"];
        foreach (var part in bikeParts)
            ExpectOutside(play, scooter, bike.Owner.FindBelow(part)!.Position, $"the parked bike's {part}");
        var walker = play.Walker.Animator;
        foreach (var bone in LimbsMet)
            ExpectOutside(play, scooter, walker.Bone(bone).Position, $"the walker's {bone}");
        play.Picture("off-beside-a-scooter", Above(bike));

        play.GetOn();
        play.Seconds(1f);
        var rider = bike.Owner.GetBelow<RiderHumanoid>()!.Animator;
        foreach (var bone in LimbsMet)
            ExpectOutside(play, scooter, rider.Bone(bone).Position, $"the rider's {bone}");
        play.Picture("on-beside-a-scooter", Above(bike));
        play.Expect(!dismount.IsWalkMode, "back on the bike beside the scooter");
    }

    /// <summary>From over the bike's front, on the side of its stand, where the scooter stands.</summary>
    private static Viewpoint Above(BikeController bike) =>
        new(
            bike.Owner.Position - bike.Owner.Right * 1.2f + Vector3.Up * 2.6f + bike.Owner.Forward * 2f,
            bike.Owner.Position + Vector3.Up * 0.5f - bike.Owner.Right * 0.3f
        );

    private static float HalfLength(SceneObject thing, Vector3 centre, Vector3 direction) =>
        Casts.Ray(centre + direction * 3f, -direction, 3f, out var hit) && hit.Owner == thing ? 3f - hit.Distance : 0f;

    private static bool HasRoomBeside(Vector3 centre, Vector3 side) =>
        !Casts.Ray(centre + side * 0.5f, side, 1.5f, out _);

    private static void ExpectOutside(Playthrough play, SceneObject thing, Vector3 point, string what)
    {
        var walledIn = 0;
        var hits = new Hit[4];
        foreach (var side in (Vector3[])[Vector3.Right, Vector3.Left, Vector3.Forward, Vector3.Back])
        {
            var count = Casts.RayAll(point + side * 3f, -side, 3f, hits);
            foreach (var hit in hits.AsSpan(0, count))
            {
                if (hit.Owner == thing)
                {
                    walledIn++;
                    break;
                }
            }
        }
        play.Expect(walledIn < 4, $"{what} is inside the parked scooter at {thing.Position}");
    }

    /// <summary>From over the rider's shoulder, where the road is, as the riding view looks on.</summary>
    private static Viewpoint Behind(BikeController bike) =>
        new(
            bike.Owner.Position - bike.Owner.Forward * 2.6f + Vector3.Up * 2.2f + bike.Owner.Right * 0.6f,
            bike.Owner.Position + Vector3.Up * 0.5f + bike.Owner.Forward * 0.6f
        );

    private static Viewpoint Beside(BikeController bike) =>
        new(
            bike.Owner.Position + bike.Owner.Right * 3f + Vector3.Up * 2.5f - bike.Owner.Forward * 2.5f,
            bike.Owner.Position + Vector3.Up * 0.6f
        );

    /// <summary>
    /// Rides round and round among the things by the garage, so that every safe point that the bike records is there,
    /// presses into them, and asks to be put back on the road.
    /// </summary>
    private static void RespawnFromAmongThem(
        Playthrough play,
        BikeController bike,
        (string Name, Vector3 Point, Vector3 Way) thing
    )
    {
        var start = TownLayout.Shared.OnGround((thing.Point - thing.Way * RunUp).XZ);
        bike.Place(start + Vector3.Up * 0.1f, Quaternion.Look(Quaternion.FromYaw(20f) * thing.Way));
        play.Seconds(6f, () => play.SetKey(Key.W, bike.Speed < 2f));
        play.Hold(Key.W);
        play.Seconds(4f);
        play.Release(Key.W);
        var stuckAt = bike.Owner.Position;
        // The mouse steers the view, so the cursor is captured and points at no button: the key does the click's work.
        play.Expect(Devices.Mouse.CursorLocked, "the cursor captured while riding");
        play.Tap(RespawnButton.Shortcut);
        play.Seconds(0.5f);
        play.Picture("respawned", Beside(bike));

        var at = bike.Owner.Position;
        var traffic = play.Find<LaluLintasKota>();
        var (nearest, along) = NearestLane(traffic, at);
        play.ExpectBetween(0f, 0.5f, nearest, "metres from the respawned bike to the nearest lane");
        var offHeading = MathF.Abs(Scalar.DeltaAngle(bike.Owner.Yaw, along.AtHeight(0f).Yaw));
        play.ExpectBetween(0f, 10f, offHeading, "degrees between the respawned bike and its lane");
        play.Expect(Vector3.Distance(stuckAt, at) > 3f, $"a respawn away from {stuckAt}, to {at}");

        var around = new Collider[16];
        var count = Casts.Overlap(at + Vector3.Up * 1f, BarRoom, around);
        play.ExpectEqual(
            0,
            around.AsSpan(0, count).ToArray().Count(found => !found.Owner.IsUnder(bike.Owner)),
            "things within reach of the bars at the respawn"
        );
        play.Expect(
            !traffic.Members().Any(vehicle => Vector3.Distance(vehicle.Position, at) < TrafficRoom),
            "no vehicle near the respawn"
        );

        var from = bike.Owner.Position;
        play.HoldFor(2f, Key.W);
        play.ExpectBetween(3f, 20f, Vector3.Distance(from, bike.Owner.Position), "metres ridden off from the respawn");
    }

    /// <summary>
    /// Ridden off the town's western edge and on into the woods, until no lane is near enough to be found from where
    /// the bike was 3 s before, the respawn key puts it back on the road that it left, on a lane and along it, and
    /// owns that it did.
    /// </summary>
    private static void RespawnFromTheWoods(Playthrough play, BikeController bike, LaluLintasKota traffic)
    {
        var (edge, outward) = AWayIntoTheWoods(play, traffic);
        bike.Place(edge + Vector3.Up * 0.1f, outward, CornerSpeed);
        play.Hold(Key.W);
        play.Until(() => NearestLane(traffic, bike.Owner.Position).Distance > DeepInTheWoods, WoodsRideSeconds);
        play.Seconds(WoodsRideOn);
        play.Release(Key.W);
        play.Seconds(1f);
        play.Picture("deep-in-the-woods", Beside(bike));
        var lost = bike.Owner.Position;
        play.Tap(RespawnButton.Shortcut);
        play.Seconds(0.5f);
        play.Picture("back-from-the-woods", Beside(bike));

        var at = bike.Owner.Position;
        var (nearest, along) = NearestLane(traffic, at);
        play.ExpectBetween(0f, 0.5f, nearest, $"metres from the bike put back from the woods at {lost} to a lane");
        var offHeading = MathF.Abs(Scalar.DeltaAngle(bike.Owner.Yaw, along.AtHeight(0f).Yaw));
        play.ExpectBetween(0f, 10f, offHeading, "degrees between the bike put back from the woods and its lane");
        play.Expect(bike.Owner.Require<BikeCrash>().PutOnRoad, "the respawn says the bike is on the road");
        play.ExpectBetween(0f, BackWhereItLeft, Vector3.Distance(edge, at), "metres from where the bike left the road");
    }

    /// <summary>
    /// The westernmost place by a road's edge from which open ground runs on, level and with nothing standing in the
    /// way, far enough from every road to be lost in; and the way out along it.
    /// </summary>
    private static (Vector3 Edge, Quaternion Outward) AWayIntoTheWoods(Playthrough play, LaluLintasKota traffic)
    {
        var network = TownLayout.Shared.Network;
        var lanePoints = traffic
            .Lanes.SelectMany(
                lane => Enumerable.Range(0, (int)(lane.Length / WoodsStep) + 1),
                (lane, i) => lane.PointAt(i * WoodsStep, out _)
            )
            .ToArray();
        var found = network
            .Roads.SelectMany(road => Enumerable.Range(0, (int)(road.Line.Length / TryEvery)), (road, i) => (road, i))
            .SelectMany(
                tried => (float[])[1f, -1f],
                (tried, side) =>
                {
                    var along = tried.i * TryEvery;
                    var edge = tried.road.At(along, side * (tried.road.HalfWidth - 0.5f));
                    var across = (tried.road.At(along, side * tried.road.HalfWidth + 1f) - edge).Flat.Normalized;
                    return (
                        Edge: edge,
                        Way: Quaternion.FromYaw(across.Yaw - side * IntoTheWoodsSlant) * Vector3.Forward
                    );
                }
            )
            .Where(tried =>
                lanePoints.Min(point => Vector2.Distance(point, (tried.Edge + tried.Way * WoodsReach).XZ))
                > DeepInTheWoods + 10f
            )
            .Where(tried => IsOpenGround(tried.Edge, tried.Way))
            .OrderBy(tried => tried.Edge.X)
            .FirstOrDefault();
        play.Expect(found.Way != Vector3.Zero, "a way off a road into the woods");
        return (found.Edge, Quaternion.Look(found.Way));
    }

    private static bool IsOpenGround(Vector3 edge, Vector3 way)
    {
        var from = edge;
        for (var step = WoodsStep; step <= WoodsReach; step += WoodsStep)
        {
            var ground = TownLayout.Shared.OnGround((edge + way * step).XZ);
            var rise = ground.Y - from.Y;
            if (
                MathF.Abs(rise) > WoodsStep * SteepestWoods
                || Casts.Ray(from + Vector3.Up * 0.7f, ground - from, WoodsStep, out _)
            )
                return false;
            from = ground;
        }
        return true;
    }

    /// <summary>
    /// Thrown off while riding across the road at a slant towards its side, the rider is stood up again on the
    /// nearest clear lane and along it, not facing the kerb.
    /// </summary>
    private static void FallCrossingTheRoad(Playthrough play, BikeController bike, LaluLintasKota traffic, Vector3 near)
    {
        var (road, nearby, _) = TownLayout.Shared.Network.Nearest(near.XZ);
        var along = ClearOfTraffic(road, nearby, traffic);
        var (start, side) = (road.At(along - FallRunUp, -road.HalfWidth * 0.8f), road.At(along, road.HalfWidth));
        bike.Place(start + Vector3.Up * 0.1f, Quaternion.Look((side - start).Flat.Normalized), CornerSpeed);
        play.Hold(Key.W);
        play.Until(() => (side - bike.Owner.Position).Flat.Length() < FallShortOfTheSide, 5f);
        play.Release(Key.W);
        bike.Owner.Require<BikeCrash>().TriggerCrash(1f);
        play.Until(() => !bike.IsDown, 6f);
        play.Seconds(0.5f);
        play.Picture("stood-up-after-a-fall", Beside(bike));

        var (nearest, way) = NearestLane(traffic, bike.Owner.Position);
        play.ExpectBetween(0f, 0.5f, nearest, "metres from the bike stood up after a fall to the nearest lane");
        var offHeading = MathF.Abs(Scalar.DeltaAngle(bike.Owner.Yaw, way.AtHeight(0f).Yaw));
        play.ExpectBetween(0f, 20f, offHeading, "degrees between the bike stood up after a fall and its lane");
    }

    /// <summary>
    /// The nearest place along the road where no vehicle stands near enough to take the lane from a rider stood up
    /// there: with the traffic stopped, one that happened to be by the spot would leave him where he fell.
    /// </summary>
    private static float ClearOfTraffic(Road road, float along, LaluLintasKota traffic)
    {
        const float Step = 5f;
        for (var shift = 0f; shift < road.End - road.Start; shift += Step)
        {
            foreach (var at in (float[])[along + shift, along - shift])
            {
                if (at - FallRunUp < road.Start || at > road.End)
                    continue;
                var spot = road.At(at, 0f);
                if (!traffic.Members().Any(vehicle => (vehicle.Position - spot).Flat.Length() < FallTrafficRoom))
                    return at;
            }
        }
        return along;
    }

    /// <summary>Metres to the nearest point of any lane, and the lane's way there.</summary>
    private static (float Distance, Vector2 Along) NearestLane(LaluLintasKota traffic, Vector3 at)
    {
        var (nearest, along) = (float.MaxValue, Vector2.Zero);
        foreach (var lane in traffic.Lanes)
        {
            for (var s = 0f; s <= lane.Length; s += 0.25f)
            {
                var point = lane.PointAt(s, out var direction);
                if (Vector2.Distance(point, at.XZ) < nearest)
                    (nearest, along) = (Vector2.Distance(point, at.XZ), direction);
            }
        }
        return (nearest, along);
    }

    /// <summary>A rider thrown over a fence is stood up again on the bike's side of it, and the bike never passes it.</summary>
    private static void FallAtAFence(Playthrough play, BikeController bike)
    {
        var fence = TestGround.FenceLane.Z + TestGround.ObstacleZ;
        bike.Place(TestGround.FenceLane + Vector3.Forward * (fence - 25f), Quaternion.Identity);
        play.Until(() => bike.IsDown, 8f, () => play.SetKey(Key.W, Clock.FrameCount % 12 < 8));
        play.Release(Key.W);
        var (farthest, through) = (float.MinValue, (string?)null);
        play.Until(
            () => !bike.IsDown,
            6f,
            () =>
            {
                farthest = MathF.Max(farthest, bike.FrontWheelPoint!.Position.Z);
                if (
                    Stage.First<CameraBlender>() is { Live: OrbitCamera { Follow: { } hips } }
                    && hips.Get<Body>() is not null
                )
                    through ??= Limbs.ThroughAWall(play.Find<RiderHumanoid>().Owner, hips);
            }
        );
        play.Expect(through is null, $"Thrown at the fence, {through}");
        play.Seconds(0.5f);
        play.Picture("stood-up-before-the-fence", Beside(bike));
        play.ExpectBetween(-30f, 0f, farthest - fence, "metres past the fence that the fallen bike's front wheel went");
        play.ExpectBetween(-30f, -1f, bike.Owner.Position.Z - fence, "metres past the fence where the bike stood up");
    }

    /// <summary>
    /// With no key held the bike keeps its line, and on full lock it turns at the rate that its tuning gives for the
    /// speed, from the first step and whatever the frame rate.
    /// </summary>
    private static void SteerTrue(Playthrough play, BikeController bike)
    {
        var stats = bike.Stats!;
        foreach (var frameSeconds in (float[])[1f / 60f, 1f / 144f, SlowFrameSeconds])
        {
            play.FrameSeconds = frameSeconds;
            var start = TestGround.OpenLane + Vector3.Back * 150f;
            bike.Place(start, Quaternion.Identity, 6f);
            play.Seconds(3f, () => play.SetKey(Key.W, bike.Speed < 6f));
            play.Release(Key.W);
            play.ExpectBetween(-0.01f, 0.01f, bike.Owner.Position.X - start.X, "metres drifted sideways in 18 m");
            play.ExpectBetween(-0.05f, 0.05f, Scalar.DeltaAngle(0f, bike.Owner.Yaw), "degrees turned with no key held");

            foreach (var speed in (float[])[1.5f, 4f, stats.maxSpeed])
            {
                bike.Place(start, Quaternion.Identity, speed);
                play.Seconds(0.3f, () => play.SetKey(Key.W, bike.Speed < speed));
                var (yaw, turned) = (bike.Owner.Yaw, 0f);
                play.Hold(Key.D);
                play.Seconds(
                    1f,
                    () =>
                    {
                        play.SetKey(Key.W, bike.Speed < speed);
                        (turned, yaw) = (turned + Scalar.DeltaAngle(yaw, bike.Owner.Yaw), bike.Owner.Yaw);
                    }
                );
                turned += Scalar.DeltaAngle(yaw, bike.Owner.Yaw);
                play.Release(Key.D, Key.W);
                // A key turns the bars fully only once it has been down for a moment.
                var rate =
                    stats.maxYawRate
                    * BikeInput.FullLockSeconds(1f)
                    * MathF.Min(1f, speed / stats.minSpeedToTurn)
                    * Scalar.Lerp(1f, stats.highSpeedYawFactor, speed / stats.maxSpeed);
                play.ExpectBetween(
                    0.93f,
                    1.01f,
                    turned / rate,
                    $"the share of the tuned turn made in a second at {speed} m/s, frames of {frameSeconds:0.000} s"
                );
            }
        }
        play.FrameSeconds = 1f / 60f;
    }

    /// <summary>
    /// Held on W alone for 20 s down straight streets lined with kerbs or drains, beside the kerb on either side and in
    /// the lane, the bike keeps its line: the kerb, the seams of the road and the drains beside it may nudge it, but
    /// never turn it off the road.
    /// </summary>
    internal static void KeepTheLine(Playthrough play, BikeController bike)
    {
        var (roads, worst) = (0, 0f);
        foreach (var road in TownLayout.Shared.Network.Roads)
        {
            if (roads == StraightRoadsTried || road.Side == Roadside.Verge || road.Bridge is not null)
                continue;
            if (StraightFrom(road) is not { } start)
                continue;
            roads++;
            foreach (var offset in (float[])[road.HalfWidth - 0.6f, road.HalfWidth / 2f, -road.HalfWidth + 0.6f])
            {
                var from = road.At(start, offset);
                var ahead = (road.At(start + 1f, offset) - from).Flat.Normalized;
                bike.Place(from + Vector3.Up * 0.1f, Quaternion.Look(ahead));
                var drift = 0f;
                play.Hold(Key.W);
                play.Seconds(
                    LineSeconds,
                    () =>
                    {
                        var (along, across) = road.Line.Nearest(bike.Owner.Position.XZ);
                        if (along < start + StraightLength)
                            drift = MathF.Max(drift, MathF.Abs(across - offset));
                    }
                );
                play.Release(Key.W);
                if (drift > LineLeeway)
                {
                    play.Fail(
                        $"W alone on {road.Name} from {from}, {offset:0.0} m off its middle: drifted {drift:0.00} m"
                    );
                    play.Picture($"off-the-line-{roads}", Beside(bike));
                }
                worst = MathF.Max(worst, drift);
            }
        }
        play.ExpectEqual(StraightRoadsTried, roads, "straight streets ridden on W alone");
        play.ExpectBetween(0f, LineLeeway, worst, "metres drifted across a straight street on W alone");
    }

    /// <summary>Where a stretch of the road begins that runs straight, within half a degree, for the length asked.</summary>
    private static float? StraightFrom(Road road)
    {
        var straight = MathF.Cos(0.5f * Scalar.DegToRad);
        for (var along = road.Start + 5f; along + StraightLength < road.End - 5f; along += 5f)
        {
            var ahead = road.Line.DirectionAt(along);
            if (
                Polyline
                    .Steps(along, along + StraightLength, 5f)
                    .All(at => Vector2.Dot(ahead, road.Line.DirectionAt(at)) > straight)
            )
                return along;
        }
        return null;
    }

    /// <summary>
    /// Walks up from the carriageway over each kind of roadside, and over the slab before the garage also at the
    /// frame rate of a slow machine.
    /// </summary>
    private static void StepUpTheRoadsides(Playthrough play)
    {
        play.GetOff();
        var court = Landmarks.GarageForecourt;
        var slab = court.At(0f, 0.5f).AtHeight(Landmarks.ForecourtLevel);
        var inward = -court.Facing.AtHeight(0f);
        var failures = 0;
        foreach (var frameSeconds in (float[])[1f / 60f, SlowFrameSeconds])
        {
            play.FrameSeconds = frameSeconds;
            failures += WalkOver(play, "the slab before the garage", slab, inward, 3.5f, 0f, 40f, -50f);
        }
        play.FrameSeconds = 1f / 60f;

        foreach (var (name, side) in Roadsides)
        {
            var road = TownLayout.Shared.Network.Roads.First(road =>
                road.Side == side && road.End - road.Start > 40f && road.Bridge is null
            );
            var along = ClearCrossing(road, side.Width);
            var edge = road.At(along, road.HalfWidth);
            var outward = (road.At(along, road.HalfWidth + 1f) - edge).Flat.Normalized;
            failures += WalkOver(play, $"the {name}", edge, outward, side.Width - 0.3f, 0f, 40f, -65f);
        }
        foreach (var frameSeconds in (float[])[1f / 60f, SlowFrameSeconds])
        {
            play.FrameSeconds = frameSeconds;
            failures += WalkOntoTheEndsOfSlabs(play);
        }
        play.FrameSeconds = 1f / 60f;
        play.ExpectEqual(0, failures, "walks that a roadside or the slab held up");
    }

    /// <summary>
    /// The nearest place to the middle of a road where the way straight across its roadside meets no lamp, tree or
    /// banner: what is asked of the roadside there is its kerb or drain, and the poles are walked round, not through.
    /// </summary>
    private static float ClearCrossing(Road road, float width)
    {
        const float Step = 1.5f;
        var middle = (road.Start + road.End) / 2f;
        for (var shift = 0f; shift < (road.End - road.Start) / 2f; shift += Step)
        {
            foreach (var along in (float[])[middle + shift, middle - shift])
            {
                var start = road.At(along, road.HalfWidth - 1.5f) + Vector3.Up;
                var across = road.At(along, road.HalfWidth + width) + Vector3.Up - start;
                if (!Casts.Sphere(start, 0.7f, across.Normalized, across.Length(), out _, Layers.Mask(Layers.Props)))
                    return along;
            }
        }
        return middle;
    }

    /// <summary>
    /// A slab that bridges the drain before a gate ends in the drain's rims: along the shoulder, along the rim and
    /// along the drain, the walker walks onto its end.
    /// </summary>
    private static int WalkOntoTheEndsOfSlabs(Playthrough play)
    {
        var (failures, slabs) = (0, 0);
        foreach (var plot in TownLayout.Shared.Plots)
        {
            var (road, along, offset) = TownLayout.Shared.Network.Nearest(plot.Front.Position.XZ);
            var halfWidth = plot.Kind <= PlotKind.StiltHouse ? 1.5f : MathF.Min(3f, plot.Width * 0.4f);
            if (
                !plot.FacesStreet
                || road.Side != Roadside.Drain
                || plot.Kind == PlotKind.Garden
                || along < road.Start + halfWidth + 4f
                || along > road.End - halfWidth - 4f
                || slabs == 3
            )
                continue;
            slabs++;
            var side = Scalar.Sign(offset);
            var end = along + halfWidth;
            foreach (var outward in (float[])[0.45f, 1.05f, 1.35f])
            {
                var edge = road.At(end, side * (road.HalfWidth + outward));
                var onward = (road.At(end - 1f, side * (road.HalfWidth + outward)) - edge).Flat.Normalized;
                failures += WalkOver(play, $"the end of a slab, {outward} m out", edge, onward, 1.5f, 0f, 25f, -25f);
            }
        }
        return failures;
    }

    /// <summary>Walks and runs from 1.5 m before an edge to beyond it, square on and at two slants; counts the failures.</summary>
    /// <param name="slants">Degrees off square; a narrow place allows less of a slant.</param>
    private static int WalkOver(
        Playthrough play,
        string what,
        Vector3 edge,
        Vector3 onward,
        float beyond,
        params float[] slants
    )
    {
        var failures = 0;
        var walker = play.Walker;
        foreach (var run in (bool[])[false, true])
        {
            foreach (var slant in slants)
            {
                var way = Quaternion.FromYaw(slant) * onward;
                var across = beyond / MathF.Cos(slant * Scalar.DegToRad);
                var start = TownLayout.Shared.OnGround((edge - way * 1.5f).XZ);
                var goal = TownLayout.Shared.OnGround((edge + way * across).XZ);
                walker.Teleport(start, Quaternion.Look(way));
                play.Seconds(0.3f);
                try
                {
                    play.WalkTo(goal, run);
                }
                catch (ScenarioFailure failure)
                {
                    failures++;
                    play.Fail($"Walking over {what} at {slant} degrees{(run ? ", running" : "")}: {failure.Message}");
                    play.Picture($"held-up-{failures}");
                }
                if (!walker.Controller.IsGrounded)
                    play.Fail(
                        $"Over {what} at {slant} degrees, the walker is off the ground at {walker.Owner.Position}"
                    );
            }
        }
        if (what.Contains("slab", StringComparison.Ordinal))
            play.Picture("over-the-slab");
        return failures;
    }
}
