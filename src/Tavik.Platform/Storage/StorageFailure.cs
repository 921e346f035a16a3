namespace Tavik.Platform.Storage;

/// <summary>Tells apart the failures of a file store that a player can do something about.</summary>
public static class StorageFailure
{
    /// <summary>What the runtime gives as the failure's code when the disk has no room: the errno on Linux and macOS.</summary>
    public const int NoSpaceLeft = 28;

    // The Win32 errors for a full disk, as the runtime wraps them in a failure's code.
    private const int HandleDiskFull = unchecked((int)0x80070027);
    private const int DiskFull = unchecked((int)0x80070070);

    public static bool IsDiskFull(this IOException failure) =>
        failure.HResult is NoSpaceLeft or HandleDiskFull or DiskFull;
}
