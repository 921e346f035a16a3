using System.Runtime.InteropServices;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>A vertex as every surface shader reads it.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Pixel Color)
{
    /// <summary>One of a mesh's vertices, with plain values for what the mesh lacks.</summary>
    public static Vertex Of(in MeshData mesh, int index) =>
        new(
            mesh.Positions[index],
            index < mesh.Normals.Length ? mesh.Normals[index] : Vector3.Up,
            index < mesh.Uvs.Length ? mesh.Uvs[index] : default,
            index < mesh.Colors.Length ? mesh.Colors[index] : new Pixel(255, 255, 255)
        );
}
