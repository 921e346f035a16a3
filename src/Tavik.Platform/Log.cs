namespace Tavik.Platform;

public enum Severity
{
    Info,
    Warning,
    Error,
}

/// <summary>The game's log. Safe on any thread. An error fails a scenario, so it is for what should never happen.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    public static event Action<Severity, string>? Written;

    public static void Info(string message) => Write(Severity.Info, message);

    public static void Warning(string message) => Write(Severity.Warning, message);

    public static void Error(string message) => Write(Severity.Error, message);

    private static void Write(Severity severity, string message)
    {
        lock (Gate)
            Written?.Invoke(severity, message);
    }
}
