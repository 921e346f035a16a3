using Tavik.Content.Bikes;
using Tavik.Game;
using Tavik.Game.Garage;
using Tavik.Game.Garage.Kit;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;
using Tavik.Game.Player.Bike;
using Tavik.Game.State.Settings;
using Tavik.Lab.Scenarios.Photo;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>
/// Every finish on one frame, side by side: a row for each paint under the garage's lamps, then the same in the
/// town's afternoon sun, on the High level and again on Low. Each finish should read at a glance, in both lights and
/// on both levels, so every two finishes must differ on a fair share of the picture.
/// </summary>
internal sealed class FinishSheet : Scenario
{
    private const int CellWidth = 480;
    private const int CellHeight = 360;

    /// <summary>
    /// Two finishes of one paint must differ on more than this share of the frame's own pixels: less, and one reads as
    /// the other until the player looks twice. White in the sun, at the top of the screen's range, sets the bar: there
    /// a finish shows only in the shade and at the edges of the tubes.
    /// </summary>
    private const float LeastApart = 0.1f;

    /// <summary>
    /// How far black satin may rise from black flat paint towards black chrome. Its sheen is soft and spread, so it
    /// should lift the frame by a small part of what a mirror does; more, and it reads as grey or as bare metal.
    /// </summary>
    private const float MostSatinLift = 0.35f;

    /// <summary>
    /// How much more blue than red, 0 to 1, a blue chrome cover shows beyond a white one: less, and it reads as silver.
    /// </summary>
    private const float LeastCoverTint = 0.1f;

    /// <summary>
    /// How far apart gloss and metallic paint of one colour must lie on average over the frame, 0 to 1 in red, green and
    /// blue: gloss is the paint's colour deep under a clear mirror, metallic a brighter shimmer that darkens to its
    /// edges. Nearer, the two read as one red until the player looks twice; the share of pixels that differ at all
    /// cannot tell, as every pixel of the two differs a little.
    /// </summary>
    private const float LeastGlossFromMetallic = 0.165f;

    /// <summary>
    /// Degrees of hue that red chrome's mean colour may move between the garage's lamps and the sun: more, and it reads
    /// as copper in one light and rose in the other, two materials.
    /// </summary>
    private const float MostChromeHueShift = 6f;

    /// <summary>How far from grey red chrome's mean colour must stay: nearer, and the red mirror reads as pink.</summary>
    private const float LeastChromeSaturation = 0.45f;

    /// <summary>Light and dark paints, warm and cool: a finish that shows on one and not on another is no finish.</summary>
    private static readonly (string Name, Color Color)[] Paints =
    [
        ("red", new(0.85f, 0.12f, 0.12f)),
        ("blue", Color.Hex(0x1F5FD0)),
        ("white", Color.White),
        ("black", Color.Hex(0x1A1A1E)),
    ];

    private static readonly GraphicsLevel[] Levels = [GraphicsLevel.High, GraphicsLevel.Low];

    public override string Name => "finish-sheet";

    public override bool NeedsRenderer => true;

    public override bool IsLong => true;

    public override void Play(Playthrough play)
    {
        var cells = Levels.ToDictionary(level => level, _ => new List<Texture>());
        ChromeHues.Clear();

        play.Boot(SceneNames.Garage, RegularPlayer.Arrange);
        play.Seconds(1f);
        play.Widget<Widget>("MenuUtama").Active = false;
        var garage = play.Find<GarageController>();
        Shoot(
            play,
            "garage",
            garage.BikeRoot.Require<BikeAppearance>(),
            cells,
            (color, id) => garage.PreviewPaint(CustomSlot.Base, color, id)
        );

        play.BootInTown(RegularPlayer.Arrange);
        play.Seconds(2f);
        foreach (var screen in Stage.Objects(found => found is Canvas))
            screen.Active = false;
        var bike = play.Find<BikeController>().Owner.Require<BikeAppearance>();
        var look = new Loadout(GameCatalog.Items);
        bike.Bind(look);
        Shoot(play, "town", bike, cells, (color, id) => look.SetPaint(CustomSlot.Base, color, id));
        WheelCoversInTown(play, bike, look);

        ExpectChromeHueKept(play);
        foreach (var level in Levels)
        {
            var name = level == GraphicsLevel.High ? Name : $"{Name}-{level}";
            play.Tile(name, cells[level], PartFinishes.Entries.Count, CellWidth, CellHeight);
        }
    }

