/*
 * Turns finished sculpts into one mesh. For each sculpt, the faces are first wound to agree and
 * face outwards, then point normals are summed from them, and last the faces are cut into
 * triangles; the normals would be wrong if taken before the winding is settled. Rewinding reverses
 * the sculpt's own face arrays in place.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Content.People;

internal sealed partial class Sculpt
{
    /// <summary>One mesh of all the surfaces, with a sub-mesh for each material. Bind poses make it a skinned one.</summary>
    public static Mesh ToMesh(string name, IReadOnlyList<Sculpt> sculpts, Matrix4x4[]? bindPoses = null)
    {
        var vertices = new List<(SculptPoint Point, Vector3 Normal, Vector2 Uv)>();
        // Sub-meshes are indexed by material number, so a number that no sculpt uses leaves an
        // empty one. At least one sculpt is needed for Max.
        var subMeshes = Enumerable.Range(0, sculpts.Max(s => s._material) + 1).Select(_ => new List<int>()).ToList();
        foreach (var sculpt in sculpts)
        {
            sculpt.FaceOutwards();
            var normals = sculpt.Normals();
            // A vertex is a point together with its texture coordinate, so a point on a texture
            // seam yields two vertices that share one normal and show no crease. The lookup starts
            // afresh for each sculpt because point numbers do too.
            var known = new Dictionary<Corner, int>();
            foreach (var corner in sculpt._faces.SelectMany(sculpt.Triangles))
            {
                if (known.TryAdd(corner, vertices.Count))
                    vertices.Add((sculpt._points[corner.Point], normals[corner.Point], corner.Uv));
                subMeshes[sculpt._material].Add(known[corner]);
            }
        }

        return new(name)
        {
            Positions = [.. vertices.Select(vertex => vertex.Point.Position)],
            Normals = [.. vertices.Select(vertex => vertex.Normal)],
            Uvs = [.. vertices.Select(vertex => vertex.Uv)],
            Colors = [.. vertices.Select(vertex => (Pixel)vertex.Point.Tint)],
            Skin = bindPoses is null ? [] : [.. vertices.Select(vertex => vertex.Point.Influence.ToWeights())],
            BindPoses = bindPoses ?? [],
            SubMeshes = [.. subMeshes.Select(indexes => indexes.ToArray())],
        };
    }

    // Splitting along the shorter diagonal keeps the two sides of the body alike.
    private Corner[] Triangles(Corner[] face) =>
        face.Length == 3 ? face
        : (At(face, 0) - At(face, 2)).Length() < (At(face, 1) - At(face, 3)).Length()
            ? [face[0], face[1], face[2], face[0], face[2], face[3]]
        : [face[1], face[2], face[3], face[1], face[3], face[0]];

    private Vector3 At(Corner[] face, int corner) => _points[face[corner].Point].Position;

    /// <summary>
    /// The cross product of the diagonals, twice the face's area in length: a unit square gives 2.
    /// For a triangle the last corner serves both differences, and the result is still twice the
    /// area.
    /// </summary>
    private Vector3 AreaNormal(Corner[] face) =>
        Vector3.Cross(At(face, 2) - At(face, 0), At(face, face.Length - 1) - At(face, 1));

    private Vector3[] Normals()
    {
        const float SquareMillimetres = 1e6f;
        var normals = new Vector3[_points.Count];
        foreach (var face in _faces)
        {
            // A face one millimetre square has an area normal only 2e-6 long; the factor brings it
            // to 2 before normalising. Each face then counts equally at its points, whatever its
            // size.
            var normal = (AreaNormal(face) * SquareMillimetres).Normalized;
            foreach (var corner in face)
                normals[corner.Point] += normal;
        }
        return Array.ConvertAll(normals, normal => normal.Normalized);
    }

    // Spreads the first face's winding over the surface, then turns it inside out if it encloses a negative volume.
    private void FaceOutwards()
    {
        var facesByEdge = FacesByEdge();
        // The walk starts from face 0, so the sculpt must have a face, and it only gets to faces
        // connected to that one by edges.
        var reached = new HashSet<int> { 0 };
        var pending = new Queue<int>(reached);
        while (pending.TryDequeue(out var index))
        {
            var face = _faces[index];
            for (var corner = 0; corner < face.Length; corner++)
            {
                // The filter also marks: Add is true only for a face not yet reached, so each is
                // compared and queued once.
                foreach (var neighbour in facesByEdge[EdgeOf(face, corner)].Where(reached.Add))
                {
                    var other = _faces[neighbour];
                    var shared = Array.FindIndex(other, c => c.Point == face[corner].Point);
                    // Neighbours that agree run along their shared edge in opposite directions. If
                    // this face goes 3 to 7 and the other also goes 3 to 7, the other's edge from
                    // 3 is the same edge, and it is reversed. Edges are stored without direction,
                    // so the lookup stays valid.
                    if (EdgeOf(other, shared) == EdgeOf(face, corner))
                        Array.Reverse(other);
                    pending.Enqueue(neighbour);
                }
            }
        }

        var centre = _points.Aggregate(Vector3.Zero, (sum, point) => sum + point.Position) / _points.Count;
        // The sum is about six times the enclosed volume, negative when the faces point inwards.
        // Measuring from the centre matters for open surfaces, whose sum depends on the reference
        // point.
        if (_faces.Sum(face => Vector3.Dot(AreaNormal(face), At(face, 0) - centre)) < 0f)
            _faces.ForEach(Array.Reverse);
    }
}
