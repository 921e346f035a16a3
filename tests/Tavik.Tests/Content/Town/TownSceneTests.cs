/*
 * Boots the game into the town scene and probes the built colliders with rays and spheres,
 * comparing what they meet with the plan in TownLayout.Shared. Each test walks a set of plan
 * points and passes them to ExpectGround, which looks down from high above, to ExpectRoom, which
 * tries a sphere just over the ground, or to a short ray of its own. Misses are gathered in
 * _faults instead of stopping the walk, so a test has to end with AssertNoFaults to fail on them.
 */
using Tavik.Content;
using Tavik.Content.Town.Layout;
using Tavik.Game;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Content.Town;

/// <summary>The built town's colliders agree with its plan: every way and place is on its ground, with nothing in the way.</summary>
public sealed class TownSceneTests : EngineTest
{
    /// <summary>
    /// An upper bound kept by the step in AssertNoFaults: 30 faults give a step of 1 + 30 / 12 = 3,
    /// so ten are printed, spread over the whole walk.
    /// </summary>
    private const int MostFaultsShown = 12;

    /// <summary>
    /// xUnit makes a new instance for each test, so this starts empty every time.
    /// </summary>
    private readonly List<string> _faults = [];

    /// <summary>
    /// The base constructor has already booted the game without a scene; this second boot brings in
    /// the town.
    /// </summary>
    public TownSceneTests() => Boot(game: GameContent.Definition with { FirstScene = SceneNames.Town });

    private static TownLayout Town => TownLayout.Shared;

    [Fact]
    public void Lanes_and_the_street_course_have_only_tarmac_under_the_sky()
    {
        // Runs from 8 m before the course's start to 30 m past its end, so the run-up and run-out
        // are checked too.
        var course = Polyline.Steps(-8f, StreetCourse.Length + 30f, 2f).Select(along => StreetCourse.Line.At(along));
        foreach (var point in PointsOf(TownTexts.Lanes).Concat(course))
        {
            ExpectGround(point, IsForTraffic, tolerance: 0.03f);
            ExpectRoom(point, radius: 0.9f);
        }
        AssertNoFaults();
    }

    [Fact]
    public void No_land_breaks_through_a_road()
    {
        foreach (var road in Town.Network.Roads)
        {
            foreach (var along in Polyline.Steps(1f, road.Line.Length - 1f, 2f))
            {
                // With a half width of 3 m this looks 2.7 m to either side and at the middle. Any
                // owner is accepted, so height alone shows land that has come through.
                foreach (var share in (float[])[-0.9f, 0f, 0.9f])
                    ExpectGround(road.Line.At(along, share * road.HalfWidth), _ => true, tolerance: 0.03f);
            }
        }
        AssertNoFaults();
    }

    [Fact]
    public void Carriageways_and_kerbs_are_clear_of_whatever_stands_at_the_kerb()
    {
        // Metres out from the carriageway's edge, and the radius kept clear there: the road's rim, and the kerb stones.
        (float Out, float Radius)[] everywhere = [(-0.35f, 0.3f)],
            withKerb = [(-0.35f, 0.3f), (0.1f, 0.12f)];
        foreach (var road in Town.Network.Roads.Where(road => road.Kind != RoadKind.Dirt))
        {
            var strips = road.Side == Roadside.Pavement ? withKerb : everywhere;
            foreach (var along in Polyline.Steps(1f, road.Line.Length - 1f, 0.5f))
            {
                foreach (var (outward, radius) in strips)
                {
                    // The offset is signed, negative on one side of the road's line and positive
                    // on the other. An outward value of -0.35 with radius 0.3 ends 0.05 m inside
                    // the carriageway's edge.
                    ExpectRoom(road.Line.At(along, -(road.HalfWidth + outward)), radius);
                    ExpectRoom(road.Line.At(along, road.HalfWidth + outward), radius);
                }
            }
        }
        AssertNoFaults();
    }

    [Fact]
    public void Footpaths_lie_on_ground_for_walkers_and_clear_of_props()
    {
        foreach (var point in PointsOf(TownTexts.Footpaths))
        {
            var feet = Town.OnGround(point);
            // Starts 1 m above the feet and ends 0.1 m below them, so a roof or branch higher up
            // is not taken for the ground.
            var found = Casts.Ray(feet + Vector3.Up, Vector3.Down, 1.1f, out var hit);
            if (!found || !IsForWalkers(hit.Owner))
                _faults.Add($"{point}: walkers find {(found ? hit.Owner : "nothing")}");
            ExpectRoom(point, radius: 0.3f);
        }
        AssertNoFaults();
    }

