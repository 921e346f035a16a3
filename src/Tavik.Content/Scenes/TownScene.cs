/*
 * Assembles the town scene in one pass through Build. Slow modelling and painting are started
 * first, then the player, sky and screens are added, and last the town's parts are placed under
 * one root or on objects of their own. AddPlayer and AddSky fit the shared riding equipment to the
 * town's view distance.
 */
using Tavik.Content.Bikes;
using Tavik.Content.Races;
using Tavik.Content.Town;
using Tavik.Content.Town.Activities;
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Ground;
using Tavik.Content.Town.Layout;
using Tavik.Content.Town.Maps;
using Tavik.Content.Town.Vegetation;
using Tavik.Content.Vehicles;
using Tavik.Game.Photo.Capture;
using Tavik.Game.Races.Tutorial;
using Tavik.Game.Town.Map;
using Tavik.Platform.Ui;

namespace Tavik.Content.Scenes;

/// <summary>The town: its ground and buildings, the afternoon sky, and the player arriving before the garage.</summary>
internal static class TownScene
{
    private const float ViewDistance = 1900f;

    public static void Build()
    {
        // Started before anything is placed, so that this work can overlap with the steps below.
        TownGround.BeginModelling();
        TownBuildings.BeginModelling();
        TownTraffic.BeginModelling();
        TownPlants.BeginPainting();
        var map = Work.Start(() => TownMapPicture.Texture);
        AddPlayer();
        AddSky();
        RideRig.AddScreens();

        SceneObject town = new("Kota");
        TownGround.Place(town);
        TownBuildings.Place(town);
        TownPlants.Place(town);
        TownWeather.Place();
        TownActivities.Place(town);
        // Reading Result waits for the picture if it isn't ready, hence its early start and late
        // use.
        new SceneObject("Peta").Add(new MiniMap { MapTexture = map.Result, HeadingFont = Font.Heading });
        TownRaces.Place();
        new SceneObject("Tutorial").Add<TutorialManager>();
        TownTraffic.Place();
        new SceneObject("Perekam").Add<TrailerCapture>();
    }

    private static void AddPlayer()
    {
        var bike = BikeTemplates.Player.Create(Landmarks.Arrival.Position, Landmarks.Arrival.Rotation);
        RideRig.AddCameras(bike, ViewDistance);
    }

    private static void AddSky()
    {
        // Fog thickens from 40 to 1700, short of the far clip at 1900.
        var air = RideRig.AddDaylight();
        (air.FogStart, air.FogEnd) = (40f, ViewDistance - 200f);
    }
}
