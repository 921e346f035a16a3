using System.Runtime.InteropServices;

namespace Tavik.Desktop;

/// <summary>The C library's heap, from which the picture painter and the graphics driver take their memory.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int ArenaCountOption = -8;
    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>More than the driver frees and takes back within a frame.</summary>
    private const int KeptTopBytes = 8 * 1024 * 1024;

    /// <summary>
    /// glibc gives each thread that meets a busy heap an arena of its own, up to eight a core, and each keeps the holes
    /// that its frees leave: in town at <c>High</c>, 30 MB stood free among 170 MB. The driver takes nearly all of its
    /// memory on the thread that issues the draws, and the scene's painters on the build's threads only while loading,
    /// so two arenas cost no time that shows, and held 14 to 16 MB less.
    /// </summary>
    private const int Arenas = 2;

    /// <summary>
    /// Has large blocks given back when they are freed, and few arenas. Left to itself, glibc keeps freed blocks of up
    /// to 32 MB for the thread that used them, which comes to 200 MB after a few scenes. Other C libraries have neither
    /// the habit nor the settings. Call it before any other thread starts, which is when arenas are handed out.
    /// </summary>
    /// <remarks>
    /// Setting that also stops glibc from raising the point at which it gives free memory at the top of the heap back
    /// to the system, which it then does after nearly every frame, only to be asked for it again: the software driver
    /// spent a fifth of each frame on that. So a few megabytes are kept there.
    /// </remarks>
    public static void KeepSmall()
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
        set(ArenaCountOption, Arenas);
    }
}
