/*
 * Builds the shirt as one cage of vertices, with a separate collar at full detail. Cage stacks a
 * ring for each row, lofts them while leaving an armhole on either side, and has AddSleeve
 * continue from the armholes' own vertices. The full cage is then subdivided as a whole, so the
 * rounding runs across the shoulder seams; the light one drops the fine rows and stays as it is.
 * Armholes are found by counting rows from the top and by fixed column numbers, so the last four
 * rows and the column count belong together.
 */
using Tavik.Platform.Animation;
using static Tavik.Platform.Animation.HumanBone;

namespace Tavik.Content.People;

/// <summary>A loose T-shirt: one cage for the trunk and both sleeves, rounded by subdivision, and a ribbed collar.</summary>
internal static class ShirtModel
{
    /// <summary>
    /// Column 0 is the right side, 3 the front, 6 the left side and 9 the back. Cage's armhole
    /// columns are written for exactly this count.
    /// </summary>
    public const int Columns = 12;
    /// <summary>
    /// Has to equal the eight vertices around an armhole, as each sleeve column is joined to one of
    /// them.
    /// </summary>
    private const int SleeveColumns = 8;
    /// <summary>
    /// Hem and Neckline are the heights that map to the bottom and top of the Torso panel: a row at
    /// 1.17 lands 0.22 / 0.575, or about 0.38, of the way down.
    /// </summary>
    private const float Hem = 0.815f;
    private const float Neckline = 1.39f;

    /// <param name="Rise">How much higher the ring stands at the sides.</param>
    /// <param name="Dip">How much lower it stands in front.</param>
    /// <param name="Limb">The share that the nearest thigh or upper arm has in carrying it.</param>
    private sealed record Row(
        float Height,
        float HalfWidth,
        float Front,
        float Back,
        Influence Carrier,
        float Limb = 0f,
        float Rise = 0f,
        float Dip = 0f,
        float Shade = 1f,
        bool IsFine = false
    );

    // The last four rows frame the armholes and the neck.
    private static readonly Row[] Rows =
    [
        new(Hem + 0.012f, 0.15f, 0.085f, 0.095f, Hips, Limb: 0.3f, Shade: 0.5f, IsFine: true),
        new(Hem - 0.006f, 0.182f, 0.116f, 0.13f, Hips, Limb: 0.4f, Rise: 0.012f),
        new(Hem + 0.02f, 0.18f, 0.116f, 0.13f, Hips, Limb: 0.3f, Rise: 0.012f, IsFine: true),
        new(0.93f, 0.164f, 0.11f, 0.114f, Influence.Mix(Hips, Spine, 0.35f)),
        new(1.05f, 0.147f, 0.107f, 0.095f, Influence.Mix(Spine, Chest, 0.2f)),
        new(1.17f, 0.156f, 0.117f, 0.104f, Influence.Mix(Spine, Chest, 0.9f), Limb: 0.12f),
        new(1.25f, 0.167f, 0.104f, 0.104f, Chest, Limb: 0.25f),
        new(1.3f, 0.148f, 0.072f, 0.086f, Chest, Limb: 0.35f, Rise: 0.03f),
        new(1.352f, 0.062f, 0.058f, 0.06f, Chest, Rise: 0.008f, Dip: 0.03f),
    ];

    public static IEnumerable<Sculpt> Build(Detail detail) =>
        detail == Detail.Full
            ? [Cage(Rows, detail).Subdivided(), Collar()]
            : [Cage([.. Rows.Where(row => !row.IsFine)], detail)];

    /// <summary>A trunk's section within the unit square, from the right side round the front.</summary>
    public static Vector2 Section(int column, float squareness = 0.84f) =>
        Oval.Point(360f * column / Columns, squareness);

    private static Sculpt Cage(Row[] rows, Detail detail)
    {
        var shirt = new Sculpt(OutfitSheet.Material);
        var rings = Array.ConvertAll(rows, row => shirt.Ring(Columns, column => PointOn(row, column)));
        // The row at 1.17 in either detail: index 5 of 9 in full and 3 of 7 in light. This holds
        // because none of the last four rows is fine.
        var armpit = rows.Length - 4;
        shirt.Loft(
            rings,
            (ring, column) =>
                OutfitSheet.Uv(
                    OutfitSheet.Torso,
                    (float)column / Columns,
                    ring == rows.Length - 1 ? 0f : Scalar.InverseLerp(Neckline, Hem, rows[ring].Height)
                ),
            isHole: (ring, column) => ring - armpit is 0 or 1 && column is 0 or 5 or 6 or 11
        );

        // Each hole is two quads wide and two high, so its edge has eight vertices. Both lists
        // start at the armpit and go up the front, over the shoulder and down the back, which is
        // the order in which AddSleeve lays out its columns.
        var (low, middle, high) = (rings[armpit], rings[armpit + 1], rings[armpit + 2]);
        AddSleeve(shirt, [low[0], low[1], middle[1], high[1], high[0], high[11], middle[11], low[11]], 1f, detail);
        AddSleeve(shirt, [low[6], low[5], middle[5], high[5], high[6], high[7], middle[7], low[7]], -1f, detail);
        return shirt;
    }

