namespace Tavik.Game.Races;

/// <summary>How a rival taps: at a steady random rate until its stamina is spent, then again after a rest.</summary>
/// <param name="slowest">Taps a second.</param>
internal sealed class TapBursts(float slowest, float fastest, float longestRest)
{
    private const float ReactionTime = 0.3f;

    private float _nextBurstAt;

    /// <summary>Taps a second in the current burst; 0 between bursts.</summary>
    public float Rate { get; private set; }

    /// <summary>The taps made so far, the fraction of the current one included.</summary>
    public float Phase { get; private set; }

    /// <summary>The seconds that a rival takes to answer "GO!".</summary>
    public static float DrawReaction() => ReactionTime * Dice.Range(0.7f, 1.4f);

    public void Restart(float delay = 0f) => (Rate, Phase, _nextBurstAt) = (0f, 0f, Clock.Time + delay);

    /// <summary>Returns the number of taps that this frame completes.</summary>
    public int Advance(bool exhausted, float dt)
    {
        if (Rate > 0f && exhausted)
            (Rate, _nextBurstAt) = (0f, Clock.Time + Dice.Range(0f, longestRest));
        else if (Rate == 0f && !exhausted && Clock.Time >= _nextBurstAt)
            Rate = Dice.Range(slowest, fastest);

        var before = (int)Phase;
        Phase += Rate * dt;
        return (int)Phase - before;
    }
}
