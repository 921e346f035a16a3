using Tavik.Content.Town.Layout;
using Tavik.Game.Town.Traffic;
using Tavik.Lab.Driving;
using Tavik.Platform.Physics;

namespace Tavik.Lab.Scenarios.Town;

// People who meet on a pavement pass each other, and pass the player standing on it, without walking through anyone.
internal sealed partial class ClearWay
{
    /// <summary>Metres apart along the pavement where two walkers start towards each other.</summary>
    private const float MeetingApart = 9f;

    private const float SecondsToPass = 12f;
    private const float WalkingSpeed = 1.3f;
    private const float OnlookerDistance = 4f;

    /// <summary>Two people's middles nearer than this stand inside each other.</summary>
    private const float ShouldersApart = 0.4f;

    /// <summary>Of the town's walkers, watched as they go about the streets.</summary>
    private const float SecondsOfPavements = 40f;

    private static void PassOnThePavement(Playthrough play)
    {
        var town = play.Find<PejalanKota>();
        var path = LongFootpathNear(BusyRoad);
        var middle = path.Length / 2f;

        // The player looks on from further along, out of their way.
        var onlooker = path.PointAt(middle - 2f * MeetingApart, out var along);
        play.Walker.Teleport(TownLayout.Shared.OnGround(onlooker), Quaternion.Look(along.AtHeight(0f)));
        play.Seconds(0.5f);
        var (first, second) = (town.Walkers[0], town.Walkers[1]);
        foreach (var walker in town.Walkers)
            walker.Deactivate();
        Coming(first, path, middle - MeetingApart / 2f, towardsEnd: true);
        Coming(second, path, middle + MeetingApart / 2f, towardsEnd: false);
        var nearest = WatchThemPass(play, "two walkers", first, second.Owner, middle);
        play.ExpectBetween(ShouldersApart, float.MaxValue, nearest, "metres between two walkers passing on a pavement");

        var stand = path.PointAt(middle, out along);
        play.Walker.Teleport(TownLayout.Shared.OnGround(stand), Quaternion.Look(along.AtHeight(0f)));
        play.Seconds(0.5f);
        foreach (var walker in town.Walkers)
            walker.Deactivate();
        Coming(first, path, middle + MeetingApart / 2f, towardsEnd: false);
        nearest = WatchThemPass(play, "a walker and the player", first, play.Walker.Owner, middle);
        play.ExpectBetween(ShouldersApart, float.MaxValue, nearest, "metres between a walker and the player, passing");

        var overlaps = 0;
        play.Seconds(
            SecondsOfPavements,
            () =>
            {
                var people = town.Members().ToList();
                foreach (var (index, person) in people.Index())
                    overlaps += people
                        .Skip(index + 1)
                        .Count(other => Monkey.AreInEachOther(person.Position, other.Position));
            }
        );
        play.ExpectEqual(0, overlaps, "frames in which two of the town's walkers stood inside each other");
    }

    /// <summary>Puts the walker on the path, heading for its end or its start, as the dice that choose it allow.</summary>
    private static void Coming(Pedestrian walker, Way path, float at, bool towardsEnd)
    {
        var (point, along) = (path.PointAt(at, out var direction), direction.AtHeight(0f));
        for (var i = 0; i < 64; i++)
        {
            walker.Activate(path, at, TownLayout.Shared.OnGround(point).Y, WalkingSpeed);
            if (Vector3.Dot(walker.Owner.Forward, along) > 0f == towardsEnd)
                return;
        }
    }

    /// <summary>Watches a walker pass somebody; returns the nearest that the two came, and fails on a standstill.</summary>
    private static float WatchThemPass(Playthrough play, string who, Pedestrian walker, SceneObject other, float middle)
    {
        var (nearest, pictured, start) = (float.MaxValue, false, walker.Along);
        play.Seconds(
            SecondsToPass,
            () =>
            {
                var apart = (walker.Owner.Position - other.Position).Flat.Length();
                nearest = MathF.Min(nearest, apart);
                if (!pictured && apart < 1.2f)
                {
                    play.Picture($"passing-{who.Replace(' ', '-')}", FromTheOpenSide(walker.Owner));
                    pictured = true;
                }
            }
        );
        var passed = MathF.Sign(walker.Along - middle) != MathF.Sign(start - middle);
        play.Expect(
            passed,
            $"{who} passed each other on the pavement: one went from {start:0.0} to {walker.Along:0.0} m"
        );
        return nearest;
    }

    /// <summary>From beside the walker, on whichever side the shop fronts leave room to stand back.</summary>
    private static Viewpoint FromTheOpenSide(SceneObject walker)
    {
        var chest = walker.Position + Vector3.Up;
        var side = Casts.RayAtScenery(chest, walker.Right, OnlookerDistance) is null ? walker.Right : -walker.Right;
        return new(chest + side * OnlookerDistance + Vector3.Up * 2f, chest);
    }

    private static Way LongFootpathNear(Vector2 place) =>
        Way.ReadAll(
                TownTexts.Footpaths,
                tokens =>
                    tokens is ["P", _, _, _, ..] && Way.ReadPoints(tokens[2..]) is { } points ? new Way(points) : null
            )
            .Where(path => path.Length > 3f * MeetingApart && IsStraightAtItsMiddle(path))
            .MinBy(path => Vector2.Distance(path.PointAt(path.Length / 2f, out _), place))!;

    private static bool IsStraightAtItsMiddle(Way path) =>
        Vector2.Dot(
            path.DirectionAt(path.Length / 2f - MeetingApart),
            path.DirectionAt(path.Length / 2f + MeetingApart)
        ) > 0.98f;
}
