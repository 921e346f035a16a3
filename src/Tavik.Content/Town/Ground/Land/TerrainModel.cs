/*
 * Turns the height grid into one scenery piece per chunk, lazily, as the caller enumerates Pieces.
 * Chunk builds each mesh twice from the terrain's own triangle lists, once near and once far.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Town.Layout;

namespace Tavik.Content.Town.Ground;

/// <summary>The terrain's meshes: a near and a far one for each chunk.</summary>
internal static class TerrainModel
{
    private const float FarFrom = 170f;

    public static IEnumerable<SceneryPiece> Pieces(TownLayout town)
    {
        for (var row = 0; row < town.Terrain.Heights.Rows / Terrain.CellsPerChunk; row++)
        {
            for (var column = 0; column < town.Terrain.Heights.Columns / Terrain.CellsPerChunk; column++)
            {
                var (near, far) = (
                    Chunk(town.Terrain, column, row, far: false),
                    Chunk(town.Terrain, column, row, far: true)
                );
                // The near mesh is also the solid one, so collisions do not change with the detail
                // level drawn.
                yield return new("Medan", near) { Solid = near.Mesh, DetailLevels = [new(FarFrom, far.Mesh)] };
            }
        }
    }

    private static Model Chunk(Terrain terrain, int column, int row, bool far)
    {
        MeshBuilder builder = new(LandMaterials.Ground);
        Dictionary<(int X, int Y), int> vertices = [];
        var corners = terrain.Triangles(column, row, far);
        for (var i = 0; i + 2 < corners.Count; i += 3)
            builder.Face(VertexAt(corners[i]), VertexAt(corners[i + 1]), VertexAt(corners[i + 2]));
        return builder.Build($"Medan_{column}_{row}");

        // Triangles that meet at a grid corner share one vertex. Its normal comes from the terrain
        // and not from this chunk's faces, so chunks that share a corner are shaded alike there.
        int VertexAt((int X, int Y) corner)
        {
            if (vertices.TryGetValue(corner, out var vertex))
                return vertex;
            var point = terrain.Heights.PointOf(corner.X, corner.Y);
            return vertices[corner] = builder.Vertex(
                point.AtHeight(terrain.Heights[corner.X, corner.Y]),
                terrain.NormalAt(point)
            );
        }
    }
}
