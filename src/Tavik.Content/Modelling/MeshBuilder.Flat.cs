namespace Tavik.Content.Modelling;

// Shapes made of flat faces.
internal sealed partial class MeshBuilder
{
    private static readonly (Vector3 Normal, Vector3 Up)[] BoxSides =
    [
        (Vector3.Back, Vector3.Up),
        (Vector3.Right, Vector3.Up),
        (Vector3.Forward, Vector3.Up),
        (Vector3.Left, Vector3.Up),
        (Vector3.Up, Vector3.Forward),
        (Vector3.Down, Vector3.Forward),
    ];

    private static readonly Vector2[] UnitSquare = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = FaceNormal(b - a, c - a);
        Face(Vertex(a, normal, new(0f, 0f)), Vertex(b, normal, new(0.5f, 1f)), Vertex(c, normal, new(1f, 0f)));
        return this;
    }

    /// <summary>
    /// A facet of a lump whose corners bend their normals towards <paramref name="roundNormal"/> by
    /// <paramref name="softness"/>, from 0 (flat) to 1 (round): so that a few facets shade as one worn stone.
    /// </summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Func<Vector3, Vector3> roundNormal, float softness)
    {
        var flat = FaceNormal(b - a, c - a);
        Face(Corner(a, new(0f, 0f)), Corner(b, new(0.5f, 1f)), Corner(c, new(1f, 0f)));
        return this;

        int Corner(Vector3 point, Vector2 uv) =>
            Vertex(point, Vector3.Lerp(flat, roundNormal(point), softness).Normalized, uv);
    }

    /// <summary>Corners as seen from the front, where the texture is upright.</summary>
    public MeshBuilder Quad(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight)
    {
        var normal = FaceNormal(topRight - bottomLeft, bottomRight - topLeft);
        Face(
            Vertex(bottomLeft, normal, UnitSquare[0]),
            Vertex(topLeft, normal, UnitSquare[1]),
            Vertex(topRight, normal, UnitSquare[2]),
            Vertex(bottomRight, normal, UnitSquare[3])
        );
        return this;
    }

    /// <summary>An upright rectangle that faces along <paramref name="normal"/>; lying flat, its top is towards +z.</summary>
    public MeshBuilder Panel(Vector3 center, Vector2 size, Vector3 normal)
    {
        var up = Vector3.Up.OnPlane(normal).Normalized;
        up = up == Vector3.Zero ? Vector3.Forward : up;
        var (x, y) = (Vector3.Cross(normal.Normalized, up) * size.X * 0.5f, up * size.Y * 0.5f);
        return Quad(center - x - y, center - x + y, center + x + y, center + x - y);
    }

    /// <summary>A box of 12 triangles, or of 44 with a bevel, whose edges then catch the light as if rounded.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, float bevel = 0f)
    {
        var half = size * 0.5f;
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));

        // For each of the eight corners, the vertex of the side across each axis.
        Span<int> corners = stackalloc int[24];
        foreach (var (normal, up) in BoxSides)
        {
            var first = VertexCount;
            var axis =
                normal.X != 0f ? 0
                : normal.Y != 0f ? 1
                : 2;
            foreach (var uv in UnitSquare)
            {
                var signs = normal + Vector3.Cross(normal, up) * (uv.X * 2f - 1f) + up * (uv.Y * 2f - 1f);
                var corner = (signs.X > 0f ? 1 : 0) | (signs.Y > 0f ? 2 : 0) | (signs.Z > 0f ? 4 : 0);
                corners[corner * 3 + axis] = Vertex(center + signs * half - (signs - normal) * bevel, normal, uv);
            }
            Face(first, first + 1, first + 2, first + 3);
        }
        if (bevel > 0f)
            JoinBevels(corners);
        return this;
    }

    /// <summary>A box between two opposite corners.</summary>
    public MeshBuilder Block(Vector3 from, Vector3 to, float bevel = 0f) =>
        Box((from + to) * 0.5f, Vector3.Abs(to - from), bevel);

    /// <summary>A bar of rectangular section, (width, height), between two points.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, Vector2 section, float bevel = 0f)
    {
        using (At((from + to) * 0.5f, Quaternion.Look(to - from)))
            return Box(Vector3.Zero, new(section, Vector3.Distance(from, to)), bevel);
    }

    /// <summary>A flat outline in x and y, which may be concave, facing -z.</summary>
    public MeshBuilder Fill(IReadOnlyList<Vector2> outline, float z = 0f) => Cap(Outlines.Clockwise(outline), z, -1f);

    /// <summary>An outline in x and y, given thickness along z about its own plane. Gentle corners are shaded round.</summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth, float bevel = 0f)
    {
        var rim = Outlines.Clockwise(outline);
        var face = bevel > 0f ? Outlines.Inset(rim, bevel) : rim;
        var (faceZ, rimZ) = (depth * 0.5f, depth * 0.5f - bevel);
        Cap(face, -faceZ, -1f);
        Cap(face, faceZ, 1f);

        for (var i = 0; i < rim.Length; i++)
        {
            var next = (i + 1) % rim.Length;
            var own = Outlines.Outward(rim, i);
            var (startNormal, endNormal) = (
                Rounded(own, Outlines.Outward(rim, i - 1)),
                Rounded(own, Outlines.Outward(rim, next))
            );
            var (a, b) = (Wall(i, -rimZ, startNormal), Wall(i, rimZ, startNormal));
            var (c, d) = (Wall(next, rimZ, endNormal), Wall(next, -rimZ, endNormal));
            Face(a, b, c, d);
            if (bevel <= 0f)
                continue;
            Face(Lip(i, -1f), a, d, Lip(next, -1f));
            Face(b, Lip(i, 1f), Lip(next, 1f), c);
        }
        return this;

        int Wall(int i, float z, Vector2 normal) =>
            Vertex(new(rim[i], z), new(normal, 0f), new((float)i / rim.Length, z / depth + 0.5f));

        int Lip(int i, float side) =>
            Vertex(new(face[i], side * faceZ), Vector3.Forward * side, new((float)i / rim.Length, side * 0.5f + 0.5f));
    }

    /// <summary>The normal at a corner, for the face with the first normal: shared if the corner is gentle.</summary>
    private static Vector2 Rounded(Vector2 own, Vector2 neighbour) =>
        Vector2.Dot(own, neighbour) > 0.75f ? (own + neighbour).Normalized : own;

    private static Vector3 FaceNormal(Vector3 first, Vector3 second) =>
        Vector3.Cross(first.Normalized, second.Normalized).Normalized;

    private MeshBuilder Cap(Vector2[] clockwise, float z, float side)
    {
        var (min, max) = (clockwise.Aggregate(Vector2.Min), clockwise.Aggregate(Vector2.Max));
        var first = VertexCount;
        foreach (var point in clockwise)
            Vertex(new(point, z), Vector3.Forward * side, (point - min) / (max - min));
        foreach (var (a, b, c) in Outlines.Triangles(clockwise))
            Face(first + a, first + (side < 0f ? b : c), first + (side < 0f ? c : b));
        return this;
    }

    private void JoinBevels(ReadOnlySpan<int> corners)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            // Every step to a neighbouring corner mirrors the box, and so turns the winding round.
            var turned = BitOperations.PopCount((uint)corner) % 2 == 0;
            var here = corners.Slice(corner * 3, 3);
            Face(here[0], here[turned ? 2 : 1], here[turned ? 1 : 2]);
            for (var axis = 0; axis < 3; axis++)
            {
                if ((corner >> axis & 1) != 0)
                    continue;
                var there = corners.Slice((corner | 1 << axis) * 3, 3);
                var (a, b) = ((axis + (turned ? 1 : 2)) % 3, (axis + (turned ? 2 : 1)) % 3);
                Face(here[a], here[b], there[b], there[a]);
            }
        }
    }
}
