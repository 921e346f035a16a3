namespace Tavik.Platform.Storage;

/// <summary>
/// What a folder of the player's own holds, for a chooser: its folders and the files of the wanted kinds, each by name,
/// without hidden ones. Nothing is opened or read, so a device or a pipe that is named like a picture costs nothing.
/// </summary>
public sealed record FolderListing(IReadOnlyList<FolderListing.Entry> Folders, IReadOnlyList<FolderListing.Entry> Files)
{
    /// <param name="Length">As the file says, links followed; 0 for a folder.</param>
    /// <param name="IsFile">A regular file, links followed: not a device or a pipe, nor a link that leads nowhere.</param>
    public readonly record struct Entry(string Name, string Path, long Length, bool IsFile);

    /// <param name="extensions">With their dots, in lower case: ".png".</param>
    /// <exception cref="IOException">The folder is gone or closed to the player.</exception>
    public static FolderListing Of(string folder, IReadOnlyCollection<string> extensions)
    {
        try
        {
            var entries = new DirectoryInfo(folder)
                .EnumerateFileSystemInfos()
                .Where(entry => !entry.Name.StartsWith('.'))
                .OrderBy(entry => entry.Name, StringComparer.OrdinalIgnoreCase)
                .ToList();
            return new(
                [
                    .. entries
                        .Where(entry => Directory.Exists(entry.FullName))
                        .Select(entry => Named(entry, new(0, default, false))),
                ],
                [
                    .. entries
                        .Where(entry => extensions.Contains(Path.GetExtension(entry.Name).ToLowerInvariant()))
                        .Where(entry => File.Exists(entry.FullName))
                        .Select(entry => Named(entry, FactsOf(entry.FullName))),
                ]
            );
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    private static Entry Named(FileSystemInfo entry, FileFacts facts) =>
        new(entry.Name, entry.FullName, facts.Length, facts.IsFile);

    // A link that leads nowhere is shown as no file; choosing it is refused as any missing file is.
    private static FileFacts FactsOf(string path)
    {
        try
        {
            return new DiskFileStore(Path.GetDirectoryName(path)!).Describe(Path.GetFileName(path));
        }
        catch (IOException)
        {
            return new(0, default, IsFile: false);
        }
    }
}
