using Tavik.Content.Town.Layout;
using Tavik.Content.Town.Maps;
using Tavik.Content.Town.Vegetation;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Player.Bike;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Map;
using Tavik.Game.Town.Plants;
using Tavik.Game.Town.Traffic;
using Tavik.Game.Town.Weather;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;

namespace Tavik.Lab.Scenarios.Town;

/// <summary>Each region of the town, from the saddle and from above; both maps, plants, street life and rain.</summary>
internal sealed class TownTour : Scenario
{
    private const float SaddleHeight = 1.9f;

    /// <summary>From a point in a shop, out past its awning onto the pavement, where the bike stands nose-in.</summary>
    private const float ShopDoorstep = 3.5f;

    /// <summary>Clear ahead of a point in a shop, out to its front and the goods before it.</summary>
    private const float OpenFront = 1.5f;

    private const float ShopSearch = 120f;
    private const float RoofEdgeLeeway = 0.5f;
    private const float BehindTheView = 4f;
    private const float WarmUpBehind = 60f;
    private const float SecondsForLife = 6f;
    private const float PlantedGroundInView = 0.25f;

    // csharpier-ignore
    private static readonly (string Name, Vector2 Point, float Yaw)[] Stops =
    [
        ("garage", new(-74f, 374f), 337f),
        ("housing", new(-402f, 326.5f), 275f),
        ("centre", new(-262f, 108f), 272f),
        ("bridge", new(-8f, 112f), 86f),
        ("school", new(160f, 112f), 105f),
        ("hill", new(290f, 243f), 250f),
        ("downhill", new(312f, 264f), 47.6f),
        ("plantation", new(470f, -150f), 88f),
        ("paddies", new(70f, -257f), 305f),
        ("terraces", new(-20f, -263f), 170f),
        ("river", new(-202f, -118f), 245f),
        ("beach", new(-570f, -255f), 262f),
    ];

    // csharpier-ignore
    private static readonly (string Name, Vector2 Point, float Yaw)[] PlantStops =
    [
        ("rice", new(-20f, -264f), 140f),
        ("oil-palms", new(490f, -150f), 70f),
        ("trees", new(312f, 264f), 47.6f),
        ("grass", new(222f, 240f), 70f),
    ];

    public override string Name => "town-tour";

    public override void Play(Playthrough play)
    {
        play.BootInTown();

        // The sun stays out until the rain is called for at the end.
        play.Find<WeatherSystem>().autoSwitch = false;
        play.Seconds(0.5f);
        foreach (var (name, point, yaw) in Stops)
        {
            var (ground, ahead) = (TownLayout.Shared.OnGround(point), Vector3.FromYaw(yaw));

            GatherStreetLife(play, point, ahead.XZ);
            var saddle = ground + Vector3.Up * SaddleHeight;
            play.Picture($"{name}-saddle", new(saddle, saddle + ahead - Vector3.Up * 0.08f, 60f));
            play.Picture($"{name}-above", new(ground - ahead * 50f + Vector3.Up * 48f, ground + ahead * 70f, 55f));
        }

        if (play.WantsPicture("map"))
            play.SavePicture("map", TownMapPicture.Texture);
        ShowMaps(play);
        ShowPlants(play);
        ShowStreetLife(play);
        ShowRain(play);
    }

    /// <summary>
    /// People and vehicles come to life in a ring around the rider, farther ahead than behind, so the bike waits on the
    /// nearest road some way back before it is put just behind the view; the minimap then shows the place as well.
    /// </summary>
    private static void GatherStreetLife(Playthrough play, Vector2 point, Vector2 ahead)
    {
        var cyclist = new Cyclist(play);
        var (road, along, _) = TownLayout.Shared.Network.Nearest(point - ahead * WarmUpBehind);
        var heading = road.Line.DirectionAt(along);
        cyclist.StartAt(road.Line.At(along), (Vector2.Dot(heading, ahead) >= 0f ? heading : -heading).Yaw);
        play.Seconds(SecondsForLife);
        cyclist.StartAt(point - ahead * BehindTheView, ahead.Yaw);
    }

    /// <summary>The guide to the gym, switched on from the full map, and its route on both maps.</summary>
    private static void ShowMaps(Playthrough play)
    {
        new Cyclist(play).StartAt(new(160f, 112f), yaw: 272f);
        play.Seconds(0.5f);
        play.Tap(Key.M);
        play.Click("PETUNJUK KE GYM");
        play.Frames(10);
        play.Expect(play.Find<MiniMap>().Route.Count > 1, "a route to the gym");
        play.Picture("full-map");
        play.Tap(Key.M);
        play.Frames(10);
        play.Picture("minimap-route");
        play.Tap(Key.M);
        play.Click("BATAL PETUNJUK");
        play.Tap(Key.M);
        play.Expect(!MiniMap.IsFullOpen && play.Find<MiniMap>().Route.Count == 0, "the guide switched off");
    }

