/*
 * Builds one bike in the studio and pictures it in look after look: parts, finishes, textures,
 * fits, decals and random rivals, then the icons and the people. A sheet asks a callback for each
 * cell; the callback changes the look of the bike and gives back the viewpoint. Since the bike is
 * shared, ShowParts, ShowStyles and ShowDecals start from Dress, which binds a fresh loadout. Two
 * tables, PartViews and Fits, decide what the part and fit sheets contain.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Decals.Livery;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;
using Tavik.Lab.Scenarios.People;
using Tavik.Platform.Graphics;
using static Tavik.Game.Items.CustomSlot;

namespace Tavik.Lab.Scenarios.Bikes;

/// <summary>Every item on the bike or the person, with every finish, fit and icon, to be judged by eye.</summary>
internal sealed class CatalogSheet : Scenario
{
    /// <summary>
    /// These views have to stay above the tables that use them: static fields are set in the order
    /// of the text, and a table further up would copy views that are not set yet.
    /// </summary>
    private static readonly Viewpoint Whole = Studio.View(new(0f, 0.52f, 0.05f), 1.4f, 72f, 10f);
    private static readonly Viewpoint Side = Studio.View(new(0f, 0.54f, 0f), 1.4f, 90f, 2f);
    private static readonly Viewpoint Cockpit = Studio.View(new(0f, 0.92f, 0.33f), 0.66f, 35f, 16f);
    private static readonly Viewpoint FrontWheel = Studio.View(BikeGeometry.FrontAxle, 0.62f, 62f);
    private static readonly Viewpoint Drive = Studio.View(new(0f, 0.29f, -0.25f), 0.54f, 75f, 12f);
    private static readonly Viewpoint Saddle = Studio.View(new(0f, 0.74f, -0.3f), 0.42f, 68f, 16f);

    /// <summary>
    /// ShowParts makes one sheet for each entry, so a slot gets a part sheet only if it is listed
    /// here.
    /// </summary>
    private static readonly (CustomSlot Slot, Viewpoint View)[] PartViews =
    [
        (Base, Whole),
        (Stang, Cockpit),
        (Stem, Studio.View(BikeGeometry.BarClamp, 0.2f, 60f, 20f)),
        (Grip, Studio.View(new(0.27f, 0.99f, 0.29f), 0.16f, 20f, 20f)),
        (Shock, Studio.View(new(0f, 0.48f, 0.44f), 0.6f, 55f)),
        (VelgDepan, FrontWheel),
        (BanDepan, Studio.View(new(0f, 0.42f, 0.66f), 0.3f, 40f, 15f)),
        (Jok, Saddle),
        (Gear, Studio.View(BikeGeometry.BottomBracket, 0.24f, 75f)),
        (GearBelakang, Studio.View(BikeGeometry.RearAxle.WithX(0.035f), 0.16f, 120f, 38f)),
        (Crank, Drive),
        (Pedal, Studio.View(new(0.14f, 0.486f, -0.12f), 0.16f, 50f, 30f)),
    ];

    private static readonly (Action<Loadout, int> Set, Viewpoint View)[] Fits =
    [
        ((look, end) => look.SetRearLength(end), Side),
        ((look, end) => look.SetForkFit(end), Side),
        ((look, end) => look.SetShockLeg(end), Side),
        ((look, end) => look.SetSeatHeight(end), Side),
        ((look, end) => look.SetSeatShift(end), Saddle),
        ((look, end) => look.SetSeatTilt(end), Saddle),
        ((look, end) => look.SetStangFit(end), Cockpit),
        ((look, end) => look.SetStangTilt(end), Cockpit),
        ((look, end) => look.SetStangScale(end), Cockpit),
        ((look, end) => look.SetGripFit(end), Cockpit),
        ((look, end) => look.SetGearSize(Gear, end), Drive),
        ((look, end) => look.SetGearSize(GearBelakang, end), Drive),
        ((look, end) => look.SetWheelSize(BanDepan, end), Side),
        ((look, end) => look.SetWheelSize(VelgDepan, end), FrontWheel),
        ((look, end) => look.SetWheelWidth(BanDepan, end), FrontWheel),
        ((look, end) => look.SetWheelWidth(VelgDepan, end), FrontWheel),
        (RimClosingTheGap, FrontWheel),
        (WheelCover, FrontWheel),
    ];

    public override string Name => "catalog-sheet";

    public override void Play(Playthrough play)
    {
        play.Boot(Studio.Build);
        var bike = BikeModel.Build(new SceneObject("Sepeda")).Appearance;

        Dress(bike);
        play.Picture("stock", Studio.View(new(0f, 0.5f, 0f), 1.2f, 62f, 10f));
        play.Picture("stock-close", Studio.View(new(0f, 0.42f, -0.2f), 0.62f, 65f, 14f));
        ShowParts(play, bike);
        Dress(bike).Equip(GameCatalog.Items.Find("base_rangka_hantu"));
        play.Picture("reward", Studio.View(new(0f, 0.58f, 0.1f), 0.7f, 48f, 8f));
        ShowStyles(play, bike);
        play.Sheet(
            "fits",
            Fits.Length * 2,
            6,
            cell =>
            {
                // Two cells for each fit, low end first: cell 7 is entry 3, the seat height, at
                // the high end. A new loadout for each cell keeps the fit before from showing in
                // this one.
                var (set, view) = Fits[cell / 2];
                set(Dress(bike), cell % 2 == 0 ? -FitRange.Max : FitRange.Max);
                return view;
            },
            480,
            360
        );

        ShowDecals(play, bike);
        ShowRivals(play, bike.Owner);
        // The sheet is composed pixel by pixel, so that work is skipped when the picture is not
        // wanted.
        if (play.WantsPicture("icons"))
            play.SavePicture("icons", IconSheet());

        new PeopleSheet().Play(play);
    }

    /// <summary>
    /// Callers go on changing the loadout they get back, and the bike follows because that loadout
    /// is bound to it.
    /// </summary>
    private static Loadout Dress(BikeAppearance bike)
    {
        var look = new Loadout(GameCatalog.Items);
        bike.Bind(look);
        return look;
    }

    /// <summary>
    /// The same sizes as the plain rim entry, with the wheel fill at 1 as the only difference.
    /// </summary>
    private static void RimClosingTheGap(Loadout look, int end)
    {
        look.SetWheelFill(VelgDepan, 1);
        look.SetWheelSize(VelgDepan, end);
    }

    private static void WheelCover(Loadout look, int end)
    {
        // The low end comes in negative and is raised to 35; the high end stays as it is if it is
        // larger.
        look.SetDopSize(VelgDepan, Math.Max(35, end));
        look.SetPaint(WheeldopDepan, Color.Hex(0xF2C21B), PartFinishes.DefaultId);
    }

    private static void ShowParts(Playthrough play, BikeAppearance bike)
    {
        foreach (var (slot, view) in PartViews)
        {
            // One loadout serves the whole slot, as each item takes the place of the one before.
            var (look, items) = (Dress(bike), GameCatalog.Items.GetItems(slot));
            var (width, height) = slot == Base ? (640, 480) : (400, 300);
            play.Sheet(
                $"part-{slot}",
                items.Count,
                slot == Base ? 3 : items.Count,
                cell =>
                {
                    look.Equip(items[cell]);
                    return view;
                },
                width,
                height
            );
        }
    }

    private static void ShowStyles(Playthrough play, BikeAppearance bike)
    {
        var frameView = Studio.View(new(0f, 0.55f, 0.1f), 0.5f, 65f, 12f);
        var look = Dress(bike);
        var finishes = PartFinishes.Entries.ToList();
        play.Sheet(
            "finishes",
            finishes.Count,
            finishes.Count,
            cell =>
            {
                look.SetPaint(Base, Color.Hex(0xE03A2E), finishes[cell].id);
                return frameView;
            }
        );

        ShowTextures("textures-frame", Base, "base_rangka_bmx", frameView);
        ShowTextures("textures-flame", Base, "base_rangka_api", Whole);
        ShowTextures("textures-rim", VelgDepan, "velg_depan_jari2", FrontWheel);
        ShowTextures("textures-saddle", Jok, "jok_standar", Saddle);

        void ShowTextures(string name, CustomSlot slot, string itemId, Viewpoint view)
        {
            var textures = PartTextures.ForSlot(slot, itemId);
            // Stops here if the item cannot be put on; the textures are listed for this item and
            // would otherwise be shown on another.
            play.Expect(look.Equip(GameCatalog.Items.Find(itemId)));
            play.Sheet(
                name,
                textures.Count,
                6,
                cell =>
                {
                    look.SetTexture(slot, textures[cell].id);
                    return view;
                },
                330,
                250
            );
        }
    }

    /// <summary>The plain paint, then every shape, a text in each font, and a picture with its mirrored twin.</summary>
    private static void ShowDecals(Playthrough play, BikeAppearance bike)
    {
        var look = Dress(bike);
        var frame = bike.Owner.AllBelow<DecalSurface>().Single(surface => surface.Slot == Base);
        play.Expect(LiveryStore.TryAdd(DecalSamples.BadgePng(), out var badge, out _));
        var middle = DecalSamples.OnDownTube(0.6f);
        // Twice as wide as high, like the badge of 1200 by 600, so that it is not stretched.
        var picture = middle with { imageId = badge, scale = new(0.07f, 0.035f, 0.03f) };
        DecalStamp[][] designs =
        [
            [],
            [.. Enumerable.Range(0, DecalShapes.Count).Select(Shape)],
            .. Enumerable.Range(0, DecalFonts.Count).Select(font => new[] { Text(font) }),
            [picture],
            [frame.Mirror(picture)],
            [frame.Mirror(Text(0))],
        ];
        play.Sheet(
            "decals",
            designs.Length,
            4,
            cell =>
            {
                // The stamps are swapped on the surface itself and marked as dirty before Bind,
                // which applies the look once more.
                frame.Stamps.Clear();
                frame.Stamps.AddRange(designs[cell]);
                frame.MarkDirty();
                look.SetPaint(Base, Color.Hex(0xE03A2E), PartFinishes.DefaultId);
                bike.Bind(look);
                // A design of one stamp at negative X is a mirrored one, on the other side of the
                // tube, so it is viewed from -85. All others, the empty one included, are seen
                // from 85.
                return Studio.View(middle.localPos, 0.26f, designs[cell] is [{ localPos.X: < 0f }] ? -85f : 85f);
            },
            500,
            380
        );
        // The same bike goes on to ShowRivals, which should not inherit the last design.
        frame.Stamps.Clear();

        static DecalStamp Shape(int shape) => DecalSamples.OnDownTube(0.39f + 0.06f * shape) with { shape = shape };

        // The width follows the font, so that the letters keep their proportions: an aspect of 5
        // gives 0.15 by 0.03.
        DecalStamp Text(int font) =>
            middle with
            {
                text = "Tavik Raya 62",
                font = font,
                scale = new(0.03f * frame.TextAspect("Tavik Raya 62", font), 0.03f, 0.03f),
            };
    }

    /// <summary>Random looks, on the full model and below that on the light one.</summary>
    private static void ShowRivals(Playthrough play, SceneObject full)
    {
        const int Count = 4;

        SceneObject[] bikes = [full, new("Sepeda Ringan")];
        BikeModel.Build(bikes[1], BikeDetail.Light);
        // ToList fixes the loadouts, so that both rows show the same four random looks.
        var looks = Enumerable.Range(0, Count).Select(_ => new Loadout(GameCatalog.Items)).ToList();
        looks.ForEach(look => NpcAppearance.Randomize(look));
        play.Sheet(
            "rivals",
            Count * 2,
            Count,
            cell =>
            {
                (bikes[0].Active, bikes[1].Active) = (cell < Count, cell >= Count);
                // Cell 5 is the light bike in look 1, right below the full bike in the same look
                // in cell 1.
                bikes[cell / Count].Require<BikeAppearance>().Bind(looks[cell % Count]);
                return Whole;
            },
            500,
            380
        );
    }

    /// <summary>The icons on the light plate of a shop card. A rear twin has no card.</summary>
    private static Texture IconSheet()
    {
        const int Columns = 10;

        var icons = GameCatalog
            .Items.Items.Where(item => item.slot is not (VelgBelakang or BanBelakang))
            .Select(item => item.icon?.Value)
            .OfType<Texture>()
            .ToList();
        // The first icon sets the size of a cell, so there has to be at least one. The rows are
        // rounded up: 23 icons need 3.
        var (width, height, rows) = (icons[0].Width, icons[0].Height, (icons.Count + Columns - 1) / Columns);
        return Texture.Generate(
            "icons",
            Columns * width,
            rows * height,
            (x, y) =>
            {
                // Rows are counted down from the highest y, where the first icon goes: with 3
                // rows, the lowest y values belong to icons 20 to 29. Places past the last icon
                // give null.
                var icon = icons.ElementAtOrDefault((rows - 1 - y / height) * Columns + x / width);
                // Scales an icon of another size to the cell: at 100 in a cell of 256, an icon of
                // 128 is read at 50. Multiplying before dividing keeps the whole-number division
                // from losing the position.
                Color ink = icon?[x % width * icon.Width / width, y % height * icon.Height / height] ?? default;
                // An alpha of 0, as in an empty place, leaves the plain grey; the ink is made
                // opaque first, and its own alpha only sets the share.
                return Color.Mix(Color.Grey(0.86f), ink.WithAlpha(1f), ink.A);
            }
        );
    }
}
