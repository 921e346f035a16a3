using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>
/// Room to read a packed mesh into and to lay out what the driver is sent of it, lent for the moment of its upload.
/// The renderer runs on the main thread alone, so one room of each kind serves every upload. Each grows to the largest
/// mesh so far, and, as a scene comes in behind its loading screen, to the largest that it packed: a room made while
/// riding, where that mesh first comes into sight, would be half a megabyte of garbage in the middle of the ride.
/// </summary>
internal static class MeshRoom
{
    /// <summary>As many vertices as the shared buffers take of one mesh: every town's mesh fits.</summary>
    private const int UsualVertices = 1 << 16;

    private static byte[] _unpacked = [];
    private static int[] _indexes = [];
    private static Vertex[] _vertices = new Vertex[UsualVertices];

    /// <summary>Grows the rooms to what the largest packed mesh needs, before the frames that read it.</summary>
    public static void Reserve()
    {
        var (bytes, vertices, indexes) = Mesh.LargestPacked;
        Grow(ref _unpacked, bytes);
        Grow(ref _vertices, vertices);
        Grow(ref _indexes, indexes);
    }

    /// <summary>Empty for a mesh that is not packed, which is read from its own arrays.</summary>
    public static Span<byte> Unpacked(Mesh mesh) =>
        mesh.UnpackedBytes is > 0 and var bytes ? Grow(ref _unpacked, bytes).AsSpan(0, bytes) : [];

    public static Span<int> Indexes(int count) => Grow(ref _indexes, count).AsSpan(0, count);

    public static Span<Vertex> Vertices(int count) => Grow(ref _vertices, count).AsSpan(0, count);

    private static T[] Grow<T>(ref T[] room, int count)
    {
        if (room.Length < count)
            room = new T[BitOperations.RoundUpToPowerOf2((uint)count)];
        return room;
    }
}
