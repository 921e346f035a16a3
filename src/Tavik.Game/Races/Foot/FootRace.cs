namespace Tavik.Game.Races.Foot;

// PENDING
public sealed partial class FootRace : Component
{
    public static bool IsRaceActive => false;
    public static bool RunUiActive => false;
}
