/*
 * Paints tree and shrub pictures with a LeafPen, from the back to the front. Tree draws limbs and
 * twigs, then the trunk over their feet, and last calls Crown, which fills each bough with sprays;
 * Spray in turn paints single leaves. Shrub goes straight to Crown and so has no trunk.
 * Coordinates start at the trunk's foot with y upwards, and boughs listed later cover earlier
 * ones. Random draws are made in painting order, so reordering steps changes the pictures.
 */
using Tavik.Content.Pictures;

namespace Tavik.Content.Town.Vegetation;

/// <summary>Pictures of trees whose crowns are heaped from round sprays of leaves.</summary>
internal static class Broadleaves
{
    private static readonly Tones Bark = new(0x3E3226, 0x6B543C, 0x9A8060);
    /// <summary>
    /// Light falls from the upper left and a little from the front; the trunk's shading in Tree
    /// runs from left to right to agree with it.
    /// </summary>
    private static readonly Vector3 ToLight = new Vector3(-0.3f, 0.85f, 0.42f).Normalized;

    public static void Mango(LeafPen pen) =>
        Tree(
            pen,
            new(new(0x1E452A, 0x41792F, 0x93BC48), Spray: new(7.5f, 6.5f), Leaf: 2.7f),
            trunk: 6f,
            fork: 20f,
            [
                new(0, 74, 24, 17),
                new(-21, 54, 19, 17),
                new(21, 56, 19, 18),
                new(-24, 38, 14, 7),
                new(22, 38, 15, 7),
                new(0, 54, 19, 13),
            ]
        );

    /// <summary>A wide umbrella in flat tiers.</summary>
    public static void RainTree(LeafPen pen) =>
        Tree(
            pen,
            new(new(0x25502E, 0x548C35, 0xAACB55), Spray: new(7f, 4f), Leaf: 1.9f),
            trunk: 5.5f,
            fork: 17f,
            [
                new(2, 76, 22, 8),
                new(-20, 66, 17, 7),
                new(22, 65, 17, 7),
                new(-28, 50, 13, 5),
                new(28, 49, 13, 5),
                new(0, 58, 17, 6),
            ]
        );

    public static void FlameTree(LeafPen pen) =>
        Tree(
            pen,
            new(new(0x28522C, 0x588E34, 0x9DC24C), Spray: new(7f, 4.5f), Leaf: 2.1f, new(0xA8351F, 0xE2562A, 0xFF9A48)),
            trunk: 5f,
            fork: 20f,
            [new(-3, 72, 23, 10), new(-24, 55, 16, 8), new(23, 58, 17, 9), new(27, 43, 11, 4), new(-2, 56, 13, 5)]
        );

    /// <summary>Tall and open, with its trunk showing between the boughs.</summary>
    public static void Teak(LeafPen pen) =>
        Tree(
            pen,
            new(new(0x234A30, 0x4C8238, 0xA3C35A), Spray: new(5.5f, 4.6f), Leaf: 2.2f),
            trunk: 3.6f,
            fork: 34f,
            [
                new(1, 84, 13, 9),
                new(-14, 70, 12, 8),
                new(15, 67, 13, 9),
                new(-18, 51, 11, 6),
                new(16, 46, 10, 6),
                new(0, 62, 9, 7),
            ]
        );

    public static void Shrub(LeafPen pen) =>
        Crown(
            pen,
            new(new(0x22492A, 0x4C8632, 0xA2C64E), Spray: new(11f, 11f), Leaf: 6.5f),
            [new(-11, 60, 16, 17), new(13, 54, 17, 17), new(-19, 26, 13, 20), new(19, 22, 13, 18), new(0, 26, 19, 22)]
        );

    private static void Tree(LeafPen pen, Foliage foliage, float trunk, float fork, Bough[] boughs)
    {
        var crotch = new Vector2(pen.Jitter(1.5f), fork);
        foreach (var bough in boughs)
        {
            // The limb climbs faster than it spreads: for a bough at (-21, 54) and a fork at 20,
            // the bend is near (-6.3, 40.4).
            var bend = new Vector2(bough.X * 0.3f + pen.Jitter(3f), float.Lerp(fork, bough.Y, 0.6f));
            var bark = Brush.Gradient(crotch, bough.Middle, Bark.At(0.42f), Bark.At(0f));
            // Starting 2 below the fork hides the limb's blunt end under the trunk, which is
            // painted later.
            pen.Stem(crotch - Vector2.UnitY * 2f, bend, bough.Middle, (trunk * 0.52f, 0.7f), bark);
            for (var twig = 0; twig < 3; twig++)
            {
                // Twigs leave the limb between 45 and 80 per cent of its way and end anywhere in
                // the bough's oval, so they show wherever the leaves are thin.
                var start = LeafPen.OnStem(crotch, bend, bough.Middle, pen.Random.Range(0.45f, 0.8f));
                var end = bough.Middle + pen.InDisc() * bough.Radii;
                pen.Stem(start, new(end.X, (start.Y + end.Y) / 2f), end, (trunk * 0.22f, 0.4f), bark);
            }
        }

        var round = Brush.Gradient(
            new(-trunk * 0.6f, 0f),
            new(trunk * 0.7f, 0f),
            Bark.At(0.85f),
            Bark.At(0.45f),
            Bark.At(0.1f)
        );
        pen.Stem(Vector2.Zero, new(0f, fork * 0.25f), crotch, (trunk * 1.45f, trunk * 0.9f), round);
        // Short strokes give the bark its grain. Their x follows the trunk's lean in proportion to
        // height, and the fork must lie above 4 for the range of heights to hold.
        for (var furrow = 0; furrow < 26; furrow++)
        {
            var height = pen.Random.Range(0f, fork - 4f);
            Vector2 start = new(crotch.X * height / fork + pen.Jitter(trunk * 0.33f), height);
            pen.Leaf(
                start,
                new(pen.Jitter(0.3f), pen.Random.Range(3f, 6f)),
                0.3f,
                Bark.At(pen.Random.Range(0.05f, 0.7f))
            );
        }
        Crown(pen, foliage, boughs);
    }

