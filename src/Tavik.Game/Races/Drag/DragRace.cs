namespace Tavik.Game.Races.Drag;

// PENDING
public sealed partial class DragRace : Component
{
    public static bool IsRaceActive => false;
}
