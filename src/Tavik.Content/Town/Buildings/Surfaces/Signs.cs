/*
 * Paints the town's lettered boards, posters and street plates onto one sheet. Board, Poster and
 * StreetPlate each add a picture and draw it in units of 100 across, taking their colours from an
 * Ink or, for the plates, fixed ones. The fields are set in the order written, and that order
 * carries weight: Sheet and the inks come before the boards, Inks before Shops, and Gateways
 * before Announcements. Street plates are made from the names in StreetPlan and fetched with
 * OfStreet.
 */
using Tavik.Content.Pictures;
using Tavik.Content.Town.Layout;
using Tavik.Platform.Ui;
using static Tavik.Content.Town.Buildings.Trade;
using static Tavik.Platform.Maths.Color;

namespace Tavik.Content.Town.Buildings;

internal sealed record Shop(Picture Sign, Trade Trade);

/// <summary>Every lettered board but the food stalls'. All the names are invented.</summary>
internal static class Signs
{
    private static readonly Atlas Sheet = new(new("Town signs"), 2048, 2240);

    // csharpier-ignore-start
    private static readonly Ink OnYellow = new(0xFAD232, 0xC8201E), OnRed = new(0xD22A26, 0xFFF4D0), OnBlue = new(0x1E5CAE, 0xFFFFFF),
        OnGreen = new(0x187A4C, 0xFFF0A0), OnWhite = new(0xF8F4E8, 0x1C4A94), OnOrange = new(0xF27E1E, 0xFFFFFF),
        OnBlack = new(0x24262C, 0xF8C838), OnPink = new(0xD83C84, 0xFFFFFF), OnCream = new(0xF6E8C4, 0x8A2A1C);

    /// <summary>
    /// Yellow and white stand here twice, so they turn up on twice as many shops as the other inks.
    /// </summary>
    private static readonly Ink[] Inks = [OnYellow, OnBlue, OnWhite, OnRed, OnGreen, OnCream, OnOrange, OnBlack, OnYellow, OnPink, OnWhite];

    /// <summary>
    /// The index picks the ink and, through Board, the style. There are 11 places for inks and 4
    /// styles, so shops 0 and 11 are both yellow but have styles 0 and 3, and no pairing of place
    /// and style returns before shop 44. Inserting a shop in the middle changes the look of all
    /// that follow it.
    /// </summary>
    public static readonly Shop[] Shops =
    [
        .. new (string Name, string Line, Trade Trade)[]
        {
            ("TOKO SUMBER REJEKI", "Sembako · Grosir & Eceran", Groceries), ("LANCAR CELL", "Pulsa · Paket Data · Servis HP", Phones),
            ("APOTEK SEHAT WARAS", "Melayani Resep Dokter", Medicine), ("TB. KOKOH ABADI", "Semen · Cat · Besi · Paku", Hardware),
            ("RM. SELERA KITA", "Masakan Jawa · Terima Pesanan", Meals), ("BATIK SEKAR ARUM", "Tulis · Cap · Seragam", Clothes),
            ("GEMILANG MOTOR", "Suku Cadang & Variasi", Motors), ("TOKO EMAS KENARI", "Jual Beli Perhiasan", Phones),
            ("PERABOT MURAH HATI", "Alat Rumah Tangga", Housewares), ("SALON AYU LESTARI", "Potong · Rias Pengantin", Medicine),
            ("FOTOKOPI PELITA", "Jilid · Cetak · Alat Tulis", Medicine), ("TOKO BAROKAH", "Beras · Gula · Minyak · Telur", Groceries),
            ("PENJAHIT RAPI", "Pria & Wanita · Permak Jins", Clothes), ("SINAR TERANG", "Listrik & Elektronik", Hardware),
            ("KOPI SENJA KALA", "Kopi Tubruk · Roti Bakar", Meals), ("SEPEDA LAJU JAYA", "Jual · Servis · Tukar Tambah", Motors),
            ("JAMU MBOK DARMI", "Kunyit Asam · Beras Kencur", Medicine), ("OLEH-OLEH BU NANIK", "Keripik · Dodol · Wingko", Groceries),
            ("LAUNDRY WANGI", "Cuci Setrika Kiloan", Clothes), ("PLASTIK ANEKA", "Ember · Kantong · Kemasan", Housewares),
            ("BINTANG PONSEL", "Baru & Bekas · Aksesori", Phones), ("TANI SUBUR", "Pupuk · Benih · Pakan Ternak", Hardware),
            ("ROTI MANIS SARI", "Kue Basah · Kue Ulang Tahun", Meals), ("BUSANA ANGGUN", "Gamis · Kerudung · Sarung", Clothes),
            ("OPTIK JERNIH", "Periksa Mata Gratis", Phones), ("TOKO TIGA PUTRI", "Serba Ada · Harga Pas", Housewares),
            ("PANGKAS RAMBUT GAYA", "Dewasa & Anak-anak", Medicine), ("AGEN TIRTA SEGAR", "Air Galon · Gas · Siap Antar", Groceries),
            ("BAN SENTOSA", "Ban · Oli · Aki", Motors), ("DEPOT MAREM", "Rawon · Pecel · Nasi Campur", Meals),
            ("MEBEL JATI MULYO", "Kursi · Lemari · Dipan", Housewares), ("KAOS KANCA", "Sablon Satuan & Lusinan", Clothes),
            ("TOKO PANCING MUJUR", "Joran · Senar · Umpan", Hardware), ("FOTO KENANGAN", "Pas Foto Kilat", Phones),
            ("TOKO MAKMUR", "Sedia Segala Kebutuhan", Groceries), ("MAINAN CERIA", "Boneka · Layangan · Bola", Housewares),
            ("TOKO BUKU CERDAS", "Buku Pelajaran · Kitab", Groceries),
        }.Select((shop, index) => new Shop(Board(shop.Name, shop.Line, Inks[index % Inks.Length], index), shop.Trade)),
    ];

