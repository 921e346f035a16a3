namespace Tavik.Platform.Storage;

/// <summary>A real folder, made on the first write. No path leads out of it.</summary>
public sealed class DiskFileStore(string folder) : IFileStore
{
    public string Folder { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    public bool Exists(string path) => File.Exists(Resolve(path));

    public FileFacts Describe(string path) =>
        Guarded(() =>
            new FileInfo(Resolve(path)) is var file ? new FileFacts(file.Length, file.LastWriteTimeUtc) : default
        );

    public IReadOnlyList<string> List(string folder) =>
        Guarded<string[]>(() =>
            Directory.Exists(Resolve(folder))
                ? [.. Directory.GetFiles(Resolve(folder)).Select(Relative).Order(StringComparer.Ordinal)]
                : []
        );

    public byte[] Read(string path) => Guarded(() => File.ReadAllBytes(Resolve(path)));

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = Guarded(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Resolve(path))!);
            return File.Create(Resolve(path));
        });
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void MakeFolder(string path) => Guarded(() => Directory.CreateDirectory(Resolve(path)));

    public void Move(string from, string to) => Guarded(() => File.Move(Resolve(from), Resolve(to), overwrite: true));

    public void Delete(string path)
    {
        if (Exists(path))
            Guarded(() => File.Delete(Resolve(path)));
    }

    private static void Guarded(Action operation) =>
        Guarded(() =>
        {
            operation();
            return true;
        });

    private static T Guarded<T>(Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    private string Relative(string fullPath) => Path.GetRelativePath(Folder, fullPath).Replace('\\', '/');

    private string Resolve(string path)
    {
        if (Path.IsPathRooted(path) || path.Contains('\0') || path.Split('/', '\\').Contains(".."))
            throw new IOException($"\"{path}\" lies outside {Folder}.");
        return Path.Combine(Folder, path);
    }
}