    private static void Shoot(
        Playthrough play,
        string place,
        BikeAppearance bike,
        Dictionary<GraphicsLevel, List<Texture>> cells,
        Action<Color, string> paint
    )
    {
        foreach (var level in Levels)
        {
            GraphicsQuality.BeginTemporary(level);
            var rows = new List<List<Texture>>();
            foreach (var (paintName, color) in Paints)
            {
                var row = new List<Texture>();
                rows.Add(row);
                foreach (var finish in PartFinishes.Entries)
                {
                    paint(color, finish.id);
                    row.Add(ShootFrame(play, bike));
                    play.SavePicture($"finish-{place}-{level}-{paintName}-{finish.id}", row[^1]);
                }
                cells[level].AddRange(row);
            }
            // The frame is where a red and a blue flat paint differ.
            var frame = ColourChangedShare(rows[0][0], rows[1][0]);
            for (var i = 0; i < Paints.Length; i++)
                ExpectApart(play, $"{place}, {level}, {Paints[i].Name}", rows[i], frame);
            ExpectTintedMirror(play, $"{place}, {level}", bike, paint, rows, frame);
            ExpectGlossFromMetallic(play, $"{place}, {level}", rows);
            ChromeHues[(place, level)] = MeanColor(rows[0][PartFinishes.IndexOf("krom")], rows[0][0], rows[1][0]);
            ExpectSatinDark(play, $"{place}, {level}", rows[0][0], rows[1][0], rows[^1]);
            GraphicsQuality.EndTemporary();
        }
    }

    /// <summary>
    /// Covers at their largest, white satin, yellow gloss and chrome at High and Low, as the rider's camera sees them, close by the rear hub and
    /// from the side: a moulded disc, not a paper plate, with the hub and the fork's ends standing clear of it.
    /// </summary>
    private static void WheelCoversInTown(Playthrough play, BikeAppearance bike, Loadout look)
    {
        look.SetPaint(CustomSlot.Base, Paints[1].Color, PartFinishes.DefaultId);
        look.SetDopSize(CustomSlot.VelgDepan, 100);
        look.SetDopSize(CustomSlot.VelgBelakang, 100);
        var chromeTints = new Dictionary<string, Color>();
        foreach (
            var (name, color, finish, level) in (ReadOnlySpan<(string, Color, string, GraphicsLevel)>)
                [
                    ("white", Color.White, "satin", GraphicsLevel.High),
                    ("yellow", Color.Hex(0xF2C21B), PartFinishes.DefaultId, GraphicsLevel.High),
                    ("chrome", Color.White, "krom", GraphicsLevel.High),
                    ("chrome-Low", Color.White, "krom", GraphicsLevel.Low),
                    ("chrome-blue", GaragePalette.QuickColors[4], "krom", GraphicsLevel.High),
                    ("chrome-blue-Low", GaragePalette.QuickColors[4], "krom", GraphicsLevel.Low),
                ]
        )
        {
            GraphicsQuality.BeginTemporary(level);
            look.SetPaint(CustomSlot.WheeldopDepan, color, finish);
            look.SetPaint(CustomSlot.WheeldopBelakang, color, finish);
            play.Frames(2);
            play.Picture($"cover-town-{name}-rider");
            bike.TryGetBounds(CustomSlot.VelgBelakang, out var rim);
            var (right, forward) = (bike.Owner.Right, bike.Owner.Forward);
            var eye = rim.Center + (right * 1.6f + Vector3.Up * 0.35f - forward * 0.5f) * rim.Size.Length();
            var hub = new Viewpoint(eye, rim.Center, 30f);
            play.Picture($"cover-town-{name}-hub", hub);
            if (finish == "krom")
                chromeTints[name] = MiddleColor(play.Shoot(hub));
            var middle = rim.Center + forward * 0.5f;
            play.Picture(
                $"cover-town-{name}-side",
                new(middle + right * 2.2f + Vector3.Up * 0.6f - forward * 1.2f, middle, 40f)
            );
            GraphicsQuality.EndTemporary();
        }
        ExpectTintKept(play, chromeTints);
        play.EnterPhotoMode();
        // Turned round to the bike's side, as a player frames a photo of a new look.
        var overPicture = new Vector2(Screen.Width * 0.7f, Screen.Height * 0.5f);
        play.Drag(overPicture, overPicture + new Vector2(-Screen.Width * 0.3f, -20f));
        play.Seconds(1f);
        play.Picture("cover-town-photo");
        play.Tap(Key.Escape);
        play.Settle();
    }

    /// <summary>Red chrome's mean colour over the frame, by where and on which level it was seen.</summary>
    private static readonly Dictionary<(string Place, GraphicsLevel Level), Color> ChromeHues = [];

