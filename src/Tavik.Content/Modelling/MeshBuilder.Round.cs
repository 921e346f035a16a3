/*
 * Builds curved shapes as grids of points. Surface samples a function and Tube sweeps rings along
 * a path; both hand their grid to Skin, which takes each normal from SkinNormal and joins
 * neighbours with Patch. Lathe instead derives normals from its profile and writes its own rings,
 * so that it can double them at sharp corners. Shapes closed around u repeat their first column at
 * the end, in the same place but with u = 1, and Coincide is how seams and poles are recognised.
 */
namespace Tavik.Content.Modelling;

// Smooth-shaded shapes. Around them runs u; along them, v.
internal sealed partial class MeshBuilder
{
    /// <summary>A skin over a function of (u, v) in 0..1. Seen from outside, u runs right and v up. Seams and poles are smooth.</summary>
    public MeshBuilder Surface(int columns, int rows, Func<float, float, Vector3> pointAt)
    {
        // One more point than cells each way, since u and v both reach 0 and 1. A closed shape
        // must return the same point at both ends, or its seam is shaded as an open edge.
        var points = new Vector3[columns + 1, rows + 1];
        for (var column = 0; column <= columns; column++)
        {
            for (var row = 0; row <= rows; row++)
                points[column, row] = pointAt((float)column / columns, (float)row / rows);
        }
        return Skin(points, row => (float)row / rows);
    }

