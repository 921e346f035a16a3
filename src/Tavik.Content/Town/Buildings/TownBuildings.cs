using Tavik.Content.Town.Layout;
using Tavik.Content.Town.Props;
using Tavik.Content.Town.PublicPlaces;
using Tavik.Game.Town.Doors;

namespace Tavik.Content.Town.Buildings;

/// <summary>Everything built that stands on the town's ground: what is on the plots, and what lines the streets.</summary>
internal static class TownBuildings
{
    private static readonly Lazy<Placing[]> Placings = new(() =>
    {
        var town = TownLayout.Shared;
        Placing[] placings = [.. town.Plots.Select(new PlotDesigns().For), .. new StreetFurniture(town).Plan()];
        Work.ForEach(placings.Select(placing => placing.Design).Distinct(), design => design.Prepare());
        return placings;
    });

    /// <summary>Sets other cores to work on it, while the caller builds the rest of the scene.</summary>
    public static void BeginModelling()
    {
        Work.Start(() => Signs.Shops);
        Work.Start(() => Finishes.Plaster);
        Work.Start(() => (Cutouts.Foliage, Fittings.Vent, Menus.Unnamed));
        Work.Start(() => Placings.Value);
    }

    public static void Place(SceneObject town)
    {
        var folder = town.Child("Bangunan");
        foreach (var (design, position, yaw, scale) in Placings.Value)
            design.Place(folder, position, yaw, scale);

        var gym = folder.FindChild(Doorway.Gym)!;
        MarkDoor(gym, Landmarks.GymDoor);
        MarkDoor(folder.FindChild(Doorway.GarageHouse)!, Landmarks.GarageDoor);

        // The trainer runs the player along a station's +x.
        foreach (var belt in Gym.Belts)
            gym.Child("Treadmill", belt).LocalRotation = Quaternion.FromYaw(-90f);
    }

    /// <summary>The guides find a door by this marker, whose -x points outdoors.</summary>
    private static void MarkDoor(SceneObject building, Place door) =>
        building.Child(Doorway.MarkerName).SetPose(door.Position, Quaternion.FromYaw(door.Yaw + 90f));
}
