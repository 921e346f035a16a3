using Tavik.Platform.Storage;

namespace Tavik.Game.State;

/// <summary>A wait that goes on while the game is closed: its start is a preference, in UTC ticks.</summary>
internal static class Cooldown
{
    public static void Start(string key)
    {
        Preferences.SetString(key, Clock.UtcNow.Ticks.ToString());
        Preferences.Flush();
    }

    /// <summary>A start in the future means that the clock was set back, and costs the whole wait.</summary>
    public static int SecondsLeft(string key, int length)
    {
        if (!long.TryParse(Preferences.GetString(key), out var started))
            return 0;
        var elapsed = (double)((Int128)Clock.UtcNow.Ticks - started) / TimeSpan.TicksPerSecond;
        return (int)Math.Clamp(Math.Ceiling(length - elapsed), 0, length);
    }
}
