namespace Tavik.Game.Races;

/// <summary>The stages of every race, in order. A race counts as active in all but <see cref="Idle"/>.</summary>
public enum RaceState
{
    Idle,
    Intro,
    Countdown,
    Racing,
    Finished,
}
