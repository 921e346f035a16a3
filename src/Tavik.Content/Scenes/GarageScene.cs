using Tavik.Content.Bikes;
using Tavik.Content.Garage;
using Tavik.Content.Motions;
using Tavik.Content.People;
using Tavik.Game.Garage;
using Tavik.Game.Garage.Staging;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Photo.Capture;
using Tavik.Game.Player.Phone;
using Tavik.Game.Screens.Profile;
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Content.Garage.GaragePlan;

namespace Tavik.Content.Scenes;

/// <summary>The garage: the room, the show bike, the player at home, and the screens over them.</summary>
internal static class GarageScene
{
    /// <summary>Narrower than the menu's, so that the part in hand fills the view and the room recedes.</summary>
    private const float PartViewFov = 47f;

    private const float PhoneLength = 0.17f;

    /// <summary>Held by its lower end, or the hand would hide it from the menu's camera.</summary>
    private const float PhoneAboveFingers = 0.075f;

    /// <summary>From the seat to where one passes the chair on its left.</summary>
    private static readonly Vector3 BesideChair = new(-0.75f, 0f, -0.12f);

    private static readonly FixedView MenuView = new(new(-0.55f, 1.06f, -2.5f), Pitch: 6.5f, Yaw: 339f, 2.8f);

    /// <summary>Far from the sofa, so that the character gets up behind the menu and not right beside the camera.</summary>
    private static readonly FixedView RideView = new(new(2.6f, 1.3f, 0.3f), Pitch: 6f, Yaw: 274f, 4.2f, Fov: 45f);

    /// <summary>All that is slow to make the first time. The last two spare the first mount a hitch.</summary>
    private static readonly Func<object>[] Ingredients =
    [
        () => GameCatalog.Items,
        () => new Template(() => AddShowBike().Owner).CreateAsleep(),
        () => BodyMeshes.Full,
        () => Headgear.All,
        () => GarageMotions.Set,
        () => PhoneModel.Prop,
        () => PcDesktop.Wallpaper,
        () => WalkerModel.Player.CreateAsleep(),
        () => BikeTemplates.Player.CreateAsleep(),
    ];

    /// <summary>Fills the content's caches on other threads, since the player is waiting for this scene.</summary>
    public static void BeginModelling()
    {
        GarageRoom.BeginModelling();
        foreach (var ingredient in Ingredients)
            Work.Start(ingredient);
    }

    public static void Build()
    {
        BeginModelling();
        var bike = AddShowBike();
        var character = new SceneObject("Karakter")
        {
            Position = StandSpot.Position,
            Rotation = Quaternion.FromYaw(StandSpot.Yaw),
        };
        var phone = PhoneHold.Attach(PhoneModel.Prop, PersonModel.Build(character, GarageMotions.Set), PhoneLength);
        phone!.LocalPosition += phone.LocalRotation * Vector3.Forward * PhoneAboveFingers;
        character.Add(new GroundShadow(new(0.8f)));

        GarageRoom room = new();
        GarageLights.Add(room.Door);
        var pose = character.Add(
            new GarageCharacterPose
            {
                SitSpot = (Seat, 0f),
                LoungeSpot = LoungeSpot,
                Approach = [Seat + BesideChair],
                Phone = phone,
                Chair = room.Chair,
                HandTargets = room.Wrists,
            }
        );

        SceneObject hub = new("Garasi");
        var garage = hub.Add(
            new GarageController(GameCatalog.Items, character.Require<CharacterAppearance>(), bike)
            {
                OrbitCamera = AddCamera(),
                Pose = pose,
                Board = new SceneObject("Profil").Add(new GarageProfileBoard(room.Board)),
                Pc = new SceneObject("Komputer").Add(PcDesktop.On(room.Monitor)),
                MenuView = MenuView,
                RideView = RideView,
            }
        );
        hub.Add(new GarageRide(garage, BikeTemplates.Player, WalkerModel.Player));
        AddScreens(garage);
        new SceneObject("Perekam").Add(new GarageCapture { Shots = GarageShots.All() });
        GameCatalog.BeginPainting();
    }

    private static BikeAppearance AddShowBike()
    {
        var root = new SceneObject("SepedaPajangan") { Position = Bike, Rotation = Quaternion.FromYaw(BikeYaw) };
        root.Add(new GroundShadow(new(0.8f, 2f)));
        return BikeModel.Build(root).Appearance;
    }

    private static GarageOrbitCamera AddCamera()
    {
        var owner = new SceneObject("Kamera") { Tag = Camera.MainTag };
        owner.Add(
            new Camera
            {
                FieldOfView = PartViewFov,
                FarClip = 100f,
                KeepsCanvasesSharp = true,
            }
        );
        return owner.Add<GarageOrbitCamera>();
    }

    private static void AddScreens(GarageController garage)
    {
        new SceneObject("Notif").Add(new HudNotif { Font = Font.BodyBold });

        SceneObject screens = new("Layar");
        screens.Add(
            new GarageCinematic
            {
                Shots = [.. Shot.Showcase.Select(shot => shot.Subject == Subject.Bike ? shot.Turned(BikeYaw) : shot)],
            }
        );
        screens.Add(
            new GarageUI(garage)
            {
                HeadingFont = Font.Heading,
                BodyFont = Font.Body,
                BodyBoldFont = Font.BodyBold,
                BikeStats = BikeTemplates.Stats,
            }
        );
    }
}