    public static readonly Picture[] Kiosks =
    [
        Board("WARUNG BU SRI", "Kopi · Mi Rebus · Es Teh", OnYellow, 1), Board("KIOS PAK MIN", "Bensin Eceran · Pulsa", OnRed, 2),
        Board("WARUNG POJOK", "Sembako · Jajanan", OnGreen, 3), Board("KELONTONG AMANAH", "Buka 24 Jam", OnBlue, 0),
        Board("KIOS MBAK YANTI", "Token Listrik · Es Batu", OnPink, 1),
    ];

    public static readonly Picture[] Workshops =
    [
        Board("BENGKEL MAS GONDRONG", "Servis · Ganti Oli · Tune Up", OnRed, 1), Board("TAMBAL BAN", "Tubeless · Isi Angin", OnYellow, 0),
        Board("LAS KARYA MUDA", "Pagar · Teralis · Kanopi", OnBlue, 2),
    ];

    /// <summary>
    /// With no style given, these boards take style 0, the thin frame.
    /// </summary>
    public static readonly Picture[] Offices =
    [
        Board("KANTOR KELURAHAN", "Kecamatan Tavik Raya", OnWhite), Board("PUSKESMAS", "Pusat Kesehatan Masyarakat", OnGreen),
        Board("KOPERASI GUYUB RUKUN", "Simpan Pinjam", OnCream), Board("BANK ARTA DESA", "Sahabat Usaha Anda", OnBlue),
        Board("BALAI WARGA", "Gotong Royong", OnCream),
    ];

    public static readonly Picture[] Gateways =
    [
        Board("DIRGAHAYU INDONESIA", "17 Agustus · Merdeka!", OnRed), Board("SELAMAT DATANG", "Kampung Guyub Rukun · RW 03", OnCream),
        Board("SUGENG RAWUH", "Bersih · Aman · Asri", OnGreen),
    ];

    /// <summary>
    /// The last entry is the same picture as the first gateway, not a second board, so Gateways
    /// must already be filled when this line runs.
    /// </summary>
    public static readonly Picture[] Announcements =
    [
        Board("JALAN SEHAT & SEPEDA SANTAI", "Minggu Pagi · Start di Alun-alun", OnYellow, 1), Board("WAYANG KULIT SEMALAM SUNTUK", "Sabtu Legi · Balai Warga", OnRed, 3), Gateways[0],
    ];

