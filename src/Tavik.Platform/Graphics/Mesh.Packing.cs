using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tavik.Platform.Graphics;

// Still scenery is read once, as the renderer first moves it into its shared buffers, yet its vertices are a third of
// the heap. Packed, they take a fraction of that, and the renderer reads them from the packed bytes.
public sealed partial class Mesh
{
    /// <summary>The quickest: the town's meshes come to about a third of their size, in a tenth of a second.</summary>
    private const int PackingQuality = 1;

    /// <summary>A window of 1 MB, as large as most meshes: the encoder's memory grows with it.</summary>
    private const int PackingWindow = 20;

    [ThreadStatic]
    private static byte[]? _wholeRoom;

    [ThreadStatic]
    private static byte[]? _packedRoom;

    private static int _largestUnpackedBytes;
    private static int _largestVertexCount;
    private static int _largestIndexCount;

    private readonly Lock _packing = new();
    private volatile Packed? _packed;

    internal bool IsPacked => _packed is not null;

    /// <summary>What a packed mesh holds of its vertices and indexes; nothing for one that is not.</summary>
    internal int PackedBytes => _packed?.Bytes.Length ?? 0;

    /// <summary>What <see cref="Read"/> needs of room for a packed mesh; nothing for one that is not.</summary>
    internal int UnpackedBytes => _packed?.UnpackedBytes ?? 0;

    /// <summary>
    /// The most room that a mesh packed so far needs to be read, and the most vertices and indexes (all sub-meshes
    /// together) of one.
    /// </summary>
    internal static (int UnpackedBytes, int Vertices, int Indexes) LargestPacked =>
        (
            Volatile.Read(ref _largestUnpackedBytes),
            Volatile.Read(ref _largestVertexCount),
            Volatile.Read(ref _largestIndexCount)
        );

    /// <summary>
    /// Compresses the vertices and indexes until they are next asked for, which suits a finished mesh that a renderer
    /// reads once. The skin is left as it is. Bounds are worked out first, so that they stay known.
    /// </summary>
    public void Pack()
    {
        lock (_packing)
        {
            if (_packed is not null || _positions!.Length == 0)
                return;
            _ = Bounds;
            var (positions, normals, uvs, colors, subMeshes) = (_positions, _normals!, _uvs!, _colors!, _subMeshes!);
            var counts = new int[subMeshes.Length];
            for (var i = 0; i < subMeshes.Length; i++)
                counts[i] = subMeshes[i].Length;
            var lengths = new VertexLengths(positions.Length, normals.Length, uvs.Length, colors.Length);
            var bytes = Compress(
                lengths.Bytes + counts.Sum() * sizeof(int),
                positions,
                normals,
                uvs,
                colors,
                subMeshes
            );
            _packed = new(bytes, lengths, counts, new(positions), new(normals), new(uvs), new(colors), new(subMeshes));
            RaiseTo(ref _largestUnpackedBytes, _packed.UnpackedBytes);
            RaiseTo(ref _largestVertexCount, positions.Length);
            RaiseTo(ref _largestIndexCount, counts.Sum());
            (_positions, _normals, _uvs, _colors, _subMeshes) = (null, null, null, null, null);
        }
    }

    /// <summary>
    /// Through room kept by each thread, as large as the largest mesh so far (the town's are at most 256 kB): a scene
    /// is packed as it is built, while another plays, and garbage then would hurry that scene's collections.
    /// </summary>
    private static byte[] Compress(
        int size,
        Vector3[] positions,
        Vector3[] normals,
        Vector2[] uvs,
        Pixel[] colors,
        int[][] subMeshes
    )
    {
        var whole = Room(ref _wholeRoom, size);
        var rest = whole.AsSpan();
        Append(ref rest, positions);
        Append(ref rest, normals);
        Append(ref rest, uvs);
        Append(ref rest, colors);
        foreach (var indexes in subMeshes)
            Append(ref rest, indexes);
        var packed = Room(ref _packedRoom, BrotliEncoder.GetMaxCompressedLength(size));
        if (!BrotliEncoder.TryCompress(whole.AsSpan(0, size), packed, out var written, PackingQuality, PackingWindow))
            throw new InvalidOperationException("A mesh could not be packed.");
        return packed.AsSpan(0, written).ToArray();
    }

    /// <summary>Meshes are packed on the building threads at once.</summary>
    private static void RaiseTo(ref int largest, int value)
    {
        var seen = Volatile.Read(ref largest);
        while (value > seen && Interlocked.CompareExchange(ref largest, value, seen) is var now && now != seen)
            seen = now;
    }

    private static byte[] Room(ref byte[]? room, int size)
    {
        if (room is null || room.Length < size)
            room = new byte[BitOperations.RoundUpToPowerOf2((uint)size)];
        return room;
    }

