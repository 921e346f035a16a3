/*
 * Holds one mesh in a GeometryBuffer and hands out the index range of a submesh on request.
 * SubMesh first compares the mesh with what was last sent, and calls Upload if it differs. Upload
 * rewrites vertices, indexes, ranges and any skin together.
 */
using Silk.NET.OpenGL;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>The GPU's copy of one mesh, rewritten whenever the mesh has changed.</summary>
internal sealed class GpuMesh(GL gl) : IDisposable
{
    private readonly GeometryBuffer _buffer = new(gl);
    private readonly List<IndexRange> _subMeshes = [];
    private int? _version;

    public IndexRange SubMesh(Mesh mesh, int index)
    {
        // A null version equals no number, so the first call uploads.
        if (_version != mesh.Version || _subMeshes.Count != mesh.SubMeshCount)
            Upload(mesh);
        return _subMeshes[index];
    }

    public void Dispose() => _buffer.Dispose();

    private void Upload(Mesh mesh)
    {
        _version = mesh.Version;
        var data = mesh.Read(MeshRoom.Unpacked(mesh));
        var count = data.Positions.Length;
        _buffer.Reserve(count, mesh.TriangleCount * 3);

        var vertices = MeshRoom.Vertices(count);
        for (var i = 0; i < count; i++)
            vertices[i] = Vertex.Of(data, i);
        _buffer.WriteVertices(0, vertices);

        _subMeshes.Clear();
        var first = 0;
        for (var i = 0; i < data.SubMeshCount; i++)
        {
            var indexes = data.SubMesh(i);
            _buffer.WriteIndexes(first, indexes);
            // Submeshes lie end to end: with 6 and 9 indexes, they start at 0 and 6.
            _subMeshes.Add(new(_buffer, first, indexes.Length));
            first += indexes.Length;
        }
        if (mesh.Skin.Length > 0)
            _buffer.WriteSkin(mesh.Skin);
    }
}
