using Tavik.Content.Bikes;
using Tavik.Content.Downhill;
using Tavik.Game.Player.Bike;
using Tavik.Game.Races.Downhill;
using Tavik.Game.Town.Map;
using Tavik.Platform.Ui;

namespace Tavik.Content.Scenes;

/// <summary>The downhill trail, where a race begins as soon as the scene has loaded.</summary>
internal static class DownhillScene
{
    private const float ViewDistance = 2300f;

    /// <summary>
    /// Geared for the mountain: 65 km/h by pedalling, and over 80 with the slope or a boost. It steers more calmly than
    /// in town, and the slope alone carries it over the gaps.
    /// </summary>
    private static readonly BikeStats Stats = new()
    {
        maxSpeed = 18f,
        rollingDecel = 1.9f,
        mashBoostFactor = 0.3f,
        mashOverspeedDecelFactor = 1.2f,
        acceleration = 4f,
        brakeDecel = 11f,
        mashAccelBonus = 1f,
        sprintStartBonus = 1.5f,
        slopeInfluence = 1.9f,
        downhillMaxSpeedFactor = 1.35f,
        maxYawRate = 120f,
        highSpeedYawFactor = 0.62f,
        airYawRate = 25f,
        maxLeanAngle = 28f,
        crankRevPerMeter = 0.13f,
        coastSpeedFactor = 1.15f,
    };

    public static void Build()
    {
        DownhillWorld.BeginModelling();
        var map = Work.Start(() => TrailMapPicture.Texture);
        var start = AddMarker("TitikStart", 0f);
        AddMarker("TitikFinis", TrailPlan.Length);

        var bike = BikeTemplates.Player.Create(start.Position, start.Rotation);
        bike.Require<BikeController>().SetBaseStats(Stats);
        RideRig.AddCameras(bike, ViewDistance);
        var air = RideRig.AddDaylight();
        (air.FogStart, air.FogEnd) = (20f, ViewDistance - 200f);
        air.Land = new(Color.Hex(0x8C6C4C), Color.Hex(0x74583E), Color.Hex(0x4E5A32), Color.Hex(0x1F3A1C));
        RideRig.AddScreens();

        DownhillWorld.Place(new("Gunung"));
        TrailSpectators.Place(new("Keramaian"));
        new SceneObject("Peta").Add(
            new MiniMap
            {
                MapTexture = map.Result,
                MapWorldSize = TrailMapPicture.Area.Size,
                ShowRegionNames = false,
                HeadingFont = Font.Heading,
            }
        );
        new SceneObject("Jalur").Add(Trail.MakeTrack());
        new SceneObject("Balapan").Add(new DownhillRace { RivalTemplate = BikeTemplates.Rival });
    }

    private static SceneObject AddMarker(string name, float along) =>
        new(name) { Position = Trail.PointAt(along), Rotation = Quaternion.FromYaw(Trail.YawAt(along)) };
}
