/*
 * Builds the scarf as two sculpts, a hood of hoops closed at the back and a cloth of rings open at
 * both ends. Each table row becomes one ring of points through the matching PointOn, and Loft
 * joins the rings in table order. The light version skips the rows marked IsFine and uses fewer
 * sides.
 */
using static Tavik.Platform.Animation.HumanBone;

namespace Tavik.Content.People;

/// <summary>A white headscarf, to be tinted: a hood round the face, and a fall of cloth over shoulders and chest.</summary>
internal static class JilbabModel
{
    /// <summary>
    /// Every hoop passes through this height at its sides and rises or falls from there to its Top
    /// and Bottom.
    /// </summary>
    private const float EarHeight = 1.485f;

    /// <summary>A ring round the face or behind it.</summary>
    /// <param name="Forward">How far forward it lies at the sides, at the top and at the bottom.</param>
    private sealed record Hoop(float HalfWidth, float Top, float Bottom, Vector3 Forward, float Shade, bool IsFine);

    /// <param name="Dip">How much lower it hangs in front; at the back it is a little less.</param>
    /// <param name="Arm">The share that the nearest upper arm has in carrying its sides.</param>
    private sealed record Fall(
        float Height,
        Vector3 WidthFrontBack,
        float Dip,
        Influence Carrier,
        float Arm,
        float Shade,
        bool IsFine
    );

    /// <summary>
    /// Ordered from the face opening to the back of the head. The light version keeps three of the
    /// seven.
    /// </summary>
    private static readonly Hoop[] Hood =
    [
        new(0.07f, 1.55f, 1.39f, new(0.04f, 0.07f, 0.05f), 0.45f, IsFine: true),
        new(0.081f, 1.561f, 1.377f, new(0.076f, 0.114f, 0.084f), 0.8f, IsFine: false),
        new(0.093f, 1.58f, 1.366f, new(0.078f, 0.122f, 0.086f), 1f, IsFine: true),
        new(0.117f, 1.63f, 1.352f, new(0.03f, 0.072f, 0.06f), 1f, IsFine: false),
        new(0.12f, 1.646f, 1.35f, new(-0.018f, 0.005f, 0f), 1f, IsFine: true),
        new(0.104f, 1.628f, 1.36f, new(-0.072f, -0.066f, -0.06f), 1f, IsFine: false),
        new(0.062f, 1.58f, 1.41f, new(-0.12f, -0.118f, -0.105f), 0.95f, IsFine: true),
    ];

    /// <summary>
    /// Ordered from the neck down. Lower rows dip more and give the arms a larger share, so the hem
    /// follows raised arms.
    /// </summary>
    private static readonly Fall[] Falls =
    [
        new(1.46f, new(0.098f, 0.02f, 0.112f), 0f, Head, 0f, 0.95f, IsFine: false),
        new(1.395f, new(0.1f, 0.07f, 0.108f), 0.03f, Influence.Mix(Chest, Head, 0.55f), 0f, 0.8f, IsFine: false),
        new(1.362f, new(0.155f, 0.105f, 0.112f), 0.05f, Chest, 0.05f, 1f, IsFine: true),
        new(1.325f, new(0.21f, 0.13f, 0.122f), 0.09f, Chest, 0.25f, 1f, IsFine: false),
        new(1.275f, new(0.245f, 0.14f, 0.128f), 0.18f, Chest, 0.5f, 0.92f, IsFine: false),
    ];

    public static Sculpt[] Build(Detail detail)
    {
        var isFull = detail == Detail.Full;
        Sculpt hood = new();
        Sculpt cloth = new();
        var (hoopSides, fallSides) = isFull ? (20, 24) : (8, 8);
        int[][] hoops =
        [
            .. Hood.Where(hoop => isFull || !hoop.IsFine)
                .Select(hoop => hood.Ring(hoopSides, side => PointOn(hoop, 360f * side / hoopSides))),
        ];
        // This query adds points to the cloth whenever it is enumerated, so it must be run only
        // once, as the spread into Loft does.
        var falls = Falls
            .Where(fall => isFull || !fall.IsFine)
            .Select(fall => cloth.Ring(fallSides, side => PointOn(fall, 360f * side / fallSides)));
        // Without the rearmost hoop, the light hood ends about 0.067 behind the origin rather than
        // 0.115, so its cap has to bulge much further to cover the back of the head.
        return [hood.Loft(hoops).Cap(hoops[^1], Vector3.Back * (isFull ? 0.016f : 0.085f)), cloth.Loft([.. falls])];
    }

    private static SculptPoint PointOn(Hoop hoop, float degrees)
    {
        var on = Oval.Point(degrees, 0.88f);
        // At the sides, where Y is 0, both choices give the ear height and Forward.X, so the
        // halves meet without a step.
        var (edge, forward) = on.Y > 0f ? (hoop.Top, hoop.Forward.Y) : (hoop.Bottom, hoop.Forward.Z);
        Vector3 position = new(
            on.X * hoop.HalfWidth,
            float.Lerp(EarHeight, edge, MathF.Abs(on.Y)),
            float.Lerp(hoop.Forward.X, forward, on.Y * on.Y)
        );
        return new(position, Head, hoop.Shade);
    }

    private static SculptPoint PointOn(Fall fall, float degrees)
    {
        var on = Oval.Point(degrees, 0.85f);
        var (depth, dip) = on.Y > 0f ? (fall.WidthFrontBack.Y, fall.Dip) : (fall.WidthFrontBack.Z, fall.Dip * 0.7f);
        // One fold every 30 degrees. Steps of 15 degrees, or 45 in the light version, land on
        // crests and troughs in turn; 12 sides would hit only crests and lose the folds.
        var fold = fall.Dip * float.CosPi(degrees / 15f);
        // The lowest row hangs at 1.275 at the sides, 0.18 lower in the middle of the front and
        // 0.126 lower at the back.
        Vector3 position = new(
            on.X * fall.WidthFrontBack.X,
            fall.Height - dip * (1f - MathF.Abs(on.X)),
            on.Y * (depth + 0.025f * fold)
        );
        var arm = on.X > 0f ? RightUpperArm : LeftUpperArm;
        // The fourth power keeps the arm's pull near the sides: in the lowest row it is 0.5 at the
        // very side but about 0.15 at 45 degrees. Only troughs, where fold is negative, are
        // darkened.
        return new(
            position,
            Influence.Mix(fall.Carrier, arm, fall.Arm * MathF.Pow(on.X, 4f)),
            fall.Shade + 0.4f * MathF.Min(0f, fold)
        );
    }
}
