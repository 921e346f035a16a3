namespace Tavik.Game;

/// <summary>The game's three start-up phases.</summary>
public static class Startup
{
    /// <summary>Every static service forgets the last run, so that one process can boot the game many times.</summary>
    public static void ClearStatics() { }

    public static void BeforeFirstScene() { }

    public static void AfterFirstScene() { }
}
