using Tavik.Platform.Physics;

namespace Tavik.Game.Races;

/// <summary>Finds the ground to stand things on, looking past whatever moves: bikes, people and traffic.</summary>
internal static class RaceGround
{
    private const float SkyHeight = 250f;
    private const float NearAbove = 2.5f;
    private const float NearReach = 8f;

    /// <summary>The height of the highest ground at the point's x and z.</summary>
    public static float GroundY(Vector3 point, float fallback) =>
        FirstBelow(point.WithY(SkyHeight), 2f * SkyHeight) ?? fallback;

    /// <summary>The height of the ground at about a known level, so never that of a roof or a bridge overhead.</summary>
    public static float GroundNear(Vector3 point, float referenceHeight) =>
        FirstBelow(point.WithY(referenceHeight + NearAbove), NearReach) ?? referenceHeight;

    /// <summary>The point, moved up or down to <see cref="GroundY"/> and then raised by <paramref name="lift"/>.</summary>
    public static Vector3 Settle(Vector3 point, float fallback, float lift = 0f) =>
        point.WithY(GroundY(point, fallback) + lift);

    private static float? FirstBelow(Vector3 origin, float reach) =>
        Casts.RayAtScenery(origin, Vector3.Down, reach)?.Point.Y;
}
