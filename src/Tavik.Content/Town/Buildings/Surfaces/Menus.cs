/*
 * Builds the menus of the food stalls, each with a name, a kind of stall, a colour and a painted
 * banner. The two tables call Of while the class is initialised, and Of adds a banner to the
 * sheet, so Sheet must stay above them. Stalls with a known seller are reached by name through
 * OfSeller, the others through Unnamed. PaintDish draws the picture in the banner's disc and also
 * serves the posters in Signs.
 */
using Tavik.Content.Pictures;
using Tavik.Platform.Ui;
using static Tavik.Platform.Maths.Color;

namespace Tavik.Content.Town.Buildings;

/// <summary>
/// PaintDish has an arm for each dish but Fritters, which its last arm draws. A new dish without an
/// arm of its own would come out as fritters, with no error.
/// </summary>
internal enum Dish
{
    Bowl,
    Rice,
    Satay,
    Fish,
    Chicken,
    Drink,
    Corn,
    Fritters,
}

/// <summary>
/// Of gives Tent, and Cart in part, banner colours of their own; Grill, Eatery and Padang share the
/// general case.
/// </summary>
internal enum StallKind
{
    Cart,
    Tent,
    Grill,
    Eatery,

    /// <summary>An eatery under the horned roof of West Sumatra.</summary>
    Padang,
}

/// <summary>
/// Color is the stall's own colour from the table, even where the banner's ground is another, as
/// with the cream of a tent.
/// </summary>
internal sealed record Menu(string Name, StallKind Kind, Picture Banner, Color Color);

/// <summary>What the food stalls sell, and their hand-painted banners.</summary>
internal static class Menus
{
    /// <summary>
    /// The 24 banners of 500 by 125 fit four across and six down, which takes 750 of the 832 rows.
    /// A seventh row would need 875, so one more banner calls for a taller sheet.
    /// </summary>
    private static readonly Atlas Sheet = new(new("Town banners"), 2048, 832);

    // csharpier-ignore-start
    /// <summary>For the stalls that the courier does not call at.</summary>
    public static readonly Menu[] Unnamed =
    [
        Of("Siomay Kang Asep", "Batagor · Bumbu Kacang", StallKind.Cart, Dish.Fritters, 0x2470C4),
        Of("Ayam Penyet Mantul", "Sambal Korek · Lalapan", StallKind.Tent, Dish.Chicken, 0xE85A1E),
        Of("Warung Mak Ijah", "Nasi Rames · Sayur Lodeh", StallKind.Eatery, Dish.Rice, 0x2A9A5C),
        Of("Es Degan Segar", "Kelapa Muda Asli", StallKind.Cart, Dish.Drink, 0x1E9A8C),
        Of("Sate Kambing Muda", "Gule · Tongseng", StallKind.Grill, Dish.Satay, 0xB82A24),
        Of("Bubur Ayam Pagi", "Sate Usus · Ati Ampela", StallKind.Cart, Dish.Bowl, 0xE0901A),
        Of("Bebek Goreng Cak No", "Nasi Uduk · Tahu Tempe", StallKind.Tent, Dish.Chicken, 0x2A9A3C),
        Of("Lontong Sayur Bu Nur", "Opor · Sambal Goreng", StallKind.Eatery, Dish.Bowl, 0xC83C7A),
    ];

