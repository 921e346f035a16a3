/*
 * Builds the front chainrings and rear sprockets on offer. Both kinds go through Toothed, which
 * draws the rim, hub and teeth from a radius and calls a spider method to fill the middle. Spiders
 * draw about the origin with the axle along x, because Toothed has already moved the mesh out to
 * the chain's line. Some spiders scale with the radius they are given, while Whirl, Star and part
 * of Drilled use fixed lengths that must be changed along with ChainringRadius.
 */
using Tavik.Content.Bikes.Shaping;
using Tavik.Content.Modelling;
using Tavik.Game.Items;
using Tavik.Platform.Graphics;
using static Tavik.Content.Bikes.BikeGeometry;

namespace Tavik.Content.Bikes.Parts;

/// <summary>Chainrings and sprockets, about their axles on the chain's line.</summary>
internal static class Gears
{
    private const float Thickness = 0.003f;
    /// <summary>
    /// Reaches beyond the nominal radius, while the rim stops 0.6 of it short, so a tooth shows 7.2
    /// mm in all.
    /// </summary>
    private const float ToothHeight = 0.0045f;

    public static PartOffer[] Offers { get; } =
    [
        Chainring(
            "gear_standar",
            "Gear Standar",
            0,
            PartMaterials.Alloy,
            pen => Arms(pen, 5, ChainringRadius, 0.009f, 0.006f)
        ),
        Chainring(
            "gear_piringan",
            "Gear Piringan",
            110_000,
            PartMaterials.Blue,
            pen => Drilled(pen, ChainringRadius),
            speed: 2f,
            accel: -1f
        ),
        Chainring("gear_pusaran", "Gear Pusaran", 420_000, PartMaterials.Red, Whirl, speed: 4f, accel: 1f),
        Chainring("gear_bintang", "Gear Bintang", 1_300_000, PartMaterials.Gold, Star, speed: 6f, accel: 2f),
        Sprocket("gearb_standar", "Freewheel", 0, PartMaterials.Alloy, pen => Carrier(pen, 0.024f)),
        Sprocket(
            "gearb_ringan",
            "Gear Ringan",
            160_000,
            PartMaterials.Purple,
            pen => Arms(pen, 6, SprocketRadius, 0.003f, 0.002f),
            speed: 2f,
            accel: 4f
        ),
        Sprocket("gearb_tawon", "Gear Tawon", 950_000, PartMaterials.Gold, Wasp, speed: 5f, accel: 4f),
    ];

    private static PartOffer Chainring(
        string id,
        string name,
        int price,
        Material material,
        Action<PartPen> spider,
        float speed = 0f,
        float accel = 0f
    ) => PartOffer.Of(CustomSlot.Gear, id, name, price, Toothed(name, material, ChainringRadius, spider), speed, accel);

    private static PartOffer Sprocket(
        string id,
        string name,
        int price,
        Material material,
        Action<PartPen> spider,
        float speed = 0f,
        float accel = 0f
    ) =>
        PartOffer.Of(
            CustomSlot.GearBelakang,
            id,
            name,
            price,
            Toothed(name, material, SprocketRadius, spider),
            speed,
            accel
        );

    /// <summary>
    /// Shared by both kinds of gear, which differ here only in radius and spider. The spider is
    /// drawn at coarse detail too, but the teeth are not.
    /// </summary>
    private static PartShape Toothed(string name, Material material, float radius, Action<PartPen> spider) =>
        new(
            name,
            material,
            pen =>
            {
                // Stays in force until the callback ends, by the early return or after the teeth,
                // so everything below is placed on the chain's line.
                using var onChainLine = pen.Mesh.At(Vector3.Right * ChainLine);
                var root = radius - ToothHeight * 0.6f;
                Ring(pen, root - radius * 0.13f, root, Thickness);
                pen.Barrel(Vector3.Left * 0.03f, Vector3.Right * 0.008f, 0.0135f);
                spider(pen);
                if (!pen.IsFine)
                    return;

                var tip = radius + ToothHeight;
                // A tooth tapers from 10.4 mm wide to 2.8 mm. Its base starts 1 mm inside the rim,
                // so that no gap shows between the straight base and the round edge.
                Vector2[] tooth =
                [
                    new(-0.0052f, root - 0.001f),
                    new(-0.0014f, tip),
                    new(0.0014f, tip),
                    new(0.0052f, root - 0.001f),
                ];
                // Circumference over chain pitch, rounded, gives the whole number of teeth whose
                // spacing comes closest to the chain's. The teeth are 2.4 mm thick against the
                // rim's 3 mm, which keeps their faces from coinciding.
                pen.Around(
                    Scalar.RoundToInt(MathF.Tau * radius / Chain.Pitch),
                    () => pen.Plate(0f, Thickness * 0.8f, tooth)
                );
            }
        );

