/*
 * Checks how a vertex stores its normal, packed into one 32-bit word, and how Vertex.Of moves a
 * mesh's vertex into the world. Directions are compared by angle because the packing rounds each
 * component; the bit positions and the size are compared exactly.
 */
using System.Runtime.CompilerServices;
using Tavik.Desktop.Rendering.Device;
using Tavik.Platform.Graphics;

namespace Tavik.Tests.Desktop;

public sealed class VertexTests
{
    /// <summary>A tenth of a degree, and a little for the rounding of each field.</summary>
    private const float MostDegreesOff = 0.2f;

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0.3f, -0.5f, 0.81f)]
    [InlineData(-0.01f, 0.99f, -0.12f)]
    [InlineData(-30f, -40f, 0f)]
    public void A_normal_keeps_its_direction_in_ten_bits_a_component(float x, float y, float z)
    {
        // The last case is 50 long, so the normal has to be brought to unit length before it is
        // packed.
        var normal = new Vector3(x, y, z);
        var vertex = new Vertex(Vector3.Zero, normal, default, default);
        var unpacked = Vertex.Unpacked(vertex.Normal);

        Assert.InRange(unpacked.Length(), 0.995f, 1.005f);
        var cosine = Vector3.Dot(unpacked / unpacked.Length(), normal / normal.Length());
        // Rounding can lift the cosine a hair above 1, where Acos gives NaN, hence the Min.
        Assert.InRange(MathF.Acos(Math.Min(cosine, 1f)) * Scalar.RadToDeg, 0f, MostDegreesOff);
    }

    [Fact]
    public void The_layout_is_what_the_vertex_arrays_are_told()
    {
        // x in the lowest ten bits as two's complement, as OpenGL reads a signed 2-10-10-10 attribute.
        Assert.Equal(0x201u, new Vertex(Vector3.Zero, -Vector3.UnitX, default, default).Normal);
        // One is stored as 511, and z begins at bit 20. Minus one in x is 1024 - 511 = 513, the
        // 0x201 above.
        Assert.Equal(511u << 20, new Vertex(Vector3.Zero, Vector3.UnitZ, default, default).Normal);
        // Position takes 12 bytes and the packed normal 4, which leaves 12 for the other two
        // fields.
        Assert.Equal(28, Unsafe.SizeOf<Vertex>());
    }

    [Fact]
    public void Moved_into_a_stretched_and_mirrored_world_a_normal_stays_a_unit_across_the_surface()
    {
        var toWorld = Matrix4x4.CreateScale(-2f, 1f, 0.5f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        // The inverse transpose keeps a normal square to its surface under uneven scale. The slope
        // (0.71, 0.71, 0) becomes (-0.35, 0.71, 0), while toWorld itself would tilt it to (-1.41,
        // 0.71, 0).
        var normalsToWorld = Matrix4x4.Transpose(toWorld.Inverse());
        var slope = new Vector3(1f, 1f, 0f) / MathF.Sqrt(2f);
        var mesh = new Mesh("Slope") { Positions = [Vector3.Zero], Normals = [slope] }.Read([]);

        var moved = Vertex.Of(mesh, 0, toWorld, normalsToWorld);

        var expected = normalsToWorld.Vector(slope);
        var cosine = Vector3.Dot(Vertex.Unpacked(moved.Normal), expected / expected.Length());
        // The unpacked normal is not divided by its length, so this bounds its length as well as
        // its direction.
        Assert.InRange(cosine, MathF.Cos(MostDegreesOff * Scalar.DegToRad), 1.001f);
        Assert.Equal(new Vector3(10f, 0f, 0f), moved.Position);
    }
}
