namespace Tavik.Game.Races.Tutorial;

// PENDING
public sealed partial class TutorialManager : Component
{
    public static bool Running => false;
}