    /// <summary>
    /// Turns a rectangle about the axle. The last point repeats the first to close the section,
    /// which gives the hole an inner wall. Rings over 40 mm in radius get 30 sides, since their
    /// corners would show more.
    /// </summary>
    private static void Ring(PartPen pen, float inner, float outer, float thickness)
    {
        var half = thickness * 0.5f;
        pen.Turned(
            Vector3.Zero,
            outer > 0.04f ? 30 : 16,
            new(inner, -half),
            new(outer, -half),
            new(outer, half),
            new(inner, half),
            new(inner, -half)
        );
    }

    private static void Arms(PartPen pen, int count, float radius, float rootWidth, float tipWidth)
    {
        // Far enough to sink into the rim, whose inner edge is at 0.87 of the radius less 2.7 mm.
        // For a radius of 0.1 that is 0.086 against 0.0843.
        var tip = radius * 0.86f;
        pen.Around(
            count,
            () =>
            {
                pen.Plate(
                    0.001f,
                    0.005f,
                    [new(-rootWidth, 0f), new(-tipWidth, tip), new(tipWidth, tip), new(rootWidth, 0f)],
                    bevel: 0.001f
                );
                // A sprocket passes SprocketRadius itself, and the strict comparison then leaves
                // the bolts off.
                if (radius > SprocketRadius)
                    pen.Bolt(new(0.003f, tip - 0.007f, 0f), Vector3.Right, 0.0045f);
            }
        );
    }

    private static void Drilled(PartPen pen, float radius)
    {
        Ring(pen, 0.01f, radius * 0.86f, 0.006f);
        // The holes are not cut. They are dark cylinders that stand 0.2 mm proud of each face of
        // the 6 mm disc; made any shorter than the disc is thick, they would vanish inside it.
        if (pen.IsFine)
            using (pen.Shaded(Color.Grey(0.1f)))
                pen.Around(8, () => pen.Pipe(new(-0.0032f, 0.044f, 0f), new(0.0032f, 0.044f, 0f), 0.0105f, sides: 12));
    }

    private static void Whirl(PartPen pen) =>
        pen.Around(
            7,
            () =>
            {
                // Turns while it moves outwards, which makes a spiral: halfway along, the blade is
                // at 37.5 degrees and 0.038 from the axle.
                var blade = Curves.Sample(
                    pen.Steps(7),
                    t => Quaternion.AngleAxis(75f * t, Vector3.Right) * Vector3.Up * float.Lerp(0.01f, 0.066f, t)
                );
                pen.Taper(blade, new(0.003f, 0.006f), new(0.002f, 0.003f), sides: 6);
            }
        );

    private static void Star(PartPen pen)
    {
        const int Points = 5;

        // Ten corners, 36 degrees apart, alternate between tips at 0.071 and notches at 0.028. The
        // last is at 324 degrees, and the plate's closing edge leads back to the first.
        var outline = Enumerable
            .Range(0, Points * 2)
            .Select(i => new Vector2(0f, i % 2 == 0 ? 0.071f : 0.028f).Rotated(180f * i / Points));
        pen.Plate(0.001f, 0.007f, [.. outline], bevel: 0.002f);
    }

    /// <summary>The drum that holds a freewheel's pawls.</summary>
    private static void Carrier(PartPen pen, float radius)
    {
        Ring(pen, 0.01f, SprocketRadius * 0.82f, Thickness);
        using (pen.Shaded(Color.Grey(0.5f)))
            pen.Barrel(Vector3.Left * 0.012f, Vector3.Right * 0.005f, radius);
        // The bolts reach 0.0215 from the axle, within the drum's 0.024, and start 1 mm beneath
        // its face so that they don't float.
        pen.Around(4, () => pen.Bolt(new(0.004f, 0.0185f, 0f), Vector3.Right, 0.003f));
    }

    /// <summary>Striped like the insect that it sounds like.</summary>
    private static void Wasp(PartPen pen)
    {
        Ring(pen, 0.01f, SprocketRadius * 0.82f, Thickness);
        for (var stripe = 0; stripe < 4; stripe++)
        {
            // Each stripe is narrower but longer than the one before, from radius 0.028 and reach
            // 0.003 to 0.0169 and 0.0075. That leaves a step of every stripe in view; shrinking
            // both would bury the later ones.
            var (radius, reach) = (0.028f - 0.0037f * stripe, 0.003f + 0.0015f * stripe);
            using (pen.Shaded(stripe % 2 == 0 ? Color.Grey(0.1f) : Color.White))
                pen.Pipe(Vector3.Left * reach * 3f, Vector3.Right * reach, radius, sides: 18);
        }
    }
}
