using Tavik.Content.Garage.Shell;

namespace Tavik.Content.Garage;

/// <summary>
/// Where things are in the garage, in metres, with north along +z. The room holds the world's origin, which the board
/// and the monitor face, and its door is in the south wall, on the bike's right.
/// </summary>
internal static class GaragePlan
{
    public const float BikeYaw = 90f;

    internal const float WallThickness = 0.2f;

    public static Bounds Room { get; } = new(new(-4f, 0f, -3.3f), new(2.8f, 2.9f, 1.85f));

    public static Bounds Doorway { get; } = new(new(-2.6f, 0f, Room.Min.Z), new(0.4f, 2.3f, Room.Min.Z));

    public static Vector3 Bike { get; } = new(-1.65f, 0f, -0.6f);

    internal static Side North { get; } = Side.Wall(new(Room.Min.X, 0f, Room.Max.Z), 0f, Room.Size.X, Room.Size.Y);

    internal static Side East { get; } = Side.Wall(Room.Max.WithY(0f), 90f, Room.Size.Z, Room.Size.Y);

    internal static Side South { get; } = Side.Wall(new(Room.Max.X, 0f, Room.Min.Z), 180f, Room.Size.X, Room.Size.Y);

    internal static Side West { get; } = Side.Wall(Room.Min, 270f, Room.Size.Z, Room.Size.Y);

    internal static Side Floor { get; } = new(Room.Min, Quaternion.Euler(90f, 0f, 0f), Room.Size.XZ);

    /// <summary>
    /// Out in the room, facing the corner by the door where the camera stands for the clothes. The way from the sofa
    /// runs towards that corner too, so the character walks in facing the camera and not with its back to it.
    /// </summary>
    internal static (Vector3 Position, float Yaw) StandSpot { get; } = (new(0.8f, 0f, -0.45f), 148f);

    /// <summary>The foot of the wall behind the middle of the sofa.</summary>
    internal static Vector3 Sofa { get; } = North.Foot(3.5f);

    internal static Vector3 Desk { get; } = North.Foot(5.55f);

    /// <summary>Where the feet are, just before the cushions.</summary>
    internal static (Vector3 Position, float Yaw) LoungeSpot { get; } = (Sofa + new Vector3(0.3f, 0f, -1.02f), 180f);

    internal static Vector3 Seat { get; } = Desk + new Vector3(0f, 0f, -1f);
}