    private static void Crown(LeafPen pen, Foliage foliage, Bough[] boughs)
    {
        // The extent of the whole crown, not of one bough, so that low boughs come out darker than
        // high ones.
        var (lowest, highest) = (
            boughs.Min(bough => bough.Y - bough.Height),
            boughs.Max(bough => bough.Y + bough.Height)
        );
        foreach (var bough in boughs)
        {
            // The number grows with the bough's area over a spray's area, and is at least 3.
            // Mango's first bough gets 3 + (int)(2.1 × 24 × 17 / 48.75) = 20.
            var count = 3 + (int)(2.1f * bough.Width * bough.Height / (foliage.Spray.X * foliage.Spray.Y));
            // This is evaluated lazily and each pass would draw new offsets, so go through it only
            // once.
            var sprays = Enumerable.Range(0, count).Select(i => Sunflower(i, count) + pen.InDisc() * 0.16f);

            // From the rim inwards, so that the sprays nearest the eye lie on top.
            foreach (var spray in sprays.Reverse())
            {
                var middle = bough.Middle + spray * bough.Radii;
                // Half the light comes from where the spray sits on its bough and half from its
                // height in the crown. A spray facing the light at the very top gets 0.3 + 0.3 +
                // 0.04 = 0.64; one turned away at the bottom falls below zero.
                var light = 0.3f * Lit(spray) + 0.3f * Scalar.InverseLerp(lowest, highest, middle.Y) + 0.04f;
                Spray(pen, foliage, middle, light + pen.Jitter(0.05f));
            }
        }

        // The square root spreads points evenly by area, and the golden angle keeps them from
        // lining up. Of 20 points, the first lies at radius 0.16 and the last at 0.99, so a higher
        // index means nearer the rim.
        static Vector2 Sunflower(int i, int count) =>
            new Vector2(MathF.Sqrt((i + 0.5f) / count), 0f).Rotated(137.5f * i);
    }

    private static void Spray(LeafPen pen, Foliage foliage, Vector2 middle, float light)
    {
        var radii = foliage.Spray * pen.Random.Range(0.8f, 1.1f);
        // Better lit sprays flower more often: the chance is 0.67 at a light of 0.3. Without
        // blossom tones nothing is drawn from Random here.
        var isInFlower = foliage.Blossom is not null && pen.Random.Chance(0.25f + 1.4f * light);
        // A darker oval behind the leaves fills the gaps between them with shade.
        pen.Painter.Oval(middle.X, middle.Y, radii.X * 0.72f, radii.Y * 0.72f, foliage.Leaves.At(light * 0.6f));

        var count = (int)(10f * radii.X * radii.Y / (foliage.Leaf * foliage.Leaf));
        // The least lit leaves are painted first, so the bright ones end on top.
        foreach (var place in Enumerable.Range(0, count).Select(_ => pen.InDisc()).OrderBy(Lit))
        {
            // Leaves point away from the spray's middle, with a pull downwards to make them droop
            // and some scatter.
            var heading = (place + new Vector2(0f, -0.45f) + pen.InDisc() * 0.5f).Normalized;
            var reach = heading * foliage.Leaf * pen.Random.Range(0.85f, 1.2f);
            // In a flowering spray, places lit above 0.7 turn to blossom and those below 0.1 stay
            // green, with chance deciding between.
            var tones =
                isInFlower && Lit(place) > pen.Random.Range(0.1f, 0.7f) ? foliage.Blossom!.Value : foliage.Leaves;
            var color = tones.At(light + 0.4f * Lit(place) + 0.05f + pen.Jitter(0.07f));
            // Stepping back half the leaf's length centres it on its place.
            pen.Leaf(middle + place * radii - reach / 2f, reach, foliage.Leaf * 0.52f, color);
        }
    }

    /// <summary>How squarely a ball faces the light, at a point of its disc.</summary>
    private static float Lit(Vector2 place) =>
        Vector3.Dot(new(place, MathF.Sqrt(MathF.Max(0f, 1f - place.LengthSquared()))), ToLight);

    /// <param name="Spray">The radii of one spray.</param>
    /// <param name="Leaf">The length of one leaf.</param>
    private sealed record Foliage(Tones Leaves, Vector2 Spray, float Leaf, Tones? Blossom = null);

    /// <summary>
    /// Width and Height are radii, not full sizes: a bough of (0, 74, 24, 17) covers x from -24 to
    /// 24 and y from 57 to 91.
    /// </summary>
    private sealed record Bough(float X, float Y, float Width, float Height)
    {
        public Vector2 Middle => new(X, Y);

        public Vector2 Radii => new(Width, Height);
    }
}
