using Tavik.Platform.Physics;

namespace Tavik.Game.Town.Traffic;

/// <summary>The heights of what traffic drives on and pedestrians walk on, which are known by their objects' names.</summary>
internal static class StreetGround
{
    /// <summary>How far above its last height something that follows the ground looks down from.</summary>
    private const float StepRaise = 2.5f;
    private const float SkyHeight = 400f;

    /// <summary>A point may lie this far above or below a road's surface and still be on it, not under a bridge.</summary>
    private const float OnRoadLeeway = 0.5f;

    public static float? RoadY(Vector2 point) =>
        Highest(point.AtHeight(SkyHeight), 800f, static hit => hit.Body is null && IsRoad(hit.Owner));

    /// <summary>Whether a ground point is on a road's surface.</summary>
    public static bool IsOnRoad(Vector3 ground) =>
        RoadY(ground.XZ) is { } road && MathF.Abs(road - ground.Y) <= OnRoadLeeway;

    /// <summary>Any scenery under a wheel that was at that height.</summary>
    public static float? GroundY(Vector2 point, float lastY) =>
        Highest(point.AtHeight(lastY + StepRaise), 12f, static hit => hit.IsScenery);

    public static float? SpawnGround(Vector2 point) => Highest(point.AtHeight(SkyHeight), 600f, IsWalkable);

    public static float? StepGround(Vector2 point, float lastY) =>
        Highest(point.AtHeight(lastY + StepRaise), 14.5f, IsWalkable);

    private static bool IsRoad(SceneObject surface) =>
        Begins(surface, "Jalan_tipe") || surface.Name == "Jembatan_Dek" || surface.Parent?.Name == "RoadSystem";

    private static bool IsWalkable(Hit hit) =>
        Begins(hit.Owner, "Medan")
        || Begins(hit.Owner, "Jalan")
        || Begins(hit.Owner.Parent, "Trotoar")
        || hit.Owner is { Name: "Halaman" or "Aksesori" } or { Parent.Name: "Tanggul" };

    private static bool Begins(SceneObject? named, string prefix) =>
        named?.Name.StartsWith(prefix, StringComparison.Ordinal) ?? false;

    private static float? Highest(Vector3 origin, float depth, Func<Hit, bool> counts) =>
        Casts.RayWhere(origin, Vector3.Down, depth, counts, ~Layers.Mask(Layers.Props))?.Point.Y;
}
