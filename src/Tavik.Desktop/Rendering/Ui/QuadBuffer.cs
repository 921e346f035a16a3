/*
 * Holds a vertex buffer that Fill replaces and an index buffer that makes two triangles of every
 * four vertices. Fill must come before Draw: it binds the vertex array that Draw relies on and
 * sees to it that there are enough indexes.
 */
using Silk.NET.OpenGL;
using Tavik.Platform.Ui;

namespace Tavik.Desktop.Rendering.Ui;

/// <summary>A canvas's vertices on the GPU, with the layout that ui.glsl declares.</summary>
internal sealed unsafe class QuadBuffer
{
    private static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertices;
    private int _indexedQuads;

    public QuadBuffer(GL gl)
    {
        (_gl, _layout, _vertices) = (gl, gl.GenVertexArray(), gl.GenBuffer());
        Bind();
        // The vertex array remembers this binding, so Bind brings the index buffer back and no
        // field need hold it.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        Describe(0, 2, VertexAttribPointerType.Float, 0);
        Describe(1, 2, VertexAttribPointerType.Float, 8);
        Describe(2, 4, VertexAttribPointerType.Float, 16);
        Describe(3, 4, VertexAttribPointerType.UnsignedByte, 32);
        Describe(4, 1, VertexAttribPointerType.Float, 36);
    }

    public void Fill(ReadOnlySpan<UiVertex> vertices)
    {
        Bind();
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        // Half the vertex count is twice the quads, which leaves room to grow before indexing
        // again: 40 vertices are 10 quads, and 20 get indexes.
        if (vertices.Length / 4 > _indexedQuads)
            IndexQuads(vertices.Length / 2);
    }

    /// <summary>
    /// The last argument is an offset in bytes into the bound index buffer: quad 3 starts at 3 * 6
    /// * 4 = 72.
    /// </summary>
    public void Draw(int firstQuad, int quads) =>
        _gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)(quads * QuadCorners.Length),
            DrawElementsType.UnsignedInt,
            (void*)(firstQuad * QuadCorners.Length * sizeof(int))
        );

    private void Bind()
    {
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
    }

    private void IndexQuads(int quads)
    {
        var indexes = new int[quads * QuadCorners.Length];
        for (var i = 0; i < indexes.Length; i++)
            indexes[i] = i / QuadCorners.Length * 4 + QuadCorners[i % QuadCorners.Length];
        _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indexes, BufferUsageARB.StaticDraw);
        _indexedQuads = quads;
    }

    private void Describe(uint location, int components, VertexAttribPointerType type, int offset)
    {
        _gl.EnableVertexAttribArray(location);
        // Normalizing maps bytes from 0 to 255 onto 0 to 1; floats pass through unchanged.
        _gl.VertexAttribPointer(location, components, type, normalized: true, (uint)sizeof(UiVertex), (void*)offset);
    }
}
