using System.Runtime;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>Gives the collector's garbage back to the system, behind a loading screen, where a pause is not seen.</summary>
internal static class ManagedMemory
{
    /// <summary>Loading has left garbage, the scene before, and pictures that now exist twice.</summary>
    public static void GiveBack()
    {
        // Packed pictures and meshes leave holes among the large arrays, which are otherwise never moved together.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
