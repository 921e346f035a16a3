using static Tavik.Platform.Animation.HumanBone;

namespace Tavik.Content.People;

/// <summary>A pleated skirt down to the ankles, in the cloth of the outfit's trousers. Each half swings with its leg.</summary>
internal static class SkirtModel
{
    /// <summary>A spot of the trousers' panel without a seam or a crease.</summary>
    private static readonly Vector2 PlainCloth = OutfitSheet.Uv(OutfitSheet.Trousers, 0.25f, 0.72f);

    /// <param name="Carrier">Of its right side.</param>
    private sealed record Row(
        float Height,
        float HalfWidth,
        float HalfDepth,
        Influence Carrier,
        float Pleat,
        bool IsFine
    );

    private static readonly Row[] Rows =
    [
        new(0.9f, 0.145f, 0.088f, Hips, 0f, IsFine: false),
        new(0.79f, 0.172f, 0.108f, Influence.Mix(Hips, RightUpperLeg, 0.4f), 0.01f, IsFine: false),
        new(0.64f, 0.184f, 0.122f, Influence.Mix(Hips, RightUpperLeg, 0.8f), 0.03f, IsFine: true),
        new(0.45f, 0.192f, 0.132f, Influence.Mix(RightUpperLeg, RightLowerLeg, 0.4f), 0.04f, IsFine: false),
        new(0.28f, 0.2f, 0.138f, Influence.Mix(RightUpperLeg, RightLowerLeg, 0.9f), 0.05f, IsFine: true),
        new(0.085f, 0.21f, 0.142f, RightLowerLeg, 0.06f, IsFine: false),
    ];

    public static Sculpt Build(Detail detail)
    {
        var isFull = detail == Detail.Full;
        var sides = isFull ? 32 : 8;
        var skirt = new Sculpt(OutfitSheet.Material);
        var rings = Rows.Where(row => isFull || !row.IsFine)
            .Select(row => skirt.Ring(sides, side => PointOn(row, 360f * side / sides, isFull && side % 2 == 1)));
        return skirt.Solid([.. rings]).Projected(_ => PlainCloth);
    }

    private static SculptPoint PointOn(Row row, float degrees, bool isInPleat)
    {
        var on = Oval.Point(degrees, 0.85f);
        var pleat = isInPleat ? row.Pleat : 0f;
        return new(
            (on * new Vector2(row.HalfWidth, row.HalfDepth) * (1f - pleat)).AtHeight(row.Height),
            Influence.Mix(row.Carrier.Mirrored(), row.Carrier, Scalar.Clamp01(0.5f + 1.1f * on.X)),
            1f - 4f * pleat
        );
    }
}
