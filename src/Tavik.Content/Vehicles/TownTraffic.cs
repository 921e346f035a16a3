/*
 * Lists the vehicles that traffic draws from and places two scene objects, one for the traffic and
 * one for the pedestrians. BeginModelling may run first to get the costly templates under way on
 * another thread; Place works without it, but then does that modelling itself.
 */
using Tavik.Content.Motions;
using Tavik.Content.People;
using Tavik.Content.Town.Layout;
using Tavik.Game.Town.Traffic;

namespace Tavik.Content.Vehicles;

/// <summary>What drives and who walks in the town.</summary>
internal static class TownTraffic
{
    /// <summary>
    /// Both lists are filled by the same type initialiser, which runs once. Reading this one
    /// therefore models the scooters too, and a thread that asks meanwhile waits for the result.
    /// </summary>
    public static Variant[] CarVariants { get; } =
    [
        new(Cars.Hatchback().Template, Weight: 3f, SpeedFactor: 0.9f),
        new(Cars.FamilyVan().Template, Weight: 3f, SpeedFactor: 0.9f),
        new(WorkingVehicles.Pickup().Template, Weight: 2f, SpeedFactor: 0.8f),
        new(WorkingVehicles.Angkot().Template, Weight: 2.5f, SpeedFactor: 0.8f),
        new(Bus.Design().Template, Weight: 1.5f, MainRoadOnly: true, SpeedFactor: 0.75f),
    ];

    public static Variant[] BikeVariants { get; } =
    [
        new(Scooters.Commuter().Template, Weight: 3f, SpeedFactor: 0.85f),
        new(Scooters.WaterCarrier().Template, SpeedFactor: 0.75f),
    ];

    /// <summary>Lets the vehicles be modelled on another thread while the rest of the town is.</summary>
    public static void BeginModelling() => Work.Start(() => CarVariants);

    public static void Place()
    {
        new SceneObject("LaluLintas").Add(
            new LaluLintasKota(TownTexts.Lanes) { CarVariants = CarVariants, BikeVariants = BikeVariants }
        );

        var walk = BystanderMotions.Pedestrian;
        new SceneObject("Pejalan").Add(
            new PejalanKota(TownTexts.Footpaths, PersonModel.Bystander("Pejalan", walk), walk)
        );
    }
}
