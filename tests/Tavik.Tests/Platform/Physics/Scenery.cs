/*
 * Builds the solid objects that the physics tests cast at and walk on: boxes, a floor and grid
 * meshes. Terrain makes only the mesh; Solid gives a mesh a collider and a place in the scene, and
 * ThinWall stands a flat one upright.
 */
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Platform.Physics;

/// <summary>Solid things for physics tests to stand on and run into.</summary>
internal static class Scenery
{
    public static SceneObject Box(Vector3 center, Vector3 size)
    {
        var box = new SceneObject("Box") { Position = center };
        box.Add(new BoxCollider { Size = size });
        return box;
    }

    /// <summary>
    /// The centre is 1 down and the box 2 high, so its top is at height 0.
    /// </summary>
    public static SceneObject Floor() => Box(Vector3.Down, new(2000f, 2f, 2000f));

    /// <summary>A square mesh about the origin, with the height given by place.</summary>
    public static Mesh Terrain(int cells, float cellSize, Func<float, float, float>? height = null)
    {
        var (points, indexes) = (new List<Vector3>(), new List<int>());
        for (var column = 0; column <= cells; column++)
        {
            for (var row = 0; row <= cells; row++)
            {
                var (x, z, at) = ((column - cells / 2f) * cellSize, (row - cells / 2f) * cellSize, points.Count);
                points.Add(new(x, height?.Invoke(x, z) ?? 0f, z));
                // Points are stored column by column, so at + 1 is the next along z and at + cells
                // + 1 the next along x. With one cell the triangles are 0, 1, 3 and 0, 3, 2,
                // sharing the diagonal and facing up. The last row and column add points but start
                // no cell.
                if (column < cells && row < cells)
                    indexes.AddRange([at, at + 1, at + cells + 2, at, at + cells + 2, at + cells + 1]);
            }
        }
        return new("Terrain")
        {
            Positions = [.. points],
            SubMeshes =
            [
                [.. indexes],
            ],
        };
    }

    public static SceneObject Solid(Mesh mesh, Vector3 position = default, float pitch = 0f)
    {
        var solid = new SceneObject("Mesh") { Position = position, Rotation = Quaternion.Euler(pitch, 0f, 0f) };
        solid.Add(new MeshCollider(mesh));
        return solid;
    }

    /// <summary>A mesh of no thickness that faces -z.</summary>
    public static SceneObject ThinWall(float z) => Solid(Terrain(4, 10f), new(0f, 0f, z), pitch: -90f);
}
