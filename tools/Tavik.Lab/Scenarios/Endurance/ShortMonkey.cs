namespace Tavik.Lab.Scenarios.Endurance;

/// <summary>A few minutes of random play, for every test run.</summary>
internal sealed class ShortMonkey : Scenario
{
    public override string Name => "monkey-short";

    public override void Play(Playthrough play) => new Monkey(play, play.Host.Seed + 2).Play(minutes: 3f);
}
