using System.Buffers;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>Room to read a packed mesh into, lent for the moment of its upload.</summary>
internal static class MeshRoom
{
    /// <summary>Null for a mesh that is not packed, which is read from its own arrays.</summary>
    public static byte[]? Rent(Mesh mesh) =>
        mesh.UnpackedBytes is > 0 and var bytes ? ArrayPool<byte>.Shared.Rent(bytes) : null;

    public static void Return(byte[]? room)
    {
        if (room is not null)
            ArrayPool<byte>.Shared.Return(room);
    }
}
