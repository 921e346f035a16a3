namespace Tavik.Game.Player.Rider;

/// <summary>What the bike's visuals and sounds need to know of whoever rides it.</summary>
internal interface IRiderState
{
    /// <summary>The legs are turning the crank now.</summary>
    bool IsPedaling { get; }

    /// <summary>0 seated, 1 standing.</summary>
    float StandingBlend { get; }

    /// <summary>How much of the pedalling motion shows, 0..1.</summary>
    float PedalBlend { get; }

    /// <summary>The degrees that the bike rolls towards a planted foot.</summary>
    float BikeRollOffset { get; }

    /// <summary>The phase of the steps while the bike is walked backwards, 0..1.</summary>
    float ReversePhase { get; }
}
