using Tavik.Content.Town.Layout;
using Tavik.Game.Player.Bike;
using Tavik.Game.Town.Roads;
using Tavik.Lab.Driving;

namespace Tavik.Lab.Scenarios.Town;

/// <summary>Rides the player's bike about town by the keyboard.</summary>
internal sealed class Cyclist(Playthrough play)
{
    /// <summary>Near the left edge, as traffic rides.</summary>
    private const float LaneOffset = -1.4f;

    public BikeController Bike { get; } = play.Find<BikeController>();

    public Vector2 Point => Bike.Owner.Position.XZ;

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
        Follow(Polyline.Rounded(way, 6f), LaneOffset);
    }

    public void RideStraightTo(Vector2 goal) => Follow(new([Point, goal]), 0f);

    private void Follow(Polyline way, float offset)
    {
        var path = Polyline.Steps(0f, way.Length, 1f).Select(along => way.At(along, offset).AtHeight(0f));
        play.RideAlong(path, stop: false, until: () => Bike.IsDown);
        play.Expect(!Bike.IsDown, $"no fall on the way to {way.Points[^1]}, but it fell at {Point}");
    }
}
