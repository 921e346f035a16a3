/*
 * Serves the files of one real folder under relative paths. Each operation passes its path through
 * Resolve, which refuses the ones that point elsewhere and joins the rest to Folder. The disk work
 * then runs inside Guarded, so that a refused permission surfaces as an IOException like other
 * failures. Reading first asks Facts what the path leads to, then reads up to a limit.
 */
namespace Tavik.Platform.Storage;

/// <summary>A real folder, made on the first write. No path leads out of it.</summary>
public sealed class DiskFileStore(string folder) : IFileStore
{
    public string Folder { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    public bool Exists(string path) => File.Exists(Resolve(path));

    public FileFacts Describe(string path) => Guarded(() => Facts(Resolve(path)));

    /// <summary>
    /// The type argument is spelled out because the two collection expressions give the conditional
    /// no type of its own.
    /// </summary>
    public IReadOnlyList<string> List(string folder) =>
        Guarded<string[]>(() =>
            Directory.Exists(Resolve(folder))
                ? [.. Directory.GetFiles(Resolve(folder)).Select(Relative).Order(StringComparer.Ordinal)]
                : []
        );

    public byte[] Read(string path, int limit = FileFacts.NoLimit) => Guarded(() => ReadBounded(Resolve(path), limit));

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // Only the opening is guarded, since a lambda cannot capture the span.
        using var stream = Guarded(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Resolve(path))!);
            return File.Create(Resolve(path));
        });
        stream.Write(bytes);
        // The bytes must be on the disk before a caller renames the file over an older one, or a
        // power cut could leave the new name with missing content.
        stream.Flush(flushToDisk: true);
    }

    public void MakeFolder(string path) => Guarded(() => Directory.CreateDirectory(Resolve(path)));

    public void Move(string from, string to) => Guarded(() => File.Move(Resolve(from), Resolve(to), overwrite: true));

    public void Delete(string path)
    {
        // File.Delete throws when the containing folder is missing; this check makes that case do
        // nothing too.
        if (Exists(path))
            Guarded(() => File.Delete(Resolve(path)));
    }

    private static void Guarded(Action operation) =>
        Guarded(() =>
        {
            // The returned value selects the generic overload; without it this method would call
            // itself.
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

    private static FileFacts Facts(string fullPath)
    {
        var entry = new FileInfo(fullPath);
        var target = entry.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? fullPath;
        // Folders are answered first because FileInfo.Length throws for them.
        if (Directory.Exists(target))
            return new(0, Directory.GetLastWriteTimeUtc(target), IsFile: false);
        var file = new FileInfo(target);
        return new(file.Length, file.LastWriteTimeUtc, FileKind.IsRegular(target));
    }

    /// <summary>
    /// The length is only taken as a first guess: a file that grows while it is read, or that says less than it holds,
    /// is still cut off one byte past the limit.
    /// </summary>
    private static byte[] ReadBounded(string fullPath, int limit)
    {
        // This comes before the opening, because merely opening a pipe can block.
        var facts = Facts(fullPath);
        if (!facts.IsFile)
            throw new IOException($"\"{fullPath}\" is no regular file.");
        if (facts.Length > limit)
            throw TooLarge(fullPath, limit);

        using var stream = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        // The spare byte lets the last read return 0 without growing the array. A file that claims
        // 0 bytes but holds 3 grows it from 1 to 2 to 4, then it is trimmed to 3.
        var bytes = new byte[Room(facts.Length + 1)];
        var count = 0;
        for (int read; (read = stream.Read(bytes, count, bytes.Length - count)) > 0; )
        {
            count += read;
            if (count > limit)
                throw TooLarge(fullPath, limit);
            if (count == bytes.Length)
                Array.Resize(ref bytes, Room(2L * count));
        }
        Array.Resize(ref bytes, count);
        return bytes;

        // One byte past the limit is enough to see that a file holds too much.
        int Room(long wanted) => (int)Math.Min(wanted, Math.Min((long)limit + 1, Array.MaxLength));
    }

    private static FileTooLargeException TooLarge(string fullPath, int limit) =>
        new($"\"{fullPath}\" holds more than {limit} bytes.");

    private string Relative(string fullPath) => Path.GetRelativePath(Folder, fullPath).Replace('\\', '/');

    private string Resolve(string path)
    {
        // Only a whole ".." segment is refused, so "a..b" passes. A rooted path would make
        // Path.Combine drop Folder.
        if (Path.IsPathRooted(path) || path.Contains('\0') || path.Split('/', '\\').Contains(".."))
            throw new IOException($"\"{path}\" lies outside {Folder}.");
        return Path.Combine(Folder, path);
    }
}