    /// <summary>
    /// Red chrome is one material in both lights: on each level its mean colour over the frame has nearly the same hue
    /// in the garage as in town, and stays a red in both.
    /// </summary>
    private static void ExpectChromeHueKept(Playthrough play)
    {
        foreach (var level in Levels)
        {
            var hues = new List<float>();
            foreach (var place in (ReadOnlySpan<string>)["garage", "town"])
            {
                var seen = ChromeHues[(place, level)];
                var (share, saturation, _) = seen.ToHsv();
                hues.Add(share * 360f);
                Console.WriteLine(
                    $"red chrome, {place}, {level}: mean {seen}, hue {hues[^1]:0.0}, saturation {saturation:0.00}"
                );
                play.ExpectBetween(
                    LeastChromeSaturation,
                    1f,
                    saturation,
                    $"red chrome's saturation in the {place} at {level}"
                );
            }
            play.ExpectBetween(
                -MostChromeHueShift,
                MostChromeHueShift,
                Scalar.DeltaAngle(hues[0], hues[1]),
                $"red chrome's hue in town away from its hue in the garage, at {level}"
            );
        }
    }

    /// <summary>Gloss and metallic paint of one colour tell themselves apart by how their colour lies over the frame.</summary>
    private static void ExpectGlossFromMetallic(Playthrough play, string where, List<List<Texture>> rows)
    {
        var (gloss, metallic) = (PartFinishes.IndexOf(PartFinishes.DefaultId), PartFinishes.IndexOf("metalik"));
        var (red, blue) = (rows[0][0], rows[1][0]);
        for (var i = 0; i < 2; i++)
        {
            var apart = MeanDistance(rows[i][gloss], rows[i][metallic], red, blue);
            Console.WriteLine($"{where}, {Paints[i].Name}: gloss from metallic {apart:0.000}");
            play.ExpectBetween(
                LeastGlossFromMetallic,
                float.PositiveInfinity,
                apart,
                $"how far {Paints[i].Name} gloss lies from {Paints[i].Name} metallic over the frame in {where}"
            );
        }
    }

    /// <summary>The mean distance between two pictures' colours over the frame, 0 to 1 a channel.</summary>
    private static float MeanDistance(Texture a, Texture b, Texture red, Texture blue)
    {
        const int SeenChange = 15;
        var (sum, count) = (0f, 0);
        for (var i = 0; i < a.Pixels.Length; i++)
        {
            var (x, y) = (red.Pixels[i], blue.Pixels[i]);
            if (Math.Abs(x.R - y.R) <= SeenChange && Math.Abs(x.B - y.B) <= SeenChange)
                continue;
            sum += Vector4.Distance(((Color)a.Pixels[i]).ToVector(), ((Color)b.Pixels[i]).ToVector());
            count++;
        }
        return count > 0 ? sum / count : 0f;
    }

    private static Texture ShootFrame(Playthrough play, BikeAppearance bike)
    {
        play.Frames(2);
        bike.TryGetBounds(CustomSlot.Base, out var part);
        var side = bike.Owner.Right;
        var eye = part.Center + (side * 1.15f + Vector3.Up * 0.3f + bike.Owner.Forward * 0.25f) * part.Size.Length();
        return play.Shoot(new(eye, part.Center, 30f));
    }

    /// <summary>
    /// A red chrome is a mirror tinted red, in the garage and in the sun alike: it must tell itself from a flat paint of
    /// the very colour that it shows on average, as much as any two finishes do. A chrome that has lost its mirror
    /// reads as just such a paint.
    /// </summary>
    private static void ExpectTintedMirror(
        Playthrough play,
        string where,
        BikeAppearance bike,
        Action<Color, string> paint,
        List<List<Texture>> rows,
        float frame
    )
    {
        var chrome = rows[0][PartFinishes.IndexOf("krom")];
        var seen = MeanColor(chrome, rows[0][0], rows[1][0]);
        paint(seen, "dof");
        var flat = ShootFrame(play, bike);
        play.SavePicture($"finish-{where.Replace(", ", "-")}-red-krom-as-flat", flat);
        play.ExpectBetween(
            LeastApart,
            float.PositiveInfinity,
            ColourChangedShare(chrome, flat) / frame,
            $"share of the frame that tells red chrome from flat paint of its mean colour {seen} in {where}"
        );
    }

    /// <summary>The mean colour of a picture over the frame: the pixels where red and blue flat paint differ.</summary>
    private static Color MeanColor(Texture picture, Texture red, Texture blue)
    {
        const int SeenChange = 15;
        var (sum, count) = (Vector4.Zero, 0);
        for (var i = 0; i < picture.Pixels.Length; i++)
        {
            var (x, y) = (red.Pixels[i], blue.Pixels[i]);
            if (Math.Abs(x.R - y.R) <= SeenChange && Math.Abs(x.B - y.B) <= SeenChange)
                continue;
            sum += ((Color)picture.Pixels[i]).ToVector();
            count++;
        }
        return Color.FromVector(sum / Math.Max(count, 1)).WithAlpha(1f);
    }

