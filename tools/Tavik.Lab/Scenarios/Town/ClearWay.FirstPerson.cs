using Tavik.Content.Town.Layout;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Cameras;
using Tavik.Game.Player.Mounting;
using Tavik.Lab.Driving;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;

namespace Tavik.Lab.Scenarios.Town;

// Ridden nose first into a wall, a bush and the town's name, the first person never looks out from inside anything.
internal sealed partial class ClearWay
{
    /// <summary>A surface nearer the eye than this fills its corner of the screen with a smear of one colour.</summary>
    private const float NearSurface = 0.12f;

    /// <summary>The eye keeps out of every collider by at least this.</summary>
    private const float EyeClearance = 0.08f;

    /// <summary>The share of the picture that may be so near: the bars and the hands are the rider's own.</summary>
    private const float MostNearShare = 0.02f;

    private static void FaceIntoThingsInFirstPerson(Playthrough play)
    {
        var bike = play.Find<BikeController>();
        if (play.Find<BikeDismount>().IsWalkMode)
            play.GetOn();
        var view = bike.Owner.Require<BikeViewToggle>();
        var (home, homeRotation) = (bike.Owner.Position, bike.Owner.Rotation);
        if (!view.IsFirstPerson)
            play.Tap(Key.C);
        foreach (var (what, from, ahead) in ThingsToFaceInto())
        {
            bike.Place(TownLayout.Shared.OnGround(from.XZ) + Vector3.Up * 0.1f, Quaternion.Look(ahead));
            play.Seconds(0.5f);
            var (inside, nearShare) = (0, 0f);
            play.Hold(Key.W);
            play.Seconds(
                3f,
                () =>
                {
                    // Where the first person gives way, the view on the player is another step's to check.
                    if (Stage.First<CameraBlender>() is not { Live.Owner.Name: "CM_FirstPerson", IsBlending: false })
                        return;
                    inside += IsInsideACollider(Camera.Main!.Owner.Position, bike.Owner) ? 1 : 0;
                    if (play.FramesPlayed % 6 == 0)
                        nearShare = MathF.Max(nearShare, NearShare(bike.Owner));
                }
            );
            play.Picture($"first-person-into-{what}");
            play.Release(Key.W);
            play.ExpectEqual(0, inside, $"frames with the view inside a collider, riding into the {what}");
            play.ExpectBetween(
                0f,
                MostNearShare,
                nearShare,
                $"the most of the picture drawn nearer than {NearSurface} m, riding into the {what}"
            );
        }
        play.Tap(Key.C);
        bike.Place(home, homeRotation);
        play.Seconds(0.5f);
    }

    /// <summary>Where to start, and which way to ride, for each thing.</summary>
    private static List<(string What, Vector3 From, Vector3 Ahead)> ThingsToFaceInto()
    {
        var square = TownLayout.Shared.Plots.First(plot => plot.Kind == PlotKind.Square);
        var (right, facing) = (square.Area.Right.AtHeight(0f), square.Area.Facing.AtHeight(0f));

        // Bushes line the square's paths, ridden into across the path; the letters stand on the square's edge.
        var bush = Stage
            .Objects(found =>
                found.Name == "Hiasan"
                && found.FindChild("Perabot")?.Get<Collider>() is { } shape
                && shape.Bounds.Size.X < 1.3f
                && shape.Bounds.Size.Y < 1.5f
            )
            .MinBy(found => Vector3.Distance(found.Position, square.Position))!
            .Position;
        var across = Vector3.Cross(Vector3.Up, (bush - square.Position).Flat.Normalized);
        var letters = square.Position + right * -13f + facing * ((square.Depth - 5f) / 2f + 1.6f);
        return
        [
            ("bush", bush + across * 3.5f, -across),
            ("letters", letters + facing * 3.5f + right * 1.5f, -facing),
            ("letters-back", letters - facing * 3.5f + right * 2.5f, facing),
            ClosedShopWall(),
            OpenShop(),
        ];
    }

    /// <summary>A shop open to the pavement, whose goods stand at the height of the rider's face.</summary>
    private static (string, Vector3, Vector3) OpenShop()
    {
        var (road, along, _) = TownLayout.Shared.Network.Nearest(BusyRoad);
        var pavement = road.At(along + 6f, road.HalfWidth + 1f);
        var outward = (road.At(along + 6f, road.HalfWidth + 2f) - pavement).Flat.Normalized;
        var wall = Casts.RayAtScenery(pavement + Vector3.Up * 2.4f, outward, 10f)?.Point.WithY(pavement.Y) ?? pavement;
        return ("open-shop", wall - outward * 3f, outward);
    }

    /// <summary>A shop's wall that is shut from the pavement up to the eaves.</summary>
    private static (string, Vector3, Vector3) ClosedShopWall()
    {
        var (road, along, _) = TownLayout.Shared.Network.Nearest(BusyRoad);
        for (var step = 0f; step < 300f; step += 1f)
        {
            var pavement = road.At(along + step, road.HalfWidth + 1f);
            var outward = (road.At(along + step, road.HalfWidth + 2f) - pavement).Flat.Normalized;
            if (
                Casts.RayAtScenery(pavement + Vector3.Up * 0.5f, outward, 8f) is { } low
                && Casts.RayAtScenery(pavement + Vector3.Up * 2.4f, outward, 8f) is { } high
                && MathF.Abs(high.Distance - low.Distance) < 0.2f
                && Vector3.Dot(low.Normal, outward) < -0.9f
            )
                return ("shop-wall", low.Point.WithY(pavement.Y) - outward * 3f, outward);
        }
        throw new InvalidOperationException("No shut shop wall along the busy road");
    }

    private static bool IsInsideACollider(Vector3 eye, SceneObject bike)
    {
        Span<Collider> found = new Collider[8];
        var count = Casts.Overlap(eye, EyeClearance, found);
        foreach (var collider in found[..count])
        {
            var isSolid = collider.Body is null or { IsKinematic: true } && collider is not CharacterMover;
            if (isSolid && !collider.Owner.IsUnder(bike))
                return true;
        }
        return false;
    }

    /// <summary>The share of the picture in which something drawn, not the player's own, lies nearer than it should.</summary>
    private static float NearShare(SceneObject bike)
    {
        const int Across = 32;
        const int Down = 18;
        var camera = Camera.Main!;
        var eye = camera.Owner.Position;
        var near = Stage
            .All<MeshRenderer>()
            .Where(renderer =>
                renderer is not SkinnedRenderer
                && !renderer.ShadowOnly
                && renderer.Mesh is not null
                && !renderer.Owner.IsUnder(bike)
                && renderer.WorldBounds.Padded(NearSurface).Contains(eye)
            )
            .ToList();
        var covered = 0;
        for (var column = 0; column < Across; column++)
        {
            for (var row = 0; row < Down; row++)
            {
                var ray = camera.ScreenRay(Screen.Size * new Vector2((column + 0.5f) / Across, (row + 0.5f) / Down));
                covered += near.Exists(renderer => IsDrawnWithin(renderer, ray, NearSurface)) ? 1 : 0;
            }
        }
        return covered / (float)(Across * Down);
    }

    private static bool IsDrawnWithin(MeshRenderer renderer, Ray ray, float reach)
    {
        var (start, end) = (renderer.Owner.PointToLocal(ray.Origin), renderer.Owner.PointToLocal(ray.At(reach)));
        var way = end - start;
        return renderer.Mesh!.Raycast(new(start, way.Normalized), way.Length(), out _, out _)
            || renderer.Mesh!.Raycast(new(end, -way.Normalized), way.Length(), out _, out _);
    }
}