    private static void Append<T>(ref Span<byte> rest, T[] values)
        where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(values.AsSpan());
        bytes.CopyTo(rest);
        rest = rest[bytes.Length..];
    }

    /// <summary>
    /// The vertices and indexes as they stand, read from the packed bytes into <paramref name="room"/> (of
    /// <see cref="UnpackedBytes"/>, or new room) when the mesh is packed, which leaves it packed.
    /// </summary>
    internal MeshData Read(Span<byte> room)
    {
        lock (_packing)
        {
            if (_packed is not { } packed)
                return new(_positions, _normals, _uvs, _colors, _subMeshes!);
            // Room asked for before another thread packed the mesh is too small.
            if (room.Length < packed.UnpackedBytes)
                room = new byte[packed.UnpackedBytes];
            if (!BrotliDecoder.TryDecompress(packed.Bytes, room[..packed.UnpackedBytes], out _))
                throw new InvalidOperationException($"The vertices of \"{Name}\" cannot be unpacked.");
            return new(room, packed.Lengths, packed.IndexCounts);
        }
    }

    /// <summary>The arrays as they stand once unpacked, read together so that a packing meanwhile cannot empty them.</summary>
    private Arrays Unpacked()
    {
        lock (_packing)
        {
            if (_packed is not { } packed)
                return new(_positions!, _normals!, _uvs!, _colors!, _subMeshes!);
            // Whoever kept an array may have written on in it.
            if (
                !packed.Positions.TryGetTarget(out var positions)
                | !packed.Normals.TryGetTarget(out var normals)
                | !packed.Uvs.TryGetTarget(out var uvs)
                | !packed.Colors.TryGetTarget(out var colors)
                | !packed.SubMeshes.TryGetTarget(out var subMeshes)
            )
            {
                var room = new byte[packed.UnpackedBytes];
                var data = Read(room);
                positions ??= data.Positions.ToArray();
                normals ??= data.Normals.ToArray();
                uvs ??= data.Uvs.ToArray();
                colors ??= data.Colors.ToArray();
                if (subMeshes is null)
                {
                    subMeshes = new int[packed.IndexCounts.Length][];
                    for (var i = 0; i < subMeshes.Length; i++)
                        subMeshes[i] = data.SubMesh(i).ToArray();
                }
            }
            (_positions, _normals, _uvs, _colors, _subMeshes) = (positions, normals, uvs, colors, subMeshes);
            _packed = null;
            return new(positions!, normals!, uvs!, colors!, subMeshes!);
        }
    }

    private readonly record struct Arrays(
        Vector3[] Positions,
        Vector3[] Normals,
        Vector2[] Uvs,
        Pixel[] Colors,
        int[][] SubMeshes
    );

    /// <summary>How many of each kind of vertex value a packed mesh holds.</summary>
    internal readonly record struct VertexLengths(int Positions, int Normals, int Uvs, int Colors)
    {
        public int Bytes =>
            Positions * Unsafe.SizeOf<Vector3>()
            + Normals * Unsafe.SizeOf<Vector3>()
            + Uvs * Unsafe.SizeOf<Vector2>()
            + Colors * Unsafe.SizeOf<Pixel>();
    }

    private sealed record Packed(
        byte[] Bytes,
        VertexLengths Lengths,
        int[] IndexCounts,
        WeakReference<Vector3[]> Positions,
        WeakReference<Vector3[]> Normals,
        WeakReference<Vector2[]> Uvs,
        WeakReference<Pixel[]> Colors,
        WeakReference<int[][]> SubMeshes
    )
    {
        public int VertexCount => Lengths.Positions;

        public int UnpackedBytes { get; } = Lengths.Bytes + IndexCounts.Sum() * sizeof(int);
    }
}

/// <summary>A mesh's vertex values and indexes, from its arrays or from its packed bytes, for reading once.</summary>
internal readonly ref struct MeshData
{
    private readonly ReadOnlySpan<int> _indexes;
    private readonly int[][]? _subMeshes;
    private readonly int[]? _indexCounts;

    public MeshData(Vector3[]? positions, Vector3[]? normals, Vector2[]? uvs, Pixel[]? colors, int[][] subMeshes)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        _subMeshes = subMeshes;
    }

    public MeshData(ReadOnlySpan<byte> unpacked, Mesh.VertexLengths lengths, int[] indexCounts)
    {
        Positions = MemoryMarshal.Cast<byte, Vector3>(unpacked)[..lengths.Positions];
        unpacked = unpacked[(lengths.Positions * Unsafe.SizeOf<Vector3>())..];
        Normals = MemoryMarshal.Cast<byte, Vector3>(unpacked)[..lengths.Normals];
        unpacked = unpacked[(lengths.Normals * Unsafe.SizeOf<Vector3>())..];
        Uvs = MemoryMarshal.Cast<byte, Vector2>(unpacked)[..lengths.Uvs];
        unpacked = unpacked[(lengths.Uvs * Unsafe.SizeOf<Vector2>())..];
        Colors = MemoryMarshal.Cast<byte, Pixel>(unpacked)[..lengths.Colors];
        _indexes = MemoryMarshal.Cast<byte, int>(unpacked[(lengths.Colors * Unsafe.SizeOf<Pixel>())..]);
        _indexCounts = indexCounts;
    }

    public ReadOnlySpan<Vector3> Positions { get; }

    public ReadOnlySpan<Vector3> Normals { get; }

    public ReadOnlySpan<Vector2> Uvs { get; }

    public ReadOnlySpan<Pixel> Colors { get; }

    public int SubMeshCount => _subMeshes?.Length ?? _indexCounts!.Length;

    public ReadOnlySpan<int> SubMesh(int index)
    {
        if (_subMeshes is not null)
            return _subMeshes[index];
        var first = 0;
        for (var i = 0; i < index; i++)
            first += _indexCounts![i];
        return _indexes.Slice(first, _indexCounts![index]);
    }
}
