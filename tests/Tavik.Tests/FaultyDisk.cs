using Tavik.Platform.Storage;

namespace Tavik.Tests;

public enum DiskFault
{
    /// <summary>The process dies just before the operation: nothing reaches the disk from then on.</summary>
    Crash,

    /// <summary>The process dies halfway through a write.</summary>
    TornWrite,

    /// <summary>Every write from then on leaves an empty file and fails; the process lives.</summary>
    Full,

    /// <summary>That one operation fails.</summary>
    Hiccup,
}

/// <summary>A data folder in memory whose reads, writes, moves and deletes can be made to fail.</summary>
public sealed class FaultyDisk : IFileStore
{
    private readonly MemoryFileStore _files = new();
    private DiskFault? _fault;
    private int _operationsLeft;

    public bool HasFailed { get; private set; }

    public int Writes { get; private set; }

    /// <summary>Files that exist but cannot be read.</summary>
    public HashSet<string> Locked { get; } = [];

    public void Fail(DiskFault fault, int afterOperations = 0) =>
        (_fault, _operationsLeft, HasFailed) = (fault, afterOperations, false);

    public void Heal() => _fault = null;

    public bool Exists(string path) => _files.Exists(path);

    public FileFacts Describe(string path) => _files.Describe(path);

    public IReadOnlyList<string> List(string folder) => _files.List(folder);

    public byte[] Read(string path, int limit = FileFacts.NoLimit)
    {
        Operate();
        return Locked.Contains(path) ? throw new IOException("The file is in use.") : _files.Read(path, limit);
    }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (_fault == DiskFault.TornWrite && _operationsLeft == 0)
            _files.Write(path, bytes[..(bytes.Length / 2)]);
        if (_fault == DiskFault.Full && _operationsLeft <= 0)
            _files.Write(path, []);
        Operate(needsRoom: true);
        _files.Write(path, bytes);
        Writes++;
    }

    public void Move(string from, string to)
    {
        Operate();
        _files.Move(from, to);
    }

    public void Delete(string path)
    {
        Operate();
        _files.Delete(path);
    }

    private void Operate(bool needsRoom = false)
    {
        var fails = _fault switch
        {
            DiskFault.Crash or DiskFault.TornWrite => _operationsLeft <= 0,
            DiskFault.Full => _operationsLeft <= 0 && needsRoom,
            DiskFault.Hiccup => _operationsLeft == 0,
            _ => false,
        };
        _operationsLeft--;
        HasFailed |= fails;
        if (fails)
            // A full disk fails with the code that the system gives it.
            throw _fault == DiskFault.Full
                ? new IOException("Staged: Full.", StorageFailure.NoSpaceLeft)
                : new IOException($"Staged: {_fault}.");
    }
}
