/*
 * Builds each solid in a table of shapes and compares the volume enclosed by its triangles with
 * the volume known from geometry. A hole, or faces wound inwards, would upset the sum.
 */
using Tavik.Content.Modelling;
using Tavik.Platform.Graphics;

namespace Tavik.Tests.Content.Modelling;

public sealed class MeshBuilderTests
{
    private static readonly Vector2[] LetterL = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// Bevels cut a prism of 0.1 x 0.1 / 2 = 0.005 per unit of edge. The box has 24 units of edge,
    /// so 6 - 0.12 = 5.88; the L has a perimeter of 8 at both ends, so 6 - 0.08 = 5.92.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Add, float Volume)> Solids = new()
    {
        ["box"] = (kit => kit.Box(Vector3.One, new(1, 2, 3)), 6f),
        ["bevelled box"] = (kit => kit.Box(Vector3.One, new(1, 2, 3), bevel: 0.1f), 5.88f),
        ["mirrored beams"] = (kit => kit.Mirrored(side => side.Beam(new(1, 0, 0), new(4, 4, 0), new(1, 1))), 10f),
        ["concave extrusion"] = (kit => kit.Extrude(LetterL, 2f), 6f),
        ["bevelled extrusion"] = (kit => kit.Extrude(LetterL, 2f, bevel: 0.1f), 5.92f),
        ["tube"] = (kit => kit.Tube(Vector3.One, new(4, 5, 1), 1f, sides: 64, rings: 3), 5f * MathF.PI),
        ["cone"] = (kit => kit.Cone(Vector3.Zero, new(3, 0, 0), 1f, 0f, sides: 64), MathF.PI),
        ["lathe"] = (kit => kit.Lathe([new(0, 1), new(1, 1), new(1, 3), new(0, 3)], 64), 2f * MathF.PI),
        ["sphere"] = (kit => kit.Sphere(Vector3.One, 1f, 64), 4.19f),
        ["torus"] = (kit => kit.Torus(Vector3.One, Vector3.Right, 2f, 0.5f, 64, 64), 9.87f),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Solids_are_closed_and_face_outwards(string name)
    {
        var kit = new MeshBuilder(new Material("Plain"));
        Solids[name].Add(kit);
        var mesh = kit.Build(name).Mesh;

        var volume = 0f;
        foreach (var corners in mesh.SubMeshes[0].Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            var facing = Vector3.Cross(b - a, c - a);
            // Adds the signed volume of the tetrahedron between the origin and this triangle. Over
            // a closed surface the parts outside the solid cancel out.
            volume += Vector3.Dot(a, facing) / 6f;
            Assert.All(corners, corner => Assert.True(Vector3.Dot(mesh.Normals[corner], facing) > 0f));
        }
        // Allows one per cent, since round shapes are built from flat sides.
        Assert.Equal(Solids[name].Volume, volume, 0.01f * volume);
    }
}
