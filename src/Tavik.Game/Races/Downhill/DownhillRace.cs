namespace Tavik.Game.Races.Downhill;

// PENDING
public sealed partial class DownhillRace : Component
{
    public static DownhillRace? Instance => null;

    public static bool IsRaceActive => false;

    public bool CanRestartFromMenu => false;

    public void ResetRace() { }

    public void Abort() { }

    public void RespawnPlayer() { }
}
