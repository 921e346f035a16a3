/*
 * Fills a given parent with a page of sample widgets: texts, shapes, a slider, an input field and
 * a scrolling list. The constructor builds everything, and the static helpers each add one part to
 * the page or to a row of it. The slider, field and list stay reachable through properties, and
 * clicks on the list's rows are recorded in Chosen, so a caller can operate the page and read back
 * what happened.
 */
using Tavik.Game.Garage;
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Engine;

/// <summary>A page with one of everything that the toolkit offers.</summary>
internal sealed class UiSampler
{
    public static readonly Vector2 Size = new(560f, 640f);

    private const int ListRows = 30;

    private static readonly Color Tile = new(0.16f, 0.18f, 0.25f);

    /// <summary>
    /// The column layout stacks children as they are created, so the order of the calls here is the
    /// order down the page.
    /// </summary>
    public UiSampler(Widget parent)
    {
        var page = new Image("Page", parent, HudStyle.Glass.WithAlpha(0.92f))
        {
            Layout = new ColumnLayout
            {
                Padding = Insets.All(16f),
                Spacing = 10f,
                ExpandWidth = true,
            },
        };
        _ = new Label("Title", page, 40, Align.MiddleLeft, HudStyle.Accent, "BALAP LIAR 2.400 m  ›")
        {
            Font = Font.Heading,
        };
        AddTexts(page);
        AddShapes(new Widget("Shapes", page).FixedHeight(84f));
        Slider = AddSlider(Row(page, "Volume", 28f));
        // Typed letters are turned into capitals one at a time, and the text is held to 24
        // characters.
        Field = new InputField("Code", page, Tile, 20)
        {
            Limit = 24,
            Filter = typed => char.ToUpperInvariant(typed),
        }.FixedHeight(40f);
        Field.Placeholder.Text = "Ketik kode di sini";
        List = AddList(page);
    }

    public Slider Slider { get; }

    public InputField Field { get; }

    public ScrollView List { get; }

    /// <summary>
    /// Rows are numbered from 1, so 0 means that none has been clicked yet.
    /// </summary>
    public int Chosen { get; private set; }

    private static Widget Row(Widget page, string name, float height) =>
        new Widget(name, page)
        {
            Layout = new RowLayout { Spacing = 8f, ExpandHeight = true },
        }.FixedHeight(height);

    private static void AddTexts(Widget page)
    {
        const string Rich =
            "Tahan <b><color=#FFD11A>SHIFT</color></b> sambil berjalan untuk berlari, lalu tekan <b>E</b> "
            + "di dekat sepeda.  Suhu 32°C, selisih −0,45 detik, <  KEMBALI, 自転車.";
        _ = new Label("Rich", page, 18, Align.UpperLeft, text: Rich);
        foreach (var (size, font) in new[] { (8, Font.Default.Bold), (10, Font.Body), (12, Font.BodyBold) })
            _ = new Label(
                "Small",
                page,
                size,
                Align.UpperLeft,
                text: $"{size}: Jadi driver antar makanan dan dapat cuan. MENGKILAT 1.250.000"
            )
            {
                Font = font,
            };

        var fitted = Row(page, "BestFit", 44f);
        // The same caption at size 36 goes into ever narrower buttons, where it may shrink down to
        // 10 to fit.
        foreach (var width in new[] { 260f, 160f, 92f })
        {
            var label = new Button("Fitted", fitted, Tile, "MODIF SEPEDA", 36).FixedWidth(width).Label.Inset(4f);
            (label.Font, label.ShrinksTo) = (Font.Heading, 10);
        }
    }

    /// <summary>
    /// This row has no layout of its own, unlike those from Row, so each shape is placed by hand; a
    /// wider one needs the offsets after it moved.
    /// </summary>
    private static void AddShapes(Widget row)
    {
        var diamond = new Widget("Diamond", row).AlongLeft(84f);
        var (edge, _) = HudStyle.MakeDiamond(diamond, 72f, Color.White.WithAlpha(0.6f), Tile);
        // The negative inset makes the ring reach 5 beyond the diamond's edge on each side.
        _ = new Image("Ring", edge, HudStyle.Accent, HudStyle.BoxEdge)
        {
            Fill = 0.7f,
            FillStyle = ImageFill.Radial,
        }.Inset(-5f);
        HudStyle.MakeIcon(diamond, "gas", 30f);
        Image.Icon("Gear", row, GarageUI.GearSprite).AlongLeft(48f, gap: 100f);
        new Image("Card", row, Tile) { Outline = new(HudStyle.Accent, 2f, -2f), Angle = 8f }.Anchor(
            0f,
            0.5f,
            70f,
            48f,
            x: 170f
        );
        new Gauge(row).CenterOn(0f, 0.5f, 80f, 80f, x: 320f);
        new Joystick("Stick", row, 64f, Tile, Color.White).Anchor(1f, 0.5f, 64f, 64f, x: -70f);
    }

    private static Slider AddSlider(Widget row)
    {
        new Label("Caption", row, 16, Align.MiddleLeft, text: "VOLUME") { Bold = true }.FixedWidth(80f);
        // The slider takes the width that the caption's 80 and the readout's 44 leave over.
        var slider = new Slider("Slider", row, 0f, 100f) { FlexibleWidth = 1f };
        var track = Image.Box("Track", slider, Tile).Stretch(8f, 11f, 8f, 11f);
        slider.Bar = Image.Box("Bar", track, HudStyle.Accent);
        // The handle is 14 wide, so an inset of -7 centres it on the track's end instead of
        // setting it inside.
        slider.Handle = Image.Box("Handle", track, Color.White).AlongLeft(14f, inset: -7f);
        var readout = new Label("Value", row, 16, Align.MiddleRight, text: "0%").FixedWidth(44f);
        // The readout is written only when the value changes, which is why it is created with
        // "0%". The format drops decimals: 42.4 shows as "42%".
        slider.Changed += value => readout.Write($"{value:0}%");
        return slider;
    }

    /// <summary>
    /// Not static like the other helpers, because the rows' click handlers write Chosen on this
    /// instance.
    /// </summary>
    private ScrollView AddList(Widget page)
    {
        var list = new ScrollView("List", page, color: Color.Black.WithAlpha(0.3f)) { FlexibleHeight = 1f };
        list.AddScrollbar(8f, Color.White.WithAlpha(0.08f), Color.White.WithAlpha(0.5f), spacing: 2f);
        list.Content.Layout = new ColumnLayout { Spacing = 4f, ExpandWidth = true };
        // The content grows with its rows: 30 of 34 with 29 gaps of 4 make 1136, more than the
        // page's 640, so there is always something to scroll.
        list.Content.FitHeight = true;
        // Each pass has its own number, so every handler keeps the number of its own row.
        foreach (var number in Enumerable.Range(1, ListRows))
            new Button("Row", list.Content, Tile, $"Baris {number}", 16, () => Chosen = number)
            {
                HoverTint = Color.Grey(1.35f),
            }.FixedHeight(34f);
        return list;
    }

    /// <summary>
    /// Draws a fixed dial with no value behind it. Coordinates are relative to the widget's own
    /// origin, so moving the widget moves the arc and the needle together.
    /// </summary>
    private sealed class Gauge(Widget parent) : Graphic("Gauge", parent)
    {
        protected internal override void Draw(UiMesh mesh)
        {
            mesh.Arc(Vector2.Zero, 32f, 7f, 220f, -10f, new(0.3f, 0.85f, 0.4f), HudStyle.Accent);
            mesh.Line(Vector2.Zero, new(16f, 20f), 1.5f, Color.White);
        }
    }
}
