/*
 * Paints the town's see-through pictures onto one shared cutout sheet when the class is first
 * used. The fields at the top add their pictures in the order they are written, and the private
 * methods below are the brushwork they call. Coordinates are in units of a hundredth of the
 * picture's width, with y growing downwards, so a picture's height in units follows from its pixel
 * size. The generators have fixed seeds, which keeps the pictures the same from run to run.
 */
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Platform.Maths.Color;

namespace Tavik.Content.Town.Buildings;

/// <summary>Leaves, cloth and railings: everything that has holes in it, and may stir in the breeze.</summary>
internal static class Cutouts
{
    /// <summary>
    /// Must stay above the pictures, since static fields are set in the order they are written.
    /// Each picture takes a margin of 4 pixels on every side, and in the present order the shelves
    /// reach row 888 of 1024. Going past the last row throws while the class is being set up, so
    /// check the space before adding or enlarging one.
    /// </summary>
    private static readonly Atlas Sheet = new(
        new Material("Town cutouts") { Blending = Blending.Cutout, Shader = "swaying" },
        1024,
        1024
    );

    /// <summary>
    /// Must stand above Awnings and Fringes, which both follow its order; that shared order is what
    /// lets FringeOf pair them.
    /// </summary>
    private static readonly Color[] Stripes = [Hex(0xD8382E), Hex(0x2A74C0), Hex(0x2A9A5C), Hex(0xF0922A)];

    public static readonly Picture Foliage = Sheet.Add(
        240,
        240,
        painter => Spray(painter, Hex(0x3A8034), Hex(0xA6D24C), null)
    );
    public static readonly Picture Bougainvillea = Sheet.Add(
        240,
        240,
        painter => Spray(painter, Hex(0x3A7A34), Hex(0x7CB440), Hex(0xEE4C9E))
    );
    public static readonly Picture FlameBlossom = Sheet.Add(
        240,
        240,
        painter => Spray(painter, Hex(0x4A8A30), Hex(0x98C444), Hex(0xF4542A))
    );
    public static readonly Picture GoldenBlossom = Sheet.Add(
        240,
        240,
        painter => Spray(painter, Hex(0x4A8A30), Hex(0xA4C848), Hex(0xFCD838))
    );
    /// <summary>
    /// Four pictures of 240 take 4 x 248 = 992 pixels, so this fifth one starts a new shelf.
    /// Pictures of like height are best kept together, as a shelf is as tall as its tallest.
    /// </summary>
    public static readonly Picture Frangipani = Sheet.Add(
        240,
        240,
        painter => Spray(painter, Hex(0x3A7A3C), Hex(0x78B050), Hex(0xFFF6DC))
    );
    public static readonly Picture BananaLeaf = Sheet.Add(80, 240, PaintBananaLeaf);
    public static readonly Picture Frond = Sheet.Add(96, 240, PaintFrond);
    public static readonly Picture Rosette = Sheet.Add(
        160,
        160,
        painter => Fan(painter, 5f, Hex(0x2E7A38), Hex(0xA8CC50))
    );
    public static readonly Picture Croton = Sheet.Add(
        160,
        160,
        painter => Fan(painter, 10f, Hex(0x8A2438), Hex(0xE8A030))
    );
    public static readonly Picture Taro = Sheet.Add(
        160,
        160,
        painter => Fan(painter, 15f, Hex(0x2A7434), Hex(0x78BC48))
    );

    /// <summary>
    /// At 192 by 96 pixels a railing is 50 units high, which is why the bars end at y = 50.
    /// </summary>
    public static readonly Picture[] Railings =
    [
        Sheet.Add(192, 96, painter => Bars(painter, "M0 50V8M-2 8L0 2L2 8Z", 8.33f)),
        Sheet.Add(192, 96, painter => Bars(painter, "M-6.25 50V4M0 16L5 28L0 40L-5 28ZM-6.25 10Q0 -2 6.25 10", 12.5f)),
        Sheet.Add(192, 96, painter => Bars(painter, "M-10 4H10M-10 21H10M-10 23H10M-10 33H10M-10 35H10M0 4V50", 20f)),
    ];

