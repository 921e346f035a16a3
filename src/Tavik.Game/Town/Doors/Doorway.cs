namespace Tavik.Game.Town.Doors;

/// <summary>The middle of a building's door, on the ground, and the level direction that leads out of it.</summary>
public readonly record struct Doorway(Vector3 Point, Vector3 Outward)
{
    public const string GarageHouse = "RumahGarasi";
    public const string Gym = "Gym";

    /// <summary>The building's child that marks the door. Its local -x points outdoors.</summary>
    public const string MarkerName = "Tabrak";

    /// <summary>Searches the scene, so keep what it finds.</summary>
    public static Doorway? Find(string building) =>
        Stage.Find(building)?.FindChild(MarkerName) is { } marker
            ? new(marker.Position, -marker.Right.Flat.Normalized)
            : null;

    public Vector3 Outside(float metres) => Point + Outward * metres;

    public Vector3 Inside(float metres) => Outside(-metres);
}
