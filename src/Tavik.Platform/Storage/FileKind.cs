using System.Runtime.InteropServices;

namespace Tavik.Platform.Storage;

/// <summary>
/// Tells a regular file from a device, a pipe or a socket, which also pass for files: they report no length, and reading
/// one may never end. Only Linux is asked; elsewhere whatever is not a folder counts as a file.
/// </summary>
internal static partial class FileKind
{
    /// <summary>Paths are taken from the working folder, and links are followed.</summary>
    private const int FromWorkingFolder = -100;

    private const uint WantsType = 0x1;
    private const ushort TypeBits = 0xF000;
    private const ushort Regular = 0x8000;

    public static bool IsRegular(string fullPath) =>
        !OperatingSystem.IsLinux()
        || StatX(FromWorkingFolder, fullPath, flags: 0, WantsType, out var facts) == 0
            && (facts.Mode & TypeBits) == Regular;

    /// <summary>The kernel's record of a file, the same on every processor; only its type is read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Facts
    {
        [FieldOffset(28)]
        public ushort Mode;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatX(int folder, string path, int flags, uint mask, out Facts facts);
}