    private static void ShowPlants(Playthrough play)
    {
        foreach (var (name, point, yaw) in PlantStops)
        {
            new Cyclist(play).StartAt(point, yaw);
            play.Seconds(0.5f);
            play.Picture($"plants-{name}");
            CardField field = name switch
            {
                "rice" => play.Find<PadiKartu>(),
                "oil-palms" => play.Find<SawitKartu>(),
                "grass" => play.Find<RumputKartu>(),
                _ => play.Find<PohonKartu>(),
            };
            var drawn = InstancedDraws.ThisFrame.Any(draw => draw.Material == field.Mat);
            if (!IsGroundCover(name))
            {
                play.Expect(drawn, $"the {name} are drawn");
                continue;
            }

            var cards = GraphicsQuality.Level is not (GraphicsLevel.Potato or GraphicsLevel.Low);
            play.Expect(
                drawn == cards,
                cards ? $"the {name} are drawn" : $"no {name} cards at {GraphicsQuality.Level}"
            );
            if (name == "rice")
                play.ExpectEqual(cards, ShaderValues.Global["_PadiR"].Number > 0f, "the paddies leave room for cards");
            if (Platform.Engine.Host.Renderer is not null)
                play.Expect(PlantedShare(play.Shoot()) >= PlantedGroundInView, $"the {name} cover the ground in view");
        }
        play.SavePicture("plants-pictures", TreePictures.Atlas);

        var rice = play.Find<PadiKartu>();
        var dyke = TownLayout.Shared.OnGround(new(70f, -257f)) + Vector3.Up * 3f;
        rice.BeginCapture();
        play.Picture("plants-rice-for-a-photo", new(dyke, dyke + new Vector3(-10f, -2f, -12f), 55f));
        rice.EndCapture();
    }

    /// <summary>Rice and grass stand as cards only from <c>Normal</c> up; below it, their painted ground alone shows them.</summary>
    private static bool IsGroundCover(string field) => field is "rice" or "grass";

