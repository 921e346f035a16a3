namespace Tavik.Content.People;

/// <summary>
/// One connected, smooth-shaded surface made of rings of points. Faces share their points, so that it can be subdivided
/// and has no creases at texture seams. They may be added in either winding: the mesh always faces outwards.
/// </summary>
internal sealed partial class Sculpt(int material = 0)
{
    private readonly int _material = material;
    private readonly List<SculptPoint> _points = [];
    private readonly List<Corner[]> _faces = [];

    /// <summary>A face's use of a point.</summary>
    public readonly record struct Corner(int Point, Vector2 Uv = default);

    public int Add(SculptPoint point)
    {
        _points.Add(point);
        return _points.Count - 1;
    }

    public int[] Ring(int count, Func<int, SculptPoint> pointAt) =>
        [.. Enumerable.Range(0, count).Select(index => Add(pointAt(index)))];

    /// <summary>Joins closed rings of equal length, each to the next.</summary>
    /// <param name="uvAt">By ring and column; the column counts on to the ring's length at the seam.</param>
    /// <param name="isHole">By ring and column, the faces to leave out.</param>
    public Sculpt Loft(
        IReadOnlyList<int[]> rings,
        Func<int, int, Vector2>? uvAt = null,
        Func<int, int, bool>? isHole = null
    )
    {
        var columns = rings[0].Length;
        for (var ring = 0; ring + 1 < rings.Count; ring++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (isHole?.Invoke(ring, column) != true)
                    _faces.Add([
                        At(ring, column),
                        At(ring + 1, column),
                        At(ring + 1, column + 1),
                        At(ring, column + 1),
                    ]);
            }
        }
        return this;

        Corner At(int ring, int column) => new(rings[ring][column % columns], uvAt?.Invoke(ring, column) ?? default);
    }

    /// <summary>Closes a ring with a fan whose middle stands off the ring's own by <paramref name="bulge"/>.</summary>
    public Sculpt Cap(int[] ring, Vector3 bulge = default, Func<int, Vector2>? uvAt = null)
    {
        var middle = SculptPoint.Mean([.. ring.Select(index => _points[index])]);
        var rim = Enumerable
            .Range(0, ring.Length + 1)
            .Select(column => new Corner(ring[column % ring.Length], uvAt?.Invoke(column) ?? default))
            .ToArray();
        var tip = new Corner(
            Add(middle with { Position = middle.Position + bulge }),
            rim.Aggregate(Vector2.Zero, (sum, corner) => sum + corner.Uv) / rim.Length
        );
        for (var column = 0; column < ring.Length; column++)
            _faces.Add([rim[column], tip, rim[column + 1]]);
        return this;
    }

    /// <summary>Lofts the rings and closes both ends.</summary>
    public Sculpt Solid(IReadOnlyList<int[]> rings, Func<int, int, Vector2>? uvAt = null, Vector3 endBulge = default) =>
        Loft(rings, uvAt)
            .Cap(rings[0], default, column => uvAt?.Invoke(0, column) ?? default)
            .Cap(rings[^1], endBulge, column => uvAt?.Invoke(rings.Count - 1, column) ?? default);

    /// <summary>Gives every corner the texture coordinate of its position.</summary>
    public Sculpt Projected(Func<Vector3, Vector2> uvAt)
    {
        foreach (var face in _faces)
        {
            for (var i = 0; i < face.Length; i++)
                face[i] = face[i] with { Uv = uvAt(_points[face[i].Point].Position) };
        }
        return this;
    }

    /// <summary>A copy with every point changed.</summary>
    public Sculpt With(Func<SculptPoint, SculptPoint> change)
    {
        var copy = new Sculpt(_material);
        copy._points.AddRange(_points.Select(change));
        copy._faces.AddRange(_faces.Select(face => face.ToArray()));
        return copy;
    }

    public Sculpt Moved(Func<Vector3, Vector3> move) => With(point => point with { Position = move(point.Position) });

    /// <summary>The surface and its twin on the other side of the body.</summary>
    public Sculpt[] OnBothSides() =>
        [this, With(point => new(point.Position.WithX(-point.Position.X), point.Influence.Mirrored(), point.Tint))];

    /// <summary>A closed tube along a path, with an oval section whose second radius lies towards <paramref name="upAt"/>.</summary>
    public static Sculpt Strand(
        IReadOnlyList<SculptPoint> path,
        int sides,
        Func<int, Vector2> radiiAt,
        Func<int, Vector3> upAt,
        int material = 0
    )
    {
        var sculpt = new Sculpt(material);
        var rings = path.Select(
            (point, index) =>
            {
                var ahead = path[Math.Min(index + 1, path.Count - 1)].Position - path[Math.Max(index - 1, 0)].Position;
                var frame = Quaternion.Look(ahead, upAt(index));
                return sculpt.Ring(
                    sides,
                    side =>
                    {
                        var (across, up) = MathF.SinCos(MathF.Tau * side / sides);
                        var offset = new Vector3(new Vector2(across, up) * radiiAt(index), 0f);
                        return point with { Position = point.Position + frame * offset };
                    }
                );
            }
        );
        return sculpt.Solid([.. rings], (ring, side) => new((float)side / sides, ring / (path.Count - 1f)));
    }

    private static (int, int) EdgeOf(Corner[] face, int corner)
    {
        var (from, to) = (face[corner].Point, face[(corner + 1) % face.Length].Point);
        return (Math.Min(from, to), Math.Max(from, to));
    }

    private ILookup<(int, int), int> FacesByEdge() =>
        _faces
            .SelectMany((face, index) => face.Select((_, corner) => (Edge: EdgeOf(face, corner), Face: index)))
            .ToLookup(entry => entry.Edge, entry => entry.Face);
}
