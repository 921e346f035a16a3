namespace Tavik.Game.Races;

/// <summary>The names and figures in which one <see cref="TownRace"/> differs from the other.</summary>
internal sealed record RaceKind
{
    /// <summary>One capitalised word, for notices, prompts and the names of objects.</summary>
    public required string Name { get; init; }

    /// <summary>On the start's board and in the intro.</summary>
    public required string Title { get; init; }

    /// <summary>Tells this race's objects from the other's where they are named alike.</summary>
    public string Suffix { get; init; } = "";

    public required string HudName { get; init; }

    public required string LogTag { get; init; }

    public required string NoPlayerError { get; init; }

    public required Color Accent { get; init; }

    /// <summary>Metres from the centre line to each of two lanes.</summary>
    public required float LaneOffset { get; init; }

    /// <summary>Metres from a start within which it is offered.</summary>
    public required float TriggerRadius { get; init; }

    /// <summary>Seconds after which a race that nobody finished is called off.</summary>
    public required float Timeout { get; init; }

    /// <summary>Base coins for a category that names none.</summary>
    public required int DefaultReward { get; init; }

    public required int CrowdSeed { get; init; }
}
