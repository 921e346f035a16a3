/*
 * Lists the rims and draws each as one wheel centre about the axle, which lies along x. A design
 * is put together from Band, the ring that carries the tyre, with either Hub and Spokes for wire
 * wheels or Boss and Arm for moulded ones. The bed, the inner radius of the band, ties these
 * together: spokes and arms have to end a little beyond it so that the band hides their ends. Pair
 * hands one shape to PartOffer.Twins for the front and rear items.
 */
using Tavik.Content.Bikes.Shaping;
using Tavik.Content.Modelling;
using Tavik.Game.Items;
using Tavik.Platform.Graphics;
using static Tavik.Content.Bikes.BikeGeometry;

namespace Tavik.Content.Bikes.Parts;

/// <summary>The rims with their hubs and spokes, about the axle. Front and rear share one shape.</summary>
internal static class Rims
{
    /// <summary>The rim whose deep band shows one of several motifs.</summary>
    public const string MotifRimId = "jari2";

    /// <summary>A rim that closes the gap to its tyre stretches from here outwards, so spokes have a ring here.</summary>
    private const float StretchRing = RimRadius * 0.75f;

    /// <summary>
    /// Arm's default tip is 0.004 beyond this, so a moulded rim that uses the default keeps its bed
    /// at or below this radius.
    /// </summary>
    private const float ShallowBed = RimRadius - 0.017f;
    private const float FlangeRadius = 0.027f;
    private const float FlangeX = 0.025f;

    public static PartOffer[] Offers { get; } =
    [
        .. Pair("jari1", "Velg Jari-jari", 0, PartMaterials.Alloy, Laced),
        .. Pair(
            "palang5",
            "Velg Palang 5",
            220_000,
            PartMaterials.Gloss("Nilon Kuning", 0xFFD21E),
            FiveSpoke,
            speed: 1f,
            accel: 1f
        ),
        .. Pair(MotifRimId, "Velg Jari-jari 2", 480_000, PartMaterials.Chrome, DeepMotif, speed: 2f, accel: 1f),
        .. Pair("kipas", "Velg Kipas", 850_000, PartMaterials.Red, Turbine, speed: 3f, accel: 2f),
        .. Pair("seribu", "Velg Jari Seribu", 1_500_000, PartMaterials.Gold, Sunburst, speed: 3f, accel: 3f),
        .. Pair("palang3", "Velg Palang 3", 3_200_000, PartMaterials.Carbon, TriSpoke, speed: 5f, accel: 3f),
    ];

    private static PartOffer[] Pair(
        string id,
        string name,
        int price,
        Material material,
        Action<PartPen> describe,
        float speed = 0f,
        float accel = 0f
    ) => PartOffer.Twins(CustomSlot.VelgDepan, id, name, price, new(name, material, describe), speed, accel);

    private static void Laced(PartPen pen)
    {
        Band(pen, ShallowBed);
        Hub(pen);
        Spokes(pen, 36, ShallowBed, lacing: 60f);
    }

    /// <summary>The band is the one thing here that is not paintable, so motifs go on it and paint on hub and spokes.</summary>
    private static void DeepMotif(PartPen pen)
    {
        // The bed is just outside StretchRing, so the whole band lies in the part that stretches.
        const float Bed = StretchRing + 0.004f;

        Hub(pen);
        Spokes(pen, 28, Bed, lacing: 45f);
        var motif = new Material("Motif Velg") { BaseMap = Liveries.Chevrons(0x14161B, 0x19C8E6), Smoothness = 0.8f };
        using (pen.MadeOf(motif))
            Band(pen, Bed);
    }

    private static void Sunburst(PartPen pen)
    {
        Band(pen, ShallowBed);
        Hub(pen);
        // With no lacing the spokes run straight out from the hub, and Spokes leaves off the
        // nipples.
        using (pen.MadeOf(PartMaterials.Chrome))
            Spokes(pen, 96, ShallowBed, lacing: 0f);
    }

    private static void FiveSpoke(PartPen pen)
    {
        Band(pen, ShallowBed - 0.006f);
        Boss(pen, 0.042f);
        // The second radius narrows from 0.024 to about 0.012 a little past halfway and widens
        // again to 0.018 at the band.
        pen.Around(
            5,
            () =>
                Arm(
                    pen,
                    sweep: 0f,
                    along => new(0.015f - 0.005f * along, 0.024f - 0.042f * along + 0.036f * along * along)
                )
        );
    }

    private static void Turbine(PartPen pen)
    {
        Band(pen, ShallowBed - 0.004f);
        Boss(pen, 0.036f);
        // Nine arms stand 40 degrees apart and each sweeps 42, so a tip ends 2 degrees past the
        // root of the next arm.
        pen.Around(9, () => Arm(pen, sweep: 42f, along => new(0.011f - 0.005f * along, 0.007f + 0.005f * along)));
    }

    private static void TriSpoke(PartPen pen)
    {
        Band(pen, StretchRing + 0.006f);
        Boss(pen, 0.046f);
        // This band's bed is measured from StretchRing and not from ShallowBed, so the default tip
        // does not suit it. The tip has to stay beyond the bed if either changes.
        pen.Around(
            3,
            () =>
                Arm(
                    pen,
                    sweep: 0f,
                    along => new(0.013f - 0.006f * along, 0.04f - 0.06f * along + 0.062f * along * along),
                    tip: 0.195f
                )
        );
    }

