using Tavik.Desktop.Rendering.Device;
using Tavik.Platform.Graphics;

namespace Tavik.Tests.Desktop;

public sealed class MeshRoomTests
{
    private const long RuntimesOwn = 64 << 10;

    [Fact]
    public void Once_reserved_the_largest_packed_mesh_is_read_and_laid_out_without_rooms_made_for_it()
    {
        // Larger than any town's mesh, so that no room made by another test already fits it.
        var mesh = Grid(side: 260);
        mesh.Pack();
        // What the first unpacking of all sets up, once for the whole program, is not the rooms' to answer for.
        var small = Grid(side: 4);
        small.Pack();
        _ = small.Read(MeshRoom.Unpacked(small));
        MeshRoom.Reserve();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var data = mesh.Read(MeshRoom.Unpacked(mesh));
        var vertices = MeshRoom.Vertices(data.Positions.Length);
        var indexes = MeshRoom.Indexes(data.SubMesh(0).Length);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        // Rooms made for it would be megabytes; the runtime may make a few kilobytes of its own on a thread's first
        // use of a way in, as other tests run beside this one.
        Assert.InRange(made, 0, RuntimesOwn);
        Assert.Equal(mesh.VertexCount, vertices.Length);
        Assert.Equal(mesh.IndexCount(0), indexes.Length);
        Assert.Equal(new Vector3(259f, 0f, 259f), data.Positions[^1]);
    }

    /// <summary>A flat square of side x side vertices, two triangles to each cell.</summary>
    private static Mesh Grid(int side)
    {
        var count = side * side;
        List<int> indexes = [];
        for (var z = 0; z < side - 1; z++)
        for (var x = 0; x < side - 1; x++)
        {
            var corner = z * side + x;
            indexes.AddRange([corner, corner + side, corner + 1, corner + 1, corner + side, corner + side + 1]);
        }
        return new("Grid")
        {
            Positions = [.. Enumerable.Range(0, count).Select(i => new Vector3(i % side, 0f, i / side))],
            Normals = [.. Enumerable.Repeat(Vector3.Up, count)],
            Uvs = [.. Enumerable.Range(0, count).Select(i => new Vector2(i % side, i / side) / side)],
            Colors = [.. Enumerable.Repeat(new Pixel(255, 255, 255), count)],
            SubMeshes =
            [
                [.. indexes],
            ],
        };
    }
}
