using System.Globalization;
using Tavik.Content.Town.Layout;
using Tavik.Game;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Tutorial;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Traffic;
using Tavik.Lab.Driving;
using Tavik.Lab.Scenarios.Races;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;

namespace Tavik.Lab.Scenarios.Town;

/// <summary>
/// The town never boxes the player in: a kerb is walked, the view keeps them in sight when they walk back towards it,
/// and traffic never drives into them nor stands for good behind them or their parked bike.
/// </summary>
internal sealed partial class ClearWay : Scenario
{
    /// <summary>As near as the walker must come to the bike to get on.</summary>
    private const float MountReach = 2f;

    /// <summary>The last metres of the walk back to the bike, in which it must be seen.</summary>
    private const float HiddenBikeWithin = 7f;

    private const float MostHiddenShare = 0.2f;

    /// <summary>The walker and the bike stand at least this share of the picture's width in from its side edges.</summary>
    private const float LeastMargin = 0.08f;

    /// <summary>About the walker's half breadth at the shoulders.</summary>
    private const float BodyRadius = 0.24f;

    /// <summary>Nearer than this, a head fills the screen.</summary>
    private const float NearestView = 1.5f;

    /// <summary>
    /// Cornered under an awning, the view is held over the walker's head rather than behind it, and may come this near
    /// to it: from above, the head shows small.
    /// </summary>
    private const float NearestOverhead = 1.2f;

    /// <summary>A head, chin to crown, that fills more of the picture's height than this fills the screen.</summary>
    private const float MostHeadShare = 1f / 3f;

    /// <summary>Longer than any vehicle waits for a player before it goes round.</summary>
    private const float LongestStandstill = 12f;

    private const float SecondsInTheLane = 50f;

    /// <summary>A beam fades upwards; most of its light is in its lowest metres.</summary>
    private const float BeamSeenHeight = 6f;

    /// <summary>About a beam's share of the screen from ten metres away.</summary>
    private const float MostBeamShare = 0.02f;

    /// <summary>The middles of a car and of the player in the lane beside it, metres apart.</summary>
    private const float CarBeside = 1.9f;

    /// <summary>On foot or riding, the car's side, and how far its middle stands behind the player's.</summary>
    private static readonly (bool Riding, float Side, float Back, float Swing)[] BesideCases =
    [
        (false, 1f, 1.2f, 0f),
        (false, -1f, 3f, 40f),
        (false, 1f, 0f, 70f),
        (true, 1f, 1.2f, 0f),
        (true, 1f, 3f, 40f),
        (true, -1f, 0f, 70f),
    ];

    /// <summary>A palm, pole or pier beside the view fills no more than this of the picture, not the half that it did.</summary>
    private const float MostThinShare = 0.3f;

    /// <summary>
    /// A palm's fronds rise and droop above the top of its trunk; a pole, a lamp and a pier are solid nearly to the top.
    /// </summary>
    private const float LeastSolidShare = 0.6f;

    /// <summary>Metres, in a thing's own space, that a ray from the view is followed for.</summary>
    private const float SightReach = 60f;

    /// <summary>A car beside the player fills no more than this of the picture.</summary>
    private const float MostCarShare = 0.3f;

    /// <summary>A main road with steady traffic.</summary>
    private static readonly Vector2 BusyRoad = new(-250f, 110f);

    public override string Name => "clear-way";

    public override void Play(Playthrough play)
    {
        WalkBackToTheBike(play);
        Tavik.Platform.Engine.Shutdown();
        play.BootInTown(() => GraphicsQuality.SetLevel(GraphicsLevel.Max));
        play.Seconds(0.5f);
        StepUpAKerb(play);
        RunBackTowardsTheView(play);
        StandInTheLane(play);
        TrafficPastTheView(play);
        StopBesideACar(play);
        PassOnThePavement(play);
        BackToTheShops(play);
        GetOnUnderAnAwning(play);
        KeepSightPastThinThings(play);
        TeleportToTheStarts(play);
        FaceIntoThingsInFirstPerson(play);
        WalkBackInSightOfTheBike(play);
    }

