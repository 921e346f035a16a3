using System.Runtime.InteropServices;

namespace Tavik.Desktop;

/// <summary>The C library's heap, from which the picture painter and the graphics driver take their memory.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>More than the driver frees and takes back within a frame.</summary>
    private const int KeptTopBytes = 8 * 1024 * 1024;

    /// <summary>
    /// Left to itself, glibc keeps freed blocks of up to 32 MB for the thread that used them, which comes to 200 MB
    /// after a few scenes. Other C libraries have neither the habit nor the setting.
    /// </summary>
    /// <remarks>
    /// Setting that also stops glibc from raising the point at which it gives free memory at the top of the heap back
    /// to the system, which it then does after nearly every frame, only to be asked for it again: the software driver
    /// spent a fifth of each frame on that. So a few megabytes are kept there.
    /// </remarks>
    public static void ReturnLargeBlocksWhenFreed()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "mallopt", out var setOption)
        )
            return;
        var set = (delegate* unmanaged<int, int, int>)setOption;
        set(MapThresholdOption, LargeBlockBytes);
        set(TrimThresholdOption, KeptTopBytes);
    }
}