    public static readonly Picture Minimarket = Board("RAYAMART", "Dekat · Lengkap · Hemat", OnOrange, 1);
    public static readonly Picture PrayerHouse = Board("MUSHOLA AL-IKHLAS", "Mari Sholat Berjamaah", OnGreen);
    public static readonly Picture WatchHut = Board("POS KAMLING", "Tamu 1 x 24 Jam Wajib Lapor", OnBlack);
    public static readonly Picture Warehouse = Board("UD. HASIL BUMI", "Gabah · Jagung · Kopra", OnWhite);
    public static readonly Picture Mosque = Board("MASJID AGUNG AN-NUR", "Tavik Raya", OnGreen);
    public static readonly Picture Market = Board("PASAR LEGI", "Pasar Rakyat Tavik Raya", OnCream);
    public static readonly Picture School = Board("SMA NEGERI 1 TAVIK RAYA", "Cerdas · Santun · Berprestasi", OnWhite);
    public static readonly Picture Square = Board("ALUN-ALUN TAVIK RAYA", "Jagalah Kebersihan", OnBlack);
    public static readonly Picture Fuel = Board("BENSIN NUSA", "Mulai dari Nol", OnGreen, 1);
    public static readonly Picture Football = Board("LAPANGAN PERSATUAN", "Turnamen Antar Kampung", OnBlue, 2);
    public static readonly Picture Cemetery = Board("MAKAM SASONO LOYO", "Harap Tenang", OnBlack);
    public static readonly Picture Waterworks = Board("TIRTA RAYA", "Air Bersih untuk Semua", OnBlue);
    public static readonly Picture Plantation = Board("KEBUN SAWIT LESTARI", "Tempat Pengumpulan Hasil", OnGreen);
    public static readonly Picture Lookout = Board("GARDU PANDANG", "Bukit Tavik", OnCream);
    /// <summary>
    /// The one board with an ink of its own, made on the spot, so no other sign shares its colours.
    /// </summary>
    public static readonly Picture Gym = Board("TAVIK GYM", "Pusat Kebugaran · Buka Setiap Hari", new(0x1C222C, 0xB8EB38), 1);
    public static readonly Picture Garage = Board("GARASI TAVIK", "Rakit · Modif · Gowes", OnBlack, 1);

    public static readonly Picture[] Posters =
    [
        Poster("TEH KENDI AYU", "Wangi, Sepet, Legi!", OnGreen, Dish.Drink), Poster("MI KUAH NDESO", "Kuahnya Mantap!", OnRed, Dish.Bowl),
        Poster("KECAP CAP KUTILANG", "Manisnya Pas", OnYellow, Dish.Chicken), Poster("AYO MAKAN IKAN", "Sehat dan Cerdas", OnBlue, Dish.Fish),
        Poster("KERUPUK KRIUK", "Renyah Sampai Habis", OnOrange, Dish.Fritters), Sheet.Add(400, 200, PaintMural),
    ];

    public static readonly Picture[] Mottoes = [Board("AYO SEMANGAT!", "Satu Kilometer Lagi", OnOrange, 1), Board("BADAN SEHAT", "Jiwa Kuat", OnBlue, 2)];
    // csharpier-ignore-end

    private static readonly Dictionary<string, Picture> Streets = StreetPlan
        .Streets.Select(street => street.Name)
        .Distinct()
        .ToDictionary(name => name, StreetPlate);

    /// <summary>
    /// Takes the name as StreetPlan has it, without the "Jl. " that the plate may add. An unknown
    /// name throws KeyNotFoundException. Repeated names are dropped before the dictionary is built,
    /// since ToDictionary throws on a second equal key.
    /// </summary>
    public static Picture OfStreet(string name) => Streets[name];