    /// <summary>The first lesson sends a new player up the street; the bike is back towards the view, by the garage.</summary>
    private static void WalkBackToTheBike(Playthrough play)
    {
        play.Boot(SceneNames.Town);
        var tutorial = play.Find<TutorialManager>();
        play.Until(() => Clock.Scale == 0f);
        play.ClickAt(Screen.Size / 2f);
        var bike = play.Find<BikeController>().Owner;
        play.WalkTo(play.Walker.Owner.Position + bike.Forward * 9f);
        play.WalkTo(bike.Position + bike.Forward * 18f, run: true, near: 1f);
        play.Tap(Key.Space);
        play.Until(() => tutorial.Step == TutorialStep.KeSepeda);

        // Straight back, by the key alone, past the bike and on into the garage's wall.
        var nearest = float.MaxValue;
        play.Hold(Key.S);
        play.Seconds(16f, () => nearest = MathF.Min(nearest, ViewToHead(play)));
        play.Picture("back-to-the-wall");
        play.Release(Key.S);
        play.ExpectBetween(NearestView, 4f, nearest, "the nearest the view came to the walker's head");
    }

    /// <summary>
    /// Walked away from the parked bike and back to it, the walker never stands in front of it for long: the view looks
    /// past the walker at the bike, right up to where the mount is in reach. Both stay well inside the picture, in a
    /// wide window and in a tall one.
    /// </summary>
    private static void WalkBackInSightOfTheBike(Playthrough play)
    {
        var wide = Screen.Size;
        WalkBackInSightOfTheBike(play, "back-at-the-bike");
        if (wide.X <= wide.Y)
            return;
        play.Resize(720, 1280);
        WalkBackInSightOfTheBike(play, "back-at-the-bike-tall");
        play.Resize((int)wide.X, (int)wide.Y);
    }

    private static void WalkBackInSightOfTheBike(Playthrough play, string picture)
    {
        var bike = play.Find<BikeController>().Owner;
        if (!play.Find<BikeDismount>().IsWalkMode)
            play.GetOff();
        var walker = play.Walker;
        play.WalkTo(bike.Position + bike.Forward * 10f + bike.Right * 1.5f);
        var (frames, hidden, leastMargin) = (0, 0, 1f);
        play.WalkTo(
            bike.Position,
            near: MountReach,
            eachFrame: () =>
            {
                if ((bike.Position - walker.Owner.Position).Flat.Length() > HiddenBikeWithin)
                    return;
                frames++;
                hidden += IsBikeHiddenByWalker(bike, walker.Owner.Position) ? 1 : 0;
                leastMargin = MathF.Min(leastMargin, MarginInThePicture(walker.Owner.Position, bike));
            }
        );
        play.Picture(picture);
        play.Expect(frames > 20, $"{frames} frames of walking back to the bike");
        play.ExpectBetween(
            0f,
            MostHiddenShare,
            hidden / (float)frames,
            $"the share of the walk back with the bike hidden, at {Screen.Width} x {Screen.Height}"
        );
        play.ExpectBetween(
            LeastMargin,
            1f,
            leastMargin,
            $"the least share of the picture's width between an edge and the walker or the bike, at {Screen.Width} x {Screen.Height}"
        );
    }

    /// <summary>
    /// The least share of the picture's width between its nearer side edge and the walker's shoulders, head and feet
    /// or the bike's saddle; 0 for any of them behind the view.
    /// </summary>
    private static float MarginInThePicture(Vector3 feet, SceneObject bike)
    {
        var camera = Camera.Main!;
        var across = camera.Owner.Right * BodyRadius;
        Vector3[] points =
        [
            feet,
            feet + Vector3.Up * 1.65f,
            feet + Vector3.Up * 1.4f + across,
            feet + Vector3.Up * 1.4f - across,
            bike.Position + Vector3.Up * 0.8f,
        ];
        var least = 1f;
        foreach (var point in points)
        {
            var seen = camera.WorldToScreen(point);
            least = seen.Z <= 0f ? 0f : MathF.Min(least, MathF.Min(seen.X, Screen.Width - seen.X) / Screen.Width);
        }
        return least;
    }

