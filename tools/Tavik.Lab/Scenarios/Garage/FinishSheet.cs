using Tavik.Game;
using Tavik.Game.Garage;
using Tavik.Game.Garage.Kit;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;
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
    /// How far white satin must lie from flat, gloss and metallic white on average over the frame, 0 to 1 in red, green
    /// and blue. The share of pixels that differ at all, which tells the other finishes apart, lets two whites
    /// pass that differ only along the shaded edges of the tubes, and they read as one white until the player looks
    /// twice.
    /// </summary>
    private const float LeastWhiteApart = 0.1f;

    /// <summary>
    /// How far black satin may rise from black flat paint towards a full mirror of the same place, white chrome. Its
    /// sheen is soft and spread, so it should lift the frame by a small part of what a mirror does; more, and it reads
    /// as grey or as bare metal. Black chrome is no yardstick: it is smoked dark on purpose.
    /// </summary>
    private const float MostSatinLift = 0.2f;

    /// <summary>
    /// How bright black chrome may be over the frame beside white chrome, by mean linear light: brighter, and the smoked
    /// mirror reads as silver where the player looks for dark chrome.
    /// </summary>
    private const float MostBlackChromeLight = 0.4f;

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
    private const float LeastGlossFromMetallic = 0.195f;

    /// <summary>
    /// Degrees of hue that red chrome's mean colour may move between the garage's lamps and the sun: more, and it reads
    /// as copper in one light and rose in the other, two materials.
    /// </summary>
    private const float MostChromeHueShift = 6f;

    /// <summary>How far from grey red chrome's mean colour must stay: nearer, and the red mirror reads as pink.</summary>
    private const float LeastChromeSaturation = 0.45f;

    /// <summary>
    /// How sharply, on average, the light of a chrome tube changes between pixels two apart across the picture's rows,
    /// 0 to 1, within the tubes: chrome shows the place in bands, sky, skyline, walls, road and pavement, where a gloss
    /// coat lies smooth over its colour. Less, and a chrome frame in the street reads as glossy paint. Only the High
    /// level draws a mirror sharp enough for its bands; the garage's lamps and shelves band it anyway.
    /// </summary>
    private const float LeastChromeBanding = 0.095f;

    /// <summary>
    /// How bright the lower half of a white chrome cover, which mirrors the ground, must be beside the street seen past
    /// the wheel: darker, and it shows a dull grey where the player sees pale paving in the sun.
    /// </summary>
    private const float LeastStreetInChrome = 0.75f;

    /// <summary>
    /// How far chrome's pixels may stand out of the bands along its tubes, on average, 0 to 1 by the brightest channel:
    /// more, and a chrome frame shows rows of dark dots along its tubes at the distance a player looks at it from.
    /// </summary>
    private const float MostChromeSpeckle = 0.0115f;

    /// <summary>
    /// The screen's height in rows at which the speckle is measured. On a larger screen the mirror draws the fine bands
    /// of the room a pixel or two wide, sharp and aslant, and they stand out of every straight line of pixels as dots
    /// would; a smaller one shows them softened.
    /// </summary>
    private const int SpeckleRows = 720;

    /// <summary>How much less saturated than gloss a satin paint's mean colour over the frame may be, 0 to 1.</summary>
    private const float MostSatinPaler = 0.02f;

    /// <summary>
    /// How bright a flat cover may be by the hub, where it dips in, beside its face by the rim: brighter, and its
    /// moulding does not show.
    /// </summary>
    private const float MostMouldedLight = 0.9f;

    /// <summary>
    /// The same for a red or blue chrome cover, by its own colour's channel alone, which is all that a tinted mirror lets
    /// through: less, and the ground in a blue one reads as a navy plastic.
    /// </summary>
    private const float LeastStreetInTintedChrome = 0.6f;

    /// <summary>
    /// How bright the upper half of a red or blue chrome cover, which mirrors the sky over the street, must be beside a
    /// white one's, each by its brightest channel: a tinted mirror in the sun shows a bright sky of its colour. Darker,
    /// and the cover reads as a dim room, a red one as dark wine where the player looks for a sunlit red.
    /// </summary>
    private const float LeastTintedSky = 0.7f;

    /// <summary>How far to the bike's side the view from afar stands, in metres: about where photo mode first frames it.</summary>
    private const float AfarMetres = 3.2f;

    /// <summary>
    /// How much wider a range of light red chrome must show over the frame from afar than red gloss: narrower, and the
    /// mirror reads as a glossy paint.
    /// </summary>
    private const float LeastAfarChromeRange = 1.45f;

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

        var (bike, look) = BikeInTown.Arrange(play);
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
            ExpectWhitesApart(play, $"{place}, {level}", rows);
            ExpectTintedMirror(play, $"{place}, {level}", bike, paint, rows, frame);
            ExpectGlossFromMetallic(play, $"{place}, {level}", rows);
            if (level == GraphicsLevel.High && place == "town")
                ExpectChromeBanded(play, place, rows);
            if (place == "town")
                ExpectChromeFromAfar(play, $"{place}, {level}", bike, paint);
            if (rows[0][0].Height == SpeckleRows)
                ExpectChromeUnspeckled(play, $"{place}, {level}", rows);
            ExpectSatinColored(play, $"{place}, {level}", rows);
            ChromeHues[(place, level)] = MeanColor(rows[0][PartFinishes.IndexOf("krom")], rows[0][0], rows[1][0]);
            ExpectDarkFinishes(play, $"{place}, {level}", rows[0][0], rows[1][0], rows[^1], rows[2]);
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
        var skies = new Dictionary<string, Vector3>();
        foreach (
            var (name, color, finish, level) in (ReadOnlySpan<(string, Color, string, GraphicsLevel)>)
                [
                    ("white", Color.White, "satin", GraphicsLevel.High),
                    ("white-dof", Color.White, "dof", GraphicsLevel.High),
                    ("yellow", Color.Hex(0xF2C21B), PartFinishes.DefaultId, GraphicsLevel.High),
                    ("chrome", Color.White, "krom", GraphicsLevel.High),
                    ("chrome-Low", Color.White, "krom", GraphicsLevel.Low),
                    ("chrome-blue", GaragePalette.QuickColors[4], "krom", GraphicsLevel.High),
                    ("chrome-blue-Low", GaragePalette.QuickColors[4], "krom", GraphicsLevel.Low),
                    ("chrome-red", GaragePalette.QuickColors[0], "krom", GraphicsLevel.High),
                    ("chrome-red-Low", GaragePalette.QuickColors[0], "krom", GraphicsLevel.Low),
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
            if (finish == "dof")
                ExpectMoulded(play, name, play.Shoot(hub));
            if (finish == "krom")
            {
                var picture = play.Shoot(hub);
                chromeTints[name] = MiddleColor(picture);
                skies[name] = ExpectStreetMirrored(play, name, picture);
            }
            var middle = rim.Center + forward * 0.5f;
            play.Picture(
                $"cover-town-{name}-side",
                new(middle + right * 2.2f + Vector3.Up * 0.6f - forward * 1.2f, middle, 40f)
            );
            GraphicsQuality.EndTemporary();
        }
        ExpectTintKept(play, chromeTints);
        ExpectTintedSkyBright(play, skies);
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

    /// <summary>
    /// White satin lies apart from flat, gloss and metallic white on average over the frame, as the eye takes the frame
    /// in at once: white shows its finish only in its shade and at its edges, where the sun or the lamps leave it room
    /// under white, and satin's soft sheen lies between chalk and a mirror.
    /// </summary>
    private static void ExpectWhitesApart(Playthrough play, string where, List<List<Texture>> rows)
    {
        var (red, blue, white) = (rows[0][0], rows[1][0], rows[2]);
        foreach (
            var (a, b) in (ReadOnlySpan<(string, string)>)
                [("dof", "satin"), ("satin", "mengkilat"), ("satin", "metalik")]
        )
        {
            var apart = MeanDistance(white[PartFinishes.IndexOf(a)], white[PartFinishes.IndexOf(b)], red, blue);
            Console.WriteLine($"{where}, white: {a} from {b} {apart:0.000}");
            play.ExpectBetween(
                LeastWhiteApart,
                float.PositiveInfinity,
                apart,
                $"how far white {a} lies from white {b} over the frame in {where}"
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

    /// <summary>
    /// Satin is a paint under a half-smooth coat, not a faded one: over the frame its colour is about as saturated as
    /// gloss paint's of the same colour, whose sharp reflections lie white over it in places. A white sheen spread over
    /// the whole of it reads as pale, as if the paint had chalked.
    /// </summary>
    private static void ExpectSatinColored(Playthrough play, string where, List<List<Texture>> rows)
    {
        var (satin, gloss) = (PartFinishes.IndexOf("satin"), PartFinishes.IndexOf(PartFinishes.DefaultId));
        var (red, blue) = (rows[0][0], rows[1][0]);
        for (var i = 0; i < 2; i++)
        {
            var (_, satinSaturation, _) = MeanColor(rows[i][satin], red, blue).ToHsv();
            var (_, glossSaturation, _) = MeanColor(rows[i][gloss], red, blue).ToHsv();
            Console.WriteLine(
                $"{where}, {Paints[i].Name}: saturation satin {satinSaturation:0.00}, gloss {glossSaturation:0.00}"
            );
            play.ExpectBetween(
                glossSaturation - MostSatinPaler,
                1f,
                satinSaturation,
                $"the saturation of {Paints[i].Name} satin over the frame in {where}, against gloss's"
            );
        }
    }

    /// <summary>Chrome shows the place in bands where gloss paint shows its colour, in the garage and in the street.</summary>
    private static void ExpectChromeBanded(Playthrough play, string place, List<List<Texture>> rows)
    {
        var (chrome, red, blue) = (PartFinishes.IndexOf("krom"), rows[0][0], rows[1][0]);
        for (var i = 0; i < 3; i++)
        {
            var banding = Banding(rows[i][chrome], red, blue);
            Console.WriteLine($"{place}, {Paints[i].Name}: chrome's banding {banding:0.000}");
            play.ExpectBetween(
                LeastChromeBanding,
                1f,
                banding,
                $"how sharply the light of {Paints[i].Name} chrome changes across its tubes in the {place}"
            );
        }
    }

    /// <summary>
    /// Seen from as far as the riding camera and photo mode's first view see the bike's side, a chrome frame is a few
    /// pixels thick, and still reads as a mirror: its tubes show the sky bright and the skyline and the street dark,
    /// a wider range of light than a gloss paint of its colour shows with its highlight.
    /// </summary>
    private static void ExpectChromeFromAfar(
        Playthrough play,
        string where,
        BikeAppearance bike,
        Action<Color, string> paint
    )
    {
        var shots = new List<Texture>();
        foreach (
            var (name, color, finish) in (ReadOnlySpan<(string, Color, string)>)
                [
                    ("red-dof", Paints[0].Color, "dof"),
                    ("blue-dof", Paints[1].Color, "dof"),
                    ("red-mengkilat", Paints[0].Color, PartFinishes.DefaultId),
                    ("red-krom", Paints[0].Color, "krom"),
                    ("white-krom", Color.White, "krom"),
                ]
        )
        {
            paint(color, finish);
            play.Frames(2);
            bike.TryGetBounds(CustomSlot.Base, out var part);
            var (right, forward) = (bike.Owner.Right, bike.Owner.Forward);
            var eye = part.Center + right * AfarMetres + Vector3.Up * 0.8f - forward * 1.2f;
            shots.Add(play.Shoot(new(eye, part.Center, 50f)));
            play.SavePicture($"finish-afar-{where.Replace(", ", "-")}-{name}", shots[^1]);
        }
        var (red, blue) = (shots[0], shots[1]);
        var (gloss, chrome, white) = (
            LightRange(shots[2], red, blue),
            LightRange(shots[3], red, blue),
            LightRange(shots[4], red, blue)
        );
        Console.WriteLine(
            $"{where}, from afar: range of light red gloss {gloss:0.000}, red chrome {chrome:0.000}, white chrome {white:0.000}"
        );
        play.ExpectBetween(
            LeastAfarChromeRange,
            float.PositiveInfinity,
            chrome / MathF.Max(gloss, 1e-4f),
            $"red chrome's range of light over the frame from afar against red gloss's, in {where}"
        );
    }

    /// <summary>The light, brightest channel 0 to 1, that a tenth of the frame passes, less the light that a tenth stays under.</summary>
    private static float LightRange(Texture picture, Texture red, Texture blue)
    {
        const int SeenChange = 15;
        var lights = new List<float>();
        for (var i = 0; i < picture.Pixels.Length; i++)
        {
            var (x, y) = (red.Pixels[i], blue.Pixels[i]);
            if (Math.Abs(x.R - y.R) <= SeenChange && Math.Abs(x.B - y.B) <= SeenChange)
                continue;
            var pixel = picture.Pixels[i];
            lights.Add(Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) / 255f);
        }
        if (lights.Count == 0)
            return 0f;
        lights.Sort();
        return lights[lights.Count * 9 / 10] - lights[lights.Count / 10];
    }

    /// <summary>
    /// Chrome mirrors the room or the street in smooth bands along its tubes, never in rows of dots: a fine line of what
    /// it mirrors, read at the middle of each pixel alone, shows along a thin tube as dots where one pixel hits it and the
    /// next misses.
    /// </summary>
    private static void ExpectChromeUnspeckled(Playthrough play, string where, List<List<Texture>> rows)
    {
        var (red, blue) = (rows[0][0], rows[1][0]);
        for (var i = 0; i < 3; i++)
        {
            var speckles = PartFinishes.Entries.Select((_, finish) => Speckle(rows[i][finish], red, blue)).ToList();
            Console.WriteLine(
                $"{where}, {Paints[i].Name}: speckle {string.Join(", ", speckles.Select(speckle => $"{speckle:0.0000}"))}"
            );
            play.ExpectBetween(
                0f,
                MostChromeSpeckle,
                speckles[PartFinishes.IndexOf("krom")],
                $"how far {Paints[i].Name} chrome's pixels stand out of the bands along its tubes in {where}"
            );
        }
    }

    /// <summary>
    /// How far, on average, each pixel well inside the frame stands out of the straightest line of pixels through it,
    /// across, up or either way aslant, in light by the brightest channel from 0 to 1. A band along a tube lies on
    /// such a line and stands out of none; a dot stands out of every one.
    /// </summary>
    private static float Speckle(Texture picture, Texture red, Texture blue)
    {
        const int Inside = 2;
        ReadOnlySpan<(int X, int Y)> lines = [(1, 0), (0, 1), (1, 1), (1, -1)];
        var (width, sum, count) = (picture.Width, 0f, 0);
        for (var y = Inside; y < picture.Height - Inside; y++)
        {
            for (var x = Inside; x < width - Inside; x++)
            {
                var isWithin = true;
                foreach (var (dx, dy) in lines)
                {
                    isWithin &=
                        OnFrame((y + dy * Inside) * width + x + dx * Inside)
                        && OnFrame((y - dy * Inside) * width + x - dx * Inside);
                }
                if (!isWithin)
                    continue;
                var least = float.PositiveInfinity;
                foreach (var (dx, dy) in lines)
                {
                    var (before, after) = (Light(picture[x - dx, y - dy]), Light(picture[x + dx, y + dy]));
                    least = MathF.Min(least, MathF.Abs(Light(picture[x, y]) - (before + after) / 2f));
                }
                sum += least;
                count++;
            }
        }
        return count > 0 ? sum / count : 0f;

        bool OnFrame(int i) =>
            Math.Abs(red.Pixels[i].R - blue.Pixels[i].R) > 15 || Math.Abs(red.Pixels[i].B - blue.Pixels[i].B) > 15;

        static float Light(Pixel pixel) => Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) / 255f;
    }

    /// <summary>
    /// The mean step in light, the brightest channel from 0 to 1, between the pixels above and below each pixel of the
    /// frame that lies well inside its outline: the tubes' own shading and what they mirror, not their edges. The
    /// pixels compared lie as far apart on any screen as two rows of one 720 rows high.
    /// </summary>
    private static float Banding(Texture picture, Texture red, Texture blue)
    {
        var apart = Math.Max(1, (int)MathF.Round(picture.Height / 720f));
        var inside = 3 * apart;
        var (width, sum, count) = (picture.Width, 0f, 0);
        for (var y = inside; y < picture.Height - inside; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var isWithin = true;
                for (var step = -inside; step <= inside && isWithin; step++)
                    isWithin = OnFrame((y + step) * width + x);
                if (!isWithin)
                    continue;
                sum += MathF.Abs(Light(picture[x, y + apart]) - Light(picture[x, y - apart]));
                count++;
            }
        }
        return count > 0 ? sum / count : 0f;

        bool OnFrame(int i) =>
            Math.Abs(red.Pixels[i].R - blue.Pixels[i].R) > 15 || Math.Abs(red.Pixels[i].B - blue.Pixels[i].B) > 15;

        static float Light(Pixel pixel) => Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) / 255f;
    }

    /// <summary>
    /// Out of doors a chrome cover mirrors the sky in its upper half and the street in its lower one, about as bright
    /// as the street seen past the wheel at the picture's foot; a red or blue chrome lets through the red or blue of it.
    /// </summary>
    /// <returns>The mean linear colour of the cover's upper half.</returns>
    private static Vector3 ExpectStreetMirrored(Playthrough play, string name, Texture hub)
    {
        var (sky, mirrored, street) = (
            MeanLinear(hub, new(0.35f, 0.58f), new(0.5f, 0.8f)),
            MeanLinear(hub, new(0.35f, 0.22f), new(0.55f, 0.38f)),
            MeanLinear(hub, new(0f, 0f), new(0.25f, 0.1f))
        );
        var (isBlue, isRed) = (
            name.Contains("blue", StringComparison.Ordinal),
            name.Contains("red", StringComparison.Ordinal)
        );
        var seen =
            isBlue ? mirrored.Z
            : isRed ? mirrored.X
            : Luminance(mirrored);
        var share = seen / MathF.Max(Luminance(street), 1e-4f);
        Console.WriteLine(
            $"cover in town, {name}: sky half {sky}, ground half {mirrored}, street {street}, share {share:0.00}"
        );
        play.ExpectBetween(
            isBlue || isRed ? LeastStreetInTintedChrome : LeastStreetInChrome,
            float.PositiveInfinity,
            share,
            $"how bright the street shows in the lower half of a {name} cover beside the street itself"
        );
        play.ExpectBetween(
            1f,
            float.PositiveInfinity,
            Vector3.Distance(sky, mirrored) / MathF.Max(Luminance(mirrored), 1e-4f),
            $"how far the sky in the upper half of a {name} cover lies from the street in its lower half"
        );
        return sky;
    }

    /// <summary>A red or a blue chrome cover shows the sky over the street about as brightly as a white one, in its colour.</summary>
    private static void ExpectTintedSkyBright(Playthrough play, Dictionary<string, Vector3> skies)
    {
        foreach (var level in (ReadOnlySpan<string>)["", "-Low"])
        {
            var white = Brightest(skies[$"chrome{level}"]);
            foreach (var tint in (ReadOnlySpan<string>)["red", "blue"])
            {
                var share = Brightest(skies[$"chrome-{tint}{level}"]) / MathF.Max(white, 1e-4f);
                Console.WriteLine($"cover in town{level}: {tint} chrome's sky half at {share:0.00} of white chrome's");
                play.ExpectBetween(
                    LeastTintedSky,
                    float.PositiveInfinity,
                    share,
                    $"how bright the sky shows in the upper half of a {tint} chrome cover beside a white one, in town{level}"
                );
            }
        }

        static float Brightest(Vector3 linear) => MathF.Max(linear.X, MathF.Max(linear.Y, linear.Z));
    }

    /// <summary>
    /// A flat paint has no highlight to show a cover's moulding by: its dip towards the hub must show in its light, or
    /// the cover reads as a paper plate. Between the hub and the rim, the half nearer the hub lies in the dish's shade.
    /// </summary>
    private static void ExpectMoulded(Playthrough play, string name, Texture hub)
    {
        var (nearHub, nearRim) = (
            Luminance(MeanLinear(hub, new(0.44f, 0.53f), new(0.48f, 0.58f))),
            Luminance(MeanLinear(hub, new(0.4f, 0.7f), new(0.46f, 0.78f)))
        );
        Console.WriteLine($"cover in town, {name}: light by the hub {nearHub:0.000}, by the rim {nearRim:0.000}");
        play.ExpectBetween(
            0f,
            MostMouldedLight,
            nearHub / MathF.Max(nearRim, 1e-4f),
            $"the light of a {name} cover by the hub against its light by the rim"
        );
    }

    /// <summary>The mean linear colour of a picture within a box given in shares of its width and height.</summary>
    private static Vector3 MeanLinear(Texture picture, Vector2 from, Vector2 to)
    {
        var (sum, count) = (Vector3.Zero, 0);
        for (var y = (int)(from.Y * picture.Height); y < (int)(to.Y * picture.Height); y++)
        {
            for (var x = (int)(from.X * picture.Width); x < (int)(to.X * picture.Width); x++)
            {
                sum += ((Color)picture[x, y]).ToLinear().AsVector3();
                count++;
            }
        }
        return sum / Math.Max(count, 1);
    }

    private static float Luminance(Vector3 linear) => 0.2126f * linear.X + 0.7152f * linear.Y + 0.0722f * linear.Z;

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
    /// of black flat paint than that of a full mirror of the room. Black chrome is a smoked mirror, dark in body beside
    /// white chrome.
    /// </summary>
    private static void ExpectDarkFinishes(
        Playthrough play,
        string where,
        Texture red,
        Texture blue,
        List<Texture> black,
        List<Texture> white
    )
    {
        var (dof, satin, krom) = (
            PartFinishes.IndexOf("dof"),
            PartFinishes.IndexOf("satin"),
            PartFinishes.IndexOf("krom")
        );
        var (flat, sheen, smoked, mirror) = (
            MeanLight(black[dof], red, blue),
            MeanLight(black[satin], red, blue),
            MeanLight(black[krom], red, blue),
            MeanLight(white[krom], red, blue)
        );
        Console.WriteLine(
            $"{where}, mean light: black flat {flat:0.0000}, black satin {sheen:0.0000}, "
                + $"black chrome {smoked:0.0000}, white chrome {mirror:0.0000}"
        );
        play.ExpectBetween(
            0f,
            MostSatinLift,
            (sheen - flat) / MathF.Max(mirror - flat, 1e-4f),
            $"black satin's light above black flat's, as a share of white chrome's, in {where}"
        );
        play.ExpectBetween(
            0f,
            MostBlackChromeLight,
            smoked / MathF.Max(mirror, 1e-4f),
            $"black chrome's light as a share of white chrome's, in {where}"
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
