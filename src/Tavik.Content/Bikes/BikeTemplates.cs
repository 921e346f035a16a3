using Tavik.Content.Bikes.Parts;
using Tavik.Content.People;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Cameras;
using Tavik.Game.Player.Crashes;
using Tavik.Game.Player.Emotes;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Phone;
using Tavik.Game.State.Settings;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;
using static Tavik.Content.Bikes.BikeGeometry;

namespace Tavik.Content.Bikes;

/// <summary>The bikes that scenes are given.</summary>
internal static class BikeTemplates
{
    /// <summary>
    /// The tuning that every bike starts from. In town the bars turn less as the bike gathers speed than the defaults
    /// have them: at 20 km/h a second of full lock takes it round a street corner, not into the shop front beyond it,
    /// while at walking pace it still turns round within a lane.
    /// </summary>
    public static BikeStats Stats { get; } = new() { highSpeedYawFactor = 0.6f };

    /// <summary>The player's bike and rider, dressed from the save.</summary>
    public static Template Player { get; } = new(BuildPlayer);

    /// <summary>A lighter bike and rider for code to dress and drive.</summary>
    public static Template Rival { get; } = new(BuildRival);

    /// <summary>A bike that rides and falls but shows nothing. Its origin is on the ground between the wheels.</summary>
    public static SceneObject Chassis(string name)
    {
        var root = new SceneObject(name);
        root.Add(new Body { Mass = Stats.mass });
        root.Add(new DiscCollider { Center = FrontAxle, Radius = TireRadius });
        root.Add(new DiscCollider { Center = RearAxle, Radius = TireRadius });

        // Frame and handlebar stay within the wheels' reach, so they matter only to a bike that has fallen.
        root.Add(
            new CapsuleCollider
            {
                Center = new(0f, 0.68f, 0f),
                Axis = Vector3.Forward,
                Radius = 0.09f,
                Height = 0.85f,
            }
        );
        root.Add(
            new CapsuleCollider
            {
                Center = BarClamp,
                Axis = Vector3.Right,
                Radius = 0.05f,
                Height = 0.54f,
            }
        );

        root.Add<BikeInput>();
        root.Add(new BikeController(Stats, root.Child("ProbeFront", FrontAxle), root.Child("ProbeRear", RearAxle)));
        root.Add<BikeCrash>();
        return root;
    }

    private static SceneObject BuildPlayer()
    {
        var root = Ridden("Sepeda", BikeDetail.Full);
        root.Tag = BikeController.PlayerTag;

        // High enough to see the street ahead, and still low enough to see both hands.
        root.Add(new BikeViewToggle { LookDown = 33f });
        root.Add(new BikeDismount(WalkerModel.Player));
        root.Add(new BikePhone(PhoneModel.Prop, PhoneModel.Wallpaper));
        root.Add(new BikeEmote(WalkerModel.Emotes));
        return root;
    }

    private static SceneObject BuildRival()
    {
        // Several rivals ride close by for minutes on end, so they turn light sooner than other people.
        var lightFrom = GraphicsQuality.Level == GraphicsLevel.Potato ? 0f : 6f;
        var root = Ridden("Lawan", BikeDetail.Light);
        root.Add<ViewKeepOut>();
        foreach (var renderer in root.AllBelow<MeshRenderer>(includeInactive: true))
            renderer.DetailLevels = [.. renderer.DetailLevels.Select(level => level with { From = lightFrom })];
        return root;
    }

    private static SceneObject Ridden(string name, BikeDetail detail)
    {
        var root = Chassis(name);
        var model = BikeModel.Build(root, detail);
        root.Add(new BikeVisuals(model.Visual) { KickstandDown = Kickstand.Down, KickstandFoot = Kickstand.Foot });

        var rider = RiderModel.Build(model.RiderSocket);

        root.Add(
            new SavedLoadoutApplier
            {
                Catalog = GameCatalog.Items,
                Appearance = rider.Get<CharacterAppearance>(),
                Bike = model.Appearance,
            }
        );
        BikeEffects.AddTo(root);
        return root;
    }
}
