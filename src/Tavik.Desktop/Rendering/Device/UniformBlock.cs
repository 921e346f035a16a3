using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>The buffer behind a uniform block that many programs share.</summary>
internal sealed unsafe class UniformBlock
{
    /// <summary>The blocks that shaders may declare; each one's index is its binding.</summary>
    public static readonly string[] Names = ["View", "Skin"];

    private readonly GL _gl;
    private readonly uint _buffer;
    private readonly uint _binding;
    private readonly nuint _size;

    public UniformBlock(GL gl, string name, int size) =>
        (_gl, _buffer, _binding, _size) = (gl, gl.GenBuffer(), (uint)Array.IndexOf(Names, name), (nuint)size);

    public void Upload<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        // Fresh storage, so that the driver need not wait for the draws that still read the old.
        _gl.BindBufferBase(BufferTargetARB.UniformBuffer, _binding, _buffer);
        _gl.BufferData(BufferTargetARB.UniformBuffer, _size, null, BufferUsageARB.StreamDraw);
        _gl.BufferSubData(BufferTargetARB.UniformBuffer, 0, MemoryMarshal.AsBytes(values));
    }
}
