using Tavik.Platform.Graphics;

namespace Tavik.Content.Bikes.Shaping;

/// <summary>
/// Texture coordinates of even density for a mesh from the modelling kit. Each connected piece (a tube, a cap, a face)
/// is unrolled along its own coordinates to its true size.
/// </summary>
internal static class Unwrap
{
    /// <summary>A part texture repeats at this length, about once round a frame tube.</summary>
    private const float TileMetres = 0.125f;

    /// <summary>Between pieces of an atlas, as a share of its side: six texels of a decal canvas.</summary>
    private const float Gutter = 6f / 1024f;

    /// <summary>For repeating textures. Large pieces take whole repeats, so that they close without a seam.</summary>
    public static Vector2[] Tiled(Mesh mesh)
    {
        var uvs = new Vector2[mesh.Positions.Length];
        foreach (var piece in Pieces(mesh))
        {
            var repeats = piece.Size / TileMetres;
            var whole = repeats.X > 0.7f ? MathF.Round(repeats.X) / repeats.X : 1f;
            piece.Write(uvs, Vector2.Zero, new Vector2(whole, 1f) / TileMetres);
        }
        return uvs;
    }

    /// <summary>Packs the pieces into the unit square, as large as they go without touching.</summary>
    public static Vector2[] Atlas(Mesh mesh)
    {
        var pieces = Pieces(mesh).Select(piece => piece.Lying()).OrderByDescending(piece => piece.Size.Y).ToList();
        var uvs = new Vector2[mesh.Positions.Length];
        var scale = (1f - 2f * Gutter) / pieces.Max(piece => piece.Size.X);
        while (!TryShelve(pieces, scale, uvs))
            scale *= 0.96f;
        return uvs;
    }

    /// <summary>Projects a picture onto the mesh from the side; the area is in (z, y).</summary>
    public static Vector2[] FromSide(Mesh mesh, Rect area) =>
        Array.ConvertAll(mesh.Positions, point => (new Vector2(point.Z, point.Y) - area.Min) / area.Size);

    private static bool TryShelve(List<Piece> pieces, float scale, Vector2[] uvs)
    {
        var corner = new Vector2(Gutter);
        var shelfTop = 0f;
        foreach (var piece in pieces)
        {
            var size = piece.Size * scale;
            if (corner.X + size.X + Gutter > 1f)
                corner = new(Gutter, shelfTop + Gutter);
            piece.Write(uvs, corner, new(scale));
            shelfTop = MathF.Max(shelfTop, corner.Y + size.Y);
            corner.X += size.X + Gutter;
        }
        return shelfTop + Gutter <= 1f;
    }

    private static IEnumerable<Piece> Pieces(Mesh mesh)
    {
        var leader = Enumerable.Range(0, mesh.Positions.Length).ToArray();
        var triangles = mesh.SubMeshes.SelectMany(indexes => indexes.Chunk(3)).ToList();
        foreach (var corners in triangles)
            leader[Leader(corners[1])] = leader[Leader(corners[2])] = Leader(corners[0]);
        return triangles.GroupBy(corners => Leader(corners[0])).Select(piece => Unroll(mesh, [.. piece]));

        int Leader(int vertex)
        {
            while (leader[vertex] != vertex)
                vertex = leader[vertex] = leader[leader[vertex]];
            return vertex;
        }
    }

    private static Piece Unroll(Mesh mesh, int[][] triangles)
    {
        var vertices = triangles.SelectMany(corners => corners).Distinct().ToArray();
        var facing = Quaternion.Look(mesh.Normals[vertices[0]]).Inverted;

        // A tube's cap has no coordinates to speak of, but it is flat.
        var points = MetresPerUnit(mesh, triangles) is { } metres
            ? Array.ConvertAll(vertices, vertex => mesh.Uvs[vertex] * metres)
            : Array.ConvertAll(vertices, vertex => (facing * mesh.Positions[vertex]).AsVector2());
        var min = points.Aggregate(Vector2.Min);
        return new(vertices, Array.ConvertAll(points, point => point - min), points.Aggregate(Vector2.Max) - min);
    }

    /// <summary>How far the surface runs for one unit of u and of v, on average.</summary>
    private static Vector2? MetresPerUnit(Mesh mesh, int[][] triangles)
    {
        var (metres, area) = (Vector2.Zero, 0f);
        foreach (var corners in triangles)
        {
            var (a, b, c) = (corners[0], corners[1], corners[2]);
            var (first, second) = (mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            var (firstUv, secondUv) = (mesh.Uvs[b] - mesh.Uvs[a], mesh.Uvs[c] - mesh.Uvs[a]);
            metres.X += (first * secondUv.Y - second * firstUv.Y).Length();
            metres.Y += (second * firstUv.X - first * secondUv.X).Length();
            area += MathF.Abs(Vector2.Cross(firstUv, secondUv));
        }
        return area > 1e-6f ? metres / area : null;
    }

    /// <param name="Points">For each vertex, its place on the unrolled piece in metres.</param>
    private sealed record Piece(int[] Vertices, Vector2[] Points, Vector2 Size)
    {
        /// <summary>With its long side level, which packs tighter on shelves.</summary>
        public Piece Lying() =>
            Size.X >= Size.Y ? this : new(Vertices, Array.ConvertAll(Points, Swapped), Swapped(Size));

        public void Write(Vector2[] uvs, Vector2 corner, Vector2 scale)
        {
            for (var i = 0; i < Vertices.Length; i++)
                uvs[Vertices[i]] = corner + Points[i] * scale;
        }

        private static Vector2 Swapped(Vector2 point) => new(point.Y, point.X);
    }
}
