using Tavik.Game.Player.Phone;
using Tavik.Game.Races;
using Tavik.Game.Races.Tutorial;
using Tavik.Game.Screens.Pause;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Progress;
using Tavik.Game.Town.Gym;
using Tavik.Game.Town.Map;

namespace Tavik.Game.Town.Prompts;

/// <summary>When the town's activities may offer themselves.</summary>
internal static class FreeRoam
{
    /// <summary>The tutorial is behind the player, and no race is on.</summary>
    public static bool IsOpen => PlayerProfile.TutorialDone && !TutorialManager.Running && !AnyRace.IsActive;

    /// <summary>The town is open, and neither a screen nor the treadmill has the player's attention.</summary>
    public static bool IsUndisturbed =>
        IsOpen
        && !GymTrainer.IsTraining
        && !SceneLoader.IsLoading
        && !PauseMenu.IsPaused
        && !MiniMap.IsFullOpen
        && !HeldPhone.AnyIsOpen;
}
