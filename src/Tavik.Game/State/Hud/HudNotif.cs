namespace Tavik.Game.State.Hud;

// PENDING
public sealed class HudNotif : Component
{
    public static void Show(string? message) => Log.Info($"[Notif] {message} (HudNotif tidak ada di scene)");
}
