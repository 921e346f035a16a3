namespace Tavik.Game.Town.Traffic;

/// <summary>Where round the camera things may appear and stay, in metres on the ground plane.</summary>
/// <param name="FrontSpawnMin">In view, nothing may pop up nearer than this.</param>
/// <param name="DespawnBehind">Takes the place of <paramref name="DespawnRadius"/> for what has been passed.</param>
internal readonly record struct SpawnRing(
    float SpawnMin,
    float SpawnMax,
    float FrontSpawnMin,
    float DespawnRadius,
    float DespawnBehind
)
{
    /// <summary>The cosine of the widest angle off the view that counts as in front.</summary>
    private const float InFront = 0.25f;

    /// <summary>Keeps what appears behind from being taken away at once.</summary>
    private const float BehindMargin = 0.9f;

    /// <param name="offset">From the camera.</param>
    /// <param name="forward">The camera's heading.</param>
    public bool Admits(Vector2 offset, Vector2 forward)
    {
        var (distance, ahead) = (offset.Length(), Vector2.Dot(forward, offset));
        if (distance < SpawnMin || distance > SpawnMax)
            return false;
        if (ahead > InFront * distance)
            return distance >= FrontSpawnMin;
        return ahead >= 0f || distance <= BehindMargin * DespawnBehind;
    }

    public bool Keeps(Vector2 offset, Vector2 forward) =>
        offset.Length() <= (Vector2.Dot(forward, offset) < 0f ? DespawnBehind : DespawnRadius);
}
