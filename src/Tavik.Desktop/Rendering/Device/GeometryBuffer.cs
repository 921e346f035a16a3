/*
 * Keeps a mesh's vertices, indexes and optional skin in GPU buffers, tied together by one vertex
 * array that remembers the attribute layout and the index buffer, so Bind alone readies them for a
 * draw. Reserve must come before WriteVertices and WriteIndexes, which only fill room that exists;
 * WriteSkin makes its own.
 */
using Silk.NET.OpenGL;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>Vertices and 32-bit indexes on the GPU, with the layout that surface.glsl declares.</summary>
internal sealed unsafe class GeometryBuffer : IDisposable
{
    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indexes;
    /// <summary>
    /// Zero until WriteSkin is first called.
    /// </summary>
    private uint _skin;

    public GeometryBuffer(GL gl)
    {
        _gl = gl;
        (_layout, _vertices, _indexes) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        BindForWriting();
        // The offsets must match Vertex's fields: three floats fill bytes 0 to 11, the packed
        // normal 12 to 15, two floats 16 to 23, and four bytes start at 24.
        Describe(0, 3, VertexAttribPointerType.Float, sizeof(Vertex), 0);
        // Four fields of the packed normal, of which the shaders read three.
        Describe(1, 4, VertexAttribPointerType.Int2101010Rev, sizeof(Vertex), 12);
        Describe(2, 2, VertexAttribPointerType.Float, sizeof(Vertex), 16);
        Describe(3, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vertex), 24);
    }

    public void Bind() => _gl.BindVertexArray(_layout);

    /// <summary>Drops the contents and makes room for new ones.</summary>
    public void Reserve(int vertices, int indexes, BufferUsageARB usage = BufferUsageARB.StaticDraw)
    {
        BindForWriting();
        _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices * sizeof(Vertex)), null, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indexes * sizeof(int)), null, usage);
    }

    public void WriteVertices(int first, ReadOnlySpan<Vertex> vertices)
    {
        BindForWriting();
        _gl.BufferSubData(BufferTargetARB.ArrayBuffer, first * sizeof(Vertex), vertices);
    }

    public void WriteIndexes(int first, ReadOnlySpan<int> indexes)
    {
        // The index buffer's binding belongs to the vertex array, so this brings it along. The
        // vertex buffer's doesn't, which is why WriteVertices binds it anew.
        Bind();
        _gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, first * sizeof(int), indexes);
    }

    public void WriteSkin(ReadOnlySpan<BoneWeights> skin)
    {
        if (_skin == 0)
            _skin = _gl.GenBuffer();
        Bind();
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _skin);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, skin, BufferUsageARB.StaticDraw);
        _gl.EnableVertexAttribArray(4);
        _gl.VertexAttribIPointer(4, 4, VertexAttribIType.UnsignedByte, (uint)sizeof(BoneWeights), null);
        // The weights are the last 16 bytes of BoneWeights, whatever comes before them.
        Describe(5, 4, VertexAttribPointerType.Float, sizeof(BoneWeights), sizeof(BoneWeights) - sizeof(Vector4));
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        // OpenGL ignores a zero here, so a buffer without a skin needs no check.
        _gl.DeleteBuffers([_vertices, _indexes, _skin]);
    }

    private void BindForWriting()
    {
        // Comes first, or the index buffer would be recorded in whichever vertex array was bound
        // before.
        Bind();
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexes);
    }

    /// <summary>
    /// The pointer call records the buffer bound to ArrayBuffer at that moment, so bind the right
    /// one first.
    /// </summary>
    private void Describe(uint location, int components, VertexAttribPointerType type, int stride, int offset)
    {
        _gl.EnableVertexAttribArray(location);
        _gl.VertexAttribPointer(location, components, type, normalized: true, (uint)stride, (void*)offset);
    }
}

/// <summary>One sub-mesh's triangles within a buffer.</summary>
internal readonly record struct IndexRange(GeometryBuffer Buffer, int First, int Count);
