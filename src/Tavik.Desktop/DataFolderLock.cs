namespace Tavik.Desktop;

/// <summary>
/// Keeps a second copy of the game out of a data folder, where the one to close last would write its stale save over
/// the other's progress. The system lets go of it however the program ends.
/// </summary>
internal static class DataFolderLock
{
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
