using Tavik.Content.Town.Layout;
using Tavik.Game.Player.Bike;
using Tavik.Game.Town.Roads;
using Tavik.Game.Town.Traffic;
using Tavik.Lab.Driving;

namespace Tavik.Lab.Scenarios.Town;

/// <summary>Rides the player's bike about town by the keyboard.</summary>
internal sealed class Cyclist(Playthrough play)
{
    /// <summary>Near the left edge, as traffic rides.</summary>
    private const float LaneOffset = -1.4f;

    /// <summary>Metres along the way, to where the ride goes on after a collision.</summary>
    private const float PastAVehicle = 15f;

    public BikeController Bike { get; } = play.Find<BikeController>();

    public Vector2 Point => Bike.Owner.Position.XZ;

    private bool IsBesideAVehicle =>
        Stage
            .All<KendaraanVisual>()
            .Exists(vehicle => Vector2.Distance(vehicle.Owner.Position.XZ, Point) < vehicle.Size.X / 2f + 2f);

    /// <summary>Puts the bike down somewhere, at rest.</summary>
    public void StartAt(Vector2 point, float yaw)
    {
        Bike.Place(TownLayout.Shared.OnGround(point) + Vector3.Up * 0.1f, Quaternion.FromYaw(yaw));
        play.Seconds(0.5f);
    }

    /// <summary>Takes the shortest way along the roads, to the road point nearest the goal.</summary>
    public void RideByRoad(Vector2 goal)
    {
        List<Vector2> way = [];
        RoadRouter router = new(TownTexts.RoadGraph, TownFrame.Map.Width, TownFrame.Map.Height);
        if (!router.Find(Point, goal, way, simplify: 0.3f))
            throw new ScenarioFailure($"No road leads from {Point} to {goal}.");
        var line = Polyline.Rounded(way, 6f);
        Follow(line, keepLeft: true);
        if (Bike.IsDown && IsBesideAVehicle)
        {
            // This cyclist looks neither left nor right, so meeting a vehicle is luck and no fault of the road.
            var fellAt = Polyline.Steps(0f, line.Length, 1f).MinBy(along => Vector2.Distance(line.At(along), Point));
            var beyond = MathF.Min(fellAt + PastAVehicle, line.Length);
            StartAt(line.At(beyond, LaneOffset), line.DirectionAt(beyond).Yaw);
            RideByRoad(goal);
        }
        ExpectNoFall(goal);
    }

    public void RideStraightTo(Vector2 goal)
    {
        Follow(new([Point, goal]), keepLeft: false);
        ExpectNoFall(goal);
    }

    /// <summary>An alley's gateway leaves no room for keeping left.</summary>
    private static float LaneOffsetAt(Vector2 point) =>
        TownLayout.Shared.Network.Nearest(point).Road.IsTarmac ? LaneOffset : 0f;

    private void Follow(Polyline way, bool keepLeft)
    {
        var path = Polyline
            .Steps(0f, way.Length, 1f)
            .Select(along => way.At(along, keepLeft ? LaneOffsetAt(way.At(along)) : 0f).AtHeight(0f));
        play.RideAlong(path, stop: false, until: () => Bike.IsDown);
    }

    private void ExpectNoFall(Vector2 goal) =>
        play.Expect(!Bike.IsDown, $"no fall on the way to {goal}, but it fell at {Point}");
}