    /// <summary>
    /// The names are keys as well as lettering: OfSeller compares them as they are written here,
    /// not in the capitals of the banner.
    /// </summary>
    private static readonly Menu[] Sellers =
    [
        Of("Warung Nasi Padang", "Rendang · Gulai · Dendeng", StallKind.Padang, Dish.Rice, 0xC4201E),
        Of("Bakso Pak Kumis", "Urat · Telur · Es Teh", StallKind.Cart, Dish.Bowl, 0x1E64C0),
        Of("Soto Ayam Bu Tini", "Kuah Bening · Perkedel", StallKind.Eatery, Dish.Bowl, 0xE0901A),
        Of("Sate Cak Mamat", "Ayam · Kambing · Lontong", StallKind.Grill, Dish.Satay, 0xD22A26),
        Of("Martabak Bang Udin", "Manis & Telur Spesial", StallKind.Cart, Dish.Fritters, 0xE8681A),
        Of("Warteg Sederek", "Murah · Kenyang · Enak", StallKind.Eatery, Dish.Rice, 0x1E8AB4),
        Of("Nasi Goreng Mas Joko", "Mi Goreng · Mi Godog", StallKind.Cart, Dish.Rice, 0xC82A3A),
        Of("Pecel Lele Mbak Sri", "Lele · Ayam · Tahu Tempe", StallKind.Tent, Dish.Fish, 0x2AA23C),
        Of("Ikan Bakar Pesisir", "Kakap · Cumi · Udang", StallKind.Grill, Dish.Fish, 0x1A7EC0),
        Of("Mie Ayam Pelajar", "Pangsit · Ceker · Bakso", StallKind.Cart, Dish.Bowl, 0x2A9A5C),
        Of("Angkringan Kali Asri", "Nasi Kucing · Wedang Jahe", StallKind.Tent, Dish.Drink, 0xE0701E),
        Of("Gudeg Mbah Karto", "Krecek · Telur · Ayam", StallKind.Eatery, Dish.Chicken, 0x8A4A24),
        Of("Es Dawet Ayu", "Gula Aren Asli", StallKind.Cart, Dish.Drink, 0x3A9A2E),
        Of("Warung Kopi Sawit", "Kopi Tubruk · Pisang Goreng", StallKind.Eatery, Dish.Drink, 0x6A3E24),
        Of("Jagung Bakar Bukit", "Manis · Pedas · Asin", StallKind.Grill, Dish.Corn, 0xD88412),
        Of("Gorengan Yu Jum", "Tempe · Tahu Isi · Bakwan", StallKind.Cart, Dish.Fritters, 0xD0407E),
    ];
    // csharpier-ignore-end

    public static Menu OfSeller(string name) =>
        Array.Find(Sellers, menu => menu.Name == name)
        ?? throw new ArgumentException($"{name} has no menu.", nameof(name));

    /// <summary>About 20 units across, round the origin.</summary>
    public static Painter PaintDish(Painter painter, Dish dish)
    {
        // Shared by several dishes, so a change to one of these shows in more than one drawing.
        var (brown, golden, leaf) = (Hex(0x8A4420), Hex(0xEEB038), Hex(0x3EA03C));
        // Shapes are stacked from back to front, so their order matters. In the bowl, each ball is
        // an arc that ends 0.1 from its start, because an arc that returns to the very same point
        // draws nothing. The meat of the satay is made of strokes 0.1 long and 3.6 thick, which
        // need round ends to look like lumps.
        return dish switch
        {
            Dish.Bowl => painter
                .Oval(0, -1, 9, 3, golden)
                .Path("M-6 -2a2.3 2.3 0 1 1 0 .1M-1.5 -3a2.3 2.3 0 1 1 0 .1M2.6 -2a2 2 0 1 1 0 .1", Hex(0xA88468))
                .Path("M-9 -1Q0 3 9 -1Q8 6 4 7V8H-4V7Q-8 6 -9 -1", Hex(0xD8382E))
                .Path("M-3 -6q-2 -2 0 -4M2 -6q-2 -2 0 -4", Brush.Stroke(Grey(0.6f), 0.7f)),
            Dish.Rice => painter
                .Oval(0, 4, 10, 4, leaf)
                .Path("M-7 4Q-3 -12 4 4Z", Hex(0xF4D890))
                .Oval(5, 3, 3.4f, 2.4f, brown)
                .Circle(1, 5.5f, 1.6f, Palette.Red),
            Dish.Satay => painter
                .Path("M-8 9L-3 -9M-2 9L2 -9M4 9L7 -9", Brush.Stroke(Palette.Bamboo, 0.8f))
                .Path(
                    "M-5.6 0h.1M-4.8 -3h.1M-4 -6h.1M0 0h.1M.7 -3h.1M1.4 -6h.1M5.5 0h.1M6 -3h.1M6.5 -6h.1",
                    Brush.Stroke(brown, 3.6f)
                ),
            Dish.Fish => painter
                .Path("M-10 0Q-3 -8 6 -1L10 -5L9 0L10 5L6 1Q-3 8 -10 0M-3 -3L1 -7L3 -2", Hex(0x3A5A78))
                .Circle(-6.5f, -0.8f, 0.9f, White)
                .Path("M-3 -2L-2 2M0 -2L1 2M-9 1Q-9 6 -5 7", Brush.Stroke(golden, 0.6f)),
            Dish.Chicken => painter
                .Path("M3 0Q5 -11 10 -6Q7 -5 10 -1Q7 -2 6 3Z", Hex(0x1E6A50))
                .Path("M-7 -5Q-3 -9 -2 -2L6 -1Q6 6 0 6Q-7 5 -7 -5", Hex(0xE07A24))
                .Path("M-7 -6Q-6 -11 -3 -7ZM-7 -5L-10 -4L-7 -3Z", Palette.Red)
                .Path("M-1 6V9H-3M2 6V9H0", Brush.Stroke(golden, 0.8f)),
            Dish.Drink => painter
                .Line(1, -3, 4, -10, Brush.Stroke(Palette.Red, 1f))
                .Path("M-6 -6H6L4.5 9H-4.5Z", Hex(0xB4DCE4))
                .Path("M-5 -3H5L3.8 8H-3.8Z", Hex(0xB4621E))
                .Rect(-3, -3, 3, 3, Grey(1f, 0.6f)),
            Dish.Corn => painter
                .Oval(0, -1, 3.8f, 9, Hex(0xF8C828))
                .Path("M-1.2 -9V6M1.2 -9V6M-3 -5H3M-3.5 -2H3.5M-3.5 1H3.5", Brush.Stroke(brown, 0.4f))
                .Path("M0 9Q-8 7 -8 -3Q-3 2 0 7Q3 2 8 -3Q8 7 0 9", leaf),
            _ => painter
                .Oval(0, 4, 10, 4, leaf)
                .Rect(-8, -1, 8, 6, Hex(0xD88C2C), 1.5f)
                .Rect(0.5f, -1, 7.5f, 6, Hex(0xC87A24), 1.5f)
                .Rect(-4, -6, 8, 6, golden, 1.5f),
        };
    }

