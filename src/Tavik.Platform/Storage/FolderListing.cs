namespace Tavik.Platform.Storage;

/// <summary>
/// What a folder of the player's own holds, for a chooser: its folders and the files of the wanted kinds, each by name,
/// without hidden ones. Nothing is opened or read, so a device or a pipe that is named like a picture costs nothing.
/// </summary>
public sealed record FolderListing(IReadOnlyList<FolderListing.Entry> Folders, IReadOnlyList<FolderListing.Entry> Files)
{
    /// <param name="Length">As the file says, links followed; 0 for a folder.</param>
    public readonly record struct Entry(string Name, string Path, long Length);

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
                [.. entries.Where(entry => Directory.Exists(entry.FullName)).Select(entry => Named(entry, 0))],
                [
                    .. entries
                        .Where(entry => extensions.Contains(Path.GetExtension(entry.Name).ToLowerInvariant()))
                        .Where(entry => File.Exists(entry.FullName))
                        .Select(entry => Named(entry, LengthOf(entry.FullName))),
                ]
            );
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    private static Entry Named(FileSystemInfo entry, long length) => new(entry.Name, entry.FullName, length);

    // A link that leads nowhere has no length to show; choosing it is refused as any missing file is.
    private static long LengthOf(string path)
    {
        try
        {
            return new DiskFileStore(Path.GetDirectoryName(path)!).Describe(Path.GetFileName(path)).Length;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
