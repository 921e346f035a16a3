/*
 * Lists the handlebars and draws them. Bar wraps a function that draws the right half in a shape
 * that mirrors it, and gives the item its pivot. The drawing functions take their outer points
 * from a BarEnd, the same place where the grips are drawn, or pass a path to Taped, which needs no
 * grips. Holding and TapedAt then write into the item which grip fits or where the hands go, so a
 * bar's drawing and its settings have to agree.
 */
using Tavik.Content.Bikes.Shaping;
using Tavik.Game.Items;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Bikes.Parts;

/// <summary>The handlebars, described by their right halves from the point where the stem holds them.</summary>
internal static class Handlebars
{
    private const float Radius = 0.0108f;

    /// <summary>The bars turn about their origins, but an item's pivot of exactly zero would mean that it has none.</summary>
    private static readonly Vector3 OwnOrigin = new(0f, 0.0001f, 0f);

    /// <summary>
    /// TwoPiece and FourPiece end at BarEnd.Stock and set no grip variant. A bar that ends at
    /// another BarEnd names the same one in Holding, or its grips would be drawn away from its
    /// tube.
    /// </summary>
    public static PartOffer[] Offers { get; } =
    [
        Bar("stang_bmx", "Stang BMX", 0, PartMaterials.Chrome, TwoPiece),
        Bar("stang_empat", "Stang 4 Potong", 120_000, PartMaterials.Blue, FourPiece, speed: 1f, accel: 2f),
        Bar("stang_kumis", "Stang Kumis", 200_000, PartMaterials.Chrome, Moustache, speed: 1f)
            .With(Holding(BarEnd.Swept)),
        Bar("stang_datar", "Stang Datar", 380_000, PartMaterials.Carbon, Riser, speed: 3f, accel: 2f)
            .With(Holding(BarEnd.Low))
            .With(item => item.reachWhenSeated = true),
        Bar("stang_tinggi", "Stang Monyet", 650_000, PartMaterials.Gold, ApeHanger, speed: 1f, accel: 3f)
            .With(Holding(BarEnd.High)),
        Bar("stang_tanduk", "Stang Tanduk", 900_000, PartMaterials.Alloy, Bullhorn, speed: 4f, accel: 2f)
            .With(TapedAt(0.115f)),
        Bar("stang_balap", "Stang Balap", 1_400_000, PartMaterials.Alloy, Drops, speed: 5f, accel: 1f)
            .With(TapedAt(0.115f)),
    ];

    private static PartOffer Bar(
        string id,
        string name,
        int price,
        Material material,
        Action<PartPen> rightHalf,
        float speed = 0f,
        float accel = 0f
    )
    {
        // The half is mirrored across x = 0, so its tubes start on that plane to meet their mirror
        // images without a gap.
        var shape = new PartShape(name, material, pen => pen.BothSides(() => rightHalf(pen)));
        return PartOffer
            .Of(CustomSlot.Stang, id, name, price, shape, speed, accel)
            .With(item => item.barPivot = OwnOrigin);
    }

    private static Action<ItemData> Holding(BarEnd end) => item => item.gripVariant = end.GripVariant;

    /// <summary>A bar without grips, held on its straight top so far from the middle.</summary>
    private static Action<ItemData> TapedAt(float x) =>
        item =>
        {
            (item.hidesGrip, item.reachWhenSeated) = (true, true);
            // Added to the stock hand position, this leaves Y and Z at zero, which is the line of
            // the straight top.
            item.handShift = -BarEnd.Stock.Middle.WithX(0f);
            // The stock X times this ratio is x. The 0.115 in use lies on the straight part of
            // both taped paths, between 0.06 and their first corner at about 0.2.
            item.handWidthScale = x / BarEnd.Stock.Middle.X;
        };

    private static void TwoPiece(PartPen pen)
    {
        var (knee, shoulder) = (new Vector3(0.065f, 0f, 0f), BarEnd.Stock.Along(-0.125f));
        pen.Pipe(pen.Bent(0.035f, Vector3.Zero, knee, shoulder, BarEnd.Stock.Tip), Radius);
        // The cross brace leaves the upright 68% of the way from knee to shoulder and runs level
        // to the middle plane, where the other half takes over.
        var brace = Vector3.Lerp(knee, shoulder, 0.68f);
        pen.Welded([brace, brace.WithX(0f)], 0.008f, Radius, 0f, sides: 12);
    }