    [Fact]
    public void Race_verges_and_forecourts_are_open_ground()
    {
        var areas = Landmarks.ClearAreas.Concat(RaceSites.ClearAreas).Concat(StreetCourse.ClearAreas);
        foreach (var point in areas.SelectMany(area => area.Grown(-0.6f).Samples(1f)))
            ExpectGround(point, _ => true, tolerance: 0.3f);
        AssertNoFaults();
    }

    [Fact]
    public void Courier_stops_and_hiding_places_have_room_to_stand()
    {
        var rings = Town.CourierStops.Select(stop => stop.Point + stop.Plot.Area.Facing * 1.6f);
        foreach (var point in rings.Concat(Town.HidingPlaces.Select(place => place.Point)))
        {
            // The ray begins 3 m up, so a hit nearer than 2.7 m is something standing more than
            // 0.3 m above the planned ground.
            var found = Casts.Ray(Town.OnGround(point) + Vector3.Up * 3f, Vector3.Down, 3.3f, out var hit);
            if (!found || hit.Distance < 2.7f)
                _faults.Add($"{point}: no ground to stand on");
            ExpectRoom(point, radius: 0.9f);
        }
        AssertNoFaults();
    }

    [Fact]
    public void The_ground_has_no_holes()
    {
        var map = new Footprint(default, Vector2.UnitY, TownFrame.Map.Size).Grown(-3f);
        foreach (var point in map.Samples(6.1f))
        {
            // Reaches from 3 m above the land to 1.5 m below it; any hit will do, whatever its
            // height or owner.
            if (!Casts.Ray(point.AtHeight(Town.LandHeight(point) + 3f), Vector3.Down, 4.5f, out _))
                _faults.Add($"{point}: nothing below");
        }
        AssertNoFaults();
    }

    /// <summary>
    /// A token counts as a point if it has exactly one comma, so "Name 3,4 5,6" yields (3, 4) and
    /// (5, 6) and the word is passed over.
    /// </summary>
    private static IEnumerable<Vector2> PointsOf(string text) =>
        from token in text.Split(' ', '\n')
        let parts = token.Split(',')
        where parts.Length == 2
        select new Vector2(float.Parse(parts[0]), float.Parse(parts[1]));

    private static bool IsForTraffic(SceneObject ground) => ground.Parent?.Name == "RoadSystem";

    private static bool IsForWalkers(SceneObject ground) =>
        ground.Name.StartsWith("Medan") || ground.Name.StartsWith("Jalan") || ground.Parent?.Name == "Trotoar";

    /// <summary>The highest scenery over the point is the ground that the plan has there.</summary>
    private void ExpectGround(Vector2 point, Func<SceneObject, bool> isRightKind, float tolerance)
    {
        var hits = new Hit[8];
        var count = Casts.RayAll(point.AtHeight(250f), Vector3.Down, 300f, hits);
        // Hits with a body are passed over, so what stands on the ground as a physics body does
        // not count. Taking the first of the rest relies on RayAll giving the nearest first. With
        // none left, top is a default Hit, which the null collider below reports.
        var top = hits.Take(count).FirstOrDefault(hit => hit.Body is null);
        var error = top.Point.Y - Town.OnGround(point).Y;
        if (top.Collider is null || !isRightKind(top.Owner) || MathF.Abs(error) > tolerance)
            _faults.Add($"{point}: {top.Collider?.Owner} lies {error:F2} m over the plan's ground");
    }

    private void ExpectRoom(Vector2 point, float radius)
    {
        // The sphere's lowest point is 0.35 m above the ground, so kerbs and low bumps do not
        // count: radius 0.9 covers heights from 0.35 to 2.15 m. The buffer limits the report to
        // four colliders a point.
        var found = new Collider[4];
        var count = Casts.Overlap(Town.OnGround(point) + Vector3.Up * (radius + 0.35f), radius, found);
        _faults.AddRange(
            found
                .Take(count)
                .Where(collider => collider.Body is null)
                .Select(collider => $"{point}: {collider.Owner} is in the way")
        );
    }

    private void AssertNoFaults() =>
        Assert.True(
            _faults.Count == 0,
            $"{_faults.Count} faults:\n{string.Join('\n', _faults.Where((_, i) => i % (1 + _faults.Count / MostFaultsShown) == 0))}"
        );
}
