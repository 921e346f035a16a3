namespace Tavik.Content.Garage.Shell;

/// <summary>
/// A wall or the floor as someone who faces it sees it: x runs right from its bottom left corner, y up, and the room
/// lies on its -z side.
/// </summary>
internal sealed record Side(Vector3 Corner, Quaternion Rotation, Vector2 Size)
{
    public Matrix4x4 ToWorld { get; } = Matrix4x4.Place(Corner, Rotation, Vector3.One);

    public static Side Wall(Vector3 corner, float yaw, float length, float height) =>
        new(corner, Quaternion.FromYaw(yaw), new(length, height));

    /// <summary>The point of its bottom edge that is so far from the left.</summary>
    public Vector3 Foot(float along) => ToWorld.Point(Vector3.Right * along);

    /// <summary>The frame of something that stands against it or hangs on it.</summary>
    public Matrix4x4 Frame(float along, float height = 0f) => Matrix4x4.CreateTranslation(along, height, 0f) * ToWorld;
}
