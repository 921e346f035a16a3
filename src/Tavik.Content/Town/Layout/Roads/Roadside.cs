namespace Tavik.Content.Town.Layout;

/// <summary>What lines a road. Distances are metres outward from the edge of the carriageway.</summary>
/// <param name="Width">Where the plots can begin.</param>
/// <param name="WalkingLine">Where people walk; null where nobody does.</param>
/// <param name="FurnitureLine">Where poles, lamps and signs can stand.</param>
/// <param name="Rise">How far above the carriageway one stands on it.</param>
internal sealed record Roadside(float Width, float? WalkingLine, float FurnitureLine, float Rise)
{
    /// <summary>A black-and-white kerb and a raised pavement.</summary>
    public static readonly Roadside Pavement = new(3.2f, 1.8f, 0.6f, 0.11f);

    /// <summary>A narrow shoulder and an open drain.</summary>
    public static readonly Roadside Drain = new(2.3f, 0.45f, 2f, 0f);

    /// <summary>Grass, which falls away as an embankment where the land is lower.</summary>
    public static readonly Roadside Verge = new(2f, null, 1.3f, 0f);

    /// <summary>Nothing: the walls stand at the edge.</summary>
    public static readonly Roadside Bare = new(0.6f, null, 0.4f, 0f);

    /// <summary>The metres that an embankment falls for each metre outward.</summary>
    public const float BankSlope = 0.45f;

    /// <summary>The height above the carriageway, so far outward from its edge.</summary>
    public float HeightAt(float outward) =>
        outward <= 0f ? 0f
        : outward <= Width ? Rise
        : (Width - outward) * BankSlope;
}
