/*
 * Keeps each file as a byte array under its exact path, in ordinal order, with folders existing
 * only as path prefixes. Bytes are copied on the way in and out, so callers cannot alter a stored
 * file.
 */
namespace Tavik.Platform.Storage;

/// <summary>Files that last as long as this object: a data folder for tests.</summary>
internal sealed class MemoryFileStore : IFileStore
{
    private readonly SortedDictionary<string, (byte[] Bytes, DateTime WrittenUtc)> _files = new(StringComparer.Ordinal);
    /// <summary>
    /// Serves as the clock: the third write is stamped three seconds after the epoch, so times are
    /// repeatable and rise with each write.
    /// </summary>
    private int _writes;

    public bool Exists(string path) => _files.ContainsKey(path);

    public FileFacts Describe(string path) => new(Find(path).Bytes.Length, Find(path).WrittenUtc);

    public IReadOnlyList<string> List(string folder) =>
        [.. _files.Keys.Where(path => path[..Math.Max(0, path.LastIndexOf('/'))] == folder)];

    public byte[] Read(string path, int limit = FileFacts.NoLimit) =>
        Find(path).Bytes is var bytes && bytes.Length > limit
            ? throw new FileTooLargeException($"\"{path}\" holds more than {limit} bytes.")
            : [.. bytes];

    public void Write(string path, ReadOnlySpan<byte> bytes) =>
        _files[path] = (bytes.ToArray(), DateTime.UnixEpoch.AddSeconds(++_writes));

    public void Move(string from, string to)
    {
        // Looked up first, so a missing source throws before anything changes.
        var file = Find(from);
        _files.Remove(from);
        _files[to] = file;
    }

    public void Delete(string path) => _files.Remove(path);

    private (byte[] Bytes, DateTime WrittenUtc) Find(string path) =>
        _files.TryGetValue(path, out var file) ? file : throw new FileNotFoundException($"There is no \"{path}\".");
}
