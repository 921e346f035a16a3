namespace Tavik.Desktop;

/// <summary>
/// Keeps a second copy of the game out of a data folder, where the one to close last would write its stale save over
/// the other's progress. The system lets go of it however the program ends.
/// </summary>
internal static class DataFolderLock
{
    /// <summary>
    /// The lock of a folder that is there already, so that a second copy is turned away before it opens a window;
    /// null for a folder that is not there yet, which nothing else can be using, and which is not made here.
    /// </summary>
    /// <exception cref="StartupException"/>
    public static IDisposable? TakeIfPresent(string folder) => Directory.Exists(folder) ? Take(folder) : null;

    /// <exception cref="StartupException"/>
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "game.lock");
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"Tavik Raya is running already, or its data folder {folder} cannot be written: {exception.Message}"
            );
        }
    }
}
