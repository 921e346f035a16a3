using Tavik.Platform.Animation;
using static Tavik.Platform.Animation.HumanBone;

namespace Tavik.Content.People;

/// <summary>Tapered trousers: a seat that forks into two legs, ending in a turn-up above the shoe.</summary>
internal static class TrousersModel
{
    private const int LegColumns = 8;
    private const float Waist = 0.9f;
    private const float Fork = 0.79f;
    private const float Cuff = 0.1f;

    /// <param name="Forward">How far the ring stands in front of the bones.</param>
    private sealed record Row(
        float Height,
        float Radius,
        Influence Carrier,
        float Forward = 0f,
        float Shade = 1f,
        bool IsFine = false
    );

    private static readonly float Knee = Skeleton.RestPosition(RightLowerLeg).Y;

    private static readonly Row[] LegRows =
    [
        new(0.68f, 0.088f, Influence.Mix(Hips, RightUpperLeg, 0.95f), 0.002f),
        new(Knee + 0.07f, 0.074f, RightUpperLeg, 0.004f, IsFine: true),
        new(Knee, 0.073f, Influence.Mix(RightUpperLeg, RightLowerLeg, 0.5f), 0.01f),
        new(Knee - 0.08f, 0.07f, RightLowerLeg, -0.004f),
        new(Cuff + 0.06f, 0.055f, RightLowerLeg, -0.002f, IsFine: true),
        new(Cuff + 0.03f, 0.062f, RightLowerLeg, IsFine: true),
        new(Cuff - 0.012f, 0.06f, Influence.Mix(RightLowerLeg, RightFoot, 0.2f)),
        new(Cuff + 0.005f, 0.028f, RightLowerLeg, Shade: 0.4f, IsFine: true),
    ];

    public static Sculpt Build(Detail detail)
    {
        var trousers = new Sculpt(OutfitSheet.Material);
        var waist = trousers.Ring(
            ShirtModel.Columns,
            column => OnSeat(column, Waist, new(0.148f, 0.088f, 0.1f), 0f, 0.5f)
        );
        var seat = trousers.Ring(
            ShirtModel.Columns,
            column => OnSeat(column, Fork, new(0.177f, 0.096f, 0.122f), 0.55f, 0.85f)
        );
        trousers.Loft(
            [waist, seat],
            (ring, column) => Uv(MathF.Abs(Scalar.DeltaAngle(90f, column * 30f)) / 30f, ring == 0 ? Waist : Fork)
        );

        var crotch = trousers.Add(new(new(0f, 0.735f, -0.005f), Influence.Mix(Hips, BothThighs(0f), 0.45f), 0.7f));
        Row[] rows = [.. LegRows.Where(row => detail == Detail.Full || !row.IsFine)];
        AddLeg(trousers, [seat[3], seat[2], seat[1], seat[0], seat[11], seat[10], seat[9], crotch], 1f, rows);
        AddLeg(trousers, [seat[3], seat[4], seat[5], seat[6], seat[7], seat[8], seat[9], crotch], -1f, rows);
        return detail == Detail.Full ? trousers.Subdivided() : trousers;
    }

    private static Influence BothThighs(float right) =>
        Influence.Mix(LeftUpperLeg, RightUpperLeg, Scalar.Clamp01(0.5f + right));

    private static SculptPoint OnSeat(int column, float height, Vector3 widthFrontBack, float thighShare, float shade)
    {
        var section = ShirtModel.Section(column);
        var depth = section.Y > 0f ? widthFrontBack.Y : widthFrontBack.Z;
        var influence = Influence.Mix(Hips, BothThighs(section.X), thighShare * (1f + 0.35f * section.Y));
        return new(new(section.X * widthFrontBack.X, height, section.Y * depth), influence, shade);
    }

    // The opening starts at the fly and runs round the outside to the crotch.
    private static void AddLeg(Sculpt trousers, int[] opening, float side, Row[] rows)
    {
        var axis = Skeleton.RestPosition(RightUpperLeg).X;
        var rings = rows.Select(row =>
            trousers.Ring(
                LegColumns,
                column =>
                {
                    var around = Vector3.FromYaw(45f * (column - 1)) * row.Radius;
                    var position = new Vector3(
                        side * (axis + around.X * 0.94f),
                        row.Height,
                        row.Forward + around.Z * 1.06f
                    );
                    return new(position, side > 0f ? row.Carrier : row.Carrier.Mirrored(), row.Shade);
                }
            )
        );
        trousers.Loft([opening, .. rings], (ring, column) => Uv(column, ring == 0 ? Fork : rows[ring - 1].Height));
    }

    private static Vector2 Uv(float column, float height) =>
        OutfitSheet.Uv(OutfitSheet.Trousers, column / LegColumns, Scalar.InverseLerp(Waist, Cuff - 0.012f, height));
}
