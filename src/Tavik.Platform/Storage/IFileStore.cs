namespace Tavik.Platform.Storage;

/// <summary>
/// A folder of files, named by relative paths with forward slashes. Every failure is an <see cref="IOException"/>.
/// </summary>
public interface IFileStore
{
    bool Exists(string path);

    /// <summary>What a path leads to, following links to their end: a link's own size is never taken for a file's.</summary>
    FileFacts Describe(string path);

    /// <summary>The paths of the files directly in a folder, by name; none when it does not exist.</summary>
    IReadOnlyList<string> List(string folder);

    /// <summary>
    /// Reads a whole regular file, and never more than <paramref name="limit"/> bytes, however long it says it is.
    /// </summary>
    /// <exception cref="FileTooLargeException">The file holds more than the limit.</exception>
    byte[] Read(string path, int limit = FileFacts.NoLimit);

    /// <summary>Writes through to the disk, making folders as needed. A failure may leave half a file.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames in one atomic step, replacing whatever is at <paramref name="to"/>.</summary>
    void Move(string from, string to);

    /// <summary>Does nothing when there is no such file.</summary>
    void Delete(string path);
}

/// <param name="IsFile">
/// A regular file, the only kind that is ever read. Folders, devices and pipes are not: they have no length to trust, and
/// reading one may never end.
/// </param>
public readonly record struct FileFacts(long Length, DateTime WrittenUtc, bool IsFile = true)
{
    /// <summary>As much as an array holds.</summary>
    public const int NoLimit = int.MaxValue;
}

/// <summary>A file that holds more than its reader would take.</summary>
public sealed class FileTooLargeException(string message) : IOException(message);
