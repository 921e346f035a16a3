/*
 * Paints the goods seen in shop fronts, food cases and produce displays. PaintInterior picks the
 * scene for a trade: most trades fill shelves through Rows, handing it a small function that
 * paints one item, while Meals gets a kitchen. InteriorOf then looks up a picture by the trade's
 * number. Later shapes cover earlier ones, so the order of painting matters throughout.
 */
using Tavik.Content.Pictures;
using static Tavik.Platform.Maths.Color;

namespace Tavik.Content.Town.Buildings;

/// <summary>What a shop has on its shelves.</summary>
internal enum Trade
{
    /// <summary>
    /// The numbers behind these names index Interiors and seed each interior's generator.
    /// Reordering them changes which picture a trade gets and how it looks, so a new trade belongs
    /// at the end, with a picture to match.
    /// </summary>
    Groceries,
    Clothes,
    Phones,
    Hardware,
    Medicine,
    Meals,
    Motors,
    Housewares,
}

// What is seen through an open shop front, and on counters. An interior is 100 by 62 units.
internal static partial class Fittings
{
    public static Picture InteriorOf(Trade trade) => Interiors[(int)trade];

    private static void PaintInterior(Painter painter, Trade trade)
    {
        Random random = new((int)trade);
        // The wall colour is taken 0.4 of the way to a dull brown, which sets the brighter goods
        // off from it.
        painter.Wash(Mix(random.Pick(Palette.Walls), Hex(0x6A5A48), 0.4f));
        switch (trade)
        {
            case Trade.Clothes:
                Rows(
                    painter,
                    random,
                    20f,
                    11f,
                    (item, color) =>
                        item.Path("M-2 -17L-6 -15L-5 -11L-3.6 -12V-1H3.6V-12L5 -11L6 -15L2 -17Q0 -15 -2 -17", color)
                            .Path("M-3 -8H3M-3 -5H3", Brush.Stroke(Grey(1f, 0.5f), 0.8f))
                );
                break;
            case Trade.Phones:
                Rows(
                    painter,
                    random,
                    12f,
                    5.5f,
                    (item, color) => item.Rect(-2, -9, 4, 8, Grey(0.1f), 0.8f).Rect(-1.5f, -8.2f, 3, 6.2f, color)
                );
                break;
            case Trade.Hardware:
                Rows(
                    painter,
                    random,
                    12f,
                    7.5f,
                    (item, color) => item.Rect(-3, -8, 6, 8, Grey(0.85f), 0.6f).Rect(-3, -6.4f, 6, 4.6f, color)
                );
                break;
            case Trade.Meals:
                PaintKitchen(painter, random);
                break;
            case Trade.Motors:
                Rows(painter, random, 10f, 4.2f, (item, color) => Packet(item, color, 6.5f));
                // Covers the left 58 units of the packets just painted, leaving shelves only on
                // the right. The tyres, in two rows of nine, and the red cabinet then go on top.
                painter.Rect(0, 0, 58, 63, Hex(0x8A8478));
                for (var tyre = 0; tyre < 18; tyre++)
                    painter.Oval(
                        7f + tyre % 9 * 5.4f,
                        15f + tyre / 9 * 20f,
                        4.5f,
                        7.5f,
                        Brush.Stroke(Grey(0.1f + tyre % 2 * 0.1f), 2.6f)
                    );
                painter
                    .Rect(4, 48, 22, 15, Palette.Red, 1f)
                    .Path("M6 52H24M6 56H24M6 60H24", Brush.Stroke(Grey(0.85f), 0.6f));
                break;
            case Trade.Housewares:
                Rows(
                    painter,
                    random,
                    15f,
                    10f,
                    (item, color) =>
                        item.Path("M-4.4 -9H4.4L3.2 0H-3.2Z", color)
                            .Path("M-4.4 -9Q0 -16 4.4 -9Z", Brush.Stroke(color.Shaded(0.7f), 0.7f))
                );
                break;
            default:
                // Groceries and Medicine end up here. Medicine's packets are mixed 0.6 of the way
                // to white; with 0 the grocery colours stay as picked.
                var bleach = trade == Trade.Medicine ? 0.6f : 0f;
                Rows(
                    painter,
                    random,
                    10f,
                    4.2f,
                    (item, color) => Packet(item, Mix(color, White, bleach), random.Range(5f, 8f))
                );
                break;
        }
        // Shades the top and the bottom to give the room depth. It has to come last, so that it
        // falls on the goods as well as the wall.
        painter.Wash(Brush.Gradient(default, new(0, 62), Grey(0f, 0.45f), Clear, Clear, Grey(0f, 0.3f)));
    }