    public static readonly Picture TownName = Sheet.Add(
        640,
        104,
        painter =>
            painter
                .Letter("TAVIK", new(25f, 8.1f), 20f, 47f, Palette.Red, Font.Heading)
                .Letter("RAYA", new(75f, 8.1f), 20f, 44f, White, Font.Heading)
    );
    public static readonly Picture Kite = Sheet.Add(
        48,
        48,
        painter => painter.Path("M50 0L100 40L50 100L0 40Z", White).Path("M50 0L100 40H0Z", Grey(0.6f))
    );
    public static readonly Picture Pickets = Sheet.Add(
        192,
        96,
        painter => Bars(painter, "M-1 50V6L0 3L1 6V50Z", 7.14f)
    );
    public static readonly Picture Net = Sheet.Add(96, 96, PaintNet);
    public static readonly Picture Shirt = Sheet.Add(
        64,
        64,
        painter => painter.Path("M30 0L0 14L10 40L24 34V100H76V34L90 40L100 14L70 0Z", White)
    );
    public static readonly Picture Batik = Sheet.Add(96, 144, PaintBatik);
    /// <summary>
    /// The picture is 100 x 32 / 48 = 66.7 units high, so red to 33.3 covers exactly the upper
    /// half.
    /// </summary>
    public static readonly Picture Flag = Sheet.Add(
        48,
        32,
        painter => painter.Wash(White).Rect(0, 0, 100, 33.3f, Palette.Red)
    );
    public static readonly Picture Cloth = Sheet.Add(32, 32, painter => painter.Wash(White));
    public static readonly Picture Pennants = Sheet.Add(
        192,
        48,
        painter =>
            painter
                .Path("M0 0H24L12 25ZM50 0H74L62 25Z", Palette.Red)
                .Path("M25 0H49L37 25ZM75 0H99L87 25Z", White)
                .Rect(0, 0, 100, 1.5f, White)
    );
    public static readonly Picture Sachets = Sheet.Add(192, 96, PaintSachets);
    /// <summary>
    /// These are 10 units high. Stripes from -5 with a height of 20 run past the lower edge, so the
    /// awning is covered from top to bottom.
    /// </summary>
    public static readonly Picture[] Awnings = Array.ConvertAll(
        Stripes,
        color => Sheet.Add(160, 16, painter => Striped(painter, color, 0f, 20f))
    );

    /// <summary>
    /// Stripes from -5 with a height of 15 end right at the lower edge, y = 10, so their rounded
    /// lower corners show as scallops while the upper ones fall outside.
    /// </summary>
    private static readonly Picture[] Fringes = Array.ConvertAll(
        Stripes,
        color => Sheet.Add(160, 16, painter => Striped(painter, color, 3.2f, 15f))
    );

    /// <summary>
    /// Finds the fringe by the awning's place in its array. The argument must be one of Awnings:
    /// any other picture gives an index of -1, which throws.
    /// </summary>
    public static Picture FringeOf(Picture awning) => Fringes[Array.IndexOf(Awnings, awning)];

    /// <summary>
    /// Two halves, the second darker, grow from the origin up to -length. The second is shifted by
    /// 0.2 to overlap the first, which hides the seam. A curve reaches only half way to its control
    /// point, so a width of 4.6 gives 2.3 on either side.
    /// </summary>
    private static void Leaf(Painter painter, float length, float width, Color color) =>
        painter
            .Path($"M0 0Q{width} {-length * 0.5f} 0 {-length}Z", color)
            .Path($"M0.2 0Q{-width} {-length * 0.5f} 0.2 {-length}Z", color.Shaded(0.86f));

    /// <summary>Whorls of leaves, dark behind and light in front, and blossom if it has a colour.</summary>
    private static void Spray(Painter painter, Color dark, Color light, Color? blossom)
    {
        const int whorls = 46;
        // With the same seed and the same order of draws, every spray has the same leaves and
        // differs only in colours. Blossom is drawn afterwards, so it doesn't disturb them.
        Random random = new(7);
        for (var whorl = 0; whorl < whorls; whorl++)
        {
            // A radius of 35 plus the longest leaf, 14, stays within the 50 units from the centre
            // to the edge.
            var at = Scattered(35f);
            // Later whorls, and those higher up, are lighter. The last one at y = 15 gets 0.73 +
            // 0.27, about the full light colour.
            var color = Mix(dark, light, whorl * 0.75f / whorls + (50f - at.Y) / 130f);
            for (var turn = random.Range(0f, 50f); turn < 360f; turn += random.Range(40f, 75f))
                painter.At(
                    at.X,
                    at.Y,
                    leaf => Leaf(leaf, random.Range(9f, 14f), 4.6f, color.Shaded(random.Range(0.9f, 1.1f))),
                    turn
                );
        }
        // Without a blossom colour the condition fails at once and no bunch is painted.
        for (var bunch = 0; bunch < 58 && blossom is { } petals; bunch++)
        {
            var at = Scattered(40f);
            for (var petal = 0; petal < 8; petal++)
                painter.Circle(
                    at.X + random.Range(-4f, 4f),
                    at.Y + random.Range(-4f, 4f),
                    1.9f,
                    petals.Shaded(random.Range(0.8f, 1.1f))
                );
        }

        // The square root spreads points evenly over the disc; without it they would crowd the
        // centre. A draw of 0.25 gives half the radius, and that inner disc holds a quarter of the
        // area.
        Vector2 Scattered(float radius) =>
            new Vector2(50f)
            + new Vector2(radius * MathF.Sqrt(random.NextSingle()), 0f).Rotated(random.Range(0f, 360f));
    }