    /// <summary>A straight round tube with closed ends; <paramref name="rings"/> gives warps something to bend.</summary>
    public MeshBuilder Tube(
        Vector3 from,
        Vector3 to,
        float radius,
        int sides = 10,
        int rings = 2,
        bool capped = true
    ) => Tube(Curves.Line(from, to, rings), radius, sides, capped);

    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, int sides = 10, bool capped = true) =>
        Tube(path, _ => new Vector2(radius), sides, capped);

    /// <summary>A straight tube whose radius changes from end to end.</summary>
    public MeshBuilder Cone(
        Vector3 from,
        Vector3 to,
        float fromRadius,
        float toRadius,
        int sides = 10,
        bool capped = true
    ) => Tube([from, to], t => new Vector2(float.Lerp(fromRadius, toRadius, t)), sides, capped);

    /// <summary>An oval tube along a path, which does not twist.</summary>
    /// <param name="radiiAt">From the share of the length to the radii: sideways (towards x at the start), and across that.</param>
    public MeshBuilder Tube(
        IReadOnlyList<Vector3> path,
        Func<float, Vector2> radiiAt,
        int sides = 10,
        bool capped = true
    )
    {
        var shares = Curves.Shares(path);
        var points = new Vector3[sides + 1, path.Count];
        var heading = Curves.Tangent(path, 0);
        // Any start direction across the path will do, but x shrinks to nothing when projected
        // along itself. Within about 26 degrees of x (cosine 0.9), z is used instead.
        var sideways = (MathF.Abs(heading.X) < 0.9f ? Vector3.Right : Vector3.Forward).OnPlane(heading).Normalized;
        for (var ring = 0; ring < path.Count; ring++)
        {
            // Each ring turns the previous sideways by just the bend between the two headings,
            // which keeps the tube from twisting. The right-hand side is evaluated first, so
            // FromTo still sees the old heading; on the first ring the two are equal and nothing
            // turns.
            var tangent = Curves.Tangent(path, ring);
            (sideways, heading) = (Quaternion.FromTo(heading, tangent) * sideways, tangent);
            var radii = radiiAt(shares[ring]);
            var (x, z) = (sideways * radii.X, Vector3.Cross(sideways, heading) * radii.Y);
            for (var side = 0; side <= sides; side++)
            {
                // The modulo gives the last column exactly the angle of the first, so the seam
                // closes without rounding error.
                var (sin, cos) = MathF.SinCos(MathF.Tau * (side % sides) / sides);
                points[side, ring] = path[ring] + x * sin - z * cos;
            }
        }

        Skin(points, ring => shares[ring]);
        if (capped)
        {
            CloseRing(points, 0, -Curves.Tangent(path, 0));
            // After the loop, heading holds the tangent of the last ring.
            CloseRing(points, path.Count - 1, heading);
        }
        return this;
    }

    /// <summary>Turns a profile of (radius, height) about the y axis. Going upwards it faces out; sharp corners stay sharp.</summary>
    public MeshBuilder Lathe(IReadOnlyList<Vector2> profile, int sides = 16)
    {
        var shares = Curves.Shares([.. profile.Select(point => new Vector3(point, 0f))]);
        var (lower, lowerNormal) = (0, Vector2.Zero);
        for (var i = 0; i < profile.Count - 1; i++)
        {
            var own = Outward(i);
            var startNormal = i > 0 ? Rounded(own, Outward(i - 1)) : own;
            // At a gentle corner both segments compute the same blended normal, so the ring below
            // is reused. A sharp corner needs a second ring in the same place: the profile (1, 0),
            // (1, 1), (0, 1) makes four rings from three points.
            if (i == 0 || startNormal != lowerNormal)
                lower = Ring(i, startNormal);
            lowerNormal = i < profile.Count - 2 ? Rounded(own, Outward(i + 1)) : own;
            var upper = Ring(i + 1, lowerNormal);
            for (var side = 0; side < sides; side++)
                Patch(lower + side, upper + side, upper + side + 1, lower + side + 1);
            lower = upper;
        }
        return this;

        Vector2 Outward(int segment) => (profile[segment + 1] - profile[segment]).Normalized.Rotated(-90f);

        int Ring(int point, Vector2 normal)
        {
            for (var side = 0; side <= sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (side % sides) / sides);
                Vertex(Turned(profile[point]), Turned(normal), new((float)side / sides, shares[point]));

                Vector3 Turned(Vector2 flat) => new(flat.X * sin, flat.Y, -flat.X * cos);
            }
            // The index of the ring's first vertex: sides + 1 were just added.
            return VertexCount - sides - 1;
        }
    }

    public MeshBuilder Sphere(Vector3 center, float radius, int sides = 12) => Ellipsoid(center, new(radius), sides);

    /// <summary>
    /// Rows span 180 degrees and columns 360, so half as many rows keep the facets even: 12 sides
    /// give 6 rows, 30 degrees each way.
    /// </summary>
    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, int sides = 12) =>
        Surface(
            sides,
            Math.Max(2, (sides + 1) / 2),
            (u, v) => center + radii * (Quaternion.Euler(90f - 180f * v, 180f - 360f * u, 0f) * Vector3.Forward)
        );

    /// <summary>A ring about an axis.</summary>
    public MeshBuilder Torus(
        Vector3 center,
        Vector3 axis,
        float radius,
        float thickness,
        int segments = 24,
        int sides = 8
    )
    {
        using (At(center, Quaternion.FromTo(Vector3.Up, axis)))
        {
            return Surface(
                segments,
                sides,
                (u, v) =>
                {
                    // Starts on the inner side and passes underneath first, so v climbs on the
                    // outside and its seam faces the hole. The thickness is the radius of the
                    // section: radius 1 and thickness 0.2 reach out to 1.2.
                    var section = new Vector2(-thickness, 0f).Rotated(360f * v);
                    return Vector3.FromYaw(180f - 360f * u) * (radius + section.X) + Vector3.Up * section.Y;
                }
            );
        }
    }

    /// <summary>
    /// The limit is on the squared distance, so points closer than about 0.000003 count as one.
    /// </summary>
    private static bool Coincide(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-11f;

    private static Vector3 SkinNormal(Vector3[,] points, int column, int row)
    {
        var (lastColumn, lastRow) = (points.GetLength(0) - 1, points.GetLength(1) - 1);
        var wrapsAround = Coincide(points[0, row], points[lastColumn, row]);
        var wrapsAlong = Coincide(points[column, 0], points[column, lastRow]);
        // On a seam, the neighbours come from both sides of it: with 10 sides, columns 0 and 10
        // both look at 9 and 1, and so get equal normals. At an open edge the point itself stands
        // in for the missing neighbour.
        var (left, right) = Neighbours(column, lastColumn, wrapsAround);
        var (below, above) = Neighbours(row, lastRow, wrapsAlong);
        var along = points[column, above] - points[column, below];
        if (!Coincide(points[left, row], points[right, row]))
            return FaceNormal(along, points[right, row] - points[left, row]);

        // A pole: its whole row is one point, which faces as the ring next to it does on the whole.
        var ring = row == lastRow ? below : above;
        // Left and right coincide here and give no direction, so the normals of the strips around
        // the pole are summed; on a round shape their sideways parts cancel.
        var sum = Vector3.Zero;
        for (var i = 0; i < lastColumn; i++)
            sum += FaceNormal(points[i, above] - points[i, below], points[i + 1, ring] - points[i, ring]);
        return sum.Normalized;

        static (int, int) Neighbours(int index, int last, bool wraps) =>
            wraps && (index == 0 || index == last)
                ? (last - 1, 1)
                : (Math.Max(0, index - 1), Math.Min(last, index + 1));
    }

    private MeshBuilder Skin(Vector3[,] points, Func<int, float> vOfRow)
    {
        var (columns, rows) = (points.GetLength(0), points.GetLength(1));
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var uv = new Vector2(column / (columns - 1f), vOfRow(row));
                var corner = Vertex(points[column, row], SkinNormal(points, column, row), uv);
                // Vertices go in row by row, so the one below is a full row of columns back. With
                // 11 columns, corner 12 joins 0, 11, 12 and 1.
                if (row > 0 && column > 0)
                    Patch(corner - columns - 1, corner - 1, corner, corner - columns);
            }
        }
        return this;
    }

    /// <summary>A quad, less the triangle that has no area where a side has shrunk to a pole.</summary>
    private void Patch(int bottomLeft, int topLeft, int topRight, int bottomRight)
    {
        // These positions already have the current frame applied, so the scale of that frame
        // counts towards what coincides.
        if (!Coincide(_positions[topLeft], _positions[topRight]))
            Face(bottomLeft, topLeft, topRight);
        if (!Coincide(_positions[bottomLeft], _positions[bottomRight]))
            Face(bottomLeft, topRight, bottomRight);
    }

    private void CloseRing(Vector3[,] points, int ring, Vector3 normal)
    {
        var (first, sides) = (VertexCount, points.GetLength(0) - 1);
        // A ring shrunk to a point, such as the tip of a cone, has nothing to close.
        if (Coincide(points[0, ring], points[1, ring]))
            return;
        // The cap gets vertices of its own with a flat normal, which keeps the rim sharp. The far
        // end is walked backwards so that both caps wind clockwise from outside.
        for (var side = 0; side < sides; side++)
            Vertex(points[ring == 0 ? side : sides - side, ring], normal, new(0.5f, ring == 0 ? 0f : 1f));
        // A fan from the first vertex, which needs a convex ring: 10 sides make 8 triangles.
        for (var side = 1; side < sides - 1; side++)
            Face(first, first + side, first + side + 1);
    }
}
