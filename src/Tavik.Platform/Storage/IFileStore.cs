namespace Tavik.Platform.Storage;

/// <summary>
/// A folder of files, named by relative paths with forward slashes. Every failure is an <see cref="IOException"/>.
/// </summary>
public interface IFileStore
{
    bool Exists(string path);

    FileFacts Describe(string path);

    /// <summary>The paths of the files directly in a folder, by name; none when it does not exist.</summary>
    IReadOnlyList<string> List(string folder);

    byte[] Read(string path);

    /// <summary>Writes through to the disk, making folders as needed. A failure may leave half a file.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames in one atomic step, replacing whatever is at <paramref name="to"/>.</summary>
    void Move(string from, string to);

    /// <summary>Does nothing when there is no such file.</summary>
    void Delete(string path);
}

public readonly record struct FileFacts(long Length, DateTime WrittenUtc);
