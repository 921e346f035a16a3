using Tavik.Content.Town.Layout;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Lab.Driving;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;

namespace Tavik.Lab.Scenarios.Town;

// Under an awning, the view comes in under the cloth or looks out from below its edge, and never down through it.
internal sealed partial class ClearWay
{
    /// <summary>Metres in from an awning's hem that the bike is parked at, under the cloth.</summary>
    private const float UnderTheAwning = 0.5f;

    /// <summary>How high over the pavement a shop's awning hangs: over every head, under the first floor's windows.</summary>
    private const float LowestAwning = 2f;

    private const float HighestAwning = 3.6f;

    /// <summary>Degrees that a player has tipped the view down by, looking round before getting on.</summary>
    private const float TippedDown = 40f;

    /// <summary>Seated, the player looks round: degrees from facing the shop, and degrees down.</summary>
    private static readonly (float Swing, float Pitch)[] LooksUnderTheAwning = [(0f, 55f), (90f, 60f), (180f, 30f)];

    /// <summary>Metres from the kerb's side that the walker comes from to the bike, on clear pavement.</summary>
    private const float WalkUp = 2.2f;

    /// <summary>
    /// A bike is parked under a shop's awning, along its front, and the walker comes up to it from the kerb and gets on
    /// with the view tipped down: from the walk to the ride away, what is drawn of the shop never stands between the view and
    /// the player, as the awning's cloth did when the view looked down through it.
    /// </summary>
    private static void GetOnUnderAnAwning(Playthrough play)
    {
        var (shop, under, along, inward) = UnderAShopsAwning();
        var bike = play.Find<BikeController>();
        if (!play.Find<BikeDismount>().IsWalkMode)
            play.GetOff();
        bike.Place(under + Vector3.Up * 0.1f, Quaternion.Look(along));
        play.Walker.Teleport(under - inward * WalkUp, Quaternion.Look(inward));
        var view = Stage.First<OrbitCamera>()!;
        (view.Heading.Value, view.Pitch.Value) = (inward.Yaw, TippedDown);
        play.Seconds(1f);
        var (frames, through) = (0, 0);
        void Watch()
        {
            frames++;
            if (Stage.First<OrbitCamera>()?.Follow is not { } target)
                return;
            var eye = Camera.Main!.Owner.Position;
            if (CrossesDrawn(shop, eye, target.Position))
            {
                if (through++ == 0)
                    play.Picture("awning-in-the-way");
            }
        }
        play.WalkTo(under, near: 1.2f, eachFrame: Watch);
        play.Tap(Key.E);
        play.Until(() => !play.Find<BikeDismount>().IsWalkMode, 6f, Watch);
        play.Seconds(2f, Watch);
        play.Picture("on-the-bike-under-an-awning");
        foreach (var (swing, pitch) in LooksUnderTheAwning)
        {
            (view.Heading.Value, view.Pitch.Value) = (inward.Yaw + swing, pitch);
            play.Seconds(1.5f, Watch);
            play.Picture($"under-an-awning-{swing:0}-{pitch:0}");
        }
        play.GetOff();
        play.ExpectEqual(
            0,
            through,
            $"frames of {frames} in which the view looked at the player through the shop \"{shop}\""
        );
    }

    /// <summary>
    /// A shop along the busy road with an awning over its pavement, a spot under it, and the way along its front: the
    /// first cover over the pavement, coming from the kerb, that what is drawn of the shop hangs at an awning's height.
    /// </summary>
    private static (SceneObject Shop, Vector3 Under, Vector3 Along, Vector3 Inward) UnderAShopsAwning()
    {
        const float Frontage = 60f;
        const float Step = 0.2f;
        var (road, along, _) = TownLayout.Shared.Network.Nearest(BusyRoad);
        for (var step = 0f; step <= Frontage; step += 2f)
        {
            var pavement = road.At(along + step, road.HalfWidth + 1f);
            var outward = (road.At(along + step, road.HalfWidth + 2f) - pavement).Flat.Normalized;
            if (!Casts.Ray(pavement + Vector3.Up * 1.2f, outward, 8f, out var front) || !front.IsScenery)
                continue;
            var shop = front.Owner;
            if (shop.Get<MeshRenderer>()?.Mesh is not { } mesh)
                continue;
            for (var inward = 0f; inward < front.Distance; inward += Step)
            {
                var spot = pavement + outward * inward;
                var (from, above) = (shop.PointToLocal(spot), shop.PointToLocal(spot + Vector3.Up * HighestAwning));
                var up = above - from;
                if (!mesh.Raycast(new(from, up.Normalized), up.Length(), out var cover, out _))
                    continue;
                if (shop.PointToWorld(cover).Y - spot.Y < LowestAwning)
                    break;
                var under = spot + outward * UnderTheAwning;
                var ahead = (road.At(along + step + 1f, road.HalfWidth + 1f) - pavement).Flat.Normalized;
                var walkFrom = under - outward * WalkUp + Vector3.Up * 0.7f;
                if (!Casts.Sphere(walkFrom, 0.3f, outward, WalkUp - 0.8f, out _))
                    return (shop, under, ahead, outward);
                break;
            }
        }
        throw new ScenarioFailure($"No shop along the road by {BusyRoad} has an awning over its pavement.");
    }
}
