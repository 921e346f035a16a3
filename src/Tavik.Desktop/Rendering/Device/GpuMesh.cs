using System.Buffers;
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
        if (_version != mesh.Version || _subMeshes.Count != mesh.SubMeshes.Length)
            Upload(mesh);
        return _subMeshes[index];
    }

    public void Dispose() => _buffer.Dispose();

    private void Upload(Mesh mesh)
    {
        _version = mesh.Version;
        var count = mesh.Positions.Length;
        _buffer.Reserve(count, mesh.TriangleCount * 3);

        var vertices = ArrayPool<Vertex>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
            vertices[i] = Vertex.Of(mesh, i);
        _buffer.WriteVertices(0, vertices.AsSpan(0, count));
        ArrayPool<Vertex>.Shared.Return(vertices);

        _subMeshes.Clear();
        var first = 0;
        foreach (var indexes in mesh.SubMeshes)
        {
            _buffer.WriteIndexes(first, indexes);
            _subMeshes.Add(new(_buffer, first, indexes.Length));
            first += indexes.Length;
        }
        if (mesh.Skin.Length > 0)
            _buffer.WriteSkin(mesh.Skin);
    }
}
