/*
 * Lists the stems and draws them in a frame whose origin is the middle of the bar clamp. Stem
 * wraps a drawing function so that it runs with the mesh tilted by ForkLean, which lets the
 * functions treat y as the steerer's direction. Most designs build on SteererClamp, which fills
 * the stretch between Foot and Top, and then join it to a hole for the bar made by Bore, alone or
 * within BarClampRing.
 */
using Tavik.Content.Bikes.Shaping;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Platform.Graphics;
using static Tavik.Content.Bikes.BikeGeometry;

namespace Tavik.Content.Bikes.Parts;

/// <summary>The stems, described from the point where they hold the bar with y up the steerer.</summary>
internal static class Stems
{
    /// <summary>
    /// Subtracting the bar clamp's place on the fork turns a point measured along the fork into one
    /// measured from the clamp. Top is built from this, so it has to be initialised after it.
    /// </summary>
    private static readonly Vector3 Foot = Vector3.Up * StemBottom - BarClampOnFork;
    private static readonly Vector3 Top = Foot + Vector3.Up * 0.046f;

    public static PartOffer[] Offers { get; } =
    [
        Stem("stem_standar", "Stem BMX", 0, PartMaterials.Red, TopLoader),
        Stem("stem_angsa", "Leher Angsa", 60_000, PartMaterials.Chrome, Gooseneck),
        Stem("stem_balap", "Stem Balap", 180_000, PartMaterials.Black, Oversize),
        Stem("stem_cnc", "Stem CNC", 450_000, PartMaterials.Gold, Skeleton),
    ];

    /// <summary>
    /// Only the shape's name gets the clamp suffix; the item keeps the plain name.
    /// </summary>
    private static PartOffer Stem(string id, string name, int price, Material material, Action<PartPen> describe)
    {
        return PartOffer.Of(
            CustomSlot.Stem,
            id,
            name,
            price,
            new(name + BikeAppearance.ClampSuffix, material, Describe)
        );

        void Describe(PartPen pen)
        {
            // The tilt lasts until this method returns, so it covers all that describe draws.
            using var upTheFork = pen.Mesh.At(Vector3.Zero, ForkLean);
            describe(pen);
        }
    }

    private static void SteererClamp(PartPen pen)
    {
        pen.Barrel(Foot, Top, 0.0215f);
        using (pen.MadeOf(PartMaterials.Alloy))
        {
            pen.Barrel(Top, Top + Vector3.Up * 0.004f, 0.017f);
            pen.Bolt(Top + Vector3.Up * 0.004f, Vector3.Up, 0.005f);
        }
    }

    private static void BarClampRing(PartPen pen, float from, float to)
    {
        pen.Barrel(Vector3.Right * from, Vector3.Right * to, 0.02f);
        Bore(pen, from, to);
    }

    /// <summary>Stands for the hole, which shows wherever no bar fills it.</summary>
    private static void Bore(PartPen pen, float from, float to)
    {
        // The dark cylinder sticks out 0.0004 at each end, so that its end faces do not coincide
        // with those of the clamp and flicker. At 0.0125 it is wider than the common 0.0108 bar
        // tube.
        using (pen.Shaded(Color.Grey(0.12f)))
            pen.Pipe(Vector3.Right * (from - 0.0004f), Vector3.Right * (to + 0.0004f), 0.0125f);
    }

    private static void TopLoader(PartPen pen)
    {
        SteererClamp(pen);
        // The body's top is at y = -0.0015 and the cap's underside at 0.001, which leaves a narrow
        // slit at the bar's height. The bolts below lie on the cap's top at 0.019 and the body's
        // sides at 0.024.
        pen.Block(new(0f, -0.017f, -0.022f), new(0.048f, 0.031f, 0.096f), bevel: 0.005f);
        pen.Block(new(0f, 0.01f, 0f), new(0.048f, 0.018f, 0.052f), bevel: 0.005f);
        Bore(pen, -0.024f, 0.024f);
        using (pen.MadeOf(PartMaterials.Alloy))
            pen.BothSides(() =>
            {
                pen.Bolt(new(0.015f, 0.019f, 0.016f), Vector3.Up);
                pen.Bolt(new(0.015f, 0.019f, -0.016f), Vector3.Up);
                pen.Bolt(new(0.024f, -0.017f, -0.06f), Vector3.Right);
            });
    }

    private static void Gooseneck(PartPen pen)
    {
        pen.Mesh.Tube(Foot, Foot + Vector3.Up * 0.012f, 0.025f, sides: 8);
        var crest = Top + new Vector3(0f, 0.034f, 0.012f);
        // One tapering tube rises through the steerer, bends over the crest and comes down to the
        // bar, so this stem has a collar of its own and no SteererClamp.
        pen.Taper(
            pen.Curve(Foot, Top, crest, new(0f, 0.034f, -0.008f), Vector3.Zero),
            new(0.0185f),
            new(0.012f),
            sides: 14
        );
        pen.Bolt(crest + new Vector3(0f, 0.012f, -0.005f), Vector3.Up, 0.007f);
        BarClampRing(pen, -0.017f, 0.017f);
    }

    private static void Oversize(PartPen pen)
    {
        SteererClamp(pen);
        // At 0.018 the arm is thinner than the clamps at both its ends, 0.0215 and 0.02, which
        // hide where it stops.
        pen.Pipe(Vector3.Lerp(Foot, Top, 0.5f), Vector3.Zero, 0.018f);
        BarClampRing(pen, -0.022f, 0.022f);
        using (pen.MadeOf(PartMaterials.Blue))
            pen.BothSides(() =>
            {
                // The plate's front face is at z = 0.022, where the bolts sit.
                pen.Block(new(0.015f, 0f, 0.014f), new(0.012f, 0.05f, 0.016f), bevel: 0.004f);
                pen.Bolt(new(0.015f, 0.017f, 0.022f), Vector3.Forward);
                pen.Bolt(new(0.015f, -0.017f, 0.022f), Vector3.Forward);
            });
    }

    /// <summary>Two machined cheeks with a fin, open between.</summary>
    private static void Skeleton(PartPen pen)
    {
        SteererClamp(pen);
        pen.BothSides(() =>
        {
            // Drawn once for each side, this gives two rings with an open gap from -0.015 to
            // 0.015.
            BarClampRing(pen, 0.015f, 0.031f);
            Vector2[] cheek =
            [
                new(-0.066f, -0.033f),
                new(-0.09f, 0.026f),
                new(-0.04f, 0.006f),
                new(0f, 0.018f),
                new(0.004f, -0.018f),
                new(-0.03f, -0.02f),
            ];
            // The outline's points are (z, y), running back from the bar to the steerer. The plate
            // is centred on x = 0.023, so its outer face is at 0.0265, where the bolts go.
            pen.Plate(0.023f, 0.007f, cheek, bevel: 0.0015f);
            using (pen.MadeOf(PartMaterials.Black))
            {
                pen.Bolt(new(0.0265f, -0.016f, -0.056f), Vector3.Right, 0.005f);
                pen.Bolt(new(0.0265f, -0.004f, -0.034f), Vector3.Right, 0.005f);
            }
        });
    }
}
