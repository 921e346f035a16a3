/*
 * Draws the pair of bar grips and lists the grip items. Shapes holds a drawing for each BarEnd,
 * named by its GripVariant, the same string that Handlebars writes into a bar's item. Offers
 * differ in id, name, price, bonuses and material, while Grip hands them the one shape Shapes[0].
 * Pair runs when a pen is given to a shape, and builds the grip on both sides.
 */
using Tavik.Content.Bikes.Shaping;
using Tavik.Content.Modelling;
using Tavik.Game.Items;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Bikes.Parts;

/// <summary>
/// The grips. There is one shape for each kind of bar end, and the bar chooses among them; so the items all name the
/// stock shape and differ in what they are made of.
/// </summary>
internal static class Grips
{
    private const float Radius = 0.0158f;
    private const int Ribs = 11;

    /// <summary>
    /// Static initialisers run from top to bottom, so this stays above Shapes, which reads it, and
    /// Shapes above Offers, which reads Shapes[0].
    /// </summary>
    private static readonly Material Rubber = PartMaterials.Soft("Karet", 0xD2342C);

    public static PartShape[] Shapes { get; } =
        Array.ConvertAll(BarEnd.All, end => new PartShape(end.GripVariant, Rubber, pen => Pair(pen, end)));

    public static PartOffer[] Offers { get; } =
    [
        Grip("grip_karet", "Grip Karet", 0, null),
        Grip(
            "grip_wafel",
            "Grip Wafel",
            25_000,
            PartMaterials.Soft("Wafel", 0xFFFFFF, Patterns.Checks(0x1D1E22, 0x4A4D55, 16)),
            accel: 1f
        ),
        Grip("grip_kulit", "Grip Kulit", 70_000, PartMaterials.Soft("Kulit", 0xA8622F, Patterns.Wrapping()), speed: 1f),
        Grip(
            "grip_permen",
            "Grip Permen",
            140_000,
            PartMaterials.Gloss("Permen", 0xFFFFFF, Patterns.Stripes(0xFFFFFF, 0xFF4F9A, 0x33C6F0)),
            speed: 1f,
            accel: 1f
        ),
        Grip(
            "grip_neon",
            "Grip Neon",
            300_000,
            PartMaterials.Soft("Neon", 0xFFFFFF, Patterns.Splatter(0xA6F51C, 0x16181C, 0x7A2BE0)),
            speed: 2f,
            accel: 1f
        ),
    ];

    private static PartOffer Grip(
        string id,
        string name,
        int price,
        Material? material,
        float speed = 0f,
        float accel = 0f
    ) => PartOffer.Of(CustomSlot.Grip, id, name, price, Shapes[0], speed, accel).With(item => item.material = material);

    private static void Pair(PartPen pen, BarEnd end) =>
        pen.BothSides(() =>
        {
            const float Half = BarEnd.GripLength * 0.5f;
            const float Ribbed = Half - 0.009f;

            using var alongBar = pen.Mesh.At(end.Middle, Quaternion.FromTo(Vector3.Right, end.Outwards));
            // A fine grip takes 23 points, so that t = i / 22 and the cosine alternates between 1
            // and -1: crests at 0.0165, grooves at 0.0151. The coarse one has two points, both
            // crests, and so a smooth side.
            var ribs = Curves.Sample(
                pen.IsFine ? Ribs * 2 + 1 : 2,
                t => new Vector2(Radius + 0.0007f * MathF.Cos(MathF.Tau * Ribs * t), float.Lerp(-Ribbed, Ribbed, t))
            );
            var first = pen.Mesh.VertexCount;
            // Points are (radius, distance along the bar), from the inner flange to the outer end,
            // which closes at radius 0.
            pen.Turned(
                Vector3.Zero,
                12,
                [
                    new(0.01f, -Half),
                    new(0.025f, -Half),
                    new(0.025f, 0.003f - Half),
                    .. ribs,
                    new(0.0185f, Half - 0.006f),
                    new(0.0175f, Half),
                    new(0f, Half),
                ]
            );
            // Points arrive in the part's own frame, so X is made positive to measure the left
            // grip against the right-hand Middle.
            pen.Mesh.Tint(
                (point, _) => Color.Grey(IsInGroove(point.WithX(MathF.Abs(point.X)) - end.Middle) ? 0.62f : 1f),
                first
            );

            bool IsInGroove(Vector3 fromMiddle) => fromMiddle.OnPlane(end.Outwards).Length() < Radius;
        });
}
