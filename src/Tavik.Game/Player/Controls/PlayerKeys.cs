using Tavik.Game.Photo;
using Tavik.Game.Races;
using Tavik.Game.State.Hud;
using Tavik.Platform.Input;

namespace Tavik.Game.Player.Controls;

/// <summary>The keys that command the player's body. A screen that has stopped the world keeps them, as does an intro.</summary>
internal static class PlayerKeys
{
    public static bool AreLive => Clock.Scale > 0f && !PhotoMode.IsActive && !AnyRace.IsInIntro;

    public static bool Pressed(Key key) => AreLive && TextEntry.Kb?.Pressed(key) == true;
}
