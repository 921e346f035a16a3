using Tavik.Game.Races.Downhill;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;

namespace Tavik.Game.Races;

/// <summary>For whatever has to stay out of the way of a race, whichever kind it is.</summary>
internal static class AnyRace
{
    public static bool IsActive => DragRace.IsRaceActive || FootRace.IsRaceActive || DownhillRace.IsRaceActive;

    /// <summary>An intro has the screen to itself: whatever the player opened now could not be seen.</summary>
    public static bool IsInIntro =>
        RaceState.Intro == DragRace.Instance?.Current
        || RaceState.Intro == FootRace.Instance?.Current
        || RaceState.Intro == DownhillRace.Instance?.State;

    /// <summary>The grid is in full view behind the count, and the player watches the rivals rather than the keys.</summary>
    public static bool IsCountingDown =>
        RaceState.Countdown == DragRace.Instance?.Current
        || RaceState.Countdown == FootRace.Instance?.Current
        || RaceState.Countdown == DownhillRace.Instance?.State;
}
