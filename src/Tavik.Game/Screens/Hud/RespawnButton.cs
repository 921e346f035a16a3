namespace Tavik.Game.Screens.Hud;

// PENDING
public sealed class RespawnButton : Component
{
    public static bool Visible => false;
}
