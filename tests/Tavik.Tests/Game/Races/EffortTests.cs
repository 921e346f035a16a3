/*
 * Steps one Effort through simulated time, where Run returns the last speed and leaves the stamina
 * in the shared field for the next call.
 */
using Tavik.Game.Races.Foot;

namespace Tavik.Tests.Game.Races;

public sealed class EffortTests
{
    private const float Step = 0.01f;

    private readonly Effort _effort = new();

    /// <summary>
    /// Five taps cost 0.6 of the stamina in five seconds, and a fitness of 2 halves that to 0.3.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1f, 3.8f, 1f)]
    [InlineData(0, true, 1f, 4.52f, 0.82f)]
    [InlineData(5, false, 1f, 6.2f, 0.4f)]
    [InlineData(5, false, 2f, 6.2f, 0.7f)]
    public void Five_seconds_of_effort_trade_stamina_for_speed(
        int taps,
        bool hold,
        float fitness,
        float speed,
        float stamina
    )
    {
        Assert.Equal(speed, Run(5f, taps, hold, fitness), 0.02f);
        Assert.Equal(stamina, _effort.Stamina, 0.01f);
    }

    [Fact]
    public void A_runner_who_ran_dry_jogs_whatever_the_tapping_until_a_third_is_back()
    {
        // At 0.12 a second a full store lasts 8.33 s, so 8.4 s just empties it. The calls continue
        // one run: after 1.5 s of jogging too little is back, and 0.2 s later the full speed
        // returns.
        Assert.Equal(3.2f, Run(8.4f, taps: 5));
        Assert.Equal(3.2f, Run(1.5f, taps: 5));
        Assert.Equal(6.2f, Run(0.2f, taps: 5), 0.02f);
    }

    private float Run(float seconds, int taps, bool hold = false, float fitness = 1f) =>
        Enumerable.Range(0, (int)(seconds / Step)).Select(_ => _effort.Step(taps, hold, fitness, Step)).ToList()[^1];
}
