/*
 * Puts the rider beside the road at each post in turn and looks at the active vehicles and people
 * four times a second for a minute. Watch judges each member's way, height and progress, with
 * KeepsLeft and KeepsToTheFootpath deciding the first from the road layout. Overlaps are only
 * added up, and judged at the end together with the highest counts seen. The memory of who last
 * moved where is shared by vehicles and people and runs on from post to post.
 */
using Tavik.Content.Town.Layout;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Traffic;
using Tavik.Platform.Physics;

namespace Tavik.Lab.Scenarios.Town;

/// <summary>
/// Ten minutes of the fullest streets, watched from the roadside all over town: nothing locks up, floats, sinks or leaves
/// its way. It is judged by the layout and the colliders, not by the lanes that the traffic follows.
/// </summary>
internal sealed class TownTrafficSoak : Scenario
{
    private const float SecondsAtEachPost = 60f;
    /// <summary>
    /// At 60 seconds a post this makes 240 looks, or 2400 over the ten posts.
    /// </summary>
    private const float LookEvery = 0.25f;
    private const float LongestStandstill = 5f;
    private const float HeightTolerance = 0.1f;
    private const float WayTolerance = 0.5f;

    /// <summary>Patience runs out, so a few remain; with nobody giving way there are about a hundred.</summary>
    private const int MostOverlaps = 40;

    // csharpier-ignore
    private static readonly Vector2[] Posts =
    [
        new(-250f, 110f), new(-425f, 110f), new(-425f, 328f), new(-165f, 341f), new(-60f, 110f),
        new(250f, 110f), new(420f, -200f), new(-196f, -200f), new(-520f, -167f), new(-560f, 60f),
    ];

    /// <summary>
    /// Where each member was, and when, at the last look that found it more than 1 from its earlier
    /// entry.
    /// </summary>
    private readonly Dictionary<SceneObject, (Vector3 Position, float Time)> _lastMoved = [];

    public override string Name => "town-traffic";

    public override bool IsLong => true;

    private static RoadNetwork Roads => TownLayout.Shared.Network;

    public override void Play(Playthrough play)
    {
        play.BootInTown(() => GraphicsQuality.SetLevel(GraphicsLevel.Max));
        _lastMoved.Clear();
        var (traffic, people) = (play.Find<LaluLintasKota>(), play.Find<PejalanKota>());
        var (mostVehicles, mostPeople, overlaps) = (0, 0, 0);
        foreach (var post in Posts)
        {
            var (road, along, _) = Roads.Nearest(post);
            // The rider waits 1 beyond the edge of the tarmac, out of the lanes, facing along the
            // road.
            new Cyclist(play).StartAt(road.Line.At(along, road.HalfWidth + 1f), road.Line.DirectionAt(along).Yaw);
            for (var waited = 0f; waited < SecondsAtEachPost; waited += LookEvery)
            {
                play.Seconds(LookEvery);
                foreach (var vehicle in traffic.Members())
                    Watch(play, vehicle, KeepsLeft(vehicle));
                // Sightings are counted, not incidents: one pair that stays entangled for three
                // looks adds three.
                overlaps += Overlaps([.. traffic.Members().Select(vehicle => vehicle.Require<KendaraanVisual>())]);
                foreach (var person in people.Members())
                    Watch(play, person, KeepsToTheFootpath(person));
                (mostVehicles, mostPeople) = (
                    Math.Max(mostVehicles, traffic.ActiveCount),
                    Math.Max(mostPeople, people.ActiveCount)
                );
            }
            play.Expect(traffic.ActiveCount > 0, $"traffic near {post}");
        }
        // The peaks are taken over all posts, so a single post with full streets is enough to
        // reach the lower bound.
        play.ExpectBetween(20, 24, mostVehicles);
        play.ExpectBetween(20, 24, mostPeople);
        play.ExpectBetween(0, MostOverlaps, overlaps, "the sightings of one vehicle inside another");
    }

