namespace Tavik.Game.Races.Downhill;

// PENDING
public sealed partial class DownhillRace : Component
{
    public static bool IsRaceActive => false;
}
