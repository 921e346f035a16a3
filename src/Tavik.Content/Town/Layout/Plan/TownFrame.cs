namespace Tavik.Content.Town.Layout;

/// <summary>The town's extent, in world metres: x east, z north, the origin in the middle.</summary>
internal static class TownFrame
{
    /// <summary>The side of the squares that the town is drawn and culled in.</summary>
    public const float ChunkSize = 128f;

    /// <summary>What the map shows and the player can reach.</summary>
    public static readonly Rect Map = new(-750f, -550f, 1500f, 1100f);

    /// <summary>What has terrain: the map, rounded up to whole chunks.</summary>
    public static readonly Rect Land = new(-768f, -576f, 1536f, 1152f);

    /// <summary>Metres from the map's top left corner, y southward.</summary>
    public static Vector2 ToMap(Vector2 world) => new(world.X - Map.X, Map.Max.Y - world.Y);

    public static (int Column, int Row) ChunkOf(Vector2 point) =>
        (Scalar.FloorToInt((point.X - Land.X) / ChunkSize), Scalar.FloorToInt((point.Y - Land.Y) / ChunkSize));

    /// <summary>How far inside a rectangle a point lies; negative outside.</summary>
    public static float DepthIn(Rect area, Vector2 point) =>
        -new Footprint(area.Center, Vector2.UnitY, area.Size).DistanceTo(point);
}
