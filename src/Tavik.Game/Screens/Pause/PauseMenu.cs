namespace Tavik.Game.Screens.Pause;

// PENDING
public sealed partial class PauseMenu : Component
{
    public static bool IsPaused => false;
}
