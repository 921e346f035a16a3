/*
 * Takes snapshots of the process's memory from several independent sources and prints them as text
 * to the error stream. One report sets the garbage collector's figures beside the kernel's
 * resident size and the C library's heap counters, each gathered by its own helper. Another adds
 * up mesh data by how the meshes are drawn, and a third ranks the kernel's memory mappings. The
 * reports keep no state between calls and can be called in any order. Where a kernel file or the C
 * library function is not available, the figures come out as zero or the mapping list is left out.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Tavik.Platform.Graphics;

namespace Tavik.Lab;

/// <summary>
/// Where the process's memory is, by the collector's account, the C library's and the kernel's: printed to the error
/// stream so that a benchmark's last line stays its figures.
/// </summary>
internal static unsafe class MemoryProbe
{
    /// <summary>
    /// Divides figures that come in bytes; the kernel's come in kilobytes and are divided by 1024
    /// instead.
    /// </summary>
    private const int MegaByte = 1 << 20;

    public static void Print(string moment)
    {
        // These figures describe the heap as of a past collection, so what was allocated since
        // then does not show. Index 3 of the generations is the large object heap.
        var info = GC.GetGCMemoryInfo();
        var heap = CHeap();
        var (rss, anonymous, mapped) = Resident();
        Console.Error.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"memory {moment}: rss {rss / 1024} MB (anon {anonymous / 1024}, files {mapped / 1024}); managed heap {info.HeapSizeBytes / MegaByte} MB (free {info.FragmentedBytes / MegaByte}, gen2 {info.GenerationInfo[2].SizeAfterBytes / MegaByte}, large {info.GenerationInfo[3].SizeAfterBytes / MegaByte}), committed {info.TotalCommittedBytes / MegaByte}; C heap small {heap.Small / MegaByte} MB in use of {heap.Arena / MegaByte}, large {heap.Large / MegaByte}"
            )
        );
    }

    /// <summary>What the meshes of the scene's renderers hold, static or not.</summary>
    public static void PrintMeshes()
    {
        // Keyed by mesh, so one shared by many renderers is counted once, under the first kind
        // that claims it.
        var kinds = new Dictionary<Mesh, string>();
        foreach (var renderer in Stage.All<MeshRenderer>(includeInactive: true))
        {
            var kind =
                renderer is SkinnedRenderer ? "skinned"
                : renderer.IsStatic ? "static"
                : "moving";
            if (renderer.Mesh is { } mesh)
                kinds.TryAdd(mesh, kind);
            // A level that reuses the main mesh adds nothing, as that mesh is already entered.
            foreach (var level in renderer.DetailLevels)
                kinds.TryAdd(level.Mesh, kind + "-detail");
        }
        // Comes after the renderers, so only meshes that no renderer holds are counted as
        // instanced.
        foreach (var draw in InstancedDraws.ThisFrame)
            kinds.TryAdd(draw.Mesh, "instanced");
        foreach (var group in kinds.GroupBy(pair => pair.Value))
        {
            long bytes = 0,
                vertices = 0,
                packed = 0;
            foreach (var (mesh, _) in group)
            {
                vertices += mesh.VertexCount;
                if (mesh.IsPacked)
                {
                    // A packed mesh is counted by its packed size alone; the continue keeps its
                    // arrays from being added too.
                    packed++;
                    bytes += mesh.PackedBytes;
                    continue;
                }
                // Element sizes in bytes: three floats are 12, two are 8. The long factors keep
                // the products from overflowing an int.
                bytes +=
                    mesh.Positions.Length * 12L
                    + mesh.Normals.Length * 12L
                    + mesh.Uvs.Length * 8L
                    + mesh.Colors.Length * 4L
                    + mesh.Skin.Length * 20L;
                foreach (var indexes in mesh.SubMeshes)
                    bytes += indexes.Length * 4L;
            }
            Console.Error.WriteLine(
                $"  meshes {group.Key}: {group.Count()} ({packed} packed), {vertices} vertices, {bytes / MegaByte} MB"
            );
        }
    }

    /// <summary>The largest mappings by resident size, grouped by what is mapped.</summary>
    public static void PrintMappings(int count)
    {
        if (!File.Exists("/proc/self/smaps"))
            return;
        var sums = new Dictionary<string, long>();
        var name = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A mapping's header starts with an address range such as 7f00-7f20 and has five
            // fields before the optional path, which may itself contain spaces. The lines below it
            // belong to that mapping until the next header, so the name is carried along.
            if (fields.Length >= 5 && fields[0].Contains('-', StringComparison.Ordinal) && !line.EndsWith(':'))
                name = fields.Length > 5 ? string.Join(' ', fields[5..]) : "(anonymous)";
            else if (fields[0] == "Rss:")
                sums[name] = sums.GetValueOrDefault(name) + long.Parse(fields[1], CultureInfo.InvariantCulture);
        }
        foreach (var (mapping, kilobytes) in sums.OrderByDescending(pair => pair.Value).Take(count))
            Console.Error.WriteLine($"  {kilobytes / 1024, 5} MB {mapping}");
    }

    /// <summary>
    /// In kilobytes. Files is the remainder, so 300,000 resident with 200,000 anonymous gives
    /// 100,000; shared memory that is not anonymous falls into it too.
    /// </summary>
    private static (long Rss, long Anonymous, long Files) Resident()
    {
        if (!File.Exists("/proc/self/smaps_rollup"))
            return default;
        long Field(string[] lines, string key) =>
            lines
                .Where(line => line.StartsWith(key, StringComparison.Ordinal))
                .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]))
                .FirstOrDefault();
        var all = File.ReadAllLines("/proc/self/smaps_rollup");
        var rss = Field(all, "Rss:");
        var anonymous = Field(all, "Anonymous:");
        return (rss, anonymous, rss - anonymous);
    }

    /// <summary>
    /// In bytes. Small blocks in use are part of the arena, while large ones are mapped separately
    /// and are not included in it.
    /// </summary>
    private static (long Arena, long Small, long Large) CHeap()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "mallinfo2", out var export)
        )
            return default;
        var info = ((delegate* unmanaged<HeapInfo>)export)();
        return ((long)info.Arena, (long)info.InUse, (long)info.MappedBytes);
    }

    /// <summary>
    /// Mirrors the C struct that mallinfo2 returns by value: ten size_t fields. Order and count
    /// must stay as they are, even for fields that are not read, or the call would return misplaced
    /// values or write past the struct.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena;
        public readonly nuint FreeChunks;
        public readonly nuint FastChunks;
        public readonly nuint MappedChunks;
        public readonly nuint MappedBytes;
        public readonly nuint Unused;
        public readonly nuint FastFreeBytes;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint Releasable;
    }
}
