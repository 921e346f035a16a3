/*
 * Equips a ridden scene around a bike that the scene has already created. The town and the
 * downhill trail call AddCameras with that bike, AddDaylight for sun and atmosphere, and
 * AddScreens for the displays and controls. The methods share no state, and each scene adjusts the
 * result by its view distance and the atmosphere it gets back.
 */
using Tavik.Game.Player.Cameras;
using Tavik.Game.Player.Controls;
using Tavik.Game.Player.Emotes;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Screens.Hud;
using Tavik.Game.Screens.Pause;
using Tavik.Game.Screens.Phone;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Content.Scenes;

/// <summary>What every scene that is ridden in has around the player's bike: light, cameras and screens.</summary>
internal static class RideRig
{
    private const float CameraTargetHeight = 1f;

    /// <summary>A warm afternoon: the sun, and the atmosphere to adjust.</summary>
    public static Atmosphere AddDaylight(float sunYaw = 55f)
    {
        var owner = new SceneObject("Matahari") { Rotation = Quaternion.Euler(38f, sunYaw, 0f) };
        var sun = owner.Add(
            new Light(LightKind.Directional) { Color = new(1f, 0.93f, 0.8f), Shadows = ShadowKind.Soft }
        );
        // The grade is a copy with these five values replaced; the others stay as they come in.
        owner.Add(
            new GradingVolume(grade =>
                grade with
                {
                    Contrast = 7f,
                    Saturation = 8f,
                    Temperature = 3f,
                    Vignette = 0.16f,
                    Bloom = 0.15f,
                }
            )
        );
        // Returned so that the scene can set its own fog. Both callers end it 200 short of their
        // far clip, so that distant land fades out before it is cut off.
        return owner.Add(new Atmosphere { Sun = sun });
    }

    /// <summary>The main camera, and the orbit behind the bike that drives it.</summary>
    public static Camera AddCameras(SceneObject bike, float farClip = 1000f)
    {
        // The main camera carries the tag and the blender, while the orbit and its helpers sit on
        // an object of their own.
        var main = new SceneObject("Kamera") { Tag = Camera.MainTag };
        var camera = main.Add(new Camera { FarClip = farClip });
        main.Add<CameraBlender>();

        var orbit = new SceneObject("CM_Sepeda");
        // The orbit follows a child of the bike, one unit above its origin, so the target moves
        // with the bike while the view centres above the ground.
        orbit.Add(new OrbitCamera { Follow = bike.Child("CameraTarget", Vector3.Up * CameraTargetHeight) });
        orbit.Add<OrbitLookInput>();
        orbit.Add<BikeCameraZoom>();
        orbit.Add<BikeSpeedFov>();
        return camera;
    }

    public static void AddScreens()
    {
        new SceneObject("Notif").Add(new HudNotif { Font = Font.BodyBold });

        // The tutorial switches the coin display's whole object off.
        new SceneObject("Koin").Add(new CoinHud { NumberFont = Font.Heading });

        // Dark faces keep the white icons readable against clouds and whitewash.
        new SceneObject("Kontrol").Add(
            new TouchControls
            {
                LabelFont = Font.BodyBold,
                HintFont = Font.Body,
                IdleColor = HudStyle.Glass.WithAlpha(0.35f),
            }
        );

        // These screens share one object, so switching it off would take all of them along.
        // Anything that must be hidden alone needs its own object, as the coin display has.
        var screens = new SceneObject("Layar");
        screens.Add<CursorLock>();
        screens.Add(
            new EmoteWheel
            {
                Font = Font.BodyBold,
                TitleFont = Font.Heading,
                Fill = HudStyle.Glass.WithAlpha(0.55f),
            }
        );
        screens.Add(new ReturnToGarage { Font = Font.Heading });
        screens.Add(new PauseMenu { HeadingFont = Font.Heading });
        screens.Add<MountPrompt>();
        screens.Add(new SpeedHud { NumberFont = Font.Heading, UnitFont = Font.BodyBold });
        screens.Add(
            new StaminaBar
            {
                Height = 1.05f,
                Width = 0.13f,
                SizeScale = 0.8f,
            }
        );

        // The fonts go by position: heading, body, bold.
        screens.Add<PhoneUI>().Fonts.Set(Font.Heading, Font.Body, Font.BodyBold);
    }
}
