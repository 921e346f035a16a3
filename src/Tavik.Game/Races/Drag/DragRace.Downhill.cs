namespace Tavik.Game.Races.Drag;

// PENDING
public sealed partial class DragRace
{
    public bool DownhillAvailable => false;

    public bool TeleportToDownhill(int trackId) => false;
}
