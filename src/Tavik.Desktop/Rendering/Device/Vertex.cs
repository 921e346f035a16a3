using System.Runtime.InteropServices;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>A vertex as every surface shader reads it.</summary>
/// <param name="Normal">
/// Ten bits a component, signed, in x, y, z order from the lowest bits: steps of a tenth of a degree, which the shaders
/// smooth away as they normalise it, for 8 bytes less a vertex than floats. The town's packed scenery is 1.3 million
/// vertices.
/// </param>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal readonly record struct Vertex(Vector3 Position, uint Normal, Vector2 Uv, Pixel Color)
{
    private const float NormalSteps = 511f;
    private const uint NormalBits = 0x3FF;

    public Vertex(Vector3 position, Vector3 normal, Vector2 uv, Pixel color)
        : this(position, Packed(normal), uv, color) { }

    /// <summary>One of a mesh's vertices, with plain values for what the mesh lacks.</summary>
    public static Vertex Of(in MeshData mesh, int index) =>
        new(mesh.Positions[index], NormalOf(mesh, index), UvOf(mesh, index), ColorOf(mesh, index));

    /// <summary>One of a mesh's vertices, moved into the world.</summary>
    /// <param name="normalsToWorld">The inverse transpose of <paramref name="toWorld"/>.</param>
    public static Vertex Of(in MeshData mesh, int index, in Matrix4x4 toWorld, in Matrix4x4 normalsToWorld) =>
        new(
            toWorld.Point(mesh.Positions[index]),
            normalsToWorld.Vector(NormalOf(mesh, index)),
            UvOf(mesh, index),
            ColorOf(mesh, index)
        );

    public static Vector3 Unpacked(uint normal) =>
        new(Component(normal), Component(normal >> 10), Component(normal >> 20));

    private static Vector3 NormalOf(in MeshData mesh, int index) =>
        index < mesh.Normals.Length ? mesh.Normals[index] : Vector3.Up;

    private static Vector2 UvOf(in MeshData mesh, int index) => index < mesh.Uvs.Length ? mesh.Uvs[index] : default;

    private static Pixel ColorOf(in MeshData mesh, int index) =>
        index < mesh.Colors.Length ? mesh.Colors[index] : new Pixel(255, 255, 255);

    private static uint Packed(Vector3 normal)
    {
        var unit = normal.Normalized;
        return Bits(unit.X) | Bits(unit.Y) << 10 | Bits(unit.Z) << 20;

        static uint Bits(float value) => (uint)Scalar.RoundToInt(Math.Clamp(value, -1f, 1f) * NormalSteps) & NormalBits;
    }

    private static float Component(uint bits)
    {
        // The sign bit of the field, moved to the top, and back with the sign carried down.
        var field = (int)((bits & NormalBits) << 22) >> 22;
        return Math.Max(field / NormalSteps, -1f);
    }
}
