using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Ground;
using Tavik.Content.Town.Layout;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Scenes;

/// <summary>The town: its ground and buildings, the afternoon sky, and the player arriving before the garage.</summary>
internal static class TownScene
{
    private const float ViewDistance = 1900f;

    public static void Build()
    {
        AddPlayer();
        AddSky();

        SceneObject town = new("Kota");
        TownGround.Place(town);
        Massing.Place(town);
    }

    private static void AddPlayer()
    {
        // PENDING: the player's bike at Landmarks.Arrival, and the riding cameras.
        SceneObject camera = new("Kamera") { Tag = Camera.MainTag };
        camera.SetPose(Landmarks.Arrival.Position + Vector3.Up * 1.6f, Landmarks.Arrival.Rotation);
        camera.Add(new Camera { FarClip = ViewDistance });
    }

    /// <summary>The sun stands in the west-south-west, so that it lights the volcano and the gym's street.</summary>
    private static void AddSky()
    {
        SceneObject sky = new("Matahari") { LocalRotation = Quaternion.Euler(42f, 62f, 0f) };
        var sun = sky.Add(new Light(LightKind.Directional) { Color = new(1f, 0.93f, 0.8f), Shadows = ShadowKind.Soft });
        sky.Add(
            new Atmosphere
            {
                Sun = sun,
                FogStart = 40f,
                FogEnd = ViewDistance - 200f,
            }
        );
    }
}