    /// <summary>
    /// Turns one row of a table into a menu and adds its banner. The short line is lettered as
    /// given; just the name is put in capitals.
    /// </summary>
    private static Menu Of(string name, string line, StallKind kind, Dish dish, uint rgb)
    {
        var (color, cream, title) = (Hex(rgb), Hex(0xFFF9E4), name.ToUpperInvariant());
        // The length of the name, spaces included, varies the carts: "Siomay Kang Asep" has 16
        // characters and gets the yellow ground, "Bakso Pak Kumis" has 15 and keeps its own blue.
        // Respelling a cart's name can therefore change its colours.
        var (ground, letters, rim) = kind switch
        {
            StallKind.Tent => (cream, Palette.Red, Hex(0xFFDC40)),
            StallKind.Cart when name.Length % 2 == 0 => (Hex(0xFCDC3C), color.Shaded(0.75f), White),
            _ => (color, Hex(0xFFF0A0), color.Shaded(0.5f)),
        };
        // The banner is 100 by 25 units. The title is lettered twice in the same place, first as a
        // stroke and then filled, so that half the stroke, 0.7, shows as a rim; in the other order
        // the rim would eat into the letters. At 0.85 the dish is about 17 across, inside a disc
        // of 20.6.
        var banner = Sheet.Add(
            500,
            125,
            painter =>
                painter
                    .Wash(ground)
                    .Rect(0, 0, 100, 25, Brush.Stroke(color, 3f))
                    .Circle(12.5f, 12.5f, 10.3f, cream)
                    .Rect(26, 16.4f, 69, 6.2f, cream, 3f)
                    .At(12.5f, 12.5f, picture => PaintDish(picture, dish), scale: 0.85f)
                    .Letter(title, new(60.5f, 8.8f), 12.5f, 70f, Brush.Stroke(rim, 1.4f), Font.Heading)
                    .Letter(title, new(60.5f, 8.8f), 12.5f, 70f, letters, Font.Heading)
                    .Letter(line, new(60.5f, 19.3f), 4.9f, 65f, Palette.Charcoal)
        );
        return new(name, kind, banner, color);
    }
}
