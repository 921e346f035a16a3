/*
 * Sets up the town's side activities in two separate steps. AddTo registers a photo for each ghost
 * in the asset library, and Place creates the scene objects for deliveries, the ghost hunt, gym
 * training and the garage entrance. Place searches the town for treadmills, so it has to run after
 * the buildings are placed.
 */
using Tavik.Content.Motions;
using Tavik.Content.People;
using Tavik.Content.Town.Activities.Ghosts;
using Tavik.Content.Town.Layout;
using Tavik.Game.Town.Anomalies;
using Tavik.Game.Town.Courier;
using Tavik.Game.Town.Doors;
using Tavik.Game.Town.Gym;
using Tavik.Platform.Graphics;
using Tavik.Platform.Storage;

namespace Tavik.Content.Town.Activities;

/// <summary>What there is to do in town besides racing: deliveries, the ghost hunt, the gym, and going home.</summary>
internal static class TownActivities
{
    private static readonly Material MarkerMaterial = new("Penanda Antar")
    {
        Shader = Material.Unlit,
        Blending = Blending.Alpha,
        TwoSided = true,
    };

    public static void AddTo(AssetLibrary library)
    {
        foreach (var ghost in Ghost.All)
            library.Add(AnomalyHunt.PhotoFolder + ghost.Id, ghost.TakePhoto);
    }

    /// <param name="town">With its buildings already standing.</param>
    public static void Place(SceneObject town)
    {
        new SceneObject("Kurir").Add(
            new DeliveryManager
            {
                Points = TownTexts.CourierPoints,
                RoadGraph = TownTexts.RoadGraph,
                NpcTemplate = PersonModel.Bystander("Warga", BystanderMotions.Courier),
                NpcController = BystanderMotions.Courier,
                MarkerMaterial = MarkerMaterial,
                BagTemplate = CourierBagModel.Template,
            }
        );

        var hunt = new SceneObject("Anomali").Add<AnomalyFinder>().Owner;
        foreach (var ghost in Ghost.All)
            ghost.Hide(hunt);

        var training = new SceneObject("Latihan");
        training.Add(new GymGuide { RoadGraph = TownTexts.RoadGraph });
        // Treadmills are found by their exact name, so a part named otherwise gets neither a belt
        // nor a place among the trainer's stations. With none found, the trainer still gets an
        // empty list.
        var stations = town.Tree().FindAll(part => part.Name == "Treadmill");
        stations.ForEach(TreadmillBeltModel.LayOn);
        training.Add(new GymTrainer { Stations = stations });

        new SceneObject("PintuGarasi").Add<GarageEntrance>();
    }
}
