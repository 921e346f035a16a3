namespace Tavik.Game.Races.Routes;

/// <summary>A race category as the town sets it up: one distance, rival count and reward, and where it is held.</summary>
public sealed record RaceRouteDef
{
    /// <summary>Of the category's own location.</summary>
    public string Name { get; init; } = "RUTE";

    /// <summary>Metres along the road.</summary>
    public float Length { get; init; } = 200f;

    /// <summary>The route begins at the nearest point of the road graph, at this height.</summary>
    public Vector3? Start { get; init; }

    /// <summary>A point on the road, in world x and z, at or beyond the finish.</summary>
    public Vector2? FinishHint { get; init; }

    public int Opponents { get; init; } = 1;

    public float RoadWidth { get; init; } = 7f;

    /// <summary>Base coins for a win; 0 leaves it to the race.</summary>
    public int WinReward { get; init; }

    /// <summary>The hurdles of a foot race.</summary>
    public int Obstacles { get; init; }

    public RaceAltLocation[] Alternatives { get; init; } = [];
}

/// <summary>Another place for the same race, in world x and z. A name or width that is left out is the category's.</summary>
public sealed record RaceAltLocation(string Name, Vector2 Start, Vector2 FinishHint, float RoadWidth = 0f);
