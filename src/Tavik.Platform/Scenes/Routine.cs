namespace Tavik.Platform.Scenes;

/// <summary>A job spread over frames, written as an iterator and begun with <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private int _yieldedInFrame;
    private bool _stopped;

    internal Routine(Component host, IEnumerator<Wait> steps) => (Host, _steps) = (host, steps);

    public bool IsRunning => !_stopped && !Host.IsDestroyed;

    internal Component Host { get; }

    /// <summary>The steps are dropped where they stand; their <c>finally</c> blocks do not run.</summary>
    public void Stop() => _stopped = true;

    internal void ResumeIfDue(bool atEndOfFrame)
    {
        if (!IsRunning)
            return;
        var wait = _steps.Current;
        if (wait.AtEndOfFrame != atEndOfFrame || (!atEndOfFrame && _yieldedInFrame == Clock.FrameCount))
            return;
        if (Clock.ExactTime >= wait.GameTime && Clock.ExactRealTime >= wait.RealTime)
            Advance();
    }

    internal void Advance()
    {
        _yieldedInFrame = Clock.FrameCount;
        try
        {
            if (!_steps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Host.Report(exception);
        }
    }
}
