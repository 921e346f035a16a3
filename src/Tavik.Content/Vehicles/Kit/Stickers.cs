/*
 * Paints one texture that holds the pictures for all vehicles, and says where each lies on it. The
 * cells are in pixels from the top left; Uv turns them into texture coordinates. The sheet is
 * painted when the class is initialised: PaintSheet moves the painter to each cell in turn and
 * lets a small method draw there from 0, 0. A new picture needs a free cell and a call in
 * PaintSheet.
 */
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Vehicles.Kit;

/// <summary>One sheet of lamps, grilles, plates and lettering for all vehicles. Each cell is in pixels from its top left.</summary>
internal static class Stickers
{
    /// <summary>
    /// Cells in this row stand 16 pixels apart, so that texture filtering does not draw a
    /// neighbour's colours in at the edges.
    /// </summary>
    public static readonly Rect Headlamp = new(48f, 4f, 160f, 60f);
    public static readonly Rect TailLamp = new(224f, 4f, 128f, 60f);
    public static readonly Rect Grille = new(368f, 4f, 128f, 60f);
    public static readonly Rect Intake = new(512f, 4f, 192f, 60f);
    public static readonly Rect Route = new(0f, 140f, 500f, 48f);
    public static readonly Rect Destination = new(512f, 140f, 500f, 48f);
    public static readonly Rect Livery = new(0f, 200f, 1024f, 170f);
    public static readonly Rect Motto = new(0f, 384f, 400f, 90f);
    public static readonly Rect RouteStripe = new(416f, 384f, 600f, 64f);

    /// <summary>A point of plain white, for whatever has only its vertex colour.</summary>
    public static readonly Rect Blank = new(16f, 16f, 0f, 0f);

    /// <summary>
    /// Uv divides by these, so the sheet can grow without changing the cells that are already
    /// placed.
    /// </summary>
    private const int Width = 1024;
    private const int Height = 512;

    /// <summary>
    /// The colours, like the cells and Plates, must stay above Sheet. Static initialisers run in
    /// the order of the text, and PaintCutOut would otherwise find them still at their defaults.
    /// </summary>
    private static readonly Color Ink = Color.Hex(0x15171B);
    private static readonly Color Chrome = Color.Hex(0xC9CED6);
    private static readonly Color Amber = Color.Hex(0xFFA31A);
    private static readonly Color Cream = Color.Hex(0xFFFBEF);
    private static readonly Color Red = Color.Hex(0xD21F26);

    // Public transport carries yellow plates.
    private static readonly (string Number, bool IsPublic)[] Plates =
    [
        ("TR 1428 KA", false),
        ("TR 1907 SM", false),
        ("TR 8351 PU", false),
        ("TR 1105 UA", true),
        ("TR 7012 UB", true),
        ("TR 4563 MJ", false),
    ];

    /// <summary>Shown only by the vehicles' fittings, which cut it out.</summary>
    public static Texture Sheet { get; } = PaintCutOut();

    /// <summary>
    /// The index is that of Plates. Plates are 160 wide at steps of 170, so index 5 covers 854 to
    /// 1014, and a seventh would fall off the sheet of 1024.
    /// </summary>
    public static Rect Plate(int index) => new(index * 170f + 4f, 76f, 160f, 52f);

    /// <summary>
    /// Texture v runs upwards while pixels run down, so the cell's lower edge gives the origin.
    /// Headlamp ends at y 64, which gives 1 - 64 / 512 = 0.875, with a height of 60 / 512.
    /// </summary>
    public static Rect Uv(Rect cell) =>
        new(cell.X / Width, 1f - cell.Max.Y / Height, cell.Width / Width, cell.Height / Height);

    private static Texture PaintCutOut()
    {
        var sheet = Painter.Paint("Stiker kendaraan", Width, Height, PaintSheet);
        sheet.AlphaIsCut = true;
        return sheet;
    }

    private static void PaintSheet(Painter sheet)
    {
        // Blank points into the middle of this square. The white around that point keeps filtering
        // from reaching other colours, which would tint everything that has only its vertex
        // colour.
        sheet.Rect(0f, 0f, 32f, 32f, Color.White);
        In(Headlamp, PaintHeadlamp);
        In(TailLamp, PaintTailLamp);
        In(Grille, PaintGrille);
        In(Intake, PaintIntake);
        In(Route, cell => cell.Rect(0f, 0f, 500f, 48f, Cream).Text("05  PASAR - TERMINAL", 250f, 38f, 38f, Red));
        In(Destination, cell => cell.Rect(0f, 0f, 500f, 48f, Ink).Text("KOTA KECIL - PESISIR", 250f, 38f, 38f, Amber));
        In(Livery, PaintLivery);
        In(Motto, cell => Outlined(cell, "DOA IBU", 200f, 74f, 80f));
        In(RouteStripe, PaintRouteStripe);
        // The cell's place comes from the position in Plates, so reordering the array changes
        // which number a vehicle carries.
        foreach (var (index, (number, isPublic)) in Plates.Index())
            In(Plate(index), cell => PaintPlate(cell, number, isPublic));

        void In(Rect cell, Action<Painter> paint) => sheet.At(cell.X, cell.Y, paint);
    }

