namespace Tavik.Game.State.Progress;

/// <summary>Arithmetic for the player's totals, which must neither go below 0 nor wrap round to it.</summary>
internal static class Tally
{
    public static int Add(int total, int amount) => (int)Math.Clamp((long)total + amount, 0, int.MaxValue);
}
