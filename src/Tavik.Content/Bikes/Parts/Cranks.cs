/*
 * Builds the crank offers, each a different arm style on a common axle. Crank wraps a style's
 * drawing function in a Describe that draws the axle, then the right arm, then the same arm turned
 * half round. The style functions shape only the stretch from root to tip; the bosses at both ends
 * and the bolt are added for all of them. A new style therefore needs just a function that takes a
 * pen and those two points.
 */
using Tavik.Content.Bikes.Shaping;
using Tavik.Content.Modelling;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Bikes.Parts;

/// <summary>The cranks, described by the right arm, which points up from the axle.</summary>
internal static class Cranks
{
    private const float StockArm = BikeAppearance.DefaultCrankArmRadius;
    private const float RootX = 0.076f;
    private const float TipX = 0.087f;

    /// <summary>
    /// The stock crank must stay first, because BikeModel hides each slot's variants after the
    /// first.
    /// </summary>
    public static PartOffer[] Offers { get; } =
    [
        Crank("crank_standar", "Crank Pipa", 0, PartMaterials.Chrome, StockArm, Tubular),
        Crank("crank_pendek", "Crank Pendek", 140_000, PartMaterials.Blue, 0.176f, Forged, speed: 2f, accel: 2f),
        Crank("crank_rangka", "Crank Berongga", 560_000, PartMaterials.Gold, StockArm, Hollow, speed: 3f, accel: 4f),
        Crank("crank_karbon", "Crank Karbon", 1_800_000, PartMaterials.Carbon, 0.216f, Blade, speed: 5f, accel: 5f),
    ];

    private static PartOffer Crank(
        string id,
        string name,
        int price,
        Material material,
        float length,
        Action<PartPen, Vector3, Vector3> arm,
        float speed = 0f,
        float accel = 0f
    )
    {
        // A radius of 0 on the item stands for the stock length. The exact comparison works
        // because offers of stock length pass the very same constant.
        return PartOffer
            .Of(CustomSlot.Crank, id, name, price, new(name, material, Describe), speed, accel)
            .With(item => item.crankArmRadius = length == StockArm ? 0f : length);

        void Describe(PartPen pen)
        {
            using (pen.Shaded(PartPen.Dark))
                pen.Pipe(Vector3.Left * RootX, Vector3.Right * RootX, 0.011f, sides: 10);
            Arm(pen);
            // Half a turn about the forward axis negates both x and y, so the left arm points down
            // while the right one points up.
            using (pen.Mesh.At(Vector3.Zero, Quaternion.AngleAxis(180f, Vector3.Forward)))
                Arm(pen);
        }

        void Arm(PartPen pen)
        {
            // The tip lies 11 mm further out than the root, so the arm leans slightly outwards.
            var (root, tip) = (Vector3.Right * RootX, new Vector3(TipX, length, 0f));
            arm(pen, root, tip);
            pen.Barrel(root.WithX(RootX - 0.011f), root.WithX(RootX + 0.011f), 0.019f);
            pen.Barrel(tip.WithX(TipX - 0.009f), tip.WithX(TipX + 0.009f), 0.0135f, sides: 12);
            using (pen.MadeOf(PartMaterials.Alloy))
                pen.Bolt(root.WithX(RootX + 0.009f), Vector3.Right, 0.009f);
        }
    }

    private static void Tubular(PartPen pen, Vector3 root, Vector3 tip) =>
        pen.Taper([root, tip], new(0.009f, 0.0145f), new(0.0075f, 0.0105f));

    private static void Forged(PartPen pen, Vector3 root, Vector3 tip)
    {
        // Sets y along the leaning arm so the plate can be drawn upright. Its length is the
        // distance between the points, slightly more than the arm's height.
        using var alongArm = pen.Mesh.At(root, Quaternion.FromTo(Vector3.Up, tip - root));
        var length = Vector3.Distance(root, tip);
        pen.Plate(
            0f,
            0.015f,
            [new(-0.018f, 0f), new(-0.012f, length), new(0.012f, length), new(0.018f, 0f)],
            bevel: 0.003f
        );
        // At 15.6 mm against the plate's 15, the dark inlay stands 0.3 mm proud of each face. It
        // runs from 22% to 82% of the arm.
        using (pen.Shaded(PartPen.Dark))
            pen.Block(Vector3.Up * length * 0.52f, new(0.0156f, length * 0.6f, 0.008f), bevel: 0f);
    }

    private static void Hollow(PartPen pen, Vector3 root, Vector3 tip)
    {
        // These points form the front rail, which closes in from 15 mm to 9 mm off the centre
        // line; Opposite mirrors them for the rear rail.
        var rungs = Curves.Sample(7, t => Vector3.Lerp(root, tip, t).WithZ(float.Lerp(0.015f, 0.009f, t)));
        pen.Taper([rungs[0], rungs[^1]], new(0.007f, 0.004f), new(0.006f, 0.0035f), sides: 8);
        pen.Taper([Opposite(rungs[0]), Opposite(rungs[^1])], new(0.007f, 0.004f), new(0.006f, 0.0035f), sides: 8);
        // Even steps cross from front to rear and odd ones back again, so each strut starts where
        // the last one ended.
        for (var i = 0; i < rungs.Length - 1; i++)
            pen.Pipe(
                i % 2 == 0 ? rungs[i] : Opposite(rungs[i]),
                i % 2 == 0 ? Opposite(rungs[i + 1]) : rungs[i + 1],
                0.003f,
                sides: 6
            );

        static Vector3 Opposite(Vector3 point) => point.WithZ(-point.Z);
    }

    /// <summary>
    /// The square root moves the sine's bulge from halfway to a quarter of the way up. The second
    /// radius is 0.018 at the root, 0.0255 at that quarter and 0.012 at the tip.
    /// </summary>
    private static void Blade(PartPen pen, Vector3 root, Vector3 tip) =>
        pen.Mesh.Tube(
            Curves.Line(root, tip, pen.Steps(8)),
            t => new(0.009f, 0.018f - 0.006f * t + 0.009f * MathF.Sin(MathF.PI * MathF.Sqrt(t))),
            pen.Sides(14)
        );
}