    /// <summary>A price list, a curtained doorway, and a shelf of jars over a tiled wall.</summary>
    private static void PaintKitchen(Painter painter, Random random)
    {
        painter
            .Wash(Hex(0xE4D0A4))
            .Rect(0, 38, 100, 25, Hex(0x78AC98))
            .Rect(72, 12, 20, 51, Hex(0x2A221E))
            .Path("M72 12H92V40L84 38L82 16L80 38L72 40Z", Hex(0xC8483C))
            .Rect(5, 9, 30, 27, Palette.Teak)
            .Rect(6.2f, 10.2f, 27.6f, 24.6f, Hex(0x24382E))
            .Rect(39, 22, 29, 1.2f, Palette.Teak)
            .Rect(39, 35, 29, 1.2f, Palette.Teak);
        foreach (
            var (index, line) in (
                (string[])["DAFTAR MENU", "Nasi . . . 8.000", "Telur . . . 4.000", "Es Teh . . 3.000"]
            ).Index()
        )
            painter.Letter(line, new(20f, 14.5f + index * 5.5f), 3.9f, 25f, index == 0 ? Palette.Gold : White);
        // Two rows of five. Their feet, at y = 22 and 35, rest on the upper edges of the two
        // shelves painted above.
        for (var jar = 0; jar < 10; jar++)
            painter.At(
                42.5f + jar % 5 * 5.5f,
                22f + jar / 5 * 13f,
                item => Packet(item, random.Pick(Palette.Bright), 6.5f)
            );
        // Tiles stop at x = 72, where the doorway begins.
        for (var x = 0f; x < 72f; x += 6f)
            painter.Path($"M{x} 38V63M{x} 44h6M{x} 50h6M{x} 56h6", Brush.Stroke(Grey(1f, 0.4f), 0.4f));
    }

    /// <summary>
    /// Stands on the origin and rises to -height, as Rows expects of an item, so packets of
    /// different heights share one shelf line.
    /// </summary>
    private static void Packet(Painter painter, Color color, float height) =>
        painter.Rect(-1.8f, -height, 3.6f, height, color, 0.4f).Oval(0, -height / 2f, 1.2f, 1f, Grey(1f, 0.8f));

    /// <summary>Shelves of goods, where neighbours are often alike. Each is painted with its foot at the origin.</summary>
    private static void Rows(
        Painter painter,
        Random random,
        float height,
        float width,
        Action<Painter, Color> paintItem
    )
    {
        var color = White;
        // The height is the gap between shelves, so it also limits how tall an item may be. A
        // height of 20 gives shelves at 21, 41 and 61; 10 gives six.
        for (var y = height + 1f; y < 63f; y += height)
        {
            painter.Rect(0, y, 100, 1.1f, Hex(0xD8CCB4));
            for (var x = width * 0.7f; x < 99f; x += width)
            {
                // A little under half the time the last colour is kept, which makes runs of the
                // same goods. It carries over from one shelf to the next, and starts as white.
                color = random.Chance(0.55f) ? random.Pick(Palette.Bright) : color;
                painter.At(x, y, item => paintItem(item, color));
            }
        }
    }

    private static void PaintFoodCase(Painter painter)
    {
        Random random = new(4);
        Color[] dishes = [Hex(0xD88A2C), Hex(0x7A3A1C), Hex(0x5C9A34), Hex(0xF2D468), Hex(0xD0401E)];
        painter.Wash(Brush.Gradient(default, new(30, 50), Hex(0xB4D0D4), Hex(0x587078)));
        for (var plate = 0; plate < 12; plate++)
        {
            // Six plates to a row, with their feet at y = 21 and 43, just above the frame's bars
            // at 25 and 50.
            var (x, y) = (11f + plate % 6 * 15.6f, plate < 6 ? 21f : 43f);
            // The food goes on before the bowl, which hides its lower part and leaves a heap above
            // the rim.
            painter
                .Oval(x, y - 3f, 5.4f, 4.6f, random.Pick(dishes))
                .At(x, y, bowl => bowl.Path("M-7 -2H7L4 3H-4Z", White));
        }
        painter.Path("M0 0H100V50H0ZM0 25H100M50 0V50", Brush.Stroke(Grey(0.92f), 2.6f));
    }

    private static void PaintProduce(Painter painter)
    {
        Random random = new(5);
        painter.Wash(Grey(0.4f));
        for (var i = 0; i < 49; i++)
        {
            // Seven by seven at steps of 15. A radius of 9 is more than half a step, so neighbours
            // overlap unless the random shift parts them, and then the grey behind shows.
            Vector2 at = new(i % 7 * 15 + 5 + random.Range(-3f, 3f), i / 7 * 15 + 5 + random.Range(-3f, 3f));
            // The glow's centre is moved 2 units up and to the left, so the fruit looks lit from
            // that side.
            painter.Circle(at.X, at.Y, 9f, Brush.Glow(at - new Vector2(2f), 11f, White, Grey(0.9f), Grey(0.55f)));
        }
    }
}