    /// <summary>Whether each of the bike's saddle and wheels lies behind the walker's body, seen from the view.</summary>
    private static bool IsBikeHiddenByWalker(SceneObject bike, Vector3 feet)
    {
        var eye = Camera.Main!.Owner.Position;
        Vector3[] parts =
        [
            bike.Position + Vector3.Up * 0.8f,
            bike.PointToWorld(new(0f, 0.35f, 0.55f)),
            bike.PointToWorld(new(0f, 0.35f, -0.55f)),
        ];
        foreach (var part in parts)
        {
            var behind = false;
            for (var share = 0f; share <= 1f && !behind; share += 0.02f)
            {
                var point = Vector3.Lerp(eye, part, share);
                behind =
                    (point - feet).Flat.Length() < BodyRadius && point.Y > feet.Y + 0.1f && point.Y < feet.Y + 1.65f;
            }
            if (!behind)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Run back towards the view, by the keys alone, down the street and on into the corner of a shop under its awning:
    /// the view backs away, rises up the wall and swings round out of the corner, and the walker's head never fills the
    /// picture.
    /// </summary>
    private static void RunBackTowardsTheView(Playthrough play)
    {
        var (road, along, _) = TownLayout.Shared.Network.Nearest(BusyRoad);
        var start = road.At(along, 0f);
        var ahead = (road.At(along + 1f, 0f) - start).Flat.Normalized;
        play.Walker.Teleport(start, Quaternion.Look(ahead));
        play.Seconds(1f);
        var (nearest, tallest, pictured) = (float.MaxValue, 0f, false);
        play.Hold(Key.S, Key.LeftShift);
        play.Seconds(
            6f,
            () =>
            {
                nearest = MathF.Min(nearest, ViewToHead(play));
                tallest = MathF.Max(tallest, HeadShare(play));
                if (!pictured && ViewToHead(play) < NearestView)
                {
                    play.Picture("run-back-cornered");
                    pictured = true;
                }
            }
        );
        play.Picture("run-back-out-of-the-corner");
        play.Release(Key.S, Key.LeftShift);
        play.ExpectBetween(NearestOverhead, 10f, nearest, "the nearest the view came to the running walker's head");
        play.ExpectBetween(
            0f,
            MostHeadShare,
            tallest,
            "the most of the picture's height that the walker's head filled"
        );
    }

    /// <summary>The share of the picture's height between the walker's chin and the top of his head.</summary>
    private static float HeadShare(Playthrough play)
    {
        var camera = Camera.Main!;
        var feet = play.Walker.Owner.Position;
        var top = camera.WorldToScreen(feet + Vector3.Up * 1.75f);
        var chin = camera.WorldToScreen(feet + Vector3.Up * 1.5f);
        return top.Z <= 0f || chin.Z <= 0f ? 1f : MathF.Abs(chin.Y - top.Y) / Screen.Height;
    }

    private static float ViewToHead(Playthrough play) =>
        Vector3.Distance(Camera.Main!.Owner.Position, play.Walker.Owner.Position + Vector3.Up * 1.5f);

    private static void StepUpAKerb(Playthrough play)
    {
        play.GetOff();
        var (road, along, _) = TownLayout.Shared.Network.Nearest(BusyRoad);
        play.Expect(road.Side == Roadside.Pavement);
        var kerb = road.At(along, road.HalfWidth);
        var outward = (road.At(along, road.HalfWidth + 1f) - kerb).Flat.Normalized;
        var walker = play.Walker;
        walker.Teleport(kerb - outward * 1.2f, Quaternion.Look(outward));
        play.Seconds(0.3f);
        var before = walker.Owner.Position.Y;
        play.WalkTo(kerb + outward * 1.4f);
        play.Picture("up-the-kerb");
        play.ExpectBetween(
            Roadside.Pavement.Rise - 0.02f,
            Roadside.Pavement.Rise + 0.02f,
            walker.Owner.Position.Y - before
        );
    }

    /// <summary>First the riderless bike stands in the lane, then the walker beside it; the street flows round both.</summary>
    private static void StandInTheLane(Playthrough play)
    {
        var (road, along, _) = TownLayout.Shared.Network.Nearest(BusyRoad);
        var lane = road.At(along + 20f, -road.HalfWidth / 2f);
        var ahead = (road.At(along + 21f, -road.HalfWidth / 2f) - lane).Flat.Normalized;
        var bike = play.Find<BikeController>();
        bike.Place(lane + Vector3.Up * 0.1f, Quaternion.Look(ahead));
        play.Walker.Teleport(road.At(along + 23f, road.HalfWidth + 1.5f), Quaternion.Look(-ahead));
        var behind = -ahead * 9f + Vector3.Up * 3.5f + Vector3.Cross(Vector3.Up, ahead) * 2f;
        WatchTheLane(play, "bike", new(lane + behind, lane + Vector3.Up * 0.6f, 45f));
        var stand = road.At(along - 10f, -road.HalfWidth / 2f);
        play.Walker.Teleport(stand, Quaternion.Look(ahead));
        WatchTheLane(play, "walker", new(stand + behind, stand + Vector3.Up * 0.9f, 45f));
    }

    private static void WatchTheLane(Playthrough play, string what, Viewpoint lookingOn)
    {
        var traffic = play.Find<LaluLintasKota>();
        Dictionary<SceneObject, (Vector3 At, double Since)> stood = [];
        var (longest, touches, pictured, nearest) = (0.0, 0, false, float.MaxValue);
        play.Seconds(
            SecondsInTheLane,
            () =>
            {
                nearest = MathF.Min(nearest, ViewToHead(play));
                foreach (var vehicle in traffic.Members())
                {
                    var at = vehicle.Position;
                    if (!stood.TryGetValue(vehicle, out var last) || Vector3.Distance(last.At, at) > 0.5f)
                        stood[vehicle] = (at, play.PlayedSeconds);
                    else
                        longest = Math.Max(longest, play.PlayedSeconds - last.Since);
                    if (Touches(vehicle.Require<KendaraanVisual>(), play.Walker.Owner.Position))
                        touches++;
                    if (!pictured && Vector3.Distance(at, Near(what, play)) < 3.5f && at != last.At)
                    {
                        play.Picture($"lane-{what}-passing", lookingOn);
                        pictured = true;
                    }
                }
            }
        );
        play.Picture($"lane-{what}");
        play.ExpectBetween(
            0f,
            LongestStandstill,
            (float)longest,
            $"the longest that a vehicle stood, with the {what} in the lane"
        );
        play.ExpectEqual(0, touches, $"frames in which a vehicle was inside the walker, with the {what} in the lane");
        play.ExpectBetween(
            NearestView,
            5f,
            nearest,
            $"the nearest the view came to the walker, with the {what} in the lane"
        );
    }

    /// <summary>
    /// A car stands still beside the player, a little behind, on either side, on foot and on the bike: the view keeps
    /// it to the edge of the picture and does not look at the player through its side.
    /// </summary>
    private static void StopBesideACar(Playthrough play)
    {
        var traffic = play.Find<LaluLintasKota>();
        var (road, along, _) = TownLayout.Shared.Network.Nearest(BusyRoad);
        var place = road.At(along, -road.HalfWidth / 2f);
        var ahead = (road.At(along + 1f, -road.HalfWidth / 2f) - place).Flat.Normalized;
        var right = Vector3.Cross(Vector3.Up, ahead);
        play.Seconds(1f);
        var car = traffic
            .Members()
            .First(vehicle => vehicle.Require<KendaraanVisual>().Size.X > 3.5f && vehicle.Get<Body>() is not null);
        traffic.Enabled = false;

        // The rest of the traffic, stopped where it was, would stand in the way of the lab's walk to the bike.
        foreach (var other in traffic.Members().Where(other => other != car).ToList())
            other.Active = false;
        foreach (var (riding, side, back, swing) in BesideCases)
        {
            var what = $"{(riding ? "rider" : "walker")}-{(side > 0f ? "right" : "left")}-{back:0.0}-{swing:0}";
            if (riding && play.Find<BikeDismount>().IsWalkMode)
            {
                car.Position += Vector3.Up * 50f;
                play.Find<BikeController>().Place(place + right * 1.2f + Vector3.Up * 0.1f, Quaternion.Look(ahead));
                play.GetOn();
            }
            if (riding)
                play.Find<BikeController>().Place(place + Vector3.Up * 0.1f, Quaternion.Look(ahead));
            else
                play.Walker.Teleport(place, Quaternion.Look(ahead));
            car.SetPose(place + right * side * CarBeside - ahead * back, Quaternion.Look(ahead));
            if (Stage.First<OrbitCamera>() is { } view)
                (view.Heading.Value, view.Pitch.Value) = (ahead.Yaw - side * swing, 11f);
            play.Seconds(2f);
            var most = 0f;
            play.Seconds(1f, () => most = MathF.Max(most, ShareCovered(car)));
            play.Picture($"beside-a-car-{what}");
            play.ExpectBetween(0f, MostCarShare, most, $"the share of the view that a car beside the {what} fills");
        }
        play.GetOff();
        traffic.Enabled = true;
    }

    /// <summary>
    /// Along a row of shops, some shut, the walker stands with his back to each frontage and the view turned to look at
    /// him from it: nothing stands between, and it never looks through a closed door from the shop behind it. In front
    /// of an open shop it may stand inside, looking out.
    /// </summary>
    private static void BackToTheShops(Playthrough play)
    {
        const float Frontage = 40f;
        var (road, along, _) = TownLayout.Shared.Network.Nearest(BusyRoad);
        var view = Stage.First<OrbitCamera>()!;
        var (fronts, hidden) = (0, 0);
        for (var step = 0f; step <= Frontage; step += 2f)
        {
            var pavement = road.At(along + step, road.HalfWidth + 1f);
            var outward = (road.At(along + step, road.HalfWidth + 2f) - pavement).Flat.Normalized;
            if (!Casts.Ray(pavement + Vector3.Up * 1.2f, outward, 8f, out var front) || !front.IsScenery)
                continue;

            // A wall or a closed door stands as high as a storey at once; goods and pots on the floor do not.
            if (
                !Casts.Ray(pavement + Vector3.Up * 2.4f, outward, 8f, out var high)
                || high.Distance > front.Distance + 0.3f
            )
                continue;
            fronts++;
            play.Walker.Teleport((front.Point - outward).WithY(pavement.Y), Quaternion.Look(-outward));
            view.Heading.Value = (-outward).Yaw;
            play.Seconds(1f);
            var camera = Camera.Main!.Owner.Position;
            var body = play.Walker.Owner.Position + Vector3.Up;
            if (Casts.Ray(camera, (body - camera).Normalized, Vector3.Distance(body, camera) - 0.3f, out _))
                hidden++;
            if (fronts == 6)
                play.Picture("back-to-a-shop");
        }
        play.ExpectBetween(5, 30, fronts, "frontages met along the row of shops");
        play.ExpectEqual(0, hidden, "views of the walker with something between, backed against the shops");
    }

    /// <summary>
    /// The walker stands just in front of a palm, a power pole, a street lamp and a gate's pier, with the view behind
    /// him looking down through it, as a player who tilts the view does: the view comes round or in front of the
    /// thing, and nothing drawn of it stands between the view and the walker's chest or knees. The drawn mesh is
    /// what is tested, so that a collider shorter than the thing cannot pass unseen.
    /// </summary>
    private static void KeepSightPastThinThings(Playthrough play)
    {
        const float InFront = 0.9f;
        const float LookingDown = 60f;
        var view = Stage.First<OrbitCamera>()!;
        var from = play.Find<BikeController>().Owner.Position;
        var hidden = 0;
        foreach (var kind in (string[])["Kelapa", "Tiang", "Lampu", "Gapura"])
        {
            var (thing, foot, away) = NearestThin(kind, from);
            play.Walker.Teleport(TownLayout.Shared.OnGround((foot + away * InFront).XZ), Quaternion.Look(away));
            view.Heading.Value = away.Yaw;
            view.Pitch.Value = LookingDown;
            play.Seconds(2f);
            var camera = Camera.Main!.Owner.Position;
            var walker = play.Walker.Owner.Position;
            foreach (var (part, height) in (ReadOnlySpan<(string, float)>)[("chest", 1.2f), ("knees", 0.5f)])
            {
                if (!CrossesDrawn(thing, camera, walker + Vector3.Up * height))
                    continue;
                hidden++;
                play.Fail($"The view at {camera} looks at the walker's {part} through the {thing.Name} at {foot}");
            }
            play.Picture($"past-{kind.ToLowerInvariant()}");
            var top = thing.PointToWorld(thing.Require<MeshRenderer>().Mesh!.Bounds.Max).Y - foot.Y;
            var solidTop = thing.FindChild("Perabot")!.Require<Collider>().Bounds.Max.Y - foot.Y;
            play.ExpectBetween(
                LeastSolidShare,
                1.2f,
                solidTop / top,
                $"the share of the {thing}'s drawn height that its collider reaches, for the view and the monkey to see"
            );
            play.ExpectBetween(0f, MostThinShare, DrawnShare(thing), $"the share of the view that the {thing} fills");
            view.Pitch.Value = 11f;
        }
        play.ExpectEqual(0, hidden, "views in which a thin thing stood between the view and the walker");
    }

    /// <summary>The share of the picture in which a ray from the view meets what is drawn of the thing.</summary>
    private static float DrawnShare(SceneObject thing)
    {
        const int Across = 32;
        const int Down = 18;
        var camera = Camera.Main!;
        var mesh = thing.Require<MeshRenderer>().Mesh!;
        var covered = 0;
        for (var column = 0; column < Across; column++)
        {
            for (var row = 0; row < Down; row++)
            {
                var ray = camera.ScreenRay(Screen.Size * new Vector2((column + 0.5f) / Across, (row + 0.5f) / Down));
                var (start, ahead) = (thing.PointToLocal(ray.Origin), thing.PointToLocal(ray.At(1f)));
                covered += mesh.Raycast(new(start, (ahead - start).Normalized), SightReach, out _, out _) ? 1 : 0;
            }
        }
        return covered / (float)(Across * Down);
    }

    /// <summary>The nearest of a kind of thing, the foot of its post, and the flat way from it towards the road.</summary>
    private static (SceneObject Thing, Vector3 Foot, Vector3 Away) NearestThin(string kind, Vector3 from)
    {
        var thing = Stage
            .Objects(found =>
                (found.Name == kind || found.Name.StartsWith(kind + " ", StringComparison.Ordinal))
                && found.Get<MeshRenderer>() is not null
                && found.FindChild("Perabot") is not null
            )
            .MinBy(found => Vector3.Distance(found.Position, from))!;
        if (kind == "Gapura")
        {
            // Its name holds the span between its piers, which stand across the lane from each other.
            var span = float.Parse(thing.Name.Split(' ')[1], CultureInfo.InvariantCulture);
            var pier = thing.PointToWorld(Vector3.Right * span / 2f);
            return (thing, pier, (thing.Position - pier).Flat.Normalized);
        }
        var (road, along, _) = TownLayout.Shared.Network.Nearest(thing.Position.XZ);
        return (thing, thing.Position, (road.At(along) - thing.Position).Flat.Normalized);
    }

    /// <summary>Whether the line between two points passes through a face of what is drawn of the thing.</summary>
    private static bool CrossesDrawn(SceneObject thing, Vector3 from, Vector3 to)
    {
        var mesh = thing.Require<MeshRenderer>().Mesh!;
        var (start, end) = (thing.PointToLocal(from), thing.PointToLocal(to));
        var way = end - start;
        return mesh.Raycast(new(start, way.Normalized), way.Length(), out _, out _)
            || mesh.Raycast(new(end, -way.Normalized), way.Length(), out _, out _);
    }

    /// <summary>The share of the picture in which the first thing seen is part of the car.</summary>
    private static float ShareCovered(SceneObject car) => ShareOfPicture(hit => hit.Owner.IsUnder(car));

    /// <summary>The share of a grid of rays through the picture whose first hit, within 30 m, is one that counts.</summary>
    private static float ShareOfPicture(Func<Hit, bool> counts)
    {
        const int Across = 32;
        const int Down = 18;
        var camera = Camera.Main!;
        var covered = 0;
        for (var column = 0; column < Across; column++)
        {
            for (var row = 0; row < Down; row++)
            {
                var ray = camera.ScreenRay(Screen.Size * new Vector2((column + 0.5f) / Across, (row + 0.5f) / Down));
                if (Casts.Ray(ray.Origin, ray.Direction, 30f, out var hit) && counts(hit))
                    covered++;
            }
        }
        return covered / (float)(Across * Down);
    }

    /// <summary>The phone puts the player just behind a start line, between the two beams of its marker.</summary>
    private static void TeleportToTheStarts(Playthrough play)
    {
        play.Walker.Teleport(TownLayout.Shared.OnGround(BusyRoad), Quaternion.Identity);
        play.GetOn();
        var drag = play.Find<DragRace>();
        for (var route = 0; route < drag.RouteCount; route++)
        {
            play.GoToStart(drag, route);
            play.Seconds(1f);
            play.Picture($"start-{route}");
            play.ExpectBetween(
                0f,
                MostBeamShare,
                BeamShare(),
                $"the share of the screen that beams fill at start {route}"
            );
        }
    }

    /// <summary>How much of the screen the race markers' beams cover, weighted by how strongly they shine.</summary>
    private static float BeamShare()
    {
        var camera = Camera.Main!;
        var share = 0f;
        foreach (var shaft in Stage.Objects(found => found.Name == "Sinar" && found.ActiveInTree))
        {
            var alpha = shaft.Require<MeshRenderer>().Material.BaseColor.A;
            var across = camera.Owner.Right * shaft.LocalScale.X / 2f;
            var corners =
                (ReadOnlySpan<Vector3>)
                    [
                        shaft.Position - across,
                        shaft.Position + across,
                        shaft.Position - across + Vector3.Up * BeamSeenHeight,
                        shaft.Position + across + Vector3.Up * BeamSeenHeight,
                    ];
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            var inFront = true;
            foreach (var corner in corners)
            {
                var seen = camera.WorldToScreen(corner);
                inFront &= seen.Z > camera.NearClip;
                (low, high) = (Vector2.Min(low, seen.AsVector2()), Vector2.Max(high, seen.AsVector2()));
            }
            var size = Vector2.Max(Vector2.Min(high, Screen.Size) - Vector2.Max(low, Vector2.Zero), Vector2.Zero);
            if (inFront)
                share += size.X * size.Y / (Screen.Size.X * Screen.Size.Y) * alpha;
        }
        return share;
    }

    private static Vector3 Near(string what, Playthrough play) =>
        what == "bike" ? play.Find<BikeController>().Owner.Position : play.Walker.Owner.Position;

    private static bool Touches(KendaraanVisual vehicle, Vector3 person)
    {
        var inside = Vector3.Abs(vehicle.Owner.Rotation.Inverted * (person - vehicle.Owner.Position));
        return inside.Z < vehicle.Size.X / 2f + 0.2f && inside.X < vehicle.Size.Y / 2f + 0.2f && inside.Y < 2f;
    }
}