    /// <summary>
    /// A blue chrome cover is a mirror tinted blue, not a plain silver one: in the middle of the picture, which the cover
    /// fills, it is bluer than white chrome by a tint that the eye takes for colour.
    /// </summary>
    private static void ExpectTintKept(Playthrough play, Dictionary<string, Color> tints)
    {
        foreach (var level in (ReadOnlySpan<string>)["", "-Low"])
        {
            var (white, blue) = (tints[$"chrome{level}"], tints[$"chrome-blue{level}"]);
            Console.WriteLine($"cover in town{level}: white chrome {white}, blue chrome {blue}");
            play.ExpectBetween(
                LeastCoverTint,
                float.PositiveInfinity,
                (blue.B - blue.R) - (white.B - white.R),
                $"how much bluer a blue chrome cover is than a white one, in town{level}"
            );
        }
    }

    /// <summary>The mean colour of the middle of a picture, a fifth of its width and height.</summary>
    private static Color MiddleColor(Texture picture)
    {
        var (width, height) = (picture.Width / 5, picture.Height / 5);
        var sum = Vector4.Zero;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                sum += ((Color)picture[picture.Width * 2 / 5 + x, picture.Height * 2 / 5 + y]).ToVector();
        }
        return Color.FromVector(sum / (width * height));
    }

    /// <summary>
    /// Black satin is a black paint with a soft sheen, not a grey one: over the frame its mean light stays nearer that
    /// of black flat paint than that of black chrome, which mirrors the whole room.
    /// </summary>
    private static void ExpectSatinDark(Playthrough play, string where, Texture red, Texture blue, List<Texture> black)
    {
        var finishes = PartFinishes.Entries.Select(entry => entry.id).ToList();
        var (flat, satin, chrome) = (
            MeanLight(black[finishes.IndexOf("dof")], red, blue),
            MeanLight(black[finishes.IndexOf("satin")], red, blue),
            MeanLight(black[finishes.IndexOf("krom")], red, blue)
        );
        Console.WriteLine(
            $"{where}, black: mean light flat {flat:0.0000}, satin {satin:0.0000}, chrome {chrome:0.0000}"
        );
        play.ExpectBetween(
            0f,
            MostSatinLift,
            (satin - flat) / MathF.Max(chrome - flat, 1e-4f),
            $"black satin's light above black flat's, as a share of chrome's, in {where}"
        );
    }

    /// <summary>The mean linear light of a picture over the pixels where red and blue flat paint differ: the frame.</summary>
    private static float MeanLight(Texture picture, Texture red, Texture blue)
    {
        const int SeenChange = 15;
        var (sum, count) = (0f, 0);
        for (var i = 0; i < picture.Pixels.Length; i++)
        {
            var (x, y) = (red.Pixels[i], blue.Pixels[i]);
            if (Math.Abs(x.R - y.R) <= SeenChange && Math.Abs(x.B - y.B) <= SeenChange)
                continue;
            var light = ((Color)picture.Pixels[i]).ToLinear();
            sum += 0.2126f * light.X + 0.7152f * light.Y + 0.0722f * light.Z;
            count++;
        }
        return count > 0 ? sum / count : 0f;
    }

    private static void ExpectApart(Playthrough play, string where, List<Texture> row, float frame)
    {
        var finishes = PartFinishes.Entries;
        var shares = new List<string>();
        for (var a = 0; a < finishes.Count; a++)
        {
            for (var b = a + 1; b < finishes.Count; b++)
            {
                var share = ColourChangedShare(row[a], row[b]) / frame;
                shares.Add($"{finishes[a].id}/{finishes[b].id} {share:0.000}");
                play.ExpectBetween(
                    LeastApart,
                    float.PositiveInfinity,
                    share,
                    $"share of the frame that tells {finishes[a].id} from {finishes[b].id} in {where}"
                );
            }
        }
        Console.WriteLine($"{where}: {string.Join(", ", shares)}");
    }

    /// <summary>
    /// The share of pixels where any of red, green and blue differs by more than the eye lets pass. A finish shows in
    /// the colour of what it mirrors as much as in brightness: a gloss white takes on the blue of the sky.
    /// </summary>
    private static float ColourChangedShare(Texture before, Texture after)
    {
        const int SeenChange = 15;
        var changed = 0;
        for (var i = 0; i < before.Pixels.Length; i++)
        {
            var (x, y) = (before.Pixels[i], after.Pixels[i]);
            if (
                Math.Abs(x.R - y.R) > SeenChange
                || Math.Abs(x.G - y.G) > SeenChange
                || Math.Abs(x.B - y.B) > SeenChange
            )
                changed++;
        }
        return (float)changed / before.Pixels.Length;
    }
}
