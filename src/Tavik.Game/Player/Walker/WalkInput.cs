namespace Tavik.Game.Player.Walker;

/// <summary>The on-screen walking controls, written by the touch controls.</summary>
internal static class WalkInput
{
    /// <summary>The joystick, up to 1 long.</summary>
    public static Vector2 Move { get; set; }

    /// <summary>A request that the walker clears when it takes it.</summary>
    public static bool Jump { get; set; }

    public static bool Sprint { get; set; }

    public static bool RunHeld { get; set; }

    /// <summary>Taps of the run button that the foot race has not taken yet.</summary>
    public static int RunTaps { get; set; }

    internal static void ResetStatics() => (Move, Jump, Sprint, RunHeld, RunTaps) = (default, false, false, false, 0);
}