    private static void FourPiece(PartPen pen)
    {
        var shoulder = BarEnd.Stock.Along(-0.16f);
        pen.Pipe(Vector3.Zero, Vector3.Right * 0.064f, Radius + 0.001f);
        // The upright starts at 0.05, inside the middle tube that reaches 0.064, so the joint has
        // no gap.
        pen.Welded([Vector3.Right * 0.05f, shoulder], Radius, Radius, Radius);
        // Slightly thicker than the upright, whose end it swallows at the shoulder.
        pen.Pipe(pen.Bent(0.02f, shoulder.WithX(0f), shoulder, BarEnd.Stock.Tip), Radius + 0.0006f);
        // The pad starts 0.001 beyond the middle plane, so that the two mirrored halves overlap.
        using (pen.MadeOf(PartMaterials.Soft("Busa", 0xF4F1E8)))
            pen.Barrel(shoulder.WithX(-0.001f), shoulder.WithX(0.068f), 0.02f);
    }

    private static void Moustache(PartPen pen) =>
        pen.Pipe(
            pen.Bent(
                0.05f,
                Vector3.Zero,
                new(0.06f, 0f, 0f),
                new(0.12f, 0.06f, 0.045f),
                BarEnd.Swept.Along(-0.13f),
                BarEnd.Swept.Tip
            ),
            Radius
        );

    /// <summary>
    /// The tube is 0.015 thick at the stem and thins to Radius by 1 / 2.2, about 45% of its length.
    /// Beyond that the factor passes 1 and the radius has to hold.
    /// </summary>
    private static void Riser(PartPen pen) =>
        pen.Mesh.Tube(
            pen.Bent(0.03f, Vector3.Zero, new(0.06f, 0f, 0f), BarEnd.Low.Along(-0.14f), BarEnd.Low.Tip),
            along => new(Scalar.SmoothLerp(0.015f, Radius, along * 2.2f)),
            pen.Sides(14)
        );

    private static void ApeHanger(PartPen pen) =>
        pen.Pipe(
            pen.Bent(
                0.05f,
                Vector3.Zero,
                new(0.085f, 0f, 0f),
                new(0.095f, 0.16f, -0.01f),
                BarEnd.High.Along(-0.125f),
                BarEnd.High.Tip
            ),
            Radius
        );

    private static void Bullhorn(PartPen pen) =>
        Taped(
            pen,
            0xD8322C,
            pen.Bent(0.045f, new(0.06f, 0f, 0f), new(0.2f, 0f, 0f), new(0.2f, -0.012f, 0.13f), new(0.2f, 0.05f, 0.19f))
        );

    private static void Drops(PartPen pen) =>
        Taped(
            pen,
            0xF2EFE6,
            pen.Bent(
                0.06f,
                new(0.06f, 0f, 0f),
                new(0.195f, 0f, 0f),
                new(0.195f, -0.005f, 0.105f),
                new(0.2f, -0.125f, 0.095f),
                new(0.205f, -0.13f, -0.06f)
            )
        );

    /// <summary>
    /// Draws a bare tube from the middle to path[0] and tape from there on. The path needs two
    /// distinct points or more for the direction of its end, and its first point lies on the x
    /// axis, in line with the bare tube.
    /// </summary>
    private static void Taped(PartPen pen, uint color, Vector3[] path)
    {
        pen.Pipe(Vector3.Zero, path[0], Radius + 0.002f);
        using (pen.MadeOf(PartMaterials.Soft("Pita", color, Patterns.Wrapping())))
            pen.Pipe(path, 0.0145f);
        var outwards = (path[^1] - path[^2]).Normalized;
        using (pen.Shaded(PartPen.Dark))
        {
            // Both trims are wider than the tape's 0.0145: a collar hides where the tape begins,
            // and a thin plug closes its far end.
            pen.Barrel(path[0], path[0] + Vector3.Right * 0.01f, 0.0152f);
            pen.Barrel(path[^1], path[^1] + outwards * 0.004f, 0.0148f);
        }
    }
}
