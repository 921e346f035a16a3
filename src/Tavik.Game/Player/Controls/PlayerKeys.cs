using Tavik.Game.Photo;
using Tavik.Game.State.Hud;
using Tavik.Platform.Input;

namespace Tavik.Game.Player.Controls;

/// <summary>The keys that command the player's body. A screen that has stopped the world keeps them for itself.</summary>
internal static class PlayerKeys
{
    public static bool AreLive => Clock.Scale > 0f && !PhotoMode.IsActive;

    public static bool Pressed(Key key) => AreLive && TextEntry.Kb?.Pressed(key) == true;
}
