using Tavik.Content.Town.Layout;
using Tavik.Game.Player.Mounting;
using Tavik.Lab.Driving;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;

namespace Tavik.Lab.Scenarios.Town;

// A walker in the narrow gap beside an eating house, walking in from the street: the view stays over the lean-to in
// front of it rather than slipping under the eaves, where it would look out from inside the stall.
internal sealed partial class ClearWay
{
    /// <summary>Where, across its plot, the gap beside an eating house runs: between its side wall and the plot's edge.</summary>
    private const float StallGap = 3.45f;

    /// <summary>The middle of the lean-to over the eating house's front, from the plot's middle, and the height under it.</summary>
    private static readonly Vector3 StallPorch = new(0f, 2.2f, 1.8f);

    /// <summary>Out in front of the lean-to, from the plot's middle, where the walk into the gap begins.</summary>
    private const float StallStart = 3.8f;

    /// <summary>Past the eating house's front wall, the walker is in the gap beside it.</summary>
    private const float StallFront = 0.3f;

    /// <summary>A roof drawn over the eye, nearer than this, means the view is under it.</summary>
    private const float RoofOverhead = 1.5f;

    private static void WalkIntoTheGapBesideAStall(Playthrough play)
    {
        if (!play.Find<BikeDismount>().IsWalkMode)
            play.GetOff();
        var view = Stage.First<OrbitCamera>()!;
        var stalls = TownLayout
            .Shared.Plots.Where(plot => plot.Kind == PlotKind.FoodStall)
            .Where(plot => Casts.Ray(InPlot(plot, StallPorch), Vector3.Up, 1.5f, out _))
            .ToList();
        var (frames, under, hidden) = (0, 0, 0);
        foreach (var (index, stall) in stalls.Index())
        {
            var (inward, mouth) = (-stall.Area.Facing.AtHeight(0f), InPlot(stall, new(StallGap, 0f, StallStart)));
            play.Walker.Teleport(TownLayout.Shared.OnGround(mouth.XZ), Quaternion.Look(inward));
            view.Heading.Value = inward.Yaw;
            play.Seconds(0.5f);
            play.Hold(Key.W);
            play.Seconds(
                3f,
                () =>
                {
                    var along = Vector3.Dot(
                        play.Walker.Owner.Position - stall.Position,
                        stall.Area.Facing.AtHeight(0f)
                    );
                    if (along > StallFront)
                        return;
                    frames++;
                    var eye = Camera.Main!.Owner.Position;
                    under += IsUnderADrawnRoof(eye) ? 1 : 0;
                    var body = play.Walker.Owner.Position + Vector3.Up;
                    var toBody = body - eye;
                    hidden += Casts.Ray(eye, toBody.Normalized, toBody.Length() - 0.3f, out _) ? 1 : 0;
                }
            );
            play.Release(Key.W);
            if (index == 0)
                play.Picture("into-the-gap-beside-a-stall");
        }
        play.ExpectBetween(1, 40, stalls.Count, "eating houses with a lean-to in front");
        play.ExpectBetween(
            0f,
            0.05f,
            under / (float)Math.Max(frames, 1),
            "share of frames with the view under a stall's eaves"
        );
        play.ExpectBetween(
            0f,
            0.05f,
            hidden / (float)Math.Max(frames, 1),
            "share of frames with the walker hidden in the gap"
        );
    }

    private static Vector3 InPlot(Plot plot, Vector3 local) =>
        plot.Position
        + plot.Area.Right.AtHeight(0f) * local.X
        + Vector3.Up * local.Y
        + plot.Area.Facing.AtHeight(0f) * local.Z;

    private static bool IsUnderADrawnRoof(Vector3 eye)
    {
        var up = new Ray(eye, Vector3.Up);
        return Stage
            .All<MeshRenderer>()
            .Exists(renderer =>
                renderer is not SkinnedRenderer
                && !renderer.ShadowOnly
                && renderer.Mesh is not null
                && renderer.WorldBounds.Padded(RoofOverhead).Contains(eye)
                && IsDrawnWithin(renderer, up, RoofOverhead)
            );
    }
}
