/*
 * Builds one right shoe from upright cross-sections placed from heel to toe around the ankle's
 * rest position, then mirrors it for the left. Each point combines a slice, which gives the size
 * and height at that place, with a section entry, which gives the shape around it. Detail picks
 * the section and thins out the slices.
 */
using Tavik.Platform.Animation;
using static Tavik.Platform.Animation.HumanBone;

namespace Tavik.Content.People;

/// <summary>Chunky canvas trainers with a thick sole, lofted from heel to toe.</summary>
internal static class ShoeModel
{
    private const float SoleHeight = 0.024f;

    /// <param name="Spring">How far the sole curls off the ground.</param>
    private sealed record Slice(float Ahead, float HalfWidth, float Top, float Spring = 0f, bool IsFine = true);

    /// <summary>
    /// Ahead is measured from the ankle and has to increase. The first and last slices set the
    /// texture's range, and both are kept in the light mesh.
    /// </summary>
    private static readonly Slice[] Slices =
    [
        new(-0.068f, 0.018f, 0.075f, 0.004f, IsFine: false),
        new(-0.057f, 0.034f, 0.1f, 0.001f),
        new(-0.03f, 0.043f, 0.108f),
        new(0.025f, 0.045f, 0.11f, IsFine: false),
        new(0.06f, 0.049f, 0.086f),
        new(0.105f, 0.052f, 0.067f, IsFine: false),
        new(0.14f, 0.047f, 0.06f, 0.002f),
        new(0.166f, 0.035f, 0.053f, 0.005f),
        new(0.18f, 0.017f, 0.04f, 0.008f, IsFine: false),
    ];

    // Half a section from under the sole to the laces. A rise of -1 is the ground, 0 the welt and 1 the top.
    private static readonly (float Out, float Rise, float Down)[] FullSection =
    [
        (0f, -1f, 1f),
        (0.93f, -1f, 0.95f),
        (1.03f, -0.7f, 0.88f),
        (1.02f, -0.05f, 0.7f),
        (0.94f, 0.04f, 0.66f),
        (0.86f, 0.52f, 0.42f),
        (0.52f, 0.9f, 0.19f),
        (0f, 1f, 0f),
    ];

    private static readonly (float Out, float Rise, float Down)[] LightSection =
    [
        (0f, -1f, 1f),
        (1.1f, -1f, 0.9f),
        (0.85f, 0.6f, 0.4f),
        (0f, 1f, 0.1f),
    ];

    public static Sculpt[] Build(Detail detail)
    {
        var half = detail == Detail.Full ? FullSection : LightSection;
        // The mirrored half leaves out the sole's and the laces' middle points, which lie on the
        // centre line: 8 + 6 = 14 columns in full, and 4 + 2 = 6 in light.
        var section = half.Concat(half[1..^1].Reverse().Select(part => part with { Out = -part.Out })).ToArray();
        Slice[] slices = [.. Slices.Where(slice => detail == Detail.Full || !slice.IsFine)];
        var ankle = Skeleton.RestPosition(RightFoot);
        var ball = Skeleton.RestPosition(RightToes).Z - ankle.Z;

        var shoe = new Sculpt(OutfitSheet.Material);
        var rings = Array.ConvertAll(
            slices,
            slice =>
                shoe.Ring(
                    section.Length,
                    column =>
                    {
                        var (outwards, rise, _) = section[column];
                        var welt = SoleHeight + slice.Spring;
                        // Rise is scaled by the sole below the welt and by the upper above it. At
                        // the toe, with a spring of 0.008, -1 gives 0.008, 0 gives 0.032 and 1
                        // gives the top, 0.04.
                        var height = welt + rise * (rise < 0f ? SoleHeight : slice.Top - welt);
                        // The foot hands over to the toes across 0.07 around the ball, so the shoe
                        // bends there instead of creasing at one ring.
                        var influence = Influence.Mix(
                            RightFoot,
                            RightToes,
                            Scalar.InverseLerp(ball - 0.04f, ball + 0.03f, slice.Ahead)
                        );
                        return new(new(ankle.X + outwards * slice.HalfWidth, height, ankle.Z + slice.Ahead), influence);
                    }
                )
        );
        return shoe.Solid(rings, UvAt).OnBothSides();

        Vector2 UvAt(int ring, int column) =>
            OutfitSheet.Uv(
                OutfitSheet.Shoe,
                Scalar.InverseLerp(Slices[0].Ahead, Slices[^1].Ahead, slices[ring].Ahead),
                section[column % section.Length].Down
            );
    }
}
