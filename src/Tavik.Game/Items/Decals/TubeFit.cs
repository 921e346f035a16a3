using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Decals;

/// <summary>
/// The thin tube that a stamp sits on, read from the part's mesh round the stamp's anchor, in the part's own space. A
/// stamp on a tube is laid along it and wrapped round it, where a flat throw would show a stripe of its middle.
/// </summary>
/// <param name="Axis">The tube's direction, a unit vector square to the anchor's normal.</param>
/// <param name="Around">The way round the tube at the anchor: square to both the axis and the normal.</param>
/// <param name="Radius">In the mesh's units.</param>
public readonly record struct TubeFit(Vector3 Axis, Vector3 Around, float Radius)
{
    /// <summary>The stamp reads the mesh this far round its anchor, in metres: a little more than a tube is wide.</summary>
    private const float ReachMetres = 0.03f;

    /// <summary>Thinner or thicker than these, in metres, the part is no tube that a stamp needs to wrap.</summary>
    private const float ThinnestMetres = 0.004f;

    private const float ThickestMetres = 0.05f;

    /// <summary>Round a tube the normals turn one way only: their spread along the axis is this small a share of it.</summary>
    private const float MostSpreadAlong = 0.2f;

    /// <summary>The least spread of the normals round the anchor for the surface to count as curved at all.</summary>
    private const float LeastSpread = 0.03f;

    /// <summary>
    /// How far round the tube, either side of the anchor, a stamp may reach, in radians. Beyond it the tube turns away
    /// from whoever looks at the stamp, and a part of the picture would always be hidden.
    /// </summary>
    private const float FaceAngle = 1.15f;

    /// <summary>The longest that a stamp may reach round the tube from its anchor, in the mesh's units.</summary>
    public float FaceReach => Radius * FaceAngle;

    /// <param name="normal">A unit vector.</param>
    /// <param name="partScale">Metres to a unit of the mesh.</param>
    public static TubeFit? Find(Mesh mesh, Vector3 anchor, Vector3 normal, float partScale)
    {
        var reach = ReachMetres / partScale;
        var first = MathF.Abs(normal.X) < 0.9f ? Vector3.Right : Vector3.Up;
        var side = Vector3.Cross(normal, first).Normalized;
        var other = Vector3.Cross(normal, side);

        // The faces round the anchor, each by its point nearest the anchor: a straight tube has vertices only at its
        // ends, but every face along it passes by.
        List<(Vector3 Point, Vector3 Normal)> near = [];
        var (positions, normals) = (mesh.Positions, mesh.Normals);
        foreach (var indexes in mesh.SubMeshes)
        {
            for (var i = 0; i + 2 < indexes.Length; i += 3)
            {
                var (a, b, c) = (indexes[i], indexes[i + 1], indexes[i + 2]);
                var (point, weights) = NearestOnFace(anchor, positions[a], positions[b], positions[c]);
                if (Vector3.DistanceSquared(point, anchor) > reach * reach)
                    continue;
                var faceNormal = (normals[a] * weights.X + normals[b] * weights.Y + normals[c] * weights.Z).Normalized;
                if (Vector3.Dot(faceNormal, normal) > 0f)
                    near.Add((point, faceNormal));
            }
        }
        if (near.Count < 6)
            return null;

        // The spread of their normals in the anchor's plane: round a tube it is all in one direction.
        var (xx, xy, yy) = (0f, 0f, 0f);
        foreach (var (_, seen) in near)
        {
            var (x, y) = (Vector3.Dot(seen, side), Vector3.Dot(seen, other));
            (xx, xy, yy) = (xx + x * x, xy + x * y, yy + y * y);
        }
        (xx, xy, yy) = (xx / near.Count, xy / near.Count, yy / near.Count);
        var (middle, half) = ((xx + yy) / 2f, MathF.Sqrt((xx - yy) * (xx - yy) / 4f + xy * xy));
        var (most, least) = (middle + half, middle - half);
        if (most < LeastSpread || least > MostSpreadAlong * most)
            return null;

        // The eigenvector of the larger spread runs round the tube; the axis is square to it.
        var angle = 0.5f * MathF.Atan2(2f * xy, xx - yy);
        var around = (side * MathF.Cos(angle) + other * MathF.Sin(angle)).Normalized;
        var axis = Vector3.Cross(around, normal).Normalized;

        // Round a circle the offset from the anchor grows with the turn of the normal, by the radius.
        var (turns, offsets) = (0f, 0f);
        foreach (var (point, seen) in near)
        {
            var turn = Vector3.Dot(seen - normal, around);
            (turns, offsets) = (turns + turn * turn, offsets + turn * Vector3.Dot(point - anchor, around));
        }
        var radius = turns > 1e-6f ? offsets / turns : 0f;
        var metres = radius * partScale;
        return metres is >= ThinnestMetres and <= ThickestMetres ? new(axis, around, radius) : null;
    }

    /// <summary>The point of a face nearest to another, with the weights of the three corners there.</summary>
    private static (Vector3 Point, Vector3 Weights) NearestOnFace(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac, ap) = (b - a, c - a, point - a);
        var (d1, d2) = (Vector3.Dot(ab, ap), Vector3.Dot(ac, ap));
        if (d1 <= 0f && d2 <= 0f)
            return (a, Vector3.UnitX);
        var bp = point - b;
        var (d3, d4) = (Vector3.Dot(ab, bp), Vector3.Dot(ac, bp));
        if (d3 >= 0f && d4 <= d3)
            return (b, Vector3.UnitY);
        var nearC = d1 * d4 - d3 * d2;
        if (nearC <= 0f && d1 >= 0f && d3 <= 0f)
            return OnEdge(a, ab, d1 / (d1 - d3), new(1f, 0f, 0f), new(0f, 1f, 0f));
        var cp = point - c;
        var (d5, d6) = (Vector3.Dot(ab, cp), Vector3.Dot(ac, cp));
        if (d6 >= 0f && d5 <= d6)
            return (c, Vector3.UnitZ);
        var nearB = d5 * d2 - d1 * d6;
        if (nearB <= 0f && d2 >= 0f && d6 <= 0f)
            return OnEdge(a, ac, d2 / (d2 - d6), new(1f, 0f, 0f), new(0f, 0f, 1f));
        var nearA = d3 * d6 - d5 * d4;
        if (nearA <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return OnEdge(b, c - b, (d4 - d3) / (d4 - d3 + (d5 - d6)), new(0f, 1f, 0f), new(0f, 0f, 1f));
        var sum = nearA + nearB + nearC;
        if (MathF.Abs(sum) < 1e-20f)
            return (a, Vector3.UnitX);
        var (v, w) = (nearB / sum, nearC / sum);
        return (a + ab * v + ac * w, new(1f - v - w, v, w));

        static (Vector3, Vector3) OnEdge(Vector3 from, Vector3 along, float share, Vector3 start, Vector3 end) =>
            (from + along * share, Vector3.Lerp(start, end, share));
    }
}