    // Lamps, grille and intake are the right half, from the middle of the vehicle outwards.
    private static void PaintHeadlamp(Painter cell)
    {
        // Used twice: filled first, then stroked over the amber corner, so that the outline stays
        // whole.
        const string lens = "M4 24 Q6 12 30 9 L152 3 Q160 6 152 22 Q136 54 90 56 L28 56 Q8 52 4 24 Z";
        cell.Path(lens, Brush.Gradient(default, new(0f, 60f), Color.Hex(0x6F7C8C), Color.Hex(0xE6EDF4)))
            .Path("M118 10 L150 7 Q146 32 120 46 Z", Amber)
            .Path(lens, Brush.Stroke(Ink, 5f));
        foreach (var x in (float[])[40f, 86f])
            cell.Oval(x, 33f, 19f, 19f, Color.Hex(0x4A5260))
                .Oval(x, 33f, 15f, 15f, Brush.Glow(new(x, 31f), 17f, Color.White, Color.White, Chrome));
    }

    private static void PaintTailLamp(Painter cell) =>
        cell.Rect(1f, 1f, 126f, 58f, Color.Hex(0x3A0A0C), 14f)
            .Rect(
                5f,
                5f,
                118f,
                50f,
                Brush.Gradient(default, new(0f, 60f), Color.Hex(0xFF3B30), Color.Hex(0xA80F16)),
                11f
            )
            .Rect(12f, 34f, 44f, 14f, Cream, 4f)
            .Rect(60f, 34f, 56f, 14f, Amber, 4f)
            .Rect(12f, 12f, 104f, 6f, Color.Hex(0xFF8A7A), 3f);

    private static void PaintGrille(Painter cell)
    {
        // Shapes begin left of 0 because that edge is the middle of the vehicle. Their rounded
        // left ends stay out of the cell, and the two halves join without a notch.
        cell.Path("M-6 3 L124 3 Q122 50 92 57 L-6 57 Z", Ink);
        // The bars end at 118, 109 and 100, each shorter than the one above, to stay within the
        // slanting side.
        for (var bar = 0; bar < 3; bar++)
            cell.Rect(-6f, 8f + bar * 16f, 124f - bar * 9f, 6f, Chrome, 3f);
        cell.Rect(-20f, 17f, 42f, 22f, Chrome, 8f).Rect(-20f, 22f, 36f, 12f, Color.Hex(0x12A5A0), 5f);
    }

    private static void PaintIntake(Painter cell)
    {
        cell.Path("M-6 3 L104 3 Q122 8 130 57 L-6 57 Z", Ink)
            .Rect(144f, 12f, 44f, 42f, Ink, 14f)
            .Oval(166f, 33f, 11f, 14f, Cream);
        // Here the outline widens downwards, so the bars grow, ending at 108, 113 and 118.
        for (var bar = 0; bar < 3; bar++)
            cell.Rect(-6f, 14f + bar * 14f, 114f + bar * 5f, 3f, Color.Hex(0x444850));
    }

    private static void PaintPlate(Painter cell, string number, bool isPublic)
    {
        // The letters' colour also draws the border, so each pair must contrast.
        var (ground, letters) = isPublic ? (Color.Hex(0xF6C716), Ink) : (Ink, Color.White);
        cell.Rect(0f, 0f, 160f, 52f, ground, 5f)
            .Rect(3f, 3f, 154f, 46f, Brush.Stroke(letters, 2f), 4f)
            .Text(number, 80f, 31f, 26f, letters)
            .Text("08 . 29", 80f, 45f, 11f, letters);
    }

    private static void PaintLivery(Painter cell)
    {
        // The amber band's upper edge is the cream band's lower edge drawn the other way. Change
        // both curves together, or a gap or an overlap appears.
        cell.Path("M0 18 C260 -10 620 10 1024 40 L1024 120 C700 160 300 150 0 128 Z", Cream)
            .Path("M0 128 C300 150 700 160 1024 120 L1024 140 C700 176 300 168 0 146 Z", Amber)
            .Path("M700 148 C800 120 860 60 1024 40 L1024 68 C900 80 850 130 770 145 Z", Color.Hex(0x12A5A0))
            .Path("M790 143 C870 124 920 90 1024 80 L1024 104 C950 108 910 126 870 136 Z", Red)
            .Circle(130f, 74f, 34f, Amber);
        // Twelve rays at 30 degrees make the full turn. The painter's origin is moved to the
        // disc's centre, so each ray turns about it, from 38 out to 56, clear of the disc's radius
        // of 34.
        for (var ray = 0; ray < 12; ray++)
            cell.At(130f, 74f, sun => sun.Path("M-7 -38 L0 -56 L7 -38 Z", Red), degrees: ray * 30f);
        cell.Text("SURYA KELANA", 480f, 92f, 72f, Color.Hex(0x16307A))
            .Text("AMAN - NYAMAN - SAMPAI TUJUAN", 470f, 126f, 24f, Red);
    }

    /// <summary>
    /// Rows 50 to 54 are left unpainted, which parts the two stripes.
    /// </summary>
    private static void PaintRouteStripe(Painter cell) =>
        cell.Rect(0f, 0f, 600f, 50f, Cream)
            .Rect(0f, 54f, 600f, 10f, Cream)
            .Text("ANGKUTAN KOTA  05", 300f, 39f, 38f, Ink);

    /// <summary>
    /// The stroke goes first and the fill covers its inner half, which leaves about 5 pixels of ink
    /// around letters of full weight.
    /// </summary>
    private static void Outlined(Painter cell, string text, float x, float baseline, float size) =>
        cell.Text(text, x, baseline, size, Brush.Stroke(Ink, 10f)).Text(text, x, baseline, size, Cream);
}
