namespace Tavik.Game.Town.Ground;

/// <summary>
/// Where the fields of a scene stand under water. A scene with flooded fields holds one; a bike whose tyres touch
/// ground that it covers wades, and is slowed as in deep mud.
/// </summary>
public sealed class FloodedFields : Component
{
    public static FloodedFields? Instance { get; private set; }

    /// <summary>Whether a point on the ground lies under the fields' water.</summary>
    public required Func<Vector3, bool> Covers { get; init; }

    protected override void Wake() => Instance = this;

    protected override void Destroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
