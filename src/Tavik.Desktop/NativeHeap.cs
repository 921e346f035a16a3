using System.Runtime.InteropServices;

namespace Tavik.Desktop;

/// <summary>The C library's heap, from which the picture painter and the graphics driver take their memory.</summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>
    /// Left to itself, glibc keeps freed blocks of up to 32 MB for the thread that used them, which comes to 200 MB
    /// after a few scenes. Other C libraries have neither the habit nor the setting.
    /// </summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var setOption)
        )
            ((delegate* unmanaged<int, int, int>)setOption)(MapThresholdOption, LargeBlockBytes);
    }
}