    private static void Fan(Painter painter, float width, Color dark, Color light)
    {
        Random random = new(8);
        for (var i = 0; i < 22; i++)
        {
            var turn = random.Range(-62f, 62f);
            // Leaves shorten as they lean, so that the outer ones stay inside the picture: 96
            // upright, but 96 - 62 x 0.72 = 51.4 at the widest turn, before the random trim.
            var length = (96f - MathF.Abs(turn) * 0.72f) * random.Range(0.7f, 1f);
            painter.At(
                50,
                100,
                leaf => Leaf(leaf, length, width * 1.5f, Mix(dark, light, i / 22f * random.Range(0.4f, 1.2f))),
                turn
            );
        }
    }

    private static void PaintBananaLeaf(Painter painter)
    {
        Random random = new(9);
        painter.Path(
            "M50 255C-8 240 -8 30 50 2C108 30 108 240 50 255Z",
            Brush.Gradient(default, new(100, 0), Hex(0x4C9A34), Hex(0x8CCC48), Hex(0x5CA838))
        );
        for (var y = 30f; y < 240f; y += 9f)
        {
            var edge = random.Chance(0.5f) ? 0f : 100f;
            painter.Path($"M0 {y - 12}L50 {y}L100 {y - 12}", Brush.Stroke(Hex(0x2A6A24, 0.25f), 1.5f));
            // Cuts a tear from the midrib out to one edge. The midrib is painted after the loop,
            // so that it stays whole where the tears touch it.
            if (random.Chance(0.4f))
                painter.Path($"M50 {y}L{edge} {y - 17}V{y - 9}Z", Brush.Eraser);
        }
        painter.Path("M44 300L49 6H51L56 300Z", Hex(0xC4DC78));
    }

    private static void PaintFrond(Painter painter)
    {
        Random random = new(10);
        // Goes from the foot to the tip, so upper leaflets lie over lower ones. Above y = 70 they
        // fold towards the stem: the last pair, at y = 28, turns 54 x 28 / 70 = 21.6 degrees.
        for (var y = 228f; y > 24f; y -= 8f)
        {
            var length = 30f + 30f * MathF.Sin(y / 250f * MathF.PI);
            foreach (var turn in (float[])[-54f, 54f])
                painter.At(
                    50,
                    y,
                    leaf => Leaf(leaf, length, 6.5f, Mix(Hex(0x3C8430), Hex(0x9CC444), random.NextSingle())),
                    turn * MathF.Min(1f, y / 70f)
                );
        }
        painter.Path("M46 250L49.5 10H50.5L54 250Z", Hex(0xB8C060));
    }

    private static void Bars(Painter painter, string bar, float spacing)
    {
        painter.Path("M0 13H100M0 45H100", Brush.Stroke(Grey(0.85f), 2.8f));
        // Starting half a space in leaves half a space at the far side too, so copies side by side
        // keep an even rhythm. A spacing of 12.5 gives 8 bars.
        for (var x = spacing / 2f; x < 100f; x += spacing)
            painter.At(x, 0, one => one.Path(bar, Brush.Stroke(White, 2.4f)));
    }

    private static void PaintNet(Painter painter)
    {
        for (var at = 0f; at <= 100f; at += 12.5f)
            painter.Path($"M{at} 0V100M0 {at}H100", Brush.Stroke(White, 3f));
    }

    private static void PaintBatik(Painter painter)
    {
        painter.Wash(Hex(0x6A3A1E));
        // Eight columns by twelve rows fill the 150 units of height. The turn alternates between
        // 45 and 135 degrees, like a chequerboard.
        for (var i = 0; i < 96; i++)
            painter.At(
                i % 8 * 12.5f + 6f,
                i / 8 * 12.5f + 6f,
                petal => petal.Oval(0, 0, 7.4f, 4f, Hex(0xD8A860)).Circle(0, 0, 1.6f, Hex(0x6A3A1E)),
                (i + i / 8) % 2 * 90f + 45f
            );
    }

    private static void PaintSachets(Painter painter)
    {
        Random random = new(11);
        for (var x = 1f; x < 95f; x += 8.3f)
        {
            var (color, length) = (random.Pick(Palette.Bright), random.Range(22f, 44f));
            // A strip of length 22 gets 4 sachets and one of 44 gets 7. The darker rectangle goes
            // first, and the 0.8 left uncovered below the colour is the fold between two sachets.
            for (var y = 0f; y < length; y += 7f)
                painter
                    .Rect(x, y, 6.6f, 7f, color.Shaded(0.75f))
                    .Rect(x, y, 6.6f, 6.2f, color)
                    .Circle(x + 3.3f, y + 3f, 1.8f, Hex(0xFFF0C0));
        }
    }

    private static void Striped(Painter painter, Color color, float rounding, float height)
    {
        // Stripes are 6.8 wide at steps of 6.67, so they overlap a little and no gap shows between
        // them.
        for (var stripe = 0; stripe < 15; stripe++)
            painter.Rect(stripe * 6.67f, -5f, 6.8f, height, stripe % 2 == 0 ? color : Palette.Whitewash, rounding);
    }
}
