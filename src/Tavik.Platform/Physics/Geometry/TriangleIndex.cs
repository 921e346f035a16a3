using System.Buffers;
using System.Runtime.CompilerServices;
using Tavik.Platform.Graphics;

namespace Tavik.Platform.Physics.Geometry;

/// <summary>A tree of boxes over a mesh's triangles, in the mesh's own space. Any thread may build one.</summary>
internal sealed class TriangleIndex
{
    private const int LeafSize = 4;
    private const float Padding = 0.002f;

    private static readonly ConditionalWeakTable<Mesh, TriangleIndex> Built = [];

    private readonly Triangle[] _triangles;
    private readonly Node[] _nodes;
    private readonly int _meshVersion;

    private TriangleIndex(Mesh mesh)
    {
        _meshVersion = mesh.Version;
        var triangles = ArrayPool<Triangle>.Shared.Rent(TriangleCount(mesh));
        _triangles = Kept(triangles, TrianglesOf(mesh, triangles));
        ArrayPool<Triangle>.Shared.Return(triangles);

        // Every split leaves triangles on both sides, so there are fewer leaves than triangles.
        var (nodes, made) = (ArrayPool<Node>.Shared.Rent(2 * _triangles.Length + 1), 0);
        Split(nodes, ref made, 0, _triangles.Length);
        _nodes = Kept(nodes, made);
        ArrayPool<Node>.Shared.Return(nodes);
    }

    public Bounds Bounds => _nodes[0].Bounds;

    /// <summary>The index is shared by all users of a mesh, until the mesh changes.</summary>
    public static TriangleIndex Of(Mesh mesh)
    {
        if (!Built.TryGetValue(mesh, out var index) || index._meshVersion != mesh.Version)
            Built.AddOrUpdate(mesh, index = new(mesh));
        return index;
    }

    /// <summary>The nearest front face within reach; distances are in lengths of <paramref name="direction"/>.</summary>
    public bool Cast(Vector3 origin, Vector3 direction, ref float reach, out Triangle nearest)
    {
        nearest = default;
        var found = false;
        var inverse = Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new(1e-20f)), direction);
        for (var at = 0; at < _nodes.Length; )
        {
            ref readonly var node = ref _nodes[at];
            var (a, b) = ((node.Bounds.Min - origin) * inverse, (node.Bounds.Max - origin) * inverse);
            var (near, far) = (Vector3.MinNative(a, b), Vector3.MaxNative(a, b));
            var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
            if (enter > MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, reach)))
            {
                at = node.After;
                continue;
            }
            foreach (ref readonly var triangle in _triangles.AsSpan(node.First, node.Count))
            {
                if (triangle.IsHitBy(origin, direction, out var distance) && distance <= reach)
                    (found, reach, nearest) = (true, distance, triangle);
            }
            at++;
        }
        return found;
    }

    public void Collect(Bounds area, List<Triangle> into)
    {
        for (var at = 0; at < _nodes.Length; )
        {
            ref readonly var node = ref _nodes[at];
            if (!node.Bounds.Overlaps(area))
            {
                at = node.After;
                continue;
            }
            foreach (ref readonly var triangle in _triangles.AsSpan(node.First, node.Count))
            {
                if (triangle.Bounds.Overlaps(area))
                    into.Add(triangle);
            }
            at++;
        }
    }

    private static int TriangleCount(Mesh mesh)
    {
        var count = 0;
        for (var i = 0; i < mesh.SubMeshCount; i++)
            count += mesh.IndexCount(i) / 3;
        return count;
    }

    /// <summary>Writes the faces with an area, and counts them. A packed mesh is read as it is, and stays packed.</summary>
    private static int TrianglesOf(Mesh mesh, Triangle[] into)
    {
        var room = mesh.IsPacked ? ArrayPool<byte>.Shared.Rent(mesh.UnpackedBytes) : null;
        var data = mesh.Read(room);
        var points = data.Positions;
        var count = 0;
        for (var subMesh = 0; subMesh < data.SubMeshCount; subMesh++)
        {
            var indexes = data.SubMesh(subMesh);
            for (var i = 0; i + 2 < indexes.Length; i += 3)
            {
                var triangle = new Triangle(points[indexes[i]], points[indexes[i + 1]], points[indexes[i + 2]]);
                if (triangle.Normal != Vector3.Zero)
                    into[count++] = triangle;
            }
        }
        if (room is not null)
            ArrayPool<byte>.Shared.Return(room);
        return count;
    }

    /// <summary>
    /// An index lasts as long as its mesh, so it goes where the collector never moves things, as built meshes do: a
    /// scene built in the background would otherwise have its colliders copied along with every young collection.
    /// </summary>
    private static T[] Kept<T>(T[] scratch, int count)
    {
        var kept = GC.AllocateUninitializedArray<T>(count, pinned: true);
        scratch.AsSpan(0, count).CopyTo(kept);
        return kept;
    }

    private static Vector3 Middle(in Triangle triangle) => (triangle.A + triangle.B + triangle.C) / 3f;

    private Bounds Split(Node[] nodes, ref int made, int first, int count)
    {
        var at = made++;
        if (count <= LeafSize)
        {
            var leaf = count == 0 ? default : _triangles[first].Bounds;
            for (var i = 1; i < count; i++)
                leaf = leaf.Including(_triangles[first + i].Bounds);
            nodes[at] = new(leaf.Padded(Padding), first, count, made);
        }
        else
        {
            var lower = Partition(_triangles.AsSpan(first, count));
            var below = Split(nodes, ref made, first, lower);
            var both = below.Including(Split(nodes, ref made, first + lower, count - lower));
            nodes[at] = new(both, first, 0, made);
        }
        return nodes[at].Bounds;
    }

    /// <summary>Orders the triangles about the middle of their longest extent, and counts those below it.</summary>
    private static int Partition(Span<Triangle> triangles)
    {
        var middles = new Bounds(Middle(triangles[0]), Middle(triangles[0]));
        foreach (ref readonly var triangle in triangles)
            middles = middles.Including(Middle(triangle));
        var size = middles.Size;
        var axis =
            size.X >= size.Y && size.X >= size.Z ? Vector3.UnitX
            : size.Y >= size.Z ? Vector3.UnitY
            : Vector3.UnitZ;

        var divide = Vector3.Dot(middles.Center, axis);
        var lower = 0;
        for (var i = 0; i < triangles.Length; i++)
        {
            if (Vector3.Dot(Middle(triangles[i]), axis) >= divide)
                continue;
            (triangles[lower], triangles[i]) = (triangles[i], triangles[lower]);
            lower++;
        }
        return lower == 0 || lower == triangles.Length ? triangles.Length / 2 : lower;
    }

    /// <summary>Nodes lie depth first, so a search that misses one jumps to <paramref name="After"/> and needs no stack.</summary>
    private readonly record struct Node(Bounds Bounds, int First, int Count, int After);
}
