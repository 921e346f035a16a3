/*
 * Splits each face into one quad per corner and smooths the points, giving a new sculpt and
 * leaving this one as it was. The new point list holds the moved old points first, then one point
 * per edge, then one per face; a cube's 8 points become 26 and its 6 faces 24. Positions, bone
 * influences and tints are all blended by the same weights.
 */
namespace Tavik.Content.People;

internal sealed partial class Sculpt
{
    /// <summary>A rounder copy by one step of Catmull-Clark subdivision. Open edges are smoothed as curves.</summary>
    public Sculpt Subdivided()
    {
        var facesByEdge = FacesByEdge();
        var centres = _faces.ConvertAll(face => SculptPoint.Mean([.. face.Select(corner => _points[corner.Point])]));
        var result = new Sculpt(_material);
        // These go in first so that old points keep their numbers, since the new faces reuse the
        // old corners as they are.
        result._points.AddRange(RelaxedPoints(facesByEdge, centres));

        // An edge between two faces gets the mean of its ends and both face centres; an open edge
        // gets its plain midpoint.
        var edgePoints = facesByEdge.ToDictionary(
            edge => edge.Key,
            edge =>
                result.Add(
                    SculptPoint.Mean([
                        _points[edge.Key.Item1],
                        _points[edge.Key.Item2],
                        .. edge.Count() == 2 ? edge.Select(face => centres[face]) : [],
                    ])
                )
        );

        foreach (var (face, centre) in _faces.Zip(centres))
        {
            var middle = new Corner(
                result.Add(centre),
                face.Aggregate(Vector2.Zero, (sum, c) => sum + c.Uv) / face.Length
            );
            // Corner, next edge, middle, previous edge: this order keeps the winding of the old
            // face.
            for (var i = 0; i < face.Length; i++)
                result._faces.Add([face[i], OnEdge(i), middle, OnEdge((i + face.Length - 1) % face.Length)]);

            // The point is shared between faces but the texture coordinate comes from this face
            // alone, which keeps seams intact.
            Corner OnEdge(int i) =>
                new(edgePoints[EdgeOf(face, i)], (face[i].Uv + face[(i + 1) % face.Length].Uv) / 2f);
        }
        return result;
    }

    private IEnumerable<SculptPoint> RelaxedPoints(ILookup<(int, int), int> facesByEdge, List<SculptPoint> centres)
    {
        // Lists each edge once from either end, so that a point finds all the edges leaving it.
        var spokes = facesByEdge
            .SelectMany(edge =>
                new[] { edge.Key, (edge.Key.Item2, edge.Key.Item1) }.Select(ends =>
                    (From: ends.Item1, To: _points[ends.Item2], Faces: edge.ToArray())
                )
            )
            .ToLookup(spoke => spoke.From);

        return _points.Select(
            (point, index) =>
            {
                var around = spokes[index].ToList();
                if (around.Count == 0)
                    return point;
                // An edge with a single face is part of the rim. Rim points follow only their rim
                // neighbours, so the opening's curve ignores the surface inside.
                var alongRim = around.Where(spoke => spoke.Faces.Length == 1).Select(spoke => spoke.To).ToList();
                if (alongRim.Count > 0)
                    return point * 0.75f + SculptPoint.Mean(alongRim) * 0.25f;

                var neighbours = SculptPoint.Mean(around.ConvertAll(spoke => spoke.To));
                // Each face round an inner point is met through two of its edges, so it counts
                // twice, which leaves the mean unchanged.
                var faces = SculptPoint.Mean([
                    .. around.SelectMany(spoke => spoke.Faces).Select(face => centres[face]),
                ]);
                // With four edges, a point keeps half its own place and takes a quarter each from
                // its neighbours and the face centres.
                return (point * (around.Count - 2f) + neighbours + faces) * (1f / around.Count);
            }
        );
    }
}
