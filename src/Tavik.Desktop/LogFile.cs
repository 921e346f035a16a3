namespace Tavik.Desktop;

/// <summary>Keeps this run's log in the data folder, and repeats warnings and errors on the console.</summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>A component that fails on every frame must not fill the disk.</summary>
    private const long MostBytes = 4 << 20;

    private readonly StreamWriter _writer;
    private bool _full;

    public LogFile(string folder)
    {
        try
        {
            _writer = new StreamWriter(Path.Combine(folder, "game.log")) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {folder} cannot be written: {exception.Message}");
        }
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        if (!_full)
            _writer.Dispose();
    }

    private void Write(Severity severity, string message)
    {
        if (_full)
            return;
        if (severity != Severity.Info)
            Console.Error.WriteLine(message);
        try
        {
            _writer.WriteLine($"{TimeProvider.System.GetLocalNow():HH:mm:ss.fff} {severity}: {message}");
            _full = _writer.BaseStream.Position > MostBytes;
        }
        catch (IOException exception)
        {
            _full = true;
            Console.Error.WriteLine($"The log cannot be written any more: {exception.Message}");
        }
    }
}