    private static SculptPoint PointOn(Row row, int column)
    {
        var section = Section(column, row == Rows[^1] ? 1f : 0.84f);
        // Used squared again below, so that the rise and the arm's pull gather at the sides: a
        // point half-way out, at X 0.5, gets only 1/16 of them.
        var sideways = section.X * section.X;
        var height = row.Height + row.Rise * sideways * sideways - row.Dip * MathF.Max(0f, section.Y);
        var position = new Vector3(
            section.X * row.HalfWidth,
            height,
            section.Y * (section.Y > 0f ? row.Front : row.Back)
        );

        // The front of the hem rides up on the thighs of someone who sits.
        var thighs = Influence.Mix(LeftUpperLeg, RightUpperLeg, Scalar.Clamp01(0.5f + section.X));
        // Below one metre Limb means the thighs, and above it the upper arm on the point's side.
        // With a Limb of 0.4, the thighs carry 0.4 at the middle of the front, 0.16 at the sides
        // and nothing at the back.
        var influence =
            row.Height < 1f
                ? Influence.Mix(row.Carrier, thighs, row.Limb * Scalar.Clamp01(0.4f + section.Y))
                : Influence.Mix(
                    row.Carrier,
                    section.X > 0f ? RightUpperArm : LeftUpperArm,
                    row.Limb * sideways * sideways
                );
        var armpitShade = row == Rows[^4] ? 1f - 0.2f * sideways * sideways : 1f;
        return new(position, influence, row.Shade * armpitShade);
    }

    // The armhole starts at the armpit and runs up the front.
    private static void AddSleeve(Sculpt shirt, int[] armhole, float side, Detail detail)
    {
        (float Along, float Radius, float Slant, float Arm, float Down, float Shade)[] sections =
            detail == Detail.Full
                ?
                [
                    (0.066f, 0.055f, 0.036f, 0.85f, 0.4f, 1f),
                    (0.152f, 0.056f, 0.004f, 1f, 0.9f, 1f),
                    (0.174f, 0.056f, 0f, 1f, 1f, 1f),
                    (0.162f, 0.034f, 0f, 1f, 1f, 0.5f),
                ]
                : [(0.066f, 0.053f, 0.036f, 0.85f, 0.4f, 1f), (0.17f, 0.05f, 0f, 1f, 1f, 1f)];
        var shoulder = Skeleton.RestPosition(RightUpperArm);
        var rings = sections.Select(section =>
            shirt.Ring(
                SleeveColumns,
                column =>
                {
                    // Column 0 is the underside, 2 the front and 4 the top, matching the armhole's
                    // order. A different start would twist the sleeve.
                    var (forward, under) = MathF.SinCos(MathF.Tau * column / SleeveColumns);
                    // Slant leans a ring to follow the armhole: the first one lies 0.102 along the
                    // arm underneath but 0.03 on top.
                    var offset = new Vector3(
                        section.Along + section.Slant * under,
                        -under * section.Radius,
                        forward * section.Radius
                    );
                    var influence = Influence.Mix(Chest, side > 0f ? RightUpperArm : LeftUpperArm, section.Arm);
                    // Points are laid out for the right arm and turned about its shoulder, and
                    // only then mirrored by side.
                    return new(BindPose.OnArm(shoulder + offset) * new Vector3(side, 1f, 1f), influence, section.Shade);
                }
            )
        );
        // Ring 0 is the trunk's own armhole, hence the index less one into sections. Sharing those
        // vertices keeps the seam closed.
        shirt.Loft(
            [armhole, .. rings],
            (ring, column) =>
                OutfitSheet.Uv(
                    OutfitSheet.Sleeve,
                    (float)column / SleeveColumns,
                    ring == 0 ? 0f : sections[ring - 1].Down
                )
        );
    }

    private static Sculpt Collar()
    {
        const int Sides = 20;
        (float Radius, float Height, float Shade)[] section =
        [
            (0.072f, -0.012f, 0.9f),
            (0.068f, 0f, 1f),
            (0.056f, 0.011f, 1f),
            (0.05f, 0.008f, 0.8f),
            (0.036f, -0.008f, 0.5f),
        ];
        var collar = new Sculpt(OutfitSheet.Material);
        var rings = section.Select(part =>
            collar.Ring(
                Sides,
                column =>
                {
                    var (forward, right) = MathF.SinCos(MathF.Tau * column / Sides);
                    // Follows the neck row's 1.352 and its lower front, so the collar sits on the
                    // neckline all the way round. Its innermost ring ends inside the neck, which
                    // hides the open edge.
                    var height = 1.352f + 0.006f * right * right - 0.028f * MathF.Max(0f, forward) + part.Height;
                    return new(new(right * part.Radius * 1.04f, height, forward * part.Radius), Chest, part.Shade);
                }
            )
        );
        // The 4 is the index of the last of the five section rings, and has to change with their
        // number.
        return collar.Loft(
            [.. rings],
            (ring, column) => OutfitSheet.Uv(OutfitSheet.Collar, (float)column / Sides, 1f - ring / 4f)
        );
    }
}
