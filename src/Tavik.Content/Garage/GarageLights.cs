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
                AmbientSky = new(0.64f, 0.64f, 0.68f),
                AmbientGround = new(0.6f, 0.54f, 0.48f),
                ReflectionStrength = 1.3f,
            }
        );
        lights.Add(
            new GradingVolume(grade => grade with { Contrast = 8f, Saturation = 6f, Vignette = 0.26f, Bloom = 0.3f })
        );
        lights.Child("Pantulan", Bike + Vector3.Up * 0.7f).Add<ReflectionProbe>();

        Spot("LampuSepeda", Roof.BikeLamp + Vector3.Down * 0.03f, Bike, Tungsten, 1.35f, 6f, 92f).Shadows =
            ShadowKind.Soft;
        Glow(
            "LampuSofa",
            North.Frame(GarageRoom.LampAlong).Point(Lounge.Bulb + Vector3.Back * 0.45f),
            new(1f, 0.8f, 0.55f),
            0.75f,
            3f
        );
        Glow("LampuRuang", new(0.2f, 2f, -1.5f), Tungsten, 0.6f, 5.6f);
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