    /// <summary>Each side of the band is a piece of its own, so that a pattern runs from the bed to the edge on both.</summary>
    private static void Band(PartPen pen, float bed)
    {
        const float HalfWidth = 0.0165f;

        Vector2 edge = new(RimRadius, HalfWidth);
        // Points are (radius, half width), from the tyre's edge in to the bed, ending at zero
        // width where the two sides meet. The bed has to be more than 0.012 below RimRadius, or
        // the fine outline would fold back on itself.
        Vector2[] side = pen.IsFine
            ?
            [
                edge with
                {
                    Y = 0.01f,
                },
                edge,
                new(RimRadius - 0.009f, HalfWidth),
                new(bed + 0.003f, 0.009f),
                new(bed, 0f),
            ]
            : [edge, new(bed, 0f)];
        pen.BothSides(() => pen.Turned(Vector3.Zero, PartPen.WheelSides, side));
    }

    private static void Hub(PartPen pen)
    {
        pen.Pipe(Vector3.Left * FlangeX, Vector3.Right * FlangeX, 0.015f, sides: 12);
        // The flange is 0.031 in radius and spans x from 0.022 to 0.028, so spokes that start at
        // FlangeRadius and FlangeX begin inside it.
        pen.BothSides(() =>
            pen.Barrel(Vector3.Right * (FlangeX - 0.003f), Vector3.Right * (FlangeX + 0.003f), FlangeRadius + 0.004f)
        );
    }

    /// <summary>
    /// The outline falls from radius * 0.9 to 0.018, so the radius has to be above 0.02. It starts
    /// at x = 0, where the two sides join.
    /// </summary>
    private static void Boss(PartPen pen, float radius)
    {
        pen.BothSides(() =>
            pen.Turned(
                Vector3.Zero,
                20,
                new(radius, 0f),
                new(radius * 0.9f, 0.014f),
                new(0.018f, 0.028f),
                new(0f, 0.028f)
            )
        );
        // Two thirds of the way out the bolts sit on the sloping face: for a radius of 0.046 they
        // are 0.030 from the axle, where the face is at x = 0.0206.
        using (pen.MadeOf(PartMaterials.Alloy))
            pen.Around(5, () => pen.BothSides(() => pen.Bolt(new(0.021f, radius * 0.66f, 0f), Vector3.Right)));
    }

    /// <summary>Four spokes make the pattern: one leading and one trailing from each flange.</summary>
    private static void Spokes(PartPen pen, int count, float bed, float lacing)
    {
        // Integer division keeps the coarse count a multiple of four, which the pattern needs to
        // close: 36 gives 16, 28 gives 12 and 96 gives 48. Fine counts have to be multiples of
        // four themselves.
        count = pen.IsFine ? count : count / 8 * 4;
        var radius = pen.IsFine ? 0.0013f : 0.002f;
        for (var i = 0; i < count; i++)
        {
            var angle = 360f * i / count;
            var hole = Polar(bed + 0.002f, angle);
            // Spokes 0 and 1 lead and 2 and 3 trail, with even ones on the right flange. Of 36
            // spokes laced by 60, number 3 has its hole at 30 degrees and its flange end at -30 on
            // the left.
            var flange = Polar(FlangeRadius, angle + (i / 2 % 2 == 0 ? lacing : -lacing))
                .WithX(i % 2 == 0 ? FlangeX : -FlangeX);
            var inwards = (flange - hole).Normalized;
            // The middle point is as far from the hole as StretchRing is below it, 0.006 on the
            // deep rim. A straight spoke gets its point exactly on the ring, a laced one slightly
            // outside.
            Vector3[] path = pen.IsFine
                ? [flange, hole + inwards * (bed + 0.002f - StretchRing), hole]
                : [flange, hole];
            pen.Mesh.Tube(path, radius, sides: 3, capped: false);
            if (pen.IsFine && lacing > 0f)
                pen.Mesh.Tube(hole, hole + inwards * 0.013f, 0.0024f, sides: 4, capped: false);
        }
    }

    /// <summary>A moulded spoke that curves by so many degrees on its way out.</summary>
    private static void Arm(PartPen pen, float sweep, Func<float, Vector2> radiiAt, float tip = ShallowBed + 0.004f)
    {
        // The path starts at 0.02, inside the boss, and ends within the band, so the tube needs no
        // caps. The angle grows evenly with t.
        var path = Curves.Sample(pen.Steps(9), t => Polar(float.Lerp(0.02f, tip, t), sweep * t));
        pen.Mesh.Tube(path, radiiAt, pen.Sides(10), capped: false);
    }

    /// <summary>
    /// Zero degrees is straight up. The result has x = 0, so Spokes moves it sideways to reach a
    /// flange.
    /// </summary>
    private static Vector3 Polar(float radius, float degrees) =>
        Quaternion.AngleAxis(degrees, Vector3.Right) * Vector3.Up * radius;
}
