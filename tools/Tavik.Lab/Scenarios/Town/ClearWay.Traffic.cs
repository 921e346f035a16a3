using Tavik.Content.Town.Layout;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Town.Traffic;
using Tavik.Lab.Driving;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;

namespace Tavik.Lab.Scenarios.Town;

// Traffic that passes the player, head-on and overtaking, never brushes the view nor fills the picture.
internal sealed partial class ClearWay
{
    /// <summary>
    /// Metres that a passing vehicle's side, or its rider's, keeps from the view: a little less than the view's own
    /// clearance, which is all that it has left where a minibus passes within a metre of the rider's chest.
    /// </summary>
    private const float LeastPassingGap = 0.15f;

    /// <summary>
    /// A minibus going by at the player's elbow fills the side of any view that shows him, for a moment; one that stands
    /// there is held to less.
    /// </summary>
    private const float MostPassingShare = 0.45f;

    /// <summary>Narrower than this, a vehicle has two wheels and a rider on it, whose head is this high.</summary>
    private const float TwoWheelerWidth = 1f;

    private const float RiderHeight = 1.8f;

    /// <summary>Degrees that the player turns the view towards the oncoming lane, and towards the kerb.</summary>
    private static readonly float[] LookAcross = [0f, 40f, -40f];

    private static void TrafficPastTheView(Playthrough play)
    {
        var (road, along, _) = TownLayout.Shared.Network.Nearest(BusyRoad);
        var traffic = play.Find<LaluLintasKota>();
        var bike = play.Find<BikeController>();
        var view = Stage.First<OrbitCamera>()!;
        foreach (var swing in LookAcross)
        {
            // Waiting by the middle of the road, as a player does before turning across it.
            var spot = road.At(along + 30f, -0.9f);
            var ahead = (road.At(along + 31f, -0.9f) - spot).Flat.Normalized;
            if (play.Find<BikeDismount>().IsWalkMode)
            {
                bike.Place(play.Walker.Owner.Position + Vector3.Up * 0.1f, Quaternion.Look(ahead));
                play.GetOn();
            }
            bike.Place(spot + Vector3.Up * 0.1f, Quaternion.Look(ahead));
            play.Seconds(0.5f);
            view.Heading.Value = ahead.Yaw + swing;
            var (nearest, most, pictured) = (float.MaxValue, 0f, false);
            play.Seconds(
                25f,
                () =>
                {
                    view.Heading.Value = ahead.Yaw + swing;
                    var eye = Camera.Main!.Owner.Position;
                    foreach (var vehicle in traffic.Members())
                    {
                        var gap = GapTo(vehicle.Require<KendaraanVisual>(), eye);
                        nearest = MathF.Min(nearest, gap);
                        if (!pictured && gap < 1f)
                        {
                            play.Picture($"traffic-past-the-view-{swing:0}");
                            pictured = true;
                        }
                    }
                    if (play.FramesPlayed % 4 == 0)
                        most = MathF.Max(most, ShareOfVehicles());
                }
            );
            play.ExpectBetween(
                LeastPassingGap,
                float.MaxValue,
                nearest,
                $"the nearest that a passing vehicle came to the view turned {swing:0} degrees"
            );
            play.ExpectBetween(
                0f,
                MostPassingShare,
                most,
                $"the most of the picture that passing traffic filled, with the view turned {swing:0} degrees"
            );
        }
        play.GetOff();
    }

    /// <summary>Metres from a point to a vehicle's box, which reaches up over a scooter's rider; 0 inside it.</summary>
    private static float GapTo(KendaraanVisual vehicle, Vector3 point)
    {
        var inside = vehicle.Owner.Rotation.Inverted * (point - vehicle.Owner.Position);
        var half = new Vector3(vehicle.Size.Y / 2f, RiddenHeight(vehicle) / 2f, vehicle.Size.X / 2f);
        var outside = Vector3.Max(Vector3.Abs(inside - Vector3.Up * half.Y) - half, Vector3.Zero);
        return outside.Length();
    }

    /// <summary>A scooter's rider sits higher than its body reaches.</summary>
    internal static float RiddenHeight(KendaraanVisual vehicle) =>
        vehicle.Size.Y < TwoWheelerWidth ? MathF.Max(vehicle.Height, RiderHeight) : vehicle.Height;

    /// <summary>The share of the picture in which the first thing seen is a vehicle that code drives.</summary>
    private static float ShareOfVehicles() => ShareOfPicture(hit => hit.Body is { IsKinematic: true });
}
