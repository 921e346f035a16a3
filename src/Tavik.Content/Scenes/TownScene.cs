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
        RideRig.AddScreens();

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

    private static void AddSky()
    {
        var air = RideRig.AddDaylight();
        (air.FogStart, air.FogEnd) = (40f, ViewDistance - 200f);
    }
}
