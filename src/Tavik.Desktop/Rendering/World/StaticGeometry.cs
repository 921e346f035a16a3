using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Tavik.Desktop.Rendering.Device;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.World;

/// <summary>
/// Scenery, moved into world space and packed into a few large buffers as it first comes into sight. Each renderer keeps
/// its own index ranges, so it is still culled, hidden and given materials by itself, while all ranges of one material
/// go out in one draw.
/// </summary>
internal sealed class StaticGeometry(GL gl)
{
    private const int PageVertices = 1 << 18;

    /// <summary>
    /// The town's scenery has about 2.3 indexes a vertex, so pages fill by their vertices. The driver clears a page's
    /// whole room as it is made: each index more than that ratio needs is four bytes for nothing.
    /// </summary>
    private const int PageIndexes = PageVertices * 5 / 2;
    private const int MaxPages = 10;
    private const int UsualPlacements = 12_000;

    /// <summary>Copies of one mesh may take this many vertices; further ones are drawn singly, which costs no memory.</summary>
    private const int VerticesPerMesh = 1 << 16;

    private readonly Dictionary<(MeshRenderer, Mesh), Placement> _placements = new(UsualPlacements);
    private readonly Dictionary<Mesh, int> _spent = new(UsualPlacements / 4);
    private readonly List<GeometryBuffer> _pages = [];

    private (int Vertices, int Indexes) _used;

    /// <summary>Null when it has to be drawn by itself: there was no room, or it has changed since it was packed.</summary>
    public Placement? Find(MeshRenderer renderer, Mesh mesh)
    {
        ref var placement = ref CollectionsMarshal.GetValueRefOrAddDefault(
            _placements,
            (renderer, mesh),
            out var known
        );
        if (!known && MakeRoom(mesh))
            placement = Pack(renderer.Owner, mesh);
        var isCurrent = placement.PoseVersion == renderer.Owner.PoseVersion && placement.MeshVersion == mesh.Version;
        return placement.Buffer is not null && isCurrent ? placement : null;
    }

    public void Clear()
    {
        foreach (var page in _pages)
            page.Dispose();
        _pages.Clear();
        _placements.Clear();
        _spent.Clear();
    }

    private bool MakeRoom(Mesh mesh)
    {
        var (vertices, indexes) = (mesh.VertexCount, mesh.TriangleCount * 3);
        var spent = _spent[mesh] = _spent.GetValueOrDefault(mesh) + vertices;
        if (spent > VerticesPerMesh || indexes > PageIndexes)
            return false;
        if (_pages.Count > 0 && _used.Vertices + vertices <= PageVertices && _used.Indexes + indexes <= PageIndexes)
            return true;
        if (_pages.Count == MaxPages)
            return false;

        _pages.Add(new GeometryBuffer(gl));
        _pages[^1].Reserve(PageVertices, PageIndexes);
        _used = default;
        return true;
    }

    private Placement Pack(SceneObject owner, Mesh mesh)
    {
        var placement = new Placement(_pages[^1], _pages.Count, _used.Indexes, owner.PoseVersion, mesh.Version);
        var mirrored = owner.LocalToWorld.GetDeterminant() < 0f;
        var data = mesh.Read(MeshRoom.Unpacked(mesh));
        for (var i = 0; i < data.SubMeshCount; i++)
            PackIndexes(data.SubMesh(i), mirrored);
        PackVertices(data, owner.LocalToWorld);
        return placement;
    }

    private void PackIndexes(ReadOnlySpan<int> indexes, bool mirrored)
    {
        var moved = MeshRoom.Indexes(indexes.Length);
        for (var i = 0; i < moved.Length; i++)
            moved[i] = indexes[i] + _used.Vertices;
        if (mirrored)
            moved.Reverse();
        _pages[^1].WriteIndexes(_used.Indexes, moved);
        _used.Indexes += moved.Length;
    }

    private void PackVertices(in MeshData mesh, in Matrix4x4 toWorld)
    {
        var normalsToWorld = Matrix4x4.Transpose(toWorld.Inverse());
        var moved = MeshRoom.Vertices(mesh.Positions.Length);
        for (var i = 0; i < moved.Length; i++)
            moved[i] = Vertex.Of(mesh, i, toWorld, normalsToWorld);
        _pages[^1].WriteVertices(_used.Vertices, moved);
        _used.Vertices += moved.Length;
    }

    /// <summary>Where a mesh's sub-meshes lie, one after another. Pages count from 1.</summary>
    internal readonly record struct Placement(
        GeometryBuffer Buffer,
        int Page,
        int FirstIndex,
        int PoseVersion,
        int MeshVersion
    );
}
