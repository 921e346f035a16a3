/*
 * Adds one object that holds the garage's atmosphere, colour grading, reflection probe and lamps.
 * The lamps take their places from GaragePlan, Roof and Lounge, so they follow when the furniture
 * is moved there. The door is needed only by DoorDaylight, which also gets the atmosphere and so
 * must be added after it.
 */
using Tavik.Content.Garage.Furniture;
using Tavik.Content.Garage.Shell;
using Tavik.Platform.Graphics;
using static Tavik.Content.Garage.GaragePlan;

namespace Tavik.Content.Garage;

/// <summary>
/// Lamplight, brightest on the bike. Every lamp is paid for in every pixel, so lesser lights are painted on the walls;
/// and there is no sun, which without shadows would shine through the roof.
/// </summary>
internal static class GarageLights
{
    private static readonly Color Tungsten = new(1f, 0.9f, 0.74f);
    private static readonly Color Amber = new(1f, 0.8f, 0.55f);

    public static void Add(SceneObject door)
    {
        SceneObject lights = new("Lampu");
        var air = lights.Add(
            new Atmosphere
            {
                Fog = false,
                AmbientSky = new(0.68f, 0.68f, 0.73f),
                AmbientGround = new(0.56f, 0.49f, 0.41f),
                ReflectionStrength = 1.3f,
            }
        );
        lights.Add(new DoorDaylight(air, door));
        lights.Add(
            new GradingVolume(grade => grade with { Contrast = 8f, Saturation = 6f, Vignette = 0.26f, Bloom = 0.14f })
        );
        lights.Child("Pantulan", Bike + Vector3.Up * 0.7f).Add<ReflectionProbe>();

        var pendant = lights.Child("LampuSepeda", Roof.BikeLamp + Vector3.Down * 0.03f);
        // Aimed from the position given above, so the lamp has to be in place first. This is the
        // one light here that asks for shadows.
        pendant.LookAt(Bike);
        pendant.Add(
            new Light(LightKind.Spot)
            {
                Color = Tungsten,
                Intensity = 1.2f,
                Range = 6f,
                SpotAngle = 84f,
                Shadows = ShadowKind.Soft,
            }
        );

        // Lounge.Bulb is relative to the lamp's foot at the wall, and the frame turns it into a
        // place in the room. The light sits 0.45 nearer the room than the bulb.
        var beforeLampshade = North.Frame(GarageRoom.LampAlong).Point(Lounge.Bulb + Vector3.Back * 0.45f);
        AddGlow(lights.Child("LampuSofa", beforeLampshade), Amber, intensity: 0.75f, range: 3f);
        AddGlow(lights.Child("LampuRuang", new(-0.1f, 1.7f, -1.6f)), Tungsten, intensity: 0.62f, range: 6.4f);
    }

    private static void AddGlow(SceneObject owner, Color color, float intensity, float range) =>
        owner.Add(
            new Light(LightKind.Point)
            {
                Color = color,
                Intensity = intensity,
                Range = range,
            }
        );
}