    /// <summary>
    /// Style counts in fours, so any index from 0 up will do: 0 is a thin frame, 1 and 3 have a
    /// band along the foot, and 2 has slanted stripes at both ends. Styles 1 and 3 differ in their
    /// font.
    /// </summary>
    private static Picture Board(string name, string line, Ink ink, int style = 0) =>
        Sheet.Add(
            400,
            100,
            painter =>
            {
                var (ground, letters) = (Hex(ink.Ground), Hex(ink.Letters));
                var isBanded = style % 4 is 1 or 3;
                painter.Wash(ground);
                // The band takes the colour of the letters, so the small line on it is written in
                // the ground colour below; otherwise it could not be seen.
                if (isBanded)
                    painter.Rect(0, 17, 100, 8, letters);
                else if (style % 4 == 2)
                    painter.Path("M0 0H6L2 25H0ZM8 0H9.5L5.5 25H4ZM100 25H94L98 0H100ZM92 25H90.5L94.5 0H96Z", letters);
                else
                    painter.Rect(1.3f, 1.3f, 97.4f, 22.4f, Brush.Stroke(letters, 0.7f), 1.5f);
                // The stripes of style 2 take up to 9.5 units at each end, so its name gets a room
                // of 80, from 10 to 90, where the others have 90.
                var (font, room) = (style % 4 is 1 or 2 ? Font.Heading : Font.BodyBold, style % 4 == 2 ? 80f : 90f);
                // The first lettering is a faint shadow, 0.4 to the right and 0.5 down, and must
                // precede the real name. The gradient comes last so that light and grime fall on
                // the letters too.
                painter
                    .Letter(name, new(50.4f, 9.7f), 13f, room, Grey(0f, 0.25f), font)
                    .Letter(name, new(50f, 9.2f), 13f, room, letters, font)
                    .Letter(line, new(50f, isBanded ? 20.8f : 19.3f), 5.4f, 80f, isBanded ? ground : letters)
                    .Wash(Brush.Gradient(default, new(6, 25), Grey(1f, 0.1f), Clear, Hex(0x40301C, 0.14f)));
            }
        );

    /// <summary>
    /// Twice as high as a board, so the drawing is 100 by 50 units.
    /// </summary>
    private static Picture Poster(string name, string line, Ink ink, Dish dish) =>
        Sheet.Add(
            400,
            200,
            painter =>
            {
                painter.Wash(Hex(ink.Ground));
                // Twelve rays, 30 degrees apart, spread from behind the dish. They are 120 long,
                // while the farthest corner is about 84 away, so their ends stay out of sight.
                for (var turn = 0f; turn < 360f; turn += 30f)
                    painter.At(22, 30, ray => ray.Path("M0 0L120 -15V15Z", Grey(1f, 0.12f)), turn);
                // The dish goes over the rays at 1.5 times its size, about 30 across. The bubble
                // runs from 42 to 97, and its text is centred at 69.5 with a room of 49, which
                // leaves 3 units free at each side.
                painter
                    .At(22, 31, picture => Menus.PaintDish(picture, dish), scale: 1.5f)
                    .Letter(name, new(50f, 9f), 12f, 92f, Hex(ink.Letters), Font.Heading)
                    .Rect(42, 26, 55, 13, White, 6f)
                    .Letter(line, new(69.5f, 32.5f), 7f, 49f, Palette.Charcoal);
            }
        );

    /// <summary>
    /// The white strip of the flag is the red one's outline moved down by 9, the height of the
    /// strip, so the two waves meet without a gap. The pole follows them and covers their left edge
    /// at x 5.
    /// </summary>
    private static void PaintMural(Painter painter) =>
        painter
            .Wash(Brush.Gradient(default, new(0, 50), Hex(0x58B4E8), Hex(0xFCE8B0)))
            .Circle(80, 22, 7, Palette.Gold)
            .Path("M30 50L58 20H63L95 50Z", Hex(0x4A7A9A))
            .Path("M0 44Q30 34 55 44T100 41V50H0Z", Hex(0x58A83C))
            .Path("M5 18Q16 13 24 18T42 18V27Q33 32 24 27T5 27Z", Palette.Red)
            .Path("M5 27Q16 22 24 27T42 27V36Q33 41 24 36T5 36Z", White)
            .Line(5, 16, 5, 50, Brush.Stroke(Palette.Teak, 1.2f))
            .Letter("SEKALI MERDEKA TETAP MERDEKA", new(50f, 7.5f), 9f, 92f, Palette.Red, Font.Heading);

    /// <summary>
    /// A name that starts with "Gang", with that capital, stands as it is; others get "Jl. " in
    /// front. Long names are squeezed into 88 units, inside the white border.
    /// </summary>
    private static Picture StreetPlate(string name) =>
        Sheet.Add(
            192,
            44,
            painter =>
                painter
                    .Wash(Hex(0x14703F))
                    .Rect(2, 2, 96, 19, Brush.Stroke(White, 1.2f), 2f)
                    .Letter((name.StartsWith("Gang") ? "" : "Jl. ") + name, new(50f, 11.3f), 15f, 88f, White)
        );

    /// <summary>
    /// Keeps the two colours as plain numbers, which Board and Poster turn into colours with Hex
    /// when they draw. Ground comes first, and swapping the two would invert a sign.
    /// </summary>
    private readonly record struct Ink(uint Ground, uint Letters);
}
