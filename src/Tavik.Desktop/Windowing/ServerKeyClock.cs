namespace Tavik.Desktop.Windowing;

/// <summary>
/// Puts the times at which an X server saw its key presses and releases on the clock of the window's own ticks. SDL
/// stamps an X11 key event when it reads it, so a tap pressed and let go within one frame would come in with one stamp
/// for both and count for nothing, and any other tap would be worth whole frames. The server's own time says when the
/// key really moved.
/// </summary>
internal sealed class ServerKeyClock
{
    /// <summary>The server's time is in milliseconds, on a clock that starts with the server.</summary>
    private const double SecondsPerServerTick = 1e-3;

    /// <summary>
    /// Read later than this after the server's time, an event speaks of a server clock that has wrapped or started
    /// anew, and not of a slow frame: the two clocks are lined up again from it.
    /// </summary>
    private const double LongestWait = 10.0;

    /// <summary>
    /// How far the server's clock lies behind ours. No event is read before it happened, so the least gap between a
    /// reading and the server's time for it is the nearest to the truth.
    /// </summary>
    private double _behind = double.NaN;

    /// <summary>When the event was really made, in seconds on the clock that <paramref name="readSeconds"/> is on.</summary>
    public double Stamp(ulong serverTicks, double readSeconds)
    {
        var server = serverTicks * SecondsPerServerTick;
        var gap = readSeconds - server;
        if (double.IsNaN(_behind) || gap < _behind || gap - _behind > LongestWait)
            _behind = gap;
        return Math.Min(server + _behind, readSeconds);
    }
}
