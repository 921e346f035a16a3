using Tavik.Game.State.Progress;

namespace Tavik.Lab.Scenarios.Garage;

internal static class RegularPlayer
{
    /// <summary>A save whose garage opens straight on the menu: named, taught, and paid today's bonus.</summary>
    public static void Arrange()
    {
        PlayerProfile.SetTutorialDone(true);
        PlayerProfile.Login("Bayu");
        DailyMissions.ClaimLogin();
    }
}
