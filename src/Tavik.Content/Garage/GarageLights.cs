using Tavik.Content.Garage.Furniture;
using Tavik.Content.Garage.Shell;
using Tavik.Platform.Graphics;
using static Tavik.Content.Garage.GaragePlan;

namespace Tavik.Content.Garage;

/// <summary>Lamplight, brightest on the bike. There is no sun: without shadows it would shine through the roof.</summary>
internal static class GarageLights
{
    private static readonly Color Tungsten = new(1f, 0.9f, 0.74f);
    private static readonly Color Daylight = new(1f, 0.97f, 0.88f);

    public static void Add(SceneObject door)
    {
        SceneObject lights = new("Lampu");
        lights.Add(
            new Atmosphere
            {
                Fog = false,
                AmbientSky = new(0.68f, 0.68f, 0.73f),
                AmbientGround = new(0.69f, 0.62f, 0.54f),
                ReflectionStrength = 1.3f,
            }
        );
        lights.Add(
            new GradingVolume(grade => grade with { Contrast = 8f, Saturation = 6f, Vignette = 0.26f, Bloom = 0.14f })
        );
        lights.Child("Pantulan", Bike + Vector3.Up * 0.7f).Add<ReflectionProbe>();

        Spot("LampuSepeda", Roof.BikeLamp + Vector3.Down * 0.03f, Bike, Tungsten, 1.2f, 6f, 84f).Shadows =
            ShadowKind.Soft;
        Glow(
            "LampuSofa",
            North.Frame(GarageRoom.LampAlong).Point(Lounge.Bulb + Vector3.Back * 0.45f),
            new(1f, 0.8f, 0.55f),
            0.75f,
            3f
        );
        Glow("LampuRuang", new(-0.1f, 1.7f, -1.6f), Tungsten, 0.62f, 6.4f);
        var day = Spot(
            "SinarLuar",
            Doorway.Center + new Vector3(-0.3f, 1.6f, -1.6f),
            Bike + Vector3.Back * 0.9f,
            Daylight,
            1.2f,
            8f,
            85f
        );
        lights.Add(new DoorDaylight(day, door));

        Light Spot(string name, Vector3 from, Vector3 at, Color color, float intensity, float range, float angle)
        {
            var lamp = lights.Child(name, from);
            lamp.LookAt(at);
            return lamp.Add(
                new Light(LightKind.Spot)
                {
                    Color = color,
                    Intensity = intensity,
                    Range = range,
                    SpotAngle = angle,
                }
            );
        }

        void Glow(string name, Vector3 at, Color color, float intensity, float range) =>
            lights
                .Child(name, at)
                .Add(
                    new Light(LightKind.Point)
                    {
                        Color = color,
                        Intensity = intensity,
                        Range = range,
                    }
                );
    }
}
