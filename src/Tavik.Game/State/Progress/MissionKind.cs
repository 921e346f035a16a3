namespace Tavik.Game.State.Progress;

internal enum MissionKind
{
    RaceWin,
    RaceJoin,

    /// <summary>Metres.</summary>
    Distance,
    Jump,

    /// <summary>Km/h; the best report counts, not their sum.</summary>
    TopSpeed,

    /// <summary>Seconds.</summary>
    PlayTime,
}