    /// <summary>
    /// The share of green or ripe-gold pixels in the lower part of a picture, to the sides of the rider: what grows
    /// there, whether as cards or painted on the ground. Soil, road and sky have far less green than red or blue.
    /// </summary>
    private static float PlantedShare(Texture picture)
    {
        var (planted, seen) = (0, 0);
        for (var y = 0; y < picture.Height * 2 / 5; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (Math.Abs(2 * x - picture.Width) < picture.Width / 5)
                    continue;
                var pixel = picture[x, y];
                seen++;
                if (pixel.G >= pixel.B + 40 && 5 * pixel.G >= 4 * pixel.R)
                    planted++;
            }
        }
        return planted / (float)seen;
    }

    private static void ShowRain(Playthrough play)
    {
        var weather = play.Find<WeatherSystem>();
        new Cyclist(play).StartAt(new(-250f, 108f), yaw: 272f);
        weather.ForceRain();
        play.Until(() => weather.Intensity >= 1f, 13f);
        play.Picture("rain-saddle");
        RainByAShop(play, weather);

        weather.PhotoLook = true;
        play.Until(() => weather.Wetness >= 1f, 3f);
        play.Expect(Stage.Find("Genangan") is not null, "puddles lie on the road");
        var bike = BikeController.Player!.Owner;
        Viewpoint low = new(bike.PointToWorld(new(2.4f, 0.8f, -4.5f)), bike.Position + Vector3.Up * 0.6f, 55f);
        play.Picture("rain-black", low);

        (weather.PhotoWetStyle, weather.PhotoLight, weather.BrightSky) = (WetStyle.Wet, RainLight.Normal, true);
        play.Frames();
        play.Picture("rain-wet");
    }

    /// <summary>
    /// The bike stands on the pavement nose-in to an open shop, with the camera out in the rain behind it: no drop
    /// falls in under the shop's ceiling, nor under any roof.
    /// </summary>
    private static void RainByAShop(Playthrough play, WeatherSystem weather)
    {
        var bike = BikeController.Player!;
        var (inside, outward) = AShopRoomBeside(bike.Owner.Position, bike.Owner.Forward);
        play.Expect(outward != Vector3.Zero, $"an open shop by the high street near {bike.Owner.Position}");
        var front = TownLayout.Shared.OnGround((inside + outward * ShopDoorstep).XZ);
        bike.Place(front + Vector3.Up * 0.1f, Quaternion.Look(-outward));
        play.Seconds(2f);
        play.Picture("rain-by-a-shop");

        var drops = weather.Owner.GetBelow<ParticleEmitter>()!.Particles;
        var sheltered = 0;
        foreach (var drop in drops)
        {
            if (IsUnderARoof(drop.Position))
                sheltered++;
        }
        play.ExpectBetween(0, 0, sheltered, $"drops under a roof, of {drops.Length}");
        play.ExpectBetween(100, int.MaxValue, drops.Length, "drops in the air round the camera");
    }

    /// <summary>
    /// A point inside a shop along the street ahead: a ceiling over it, walls near it on both hands, and the street
    /// open before it; with the level way out of the shop.
    /// </summary>
    private static (Vector3 Inside, Vector3 Outward) AShopRoomBeside(Vector3 start, Vector3 ahead)
    {
        for (var along = 0f; along < ShopSearch; along += 1f)
        {
            var onStreet = start + ahead.Flat.Normalized * along;
            foreach (
                var side in (Vector3[])
                    [Vector3.Cross(Vector3.Up, ahead.Flat.Normalized), Vector3.Cross(ahead.Flat.Normalized, Vector3.Up)]
            )
            {
                for (var into = 6f; into < 16f; into += 0.5f)
                {
                    var inside = TownLayout.Shared.OnGround((onStreet + side * into).XZ);
                    if (IsInAShop(inside, -side))
                        return (inside, -side);
                }
            }
        }
        return (Vector3.Zero, Vector3.Zero);
    }

    private static bool IsInAShop(Vector3 ground, Vector3 outward)
    {
        var chest = ground + Vector3.Up * 1.5f;
        var across = Vector3.Cross(Vector3.Up, outward);
        return Casts.Ray(chest, Vector3.Up, 3f, out _)
            && Casts.Ray(chest, across, 3f, out _)
            && Casts.Ray(chest, -across, 3f, out _)
            && !Casts.Ray(chest, outward, OpenFront, out _);
    }

    /// <summary>Under scenery here and half a metre round, so that a drop by a roof's edge, which the wind may blow, does not count.</summary>
    private static bool IsUnderARoof(Vector3 drop)
    {
        foreach (var offset in (Vector3[])[Vector3.Zero, Vector3.Right, Vector3.Left, Vector3.Forward, Vector3.Back])
        {
            if (Casts.RayAtScenery(drop + offset * RoofEdgeLeeway, Vector3.Up, 30f) is null)
                return false;
        }
        return true;
    }

    private static void ShowLean(Playthrough play, LaluLintasKota traffic)
    {
        SceneObject? scooter = null;
        play.Until(
            () =>
                (scooter = traffic.Members().FirstOrDefault(vehicle => MathF.Abs(vehicle.Right.Y) > 0.3f)) is not null,
            60f
        );
        var (yaw, toTheRight) = (scooter!.Forward.Yaw, -scooter.Right.Y);
        play.Picture(
            "traffic-lean",
            new(scooter.Position + scooter.Forward * 6f + Vector3.Up * 1.6f, scooter.Position + Vector3.Up, 50f)
        );
        play.Frames(3);
        play.Expect(Scalar.DeltaAngle(yaw, scooter.Forward.Yaw) * toTheRight > 0f, "a scooter leans into its turn");
    }

    private static void ShowStreetLife(Playthrough play)
    {
        Vector2 crossroads = new(-290f, 110f);
        var junction = TownLayout.Shared.OnGround(crossroads);
        new Cyclist(play).StartAt(crossroads + new Vector2(14f, -6f), yaw: 275f);

        var traffic = play.Find<LaluLintasKota>();
        // The lowest levels keep only a few vehicles in the whole town.
        var meeting = Math.Min(3, GraphicsQuality.NpcCount(GraphicsQuality.NpcBase, vehicles: true) / 2);
        play.Until(
            () => traffic.Members().Count(car => Vector3.Distance(car.Position, junction) < 16f) >= meeting,
            180f
        );
        play.Picture("traffic-saddle");
        play.Picture("traffic-junction", new(junction + new Vector3(17f, 6f, -3f), junction, 55f));

        ShowLean(play, traffic);

        var walker = play.Find<PejalanKota>()
            .Members()
            .Where(person => person.Require<TownsfolkAppearance>().Kind is { Title: "Bu" or "Mbak" })
            .MinBy(person => Vector3.Distance(person.Position, junction + Vector3.Left * 30f))!;
        play.Picture("pedestrians", new(walker.PointToWorld(new(0.6f, 1.5f, 4f)), walker.Position + Vector3.Up, 55f));
        play.Strip(
            "pedestrians-stride",
            count: 8,
            framesApart: 8,
            () => new(walker.PointToWorld(new(2.2f, 1.1f, 2.2f)), walker.Position + Vector3.Up * 0.85f, 40f)
        );
    }
}