    /// <summary>How many pairs have the nose, middle or tail of one inside the other.</summary>
    private static int Overlaps(KendaraanVisual[] vehicles) =>
        vehicles
            .Index()
            .Sum(one => vehicles[..one.Index].Count(other => Pokes(one.Item, other) || Pokes(other, one.Item)));

    /// <summary>
    /// Tests the tail, middle and nose of one against the other's box, seen from above: a vehicle 4
    /// long is tried at -2, 0 and 2 along its own axis. The points are turned into the other's
    /// axes, where Size.X is the length along Z and Size.Y the width along X. The test runs one way
    /// only, so Overlaps asks it both ways round.
    /// </summary>
    private static bool Pokes(KendaraanVisual one, KendaraanVisual other) =>
        ((float[])[-0.5f, 0f, 0.5f]).Any(share =>
        {
            var point = one.Owner.PointToWorld(Vector3.Forward * (share * one.Size.X));
            var inOther = Vector3.Abs(other.Owner.Rotation.Inverted * (point - other.Owner.Position));
            return inOther.Z < other.Size.X / 2f && inOther.X < other.Size.Y / 2f;
        });

    /// <summary>On the tarmac, and between junctions in the left half of it.</summary>
    private static bool KeepsLeft(SceneObject vehicle)
    {
        var (road, along, offset) = Roads.Nearest(vehicle.Position.XZ);
        // Past either end of the road's own stretch there is no left half to keep to, so any road
        // surface underneath will do.
        if (along < road.Start || along > road.End)
            return StreetGround.RoadY(vehicle.Position.XZ) is not null;
        // The offset is measured against the road's direction, so its sign is turned for a vehicle
        // going the other way. With a half width of 4, an offset of -2 going along the road and
        // one of 2 going against it both give 2, the middle of the left lane.
        var toItsLeft = -offset * MathF.Sign(Vector2.Dot(road.Line.DirectionAt(along), vehicle.Forward.XZ));
        return MathF.Abs(toItsLeft - road.HalfWidth / 2f) < WayTolerance;
    }

    /// <summary>
    /// Either side of the road will do, as the offset's sign is dropped: with a half width of 4 and
    /// a walking line of 1.5, the person belongs near 5.5 or -5.5. Near a road without a walking
    /// line the answer is no.
    /// </summary>
    private static bool KeepsToTheFootpath(SceneObject person)
    {
        var (road, _, offset) = Roads.Nearest(person.Position.XZ);
        return road.Side.WalkingLine is { } line && MathF.Abs(MathF.Abs(offset) - road.HalfWidth - line) < WayTolerance;
    }

    /// <summary>
    /// The ray starts 1 above the point, so feet or wheels slightly under the ground still find it
    /// and give a negative height. Props are left out, so standing on one does not pass for
    /// standing on the ground. With nothing hit within 10 the result is NaN.
    /// </summary>
    private static float HeightOverGround(Vector3 point) =>
        Casts.Ray(point + Vector3.Up, Vector3.Down, 10f, out var hit, Layers.AllBut(Layers.Props))
            ? point.Y - hit.Point.Y
            : float.NaN;

    private void Watch(Playthrough play, SceneObject member, bool isOnItsWay)
    {
        var (position, who) = (member.Position, $"{member.Name} at {member.Position}");
        play.Expect(isOnItsWay, $"{who} on its way");
        play.ExpectBetween(-HeightTolerance, HeightTolerance, HeightOverGround(position), $"the height of {who}");

        // The entry stays put until the member is more than 1 away from it, so slow creeping adds
        // up: at 0.3 a look, the fourth look renews it. A first sighting only makes the entry.
        if (!_lastMoved.TryGetValue(member, out var last) || Vector3.Distance(last.Position, position) > 1f)
            _lastMoved[member] = (position, Clock.Time);
        else
            play.Expect(Clock.Time - last.Time < LongestStandstill, $"{who} to move on");
    }
}
